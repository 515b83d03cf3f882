/*
 * Answers which scripted dialogue an event should show and records how far the player got in it.
 * StartLoadDialogData fetches the table, OnLoadDialogData stores it and posts DialogDataReady, and
 * until then the queries see no dialogues. The queries go through FirstDialog or ActiveDialog,
 * which match on trigger and key and then look at the progress record. Progress is keyed by table
 * position, so moving an entry in the table hands its progress to another dialogue.
 */
namespace Kit.Utilites
{
    /// <summary>
    /// The scripted dialogues: the table loaded at start, the query per trigger, and progress. Owns the dialogue table
    /// (never null: a broken load leaves it empty) and the <see cref="PlayerDialogInfo"/> records, one per position in
    /// the table, so progress keeps its place when entries are empty.
    /// </summary>
    internal sealed class DialogProgress
    {
        private readonly DataMgr _data;

        public DialogProgress(DataMgr data) => _data = data;

        /// <summary>
        /// Starts with a null mdarr, which Dialogs turns into an empty array, so queries made
        /// before the load find nothing.
        /// </summary>
        private MainDialog main_dialog_data = new();

        public MainDialog GetMainDialog() => main_dialog_data;

        /// <summary>Start-up never waits on a broken table: it becomes empty and DialogDataReady is still posted.</summary>
        public void StartLoadDialogData() => _data.StartLoadJsonTable<MainDialog>(DataMgr.MainDialogPath, OnLoadDialogData);

        /// <summary>
        /// Only a null table is replaced; a null array or null entries are logged and kept, because
        /// Dialogs and the search loops step over them.
        /// </summary>
        internal void OnLoadDialogData(MainDialog? data)
        {
            CDebug.Log("dialog problem: complete load");
            if (data == null)
            {
                EngineLog.Error("dialog main data is null");
                data = new MainDialog { mdarr = [] };
            }
            else if (data.mdarr == null) EngineLog.Error("dialog array is null");
            else if (Array.IndexOf(data.mdarr, null) >= 0) EngineLog.Error("dialog array holds empty entries, they are skipped");
            // Stored before the event is posted, so a handler of DialogDataReady already reads the
            // new table.
            main_dialog_data = data;
            _data.eventMgr?.AddSender(null, EventMsgType.DialogDataReady);
        }

        private DialogWrapData[] Dialogs => main_dialog_data.mdarr ?? [];

        // the match takes its two numbers as arguments, so a static lambda serves and a call allocates nothing
        private bool FirstDialog(Func<DialogWrapData, int, int, bool> match, int a, int b, bool openOnly, out DialogWrapData? data)
        {
            var all = Dialogs;
            for (int i = 0; i < all.Length; i++)
            {
                // a null entry keeps its place: progress is stored by position in the table
                if (all[i] == null || !match(all[i], a, b)) continue;
                // Set before the progress test, so a caller that gets false may still receive the
                // dialogue that matched.
                data = all[i];
                // Asking is enough to create the progress record when none exists yet.
                var p = GetPlayerDialogInfo(i);
                // The first match decides. If entries 2 and 5 both have level_start with ln 7 and
                // entry 2 is complete, the answer is false and entry 5 is not looked at. With
                // openOnly, activation alone also gives false.
                return !p.is_complete && !(openOnly && p.is_activated);
            }
            data = null;
            return false;
        }

        public bool GetDialogOnLocationStart(int loc_index, out DialogWrapData? data) =>
            FirstDialog(static (d, a, _) => d.trigger == DialogStartTrigger.loc_start && d.loc == a, loc_index, 0, false, out data);

        public bool GetDialogOnLocationStartAfterSeance(int loc_index, out DialogWrapData? data)
        {
            data = null;
            // Until the seance show has been opened the table is not searched, and data stays
            // null.
            if (!_data.GetPlayerGeneralInfo().salon_seance_show_open) return false;
            return FirstDialog(static (d, a, _) => d.trigger == DialogStartTrigger.loc_start_after_seance && d.loc == a, loc_index, 0, false, out data);
        }

        public bool GetDialogBeforeLevelStart(int level_num, out DialogWrapData? data) =>
            FirstDialog(static (d, a, _) => d.trigger == DialogStartTrigger.level_start && d.ln == a, level_num, 0, false, out data);

