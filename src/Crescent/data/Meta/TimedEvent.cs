/*
 * Runs a limited-time event beside the main map. GetTLETime moves the run on: it reads the
 * schedule, resets the PlayerTLEInfo record when the schedule's start differs from the stored one,
 * and marks the record complete once the end is reached. The talisman methods pair the level kept
 * in that record with a reward row picked by the player's location, and GetTLELevelInfo builds the
 * level to play from the event table plus main-map prices and extras. Records are reached through
 * GetPlayerTLEInfo, so even a plain read can create one.
 */
namespace Kit.Utilites
{
    /// <summary>
    /// The time-limited event: its window by local date, its run record and its talisman, and the event level it
    /// offers next. Owns the <see cref="PlayerTLEInfo"/> records, one per event type: a new schedule start resets the
    /// run, a run past its end is marked complete and stays so, and talisman rewards exist only for levels 1 to 4.
    /// </summary>
    internal sealed class TimedEvent
    {
        private readonly DataMgr _data;

        public TimedEvent(DataMgr data) => _data = data;

        public PlayerTLEInfo GetPlayerTLEInfo(TLEType tle_type)
        {
            foreach (var r in _data.GetDataTable<PlayerTLEInfo>())
                if (r.tle_type == tle_type) return r;
            var created = _data.CreateDataTableItem<PlayerTLEInfo>();
            // The lookup above matches on this field; left unset, the next call would miss this
            // record and make another.
            created.tle_type = tle_type;
            return created;
        }

        public void InitTLEInfo(PlayerTLEInfo info, int start_time)
        {
            // Logged before the assignment, because the old start is gone after it.
            CDebug.LogFormat("tle complete problem: init old_time={0}, new_time={1}", info.st, start_time);
            // Storing the start ends the mismatch GetTLETime tests for; without it every call
            // would clear the run again.
            info.st = start_time;
            info.cli = 0;
            info.c = 0;
            info.lec = 0;
            info.ltt = 0;
            info.tl = 0;
            info.tr = 0;
        }

        /// <summary>Seconds the event still runs, 0 when it does not; a new schedule start begins a new run.</summary>
        public int GetTLETime(TLEType tle_type, out int start_time, out int stop_time)
        {
            // Both stay 0 on the early returns, which lets a caller tell a missing or broken
            // schedule from an event that is merely outside its window.
            start_time = 0;
            stop_time = 0;
            CSVTLESchedule? schedule = null;
            foreach (var row in _data.GetCSVTable<CSVTLESchedule>(DataMgr.TLEDatePath))
                if (row.tle_type == tle_type)
                {
                    // The first row of the type wins; later rows of the same type are not looked
                    // at.
                    schedule = row;
                    break;
                }
            if (schedule == null) return 0;
            if (!schedule.TryGetStart(out var start) || !schedule.TryGetEnd(out var stop))
            {
                // a broken schedule row counts as no schedule, so the run record is left as it is
                EngineLog.Error(string.Format("tle schedule date error type={0}, start={1}, stop={2}", tle_type, schedule.date_start, schedule.date_stop));
                return 0;
            }
            // Fetched only after both dates parse, so a missing or broken schedule does not create
            // a record either.
            var record = GetPlayerTLEInfo(tle_type);
            int now = DataMgr.LocalNow;
            start_time = GlobalUtilites.ToUnix(start);
            stop_time = GlobalUtilites.ToUnix(stop);
            // Any difference counts, earlier or later, so editing the start date of a running
            // event wipes the player's progress in it.
            if (record.st != start_time)
            {
                InitTLEInfo(record, start_time);
                return stop_time - now;
            }
            // Tested before the window, so moving only the end date later does not reopen a
            // finished run.
            if (record.is_complete) return 0;
            // Both bounds are exclusive. With start 1000 and stop 2000, a now of 1500 gives 500;
            // 1000 gives 0 and leaves the run open; 2000 gives 0 and completes it on the next
            // line.
            if (start_time < now && now < stop_time) return stop_time - now;
            if (now >= stop_time) record.is_complete = true;
            return 0;
        }

