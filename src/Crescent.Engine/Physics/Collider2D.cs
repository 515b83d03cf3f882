using System.Numerics;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Physics;

/// <summary>
/// A shape in the plane that ray casts and the physics step test against. Shapes follow their object's
/// world position and scale; boxes stay upright (the object's turn is not applied).
/// </summary>
public abstract class Collider2D : Behaviour
{
    public Vector2 Offset { get; set; }

    internal int Id;
    internal Physics2D? World;

    /// <summary>The shape's centre in world space.</summary>
    public Vector2 Center
    {
        get
        {
            var p = Transform.TransformPoint(new Vector3(Offset, 0));
            return new Vector2(p.X, p.Y);
        }
    }

    protected override void OnEnable() => Physics2D.Of(SceneObject.Graph.Context).Add(this);

    protected override void OnDisable() => World?.Remove(this);

    protected override void OnDestroy() => World?.Remove(this);

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        Id = 0;
        World = null;
    }

    /// <summary>Whether a world point lies inside the shape.</summary>
    public abstract bool OverlapPoint(Vector2 point);

    /// <summary>The nearest entry of a ray (unit direction) into the shape within a distance, with the surface normal there.</summary>
    public abstract bool Raycast(Vector2 origin, Vector2 direction, float distance, out float hitDistance, out Vector2 normal);

    /// <summary>The point of the shape nearest to a world point (the point itself when inside).</summary>
    public abstract Vector2 ClosestPoint(Vector2 point);
}

/// <summary>A circle of a radius in the object's units, scaled by the larger of its world scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public override bool OverlapPoint(Vector2 point) => Vector2.DistanceSquared(point, Center) <= WorldRadius * WorldRadius;

    public override Vector2 ClosestPoint(Vector2 point)
    {
        var c = Center;
        float r = WorldRadius;
        var d = point - c;
        float len = d.Length();
        return len <= r ? point : c + d / len * r;
    }

    public override bool Raycast(Vector2 origin, Vector2 direction, float distance, out float hitDistance, out Vector2 normal)
    {
        hitDistance = 0;
        normal = Vector2.Zero;
        var c = Center;
        float r = WorldRadius;
        var m = origin - c;
        float b = Vector2.Dot(m, direction);
        float cc = m.LengthSquared() - r * r;
        if (cc <= 0)
        {
            // starting inside: the hit is at the origin, facing back along the ray
            normal = -direction;
            return true;
        }
        if (b > 0) return false;
        float disc = b * b - cc;
        if (disc < 0) return false;
        float t = -b - MathF.Sqrt(disc);
        if (t > distance) return false;
        hitDistance = t;
        normal = Vector2.Normalize(origin + direction * t - c);
        return true;
    }
}

/// <summary>An upright box of a size in the object's units, scaled by its world scale.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 HalfExtents
    {
        get
        {
            var s = Transform.LossyScale;
            return new Vector2(MathF.Abs(Size.X * s.X), MathF.Abs(Size.Y * s.Y)) * 0.5f;
        }
    }

    public override bool OverlapPoint(Vector2 point)
    {
        var d = Vector2.Abs(point - Center);
        var h = HalfExtents;
        return d.X <= h.X && d.Y <= h.Y;
    }

    public override Vector2 ClosestPoint(Vector2 point)
    {
        var c = Center;
        var h = HalfExtents;
        return Vector2.Clamp(point, c - h, c + h);
    }

    public override bool Raycast(Vector2 origin, Vector2 direction, float distance, out float hitDistance, out Vector2 normal)
    {
        hitDistance = 0;
        normal = Vector2.Zero;
        var c = Center;
        var h = HalfExtents;
        var lo = c - h;
        var hi = c + h;
        if (OverlapPoint(origin))
        {
            normal = -direction;
            return true;
        }
        float tmin = 0, tmax = distance;
        Vector2 n = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            float o = axis == 0 ? origin.X : origin.Y;
            float d = axis == 0 ? direction.X : direction.Y;
            float a = axis == 0 ? lo.X : lo.Y, b = axis == 0 ? hi.X : hi.Y;
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < a || o > b) return false;
                continue;
            }
            float t1 = (a - o) / d, t2 = (b - o) / d;
            float sign = -1;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1;
            }
            if (t1 > tmin)
            {
                tmin = t1;
                n = axis == 0 ? new Vector2(sign, 0) : new Vector2(0, sign);
            }
            tmax = MathF.Min(tmax, t2);
            if (tmin > tmax) return false;
        }
        hitDistance = tmin;
        normal = n;
        return true;
    }
}
