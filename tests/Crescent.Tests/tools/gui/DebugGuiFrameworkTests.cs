/*
 * Tests the window manager behind the debug windows: key bindings, the saved key file, screen
 * scaling, window switching, containers and the frame rate graph. A key test registers bindings,
 * feeds one frame of key state, lets RunGetKeyCode match them and then reads the pending action.
 * Layout tests run CreateMatrix inside a pass first, since scales and matrix come from it. Each
 * test makes its own fixture, while the PersistentFolder hook is static and has to be set before
 * keys are saved or read.
 */
using AIMGUI;
using Crescent.Engine.Platform;

public class DebugGuiFrameworkTests
{
    /// <summary>
    /// Replaces the whole key state with one frame's worth. Held keys are fed as not pressed this
    /// frame and down keys as pressed this frame, which is the difference a binding depends on.
    /// </summary>
    private static void Keys(GuiFixture f, int[] held, int[] down)
    {
        f.Gui.ClearKeys();
        foreach (int k in held) f.Gui.FeedKey(k, pressedThisFrame: false);
        foreach (int k in down) f.Gui.FeedKey(k, pressedThisFrame: true);
    }

    /// <summary>
    /// The last case has a second held key but no first one, and fires with nothing held: press2
    /// counts only when press1 is set. With both set, both must be held.
    /// </summary>
    [Theory]
    // held keys needed, keys held, key down this frame, fires
    [InlineData(0, 0, new int[0], 'Z', true)]
    [InlineData(KeyCode.LeftControl, 0, new[] { KeyCode.LeftControl }, 'Z', true)]
    [InlineData(KeyCode.LeftControl, 0, new int[0], 'Z', false)]
    [InlineData(KeyCode.LeftControl, KeyCode.LeftShift, new[] { KeyCode.LeftControl }, 'Z', false)]
    [InlineData(KeyCode.LeftControl, KeyCode.LeftShift, new[] { KeyCode.LeftControl, KeyCode.LeftShift }, 'Z', true)]
    [InlineData(0, KeyCode.LeftShift, new int[0], 'Z', true)]
    public void A_binding_fires_only_with_its_held_keys_held(int press1, int press2, int[] held, int down, bool fires)
    {
        using var f = new GuiFixture();
        f.Mgr.AddKeyCodeInfo(KeyAction.editor_undo, "undo", press1, press2, 'Z');
        Keys(f, held, [down]);
        f.Mgr.RunGetKeyCode(f.Gui);
        Assert.Equal(fires, f.Mgr.GetActKeyCodeAndClear(KeyAction.editor_undo));
    }

    /// <summary>
    /// A down key of 0 means unbound. Even with its held key down and other keys pressed, such a
    /// binding leaves no pending action.
    /// </summary>
    [Fact]
    public void A_binding_without_a_down_key_never_fires()
    {
        using var f = new GuiFixture();
        f.Mgr.AddKeyCodeInfo(KeyAction.editor_undo, "undo", KeyCode.LeftControl, 0, 0);
        Keys(f, [KeyCode.LeftControl], ['Z', KeyCode.LeftControl]);
        f.Mgr.RunGetKeyCode(f.Gui);
        Assert.Empty(f.Mgr.act_info);
    }

    [Fact]
    public void Two_bindings_in_one_frame_leave_the_later_and_a_pending_action_ages_out_after_four_passes()
    {
        using var f = new GuiFixture();
        f.Mgr.AddKeyCodeInfo(KeyAction.editor_undo, "undo", 0, 0, 'Z');
        f.Mgr.AddKeyCodeInfo(KeyAction.editor_redo, "redo", 0, 0, 'Y');
        Keys(f, [], ['Z', 'Y']);
        f.Mgr.RunGetKeyCode(f.Gui);
        // Both bindings match in this frame, but only redo, registered second, stays pending.
        Assert.Equal([KeyAction.editor_redo], f.Mgr.act_info.Select(a => a.index));

        // Three passes leave the action waiting for a reader and the fourth drops it, so a
        // shortcut nobody picks up can't fire much later.
        for (int i = 0; i < 3; i++) f.Mgr.RunClearKeyCode();
        Assert.Single(f.Mgr.act_info);
        f.Mgr.RunClearKeyCode();
        Assert.False(f.Mgr.GetActKeyCodeAndClear(KeyAction.editor_redo));
    }

    /// <summary>
    /// Without a down key the text is empty even when a held key is set, in line with such a
    /// binding never firing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "")]
    [InlineData(0, 0, 'Z', "Z")]
    [InlineData(KeyCode.LeftControl, 0, 'Z', "LeftControl+Z")]
    [InlineData(KeyCode.LeftControl, KeyCode.LeftShift, 'Z', "LeftControl+LeftShift+Z")]
    [InlineData(KeyCode.LeftControl, 0, 0, "")]
    public void The_key_text_of_a_binding(int press1, int press2, int down, string text) =>
        Assert.Equal(text, AIMGUIManager.GetKeyText(new KeyCodeInfo { press_key_code_1 = press1, press_key_code_2 = press2, down_key_code = down }));

