/*
 * Plays whole visits to the slot machine in a booted game and compares what the player sees with
 * what is credited and saved. The long test enters, spins and leaves by Tap, which sends pointer
 * presses through the input instead of calling the windows' handlers. It takes the item counts
 * before entry and holds them against the machine's reward row, the reward task and the counts
 * after the reward window. ProgressOnDisk comes last because it replaces the live data with the
 * loaded file. The second test checks that a tip stays within the screen.
 */
using System.Numerics;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// A whole slot machine visit played by taps: the map's slot button, spins until the chips are gone, the
/// machine's close button, the reward window on the map, and the player file read back from disk.
/// </summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class SlotVisitTests : GameRunFixture
{
    private void Tap(BaseWindow window, string path)
    {
        var widget = window.GetWidget(path);
        Assert.True(widget != null, path);
        var r = ScreenRects.Of((RectTransform)widget!.Transform);
        // The middle of the widget's screen rectangle. Press and release are each followed by two
        // frames, so the game runs with the pointer down before it goes up.
        var at = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        Backend.SetPointer(at, true);
        Frames(2);
        Backend.SetPointer(at, false);
        Frames(2);
    }

    /// <summary>The player file on disk, loaded through the game's own loader into the live data.</summary>
    private string ProgressOnDisk()
    {
        WrapData? loaded = null;
        // Kept apart from loaded, so a failed load ends the wait and is then reported by the null
        // check instead of as a timeout.
        bool done = false;
        WorldMgr.GetWorld()!.NewEntity().Replace(new LoadLocalDataComponent
        {
            callback = (data, _, ok) =>
            {
                loaded = ok ? data : null;
                done = true;
            },
        });
        Assert.True(RunUntilLoaded(() => done), "the player file was never read back");
        Assert.NotNull(loaded);
        // DescribeProgress reads the live data, so the loaded file has to take its place. A caller
        // must take its own description before this.
        Data.SetCurrentWrapData(loaded);
        return Data.DescribeProgress();
    }

    [Fact]
    public void From_the_slot_button_three_spins_and_the_close_button_bring_the_wins_to_the_map_and_to_the_player_file()
    {
        BootToMap();
        Data.SetCustomTipsActive(7);
        Data.SetCustomTipsComplete(8);
        SetItem(PlayerItemType.chips_premium, 0);
        SetItem(PlayerItemType.chips, 3);
        var order = Data.GetSlotRewardOrder();
        // Steers only the first spin, to a coin win; the two after it give whatever follows.
        Data.GetPlayerSlotInfo().si = Array.FindIndex(order, r => r.xbet1 == SlotRewardType.coins1);
        var items = new[] { PlayerItemType.coins, PlayerItemType.undo, PlayerItemType.wild, PlayerItemType.free, PlayerItemType.extra };
        var before = items.ToDictionary(t => t, Data.GetPlayerItemCount);

        Tap(Windows.GetWindowObj<MainPanel>()!, "TopRight/Container/ButtonSlot");
        Assert.True(RunUntil(() => !Locations.IsSlotLocation() && Windows.GetWindowObj<SlotMachineGame>() is { acttype: WndActType.show }, 900),
            "the slot button never opened the machine");
        Frames(90);
        var game = Windows.GetWindowObj<SlotMachineGame>()!;
        var machine = Windows.GetWindowObj<SlotMachine>()!;
        var slot = Locations.GetCurrentLocObj<SlotLocation>()!;
        Assert.Equal("3", game.count_text!.Content);

        for (int left = 2; left >= 0; left--)
        {
            Tap(game, "Center/ButtonPlay");
            Assert.True(slot.IsPlay(), "the play button did not spin");
            // The label drops at the click, while the player's own count is checked once the spin
            // is over.
            Assert.Equal(left.ToString(), game.count_text.Content);
            // The last chip also brings in the end panel, so the wait covers show_end as well as
            // the spin.
            Assert.True(RunUntil(() => !slot.IsPlay() && !game.show_end, 60 * 15), "the spin never ended");
            Assert.Equal(left, Data.GetPlayerItemCount(PlayerItemType.chips));
            Frames(10);
        }
        // no chips: the play button does nothing
        Tap(game, "Center/ButtonPlay");
        Assert.False(slot.IsPlay());

        // Empty places of the row are dropped. ToDictionary throws on a repeated key, so this also
        // demands one place per kind of item.
        var won = machine.items_arr.Where(i => i is { reward_count: > 0 }).ToDictionary(i => i.type, i => i.reward_count);
        Assert.True(won.GetValueOrDefault(PlayerItemType.coins) > 0, "the first spin was set to win coins");
        // The wins are already credited while the machine is open; a kind that was not won counts
        // as 0.
        foreach (var t in items) Assert.Equal(before[t] + won.GetValueOrDefault(t), Data.GetPlayerItemCount(t));

        Tap(machine, "ButtonClose");
        // The task is there right after the tap, before the map is back.
        Assert.Equal(RewardWndType.slot, Windows.GetSlotRewardType());
        Assert.Equal(won, Windows.GetSlotRewardTask()!.Where(p => p.Value > 0).ToDictionary(p => p.Key, p => p.Value));
        // The window must also allow closing, since CloseWindow follows at once.
        Assert.True(RunUntil(() => Windows.GetWindowObj<Reward>() is { acttype: WndActType.show, canClose: true }, 1200),
            "the reward window never showed on the map");
        Assert.NotNull(Locations.GetCurrentLocObj<MainLocation>());
        Windows.GetWindowObj<Reward>()!.CloseWindow();
        Assert.True(RunUntil(() => !Windows.IsWndExists<Reward>() && OnMap(), 600), "the map never came back after the reward");

        // showing the reward pays nothing twice
        foreach (var t in items) Assert.Equal(before[t] + won.GetValueOrDefault(t), Data.GetPlayerItemCount(t));
        Assert.Equal(0, Data.GetPlayerItemCount(PlayerItemType.chips));
        // the game saved the visit by itself
        Frames(30);
        string progress = Data.DescribeProgress();
        // The live description was taken above; reading the file first would compare it with
        // itself.
        Assert.Equal(progress, ProgressOnDisk());
        Assert.Contains("chips=0/0", progress);
    }

    [Fact]
    public void The_machine_s_first_tip_beside_the_spin_button_at_the_screen_s_edge_is_read_whole_on_the_screen()
    {
        BootToMap();
        // Tip 8 is not marked complete here, unlike in the test above, so it comes up in the
        // machine.
        Data.SetCustomTipsActive(7);
        SetItem(PlayerItemType.chips, 1);
        Windows.GetWindowObj<MainPanel>()!.OnSlot();
        Assert.True(RunUntil(() => Windows.GetWindowObj<CustomTips>() is { acttype: WndActType.show } t && t.GetTipsId() == 8, 1200),
            "the machine's first tip never showed");
        // Gives the balloon a second to settle before it is measured.
        Frames(60);
        var body = (RectTransform)Windows.GetWindowObj<CustomTips>()!.tips_body_tr!;
        var r = ScreenRects.Of(body);
        // The four edges are checked on their own, and touching the border still counts as on
        // screen.
        Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= Backend.SurfaceWidth && r.Y + r.Height <= Backend.SurfaceHeight,
            $"the balloon at ({r.X}, {r.Y}, {r.Width} x {r.Height}) leaves the {Backend.SurfaceWidth} x {Backend.SurfaceHeight} screen");
    }
}
