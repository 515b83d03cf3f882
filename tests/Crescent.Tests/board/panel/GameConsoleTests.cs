/*
 * Checks the in-game panel in two ways. GameConsoleTests builds a bare panel, wires just the
 * fields a method needs and calls that method directly. GameConsoleWindowTests opens the panel
 * through the window manager from its template, then steps frames of a chosen length and looks at
 * the widgets before, during and after their animations. Frame lengths therefore matter: a short
 * frame catches a state halfway, while a run of frames lets an animation end.
 */
using Kit.Utilites;
using Crescent.Engine;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

public class GameConsoleTests
{
    /// <summary>
    /// Only the two labels are wired; a test that needs other widgets sets them itself. The caller
    /// disposes the returned context.
    /// </summary>
    private static (EngineContext ctx, GameConsole panel) Panel()
    {
        var ctx = EngineContext.CreateHeadless();
        var panel = new SceneObject("GameConsole").AddComponent<GameConsole>();
        panel.player_coins_text = new SceneObject("Text").AddComponent<Text>();
        panel.xbt_count_text = new SceneObject("Bet").AddComponent<Text>();
        return (ctx, panel);
    }

    [Fact]
    public void The_coin_counter_counts_up_at_least_one_per_frame_and_jumps_down_at_once()
    {
        var (ctx, panel) = Panel();
        using var _ = ctx;
        ctx.Clock.SmoothDeltaTime = 1f / 60f;
        panel.last_player_coins = 100;
        // The step is the difference spread over 1.5 s of frames: 10 coins over 90 frames is less
        // than one a frame, so it is raised to 1.
        panel.StartShowPlayerCoins(110);
        Assert.Equal(1, panel.delta_player_coins);
        panel.RunPlayerCoins();
        Assert.Equal(101, panel.last_player_coins);
        Assert.Equal("101", panel.player_coins_text!.Content);
        // Going down is not animated: a single run takes the counter from 101 to 90.
        panel.StartShowPlayerCoins(90);
        panel.RunPlayerCoins();
        Assert.Equal(90, panel.last_player_coins);
        // At 0.0625 s a frame, 1.5 s is 24 frames, so a rise from 90 to 9090 steps by 9000 / 24 =
        // 375.
        ctx.Clock.SmoothDeltaTime = 0.0625f;
        panel.StartShowPlayerCoins(9090);
        Assert.Equal(9000 / 24, panel.delta_player_coins);
    }

    [Theory]
    [InlineData(1, false, "")]
    [InlineData(2, true, "x2")]
    [InlineData(4, true, "x4")]
    public void The_bet_label_shows_from_a_bet_of_two(int bet, bool shown, string text)
    {
        var (ctx, panel) = Panel();
        using var _ = ctx;
        panel.SetXbtNum(bet);
        Assert.Equal(shown, panel.xbt_count_text!.SceneObject.ActiveSelf);
        // For a bet of one only the hidden state matters; the label's text is not looked at.
        if (shown) Assert.Equal(text, panel.xbt_count_text.Content);
    }

    [Fact]
    public void In_the_first_levels_without_gameplay_music_the_column_shows_vibration_and_sound_and_opens_in_0_4_s()
    {
        var (ctx, panel) = Panel();
        using var _ = ctx;
        panel.options_btn_vibro_tr = new SceneObject("ButtonVibration").Transform;
        panel.options_btn_music_tr = new SceneObject("ButtonMusic").Transform;
        panel.options_btn_sound_tr = new SceneObject("ButtonSound").Transform;
        panel.options_btn_endgame_tr = new SceneObject("ButtonEndGame").Transform;
        panel.PrepareBtnPool(gameplayMusic: false, coreGameplay: true);
        // Two of the four wired buttons are offered, with sound second.
        Assert.Equal(2, panel.show_opt_btn_tr_pool.Count);
        Assert.Same(panel.options_btn_sound_tr, panel.show_opt_btn_tr_pool[1]);
        Assert.Equal(0.4f, panel.OptionsOpenTime(), 4);
        panel.PrepareBtnPool(gameplayMusic: true, coreGameplay: false);
        // Four and not six: the pool is filled anew by each call, not added to.
        Assert.Equal(4, panel.show_opt_btn_tr_pool.Count);
    }
}

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, CDebug's log level
public sealed class GameConsoleWindowTests : WindowFixture
{
    /// <summary>
    /// A window is not shown at once, so up to ten frames, 0.5 s in all, are given to its opening.
    /// The state is not asserted here; the template test does that.
    /// </summary>
    private GameConsole Open()
    {
        var w = Mgr.CreateWindow<GameConsole>(WndType.console)!;
        for (int i = 0; i < 10 && State(w.wndId) != WndActType.show; i++) Frame(0.05f);
        return w;
    }

