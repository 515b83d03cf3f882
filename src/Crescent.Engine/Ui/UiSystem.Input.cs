/*
 * Turns the raw pointer state into press, drag, click, scroll and selection events on scene
 * objects. Once a frame the pointer is sampled and the gesture goes through press, move and
 * release, with one event object carrying the gesture's state from step to step and on to the
 * handlers. Targets come from a raycast followed by a search up the parents for a component that
 * implements the handler interface. A handler that throws is reported and does not stop the
 * gesture.
 */
using System.Numerics;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Ui;

public sealed partial class UiSystem
{
    private readonly PointerEventData _pointer = new();
    private readonly List<RaycastResult> _pressHits = new();
    private bool _pressed;
    /// <summary>
    /// Starts far enough in the past that a press at time 0 is 10 seconds after it and counts as a
    /// first click.
    /// </summary>
    private float _lastClickTime = -10f;

    /// <summary>The object last pressed (or set by code); input fields take keys while selected.</summary>
    public SceneObject? SelectedObject { get; private set; }

    public void SetSelectedObject(SceneObject? obj)
    {
        if (SelectedObject == obj) return;
        var old = SelectedObject;
        // Set before the handlers run, so both see the new selection, and a handler that selects
        // the same object again returns at the check above instead of recursing.
        SelectedObject = obj;
        if (old != null && !old.IsDestroyed) Send<ISelectHandler>(old, static (h, e) => h.OnDeselect(e));
        if (obj != null) Send<ISelectHandler>(obj, static (h, e) => h.OnSelect(e));
    }

    /// <summary>The event data of the pointer, as the last handler saw it.</summary>
    public PointerEventData Pointer => _pointer;

    /// <summary>Turns this frame's pointer into UI events; runs in the update stage, before the game's logic.</summary>
    internal void ProcessInput()
    {
        var input = _presentation.Context.Input;
        var pos = PointerScreenPosition;
        var e = _pointer;
        // Needs the previous frame's position, so it must come before the assignment below.
        e.Delta = pos - e.Position;
        e.Position = pos;
        e.Button = 0;
        if (input.ScrollDelta != 0)
        {
            RaycastAll(pos, _hits);
            if (_hits.Count > 0)
            {
                e.ScrollDelta = new Vector2(0, input.ScrollDelta);
                e.PointerCurrentRaycast = _hits[0];
                Bubble<IScrollHandler>(_hits[0].SceneObject, static (h, ev) => h.OnScroll(ev));
            }
        }
        if (input.PointerPressedThisFrame && !_pressed) Press(pos);
        else if (_pressed && input.PointerDown) Move(pos);
        // Not an else branch: a tap that goes down and up within one frame is pressed above and
        // must still be released here.
        if (_pressed && !input.PointerDown) Release(pos);
    }

    private void Press(Vector2 pos)
    {
        var e = _pointer;
        _pressed = true;
        e.Reset();
        e.PressPosition = pos;
        // The pointer may have jumped to a new place since the last frame, as a touch does, and
        // that jump is not part of this gesture.
        e.Delta = Vector2.Zero;
        e.Dragging = false;
        e.EligibleForClick = true;
        RaycastAll(pos, _pressHits);
        var hit = _pressHits.Count > 0 ? _pressHits[0] : (RaycastResult?)null;
        e.PointerCurrentRaycast = hit;
        e.PointerPressRaycast = hit;
        if (hit is not { } h)
        {
            e.PointerPress = null;
            e.PointerDrag = null;
            SetSelectedObject(null);
            return;
        }
        var target = h.SceneObject;
        var downTaker = Bubble<IPointerDownHandler>(target, static (x, ev) => x.OnPointerDown(ev));
        // The object that took the down event owns the press; without one, the nearest click
        // handler does, so a plain click target still gets its up and click events.
        e.PointerPress = downTaker ?? FindHandler<IPointerClickHandler>(target);
        e.PointerDrag = FindHandler<IDragHandler>(target) ?? FindHandler<IBeginDragHandler>(target);
        float now = (float)_presentation.Context.Clock.RealtimeSinceStartup;
        // Time runs from press to press, and a gap of exactly 0.3 seconds already starts again at
        // 1.
        e.ClickCount = now - _lastClickTime < 0.3f ? e.ClickCount + 1 : 1;
        _lastClickTime = now;
        // When nothing selectable is found the pressed object is selected, and if that is null too
        // the selection is cleared.
        SetSelectedObject(FindHandler<ISelectHandler>(target) ?? e.PointerPress);
    }

