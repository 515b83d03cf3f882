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
    private readonly DrawOrder<Camera> _cameras = new(c => c.Depth);
    private readonly DrawOrder<Renderer> _renderers = new(r => r.SortingOrder);

    internal RenderSystem(Presentation presentation) => _presentation = presentation;

    /// <summary>Renderers drawn in the last frame, in drawing order (for tests and benchmarks).</summary>
    public int LastDrawnCount { get; private set; }

    /// <summary>How many times the renderers were sorted since this system was made (for tests and benchmarks).</summary>
    public int RendererSorts => _renderers.SortCount;

    public Camera? MainCamera
    {
        get
        {
            Collect();
            Camera? first = null;
            foreach (var c in _cameras.Sorted)
            {
                if (c.IsMain) return c;
                first ??= c;
            }
            return first;
        }
    }

    // set between the frame's clear and its drawing: the cameras are collected and the first one's fill was the clear
    private bool _collected;
    private Camera? _clearedBy;

    /// <summary>
    /// The background of the first camera when it is opaque: the frame's clear paints it, and that camera
    /// does not fill the surface a second time. Transparent (no clear, no background) when that camera's first
    /// renderer paints the whole surface opaquely anyway.
    /// </summary>
    internal Rgba? TakeFirstClear()
    {
        Collect();
        _collected = true;
        _clearedBy = null;
        var cameras = _cameras.Sorted;
        if (_presentation.Context.Backend is IBackendEffects fx)
            foreach (var cam in cameras)
                if (cam.GetComponent<ScreenBlur>() is { IsActiveAndEnabled: true, BlurAmount: > 0 })
                {
                    fx.ExpectBlur();
                    break;
                }
        if (cameras.Count == 0) return null;
        if (FirstDrawPaintsAll(cameras[0]))
        {
            _clearedBy = cameras[0];
            return Rgba.Transparent;
        }
        if (!cameras[0].ClearsBackground) return null;
        var color = cameras[0].BackgroundColor.ToRgba();
        if (color.A != 255) return null;
        _clearedBy = cameras[0];
        return color;
    }

    // the first renderer the camera draws is an opaque backdrop over the whole surface: no clear is needed under it
    private bool FirstDrawPaintsAll(Camera camera)
    {
        var renderers = _renderers.Sorted;
        var backend = _presentation.Context.Backend;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if ((camera.CullingMask & (1 << r.Layer)) == 0) continue;
            return r is SpriteRenderer sr && sr.PaintsWholeSurface(camera.Projection, backend.SurfaceWidth, backend.SurfaceHeight);
        }
        return false;
    }

    internal void Draw(IBackend backend)
    {
        if (!_collected)
        {
            Collect();
            _clearedBy = null;
        }
        _collected = false;
        LastDrawnCount = 0;
        _presentation.Backdrops.BeginFrame();
        var renderers = _renderers.Sorted;
        foreach (var cam in _cameras.Sorted)
        {
            var proj = cam.Projection;
            if (cam.ClearsBackground && cam != _clearedBy) backend.DrawRect(new RectF(0, 0, backend.SurfaceWidth, backend.SurfaceHeight), cam.BackgroundColor.ToRgba());
            var ctx = new RenderContext(backend, proj, _presentation);
            for (int i = 0; i < renderers.Count; i++)
            {
                var r = renderers[i];
                if ((cam.CullingMask & (1 << r.Layer)) == 0) continue;
                try { r.Draw(ctx); }
                catch (Exception e) { EngineContext.Report(e); }
                LastDrawnCount++;
            }
            if (cam.GetComponent<ScreenBlur>() is { IsActiveAndEnabled: true, BlurAmount: > 0 } blur && backend is IBackendEffects fx)
                fx.BlurSurface(blur.BlurAmount);
        }
        _clearedBy = null;
    }

    private void Collect()
    {
        _cameras.BeginWalk();
        _renderers.BeginWalk();
        var graph = _presentation.Context.Scenes;
        for (int i = 0; i < graph.SceneCount; i++)
        {
            var scene = graph.GetSceneAt(i);
            if (!scene.IsLoaded) continue;
            WalkRoots(scene);
        }
        WalkRoots(graph.Persistent);
        _cameras.EndWalk();
        _renderers.EndWalk();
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
            if (c is Renderer { IsActiveAndEnabled: true } r) _renderers.Add(r);
            else if (c is Camera { IsActiveAndEnabled: true } cam) _cameras.Add(cam);
        }
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i).SceneObject);
    }
}
