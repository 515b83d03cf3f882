using Kit.Utilites;

/// <summary>Consoles of the feature locations, named by class: a class not built yet is skipped with a log line.</summary>
public static class FeatureConsoles
{
    public static BaseWindow? PrepareHidden(WindowMgr? wndMgr, string className, string assetName = "")
    {
        var type = WindowClassRegistry.Find(className);
        if (wndMgr == null) return null;
        if (type == null)
        {
            CDebug.LogFormat("console [{0}] is not built yet, skipped", className);
            return null;
        }
        return wndMgr.CreateHideWindow(type, WndType.console, 0, assetName);
    }

    public static void Close(WindowMgr? wndMgr, string className)
    {
        var type = WindowClassRegistry.Find(className);
        var wnd = type == null ? null : wndMgr?.GetWindowObj(type);
        if (wnd != null) wndMgr!.CloseWindow(wnd.wndId);
    }

    /// <summary>Shows the console and puts it first among its siblings.</summary>
    public static void ShowFirst(WindowMgr? wndMgr, string className)
    {
        var type = WindowClassRegistry.Find(className);
        var wnd = type == null ? null : wndMgr?.GetWindowObj(type);
        if (wnd == null) return;
        wndMgr!.ShowWindow(wnd.wndId);
        if (Crescent.Engine.Scene.EngineObject.IsAlive(wnd)) wnd.Transform.SetAsFirstSibling();
    }
}
