/*
 * Drives the debug windows for the level bot, slot timing, level picking and level editing without
 * a screen. The bot tests build a console over the default content folder, set its text fields,
 * then start or stop a run and turn its update by hand until the worker thread has ended. The
 * other tests replace a static hook or a callback and check what reaches it. The static hooks are
 * shared by the whole process, so each one set here is put back to null in a finally block.
 */
using AIMGUI;
using Crescent.Engine.Scene;

[Collection(GlobalStateCollection.Name)] // silences CDebug's log level while it runs, which parallel tests that read the log would lose
public class DebugGuiConsoleTests
{
    /// <summary>
    /// Builds a bot console over the real levels and tables, with reports going to the test's own
    /// folder. ToolFactory is static, so it is set just around the constructor and cleared in
    /// finally, even if the constructor throws.
    /// </summary>
    private static AIMGUIBotConsole Console(TempDir reports)
    {
        string content = ResourceStore.FindDefaultContentRoot();
        AIMGUIBotConsole.Run.ToolFactory = () => new LevelCheckHelper(Path.Combine(content, "Levels"), Path.Combine(content, "Tables"), reports.Path);
        try { return new AIMGUIBotConsole(); }
        finally { AIMGUIBotConsole.Run.ToolFactory = null; }
    }

    /// <summary>
    /// Stray dashes are tolerated only around a pair: "-2-5" and "2--5-" both give 2 to 5, while
    /// "-3" and "3-" hold one number and give nothing. A bad item in a comma list is dropped alone,
    /// so "1,x,4" keeps 1 and 4. A null expectation stands for every existing level, 1 to
    /// levelsarr.Length.
    /// </summary>
    [Theory]
    [InlineData("3-5", new[] { 3, 4, 5 })]
    [InlineData("7", new[] { 7 })]
    [InlineData("1,x,4", new[] { 1, 4 })]
    [InlineData("5-3", new int[0])]
    [InlineData("-2-5", new[] { 2, 3, 4, 5 })]
    [InlineData("2--5-", new[] { 2, 3, 4, 5 })]
    [InlineData("-3", new int[0])]
    [InlineData("1-2-3", new int[0])]
    [InlineData("3-", new int[0])]
    [InlineData("0", new int[0])]
    [InlineData("", new int[0])]
    [InlineData("1-999999999", null)]
    public void The_level_text_selects_levels_and_anything_else_selects_none(string text, int[]? levels)
    {
        using var reports = new TempDir();
        var console = Console(reports);
        console.levels_str = text;
        console.GetLevels();
        // a huge range is bounded by the levels that exist
        Assert.Equal(levels ?? Enumerable.Range(1, console.level_check.levelsarr.Length), console.level_check.check_levels_index);
    }

    /// <summary>
    /// Unreadable text is also overwritten in the field, so what the console shows matches the 100
    /// plays it will use.
    /// </summary>
    [Theory]
    [InlineData("25", 25, "25")]
    [InlineData("many", 100, "100")]
    [InlineData("", 100, "100")]
    public void A_plays_text_that_is_not_a_number_resets_to_100(string text, int plays, string shown)
    {
        using var reports = new TempDir();
        var console = Console(reports);
        console.bot_result_count_str = text;
        Assert.Equal(plays, console.GetBotResultCount());
        Assert.Equal((plays, shown), (console.level_check.bot_result_count, console.bot_result_count_str));
    }

    /// <summary>
    /// Plays the part of the frame loop: each turn enables the console, runs one update of a
    /// sixtieth of a second and sleeps 5 ms so the bot thread can advance.
    /// </summary>
    private static bool Until(Func<bool> done, AIMGUIBotConsole console)
    {
        Crescent.Testing.HangGuard.Until(done, () =>
        {
            console.enabled = true;
            console.OnUpdate(1 / 60f);
            Thread.Sleep(5);
        });
        return true;
    }

    [Fact]
    public void A_run_plays_once_reports_its_progress_and_writes_the_act_report()
    {
        using var reports = new TempDir();
        var console = Console(reports);
        console.levels_str = "1-2";
        console.bot_result_count_str = "2";
        Assert.True(console.StartBotProgress());
        // A second start during a run is refused and reports false.
        Assert.False(console.StartBotProgress());
        Assert.True(Until(() => !console.started, console));
        // Two levels with two plays each make 4 games, hence [4/4] and count:4. The level name is
        // matched loosely, as either of the two may be the one shown.
        Assert.Matches(@"^gl_000\d \[4/4\]\r\n------------------------\r\nsave bot result to \[.*bot_act\.csv\], count:4$", console.result_str);
        Assert.True(File.Exists(Path.Combine(reports.Path, "Bot", "bot_act.csv")));
    }

