using System.Runtime.InteropServices;
using Crescent.Engine.Backend;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Render;

/// <summary>
/// Draws the world: every enabled camera by depth, each drawing the active renderers of the loaded
/// scenes ordered by sorting order and then hierarchy. A camera with a blur asks the backend to
/// blur what is drawn so far, so the UI drawn after it stays sharp.
/// </summary>
public sealed class RenderSystem
{
    private readonly Presentation _presentation;
    private readonly List<Camera> _cameras = new();
    private readonly List<(Renderer R, int Index)> _renderers = new();
    // cached comparisons sorted over spans: List.Sort wraps its comparer in a new delegate each call
    private static readonly Comparison<(Renderer R, int Index)> ByOrder = (a, b) =>
        a.R.SortingOrder != b.R.SortingOrder ? a.R.SortingOrder.CompareTo(b.R.SortingOrder) : a.Index.CompareTo(b.Index);
    private static readonly Comparison<Camera> ByDepth = (a, b) => a.Depth.CompareTo(b.Depth);

    internal RenderSystem(Presentation presentation) => _presentation = presentation;

    /// <summary>Renderers drawn in the last frame, in drawing order (for tests and benchmarks).</summary>
    public int LastDrawnCount { get; private set; }

    public Camera? MainCamera
    {
        get
        {
            Collect();
            Camera? first = null;
            foreach (var c in _cameras)
            {
                if (c.IsMain) return c;
                first ??= c;
            }
            return first;
        }
    }

    internal void Draw(IBackend backend)
    {
        Collect();
        CollectionsMarshal.AsSpan(_cameras).Sort(ByDepth);
        CollectionsMarshal.AsSpan(_renderers).Sort(ByOrder);
        LastDrawnCount = 0;
        foreach (var cam in _cameras)
        {
            var proj = cam.Projection;
            if (cam.ClearsBackground) backend.DrawRect(new RectF(0, 0, backend.SurfaceWidth, backend.SurfaceHeight), cam.BackgroundColor.ToRgba());
            var ctx = new RenderContext(backend, proj, _presentation);
            foreach (var (r, _) in _renderers)
            {
                if ((cam.CullingMask & (1 << r.Layer)) == 0) continue;
                try { r.Draw(ctx); }
                catch (Exception e) { EngineContext.Report(e); }
                LastDrawnCount++;
            }
            if (cam.GetComponent<ScreenBlur>() is { IsActiveAndEnabled: true, BlurAmount: > 0 } blur && backend is IBackendEffects fx)
                fx.BlurSurface(blur.BlurAmount);
        }
    }

    private void Collect()
    {
        _cameras.Clear();
        _renderers.Clear();
        var graph = _presentation.Context.Scenes;
        for (int i = 0; i < graph.SceneCount; i++)
        {
            var scene = graph.GetSceneAt(i);
            if (!scene.IsLoaded) continue;
            WalkRoots(scene);
        }
        WalkRoots(graph.Persistent);
    }

    // indexing, since enumerating the read-only list boxes an enumerator every frame
    private void WalkRoots(SceneInstance scene)
    {
        var roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++) Walk(roots[i]);
    }

    private void Walk(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        for (int i = 0; i < obj.ComponentCount; i++)
        {
            var c = obj.GetComponentAt(i);
            if (c is Renderer { IsActiveAndEnabled: true } r) _renderers.Add((r, _renderers.Count));
            else if (c is Camera { IsActiveAndEnabled: true } cam) _cameras.Add(cam);
        }
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i).SceneObject);
    }
}
