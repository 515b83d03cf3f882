using Kit.Utilites;

/// <summary>
/// The pause hook: closes the play session and schedules the reminders that bring the player back;
/// resuming cancels them and reports a start from a notification once.
/// </summary>
public partial class WorldMgr
{
    /// <summary>Reminders closer than this are not worth a notification.</summary>
    public const int NotificationMinSeconds = 300;

    /// <summary>Days after today that get a 09:00 reminder.</summary>
    public static readonly int[] DailyReminderDays = [1, 2, 3, 4, 5, 6, 7, 14, 21];

    /// <summary>One notification to schedule, at a local date-time.</summary>
    public struct NotifiactionInfo
    {
        public string key;
        public DateTime date;
    }

    /// <summary>Orders notifications by date alone, earliest first.</summary>
    public sealed class SortNotifDate : IComparer<NotifiactionInfo>
    {
        public int Compare(NotifiactionInfo x, NotifiactionInfo y) => x.date.CompareTo(y.date);
    }

    private readonly SortNotifDate sort_notif_date = new();
    private readonly sPoolInfo<NotifiactionInfo> notif_pool = new();

    private bool _paused;

    internal sPoolInfo<NotifiactionInfo> NotificationPool => notif_pool;

    /// <summary>Closing the desktop window ends the session like a pause, unless the game is paused already.</summary>
    protected override void OnApplicationQuit()
    {
        if (!_paused) OnApplicationPause(true);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!init || dataMgr == null) return;
        _paused = paused;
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
            notif_pool.Clear();
            ReportStartNotification();
        }
    }

    private void ReportStartNotification()
    {
        if (!GlobalUtilites.IsNewStartNotification() || _world == null) return;
        string data = GlobalUtilites.StartNotificationData ?? "";
        var analytics = WorldModelLocator.InitModelInstance<AnalyticMgr>(_world);
        if (analytics == null) return;
        analytics.StartFrom(data);
        analytics.d2d_start_notification = data;
    }

    public void SendLocalNotification()
    {
        if (dataMgr == null || !dataMgr.IsDataReady() || !dataMgr.IsLocalNotificationEnable()) return;
        SendNotifications();
    }

    public void SendNotifications()
    {
        // a second pause without a resume between (minimised, then closed) replaces the set instead of doubling it
        GlobalUtilites.ClearNotifications();
        notif_pool.Clear();
        var now = GlobalUtilites.Now();
        int freeCoins = dataMgr!.GetTimeToFreeCoins();
        if (freeCoins > NotificationMinSeconds) AddNotification("push2", now.AddSeconds(freeCoins));
        var nine = now.Date.AddHours(9);
        foreach (int day in DailyReminderDays) AddNotification("push3", nine.AddDays(day));
        int eventLeft = dataMgr.GetTLETime(TLEType.tle);
        if (eventLeft > 0)
        {
            int talisman = dataMgr.GetTLETalismanTimeDelay(TLEType.tle);
            if (talisman > NotificationMinSeconds && talisman < eventLeft) AddNotification("notify1001", now.AddSeconds(talisman));
        }
        notif_pool.Sort(sort_notif_date);
        CDebug.LogFormat("offer3 problem: send notifications {0}", notif_pool.Count);
        for (int i = 0; i < notif_pool.Count; i++)
        {
            ref var n = ref notif_pool.GetByRefItem(i);
            GlobalUtilites.SendNotification(n.key, n.date);
        }
    }

    private void AddNotification(string key, DateTime date) => notif_pool.AddItem(new NotifiactionInfo { key = key, date = date });

    public void ClearNotifications() => GlobalUtilites.ClearNotifications();

    /// <summary>A developer aid: every key a few seconds apart, unsorted and without the pool.</summary>
    public void SendNotificationTest()
    {
        var now = GlobalUtilites.Now();
        GlobalUtilites.SendNotification("push1", now.AddSeconds(10));
        GlobalUtilites.SendNotification("push2", now.AddSeconds(20));
        GlobalUtilites.SendNotification("push3", now.AddSeconds(30));
        GlobalUtilites.SendNotification("notify1001", now.AddSeconds(40));
    }
}
