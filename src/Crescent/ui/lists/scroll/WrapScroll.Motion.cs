using System.Collections;
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

// Drag handling, the snap after a drag, scroll-to and the collapse after a removal.
public partial class WrapScroll
{
    public override void OnBeginDrag(PointerEventData e)
    {
        StopRoutine(waitScrollCor);
        waitScrollCor = null;
        StopRoutine(scrollRectCor);
        scrollRectCor = null;
        if (smoothmovecor != null)
        {
            CompleteSmothMove();
            SetContentSize();
        }
        if (IsVertical) Vertical = true;
        else Horizontal = true;
        base.OnBeginDrag(e);
        foreach (var item in _items) item?.OnBeginDrag();
    }

    public override void OnEndDrag(PointerEventData e)
    {
        if (autoScrool != AutoScrollType.none && waitScrollCor == null) waitScrollCor = StartRoutine(WaitAfterDrag());
        base.OnEndDrag(e);
    }

    private float AxisVelocity => IsVertical ? Velocity.Y : Velocity.X;

    private IEnumerator WaitAfterDrag()
    {
        while (MathF.Abs(AxisVelocity) > 10) yield return null;
        if (autoScrool == AutoScrollType.middle)
        {
            int i = GetMiddleIndex();
            if (i < itemCount - GetFillCount() / 2) ScrollToRelative(GetRelativePos(i, true), SnapTime);
        }
        waitScrollCor = null;
    }

    /// <summary>Scrolls to a normalised position over <paramref name="duration"/> seconds, the drag switched off meanwhile.</summary>
    public void ScrollToRelative(float target, float duration)
    {
        StopRoutine(scrollRectCor);
        scrollRectCor = StartRoutine(ScrollTo(target, duration));
    }

    private IEnumerator ScrollTo(float target, float duration)
    {
        bool vertical = IsVertical;
        float start = vertical ? VerticalNormalizedPosition : HorizontalNormalizedPosition;
        if (vertical) Vertical = false;
        else Horizontal = false;
        float elapsed = 0;
        while (elapsed < duration)
        {
            elapsed += Crescent.Engine.EngineContext.Current.Clock.DeltaTime;
            float p = start + (target - start) * Math.Clamp(elapsed / duration, 0, 1);
            // the axis is off while the routine moves it; the position is set with it on
            if (vertical) { Vertical = true; VerticalNormalizedPosition = p; Vertical = false; }
            else { Horizontal = true; HorizontalNormalizedPosition = p; Horizontal = false; }
            yield return null;
        }
        if (vertical) Vertical = true;
        else Horizontal = true;
        scrollRectCor = null;
    }

    /// <summary>Removes the item a view shows: the view goes to a free slot and the views after it close the gap over 0.5 s.</summary>
    public void OnSmoothHide(int viewIndex, int itemIndex)
    {
        CompleteSmothMove();
        if (!IsVertical || (uint)viewIndex >= (uint)_rects.Length) return;
        float s = itemSize;
        float min = GetMinPos() - s;
        float max = GetMaxPos() + s;
        var removed = _rects[viewIndex];
        float oldY = removed.AnchoredPosition.Y;
        float slot;
        if (direction == ScrollDirection.VerticalUp) slot = min < 0 ? max : min;
        else
        {
            slot = max > 0 ? min : max;
            if (slot < s - itemCount * s) slot = max;
        }
        removed.AnchoredPosition = new Vector2(removed.AnchoredPosition.X, slot);
        UpdateItem(_views[viewIndex], viewIndex, ItemIndexAt(removed));
        bool down = direction == ScrollDirection.Vertical;
        for (int i = 0; i < _rects.Length; i++)
        {
            var rt = _rects[i];
            var from = rt.AnchoredPosition;
            if (down ? !(from.Y < oldY) : !(from.Y > oldY)) continue;
            var to = new Vector2(from.X, down ? from.Y + s : from.Y - s);
            movearr.Add(new MoveInfo { mrect = rt, from = from, to = to });
            UpdateIndex(i, (int)MathF.Abs(MathF.Round(to.Y / s, MidpointRounding.ToEven)));
        }
        itemCount--;
        smoothmovecor = StartRoutine(Collapse());
        if (itemCount < _views.Length) _views[viewIndex].SetActive(false);
    }

    private IEnumerator Collapse()
    {
        float elapsed = 0;
        while (elapsed < CollapseTime)
        {
            elapsed += Crescent.Engine.EngineContext.Current.Clock.DeltaTime;
            float u = Math.Clamp(elapsed / CollapseTime, 0, 1);
            foreach (var m in movearr) m.mrect.AnchoredPosition = m.from + (m.to - m.from) * u;
            yield return null;
        }
        foreach (var m in movearr) m.mrect.AnchoredPosition = m.to;
        SetContentSize();
        // the moves are done: forget them so a later drag does not set them again
        movearr.Clear();
        smoothmovecor = null;
    }

    /// <summary>Ends a running collapse at once, every pending move at its target.</summary>
    public void CompleteSmothMove()
    {
        if (smoothmovecor != null)
        {
            StopRoutine(smoothmovecor);
            smoothmovecor = null;
        }
        foreach (var m in movearr)
            if (EngineObject.IsAlive(m.mrect)) m.mrect.AnchoredPosition = m.to;
        movearr.Clear();
    }
}