    private void Move(Vector2 pos)
    {
        var e = _pointer;
        if (e.PointerDrag is { } drag && !drag.IsDestroyed)
        {
            // Measured from the press position, not from the last frame, so slow movement adds up.
            // With the default of 10, a press at (100, 100) starts dragging at (106, 108), which
            // is exactly 10 away.
            if (!e.Dragging && Vector2.Distance(pos, e.PressPosition) >= DragThreshold)
            {
                e.Dragging = true;
                Send<IBeginDragHandler>(drag, static (h, ev) => h.OnBeginDrag(ev));
                if (e.PointerPress != null && e.PointerPress != drag)
                {
                    // the drag takes the gesture over: the pressed object lets go without a click
                    Send<IPointerUpHandler>(e.PointerPress, static (h, ev) => h.OnPointerUp(ev));
                    e.EligibleForClick = false;
                    e.PointerPress = null;
                }
            }
            // Also reached in the frame the drag begins, so the begin event is followed at once by
            // a drag event if the pointer moved in that frame.
            if (e.Dragging && e.Delta != Vector2.Zero) Send<IDragHandler>(drag, static (h, ev) => h.OnDrag(ev));
        }
    }

    private void Release(Vector2 pos)
    {
        var e = _pointer;
        _pressed = false;
        RaycastAll(pos, _hits);
        e.PointerCurrentRaycast = _hits.Count > 0 ? _hits[0] : null;
        if (e.PointerPress is { IsDestroyed: false } press)
        {
            Send<IPointerUpHandler>(press, static (h, ev) => h.OnPointerUp(ev));
            var clickUnder = _hits.Count > 0 ? FindHandler<IPointerClickHandler>(_hits[0].SceneObject) : null;
            // The release must lead to the same object as the press: sliding from one child of a
            // button to another still clicks, while sliding off it only sends the up event.
            if (e.EligibleForClick && clickUnder == press)
                Send<IPointerClickHandler>(press, static (h, ev) => h.OnPointerClick(ev));
        }
        if (e.Dragging && e.PointerDrag is { IsDestroyed: false } drag)
            Send<IEndDragHandler>(drag, static (h, ev) => h.OnEndDrag(ev));
        e.Dragging = false;
        e.PointerPress = null;
        e.PointerDrag = null;
    }

    /// <summary>Sends to the first object from <paramref name="start"/> upwards that handles it; returns that object.</summary>
    private SceneObject? Bubble<T>(SceneObject start, Action<T, PointerEventData> send) where T : class
    {
        var target = FindHandler<T>(start);
        if (target != null) Send(target, send);
        return target;
    }

    private void Send<T>(SceneObject target, Action<T, PointerEventData> send) where T : class
    {
        for (int i = 0; i < target.ComponentCount; i++)
        {
            // Handlers are checked one at a time as their turn comes, so a behaviour that an
            // earlier handler has disabled gets nothing.
            if (target.GetComponentAt(i) is not T handler || !Handles(target.GetComponentAt(i))) continue;
            try { send(handler, _pointer); }
            catch (Exception ex) { EngineContext.Report(ex); }
        }
    }

    private static SceneObject? FindHandler<T>(SceneObject start) where T : class
    {
        for (var o = start; o != null; o = o.Parent)
        {
            // An inactive object is passed over rather than ending the search, so an active
            // ancestor can still be found.
            if (!o.ActiveInHierarchy) continue;
            for (int i = 0; i < o.ComponentCount; i++)
                if (o.GetComponentAt(i) is T && Handles(o.GetComponentAt(i))) return o;
        }
        return null;
    }

    private static bool Handles(Component c) => c is not Behaviour b || b.IsActiveAndEnabled;

    /// <summary>Sends a pointer click to an object as if it had been tapped (for scripted input and tests).</summary>
    public void Click(SceneObject target)
    {
        // No raycast and no down or up event take place here; the click goes straight to the
        // nearest handler at or above the target.
        _pointer.Reset();
        _pointer.EligibleForClick = true;
        var handler = FindHandler<IPointerClickHandler>(target);
        if (handler != null) Send<IPointerClickHandler>(handler, static (h, ev) => h.OnPointerClick(ev));
    }
}

/// <summary>Told when the object becomes or stops being the selected one.</summary>
public interface ISelectHandler
{
    void OnSelect(PointerEventData e);
    void OnDeselect(PointerEventData e);
}
