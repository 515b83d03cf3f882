/*
 * Checks the slot machine rules of the data manager: the walk through the reward order, the
 * payout, the chip cap, the schedule of free chips and the delay between rewarded videos. A
 * reward_index of -1 means the walk has not started; a random row is then drawn through
 * SlotRandom, which the tests replace with a fixed value. State is set on the live record behind
 * Slot or through the manager's setters, and read back the same way.
 */
using Kit.Utilites;
using R = SlotRewardType;

[Collection(GlobalStateCollection.Name)] // shares GlobalUtilites.Now, CDebug's log level, DataMgr's file cipher
public sealed class SlotTests : IDisposable
{
    private readonly MetaFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// One tuple is one spin, and its three cells are the outcomes for bets of 1, 2 and 3. Spins
    /// are numbered from 1, while reward_index counts from 0.
    /// </summary>
    private void Order(params (R b1, R b2, R b3)[] rows) =>
        _f.Table(DataMgr.SlotRewardPath, rows.Select((r, i) => new CSVSlotRewardOrder { spin = i + 1, xbet1 = r.b1, xbet2 = r.b2, xbet3 = r.b3 }).ToArray());

    private PlayerSlotInfo Slot => _f.Data.GetPlayerSlotInfo();

    /// <summary>
    /// Looking the record up must leave exactly one in the table, and a new one counts as
    /// unstarted.
    /// </summary>
    [Fact]
    public void ANewSlotRecordWaitsForItsRandomFirstRow()
    {
        Assert.True(_f.Data.IsRandomStartSlotIndex());
        Assert.Single(_f.Data.GetDataTable<PlayerSlotInfo>());
    }

    /// <summary>
    /// Only the bet-of-one cell decides: rows 0 and 1 pay on higher bets but are passed over. A
    /// draw of 3 wraps round through 0 and 1 to 2, and a draw of 7, beyond the four rows, ends
    /// there too.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(7, 2)]
    public void TheRandomStartMovesOnToTheFirstRowThatPaysABetOfOne(int random, int start)
    {
        Order((R.none, R.coins1, R.wild), (R.none, R.wild, R.wild), (R.undo, R.none, R.none), (R.none, R.none, R.none));
        Slot.reward_index = -1;
        _f.Data.SlotRandom = _ => random;
        Assert.True(_f.Data.IsRandomStartSlotIndex());
        _f.Data.SetRandomStartSlotIndex();
        Assert.Equal(start, Slot.reward_index);
        Assert.False(_f.Data.IsRandomStartSlotIndex());
    }

    /// <summary>
    /// No first cell pays here, so the search has to give up after looking through the table;
    /// otherwise it would never end. The drawn row 1 is kept.
    /// </summary>
    [Fact]
    public void ATableWithoutAPayingRowLeavesTheStartWhereItFell()
    {
        Order((R.none, R.coins1, R.none), (R.none, R.none, R.wild), (R.none, R.undo, R.none));
        _f.Data.SlotRandom = _ => 1;
        _f.Data.SetRandomStartSlotIndex();
        Assert.Equal(1, Slot.reward_index);
    }

    /// <summary>
    /// From the last of six rows the step goes to 0. When unstarted, one call does both things: it
    /// draws start row 3, which pays, and then steps on to 4.
    /// </summary>
    [Fact]
    public void TheWalkWrapsAtTheEndAndStartsRandomlyWhenUnstarted()
    {
        Order((R.coins1, R.none, R.none), (R.wild, R.none, R.none), (R.undo, R.none, R.none), (R.free, R.none, R.none), (R.plus, R.none, R.none), (R.coins2, R.none, R.none));
        Slot.reward_index = 5;
        _f.Data.AddSlotIndex();
        Assert.Equal(0, Slot.reward_index);
        Slot.reward_index = -1;
        _f.Data.SlotRandom = _ => 3;
        _f.Data.AddSlotIndex();
        Assert.Equal(4, Slot.reward_index);
    }

