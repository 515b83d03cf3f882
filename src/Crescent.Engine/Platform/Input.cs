using System.Numerics;
using System.Text;

namespace Crescent.Engine.Platform;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public struct Touch
{
    public int FingerId;
    public TouchPhase Phase;
    /// <summary>Position on the game surface in pixels, origin bottom-left as the game expects.</summary>
    public Vector2 Position;
    public Vector2 DeltaPosition;
}

public static class MouseButton
{
    public const int Left = 0;
    public const int Right = 1;
    public const int Middle = 2;
}

/// <summary>
/// Input state for one frame: one emulated touch from the primary pointer (the left mouse button),
/// mouse buttons, wheel, keys and typed characters. The backend (or a scripted source) writes the raw
/// state between <see cref="BeginFeed"/> and <see cref="EndFeed"/>; <see cref="EndFeed"/> derives the edges.
/// </summary>
public sealed class Input
{
    private const int ButtonCount = 3;
    private readonly Touch[] _touches = new Touch[1];
    private readonly bool[] _buttons = new bool[ButtonCount];
    private readonly bool[] _buttonsBefore = new bool[ButtonCount];
    private int _touchCount;
    private bool _wasDown;
    private bool _rawDown, _rawDownBefore;
    private bool _cancelRequested;
    private bool _ignoreUntilUp;
    // a press and release that both fell between two polls: seen as down this frame, let go the next
    private bool _tapPending, _tapRelease;
    private readonly HashSet<int> _keyTaps = new();
    private Vector2 _lastTouchPos;
    private bool _overridden, _overrideDown;
    private Vector2 _overridePos;
    private readonly HashSet<int> _held = new();
    private readonly HashSet<int> _pressed = new();
    private readonly HashSet<int> _released = new();
    private readonly StringBuilder _typed = new();

