using System.Globalization;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>
/// The bot's pointer: every action of the run is a press and a release at the target's place on the screen,
/// fed through the input as a mouse's would be, so a target the player could not reach stops the bot too. The
/// press is held one frame and let go the next. A target that does not take the pointer within
/// <see cref="TrapSeconds"/> of game time is a trap: the run logs it and stops.
/// </summary>
public sealed partial class BotPlayRun
{
    public const float TrapSeconds = 5f;

    /// <summary>Frames a drag takes from its press to the end of its way; it is let go the frame after.</summary>
    public const int DragFrames = 12;

    // 0: the pointer is free; 1: the press is fed; 2: the release is fed; 3: a held press moves (a drag)
    private int _tapPhase;
    private Vector2 _tapAt, _dragTo;
    private int _dragFrame;
    private string _waitWindow = "", _waitName = "";
    // game time of the run, when the current wait began and when its target was last asked for
    private float _time, _waitStart, _askedAt;
    private readonly List<RaycastResult> _hits = new();
    private readonly List<BaseButton> _buttons = new();

    /// <summary>The last tap the bot gave, in screen pixels from the top left, and its target (for tests).</summary>
    public (Vector2 At, string Name) LastTap { get; private set; }

    private void ResetPointer()
    {
        _tapPhase = 0;
        _tapAt = _dragTo = default;
        _dragFrame = 0;
        _waitWindow = _waitName = "";
        _restTarget = null;
        _restAt = default;
        _time = _waitStart = _askedAt = 0f;
        LastTap = default;
        EngineContext.CurrentOrNull?.Input.ClearPointerOverride();
    }

    /// <summary>Moves the pointer on by one frame: a press fed last frame is let go; true while a tap is under way.</summary>
    private bool StepPointer(float dt)
    {
        _time += dt;
        var input = EngineContext.CurrentOrNull?.Input;
        if (input == null) return false;
        switch (_tapPhase)
        {
            case 1:
                input.OverridePointer(_tapAt, false);
                _tapPhase = 2;
                return true;
            case 2:
                _tapPhase = 0;
                return true;
            case 3:
                // past the threshold in the first step, so the press turns into a drag at once
                _dragFrame++;
                if (_dragFrame <= DragFrames) input.OverridePointer(Vector2.Lerp(_tapAt, _dragTo, _dragFrame / (float)DragFrames), true);
                else
                {
                    input.OverridePointer(_dragTo, false);
                    _tapPhase = 2;
                }
                return true;
        }
        return false;
    }

    /// <summary>The pointer is free for a new tap, and the run goes on.</summary>
    public bool PointerFree => _tapPhase == 0 && Stopped == null;

    /// <summary>
    /// Taps a widget at the middle of its rectangle when the pointer reaches it there; true when the press is fed.
    /// False while the pointer is busy or the widget is covered, off screen or hidden; the wait counts toward a trap.
    /// </summary>
    internal bool TapWidget(SceneObject? target, string name, string window)
    {
        if (!PointerFree) return false;
        if (Reach(target, out var at, out string blocker)) return Press(at, name);
        Wait(name, window, blocker);
        return false;
    }

    /// <summary>
    /// Taps a control (a button, a slider) as <see cref="TapWidget"/> does, once it takes taps: a control shown
    /// but switched off swallows the press and does nothing, for a player too, so it is waited for.
    /// </summary>
    internal bool TapControl(SceneObject? target, string name, string window)
    {
        if (!PointerFree) return false;
        string blocker = "not interactable";
        if (target == null || TakesTaps(target))
        {
            if (Reach(target, out var at, out blocker)) return Press(at, name);
        }
        Wait(name, window, blocker);
        return false;
    }

    // where on a widget the pointer is tried, in its rectangle's fractions: the middle first, then (a click
    // catcher under a panel) its edges
    private static readonly Vector2[] ReachPoints = [new(0.5f, 0.5f), new(0.5f, 0.1f), new(0.5f, 0.9f), new(0.1f, 0.5f), new(0.9f, 0.5f), new(0.1f, 0.1f), new(0.9f, 0.9f)];