        public int GetTLETime(TLEType tle_type) => GetTLETime(tle_type, out _, out _);

        public int GetTLEPlayIndex(TLEType tle_type) => GetPlayerTLEInfo(tle_type).cli;

        /// <summary>
        /// The index counts from 0, so a table of 20 levels is complete at index 20, and an empty
        /// table is complete from index 0.
        /// </summary>
        public bool IsTLE1Complete(TLEType tle_type) =>
            GetPlayerTLEInfo(tle_type).cli >= _data.GetCSVTable<CSVTLELevelData>(DataMgr.TLELevelsPath).Length;

        public bool IsTLE1TalismanLevelUp(int level_index)
        {
            var rows = _data.GetCSVTable<CSVTLELevelData>(DataMgr.TLELevelsPath);
            // The range tests come first, so an index past the last level answers false instead of
            // throwing.
            return level_index >= 0 && level_index < rows.Length && rows[level_index].talisman == 1;
        }

        public int GetTLETalismanLevel(TLEType tle_type) => GetPlayerTLEInfo(tle_type).tl;

        public void SetTLETalismanLevel(TLEType tle_type, int level) => GetPlayerTLEInfo(tle_type).tl = level;

        public bool IsTLETalismanUpgaredReward(TLEType tle_type) => GetPlayerTLEInfo(tle_type).is_talisman_upgrade_reward;

        public void SetTLETalismanUpgaredReward(TLEType tle_type, bool reward)
        {
            GetPlayerTLEInfo(tle_type).is_talisman_upgrade_reward = reward;
            CDebug.LogFormat("tle upgrade: set upgrade reward={0}", reward ? "True" : "False");
        }

        /// <summary>The talisman row of the player's location, the last row past the table.</summary>
        public bool GetTLETalismanInfo(out CSVTLETalismanData? row)
        {
            var rows = _data.GetCSVTable<CSVTLETalismanData>(DataMgr.TLETalismanPath);
            row = null;
            if (rows.Length == 0) return false;
            int loc = _data.GetPlayerGeneralInfo().play_location;
            // A negative location also falls to the last row: with 5 rows, locations 7 and -1 both
            // give row 4. The row is null only when the method returns false, which is what lets
            // callers write row! after a true result.
            row = rows[loc >= 0 && loc < rows.Length ? loc : rows.Length - 1];
            return true;
        }

        /// <summary>
        /// Reads the coins_upgrade columns by the stored level; the free coins below come from the
        /// separate coins_reward columns.
        /// </summary>
        public int GetTLETalismanUbgradeReward(TLEType tle_type)
        {
            if (!GetTLETalismanInfo(out var row)) return 0;
            return GetPlayerTLEInfo(tle_type).tl switch
            {
                1 => row!.coins_upgrade1,
                2 => row!.coins_upgrade2,
                3 => row!.coins_upgrade3,
                4 => row!.coins_upgrade4,
                _ => 0,
            };
        }

        /// <summary>
        /// Takes the level as an argument so that one other than the stored level can be priced;
        /// the overload below passes the stored one.
        /// </summary>
        public int GetTLETalismanFreeCoins(int talisman_level, TLEType tle_type)
        {
            if (!GetTLETalismanInfo(out var row)) return 0;
            return talisman_level switch
            {
                1 => row!.coins_reward1,
                2 => row!.coins_reward2,
                3 => row!.coins_reward3,
                4 => row!.coins_reward4,
                _ => 0,
            };
        }

        public int GetTLETalismanFreeCoins(TLEType tle_type) => GetTLETalismanFreeCoins(GetPlayerTLEInfo(tle_type).tl, tle_type);

