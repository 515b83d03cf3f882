/*
 * Tracks which tips are open, active or complete, and finds the level that goes with an open one.
 * A level type is text split at underscores; each piece that names a field modifier is open until
 * SetLevelTipsComplete marks it, and GetTipsLevelNum looks up a level row for such a modifier.
 * Custom tips are separate, keyed by a numeric id with their own active and complete flags.
 * Lookups create missing records, so even a plain question can add one to the data tables.
 */
namespace Kit.Utilites
{
    /// <summary>
    /// Which teaching steps the player has finished: level tips, custom tips and the bet tip. Owns the
    /// <see cref="PlayerLevelTipsInfo"/> records (one per field modifier) and the <see cref="PlayerCustomTipsInfo"/>
    /// records (one per tip id), made on first demand, and the last active tip of the general record, which completing
    /// that tip clears to 0.
    /// </summary>
    internal sealed class TipProgress
    {
        private readonly DataMgr _data;

        public TipProgress(DataMgr data) => _data = data;

        /// <summary>
        /// Held in this object alone, not in a record, so it starts as false with each new
        /// instance.
        /// </summary>
        private bool is_tips014_show;

        /// <summary>
        /// Read once because enum names cannot change at run time; GetTipsLevelNum tests them
        /// against each row it scans.
        /// </summary>
        private static readonly string[] EventTypeNames = Enum.GetNames<TLEType>();

        public PlayerLevelTipsInfo GetLevelTipsTips(GameFieldModifier modifier)
        {
            foreach (var t in _data.GetDataTable<PlayerLevelTipsInfo>())
                if (t.field_modifier == modifier) return t;
            // Reached only after the loop has ended, so the table is not added to while it is
            // being enumerated.
            var created = _data.CreateDataTableItem<PlayerLevelTipsInfo>();
            created.field_modifier = modifier;
            return created;
        }

        public bool IsLevelTipsComplete(GameFieldModifier modifier) => GetLevelTipsTips(modifier).complete;

        public void SetLevelTipsComplete(GameFieldModifier modifier) => GetLevelTipsTips(modifier).complete = true;

        /// <summary>
        /// Reports the first open modifier in text order. On false the out value is regular, which
        /// is only a filler, so check the result first.
        /// </summary>
        public bool IsTipsLevelExists(string? level_type, out GameFieldModifier modifier)
        {
            modifier = GameFieldModifier.regular;
            var open = GetTipsLevel(level_type);
            if (open.Length == 0) return false;
            modifier = open[0];
            return true;
        }

        /// <summary>
        /// An unknown level number gives an empty array, as does a row whose field_info is null or
        /// empty.
        /// </summary>
        public GameFieldModifier[] GetTipsLevel(int level_num) =>
            GetLevelTotalInfo(level_num, out var row) ? GetTipsLevel(row!.field_info) : [];

        /// <summary>Every piece of the type that names a modifier whose tips are still open, in order.</summary>
        public GameFieldModifier[] GetTipsLevel(string? level_type)
        {
            if (string.IsNullOrEmpty(level_type)) return [];
            var result = new List<GameFieldModifier>();
            // Empty pieces are dropped, so "_a__b_" yields "a" and "b". A modifier named twice is
            // listed twice.
            foreach (var piece in level_type.Split('_', StringSplitOptions.RemoveEmptyEntries))
                if (TryOpenModifier(piece, out var m)) result.Add(m);
            return result.ToArray();
        }

        /// <summary>
        /// Enum.TryParse also accepts numeric text, so the digit test turns away a piece such as
        /// "3", and IsDefined rejects values without a name. It fails on empty text, which keeps
        /// piece[0] in range. The completion check comes last because it creates a record, and only
        /// real modifiers should get one.
        /// </summary>
        private bool TryOpenModifier(string piece, out GameFieldModifier modifier) =>
            Enum.TryParse(piece, false, out modifier) && Enum.IsDefined(modifier) && !char.IsDigit(piece[0])
            && !IsLevelTipsComplete(modifier);

