/// <summary>
/// Tests IsPutCard, the rule that says whether a field card may go onto the hand card. The Rule
/// helper fills two loose cells and asks a field that has no cards, so the answer depends on the
/// cells' rank, suit, modifier and lock suits alone. Cases run from plain ranks through wild cards,
/// colour ice, suit ice and suit cards to values outside the enums. Where a modifier or suit is
/// meant to decide, the ranks are mostly chosen so that the rank rule alone would refuse.
/// </summary>
public class MoveRuleTests
{
    /// <summary>
    /// The field card comes first and the hand card second, and the order matters for unknown
    /// types. The last four arguments are the lock suits that suit ice reads.
    /// </summary>
    private static bool Rule(CardType card, SuitType suit, CardModifier mod, CardType hand, SuitType handSuit,
        SuitType m0 = SuitType.none, SuitType m1 = SuitType.none, SuitType m2 = SuitType.none, SuitType m3 = SuitType.none)
    {
        var field = FieldFixture.Model();
        var c = new Cell { card = card, suit = suit, modifier = mod, modifier_suit = m0, modifier_suit_1 = m1, modifier_suit_2 = m2, modifier_suit_3 = m3 };
        var h = new Cell { card = hand, suit = handSuit };
        return field.IsPutCard(c, h);
    }

    /// <summary>
    /// A card fits when its rank is one step from the hand's in either direction. The ace closes
    /// the cycle: king and two both fit it, while queen and three are two steps away. Equal ranks
    /// do not fit.
    /// </summary>
    [Theory]
    [InlineData(CardType.c_k, CardType.c_a, true)]
    [InlineData(CardType.c_2, CardType.c_a, true)]
    [InlineData(CardType.c_a, CardType.c_k, true)]
    [InlineData(CardType.c_a, CardType.c_2, true)]
    [InlineData(CardType.c_3, CardType.c_2, true)]
    [InlineData(CardType.c_q, CardType.c_a, false)]
    [InlineData(CardType.c_3, CardType.c_a, false)]
    [InlineData(CardType.c_5, CardType.c_5, false)]
    [InlineData(CardType.c_7, CardType.c_9, false)]
    public void RanksFollowEachOtherInACycleWithTheAceBetweenKingAndTwo(CardType card, CardType hand, bool ok)
        => Assert.Equal(ok, Rule(card, SuitType.clubs, CardModifier.none, hand, SuitType.heart));

    /// <summary>
    /// Besides plain ranks, a wild hand takes the black and red wilds and suit cards. A field card
    /// of type wild is refused along with the jackpot, plus, sun and moon kinds.
    /// </summary>
    [Theory]
    [InlineData(CardType.c_9, true)]
    [InlineData(CardType.c_a, true)]
    [InlineData(CardType.wild_black, true)]
    [InlineData(CardType.wild_red, true)]
    [InlineData(CardType.suit, true)]
    [InlineData(CardType.jackpot, false)]
    [InlineData(CardType.plus_3, false)]
    [InlineData(CardType.sun, false)]
    [InlineData(CardType.moon, false)]
    [InlineData(CardType.wild, false)]
    public void AWildHandCardTakesEveryPlayableKindButNeverBonusCards(CardType card, bool ok)
        => Assert.Equal(ok, Rule(card, SuitType.spades, CardModifier.none, CardType.wild, SuitType.none));

    /// <summary>
    /// A 7 never fits a 2 by rank, so each true result here comes from the ice. The card's own suit
    /// does not decide either: a heart under black ice opens for clubs and refuses a heart.
    /// </summary>
    [Theory]
    [InlineData(CardModifier.color_ice_red, SuitType.heart, true)]
    [InlineData(CardModifier.color_ice_red, SuitType.diamonds, true)]
    [InlineData(CardModifier.color_ice_red, SuitType.spades, false)]
    [InlineData(CardModifier.color_ice_red, SuitType.clubs, false)]
    [InlineData(CardModifier.color_ice_black, SuitType.clubs, true)]
    [InlineData(CardModifier.color_ice_black, SuitType.heart, false)]
    [InlineData(CardModifier.color_ice, SuitType.diamonds, true)]
    public void ColourIceDecidesBySuitColourAloneWhateverTheRank(CardModifier mod, SuitType handSuit, bool ok)
        => Assert.Equal(ok, Rule(CardType.c_7, SuitType.heart, mod, CardType.c_2, handSuit));

