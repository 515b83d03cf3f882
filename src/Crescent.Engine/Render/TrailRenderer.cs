using System.Numerics;

namespace Crescent.Engine.Render;

/// <summary>
/// A ribbon behind a moving object: its world position is recorded after every frame's updates when it has
/// moved at least <see cref="MinVertexDistance"/>, each point lives <see cref="Time"/> seconds, and the ribbon
/// narrows and fades from the object to the oldest point. Points sit in a fixed ring, so it allocates nothing.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    public const int Capacity = 64;

    private Vector2[] _points = new Vector2[Capacity];
    private float[] _born = new float[Capacity];
    private int _first, _count;
    private float _now;

    public float Time { get; set; } = 0.5f;
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; }
    public float WidthMultiplier { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = new(1, 1, 1, 0);
    public float MinVertexDistance { get; set; } = 0.1f;
    public bool Emitting { get; set; } = true;

    /// <summary>How many points the ribbon has now.</summary>
    public int PositionCount => _count;

    public Vector2 GetPosition(int index) => _points[(_first + index) % Capacity];

    public void Clear()
    {
        _first = 0;
        _count = 0;
    }

    protected override void OnEnable() => Clear();

    protected override void LateUpdate()
    {
        _now += SceneObject.Graph.Context.Clock.DeltaTime;
        while (_count > 0 && _now - _born[_first] > Time)
        {
            _first = (_first + 1) % Capacity;
            _count--;
        }
        if (!Emitting) return;
        var p = Transform.Position;
        var at = new Vector2(p.X, p.Y);
        if (_count > 0 && Vector2.DistanceSquared(GetPosition(_count - 1), at) < MinVertexDistance * MinVertexDistance) return;
        if (_count == Capacity)
        {
            _first = (_first + 1) % Capacity;
            _count--;
        }
        int i = (_first + _count) % Capacity;
        _points[i] = at;
        _born[i] = _now;
        _count++;
    }

    protected override Scene.Component Clone()
    {
        var copy = (TrailRenderer)base.Clone();
        copy._points = new Vector2[Capacity];
        copy._born = new float[Capacity];
        copy._first = 0;
        copy._count = 0;
        return copy;
    }

    protected internal override void Draw(in RenderContext ctx)
    {
        if (_count < 1) return;
        var head = Transform.Position;
        var prev = ctx.Projection.WorldToSurface(new Vector2(head.X, head.Y));
        float ppu = ctx.Projection.PixelsPerUnit;
        // from the object back to the oldest point: k is 0 at the object, 1 at the tail
        for (int n = _count - 1; n >= 0; n--)
        {
            int i = (_first + n) % Capacity;
            float age = Time > 0 ? Math.Clamp((_now - _born[i]) / Time, 0, 1) : 1;
            var next = ctx.Projection.WorldToSurface(_points[i]);
            float width = MathF.Max(1f, (StartWidth + (EndWidth - StartWidth) * age) * WidthMultiplier * ppu);
            var c = Color.Lerp(StartColor, EndColor, age);
            if (c.A > 0.004f) ctx.Backend.DrawLine(prev, next, width, c.ToRgba());
            prev = next;
        }
    }
}
