using System.Globalization;
using Kit.Utilites;

/// <summary>What the two balance simulators share: the packed tables, level files, level names and one bot play.</summary>
public static class SimPlay
{
    /// <summary>A safety stop for a play that neither ends nor gives up.</summary>
    public const int MaxSteps = 5000;

    public const string StagePathPrefix = "Tables/Stage/";

    /// <summary>"gl_" and the number padded with zeros to four digits.</summary>
    public static string GetLevelName(int number) => LevelFiles.GetLevelName(number);

    /// <summary>Packs the tables folder into its main table and reads it back; the packer's failure text, or empty.</summary>
    public static string PackAndRead(string tablesFolder, string bundlesFolder, out CSVMain[] mainTable)
    {
        var packer = new MainTableCreatorHelper(tablesFolder, bundlesFolder);
        string failure;
        try
        {
            failure = packer.CreateMainTable();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            failure = e.Message;
        }
        mainTable = failure.Length > 0 ? [] : MainTableUtillity.GetMainTable(packer.GetMainTablePath());
        return failure;
    }

    /// <summary>The level file "{levels}/gl_NNNN.json", or null, with a log line naming the file, when it does not parse.</summary>
    public static GameWrapData? LoadLevel(string levelsFolder, int number)
    {
        string path = Path.Combine(levelsFolder, GetLevelName(number) + ".json");
        var record = LevelFileReader.Load(path, out string error);
        if (record == null) EngineLog.Error(string.Format("can't parse data path [{0}] error={1}", path, error));
        return record;
    }

    /// <summary>Combo lengths of a placement: the parts of "combo_len", 4 and 5 when it is empty.</summary>
    public static int[] GetComboLengths(CSVPlacementData row) => row.GetComboLengths();

    public static ComboInfoConfig[] ToCombos(int[] lengths) =>
        Array.ConvertAll(lengths, n => new ComboInfoConfig { type = ComboType.star, card_count = n });

    /// <summary>The configuration by level number; the constant values come from <paramref name="constant"/> (all 0 for the placement run).</summary>
    public static GameFieldInfo.Config GetGameConfig(LevelInfo info, Func<ConstType, int> constant)
    {
        var config = new GameFieldInfo.Config
        {
            bot_no_editor_view = true,
            perk_proportion_arr = [],
            total_level_extra = info.extra_count,
            score_card = constant(ConstType.costPileCard),
            coins_card = constant(ConstType.costPileCard),
            score_add_card = constant(ConstType.costPileCardAdd),
            coins_add_card = constant(ConstType.costPileCardAdd),
            coins_deck_card = constant(ConstType.costSavedCard),
            coins_deck_card_add = constant(ConstType.costSavedCardAdd),
            coins_combo_add_gold_200 = constant(ConstType.combo10Coins),
            coins_modifier = info.coins_card_modifier,
            coins_level_reward = info.reward_level,
            coins_jackpot_1 = info.coins_jackpot_1,
            coins_jackpot_2 = info.coins_jackpot_2,
            coins_jackpot_3 = info.coins_jackpot_3,
            coins_combo_jackpot_gold = info.coins_jackpot_1,
            combo_len = [],
        };
        if (info.level_num is 1 or 2) return config;
        config.combo_enabled = true;
        config.undo_enabled = true;
        if (info.level_num == 3)
        {
            config.undo_tips_enabled_infinity = true;
            config.combo_len = ToCombos([4, 5]);
            return config;
        }
        config.wild_enabled = true;
        config.extra_enabled = true;
        config.undo_tips_enabled = true;
        MatchMgr.FromLevel(ref config, info);
        return config;
    }

    /// <summary>
    /// Builds the level on the model and alternates a 0.02 s update with a bot step until the bot clears it
    /// or gives up; a stop request ends it before the next step. True when the bot gave up.
    /// </summary>
    public static bool Play(GameFieldInfo model, GameWrapData record, GameFieldInfo.Config config, int levelNumber, Func<bool> stopped)
    {
        model.ClearViewTables();
        model.SetConfig(config);
        model.CreateField(record, FieldMode.play);
        for (int step = 0; step < MaxSteps && !stopped(); step++)
        {
            model.OnUpdate(0.02f);
            var result = model.OnBotCardTap();
            if (result == BotResult.game_complete) return false;
            if (result == BotResult.tap_count_error)
            {
                EngineLog.Error(string.Format(CultureInfo.InvariantCulture, "tap error level id: {0}", levelNumber));
                return true;
            }
        }
        return false;
    }

    public static double Average(List<int> values) => values.Count == 0 ? 0 : values.Average();

    public static double Average(List<double> values) => values.Count == 0 ? 0 : values.Average();

    /// <summary>The report's first line: the elapsed time as [d.]hh:mm:ss[.fffffff].</summary>
    public static string ElapsedLine(TimeSpan elapsed) => elapsed.ToString("c", CultureInfo.InvariantCulture);

    public static string Num(double value) => value.ToString(CultureInfo.InvariantCulture);
}