    /// <summary>
    /// The lock suits are clubs and heart, with the other two slots disabled. A heart 2 opens the 5
    /// although the ranks are three apart. A hand whose suit is itself disabled is accepted too,
    /// even though 5 on 5 fails by rank.
    /// </summary>
    [Theory]
    [InlineData(SuitType.clubs, CardType.c_9, true)]
    [InlineData(SuitType.heart, CardType.c_2, true)]
    [InlineData(SuitType.spades, CardType.c_8, false)]
    [InlineData(SuitType.diamonds, CardType.c_5, false)]
    [InlineData(SuitType.disabled, CardType.c_5, true)]
    public void SuitIceOpensForItsLockSuitsOnly(SuitType handSuit, CardType handRank, bool ok)
        => Assert.Equal(ok, Rule(CardType.c_5, SuitType.heart, CardModifier.bsuit, handRank, handSuit,
            SuitType.clubs, SuitType.heart, SuitType.disabled, SuitType.disabled));

    [Fact]
    public void SuitIceOpensForAnyWildHand()
        => Assert.True(Rule(CardType.c_5, SuitType.heart, CardModifier.bsuit, CardType.wild, SuitType.none, SuitType.clubs));

    /// <summary>
    /// The suit card may be on the field or in the hand; in both places equal suits decide and the
    /// other card's rank is ignored.
    /// </summary>
    [Theory]
    [InlineData(CardType.suit, SuitType.heart, CardType.c_9, SuitType.heart, true)]
    [InlineData(CardType.suit, SuitType.heart, CardType.c_9, SuitType.clubs, false)]
    [InlineData(CardType.c_9, SuitType.spades, CardType.suit, SuitType.spades, true)]
    [InlineData(CardType.c_10, SuitType.spades, CardType.suit, SuitType.heart, false)]
    public void SuitCardsMatchBySuit(CardType card, SuitType suit, CardType hand, SuitType handSuit, bool ok)
        => Assert.Equal(ok, Rule(card, suit, CardModifier.none, hand, handSuit));

    [Fact]
    public void AnUnknownTypeFromALevelFileCountsAsTheFirstRank()
    {
        var field = FieldFixture.Model();
        field.GetNextChainCard((CardType)99, out var prev, out var next);
        // Ace and three are the neighbours of two, so the first rank in the chain is the two and
        // not the ace.
        Assert.Equal((CardType.c_a, CardType.c_3), (prev, next));
        Assert.True(Rule(CardType.c_3, SuitType.heart, CardModifier.none, (CardType)99, SuitType.clubs));
        // The fallback works for the hand card only. An unknown hand counts as a two and takes a
        // three, but an unknown field card does not match the neighbours of a three.
        Assert.False(Rule((CardType)99, SuitType.heart, CardModifier.none, CardType.c_3, SuitType.clubs));
        // Undefined suit and modifier values must not throw; the answer is a refusal, as for a
        // plain 3 on a 9.
        Assert.False(Rule(CardType.c_3, (SuitType)77, (CardModifier)200, CardType.c_9, (SuitType)(-4)));
    }

    /// <summary>
    /// A null hand card gives false instead of an exception, so callers may ask before a hand
    /// exists.
    /// </summary>
    [Fact]
    public void NoHandCardRefusesEverything()
        => Assert.False(FieldFixture.Model().IsPutCard(new Cell { card = CardType.c_5 }, null));
}
