/*
 * Checks the faults that the level checks find in a layout. Edit builds the cards in edit mode;
 * the individual Get...Error methods return the ids of the cards at fault, while GetFieldErrors
 * and GetFieldErrorsStr gather them into messages, with a bit mask that turns on optional checks.
 * Most tests place cards just inside and just outside a limit. The last two cover ice that can
 * take the last hand card, first on layouts and then against real play.
 */
using static FieldFixture;
using static RulesFixture;

public class ChecksTests
{
    private static GameFieldInfo Edit(params CellData[] cards)
    {
        var field = Model(config: LevelCheckConfig.Check());
        field.CreateField(Level(cards), FieldMode.edit);
        return field;
    }

    /// <summary>Two free cards inside the field, a centred hand card and the computed two deck cards.</summary>
    private static CellData[] Clean() => [Card(1, -300, 100), Card(2, 300, 100), Hand(3), Deck(4), Deck(5)];

    /// <summary>
    /// The mask 3 sets bits 1 and 2, so the bonus card and deck count checks run here as well.
    /// </summary>
    [Fact]
    public void AFaultlessLevelHasNoErrors()
    {
        var field = Edit(Clean());
        Assert.Empty(field.GetFieldErrors(3));
        Assert.Empty(field.GetCheckErrors());
    }

    /// <summary>
    /// The centres are 100 apart and a card is 175 wide, so the two overlap on depth 2. The pair
    /// gives one entry, not one per card.
    /// </summary>
    [Fact]
    public void OverlappingCardsOfOneLayerAreListedOnce()
    {
        var field = Edit(Card(1, -50, 100, 2), Card(2, 50, 100, 2), Hand(3), Deck(4), Deck(5));
        var e = field.GetFieldErrors(3);
        Assert.Equal("есть перекрывающие карты одной глубины [2,1]", e[0].msg);
        Assert.Equal([2, 1], e[0].cards);
    }

    /// <summary>
    /// The angle counts after full turns are removed: -270 and 450 both equal 90, and 270 equals
    /// -90. Exactly a quarter turn still passes, while 100 and -100 are past it.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(-270, false)]
    [InlineData(270, false)]
    [InlineData(-100, true)]
    [InlineData(450, false)]
    public void CardsTurnedPastAQuarterAreUpsideDown(float angle, bool listed)
    {
        var field = Edit(Card(1, 0, 100, angle: angle), Hand(2));
        Assert.Equal(listed ? [1] : [], field.GetAngleError());
    }

    /// <summary>
    /// Card 2 shows that a field card at y 300 is still inside, while card 1 at y -250 is not. The
    /// hand card is listed for its x of 40 instead of 0.
    /// </summary>
    [Fact]
    public void CardsOutsideTheFieldAndAnOffCentreHandAreListed()
    {
        var field = Edit(Card(1, 0, -250), Card(2, 0, 300, 1), Card(3, 40, -672, place: StartCardPlace.hand));
        Assert.Equal([1], field.GetOutFieldError());
        Assert.Equal([3], field.GetHandCardError());
    }

    /// <summary>
    /// Two suns and one moon cannot be paired off, and since no single card is to blame all three
    /// are listed.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(2, 2, false)]
    public void UnpairedSunsAndMoonsListEveryPairCard(int suns, int moons, bool listed)
    {
        var cards = new List<CellData> { Hand(1) };
        for (int i = 0; i < suns; i++) cards.Add(Card(10 + i, -600 + i * 200, 100, card: CardType.sun));
        for (int i = 0; i < moons; i++) cards.Add(Card(20 + i, 200 + i * 200, 100, card: CardType.moon));
        var field = Edit([.. cards]);
        var ids = field.GetCarrotRabbitError();
        Assert.Equal(listed ? suns + moons : 0, ids.Length);
    }

    /// <summary>
    /// Bit 1 lists the bonus cards, by type as with card 1 or by modifier as with card 2. Bit 2
    /// compares the computed deck size with the placed one, here 2 against 0, and names no cards
    /// because the fault belongs to the level as a whole.
    /// </summary>
    [Fact]
    public void OptionalChecksFollowTheirBits()
    {
        var field = Edit(Card(1, -300, 100, card: CardType.wild), Card(2, 300, 100, mod: CardModifier.coins), Hand(3));
        Assert.DoesNotContain(field.GetFieldErrorsStr(0), m => m.Contains("бонусных") || m.Contains("доп колоде"));
        Assert.Contains("карты бонусных типов: [1,2]", field.GetFieldErrorsStr(1));
        var deck = field.GetFieldErrors(2).Single(e => e.msg.Contains("доп колоде"));
        Assert.Equal("карты в доп колоде не соответсвуют расчетным расетные:2 установленные:0", deck.msg);
        Assert.Empty(deck.cards);
        Assert.DoesNotContain(Edit(Clean()).GetFieldErrorsStr(2), m => m.Contains("доп колоде"));
    }

