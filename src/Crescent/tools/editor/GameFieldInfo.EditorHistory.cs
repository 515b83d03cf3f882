// Snapshots of the edited level (undo and redo) and the edit-action log.
public partial class GameFieldInfo
{
    /// <summary>
    /// The action log, oldest group first. AddEditAction puts a single action in each group it
    /// adds.
    /// </summary>
    public readonly lPoolInfo<lPoolInfo<EditActionInfo>> edit_actions = new();

    /// <summary>Records the field when a change is pending; snapshots newer than the shown one are dropped first.</summary>
    public void AddEditorUndo()
    {
        // Without a pending change nothing is recorded, so callers may ask for a snapshot after
        // any operation.
        if (!field_changed) return;
        int n = data_change_save_array.Count, s = selected_change_save_index;
        if (s < n - 1)
            for (int i = n - 1; i >= Math.Max(s, 1); i--) data_change_save_array.RemoveItem(i);
        data_change_save_array.AddItem(GetData());
        field_changed = false;
        // The new snapshot is last in the list and becomes the shown one, leaving nothing to redo.
        selected_change_save_index = data_change_save_array.Count - 1;
        ModelLog.Trace(string.Format("editor undo problem: AddEditorUndo selected_change_save_index={0}, arr={1}",
            selected_change_save_index, data_change_save_array.Count));
    }

    public void EditorUndo()
    {
        // Steps back one snapshot: index 3 goes to 2, while 0 stays at 0 and reloads the first
        // snapshot. With no snapshots the range test below returns before anything is touched.
        int target = selected_change_save_index == 0 ? 0 : selected_change_save_index - 1;
        if (target < 0 || target >= data_change_save_array.Count) return;
        selected_change_save_index = target;
        CreateField(data_change_save_array[target], FieldMode.undo);
        ModelLog.Trace(string.Format("editor undo problem: undo selected_change_save_index={0} data_change_save_array.Count={1}",
            selected_change_save_index, data_change_save_array.Count));
    }

    public void EditorRedo()
    {
        int n = data_change_save_array.Count;
        ModelLog.Trace(string.Format("editor undo-redo: redo selected_change_save_index={0} data_change_save_array.Count={1}",
            selected_change_save_index, n));
        // Steps forward one snapshot. With four of them, index 2 goes to 3, while 3 gives 4 and
        // the range test returns with the field unchanged.
        int target = selected_change_save_index >= n ? n - 1 : selected_change_save_index + 1;
        if (target < 0 || target >= n) return;
        selected_change_save_index = target;
        CreateField(data_change_save_array[target], FieldMode.redo);
    }

    /// <summary>
    /// Copies the card's id, position, angle and depth into the caller's object and returns that
    /// same object; act_type is left for the caller to set.
    /// </summary>
    public EditActionInfo CardToEditAction(Cell card, EditActionInfo info)
    {
        info.card_id = card.card_id;
        info.x = card.x;
        info.y = card.y;
        info.angle = card.angle;
        info.depth = card.depth;
        return info;
    }

    public void AddEditAction(EditAct type, Cell card)
    {
        // act_count is the most groups the log keeps, and 0 turns logging off.
        if (act_count == 0) return;
        if (act_item < edit_actions.Count - 1)
            for (int i = edit_actions.Count - 1; i >= act_item; i--) edit_actions.RemoveItem(i);
        var group = edit_actions.AddItem();
        group.Clear();
        var info = CardToEditAction(card, group.AddItem());
        info.act_type = type;
        // Drops the oldest group once the limit is passed. act_item is set after this, since the
        // removal shifts the indexes down by one.
        if (edit_actions.Count > act_count) edit_actions.RemoveItem(0);
        act_item = edit_actions.Count - 1;
    }
}
