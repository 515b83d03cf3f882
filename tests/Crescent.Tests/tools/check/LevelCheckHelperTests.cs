/*
 * Exercises the level checks, level tables and bot reports on small throwaway projects. Project
 * lays out level files and tables in a temporary folder; a test fills it first and then either
 * asks it for a LevelCheckHelper or passes it to Run, which calls a command-line tool and captures
 * its exit code and texts. Bot tests choose levels and the play count, start a run, then save and
 * read back the CSV reports. Expected files are compared as exact text, so column order, quoting
 * and CRLF line ends are part of what is checked.
 */
using static FieldFixture;

[Collection(GlobalStateCollection.Name)] // shares CDebug's log level
public class LevelCheckHelperTests
{
    /// <summary>Two free cards inside the field, a centred hand card and the computed deck of two.</summary>
    private static GameWrapData CleanLevel() => Level(Card(1, -300, 100), Card(2, 300, 100), Hand(3), Deck(4), Deck(5));

    /// <summary>A project folder with level files and tables, and a report folder.</summary>
    private sealed class Project : IDisposable
    {
        /// <summary>
        /// Owned by the project and deleted in Dispose, so a test must read its reports before the
        /// using scope ends.
        /// </summary>
        public readonly TempDir Dir = new();
        public string Levels => Path.Combine(Dir.Path, "To_Resources", "Levels");
        public string Tables => Path.Combine(Dir.Path, "To_Resources", "Tables");
        public string Reports => Path.Combine(Dir.Path, "reports");

        /// <summary>
        /// Levels, Tables and Stage exist from the start because the writers below do not create
        /// folders. The report folder is not made here.
        /// </summary>
        public Project()
        {
            Directory.CreateDirectory(Levels);
            Directory.CreateDirectory(Path.Combine(Tables, "Stage"));
        }

        /// <summary>
        /// Wraps the level's JSON in the dt field of a LocalSaveData, the envelope of a level file.
        /// Returns the project so that calls can be chained.
        /// </summary>
        public Project Add(string name, GameWrapData level)
        {
            File.WriteAllText(Path.Combine(Levels, name), new LocalSaveData { dt = LevelJson.ToJson(level) }.ToJson());
            return this;
        }

        /// <summary>
        /// Writes the text as it stands, without the envelope, which allows broken levels and files
        /// that are no level at all.
        /// </summary>
        public Project Raw(string name, string text)
        {
            File.WriteAllText(Path.Combine(Levels, name), text);
            return this;
        }

        /// <summary>
        /// The name may hold a subfolder, as in "Stage/L001". Lines are joined by CRLF with none
        /// after the last.
        /// </summary>
        public Project Table(string name, params string[] lines)
        {
            File.WriteAllText(Path.Combine(Tables, name + ".csv"), string.Join("\r\n", lines));
            return this;
        }

        /// <summary>
        /// Gives a fresh helper on each call. The level list is filled on construction, so files
        /// must be added before this call.
        /// </summary>
        public LevelCheckHelper Helper() => new(Dir.Path, Reports);

        public string Read(string path) => File.ReadAllText(Path.Combine(Tables, path));

        public void Dispose() => Dir.Dispose();
    }

    /// <summary>
    /// Adds --project after the test's own arguments and passes the report folder separately, so a
    /// tool works on the temporary project. The exit code is 0 on success.
    /// </summary>
    private static (int code, string output, string error) Run(Func<string[], TextWriter, TextWriter, string, int> tool, Project p, params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = tool([.. args, "--project", p.Dir.Path], o, e, p.Reports);
        return (code, o.ToString(), e.ToString());
    }

