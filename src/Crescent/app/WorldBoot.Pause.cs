/*
 * Turns a pause into saved session data plus a set of scheduled reminders, and a resume into a
 * cleared set. On a pause, SendLocalNotification checks that reminders are allowed, and
 * SendNotifications collects them in the root's pool, sorts them by date and hands them over one
 * by one. The pool is only a work list, rebuilt from nothing on each pass.
 */
using Kit.Utilites;

/// <summary>
/// The pause hook: closes the play session and schedules the reminders that bring the player back;
/// resuming cancels them and reports a start from a notification once.
/// </summary>
public sealed partial class WorldBoot
{
    public void OnPause(bool paused)
    {
        // No data manager exists until Build has run, so an earlier pause or resume does nothing.
        if (dataMgr == null) return;
        if (paused)
        {
            dataMgr.AddAFSessionTime();
            dataMgr.SaveExternalLocalData();
            SendLocalNotification();
        }
        else
        {
            dataMgr.PrepareSessionAfterPause();
            GlobalUtilites.ClearNotifications();
            root.NotificationPool.Clear();
            ReportStartNotification();
        }
    }

    private void ReportStartNotification()
    {
        var world = root.World;
        if (!GlobalUtilites.IsNewStartNotification() || world == null) return;
        string data = GlobalUtilites.StartNotificationData ?? "";
        var analytics = WorldModelLocator.InitModelInstance<AnalyticMgr>(world);
        if (analytics == null) return;
        analytics.StartFrom(data);
        analytics.d2d_start_notification = data;
    }

    /// <summary>
    /// The gate for SendNotifications: the times come from the player's data, so nothing is
    /// scheduled before that is loaded or while the player has reminders turned off.
    /// </summary>
    public void SendLocalNotification()
    {
        if (dataMgr == null || !dataMgr.IsDataReady() || !dataMgr.IsLocalNotificationEnable()) return;
        SendNotifications();
    }

    /// <summary>
    /// Makes none of the gate's checks itself; a caller must be sure that dataMgr is set.
    /// </summary>
    public void SendNotifications()
    {
        var notif_pool = root.NotificationPool;
        // a second pause without a resume between (minimised, then closed) replaces the set instead of doubling it
        GlobalUtilites.ClearNotifications();
        notif_pool.Clear();
        var now = GlobalUtilites.Now();
        int freeCoins = dataMgr!.GetTimeToFreeCoins();
        // The limit is exclusive: 300 seconds left adds nothing, 301 adds a reminder at that
        // moment.
        if (freeCoins > WorldMgr.NotificationMinSeconds) AddNotification("push2", now.AddSeconds(freeCoins));
        // Counted from today's midnight, with the first reminder a day on, so none lies in the
        // past: a pause at 23:50 gets its first at 09:00 next morning, 9 h 10 min later.
        var nine = now.Date.AddHours(9);
        foreach (int day in WorldMgr.DailyReminderDays) AddNotification("push3", nine.AddDays(day));
        int eventLeft = dataMgr.GetTLETime(TLEType.tle);
        if (eventLeft > 0)
        {
            int talisman = dataMgr.GetTLETalismanTimeDelay(TLEType.tle);
            // The reminder must fall inside the event: with 1000 seconds left, a delay of 900 is
            // scheduled and one of 1200 is dropped.
            if (talisman > WorldMgr.NotificationMinSeconds && talisman < eventLeft) AddNotification("notify1001", now.AddSeconds(talisman));
        }
        notif_pool.Sort(root.NotificationOrder);
        CDebug.LogFormat("offer3 problem: send notifications {0}", notif_pool.Count);
        for (int i = 0; i < notif_pool.Count; i++)
        {
            ref var n = ref notif_pool.GetByRefItem(i);
            GlobalUtilites.SendNotification(n.key, n.date);
        }
    }

    private void AddNotification(string key, DateTime date) =>
        root.NotificationPool.AddItem(new WorldMgr.NotifiactionInfo { key = key, date = date });

    /// <summary>
    /// Goes straight to the scheduler, with no data or permission check, and leaves earlier
    /// reminders in place.
    /// </summary>
    public void SendNotificationTest()
    {
        var now = GlobalUtilites.Now();
        GlobalUtilites.SendNotification("push1", now.AddSeconds(10));
        GlobalUtilites.SendNotification("push2", now.AddSeconds(20));
        GlobalUtilites.SendNotification("push3", now.AddSeconds(30));
        GlobalUtilites.SendNotification("notify1001", now.AddSeconds(40));
    }
}