    [Fact]
    public void The_panel_template_gives_every_widget_the_panel_looks_up()
    {
        var panel = Open();
        Assert.Equal(WndActType.show, State(panel.wndId));
        Assert.NotNull(panel.top_coin_pt);
        Assert.NotNull(panel.bottom_main_pt);
        Assert.NotNull(panel.options_main_pt);
        Assert.NotNull(panel.player_coins_text);
        Assert.NotNull(panel.wild_card_correct_go);
        Assert.NotNull(panel.btn_options);
        Assert.False(panel.level_info_go!.ActiveSelf);
        // The combo grid the panel keeps as orig_combo_grid_tr is taken out of the hierarchy.
        Assert.Null(panel.orig_combo_grid_tr!.Parent);
    }

    [Fact]
    public void A_game_start_while_the_column_is_open_closes_it_at_once()
    {
        var panel = Open();
        panel.OnPause();
        // One short frame leaves the column halfway open: its buttons are active while the options
        // button is still locked.
        Frame(0.05f);
        Assert.True(panel.IsOptions());
        Assert.True(panel.options_btn_sound_tr!.SceneObject.ActiveSelf);
        Assert.False(panel.btn_options!.btn_enabled);
        Events.AddSender(null, EventMsgType.GameStart, null);
        // A hundredth of a second is too short for the closing animation, so a closed column here
        // means that it was skipped.
        Frame(0.01f);
        Assert.False(panel.IsOptions());
        Assert.False(panel.options_btn_sound_tr.SceneObject.ActiveSelf);
        Assert.True(panel.btn_options.btn_enabled);
    }

