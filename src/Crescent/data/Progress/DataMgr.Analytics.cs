namespace Kit.Utilites
{
    /// <summary>
    /// The reports the progress rules send to analytics. Each is a hook filled in where the
    /// analytics manager's calls are made, so the rules never depend on its presence.
    /// </summary>
    public partial class DataMgr
    {
        partial void ReportCurrencyAccrual(int count, PlayerItemType type, bool purchased);

        partial void ReportUserProfile();

        partial void ReportFirstCoinsGift(int amount);

        partial void ReportSessionStart(int location, int placement, uint number);

        partial void ReportSessionEnd(int location, int placement, uint number, int levels, int wins, int seconds);

        partial void ReportPlayTime(int seconds);
    }
}
