/*
 * Simulates a player's progress over the map and averages repeated bot plays of each level into
 * one report row. StartBotThread loads the tables, clears the progress, totals the star goal and
 * runs PlayGameLocations; PlayLocation then picks and loads levels, and PlayLevelIterations plays
 * each one and hands over to OnWin. OnWin is where coins, stars and tarot cards move, so it
 * decides when PlayLocation's loop can end. The per-play lists and the single game field are
 * reused for each level, so an instance can carry only one run at a time. The stop flag and the
 * progress counters go through Volatile or Interlocked so that another thread can stop and watch
 * the run.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Crescent.Engine.Ecs;
using Kit.Utilites;

/// <summary>
/// The balance simulator of the map: walks the locations as a player progresses, the bot standing in for
/// the player, with its own copy of the progress (placements, type positions, won tutorials, stars, tarot
/// cards, balance plans), and writes one report line per level with the averages of its plays.
/// Synchronous: a caller that wants a background run starts a thread around <see cref="StartBotThread"/>.
/// </summary>
public sealed partial class LocationCheckHelper
{
    /// <summary>A location whose levels never pay for its tarot cards is left after this many levels.</summary>
    public const int MaxLevelsPerLocation = 1000;

    /// <summary>
    /// PrepareConfigData replaces this object as a whole, so a failed load leaves the former tables
    /// in place. The empty defaults let the loops run zero times before a load.
    /// </summary>
    public sealed class ConfigData
    {
        public CSVMain[] main_table = [];
        public CSVStageData[] stages = [];
        public CSVConstData[] csvconst = [];
        public CSVStageLevelData[] csvlevels = [];
        public CSVTarotData[] csvtarot = [];
        public CSVLevelsTotalData[] csvlevels_total = [];
    }

    /// <summary>
    /// Entries lie in the order of the stage rows, so player_data.play_location indexes them
    /// directly.
    /// </summary>
    public sealed class LocationLevelsConfigData
    {
        public CSVPlacementData[] data = [];
        public string main_path = "";
    }

    /// <summary>
    /// play_location is a zero-based index into both the tarot rows and location_table, and
    /// taro_count is the number of cards bought in that location. coins and stars are doubles
    /// because averages of several plays are added to them.
    /// </summary>
    public sealed class PlayerData
    {
        public int play_location, play_level_index, play_level_cycle, level_extra_count, taro_count;
        public double coins, stars;
    }

    /// <summary>
    /// A cursor per level type; AdvancePlayedType moves it by one when a level of that type is
    /// about to be played.
    /// </summary>
    public sealed class PlayerLevelIndexInfo
    {
        public string level_type = "";
        public int index;
    }

    public sealed class PlayerLevelTipsInfo
    {
        public GameFieldModifier field_modifier;
        public bool complete;
    }

    public sealed class PlayerLevelCounter
    {
        public int next_count_start_b1_e0, next_count_start_b1_e1, next_count_start_b2_e0, next_count_start_b2_e1;
        public int next_count_b1_e0, next_count_b1_e1, current_count_b1_e0, current_count_b1_e1;
        public int next_count_b2_e0, next_count_b2_e1, current_count_b2_e0, current_count_b2_e1;
    }

    /// <summary>
    /// The spent and earned figures are averages over the plays of one level, while extra_config,
    /// level_cost_coins and star_limit are taken from the level's settings.
    /// </summary>
    public sealed class ResultInfo
    {
        public int play_index;
        public string placemant_table = "";
        public int placemant_table_step, level_id, level_repeat;
        public double extra_config, extra_spent, extra_spent_coins, wild_spent, wild_spent_coins;
        public int level_cost_coins;
        public double coins_earn, coins_end_deck_earn, card_end_deck_earn, same_card_count;
        public int star_limit;
        public double star_got;
        public int taro_reward_coins;
        public string level_plan = "";
    }

    /// <summary>
    /// The order must match the string.Join in SaveReportResult, not the field order of ResultInfo:
    /// the end-deck cards come before the end-deck coins here, and same_card is last.
    /// </summary>
    public const string ReportHeader = "placemant_table,placemant_table_step,level_id,level_repeat,extra_config,extra_spent,extra_spent_coins,wild_spent,wild_spent_coins,level_cost_coins,coins_earn,star_limit,star_got,taro_reward_coins,card_end_deck_earn,coins_end_deck_earn,level_plan,same_card";

    public readonly string editor_path_to_levels;
    public readonly string editor_path_to_tables;
    public readonly string bot_report_path;
    private readonly string bundles_path;

    public readonly GameFieldInfo fieldinfo;
    public ConfigData config_data = new();
    public LocationLevelsConfigData[] location_table = [];
    public PlayerData player_data = new();
    public PlayerLevelCounter player_level_counter = new();
    public readonly List<PlayerLevelIndexInfo> level_index = [];
    public readonly List<PlayerLevelTipsInfo> level_tips = [];
    public readonly List<ResultInfo> result = [];
    /// <summary>
    /// These lists hold one entry per play of the current level: PlayLevelIterations clears and
    /// fills them, and OnWin averages them.
    /// </summary>
    private readonly List<int> star_result = [], coins_result = [], coins_end_deck_result = [], card_end_deck_result = [];
    private readonly List<int> wild_result = [], wild_spent_coins_result = [], extra_result = [], extra_spent_coins_result = [];
    private readonly List<double> same_card_coins_result = [];
    public int thread_iteration_count = 1;
    private int cur_iteration_count, is_thread_stopped, total_thread_count;
    /// <summary>
    /// Holds the bits of a double, because the star averages can be fractional and the value is
    /// swapped as a long by Interlocked.
    /// </summary>
    private long cur_thread_count_bits;
    private readonly XorShiftRandom random;
    public readonly Stopwatch watch_time = new();

    /// <summary>A simulator of the project folder's "To_Resources/Levels" and "To_Resources/Tables".</summary>
    public LocationCheckHelper(string projectFolder, string reportFolder)
        : this(Path.Combine(projectFolder, "To_Resources", "Levels"), Path.Combine(projectFolder, "To_Resources", "Tables"), reportFolder, MainTableCreatorHelper.GetBundlesPath())
    {
    }

    /// <summary>The balance plans draw from a generator seeded with <paramref name="seed"/>, or with the tick count when none is given.</summary>
    public LocationCheckHelper(string levelsFolder, string tablesFolder, string reportFolder, string bundlesFolder, uint? seed = null)
    {
        editor_path_to_levels = levelsFolder;
        editor_path_to_tables = tablesFolder;
        bot_report_path = reportFolder;
        bundles_path = bundlesFolder;
        random = seed is { } s ? new XorShiftRandom(s) : new XorShiftRandom();
        // The field has a generator of its own, so its draws don't shift those of the other one.
        // With no seed given it still starts from 1, while the other uses its parameterless
        // constructor.
        fieldinfo = new GameFieldInfo(new XorShiftRandom(seed ?? 1)) { Headless = true };
    }

    /// <summary>
    /// The whole run on this thread: tables, starting state, progress total, the walk, the report; then the
    /// completion action. Empty text on success, else why the walk could not start.
    /// </summary>
    public string StartBotThread(int iterations, Action? completion = null)
    {
        // Zero, negative and one all mean a single play per level, so the averages always have at
        // least one entry.
        thread_iteration_count = iterations < 2 ? 1 : iterations;
        // A stop requested before this line is forgotten; only requests made during the run count.
        Volatile.Write(ref is_thread_stopped, 0);
        watch_time.Restart();
        string failure = PrepareConfigData();
        if (failure.Length == 0)
        {
            InitPlayData();
            GetThreadCounts();
            PlayGameLocations();
        }
        watch_time.Stop();
        // The report is written and the completion called after a failed preparation or a stop
        // too, so a waiting caller still hears of the end.
        SaveReportResult();
        completion?.Invoke();
        return failure;
    }

    /// <summary>
    /// Only raises a flag that the loops poll between locations and between levels. The play loop
    /// has no check of its own but passes the flag to SimPlay.Play, so the level under way still
    /// reaches OnWin and gets its row.
    /// </summary>
    public void StopThread() => Volatile.Write(ref is_thread_stopped, 1);

    public bool IsStopped => Volatile.Read(ref is_thread_stopped) != 0;

    public int GetTotalThreadCount() => Volatile.Read(ref total_thread_count);
    /// <summary>
    /// The cast drops the fraction, so a progress of 7.67 stars reads as 7.
    /// </summary>
    public int GetCurrentThreadCount() => (int)BitConverter.Int64BitsToDouble(Interlocked.Read(ref cur_thread_count_bits));
    public int GetCurrentIteration() => Volatile.Read(ref cur_iteration_count);

    /// <summary>
    /// Adds to a double without a lock: the new sum is stored only if the bits are still those that
    /// were read, otherwise the loop reads again and retries, so no addition is lost.
    /// </summary>
    private void AddCurrentThreadCount(double value)
    {
        long seen, next;
        do
        {
            seen = Interlocked.Read(ref cur_thread_count_bits);
            next = BitConverter.DoubleToInt64Bits(BitConverter.Int64BitsToDouble(seen) + value);
        } while (Interlocked.CompareExchange(ref cur_thread_count_bits, next, seen) != seen);
    }

    public string PrepareConfigData()
    {
        string failure = SimPlay.PackAndRead(editor_path_to_tables, bundles_path, out var main);
        if (failure.Length > 0)
        {
            EngineLog.Error("location simulator: tables do not pack: " + failure);
            return failure;
        }
        config_data = new ConfigData
        {
            main_table = main,
            stages = MainTableUtillity.GetDataFomCSVMain<CSVStageData>("Tables/Stage/_Stages", main),
            csvconst = MainTableUtillity.GetDataFomCSVMain<CSVConstData>("Tables/Const", main),
            csvlevels = MainTableUtillity.GetDataFomCSVMain<CSVStageLevelData>("Tables/Stage/_Levels", main),
            csvtarot = MainTableUtillity.GetDataFomCSVMain<CSVTarotData>("Tables/TarotInfo", main),
            csvlevels_total = MainTableUtillity.GetDataFomCSVMain<CSVLevelsTotalData>("Tables/LevelsTotal", main),
        };
        // Has one entry per stage row at the same index; PlayLocation relies on this when it
        // checks a location against the array's length.
        location_table = new LocationLevelsConfigData[config_data.stages.Length];
        for (int i = 0; i < location_table.Length; i++)
        {
            string path = SimPlay.StagePathPrefix + config_data.stages[i].level_table;
            location_table[i] = new LocationLevelsConfigData
            {
                main_path = path,
                data = MainTableUtillity.GetDataFomCSVMain<CSVPlacementData>(path, main),
            };
        }
        return "";
    }

    /// <summary>
    /// Resets the progress but not the tables. Type cursors, finished tutorials and report rows
    /// must go together, or a second run would continue from the first.
    /// </summary>
    public void InitPlayData()
    {
        level_index.Clear();
        level_tips.Clear();
        result.Clear();
        player_data = new PlayerData();
        player_level_counter = new PlayerLevelCounter();
    }

    /// <summary>
    /// Measures the work in stars: the total is the price of all tarot cards, e.g. costs 10, 20,
    /// 30, 0, 0 add 60. Math.Max keeps the -1 of a location without a tarot row from lowering it.
    /// Needs the tables loaded.
    /// </summary>
    public void GetThreadCounts()
    {
        int total = 0;
        for (int i = 0; i < config_data.csvlevels.Length; i++) total += Math.Max(0, GetLocationStarCount(i));
        Volatile.Write(ref total_thread_count, total);
        Interlocked.Exchange(ref cur_thread_count_bits, BitConverter.DoubleToInt64Bits(0));
    }

    /// <summary>
    /// An index outside the tarot table is logged and gives null, which the lookups below turn into
    /// -1.
    /// </summary>
    private CSVTarotData? TarotRow(int location)
    {
        if (location >= 0 && location < config_data.csvtarot.Length) return config_data.csvtarot[location];
        EngineLog.Error("cvs play location not match tarot");
        return null;
    }

    /// <summary>
    /// Counts the costs above zero, so 3, 5, 8, 0, 0 gives 3. The -1 for a missing row makes
    /// PlayLocation's loop condition false at once, and that location is passed without a level.
    /// </summary>
    public int GetLocationTarotCount(int location) =>
        TarotRow(location) is { } t ? new[] { t.cost_1, t.cost_2, t.cost_3, t.cost_4, t.cost_5 }.Count(c => c > 0) : -1;

    public int GetLocationStarCount(int location) =>
        TarotRow(location) is { } t ? t.cost_1 + t.cost_2 + t.cost_3 + t.cost_4 + t.cost_5 : -1;

    /// <summary>
    /// The card is zero-based here, so taro_count is the index of the next card to buy. From index
    /// 5 on the cost is 0, which OnWin takes as nothing to buy.
    /// </summary>
    public int GetLocationTaroStarCount(int location, int card) => TarotRow(location) is { } t
        ? card switch { 0 => t.cost_1, 1 => t.cost_2, 2 => t.cost_3, 3 => t.cost_4, 4 => t.cost_5, _ => 0 }
        : -1;

    /// <summary>
    /// Unlike the cost lookup, the number is one-based: OnWin asks after raising taro_count, so the
    /// first card bought asks for 1.
    /// </summary>
    public int GetLocationTaroCoinsCount(int location, int number) => TarotRow(location) is { } t
        ? number switch { 1 => t.reward1, 2 => t.reward2, 3 => t.reward3, 4 => t.reward4, 5 => t.reward5_coins, _ => 0 }
        : -1;

    public int GetLocationTarotCount() => GetLocationTarotCount(player_data.play_location);
    public int GetLocationStarCount() => GetLocationStarCount(player_data.play_location);
    public int GetLocationTaroStarCount() => GetLocationTaroStarCount(player_data.play_location, player_data.taro_count);
    public int GetLocationTaroCoinsCount() => GetLocationTaroCoinsCount(player_data.play_location, player_data.taro_count);

    public void PlayGameLocations()
    {
        // The row count only limits the number of rounds; the location played comes from
        // player_data, which PlayLocation advances.
        for (int i = 0; i < config_data.csvlevels.Length && !IsStopped; i++)
        {
            if (!PlayLocation(player_data.play_location)) break;
        }
    }

    /// <summary>Plays levels until the location's tarot cards are bought; false when the walk must end.</summary>
    private bool PlayLocation(int location)
    {
        if (location >= location_table.Length)
        {
            EngineLog.Error("cvs play location not match levels");
            return false;
        }
        int tarot = GetLocationTarotCount(location);
        int played = 0;
        // OnWin buys at most one card per level, so a location with three cards takes at least
        // three levels.
        while (player_data.taro_count < tarot)
        {
            if (IsStopped) return false;
            if (played >= MaxLevelsPerLocation)
            {
                EngineLog.Error(string.Format(CultureInfo.InvariantCulture,
                    "location simulator: location {0} bought {1} of {2} tarot cards in {3} levels, next location", location, player_data.taro_count, tarot, played));
                // Leaves the loop instead of returning, so the reset below still runs and the walk
                // goes on to the next location.
                break;
            }
            var info = GetPlayerLevelNumber();
            var record = SimPlay.LoadLevel(editor_path_to_levels, info.level_num);
            // A level that can't be loaded ends the whole walk, not just this location; the rows
            // gathered so far still reach the report.
            if (record == null) return false;
            // The level in info is already chosen, so moving the cursor before the plays affects
            // only the next pick.
            if (info.change_level_type_index) AdvancePlayedType(info.level_num);
            PlayLevelIterations(info, record);
            played++;
        }
        // A finished location brings the count to 0, and one left early is clamped, e.g. 1 bought
        // of 3 gives Max(0, -2) = 0. Stars aren't reset, so a surplus helps to pay for the next
        // location's first card.
        player_data.taro_count = Math.Max(0, player_data.taro_count - Math.Max(0, tarot));
        player_data.play_level_index = 0;
        player_data.play_level_cycle = 0;
        player_data.play_location++;
        return true;
    }

    /// <summary>
    /// Finds the level's type by its id in the totals table. Nothing moves for an unknown id, an
    /// empty type, a type containing "tutorial" in lower case, or a type with no cursor yet.
    /// </summary>
    private void AdvancePlayedType(int levelNumber)
    {
        var row = Array.Find(config_data.csvlevels_total, r => r.id == levelNumber);
        if (row == null || string.IsNullOrEmpty(row.field_info) || row.field_info.Contains("tutorial", StringComparison.Ordinal)) return;
        var entry = level_index.Find(e => e.level_type == row.field_info);
        if (entry != null) entry.index++;
    }

    private void PlayLevelIterations(LevelInfo info, GameWrapData record)
    {
        // The lists are shared between levels; without clearing them the averages would mix in the
        // plays of earlier levels.
        star_result.Clear();
        coins_result.Clear();
        coins_end_deck_result.Clear();
        card_end_deck_result.Clear();
        wild_result.Clear();
        wild_spent_coins_result.Clear();
        extra_result.Clear();
        extra_spent_coins_result.Clear();
        same_card_coins_result.Clear();
        var config = GetGameConfig(info);
        for (int i = 1; i <= thread_iteration_count; i++)
        {
            Volatile.Write(ref cur_iteration_count, i);
            SimPlay.Play(fieldinfo, record, config, info.level_num, () => IsStopped);
            var m = fieldinfo;
            star_result.Add(m.user_star_count);
            coins_result.Add(m.user_coins_count);
            extra_result.Add(m.user_plus_5_level_count);
            wild_result.Add(m.total_user_combo_wild_card_count);
            coins_end_deck_result.Add(m.user_deck_end_coins);
            card_end_deck_result.Add(m.user_deck_end_card);
            var same = m.GetSameCardCount();
            // Average throws on an empty sequence, so a play without such counts adds 0 and the
            // list keeps one entry per play.
            same_card_coins_result.Add(same.Length == 0 ? 0 : same.Average());
            int extraCost = 0;
            // The first purchase costs card_extra1, the second card_extra2, and the third and
            // later ones card_extra3. With prices 100, 200 and 300, four purchases cost 100 + 200
            // + 300 + 300 = 900.
            for (int k = 1; k <= m.user_plus_5_level_count; k++) extraCost += k == 1 ? info.card_extra1 : k == 2 ? info.card_extra2 : info.card_extra3;
            extra_spent_coins_result.Add(extraCost);
            wild_spent_coins_result.Add(m.total_user_combo_wild_card_count * info.wild);
        }
        // Called once after all plays, so the player advances by one averaged level however many
        // iterations ran.
        OnWin(info);
    }

    public GameFieldInfo.Config GetGameConfig(LevelInfo info) => SimPlay.GetGameConfig(info, GetConstVal);

    public int GetConstVal(ConstType type) => MainTableUtillity.GetConstVal(config_data.csvconst, type);

    /// <summary>Applies the averages of the level's plays: coins, stars, a tarot card when paid for, the report line, tutorials and plans.</summary>
    private void OnWin(LevelInfo info)
    {
        double stars = SimPlay.Average(star_result);
        player_data.coins += SimPlay.Average(coins_result);
        player_data.stars += stars;
        player_data.play_level_index++;
        AddCurrentThreadCount(stars);
        // Levels 1 to 3 are reported with a cost of 0, whatever their settings say.
        int cost = info.level_num is 1 or 2 or 3 ? 0 : info.cost_level;
        int tarotReward = 0;
        int location = player_data.play_location;
        int tarotCount = GetLocationTarotCount(location);
        // Looks up the next unbought card. The result is 0 when no card is left and -1 without a
        // tarot row; the check below skips the purchase for both.
        int starCost = GetLocationTaroStarCount(location, player_data.taro_count);
        // An if rather than a loop: with 25.5 stars and a cost of 10, one card is bought, 15.5
        // stars remain, and the next card waits for the next level.
        if (starCost > 0 && player_data.stars >= starCost)
        {
            player_data.stars -= starCost;
            player_data.taro_count++;
            // taro_count is already raised here. The last card pays reward 5 however many there
            // are, so a location with three cards pays rewards 1, 2 and 5.
            tarotReward = GetLocationTaroCoinsCount(location, player_data.taro_count < tarotCount ? player_data.taro_count : 5);
        }
        string table = info.level_table ?? "";
        // level_repeat is counted before the row is added, so a level's first appearance gets 0
        // and its second gets 1. The stage path prefix is cut off to leave the bare table name.
        result.Add(new ResultInfo
        {
            placemant_table = table.StartsWith(SimPlay.StagePathPrefix, StringComparison.Ordinal) ? table[SimPlay.StagePathPrefix.Length..] : table,
            placemant_table_step = info.level_table_id,
            level_id = info.level_num,
            level_repeat = result.Count(r => r.level_id == info.level_num),
            extra_config = info.extra_count,
            extra_spent = SimPlay.Average(extra_result),
            extra_spent_coins = SimPlay.Average(extra_spent_coins_result),
            wild_spent = SimPlay.Average(wild_result),
            wild_spent_coins = SimPlay.Average(wild_spent_coins_result),
            level_cost_coins = cost,
            coins_earn = SimPlay.Average(coins_result),
            coins_end_deck_earn = SimPlay.Average(coins_end_deck_result),
            card_end_deck_earn = SimPlay.Average(card_end_deck_result),
            same_card_count = SimPlay.Average(same_card_coins_result),
            star_limit = info.star_limit,
            star_got = stars,
            taro_reward_coins = tarotReward,
            level_plan = ((LevelCounterPlan)info.level_plan).ToString(),
        });
        if (info.tips_field_modifier > (int)GameFieldModifier.tutorial) SetLevelTipsComplete((GameFieldModifier)info.tips_field_modifier);
        // Tutorial levels leave the balance counters alone; the second argument tells whether the
        // level was set up with extra cards.
        if (!info.is_tutorial_level) OnLevelCounter((LevelCounterPlan)info.level_plan, info.extra_count > 0);
    }

    /// <summary>
    /// Keeps one entry per mechanic, so repeated calls change nothing. Values up to and including
    /// tutorial are ignored.
    /// </summary>
    public void SetLevelTipsComplete(GameFieldModifier mechanic)
    {
        if (mechanic <= GameFieldModifier.tutorial) return;
        var entry = level_tips.Find(t => t.field_modifier == mechanic);
        if (entry == null) level_tips.Add(entry = new PlayerLevelTipsInfo { field_modifier = mechanic });
        entry.complete = true;
    }

    /// <summary>
    /// Sums as long so that large values can't overflow an int, then cuts the fraction: 3 and 4
    /// give 3. An empty list gives 0 instead of a division by zero.
    /// </summary>
    public static int GetAvergeInt(List<int> values) => values.Count == 0 ? 0 : (int)(values.Sum(v => (long)v) / values.Count);

    /// <summary>Writes "Bot/bot_location.csv" in the report folder and returns its path.</summary>
    public string SaveReportResult()
    {
        // The elapsed time is the first line, so the header is on the second and the data starts
        // on the third.
        var lines = new List<string> { SimPlay.ElapsedLine(watch_time.Elapsed), ReportHeader };
        foreach (var r in result)
        {
            // A new column has to be added here and in ReportHeader at the same position. The
            // invariant culture keeps the whole numbers independent of the machine's settings.
            lines.Add(string.Join(",", r.placemant_table, r.placemant_table_step.ToString(CultureInfo.InvariantCulture), r.level_id.ToString(CultureInfo.InvariantCulture),
                r.level_repeat.ToString(CultureInfo.InvariantCulture), SimPlay.Num(r.extra_config), SimPlay.Num(r.extra_spent), SimPlay.Num(r.extra_spent_coins),
                SimPlay.Num(r.wild_spent), SimPlay.Num(r.wild_spent_coins), r.level_cost_coins.ToString(CultureInfo.InvariantCulture), SimPlay.Num(r.coins_earn),
                r.star_limit.ToString(CultureInfo.InvariantCulture), SimPlay.Num(r.star_got), r.taro_reward_coins.ToString(CultureInfo.InvariantCulture),
                SimPlay.Num(r.card_end_deck_earn), SimPlay.Num(r.coins_end_deck_earn), r.level_plan, SimPlay.Num(r.same_card_count)));
        }
        // The file name is fixed, so each run replaces the previous report; CreateDirectory does
        // nothing when the folder already exists.
        string folder = Path.Combine(bot_report_path, "Bot");
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, "bot_location.csv");
        Crescent.Engine.Platform.FileSystem.ReplaceAtomic(path, string.Join("\r\n", lines));
        EngineLog.Log(string.Format("save bot file to: {0}", path));
        return path;
    }
}
