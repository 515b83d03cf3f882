/*
 * Checks the tables in which a model keeps its view records, one table per record type, and the
 * pooling of those records. The tests add and remove records through the model, then look at
 * counts, object identity and flags to see what is reused and what is reset. They also pin down
 * how a clearing pass differs for a headless model, and that the quick emptiness checks agree with
 * the tables before and after such a pass. HookView, at the end, writes its clean-up calls to a
 * list so that their order can be compared.
 */
using static FieldFixture;

public class ViewTableTests
{
    private sealed class Probe
    {
        public readonly List<string> Calls = new();
    }

    /// <summary>
    /// Indexes 0 and 142 pin both ends of the table order, so a new record type changes these
    /// numbers. The Assert.Same lines show that a named field and the look-up by type lead to one
    /// object.
    /// </summary>
    [Fact]
    public void EveryRecordTypeHasItsTableFromTheStart()
    {
        var field = Model();
        Assert.Equal(143, field.ViewTableCount);
        Assert.Equal(10, field.table_undo_dic.Count);
        Assert.Equal(typeof(CardView), field.GetViewTableInfo(0).type);
        Assert.Equal(typeof(ComboNextUndoView), field.GetViewTableInfo(142).type);
        Assert.Same(field.complete_table, field.GetViewTable<GameCompleteView>());
        Assert.Same(field.user_act_card_info_table, field.GetUndoTable<GameFieldInfo.UserActCardInfo>());
    }

    /// <summary>
    /// Removal clears active and init but leaves the other fields, and the next AddView hands the
    /// same object out again. Here value is still 42 under the new card id 8, so whoever adds a
    /// record must set each field it relies on.
    /// </summary>
    [Fact]
    public void ARemovedRecordComesBackWithItsOldValues()
    {
        var field = Model();
        var table = field.GetViewTable<ConsoleCoinsChainView>();
        field.AddView<ConsoleCoinsChainView>(1);
        var middle = field.AddView<ConsoleCoinsChainView>(7);
        field.AddView<ConsoleCoinsChainView>(3);
        int capacity = table.Capacity;
        middle.value = 42;
        middle.init = true;
        field.RemoveView(middle);
        Assert.Equal(2, table.Count);
        Assert.False(middle.active || middle.init);
        var again = field.AddView<ConsoleCoinsChainView>(8);
        Assert.Equal(capacity, table.Capacity);
        Assert.Same(middle, again);
        Assert.True(again.active);
        Assert.False(again.init);
        Assert.Equal((8, 42), (again.card_id, again.value));
        Assert.True(table.Changed);
    }

