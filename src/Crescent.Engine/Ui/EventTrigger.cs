/*
 * Passes pointer events on to callbacks chosen by event type. Each handler method calls Fire with
 * its matching type, and Fire walks Triggers in order, invoking the entries registered for that
 * type. Add and Remove edit the same list that Fire walks, so callbacks can change it during a
 * pass.
 */
using Crescent.Engine.Scene;

namespace Crescent.Engine.Ui;

public enum EventTriggerType { PointerDown, PointerUp, PointerClick, BeginDrag, Drag, EndDrag, Scroll }

/// <summary>Pointer events routed to listeners kept in entries that can be added and removed while running.</summary>
public sealed class EventTrigger : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public sealed class Entry
    {
        public EventTriggerType EventId;
        public UiEvent<PointerEventData> Callback = new();

        public Entry() { }

        public Entry(EventTriggerType id, Action<PointerEventData>? listener = null)
        {
            EventId = id;
            // Without a listener the entry starts with an empty callback, which can be given
            // listeners later.
            if (listener != null) Callback.AddListener(listener);
        }
    }

    public List<Entry> Triggers { get; private set; } = new();

    public Entry Add(EventTriggerType id, Action<PointerEventData> listener)
    {
        var e = new Entry(id, listener);
        Triggers.Add(e);
        // Keep the returned entry: Remove finds it by reference, so another entry with the same
        // type and listener would not match.
        return e;
    }

    public bool Remove(Entry entry) => Triggers.Remove(entry);

    protected override Component Clone()
    {
        var copy = (EventTrigger)base.Clone();
        // A separate list lets entries be added to or removed from one trigger without changing
        // the other's list.
        copy.Triggers = new List<Entry>(Triggers);
        return copy;
    }

    private void Fire(EventTriggerType id, PointerEventData e)
    {
        if (!IsActiveAndEnabled) return;
        // an entry may remove itself or others from its own callback
        for (int i = 0; i < Triggers.Count; i++)
        {
            // The loop goes by index because a foreach over a List throws once the list changes.
            // Count is read again on each pass, so an entry appended by a callback is reached
            // during the same event if its type matches.
            var entry = Triggers[i];
            if (entry.EventId != id) continue;
            entry.Callback.Invoke(e);
        }
    }

    public void OnPointerDown(PointerEventData e) => Fire(EventTriggerType.PointerDown, e);
    public void OnPointerUp(PointerEventData e) => Fire(EventTriggerType.PointerUp, e);
    public void OnPointerClick(PointerEventData e) => Fire(EventTriggerType.PointerClick, e);
    public void OnBeginDrag(PointerEventData e) => Fire(EventTriggerType.BeginDrag, e);
    public void OnDrag(PointerEventData e) => Fire(EventTriggerType.Drag, e);
    public void OnEndDrag(PointerEventData e) => Fire(EventTriggerType.EndDrag, e);
    public void OnScroll(PointerEventData e) => Fire(EventTriggerType.Scroll, e);
}
