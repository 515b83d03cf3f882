namespace Kit.Utilites
{
    /// <summary>The reports the progress rules send to analytics; nothing is sent while no analytics manager exists.</summary>
    public partial class DataMgr
    {
        private void ReportCurrencyAccrual(int count, PlayerItemType type, bool purchased) =>
            analyticMgr?.D2DCurrencyAccrual(count, type, purchased ? AnalyticsAccrualType.purchased : AnalyticsAccrualType.earned);

        private void ReportUserProfile() => analyticMgr?.D2DSetUserProfile();

        private void ReportFirstCoinsGift(int amount)
        {
            if (analyticMgr == null) return;
            var level = GetLevelInfo();
            analyticMgr.D2DCoinsGet(level.loc_level_index + 1, level.level_table_id, level.level_num, 0, GetXbt(),
                "Gift", "Gift_first_start", "none", amount, GetPlayerItemCount(PlayerItemType.coins));
        }

        private void ReportSessionStart(int location, int placement, uint number) =>
            analyticMgr?.SessionStart(location, placement, number);

        private void ReportSessionEnd(int location, int placement, uint number, int levels, int wins, int seconds) =>
            analyticMgr?.SessionEnd(location, placement, number, levels, wins, seconds);

        private void ReportPlayTime(int seconds) => analyticMgr?.AFSessionDuration(seconds);
    }
}
