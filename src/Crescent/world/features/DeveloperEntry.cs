/// <summary>
/// Entries into locations that nothing in the game opens, for the developer tools: the map starts the asked
/// switch as soon as it is idle.
/// </summary>
public static class DeveloperEntry
{
    /// <summary>The event location is entered once the map is idle. Set by the boot from its settings.</summary>
    public static bool EventRequested => Run.EventRequested;

    /// <summary>This run's developer request.</summary>
    public sealed class RunOptions { public bool EventRequested; }

    public static RunOptions Run => RunState<RunOptions>.Current;

    /// <summary>Starts the asked switch; true when it did.</summary>
    public static bool TryEnter(LocationMgr? locMgr)
    {
        if (!EventRequested || locMgr == null || locMgr.RunningSwitch() != null) return false;
        Run.EventRequested = false;
        Kit.Utilites.CDebug.Log("developer entry: event location");
        locMgr.StartTLELocation();
        return true;
    }

    /// <summary>
    /// What keeps the map from being idle, for the line of a developer tool whose request never came to pass:
    /// the level being played, the window on top, or what else the map waits for.
    /// </summary>
    public static string WhatHoldsTheMap()
    {
        var windows = WorldModelLocator.GetInstance<WindowMgr>() as WindowMgr;
        var locations = WorldModelLocator.GetInstance<LocationMgr>() as LocationMgr;
        var match = WorldModelLocator.GetInstance<MatchMgr>() as MatchMgr;
        var data = WorldModelLocator.GetInstance<Kit.Utilites.DataMgr>() as Kit.Utilites.DataMgr;
        if (windows == null || locations == null || match == null) return "the game never came past its start";
        string? top = TopWindow(windows);
        string on = top != null ? " under the window " + top : "";
        if (match.IsGameStarted())
            return "level " + (data?.GetPlayerLevelInfo().level_num.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "?") + " is being played" + on;
        if (top == WindowMgr.LoadingClass) return "the loading window never closed";
        if (locations.GetCurrentLocObj() is not MainLocation map)
            return "the location " + (locations.GetCurrentLocObj()?.GetType().Name ?? "none") + " is on screen" + on;
        if (top != null) return "the window " + top + " covers it";
        if (windows.IsAnyActWndExists()) return "a window kept opening or closing";
        if (locations.IsCameraScroll() || locations.IsCheckAftrePlay()) return "the camera kept moving after a level";
        if (windows.IsCoinsToMainPanel()) return "coins kept flying to the main panel";
        if (map.acttype != LocActType.show || map.interactiveState != InteractiveState.start) return "the map never took taps";
        return "the map was not idle when the run ended";
    }

    /// <summary>The name of the top window, dialog or tip that is shown or opening; null when none is.</summary>
    private static string? TopWindow(WindowMgr windows)
    {
        for (int i = windows.wnds.Count - 1; i >= 0; i--)
        {
            ref var w = ref windows.wnds.Get<WndComponent>(i);
            if (w.wndtype is WndType.window or WndType.dialog or WndType.tips && WindowMgr.IsWndActive(w.acttype))
                return w.obj?.GetType().Name ?? w.wndname;
        }
        return null;
    }
}