    [Fact]
    public void TheListingTakesJsonFilesSkipsMetaFilesAndReportsAnyOtherFile()
    {
        // "gl_0003.bak" is the editor's backup of a level it saved over
        using var p = new Project().Add("gl_0003.json", CleanLevel()).Raw("gl_0003.json.meta", "meta").Raw("gl_0003.bak", "{}").Raw("notes.txt", "notes");
        // Four files give one level and one error: the .meta and .bak files are passed over in
        // silence, and notes.txt alone is reported.
        var helper = p.Helper();
        Assert.Equal(["gl_0003"], helper.levelsarr.Select(l => l.levelname));
        var error = Assert.Single(helper.errorarr);
        Assert.Equal(LevelCheckHelper.MsgType.error, error.msgtype);
        Assert.Equal(string.Format("file not json path={0}, file={1}, ext=.txt", p.Levels, Path.Combine(p.Levels, "notes.txt")), error.msg);
    }

    [Fact]
    public void AMissingLevelsFolderIsOneMessageAndAnEmptyList()
    {
        // The folder exists but holds no To_Resources/Levels. That must be an info message, not an
        // error or an exception.
        using var dir = new TempDir();
        var helper = new LevelCheckHelper(dir.Path, dir.Path);
        Assert.Empty(helper.levelsarr);
        Assert.Equal(LevelCheckHelper.MsgType.info, Assert.Single(helper.errorarr).msgtype);
    }

    [Fact]
    public void TheChecksExemptTheNamedAndEventLevelsAndNumberTheirMessages()
    {
        // a wild card is a bonus card: gl_0004 and the event's level 31 may hand it out, gl_0030 may not
        var wild = Level(Card(1, -300, 100, card: CardType.wild), Card(2, 300, 100), Hand(3), Deck(4), Deck(5));
        // All three files hold the same level, so a difference in outcome can come only from the
        // name or from the event table, whose level_name column lists 31.
        using var p = new Project().Add("gl_0004.json", wild).Add("gl_0030.json", wild).Add("gl_0031.json", wild)
            .Table("TLE1_Levels", "id,extra_count,level_name,level_name_tips,level_type", "1,0,31,0,regular");
        var helper = p.Helper();
        Assert.False(helper.CheckAllLevels());
        var errors = helper.errorarr.Where(m => m.msgtype == LevelCheckHelper.MsgType.error).ToList();
        var error = Assert.Single(errors);
        Assert.Equal("number:2 карты бонусных типов: [1]", error.msg);
        Assert.Equal("gl_0030", error.levelname);
        // A failed level counts as checked too, so the closing message speaks of 3 levels although
        // one has an error.
        Assert.All(helper.levelsarr, l => Assert.True(l.ischecked));
        Assert.Equal("check complete count: 3", helper.errorarr[^1].msg);
    }

    [Fact]
    public void AnUnloadableLevelFailsTheCheckRunWithANonZeroExit()
    {
        using var p = new Project().Add("gl_0030.json", CleanLevel()).Raw("gl_0031.json", "{\"dt\":\"not a level\"}");
        var helper = p.Helper();
        Assert.False(helper.CheckAllLevels());
        Assert.True(helper.levelsarr[1].ischecked);
        Assert.Contains(helper.errorarr, m => m.msg.StartsWith("can't parse data path [" + Path.Combine(p.Levels, "gl_0031.json") + "]", StringComparison.Ordinal));

        var (code, output, _) = Run(LevelCheckTools.CheckAll, p);
        Assert.Equal(1, code);
        Assert.Contains("levels have errors", output);
        // Removing the broken file and running again shows that it alone caused the exit code 1.
        File.Delete(Path.Combine(p.Levels, "gl_0031.json"));
        Assert.Equal(0, Run(LevelCheckTools.CheckAll, p).code);
    }