        public bool GetDialogAfterLevelComplete(int level_num, out DialogWrapData? data) =>
            FirstDialog(static (d, a, _) => d.trigger == DialogStartTrigger.level_complete && d.ln == a, level_num, 0, false, out data);

        public bool GetDialogTLEAfterLevelComplete(int level_num, out DialogWrapData? data) =>
            FirstDialog(static (d, a, _) => d.trigger == DialogStartTrigger.tle_level_complete && d.ln == a, level_num, 0, false, out data);

        public bool GetDialogOnSeanceLocationStart(out DialogWrapData? data) =>
            FirstDialog(static (d, _, _) => d.trigger == DialogStartTrigger.loc_seance_start, 0, 0, false, out data);

        /// <summary>
        /// Both numbers must match: the card against tcn and the piece against tpn.
        /// </summary>
        public bool GetDialogOnTarotPeaceCollect(int card, int piece, out DialogWrapData? data) =>
            FirstDialog(static (d, a, b) => d.trigger == DialogStartTrigger.tarot_peace_collect && d.tcn == a && d.tpn == b, card, piece, false, out data);

        /// <summary>
        /// Passes openOnly, so the dialogue stops being offered once activated, even if it was
        /// never completed.
        /// </summary>
        public bool GetDialogOnFistBlitz(out DialogWrapData? data) =>
            FirstDialog(static (d, _, _) => d.trigger == DialogStartTrigger.fist_blitz, 0, 0, true, out data);

        public bool GetDialogOnNoBlitzCrescent(out DialogWrapData? data) =>
            FirstDialog(static (d, _, _) => d.trigger == DialogStartTrigger.blitz_no_crescent, 0, 0, true, out data);

        /// <summary>
        /// Finds a dialogue to take up again, whatever its level, since only the trigger is
        /// compared.
        /// </summary>
        public bool GetDialogAfterLevelCompleteActive(out DialogWrapData? data) => ActiveDialog(DialogStartTrigger.level_complete, out data);

        public bool GetDialogTLEAfterLevelCompleteActive(out DialogWrapData? data) => ActiveDialog(DialogStartTrigger.tle_level_complete, out data);

        /// <summary>A dialogue activated but never shown to its end; a completed one ends the search.</summary>
        private bool ActiveDialog(DialogStartTrigger trigger, out DialogWrapData? data)
        {
            data = null;
            var all = Dialogs;
            for (int i = 0; i < all.Length; i++)
            {
                if (all[i] == null || all[i].trigger != trigger) continue;
                // Holds the last match even when the result is false, so callers must go by the
                // return value.
                data = all[i];
                var p = GetPlayerDialogInfo(i);
                if (p.is_complete) return false;
                // A match that is neither complete nor activated is passed over, so a later
                // activated one can still be found.
                if (p.is_activated) return true;
            }
            return false;
        }

        /// <summary>
        /// The null test matters: a search for null would find an empty entry and return its
        /// position instead of -1.
        /// </summary>
        public int GetDialogIndex(DialogWrapData? data) => data == null ? -1 : Array.IndexOf(Dialogs, data);

        public void SetDialogActive(DialogWrapData? data)
        {
            int i = GetDialogIndex(data);
            if (i < 0) EngineLog.Error("can't find dialog data");
            else GetPlayerDialogInfo(i).is_activated = true;
        }

        public void SetDialogComplete(DialogWrapData? data)
        {
            int i = GetDialogIndex(data);
            if (i < 0) EngineLog.Error("can't find dialog data");
            else SetDialogComplete(i);
        }

        /// <summary>
        /// The index is not checked against the table; an unknown one simply gets a new record.
        /// </summary>
        public void SetDialogComplete(int index) => GetPlayerDialogInfo(index).is_complete = true;

        public bool IsDialogComplete(int index) => GetPlayerDialogInfo(index).is_complete;

        public bool IsDialogActived(int index) => GetPlayerDialogInfo(index).is_activated;

        /// <summary>
        /// Returns the live record, so the setters above change progress by writing to it directly.
        /// </summary>
        public PlayerDialogInfo GetPlayerDialogInfo(int index)
        {
            foreach (var p in _data.GetDataTable<PlayerDialogInfo>())
                if (p.index == index) return p;
            var created = _data.CreateDataTableItem<PlayerDialogInfo>();
            // Later lookups find the record by this index, so it has to be set before the record
            // is handed out.
            created.index = index;
            return created;
        }
    }
}
