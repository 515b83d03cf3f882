using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Platform;

namespace Crescent.Engine.Gui;

/// <summary>
/// The state of the immediate-mode GUI over one backend: the pointer and keys of the frame, the pressed
/// control, the focused text field, the offset and clip stacks of windows and scroll views, the scale from
/// GUI units to screen pixels and the colours. One pass runs between <see cref="Begin"/> and <see cref="End"/>;
/// <see cref="Gui"/> and <see cref="GuiLayout"/> draw into the current pass.
/// </summary>
public sealed class GuiContext
{
    [ThreadStatic] private static GuiContext? _current;

    private readonly List<RectF> _hitRects = new();
    private readonly List<RectF> _lastHitRects = new();
    private readonly Stack<Vector2> _offsets = new();
    private readonly Stack<RectF> _clips = new();
    private readonly HashSet<int> _keysDown = new();
    private readonly HashSet<int> _keysHeld = new();
    private int _nextId;

    public GuiContext(IBackend backend) => Backend = backend;

    public static GuiContext? Current => _current;

    public IBackend Backend { get; }
    public GuiSkin Skin { get; } = new();

    /// <summary>Scale and translation from GUI units to screen pixels (x, y of <see cref="Matrix4x4"/> only).</summary>
    public Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;
    /// <summary>Tint of everything drawn.</summary>
    public Rgba Color { get; set; } = Rgba.White;
    /// <summary>Tint of texts.</summary>
    public Rgba ContentColor { get; set; } = Rgba.White;
    /// <summary>Tint of control fills.</summary>
    public Rgba BackgroundColor { get; set; } = Rgba.White;

    public Vector2 MouseScreen { get; private set; }
    public bool MouseDown { get; private set; }
    public bool MousePressed { get; private set; }
    public bool MouseReleased { get; private set; }
    public float Wheel { get; private set; }
    public string Typed { get; private set; } = "";
    public bool AnyKeyHeld => _keysHeld.Count > 0;

    /// <summary>The control the pointer went down on; 0 when none.</summary>
    public int ActiveId { get; internal set; }
    /// <summary>The text field that takes typed keys; 0 when none.</summary>
    public int FocusId { get; internal set; }
    internal Vector2 DragStart;
    internal float DragStartValue;

    public bool KeyDown(int key) => _keysDown.Contains(key);
    public bool KeyHeld(int key) => _keysHeld.Contains(key);

    /// <summary>Takes this frame's pointer and keys, before anything else in the frame sees them.</summary>
    public void Feed(Input input)
    {
        MouseScreen = input.PointerPosition;
        MouseDown = input.RawPointerDown;
        MousePressed = input.RawPointerPressed;
        MouseReleased = input.RawPointerReleased;
        Wheel = input.ScrollDelta;
        Typed = input.TypedText;
        _keysDown.Clear();
        _keysHeld.Clear();
        foreach (int k in KeyCode.All)
        {
            if (input.GetKeyDown(k)) _keysDown.Add(k);
            if (input.GetKey(k)) _keysHeld.Add(k);
        }
    }

    /// <summary>Feeds a pointer state directly (tests and scripted tools).</summary>
    public void FeedPointer(Vector2 screen, bool down, bool pressed, bool released, float wheel = 0, string typed = "")
    {
        MouseScreen = screen;
        MouseDown = down;
        MousePressed = pressed;
        MouseReleased = released;
        Wheel = wheel;
        Typed = typed;
    }

    public void FeedKey(int key, bool pressedThisFrame)
    {
        _keysHeld.Add(key);
        if (pressedThisFrame) _keysDown.Add(key);
    }

    public void ClearKeys()
    {
        _keysDown.Clear();
        _keysHeld.Clear();
    }

    /// <summary>The pointer is over something the GUI drew last frame, or a control holds it.</summary>
    public bool WantsPointer(Vector2 screen)
    {
        if (ActiveId != 0) return true;
        foreach (var r in _lastHitRects)
            if (r.Contains(screen)) return true;
        return false;
    }

    /// <summary>A text field has focus: typed keys are the GUI's.</summary>
    public bool WantsKeys => FocusId != 0;

    public void Begin()
    {
        _current = this;
        _nextId = 0;
        _hitRects.Clear();
        _offsets.Clear();
        _offsets.Push(Vector2.Zero);
        GuiLayout.Reset();
    }

    public void End()
    {
        while (_clips.Count > 0) PopClip();
        _lastHitRects.Clear();
        _lastHitRects.AddRange(_hitRects);
        if (MouseReleased || !MouseDown) ActiveId = MouseDown ? ActiveId : 0;
        if (MousePressed && !WantsPointerNow()) FocusId = 0;
        _current = null;
    }

    private bool WantsPointerNow()
    {
        foreach (var r in _hitRects)
            if (r.Contains(MouseScreen)) return true;
        return false;
    }

    internal int NextId() => ++_nextId;

    public Vector2 Offset => _offsets.Peek();

    internal void PushOffset(Vector2 local) => _offsets.Push(_offsets.Peek() + local);
    internal void PopOffset() { if (_offsets.Count > 1) _offsets.Pop(); }

    /// <summary>A rectangle of the current space in screen pixels.</summary>
    public RectF ToScreen(RectF r)
    {
        var o = _offsets.Peek();
        float sx = Matrix.M11, sy = Matrix.M22;
        return new RectF((r.X + o.X) * sx + Matrix.M41, (r.Y + o.Y) * sy + Matrix.M42, r.Width * sx, r.Height * sy);
    }

    /// <summary>The pointer in the current space.</summary>
    public Vector2 MouseLocal
    {
        get
        {
            var o = _offsets.Peek();
            float sx = Matrix.M11 == 0 ? 1 : Matrix.M11, sy = Matrix.M22 == 0 ? 1 : Matrix.M22;
            return new Vector2((MouseScreen.X - Matrix.M41) / sx - o.X, (MouseScreen.Y - Matrix.M42) / sy - o.Y);
        }
    }

    public float FontScale => Matrix.M22 == 0 ? 1 : Matrix.M22;

    /// <summary>The pointer is inside the rectangle and inside every open clip.</summary>
    public bool MouseIn(RectF local)
    {
        var s = ToScreen(local);
        if (!s.Contains(MouseScreen)) return false;
        return _clips.Count == 0 || _clips.Peek().Contains(MouseScreen);
    }

    internal void NoteHit(RectF local)
    {
        var s = ToScreen(local);
        if (_clips.Count > 0) s = Intersect(s, _clips.Peek());
        if (s.Width > 0 && s.Height > 0) _hitRects.Add(s);
    }

    internal void PushClip(RectF local)
    {
        var s = ToScreen(local);
        if (_clips.Count > 0) s = Intersect(s, _clips.Peek());
        _clips.Push(s);
        Backend.BeginClip(s);
    }

    internal void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        Backend.EndClip();
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        float x = Math.Max(a.X, b.X), y = Math.Max(a.Y, b.Y);
        float r = Math.Min(a.Right, b.Right), btm = Math.Min(a.Bottom, b.Bottom);
        return new RectF(x, y, Math.Max(0, r - x), Math.Max(0, btm - y));
    }

    internal static Rgba Mul(Rgba a, Rgba b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
