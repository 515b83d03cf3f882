/*
 * Uses the platform services for local notifications and the support mail. Scheduling makes sure
 * the channel is registered and stores the key and fire time as the notification's data text. When
 * a notification opens the application, that text is remembered in a static field, and later
 * checks compare against it. Without platform services the notification calls and the mail link do
 * nothing, and the mail text falls back on values that need no platform.
 */
using Crescent.Engine.Platform;

namespace Kit.Utilites
{
    public static partial class GlobalUtilites
    {
        public const string ChannelId = "channel_id";

        public static readonly NotificationChannel channel =
            new(ChannelId, "Default Channel", "Generic notifications", Importance: 3, CanBypassDnd: false,
                CanShowBadge: false, EnableLights: false, EnableVibration: false, LockScreenVisibility: "Private");

        /// <summary>
        /// The data text last seen. A call of GetStartNotification stores it, so
        /// IsNewStartNotification will then treat that notification as already known.
        /// </summary>
        private static string? androidNotificationString;

        /// <summary>The support address; a setting of the build.</summary>
        public static string emailSupport { get; set; } = "support@crescent.invalid";

        public static string emailDev => "";

        /// <summary>
        /// Looked up anew on each use, so services set up later are picked up.
        /// </summary>
        private static PlatformServices? Platform => PlatformServices.HasCurrent ? PlatformServices.Current : null;

        public static void ClearNotifications() => Platform?.Notifications.CancelAll();

        public static void CreateNotificationChannel() => Platform?.Notifications.RegisterChannel(channel);

        public static void SendNotification(string key, DateTime date)
        {
            CDebug.LogFormat("SendNotification: {0} {1:s}", key, date);
            var platform = Platform;
            if (platform == null) return;
            // Registers the channel on the first schedule if nobody has called
            // CreateNotificationChannel before.
            if (!platform.Notifications.Channels.Any(c => c.Id == ChannelId)) CreateNotificationChannel();
            platform.Notifications.Schedule(new LocalNotification
            {
                ChannelId = ChannelId,
                Title = LocalizationUtility.Get(key + "title"),
                Text = LocalizationUtility.Get(key),
                SmallIcon = "icon_0",
                LargeIcon = "icon_1",
                FireTime = date,
                Color = new NotificationColor(3f / 255f, 152f / 255f, 1f, 1f),
                Data = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1:s}", key, date),
            });
        }

        public static void GetStartNotification()
        {
            // Null data is not stored, so an earlier text survives a start without a notification.
            if (Platform?.Notifications.OpenedData is { } data) androidNotificationString = data;
        }

        /// <summary>True once for each new notification that opened the application.</summary>
        public static bool IsNewStartNotification()
        {
            string? remembered = androidNotificationString;
            // Cleared first, so that after the read a text here can only come from the platform
            // and not from an earlier call.
            androidNotificationString = null;
            GetStartNotification();
            if (!string.IsNullOrEmpty(androidNotificationString)) return androidNotificationString != remembered;
            // Nothing opened the application this time: the old text goes back, or the same
            // notification could later be reported as new again.
            androidNotificationString = remembered;
            return false;
        }

        /// <summary>
        /// Percent-encodes a value for the mailto query: a space becomes %20, a line break %0A and
        /// an ampersand %26, so the text cannot end its own parameter.
        /// </summary>
        public static string MyEscapeURL(string text) => Uri.EscapeDataString(text).Replace("+", "%20");

        public static string CollectUserInfo(string emailBodyKey)
        {
            var platform = Platform;
            var sb = new System.Text.StringBuilder(LocalizationUtility.Get(emailBodyKey));
            var inv = System.Globalization.CultureInfo.InvariantCulture;
            sb.AppendFormat(inv, " {0}\n", platform?.Environment.Version ?? GameInfo.Version);
            sb.AppendFormat(inv, "OS: {0}\n", platform?.Device.OperatingSystem ?? Environment.OSVersion.ToString());
            sb.AppendFormat(inv, "Dev: {0}\n", platform?.Device.DeviceModel ?? "");
            sb.AppendFormat(inv, "Lng: {0}\n", platform?.Environment.SystemLanguage.ToString() ?? "");
            // Anything but carrier data is written as Local, also when there is no platform.
            sb.AppendFormat(inv, "Net: {0}\n", platform?.Environment.InternetReachability == NetworkReachability.ReachableViaCarrierDataNetwork ? "Carrier" : "Local");
            sb.AppendFormat(inv, "Level Num: {0}\n", 0);
            // Bytes to whole mebibytes: 1048576 is 1024 * 1024, and the integer division drops the
            // rest.
            long mem = (platform?.Device.ProcessMemoryBytes() ?? Environment.WorkingSet) / 1048576;
            sb.AppendFormat(inv, "Mem: {0} ({1}) MB\n", mem, platform?.Device.SystemMemorySize ?? 0);
            // Half minutes go to the even neighbour: 150 seconds give 2 and 210 give 4.
            double minutes = Math.Round(CDebug.RealTime() / 60.0, MidpointRounding.ToEven);
            sb.AppendFormat(inv, "{0:dd-MM-yyyy hh:mm:ss} ({1} min)\n", Now(), minutes);
            return sb.ToString();
        }

        public static void SendSupportEmail()
        {
            string subject = MyEscapeURL(LocalizationUtility.Get("titleshort"));
            string body = MyEscapeURL(CollectUserInfo("emailsupportbody"));
            Platform?.Environment.OpenUrl(string.Format("mailto:{0}?cc={1}&subject={2}&body={3}", emailSupport, emailDev, subject, body));
        }
    }
}