    /// <summary>
    /// Covers two files written to the tables folder and two written to the reports. Writing
    /// through the link would overwrite a file outside the project, so the link itself must give
    /// way to a regular file.
    /// </summary>
    [Theory]
    [InlineData("tables", "LevelsTotal.csv")]
    [InlineData("tables", "EndPlacement.csv")]
    [InlineData("reports", "_LevelsType.csv")]
    [InlineData("reports", "LevelsTotalReport.csv")]
    public void TheLevelTablesReplaceALinkAtTheirPathAndLeaveItsTargetAlone(string folder, string name)
    {
        using var p = new Project().Add("gl_0001.json", CleanLevel());
        using var outside = new TempDir();
        string target = outside.File("elsewhere.csv");
        File.WriteAllText(target, "not yours");
        string at = Path.Combine(folder == "tables" ? p.Tables : p.Reports, name);
        // The constructor makes no report folder, and a link cannot be created in a folder that
        // does not exist.
        Directory.CreateDirectory(Path.GetDirectoryName(at)!);
        File.CreateSymbolicLink(at, target);

        Assert.Equal(0, Run(LevelCheckTools.LevelsTotal, p).code);
        Assert.Equal("not yours", File.ReadAllText(target));
        // A null LinkTarget means that the path now holds an ordinary file; the next check makes
        // sure it was written with content.
        Assert.Null(new FileInfo(at).LinkTarget);
        Assert.NotEqual("", File.ReadAllText(at));
    }

    [Fact]
    public void TheLevelTablesClassifyNumberedLevelsAndPrefixEventLevels()
    {
        // One wild card and one ice modifier together give the type ice_wild. The same level is
        // saved as test.json, which has no number: it gets no row, and the report counts ice_wild
        // once, not twice.
        var iceWild = Level(Card(1, -300, 100, card: CardType.wild), Card(2, 300, 100, mod: CardModifier.ice), Hand(3), Deck(4), Deck(5));
        var typed = CleanLevel();
        // A type set in the level itself is taken over: row 3 reads boss although its cards equal
        // those of level 2.
        typed.st = "boss";
        using var p = new Project().Add("gl_0001.json", iceWild).Add("gl_0002.json", CleanLevel()).Add("gl_0003.json", typed).Add("test.json", iceWild)
            .Table("TLE1_Levels", "id,extra_count,level_name,level_name_tips,level_type", "1,0,2,0,regular");
        Assert.Equal(0, Run(LevelCheckTools.LevelsTotal, p).code);
        Assert.Equal("id,field_info,card_info,tips\r\n1,ice_wild,ice_wild,\r\n2,tle_regular,,\r\n3,boss,,", p.Read("LevelsTotal.csv"));
        Assert.Equal("boss\r\nice_wild\r\ntle_regular", File.ReadAllText(Path.Combine(p.Reports, "_LevelsType.csv")));
        Assert.False(File.Exists(Path.Combine(p.Tables, "Stage", "_LevelsType.csv")), "the type list went into the tables");
        Assert.Equal("field_type,count\r\nboss,1\r\nice_wild,1\r\ntle_regular,1", File.ReadAllText(Path.Combine(p.Reports, "LevelsTotalReport.csv")));

        // an update alone gives the event level no prefix
        var helper = p.Helper();
        // Level 2 already has a row, which is replaced: tle_regular becomes regular. Level 5 has
        // none and gets a new row after 3, while rows 1 and 3 keep their text.
        helper.UpdateLevelsTotalData(2, CleanLevel());
        helper.UpdateLevelsTotalData(5, iceWild);
        Assert.Equal("id,field_info,card_info,tips\r\n1,ice_wild,ice_wild,\r\n2,regular,,\r\n3,boss,,\r\n5,ice_wild,ice_wild,", p.Read("LevelsTotal.csv"));
    }

