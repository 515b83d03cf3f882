using Crescent.Engine.Scene;

/// <summary>The part of a <see cref="WrapScroll"/> view that knows which item and which view slot it is.</summary>
public class WrapScrollItem : Behaviour
{
    public WrapScroll? scroll;
    public int index;
    public int goIindex;

    public void OnScrollInit(WrapScroll owner) => scroll = owner;

    public void OnScrollItemUpdate(int viewIndex, int itemIndex)
    {
        goIindex = viewIndex;
        index = itemIndex;
    }

    public void SetIndex(int itemIndex) => index = itemIndex;

    /// <summary>Called on every view when a drag of the list begins.</summary>
    public virtual void OnBeginDrag() { }
}

public enum ScrollDirection
{
    Horizontal = 0,
    Vertical = 1,
    VerticalUp = 2,
}

public enum AutoScrollType
{
    none = 0,
    middle = 1,
    top = 2,
    bottom = 3,
}
