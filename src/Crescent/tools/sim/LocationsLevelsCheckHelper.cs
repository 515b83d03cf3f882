/*
 * Plays the placements of each location in table order and writes one averaged report row per
 * placement. The constructor rebuilds and packs the tables; StartBotThread then resets the walk,
 * runs StartLevelPlay and saves the report. For each placement GetLevelInfo chooses the level and
 * its settings, PlayLevel plays it once per iteration, and SaveReportResult reduces the stored
 * plays through GetResult and GetFillPercent. player_data holds the position and level_indexes a
 * cursor per level type: GetLevelInfo reads both, and StartLevelPlay moves them after the plays.
 * The plays share one game field and so run one after another, while the stop flag and counters
 * can be used from another thread.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Crescent.Engine.Ecs;
using Kit.Utilites;

/// <summary>
/// The placement simulator: plays every placement of every location once, in table order, with extra cards
/// from the extra table, and reports per placement the starting figures and the averaged results.
/// Construction rebuilds the derived level tables and packs the tables, so a run works on the current files.
/// </summary>
public sealed class LocationsLevelsCheckHelper
{
    /// <summary>
    /// These names must stay in step with the format string in SaveReportResult. The last column,
    /// result_fuu, is filled with the percentage from GetFillPercent.
    /// </summary>
    public const string ReportHeader = "location,placement,level_num,placement_table,start_extra_count,start_fuu,start_starlimit,start_deck_card,start_field_card,combo,result_star,result_deck_card,result_field_card,result_extra_count,result_fuu";

    /// <summary>
    /// location and level are zero-based, and level restarts at 0 in each location, while
    /// extra_index runs on through the whole walk.
    /// </summary>
    public sealed class PlayerData
    {
        public int location, level, extra_index, extra_cycle;
    }

    /// <summary>
    /// index is a zero-based position among the LevelsTotal rows of this type. It is kept from one
    /// location to the next, so a type continues where it left off.
    /// </summary>
    public sealed class LevelIndexInfo
    {
        public string level_type = "";
        public int index;
    }

    /// <summary>
    /// Start figures are taken before the first tap and result figures after the last. GetResult
    /// uses the same type for the summary of several plays.
    /// </summary>
    public sealed class LevelResult
    {
        public int start_extra_count, start_fuu, start_star_limit, start_card_deck_count, start_card_field_count;
        public string start_combo = "";
        public int result_star_count, result_card_deck_count, result_card_field_count, result_extra_count;
        public bool is_error;
    }

    /// <summary>
    /// location and placement are one-based for the report. results has one entry per play and
    /// stays empty if a stop comes before the first one.
    /// </summary>
    public sealed class Info
    {
        public int location, placement, level_id;
        public string level_name = "";
        public readonly List<LevelResult> results = [];
    }

    public readonly string editor_path_to_levels;
    public readonly string editor_path_to_tables;
    public readonly string bot_report_path;
    public readonly GameFieldInfo fieldinfo;
    public PlayerData player_data = new();
    public CSVMain[] main_table = [];
    public CSVStageData[] stages_table = [];
    public CSVLevelsTotalData[] levels_total_table = [];
    public CSVExtra[] extra_table = [];
    public int iteration_count = 1;
    private int total_count, cur_count, is_thread_stopped;
    public readonly List<LevelIndexInfo> level_indexes = [];
    public readonly List<Info> level_result = [];
    public readonly Stopwatch watch_time = new();

    /// <summary>Why the tables could not be prepared; empty when they were.</summary>
    public string PrepareFailure { get; private set; } = "";

    public LocationsLevelsCheckHelper(string projectFolder, string reportFolder)
        : this(Path.Combine(projectFolder, "To_Resources", "Levels"), Path.Combine(projectFolder, "To_Resources", "Tables"), reportFolder, MainTableCreatorHelper.GetBundlesPath())
    {
    }

    public LocationsLevelsCheckHelper(string levelsFolder, string tablesFolder, string reportFolder, string bundlesFolder, uint seed = 1)
    {
        editor_path_to_levels = levelsFolder;
        editor_path_to_tables = tablesFolder;
        bot_report_path = reportFolder;
        // StartBotThread doesn't seed this generator again, so a second run on the same instance
        // continues the sequence; a new instance with the same seed starts it afresh.
        fieldinfo = new GameFieldInfo(new XorShiftRandom(seed)) { Headless = true };
        // A failure is kept instead of thrown: the object can still be used, but StartBotThread
        // then skips the walk. The tables are read only here, so later table edits need a new
        // instance.
        PrepareFailure = PrepareConfigData(bundlesFolder);
    }

    /// <summary>Rewrites the derived level tables, packs the tables and reads the four the run needs.</summary>
    private string PrepareConfigData(string bundlesFolder)
    {
        // Must come before the packing, which would otherwise take in the old derived tables. When
        // it fails the packing is skipped and the tables stay empty.
        string failure = new LevelCheckHelper(editor_path_to_levels, editor_path_to_tables, bot_report_path).CreateLevelsTotalData();
        if (failure.Length == 0) failure = SimPlay.PackAndRead(editor_path_to_tables, bundlesFolder, out main_table);
        if (failure.Length > 0)
        {
            EngineLog.Error("placement simulator: " + failure);
            return failure;
        }
        stages_table = MainTableUtillity.GetDataFomCSVMain<CSVStageData>("Tables/Stage/_Stages", main_table);
        levels_total_table = MainTableUtillity.GetDataFomCSVMain<CSVLevelsTotalData>("Tables/LevelsTotal", main_table);
        extra_table = MainTableUtillity.GetDataFomCSVMain<CSVExtra>("Tables/Stage/Extra", main_table);
        return "";
    }

    public void StartBotThread(int iterations, Action? completion = null)
    {
        iteration_count = iterations < 2 ? 1 : iterations;
        Volatile.Write(ref is_thread_stopped, 0);
        watch_time.Restart();
        // Needs iteration_count to be set already, because the total is computed from it. It also
        // clears the rows of a former run, so they can't reach the new report.
        InitPlayData();
        if (PrepareFailure.Length == 0) StartLevelPlay();
        watch_time.Stop();
        // Written after a stop or a failed preparation too; in the latter case it has only the
        // time line and the header.
        SaveReportResult();
        completion?.Invoke();
    }

    /// <summary>
    /// Also called by StartLevelPlay when a level can't be loaded, so IsStopped can be true without
    /// any outside request.
    /// </summary>
    public void StopThread() => Volatile.Write(ref is_thread_stopped, 1);

    public bool IsStopped => Volatile.Read(ref is_thread_stopped) != 0;

    public int GetTotalThreadCount() => Volatile.Read(ref total_count);
    public int GetCurrentThreadCount() => Volatile.Read(ref cur_count);

    public void InitPlayData()
    {
        player_data = new PlayerData();
        level_result.Clear();
        level_indexes.Clear();
        int placements = 0;
        for (int s = 0; s < stages_table.Length; s++) placements += GetPlacements(s).Length;
        // The total is counted in plays: 10 iterations over 120 placements give 1200, and
        // PlayLevel adds one for each play.
        Volatile.Write(ref total_count, iteration_count * placements);
        Volatile.Write(ref cur_count, 0);
    }

    /// <summary>
    /// A stage outside the table gives an empty array, which GetLevelInfo answers with default
    /// settings.
    /// </summary>
    private CSVPlacementData[] GetPlacements(int stage) =>
        stage >= 0 && stage < stages_table.Length
            ? MainTableUtillity.GetDataFomCSVMain<CSVPlacementData>(SimPlay.StagePathPrefix + stages_table[stage].level_table, main_table)
            : [];

    public void StartLevelPlay()
    {
        while (player_data.location < stages_table.Length)
        {
            var placements = GetPlacements(player_data.location);
            var info = GetLevelInfo(placements);
            var record = SimPlay.LoadLevel(editor_path_to_levels, info.level_num);
            if (record == null)
            {
                StopThread();
                break;
            }
            var entry = new Info { location = player_data.location + 1, placement = player_data.level + 1, level_id = info.level_num, level_name = info.level_table };
            // The entry is added before its plays, so a placement cut short by a stop still gets a
            // row, with whatever plays were recorded.
            level_result.Add(entry);
            var config = GetGameConfig(info);
            for (int i = 0; i < iteration_count && !IsStopped; i++) entry.results.Add(PlayLevel(info, record, config));
            // The cursor moves once, after all iterations, so they all play the same level. The
            // reset flag means GetLevelInfo found the cursor outside the type's rows, and it goes
            // back to 0.
            var typeEntry = level_indexes.Find(e => e.level_type == info.level_type);
            if (typeEntry != null)
            {
                if (info.reset_level_type_index) typeEntry.index = 0;
                else typeEntry.index++;
            }
            player_data.level++;
            // Moves for tutorials too, although they take no extras, so a row of the extra table
            // belongs to a position in the whole walk and not to the nth ordinary level.
            player_data.extra_index++;
            // With >= a location without placement rows also moves on: it plays one default level,
            // then 1 >= 0 holds.
            if (player_data.level >= placements.Length)
            {
                player_data.location++;
                player_data.level = 0;
            }
            if (IsStopped) break;
        }
    }

    /// <summary>
    /// Builds the settings for the current position without moving it; its only lasting effect is a
    /// new cursor entry for a type seen for the first time.
    /// </summary>
    public LevelInfo GetLevelInfo(CSVPlacementData[] placements)
    {
        int p = player_data.level;
        string path = SimPlay.StagePathPrefix + (player_data.location < stages_table.Length ? stages_table[player_data.location].level_table : "");
        var info = new LevelInfo { level_type = "regular", loc_level_index = player_data.location, level_table = path };
        int[] combos;
        bool tutorial = false, fixedLevel = false;
        if (placements.Length > 0)
        {
            // A position past the end starts again at the first row without a fixed level, or at
            // the very first row when all are fixed. StartLevelPlay keeps the position inside the
            // table, so its own walk doesn't come here.
            if (p >= placements.Length)
            {
                var free = Array.FindAll(placements, r => r.level_name == 0);
                if (free.Length > 0) placements = free;
                p = 0;
            }
            var row = placements[p];
            CDebug.LogFormat("level type problem : 1 = {0}", row.level_type ?? "");
            info.level_type = row.level_type ?? "";
            if (info.level_type.Length == 0)
            {
                info.level_type = "regular";
                CDebug.LogFormat("level type problem : 2 = {0}", info.level_type);
            }
            combos = SimPlay.GetComboLengths(row);
            info.TakePlacementValues(row);
            // A row that names its level bypasses the type cursors and is treated as a tutorial,
            // so it loses its extras below.
            if (row.level_name > 0)
            {
                info.level_num = row.level_name;
                tutorial = fixedLevel = true;
            }
        }
        else
        {
            // A location without rows gets a regular level with fixed values, so there is still
            // something to play.
            info.star_limit = 3;
            combos = [4, 5, 6];
        }
        if (!fixedLevel)
        {
            var entry = level_indexes.Find(e => e.level_type == info.level_type);
            // The new cursor starts at 0 and has to be stored in the list, since StartLevelPlay
            // looks it up there to advance it.
            if (entry == null) level_indexes.Add(entry = new LevelIndexInfo { level_type = info.level_type });
            var rows = Array.FindAll(levels_total_table, r => r.field_info == info.level_type);
            // A type without levels borrows the regular rows, but its position is still counted
            // under its own name, apart from the regular cursor.
            if (rows.Length == 0)
            {
                CDebug.LogFormat("level type problem : 4 = {0}", info.level_type);
                rows = Array.FindAll(levels_total_table, r => r.field_info == "regular");
            }
            // Level 1 is the last resort when the totals table has no regular rows either.
            if (rows.Length == 0) info.level_num = 1;
            else if (entry.index < 0 || entry.index >= rows.Length)
            {
                // The cursor is outside the rows: play the first one and let StartLevelPlay reset
                // the cursor, as this method doesn't move it.
                info.level_num = rows[0].id;
                info.reset_level_type_index = true;
            }
            else info.level_num = rows[entry.index].id;
            // The match is case-sensitive and finds the word anywhere in the type's name.
            tutorial = info.level_type.Contains("tutorial", StringComparison.Ordinal);
        }
        CDebug.LogFormat("level info problem: is tutorial={0}, level_type={1}", tutorial, info.level_type);
        // Overrides what the placement row supplied: tutorials get no bonuses and no extras, and
        // all of them are reduced to the one type name "tutorial".
        if (tutorial)
        {
            info.level_type = "tutorial";
            info.jackpot_size = info.coins_count = info.plus_count = info.wild_count = 0;
            info.extra_count = 0;
            info.fuu = 0;
            info.star_limit = 100;
        }
        else info.extra_id = GetExtra(out info.extra_count, out info.fuu);
        info.placement_index = p;
        info.combo_len = SimPlay.ToCombos(combos);
        info.analytic_combo_len = AnalyticMgr.GetOrvexInt(combos);
        // Counts the rows left after a possible narrowing above, which can be fewer than the
        // location's table holds.
        info.level_data_length = placements.Length;
        info.level_plan = (int)LevelCounterPlan.main;
        info.is_tutorial_level = tutorial;
        return info;
    }

    /// <summary>The extras of the next placement: the extra table's row at the walk's index, none past its end.</summary>
    private int GetExtra(out int extra, out int fuu)
    {
        CDebug.LogFormat("extra problem: index={0}, cycle={1}", player_data.extra_index, player_data.extra_cycle);
        // Past the table's end a placement simply gets no extras: with 50 rows, indexes 0 to 49
        // are served and the 51st placement gets id 0 and zeros.
        if (player_data.extra_index < 0 || player_data.extra_index >= extra_table.Length)
        {
            extra = fuu = 0;
            return 0;
        }
        var row = extra_table[player_data.extra_index];
        // A negative count in the table is taken as 0, while fuu is passed on unchanged.
        extra = Math.Max(0, row.extra_count);
        fuu = row.fuu;
        return row.id;
    }

    public static GameFieldInfo.Config GetGameConfig(LevelInfo info)
    {
        // The lookup answers 0 for each constant, as this simulator doesn't read the constants
        // table.
        var config = SimPlay.GetGameConfig(info, _ => 0);
        // Clears the value for the play only; info.fuu keeps the table's value, which is reported
        // as start_fuu.
        config.fuu = 0;
        return config;
    }

    /// <summary>One play; a stop request ends it at once and it is still recorded and counted.</summary>
    private LevelResult PlayLevel(LevelInfo info, GameWrapData record, GameFieldInfo.Config config)
    {
        fieldinfo.ClearViewTables();
        fieldinfo.SetConfig(config);
        fieldinfo.CreateField(record, FieldMode.play);
        // Has to be read between creating the field and the first tap, as the taps change what is
        // on the field.
        int field = fieldinfo.GetFieldCardCount(), deck = fieldinfo.GetDeckCardCount();
        bool error = false;
        // The step limit ends a play that never completes. Such a play isn't marked as an error
        // and counts in the averages like any other.
        for (int step = 0; step < SimPlay.MaxSteps && !IsStopped; step++)
        {
            // Each step moves the field on by 0.02 and then makes one bot tap, so the limit also
            // bounds the number of taps.
            fieldinfo.OnUpdate(0.02f);
            var r = fieldinfo.OnBotCardTap();
            if (r == BotResult.game_complete) break;
            if (r == BotResult.tap_count_error)
            {
                EngineLog.Error(string.Format(CultureInfo.InvariantCulture, "tap error level id: {0}", info.level_num));
                // The play ends here, but its figures so far are still returned and averaged; the
                // mark carries over to the summary.
                error = true;
                break;
            }
        }
        Interlocked.Increment(ref cur_count);
        return new LevelResult
        {
            start_extra_count = info.extra_count,
            start_fuu = info.fuu,
            start_star_limit = info.star_limit,
            start_card_deck_count = deck,
            start_card_field_count = field,
            start_combo = string.Join(",", MatchMgr.GetComboLength(info.combo_len)),
            result_star_count = fieldinfo.user_star_count,
            result_card_deck_count = fieldinfo.user_deck_end_card,
            result_card_field_count = fieldinfo.GetBeforeExtraFieldCardCount(),
            result_extra_count = fieldinfo.user_plus_5_level_count,
            is_error = error,
        };
    }

    /// <summary>The start values of the last play and the averages of all plays, each rounded up.</summary>
    public static LevelResult GetResult(List<LevelResult> plays)
    {
        // Happens when a stop comes before the first play. The row is then all zeros, and
        // plays[^1] below isn't reached with an empty list.
        if (plays.Count == 0) return new LevelResult();
        var last = plays[^1];
        // The sum is a float so that the division keeps its fraction for the rounding: 1, 2 and 2
        // give 5 / 3 = 1.67, reported as 2.
        static int Up(List<LevelResult> list, Func<LevelResult, int> value)
        {
            float sum = 0;
            foreach (var r in list) sum += value(r);
            return (int)MathF.Ceiling(sum / list.Count);
        }
        return new LevelResult
        {
            start_extra_count = last.start_extra_count,
            start_fuu = last.start_fuu,
            start_star_limit = last.start_star_limit,
            start_card_deck_count = last.start_card_deck_count,
            start_card_field_count = last.start_card_field_count,
            start_combo = last.start_combo,
            result_star_count = Up(plays, r => r.result_star_count),
            result_card_deck_count = Up(plays, r => r.result_card_deck_count),
            result_card_field_count = Up(plays, r => r.result_card_field_count),
            result_extra_count = Up(plays, r => r.result_extra_count),
            is_error = plays.Exists(r => r.is_error),
        };
    }

    /// <summary>Cards left as a share of the start, in percent rounded up: the deck without extras, the field with them.</summary>
    public static int GetFillPercent(LevelResult summary)
    {
        int left = summary.start_extra_count == 0 ? summary.result_card_deck_count : summary.result_card_field_count;
        int start = summary.start_extra_count == 0 ? summary.start_card_deck_count : summary.start_card_field_count;
        // An empty start would divide by zero, so it counts as nothing left.
        if (start == 0) return 0;
        // The cast comes before the division, which would otherwise be done in whole numbers and
        // give 0 for any partial share. 6 cards left of 24 give 25, and 1 of 3 gives 33.3, rounded
        // up to 34.
        float ratio = (float)left / start;
        float percent = ratio * 100f;
        return (int)MathF.Ceiling(percent);
    }

    public string SaveReportResult()
    {
        var inv = CultureInfo.InvariantCulture;
        var lines = new List<string> { SimPlay.ElapsedLine(watch_time.Elapsed), ReportHeader };
        foreach (var info in level_result)
        {
            var s = GetResult(info.results);
            // The combo is quoted because it is itself a comma-separated list, such as 4,5,6, and
            // would otherwise spread over several columns.
            lines.Add(string.Format(inv, "{0},{1},{2},{3},{4},{5},{6},{7},{8},\"{9}\",{10},{11},{12},{13},{14}",
                info.location, info.placement, info.level_id, info.level_name, s.start_extra_count, s.start_fuu, s.start_star_limit,
                s.start_card_deck_count, s.start_card_field_count, s.start_combo, s.result_star_count, s.result_card_deck_count,
                s.result_card_field_count, s.result_extra_count, GetFillPercent(s)));
        }
        string folder = Path.Combine(bot_report_path, "Bot");
        Directory.CreateDirectory(folder);
        // The name differs from the balance simulator's bot_location.csv, so both reports can lie
        // in the same Bot folder; a new run replaces only its own.
        string path = Path.Combine(folder, "bot_location_line_extra.csv");
        Crescent.Engine.Platform.FileSystem.ReplaceAtomic(path, string.Join("\r\n", lines));
        EngineLog.Log(string.Format("save bot file to: {0}", path));
        return path;
    }
}
