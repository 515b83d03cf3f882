using System.Collections.Generic;
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>The tip window's target test, in ui because the window manager asks it before any tip is open.</summary>
public static class TipTarget
{
    private static readonly List<RaycastResult> targetHits = new();

    /// <summary>
    /// Whether a tip's target can be tapped now: its window is shown, the widget is active and its centre lies
    /// on screen, and (with <paramref name="hitTest"/>) the topmost UI under that centre, leaving out
    /// <paramref name="ignore"/>'s tree, is the widget or belongs to its window. A tip without a target window
    /// has nothing to wait for; a missing widget never comes.
    /// </summary>
    public static bool IsShown(WindowMgr? wndMgr, string? wndName, string? path, SceneObject? ignore, bool hitTest)
    {
        if (string.IsNullOrEmpty(wndName)) return true;
        var wnd = wndMgr?.GetWindowObj(wndName);
        if (wnd == null || wnd.acttype != WndActType.show || !EngineObject.IsAlive(wnd.SceneObject) || !wnd.SceneObject.ActiveInHierarchy) return false;
        if (path == null) return true;
        var go = wnd.GetWidget(path);
        if (go == null || !go.ActiveInHierarchy || go.Transform is not RectTransform rt) return false;
        var canvas = go.GetComponentInParent<Canvas>()?.RootCanvas;
        if (canvas == null) return false;
        var space = canvas.Space;
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        var centre = space.WorldToScreen((corners[0] + corners[2]) * 0.5f);
        if (centre.X < 0 || centre.Y < 0 || centre.X > space.ScreenWidth || centre.Y > space.ScreenHeight) return false;
        if (!hitTest) return true;
        var ui = wndMgr!.GetCameraCmp()?.eventsys;
        if (ui == null) return true;
        ui.RaycastAll(centre, targetHits);
        foreach (var hit in targetHits)
        {
            var obj = hit.SceneObject;
            if (ignore != null && (obj == ignore || obj.Transform.IsChildOf(ignore.Transform))) continue;
            return obj == go || obj.Transform.IsChildOf(go.Transform) || obj.Transform.IsChildOf(wnd.SceneObject.Transform);
        }
        return true;
    }
}
