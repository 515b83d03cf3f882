using System.Numerics;
using Crescent.Engine.Platform;
using Raylib_cs;

namespace Crescent.Engine.Raylib;

public sealed partial class RaylibBackend
{
    private long _polledFrames;
    private bool _wasFocused = true;
    private bool _leftWasDown;

    // What raylib reported at each poll since the last frame. Every poll empties raylib's key and char
    // queues, zeroes its wheel, compares its button states afresh and rereads the close request, so the
    // polls made while the pacer waits keep what they saw here until the frame reads it.
    private readonly int[] _keysSeen = new int[64];
    private int _keysSeenCount;
    private readonly int[] _charsSeen = new int[64];
    private int _charsSeenCount;
    private float _wheelSeen;
    private bool _leftSeenDown;
    private bool _closeSeen;
    // the server's own word on the left button, for a press and release that reach raylib in one poll
    private X11RawButtons? _rawButtons;
    private readonly FoldedClicks _foldedClicks = new();

    /// <summary>
    /// Polls the devices between frames (the pacer calls it about every millisecond of its wait), so a press
    /// and release that both come within one frame fall into different polls and are still seen.
    /// </summary>
    private void PollBetweenFrames()
    {
        if (!_open || Script != null) return;
        Collect();
        Raylib_cs.Raylib.PollInputEvents();
    }

    /// <summary>Takes what raylib's last poll saw, before the next poll throws it away.</summary>
    private void Collect()
    {
        _rawButtons?.Poll(_foldedClicks);
        if (Raylib_cs.Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left)
            || Raylib_cs.Raylib.IsMouseButtonPressed(Raylib_cs.MouseButton.Left)
            || Raylib_cs.Raylib.IsMouseButtonReleased(Raylib_cs.MouseButton.Left))
            _leftSeenDown = true;
        _wheelSeen += Raylib_cs.Raylib.GetMouseWheelMove();
        for (int k = Raylib_cs.Raylib.GetKeyPressed(); k != 0; k = Raylib_cs.Raylib.GetKeyPressed())
            if (_keysSeenCount < _keysSeen.Length) _keysSeen[_keysSeenCount++] = k;
        for (int c = Raylib_cs.Raylib.GetCharPressed(); c != 0; c = Raylib_cs.Raylib.GetCharPressed())
            if (_charsSeenCount < _charsSeen.Length) _charsSeen[_charsSeenCount++] = c;
        if (Raylib_cs.Raylib.WindowShouldClose()) _closeSeen = true;
    }

    private static bool PointerInWindow()
    {
        var p = Raylib_cs.Raylib.GetMousePosition();
        return p.X >= 0 && p.Y >= 0 && p.X < Raylib_cs.Raylib.GetScreenWidth() && p.Y < Raylib_cs.Raylib.GetScreenHeight();
    }

    public void PollInput(Input input)
    {
        // the frame's logic already sees the window's new size
        FollowWindowSize(makeSurface: false);
        Collect();
        if (Script is { } script)
        {
            script.Advance(_polledFrames);
            // Through the real window cursor, so the script sees what a mouse would.
            Raylib_cs.Raylib.SetMousePosition((int)MathF.Round(script.Position.X), (int)MathF.Round(script.Position.Y));
            input.SetPointer(Raylib_cs.Raylib.GetMousePosition(), script.Down);
        }
        else
        {
            bool left = Raylib_cs.Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
            input.SetPointer(Raylib_cs.Raylib.GetMousePosition(), left);
            bool focused = Raylib_cs.Raylib.IsWindowFocused();
            // up at both frames, yet a poll between them saw it down, or the server sent a press and a release
            // that raylib's one state per poll folded away: a click fell between two frames
            bool folded = _foldedClicks.EndFrame(left || _leftSeenDown) && focused && PointerInWindow();
            if (!left && !_leftWasDown && (_leftSeenDown || folded)) input.TapPointer();
            _leftWasDown = left;
            input.SetMouseButton(Platform.MouseButton.Right, Raylib_cs.Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right));
            input.SetMouseButton(Platform.MouseButton.Middle, Raylib_cs.Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle));
            if (_wasFocused && !focused) input.CancelTouch();
            _wasFocused = focused;
        }
        _leftSeenDown = false;
        input.SetScroll(_wheelSeen);
        _wheelSeen = 0;
        foreach (int key in KeyCode.All) input.SetKey(key, Raylib_cs.Raylib.IsKeyDown(RaylibKeys.ToRaylib(key)) || Script?.KeyHeld(key) == true);
        // raylib queues every press; one already let go by now would otherwise never be seen down
        for (int i = 0; i < _keysSeenCount; i++)
            if (RaylibKeys.FromRaylib((KeyboardKey)_keysSeen[i]) is int code and not KeyCode.None && !Raylib_cs.Raylib.IsKeyDown((KeyboardKey)_keysSeen[i]))
                input.TapKey(code);
        _keysSeenCount = 0;
        for (int i = 0; i < _charsSeenCount; i++)
            if (_charsSeen[i] <= 0xFFFF) input.AddTyped((char)_charsSeen[i]);
        _charsSeenCount = 0;
        _polledFrames++;
    }
}

