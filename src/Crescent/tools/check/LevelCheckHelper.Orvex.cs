/*
 * Measures the shape of each chosen level on a field that is built but not played, and sums up an
 * act run as a line of text and as win, lose and near-miss counts. StartOrvexReport holds the
 * running flag, passes each loaded record to Measure, gathers block names, labels and the highest
 * mechanics count, and hands them to SaveOrvexReportToCsv. The writer needs those totals first,
 * because they fix the columns shared by all rows. ResultString and the counters work apart from
 * the report, on results of a finished run.
 */
using System.Globalization;
using Kit.Utilites;

/// <summary>The level-shape report over the selected levels, and the result summaries of an act run.</summary>
public sealed partial class LevelCheckHelper
{
    /// <summary>
    /// One level's measurements, filled by Measure and turned into one CSV row. mechanics and
    /// mechanics_count are derived from meh_list, so a change to the list must be carried into
    /// both.
    /// </summary>
    public sealed class OrvexReportInfo
    {
        public string level_name = "";
        public int field_card_count, deck_card_count, group_count, group_single_count, open_card_count, open_second_card_count;
        public int before_end_depth_card_count, max_depth_card_count;
        public string group_depth = "";
        public int plus_card_count;
        public string mechanics = "";
        public List<string> meh_list = [];
        public int mechanics_count;
        public string[] blocks = [], index_blocks = [];
        public Dictionary<string, int> blocks_total = [];
    }

    private static readonly string[] ShapeNames =
        ["колода", "прямоуг", "линия", "веер", "симметричный веер", "пирамида", "обратная пирамида", "ромб", "корона", "дуга", "змейка", "овал", "снежинка", "хаос", "шахматы"];

    /// <summary>
    /// Builds every selected level once without playing and measures its shape; writes "Bot/orvex_report.csv"
    /// unless a stop was asked for. False when a run is already going on this tool.
    /// </summary>
    public bool StartOrvexReport(Action? completion)
    {
        // Claims the run in one step, so of two callers at once only one goes on; the finally
        // block gives the flag back even when a level throws.
        if (Interlocked.CompareExchange(ref running, 1, 0) != 0) return false;
        try
        {
            // A cancelled source stays cancelled, so each run gets its own; the local token keeps
            // this run tied to the source it started with.
            stop = new CancellationTokenSource();
            var token = stop.Token;
            GetTotalBotLevel();
            Volatile.Write(ref current_count, 0);
            var records = new List<OrvexReportInfo>();
            var names = new List<string>();
            var labels = new List<string>();
            int most = 0;
            var model = new GameFieldInfo(new Crescent.Engine.Ecs.XorShiftRandom(1)) { Headless = true };
            var config = LevelCheckConfig.Report();
            for (int i = 0; i < levelsarr.Length && !token.IsCancellationRequested; i++)
            {
                bool chosen;
                lock (lockobj) chosen = IsBotCheckLevel(levelsarr[i].levelname);
                if (!chosen) continue;
                // A level that does not load is logged and left out while the run goes on; the
                // count report instead gives up at the first one.
                if (!LoadData(i, out var record))
                {
                    EngineLog.Error(string.Format("can't load data [{0}]", levelsarr[i].levelname));
                    continue;
                }
                var info = Measure(model, config, record, levelsarr[i].levelname);
                foreach (var n in info.blocks) if (!names.Contains(n)) names.Add(n);
                foreach (var l in info.blocks_total.Keys) if (!labels.Contains(l)) labels.Add(l);
                most = Math.Max(most, info.mechanics_count);
                records.Add(info);
                Interlocked.Increment(ref current_count);
            }
            // This column appears even if no level has the block, filled with 0. The two spaces
            // matter, since the writer matches block names exactly.
            if (!names.Contains("Линия  9")) names.Add("Линия  9");
            if (!token.IsCancellationRequested) SaveOrvexReportToCsv(records, most, names, labels);
            // Runs after a stop too, when no file was written, but not after an exception. The
            // running flag is still set here, so a callback that calls StartOrvexReport gets
            // false.
            lock (lockobj) completion?.Invoke();
            return true;
        }
        finally
        {
            Volatile.Write(ref running, 0);
        }
    }

