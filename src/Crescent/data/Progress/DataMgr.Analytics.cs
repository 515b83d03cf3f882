/*
 * Turns progress events into analytics calls, doing the null check here so that callers need none.
 * The session and currency reports pass on what they are given, while the first coins gift also
 * reads the level, bet and coin balance at the moment of the call.
 */
namespace Kit.Utilites
{
    /// <summary>The reports the progress rules send to analytics; nothing is sent while no analytics manager exists.</summary>
    public partial class DataMgr
    {
        internal void ReportCurrencyAccrual(int count, PlayerItemType type, bool purchased) =>
            analyticMgr?.D2DCurrencyAccrual(count, type, purchased ? AnalyticsAccrualType.purchased : AnalyticsAccrualType.earned);

        internal void ReportUserProfile() => analyticMgr?.D2DSetUserProfile();

        internal void ReportFirstCoinsGift(int amount)
        {
            // Returns early rather than using ?. so that the level is not built when nobody
            // receives it.
            if (analyticMgr == null) return;
            var level = GetLevelInfo();
            // The index is reported from 1, so index 0 goes out as 1.
            analyticMgr.D2DCoinsGet(level.loc_level_index + 1, level.level_table_id, level.level_num, 0, GetXbt(),
                "Gift", "Gift_first_start", "none", amount, GetPlayerItemCount(PlayerItemType.coins));
        }

        internal void ReportSessionStart(int location, int placement, uint number) =>
            analyticMgr?.SessionStart(location, placement, number);

        internal void ReportSessionEnd(int location, int placement, uint number, int levels, int wins, int seconds) =>
            analyticMgr?.SessionEnd(location, placement, number, levels, wins, seconds);

        internal void ReportPlayTime(int seconds) => analyticMgr?.AFSessionDuration(seconds);
    }
}
