using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class WonLevelBookingTests : GameRunFixture
{
    [Fact]
    public void A_profile_of_20_booked_wins_shows_one_level_on_the_play_button_the_stage_block_and_the_model()
    {
        Boot();
        Assert.True(RunUntilLoaded(() => Loaded && WorldModelLocator.GetInstance<EventMgr>() != null), "the player's file was never read");
        Events.AddReceiver(null, EventMsgType.LoadLocalData, (_, _) => WonLevelBooking.BookWins(Data, 20));
        Assert.True(RunUntil(OnMap), "the map with its panel never showed");

        // 16 placements in the first location: the 21st level is the fifth of the second
        Assert.Equal(20, Data.GetPlayerWin());
        Assert.Equal(1, Data.GetPlayerLoc());
        Data.GetStageProgressValues(out int current, out int total);
        Assert.Equal((4, 16), (current, total));
        Assert.Equal(21, Data.GetLevelInfo().level_num);
        var panel = Windows.GetWindowObj<MainPanel>()!;
        Assert.Equal("21", panel.player_level_text!.Content);
        Assert.Equal("4/16", panel.text_sp!.Content);

        // the location's reward, one star a level, the free coins and the slot machine were booked on the way
        Assert.Equal(20, Data.GetPlayerItemCount(PlayerItemType.star));
        Assert.True(Data.IsCustomTipsActive(WonLevelBooking.TipSlotOpen));
        Assert.True(Data.GetPlayerItemCount(PlayerItemType.chips) > 0);
        Assert.Equal(24, Data.GetNextSlotMachineLevel());
        Assert.True(panel.slot_btn_active_go!.ActiveSelf);
    }
}