    [Fact]
    public void EndPlacementsKeepLaterLocationsPlayableLevelsOnly()
    {
        // A level with at least one tip entry teaches, which drops the placement that uses it.
        var tutorial = CleanLevel();
        tutorial.tarr = [new GameTipsWrapData()];
        using var p = new Project().Add("gl_0001.json", tutorial).Add("gl_0002.json", CleanLevel()).Add("gl_0003.json", CleanLevel())
            .Table("Stage/_Stages", "bundle_name,level_table,ambience,reward", "Loc01,L001,a,1", "Loc02,L002,a,1", "Loc03,../L003,a,1")
            .Table("Stage/L001", "id,extra_count,parent_placement,level_name,level_type,combo_len,star_limit", "1,0,0,2,regular,,3")
            .Table("Stage/L002", "id,extra_count,parent_placement,level_name,level_type,combo_len,star_limit",
                "1,0,0,1,,,3",          // its level teaches: skipped
                "2,1,0,2,,\"4,5\",3",    // kept, empty type written as regular
                "3,0,0,3,tutorial,,3",  // a tutorial placement: skipped
                "4,0,0,9,ice,,3");      // no such level: skipped
        Assert.Equal(0, Run(LevelCheckTools.LevelsTotal, p).code);
        // One row survives. Loc01 gives none although its level 2 is playable, as the first
        // location is left out, and Loc03 names a table outside Stage. The quotes around "4,5"
        // must stay, or the comma would shift the columns after it.
        Assert.Equal(LevelCheckHelper.EndPlacementHeader + "\r\n2,1,1,2,regular,\"4,5\",3,0,0,0,0,0,0", p.Read("EndPlacement.csv"));
    }

    [Fact]
    public void AnUnloadableLevelStopsTheTableWritersWithAnErrorNamingIt()
    {
        // The first level is sound, so the missing table shows that nothing is written when a
        // later level fails to load, rather than a table cut short.
        using var p = new Project().Add("gl_0001.json", CleanLevel()).Raw("gl_0002.json", "garbage");
        var (code, _, error) = Run(LevelCheckTools.LevelsTotal, p);
        Assert.Equal(1, code);
        Assert.Contains(Path.Combine(p.Levels, "gl_0002.json"), error);
        Assert.False(File.Exists(Path.Combine(p.Tables, "LevelsTotal.csv")));
    }

    /// <summary>
    /// Inputs are in ascending order. For 10 and 13 the mean is 11.5, which the int form cuts to
    /// 11; for 1, 2, 9 the middle value is 2. A single value gives 0, not the value itself.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 13 }, 11, 11.5)]
    [InlineData(new[] { 1, 2 }, 1, 1.5)]
    [InlineData(new[] { 1, 2, 9 }, 2, 2.0)]
    [InlineData(new[] { 4 }, 0, 0.0)]
    public void MediansTakeTheMiddleOrTheMeanOfTheTwoMiddleValues(int[] sorted, int asInt, double asDouble)
    {
        Assert.Equal(asInt, LevelCheckHelper.GetMeianaInt(sorted));
        Assert.Equal(asDouble, LevelCheckHelper.GetMeianaDouble(sorted));
    }

    // a text that is no selection says why; the console goes on with what it read, or every level
    [Theory]
    [InlineData("3-5", 3, null)]
    [InlineData("5-3", 10, "runs backwards (from 5 down to 3)")]
    [InlineData("0-2147483647", 10, null)]
    [InlineData("1-99999999999", 10, "is not a level number, a range a-b or a list a,b")]
    [InlineData("1,4,40", 2, null)]
    [InlineData("40", 10, "selects no level file")]
    [InlineData("abc", 10, "is not a level number, a range a-b or a list a,b")]
    [InlineData("2,x", 1, "is not a level number, a range a-b or a list a,b")]
    [InlineData("7", 1, null)]
    [InlineData("0", 10, null)]
    [InlineData("", 10, null)]
    public void TheBotSelectionIsBoundedByTheLevelsThatExist(string text, int levels, string? problem)
    {
        // Ten levels bound the choice: "0-2147483647" selects 10 and "1,4,40" selects 2, passing
        // over 40 without a message. "2,x" keeps level 2 and still reports a problem, while "40"
        // leaves nothing and falls back to all ten.
        using var p = new Project();
        for (int n = 1; n <= 10; n++) p.Add(LevelFiles.GetLevelName(n) + ".json", CleanLevel());
        var helper = p.Helper();
        Assert.Equal(problem, helper.SetBotLevels(text));
        // The index list must stay within the existing levels; expanding the huge range number by
        // number would exhaust memory.
        Assert.True(helper.check_levels_index.Count <= 10);
        Assert.Equal(levels, helper.GetTotalBotLevel());
        // Progress is counted in plays, so the total is the number of levels times the plays per
        // level.
        Assert.Equal(levels * helper.bot_result_count, helper.GetBotTotalCount());
    }

