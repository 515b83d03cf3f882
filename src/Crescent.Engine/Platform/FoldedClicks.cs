namespace Crescent.Engine.Platform;

/// <summary>
/// Finds the clicks a window's own button state lost: it keeps one state per poll, so a press and release that
/// reach it in one poll leave no trace there. A second reader of the same device events (the X server's raw
/// presses and releases) reports them here; it is read after the window's poll, so it has at least every event the
/// window has. A press stays open across frames until its release: a click whose press is read in one frame and
/// its release in the next still counts. A press the window saw down is the window's own click, and its release
/// adds none.
/// </summary>
public sealed class FoldedClicks
{
    private bool _open;
    private bool _openSeen;
    private bool _click;

    public void Press()
    {
        _open = true;
        _openSeen = false;
    }

    public void Release()
    {
        if (_open && !_openSeen) _click = true;
        _open = false;
    }

    /// <summary>
    /// Ends a frame. <paramref name="windowSawDown"/>: the window saw the button down at a poll since the last
    /// frame, so what was read until now is its own click. True when a click came that the window did not see.
    /// </summary>
    public bool EndFrame(bool windowSawDown)
    {
        bool click = _click && !windowSawDown;
        _click = false;
        if (windowSawDown) _openSeen = _open;
        return click;
    }
}
