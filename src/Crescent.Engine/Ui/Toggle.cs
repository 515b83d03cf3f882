/*
 * Holds an on/off state that clicks or code can flip, and lets a group switch off the other
 * toggles registered with it. Changes pass through Set, which updates the check mark, then the
 * group, then the toggle's own listeners.
 */
using Crescent.Engine.Scene;

namespace Crescent.Engine.Ui;

/// <summary>An on/off control; its <see cref="Graphic"/> (the check mark) shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    public Graphic? Graphic { get; set; }
    public ToggleGroup? Group { get; set; }
    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        // Only clicks are refused here; code can still switch the toggle off, which NotifyOn
        // relies on.
        if (_isOn && Group is { AllowSwitchOff: false }) return;
        IsOn = !_isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Set skips unchanged values, so a graphic assigned later gets its state here.
        if (Graphic != null) Graphic.Enabled = _isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        if (Graphic != null) Graphic.Enabled = value;
        if (value) Group?.NotifyOn(this);
        if (notify) OnValueChanged.Invoke(value);
    }

    protected override Component Clone()
    {
        var copy = (Toggle)base.Clone();
        copy.OnValueChanged = new UiEvent<bool>();
        return copy;
    }
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    public void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
        // Both links are needed: the list lets NotifyOn reach the toggle, and Group lets the
        // toggle report to it.
        toggle.Group = this;
    }

    internal void NotifyOn(Toggle on)
    {
        // Switching off through IsOn notifies those toggles' listeners, and does not call back
        // here because Set reports only switching on.
        foreach (var t in _toggles)
            if (t != on && t.IsOn) t.IsOn = false;
    }
}