    /// <summary>
    /// Seven is no multiple of three, so a run leaves a last level after the second backup. The
    /// caller disposes the project.
    /// </summary>
    private static Project SevenLevels()
    {
        var p = new Project();
        for (int n = 1; n <= 7; n++) p.Add(LevelFiles.GetLevelName(n) + ".json", CleanLevel());
        return p;
    }

    [Fact]
    public void AnActRunWritesBackupsEveryThreeLevelsAndOneLinePerLevel()
    {
        using var p = SevenLevels();
        var helper = p.Helper();
        helper.bot_result_count = 4;
        bool done = false;
        Assert.True(helper.StartBotActThread(() => done = true, 0));
        // The callback has run by the time the call returns: the run blocks its caller, which is
        // why the stop test below starts it on a thread of its own.
        Assert.True(done);
        var bot = Path.Combine(p.Reports, "Bot");
        // Backups come after levels 3 and 6, and the seventh level gets none.
        Assert.Equal(["bot_act_3_back.csv", "bot_act_6_back.csv"], Directory.GetFiles(bot).Select(Path.GetFileName).Order());
        var backup = File.ReadAllText(Path.Combine(bot, "bot_act_3_back.csv")).Split("\r\n");
        Assert.Equal("00:00", backup[0]);
        Assert.Equal(LevelCheckHelper.ActHeader, backup[1]);
        Assert.Equal(18, backup[1].Split(',').Distinct().Count());

        // The count of 9 is the number of lines: the time, the header and seven levels. The first
        // argument is the time in seconds, so 75 is written as 01:15.
        Assert.Equal(string.Format("save bot result to [{0}], count:9", Path.Combine(bot, "bot_act.csv")), helper.SaveBotResultToCsv(75, 0));
        var lines = File.ReadAllText(Path.Combine(bot, "bot_act.csv")).Split("\r\n");
        Assert.Equal("01:15", lines[0]);
        Assert.Equal(9, lines.Length);
        // two cleared free cards from a two-card deck: every play wins without a give-up
        Assert.All(lines.Skip(2), l => Assert.Matches("^gl_000[1-7],2,0,\\d+,\\d+,\\d+,0,[0-9.]+,(\\d+,){8}\"\",\"\\[\\d+(;\\d+){3}\\]\"$", l));
    }

    [Fact]
    public void OnePlayPerLevelGivesEmptyPoorLines()
    {
        using var p = SevenLevels();
        var helper = p.Helper();
        // One play is too few for the statistics. Each level then leaves an empty line, so the
        // line count still matches the level count, and a log message names the level's index, 6
        // for the last.
        helper.bot_result_count = 1;
        helper.level_report_backup_count = 0;
        using var log = new LogCapture();
        helper.StartBotActThread(null, 0);
        helper.SaveBotResultToCsv(0, 0);
        var lines = File.ReadAllText(Path.Combine(p.Reports, "Bot", "bot_act.csv")).Split("\r\n");
        Assert.Equal(Enumerable.Repeat("", 7), lines.Skip(2));
        Assert.Contains("SaveBotResultToCsv: bot result's is poor for index=6", log.All);
    }

    [Fact]
    public void TheReportDoesNotDependOnTheNumberOfWorkers()
    {
        using var p = SevenLevels();
        // Seed and play count are equal in both runs and the time is passed as 0, so the worker
        // count is the one thing that could change the text. A play's randomness must therefore
        // not depend on which worker takes it or when.
        string Report(int workers)
        {
            var helper = p.Helper();
            helper.bot_result_count = 6;
            helper.level_report_backup_count = 0;
            helper.StartBotActThread(null, 0, workers, seed: 5);
            helper.SaveBotResultToCsv(0, 0);
            return File.ReadAllText(Path.Combine(p.Reports, "Bot", "bot_act.csv"));
        }
        Assert.Equal(Report(1), Report(3));
    }

