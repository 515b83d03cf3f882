using System.Numerics;
using System.Runtime.CompilerServices;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Physics;

/// <summary>What a ray or point query met.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance);

/// <summary>A contact that has just begun: the other collider, the contact point and the normal pointing at the receiver.</summary>
public readonly record struct Collision2D(Collider2D Collider, Collider2D OtherCollider, Vector2 Point, Vector2 Normal)
{
    public SceneObject SceneObject => Collider.SceneObject;
}

/// <summary>
/// The plane's colliders, ray and point queries against them, and the fixed physics step: behaviours get
/// <see cref="PhysicsBehaviour.FixedUpdate"/>, bodies move by their velocity, and every pair with a body
/// that has just begun to touch reports its contact to both sides. One per engine, made on first use.
/// </summary>
public sealed class Physics2D
{
    public const float DefaultFixedStep = 0.02f;
    private const int MaxStepsPerFrame = 5;

    private static readonly ConditionalWeakTable<EngineContext, Physics2D> Installed = new();

    private readonly EngineContext _context;
    private readonly List<Collider2D?> _colliders = new();
    private readonly List<PhysicsBehaviour?> _behaviours = new();
    private readonly List<Rigidbody2D?> _bodies = new();
    private HashSet<long> _touching = new();
    private HashSet<long> _touchingNext = new();
    private int _nextId = 1;
    private float _accumulated;
    private bool _stepping;

    private Physics2D(EngineContext context)
    {
        _context = context;
        context.Loop.OnUpdate(RunFrame);
    }

    public static Physics2D Of(EngineContext context) => Installed.GetValue(context, c => new Physics2D(c));

    public static Physics2D Current => Of(EngineContext.Current);

    /// <summary>Seconds of one physics step.</summary>
    public float FixedStep { get; set; } = DefaultFixedStep;

    /// <summary>Steps run since the engine began.</summary>
    public long StepCount { get; private set; }

    public int ColliderCount
    {
        get
        {
            int n = 0;
            foreach (var c in _colliders) if (c != null) n++;
            return n;
        }
    }

    internal void Add(Collider2D c)
    {
        if (c.World == this) return;
        c.World = this;
        if (c.Id == 0) c.Id = _nextId++;
        _colliders.Add(c);
    }

    internal void Remove(Collider2D c)
    {
        if (c.World != this) return;
        c.World = null;
        int i = _colliders.IndexOf(c);
        if (i >= 0) _colliders[i] = null;
    }

    internal void Add(PhysicsBehaviour b)
    {
        if (!_behaviours.Contains(b)) _behaviours.Add(b);
    }

    internal void Remove(PhysicsBehaviour b)
    {
        int i = _behaviours.IndexOf(b);
        if (i >= 0) _behaviours[i] = null;
    }

    internal void Add(Rigidbody2D b)
    {
        if (!_bodies.Contains(b)) _bodies.Add(b);
    }

    internal void Remove(Rigidbody2D b)
    {
        int i = _bodies.IndexOf(b);
        if (i >= 0) _bodies[i] = null;
    }

    private void RunFrame()
    {
        _accumulated += _context.Clock.DeltaTime;
        int steps = 0;
        while (_accumulated >= FixedStep && steps < MaxStepsPerFrame)
        {
            _accumulated -= FixedStep;
            Step(FixedStep);
            steps++;
        }
        // a long stall does not replay itself over the next frames
        if (steps == MaxStepsPerFrame) _accumulated = 0;
    }

    /// <summary>One physics step of the given seconds.</summary>
    public void Step(float dt)
    {
        if (_stepping) return;
        _stepping = true;
        try
        {
            StepCount++;
            int n = _behaviours.Count;
            for (int i = 0; i < n; i++)
            {
                var b = _behaviours[i];
                if (b == null || !b.IsActiveAndEnabled) continue;
                try { b.InvokeFixedUpdate(dt); }
                catch (Exception e) { EngineContext.Report(e); }
            }
            n = _bodies.Count;
            for (int i = 0; i < n; i++)
            {
                var b = _bodies[i];
                if (b == null || !b.IsActiveAndEnabled || b.Velocity == Vector2.Zero) continue;
                b.Transform.Position += new Vector3(b.Velocity * dt, 0);
            }
            FindContacts();
        }
        finally
        {
            _stepping = false;
            Compact();
        }
    }

