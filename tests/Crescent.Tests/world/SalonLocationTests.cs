/*
 * Steps the salon scene through whole game runs and reads its live objects, windows and player
 * data. The tests boot to the map, enter the salon, mostly through EnterSalon, and then advance
 * frames until a condition holds or a fixed time has passed. Tips have to be marked as seen before
 * the salon starts, because an open tip changes what the scene shows. The layout tests turn
 * widgets into screen rectangles with Rect and compare them with Overlap; the others check the
 * zoom, the gift, the decor, the result sequence and the fades.
 */
using Crescent.Engine.Backend;
using Crescent.Engine.Render;
using Kit.Utilites;

/// <summary>The salon scene entered from the map's salon button, stepped on the fixed 1/60 s clock.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class SalonLocationTests : GameRunFixture
{
    /// <summary>
    /// Returns as soon as the location reports init, while the switch into the salon can still be
    /// running. The zoom test depends on this to read the opening scale; callers that need a
    /// settled scene wait further for IsSalonLocation to turn false or for the location to be
    /// ready.
    /// </summary>
    private SalonLocation EnterSalon()
    {
        // the salon's own tips are seen, so nothing covers the scene
        foreach (int tip in new[] { 17, 18, 21, 25, 26, 28, 29 }) Data.SetCustomTipsActive(tip);
        Locations.StartSalonLocation();
        Assert.True(Locations.IsSalonLocation());
        Assert.True(RunUntil(() => Locations.GetCurrentLocObj<SalonLocation>() is { init: true }, 900), "the salon never showed");
        return Locations.GetCurrentLocObj<SalonLocation>()!;
    }

    /// <summary>
    /// Resolves a widget by its path below the window. The result is in pixels from the top-left,
    /// so Y grows downward and Bottom is the larger value.
    /// </summary>
    private static RectF Rect(BaseWindow w, string path) => ScreenRects.Of((Crescent.Engine.Ui.RectTransform)w.GetWidget(path)!.Transform);

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap: with
    /// a.Right at 100 and b.X at 100, the test 100 &lt; 100 fails and the result is false.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>
    /// The lobby as the first visit shows it: the counters on the left keep clear of the portrait strip (their alarm dot
    /// too), and the first tip's hand lies whole on the screen with its fingertip on the play button.
    /// </summary>
    [Fact]
    public void The_lobby_panels_keep_apart_and_the_first_tips_fingertip_lies_on_play()
    {
        BootToMap();
        // Tip 17 is left out on purpose of the check, since it is the one that has to appear.
        // EnterSalon cannot be used here because it marks 17 as well.
        foreach (int seen in new[] { 18, 21, 25, 26, 28, 29 }) Data.SetCustomTipsActive(seen);
        Locations.StartSalonLocation();
        // The pattern does not match a missing window, a hidden hand or a tip still waiting for
        // its target, so stepping goes on through these stages until the hand is in view.
        Assert.True(RunUntil(() => Windows.GetWindowObj(MainLocation.CustomTipsClass) is CustomTips { arrow_tr.SceneObject.ActiveInHierarchy: true, WaitingForTarget: false }, 900),
            "tip 17 never showed");
        Frames(30);
        var lobby = Windows.GetWindowObj(WindowMgr.SalonLobbyClass)!;
        var strip = Rect(lobby, "Aria/Top/Container/Clients");
        // The alarm dot is measured separately because a rectangle covers just the element's own
        // corners, not children that stick out of it.
        foreach (var panel in new[] { "SalonLevel", "Reputation", "Perks", "SalonLevel/Alarm" })
            Assert.False(Overlap(strip, Rect(lobby, "SafeAria/TopLeft/Container/" + panel)), $"{panel} runs under the portrait strip {strip}");

        var tips = (CustomTips)Windows.GetWindowObj(MainLocation.CustomTipsClass)!;
        var hand = (Crescent.Engine.Ui.RectTransform)tips.arrow_tr!;
        var box = ScreenRects.Of(hand);
        // The pivot marks the fingertip as a fraction of the hand's size. It counts upward from
        // the bottom while the box counts downward from the top, hence the flip: a box at Y 100
        // with height 80 and pivot Y 0.75 gives 100 + 0.25 * 80 = 120.
        var tip = new System.Numerics.Vector2(box.X + hand.Pivot.X * box.Width, box.Y + (1 - hand.Pivot.Y) * box.Height);
        var play = Rect(lobby, "SafeAria/Bottom/Container/ButtonPlay");
        Assert.True(tip.X > play.X && tip.X < play.Right && tip.Y > play.Y && tip.Y < play.Bottom, $"the fingertip {tip} is off the play button {play}");
        Assert.True(box.X >= 0 && box.Y >= 0 && box.Right <= Backend.SurfaceWidth && box.Bottom <= Backend.SurfaceHeight, $"the hand {box} is cut by the screen's edge");
    }

    /// <summary>The salon's tips without words of their own say what to tap: the button's own label by the hand.</summary>
    [Theory]
    [InlineData(25, "SafeAria/Bottom/Container/ButtonPlay/Free")]
    [InlineData(26, "SafeAria/Bottom/Container2/Grid/ButtonSolitaire")]
    [InlineData(28, "SafeAria/Bottom/Container/ButtonPlay/Free")]
    public void A_salon_tip_without_words_says_what_to_tap(int id, string label)
    {
        BootToMap();
        EnterSalon();
        // Either the end of the switch or a location ready for its default window ends the wait.
        // The right side is evaluated while the switch is still running, when EnterSalon has
        // already made sure that the location exists.
        Assert.True(RunUntil(() => !Locations.IsSalonLocation() || Locations.GetCurrentLocObj<SalonLocation>()!.IsReadyToDefaultWnd(), 900), "the salon never settled");
        // Creates the tips window directly and hands it the id, so the tip under test comes up
        // although EnterSalon has marked it as seen.
        var wnd = LaterWindows.Create(Windows, MainLocation.CustomTipsClass, WndType.tips, MainLocation.TipsAsset);
        ((ITipsDataReceiver)wnd!).SetTipsData(id);
        Assert.True(RunUntil(() => wnd is CustomTips { arrow_tr.SceneObject.ActiveInHierarchy: true, WaitingForTarget: false }, 900), $"tip {id} never showed");
        var caption = ((CustomTips)wnd).arrow_tr!.Find("Caption")!;
        Assert.True(caption.SceneObject.ActiveInHierarchy, $"tip {id} shows no words");
        var lobby = Windows.GetWindowObj(WindowMgr.SalonLobbyClass)!;
        string name = lobby.GetWidget(label)!.GetComponentInChildren<Crescent.Engine.Ui.Text>()!.Content;
        // The expected sentence is built from the localized pattern and the label read off the
        // live button, so the check does not depend on the wording of either.
        Assert.Equal(string.Format(LocalizationUtility.Get("tips_tap_target"), name), caption.Find("Text")!.SceneObject.GetComponent<Crescent.Engine.Ui.Text>()!.Content);
        // the caption keeps clear of the buttons along the bottom
        var box = ScreenRects.Of((Crescent.Engine.Ui.RectTransform)caption);
        foreach (var button in new[] { "SafeAria/Bottom/Container/ButtonPlay", "SafeAria/Bottom/Container/ButtonStage", "SafeAria/Bottom/Container2/Grid/ButtonSolitaire" })
            Assert.False(Overlap(box, Rect(lobby, button)), $"the caption {box} lies over {button}");
    }

    /// <summary>The figure of the tips that hang by the counters stands clear of the unfolded perk list's icons, names and counts.</summary>
    [Theory]
    [InlineData(22)]
    [InlineData(29)]
    public void A_tips_figure_keeps_off_the_unfolded_perk_counts(int id)
    {
        BootToMap();
        EnterSalon();
        Assert.True(RunUntil(() => !Locations.IsSalonLocation() || Locations.GetCurrentLocObj<SalonLocation>()!.IsReadyToDefaultWnd(), 900), "the salon never settled");
        var lobby = (SalonLobby)Windows.GetWindowObj(WindowMgr.SalonLobbyClass)!;
        // Unfolds the perk list before the tip is made, so the rectangles measured below are those
        // of the open list.
        lobby.MovePerkDown(0f);
        var wnd = LaterWindows.Create(Windows, MainLocation.CustomTipsClass, WndType.tips, MainLocation.TipsAsset);
        ((ITipsDataReceiver)wnd!).SetTipsData(id);
        Assert.True(RunUntil(() => wnd is CustomTips { tips_body_tr.SceneObject.ActiveInHierarchy: true, WaitingForTarget: false }, 900), $"tip {id} never showed");
        Frames(30);
        // The figure is measured once, after the extra half second of frames, and then held
        // against the three parts of each perk row.
        var figure = ScreenRects.Of((Crescent.Engine.Ui.RectTransform)((CustomTips)wnd).pers_tr!);
        foreach (var kind in SalonLobbyTemplate.Perks)
            foreach (var part in new[] { "Icon", "Name", "Text" })
            {
                string path = $"SafeAria/TopLeft/Container/Perks/Viewport/List/{kind}/{part}";
                var r = Rect(lobby, path);
                // a label's box is wider than its words: its middle third is where they are
                if (part != "Icon") r = new RectF(r.X + r.Width / 3, r.Y, r.Width / 3, r.Height);
                // Icons are compared with their whole box, labels with the narrowed one: a label
                // at X 30 with width 90 is checked from 60 to 90.
                Assert.False(Overlap(figure, r), $"the figure {figure} stands over {path} {r}");
            }
    }

    /// <summary>
    /// Packs three counts into one number, two decimal digits each for pentacles and cups, so one
    /// comparison covers the whole gift. Five of each add 50505. The digits stay apart while
    /// pentacles and cups are below 100.
    /// </summary>
    private int Items() =>
        Data.GetPlayerItemCount(PlayerItemType.wands) * 10000 + Data.GetPlayerItemCount(PlayerItemType.pentacles) * 100 + Data.GetPlayerItemCount(PlayerItemType.cups);

    [Fact]
    public void The_salon_zooms_out_from_1_3_fades_its_client_in_and_gives_the_first_visit_gift_once()
    {
        BootToMap();
        // the profile's first visit is still to come
        Data.GetPlayerGeneralInfo().salon_seance_show_open = false;
        // Taken before entering, because the gift has already been added by the time EnterSalon
        // returns.
        int before = Items();
        var salon = EnterSalon();
        float s = salon.FittedScale();
        // The scale is compared relative to FittedScale, so the check does not depend on the
        // screen size. It has to come before any further frames, since the zoom moves on with
        // them.
        Assert.Equal(1.3f * s, salon.back_main_tr!.LocalScale.X, 3);
        Assert.Equal(before + 50505, Items());
        string client = salon.GetNewPersName(Data.GetPlayerSalonSeanceIndex());
        Assert.False(string.IsNullOrEmpty(client));
        // Single throws when the pool has no entry of that name or more than one, so this also
        // checks that the client was loaded exactly once.
        var body = salon.tr_pool.Single(t => t.name == client).tr;
        Assert.All(salon.GetPersBodySprites(body), sr => Assert.Equal(0f, sr.Color.A));
        Assert.True(RunUntil(() => !Locations.IsSalonLocation(), 300), "the salon switch never ended");
        // Forty frames are two thirds of a second, after which the zoom must have reached the
        // fitted scale and the client full alpha.
        Frames(40);
        Assert.Equal(s, salon.back_main_tr.LocalScale.X, 3);
        Assert.Equal(s, salon.pers_tr!.LocalScale.X, 3);
        var bodySprite = salon.GetPersBodySprites(body).First(sr => sr.SceneObject.Name == "Body");
        Assert.Equal(1f, bodySprite.Color.A, 3);
        Assert.True(TimerStarted(AnalyticTimerType.Salon));

        // Goes back to the map and in again. A gift handed out twice would raise the count by
        // 101010 instead of 50505.
        Locations.StartNextLocation(Data.GetPlayerLoc(), false);
        Assert.True(RunUntil(() => !Locations.IsNextLocation() && OnMap(), 900));
        EnterSalon();
        Assert.Equal(before + 50505, Items());
    }

    /// <summary>
    /// Looks through the world's timer components for an active one of the given type. It returns
    /// false both when there is no such timer and when it exists but is not running.
    /// </summary>
    private bool TimerStarted(AnalyticTimerType type)
    {
        var timers = WorldMgr.GetWorld()!.Filter<AnalyticTimerComponent>();
        for (int i = 0; i < timers.Count; i++)
            if (timers.Get<AnalyticTimerComponent>(i) is { is_active: true } t && t.timer_type == type) return true;
        return false;
    }

    [Fact]
    public void The_decor_of_a_level_without_a_row_falls_back_and_a_level_change_keeps_shared_decor()
    {
        BootToMap();
        var salon = EnterSalon();
        // The return value says whether the level has a row of its own. The lists are filled even
        // when it is false, here with the fallback decor.
        Assert.False(salon.GetBackNames(99, out var back, out var pers));
        Assert.Equal(["Salon"], back);
        Assert.Equal(["SalonTable1"], pers);
        // Going on from level 0 adds one back piece and one front piece and takes nothing away,
        // which is why back_1 has to outlive the level change below.
        Assert.True(salon.GetCurNextBackNames(0, out var enableBack, out var disableBack, out var enablePers, out var disablePers));
        Assert.Equal(["back_2"], enableBack);
        Assert.Equal(["pers_2"], enablePers);
        Assert.Empty(disableBack);
        Assert.Empty(disablePers);
        Assert.False(salon.GetCurNextBackNames(99, out _, out _, out _, out _));
        // the next level's decor was loaded ahead and waits hidden
        var preloaded = salon.tr_pool.Single(t => t.name == "back_2").tr;
        Assert.False(preloaded.SceneObject.ActiveSelf);
        // The transform is kept from before the change so that Assert.Same can tell a piece left
        // in place from one removed and loaded again under the same name.
        var kept = salon.tr_pool.Single(t => t.name == "back_1").tr;
        salon.ChangeLevel(0, 0, 0.2f);
        Frames(40);
        Assert.True(preloaded.SceneObject.ActiveSelf);
        // Inactive children are included, so a renderer left hidden at partial alpha would fail
        // too.
        Assert.All(preloaded.SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true), sr => Assert.Equal(1f, sr.Color.A, 3));
        Assert.Same(kept, salon.tr_pool.Single(t => t.name == "back_1").tr);
    }

    [Fact]
    public void The_result_sequence_waits_while_a_dialog_window_is_open_and_then_runs_to_its_end()
    {
        BootToMap();
        var salon = EnterSalon();
        // The switch has to end and the location has to become idle first, so that the dialog
        // opened below is what holds the sequence back.
        Assert.True(RunUntil(() => !Locations.IsSalonLocation(), 300));
        Assert.True(RunUntil(() => salon.IsReadyToDefaultWnd(), 300), "the salon never became idle");
        Windows.CreateWindow<ConfirmQuit>(WndType.dialog);
        Assert.True(RunUntil(() => Windows.IsWndActiveExists(WndType.dialog), 60));
        salon.AddSeanceCompleteResult(0, 0, 0.35f, false);
        Frames(120);
        // 120 frames are two seconds, far longer than the 0.35 the entry was given. State 0 and an
        // unchanged wait show that the countdown itself stands still while the dialog is open.
        Assert.Equal(0, salon.seance_complete_pool[0].state);
        Assert.InRange(salon.seance_complete_pool[0].tm_wait, 0.34f, 0.36f);
        Windows.CloseWindow<ConfirmQuit>();
        Assert.True(RunUntil(() => !salon.IsSeanceCompleteResultRun(), 120), "the sequence never ended");
    }

    [Fact]
    public void Emotions_cross_fade_and_a_second_call_cuts_the_first_where_it_stands_and_the_overlay_resumes_from_its_alpha()
    {
        BootToMap();
        var salon = EnterSalon();
        Assert.True(RunUntil(() => !Locations.IsSalonLocation(), 300));
        // Any two emotions other than none will do, so the test does not depend on which ones the
        // client has, just on there being at least two.
        var emotions = salon.pers_emotion.Keys.Where(e => e != SalonEmotion.none).Take(2).ToArray();
        Assert.Equal(2, emotions.Length);
        salon.MovePersEmotion(emotions[0], 0f);
        Frames(30);
        Assert.Equal(1f, salon.pers_emotion[emotions[0]].Color.A, 3);
        salon.MovePersEmotion(emotions[1], 0.8f);
        // Six frames are a tenth of a second, which catches the cross-fade partway: the first
        // emotion is neither full nor gone. The next call then reverses the fade from that point.
        Frames(6);
        float cut = salon.pers_emotion[emotions[0]].Color.A;
        Assert.InRange(cut, 0.1f, 0.9f);
        salon.MovePersEmotion(emotions[0], 0f);
        Frames(30);
        Assert.Equal(1f, salon.pers_emotion[emotions[0]].Color.A, 3);
        // The second emotion may be switched off or left active at zero alpha; both count as
        // hidden.
        Assert.False(salon.pers_emotion[emotions[1]].SceneObject.ActiveSelf && salon.pers_emotion[emotions[1]].Color.A > 0f);

        salon.EnableBlack(false);
        var black = salon.black_pool[0];
        // Puts the overlay by hand into the middle of a fade from 0.5 to 0. The with expression
        // yields a changed copy, so it has to be written back into the pool slot to take effect.
        salon.black_pool[0] = black with { from = 0.5f, to = 0f, cur = 0.25f, init = true };
        salon.EnableBlack(true);
        // The new fade starts with its clock already advanced to match the present alpha: 0.5 *
        // 0.25 = 0.125, times 0.2 gives 0.025 rather than 0.
        Assert.Equal((0f + 0.5f * 0.25f) * 0.2f, salon.black_pool[0].cur_tm_move, 4);
    }
}