    /// <summary>The first point of a widget, on screen, where the pointer lands on it (screen pixels from the top left).</summary>
    private bool Reach(SceneObject? target, out Vector2 surface, out string blocker)
    {
        surface = default;
        blocker = target == null ? "no such widget" : "hidden";
        var ctx = EngineContext.CurrentOrNull;
        if (ctx == null || target is not { ActiveInHierarchy: true, IsDestroyed: false } || target.Transform is not RectTransform rt
            || CanvasOf(target) is not { } canvas) return false;
        var presentation = Presentation.Of(ctx);
        var screen = presentation.Screen;
        var rect = rt.Rect;
        blocker = "off screen";
        for (int i = 0; i < ReachPoints.Length; i++)
        {
            var local = new Vector3(rect.X + rect.Width * ReachPoints[i].X, rect.Y + rect.Height * ReachPoints[i].Y, 0);
            var at = canvas.WorldToScreenPoint(rt.TransformPoint(local));
            if (at.X < 0 || at.Y < 0 || at.X >= screen.Width || at.Y >= screen.Height) continue;
            presentation.Ui.RaycastAll(at, _hits);
            if (_hits.Count > 0 && IsUnder(_hits[0].SceneObject, target))
            {
                surface = new Vector2(at.X, screen.Height - at.Y);
                return true;
            }
            if (i == 0 || ReferenceEquals(blocker, "off screen")) blocker = _hits.Count > 0 ? _hits[0].SceneObject.Name : "nothing there";
        }
        return false;
    }

    /// <summary>
    /// Drags a widget (a slider's handle) to a point of another one (<paramref name="to"/> in the fractions of its
    /// rectangle): a press where the pointer reaches the widget, a move over <see cref="DragFrames"/> frames and a
    /// release there; true when the press is fed. A handle the pointer does not reach is waited for as a tap is.
    /// </summary>
    internal bool DragWidget(SceneObject? handle, SceneObject track, Vector2 to, string name, string window)
    {
        if (!PointerFree) return false;
        string blocker = "not interactable";
        if (track.GetComponent<Selectable>() is { } control && !control.IsInteractable()
            || !Reach(handle, out var from, out blocker) || !ScreenPoint(track, to, out var end))
        {
            Wait(name, window, blocker);
            return false;
        }
        if (!Press(from, name, logTap: false)) return false;
        _dragTo = new Vector2(MathF.Round(end.X), MathF.Round(end.Y));
        _dragFrame = 0;
        _tapPhase = 3;
        Report(string.Format(CultureInfo.InvariantCulture, "drag {0},{1} to {2},{3} on {4}", (int)_tapAt.X, (int)_tapAt.Y, (int)_dragTo.X, (int)_dragTo.Y, name));
        return true;
    }

    /// <summary>A point of a widget's rectangle (in its fractions) on the screen, in pixels from the top left.</summary>
    private static bool ScreenPoint(SceneObject target, Vector2 fraction, out Vector2 surface)
    {
        surface = default;
        var ctx = EngineContext.CurrentOrNull;
        if (ctx == null || target.Transform is not RectTransform rt || CanvasOf(target) is not { } canvas) return false;
        var screen = Presentation.Of(ctx).Screen;
        var rect = rt.Rect;
        var at = canvas.WorldToScreenPoint(rt.TransformPoint(new Vector3(rect.X + rect.Width * fraction.X, rect.Y + rect.Height * fraction.Y, 0)));
        surface = new Vector2(Math.Clamp(at.X, 0, screen.Width - 1), screen.Height - Math.Clamp(at.Y, 0, screen.Height - 1));
        return true;
    }

    /// <summary>Taps a point of the field (a card), which the caller found to reach its target there.</summary>
    public bool TapPoint(Vector2 surface, bool reachable, string name, string window, string blocker)
    {
        if (!PointerFree) return false;
        if (reachable) return Press(surface, name);
        Wait(name, window, blocker);
        return false;
    }

