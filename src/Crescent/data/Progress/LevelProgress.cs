/*
 * Works out the player's next level and moves the saved position on the map. GetLevelInfo finds a
 * placement row from the location, cycle and index, takes a level number from that row or from the
 * list of its type, then adds tutorial, extra-card and price values. GetPlayerLevelInfo does the
 * same and saves the wraps that were found. The position lives in the general record and in one
 * index record per level type, both reached through DataMgr. Indexes may run past the end of their
 * tables; the next query detects that and restarts them.
 */
namespace Kit.Utilites
{
    /// <summary>
    /// Where the player is on the map and which level comes next: the location, placement and extra-card indexes of the
    /// general record and the per-type level indexes (<see cref="PlayerLevelIndexInfo"/>), with the stage, placement,
    /// extra and level-row tables they point into, and the prices of the level row in force. Moving the play or load
    /// location clamps it into the stage table (when there is one) and refuses a negative one; the level queries read
    /// the indexes and create at most a missing type-index record, and only the Add, Set and Reset operations and
    /// <c>GetPlayerLevelInfo</c> move them.
    /// </summary>
    internal sealed class LevelProgress
    {
        private readonly DataMgr _data;

        public LevelProgress(DataMgr data) => _data = data;

        // A general record created later starts at location 0 anyway, so an empty table stays empty.
        public void InitDefaultPlayLocation()
        {
            // Setting location 0 also clears the placement index and cycle, so calling this on a
            // player with progress restarts the placement.
            if (_data.GetDataTable<PlayerGeneralInfo>().Length > 0) SetPlayerPlayLoc(0);
        }

        /// <summary>Computes the next level; only a missing type-index record is created.</summary>
        public LevelInfo GetLevelInfo()
        {
            var g = _data.GetPlayerGeneralInfo();
            var stageLevel = GetPlayerLevelData();
            string path = _data.GetStagePath();
            var info = new LevelInfo
            {
                loc_level_index = g.play_location,
                placement_index = g.placement_index,
                placement_cycle = g.placement_cycle,
                level_start_count = _data.GetPlayerTotalStat().level_start_count,
                level_table = path,
                end_placement_loc_index = -2,
                change_level_index = true,
                level_type = DataMgr.RegularType,
            };
            int[] combos;
            bool named = false;
            // A failed lookup leaves named false and the level type regular, so a level is still
            // chosen from the regular list; bonus cards and chips stay at zero.
            if (!GetPlacementData(path, g.placement_cycle, g.placement_index, out bool nextCycle, out bool endCycle, out var row) || row == null)
            {
                CDebug.Log("end placement problem: cant' get data");
                combos = [4, 5, 6];
                info.star_limit = 3;
            }
            else
            {
                if (nextCycle)
                {
                    // Shown in the result only, the record is untouched. GetPlayerLevelInfo must
                    // make the same change, cycle plus one and index 0, or the two would disagree.
                    info.placement_cycle = g.placement_cycle + 1;
                    info.placement_index = 0;
                    info.reset_level_index = true;
                }
                if (endCycle)
                {
                    info.end_placement_loc_index = row.parent_placement;
                    info.level_table = _data.GetStagePath(row.parent_placement);
                    // Read after the wrap above, so a restarted end table gives 0 here and not the
                    // old index that ran over.
                    info.end_placement_index = info.placement_index;
                }
                combos = GetLevelComboLength(row);
                info.TakePlacementValues(row);
                info.chips_count = GetLevelChipsCount(row);
                info.level_type = string.IsNullOrEmpty(row.level_type) ? DataMgr.RegularType : row.level_type;
                info.select_level_index = row.level_name;
                info.selected_total_data_length = row.level_name;
                // A positive level_name is the number of a fixed level and skips the type list.
                // Zero or less leaves the choice to the type's own index.
                if (row.level_name > 0)
                {
                    info.level_num = row.level_name;
                    named = true;
                }
            }
            if (!named) ChooseFromTypeList(ref info);
            // Has to come after the type list is searched, because it replaces the exact type name
            // with the general tutorial type, and after the row values are taken, because it sets
            // several of them to zero.
            ApplyTutorial(ref info);
            info.extra_id = GetExtra(out int extra, out int fuu);
            info.extra_count = Math.Max(0, extra);
            info.fuu = fuu;
            info.combo_len = Array.ConvertAll(combos, n => new ComboInfoConfig { type = ComboType.star, card_count = n });
            info.analytic_combo_len = JoinDigits(combos);
            FillStageLevelValues(ref info, stageLevel);
            CDebug.LogFormat("end placement problem: result level_num={0}", info.level_num);
            return info;
        }

