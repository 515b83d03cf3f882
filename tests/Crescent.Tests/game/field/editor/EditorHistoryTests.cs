/*
 * Checks the editor's undo history, a list of snapshots with an index to the one shown, along with
 * the card setters that write to it, the action log and the quick win. The tests mostly start from
 * WithSnapshots, which builds a field and records a known number of states, then undo, redo or
 * edit and compare the count, the index and card positions. The second class reads the log lines
 * the same steps write, and so it has to change a log level shared with other tests and put it
 * back.
 */
using static EditorFixture;
using static FieldFixture;

public class EditorHistoryTests
{
    /// <summary>
    /// Building the field already records one snapshot, so the loop starts at 1 and adds count - 1
    /// more. Each pass moves card 1 right by 10: a count of 3 leaves x at -400, -390 and -380 in
    /// the snapshots, with the index on the last, 2.
    /// </summary>
    private static GameFieldInfo WithSnapshots(int count)
    {
        var field = Edit(Card(1, -400, 100), Card(2, 0, 100));
        for (int i = 1; i < count; i++)
        {
            field.SetNewCardDeltaPosHover(field.C(1), 10, 0);
            field.AddEditorUndo();
        }
        return field;
    }

    [Fact]
    public void LoadingGivesOneSnapshotAndAMoveASecond()
    {
        var field = WithSnapshots(1);
        Assert.Equal((1, 0), (field.editor.data_change_save_array.Count, field.editor.selected_change_save_index));
        // Nothing changed since the load, so recording here must leave the count at 1. Only the
        // move below makes a second snapshot.
        field.AddEditorUndo();
        Assert.Equal(1, field.editor.data_change_save_array.Count);
        field.SetNewCardDeltaPosHover(field.C(1), 10, 0);
        field.AddEditorUndo();
        Assert.Equal((2, 1), (field.editor.data_change_save_array.Count, field.editor.selected_change_save_index));
        Assert.False(field.editor.field_changed);
    }

    [Fact]
    public void AChangeAfterUndoingToTheStartKeepsOnlyTheLoadedLevel()
    {
        var field = WithSnapshots(3);
        var original = field.editor.data_change_save_array[0];
        // The index walks from 2 to 1 to 0, which brings card 1 back from -380 to its loaded -400.
        field.EditorUndo();
        field.EditorUndo();
        Assert.Equal(-400f, field.C(1).x);
        field.SetNewCardDeltaPosHover(field.C(2), 5, 0);
        // Recording at index 0 discards snapshots 1 and 2 and appends the new state, giving two
        // entries. The loaded level has to remain the same object, not an equal rebuild.
        field.AddEditorUndo();
        Assert.Equal((2, 1), (field.editor.data_change_save_array.Count, field.editor.selected_change_save_index));
        Assert.Same(original, field.editor.data_change_save_array[0]);
    }

    [Fact]
    public void AChangeAfterOneUndoDropsTheShownSnapshotToo()
    {
        var field = WithSnapshots(4);
        var kept = field.editor.data_change_save_array[1];
        field.EditorUndo();
        Assert.Equal(2, field.editor.selected_change_save_index);
        // The undo went from index 3 to 2. Recording a change now drops snapshot 2, the one on
        // show, as well as 3, then appends: 0, 1 and the new one make three, with the index on 2.
        field.SetNewCardDeltaPosHover(field.C(2), 5, 0);
        field.AddEditorUndo();
        Assert.Equal((3, 2), (field.editor.data_change_save_array.Count, field.editor.selected_change_save_index));
        Assert.Same(kept, field.editor.data_change_save_array[1]);
    }

    [Fact]
    public void UndoAtTheStartRebuildsItAndRedoAtTheEndDoesNothing()
    {
        var field = WithSnapshots(2);
        field.EditorUndo();
        // Written straight to the card and not recorded, so the value can only disappear if the
        // undo at index 0 rebuilds the field from its snapshot.
        field.C(1).x = 777;
        field.EditorUndo();
        Assert.Equal((0, -400f), (field.editor.selected_change_save_index, field.C(1).x));
        Assert.Equal(FieldMode.edit, field.field_mode);
        field.EditorRedo();
        Assert.Equal((1, -390f), (field.editor.selected_change_save_index, field.C(1).x));
        // The same kind of mark at the other end: the index is already on the last snapshot, so
        // redo must not rebuild and the 5 has to survive.
        field.C(1).x = 5;
        field.EditorRedo();
        Assert.Equal(5f, field.C(1).x);
        Assert.Equal(2, field.editor.data_change_save_array.Count);
    }

    [Fact]
    public void EverySetterCallRecordsASnapshotEvenWithTheSameValue()
    {
        var field = WithSnapshots(1);
        // Unlike a bare AddEditorUndo, a setter records even when the value stays the same: one
        // loaded snapshot plus two calls make three.
        field.SetEditCardSuit(1, SuitType.heart);
        field.SetEditCardSuit(1, SuitType.heart);
        Assert.Equal(3, field.editor.data_change_save_array.Count);
        Assert.Equal((int)SuitType.heart, field.editor.data_change_save_array[2]!.carr.First(e => e.id == 1).s);
        // No card has id 99, so the setter must leave the history alone.
        field.SetEditCardType(99, CardType.c_5);
        Assert.Equal(3, field.editor.data_change_save_array.Count);
    }

