/*
 * Covers the field model's counters, sound events, card views and sort orders, mostly by reading
 * the view tables that its methods fill. Tests of a single method start from a bare Model, while
 * those that need dealt cards or a running level go through Play. The sort test needs no field and
 * calls the comparers directly.
 */
using static FieldFixture;

public class CountersTests
{
    /// <summary>
    /// Each combo step adds 0.284, so 6 gives 1.704. Seven steps would give 1.988, but from there
    /// on the value is 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.284f)]
    [InlineData(6, 1.704f)]
    [InlineData(7, 2f)]
    [InlineData(12, 2f)]
    public void ComboMusicRisesWithTheComboCount(int count, float value)
    {
        var field = Model();
        field.RestoreCombo(0, 0, count);
        field.ChangeUserComboMusicInstance();
        var sound = field.GetViewTable<SoundEventView>()[0]!;
        Assert.Equal((WwiseName.music_intense, false, -1), (sound.name, sound.is_single, sound.card_id));
        Assert.Equal(value, sound.value, 4);
    }

    [Fact]
    public void OneClearStopsEveryLoopOfThatCardAndEvent()
    {
        var field = Model();
        field.CreateSoundLoopEvent(WwiseName.bomb_fuse_loop, WwiseName.bomb_fuse_loop_stop, 0, 4);
        field.CreateSoundLoopEvent(WwiseName.bomb_fuse_loop, WwiseName.bomb_fuse_loop_stop, 0, 4);
        field.CreateSoundLoopEvent(WwiseName.bomb_fuse_loop, WwiseName.bomb_fuse_loop_stop, 0, 5);
        // Both loops of card 4 go in one call, although they were created separately; the loop of
        // card 5 has the same event name and must stay.
        field.ClearSoundLoopEvent(WwiseName.bomb_fuse_loop, 4);
        var table = field.GetViewTable<SoundLoopEventView>();
        Assert.Equal(1, table.Count);
        Assert.Equal(5, table[0]!.card_id);
    }

    [Fact]
    public void CountersNeverGoBelowZeroAndReportEachChangeOfDirection()
    {
        var field = Play(ReserveLevels.Get(0));
        // Drops the views made while the level started, so the counts below cover only this test's
        // changes.
        field.ClearViewTables();
        field.ChangeUserCoinsCount(30, CoinsAnalyticView.CoinsType.card);
        // 30 - 50 stops at 0, and the cut-off change still adds its own analytics view.
        field.ChangeUserCoinsCount(-50, CoinsAnalyticView.CoinsType.card);
        Assert.Equal(0, field.GetUserCoinsCount());
        Assert.Equal(2, field.GetViewTable<CoinsAnalyticView>().Count);

        field.ChangeUserChipsCount(2);
        field.ChangeUserChipsCount(-1);
        field.ChangeUserChipsCount(3);
        Assert.Equal(4, field.GetUserChipsCount());
        var sync = field.GetViewTable<ConsoleChipsChainSyncView>();
        Assert.Equal(2, sync.Count);
        // The chips go 2, 1, 4. The reported values are the counts at the two turns, 2 before the
        // fall and 1 before the rise; the last rise has not turned yet, so 4 is not reported.
        Assert.Equal((2, 1), (sync[0]!.value, sync[1]!.value));

        field.ChangeUserStarCount(-1);
        Assert.Equal(0, field.GetUserStarCount());
    }

    [Fact]
    public void CardViewsFollowTheCardKind()
    {
        var field = Play(Level(Card(1, -600, 0, 0, CardType.wild), Card(2, 0, 0, 0, CardType.plus_3), Card(3, 600, 0, 0, CardType.sun),
            Card(4, 600, 400, 0, CardType.c_9, SuitType.heart, mod: CardModifier.ice), Hand(5, CardType.c_2, SuitType.clubs), Deck(6)));
        Assert.True(field.IsViewExists<WildCardView>(1));
        Assert.Equal(3, field.GetViewTable<PlusCardView>()[0]!.cardcount);
        Assert.True(field.IsViewExists<CardSunView>(3));
        Assert.True(field.IsViewExists<CardView>(4));
        // The ice view comes in addition to the normal card view and does not replace it.
        Assert.True(field.IsViewExists<CardIceModifierView>(4));
        Assert.True(field.IsViewExists<CorrectBottomView>(5));
        Assert.True(field.IsViewExists<CorrectBottomView>(6));
        // The hand card and the deck card have a bottom view, while field card 4 has none.
        Assert.False(field.IsViewExists<CorrectBottomView>(4));
    }

    [Fact]
    public void SortOrdersBreakTiesAsDocumented()
    {
        var a = new Cell { x = 5, y = 1 };
        var b = new Cell { x = 2, y = 1 };
        // A negative result puts the first argument first. With equal y, the smaller x comes
        // first.
        Assert.True(new SortCardPosByY().Compare(b, a) < 0);
        var c = new Cell { x = 2, y = 9 };
        // With equal x, the larger y comes first, so 9 precedes 1.
        Assert.True(new SortCardPos().Compare(c, b) < 0);
        Assert.True(new SortCardDepthDown().Compare(new Cell { depth = 4 }, new Cell { depth = 1 }) < 0);
        // NaN sorts ahead even of a hugely negative y.
        Assert.True(new SortCardOnShow().Compare(new Cell { y = float.NaN }, new Cell { y = -1e9f }) < 0);
    }
}
