using System.Numerics;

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

/// <summary>One scripted pointer event: at frame <see cref="Frame"/>, the pointer is at (X, Y) and down or up.</summary>
public readonly record struct ScriptedPointer(long Frame, float X, float Y, bool Down);

/// <summary>
/// Input state for one frame: one emulated touch from the primary pointer, mouse buttons and keys.
/// The backend (or a scripted source) writes the raw pointer and keys; <see cref="EndFeed"/> derives phases.
/// </summary>
public sealed class Input
{
    private readonly Touch[] _touches = new Touch[1];
    private int _touchCount;
    private bool _wasDown;
    private Vector2 _lastPos;
    private readonly HashSet<int> _held = new();
    private readonly HashSet<int> _pressed = new();
    private readonly HashSet<int> _released = new();

    /// <summary>Pointer position on the game surface, origin top-left, in surface pixels.</summary>
    public Vector2 PointerPosition { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }
    public float ScrollDelta { get; private set; }

    /// <summary>Height of the game surface, used to flip y for touch positions.</summary>
    public int SurfaceHeight { get; set; } = 1280;

    public int TouchCount => _touchCount;
    public Touch GetTouch(int index) => _touches[index];

    public bool GetKey(int key) => _held.Contains(key);
    public bool GetKeyDown(int key) => _pressed.Contains(key);
    public bool GetKeyUp(int key) => _released.Contains(key);

    /// <summary>Starts a frame's feed: clears per-frame key edges.</summary>
    public void BeginFeed()
    {
        _pressed.Clear();
        _released.Clear();
        ScrollDelta = 0;
    }

    public void SetPointer(Vector2 surfacePos, bool down)
    {
        PointerPosition = surfacePos;
        PointerDown = down;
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

    /// <summary>Ends a frame's feed: works out the touch phase from the pointer's last and current state.</summary>
    public void EndFeed()
    {
        PointerPressedThisFrame = PointerDown && !_wasDown;
        PointerReleasedThisFrame = !PointerDown && _wasDown;
        var touchPos = new Vector2(PointerPosition.X, SurfaceHeight - PointerPosition.Y);
        if (PointerDown || _wasDown)
        {
            TouchPhase phase = PointerPressedThisFrame ? TouchPhase.Began
                : PointerReleasedThisFrame ? TouchPhase.Ended
                : touchPos != _lastPos ? TouchPhase.Moved : TouchPhase.Stationary;
            _touches[0] = new Touch
            {
                FingerId = 0,
                Phase = phase,
                Position = touchPos,
                DeltaPosition = PointerPressedThisFrame ? Vector2.Zero : touchPos - _lastPos,
            };
            _touchCount = 1;
        }
        else _touchCount = 0;
        _wasDown = PointerDown;
        _lastPos = touchPos;
    }
}
