/// <summary>
/// Entries into locations that nothing in the game opens, for the developer tools: the map starts the asked
/// switch as soon as it is idle.
/// </summary>
public static class DeveloperEntry
{
    /// <summary>The event location is entered once the map is idle. Set by the boot from its settings.</summary>
    public static bool EventRequested { get; internal set; }

    /// <summary>Starts the asked switch; true when it did.</summary>
    public static bool TryEnter(LocationMgr? locMgr)
    {
        if (!EventRequested || locMgr == null || locMgr.RunningSwitch() != null) return false;
        EventRequested = false;
        Kit.Utilites.CDebug.Log("developer entry: event location");
        locMgr.StartTLELocation();
        return true;
    }
}
