using System.Numerics;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Ui;

/// <summary>One UI element under a point: the graphic hit and where it sits in the drawing order.</summary>
public readonly record struct RaycastResult(Graphic Graphic, Canvas Canvas, int SortingOrder, int Depth)
{
    public SceneObject SceneObject => Graphic.SceneObject;
}

/// <summary>
/// What a pointer handler gets. One instance is reused for the whole run; positions are screen
/// pixels, origin bottom-left. <see cref="Used"/> is set by a handler that consumed the event.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 ScrollDelta { get; internal set; }
    public int Button { get; internal set; }
    public bool Dragging { get; internal set; }
    public int ClickCount { get; internal set; }
    /// <summary>The object that got the pointer-down (or the click handler above the hit).</summary>
    public SceneObject? PointerPress { get; internal set; }
    /// <summary>The object receiving drag events, once a drag is possible.</summary>
    public SceneObject? PointerDrag { get; internal set; }
    /// <summary>The top element under the pointer when the event was sent.</summary>
    public RaycastResult? PointerCurrentRaycast { get; internal set; }
    public RaycastResult? PointerPressRaycast { get; internal set; }
    public bool EligibleForClick { get; internal set; }
    public bool Used { get; private set; }

    public void Use() => Used = true;
    internal void Reset() => Used = false;
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
public interface IScrollHandler { void OnScroll(PointerEventData e); }
