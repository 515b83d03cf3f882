using System.Diagnostics;
using System.Globalization;
using System.Text;

/// <summary>
/// Bot act runs over the selected levels and their report. Levels are shared out to worker threads, each with
/// a card model of its own; a level's plays are seeded from the run seed and the level's position, so the
/// report does not depend on the number of workers.
/// </summary>
public sealed partial class LevelCheckHelper
{
    public const string ActHeader = "Level,Deck_Count,Errors,Dec_Min,Deck_Max,Deck_Med,Wild_Med,Stars_Med,ComboP2_Min,ComboP2_Max,ComboP2_Med,ComboW_Min,ComboW_Max,ComboW_Med,P23ToDeck_Med,WildToDeck_Med,GiveUp_Cards,Deck_Counts";

    public sealed class BotActLevelInfo
    {
        public string levelname = "";
        public string level_type = "";
        public int field_count, deck_count, diff, error_count;
        public List<string> error_count_info = [];
        public int[][]? user_chain_length, level_up_card_count;
        public int[]? act_result_deck, act_result_wild, act_result_star, act_result_combo_card, act_result_combo_wild_card, act_result_field_card, act_result_field_wild_card;
    }

    public int bot_result_count = 100;
    public int max_bot_move_count = 200;
    public int level_report_backup_count = 3;
    public int last_save_backup;
    public List<BotActLevelInfo?> bot_act_info = [];
    public readonly List<int> check_levels_index = [];
    public readonly object lockobj = new();
    private string bot_act_level = "";
    private int total_count, current_count, finished_levels, running;
    private CancellationTokenSource stop = new();

    public void ClearBotLevels() => check_levels_index.Clear();

    public void AddBotCheckLevel(int level) => check_levels_index.Add(level);

    public bool IsBotCheckLevel(string levelName) =>
        check_levels_index.Count == 0 || check_levels_index.Exists(n => LevelFiles.GetLevelName(n) == levelName);

