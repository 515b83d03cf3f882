using System.Globalization;
using System.Reflection;

namespace Kit.Utilites
{
    /// <summary>
    /// The daily bonus: once per calendar day on a 28-day track that falls back to the week's start. Owns the daily
    /// bonus fields of the general record: the count is never below 0, a fall back keeps it on a week's first day, and
    /// taking a day moves the uptime stamps on so that a device restart can be noticed later.
    /// </summary>
    internal sealed class DailyBonusProgress
    {
        private readonly DataMgr _data;

        public DailyBonusProgress(DataMgr data) => _data = data;

        private static readonly FieldInfo[] DailyRewardCells = CreateDailyRewardCells();

        private static readonly HashSet<string> ItemNames = new(Enum.GetNames<PlayerItemType>(), StringComparer.Ordinal);

        private static FieldInfo[] CreateDailyRewardCells()
        {
            var cells = new FieldInfo[DataMgr.DailyBonusDays];
            for (int i = 0; i < cells.Length; i++)
                cells[i] = typeof(CSVDailyBonusData).GetField("reward" + (i + 1).ToString(CultureInfo.InvariantCulture))!;
            return cells;
        }

        public bool IsDailyBonus()
        {
            var g = _data.GetPlayerGeneralInfo();
            int today = GlobalUtilites.GetTotalDay();
            return g.ast < DataMgr.LocalNow && today >= GlobalUtilites.GetTotalDays(g.ast) + 1 && today > g.dbd;
        }

        public bool IsDailyBonusNexDay() => GlobalUtilites.GetTotalDay() == _data.GetPlayerGeneralInfo().dbd + 1;

        public int GetDailyBonusCount() => _data.GetPlayerGeneralInfo().dbc;

        public void AddDailyBonusCount() => _data.GetPlayerGeneralInfo().dbc++;

        public void ResetDailyBonusCount() => _data.GetPlayerGeneralInfo().dbc = 0;

        /// <summary>Back to the first day of the current week of the track.</summary>
        public int ResetDailyBonusCountToLastWeek()
        {
            var g = _data.GetPlayerGeneralInfo();
            g.dbc = Math.Max(0, g.dbc / 7 * 7);
            return g.dbc;
        }

        /// <summary>Marks the day taken; the uptime stamps let a device restart be noticed later.</summary>
        public void SetDailyBonusDay(int day)
        {
            var g = _data.GetPlayerGeneralInfo();
            g.dbd = day;
            g.dbcc = g.dbct;
            g.dbscc = g.dbsct;
            g.dbct = SystemUptime.GetDeviceUptime();
            g.dbsct = _data.GetServerTime();
        }

        /// <summary>The rewards of a track day at the player's location; days outside 2 to 28 read the first day.</summary>
        public void GetDailyBonusRewardData(int cur_day, out PlayerItemType[] types, out int[] values)
        {
            var rows = _data.GetCSVTable<CSVDailyBonusData>(DataMgr.DailyBonusPath);
            if (rows.Length == 0)
            {
                types = [];
                values = [];
                return;
            }
            int loc = _data.GetPlayerGeneralInfo().play_location;
            var row = rows[loc >= 0 && loc <= rows.Length - 2 ? loc : rows.Length - 1];
            int cell = cur_day is >= 2 and <= DataMgr.DailyBonusDays ? cur_day - 1 : 0;
            GetDailyBonusRewardData(DailyRewardCells[cell].GetValue(row) as string, out types, out values);
        }

        /// <summary>Parses "coins,500,wild,1": item names with their counts.</summary>
        public void GetDailyBonusRewardData(string? text, out PlayerItemType[] types, out int[] values)
        {
            if (string.IsNullOrEmpty(text))
            {
                types = [];
                values = [];
                return;
            }
            var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries);
            var typeList = new List<PlayerItemType>(parts.Length / 2);
            var valueList = new List<int>(parts.Length / 2);
            for (int i = 0; i + 1 < parts.Length; i += 2)
            {
                string name = parts[i];
                if (!int.TryParse(parts[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int count))
                {
                    EngineLog.Error(string.Format("can't parse to int str={0}", parts[i + 1]));
                    count = 0;
                }
                // a name the item list does not know is a table error; the pair is left out
                if (!ItemNames.Contains(name))
                {
                    EngineLog.Error(string.Format("daily bonus reward has an unknown item name={0}", name));
                    continue;
                }
                typeList.Add(Enum.Parse<PlayerItemType>(name));
                valueList.Add(count);
            }
            types = typeList.ToArray();
            values = valueList.ToArray();
        }

        /// <summary>Clears the day's uptime stamps when they lie beyond the uptime given (the device restarted).</summary>
        public bool ClearUptimeStampsAbove(int uptime)
        {
            var g = _data.GetPlayerGeneralInfo();
            if (uptime >= g.dbcc) return false;
            g.dbcc = 0;
            g.dbct = 0;
            return true;
        }
    }
}
