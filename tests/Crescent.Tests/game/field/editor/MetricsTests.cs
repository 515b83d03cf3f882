/*
 * Checks the figures taken from a field's layout: groups, blocks and lines of covering cards,
 * layers of play, mechanic tags and the count of blocking cards. GetBlocksByUpCard plays the cards
 * out and leaves the field empty, while GetBlocksByConnections works from the covers, so a test
 * that calls both either runs the play-out last or builds the field again in between.
 */
using static FieldFixture;

public class MetricsTests
{
    /// <summary>
    /// Differs from EditorFixture.Edit in taking the check configuration instead of the editor's.
    /// </summary>
    private static GameFieldInfo Edit(params CellData[] cards)
    {
        var field = Model(config: LevelCheckConfig.Check());
        field.CreateField(Level([.. cards, Hand(90)]), FieldMode.edit);
        return field;
    }

    /// <summary>Card 3 lies under the left half of card 1 and the right half of card 2.</summary>
    private static readonly CellData[] HalfCovered = [Card(1, -90, 0, 1), Card(2, 90, 0, 1), Card(3, 0, 0, 0)];

    [Fact]
    public void SeparateCardsAreSingleGroupsAndSingleOpenCards()
    {
        var field = Edit(Card(1, -400, 0), Card(2, 0, 0), Card(3, 400, 0));
        var groups = field.GetCardGroups();
        Assert.Equal(3, groups.Length);
        // Lone cards are counted apart: all three entries are single, so the count of real groups
        // is 0.
        Assert.Equal(0, field.GetCardGroupsCount(groups));
        Assert.Equal(3, field.GetCardSingleGroupsCount(groups));
        Assert.Equal("", field.GetBlocksByUpCard(out var names, out var totals, out var keys));
        Assert.Equal([" Одиночные открытые карты"], names);
        Assert.Equal(["S"], keys);
        Assert.Equal(3, totals[" Одиночные открытые карты Количество"]);
    }

    [Fact]
    public void FirstHalfCoverIsAnEmptyBlockAndTheSecondALineOfTwo()
    {
        var field = Edit(HalfCovered);
        var groups = field.GetCardGroups();
        Assert.Single(groups);
        Assert.Equal([2], field.GetGroupDepth(groups).GetArray());
        Assert.Equal("", field.GetBlocksByUpCard(out var names, out var totals, out var keys));
        // Playing card 1 still leaves card 3 half covered and opens nothing, hence B0. Playing
        // card 2 then frees it, which makes a line of two.
        Assert.Equal(["B0", "L"], keys);
        Assert.Equal(["Блок 1-0", "Линия  2"], names);
        Assert.Equal(1, totals["Блок 1-0 Количество"]);
        Assert.Equal(1, totals["Линия  2 Количество"]);
        Assert.Equal(0, field.GetFieldCardCount());
    }

    [Fact]
    public void ACardOverFourFreeCardsIsABlockOfFour()
    {
        // Card 1 lies over the near corners of four cards that do not cover each other, so playing
        // it opens four at once: one over four, "1-4".
        var field = Edit(Card(1, 0, 0, 1), Card(2, -90, -130), Card(3, 90, -130), Card(4, -90, 130), Card(5, 90, 130));
        field.GetBlocksByUpCard(out var names, out _, out var keys);
        Assert.Equal(["B4"], keys);
        Assert.Equal(["Блок 1-4"], names);
        // The play-out above emptied the field, so it is rebuilt from its own data before the
        // covers are read.
        field.CreateField(field.originaldata, FieldMode.edit);
        field.GetBlocksByConnections(out var graphNames, out var graphKeys);
        Assert.Equal(["B4"], graphKeys);
        Assert.Equal(["Блок 1-4"], graphNames);
    }

    [Fact]
    public void AChainOfSingleCoversIsOneLineBothWays()
    {
        // At steps of 100 each card covers only the one before it, so 3, 2 and 1 open in turn and
        // form one line of three.
        var chain = new[] { Card(1, 0, 100, 0), Card(2, 100, 100, 1), Card(3, 200, 100, 2) };
        var field = Edit(chain);
        field.GetBlocksByConnections(out var graphNames, out var graphKeys);
        Assert.Equal(["L"], graphKeys);
        Assert.Equal(["Линия  3"], graphNames);
        Assert.Equal("", field.GetBlocksByUpCard(out var names, out _, out var keys));
        Assert.Equal(["L"], keys);
        Assert.Equal(["Линия  3"], names);
    }

    [Fact]
    public void SelfClearingAndUnpairedCardsArePlayedAsTheRulesSay()
    {
        var field = Edit(Card(1, -400, 0, card: CardType.wild), Card(2, 0, 0, card: CardType.sun), Card(3, 400, 0));
        field.GetBlocksByUpCard(out _, out var totals, out _);
        // the wild card has no connection entry and leaves without a record; the lone sun counts as an open card's play
        Assert.Equal(1, totals[" Одиночные открытые карты Количество"]);
        Assert.False(totals.ContainsKey("Блок 1-0 Количество"));
        Assert.Equal(0, field.GetFieldCardCount());
    }

    /// <summary>
    /// A -1 marks a layer the field does not have. The half-covered layout opens with two cards and
    /// then one, and five layers fill all four outputs with 1.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 1, -1, -1)]
    [InlineData(3, 1, 1, 1, -1)]
    [InlineData(5, 1, 1, 1, 1)]
    public void LayersOfPlayFillFromTheFirst(int layers, int open, int second, int beforeEnd, int last)
    {
        // The other rows use a pile shifted by only 10 per card, so each card hides those below
        // and every layer holds a single card.
        var field = layers == 2
            ? Edit(HalfCovered)
            : Edit(Enumerable.Range(0, layers).Select(d => Card(d + 1, 0, d * 10, d)).ToArray());
        field.GetOrvexDepthParam(out int a, out int b, out int c, out int d);
        Assert.Equal((open, second, beforeEnd, last), (a, b, c, d));
    }

    [Fact]
    public void MechanicsAreTaggedOnceAndSorted()
    {
        var field = Edit(Card(1, -400, 0, card: CardType.jackpot, mod: CardModifier.ice), Card(2, 0, 0, card: CardType.plus_3),
            Card(3, 400, 0, card: CardType.plus, mod: CardModifier.bomb_7), Card(4, 400, 300, mod: CardModifier.ice));
        // Two iced cards yield one "ice" tag and the jackpot card adds none. The plus figure
        // counts cards, 2, not the extra cards they grant.
        var tags = field.GetMechanics(out int plus);
        Assert.Equal(["bomb", "ice", "plus"], tags);
        Assert.Equal(2, plus);
    }

    [Fact]
    public void BlockCardsCountHalvesAndQuartersOfColourIceRoundedUp()
    {
        var field = Edit(Card(1, -400, 0, mod: CardModifier.ice), Card(2, 0, 0, mod: CardModifier.color_ice_black),
            Card(3, 400, 0, mod: CardModifier.color_ice), Card(4, 0, 300, mod: CardModifier.color_ice));
        // Colour ice counts as only part of a card, and the sum is rounded up, so four blocked
        // cards come to 3.
        Assert.Equal(3, field.GetBlockCardCount());
        // The hand card, 90, is not among the field's cards.
        Assert.Equal([1, 2, 3, 4], field.GetFieldCards());
    }
}
