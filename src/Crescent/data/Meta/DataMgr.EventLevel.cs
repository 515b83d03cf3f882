namespace Kit.Utilites
{
    public partial class DataMgr
    {
        /// <summary>The next event level, with the prices of the player's current main-map level.</summary>
        public LevelInfo GetTLELevelInfo()
        {
            int tableId = GetLevelInfo().level_table_id;
            var stage = GetPlayerLevelData();
            int loc = GetPlayerGeneralInfo().play_location;
            int index = GetPlayerTLEInfo(TLEType.tle).cli;
            var rows = GetCSVTable<CSVTLELevelData>(TLELevelsPath);
            int levelNum = 0;
            bool tips = false;
            int extraCount = 0, extraId = -1, fuu = 0;
            if (index < 0 || index >= rows.Length)
                EngineLog.Error(string.Format("LTE play level index={0}, table={1}", index, rows.Length));
            else
            {
                var row = rows[index];
                levelNum = row.level_name;
                if (!GetLevelTotalInfo(row.level_name, out var total))
                    EngineLog.Error(string.Format("LTE can't get level from total id={0}", row.level_name));
                else if (row.level_name_tips >= 1 && IsTipsLevelExists(total!.field_info, out _))
                {
                    tips = true;
                    levelNum = row.level_name_tips;
                    extraCount = Math.Max(0, row.extra_count - GetTLEPlayUsedExtra(TLEType.tle));
                }
            }
            if (!tips)
            {
                extraId = GetExtra(out extraCount, out fuu);
                CDebug.LogFormat("extra problem: extra_count={0}, fuu={1}", extraCount, fuu);
            }
            return new LevelInfo
            {
                loc_level_index = loc,
                placement_index = index,
                level_table = TLELevelsPath,
                level_table_id = tableId,
                extra_count = extraCount,
                extra_id = extraId,
                fuu = fuu,
                level_num = levelNum,
                combo_len = [],
                star_limit = 100,
                level_type = "",
                change_level_index = true,
                change_level_type_index = true,
                coins_jackpot_1 = stage.jackpot_1,
                coins_jackpot_2 = stage.jackpot_2,
                coins_jackpot_3 = stage.jackpot_3,
                reward_level = stage.reward_level,
                coins_card_modifier = stage.coins_card,
                cost_level = stage.cost_level,
                card_extra1 = stage.card_extra1,
                card_extra2 = stage.card_extra2,
                card_extra3 = stage.card_extra3,
                wild = stage.wild,
                undo1 = stage.undo1,
                undo2 = stage.undo2,
                undo3 = stage.undo3,
                game_type = 1, // an event level, not a main-map one
                is_tutorial_level = tips,
            };
        }
    }
}