    /// <summary>
    /// Several records may share a card id, and one removal takes them all: 4 records become 1.
    /// Removing an id that has none, such as 9, changes nothing.
    /// </summary>
    [Fact]
    public void RemovingByCardIdTakesEveryRecordOfThatCard()
    {
        var field = Model();
        for (int i = 0; i < 3; i++) field.AddView<EmptyMoveView>(5);
        field.AddView<EmptyMoveView>(6);
        field.RemoveView<EmptyMoveView>(9);
        Assert.Equal(4, field.GetViewTable<EmptyMoveView>().Count);
        field.RemoveView<EmptyMoveView>(5);
        Assert.Equal(1, field.GetViewTable<EmptyMoveView>().Count);
        Assert.False(field.IsViewExists<EmptyMoveView>(5));
        Assert.True(field.IsViewExists<EmptyMoveView>(6));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClearingTheTablesEmptiesThemAndCallsTheHooksOnceUnlessNoBoardDrawsTheModel(bool headless)
    {
        var field = Model();
        field.Headless = headless;
        var a = field.AddView<HookView>(1);
        var b = field.AddView<HookView>(2);
        var log = new List<string>();
        // Both records write to one list, so the order across them shows: the clear hook runs for
        // the whole table before the first remove hook.
        a.Log = b.Log = log;
        field.AddView<CardView>(1);
        field.ClearViewTables();
        // nothing was bound to a headless model's records: there is nothing to let go
        Assert.Equal(headless ? [] : new[] { "clear 1", "clear 2", "remove 1", "remove 2" }, log);
        for (int i = 0; i < field.ViewTableCount; i++) Assert.Equal(0, field.GetViewTableInfo(i).count);
        // A headless pass empties the counts but leaves the records as they are, so active stays
        // true; the count, not the flag, tells what is in a table.
        Assert.Equal(headless, a.active);
        // handed out again, a record starts as a new one either way
        a.init = true;
        int capacity = field.GetViewTable<HookView>().Capacity;
        HookView? again = null;
        // Which pooled record comes first is not fixed here, so records are added until a turns
        // up, at most as many as the table has room for.
        for (int k = 0; k < capacity && !ReferenceEquals(again, a); k++) again = field.AddView<HookView>(3 + k);
        Assert.Same(a, again);
        Assert.True(a.active && !a.init);
    }

    [Fact]
    public void AfterTheClearingPassTheChecksAnswerAsTheTablesDo()
    {
        // past a clearing pass with nothing added since, the checks answer without looking at a table
        var field = Model();
        field.ClearViewTables();
        Assert.True(field.IsViewTableEmpty<CardFallView>());
        Assert.False(field.IsViewExists<CardFallView>(4));
        Assert.False(field.IsTipsActWait());
        field.AddView<CardFallView>(4);
        field.AddView<TipsActWaitView>(-1);
        Assert.False(field.IsViewTableEmpty<CardFallView>());
        Assert.True(field.IsViewExists<CardFallView>(4));
        Assert.False(field.IsViewExists<CardFallView>(5));
        Assert.True(field.IsViewTableEmpty<MoveToScoreView>());
        Assert.True(field.IsTipsActWait());
        // Taking one record out must not bring the quick answers back, as the tips record is still
        // live and has to be found.
        field.RemoveView<CardFallView>(4);
        Assert.True(field.IsViewTableEmpty<CardFallView>());
        Assert.True(field.IsTipsActWait());
        // the next pass, with nothing left to clear, lets the checks answer on their own again
        field.ClearViewTables();
        Assert.False(field.IsTipsActWait());
        field.ClearViewTables();
        field.AddView<CardFallView>(6);
        Assert.True(field.IsViewExists<CardFallView>(6));
        field.ClearViewTables();
        Assert.False(field.IsViewExists<CardFallView>(6));
        Assert.True(field.IsViewTableEmpty<CardFallView>());
    }

    /// <summary>
    /// The flag is put down on one table first, so that a true afterwards can only come from the
    /// update; a second table is sampled beside it.
    /// </summary>
    [Fact]
    public void UpdatingTheTablesMarksEveryTableChanged()
    {
        var field = Model();
        field.GetViewTable<CardView>().Changed = false;
        field.UpdateViewTables();
        Assert.True(field.GetViewTable<CardView>().Changed);
        Assert.True(field.GetViewTable<BotTapWait>().Changed);
    }

    /// <summary>
    /// A table fetched once stays valid when the model builds another level, and the build leaves
    /// one CardView per card.
    /// </summary>
    [Fact]
    public void ARebuiltModelKeepsItsTableObjects()
    {
        var field = Model();
        var table = field.GetViewTable<CardView>();
        field.CreateField(ReserveLevels.Get(0), FieldMode.play);
        Assert.Same(table, field.GetViewTable<CardView>());
        Assert.Equal(field.cardarr.Count, table.Count);
    }

    [Fact]
    public void ClearingOneCardsViewsLeavesTheOthers()
    {
        var field = Play(ReserveLevels.Get(0));
        int cards = field.GetViewTable<CardView>().Count;
        field.ClearViews(1);
        Assert.False(field.IsViewExists<CardView>(1));
        Assert.Equal(cards - 1, field.GetViewTable<CardView>().Count);
    }
}

/// <summary>A record that reports its clean-up hooks.</summary>
public sealed class HookView : BaseView
{
    /// <summary>
    /// Stays null until a test sets it, and the hooks then report nothing.
    /// </summary>
    public List<string>? Log;

    public override void OnClearView() => Log?.Add("clear " + card_id);

    public override void OnRemove() => Log?.Add("remove " + card_id);
}