    private static OrvexReportInfo Measure(GameFieldInfo model, GameFieldInfo.Config config, GameWrapData record, string name)
    {
        // The model is shared by all levels, so its view tables are cleared and the config is set
        // before each field is built.
        model.ClearViewTables();
        model.SetConfig(config);
        model.CreateField(record, FieldMode.play);
        var info = new OrvexReportInfo
        {
            level_name = name,
            field_card_count = model.GetFieldCardCount(),
            deck_card_count = model.GetDeckCardCount(),
        };
        var groups = model.GetCardGroups();
        string problem = model.GetBlocksByUpCard(out var blockNames, out var totals, out var keys);
        if (problem.Length > 0) EngineLog.Error(string.Format("error: {0} on level: {1}", problem, name));
        info.blocks = blockNames;
        info.blocks_total = totals;
        info.index_blocks = keys;
        info.group_count = model.GetCardGroupsCount(groups);
        info.group_single_count = model.GetCardSingleGroupsCount(groups);
        info.group_depth = string.Join(",", model.GetGroupDepth(groups).GetArray());
        info.meh_list = model.GetMechanics(out info.plus_card_count);
        info.mechanics = string.Join("+", info.meh_list);
        info.mechanics_count = info.meh_list.Count;
        // Builds the field afresh, so the depth figures do not depend on anything the calls above
        // may have changed in the model.
        model.CreateField(record, FieldMode.play);
        model.GetOrvexDepthParam(out info.open_card_count, out info.open_second_card_count, out info.before_end_depth_card_count, out info.max_depth_card_count);
        return info;
    }

