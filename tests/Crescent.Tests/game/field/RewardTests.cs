/*
 * Checks how a started level hands out its reward cards (jackpot, wild, plus) and its coin
 * modifiers. A test builds a layout, mostly with Columns, puts the wanted counts on a config and
 * lets Start deal the field. The asserts then read the dealt cards, or ask the field for its
 * reward pool and picks.
 */
using static FieldFixture;
using static RulesFixture;

public class RewardTests
{
    // columns of three cards stacked over each other: the bottom two are covered
    private static GameWrapData Columns(int columns)
    {
        var cells = new List<CellData>();
        int id = 1;
        // Depths run 10, 5, 0 within a column, so its first card is the open one and the next two
        // lie beneath: Columns(6) gives 18 cards, 6 open and 12 covered.
        for (int c = 0; c < columns; c++)
            for (int level = 0; level < 3; level++)
                cells.Add(Card(id++, -900 + c * 300, -level * 60, 10 - level * 5));
        return Row(cells.ToArray(), CardType.c_5, SuitType.heart, CardType.c_k);
    }

    [Fact]
    public void RewardCardsAreHiddenUnderCoveredCardsInTheirOrder()
    {
        var config = Config();
        config.jackpot_size = 2;
        config.wild_count = 1;
        config.plus_count = 2;
        var field = Start(Columns(6), config);
        var rewards = Enumerable.Range(0, field.cardarr.Count).Select(i => field.cardarr[i]!)
            .Where(c => c.card is CardType.jackpot_2 or CardType.wild or CardType.plus_2).ToList();
        Assert.Equal(4, rewards.Count);
        Assert.Equal(1, rewards.Count(c => c.card == CardType.jackpot_2));
        Assert.Equal(2, rewards.Count(c => c.card == CardType.plus_2));
        Assert.All(rewards, c => Assert.False(c.is_up));
        Assert.All(rewards, c => Assert.Equal(SuitType.none, c.suit));
        // the first drawing spreads them: no two overlap one depth apart
        foreach (var a in rewards)
            foreach (var b in rewards)
                Assert.False(a != b && Math.Abs(a.depth - b.depth) == 1 && field.Intersects(a, b));
    }

    [Fact]
    public void TheCoverCountsOnlyTheFirstDepthFoundAbove()
    {
        var field = Start(Columns(4));
        field.GetDownDepthInfo(out int max);
        Assert.Equal(1, max);
        var pool = field.GetLostRewardsCardPool();
        // Two covered cards in each of four columns make 8. The bottom card has two cards higher
        // in its column, yet max is 1, because only the nearest depth above is counted.
        Assert.Equal(8, pool.Count);
    }

    [Fact]
    public void TheFirstDrawingSkipsTheMostCoveredCardsAndLaterPassesReachThem()
    {
        // card 1 lies under three cards, card 2 under two, card 3 under one; the covers have suits, so they take no rewards
        static CellData Cover(int id, float x) => Card(id, x, 40, 5, CardType.none, SuitType.clubs);
        var level = Row([
            Card(1, -900, 0, 0), Cover(11, -1000), Cover(12, -900), Cover(13, -800),
            Card(2, 0, 0, 0), Cover(21, -60), Cover(22, 60),
            Card(3, 900, 0, 0), Cover(31, 900)], CardType.c_5, SuitType.heart, CardType.c_k);
        var field = Start(level);
        field.GetDownDepthInfo(out int max);
        Assert.Equal(3, max);
        var pool = field.GetLostRewardsCardPool();
        // Card 1 has the highest cover count, 3, so the first pool leaves it out. The ids are
        // sorted because the pool's order is not part of the rule.
        Assert.Equal([2, 3], Enumerable.Range(0, pool.Count).Select(i => pool[i]!.card_id).Order());
        // Three picks outrun the pool of two, so the third must come from a later pass, which
        // reaches card 1.
        var chosen = field.GetLostRewardsRandomCard(3);
        Assert.Equal([2, 3], new[] { chosen[0]!.card_id, chosen[1]!.card_id }.Order());
        Assert.Equal(1, chosen[2]!.card_id);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    [InlineData(40, 18)]
    public void CoinCardsGoToPlainCardsWithoutModifier(int coins, int placed)
    {
        var config = Config();
        config.coins_count = coins;
        var field = Start(Columns(6), config);
        // Asking for 40 stops at 18, the number of cards in six columns: open cards take coins
        // too, and none counts twice.
        Assert.Equal(placed, field.GetFieldModCount(CardModifier.coins));
    }

    [Fact]
    public void ALevelWithTutorialStepsGetsNoRewards()
    {
        var config = Config();
        config.jackpot_size = 3;
        config.coins_count = 5;
        var level = Columns(3);
        // One step is enough to hold back both the jackpot and the coins asked for above.
        level.tarr = [new GameTipsWrapData { dc = 1, lk = "t" }];
        var field = Start(level, config);
        Assert.Equal(0, field.GetFieldModCount(CardModifier.coins));
        Assert.Equal(0, field.GetFieldCardCount(CardType.jackpot_3));
    }
}
