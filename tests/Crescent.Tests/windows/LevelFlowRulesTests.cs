/// <summary>The rules the level-flow windows show: the briefing's bets and prices, the level-complete title and count-up.</summary>
public sealed class LevelFlowRulesTests
{
    /// <summary>
    /// A row is free when the tickets reach the bet, and the shown number is then the tickets used.
    /// Otherwise the tickets lower the bet first: bet 4 with 2 tickets at 100 shows (4 - 2) * 100 =
    /// 200. The discount is scaled the same way and is null unless it is below the full price, so a
    /// cut of 120 against 100 gives none.
    /// </summary>
    [Theory]
    // bet, tickets, cost, discounted cost -> free display?, shown number, discount
    [InlineData(1, 0, 100, 100, false, 100, null)]
    [InlineData(2, 2, 100, 100, true, 2, null)]
    [InlineData(4, 2, 100, 100, false, 200, null)]
    [InlineData(4, 5, 100, 80, true, 4, null)]
    [InlineData(2, 1, 100, 80, false, 100, 80)]
    [InlineData(4, 0, 100, 120, false, 400, null)]
    public void The_entry_price_takes_free_tickets_first_and_shows_a_lower_discounted_price(int bet, int tickets, int cost, int cut,
        bool free, int shown, int? discount)
    {
        Assert.Equal((free, shown, discount), Briefing.Price(bet, tickets, cost, cut));
    }

    /// <summary>
    /// The index counts bets from zero. Index 1 flips between levels 21 and 22, index 2 between 25
    /// and 26.
    /// </summary>
    [Theory]
    [InlineData(0, 21, true)]
    [InlineData(1, 21, false)]
    [InlineData(1, 22, true)]
    [InlineData(2, 25, false)]
    [InlineData(2, 26, true)]
    public void Higher_bets_open_by_the_next_level_number(int index, int playerLevel, bool open) =>
        Assert.Equal(open, Briefing.IsUnlocked(index, playerLevel));

    /// <summary>
    /// The result is a position, not a multiplier: bets 1, 2 and 4 map to 0, 1 and 2, and other
    /// values fall back to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(4, 2)]
    [InlineData(3, 0)]
    [InlineData(0, 0)]
    [InlineData(8, 0)]
    public void A_stored_bet_that_is_not_one_of_the_bets_opens_at_x1(int stored, int index) => Assert.Equal(index, Briefing.IndexOfBet(stored));

    /// <summary>
    /// Zero stars share the first title, and counts above three stay on the third.
    /// </summary>
    [Theory]
    [InlineData(0, "t_congrat1")]
    [InlineData(1, "t_congrat1")]
    [InlineData(2, "t_congrat2")]
    [InlineData(3, "t_congrat3")]
    [InlineData(7, "t_congrat3")]
    public void The_title_follows_the_stars_the_model_counted(int stars, string key) => Assert.Equal(key, LevelComplete.TitleKey(stars));

    /// <summary>
    /// 630 coins at 1/60 s would be 10.5 a frame and give 10. A 0.6 s frame pays all 500 at once,
    /// not 300, and a zero reward still steps by 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1 / 60f, 1)]
    [InlineData(630, 1 / 60f, 10)]
    [InlineData(10, 1 / 240f, 1)]
    [InlineData(500, 1f, 500)]
    [InlineData(500, 0.6f, 500)]
    public void The_coin_count_up_steps_over_about_a_second_and_never_below_one_coin(int reward, float dt, int step) =>
        Assert.Equal(step, LevelComplete.CoinStep(reward, dt));

    /// <summary>
    /// Start rises in each row. Complete needs step to reach the length, so 4 of 5 fails and 6 of 3
    /// passes. Wild complete also needs a wild, and two wilds still add one.
    /// </summary>
    [Theory]
    // combo, step, wild -> start, complete, wild complete of that length
    [InlineData(5, 5, 1, 1, 1, 1)]
    [InlineData(5, 4, 1, 1, 0, 0)]
    [InlineData(3, 6, 0, 1, 1, 0)]
    [InlineData(8, 8, 2, 1, 1, 1)]
    public void A_combo_record_raises_its_lengths_counters(int combo, int step, int wild, int start, int complete, int wildComplete)
    {
        var gs = new GameComponent();
        ComboCounters.Raise(ref gs, combo, step, wild);
        var (s, c, w) = combo switch
        {
            3 => (gs.combo_3_start, gs.combo_3_complete, gs.combo_3_wild_complete),
            5 => (gs.combo_5_start, gs.combo_5_complete, gs.combo_5_wild_complete),
            _ => (gs.combo_8_start, gs.combo_8_complete, gs.combo_8_wild_complete),
        };
        Assert.Equal((start, complete, wildComplete), (s, c, w));
    }

    [Fact]
    public void A_combo_longer_than_eight_raises_nothing()
    {
        var gs = new GameComponent();
        ComboCounters.Raise(ref gs, 9, 9, 1);
        ComboCounters.Raise(ref gs, 2, 2, 1);
        // Comparing with a fresh component catches a change to any counter, for lengths on both
        // sides of the counted ones.
        Assert.Equal(new GameComponent(), gs);
    }
}
