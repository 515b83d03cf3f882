/*
 * Puts the daily bonus calls on DataMgr and forwards them to one DailyBonusProgress, which keeps
 * its state in the general player record. Asking and taking are separate steps: IsDailyBonus only
 * reads, and the day counts as taken once SetDailyBonusDay stores it. The count is moved by its
 * own calls, so a caller must do both.
 */
using System.Globalization;
using System.Reflection;

namespace Kit.Utilites
{
    public partial class DataMgr
    {
        private readonly DailyBonusProgress _dailyBonus;

        public const string DailyBonusPath = "Tables/DailyBonus";
        public const int DailyBonusDays = 28;
        public bool IsDailyBonus() => _dailyBonus.IsDailyBonus();
        /// <summary>
        /// True only on the day right after the stored one: with day 100 stored, 101 passes and 102
        /// does not.
        /// </summary>
        public bool IsDailyBonusNexDay() => _dailyBonus.IsDailyBonusNexDay();
        public int GetDailyBonusCount() => _dailyBonus.GetDailyBonusCount();
        public void AddDailyBonusCount() => _dailyBonus.AddDailyBonusCount();
        public void ResetDailyBonusCount() => _dailyBonus.ResetDailyBonusCount();
        /// <summary>
        /// Integer division drops the days into the week, so a count of 17 becomes 14 and 14 stays
        /// 14.
        /// </summary>
        public int ResetDailyBonusCountToLastWeek() => _dailyBonus.ResetDailyBonusCountToLastWeek();
        public void SetDailyBonusDay(int day) => _dailyBonus.SetDailyBonusDay(day);
        public void GetDailyBonusRewardData(int cur_day, out PlayerItemType[] types, out int[] values) =>
            _dailyBonus.GetDailyBonusRewardData(cur_day, out types, out values);
        public void GetDailyBonusRewardData(string? text, out PlayerItemType[] types, out int[] values) =>
            _dailyBonus.GetDailyBonusRewardData(text, out types, out values);
        /// <summary>
        /// FreeCoinsAndOffers.CheckUptime calls this, so _dailyBonus must be set before that check
        /// runs.
        /// </summary>
        internal bool ClearDailyBonusUptimeAbove(int uptime) => _dailyBonus.ClearUptimeStampsAbove(uptime);
    }
}