    [Fact]
    public void The_key_manager_saves_what_it_shows_and_the_next_start_applies_it()
    {
        using var dir = new TempDir();
        // The first fixture is disposed before the second is made, so the file in dir is what
        // carries the edited keys over.
        using (var f = new GuiFixture())
        {
            AIMGUIManager.Run.PersistentFolder = () => dir.Path;
            f.Mgr.AddKeyCodeInfo(KeyAction.editor_undo, "undo", KeyCode.LeftControl, 0, 'Z');
            f.Mgr.AddKeyCodeInfo(KeyAction.editor_redo, "redo", 0, 0, 'Y');
            var box = f.Mgr.AddWindow<AIMGUICustomDataBox>();
            f.Mgr.OnAIMGUIKeyMgrWnd(box);
            Assert.Equal(["LeftControl+Z", "Y"], box.GetListColumnValues(0));
            // Column 0 holds the key text. One row gets a valid new combination and the other a
            // name that is no key.
            box.listview.data[0][0].text = "LeftAlt+LeftShift+U";
            box.listview.data[1][0].text = "NoSuchKey";
            f.Mgr.OnSaveKeyList(box, 0);
        }
        Assert.True(File.Exists(Path.Combine(dir.Path, AIMGUIManager.KeyFileName)));
        // No temporary file may stay beside the finished key file.
        Assert.False(File.Exists(Path.Combine(dir.Path, AIMGUIManager.KeyFileName + ".tmp")));
        using var next = new GuiFixture();
        AIMGUIManager.Run.PersistentFolder = () => dir.Path;
        // The bindings are registered with their defaults first, because GetKeyCodeFromConfig
        // changes bindings that are already there.
        next.Mgr.AddKeyCodeInfo(KeyAction.editor_undo, "undo", KeyCode.LeftControl, 0, 'Z');
        next.Mgr.AddKeyCodeInfo(KeyAction.editor_redo, "redo", 0, 0, 'Y');
        next.Mgr.GetKeyCodeFromConfig();
        Assert.Equal("LeftAlt+LeftShift+U", AIMGUIManager.GetKeyText(next.Mgr.key_code_info[0]));
        // The unknown key name comes back as down key 0, so redo ends up unbound instead of
        // returning to its default Y.
        Assert.Equal(0, next.Mgr.key_code_info[1].down_key_code);
    }

    [Fact]
    public void A_broken_key_file_is_logged_and_changes_nothing()
    {
        using var dir = new TempDir();
        File.WriteAllText(Path.Combine(dir.Path, AIMGUIManager.KeyFileName), "{not json");
        using var f = new GuiFixture();
        AIMGUIManager.Run.PersistentFolder = () => dir.Path;
        using var log = new LogCapture();
        f.Mgr.AddKeyCodeInfo(KeyAction.editor_undo, "undo", 0, 0, 'Z');
        f.Mgr.GetKeyCodeFromConfig();
        // The default survives a file that can't be parsed, so a damaged file costs the user only
        // their changes.
        Assert.Equal('Z', f.Mgr.key_code_info[0].down_key_code);
        Assert.True(log.HasError("key manager: can't read"));
    }

    /// <summary>
    /// The reference space is 818 by 460 in landscape and 460 by 818 in portrait. vScale goes with
    /// the width and hScale with the height, so 1600 by 900 gives about 1.956 and 1.957.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 1600 / 818f, 900 / 460f)]
    [InlineData(900, 1600, 900 / 460f, 1600 / 818f)]
    public void The_reference_space_scales_to_the_screen(int w, int h, float vScale, float hScale)
    {
        using var f = new GuiFixture(w, h);
        f.Pass(f.Mgr.CreateMatrix);
        Assert.Equal(vScale, f.Mgr.vScale, 4);
        Assert.Equal(hScale, f.Mgr.hScale, 4);
        Assert.Equal(vScale, f.Mgr.sv_mat.M11, 4);
        // The size has not changed, so this second call must reuse the matrix and leave the build
        // count at 1.
        f.Pass(f.Mgr.CreateMatrix);
        Assert.Equal(1, f.Mgr.MatrixBuilds);
        // The panel is the reference space less 10 in width and 40 in height: 818 by 460 gives 808
        // by 420.
        Assert.Equal(w > h ? (808f, 420f) : (450f, 778f), (AIMGUIManager.PanelRect().Width, AIMGUIManager.PanelRect().Height));
    }

