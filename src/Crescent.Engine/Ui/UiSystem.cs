using System.Runtime.InteropServices;
using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Ui;

/// <summary>
/// The UI of one engine context: finds the canvases of the loaded scenes each frame, places root
/// canvases on the screen, draws them in sorting order (then hierarchy order), answers raycasts
/// and turns the pointer into pointer, click, drag and scroll events.
/// </summary>
public sealed partial class UiSystem
{
    private readonly Presentation _presentation;
    private readonly List<Batch> _batches = new();
    private readonly List<RectF> _clipStack = new();
    private static readonly Comparison<Batch> ByOrder = (a, b) =>
        a.Overlay != b.Overlay ? a.Overlay.CompareTo(b.Overlay)
        : a.Order != b.Order ? a.Order.CompareTo(b.Order)
        : a.Index.CompareTo(b.Index);

    private readonly record struct Batch(Canvas Canvas, int Order, int Index, bool Overlay);

    internal UiSystem(Presentation presentation) => _presentation = presentation;

    /// <summary>Distance in pixels the pointer must move while pressed before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Graphics drawn in the last frame.</summary>
    public int LastDrawnCount { get; private set; }

    /// <summary>The canvases found in the last collection, in drawing order.</summary>
    public IEnumerable<Canvas> DrawOrder
    {
        get
        {
            Collect();
            foreach (var b in _batches) yield return b.Canvas;
        }
    }

    private IBackend Backend => _presentation.Context.Backend;

    /// <summary>Finds the canvases to draw and places the root ones on the screen.</summary>
    internal void Collect()
    {
        _batches.Clear();
        var graph = _presentation.Context.Scenes;
        for (int i = 0; i < graph.SceneCount; i++)
        {
            var scene = graph.GetSceneAt(i);
            if (!scene.IsLoaded) continue;
            WalkRoots(scene);
        }
        WalkRoots(graph.Persistent);
        // a span sort with a cached comparison allocates nothing
        CollectionsMarshal.AsSpan(_batches).Sort(ByOrder);
    }

    // indexing, since enumerating the read-only list boxes an enumerator every frame
    private void WalkRoots(SceneInstance scene)
    {
        var roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++) Walk(roots[i], false);
    }

    private void Walk(SceneObject obj, bool inCanvas)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        var canvas = EnabledCanvas(obj);
        if (canvas != null && (!inCanvas || canvas.OverrideSorting))
        {
            bool root = !inCanvas;
            if (root) canvas.PlaceOnScreen();
            var rootCanvas = root ? canvas : canvas.RootCanvas;
            _batches.Add(new Batch(canvas, root ? canvas.SortingOrder : canvas.SortingOrder, _batches.Count,
                rootCanvas.RenderMode == RenderMode.ScreenSpaceOverlay));
        }
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i).SceneObject, inCanvas || canvas != null);
    }

    private static Canvas? EnabledCanvas(SceneObject obj)
    {
        for (int i = 0; i < obj.ComponentCount; i++)
            if (obj.GetComponentAt(i) is Canvas { Enabled: true } c) return c;
        return null;
    }

    private static bool HasEnabled<T>(SceneObject obj) where T : Behaviour
    {
        for (int i = 0; i < obj.ComponentCount; i++)
            if (obj.GetComponentAt(i) is T { Enabled: true }) return true;
        return false;
    }

    /// <summary>The screen rectangle of an element on the surface (y down), as the box around its corners.</summary>
    internal static RectF SurfaceBounds(RectTransform rt, in CanvasSpace space)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            var s = space.WorldToSurface(c);
            minX = MathF.Min(minX, s.X); maxX = MathF.Max(maxX, s.X);
            minY = MathF.Min(minY, s.Y); maxY = MathF.Max(maxY, s.Y);
        }
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(0, MathF.Min(a.Right, b.Right) - x), MathF.Max(0, MathF.Min(a.Bottom, b.Bottom) - y));
    }

    /// <summary>The group state and the mask clip of everything above a batch's root.</summary>
    private (GroupState Group, RectF? Clip) Inherited(Canvas canvas, in CanvasSpace space)
    {
        var parent = canvas.SceneObject.Parent;
        var group = parent != null ? GroupState.At(parent) : GroupState.None;
        RectF? clip = null;
        for (var o = parent; o != null; o = o.Parent)
            if (HasEnabled<RectMask>(o) && o.Transform is RectTransform rt)
            {
                var r = SurfaceBounds(rt, space);
                clip = clip is { } c ? Intersect(c, r) : r;
            }
        return (group, clip);
    }
}