    /// <summary>
    /// A bet of 4 has no column and reads the first one. An index of 9 over two rows still gives
    /// row 1, and the unstarted -1 reads row 0 without drawing a start.
    /// </summary>
    [Theory]
    [InlineData(1, R.coins1)]
    [InlineData(2, R.coins2)]
    [InlineData(3, R.wild)]
    [InlineData(4, R.coins1)]
    public void TheOutcomeIsTheCurrentRowsCellForTheBet(int bet, R outcome)
    {
        Order((R.undo, R.undo, R.undo), (R.coins1, R.coins2, R.wild));
        Slot.reward_index = 1;
        Assert.Equal(outcome, _f.Data.GetSlotReward(bet));
        Slot.reward_index = 9;
        Assert.Equal(outcome, _f.Data.GetSlotReward(bet));
        Slot.reward_index = -1;
        Assert.Equal(R.undo, _f.Data.GetSlotReward(bet));
    }

    /// <summary>
    /// Without rows the outcome is none plus an error line, and the step still takes the index from
    /// -1 to 0. The capture has to be open before the call that logs.
    /// </summary>
    [Fact]
    public void AnEmptyOrderGivesNothingWithALogLine()
    {
        using var log = new LogCapture();
        Assert.Equal(R.none, _f.Data.GetSlotReward(1));
        Assert.True(log.HasError("CSVSlotRewardOrder table length = 0"));
        Slot.reward_index = -1;
        _f.Data.AddSlotIndex();
        Assert.Equal(0, Slot.reward_index);
    }

    /// <summary>
    /// The six coin columns hold different amounts, so reading a wrong one shows up: coins2_1 at
    /// bet 3 gives 3 * 61 = 183. The other rewards have a base of 1, so plus at bet 2 gives two
    /// extras. The amount is both returned and added to the player's items.
    /// </summary>
    [Theory]
    [InlineData(R.coins2_1, 3, PlayerItemType.coins, 3 * 61)]
    [InlineData(R.coins1, 1, PlayerItemType.coins, 10)]
    [InlineData(R.coins1_2, 2, PlayerItemType.coins, 2 * 52)]
    [InlineData(R.coins2_2, 1, PlayerItemType.coins, 62)]
    [InlineData(R.plus, 2, PlayerItemType.extra, 2)]
    [InlineData(R.wild, 3, PlayerItemType.wild, 3)]
    [InlineData(R.undo, 1, PlayerItemType.undo, 1)]
    [InlineData(R.free, 1, PlayerItemType.free, 1)]
    public void ARewardIsItsBaseAmountTimesTheBet(R type, int bet, PlayerItemType item, int amount)
    {
        _f.Table(DataMgr.StageLevelsPath, new CSVStageLevelData { slot_coins1 = 10, slot_coins2 = 20, slot_coins1_1 = 51, slot_coins1_2 = 52, slot_coins2_1 = 61, slot_coins2_2 = 62 });
        _f.Data.AddSlotReward(type, bet, out var got, out int count);
        Assert.Equal((item, amount), (got, count));
        Assert.Equal(amount, _f.Data.GetPlayerItemCount(item));
    }

    [Fact]
    public void ChipsWonFillOnlyTheRoomUnderTheCapAndTheTopUpIgnoresPremiumChips()
    {
        _f.Const((ConstType.slotMachineButtonChips, 20));
        _f.Data.SetPlayerItemCount(PlayerItemType.chips, 15);
        _f.Data.SetPlayerItemCount(PlayerItemType.chips_premium, 3);
        // The cap covers both kinds of chips: 20 - 15 - 3 leaves room for 2 of the 5, giving 17.
        // The next 5 find no room, and a negative count changes nothing.
        _f.Data.AddPlayerChipsCount(5);
        Assert.Equal(17, _f.Data.GetPlayerItemCount(PlayerItemType.chips));
        _f.Data.AddPlayerChipsCount(5);
        _f.Data.AddPlayerChipsCount(-2);
        Assert.Equal(17, _f.Data.GetPlayerItemCount(PlayerItemType.chips));
        // The top-up compares ordinary chips alone with the cap, so it raises 17 to 20 although 3
        // premium chips are held. It returns true only when it added something.
        Assert.True(_f.Data.CheckPlayerChipsByLevel());
        Assert.Equal(20, _f.Data.GetPlayerItemCount(PlayerItemType.chips));
        Assert.False(_f.Data.CheckPlayerChipsByLevel());
    }