    [Fact]
    public void ChipsCountFollowsTheChipsModifiers()
    {
        var field = WithSnapshots(1);
        field.SetEditCardMod(1, CardModifier.chips);
        // The count follows the cards that carry the modifier, not the calls: setting chips twice
        // on one card still counts 1, and replacing it with ice takes that 1 away.
        field.SetEditCardMod(1, CardModifier.chips);
        Assert.Equal(1, field.chips_count);
        field.SetEditCardMod(1, CardModifier.ice);
        field.SetEditCardMod(2, CardModifier.ice);
        Assert.Equal(0, field.chips_count);
    }

    [Fact]
    public void OnlyACurtainCanBeClosed()
    {
        var field = WithSnapshots(1);
        field.SetEditCardMod(1, CardModifier.ice);
        // Ice cannot be closed, so the request is ignored and the card stays open. A curtain
        // closes its card as soon as it is set, without a separate call.
        field.SetEditCardModOpen(1, false);
        Assert.True(field.C(1).is_open);
        field.SetEditCardMod(2, CardModifier.curtain);
        Assert.False(field.C(2).is_open);
        field.SetEditCardModOpen(2, true);
        Assert.True(field.C(2).is_open);
        // Slot 3 is stored in modifier_suit_3, while the unknown slot 7 must change nothing, which
        // the untouched modifier_suit shows.
        field.SetEditCardModSuit(2, 3, SuitType.clubs);
        field.SetEditCardModSuit(2, 7, SuitType.heart);
        Assert.Equal((SuitType.clubs, SuitType.none), (field.C(2).modifier_suit_3, field.C(2).modifier_suit));
    }

    [Fact]
    public void TheActionLogKeepsItsCapacity()
    {
        var field = WithSnapshots(1);
        field.editor.SetActionLimit(2);
        // Three actions against a limit of 2 leave two entries and act_item on the last of them,
        // 1.
        for (int i = 0; i < 3; i++) field.AddEditAction(EditAct.set_card, field.C(1));
        Assert.Equal((2, 1), (field.editor.edit_actions.Count, field.editor.act_item));
        Assert.Equal(EditAct.set_card, field.editor.edit_actions[1]![0]!.act_type);
        // With 0 set as the limit, a further action neither empties the log nor makes it grow.
        field.editor.SetActionLimit(0);
        field.AddEditAction(EditAct.get_card, field.C(1));
        Assert.Equal(2, field.editor.edit_actions.Count);
    }

    [Fact]
    public void TheQuickWinPlaysEveryFieldCardAndStartsTheWin()
    {
        // An iced card and a pair 20 apart at depths 0 and 1, so the win has to get past both a
        // modifier and a cover.
        var field = Edit(Card(1, -400, 100, mod: CardModifier.ice), Card(2, 0, 100, 0), Card(3, 20, 100, 1));
        field.SetEditLevelComplete();
        Assert.Equal(0, field.GetFieldCardCount());
        Assert.True(field.IsCompleteViewExists());
        Assert.All(new[] { 1, 2, 3 }, id => Assert.True(CardKinds.IsPlainRank(field.C(id).card) && field.C(id).modifier == CardModifier.none));
    }
}

[Collection(GlobalStateCollection.Name)] // shares CDebug's log level
public sealed class EditorHistoryLogTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the level from before the
    /// test changes it, ready for Dispose to restore.
    /// </summary>
    private readonly Kit.Utilites.LogLevel _level = Kit.Utilites.CDebug.GetLogLevel();

    public EditorHistoryLogTests() => Kit.Utilites.CDebug.SetLogLevel(Kit.Utilites.LogLevel.level0);

    public void Dispose() => Kit.Utilites.CDebug.SetLogLevel(_level);

    [Fact]
    public void Recording_undoing_and_redoing_log_the_shown_index_and_the_snapshot_count()
    {
        var field = Edit(Card(1, -400, 100), Card(2, 0, 100));
        // Capturing starts after the build, which keeps the checked lines to the one record, undo
        // and redo below.
        using var log = EngineLog.Capture();
        field.SetNewCardDeltaPosHover(field.C(1), 10, 0);
        field.AddEditorUndo();
        field.EditorUndo();
        field.EditorRedo();
        var lines = log.Texts(EngineLogType.Log).ToList();
        // Only the line endings are compared. The undo line shows the index after its step, 1 to
        // 0, but the redo line shows it before its step, so it also reads 0 although the field
        // ends on snapshot 1.
        Assert.Contains(lines, l => l.EndsWith("editor undo problem: AddEditorUndo selected_change_save_index=1, arr=2", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.EndsWith("editor undo problem: undo selected_change_save_index=0 data_change_save_array.Count=2", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.EndsWith("editor undo-redo: redo selected_change_save_index=0 data_change_save_array.Count=2", StringComparison.Ordinal));
    }
}
