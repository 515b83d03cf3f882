/*
 * Checks the boosters a player can use in a level: extra deck cards, the wild card and the hint
 * that suggests it. Each test starts a small row of field cards over a hand card, applies the
 * booster through the model and reads the deck, the hand and the view records it leaves. An
 * EnableBoosterView record tells whether a booster can be used, which depends on the level's
 * config as well as on what was asked for.
 */
using static FieldFixture;
using static RulesFixture;

public class BoosterTests
{
    /// <summary>
    /// Neither the 9 nor the 2 plays on the 5, and no deck is given, so a deck card found later
    /// comes from the booster.
    /// </summary>
    private static GameFieldInfo Empty(GameFieldInfo.Config? config = null)
        => Start(Row([At(0, CardType.c_9), At(1, CardType.c_2)], CardType.c_5, SuitType.heart), config);

    [Fact]
    public void ExtraCardsOnAnEmptyDeckLieInSlotsZeroToFourAndArriveNearestLast()
    {
        var field = Empty();
        field.AddExtraCards(5);
        field.AddLevelUseExtra(1);
        var deck = field.GetDeckSortArrDown();
        Assert.Equal(5, deck.Count);
        var depths = Enumerable.Range(0, 5).Select(i => deck[i]!.depth).ToArray();
        // The five depths run from max_deck_card + 1 down to max_deck_card − 3, highest first, and
        // the waits below fall by 0.06 from record to record.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => field.max_deck_card + 1 - i).ToArray(), depths);
        var waits = Records<ExtraAddMoveCardView>(field).Select(v => MathF.Round(v.tmwait, 2)).ToArray();
        Assert.Equal([0.38f, 0.32f, 0.26f, 0.2f, 0.14f], waits);
        Assert.Equal((1, 0), (field.GetUserExtraUseCount(), field.GetTotalLevelExtra()));
        Assert.False(Records<EnableBoosterView>(field).Single(v => v.booster_type == PlayerItemType.extra).enable);
        Assert.True(field.IsBoosterEnableWait(PlayerItemType.extra));
        Assert.True(field.IsTipsActWait());
    }

    /// <summary>
    /// Each case asks for the booster to be enabled; extra and wild still come out disabled without
    /// the level's permission, while coins needs none.
    /// </summary>
    [Theory]
    [InlineData(PlayerItemType.extra, false, false)]
    [InlineData(PlayerItemType.extra, true, true)]
    [InlineData(PlayerItemType.wild, false, false)]
    [InlineData(PlayerItemType.undo, true, true)]
    [InlineData(PlayerItemType.coins, false, true)]
    public void AnEnableRecordIsLiveOnlyWhenTheLevelPermitsTheBooster(PlayerItemType type, bool permitted, bool live)
    {
        var field = Empty(Config(permitted));
        field.EnableBoosterView(type, true);
        Assert.Equal(live, Records<EnableBoosterView>(field).Single().enable);
    }

    [Fact]
    public void TheWildBoosterPutsAWildOnTheHandAndFreezesTheCardsBelow()
    {
        var field = Start(Row([At(0, CardType.c_6), At(1, CardType.c_q)], CardType.c_5, SuitType.heart, CardType.c_k));
        // The tap puts the 6 on the 5, so two cards lie below the wild, which takes depth 2.
        field.OnCardTap(1);
        field.AddWildCard();
        var wild = field.GetUpHandCard()!;
        Assert.Equal((CardType.wild, StartCardPlace.combo, 2), (wild.card, wild.place, wild.depth));
        Assert.Equal(2, field.disabled_hand_card_arr.Count);
        Assert.Equal(1, field.GetUserWildUseCount());
        // The queen would not play on the 6, but a wild accepts it.
        Assert.True(field.IsPutCard(Cell(field, 2)));
        field.OnCardTap(2);
        Assert.Equal(CardType.c_q, field.GetUpHandCard()!.card);
        Assert.True(field.IsUndoPossible());
        // The undo takes back the queen and stops at the wild: the cards below it are frozen, so
        // no further undo is possible.
        field.CardPlayUndo();
        Assert.Same(wild, field.GetUpHandCard());
        Assert.False(field.IsUndoPossible());
    }

    [Fact]
    public void AWildOnAnEmptyHandFreezesNothing()
    {
        var field = Start(Row([At(0, CardType.c_6, CardModifier.ice), At(1, CardType.c_2)], CardType.c_5, SuitType.heart));
        field.OnCardTap(1);
        // Earlier records are cleared so that the last check sees only those AddWildCard makes.
        field.ClearViewTables();
        field.AddWildCard();
        Assert.Equal(0, field.disabled_hand_card_arr.Count);
        Assert.DoesNotContain(Records<EnableBoosterView>(field), v => v.booster_type == PlayerItemType.undo);
    }

    /// <summary>
    /// The hint needs a combo exactly one card short, 5 of 6 here, and at least one card on the
    /// field: 4 of 6 or an empty field shows nothing.
    /// </summary>
    [Theory]
    [InlineData(6, 5, 1, true)]
    [InlineData(6, 4, 1, false)]
    [InlineData(6, 5, 0, false)]
    public void TheWildHintShowsWhenOneCardWouldFinishTheCombo(int length, int counted, int extra_field, bool shows)
    {
        var cells = new List<CellData>();
        for (int i = 0; i < extra_field; i++) cells.Add(At(i, CardType.c_9));
        var field = Start(Row(cells.ToArray(), CardType.c_5, SuitType.heart, CardType.c_k), Config(true, Combo(ComboType.star, length)));
        field.RestoreCombo(0, 0, counted);
        field.AddComboWildCardShow();
        Assert.Equal(shows, Records<WildCardComboMove>(field).Count == 1);
    }
}
