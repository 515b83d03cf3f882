/*
 * Plays real levels through the game console panel to check its boosters, tutorial tips and timed
 * hints. Most tests start from a dealt level, then change player data, panel fields or the model's
 * view records directly and run frames until the systems have worked them off. The wild card test
 * instead goes the player's way, from the map through the briefing to a pointer tap. Waits are
 * given in frames, at sixty a second, so 240 frames are four seconds.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class LevelBoostersTipsTests : GameRunFixture
{
    /// <summary>
    /// The panel exists only once a level is running, so both are fetched after the deal.
    /// </summary>
    private (GameFieldInfo model, GameConsole panel) StartLevel()
    {
        var (model, _) = BootToDealtLevel();
        return (model, Windows.GetWindowObj<GameConsole>()!);
    }

    [Fact]
    public void The_fourth_level_teaches_the_wild_card_on_its_button_a_pointer_tap_applies_it_free_and_completes_its_tip()
    {
        BootToMap();
        // The index counts from zero: 3 starts level 4, as the check on play_level_num confirms.
        Data.SetPlayerLevelIndex(3);
        SetItem(PlayerItemType.free, 0);
        SetItem(PlayerItemType.wild, 0);
        // enough for the level, too little for the wild card's tutorial price: the tutorial gives it
        SetItem(PlayerItemType.coins, 500);
        Windows.GetWindowObj<MainPanel>()!.OnPlayFist();
        Assert.True(RunUntil(() => Windows.GetWindowObj<Briefing>() is { acttype: WndActType.show, canClose: true }, 300), "play opened no briefing");
        Windows.GetWindowObj<Briefing>()!.OnPlay();
        // The level counts as started only when the show-game request has also left the world.
        Assert.True(RunUntilLoaded(() => Match.IsGame() && Match.GetFieldInfo() != null && WorldMgr.GetWorld()!.Filter<ShowGameComponent>().Count == 0),
            "level 4 never started");
        var model = Match.GetFieldInfo()!;
        var panel = Windows.GetWindowObj<GameConsole>()!;
        Assert.Equal(4, Match.GetGameStart().play_level_num);
        Assert.False(Data.IsCustomTipsComplete(1014));
        Assert.True(RunUntil(() => model.IsBtnTips() && !model.IsTipsActWait() && Windows.IsBtnTipsCmp(TipsGCBtnType.booster3), 600),
            "the wild step never highlighted its button");
        var wild = panel.GetBoosterInfo(PlayerItemType.wild)!;
        Assert.True(wild.main_go!.ActiveInHierarchy);
        Assert.True(wild.tutorial_go!.ActiveSelf, "the wild card shows no free badge in its tutorial");
        int coins = Data.GetPlayerItemCount(PlayerItemType.coins);
        // Confirms the premise after the level's own cost: what is left cannot pay for the wild
        // card, so a successful use must have been free.
        Assert.InRange(coins, 0, panel.GetBoosterTipsCost(PlayerItemType.wild) - 1);

        // the step waits for the button: a card tap neither plays nor passes it
        var hand = model.GetUpHandCard()!.card_id;
        // Taps a card that could be played or, if there is none, the top of the deck, so that the
        // tap would have an effect outside the tutorial.
        var playable = model.GetBotPutCardPool();
        if (playable.Count > 0) model.OnCardTap(playable[0]!.card_id);
        else model.OnCardTap(model.GetTopDeckCard()!.card_id);
        Frames(30);
        Assert.Equal(hand, model.GetUpHandCard()!.card_id);
        Assert.Equal(0, model.user_tips_index);

        // a pointer on the highlighted button, over the tip's dark cover
        var button = wild.main_go!.Transform;
        // The canvas measures y from the bottom and the pointer from the top, hence the
        // subtraction from the surface height.
        var screen = button.SceneObject.GetComponentInParent<Crescent.Engine.Ui.Canvas>()!.WorldToScreenPoint(button.Position);
        var at = new System.Numerics.Vector2(screen.X, Backend.SurfaceHeight - screen.Y);
        // Press and release are three frames apart so that the input pass sees both halves of the
        // tap.
        Backend.SetPointer(at, true);
        Frames(3);
        Backend.SetPointer(at, false);
        Assert.True(RunUntil(() => model.IsHandWild() && model.user_tips_index == 1, 120), "the tap applied no wild card or left the step");
        Assert.True(Data.IsCustomTipsComplete(1014));
        // The same amount as before the tap, so nothing was charged.
        Assert.Equal(coins, Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.True(RunUntil(() => !model.IsTipsActive(), 120), "the step's balloon stayed");
        // the level plays on from the wild card: any face-up card goes onto it
        var next = model.GetBotPutCardPool();
        Assert.True(next.Count > 0);
    }

    /// <summary>
    /// Covers the order of payment in UseBooster: a held item goes first, then coins, and if those
    /// fall short the call returns false and the free-coins window opens.
    /// </summary>
    [Fact]
    public void Held_boosters_are_used_first_short_coins_open_free_coins_and_the_exact_price_buys()
    {
        var (model, panel) = StartLevel();
        // two held undos: the badge shows 2, a use takes one and no coins
        SetItem(PlayerItemType.undo, 2);
        SetItem(PlayerItemType.coins, 500);
        // The item counts were set directly in the data, so the badge is refreshed before it is
        // read.
        panel.SetBoosterLabel(PlayerItemType.undo);
        var undo = panel.GetBoosterInfo(PlayerItemType.undo)!;
        Assert.True(undo.free_go!.ActiveSelf);
        Assert.False(undo.coins_go!.ActiveSelf);
        Assert.Equal("2", undo.free_text!.Content);
        Assert.True(panel.UseBooster(PlayerItemType.undo));
        Assert.Equal(1, Data.GetPlayerItemCount(PlayerItemType.undo));
        Assert.Equal(500, Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.False(Windows.IsWndExists<FreeCoins>());

        // five cards, none held: one coin short opens the free-coins window and the deck stays as it is
        SetItem(PlayerItemType.extra, 0);
        int price = Match.GetBoosterCost(PlayerItemType.extra);
        // Needed for the next steps: with a price of 0 the balance of price - 1 would be negative
        // and nothing could fall short.
        Assert.True(price > 0);
        panel.SetBoosterLabel(PlayerItemType.extra);
        var extra = panel.GetBoosterInfo(PlayerItemType.extra)!;
        Assert.True(extra.coins_go!.ActiveSelf);
        Assert.Equal(LocalizationUtility.GetFormatNumber(price), extra.coins_text!.Content);
        SetItem(PlayerItemType.coins, price - 1);
        int deck = model.GetDeckSortArrDown().Count;
        Assert.False(panel.UseBooster(PlayerItemType.extra));
        Frames(3);
        Assert.True(Windows.IsWndExists<FreeCoins>());
        // A refused use must change neither the deck nor the balance.
        Assert.Equal(deck, model.GetDeckSortArrDown().Count);
        Assert.Equal(price - 1, Data.GetPlayerItemCount(PlayerItemType.coins));
        // the exact price buys it
        SetItem(PlayerItemType.coins, price);
        int buys = Data.GetPlayerBuyExtraCount();
        // The name carries the number of the coming purchase: 1 before the first one, 2 after it.
        Assert.Equal("Level_Extra_5_Cards_1", panel.GetStorOpenDetailed(PlayerItemType.extra));
        Assert.True(panel.UseBooster(PlayerItemType.extra));
        Assert.Equal(0, Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.Equal(buys + 1, Data.GetPlayerBuyExtraCount());
        Assert.Equal("Level_Extra_5_Cards_2", panel.GetStorOpenDetailed(PlayerItemType.extra));
        // After five more undo uses the number is no longer exact; the name ends in 4+.
        for (int i = 0; i < 5; i++) Match.AddBoosterUse(PlayerItemType.undo, true);
        Assert.Equal("Level_Undo_4+", panel.GetStorOpenDetailed(PlayerItemType.undo));
    }

    /// <summary>
    /// Twenty frames are a third of a second, too early for the window; it must come within the
    /// next sixty. Showing it sets the field back to 0, which keeps it from opening again, and the
    /// value 2 picks the text key that ends in 2.
    /// </summary>
    [Fact]
    public void A_rewarded_video_error_shows_its_window_once_after_half_a_second_of_real_time()
    {
        var (_, panel) = StartLevel();
        panel.ads_error_show = 2;
        panel.start_error_time = (float)Context.Clock.RealtimeSinceStartup;
        Frames(20);
        Assert.False(Windows.IsWndExists<RewardedVideoError>());
        Assert.Equal(2, panel.ads_error_show);
        Assert.True(RunUntil(() => Windows.IsWndExists<RewardedVideoError>(), 60));
        Assert.Equal(0, panel.ads_error_show);
        Assert.Equal("rew_video_error2", Windows.GetWindowObj<RewardedVideoError>()!.lockey);
    }

    [Fact]
    public void An_offer_fades_in_over_0_15_s_a_repeat_changes_nothing_and_a_withdrawal_hides_the_button()
    {
        var (_, panel) = StartLevel();
        var undo = panel.GetBoosterInfo(PlayerItemType.undo)!;
        Assert.False(undo.main_go!.ActiveSelf);
        panel.EnableBooster(PlayerItemType.undo, true);
        Assert.True(undo.main_go.ActiveSelf);
        Assert.Equal(0, undo.cg!.Alpha);
        // Four frames are about 0.07 s of the 0.15 s fade, so the alpha is somewhere between; the
        // wide range leaves the curve open.
        Frames(4);
        float mid = undo.cg.Alpha;
        Assert.InRange(mid, 0.01f, 0.99f);
        // An unchanged id after the repeated offer shows that no new fade was started.
        uint fade = undo.fade_id;
        panel.EnableBooster(PlayerItemType.undo, true);
        Assert.Equal(fade, undo.fade_id);
        // Fourteen frames in all, about 0.23 s, which is past the end of the fade.
        Frames(10);
        Assert.Equal(1, undo.cg.Alpha);
        panel.EnableBooster(PlayerItemType.undo, false);
        // The button fades out first and is switched off only at the end, so the check waits 0.2
        // s.
        Frames(12);
        Assert.False(undo.main_go.ActiveSelf);
        Assert.False(undo.is_enable);
    }

    [Fact]
    public void The_idle_hint_waits_for_5_s_of_interactive_time_and_never_fires_while_the_options_are_open()
    {
        var (model, panel) = StartLevel();
        // Removes the level's own idle timers, so that the table holds only the one added here.
        model.ClearWaitTipsTimer();
        var timer = model.AddView<TipsTimerView>(-1);
        timer.tmwait = 5;
        panel.OnPause();
        Assert.True(panel.IsOptions());
        // Ten seconds, twice the wait, pass with the options open, and the timer has not counted
        // any of it.
        Frames(600);
        Assert.Equal(1, model.tips_card_timer_table.Count);
        Assert.Equal(0, timer.curtmwait);
        panel.OnCloseOptions();
        // Four seconds after closing the timer is still there; the next 80 frames bring it to
        // about 5.3 s and it is gone.
        Frames(240);
        Assert.Equal(1, model.tips_card_timer_table.Count);
        Frames(80);
        Assert.Equal(0, model.tips_card_timer_table.Count);
    }

    [Fact]
    public void A_closed_balloon_reports_its_tutorial_step_once_and_other_keys_nothing()
    {
        var (model, _) = StartLevel();
        Frames(5);
        int before = Data.GetD2DTutorialId();
        // The step reported below is 8, so the stored id has to be lower for the change to show.
        Assert.True(before < 8);
        // A key without a tutorial step is still used up: its record disappears, but the stored id
        // stays.
        model.AddView<BaloonCloseTipsView>(-1).lockey = "tips010";
        Frames(2);
        Assert.Equal(before, Data.GetD2DTutorialId());
        Assert.Equal(0, model.GetViewTable<BaloonCloseTipsView>().Count);
        model.AddView<BaloonCloseTipsView>(-1).lockey = "tips004";
        Frames(2);
        Assert.Equal(8, Data.GetD2DTutorialId());
    }

    /// <summary>
    /// Follows a card's depth through lift and return. The lift is held while a flight record
    /// exists for the same card, applies in the frame after that record is removed, and is undone
    /// by a back record with the negative offset.
    /// </summary>
    [Fact]
    public void A_lift_waits_for_the_card_s_flight_from_the_deck_and_lowering_restores_its_depth()
    {
        var (model, _) = StartLevel();
        var card = model.GetTopDeckCard()!;
        var view = Match.GetFieldInfo()!.GetViewTable<CardView>();
        CardView? v = null;
        for (int i = 0; i < view.Count; i++) if (view[i]!.card_id == card.card_id) v = view[i];
        Assert.NotNull(v);
        int depth = v!.depth;
        // a flight record of the card holds the lift back
        var flight = model.AddView<MoveDeckHandView>(card.card_id);
        // Times far longer than the test, so the flight cannot end by itself and only its removal
        // below frees the lift.
        flight.tmmove = 100;
        flight.tmwait = 100;
        var lift = model.AddView<CardTipsDepthMove>(card.card_id);
        lift.depth = WindowMgr.GetTipsSortOrder();
        // the lower record arrives before the lift has applied, and waits
        Frames(2);
        Assert.False(lift.init);
        Assert.Equal(depth, v.depth);
        model.RemoveView(flight);
        Frames(1);
        Assert.True(lift.init);
        Assert.Equal(depth + WindowMgr.GetTipsSortOrder(), v.depth);
        model.AddView<CardTipsDepthBackMove>(card.card_id).depth = -WindowMgr.GetTipsSortOrder();
        Frames(1);
        Assert.Equal(depth, v.depth);
        // Lowering also removes the lift record, so the card can be lifted afresh.
        Assert.Null(ViewChildProcessing.GetView(model.GetViewTable<CardTipsDepthMove>(), card.card_id));
    }
}
