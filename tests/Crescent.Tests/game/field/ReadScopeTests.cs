using static FieldFixture;

// The deal reads the ranks it may give from a read scope's counts. A card of another kind (sun, moon,
// suit, wild) face up on the field counts as the first rank there; the counts must follow it turning
// face up and leaving for the hand, as a scan of the card list does.
public sealed class ReadScopeTests
{
    private static GameFieldInfo SunUnderSeven(CardType kind)
    {
        // the other kind lies under the seven, so it starts face down
        var field = Play(Level(
            Card(1, 0, 0, 0, kind, SuitType.clubs),
            Card(2, 0, 0, 5, CardType.c_7, SuitType.clubs),
            Card(3, 600, 0, 0, CardType.c_q, SuitType.heart),
            Hand(100, CardType.c_4, SuitType.spades)));
        return field;
    }

    private static List<CardType> BreakPool(GameFieldInfo field, bool scoped)
    {
        if (!scoped) return [.. Items(field.GetFieldBreakTapePool())];
        using (field.ReadScope()) return [.. Items(field.GetFieldBreakTapePool())];
    }

    private static IEnumerable<CardType> Items(sPoolInfo<CardType> pool)
    {
        for (int i = 0; i < pool.Count; i++) yield return pool[i];
    }

    [Theory]
    [InlineData(CardType.sun)]
    [InlineData(CardType.moon)]
    [InlineData(CardType.suit)]
    [InlineData(CardType.wild)]
    public void BreakRanksFollowACardOfAnotherKindTurningUpAndLeaving(CardType kind)
    {
        var field = SunUnderSeven(kind);
        var other = Cell(field, 1);
        Assert.False(other.is_up);
        // a scope built while the other kind lies face down
        Assert.Equal(BreakPool(field, false), BreakPool(field, true));

        other.is_up = true;
        var plain = BreakPool(field, false);
        Assert.DoesNotContain(CardType.c_3, plain);
        Assert.DoesNotContain(CardType.c_a, plain);
        Assert.Equal(plain, BreakPool(field, true));

        // laid on the hand, it no longer counts
        field.GetHandArr().AddItem(other);
        plain = BreakPool(field, false);
        Assert.Contains(CardType.c_a, plain);
        Assert.Equal(plain, BreakPool(field, true));
    }
}