    private void FindContacts()
    {
        _touchingNext.Clear();
        int bodies = _bodies.Count;
        for (int bi = 0; bi < bodies; bi++)
        {
            var body = _bodies[bi];
            if (body == null || !body.IsActiveAndEnabled) continue;
            var bodyObj = body.SceneObject;
            int count = _colliders.Count;
            for (int i = 0; i < count; i++)
            {
                var a = _colliders[i];
                if (a == null || a.SceneObject != bodyObj || !a.IsActiveAndEnabled) continue;
                for (int j = 0; j < count; j++)
                {
                    var b = _colliders[j];
                    if (b == null || b == a || b.SceneObject == bodyObj || !b.IsActiveAndEnabled) continue;
                    // a pair of two bodies is seen from both; count it once
                    if (b.SceneObject.GetComponent<Rigidbody2D>() is { IsActiveAndEnabled: true } && b.Id < a.Id) continue;
                    if (!Touches(a, b, out var point, out var normal)) continue;
                    long key = Key(a.Id, b.Id);
                    _touchingNext.Add(key);
                    if (_touching.Contains(key)) continue;
                    Report(a, b, point, normal);
                    Report(b, a, point, -normal);
                }
            }
        }
        (_touching, _touchingNext) = (_touchingNext, _touching);
    }

    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private static void Report(Collider2D receiver, Collider2D other, Vector2 point, Vector2 normal)
    {
        if (!receiver.SceneObject.Alive) return;
        var obj = receiver.SceneObject;
        var hit = new Collision2D(other, receiver, point, normal);
        for (int i = 0; i < obj.ComponentCount; i++)
        {
            if (obj.GetComponentAt(i) is not PhysicsBehaviour pb || !pb.IsActiveAndEnabled) continue;
            try { pb.InvokeCollisionEnter(hit); }
            catch (Exception e) { EngineContext.Report(e); }
        }
    }

    /// <summary>
    /// Whether two shapes touch, with the contact point on b's surface and the normal pointing from b
    /// towards a (the way a would be pushed out).
    /// </summary>
    public static bool Touches(Collider2D a, Collider2D b, out Vector2 point, out Vector2 normal)
    {
        point = Vector2.Zero;
        normal = Vector2.Zero;
        if (a is CircleCollider2D ca)
        {
            var c = ca.Center;
            float r = ca.WorldRadius;
            if (b is CircleCollider2D cb)
            {
                var d = c - cb.Center;
                float rr = r + cb.WorldRadius;
                if (d.LengthSquared() > rr * rr) return false;
                normal = d.LengthSquared() > 1e-12f ? Vector2.Normalize(d) : Vector2.UnitY;
                point = cb.Center + normal * cb.WorldRadius;
                return true;
            }
            var q = b.ClosestPoint(c);
            var dq = c - q;
            if (dq.LengthSquared() > r * r) return false;
            point = q;
            normal = dq.LengthSquared() > 1e-12f ? Vector2.Normalize(dq) : BoxPush(c, (BoxCollider2D)b);
            return true;
        }
        if (b is CircleCollider2D)
        {
            if (!Touches(b, a, out var p, out var n)) return false;
            // seen from the circle: the same contact with the normal turned round
            normal = -n;
            point = p;
            return true;
        }
        var ba = (BoxCollider2D)a;
        var bb = (BoxCollider2D)b;
        var delta = ba.Center - bb.Center;
        var overlap = ba.HalfExtents + bb.HalfExtents - Vector2.Abs(delta);
        if (overlap.X < 0 || overlap.Y < 0) return false;
        normal = overlap.X < overlap.Y ? new Vector2(MathF.Sign(delta.X) is 0 ? 1 : MathF.Sign(delta.X), 0) : new Vector2(0, MathF.Sign(delta.Y) is 0 ? 1 : MathF.Sign(delta.Y));
        point = bb.ClosestPoint(ba.Center);
        if (normal.X != 0) point.X = bb.Center.X + normal.X * bb.HalfExtents.X;
        else point.Y = bb.Center.Y + normal.Y * bb.HalfExtents.Y;
        return true;
    }

    // a centre inside a box goes out through the nearest side
    private static Vector2 BoxPush(Vector2 c, BoxCollider2D box)
    {
        var d = c - box.Center;
        var h = box.HalfExtents;
        float dx = h.X - MathF.Abs(d.X), dy = h.Y - MathF.Abs(d.Y);
        return dx < dy ? new Vector2(d.X < 0 ? -1 : 1, 0) : new Vector2(0, d.Y < 0 ? -1 : 1);
    }

    /// <summary>The nearest collider a ray meets within a distance (the direction need not be unit length).</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, out RaycastHit2D hit)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f) return false;
        var dir = Vector2.Normalize(direction);
        float best = float.MaxValue;
        bool found = false;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c == null || !c.IsActiveAndEnabled) continue;
            if (!c.Raycast(origin, dir, distance, out float t, out var n) || t >= best) continue;
            best = t;
            hit = new RaycastHit2D(c, origin + dir * t, n, t);
            found = true;
        }
        return found;
    }

    /// <summary>
    /// What a camera ray through a world point meets: the plane is seen face on, so it is the collider
    /// under the point, the one added last when several overlap.
    /// </summary>
    public bool GetRayIntersection(Vector2 point, out RaycastHit2D hit)
    {
        hit = default;
        for (int i = _colliders.Count - 1; i >= 0; i--)
        {
            var c = _colliders[i];
            if (c == null || !c.IsActiveAndEnabled || !c.OverlapPoint(point)) continue;
            hit = new RaycastHit2D(c, point, Vector2.Zero, 0);
            return true;
        }
        return false;
    }

    private void Compact()
    {
        _colliders.RemoveAll(static c => c == null);
        _behaviours.RemoveAll(static b => b == null);
        _bodies.RemoveAll(static b => b == null);
    }
}
