using System.Numerics;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Ui;

/// <summary>
/// The transform of a UI element: a rectangle placed inside its parent's rectangle by anchors,
/// pivot, anchored position and size delta (UI units, y up). The local position follows from
/// those and is kept in step; writing the position moves the anchored position instead.
/// </summary>
public sealed partial class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private bool _applying;

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; Relayout(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; Relayout(); } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; Relayout(); } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; Relayout(); } }
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; Relayout(); } }

    public Vector3 AnchoredPosition3D
    {
        get => new(_anchoredPosition, LocalPosition.Z);
        set
        {
            _anchoredPosition = new Vector2(value.X, value.Y);
            SetLocal(new Vector3(PivotInParent(), value.Z));
            RelayoutChildren();
        }
    }

    public Vector2 OffsetMin
    {
        get => RectLayout.OffsetMin(_anchoredPosition, _sizeDelta, _pivot);
        set => (_anchoredPosition, _sizeDelta) = ApplyOffsets(value, OffsetMax);
    }

    public Vector2 OffsetMax
    {
        get => RectLayout.OffsetMax(_anchoredPosition, _sizeDelta, _pivot);
        set => (_anchoredPosition, _sizeDelta) = ApplyOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in local space (origin at the pivot).</summary>
    public UiRect Rect => RectLayout.LocalRect(Size, _pivot);

    public Vector2 Size => RectLayout.Size(ParentRect.Size, _anchorMin, _anchorMax, _sizeDelta);

    public RectTransform? ParentRectTransform => Parent as RectTransform;

    /// <summary>Sets the size along one axis while keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentRect.Size;
        var sd = _sizeDelta;
        if (axis == 0) sd.X = size - parent.X * (_anchorMax.X - _anchorMin.X);
        else sd.Y = size - parent.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = sd;
    }

    /// <summary>Stretches over the whole parent with no offsets.</summary>
    public void StretchToParent()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _anchoredPosition = Vector2.Zero;
        _sizeDelta = Vector2.Zero;
        Relayout();
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = TransformPoint(new Vector3(r.X, r.Y, 0));
        corners[1] = TransformPoint(new Vector3(r.X, r.YMax, 0));
        corners[2] = TransformPoint(new Vector3(r.XMax, r.YMax, 0));
        corners[3] = TransformPoint(new Vector3(r.XMax, r.Y, 0));
    }

    /// <summary>Whether a world point, brought into this element's plane, lies inside its rectangle.</summary>
    public bool ContainsWorldPoint(Vector3 world)
    {
        var local = InverseTransformPoint(world);
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    private UiRect ParentRect => Parent is RectTransform p ? p.Rect : default;

    private Vector2 PivotInParent() => RectLayout.PivotPosition(ParentRect, _anchorMin, _anchorMax, _pivot, _anchoredPosition);

    private (Vector2, Vector2) ApplyOffsets(Vector2 min, Vector2 max)
    {
        var r = RectLayout.FromOffsets(min, max, _pivot);
        _anchoredPosition = r.AnchoredPosition;
        _sizeDelta = r.SizeDelta;
        Relayout();
        return (_anchoredPosition, _sizeDelta);
    }

    /// <summary>Places this element again from its layout values, then its children.</summary>
    internal void Relayout()
    {
        SetLocal(new Vector3(PivotInParent(), LocalPosition.Z));
        RelayoutChildren();
    }

    private void RelayoutChildren()
    {
        for (int i = 0; i < ChildCount; i++)
            if (GetChild(i) is RectTransform child) child.Relayout();
    }

    private void SetLocal(Vector3 p)
    {
        if (LocalPosition == p) return;
        _applying = true;
        try { LocalPosition = p; }
        finally { _applying = false; }
    }

    protected override void OnTransformChanged()
    {
        if (_applying) return;
        // the position was written from outside: the anchored position follows it
        var expected = PivotInParent();
        var actual = new Vector2(LocalPosition.X, LocalPosition.Y);
        if (actual != expected) _anchoredPosition += actual - expected;
    }

    protected override void OnHierarchyChanged() => Relayout();
}
