using System;
using System.Collections.Generic;
using Kit.Utilites;

/// <summary>
/// Windows that other parts of the game build, named by class: while a class is not registered the
/// request is skipped with one log line, so the caller's next step still runs.
/// </summary>
public static class LaterWindows
{
    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);

    public static bool Exists(string className) => WindowClassRegistry.Find(className) != null;

    /// <summary>Opens the window when its class exists; null (logged once per class) when it does not.</summary>
    public static BaseWindow? Create(WindowMgr? wndMgr, string className, WndType kind, string assetName = "")
    {
        if (wndMgr == null) return null;
        if (!Exists(className))
        {
            lock (Reported)
                if (Reported.Add(className)) CDebug.LogFormat("window [{0}] is not built yet, skipped", className);
            return null;
        }
        return wndMgr.CreateWindow(className, kind, assetName);
    }

    /// <summary>Shows a live window of the class, when there is one.</summary>
    public static void Show(WindowMgr? wndMgr, string className)
    {
        var type = WindowClassRegistry.Find(className);
        var wnd = type == null ? null : wndMgr?.GetWindowObj(type);
        if (wnd != null) wndMgr!.ShowWindow(wnd.wndId);
    }

    public static void Hide(WindowMgr? wndMgr, string className)
    {
        var type = WindowClassRegistry.Find(className);
        var wnd = type == null ? null : wndMgr?.GetWindowObj(type);
        if (wnd != null) wndMgr!.HideWindow(wnd.wndId);
    }

    public static bool IsLiveOrPending(WindowMgr? wndMgr, string className)
    {
        var type = WindowClassRegistry.Find(className);
        return type != null && wndMgr != null && (wndMgr.IsWndExists(type) || wndMgr.IsActWndExists(type));
    }

    internal static void ResetReports()
    {
        lock (Reported) Reported.Clear();
    }
}
