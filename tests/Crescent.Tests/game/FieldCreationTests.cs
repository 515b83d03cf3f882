/*
 * Builds fields from small hand-made levels and from reserve layouts, then checks what CreateField
 * leaves behind: deck size, combos, extras, hand card, ids and tutorial steps. Most tests set up a
 * config, call Play or Model from FieldFixture and read the finished field. The config has to be
 * filled in first, since the field is created inside Play. The last two tests go on to the deal-in
 * animation, where CreateShowFieldMoveView and CreateShowDeckMoveView fill view tables with waits
 * and start angles.
 */
using static FieldFixture;

public class FieldCreationTests
{
    /// <summary>
    /// Two rows of ten cards, none touching another: cards in a row are 180 apart against a width
    /// of 175, and the rows are 300 apart against a height of 255. The first two carry ice and the
    /// next three black colour ice. The deck entries are 22 and 23, and the flag decides whether 22
    /// has a fixed rank.
    /// </summary>
    private static GameWrapData DiffLevel(bool rankedDeckEntry)
    {
        var cards = new List<CellData>();
        for (int i = 0; i < 20; i++)
        {
            var mod = i < 2 ? CardModifier.ice : i < 5 ? CardModifier.color_ice_black : CardModifier.none;
            cards.Add(Card(i + 1, -900 + i * 90, 300 * (i % 2), i % 2, mod: mod));
        }
        cards.Add(Hand(21));
        cards.Add(Deck(22, rankedDeckEntry ? CardType.c_5 : CardType.none));
        cards.Add(Deck(23));
        return Level(cards.ToArray());
    }

    /// <summary>
    /// With diff set, the two deck entries of the file give way to a generated deck of 14. A single
    /// ranked entry is enough to keep the file's own deck of 2.
    /// </summary>
    [Theory]
    [InlineData(false, 14)]
    [InlineData(true, 2)]
    public void AGeneratedDeckReplacesTheFileDeckUnlessADeckEntryCarriesARank(bool ranked, int deck)
    {
        var config = PlayPolicy.DefaultConfig();
        config.diff = 50;
        var field = Model(1, config);
        field.CreateField(DiffLevel(ranked), FieldMode.edit);
        Assert.Equal(deck, field.GetDeckCount());
        Assert.Equal(deck, field.GetStartDeckCardCount());
        // Generated deck cards need ids that clash with no card of the level, and last_card_id
        // must not fall behind the highest one, or a later card could reuse an id.
        var ids = Enumerable.Range(0, field.cardarr.Count).Select(i => field.cardarr[i]!.card_id).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.True(field.last_card_id >= ids.Max());
    }