    /// <summary>
    /// Taps the window's button for a handler (null: its close button): the first such button the pointer
    /// reaches, in the window's order; while none is reached the wait is for the first one shown.
    /// </summary>
    internal bool TapButton(BaseWindow window, string? handler)
    {
        if (!PointerFree) return false;
        _buttons.Clear();
        window.SceneObject.GetComponentsInChildren(_buttons);
        SceneObject? first = null;
        string blocker = "no such button";
        foreach (var b in _buttons)
        {
            bool match = handler == null ? b.clickActionType == BaseButton.ClickActionType.close : b.messName == handler
                && b.clickActionType is BaseButton.ClickActionType.sendmes or BaseButton.ClickActionType.sendmeswobj;
            if (!match || !b.SceneObject.ActiveInHierarchy) continue;
            string why = "not interactable";
            // as a control is: a button switched off, or still sliding in, lets the press go by
            if (TakesTaps(b.SceneObject) && Reach(b.SceneObject, out var at, out why))
            {
                _buttons.Clear();
                if (AtRest(b.SceneObject, at)) return Press(at, b.SceneObject.Name);
                Wait(b.SceneObject.Name, window.GetType().Name, "moving");
                return false;
            }
            if (first == null)
            {
                first = b.SceneObject;
                blocker = why;
            }
        }
        _buttons.Clear();
        Wait(first?.Name ?? handler ?? "close button", window.GetType().Name, blocker);
        return false;
    }

    private static bool TakesTaps(SceneObject target) => target.GetComponent<Selectable>() is not { } control || control.IsInteractable();

    // the button last asked for and where the pointer reached it then: a button that moved since is still on its way in
    private SceneObject? _restTarget;
    private Vector2 _restAt;

    private bool AtRest(SceneObject target, Vector2 at)
    {
        bool still = ReferenceEquals(_restTarget, target) && Vector2.DistanceSquared(_restAt, at) < 0.25f;
        _restTarget = target;
        _restAt = at;
        return still;
    }

    private bool Press(Vector2 surface, string name, bool logTap = true)
    {
        var input = EngineContext.CurrentOrNull?.Input;
        if (input == null) return false;
        _waitWindow = _waitName = "";
        _tapAt = new Vector2(MathF.Round(surface.X), MathF.Round(surface.Y));
        input.OverridePointer(_tapAt, true);
        _tapPhase = 1;
        LastTap = (_tapAt, name);
        if (logTap) Report(string.Format(CultureInfo.InvariantCulture, "tap {0},{1} on {2}", (int)_tapAt.X, (int)_tapAt.Y, name));
        return true;
    }

    /// <summary>The target is not reached (what is there instead: a widget's name, or why not); five seconds of it are a trap.</summary>
    private void Wait(string name, string window, string blocker)
    {
        // a wait is one target asked for again and again (the bot's pauses between asks count); asking for
        // another, or not asking for a while, starts it anew
        if (name != _waitName || window != _waitWindow || _time - _askedAt > 2 * Pause)
        {
            _waitWindow = window;
            _waitName = name;
            _waitStart = _time;
        }
        _askedAt = _time;
        if (_time - _waitStart < TrapSeconds || Stopped != null) return;
        Stopped = string.Format(CultureInfo.InvariantCulture, "trap: {0} waits for {1}, which the pointer does not reach ({2}) after {3:0} s",
            window, name, blocker is "off screen" or "hidden" or "not interactable" or "moving" or "no such widget" or "no such button" or "nothing there" or "no field" ? blocker : "under " + blocker, TrapSeconds);
        Out.WriteLine("bot: " + Stopped);
    }

    private static bool IsUnder(SceneObject hit, SceneObject target)
    {
        for (var o = hit; o != null; o = o.Parent)
            if (ReferenceEquals(o, target)) return true;
        return false;
    }

    private static Canvas? CanvasOf(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { Enabled: true } c) return c;
        return null;
    }
}
