using System.Numerics;

namespace Crescent.Engine.Scene;

/// <summary>
/// Placement of a scene object relative to its parent: local position, Euler rotation in
/// degrees (applied Z, then X, then Y) and scale. Derived transforms (UI rectangles) hook
/// <see cref="OnTransformChanged"/> and <see cref="OnHierarchyChanged"/>.
/// </summary>
public partial class Transform : Component
{
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; LocalChanged(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set
        {
            _localEuler = value;
            _localRotation = EulerMath.ToQuaternion(value);
            LocalChanged();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            _localEuler = EulerMath.ToEuler(_localRotation);
            LocalChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; LocalChanged(); }
    }

    public Vector3 Position
    {
        get => _parent == null ? _localPosition : _parent.TransformPoint(_localPosition);
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => _parent == null ? _localRotation : _parent.Rotation * _localRotation;
        set => LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => _parent == null ? _localEuler : EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.ToQuaternion(value);
    }

    /// <summary>The product of the scales up the chain, ignoring the skew rotations can add.</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _parent.LossyScale * _localScale;

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _localPosition = position;
        LocalRotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = _localPosition + Vector3.Transform(local * _localScale, _localRotation);
        return _parent == null ? p : _parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = _parent == null ? world : _parent.InverseTransformPoint(world);
        return SafeDivide(Vector3.Transform(p - _localPosition, Quaternion.Inverse(_localRotation)), _localScale);
    }

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);
    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    public Vector3 TransformVector(Vector3 vector)
    {
        var v = Vector3.Transform(vector * _localScale, _localRotation);
        return _parent == null ? v : _parent.TransformVector(v);
    }

    /// <summary>
    /// Local to world, cached. Invariant: a transform whose cache is clean has clean ancestors, and a dirty
    /// one has dirty descendants; so reading walks up only to the first clean ancestor, and marking stops
    /// at the first descendant already dirty. Every write that moves a transform or changes its parent
    /// goes through <see cref="InvalidateWorld"/>.
    /// </summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                var m = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
                        * Matrix4x4.CreateTranslation(_localPosition);
                _world = _parent == null ? m : m * _parent.LocalToWorldMatrix;
                _worldDirty = false;
            }
            return _world;
        }
    }

    private Matrix4x4 _world;
    private bool _worldDirty = true;

    private void InvalidateWorld()
    {
        if (_worldDirty) return;
        _worldDirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].InvalidateWorld();
    }

    private void LocalChanged()
    {
        InvalidateWorld();
        OnTransformChanged();
    }

    public void Translate(Vector3 delta) => LocalPosition += delta;

    /// <summary>Called after any local value changes.</summary>
    protected virtual void OnTransformChanged() { }

    /// <summary>Called after the parent changes, also when an instanced copy is placed under its parent.</summary>
    protected virtual void OnHierarchyChanged() { }

    internal void NotifyHierarchyChanged() => OnHierarchyChanged();

    // A zero scale collapses the axis; mapping back onto it gives 0 instead of infinity.
    private static Vector3 SafeDivide(Vector3 v, Vector3 s) =>
        new(s.X == 0 ? 0 : v.X / s.X, s.Y == 0 ? 0 : v.Y / s.Y, s.Z == 0 ? 0 : v.Z / s.Z);

    internal void CopyLocalFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localEuler = other._localEuler;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        InvalidateWorld();
    }
}
