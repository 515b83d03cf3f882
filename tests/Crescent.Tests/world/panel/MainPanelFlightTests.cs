/*
 * Runs the map panel's coin, star and slot-bubble animations on a booted game and checks what the
 * panel shows while they play and once they end. Each test calls BootToMap first, then sets the
 * player's items or a flight request and starts the flight through the panel's own Check methods.
 * RunUntil then advances the game until the request is gone, and its predicate doubles as a
 * per-frame probe that asserts and records. Expected times are sums of the animation's stages,
 * read from the game clock and not from real time.
 */
using Kit.Utilites;

/// <summary>The main panel's flights run frame by frame on the map: coins to the counter, stars to the tarot icon, the slot bubble.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class MainPanelFlightTests : GameRunFixture
{
    /// <summary>
    /// Looked up anew at each use, so it works only once BootToMap has put the panel up; before
    /// that the null surfaces at the caller.
    /// </summary>
    private MainPanel Panel => Windows.GetWindowObj<MainPanel>()!;

    [Fact]
    public void Seven_coins_fly_as_twenty_and_the_counter_climbs_by_whole_steps_to_the_exact_count()
    {
        BootToMap();
        SetItem(PlayerItemType.coins, 1000);
        // The stock already holds the reward, so the counter has to start at 1000 - 7 = 993 and
        // climb back to 1000.
        Windows.CreateCoinsToMainPanel(7);
        Panel.CheckCoinsMainPanel();
        Assert.Equal(MainPanel.FlyCoinCount, Panel.coins_pool.Count);
        Assert.Equal(LocalizationUtility.GetFormatNumber(993), Panel.coins_text!.Content);
        var seen = new List<int>();
        float start = Context.Clock.Time;
        var block = Panel.coins_body_tr!;
        // The resting scale is taken before any frame of the flight runs; read later, it could
        // already be part of a pulse.
        var rest = block.LocalScale;
        var icon = ScreenRects.Of((Crescent.Engine.Ui.RectTransform)Panel.coins_btn_tarject!);
        var centre = new System.Numerics.Vector2(icon.X + icon.Width / 2, icon.Y + icon.Height / 2);
        Assert.True(RunUntil(() =>
        {
            // The counter's text is formatted for display, so only its ASCII digits are kept
            // before parsing.
            int v = int.Parse(new string(Panel.coins_text.Content.Where(char.IsAsciiDigit).ToArray()), System.Globalization.CultureInfo.InvariantCulture);
            // Records changes only, so a value held over many frames appears once and the list
            // reads as the counter's steps.
            if (seen.Count == 0 || seen[^1] != v) seen.Add(v);
            // the counter pulses from its own size, and no star lands over its coin
            Assert.InRange(block.LocalScale.X, rest.X - 0.001f, rest.X * 1.15f + 0.001f);
            foreach (var img in Panel.SceneObject.GetComponentsInChildren<Crescent.Engine.Ui.Image>())
            {
                // The object named exactly "Star" is exempt; other images whose sprite name
                // contains "Star" must keep off the coin icon's centre.
                if (img.Sprite is not { } sprite || !sprite.Name.Contains("Star", StringComparison.Ordinal) || img.SceneObject.Name == "Star") continue;
                var r = ScreenRects.Of(img.RectTransform);
                Assert.False(centre.X >= r.X && centre.X <= r.Right && centre.Y >= r.Y && centre.Y <= r.Bottom, $"{img.SceneObject.Name} draws a star over the coin counter");
            }
            return !Windows.IsCoinsToMainPanel();
        }, 400), "the coin flight never ended");
        Assert.Equal(rest, block.LocalScale);
        // the last coin leaves 1.9 s in, grows 0.15 s and dives 1 s; then the flight rests 0.5 s
        Assert.InRange(Context.Clock.Time - start, 3.5f, 3.7f);
        Assert.Equal(1000, seen[^1]);
        // Equal to its own sorted copy means the counter never stepped back.
        Assert.Equal(seen.OrderBy(v => v), seen);
        Assert.All(seen, v => Assert.InRange(v, 993, 1000));
        // Landed coins stay in the pool but must be inactive, or they would remain drawn on the
        // map.
        Assert.All(Enumerable.Range(0, Panel.coins_pool.Count), k => Assert.False(Panel.coins_pool[k].active));
    }

    [Fact]
    public void Play_tapped_while_coins_fly_opens_the_level_start_once_they_have_landed()
    {
        BootToMap();
        this.DismissNotices();
        SetItem(PlayerItemType.coins, 1000);
        Windows.CreateCoinsToMainPanel(50);
        Panel.CheckCoinsMainPanel();
        Frames(5);
        // The tap means something only if the flight is still running at this point.
        Assert.True(Windows.IsCoinsToMainPanel());
        var r = ScreenRects.Of((Crescent.Engine.Ui.RectTransform)Panel.GetWidget("Bottom/Container/ButtonPlay")!.Transform);
        var at = new System.Numerics.Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        // Pressed for two frames and released for two, so the panel sees both edges of the tap in
        // separate frames.
        Backend.SetPointer(at, true);
        Frames(2);
        Backend.SetPointer(at, false);
        Frames(2);
        // the flight's wait stays: no level start yet, but the tap is kept
        Assert.True(Windows.IsCoinsToMainPanel());
        Assert.False(Windows.IsWndExists<Briefing>());
        Assert.True(Panel.PlayKept);
        Assert.True(RunUntil(() => !Windows.IsCoinsToMainPanel(), 400), "the coin flight never ended");
        // Waits for the window to reach its show state, not merely to exist, before checking that
        // the kept tap was used up.
        Assert.True(RunUntil(() => Windows.GetWindowObj<Briefing>() is { acttype: WndActType.show }, 300), "the kept PLAY never opened the level start");
        Assert.False(Panel.PlayKept);
    }

    [Fact]
    public void A_coin_request_ended_by_a_level_shows_the_final_count_without_a_flight()
    {
        BootToMap();
        SetItem(PlayerItemType.coins, 500);
        Windows.CreateCoinsToMainPanel(50);
        // The request is completed without CheckCoinsMainPanel being called here, so the counter
        // must jump straight to the full 500.
        Windows.CompleteCoinsToMainPanel();
        Frames(2);
        Assert.False(Windows.IsCoinsToMainPanel());
        Assert.Equal(LocalizationUtility.GetFormatNumber(500), Panel.coins_text!.Content);
    }

    [Fact]
    public void Stars_cut_short_by_the_panel_hiding_leave_the_counter_on_the_players_stars()
    {
        BootToMap();
        int had = Data.GetPlayerStarTarotDelta();
        // The player already owns the three new stars while the request carries the old count,
        // which is what the counter shows until stars land.
        SetItem(PlayerItemType.star, Data.GetPlayerItemCount(PlayerItemType.star) + 3);
        WorldMgr.GetWorld()!.NewEntity().Replace(new StarToMainPanelComponent { init_star_count = 3, player_star_count = had });
        WorldMgr.GetWorld()!.Flush();
        Panel.CheckStarMainPanel();
        // About one second at 60 frames a second, while the first star needs 0.4 + 0.3 + 1.5 = 2.2
        // s to land, so the counter must still show the old number.
        Frames(60);
        Assert.Equal(had, Panel.star_count);
        // the panel hides while the stars are still on their way, as it does when a level starts
        Panel.OnHide();
        Assert.Equal(had + 3, Panel.star_count);
        Assert.Contains((had + 3).ToString(), Panel.level_star_text!.Content);
    }

    [Fact]
    public void Stars_leave_the_play_button_one_by_one_and_each_raises_the_counter_as_it_lands()
    {
        BootToMap();
        WorldMgr.GetWorld()!.NewEntity().Replace(new StarToMainPanelComponent { init_star_count = 2, player_star_count = 4 });
        WorldMgr.GetWorld()!.Flush();
        // Raises the pending request from two stars to three before the panel reads it; the pool
        // must then hold three and the counter end at 4 + 3 = 7.
        WorldMgr.GetWorld()!.Filter<StarToMainPanelComponent>().Get<StarToMainPanelComponent>(0).init_star_count += 1;
        Panel.CheckStarMainPanel();
        Assert.Equal(3, Panel.star_pool.Count);
        Assert.Equal(4, Panel.star_count);
        float start = Context.Clock.Time;
        // Landing times by star index, one entry added per step of the counter: about 2.2, 2.55
        // and 2.9 s.
        var landed = new List<float>();
        int drawn = 0;
        Assert.True(RunUntil(() =>
        {
            while (Panel.star_count - 4 > landed.Count) landed.Add(Context.Clock.Time - start);
            // a flying star shows its frame, never a bare square
            for (int i = 0; i < Panel.star_pool.Count; i++)
            {
                var s = Panel.star_pool[i];
                // Pooled stars that are not in flight or not yet set up have no frame to check.
                if (!s.active || !s.init) continue;
                Assert.NotNull(s.icon_img!.Sprite);
                Assert.NotNull(s.shadow_img!.Sprite);
                drawn++;
            }
            return WorldMgr.GetWorld()!.Filter<StarToMainPanelComponent>().Count == 0;
        }, 400), "the star flight never ended");
        Assert.Equal(7, Panel.star_count);
        // Without this the sprite checks could pass by never having met a flying star.
        Assert.True(drawn > 0);
        // the request waits 0.4 s; star i leaves 0.3 + 0.35 i s later and flies 1.5 s
        for (int i = 0; i < 3; i++) Assert.InRange(landed[i], 0.4f + 0.3f + 0.35f * i + 1.5f - 0.05f, 0.4f + 0.3f + 0.35f * i + 1.5f + 0.05f);
    }

    [Fact]
    public void The_slot_bubble_lives_its_pop_in_its_second_and_its_pop_out_and_a_second_tap_adds_nothing()
    {
        BootToMap();
        Panel.OnSlot();
        // The second tap comes while the first bubble is up, so the pool must still hold a single
        // bubble.
        Panel.OnSlot();
        Assert.Equal(1, Panel.bubble_pool.Count);
        float start = Context.Clock.Time;
        Frames(2);
        Assert.True(Panel.slot_bubble_cg!.SceneObject.ActiveSelf);
        Assert.True(RunUntil(() => !Panel.IsBubbleShown, 200), "the bubble never went away");
        // Pop-in 0.3 s, hold 1 s and pop-out 0.15 s make 1.45 s; the margins allow for whole
        // frames.
        Assert.InRange(Context.Clock.Time - start, 0.3f + 1f + 0.15f - 0.05f, 0.3f + 1f + 0.15f + 0.06f);
        Assert.False(Panel.slot_bubble_cg.SceneObject.ActiveSelf);
    }
}