/// <summary>Our key codes in raylib's terms.</summary>
public static class RaylibKeys
{
    private static readonly Dictionary<KeyboardKey, int> FromRaylibMap = BuildFromRaylib();

    private static Dictionary<KeyboardKey, int> BuildFromRaylib()
    {
        var map = new Dictionary<KeyboardKey, int>();
        foreach (int code in KeyCode.All)
            if (ToRaylib(code) is var k && k != KeyboardKey.Null) map.TryAdd(k, code);
        return map;
    }

    /// <summary>Our key code of a raylib key; <see cref="KeyCode.None"/> for keys the game does not know.</summary>
    public static int FromRaylib(KeyboardKey key) => FromRaylibMap.TryGetValue(key, out int code) ? code : KeyCode.None;

    public static KeyboardKey ToRaylib(int code) => code switch
    {
        KeyCode.Escape => KeyboardKey.Escape,
        KeyCode.Enter => KeyboardKey.Enter,
        KeyCode.Tab => KeyboardKey.Tab,
        KeyCode.Backspace => KeyboardKey.Backspace,
        KeyCode.Insert => KeyboardKey.Insert,
        KeyCode.Delete => KeyboardKey.Delete,
        KeyCode.RightArrow => KeyboardKey.Right,
        KeyCode.LeftArrow => KeyboardKey.Left,
        KeyCode.DownArrow => KeyboardKey.Down,
        KeyCode.UpArrow => KeyboardKey.Up,
        KeyCode.PageUp => KeyboardKey.PageUp,
        KeyCode.PageDown => KeyboardKey.PageDown,
        KeyCode.Home => KeyboardKey.Home,
        KeyCode.End => KeyboardKey.End,
        KeyCode.LeftShift => KeyboardKey.LeftShift,
        KeyCode.LeftControl => KeyboardKey.LeftControl,
        KeyCode.LeftAlt => KeyboardKey.LeftAlt,
        KeyCode.RightShift => KeyboardKey.RightShift,
        KeyCode.RightControl => KeyboardKey.RightControl,
        KeyCode.RightAlt => KeyboardKey.RightAlt,
        >= KeyCode.F1 and <= KeyCode.F12 => KeyboardKey.F1 + (code - KeyCode.F1),
        >= KeyCode.A and <= KeyCode.Z => KeyboardKey.A + (code - KeyCode.A),
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => KeyboardKey.Zero + (code - KeyCode.Alpha0),
        KeyCode.Space => KeyboardKey.Space,
        KeyCode.Apostrophe => KeyboardKey.Apostrophe,
        KeyCode.Comma => KeyboardKey.Comma,
        KeyCode.Minus => KeyboardKey.Minus,
        KeyCode.Period => KeyboardKey.Period,
        KeyCode.Slash => KeyboardKey.Slash,
        KeyCode.Semicolon => KeyboardKey.Semicolon,
        KeyCode.EqualsKey => KeyboardKey.Equal,
        KeyCode.LeftBracket => KeyboardKey.LeftBracket,
        KeyCode.Backslash => KeyboardKey.Backslash,
        KeyCode.RightBracket => KeyboardKey.RightBracket,
        KeyCode.BackQuote => KeyboardKey.Grave,
        _ => KeyboardKey.Null,
    };
}