    [Fact]
    public void EveryLevelKeepsAllItsPlaysWhateverTheirCount()
    {
        using var p = SevenLevels();
        // With two workers, 1 and 5 plays cannot be split evenly. A lost or doubled play would
        // show in the length of the result arrays.
        foreach (int plays in new[] { 1, 5, 8 })
        {
            var helper = p.Helper();
            helper.bot_result_count = plays;
            helper.level_report_backup_count = 0;
            Assert.True(helper.StartBotActThread(null, 0, workers: 2, seed: 5));
            Assert.All(helper.bot_act_info, e => Assert.Equal(plays, e!.act_result_deck!.Length));
            Assert.All(helper.bot_act_info, e => Assert.Equal(plays, e!.act_result_field_wild_card!.Length));
        }
    }

    [Theory]
    [InlineData(new[] { 3, 5, -1, 5, 1 }, new[] { 1, 3, 0, 4, 2 })]
    [InlineData(new[] { 2, 2, 2 }, new[] { 0, 1, 2 })]
    [InlineData(new int[0], new int[0])]
    public void LevelsAreHandedOutBiggestFirstAndEqualOnesInOrder(int[] cards, int[] order)
    {
        // -1: a level that did not load
        var records = cards.Select(n => n < 0 ? null : new GameWrapData { carr = new CellData[n] }).ToArray();
        // For 3, 5, -1, 5, 1 the two fives come first as indexes 1 and 3, then 0, then 4; the null
        // record at index 2 goes last. Ties keep list order, so the hand-out order is fixed for
        // given levels.
        Assert.Equal(order, LevelCheckHelper.LongestFirst(records));
    }

    [Fact]
    public void ARunStopsCleanlyAndASecondRunCannotStartOverIt()
    {
        using var p = SevenLevels();
        var helper = p.Helper();
        // Seven million plays in total, far more than can finish before the stop, so the run is
        // still going when the second start is tried.
        helper.bot_result_count = 1_000_000;
        using var finished = new ManualResetEventSlim();
        var thread = new Thread(() => helper.StartBotActThread(finished.Set, 0, workers: 2)) { IsBackground = true };
        thread.Start();
        // Waits for the first finished play; a second start tried before the run is under way
        // could be accepted.
        Crescent.Testing.HangGuard.Until(() => helper.GetBotCurrentCount() > 0);
        Assert.False(helper.StartBotActThread(null, 0));
        helper.StopThread();
        // The finish callback must also come after a stop. Join follows because the callback may
        // fire before the call has returned, and IsRunning is read after both.
        Assert.True(finished.Wait(Crescent.Testing.HangGuard.Limit));
        Assert.True(thread.Join(Crescent.Testing.HangGuard.Limit));
        Assert.False(helper.IsRunning);
        // A count below the total shows that the run was cut short instead of played out.
        Assert.True(helper.GetBotCurrentCount() < helper.GetBotTotalCount());
    }