    [Fact]
    public void Stop_keeps_the_run_started_until_its_thread_ended_and_writes_no_report()
    {
        using var reports = new TempDir();
        var console = Console(reports);
        // A large play count keeps the run busy long enough for the stop to arrive in the middle
        // of it.
        console.bot_result_count_str = "100000";
        Assert.True(console.StartBotProgress());
        var first = console.bot_thread!;
        console.StopThread();
        // The thread may already be done here, so the stopping state is checked only while the run
        // still counts as started.
        if (console.started)
        {
            Assert.True(console.IsStopping);
            Assert.False(console.StartBotProgress());
        }
        Assert.True(Until(() => !console.started, console));
        Assert.False(first.IsAlive);
        Assert.False(File.Exists(Path.Combine(reports.Path, "Bot", "bot_act.csv")));
        // A stopped console must be usable again, and the new run gets a thread object of its own.
        console.levels_str = "1";
        console.bot_result_count_str = "1";
        Assert.True(console.StartBotProgress());
        Assert.NotSame(first, console.bot_thread);
        Assert.True(Until(() => !console.started, console));
    }

    [Fact]
    public void The_slot_timing_box_keeps_unreadable_fields_and_fails_without_the_slot_location()
    {
        using var log = new LogCapture();
        var box = new AIMGUISlotConfigBox();
        box.SetConfig(SlotConfig.Default with { tmmove = 1, move_speed = 10000, time_to_speed = 7 });
        Assert.Equal(("1", "10000"), (box.tmmove_str, box.move_speed_str));
        box.tmmove_str = "2.5";
        box.delta_slot_tm_str = "fast";
        var slot = new SlotLocation();
        BaseLocation? current = slot;
        // The lambda reads the local variable at each call, so setting current to null later takes
        // the slot location away from the box.
        AIMGUISlotConfigBox.Run.CurrentLocation = () => current;
        try
        {
            Assert.True(box.OnStart());
            var c = slot.reels.config;
            // The "2.5" is applied, "fast" falls back to the configured delta_slot_tm, and
            // time_to_speed keeps the 7 given to SetConfig.
            Assert.Equal((2.5f, SlotConfig.Default.delta_slot_tm, 7f), (c.tmmove, c.delta_slot_tm, c.time_to_speed));
            Assert.True(box.OnReset());
            // Reset writes its own values to the reels, with time_to_speed 0 rather than the 7 set
            // above, and leaves the typed text alone.
            Assert.Equal((1f, 0.5f, 10000f, 0f), (slot.reels.config.tmmove, slot.reels.config.delta_slot_tm, slot.reels.config.move_speed, slot.reels.config.time_to_speed));
            Assert.Equal("2.5", box.tmmove_str);
            current = null;
            Assert.False(box.OnStart());
            Assert.True(log.HasError("not the slot location"));
            // A start that fails must not touch the reels, so tmmove is still the 1 from the
            // reset.
            Assert.Equal(1f, slot.reels.config.tmmove);
        }
        finally
        {
            AIMGUISlotConfigBox.Run.CurrentLocation = null;
        }
    }

    [Fact]
    public void The_levels_box_loads_only_a_number()
    {
        using var f = new GuiFixture();
        var box = f.Mgr.AddWindow<AIMGUILevelsSelectBox>();
        var loaded = new List<int>();
        box.SetIndexLoadAction(loaded.Add);
        // Digits inside other text do not count as a number, so this load must not reach the
        // action.
        box.input_str = "x12";
        box.Load();
        box.input_str = "12";
        box.Load();
        Assert.Equal([12], loaded);
        Assert.Equal(12, box.cur_index);
    }

    [Fact]
    public void The_level_editor_opened_with_no_level_on_screen_says_what_it_needs_and_logs_no_error()
    {
        using var f = new GuiFixture();
        using var log = new LogCapture();
        var console = f.Mgr.AddWindow<AIMGUIEditConsole>();
        // the map: a match manager with no level
        console.matchMgr = new MatchMgr(new Crescent.Engine.Ecs.EcsWorld());
        console.enabled = true;
        console.OpenOnLevel();
        var backend = (Crescent.Engine.Backend.HeadlessBackend)f.Engine.Backend;
        // Drawing is wrapped in a backend frame so that the texts it emits can be read back from
        // the headless backend.
        backend.BeginFrame(default);
        f.Pass(console.Draw);
        backend.EndFrame();
        Assert.True(console.enabled, "the console closed without a word");
        string shown = string.Join(" ", backend.Texts.Select(t => t.Text));
        Assert.Contains("works on the level on screen", shown);
        Assert.Empty(log.Errors);
    }
}
