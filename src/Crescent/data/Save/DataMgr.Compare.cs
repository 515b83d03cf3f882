/*
 * Passes the comparing of progress copies through to PlayerSave, so callers need only DataMgr; the
 * static calls work on the wraps they are given, while the others go to this instance's _save.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        public static int GetWrapDataPlayerWinCount(WrapData? wrap) => PlayerSave.GetWrapDataPlayerWinCount(wrap);
        public static int CompareWrapData(WrapData? a, WrapData? b) => PlayerSave.CompareWrapData(a, b);
        /// <summary>
        /// Static, so it can count an item in a given wrap without a DataMgr;
        /// GetCompareDtataPlayerItemCount below asks this instance's _save instead.
        /// </summary>
        public static int GetWrapDtataPlayerItemCount(WrapData? wrap, PlayerItemType type) => PlayerSave.GetWrapDtataPlayerItemCount(wrap, type);
        public bool IsNeedCopareData() => _save.IsNeedCopareData();
        public bool IsCanSaveServerData() => _save.IsCanSaveServerData();
        public int GetCompareDtataPlayerItemCount(PlayerItemType type) => _save.GetCompareDtataPlayerItemCount(type);
        public int GetCompareDtataPlayerWinCount() => _save.GetCompareDtataPlayerWinCount();
        public void ClearCompareCmp() => _save.ClearCompareCmp();
        public void SetComparedToCurrentData() => _save.SetComparedToCurrentData();
        public void AddServerTestData(TestData[]? rows) => _save.AddServerTestData(rows);
        internal void TakeServerCopy(WrapServerData record) => _save.TakeServerCopy(record);
    }
}