    /// <summary>Pointer position on the game surface, origin top-left, in surface pixels.</summary>
    public Vector2 PointerPosition { get; private set; }
    /// <summary>The left mouse button (or the scripted pointer) is down.</summary>
    public bool PointerDown { get; private set; }
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }
    public Vector2 MousePosition => PointerPosition;
    public float ScrollDelta { get; private set; }

    /// <summary>Height of the game surface, used to flip y for touch positions.</summary>
    public int SurfaceHeight { get; set; } = 800;

    public int TouchCount => _touchCount;
    public Touch GetTouch(int index) => _touches[index];

    public bool GetKey(int key) => _held.Contains(key);
    public bool GetKeyDown(int key) => _pressed.Contains(key);
    public bool GetKeyUp(int key) => _released.Contains(key);
    public bool AnyKey => _held.Count > 0;

    /// <summary>The left button as the device reports it, whatever was claimed or cancelled.</summary>
    public bool RawPointerDown => _rawDown;
    public bool RawPointerPressed => _rawDown && !_rawDownBefore;
    public bool RawPointerReleased => !_rawDown && _rawDownBefore;

    public bool GetMouseButton(int button) => Valid(button) && _buttons[button];
    public bool GetMouseButtonDown(int button) => Valid(button) && _buttons[button] && !_buttonsBefore[button];
    public bool GetMouseButtonUp(int button) => Valid(button) && !_buttons[button] && _buttonsBefore[button];

    /// <summary>Characters typed this frame, in order.</summary>
    public string TypedText => _typed.ToString();
    public int TypedLength => _typed.Length;
    public char TypedChar(int index) => _typed[index];

    /// <summary>Starts a frame's feed: clears the previous frame's edges.</summary>
    public void BeginFeed()
    {
        _pressed.Clear();
        _released.Clear();
        _typed.Clear();
        // a key tapped last frame is let go now, so a new press of it this frame is an edge again
        foreach (int key in _keyTaps)
            if (_held.Remove(key)) _released.Add(key);
        _keyTaps.Clear();
        Array.Copy(_buttons, _buttonsBefore, ButtonCount);
        _rawDownBefore = _rawDown;
        ScrollDelta = 0;
    }

    /// <summary>Sets the primary pointer: position in surface pixels (top-left origin) and the left button.</summary>
    public void SetPointer(Vector2 surfacePos, bool down)
    {
        PointerPosition = surfacePos;
        PointerDown = down;
        _rawDown = down;
        _buttons[MouseButton.Left] = down;
    }

    public void SetMouseButton(int button, bool down)
    {
        if (!Valid(button)) return;
        if (button == MouseButton.Left) PointerDown = _rawDown = down;
        _buttons[button] = down;
    }

    public void SetScroll(float delta) => ScrollDelta = delta;

    public void SetKey(int key, bool down)
    {
        if (down)
        {
            if (_held.Add(key)) _pressed.Add(key);
        }
        else if (_held.Remove(key)) _released.Add(key);
    }

    /// <summary>
    /// The device saw the key go down and up again since the last poll (it reads as up now): the key counts
    /// as pressed this frame and released the next. Call after <see cref="SetKey"/> for the frame.
    /// </summary>
    public void TapKey(int key)
    {
        if (!_held.Add(key)) return;
        _pressed.Add(key);
        _keyTaps.Add(key);
    }

    /// <summary>
    /// The device saw the left button go down and up again since the last poll (it reads as up now): the
    /// pointer counts as pressed this frame and released the next, so a quick tap is still one click.
    /// </summary>
    public void TapPointer() => _tapPending = true;

    public void AddTyped(char c) => _typed.Append(c);

    /// <summary>
    /// An overlay took this frame's pointer: the rest of the frame sees no press, no touch and no wheel,
    /// and a held button stays hidden until it is let go.
    /// </summary>
    public void ClaimPointer()
    {
        if (PointerDown) _ignoreUntilUp = true;
        PointerDown = false;
        _buttons[MouseButton.Left] = false;
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        ScrollDelta = 0;
        _touchCount = 0;
        _wasDown = false;
    }

    /// <summary>
    /// A pointer that stands in for the device's from the next feed on (an unattended player): it goes through
    /// the same edges and touch as the device's until <see cref="ClearPointerOverride"/>.
    /// </summary>
    public void OverridePointer(Vector2 surfacePos, bool down)
    {
        _overridden = true;
        _overridePos = surfacePos;
        _overrideDown = down;
    }

    public void ClearPointerOverride() => _overridden = false;

    public bool PointerOverridden => _overridden;

    /// <summary>Ends a held touch as canceled (focus lost); it stays ignored until the button is let go.</summary>
    public void CancelTouch() => _cancelRequested = true;

    /// <summary>Ends a frame's feed: works out the touch phase from the pointer's last and current state.</summary>
    public void EndFeed()
    {
        if (_overridden) SetPointer(_overridePos, _overrideDown);
        if (_tapRelease)
        {
            // the tap's release comes first; a button already down again shows as a new press next frame
            _tapRelease = false;
            PointerDown = false;
            _buttons[MouseButton.Left] = false;
        }
        else if (_tapPending && !_wasDown)
        {
            _tapPending = false;
            if (!PointerDown)
            {
                PointerDown = true;
                _buttons[MouseButton.Left] = true;
                _tapRelease = true;
            }
        }
        if (_ignoreUntilUp)
        {
            if (!PointerDown) _ignoreUntilUp = false;
            PointerDown = false;
            _buttons[MouseButton.Left] = false;
        }
        var touchPos = new Vector2(PointerPosition.X, SurfaceHeight - PointerPosition.Y);
        if (_cancelRequested && _wasDown)
        {
            _cancelRequested = false;
            _ignoreUntilUp = PointerDown;
            PointerDown = false;
            _buttons[MouseButton.Left] = false;
            PointerPressedThisFrame = PointerReleasedThisFrame = false;
            SetTouch(TouchPhase.Canceled, touchPos, touchPos - _lastTouchPos);
            _wasDown = false;
            _lastTouchPos = touchPos;
            return;
        }
        _cancelRequested = false;
        PointerPressedThisFrame = PointerDown && !_wasDown;
        PointerReleasedThisFrame = !PointerDown && _wasDown;
        if (PointerDown || _wasDown)
        {
            TouchPhase phase = PointerPressedThisFrame ? TouchPhase.Began
                : PointerReleasedThisFrame ? TouchPhase.Ended
                : touchPos != _lastTouchPos ? TouchPhase.Moved : TouchPhase.Stationary;
            SetTouch(phase, touchPos, PointerPressedThisFrame ? Vector2.Zero : touchPos - _lastTouchPos);
        }
        else _touchCount = 0;
        _wasDown = PointerDown;
        _lastTouchPos = touchPos;
    }

    private void SetTouch(TouchPhase phase, Vector2 pos, Vector2 delta)
    {
        _touches[0] = new Touch { FingerId = 0, Phase = phase, Position = pos, DeltaPosition = delta };
        _touchCount = 1;
    }

    private static bool Valid(int button) => (uint)button < ButtonCount;
}