    [Fact]
    public void AChainRunReportsTheFirstPlaysRunLengthsAndFaceUpCounts()
    {
        using var p = SevenLevels();
        var helper = p.Helper();
        helper.SetBotLevels("2-4");
        helper.bot_result_count = 2;
        helper.level_report_backup_count = 0;
        Assert.True(helper.StartBotChainActThread(null, 40, 0));
        helper.SaveBotChainResultToCsv(0, 0);
        helper.SaveBotUpCardResultToCsv(0, 0);
        var chain = File.ReadAllText(Path.Combine(p.Reports, "Bot", "bot_chain.csv")).Split("\r\n");
        Assert.StartsWith("level,level_type,field,deck,procent,savedcard,ch1", chain[1]);
        // Five lines: the time, the header and levels 2 to 4.
        Assert.Equal(5, chain.Length);
        // the difficulty reaches the model: its computed deck of two becomes one
        Assert.All(chain.Skip(2), l => Assert.Matches("^gl_000[2-4],regular,2,1,40,-?\\d+,\\d+(,\\d+)*$", l));
        var up = File.ReadAllText(Path.Combine(p.Reports, "Bot", "bot_up_card.csv")).Split("\r\n");
        Assert.StartsWith("level,field,deck,up card count_", up[1]);
        // Taken from the header because the number of up card columns depends on the plays; a row
        // of another length would put values under the wrong heading.
        int columns = up[1].Split(',').Length;
        Assert.All(up.Skip(2), l => Assert.Equal(columns, l.Split(',').Length));
    }

    [Fact]
    public void FaceUpFrequenciesFollowTheCollectedValues()
    {
        // In the second list 1 occurs twice, 2 not at all and 3 once, hence "2,0,1". In the next
        // case 1 is not met, and the 4 that the first list lacks still gets its count.
        Assert.Equal("2,0,1", LevelCheckHelper.GetAppInfoArr([1, 2, 3], [1, 3, 1]));
        Assert.Equal("0,1", LevelCheckHelper.GetAppInfoArr([1], [4]));
        Assert.Equal("", LevelCheckHelper.GetAppInfoArr([], []));
    }

    [Fact]
    public void TheCountReportAndTheAgreementCheckFollowTheLevelFiles()
    {
        var tips = CleanLevel();
        tips.tarr = [new GameTipsWrapData(), new GameTipsWrapData()];
        using var p = new Project().Add("gl_0001.json", tips).Add("gl_0002.json", CleanLevel());
        Assert.Equal(0, Run(LevelCheckTools.LevelsTotal, p, "--count").code);
        // Two tips are written as "1,2" in quotes, so their comma does not split the column; no
        // tips give an empty quoted text.
        Assert.Equal("id,field_count,deck_count,tips,field_info,card_info\r\n1,2,2,\"1,2\",tutorial,tutorial\r\n2,2,2,\"\",regular,",
            File.ReadAllText(Path.Combine(p.Reports, "LevelsCountReport.csv")));
        Assert.Equal(0, Run(LevelCheckTools.LevelsTotal, p, "--match").code);

        var helper = p.Helper();
        // Each table below breaks one rule: a wrong type for id 2, then id 3 in place of 2 with
        // the row count unchanged, then a row too few. The last also lacks id 2 but is reported by
        // row count, so that check comes first.
        File.WriteAllText(Path.Combine(p.Tables, "LevelsTotal.csv"), "id,field_info,card_info,tips\r\n1,tutorial,tutorial,\r\n2,ice,,");
        Assert.Equal("file id=2 not match", helper.GetLevelsTotalMatchResult());
        File.WriteAllText(Path.Combine(p.Tables, "LevelsTotal.csv"), "id,field_info,card_info,tips\r\n1,tutorial,tutorial,\r\n3,regular,,");
        Assert.Equal("can't find file id=2", helper.GetLevelsTotalMatchResult());
        File.WriteAllText(Path.Combine(p.Tables, "LevelsTotal.csv"), "id,field_info,card_info,tips\r\n1,tutorial,tutorial,");
        Assert.Equal("file row count not match current rows=2, save rows=1", helper.GetLevelsTotalMatchResult());
        Assert.Equal(1, Run(LevelCheckTools.LevelsTotal, p, "--match").code);
    }

