using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>Stops drags and presses at its object so a scroll view behind it does not move.</summary>
public class FackeScroll : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler, IPointerUpHandler
{
    public void OnBeginDrag(PointerEventData e) { }
    public void OnDrag(PointerEventData e) { }
    public void OnEndDrag(PointerEventData e) { }
    public void OnPointerDown(PointerEventData e) { }
    public void OnPointerUp(PointerEventData e) { }
}
