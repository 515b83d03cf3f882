using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Ui;

public sealed partial class UiSystem
{
    private readonly List<RaycastResult> _hits = new();
    private int _depth;
    private static readonly Comparison<RaycastResult> TopmostFirst = (a, b) => b.Depth.CompareTo(a.Depth);

    /// <summary>
    /// Every raycast target under a screen point (pixels, origin bottom-left), the topmost first.
    /// Only canvases with an enabled <see cref="GraphicRaycaster"/> take part; canvas groups that
    /// do not block raycasts and masks that cut the point off hide what lies under them.
    /// </summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        Collect();
        _depth = 0;
        foreach (var batch in _batches)
        {
            var space = batch.Canvas.Space;
            var (group, clip) = Inherited(batch.Canvas, space);
            var surface = new Vector2(screenPoint.X, space.ScreenHeight - screenPoint.Y);
            if (clip is { } c && !c.Contains(surface)) continue;
            HitNode(batch.Canvas.SceneObject, group, space, screenPoint, surface, true, false, batch.Canvas.EffectiveSortingOrder, results);
        }
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(results).Sort(TopmostFirst);
    }

    /// <summary>Whether any UI is under a screen point.</summary>
    public bool IsPointerOverUi(Vector2 screenPoint)
    {
        RaycastAll(screenPoint, _hits);
        return _hits.Count > 0;
    }

    /// <summary>Whether any UI is under the pointer (the first touch, or the mouse) now.</summary>
    public bool IsPointerOverUi() => IsPointerOverUi(PointerScreenPosition);

    /// <summary>The pointer in screen pixels, origin bottom-left.</summary>
    public Vector2 PointerScreenPosition
    {
        get
        {
            var input = _presentation.Context.Input;
            return new Vector2(input.PointerPosition.X, _presentation.Screen.Height - input.PointerPosition.Y);
        }
    }

    private void HitNode(SceneObject obj, GroupState group, in CanvasSpace space, Vector2 screen, Vector2 surface,
        bool batchRoot, bool raycastable, int order, List<RaycastResult> results)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        var canvas = EnabledCanvas(obj);
        if (!batchRoot && canvas is { OverrideSorting: true }) return;
        if (canvas != null) raycastable = HasEnabled<GraphicRaycaster>(obj);
        for (int i = 0; i < obj.ComponentCount; i++)
            if (obj.GetComponentAt(i) is CanvasGroup { Enabled: true } g) group = group.With(g);
        // a child group that ignores its parents may block raycasts again, so the walk goes on
        for (int i = 0; i < obj.ComponentCount; i++)
        {
            if (obj.GetComponentAt(i) is not Graphic { IsActiveAndEnabled: true } graphic) continue;
            _depth++;
            if (!raycastable || !group.BlocksRaycasts || !graphic.RaycastTarget || obj.Transform is not RectTransform rt) continue;
            var local3 = rt.InverseTransformPoint(space.ScreenToWorld(screen, rt.Position.Z));
            var local = new Vector2(local3.X, local3.Y);
            if (rt.Rect.Contains(local) && graphic.IsRaycastLocationValid(local))
                results.Add(new RaycastResult(graphic, canvas ?? NearestCanvas(obj), order, _depth));
        }
        if (HasEnabled<RectMask>(obj) && obj.Transform is RectTransform mrt && !SurfaceBounds(mrt, space).Contains(surface))
            return;
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) HitNode(t.GetChild(i).SceneObject, group, space, screen, surface, false, raycastable, order, results);
    }

    private static Canvas NearestCanvas(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (EnabledCanvas(o) is { } c) return c;
        throw new InvalidOperationException("graphic outside any canvas");
    }
}
