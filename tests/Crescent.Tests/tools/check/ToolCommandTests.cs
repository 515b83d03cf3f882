/*
 * Drives the command-line tools in process and asserts on their exit codes and printed text: the
 * level checker, the bot, its bench, the metrics and the edit script. Run hands a tool two string
 * writers and returns the code with both texts. Tests that need level files build a level, wrap it
 * with Envelope and write it into a TempDir passed as an option; ids such as reserve:3 need no
 * file there. The codes expected here are 0 for success, 1 for a level or script that fails, and 2
 * for arguments the tool can't use.
 */
using static FieldFixture;

/// <summary>
/// xUnit runs the tests of one collection one after another, so no other test of this collection
/// changes the shared state halfway through a tool run.
/// </summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), CDebug's log level
public class ToolCommandTests
{
    /// <summary>
    /// Keeps the two streams apart because tests depend on which one a text lands in: usage goes to
    /// output when asked for and to error when the arguments are wrong.
    /// </summary>
    private static (int code, string output, string error) Run(Func<string[], TextWriter, TextWriter, int> tool, params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = tool(args, o, e);
        return (code, o.ToString(), e.ToString());
    }

    /// <summary>Two free cards inside the field, a centred hand card and the computed deck of two.</summary>
    private static GameWrapData CleanLevel() => Level(Card(1, -300, 100), Card(2, 300, 100), Hand(3), Deck(4), Deck(5));

