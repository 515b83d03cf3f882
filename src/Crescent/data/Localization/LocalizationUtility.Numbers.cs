/*
 * Formats counts and durations for labels in GameNumberFormat.Culture. GetFormatNumber returns a
 * string while FormatNumber writes the same text into a span for SetFormatNumber, so their
 * thresholds must be changed together. Both time labels take their numbers from TimePair, which
 * keeps two neighbouring units.
 */
namespace Kit.Utilites
{
    public static partial class LocalizationUtility
    {
        public static string GetFormatNumber(long num, bool num_short = false)
        {
            // Integer division cuts and never rounds: 1,999,999 gives "1M" and 100,000 gives
            // "100K". 99,999 is still written in full with group separators, and so is any
            // negative number.
            if (num_short)
            {
                if (num > 999_999_999) return (num / 1_000_000_000).ToString("0", GameNumberFormat.Culture) + "B";
                if (num > 999_999) return (num / 1_000_000).ToString("0", GameNumberFormat.Culture) + "M";
                if (num >= 100_000) return (num / 1_000).ToString("0", GameNumberFormat.Culture) + "K";
            }
            return num.ToString("n0", GameNumberFormat.Culture);
        }

        /// <summary>
        /// <see cref="GetFormatNumber"/> written into the label through a stack buffer, for a counter that
        /// changes every frame: no string is made.
        /// </summary>
        public static void SetFormatNumber(Crescent.Engine.Ui.Text text, long num, bool num_short = false)
        {
            // With groups of three and one-character separators the longest value takes 26
            // characters: 19 digits, 6 separators and a sign.
            Span<char> buffer = stackalloc char[32];
            text.SetContent(buffer[..FormatNumber(num, num_short, buffer)]);
        }

        /// <summary>Writes <see cref="GetFormatNumber"/>'s text into <paramref name="dest"/> (32 characters hold any) and returns its length.</summary>
        public static int FormatNumber(long num, bool num_short, Span<char> dest)
        {
            // '\0' means that the number was not shortened; it selects the grouped format below
            // and adds no letter.
            char suffix = '\0';
            if (num_short)
            {
                if (num > 999_999_999) (num, suffix) = (num / 1_000_000_000, 'B');
                else if (num > 999_999) (num, suffix) = (num / 1_000_000, 'M');
                else if (num >= 100_000) (num, suffix) = (num / 1_000, 'K');
            }
            num.TryFormat(dest, out int n, suffix == '\0' ? "n0" : "0", GameNumberFormat.Culture);
            if (suffix != '\0') dest[n++] = suffix;
            return n;
        }

        /// <summary>
        /// Each number is followed by its unit text, looked up by key, and padded to at least two
        /// digits.
        /// </summary>
        public static string GetTimeLabel(long seconds)
        {
            var (a, b, ua, ub) = TimePair(seconds);
            return string.Format(GameNumberFormat.Culture, "{0:D2}{2}{1:D2}{3}", a, b, Get(ua), Get(ub));
        }

        /// <summary>
        /// Leaves out the units, so 3,725 seconds (1 h 2 min) and 62 seconds (1 min 2 s) both give
        /// "01:02".
        /// </summary>
        public static string GetTimeLabelBasic(long seconds)
        {
            var (a, b, _, _) = TimePair(seconds);
            return string.Format(GameNumberFormat.Culture, "{0:D2}:{1:D2}", a, b);
        }

        /// <summary>
        /// Picks the largest unit that isn't zero and the next one down, dropping the rest;
        /// negative input counts as 0.
        /// </summary>
        private static (long, long, string, string) TimePair(long seconds)
        {
            if (seconds < 0) seconds = 0;
            // These are whole totals, cut to a remainder only on return: 90,061 seconds is 1 day
            // and 25 hours in total, returned as 1 day and 25 % 24 = 1 hour. 59 seconds gives 0
            // minutes and 59 seconds.
            long days = seconds / 86400, hours = seconds / 3600, minutes = seconds / 60;
            if (days > 0) return (days, hours % 24, "days_short", "hours_short");
            if (hours > 0) return (hours, minutes % 60, "hours_short", "minutes_short");
            return (minutes, seconds % 60, "minutes_short", "seconds_short");
        }
    }
}