    /// <summary>
    /// Both conditions must hold. At 19 apart and half a degree of difference the pair is listed;
    /// 21 apart, or a full degree of difference (10 against 11), is enough to pass.
    /// </summary>
    [Theory]
    [InlineData(19, 10.5f, true)]
    [InlineData(21, 10.5f, false)]
    [InlineData(19, 11f, false)]
    public void CardsAlmostOnTopOfEachOtherAreTooClose(float apart, float angle, bool listed)
    {
        var field = Edit(Card(1, 0, 100, 0, angle: 10), Card(2, apart, 100, 1, angle: angle), Hand(3));
        Assert.Equal(listed ? [2, 1] : [], field.GetPosError());
    }

    /// <summary>
    /// An id is reported once for each mention in the tips, so 99 appears twice.
    /// </summary>
    [Fact]
    public void TutorialCardsMissingFromTheFieldAreListed()
    {
        var field = Edit(Card(1, 0, 100), Hand(2));
        field.originaltipsdata = [new GameTipsWrapData { cls = [new CellTipsData { id = 1 }, new CellTipsData { id = 99 }, new CellTipsData { id = 99 }] }];
        Assert.Equal([99, 99], field.GetOutTipsCardError());
    }

    /// <summary>
    /// Cards are 175 wide, so gap is the empty strip between their edges. Touching edges and a
    /// strip of 1 pass; the half-unit strip does not.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0f, false)]
    [InlineData(1f, false)]
    public void HairlineGapsBetweenNeighbouringLayersAreListed(float gap, bool listed)
    {
        var field = Edit(Card(1, 0, 100, 0), Card(2, 175 + gap, 100, 1), Hand(3));
        Assert.Equal(listed ? [1, 2] : [], field.GetDistError());
    }

    /// <summary>
    /// The area is the shared width times the card height of 255: at 174.5 apart, 0.5 * 255 = 127.5
    /// is listed, while at 174 apart, 1 * 255 = 255 is already wide enough to pass.
    /// </summary>
    [Theory]
    [InlineData(174.5f, 127.5f, true)]
    [InlineData(174f, 255f, false)]
    [InlineData(87.5f, 87.5f * 255f, false)]
    public void SliversOfOverlapAreMeasuredByClipping(float x, float area, bool listed)
    {
        var field = Edit(Card(1, 0, 100, 0), Card(2, x, 100, 1), Hand(3));
        Assert.Equal(area, field.GetCardClipArea(field.GetCard(1)!), 2);
        Assert.Equal(listed ? [1, 2] : [], field.GetDistErrorIntersect());
    }

    /// <summary>
    /// Both cards lie on depth 0. The result is -1 rather than 0, which keeps "nothing to compare"
    /// apart from a measured area.
    /// </summary>
    [Fact]
    public void ACardWithoutNeighbourLayersHasNoOverlapArea()
    {
        var field = Edit(Card(1, 0, 100, 0), Card(2, 300, 100, 0), Hand(3));
        Assert.Equal(-1, field.GetCardClipArea(field.GetCard(1)!));
    }

    [Fact]
    public void RotatedOverlapAreaIsTheClippedPolygon()
    {
        var field = Edit(Card(1, 0, 100, 0), Card(2, 0, 100, 1, angle: 90), Hand(3));
        // a card turned a quarter over another of its size: a square of the card's width
        Assert.Equal(175f * 175f, field.GetCardClipArea(field.GetCard(1)!), 1);
    }

    /// <summary>
    /// Deck card 4 has no preset rank or suit and stays off the list.
    /// </summary>
    [Fact]
    public void PresetDeckCardsAreListed()
    {
        var field = Edit(Card(1, 0, 100), Hand(2), Deck(3, CardType.c_5, SuitType.heart), Deck(4));
        Assert.Contains("установленные карты в доп колоде [3]", field.GetCheckErrorsString());
    }

    /// <summary>
    /// Slots are disabled from the last one back, so live counts the leading slots still in use: 2
    /// leaves ms and ms1, and 0 gives a spent ice.
    /// </summary>
    private static CellData SuitIce(int id, float x, int depth, int live)
    {
        var card = Card(id, x, 100, depth, mod: CardModifier.bsuit);
        if (live < 4) card.ms3 = (int)SuitType.disabled;
        if (live < 3) card.ms2 = (int)SuitType.disabled;
        if (live < 2) card.ms1 = (int)SuitType.disabled;
        if (live < 1) card.ms = (int)SuitType.disabled;
        return card;
    }

