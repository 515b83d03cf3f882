namespace Kit.Utilites
{
    public static partial class LocalizationUtility
    {
        public static string GetFormatNumber(long num, bool num_short = false)
        {
            if (num_short)
            {
                if (num > 999_999_999) return (num / 1_000_000_000).ToString("0", GameNumberFormat.Culture) + "B";
                if (num > 999_999) return (num / 1_000_000).ToString("0", GameNumberFormat.Culture) + "M";
                if (num >= 100_000) return (num / 1_000).ToString("0", GameNumberFormat.Culture) + "K";
            }
            return num.ToString("n0", GameNumberFormat.Culture);
        }

        public static string GetTimeLabel(long seconds)
        {
            var (a, b, ua, ub) = TimePair(seconds);
            return string.Format(GameNumberFormat.Culture, "{0:D2}{2}{1:D2}{3}", a, b, Get(ua), Get(ub));
        }

        public static string GetTimeLabelBasic(long seconds)
        {
            var (a, b, _, _) = TimePair(seconds);
            return string.Format(GameNumberFormat.Culture, "{0:D2}:{1:D2}", a, b);
        }

        private static (long, long, string, string) TimePair(long seconds)
        {
            if (seconds < 0) seconds = 0;
            long days = seconds / 86400, hours = seconds / 3600, minutes = seconds / 60;
            if (days > 0) return (days, hours % 24, "days_short", "hours_short");
            if (hours > 0) return (hours, minutes % 60, "hours_short", "minutes_short");
            return (minutes, seconds % 60, "minutes_short", "seconds_short");
        }
    }
}