    /// <summary>
    /// The level JSON travels as a string in dt: plain with cmp 0, or LZ4-compressed and then
    /// Base64-encoded with cmp 1. The flag and the form of dt must change together, or the reader
    /// would take one form for the other.
    /// </summary>
    private static string Envelope(GameWrapData level, bool compress) =>
        new LocalSaveData
        {
            dt = compress ? Convert.ToBase64String(lz4.Compress(System.Text.Encoding.UTF8.GetBytes(LevelJson.ToJson(level)), 3)!) : LevelJson.ToJson(level),
            cmp = compress ? 1 : 0,
        }.ToJson();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACleanLevelFilePassesTheChecks(bool compressed)
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("gl_0030.json"), Envelope(CleanLevel(), compressed));
        // The bare number 30 is resolved to gl_0030, the name the file was saved under.
        var (code, output, _) = Run(CheckTool.RunCommand, "--levels", dir.Path, "30");
        Assert.Equal(0, code);
        Assert.Contains("gl_0030: no errors", output);
        Assert.Contains("check complete count: 1", output);
    }

    [Fact]
    public void IceThatCanEatTheHandAndTheDeckFailsTheLevel()
    {
        using var dir = new TempDir();
        // four live suit slots against the hand card and the two deck cards
        var level = Level(Card(1, -300, 100, mod: CardModifier.bsuit), Card(2, 300, 100), Hand(3), Deck(4), Deck(5));
        File.WriteAllText(dir.File("gl_0030.json"), Envelope(level, false));
        File.WriteAllText(dir.File("gl_0031.json"), Envelope(CleanLevel(), false));
        // With --all the checker takes both files without naming them. One bad level turns the
        // exit code to 1, yet the other level still gets its own verdict.
        var (code, output, _) = Run(CheckTool.RunCommand, "--levels", dir.Path, "--all");
        Assert.Equal(1, code);
        // The Russian text says that ice can take the last hand card while the deck is empty; the
        // brackets hold the id of the card with the modifier.
        Assert.Contains("gl_0030: number:1 лёд может забрать последнюю карту руки при пустой колоде: [1]", output);
        Assert.Contains("gl_0031: no errors", output);
        Assert.Contains("1 of 2 levels have errors", output);
    }

    [Fact]
    public void ALevelThatDoesNotLoadIsAnErrorNotAPass()
    {
        using var dir = new TempDir();
        // This envelope is valid JSON whose dt is no level, while gl_0032 has no file at all. Both
        // must end as the same kind of error.
        File.WriteAllText(dir.File("gl_0031.json"), "{\"dt\":\"not a level\"}");
        var (code, output, _) = Run(CheckTool.RunCommand, "--levels", dir.Path, "gl_0031", "gl_0032");
        Assert.Equal(1, code);
        Assert.Contains("gl_0031: number:1 can't parse data path [", output);
        // The number goes on to 2 here, so it runs across the whole check and doesn't restart with
        // each level.
        Assert.Contains("gl_0032: number:2 can't parse data path [", output);
        Assert.DoesNotContain("no errors", output);
    }

    [Fact]
    public void ALevelFileOverTheReadLimitIsRefusedUnreadEvenWhenItWouldParse()
    {
        using var dir = new TempDir();
        // a clean level padded with blanks past 16 MiB: whole, it parses and passes
        File.WriteAllText(dir.File("gl_0030.json"), Envelope(CleanLevel(), false) + new string(' ', 17 << 20));
        // 17 << 20 is 17,825,792 blanks, more than the 16,777,216 bytes of 16 MiB. JSON allows
        // trailing blanks, so size alone can make this level fail.
        var (code, output, _) = Run(CheckTool.RunCommand, "--levels", dir.Path, "30");
        Assert.Equal(1, code);
        Assert.Contains("over the read limit", output);
        Assert.DoesNotContain("no errors", output);
        // Calling the reader directly shows that the limit holds there too: it returns null and
        // gives the reason through the out parameter.
        Assert.Null(LevelFileReader.Load(dir.File("gl_0030.json"), out string error));
        Assert.Contains("over the read limit", error);
    }

    [Fact]
    public void FaultsArePrintedWithTheLevelNumberAndFailTheRun()
    {
        var (code, output, _) = Run(CheckTool.RunCommand, "reserve:0");
        Assert.Equal(1, code);
        // The text says that cards lie outside the field. One message gathers all nine card ids,
        // so the number stays at 1.
        Assert.Contains("reserve:0: number:1 карты за пределами поля [1,2,3,4,5,6,7,8,9]", output);
    }

    [Fact]
    public void TutorialStepsStayForTheChecks()
    {
        using var dir = new TempDir();
        var level = CleanLevel();
        // CleanLevel holds ids 1 to 5, so a tutorial step pointing at card 42 can't be met. If
        // loading dropped the steps, the checker would have nothing to report.
        level.tarr = [new GameTipsWrapData { cls = [new CellTipsData { id = 42 }] }];
        File.WriteAllText(dir.File("gl_0033.json"), Envelope(level, false));
        var messages = new LevelChecker().Check(dir.File("gl_0033.json"), out bool loaded);
        Assert.True(loaded);
        // Compares the whole list, so a second message would fail the test too. The text says that
        // the cards for the tip are missing from the field.
        Assert.Equal(["карты для типса отсутствуют на поле: [42]"], messages);
    }

    [Fact]
    public void ALevelIdThatCouldLeaveTheFolderIsRefused()
    {
        using var dir = new TempDir();
        var (code, output, _) = Run(CheckTool.RunCommand, "--levels", dir.Path, "../gl_0001");
        Assert.Equal(1, code);
        Assert.Contains("level id may hold only letters, digits", output);
        // A separator is enough for a refusal, even without the two dots that climb out of the
        // folder.
        Assert.Null(LevelFileReader.ResolvePath("a/b", dir.Path, out _));
    }

    /// <summary>
    /// The expected values are bits that add up: 3 for gl_0009 and gl_0016 is 1 and 2 together.
    /// </summary>
    [Theory]
    [InlineData("gl_0004", 0)]
    [InlineData("gl_0001", 1)]
    [InlineData("gl_0009", 3)]
    [InlineData("gl_0016", 3)]
    [InlineData("gl_0040", 2)]
    [InlineData("gl_0041", 2)]
    public void CheckBitsFollowTheExemptionLists(string level, int bits)
    {
        // One placement row names levels 40 and 41 by number, in two different columns. The rows
        // gl_0040 and gl_0041 above check that both columns count as event levels.
        var events = LevelCheckBits.GetEventLevelNames([new CSVPlacementData { level_name = 40, level_name_tips = 41 }]);
        Assert.Equal(bits, LevelCheckBits.GetCheckType(level, events));
    }

    [Fact]
    public void TheListingTakesJsonFilesAndReportsOthers()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("gl_0003.json"), "{}");
        File.WriteAllText(dir.File("gl_0003.json.meta"), "");
        File.WriteAllText(dir.File("gl_0003.bak"), "{}");
        File.WriteAllText(dir.File("notes.txt"), "");
        var log = new StringWriter();
        var found = CheckTool.ListLevels(dir.Path, log);
        Assert.Single(found);
        // The whole log is compared, so the .meta and .bak files must be passed over silently: of
        // four files, one is listed, one is reported and two leave no trace.
        Assert.Equal(string.Format("file not json path={0}, file={1}, ext=.txt", dir.Path, dir.File("notes.txt")), log.ToString().Trim());
    }

    [Fact]
    public void BotRunsRepeatForTheSameSeed()
    {
        var first = Run(BotTool.RunCommand, "reserve:3", "--runs", "3", "--seed", "5");
        var second = Run(BotTool.RunCommand, "reserve:3", "--runs", "3", "--seed", "5");
        Assert.Equal(0, first.code);
        // The full text must match, so anything that varies between runs, such as elapsed time,
        // would break this test if the bot tool printed it.
        Assert.Equal(first.output, second.output);
        Assert.Contains("run 3: ", first.output);
        Assert.Matches(@"level reserve:3 seed 5: 3 runs, \d+ wins, \d+ losses", first.output);
        Assert.Equal(1, Run(BotTool.RunCommand, "reserve:9").code);
        // A run count that isn't a number is an argument error, 2, whereas a well-formed id of a
        // level that can't be loaded gives 1.
        Assert.Equal(2, Run(BotTool.RunCommand, "reserve:3", "--runs", "x").code);
    }

    [Fact]
    public void TheBotBenchPrintsEveryRoundAndTheirMedian()
    {
        // For the bench --levels is a count, while for CheckTool and EditTool the same option
        // names a folder.
        var r = Run(BotBench.RunCommand, "--levels", "3", "--rounds", "3", "--workers", "2");
        Assert.Equal(0, r.code);
        Assert.Equal(3, System.Text.RegularExpressions.Regex.Matches(r.output, @"moves in [\d.]+ s: \d+ levels/s").Count);
        // Speeds differ by machine and run, so these patterns pin the wording and the figures'
        // places, not their values.
        Assert.Matches(@"median \d+ levels/s \(slowest \d+, fastest \d+\); median \d+ levels per processor second", r.output);
        // the all-worker figure says what it is divided by and that it is the median of three runs
        Assert.Matches(@"2 workers, one runner each \(\d+ cores\): \d+ levels/s while all play \(median of 3 runs\), [\d.]+ times one runner's median round of \d+ levels/s \([\d.]+ of linear\)", r.output);
        // and the wait for the last runner, the processor time and what the runtime still compiled apart
        Assert.Matches(@"until the last runner ends: \d+ levels/s \([\d.]+ of linear\); \d+ levels per second of (each runner's own processor time|processor time while all play) \([\d.]+ of one runner's \d+\); \d+ methods compiled while they played", r.output);
        // where the system tells each thread's processor time, the machine's own share of the loss beside it
        if (r.output.Contains("each runner's own processor time"))
            Assert.Matches(@"a loop sharing nothing, on 2 threads at once: [\d.]+ of its rate alone per processor second", r.output);
        Assert.Equal(2, Run(BotBench.RunCommand, "--rounds", "0").code);
        Assert.Equal(2, Run(BotBench.RunCommand, "--workers", "0").code);
    }

    [Fact]
    public void TheBotBenchTimesALevelWithAndWithoutItsModifiers()
    {
        var r = Run(BotBench.RunCommand, "--level", "reserve:3", "--levels", "2", "--rounds", "1");
        Assert.Equal(0, r.code);
        // This level has no modified cards, so both timings play the same cards and the ratio
        // carries no expected value.
        Assert.Contains("bench bot: level reserve:3 (50 cards, 0 with modifiers)", r.output);
        Assert.Matches(@"with its modifiers: [\d.]+ µs per move; without: [\d.]+ µs per move; ratio [\d.]+", r.output);
        // The bench answers 2 for a level it can't load, where the bot and metrics tools answer 1.
        Assert.Equal(2, Run(BotBench.RunCommand, "--level", "reserve:9").code);
    }

    /// <summary>
    /// The rows with 2 cover no level, two levels, an unknown option and an option without its
    /// value. Those with 1 parse but don't load. Help gives 0 even after a level id.
    /// </summary>
    [Theory]
    [InlineData("", 2)]
    [InlineData("reserve:3 reserve:4", 2)]
    [InlineData("reserve:3 --nope", 2)]
    [InlineData("reserve:3 --levels", 2)]
    [InlineData("--levels", 2)]
    [InlineData("reserve:9", 1)]
    [InlineData("../gl_0001", 1)]
    [InlineData("reserve:3 -h", 0)]
    [InlineData("--help", 0)]
    public void TheOneLevelToolsReadLevelAndFolderAlike(string line, int code)
    {
        // Splitting an empty string gives one empty argument rather than none, so the case without
        // arguments needs its own branch.
        string[] args = line.Length == 0 ? [] : line.Split(' ');
        foreach (var (tool, usage) in new (Func<string[], TextWriter, TextWriter, int>, string)[]
                 { (BotTool.RunCommand, BotTool.Usage), (MetricsTool.RunCommand, MetricsTool.Usage) })
        {
            var r = Run(tool, args);
            Assert.Equal(code, r.code);
            switch (code)
            {
                case 0:
                    Assert.StartsWith(usage + Environment.NewLine, r.output);
                    Assert.Equal("", r.error);
                    break;
                case 1:
                    // The message repeats the id as typed; args[0] works because the rows with
                    // code 1 hold nothing but the id.
                    Assert.StartsWith("level " + args[0] + " does not load: ", r.error);
                    break;
                default:
                    Assert.Equal(usage + Environment.NewLine, r.error);
                    break;
            }
        }
    }

    [Fact]
    public void MetricsPrintTheShapeFigures()
    {
        var (code, output, _) = Run(MetricsTool.RunCommand, "reserve:3");
        Assert.Equal(0, code);
        // Counts field cards only: the bench test above reports 50 cards for this same level.
        Assert.Contains("field cards: 33", output);
        Assert.Contains("face up per layer: first ", output);
    }

    [Fact]
    public void AnEditScriptSavesTheLevelThroughTheDataManager()
    {
        using var dir = new TempDir();
        string script = dir.File("edit.txt");
        // The # line is a comment to the tool. Order matters: empty makes the level that the later
        // lines edit, and move acts on the card picked by select.
        File.WriteAllLines(script, ["# two cards and a deck", "empty", "select 2", "move 300 0", "rank 1 c_5", "deck 2", "save gl_0077"]);
        var (code, output, error) = Run(EditTool.RunCommand, script, "--out", dir.Path);
        Assert.True(code == 0, error);
        // save adds a Levels folder and the .json extension under the folder given to --out.
        string saved = Path.Combine(dir.Path, "Levels", "gl_0077.json");
        Assert.Contains("saved ", output);
        var level = LevelFileReader.Load(saved, out _)!;
        // move adds to the position rather than setting it: after move 300 the card stands at 450,
        // not 300.
        Assert.Equal(450f, level.carr.First(c => c.id == 2).x);
        Assert.Equal((int)CardType.c_5, level.carr.First(c => c.id == 1).c);
        Assert.Equal(2, level.carr.Count(c => c.pl == (int)StartCardPlace.add_deck));

        // the folder given to --out is a content folder: a later run loads the level from its Levels
        File.WriteAllLines(script, ["load gl_0077", "print"]);
        (code, output, error) = Run(EditTool.RunCommand, script, "--levels", Path.Combine(dir.Path, "Levels"));
        Assert.True(code == 0, error);
        // The print line shows the same 450, so the edit survived being saved and loaded again.
        Assert.Matches(@"#2 field \S+ \S+ \S+ at \(450, ", output);
    }

    [Fact]
    public void AnEditScriptStopsAtABadLineAndRefusesUnsafeNames()
    {
        using var dir = new TempDir();
        string script = dir.File("edit.txt");
        File.WriteAllLines(script, ["empty", "save ../outside"]);
        var (code, _, error) = Run(EditTool.RunCommand, script, "--out", dir.Path);
        Assert.Equal(1, code);
        // Script lines count from 1, and the message quotes the failing line before the reason.
        Assert.Contains("line 2: save ../outside: level id may hold only", error);
        // Saves go to the Levels folder under --out, so ../outside would have landed exactly here.
        Assert.False(File.Exists(Path.Combine(dir.Path, "outside.json")));
        File.WriteAllLines(script, ["select 1"]);
        // Without an empty or load line first there is no level to select from.
        Assert.Contains("no level loaded", Run(EditTool.RunCommand, script).error);
        File.WriteAllLines(script, ["empty", "mod 1 lava"]);
        Assert.Contains("unknown CardModifier: lava", Run(EditTool.RunCommand, script).error);
    }
}
