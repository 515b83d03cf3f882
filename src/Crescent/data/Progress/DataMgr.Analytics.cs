namespace Kit.Utilites
{
    /// <summary>The reports the progress rules send to analytics.</summary>
    public partial class DataMgr
    {
        partial void ReportCurrencyAccrual(int count, PlayerItemType type, bool purchased);
    }
}