    // the hand and the deck against the ice that can be laid open, less the cards opening it puts on the hand
    public static TheoryData<string, CellData[], int[]> IceLayouts => new()
    {
        { "two open ices eat the hand and one deck card", [Card(1, -300, 100, mod: CardModifier.color_ice), Card(2, 300, 100, mod: CardModifier.ice), Hand(3), Deck(4)], [1, 2] },
        { "a second deck card outlasts them", [Card(1, -300, 100, mod: CardModifier.color_ice), Card(2, 300, 100, mod: CardModifier.ice), Hand(3), Deck(4), Deck(5)], [] },
        { "four suit slots under a card pay for opening it", [SuitIce(1, 0, 0, 4), Card(2, 50, 100, 1), Hand(3), Deck(4), Deck(5)], [1] },
        { "two suit slots under a card do not", [SuitIce(1, 0, 0, 2), Card(2, 50, 100, 1), Hand(3), Deck(4), Deck(5)], [] },
        { "an ice under a plain card gives back what opening it cost", [Card(1, 0, 100, 0, mod: CardModifier.ice), Card(2, 50, 100, 1), Hand(3)], [] },
        { "a collected jackpot costs no hand card", [Card(1, 0, 100, 0, mod: CardModifier.ice), Card(2, 50, 100, 1, card: CardType.jackpot), Hand(3)], [1] },
        { "a spent suit ice never leaves the field", [Card(1, 0, 100, 0, mod: CardModifier.ice), SuitIce(2, 50, 1, 0), Hand(3)], [] },
        { "cards of one depth keep each other covered", [Card(1, 0, 100, 0, mod: CardModifier.ice), Card(2, 50, 100, 0, mod: CardModifier.ice), Hand(3)], [] },
        { "a level without a hand card gets one", [Card(1, 0, 100, mod: CardModifier.ice)], [1] },
    };

    /// <summary>
    /// Ice is listed when the cards it can take reach the hand plus the deck plus the cards that
    /// opening it puts on the hand. Four slots under a plain card take 4 against 1 + 2 + 1 = 4 and
    /// are listed; two slots take 2 and are not. A jackpot adds nothing to the hand, so one ice
    /// below it takes 1 against 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(IceLayouts))]
    public void IceThatCanTakeTheLastHandCardOnAnEmptyDeckIsListed(string layout, CellData[] cards, int[] listed)
    {
        var field = Edit(cards);
        Assert.True(listed.SequenceEqual(field.GetLastHandIceError()), layout);
        var message = field.GetFieldErrorsStr(GameFieldInfo.CheckLastHandIce).Where(m => m.StartsWith("лёд")).ToArray();
        Assert.Equal(listed.Length == 0 ? [] : ["лёд может забрать последнюю карту руки при пустой колоде: [" + string.Join(",", listed) + "]"], message);
        // The ice check has a bit of its own, so the mask 3 of the other optional checks must not
        // bring it up.
        Assert.DoesNotContain(field.GetFieldErrorsStr(3), m => m.StartsWith("лёд"));
    }

    /// <summary>
    /// Runs the check and a real game on the same level. With one deck card the two ices take 100
    /// and then the drawn card, 2 against 1 + 1, and the hand ends empty. With a second deck card
    /// one card remains in the hand.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void AListedLayoutPlaysIntoTheEmptyHandAndAnUnlistedOneDoesNot(int deck, bool listed)
    {
        var level = Row([At(0, CardType.c_6, CardModifier.color_ice), At(1, CardType.c_9, CardModifier.color_ice), At(2, CardType.c_2)],
            CardType.c_5, SuitType.heart, Enumerable.Repeat(CardType.c_k, deck).ToArray());
        var check = Model(config: LevelCheckConfig.Check());
        check.CreateField(level, FieldMode.edit);
        Assert.Equal(listed ? [1, 2] : [], check.GetLastHandIceError());

        var field = Start(level);
        field.OnCardTap(1);
        field.OnCardTap(2);
        Assert.Equal((listed ? 0 : 1, 0), (field.GetHandArr().Count, field.GetDeckCardCount()));
        // An empty hand on an empty deck leaves the extra cards as the way on, so their button
        // must be enabled.
        if (listed) Assert.Contains(Records<EnableBoosterView>(field), v => v.booster_type == PlayerItemType.extra && v.enable);
    }
}