        /// <summary>How many more free coins the current talisman level pays than level 1.</summary>
        public int GetTLETalismanUbgradeDelta(TLEType tle_type)
        {
            int level = GetPlayerTLEInfo(tle_type).tl;
            // Level 1 has no gain over itself, and a level outside 1 to 4 would otherwise yield 0
            // minus the level 1 reward, a negative number. At level 3 with rewards of 500 and 200
            // for levels 3 and 1, the result is 300.
            if (level is < 2 or > 4 || !GetTLETalismanInfo(out var row)) return 0;
            return GetTLETalismanFreeCoins(level, tle_type) - row!.coins_reward1;
        }

        public int GetTLETalismanTimeDelay(TLEType tle_type)
        {
            // With no talisman table the wait is a constant 3600 seconds that does not count down.
            if (!GetTLETalismanInfo(out var row)) return 3600;
            // With a last time of 1000 and a delay of 600, a now of 1200 gives 400 and a now of
            // 1700 gives 0 rather than -100.
            return Math.Max(0, GetPlayerTLEInfo(tle_type).ltt + row!.delay - DataMgr.LocalNow);
        }

        /// <summary>
        /// Set one second back, so with a delay of 3600 the wait already reads 3599 right after
        /// this call.
        /// </summary>
        public void SetTLELastTimeTalisman(TLEType tle_type) => GetPlayerTLEInfo(tle_type).ltt = DataMgr.LocalNow - 1;
        /// <summary>The next event level, with the prices of the player's current main-map level.</summary>
        public LevelInfo GetTLELevelInfo()
        {
            int tableId = _data.GetLevelInfo().level_table_id;
            var stage = _data.GetPlayerLevelData();
            int loc = _data.GetPlayerGeneralInfo().play_location;
            int index = GetPlayerTLEInfo(TLEType.tle).cli;
            var rows = _data.GetCSVTable<CSVTLELevelData>(DataMgr.TLELevelsPath);
            // These defaults survive a bad index: the error is logged and a level numbered 0 is
            // still returned, so the caller gets an object rather than null.
            int levelNum = 0;
            bool tips = false;
            int extraCount = 0, extraId = -1, fuu = 0;
            if (index < 0 || index >= rows.Length)
                EngineLog.Error(string.Format("LTE play level index={0}, table={1}", index, rows.Length));
            else
            {
                var row = rows[index];
                // Stays in force when the total lookup below fails, which is logged but does not
                // stop the level being built.
                levelNum = row.level_name;
                if (!_data.GetLevelTotalInfo(row.level_name, out var total))
                    EngineLog.Error(string.Format("LTE can't get level from total id={0}", row.level_name));
                else if (row.level_name_tips >= 1 && _data.IsTipsLevelExists(total!.field_info, out _))
                {
                    tips = true;
                    levelNum = row.level_name_tips;
                    // Extras already used are taken off and the rest held at 0 or more: 5 in the
                    // row with 2 used leaves 3. The extra id stays -1 here.
                    extraCount = Math.Max(0, row.extra_count - GetTLEPlayUsedExtra(TLEType.tle));
                }
            }
            // A tips level brings its own extras; any other, a bad index included, takes the main
            // map's, which overwrites extraCount.
            if (!tips)
            {
                extraId = _data.GetExtra(out extraCount, out fuu);
                CDebug.LogFormat("extra problem: extra_count={0}, fuu={1}", extraCount, fuu);
            }
            return new LevelInfo
            {
                loc_level_index = loc,
                placement_index = index,
                level_table = DataMgr.TLELevelsPath,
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

        public void SetTLEPlayUsedExtra(int count, TLEType type) => GetPlayerTLEInfo(type).level_extra_count = count;

        public int GetTLEPlayUsedExtra(TLEType type) => GetPlayerTLEInfo(type).level_extra_count;

        public void AddTLEPlayIndex(TLEType type)
        {
            var r = GetPlayerTLEInfo(type);
            r.play_level_index++;
            CDebug.LogFormat("TLE level index: add get {0}", r.play_level_index);
        }
    }
}
