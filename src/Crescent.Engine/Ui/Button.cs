using Crescent.Engine.Scene;

namespace Crescent.Engine.Ui;

/// <summary>Calls its click listeners when clicked while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; private set; } = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (e.Button == 0 && IsInteractable()) OnClick.Invoke();
    }

    /// <summary>Clicks the button from code, as a tap would (nothing while not interactable).</summary>
    public void Press()
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    protected override Component Clone()
    {
        var copy = (Button)base.Clone();
        copy.OnClick = new UiEvent();
        return copy;
    }
}
