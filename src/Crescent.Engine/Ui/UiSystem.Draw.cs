/*
 * Paints the UI for one frame by walking the scene tree under each batch that the collection step
 * found. The entry point refreshes the batch list, works out the group state and clip that a batch
 * root inherits from its ancestors, then hands over to a recursive walk that draws a parent before
 * its children. Group state goes down as an argument, while a clip is a begin/end pair around a
 * subtree.
 */
using Crescent.Engine.Backend;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Ui;

public sealed partial class UiSystem
{
    internal void Draw(IBackend backend)
    {
        Collect();
        LastDrawnCount = 0;
        foreach (var batch in _batches)
        {
            var space = batch.Canvas.Space;
            var (group, clip) = Inherited(batch.Canvas, space);
            if (clip is { } c) backend.BeginClip(c);
            DrawNode(backend, batch.Canvas.SceneObject, group, space, true);
            if (clip != null) backend.EndClip();
        }
    }

    private void DrawNode(IBackend backend, SceneObject obj, GroupState group, in CanvasSpace space, bool batchRoot)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        // Such a canvas has a batch of its own, so drawing it here as well would paint it twice
        // and out of its sorting order.
        if (!batchRoot && EnabledCanvas(obj) is { OverrideSorting: true }) return;
        for (int i = 0; i < obj.ComponentCount; i++)
            if (obj.GetComponentAt(i) is CanvasGroup { Enabled: true } g) group = group.With(g);
        if (group.Alpha <= 0) return;
        bool masked = false;
        for (int i = 0; i < obj.ComponentCount; i++)
        {
            var comp = obj.GetComponentAt(i);
            if (comp is Graphic { IsActiveAndEnabled: true } graphic)
            {
                var ctx = new UiDrawContext(backend, space, _presentation, group.Alpha * (graphic.Material?.AlphaFactor ?? 1f));
                try { graphic.DrawContent(ctx); }
                catch (Exception e) { EngineContext.Report(e); }
                LastDrawnCount++;
            }
            else if (comp is Shine { IsActiveAndEnabled: true } shine)
                shine.DrawOver(new UiDrawContext(backend, space, _presentation, group.Alpha));
            else if (comp is RectMask { Enabled: true } && obj.Transform is RectTransform)
                masked = true;
        }
        // The clip opens only after this object's own components are drawn, so the mask cuts its
        // children but not itself.
        if (masked) backend.BeginClip(SurfaceBounds((RectTransform)obj.Transform, space));
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) DrawNode(backend, t.GetChild(i).SceneObject, group, space, false);
        if (masked) backend.EndClip();
    }
}
