/*
 * Gives callers of DataMgr access to dialogs and their progress by forwarding to one
 * DialogProgress object, with no state or checks of its own. Lookups by location, level, card
 * piece or blitz answer with a bool and hand the dialog out through data, which can then be passed
 * to SetDialogActive and SetDialogComplete. Progress is also addressed by index, and
 * GetDialogIndex leads from a dialog to its index.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        /// <summary>
        /// Readonly, so it has to be set while DataMgr is constructed; the methods below use it
        /// without a null check.
        /// </summary>
        private readonly DialogProgress _dialogs;

        public const string MainDialogPath = "Dialog/Main_Dialog";
        public MainDialog GetMainDialog() => _dialogs.GetMainDialog();
        public void StartLoadDialogData() => _dialogs.StartLoadDialogData();
        /// <summary>
        /// Accepts null, so a load that yields no dialog data is passed on to DialogProgress
        /// instead of being dropped here.
        /// </summary>
        internal void OnLoadDialogData(MainDialog? data) => _dialogs.OnLoadDialogData(data);
        /// <summary>
        /// The out value is declared nullable even for a true result, so the compiler expects
        /// callers to check it before use.
        /// </summary>
        public bool GetDialogOnLocationStart(int loc_index, out DialogWrapData? data) => _dialogs.GetDialogOnLocationStart(loc_index, out data);
        public bool GetDialogOnLocationStartAfterSeance(int loc_index, out DialogWrapData? data) =>
            _dialogs.GetDialogOnLocationStartAfterSeance(loc_index, out data);
        public bool GetDialogBeforeLevelStart(int level_num, out DialogWrapData? data) => _dialogs.GetDialogBeforeLevelStart(level_num, out data);
        public bool GetDialogAfterLevelComplete(int level_num, out DialogWrapData? data) => _dialogs.GetDialogAfterLevelComplete(level_num, out data);
        public bool GetDialogTLEAfterLevelComplete(int level_num, out DialogWrapData? data) =>
            _dialogs.GetDialogTLEAfterLevelComplete(level_num, out data);
        public bool GetDialogOnSeanceLocationStart(out DialogWrapData? data) => _dialogs.GetDialogOnSeanceLocationStart(out data);
        public bool GetDialogOnTarotPeaceCollect(int card, int piece, out DialogWrapData? data) =>
            _dialogs.GetDialogOnTarotPeaceCollect(card, piece, out data);
        public bool GetDialogOnFistBlitz(out DialogWrapData? data) => _dialogs.GetDialogOnFistBlitz(out data);
        public bool GetDialogOnNoBlitzCrescent(out DialogWrapData? data) => _dialogs.GetDialogOnNoBlitzCrescent(out data);
        public bool GetDialogAfterLevelCompleteActive(out DialogWrapData? data) => _dialogs.GetDialogAfterLevelCompleteActive(out data);
        public bool GetDialogTLEAfterLevelCompleteActive(out DialogWrapData? data) => _dialogs.GetDialogTLEAfterLevelCompleteActive(out data);
        public int GetDialogIndex(DialogWrapData? data) => _dialogs.GetDialogIndex(data);
        public void SetDialogActive(DialogWrapData? data) => _dialogs.SetDialogActive(data);
        /// <summary>
        /// The argument type picks the overload: an int goes by index, while a DialogWrapData or a
        /// literal null comes here.
        /// </summary>
        public void SetDialogComplete(DialogWrapData? data) => _dialogs.SetDialogComplete(data);
        public void SetDialogComplete(int index) => _dialogs.SetDialogComplete(index);
        public bool IsDialogComplete(int index) => _dialogs.IsDialogComplete(index);
        public bool IsDialogActived(int index) => _dialogs.IsDialogActived(index);
        public PlayerDialogInfo GetPlayerDialogInfo(int index) => _dialogs.GetPlayerDialogInfo(index);
    }
}