    [Fact]
    public void WithoutAComboListThreeStarCombosExist()
    {
        var field = Play(ReserveLevels.Get(1));
        Assert.Equal(new[] { 3, 5, 8 }, Enumerable.Range(0, 3).Select(i => field.combo_arr[i]!.card_count));
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(ComboType.star, field.combo_arr[i]!.type));
        Assert.Equal(3, field.combo_arr.Count);
    }

    /// <summary>
    /// The config asks for 10 cards and the field holds 8. A configured list also replaces the
    /// three default combos, so one entry gives one combo.
    /// </summary>
    [Fact]
    public void AComboLongerThanEightIsCut()
    {
        var config = PlayPolicy.DefaultConfig();
        config.combo_len = [new ComboInfoConfig { type = ComboType.add_gold_200, card_count = 10 }];
        var field = Play(ReserveLevels.Get(1), 1, config);
        Assert.Equal(1, field.combo_arr.Count);
        Assert.Equal(8, field.combo_arr[0]!.card_count);
        Assert.True(field.combo_arr[0]!.id > field.cardarr.Count);
    }

    /// <summary>
    /// At start index 0 the level's own sec value of 2 is used; at index 1 the config's
    /// total_level_extra of 5 takes its place. IsStartExpa holds in both cases, so it does not tell
    /// which count was applied.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 5)]
    public void TheDesignedExtraCountAppliesOnTheFirstStartOnly(int startIndex, int extra)
    {
        var config = PlayPolicy.DefaultConfig();
        config.start_index = startIndex;
        config.total_level_extra = 5;
        var level = ReserveLevels.Get(0);
        level.ise = 1;
        level.sec = 2;
        var field = Play(level, 1, config);
        Assert.Equal(extra, field.GetTotalLevelExtra());
        Assert.True(field.IsStartExpa());
    }

    /// <summary>
    /// Ids 1, 7 and 3 leave gaps, so the added hand card must avoid the used ids rather than follow
    /// the card count. It also gets a plain rank during the deal, like a hand card without a rank
    /// in the level.
    /// </summary>
    [Fact]
    public void ALevelWithoutAHandCardGetsOneAtTheDefaultPlaceWithAFreeId()
    {
        var field = Play(Level(Card(1, 0, 0), Card(7, 400, 0), Deck(3)));
        var hand = field.GetUpHandCard()!;
        Assert.Equal((0f, -672f), (hand.x, hand.y));
        Assert.True(hand.is_up);
        Assert.DoesNotContain(hand.card_id, new[] { 1, 7, 3 });
        Assert.True(field.last_card_id > hand.card_id);
        Assert.True(CardKinds.IsPlainRank(hand.card));
    }

    [Fact]
    public void StartIndexDropsTheTutorialStepsOfAPlayedLevelButNotOfAnEditorLevel()
    {
        var level = ReserveLevels.Get(0);
        level.tarr = [new GameTipsWrapData { lk = "tip" }];
        var config = PlayPolicy.DefaultConfig();
        config.start_index = 1;
        Assert.Empty(Play(level, 1, config).GetTipsArr());
        // The same level and config objects are used again, so this second build also relies on
        // the first one leaving level.tarr untouched.
        config.is_editor = true;
        Assert.Single(Play(level, 1, config).GetTipsArr());
    }

    /// <summary>
    /// The near card at depth 0 waits 0.1 and the far one at depth 1 waits 0.4. The tilt signs
    /// follow the side: the card at x 440 starts at -10 and 40, the one at x -1000 at 10 and -80.
    /// </summary>
    [Fact]
    public void FieldDealInWaitsGrowWithDistanceAndDepth()
    {
        var field = Play(Level(Card(1, 440, 0, 0), Card(2, -1000, 300, 1), Hand(3)));
        float total = field.CreateShowFieldMoveView(0);
        Assert.Equal(1.03f, total, 4);
        var table = field.GetViewTable<ShowFieldMoveView>();
        var near = Enumerable.Range(0, table.Count).Select(i => table[i]!).Single(v => v.card_id == 1);
        var far = Enumerable.Range(0, table.Count).Select(i => table[i]!).Single(v => v.card_id == 2);
        Assert.Equal((0.1f, -10f, 35f, 40f, 0.685f), (Round(near.tmwait), near.start_angle_x, Round(near.start_angle_y), Round(near.start_angle_z), Round(near.start_color)));
        Assert.Equal((0.4f, 10f, 70f, -80f, 0.37f), (Round(far.tmwait), far.start_angle_x, Round(far.start_angle_y), Round(far.start_angle_z), Round(far.start_color)));
        Assert.Equal(0, table[0]!.move_depth);
        Assert.Equal(3, table[1]!.move_depth);
    }

    /// <summary>
    /// Sixteen rows are the 15 deck cards plus the hand card; field card 1 gets none. The hand card
    /// is in the last row but has the shortest wait: 1.09 against 1.99 in row 0, a spread of 0.9
    /// over 15 gaps, or 0.06 a card if even.
    /// </summary>
    [Fact]
    public void DeckDealInStaggersFromTheDeepestCardToTheHandCard()
    {
        var cards = new List<CellData> { Card(1, 0, 0), Hand(2) };
        for (int i = 0; i < 15; i++) cards.Add(Deck(10 + i));
        var field = Play(Level(cards.ToArray()));
        float total = field.CreateShowDeckMoveView(1.03f);
        Assert.Equal(1.36f, total, 4);
        var table = field.GetViewTable<ShowDeckMoveView>();
        Assert.Equal(16, table.Count);
        Assert.Equal(1.99f, table[0]!.tmwait, 4);
        Assert.Equal(2, table[15]!.card_id);
        Assert.Equal(1.09f, table[15]!.tmwait, 4);
    }

    /// <summary>
    /// Tuples are compared exactly, without a tolerance, so float noise has to be rounded off
    /// first.
    /// </summary>
    private static float Round(float v) => MathF.Round(v, 4);
}
