/*
 * Checks the shipped levels, dialogues and bot report from several sides: loaded through the
 * game's data code, rebuilt by the generator, and played by bots. The loading test works on a copy
 * in a harness and waits for callbacks, while the generator test works in a temporary folder and
 * compares text. LevelDesign.LevelCount sets how many levels are expected, and level numbers start
 * at 1.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), CDebug's log level, DataMgr's file cipher
public class ContentLevelsTests
{
    [Fact]
    public void Every_level_file_and_the_dialogue_table_load_through_the_game_without_the_reserve()
    {
        using var log = new LogCapture();
        using var h = new DataHarness(ShippedContent.CopyInto);
        // One slot more than there are levels, so a level's number is its index and slot 0 stays
        // unused.
        var loaded = new GameWrapData?[LevelDesign.LevelCount + 1];
        int answers = 0;
        for (int n = 1; n <= LevelDesign.LevelCount; n++)
        {
            // The callback needs its own copy: the for loop shares one n, which ends at LevelCount
            // + 1, an index outside the array.
            int number = n;
            h.Data.StartLoadJsonTable<LevelFileRecord>(LevelFiles.GetLevelPath(n), r => { loaded[number] = r?.level; answers++; });
        }
        h.Data.StartLoadDialogData();
        Assert.True(h.RunUntil(EventMsgType.DialogDataReady));
        // Failed loads count as answers too, so the wait ends and the loop below can name the
        // level that is missing.
        Assert.True(h.FrameUntil(() => answers >= LevelDesign.LevelCount));

        Assert.Empty(log.Errors);
        for (int n = 1; n <= LevelDesign.LevelCount; n++)
        {
            Assert.True(loaded[n] != null, "level " + n + " did not load");
            Assert.Contains(loaded[n]!.carr, c => c.pl == (int)StartCardPlace.field);
        }
        var dialogs = h.Data.GetMainDialog().mdarr!;
        Assert.Equal(ShippedDialogs.Build().mdarr!.Length, dialogs.Length);
        // the first dialogue a new player meets, before level 1, introduces Beatrix and the lane; no map start repeats it
        Assert.True(h.Data.GetDialogBeforeLevelStart(1, out var first));
        Assert.Equal(0, h.Data.GetDialogIndex(first));
        Assert.Equal(["d1_r1", "d1_r2", "d1_r3", "d1_r4", "d1_r5"], first!.darr.Select(r => r.lk));
        Assert.False(h.Data.GetDialogOnLocationStart(0, out var welcome));
        Assert.Null(welcome);
    }

    [Fact]
    public void The_generator_rebuilds_the_committed_levels_catalogue_dialogues_and_main_table_exactly()
    {
        using var dir = new TempDir();
        foreach (var file in Directory.GetFiles(ShippedContent.Root, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(dir.Path, Path.GetRelativePath(ShippedContent.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        // The copied levels are deleted before the run, so a level the generator does not write
        // cannot pass as its own copy.
        foreach (var file in Directory.GetFiles(Path.Combine(dir.Path, "Levels"))) File.Delete(file);
        var output = new StringWriter();

        int code = GenLevelsTool.Run(dir.Path, null, 1, 1, output, new StringWriter());

        Assert.True(code == 0, output.ToString());
        Assert.Contains("check: all levels pass", output.ToString());
        string[] files =
        [
            .. Enumerable.Range(1, LevelDesign.LevelCount).Select(n => Path.Combine("Levels", LevelFiles.GetLevelName(n) + ".json")),
            Path.Combine("Tables", "LevelsTotal.csv"), Path.Combine("Tables", "Main_Table.csv"), Path.Combine("Dialog", "Main_Dialog.json"),
        ];
        foreach (var f in files)
            Assert.True(File.ReadAllText(Path.Combine(ShippedContent.Root, f)) == File.ReadAllText(Path.Combine(dir.Path, f)), f + " differs from what the generator makes");
        // The comparison goes only through expected names, so the count catches a surplus file in
        // the shipped folder.
        Assert.Equal(LevelDesign.LevelCount, Directory.GetFiles(Path.Combine(ShippedContent.Root, "Levels")).Length);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_first_levels_are_won_by_the_bot_every_time_without_extra_cards(int number)
    {
        var record = LevelFileReader.Load(Path.Combine(ShippedContent.Root, "Levels", LevelFiles.GetLevelName(number) + ".json"), out _)!;
        // Both bots are created once, outside the loop, and go through all 25 runs. Each run asks
        // two things: that the level is won, and that it is won without extra cards.
        var runner = new BotRunner(7);
        var first = new FirstLevelsBot(7);
        using var quiet = QuietLog.Start();
        for (int r = 0; r < 25; r++)
        {
            Assert.True(runner.Play(record).Won, $"run {r + 1} lost");
            Assert.True(first.WinsWithoutExtras(record), $"run {r + 1} needed extra cards");
        }
    }

    [Fact]
    public void The_committed_bot_report_lists_every_level_above_its_bar()
    {
        string report = File.ReadAllText(Path.Combine(Path.GetDirectoryName(ShippedContent.Root)!, "docs", "levels-bot-report.md"));
        // The name is searched with its table bars, so a longer name that merely contains it does
        // not count.
        for (int n = 1; n <= LevelDesign.LevelCount; n++) Assert.Contains("| " + LevelFiles.GetLevelName(n) + " |", report);
        Assert.DoesNotContain("below the bar", report);
    }
}
