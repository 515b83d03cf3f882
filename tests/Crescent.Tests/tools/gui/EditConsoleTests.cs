/*
 * Tests the level editor console against a real game field and a temporary content folder. The
 * fixture starts the data side first, builds the window on the same engine and binds an empty
 * field as level 12. Saving and loading finish in later frames, so tests start one and then pump
 * frames until its completion message or callback arrives. Levels are compared as JSON of the
 * field's data. The remaining tests call the console's parsing, toggles, checks and tip steps
 * directly.
 */
using System.Text.Json;
using AIMGUI;
using Crescent.Engine.Ecs;
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), CDebug's log level, DataMgr's file cipher
public class EditConsoleTests
{
    /// <summary>
    /// Owns the data side, the window and the field for one test. TableUpdates collects the level
    /// numbers that saves pass to the level table.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public readonly DataHarness Data = new();
        public readonly GuiFixture Gui;
        /// <summary>
        /// The fixed seed gives each fixture the same random sequence.
        /// </summary>
        public readonly GameFieldInfo Field = new(new XorShiftRandom(3));
        public readonly AIMGUIEditConsole Console;
        public readonly List<int> TableUpdates = [];

        /// <summary>
        /// By default the table writer is replaced by one that only records the level number. With
        /// contentTable the console's own writer stays, and the test has to supply the table file.
        /// </summary>
        public Fixture(bool contentTable = false)
        {
            Gui = new GuiFixture(engine: Data.Engine);
            Field.SetConfig(LevelCheckConfig.Editor());
            Field.CreateEmptyField();
            Console = Gui.Mgr.AddWindow<AIMGUIEditConsole>();
            Console.enabled = true;
            Console.dataMgr = Data.Data;
            if (!contentTable) Console.LevelTable = (n, _) => TableUpdates.Add(n);
            // Binding comes last, when the field is configured and filled and the console has its
            // data manager.
            Console.BindField(Field, 12);
        }

        /// <summary>
        /// Gives the full path of a level file in the temporary content folder.
        /// </summary>
        public string Saved(string file) => Path.Combine(Data.Content.Path, "Levels", file);

        public void SaveAndWait(string name)
        {
            // The count is taken before the save starts, so only a completion message from this
            // save ends the wait.
            int before = Data.Count(EventMsgType.LocalSaveComplete);
            Assert.True(Console.OnSave(name));
            Assert.True(Data.FrameUntil(() => Data.Count(EventMsgType.LocalSaveComplete) > before));
        }

        /// <summary>Runs a load to its end; true when a level arrived.</summary>
        public bool LoadAndWait(Action start)
        {
            bool? loaded = null;
            // The callback is set before the load starts, so a load that ends at once is not
            // missed. Null means no answer yet, which keeps a failed load apart from a pending
            // one.
            Console.LevelLoaded = ok => loaded = ok;
            start();
            Assert.True(Data.FrameUntil(() => loaded != null));
            return loaded!.Value;
        }

