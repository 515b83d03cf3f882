using Crescent.Engine.Render;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Ui;

/// <summary>
/// Base of the controls: an interactable flag that canvas groups above can switch off, and a
/// colour tint on its target graphic for the normal, pressed and disabled looks.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private bool _pressed;

    public Graphic? TargetGraphic { get; set; }
    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);
    /// <summary>False leaves the target graphic's colour alone.</summary>
    public bool ColorTint { get; set; }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    /// <summary>Interactable here and in every canvas group above.</summary>
    public bool IsInteractable() => _interactable && IsActiveAndEnabled && GroupState.At(SceneObject).Interactable;

    public bool IsPressed => _pressed;

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        _pressed = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        _pressed = false;
        ApplyTint();
    }

    protected override void OnEnable() => ApplyTint();

    protected override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    private void ApplyTint()
    {
        if (!ColorTint || TargetGraphic == null) return;
        TargetGraphic.Color = !_interactable ? DisabledColor : _pressed ? PressedColor : NormalColor;
    }
}