    /// <summary>
    /// Fills the selection from the console's text: "a-b" every number from a to b (empty parts between the
    /// dashes dropped), "a,b" each, "a" one;
    /// empty or "0" selects every level. A range is clipped to the level numbers that exist, so a huge range
    /// costs nothing.
    /// </summary>
    /// <returns>
    /// Null when the text is a selection and selects every level or some; else what is wrong with it (not
    /// numbers, a reversed range, no such level). The console goes on with what was read: the numbers of a list
    /// that are levels, or, with none, every level; the tools refuse the text.
    /// </returns>
    public string? SetBotLevels(string text)
    {
        ClearBotLevels();
        text = text.Trim();
        if (text.Length == 0 || text == "0") return null;
        const string form = "is not a level number, a range a-b or a list a,b";
        var numbers = levelsarr.Select(l => LevelFiles.GetLevelIndexByName(l.levelname)).Where(n => n > 0).ToHashSet();
        if (text.Contains('-', StringComparison.Ordinal))
        {
            // empty parts are dropped, so "-2-5" and "2--5" are the range 2 to 5
            var ends = text.Split('-', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (ends.Length != 2
                || !int.TryParse(ends[0], NumberStyles.None, CultureInfo.InvariantCulture, out int from)
                || !int.TryParse(ends[1], NumberStyles.None, CultureInfo.InvariantCulture, out int to)) return form;
            if (from > to) return string.Format(CultureInfo.InvariantCulture, "runs backwards (from {0} down to {1})", from, to);
            foreach (int n in numbers.Where(n => n >= from && n <= to).Order()) AddBotCheckLevel(n);
        }
        else
        {
            bool unread = false;
            foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int n)) unread = true;
                else if (numbers.Contains(n)) AddBotCheckLevel(n);
            }
            if (unread) return form;
        }
        return check_levels_index.Count > 0 ? null : "selects no level file";
    }

    public int GetTotalBotLevel()
    {
        int levels = levelsarr.Count(l => IsBotCheckLevel(l.levelname));
        Volatile.Write(ref total_count, bot_result_count * levels);
        return levels;
    }

    public int GetBotTotalCount() => Volatile.Read(ref total_count);
    public int GetBotCurrentCount() => Volatile.Read(ref current_count);
    public string GetBotCurFile()
    {
        lock (lockobj) return bot_act_level;
    }

    public bool IsRunning => Volatile.Read(ref running) != 0;

    /// <summary>Asks a running act run to stop at the next level, play or bot step.</summary>
    public void StopThread() => stop.Cancel();

    /// <summary>
    /// Plays every selected level <see cref="bot_result_count"/> times on <paramref name="workers"/> threads and
    /// waits for them; the completion action runs under the lock at the end (also after a stop). False when a
    /// run is already going on this tool.
    /// </summary>
    public bool StartBotActThread(Action? completion, int coins, int workers = 1, uint seed = 1) =>
        RunLevels(completion, coins, workers, seed, chainDiff: null);

    /// <summary>
    /// The chain run: as the act run, at a difficulty (0 for a level with tutorial steps); each play also
    /// records its run lengths and face-up counts, and the backups are of the chain report.
    /// </summary>
    public bool StartBotChainActThread(Action? completion, int diff, int coins, int workers = 1, uint seed = 1) =>
        RunLevels(completion, coins, workers, seed, chainDiff: diff);

    private bool RunLevels(Action? completion, int coins, int workers, uint seed, int? chainDiff)
    {
        if (Interlocked.CompareExchange(ref running, 1, 0) != 0) return false;
        try
        {
            stop = new CancellationTokenSource();
            var token = stop.Token;
            GetTotalBotLevel();
            Volatile.Write(ref current_count, 0);
            finished_levels = 0;
            last_save_backup = 0;
            var selected = new List<int>();
            for (int i = 0; i < levelsarr.Length; i++)
            {
                bool chosen;
                lock (lockobj) chosen = IsBotCheckLevel(levelsarr[i].levelname);
                if (chosen) selected.Add(i);
            }
            var entries = selected.Select(i => new BotActLevelInfo { levelname = levelsarr[i].levelname }).ToArray();
            lock (lockobj) bot_act_info = [.. entries];
            // load on this thread: the listing and its messages are not thread-safe
            var records = selected.Select(i => LoadData(i, out var r) ? r : null).ToArray();
            for (int k = 0; k < records.Length; k++)
            {
                if (records[k] is not { } record)
                {
                    EngineLog.Error(string.Format("can't load data [{0}]", entries[k].levelname));
                    continue;
                }
                if (chainDiff is { } d)
                {
                    entries[k].level_type = LevelClassifier.Classify(0, record, eventLevel: false).field_info ?? "";
                    entries[k].diff = d;
                    entries[k].user_chain_length = [];
                    entries[k].level_up_card_count = [];
                    entries[k].act_result_deck = [];
                }
            }
            // the biggest levels go first, so the last ones handed out are short and the workers end close together;
            // each level's plays are seeded by its index, so who plays it when changes nothing
            var order = LongestFirst(records);
            int next = -1;
            void Work()
            {
                var runner = new BotRunner(seed);
                for (int n = Interlocked.Increment(ref next); n < order.Length && !token.IsCancellationRequested; n = Interlocked.Increment(ref next))
                {
                    int k = order[n];
                    lock (lockobj) bot_act_level = entries[k].levelname;
                    if (records[k] is { } record)
                    {
                        runner.Field.random.SetSeed(unchecked(seed * 0x9E3779B1u + (uint)k * 2654435761u + 1));
                        int? diff = chainDiff is { } d ? (record.tarr is { Length: > 0 } ? 0 : d) : null;
                        PlayLevel(runner, record, entries[k], coins, diff, token);
                    }
                    if (token.IsCancellationRequested) break;
                    CheckBotBackup(Interlocked.Increment(ref finished_levels), chainDiff != null);
                }
            }
            int count = Math.Clamp(workers, 1, Math.Max(1, entries.Length));
            var threads = Enumerable.Range(0, count).Select(_ => new Thread(Work) { IsBackground = true }).ToArray();
            foreach (var t in threads) t.Start();
            foreach (var t in threads) t.Join();
            lock (lockobj) completion?.Invoke();
            return true;
        }
        finally
        {
            Volatile.Write(ref running, 0);
        }
    }

    /// <summary>Level indices by falling card count (ties and unloaded levels in index order): a level's cards stand for its play time.</summary>
    internal static int[] LongestFirst(GameWrapData?[] records)
    {
        var order = Enumerable.Range(0, records.Length).ToArray();
        var size = records.Select(r => r?.carr.Length ?? 0).ToArray();
        // a stable order: equal sizes keep their index order
        return [.. order.OrderByDescending(k => size[k])];
    }

    private void PlayLevel(BotRunner runner, GameWrapData record, BotActLevelInfo entry, int coins, int? diff, CancellationToken token)
    {
        var deck = new List<int>();
        var wild = new List<int>();
        var star = new List<int>();
        var combo = new List<int>();
        var comboWild = new List<int>();
        var field = new List<int>();
        var fieldWild = new List<int>();
        var chains = new List<int[]>(entry.user_chain_length ?? []);
        var ups = new List<int[]>(entry.level_up_card_count ?? []);
        int published = 0;
        var model = runner.Field;
        while (deck.Count < bot_result_count && !token.IsCancellationRequested)
        {
            var run = runner.Play(record, token, coins, diff);
            if (run.Stopped) break;
            entry.field_count = runner.DealtFieldCount;
            entry.deck_count = runner.DealtDeckCount;
            deck.Add(model.used_deck_card_count);
            wild.Add(run.WildCards);
            star.Add(model.user_star_count);
            combo.Add(model.bot_combo_card_count);
            comboWild.Add(model.bot_combo_wild_card_count);
            field.Add(model.bot_field_card_count);
            fieldWild.Add(model.bot_field_wild_card_count);
            if (!run.Won)
            {
                string left = "[" + string.Join(",", model.GetFieldCards()) + "]";
                if (!entry.error_count_info.Contains(left)) entry.error_count_info.Add(left);
                entry.error_count++;
            }
            if (diff != null)
            {
                chains.Add(model.GetRealChainLength());
                ups.Add(model.GetRealUpCardCount());
            }
            Interlocked.Increment(ref current_count);
            // a reader gets fresh arrays, never one that changes under it; made each time the plays double and at
            // the end, so a level's copies grow with its plays rather than with their square
            if (deck.Count >= 2 * published) published = Publish();
        }
        if (deck.Count > published) Publish();

        int Publish()
        {
            entry.act_result_deck = [.. deck];
            entry.act_result_wild = [.. wild];
            entry.act_result_star = [.. star];
            entry.act_result_combo_card = [.. combo];
            entry.act_result_combo_wild_card = [.. comboWild];
            entry.act_result_field_card = [.. field];
            entry.act_result_field_wild_card = [.. fieldWild];
            if (diff != null)
            {
                entry.user_chain_length = [.. chains];
                entry.level_up_card_count = [.. ups];
            }
            return deck.Count;
        }
    }

    private void CheckBotBackup(int recorded, bool chain)
    {
        if (level_report_backup_count <= 0) return;
        lock (lockobj)
        {
            if (recorded - last_save_backup < level_report_backup_count) return;
            last_save_backup = recorded;
            if (chain) SaveBotChainResultToCsv(0, recorded);
            else SaveBotResultToCsv(0, recorded);
        }
    }

    public static int GetMeianaInt(int[] sorted)
    {
        if (sorted.Length < 2) return 0;
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    public static double GetMeianaDouble(int[] sorted)
    {
        if (sorted.Length < 2) return 0;
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : Kit.Utilites.GlobalUtilites.RoundCorrectToDouble((sorted[mid - 1] + sorted[mid]) / 2.0, 2);
    }

    /// <summary>Writes "Bot/bot_act.csv" (or the numbered backup) and returns the log line.</summary>
    public string SaveBotResultToCsv(double totalSeconds, int backup)
    {
        var lines = new List<string>
        {
            Kit.Utilites.LocalizationUtility.GetTimeLabelBasic((long)totalSeconds),
            ActHeader,
        };
        List<BotActLevelInfo?> entries;
        lock (lockobj) entries = [.. bot_act_info];
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e == null)
            {
                EngineLog.Log(string.Format("SaveBotResultToCsv: bot info is null for index={0}", i));
                break;
            }
            lines.Add(ActLine(e, i));
        }
        return WriteBotReport("bot_act", backup, lines);
    }

    /// <summary>Writes "Bot/{name}.csv", or the numbered backup "Bot/{name}_{n}_back.csv"; returns the log line.</summary>
    private string WriteBotReport(string name, int backup, List<string> lines)
    {
        string folder = Path.Combine(bot_report_path, "Bot");
        Directory.CreateDirectory(folder);
        string path = backup <= 0 ? Path.Combine(folder, name + ".csv") : Path.Combine(folder, string.Format(CultureInfo.InvariantCulture, "{0}_{1}_back.csv", name, backup));
        Crescent.Engine.Platform.FileSystem.ReplaceAtomic(path, string.Join("\r\n", lines));
        string text = string.Format(CultureInfo.InvariantCulture, "save bot result to [{0}], count:{1}", path, lines.Count);
        EngineLog.Log(text);
        return text;
    }

    private static string ActLine(BotActLevelInfo e, int index)
    {
        // read each array once: a play in progress replaces them, never changes them
        var deckArr = e.act_result_deck;
        if (deckArr == null || deckArr.Length < 2)
        {
            EngineLog.Log(string.Format("SaveBotResultToCsv: bot result's is poor for index={0}", index));
            return "";
        }
        int n = deckArr.Length;
        int[] Sorted(int[]? a)
        {
            var copy = a == null ? [] : a.Take(n).ToArray();
            Array.Sort(copy);
            return copy;
        }
        var deck = Sorted(deckArr);
        var wild = Sorted(e.act_result_wild);
        var star = Sorted(e.act_result_star);
        var combo = Sorted(e.act_result_combo_card);
        var comboWild = Sorted(e.act_result_combo_wild_card);
        var field = Sorted(e.act_result_field_card);
        var fieldWild = Sorted(e.act_result_field_wild_card);
        static (int, int) MinMax(int[] a) => a.Length < 2 ? (0, 0) : (a[0], a[^1]);
        var (cMin, cMax) = MinMax(combo);
        var (wMin, wMax) = MinMax(comboWild);
        return string.Format(CultureInfo.InvariantCulture, "{0},{1},{2},{3},{4},{5},{6},{7},{8},{9},{10},{11},{12},{13},{14},{15},\"{16}\",\"[{17}]\"",
            e.levelname, e.deck_count, e.error_count, deck[0], deck[^1], GetMeianaInt(deck), GetMeianaInt(wild), GetMeianaDouble(star),
            cMin, cMax, GetMeianaInt(combo), wMin, wMax, GetMeianaInt(comboWild), GetMeianaInt(field), GetMeianaInt(fieldWild),
            string.Join(",", e.error_count_info), string.Join(";", deck));
    }
}