    [Fact]
    public void AScheduleTopUpIsReportedAsFreeChipsOfTheNextMapLevel()
    {
        // The top-up reports through this manager, so it must be set before the call.
        _f.Data.analyticMgr = new AnalyticMgr(_f.World);
        _f.Const((ConstType.slotMachineButtonChips, 20));
        _f.Data.SetPlayerItemCount(PlayerItemType.chips, 4);
        _f.Data.SetPlayerItemCount(PlayerItemType.chips_premium, 3);
        _f.Data.GetPlayerGeneralInfo().xbt_number = 2;
        _f.Data.GetPlayerGeneralInfo().play_location = 1;
        _f.Data.CheckPlayerChipsByLevel();
        var report = Assert.Single(_f.Analytics(), a => a.type == AnalyticEventType.d2d_chips_get);
        // 16 is the amount added, 20 - 4, and 23 the chips held afterwards, 20 ordinary plus 3
        // premium. The last value is null because the event carries no eighth parameter.
        Assert.Equal(new object?[] { 2, 0, "Free_chips", 16, 2, 23, "none", null }, report.values);
    }

    /// <summary>
    /// The next row must lie strictly above the rewarded level: 5 gives 10, and 12 gives 20. Past
    /// the last row the step is fixed, 20 + 15 = 35. The first level stays 5 whatever has been
    /// rewarded.
    /// </summary>
    [Theory]
    [InlineData(20, 35)]
    [InlineData(0, 5)]
    [InlineData(5, 10)]
    [InlineData(12, 20)]
    public void TheNextSlotLevelIsTheNextScheduleRowOrFifteenMore(int rewardLevel, int next)
    {
        _f.Table(DataMgr.SlotSchedulePath, new CSVSlotShedule { id = 1, level = 5 }, new CSVSlotShedule { id = 2, level = 10 }, new CSVSlotShedule { id = 3, level = 20 });
        _f.Data.SetSlotRewardLevel(rewardLevel);
        Assert.Equal(next, _f.Data.GetNextSlotMachineLevel());
        Assert.Equal(5, _f.Data.GetFistSlotMachineLevel());
    }

    /// <summary>
    /// With no rows the fixed step applies from the start: 7 + 15 = 22.
    /// </summary>
    [Fact]
    public void AnEmptyScheduleOpensAtZeroAndTopsUpEveryFifteenLevels()
    {
        _f.Data.SetSlotRewardLevel(7);
        Assert.Equal(0, _f.Data.GetFistSlotMachineLevel());
        Assert.Equal(22, _f.Data.GetNextSlotMachineLevel());
    }

    /// <summary>
    /// Nine spins leave the mark unset and the tenth sets it, which pins the boundary at 10.
    /// </summary>
    [Fact]
    public void SpinsAreCountedAndMarkTheBaseIndexFromTheTenth()
    {
        for (int i = 0; i < 9; i++) _f.Data.AddSlotTotalNumber();
        Assert.False(Slot.is_base_index);
        _f.Data.AddSlotTotalNumber();
        Assert.Equal(10, _f.Data.GetSlotTotalNumber());
        Assert.True(Slot.is_base_index);
    }

    /// <summary>
    /// Before any video the answer is 620, above the configured delay of 120, so the first needs no
    /// wait. Afterwards it is the seconds since the last one: 12:00:00 to 12:01:30 gives 90. A
    /// stored time ahead of the clock gives 0 and not a negative number.
    /// </summary>
    [Fact]
    public void ARewardedVideoIsAllowedAtOnceBeforeTheFirstAndCountsSecondsAfter()
    {
        _f.Const((ConstType.slot_rewarded_ads_delay, 120));
        Assert.Equal(620, _f.Data.LastShowSlotRewardedAds());
        _f.Data.SetShowSlotRewardedAdsState();
        _f.Now = new DateTime(2024, 6, 1, 12, 1, 30);
        Assert.Equal(90, _f.Data.LastShowSlotRewardedAds());
        _f.Data.SetShowSlotRewardedAdsState(new DateTime(2024, 6, 2));
        Assert.Equal(0, _f.Data.LastShowSlotRewardedAds());
        _f.Data.SetSlotBuy(1);
        Assert.Equal(1, _f.Data.GetSlotBuy());
    }

    /// <summary>
    /// Completing tip 7 is enough to open the slot; nothing else is set here.
    /// </summary>
    [Fact]
    public void TheSlotOpensWithItsIntroductionTip()
    {
        Assert.False(_f.Data.IsSlotEnabled());
        _f.Data.SetCustomTipsComplete(7);
        Assert.True(_f.Data.IsSlotEnabled());
    }
}