        /// <summary>The next level with its resets committed, so repeated calls agree.</summary>
        public LevelInfo GetPlayerLevelInfo()
        {
            // Suppose the last row is passed at cycle 0: the result holds cycle 1, index 0, and
            // the same is saved here. The next call then starts from cycle 1, index 0 and finds
            // the same row without a wrap.
            var info = GetLevelInfo();
            var g = _data.GetPlayerGeneralInfo();
            if (info.reset_level_index)
            {
                g.placement_index = 0;
                g.placement_cycle += 1;
            }
            if (info.reset_level_type_index) SetPlayerLevelIndexInfo(info.level_type, 0);
            return info;
        }

        private void ChooseFromTypeList(ref LevelInfo info)
        {
            var levels = _data.GetCSVTable<CSVLevelsTotalData>(DataMgr.LevelsTotalPath);
            string type = info.level_type;
            int i = GetPlayerLevelIndexInfo(type);
            var candidates = Array.FindAll(levels, l => l.field_info == type);
            // A type with no levels in the table falls back to the regular type, using the regular
            // index. The lookup above has by then created an index record for the unknown type as
            // well.
            if (candidates.Length == 0)
            {
                type = DataMgr.RegularType;
                i = GetPlayerLevelIndexInfo(type);
                candidates = Array.FindAll(levels, l => l.field_info == DataMgr.RegularType);
            }
            info.level_type = type;
            if (candidates.Length == 0)
            {
                // With no regular levels either, level 1 is used so that a number is still given.
                info.level_num = 1;
                info.change_level_type_index = true;
            }
            else if (i < 0 || i >= candidates.Length)
            {
                // The list starts over when its index has run out: with three levels, index 3
                // gives the first one again. The saved index is not changed here; the flag asks
                // GetPlayerLevelInfo to do it.
                info.level_num = candidates[0].id;
                i = 0;
                info.reset_level_type_index = true;
            }
            else
            {
                info.level_num = candidates[i].id;
                info.change_level_type_index = true;
            }
            info.level_type_index = i;
        }

        private static void ApplyTutorial(ref LevelInfo info)
        {
            CDebug.LogFormat("level info problem: is tutorial={0}, level_type={1}", info.level_type.Contains(DataMgr.TutorialType), info.level_type);
            // Contains, not equality, so a type that merely includes the tutorial text counts as a
            // tutorial.
            if (!info.level_type.Contains(DataMgr.TutorialType)) return;
            info.level_type = DataMgr.TutorialType;
            info.wild_count = 0;
            info.plus_count = 0;
            info.jackpot_size = 0;
            info.coins_count = 0;
            info.chips_count = 0;
            info.change_level_type_index = false;
            info.star_limit = 100;
            info.is_tutorial_level = true;
        }

        private static void FillStageLevelValues(ref LevelInfo info, CSVStageLevelData row)
        {
            info.coins_jackpot_1 = row.jackpot_1;
            info.coins_jackpot_2 = row.jackpot_2;
            info.coins_jackpot_3 = row.jackpot_3;
            info.reward_level = row.reward_level;
            info.coins_card_modifier = row.coins_card;
            info.cost_level = row.cost_level;
            info.card_extra1 = row.card_extra1;
            info.card_extra2 = row.card_extra2;
            info.card_extra3 = row.card_extra3;
            info.wild = row.wild;
            info.undo1 = row.undo1;
            info.undo2 = row.undo2;
            info.undo3 = row.undo3;
        }

