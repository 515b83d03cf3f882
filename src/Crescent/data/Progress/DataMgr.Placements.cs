namespace Kit.Utilites
{
    /// <summary>Placement row lookups: the current location's list, its cycles, and the end placement.</summary>
    public partial class DataMgr
    {
        public const string LevelsTotalPath = "Tables/LevelsTotal";
        public const string StageLevelsPath = "Tables/Stage/_Levels";
        public const string ExtraPath = "Tables/Stage/Extra";

        private int StageCount => GetCSVTable<CSVStageData>(StagesPath).Length;

        public bool GetPlacementData(string table_path, int cycle, int index, out bool is_next_cycle, out bool is_end_cycle, out CSVPlacementData? row)
        {
            is_next_cycle = false;
            is_end_cycle = false;
            row = null;
            if (IsEndLocationsCycle())
            {
                is_end_cycle = true;
                return GetCyclePlacementData(index, out is_next_cycle, out row);
            }
            if (IsEndLocationsByNextIndex(index))
            {
                is_next_cycle = true;
                is_end_cycle = true;
                var end = GetCSVTable<CSVPlacementData>(EndPlacementPath);
                if (end.Length == 0) return false;
                row = end[0];
                return true;
            }
            return GetCurrentPlacementData(table_path, cycle, index, out is_next_cycle, out row);
        }

        public bool GetCurrentPlacementData(string table_path, int cycle, int index, out bool is_next_cycle, out CSVPlacementData? row)
        {
            is_next_cycle = false;
            row = null;
            var rows = GetLevelData(table_path);
            if (rows.Length == 0) return false;
            if (cycle > 0) rows = Array.FindAll(rows, r => r.level_name == 0);
            if (index < 0 || index >= rows.Length)
            {
                if (cycle == 0) rows = Array.FindAll(rows, r => r.level_name == 0);
                is_next_cycle = true;
                index = 0;
            }
            if (rows.Length == 0) return false;
            row = rows[index];
            return true;
        }

        public bool GetCyclePlacementData(int index, out bool is_next_cycle, out CSVPlacementData? row)
        {
            is_next_cycle = false;
            row = null;
            var end = GetCSVTable<CSVPlacementData>(EndPlacementPath);
            if (end.Length == 0) return false;
            if (index < 0 || index >= end.Length)
            {
                row = end[0];
                is_next_cycle = true;
            }
            else row = end[index];
            return true;
        }

        public bool IsEndLocationsCycle()
        {
            var g = GetPlayerGeneralInfo();
            int s = StageCount;
            return g.play_location >= s || (g.play_location == s - 1 && g.placement_cycle > 0);
        }

        public bool IsEndLocationsByNextIndex(int index)
        {
            int s = StageCount;
            return GetPlayerGeneralInfo().play_location == s - 1 && index >= GetLevelData(GetStagePath(s - 1)).Length;
        }

        /// <summary>Combo lengths of a row: 4, 5 when empty; a piece that is no number stays 0.</summary>
        public int[] GetLevelComboLength(CSVPlacementData row)
        {
            if (string.IsNullOrWhiteSpace(row.combo_len)) return [4, 5];
            var pieces = row.combo_len.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            var result = new int[pieces.Length];
            for (int i = 0; i < pieces.Length; i++)
            {
                if (!int.TryParse(pieces[i], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out result[i]))
                    EngineLog.Error(string.Format("GMTable combo length error cant parse [{0}]", row.combo_len));
            }
            return result;
        }

        /// <summary>A level never offers more chips than fill the player up to the slot machine's cap.</summary>
        public int GetLevelChipsCount(CSVPlacementData row)
        {
            if (row.chips <= 0) return 0;
            int room = GetConstVal(ConstType.slotMachineButtonChips) - GetPlayerTotalChipsCount();
            return room <= 0 ? 0 : Math.Min(room, row.chips);
        }

        public int GetExtra(out int extra_count, out int fuu)
        {
            var g = GetPlayerGeneralInfo();
            CDebug.LogFormat("extra problem: index={0}, cycle={1}", g.extra_index, g.extra_cycle);
            var list = ExtraList(g.extra_cycle, log: false);
            extra_count = 0;
            fuu = 0;
            if (g.extra_index < 0 || g.extra_index >= list.Length) return 0;
            var row = list[g.extra_index];
            extra_count = row.extra_count;
            fuu = row.fuu;
            return row.id;
        }

        /// <summary>The index runs 0 to the count: the start at the count gets no extra row, the next begins a new cycle.</summary>
        public void AddPlayerExtraIndex()
        {
            var g = GetPlayerGeneralInfo();
            var list = ExtraList(g.extra_cycle, log: true);
            if (g.extra_index < list.Length) g.extra_index++;
            else
            {
                g.extra_index = 0;
                g.extra_cycle++;
                CDebug.LogFormat("extra problem: --ADD-- add cycle new={0}", g.extra_cycle);
            }
        }

        private CSVExtra[] ExtraList(int cycle, bool log)
        {
            var table = GetCSVTable<CSVExtra>(ExtraPath);
            if (cycle <= 0) return table;
            if (log) CDebug.LogFormat("extra problem: --ADD-- cycle>0 BEFORE table={0}", table.Length);
            var cycled = Array.FindAll(table, r => r.cycle);
            if (log) CDebug.LogFormat("extra problem: --ADD-- cycle>0 AFTER table={0}", cycled.Length);
            return cycled;
        }

        /// <summary>The stage level row in force: the last whose first level is at most the player level plus one.</summary>
        public CSVStageLevelData GetPlayerLevelData()
        {
            var rows = GetCSVTable<CSVStageLevelData>(StageLevelsPath);
            int found = FindStageLevelRow(rows);
            if (found >= 0) return rows[found];
            EngineLog.Error(string.Format("can't get player level data player_win_level={0}, level array length={1}, found index={2}",
                GetPlayerGeneralInfo().player_level + 1, rows.Length, -1));
            return new CSVStageLevelData { cost_level = 1000 };
        }

        public int GetPlayerLevelDataIndex() => Math.Max(0, FindStageLevelRow(GetCSVTable<CSVStageLevelData>(StageLevelsPath)));

        private int FindStageLevelRow(CSVStageLevelData[] rows)
        {
            int level = GetPlayerGeneralInfo().player_level + 1;
            int found = -1;
            for (int i = 0; i < rows.Length && rows[i].gs_level <= level; i++) found = i;
            return found;
        }
    }
}
