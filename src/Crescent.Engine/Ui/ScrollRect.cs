/*
 * Moves the content in answer to drags, the wheel and the normalized positions. OnBeginDrag
 * records where pointer and content started, OnDrag places the content relative to those, and
 * OnEndDrag hands it over to the inertia and spring of LateUpdate. Each of these moves ends in
 * SetContentPosition, which holds locked axes still and raises OnValueChanged only for a real
 * change.
 */
using System.Numerics;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Ui;

/// <summary>
/// Unrestricted ignores the edges, Elastic lets a drag go past them with growing resistance, and
/// Clamped stops there.
/// </summary>
public enum MovementType { Unrestricted, Elastic, Clamped }

/// <summary>
/// Scrolls its <see cref="Content"/> inside its <see cref="Viewport"/> by dragging and by the wheel,
/// keeps moving after a flick and, when elastic, can be pulled past an edge and springs back.
/// </summary>
public partial class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Pointer position at the start of the drag, in the view's local space, or in screen pixels
    /// when there is no canvas.
    /// </summary>
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _prevPosition;
    /// <summary>
    /// While set, LateUpdate neither springs back nor coasts, so it does not work against the
    /// pointer.
    /// </summary>
    private bool _dragging;

    public RectTransform? Content { get; set; }
    /// <summary>The visible area; its own rectangle when unset.</summary>
    public RectTransform? Viewport { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;
    /// <summary>
    /// Smoothing time of the spring-back in seconds; smaller values return faster.
    /// </summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    public float DecelerationRate { get; set; } = 0.135f;
    public float ScrollSensitivity { get; set; } = 30f;
    public Vector2 Velocity { get; set; }
    public bool IsDragging => _dragging;
    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>
    /// Without a Viewport, this object's own transform must be a RectTransform or the cast throws.
    /// </summary>
    private RectTransform ViewRect => Viewport ?? (RectTransform)Transform;

    public virtual void OnBeginDrag(PointerEventData e)
    {
        if (Content == null || !IsActiveAndEnabled) return;
        _pointerStart = PointerInView(e);
        _contentStart = Content.AnchoredPosition;
        // Catching moving content stops it, and the drag then builds up a new speed.
        Velocity = Vector2.Zero;
        _dragging = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || Content == null) return;
        // Measured from the start of the drag and not from the last event, so edge corrections do
        // not add up and the content stays tied to the pointer.
        var position = _contentStart + (PointerInView(e) - _pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        // This puts the content exactly on the edge. In elastic mode the softened pull is then
        // given back: the offset points inward, so subtracting its rubber value moves the content
        // outward again.
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var view = ViewBounds().Size;
            if (offset.X != 0) position.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData e) => _dragging = false;

    public void OnScroll(PointerEventData e)
    {
        if (Content == null || !IsActiveAndEnabled) return;
        var delta = e.ScrollDelta;
        // Content y grows upward, so a positive wheel Y lowers the content and shows what lies
        // above.
        delta.Y = -delta.Y;
        // A scroller with one axis follows whichever wheel direction is stronger, so a sideways
        // wheel also moves a vertical list.
        if (Vertical && !Horizontal && MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
        if (Horizontal && !Vertical && MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        // Elastic content is held at the edge here too; only a drag can pull it past.
        if (MovementType != MovementType.Unrestricted) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    /// <summary>Where the content is: 0 at the left / bottom end, 1 at the right / top end.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (content, view) = (ContentBounds(), ViewBounds());
            // Content 300 wide at x -50 in a view 100 wide at 0 gives 50 / 200 = 0.25. Content
            // that fits reports 0, which also avoids dividing by zero.
            float x = content.Width > view.Width ? (view.X - content.X) / (content.Width - view.Width) : 0;
            float y = content.Height > view.Height ? (view.Y - content.Y) / (content.Height - view.Height) : 0;
            return new Vector2(x, y);
        }
        set
        {
            if (Content == null) return;
            var (content, view) = (ContentBounds(), ViewBounds());
            var p = Content.AnchoredPosition;
            // Adds the distance from the present low edge to the wanted one. In the same example,
            // 0.5 wants the edge at -100, so the content moves by -50. Values outside 0 to 1 are
            // not limited, and an axis whose content fits stays put.
            if (content.Width > view.Width) p.X += view.X - value.X * (content.Width - view.Width) - content.X;
            if (content.Height > view.Height) p.Y += view.Y - value.Y * (content.Height - view.Height) - content.Y;
            SetContentPosition(p);
        }
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    protected override Component Clone()
    {
        var copy = (ScrollRect)base.Clone();
        // The copy gets its own event, so listeners on one scroller are not called for the other.
        copy.OnValueChanged = new UiEvent<Vector2>();
        return copy;
    }

    private Vector2 PointerInView(PointerEventData e)
    {
        var canvas = GetComponentInParent<Canvas>();
        if (canvas == null) return e.Position;
        // Goes through world space so that the drag distance is in the view's units, whatever the
        // canvas scale.
        var local = ViewRect.InverseTransformPoint(canvas.ScreenToWorldPoint(e.Position));
        return new Vector2(local.X, local.Y);
    }

    private void SetContentPosition(Vector2 position)
    {
        if (Content == null) return;
        var current = Content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position == current) return;
        // Must come before the event, because NormalizedPosition is measured from where the
        // content now is.
        Content.AnchoredPosition = position;
        OnValueChanged.Invoke(NormalizedPosition);
    }
}