        /// <summary>The lengths written one after another as one number (4, 5 gives 45); 0 when that does not fit.</summary>
        public static int JoinDigits(int[] values)
        {
            // The invariant culture keeps signs the same on each device. An empty array or a
            // negative length after the first gives text that is no number, hence 0. Different
            // lists can share a result: 4, 10 and 41, 0 both give 410.
            var text = string.Concat(values.Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            return int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : 0;
        }

        public int GetPlayerLevelIndexInfo(string? type)
        {
            if (string.IsNullOrEmpty(type)) return 0;
            foreach (var r in _data.GetDataTable<PlayerLevelIndexInfo>())
                if (r.level_type == type) return r.index;
            // Created after the loop has ended, so the table is not changed while it is being
            // read. The new record makes later Add calls for this type take effect.
            var created = _data.CreateDataTableItem<PlayerLevelIndexInfo>();
            created.level_type = type;
            return 0;
        }

        public void AddPlayerLevelIndexInfo(string? type)
        {
            // Moves existing records only. A type whose index was never read has no record, and
            // the call then changes nothing.
            if (string.IsNullOrEmpty(type)) return;
            foreach (var r in _data.GetDataTable<PlayerLevelIndexInfo>())
                if (r.level_type == type) r.index++;
        }

        public void ResetPlayerLevelIndexInfo(string? type)
        {
            CDebug.LogFormat("play index problem: ResetPlayerLevelIndexInfo {0}", type);
            if (string.IsNullOrEmpty(type)) return;
            SetPlayerLevelIndexInfo(type, 0);
        }

        /// <summary>
        /// A missing record is not created; it would read as 0 anyway, which is the value both
        /// callers pass.
        /// </summary>
        private void SetPlayerLevelIndexInfo(string type, int index)
        {
            foreach (var r in _data.GetDataTable<PlayerLevelIndexInfo>())
                if (r.level_type == type) r.index = index;
        }

        /// <summary>Advances the type of a level taken from a type list; tutorial types never advance.</summary>
        public void AddPlayerLevelTypeIndex(int level_num)
        {
            // Looks the type up by level number and cannot tell whether the level came from a type
            // list or was named by its placement row. That is known from change_level_type_index
            // in the LevelInfo, so the caller should test it first. An unknown number changes
            // nothing.
            string? type = null;
            foreach (var l in _data.GetCSVTable<CSVLevelsTotalData>(DataMgr.LevelsTotalPath))
                if (l.id == level_num) type = l.field_info;
            if (string.IsNullOrEmpty(type) || type.Contains(DataMgr.TutorialType)) return;
            AddPlayerLevelIndexInfo(type);
        }

        /// <summary>
        /// Not limited to the table's length: an index past the last row is what tells
        /// GetPlacementData to wrap or to enter the end placement. Unlike SetPlayerLevelIndex, it
        /// leaves player_level alone.
        /// </summary>
        public void AddPlayerLevelIndex() => _data.GetPlayerGeneralInfo().placement_index += 1;

        public int GetPlayerPlacementIndex() => _data.GetPlayerGeneralInfo().placement_index;

        public void SetPlayerLevelIndex(int index)
        {
            var g = _data.GetPlayerGeneralInfo();
            g.placement_index = index;
            // The player level counts across locations: index 3 with 20 stages in earlier
            // locations gives 23. The price row is then looked up for level 24.
            g.player_level = index + _data.GetPrewLocationStageCount();
        }

        private int StageCount => _data.GetCSVTable<CSVStageData>(DataMgr.StagesPath).Length;

        public bool GetPlacementData(string table_path, int cycle, int index, out bool is_next_cycle, out bool is_end_cycle, out CSVPlacementData? row)
        {
            is_next_cycle = false;
            is_end_cycle = false;
            row = null;
            // Tested first because in the end cycle the index counts rows of the end table.
            // Measured against the last location instead, it could restart that table too early.
            if (IsEndLocationsCycle())
            {
                is_end_cycle = true;
                return GetCyclePlacementData(index, out is_next_cycle, out row);
            }
            if (IsEndLocationsByNextIndex(index))
            {
                // The last location has just run out. Returning the first end row with a wrap
                // means the saved state becomes cycle 1, index 0, which IsEndLocationsCycle then
                // recognises on the next call.
                is_next_cycle = true;
                is_end_cycle = true;
                var end = _data.GetCSVTable<CSVPlacementData>(DataMgr.EndPlacementPath);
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
            var rows = _data.GetLevelData(table_path);
            if (rows.Length == 0) return false;
            // Rows that name a fixed level are met in the first pass only. The filter comes before
            // the range test, so of ten rows with three named, later passes wrap at index 7.
            if (cycle > 0) rows = Array.FindAll(rows, r => r.level_name == 0);
            if (index < 0 || index >= rows.Length)
            {
                // Uses the list that cycle 1 will use, so the row returned at the wrap is the one
                // found again after the wrap is saved.
                if (cycle == 0) rows = Array.FindAll(rows, r => r.level_name == 0);
                is_next_cycle = true;
                index = 0;
            }
            // The filter may leave nothing when all rows name a fixed level, and the caller then
            // gets false and no row.
            if (rows.Length == 0) return false;
            row = rows[index];
            return true;
        }

        public bool GetCyclePlacementData(int index, out bool is_next_cycle, out CSVPlacementData? row)
        {
            is_next_cycle = false;
            row = null;
            var end = _data.GetCSVTable<CSVPlacementData>(DataMgr.EndPlacementPath);
            if (end.Length == 0) return false;
            // Unlike a location's own rows, the end table is not filtered between passes, so named
            // levels in it return in each pass.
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
            var g = _data.GetPlayerGeneralInfo();
            int s = StageCount;
            // With five stages, location 4 is in the end cycle from placement cycle 1 on, not
            // during cycle 0. With an empty stage table, any location from 0 up counts as the end.
            return g.play_location >= s || (g.play_location == s - 1 && g.placement_cycle > 0);
        }

        public bool IsEndLocationsByNextIndex(int index)
        {
            int s = StageCount;
            // Does not look at the cycle, so it is meaningful only after IsEndLocationsCycle has
            // answered false. With no stages the first test fails for a location of 0 or more, and
            // no path is asked for.
            return _data.GetPlayerGeneralInfo().play_location == s - 1 && index >= _data.GetLevelData(_data.GetStagePath(s - 1)).Length;
        }

        /// <summary>Combo lengths of a row: 4, 5 when empty; a piece that is no number stays 0.</summary>
        public int[] GetLevelComboLength(CSVPlacementData row)
        {
            if (string.IsNullOrWhiteSpace(row.combo_len)) return [4, 5];
            // Empty pieces are dropped, so "4,,6" gives 4, 6, while "4,x,6" gives 4, 0, 6 and logs
            // an error. A text of commas alone gives an empty array.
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
            // With a cap of 10 and 8 chips held, a row offering 5 gives 2. At or above the cap the
            // level offers none.
            int room = _data.GetConstVal(ConstType.slotMachineButtonChips) - _data.GetPlayerTotalChipsCount();
            return room <= 0 ? 0 : Math.Min(room, row.chips);
        }

        public int GetExtra(out int extra_count, out int fuu)
        {
            var g = _data.GetPlayerGeneralInfo();
            CDebug.LogFormat("extra problem: index={0}, cycle={1}", g.extra_index, g.extra_cycle);
            var list = ExtraList(g.extra_cycle, log: false);
            extra_count = 0;
            fuu = 0;
            // An index equal to the list length is a normal state, not an error: that level has no
            // extra cards and the id is 0.
            if (g.extra_index < 0 || g.extra_index >= list.Length) return 0;
            var row = list[g.extra_index];
            extra_count = row.extra_count;
            fuu = row.fuu;
            return row.id;
        }

        /// <summary>The index runs 0 to the count: the start at the count gets no extra row, the next begins a new cycle.</summary>
        public void AddPlayerExtraIndex()
        {
            var g = _data.GetPlayerGeneralInfo();
            var list = ExtraList(g.extra_cycle, log: true);
            // With three rows the index goes 0, 1, 2, 3 and then back to 0 in the next cycle, so
            // four starts make up one round.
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
            var table = _data.GetCSVTable<CSVExtra>(DataMgr.ExtraPath);
            // The first cycle uses the whole table, later ones only the rows marked cycle. If none
            // are marked, the list is empty and levels get no extras from then on.
            if (cycle <= 0) return table;
            if (log) CDebug.LogFormat("extra problem: --ADD-- cycle>0 BEFORE table={0}", table.Length);
            var cycled = Array.FindAll(table, r => r.cycle);
            if (log) CDebug.LogFormat("extra problem: --ADD-- cycle>0 AFTER table={0}", cycled.Length);
            return cycled;
        }

        /// <summary>The stage level row in force: the last whose first level is at most the player level plus one.</summary>
        public CSVStageLevelData GetPlayerLevelData()
        {
            var rows = _data.GetCSVTable<CSVStageLevelData>(DataMgr.StageLevelsPath);
            int found = FindStageLevelRow(rows);
            if (found >= 0) return rows[found];
            EngineLog.Error(string.Format("can't get player level data player_win_level={0}, level array length={1}, found index={2}",
                _data.GetPlayerGeneralInfo().player_level + 1, rows.Length, -1));
            // Reached when the table is empty or its first row starts above the player's level.
            // The level cost is then 1000, and the other values keep whatever a new row starts
            // with.
            return new CSVStageLevelData { cost_level = 1000 };
        }

        /// <summary>
        /// Answers 0 both for the first row and when no row applies, so 0 does not prove that the
        /// table has a row.
        /// </summary>
        public int GetPlayerLevelDataIndex() => Math.Max(0, FindStageLevelRow(_data.GetCSVTable<CSVStageLevelData>(DataMgr.StageLevelsPath)));

        private int FindStageLevelRow(CSVStageLevelData[] rows)
        {
            int level = _data.GetPlayerGeneralInfo().player_level + 1;
            int found = -1;
            // Stops at the first row that starts too high, so rows must be in rising gs_level
            // order. With starts 1, 10 and 20, a player_level of 9 looks for 10 and finds index 1.
            for (int i = 0; i < rows.Length && rows[i].gs_level <= level; i++) found = i;
            return found;
        }

        public int GetPlayerLoc() => _data.GetPlayerGeneralInfo().play_location;

        /// <summary>Moves to a location with a fresh placement; beyond the last one it clamps and answers false.</summary>
        public bool SetPlayerPlayLoc(int index)
        {
            if (index < 0) return false;
            var g = _data.GetPlayerGeneralInfo();
            g.play_location = index;
            int s = StageCount;
            if (s > 0 && index > s - 1)
            {
                g.play_location = s - 1;
                // Leaves before the placement is cleared, so trying to go past the last location
                // keeps the index and cycle there, and a running end cycle goes on.
                return false;
            }
            ClearPlayerDataOnNextLoc();
            return true;
        }

        public int GetPlayerLoadLoc() => _data.GetPlayerGeneralInfo().load_location;

        /// <summary>
        /// Same limits as SetPlayerPlayLoc, but the placement index and cycle are left alone. With
        /// an empty stage table the index is stored as given.
        /// </summary>
        public bool SetPlayerLoadLoc(int index)
        {
            if (index < 0) return false;
            var g = _data.GetPlayerGeneralInfo();
            g.load_location = index;
            int s = StageCount;
            if (s > 0 && index > s - 1)
            {
                g.load_location = s - 1;
                return false;
            }
            return true;
        }

        public void ResetPlayerLoadLoc() => _data.GetPlayerGeneralInfo().load_location = 0;

        public int GetLocationCount() => StageCount;

        public bool IsPlayerNextLocExists() => GetPlayerLoc() < StageCount - 1;

        public void ClearPlayerDataOnNextLoc()
        {
            var g = _data.GetPlayerGeneralInfo();
            // Both must be cleared together: a cycle left above 0 would hide the named levels of
            // the new location, or start the end cycle at once if it is the last.
            g.placement_index = 0;
            g.placement_cycle = 0;
        }

        /// <summary>
        /// Ask this before GetPlayerLevelInfo, which sets a finished index back to 0 and makes the
        /// answer false. On the last location it is false, as there is nowhere to go on to.
        /// </summary>
        public bool IsEndPlacementSwitchToNext() =>
            GetPlayerLoc() < StageCount - 1 && GetPlayerPlacementIndex() >= _data.GetLevelData(_data.GetStagePath()).Length;

        public void GetStageProgressValues(out int current, out int count)
        {
            count = _data.GetLevelData(_data.GetStagePath()).Length;
            // In the end cycle the index counts rows of another table, so the stage is shown as
            // complete. Otherwise an index beyond the last row is cut to the count, such as 12 of
            // 12.
            current = IsEndLocationsCycle() ? count : Math.Min(GetPlayerPlacementIndex(), count);
        }

        public int GetLocationCompleteRewad() => _data.GetPlayerStageData().reward;

        public string GetLocationBundleName() => _data.GetPlayerStageData().bundle_name ?? "";

        public string GetLocationAmbience() => _data.GetPlayerStageData().ambience ?? "";
        public int GetLevelCost(bool use_server_discount) => GetPlayerLevelData().cost_level;
        /// <summary>
        /// The price getters find the row again at each call, so they follow player_level at once.
        /// A LevelInfo keeps the prices that held when it was built.
        /// </summary>
        public int GetLevelExtra_1_Cost() => GetPlayerLevelData().card_extra1;
        public int GetLevelExtra_2_Cost() => GetPlayerLevelData().card_extra2;
        public int GetLevelExtra_3_Cost() => GetPlayerLevelData().card_extra3;
        public int GetLevelUndo_1_Cost() => GetPlayerLevelData().undo1;
        public int GetLevelUndo_2_Cost() => GetPlayerLevelData().undo2;
        public int GetLevelUndo_3_Cost() => GetPlayerLevelData().undo3;
        public int GetLevelWildCost() => GetPlayerLevelData().wild;
        /// <summary>
        /// The same table value that LevelInfo carries as coins_jackpot_1; the two calls below
        /// match coins_jackpot_2 and coins_jackpot_3.
        /// </summary>
        public int GetLevelJackpot_1_Cost() => GetPlayerLevelData().jackpot_1;
        public int GetLevelJackpot_2_Cost() => GetPlayerLevelData().jackpot_2;
        public int GetLevelJackpot_3_Cost() => GetPlayerLevelData().jackpot_3;
        public int GetStoreRewardAds() => GetPlayerLevelData().reward_video_store;
        public int GetFreeCoinsReward() => GetPlayerLevelData().free_coins;
        public int GetBlitz_1_Reward() => GetPlayerLevelData().blitz_answer1;
        public int GetBlitz_2_Reward() => GetPlayerLevelData().blitz_answer2;
        public int GetBlitz_3_Reward() => GetPlayerLevelData().blitz_answer3;
        public int GetBlitz_Lose_Reward() => GetPlayerLevelData().blitz_lose_coins;
    }
}