    [Fact]
    public void Enabling_a_window_by_index_switches_only_listed_windows_and_hides_the_main_window()
    {
        using var f = new GuiFixture();
        var a = f.Mgr.AddWindow<AIMGUIVibrationTest>();
        var hidden = f.Mgr.AddWindow<AIMGUIAdsWindowInfo>();
        hidden.in_list = false;
        // Switched on beforehand to show that an unlisted window is left as it is when the others
        // are switched.
        hidden.enabled = true;
        var b = f.Mgr.AddWindow<AIMGUIDataBox>();
        int opened = 0;
        b.SetParams("b", _ => opened++);
        Assert.Equal((1, 2, 3), (a.id, hidden.id, b.id));

        f.Mgr.mainwnd.enabled = true;
        // Index 2 opens b, whose id is 3, so the index is not the id. Opening it runs the callback
        // from SetParams once.
        f.Mgr.EnableWindowByIndex(2);
        Assert.Equal((false, true, true, 1, false), (a.enabled, hidden.enabled, b.enabled, opened, f.Mgr.mainwnd.enabled));

        f.Mgr.mainwnd.enabled = true;
        // An index that matches no window still closes the listed ones and the main window.
        f.Mgr.EnableWindowByIndex(9);
        Assert.Equal((false, true, false, false), (a.enabled, hidden.enabled, b.enabled, f.Mgr.mainwnd.enabled));
    }

    [Fact]
    public void The_main_window_lists_the_three_tabs_and_a_press_on_a_window_button_opens_it()
    {
        using var f = new GuiFixture();
        var box = f.Mgr.AddWindow<AIMGUIVibrationTest>();
        box.name = "Vibration";
        f.Mgr.mainwnd.enabled = true;
        // Tab 1 is "Windows", the one that holds the window buttons.
        f.Mgr.mainwnd.toolbar_index = 1;
        f.Pass(f.Mgr.CreateMatrix);
        Assert.Equal(["Containers", "Windows", "Actions"], AIMGUIMainWindow.toolbars);
        // the first window button: panel (5, 20), view at y + 100, button (2, 0, ..., 60), in reference units
        var at = new System.Numerics.Vector2((5 + 5 + 50) * f.Mgr.vScale, (20 + 100 + 30) * f.Mgr.hScale);
        // Drawing happens in reference units while the click is in pixels. The target (60, 150)
        // was therefore multiplied by the two scales, and the same matrix must be active here for
        // them to meet.
        f.Gui.Matrix = f.Mgr.sv_mat;
        f.Click(() => f.Mgr.mainwnd.Draw(), at);
        Assert.True(box.enabled);
        Assert.False(f.Mgr.mainwnd.enabled);
    }

    [Fact]
    public void Removing_a_container_that_is_not_listed_is_an_error_and_changes_nothing()
    {
        using var f = new GuiFixture();
        using var log = new LogCapture();
        int before = f.Mgr.containers.Count;
        f.Mgr.RemoveContainer(new AIMGUIContainer());
        Assert.True(log.HasError("Error in removing container!"));
        Assert.Equal(before, f.Mgr.containers.Count);
        Assert.Equal(["FPS", "Satrt_Main", "Memory Info"], f.Mgr.containers.Select(c => c.name));
    }

    /// <summary>
    /// 0.0625 is an exact tie and goes to the even digit, 0.062, while -0.0005f is stored slightly
    /// past the tie and becomes -0.001. Trailing zeros are dropped.
    /// </summary>
    [Theory]
    [InlineData(0.0625f, "0.062f")]
    [InlineData(1.2344f, "1.234f")]
    [InlineData(2.5f, "2.5f")]
    [InlineData(-0.0005f, "-0.001f")]
    [InlineData(3f, "3f")]
    public void A_container_shows_floats_to_three_decimals(float v, string text) => Assert.Equal(text, AIMGUIContainer.FormatFloat(v));

    [Fact]
    public void The_frame_rate_bars_reach_the_red_line_at_sixty_and_never_pass_the_yellow_one()
    {
        var fps = new AIMGUIFPSContainer { enabled = true };
        // 400 updates are more than the 150 bars kept, so the graph holds only bars of this frame
        // rate.
        for (int i = 0; i < 400; i++) fps.OnUpdate(1 / 60f);
        Assert.Equal(fps._fullHeight, fps._heightsQueue.Last(), 1);
        // At 240 frames a second the bars would outgrow the graph, so their height is capped at
        // _maxHeight.
        for (int i = 0; i < 400; i++) fps.OnUpdate(1 / 240f);
        Assert.Equal(fps._maxHeight, fps._heightsQueue.Max(), 3);
        Assert.Equal(150, fps._heightsQueue.Count);
    }
}