    [Fact]
    public void ATutorialLevelTeachingTwoMechanicsLogsItAndTeachesNone()
    {
        // The plus card and the ice modifier are the two mechanics, and the tip entry makes the
        // level a tutorial. With no single mechanic to name, tips falls back to regular and an
        // error is logged.
        var level = Level(Card(1, -300, 100, card: CardType.plus), Card(2, 300, 100, mod: CardModifier.ice), Hand(3), Deck(4), Deck(5));
        level.tarr = [new GameTipsWrapData()];
        using var log = new LogCapture();
        Assert.Equal(GameFieldModifier.regular, LevelClassifier.Classify(7, level, eventLevel: false).tips);
        Assert.True(log.HasError("более одной механики на типсовом уровне 7, [plus,ice]"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SaveDataWritesALevelTheToolsReadBack(bool compress)
    {
        using var dir = new TempDir();
        // The folder "new" does not exist yet, so SaveData has to create it.
        string path = Path.Combine(dir.Path, "new", "gl_0009.json");
        Assert.Equal("", LevelCheckHelper.SaveData(CleanLevel(), path, compress, encrypt: false));
        // The reader is not told whether the file was compressed; it must work that out from the
        // content.
        var back = LevelFileReader.Load(path, out string error);
        Assert.True(back != null, error);
        Assert.Equal(CleanLevel().carr.Select(c => c.id), back!.carr.Select(c => c.id));
        // The path is a folder and cannot be written as a file. The failure comes back as a
        // non-empty text, not as an exception.
        Assert.NotEqual("", LevelCheckHelper.SaveData(CleanLevel(), dir.Path, compress, encrypt: false));
    }

    [Fact]
    public void TheShapeReportHasAColumnPerHeaderNameOnEveryLine()
    {
        using var p = SevenLevels();
        var helper = p.Helper();
        helper.SetBotLevels("1-3");
        Assert.True(helper.StartOrvexReport(null));
        var lines = File.ReadAllText(Path.Combine(p.Reports, "Bot", "orvex_report.csv")).Split("\r\n");
        // The header and three levels; unlike the bot reports, this one has no time line on top.
        Assert.Equal(4, lines.Length);
        Assert.StartsWith("Level,Количество групп,", lines[0]);
        Assert.DoesNotContain("мех 1", lines[0]);
        Assert.Contains(",Линия  9,", lines[0]);
        // The header splits into one part more than the rows do, so one is taken off before
        // comparing.
        int columns = lines[0].Split(',').Length - 1;
        Assert.All(lines.Skip(1), l => Assert.Equal(columns, l.Split(',').Length));
        Assert.StartsWith("gl_0001,", lines[1]);
    }

    /// <summary>
    /// A value wins when it is at most the move count. At 100 only the 100 wins, and 103 is a near
    /// miss; at 150 both 100 and 103 win, and 200 is too far off to be near. -1 is not taken as a
    /// literal limit, since two values still win.
    /// </summary>
    [Theory]
    [InlineData(-1, 2, 1, 0)]
    [InlineData(150, 2, 1, 0)]
    [InlineData(100, 1, 2, 1)]
    public void WinLossAndNearMissCountsCompareWithTheMoveCount(int moves, int wins, int losses, int near)
    {
        using var p = SevenLevels();
        var helper = p.Helper();
        int[] values = [100, 103, 200];
        Assert.Equal((wins, losses, near), (helper.GetWinCount(values, moves), helper.GetLoseCount(values, moves), LevelCheckHelper.GetFUUUCount(values, moves)));
    }

    [Fact]
    public void TheResultLineDescribesTheFirstLevelOfTheRun()
    {
        using var p = SevenLevels();
        var helper = p.Helper();
        // Before a run there is nothing to describe, so the text is empty.
        Assert.Equal("", helper.ResultString());
        // Limits the run to one level, which makes it the first of the run. Result_Deck may be
        // negative, so the pattern allows a minus sign there.
        helper.SetBotLevels("2");
        helper.bot_result_count = 3;
        Assert.True(helper.StartBotActThread(null, 0));
        Assert.Matches("^Dec_Min:\\d+, Deck_Max:\\d+, Deck_Med:\\d+, ComboP2_Med:\\d+, ComboW_Med:\\d+, Result_Deck:-?\\d+, Errors:\\d+$", helper.ResultString());
    }
}
