/*
 * Drives the tutorial tip overlay on a booted game: taps go in through the pointer backend, and
 * results are read from windows, scene objects and saved data. A test either opens a tip itself
 * with CustomTips.Open or queues it with Windows.AddCustomTips and lets the game open it, then
 * runs the game until the tip is shown and can close. Being passed (marked complete), leaving the
 * queue and closing the window are separate outcomes, so they are asserted separately. A tip also
 * changes the widget it points at, and several tests check that those changes are undone.
 */
using Kit.Utilites;
using System.Numerics;
using Crescent.Engine.Ui;

/// <summary>The tip overlay driven headless on the real map: lifting, passing, missing and undoing.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class TutorialOverlayTests : GameRunFixture
{
    /// <summary>
    /// Taps by position, at the centre of the widget's surface rectangle, instead of calling a
    /// handler. The target must carry a RectTransform, or the cast throws.
    /// </summary>
    private void Tap(SceneObjectRef target)
    {
        var r = ScreenRects.Of((RectTransform)target.Obj.Transform);
        TapAt(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
    }

    private void TapAt(Vector2 surface)
    {
        // Press and release get two frames each, so the game can see the pointer down before it
        // goes up; setting both without a frame between would leave no press to notice.
        Backend.SetPointer(surface, true);
        Frames(2);
        Backend.SetPointer(surface, false);
        Frames(2);
    }

    private readonly record struct SceneObjectRef(Crescent.Engine.Scene.SceneObject Obj);

    /// <summary>
    /// Waits for canClose as well as the show state, because a tip counts as shown while it still
    /// ignores clicks. Use it when a test wants to click straight away.
    /// </summary>
    private CustomTips OpenShown(int id)
    {
        var tip = CustomTips.Open(Windows, id);
        Assert.NotNull(tip);
        Assert.True(RunUntil(() => tip!.acttype == WndActType.show && tip.canClose, 300), "the tip never finished showing");
        return tip!;
    }

    /// <summary>
    /// Looked up again on each use, so it must not be used before the map has opened its panel.
    /// </summary>
    private MainPanel Panel => Windows.GetWindowObj<MainPanel>()!;

    [Fact]
    public void A_tip_lifts_its_widget_above_the_dark_back_and_a_click_passes_it_and_takes_back_only_what_it_added()
    {
        BootToMap();
        this.DismissNotices();
        var play = Panel.GetWidget("Bottom/Container/ButtonPlay")!;
        // With no canvas here at the start, the one found later must have come with the tip, and
        // its absence at the end proves the clean-up.
        Assert.Null(play.GetComponent<Canvas>());
        var tip = CustomTips.Open(Windows, 11)!;
        // Waits for the show state only, not for canClose as OpenShown does, to catch the tip
        // while it still refuses clicks.
        Assert.True(RunUntil(() => tip.acttype == WndActType.show, 300));
        // clicks during the fade-in do nothing
        tip.OnClickClose(null, null, true);
        Assert.False(Data.IsCustomTipsComplete(11));
        Assert.True(RunUntil(() => tip.canClose, 60));
        var canvas = play.GetComponent<Canvas>()!;
        Assert.True(canvas.OverrideSorting);
        // The three layers stack in steps of one: the widget at 410, the tip's body at 411 and its
        // arrow at 412, so neither is hidden by the widget it explains.
        Assert.Equal(410, canvas.SortingOrder);
        Assert.Equal(411, tip.tips_body_tr!.SceneObject.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal(412, tip.arrow_tr!.SceneObject.GetComponent<Canvas>()!.SortingOrder);
        Assert.True(tip.backImage!.SceneObject.ActiveInHierarchy);
        Assert.Equal(LocalizationUtility.Get("tips011"), tip.text!.Content);
        // The body is moved under the widget it points at, so closing the tip has to clear the
        // widget's children as well as its own components.
        Assert.Same(play.Transform, tip.tips_body_tr.Parent);

        Tap(new SceneObjectRef(tip.GetWidget("ClosePanel")!));
        // Completion is set by the tap itself, before the window has finished closing.
        Assert.True(Data.IsCustomTipsComplete(11));
        Assert.True(RunUntil(() => !Windows.IsWndExists<CustomTips>(), 120), "the tip never closed");
        Frames(2);
        Assert.Null(play.GetComponent<Canvas>());
        Assert.Null(play.GetComponent<GraphicRaycaster>());
        // The search includes inactive children and the predicate accepts everything, so a single
        // leftover sorter anywhere below the widget fails the test.
        Assert.DoesNotContain(play.Transform.GetComponentsInChildren<CanvasSorter>(true), _ => true);
        // a second click after passing does nothing
        tip.OnClickClose(null, null, true);
    }

    [Fact]
    public void A_widget_with_a_canvas_of_its_own_keeps_it_and_gets_its_sorting_back()
    {
        BootToMap();
        this.DismissNotices();
        var tarot = Panel.GetWidget("TopRight/Container/CardsTarot")!;
        // Takes the canvas the layout gives, or adds one, so that the widget surely owns a canvas
        // before the tip opens.
        var own = tarot.GetComponent<Canvas>() ?? tarot.AddComponent<Canvas>();
        own.OverrideSorting = true;
        own.SortingOrder = 7;
        var tip = OpenShown(14);
        Assert.Same(own, tarot.GetComponent<Canvas>());
        // Still 7 while the tip is up: this canvas is not raised to 410 as an added one is.
        Assert.Equal(7, own.SortingOrder);
        tip.OnClickClose(null, null, false);
        Assert.True(RunUntil(() => !Windows.IsWndExists<CustomTips>(), 120));
        Assert.Same(own, tarot.GetComponent<Canvas>());
        Assert.Equal(7, own.SortingOrder);
    }

    [Fact]
    public void A_required_tip_stays_after_a_miss_but_leaves_the_queue_and_a_hit_passes_it_with_its_follow_up()
    {
        Boot();
        // Booked when the local data loads, so the map already starts from this progress. That is
        // why the test uses Boot and adds the receiver before running on to the map.
        Events.AddReceiver(null, EventMsgType.LoadLocalData, (_, _) =>
        {
            WonLevelBooking.BookWins(Data, 22);
            Data.SetPlayerSalonSeanceShowOpen();
            // the slot machine's tip, booked on the way, is another test's
            Windows.RemoveCustomTips(WonLevelBooking.TipSlotOpen);
        });
        Assert.True(RunUntil(OnMap), "the map never showed");
        this.DismissNotices();
        SetItem(PlayerItemType.coins, 10000);
        Panel.OnPlayFist();
        // Nothing here opens the tip: starting play brings up the briefing, and tip 35 follows by
        // itself.
        Assert.True(RunUntil(() => Windows.GetWindowObj<CustomTips>() is { acttype: WndActType.show, canClose: true }, 400), "the bet tutorial's tip never showed");
        var briefing = Windows.GetWindowObj<Briefing>()!;
        var tip = Windows.GetWindowObj<CustomTips>()!;
        Assert.True(RunUntil(() => briefing.canClose, 60), "the briefing never finished showing");
        Assert.Equal(35, tip.GetTipsId());
        Assert.True(briefing.is_xbt_tutor);
        // The text has a {0} placeholder, which the tip must have filled with 2.
        Assert.Equal(LocalizationUtility.Get("bet.tutor.1.desc").Replace("{0}", "2"), tip.text!.Content);

        // beside the target: the character shows its failure and the tip stays, but it left the queue
        Windows.AddCustomTips(35);
        TapAt(new Vector2(250, 720));
        Assert.False(Data.IsCustomTipsComplete(35));
        Assert.NotNull(tip.skeleton_animation);
        Assert.Contains(tip.skeleton_animation!.Records, r => r.Name == "Fail");
        // The tip was queued by hand just before the miss, so -1 shows that the miss took it out;
        // otherwise the queue might have been empty anyway.
        Assert.Equal(-1, Windows.GetCustomTipsId());
        // The coins are still visible, so the missed tap did not reach the bet button behind the
        // tip.
        Assert.True(briefing.GetWidget("Body/Coins")!.ActiveSelf);

        Tap(new SceneObjectRef(briefing.GetWidget("Body/ButtonPlus")!));
        Assert.True(Data.IsCustomTipsComplete(35));
        // One tap does two jobs: it passes the tip and works the briefing's own button, which
        // moves the index to 1 and hides both Coins and Free.
        Assert.Equal(1, briefing.xbt_index);
        Assert.False(briefing.GetWidget("Body/Coins")!.ActiveSelf);
        Assert.False(briefing.GetWidget("Body/Free")!.ActiveSelf);
        Assert.True(RunUntil(() => Windows.GetWindowObj<CustomTips>() is { acttype: WndActType.show, canClose: true } t && t.GetTipsId() == 36, 300),
            "the follow-up tip never showed");
        // The first tip's canvas is gone from the button by the time the follow-up is shown, so
        // the two tips do not pile up changes on the briefing.
        Assert.Null(briefing.GetWidget("Body/ButtonPlus")!.GetComponent<Canvas>());
        Assert.False(briefing.GetWidget("Body/Coins")!.ActiveSelf);

        // the briefing closed under it: the tip goes too, unpassed, and leaves no dark back behind
        Windows.CloseWindow<Briefing>();
        Assert.True(RunUntil(() => !Windows.IsWndExists<Briefing>() && !Windows.IsWndExists<CustomTips>(), 300),
            "the tip outlived its window");
        // Closing along with its window does not count as passing, so tip 36 is not marked
        // complete.
        Assert.False(Data.IsCustomTipsComplete(36));
    }

    [Fact]
    public void A_queued_tip_without_content_leaves_the_queue_and_opens_no_overlay()
    {
        BootToMap();
        this.DismissNotices();
        Data.SetCustomTipsActive(15);
        Windows.AddCustomTips(15);
        // The queue hands out 15, Open returns null for it, and afterwards the queue gives -1. An
        // entry that stayed would be handed out again and hold up the tips behind it.
        Assert.Null(CustomTips.Open(Windows, Windows.GetCustomTipsId()));
        Assert.Equal(-1, Windows.GetCustomTipsId());
        // Only the queue entry goes; the active mark set above stays in the saved data.
        Assert.True(Data.IsCustomTipsActive(15));
        Frames(5);
        Assert.False(Windows.IsWndExists<CustomTips>());
    }

    [Fact]
    public void A_tip_whose_panel_is_hidden_dims_nothing_closes_unpassed_after_five_seconds_and_opens_when_the_panel_shows()
    {
        BootToMap();
        this.DismissNotices();
        using var log = new LogCapture();
        Windows.HideWindow<MainPanel>();
        // The panel takes some frames to hide. A tip queued before that could still open over a
        // visible panel.
        Assert.True(RunUntil(() => !Panel.SceneObject.ActiveInHierarchy, 120), "the panel never hid");
        Windows.AddCustomTips(11);
        Assert.True(RunUntil(() => Windows.GetWindowObj<CustomTips>() is { WaitingForTarget: true }, 120), "the map never opened the tip");
        var tip = Windows.GetWindowObj<CustomTips>()!;
        Frames(30);
        // nothing is dimmed and nothing of the tip takes a tap
        Assert.False(tip.backImage!.SceneObject.ActiveInHierarchy);
        Assert.False(tip.GetWidget("ClosePanel")!.ActiveInHierarchy);
        Assert.False(tip.canClose);
        // The log level is global, so it is put back in the finally block even when the wait
        // fails.
        var level = CDebug.GetLogLevel();
        CDebug.SetLogLevel(LogLevel.level0);
        try { Assert.True(RunUntil(() => !Windows.IsWndExists<CustomTips>(), 400), "the waiting tip never closed"); }
        finally { CDebug.SetLogLevel(level); }
        // The wait must end at the limit and not before; the extra half second leaves room for the
        // length of the frames.
        Assert.InRange(tip.TargetWaitTime, CustomTips.TargetWaitLimit, CustomTips.TargetWaitLimit + 0.5f);
        Assert.False(Data.IsCustomTipsComplete(11));
        Assert.Contains(log.All, l => l.Contains("tip 11 did not come on screen", StringComparison.Ordinal));
        // Matches both "Tips" and "tips", as the comparison is case-sensitive.
        Assert.DoesNotContain(log.Errors, e => e.Contains("ips", StringComparison.Ordinal));
        // still queued, but not handed out again while its target stays hidden
        Frames(120);
        Assert.False(Windows.IsWndExists<CustomTips>());
        // Here -1 means that nothing can be handed out now, not that the queue is empty: the same
        // tip opens below without being queued again.
        Assert.Equal(-1, Windows.GetCustomTipsId());

        // the panel comes back: the tip opens, dims and passes by a tap as before
        Windows.ShowWindow<MainPanel>();
        Assert.True(RunUntil(() => Windows.GetWindowObj<CustomTips>() is { acttype: WndActType.show, canClose: true }, 400), "the tip never came back");
        // The timed-out window is gone and a new one was opened, so the old reference must be
        // replaced.
        tip = Windows.GetWindowObj<CustomTips>()!;
        Assert.Equal(11, tip.GetTipsId());
        Assert.False(tip.WaitingForTarget);
        Assert.True(tip.backImage!.SceneObject.ActiveInHierarchy);
        Tap(new SceneObjectRef(tip.GetWidget("ClosePanel")!));
        Assert.True(Data.IsCustomTipsComplete(11));
        Assert.True(RunUntil(() => !Windows.IsWndExists<CustomTips>(), 120), "the tip never closed");
        Frames(30);
        Assert.False(Windows.IsWndExists<CustomTips>());
        Assert.Equal(-1, Windows.GetCustomTipsId());
    }

    [Fact]
    public void A_tip_into_the_panel_stays_queued_while_a_location_switch_is_due_and_the_switch_starts_at_once()
    {
        BootToMap();
        this.DismissNotices();
        // a location's last level won: the panel stays out and the switch is due
        Windows.HideWindow<MainPanel>();
        Assert.True(RunUntil(() => !Panel.SceneObject.ActiveInHierarchy, 120), "the panel never hid");
        Locations.CreateSwitchToNextStageLocation();
        Windows.AddCustomTips(11);
        // The limit of 60 is far below what a waiting tip needs to time out, so the switch cannot
        // have waited behind one.
        Assert.True(RunUntil(() => Locations.IsNextLocation(), 60), "the switch waited");
        Assert.False(Windows.IsWndExists<CustomTips>());
        // Unlike a tip that has timed out, this one never opened, so the queue still hands out its
        // id while the panel is hidden.
        Assert.Equal(11, Windows.GetCustomTipsId());
        // the next showing of the panel opens it
        Assert.True(RunUntil(() => Windows.GetWindowObj<CustomTips>() is { acttype: WndActType.show, canClose: true } t && t.GetTipsId() == 11, 1800),
            "the tip never opened after the switch");
        Assert.False(Windows.GetWindowObj<CustomTips>()!.WaitingForTarget);
    }

    [Fact]
    public void A_shown_tip_whose_panel_hides_under_it_takes_its_dark_back_away_and_waits_again()
    {
        BootToMap();
        this.DismissNotices();
        var tip = OpenShown(11);
        Assert.True(tip.backImage!.SceneObject.ActiveInHierarchy);
        Windows.HideWindow<MainPanel>();
        // The same window object is followed to the end of the test: the panel returns before the
        // wait limit, so the tip goes back to waiting and recovers without being reopened.
        Assert.True(RunUntil(() => tip.WaitingForTarget, 120), "the tip never noticed its panel hid");
        Assert.False(tip.backImage.SceneObject.ActiveInHierarchy);
        Assert.False(tip.GetWidget("ClosePanel")!.ActiveInHierarchy);
        Windows.ShowWindow<MainPanel>();
        Assert.True(RunUntil(() => tip is { WaitingForTarget: false, canClose: true }, 300), "the tip never came back over its panel");
        Assert.True(tip.backImage.SceneObject.ActiveInHierarchy);
        Tap(new SceneObjectRef(tip.GetWidget("ClosePanel")!));
        Assert.True(Data.IsCustomTipsComplete(11));
    }
}