        /// <summary>
        /// Tries the open modifiers in text order and takes the first that has a matching row. On
        /// false, modifier may still hold the last open one tried, so use it only when the result
        /// is true.
        /// </summary>
        public bool GetTipsLevelNum(string? level_type, out int level_num, out GameFieldModifier modifier)
        {
            level_num = 0;
            modifier = GameFieldModifier.regular;
            if (string.IsNullOrEmpty(level_type) || level_type == DataMgr.RegularType || level_type == DataMgr.TutorialType) return false;
            foreach (var piece in level_type.Split('_', StringSplitOptions.RemoveEmptyEntries))
            {
                if (level_num > 0) break;
                if (!TryOpenModifier(piece, out var m)) continue;
                modifier = m;
                foreach (var row in _data.GetCSVTable<CSVLevelsTotalData>(DataMgr.LevelsTotalPath))
                {
                    // Skips rows whose field_info contains an event type name, and rows that teach
                    // another modifier. A null field_info is read as empty text, which contains
                    // none of the names.
                    if (IsValExists(EventTypeNames, row.field_info ?? "") || row.tips != m) continue;
                    level_num = row.id;
                    // Leaves only the row loop; the level_num check at the top of the outer loop
                    // then stops the remaining pieces.
                    break;
                }
            }
            return level_num > 0;
        }

        /// <summary>
        /// The row is null exactly when the result is false, which is why GetTipsLevel can use it
        /// without a null check after true.
        /// </summary>
        public bool GetLevelTotalInfo(int id, out CSVLevelsTotalData? row)
        {
            row = Array.Find(_data.GetCSVTable<CSVLevelsTotalData>(DataMgr.LevelsTotalPath), l => l.id == id);
            return row != null;
        }

        /// <summary>
        /// A case-sensitive substring test, not a whole-piece match: the name "ab" is found in
        /// "xab_1" but not in "AB_1".
        /// </summary>
        public static bool IsValExists(string[] names, string text)
        {
            foreach (var n in names)
                if (text.Contains(n, StringComparison.Ordinal)) return true;
            return false;
        }

        public PlayerCustomTipsInfo GetCustomTips(int id)
        {
            foreach (var t in _data.GetDataTable<PlayerCustomTipsInfo>())
                if (t.tipsid == id) return t;
            var created = _data.CreateDataTableItem<PlayerCustomTipsInfo>();
            created.tipsid = id;
            return created;
        }

        public bool IsCustomTipsActive(int id) => GetCustomTips(id).active;
        public bool IsCustomTipsComplete(int id) => GetCustomTips(id).complete;

        /// <summary>
        /// Also makes this the last active tip, replacing an earlier one;
        /// SetCustomTipsActiveNoLastActive leaves that field alone.
        /// </summary>
        public void SetCustomTipsActive(int id)
        {
            GetCustomTips(id).active = true;
            _data.GetPlayerGeneralInfo().last_active_tips = id;
        }

        public void SetCustomTipsActiveNoLastActive(int id) => GetCustomTips(id).active = true;

        public void SetCustomTipsComplete(int id)
        {
            GetCustomTips(id).complete = true;
            var g = _data.GetPlayerGeneralInfo();
            // Only the latest tip clears the field: after activating 7 and then 9, completing 7
            // leaves 9, and completing 9 leaves 0. The tip's own active flag stays set.
            if (g.last_active_tips == id) g.last_active_tips = 0;
        }

        public int GetCustomTipsLastActiveId() => _data.GetPlayerGeneralInfo().last_active_tips;

        public void SetXbtTipsPressed() => _data.GetPlayerGeneralInfo().press_xbt = true;
        public bool IsXbtBtnPressed() => _data.GetPlayerGeneralInfo().press_xbt;

        /// <summary>
        /// Needs the chip total to equal the constant exactly; one chip more or less hides the tip.
        /// Once the button is pressed it stays hidden, since nothing here clears press_xbt.
        /// </summary>
        public bool IsXbtTips() => !IsXbtBtnPressed() && _data.GetPlayerTotalChipsCount() == _data.GetConstVal(ConstType.slotMachineButtonChips);

        public void EnableTips014Show() => is_tips014_show = true;
        public void DisableTips014Show() => is_tips014_show = false;
        public bool IsTips014() => is_tips014_show;
    }
}