    /// <summary>Writes "Bot/orvex_report.csv": a column per block name and label, mechanics columns only when a level has any.</summary>
    public string SaveOrvexReportToCsv(List<OrvexReportInfo> records, int most, List<string> blockNames, List<string> blockLabels)
    {
        // Ordinal order makes the columns independent of the order in which levels were met. The
        // same sorted lists drive header and cells, so the two must be changed together.
        var names = blockNames.Order(StringComparer.Ordinal).ToList();
        var labels = blockLabels.Order(StringComparer.Ordinal).ToList();
        var header = new List<string>
        {
            "Level", "Количество групп", "кол-во карт отдельно от группы (одиночные карты)", "Открытых карт", "Всего карт на поле", "Карт в доп колоде",
            "Карт в блоке (2-й слой)", "последние карты каждой группы (>2 слоев)", "последние карты группы с макс слоем (если разное количество слоев на уровне)", "слои",
        };
        if (most > 0)
        {
            header.Add("'+'  plus");
            header.Add("индекс мех");
            for (int k = 1; k <= most; k++) header.Add(string.Format(CultureInfo.InvariantCulture, "мех {0}", k));
            header.Add("всего мех");
        }
        header.Add("тип индекс");
        header.Add("форма");
        header.AddRange(names);
        header.Add("блоки");
        header.Add("форма");
        header.AddRange(ShapeNames);
        header.AddRange(labels);
        var lines = new List<string> { string.Concat(header.Select(h => h + ",")) };
        // With true a negative value becomes an empty cell and 0 stays 0; with false 0 becomes the
        // empty cell.
        static string Opt(int v, bool emptyBelowZero) => emptyBelowZero ? (v < 0 ? "" : v.ToString(CultureInfo.InvariantCulture)) : (v == 0 ? "" : v.ToString(CultureInfo.InvariantCulture));
        foreach (var r in records)
        {
            var cells = new List<string>
            {
                r.level_name, r.group_count.ToString(CultureInfo.InvariantCulture), Opt(r.group_single_count, false), r.open_card_count.ToString(CultureInfo.InvariantCulture),
                r.field_card_count.ToString(CultureInfo.InvariantCulture), r.deck_card_count.ToString(CultureInfo.InvariantCulture),
                Opt(r.open_second_card_count, true), Opt(r.before_end_depth_card_count, true), Opt(r.max_depth_card_count, true), "\"" + r.group_depth + "\"",
            };
            // Must add as many cells as the header did under the same test: with most = 2 both add
            // five, the plus count, the joined names, two mechanics and the total.
            if (most > 0)
            {
                cells.Add(r.plus_card_count.ToString(CultureInfo.InvariantCulture));
                cells.Add(r.mechanics);
                for (int k = 0; k < most; k++) cells.Add(k < r.meh_list.Count ? r.meh_list[k] : "");
                cells.Add(r.mechanics_count.ToString(CultureInfo.InvariantCulture));
            }
            cells.Add(string.Join("_", r.index_blocks));
            cells.Add("");
            foreach (var n in names)
            {
                bool has = r.blocks.Contains(n);
                if (!has) CDebug.Log(string.Format("level report: level={0} cant find block=[{1}], blocks=[{2}]", r.level_name, n, string.Join(",", r.blocks)));
                cells.Add(has ? "1" : "0");
            }
            // Blanks under the two headings and the 15 shape names, 17 cells in all, so that the
            // label counts land under their own headings.
            cells.AddRange(Enumerable.Repeat("", 2 + ShapeNames.Length));
            foreach (var l in labels) cells.Add(r.blocks_total.GetValueOrDefault(l).ToString(CultureInfo.InvariantCulture));
            lines.Add(string.Join(",", cells));
        }
        string folder = Path.Combine(bot_report_path, "Bot");
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, "orvex_report.csv");
        Crescent.Engine.Platform.FileSystem.ReplaceAtomic(path, string.Join("\r\n", lines));
        string text = string.Format(CultureInfo.InvariantCulture, "save bot result to [{0}], count:{1}", path, records.Count);
        EngineLog.Log(text);
        return text;
    }

    /// <summary>The first level of the last act run in one line: deck spread, combo medians, the deck left after them, give-ups.</summary>
    public string ResultString()
    {
        BotActLevelInfo? e;
        lock (lockobj) e = bot_act_info.Count > 0 ? bot_act_info[0] : null;
        if (e == null) return "";
        // Sorts a copy, so the stored run keeps its order; null becomes an empty array.
        static int[] Sorted(int[]? a)
        {
            var copy = a == null ? [] : (int[])a.Clone();
            Array.Sort(copy);
            return copy;
        }
        var deck = Sorted(e.act_result_deck);
        // With fewer than two plays min and max print as 0, even if the single value is not 0.
        int min = deck.Length < 2 ? 0 : deck[0], max = deck.Length < 2 ? 0 : deck[^1], med = GetMeianaInt(deck);
        int combo = GetMeianaInt(Sorted(e.act_result_combo_card)), wild = GetMeianaInt(Sorted(e.act_result_combo_wild_card));
        // Result_Deck is the deck median less both combo medians: 12, 4 and 1 give 7, and the
        // result can fall below zero.
        return string.Format(CultureInfo.InvariantCulture, "Dec_Min:{0}, Deck_Max:{1}, Deck_Med:{2}, ComboP2_Med:{3}, ComboW_Med:{4}, Result_Deck:{5}, Errors:{6}",
            min, max, med, combo, wild, med - combo - wild, e.error_count);
    }

    /// <summary>Values that count as a win against a move count m: below the move limit when m is negative, else at most m.</summary>
    public int GetWinCount(int[] values, int moves) => values.Count(v => moves < 0 ? v < max_bot_move_count : v <= moves);

    /// <summary>
    /// The exact complement of GetWinCount, so the two add up to the number of values. For moves 10
    /// the values 9, 10 and 11 give one loss; for negative moves a value equal to the move limit is
    /// a loss.
    /// </summary>
    public int GetLoseCount(int[] values, int moves) => values.Count(v => moves < 0 ? v >= max_bot_move_count : v > moves);

    /// <summary>Near misses: values above m by 1 to 5 (none for a negative m).</summary>
    public static int GetFUUUCount(int[] values, int moves) => moves < 0 ? 0 : values.Count(v => v > moves && v <= moves + 5);
}
