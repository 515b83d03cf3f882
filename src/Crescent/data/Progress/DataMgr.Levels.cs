namespace Kit.Utilites
{
    /// <summary>The next level and its settings, from the tables and the player's progress.</summary>
    public partial class DataMgr
    {
        public const string RegularType = "regular";
        public const string TutorialType = "tutorial";

        /// <summary>Computes the next level; only a missing type-index record is created.</summary>
        public LevelInfo GetLevelInfo()
        {
            var g = GetPlayerGeneralInfo();
            var stageLevel = GetPlayerLevelData();
            string path = GetStagePath();
            var info = new LevelInfo
            {
                loc_level_index = g.play_location,
                placement_index = g.placement_index,
                placement_cycle = g.placement_cycle,
                level_start_count = GetPlayerTotalStat().level_start_count,
                level_table = path,
                end_placement_loc_index = -2,
                change_level_index = true,
                level_type = RegularType,
            };
            int[] combos;
            bool named = false;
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
                    info.placement_cycle = g.placement_cycle + 1;
                    info.placement_index = 0;
                    info.reset_level_index = true;
                }
                if (endCycle)
                {
                    info.end_placement_loc_index = row.parent_placement;
                    info.level_table = GetStagePath(row.parent_placement);
                    info.end_placement_index = info.placement_index;
                }
                combos = GetLevelComboLength(row);
                info.TakePlacementValues(row);
                info.chips_count = GetLevelChipsCount(row);
                info.level_type = string.IsNullOrEmpty(row.level_type) ? RegularType : row.level_type;
                info.select_level_index = row.level_name;
                info.selected_total_data_length = row.level_name;
                if (row.level_name > 0)
                {
                    info.level_num = row.level_name;
                    named = true;
                }
            }
            if (!named) ChooseFromTypeList(ref info);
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
            var info = GetLevelInfo();
            var g = GetPlayerGeneralInfo();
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
            var levels = GetCSVTable<CSVLevelsTotalData>(LevelsTotalPath);
            string type = info.level_type;
            int i = GetPlayerLevelIndexInfo(type);
            var candidates = Array.FindAll(levels, l => l.field_info == type);
            if (candidates.Length == 0)
            {
                type = RegularType;
                i = GetPlayerLevelIndexInfo(type);
                candidates = Array.FindAll(levels, l => l.field_info == RegularType);
            }
            info.level_type = type;
            if (candidates.Length == 0)
            {
                info.level_num = 1;
                info.change_level_type_index = true;
            }
            else if (i < 0 || i >= candidates.Length)
            {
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
            CDebug.LogFormat("level info problem: is tutorial={0}, level_type={1}", info.level_type.Contains(TutorialType), info.level_type);
            if (!info.level_type.Contains(TutorialType)) return;
            info.level_type = TutorialType;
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
            var text = string.Concat(values.Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            return int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : 0;
        }

        public int GetPlayerLevelIndexInfo(string? type)
        {
            if (string.IsNullOrEmpty(type)) return 0;
            foreach (var r in GetDataTable<PlayerLevelIndexInfo>())
                if (r.level_type == type) return r.index;
            var created = CreateDataTableItem<PlayerLevelIndexInfo>();
            created.level_type = type;
            return 0;
        }

        public void AddPlayerLevelIndexInfo(string? type)
        {
            if (string.IsNullOrEmpty(type)) return;
            foreach (var r in GetDataTable<PlayerLevelIndexInfo>())
                if (r.level_type == type) r.index++;
        }

        public void ResetPlayerLevelIndexInfo(string? type)
        {
            CDebug.LogFormat("play index problem: ResetPlayerLevelIndexInfo {0}", type);
            if (string.IsNullOrEmpty(type)) return;
            SetPlayerLevelIndexInfo(type, 0);
        }

        private void SetPlayerLevelIndexInfo(string type, int index)
        {
            foreach (var r in GetDataTable<PlayerLevelIndexInfo>())
                if (r.level_type == type) r.index = index;
        }

        /// <summary>Advances the type of a level taken from a type list; tutorial types never advance.</summary>
        public void AddPlayerLevelTypeIndex(int level_num)
        {
            string? type = null;
            foreach (var l in GetCSVTable<CSVLevelsTotalData>(LevelsTotalPath))
                if (l.id == level_num) type = l.field_info;
            if (string.IsNullOrEmpty(type) || type.Contains(TutorialType)) return;
            AddPlayerLevelIndexInfo(type);
        }

        public void AddPlayerLevelIndex() => GetPlayerGeneralInfo().placement_index += 1;

        public int GetPlayerPlacementIndex() => GetPlayerGeneralInfo().placement_index;

        public void SetPlayerLevelIndex(int index)
        {
            var g = GetPlayerGeneralInfo();
            g.placement_index = index;
            g.player_level = index + GetPrewLocationStageCount();
        }
    }
}