        public void Dispose()
        {
            // The window runs on the data side's engine, so it goes first.
            Gui.Dispose();
            Data.Dispose();
        }
    }

    // the field's cards, the level's settings and its steps; deck cards are dealt afresh by each build
    private static string Json(GameWrapData d) => JsonSerializer.Serialize(
        new { d.st, d.ise, d.sec, field = d.carr.Where(c => c.pl == (int)StartCardPlace.field), deck = d.carr.Count(c => c.pl != (int)StartCardPlace.field), d.tarr },
        new JsonSerializerOptions { IncludeFields = true });

    [Fact]
    public void A_level_edited_in_the_console_saves_and_reloads_equal()
    {
        using var f = new Fixture();
        f.SaveAndWait("12");
        Assert.True(File.Exists(f.Saved("gl_0012.json")));

        // the arrow opens the file the save wrote
        f.Console.level_num_str = "11";
        // From 11 the arrow steps to 12 and loads that level in the same call.
        Assert.True(f.LoadAndWait(f.Console.LoadLevelNext));
        Assert.Equal("12", f.Console.level_num_str);
        f.Console.level_special_type = "boss";
        f.Console.OnSpecialTypeChange();
        f.Console.SetDeckCount("20");
        f.Console.AddTips();
        f.Console.tips_view_arr[0].lockey = "tip_1";
        f.Console.tips_view_arr[0].cards.Add(new AIMGUIEditConsole.CardTipsInfo { id = 2, is_arrow = true });
        // This save overwrites an existing file, which is when a backup is made.
        f.SaveAndWait(f.Console.level_num_str);
        Assert.True(File.Exists(FileUtility.GetBackupPath(f.Saved("gl_0012.json"))));
        // the backup beside the level is no level file to the check tool
        var check = new LevelCheckHelper(Path.Combine(f.Data.Content.Path, "Levels"), Path.Combine(f.Data.Content.Path, "Tables"), f.Data.Persistent.Path);
        Assert.Equal(["gl_0012"], check.levelsarr.Select(l => l.levelname));
        Assert.Empty(check.errorarr);
        // and "Check All" goes over the same folder
        f.Data.WriteContent(Path.Combine("Levels", "gl_0013.json"), "not a level");
        // The broken level written just before must show up by its full path, which proves that
        // the check reads the folder the saves go to.
        f.Console.CheckAll(distance: false);
        Assert.Contains(f.Console.all_errors_arr, m => m.msg.Contains(f.Saved("gl_0013.json"), StringComparison.Ordinal));
        // Removed again so that the broken file has no part in the loads that follow.
        File.Delete(f.Saved("gl_0013.json"));
        // A snapshot of the edited level, against which both reloads below are compared.
        var edited = Json(f.Field.GetData());
        // Each of the two saves reported level 12 once.
        Assert.Equal([12, 12], f.TableUpdates);

        f.Console.OnNew();
        // Makes sure the new field really differs, or the equality after the reload would prove
        // nothing.
        Assert.NotEqual(edited, Json(f.Field.GetData()));
        Assert.True(f.LoadAndWait(() => f.Console.OnLoad()));
        Assert.Equal("12", f.Console.level_num_str);
        Assert.Equal(edited, Json(f.Field.GetData()));
        Assert.Equal(20, f.Field.GetDeckCount());
        // The tip steps must return to the console's own list as well, not just to the field's
        // data.
        Assert.Equal("tip_1", f.Console.tips_view_arr.Single().lockey);

        // a test level by name, through "Save As" and "Load"
        f.SaveAndWait("rep1");
        f.Console.OnNew();
        f.Console.level_num_str = "rep1";
        Assert.True(f.LoadAndWait(() => f.Console.OnLoad()));
        Assert.Equal("rep1", f.Console.level_num_str);
        Assert.Equal(edited, Json(f.Field.GetData()));
    }

    [Fact]
    public void A_save_replaces_or_appends_its_row_in_the_level_table_the_game_reads()
    {
        using var f = new Fixture(contentTable: true);
        // A copy of the shipped table goes into the temporary folder, so the save changes that
        // copy and not the real one.
        string shipped = File.ReadAllText(Path.Combine(Crescent.Engine.Scene.ResourceStore.FindDefaultContentRoot(), "Tables", "LevelsTotal.csv"));
        f.Data.WriteContent(Path.Combine("Tables", "LevelsTotal.csv"), shipped);
        string table = Path.Combine(f.Data.Content.Path, "Tables", "LevelsTotal.csv");
        var rows = shipped.Split("\r\n").ToList();
        Assert.StartsWith("12,regular,", rows.Single(r => r.StartsWith("12,", StringComparison.Ordinal)));
        // Level 95 must be missing from the table, or the second save would replace a row instead
        // of appending one.
        Assert.DoesNotContain(rows, r => r.StartsWith("95,", StringComparison.Ordinal));
        int card = Enumerable.Range(0, f.Field.cardarr.Count).Select(i => f.Field.cardarr[i]!).First(c => c.place == StartCardPlace.field).card_id;
        // One ice card is enough to turn the level's type in its row from regular to ice, which
        // makes the rewritten row recognisable.
        f.Field.SetEditCardMod(card, CardModifier.ice);

        f.SaveAndWait("12");
        var after = File.ReadAllText(table).Split("\r\n").ToList();
        int at = rows.FindIndex(r => r.StartsWith("12,", StringComparison.Ordinal));
        Assert.StartsWith("12,ice,", after[at]);
        // All rows but the replaced one must be unchanged and in the same order.
        Assert.Equal(rows.Where((_, i) => i != at), after.Where((_, i) => i != at));

        f.SaveAndWait("95");
        after = File.ReadAllText(table).Split("\r\n").ToList();
        // A level without a row adds exactly one, at the very end and with no line break after it.
        Assert.Equal(rows.Count + 1, after.Count);
        Assert.StartsWith("95,ice,", after[^1]);

        // a test level is no level of the game: its save leaves the table alone
        string before = File.ReadAllText(table);
        f.SaveAndWait("rep1");
        Assert.Equal(before, File.ReadAllText(table));

        // The report belongs in the persistent folder, and the next two checks make sure that no
        // report folders appear in the content.
        Assert.StartsWith("field_type,count\r\n", File.ReadAllText(Path.Combine(f.Data.Persistent.Path, "LevelsTotalReport.csv")));
        Assert.False(Directory.Exists(Path.Combine(f.Data.Content.Path, "To_Resources")));
        Assert.False(Directory.Exists(Path.Combine(f.Data.Content.Path, "Reports")));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("99")]
    public void A_level_that_does_not_load_is_reported_and_leaves_the_field_as_it_was(string text)
    {
        using var f = new Fixture();
        // An unusual deck size makes the field differ from a fresh one, so a failed load that
        // resets it would be noticed.
        f.Console.SetDeckCount("20");
        f.Console.level_num_str = "12";
        var before = Json(f.Field.GetData());
        using var log = new LogCapture();
        f.Console.level_num_str = text;
        Assert.False(f.LoadAndWait(() => f.Console.OnLoad()));
        Assert.True(log.HasError("level file not loaded"));
        Assert.Equal(before, Json(f.Field.GetData()));
        // The typed text stays for the user to correct, and the console remains in edit state.
        Assert.Equal(text, f.Console.level_num_str);
        Assert.Equal(GameEditorState.edit, f.Console.EditorState);
    }

    /// <summary>
    /// A number is padded to four digits after gl_, so 12 becomes gl_0012. Other names go to the
    /// Test folder.
    /// </summary>
    [Theory]
    [InlineData("12", "gl_0012.json")]
    [InlineData("abc", "Test/abc.json")]
    public void Save_As_writes_a_number_as_its_level_file_and_a_name_as_a_test_level(string name, string file)
    {
        using var f = new Fixture();
        f.SaveAndWait(name);
        Assert.True(File.Exists(f.Saved(file)));
    }

    /// <summary>
    /// "Test/abc" is refused too, although test levels are stored there: the user types the bare
    /// name and the folder is added by the console.
    /// </summary>
    [Theory]
    [InlineData("../x", "may hold only letters")]
    [InlineData("", "level id not set")]
    [InlineData("Test/abc", "may hold only letters")]
    public void Save_As_refuses_a_name_that_could_leave_the_levels_folder(string name, string error)
    {
        using var f = new Fixture();
        using var log = new LogCapture();
        Assert.False(f.Console.OnSave(name));
        Assert.True(log.HasError(error));
        // The name is checked before anything is written, so not even the Levels folder is
        // created.
        Assert.False(Directory.Exists(Path.Combine(f.Data.Content.Path, "Levels")));
    }

    [Fact]
    public void Saving_outside_edit_state_is_refused()
    {
        using var f = new Fixture();
        using var log = new LogCapture();
        // Playing leaves edit state, in which alone a save is allowed.
        f.Console.OnPlay();
        Assert.False(f.Console.OnSave("12"));
        Assert.True(log.HasError("can't save with non edit state"));
    }

    /// <summary>
    /// Stepping down from 1 stays at 1 without an error, as 1 is the lowest level. Text that is
    /// empty or no number is left alone and logged.
    /// </summary>
    [Theory]
    [InlineData("12", 1, "13", null)]
    [InlineData("1", -1, "1", null)]
    [InlineData("abc", -1, "abc", "level num abc is not number")]
    [InlineData("", 1, "", "level id not set")]
    public void The_arrows_step_the_level_number(string text, int delta, string after, string? error)
    {
        using var f = new Fixture();
        using var log = new LogCapture();
        f.Console.level_num_str = text;
        // The return value tells whether the number changed, which is the same as the text being
        // different afterwards.
        Assert.Equal(text != after, f.Console.AddLevelNum(delta));
        Assert.Equal(after, f.Console.level_num_str);
        if (error != null) Assert.True(log.HasError(error));
    }

    /// <summary>
    /// A slash is not allowed in a name, so "a/b" gives null rather than a path.
    /// </summary>
    [Theory]
    [InlineData("12", "gl_0012")]
    [InlineData("7", "gl_0007")]
    [InlineData("abc", "Test/abc")]
    [InlineData("a/b", null)]
    public void A_level_text_names_its_file(string text, string? file) => Assert.Equal(file, AIMGUIEditConsole.GetLevelFileName(text));

    /// <summary>
    /// A step of 0 would make snapping meaningless, so it is treated like unreadable text and
    /// becomes 2.5.
    /// </summary>
    [Theory]
    [InlineData("0", 2.5f)]
    [InlineData("1.5", 1.5f)]
    [InlineData("x", 2.5f)]
    public void A_snap_step_of_zero_becomes_two_and_a_half(string text, float step) => Assert.Equal(step, AIMGUIEditConsole.ParseDescreteness(text));

    [Fact]
    public void Play_with_empty_texts_uses_the_default_combos_and_a_star_limit_of_100()
    {
        using var f = new Fixture();
        // Only the third toggle is on, which is the "extra: 2" in the text below.
        f.Console.SetExtras(false, false, true, false);
        f.Console.OnPlay();
        Assert.Equal("extra: 2 star: 100 combo: 4,5 fuu:0", f.Console.play_extra_num_str);
        Assert.Equal(100, f.Console.LastPlayInfo.star_limit);
        Assert.Equal(2, f.Console.LastPlayInfo.combo_len.Length);
        Assert.True(f.Console.is_play_mode);
        // Play drops the card selection made for editing.
        Assert.Equal(-1, f.Console.selected_card_id);
        f.Console.OnEdit();
        Assert.False(f.Console.is_play_mode);
        Assert.Equal(GameEditorState.edit, f.Console.EditorState);

        // Empty and unreadable entries are skipped one by one, so "3,,x,6" leaves the combos 3 and
        // 6.
        f.Console.game_combo = "3,,x,6";
        f.Console.star_limit = "40";
        f.Console.OnPlay();
        Assert.Equal("extra: 2 star: 40 combo: 3,6 fuu:0", f.Console.play_extra_num_str);
    }

    [Fact]
    public void The_extras_toggles_and_the_pointer_toggles_act_as_one_choice()
    {
        using var f = new Fixture();
        f.Console.SetExtras(false, true, false, false);
        Assert.Equal((false, true, false, false), (f.Console.is_ex_0, f.Console.is_ex_1, f.Console.is_ex_2, f.Console.is_ex_3));
        f.Console.SetExtras(false, false, false, false);
        // With all toggles off the first is switched on, so there is a choice at all times.
        Assert.True(f.Console.is_ex_0);
        var step = new AIMGUIEditConsole.TipsViewInfo { arrow_enable = true, hand_right_enable = false };
        // The arrow was on and the left hand is now on as well. The newly set one wins and the
        // arrow goes off, since a step has one pointer.
        step.SetPointer(true, true, false);
        Assert.Equal((false, true, false), (step.arrow_enable, step.hand_left_enable, step.hand_right_enable));
    }

    [Fact]
    public void With_four_layers_the_depth_entries_show_all_or_hide_the_top_layers()
    {
        using var f = new Fixture();
        // Puts cards 1 and 2 on depths 0 and 1, so the field has more than one layer to choose
        // from.
        foreach (var c in Enumerable.Range(1, 2)) f.Field.GetCard(c)!.depth = c - 1;
        int k = f.Console.LayerCount;
        f.Console.OnDepthSelected(0);
        // Entry 0 shows everything, which the field stores as depth -1. The last entry, numbered
        // LayerCount, leaves only depth 0.
        Assert.Equal(-1, f.Field.selected_depth);
        f.Console.OnDepthSelected(k);
        Assert.Equal(0, f.Field.selected_depth);
    }

    [Fact]
    public void Check_Current_on_a_sound_level_shows_the_no_faults_row()
    {
        using var f = new Fixture();
        f.Console.CheckCurrent(distance: false);
        Assert.True(f.Console.is_current_errors);
        var rows = f.Console.current_errors_listview.data.Select(r => r[0]).ToList();
        // The expected result follows the field's own check: without faults there is exactly the
        // one message row, and with faults that row must not appear.
        if (f.Field.GetFieldErrors(1).Length == 0) Assert.Equal([AIMGUIEditConsole.NoErrors], rows);
        else Assert.DoesNotContain(AIMGUIEditConsole.NoErrors, rows);
    }

    [Fact]
    public void Tip_steps_move_up_down_and_delete_once_after_drawing()
    {
        using var f = new Fixture();
        for (int i = 0; i < 3; i++)
        {
            f.Console.AddTips();
            f.Console.tips_view_arr[i].lockey = "t" + i;
        }
        // A button only notes the index, and the list is changed in ApplyPendingTips, so it does
        // not shift while it is being drawn.
        f.Console.tips_up_index = 2;
        f.Console.selected_tips = 2;
        f.Console.ApplyPendingTips();
        Assert.Equal(["t0", "t2", "t1"], f.Console.tips_view_arr.Select(t => t.lockey));
        // The selection follows the moved step from index 2 to 1.
        Assert.Equal(1, f.Console.selected_tips);
        f.Console.selected_tips = 2;
        f.Console.tips_del_index = 2;
        f.Console.ApplyPendingTips();
        Assert.Equal(["t0", "t2"], f.Console.tips_view_arr.Select(t => t.lockey));
        // The deleted step was the last and was selected, so the selection falls back to the new
        // last index, 1.
        Assert.Equal(1, f.Console.selected_tips);

        var step = f.Console.tips_view_arr[1];
        step.cards.AddRange([new() { id = 5 }, new() { id = 6 }]);
        f.Console.SelectTipsCard(6);
        // Card 6 is already in the step, so selecting it adds no second entry but does select the
        // card on the field.
        Assert.Equal([5, 6], step.cards.Select(c => c.id));
        Assert.Equal(6, f.Field.select_card_arr[0]!.card_id);
    }
}