    [Fact]
    public void A_second_pause_closes_the_column_after_its_buttons_have_shrunk()
    {
        var panel = Open();
        Events.AddSender(null, EventMsgType.GamePause, null);
        // Half a second outlasts the opening, so the options button is free again and the next
        // pause is taken as a close.
        Frames(10, 0.05f);
        Assert.True(panel.IsOptions());
        Assert.True(panel.btn_options!.btn_enabled);
        Events.AddSender(null, EventMsgType.GamePause, null);
        Frame(0.01f);
        // The column counts as closed from the first frame, but its objects stay active until they
        // have shrunk, hence the 0.6 s of frames before they are checked.
        Assert.False(panel.IsOptions());
        Frames(12, 0.05f);
        Assert.False(panel.options_back_img!.SceneObject.ActiveSelf);
        Assert.False(panel.options_btn_vibro_tr!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_new_level_start_puts_every_strip_at_its_end_and_the_coins_back_to_full_alpha()
    {
        var panel = Open();
        // These calls bring the panel into its level-complete state, with the strips moved and the
        // slider started, which UnBlockPanelTweenTop then has to undo in one call.
        panel.MoveToEndBefoLevelComplete();
        panel.PrepareLevelComplete();
        Frames(10, 0.05f);
        Assert.True(panel.pt_slider_started);
        panel.UnBlockPanelTweenTop();
        Assert.False(panel.pt_slider_started);
        Assert.Equal(1f, panel.pt_coin_cg!.Alpha);
        Assert.True(panel.pt_coin_cg.Interactable);
        Assert.Equal(1f, panel.pt_coin_img!.Color.A);
        foreach (var pt in new[] { panel.top_coin_pt!, panel.top_chest_pt!, panel.bottom_main_pt! })
        {
            // Both are needed: a strip left blocked, or short of its end position, would carry the
            // last level's state into the new one.
            Assert.False(pt.block);
            Assert.Equal(pt.endPos, ((Crescent.Engine.Ui.RectTransform)pt.Transform).AnchoredPosition);
        }
    }

    [Fact]
    public void The_options_button_is_locked_while_its_column_animates()
    {
        var panel = Open();
        panel.btn_options!.OnClick();
        Frame(0.05f);
        // a second tap during the opening is swallowed
        panel.btn_options.OnClick();
        Frame(0.05f);
        Assert.True(panel.IsOptions());
        // Only after the opening has ended does a click count again, and it then closes the
        // column.
        Frames(10, 0.05f);
        panel.btn_options.OnClick();
        Frame(0.05f);
        Assert.False(panel.IsOptions());
        // The lock holds while closing too: this click comes 0.05 s into it and must not open the
        // column again.
        panel.btn_options.OnClick();
        Assert.False(panel.IsOptions());
    }

    /// <summary>
    /// The flag tells the cases apart: a booster button also gets a trigger entry and a raycaster
    /// while lifted, the combo strip only a canvas.
    /// </summary>
    [Theory]
    [InlineData(TipsGCBtnType.booster1, "Bottom/Container/ButtonUndo", true)]
    [InlineData(TipsGCBtnType.booster3, "Bottom/Container/ButtonWild", true)]
    [InlineData(TipsGCBtnType.combo_1, "Top/Container/Combo", false)]
    public void A_tip_lifts_its_panel_button_above_the_cover_and_lets_go_when_it_ends(TipsGCBtnType type, string path, bool clickEntry)
    {
        var panel = Open();
        var target = panel.GetWidget(path)!;
        // a tip points at a button the panel offers
        target.SetActive(true);
        // The button starts without a canvas of its own, so finding none at the end shows that the
        // tip's canvas was removed.
        Assert.Null(target.GetComponent<Crescent.Engine.Ui.Canvas>());
        Mgr.AddBtnTipsCmp(type);
        // The tip is only a request until the panel's next frame handles it; clearing it below
        // needs a frame as well.
        Frame(0.02f);

        var canvas = target.GetComponent<Crescent.Engine.Ui.Canvas>();
        Assert.NotNull(canvas);
        Assert.True(canvas.OverrideSorting);
        Assert.Equal(WindowMgr.GetTipsSortOrder(), canvas.SortingOrder);
        // Taken while the tip is active, because its trigger entry is needed after the clearing to
        // check that it left the button's list.
        var lifted = panel._btntips!.Get<GCBtnTipsComponent>(0);
        Assert.Equal(clickEntry, lifted.trigger_entry != null);
        if (clickEntry) Assert.Contains(lifted.trigger_entry!, target.GetComponent<Crescent.Engine.Ui.EventTrigger>()!.Triggers);
        Assert.Equal(clickEntry, target.GetComponent<Crescent.Engine.Ui.GraphicRaycaster>() != null);

        Mgr.ClearBtnTipsCmp();
        Frame(0.02f);
        Assert.Null(target.GetComponent<Crescent.Engine.Ui.Canvas>());
        // The EventTrigger component stays on the button; only the tip's own entry is taken out.
        if (clickEntry) Assert.DoesNotContain(lifted.trigger_entry!, target.GetComponent<Crescent.Engine.Ui.EventTrigger>()!.Triggers);
    }

    [Fact]
    public void The_options_column_hangs_below_its_button_and_a_toggle_shows_its_off_state()
    {
        var panel = Open();
        panel.OnPause();
        // 0.6 s lets the column come to rest, since positions read during the opening would not be
        // the final ones.
        Frames(12, 0.05f);
        float button = panel.btn_options!.Transform.Position.Y;
        float above = button;
        for (int i = 0; i < panel.show_opt_btn_tr_pool.Count; i++)
        {
            float y = panel.show_opt_btn_tr_pool[i].Position.Y;
            // Y falls going down, so with the button at 0 the first option must be at -84 or lower
            // and the second at least 84 below that one.
            Assert.True(above - y >= 84, $"option {i} overlaps the one above it");
            above = y;
        }

        var sound = panel.options_btn_sound_tr!.Find("Button")!.SceneObject;
        // This child is the picture of the off state: hidden while sound is on, shown by one click
        // and hidden again by the next.
        var off = sound.FindChild(BaseButton.DisabledChild)!;
        Assert.NotNull(off.GetComponent<Crescent.Engine.Ui.Image>()!.Sprite);
        Assert.False(off.ActiveSelf);
        sound.GetComponent<BaseButton>()!.OnClick();
        Assert.True(off.ActiveSelf);
        sound.GetComponent<BaseButton>()!.OnClick();
        Assert.False(off.ActiveSelf);
    }

    [Fact]
    public void The_wild_button_is_one_card_at_the_size_the_layout_constants_assume()
    {
        var panel = Open();
        var wild = (Crescent.Engine.Ui.RectTransform)panel.wild_btn_go!.Transform;
        var card = new System.Numerics.Vector2(panel.card_width, panel.card_heigth);
        Assert.Equal(card, wild.Size);
        var body = (Crescent.Engine.Ui.RectTransform)panel.wild_card_body_tr!;
        Assert.Equal(card, body.Size);
        Assert.NotNull(body.Find("Image")!.SceneObject.GetComponent<Crescent.Engine.Ui.Image>()!.Sprite);
        // scaled with the field: the card grows upwards from its foot, the badge keeps to its corner,
        // and the marker the hand and deck snap to stays on the card's middle
        float s = body.LocalScale.X;
        Assert.True(s > 0);
        // The body is placed by its middle, so it rises by half of what it gained in height to
        // keep its foot in place. With a height of 100 and a scale of 1.2 it grows by 20 and rises
        // by 10.
        float h = (s * panel.card_heigth - panel.card_heigth) * 0.5f;
        Assert.Equal(h, body.LocalPosition.Y, 3);
        // The badge follows the upper right corner: the right edge moves out by half the gained
        // width, and the upper edge rises by the full gained height, 2 * h, because the foot stays
        // put.
        Assert.Equal(new System.Numerics.Vector2((s * panel.card_width - panel.card_width) * 0.5f + panel.free_x, 2 * h + panel.free_y),
            new System.Numerics.Vector2(panel.wild_card_free_tr!.LocalPosition.X, panel.wild_card_free_tr.LocalPosition.Y));
        var strip = panel.bottom_main_pt!;
        // The tween is stopped first, as a running one could move the strip again after its
        // position is set. At the start position the marker must still match the card, so the two
        // have to travel together.
        strip.KillTween();
        ((Crescent.Engine.Ui.RectTransform)strip.Transform).AnchoredPosition = strip.startPos;
        Assert.Equal(body.Position.Y, panel.wild_card_correct_go!.Transform.Position.Y, 2);
        Assert.Equal(body.Position.X, panel.wild_card_correct_go.Transform.Position.X, 2);
        // the card's face carries its name; no label repeats it
        Assert.DoesNotContain(wild.SceneObject.GetComponentsInChildren<Crescent.Engine.Ui.Text>(), t => t.SceneObject.ActiveInHierarchy && t.Content.Length > 0);
    }
}
