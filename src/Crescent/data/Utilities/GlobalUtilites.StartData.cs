namespace Kit.Utilites
{
    public static partial class GlobalUtilites
    {
        /// <summary>The data text of the last notification seen to have opened the application, or none.</summary>
        public static string? StartNotificationData => androidNotificationString;
    }
}
