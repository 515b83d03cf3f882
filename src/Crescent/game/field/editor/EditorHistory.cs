/// <summary>
/// The snapshot history of the edited level, for undo and redo, with the one the field shows and whether a change
/// waits to be recorded; and the edit-action log with its limit and current group.
/// Invariant: the shown index lies inside the snapshot list whenever the list is not empty; snapshot 0 is the level
/// as loaded in edit mode and a new snapshot never drops it; the pending flag is set by every change no snapshot
/// holds yet and cleared when one is recorded or the field is built anew; the log holds at most the limit it had at
/// its last entry, the current group last.
/// </summary>
public sealed class EditorHistory
{
    private readonly GameFieldInfo f;

    internal EditorHistory(GameFieldInfo f) => this.f = f;

    /// <summary>The snapshots, oldest first; index 0 is the level as loaded.</summary>
    public cPoolInfo<GameWrapData> data_change_save_array { get; } = new();
    public int selected_change_save_index { get; private set; }
    public bool field_changed { get; private set; }
    public lPoolInfo<lPoolInfo<EditActionInfo>> edit_actions { get; } = new();
    public int act_count { get; private set; } = 100;
    public int act_item { get; private set; }

    /// <summary>A change no snapshot holds yet.</summary>
    public void MarkChanged() => field_changed = true;

    /// <summary>A field build: nothing is pending; a build other than undo or redo starts the history again.</summary>
    public void Reset(FieldMode mode)
    {
        field_changed = false;
        if (mode == FieldMode.undo || mode == FieldMode.redo) return;
        data_change_save_array.Clear();
        selected_change_save_index = 0;
    }

    /// <summary>Snapshot 0: the level as an edit-mode build loaded it.</summary>
    public void AddLoadedLevel(GameWrapData record) => data_change_save_array.AddItem(record);

    /// <summary>The edit-action log's capacity; 0 switches it off.</summary>
    public void SetActionLimit(int count) => act_count = count;

    /// <summary>Records the field when a change is pending; snapshots newer than the shown one are dropped first.</summary>
    public void AddEditorUndo()
    {
        if (!field_changed) return;
        int n = data_change_save_array.Count, s = selected_change_save_index;
        if (s < n - 1)
            for (int i = n - 1; i >= Math.Max(s, 1); i--) data_change_save_array.RemoveItem(i);
        data_change_save_array.AddItem(f.GetData());
        field_changed = false;
        selected_change_save_index = data_change_save_array.Count - 1;
        ModelLog.Trace(string.Format("editor undo problem: AddEditorUndo selected_change_save_index={0}, arr={1}",
            selected_change_save_index, data_change_save_array.Count));
    }

    public void EditorUndo()
    {
        int target = selected_change_save_index == 0 ? 0 : selected_change_save_index - 1;
        if (target < 0 || target >= data_change_save_array.Count) return;
        selected_change_save_index = target;
        f.CreateField(data_change_save_array[target], FieldMode.undo);
        ModelLog.Trace(string.Format("editor undo problem: undo selected_change_save_index={0} data_change_save_array.Count={1}",
            selected_change_save_index, data_change_save_array.Count));
    }

    public void EditorRedo()
    {
        int n = data_change_save_array.Count;
        ModelLog.Trace(string.Format("editor undo-redo: redo selected_change_save_index={0} data_change_save_array.Count={1}",
            selected_change_save_index, n));
        int target = selected_change_save_index >= n ? n - 1 : selected_change_save_index + 1;
        if (target < 0 || target >= n) return;
        selected_change_save_index = target;
        f.CreateField(data_change_save_array[target], FieldMode.redo);
    }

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
        if (act_count == 0) return;
        if (act_item < edit_actions.Count - 1)
            for (int i = edit_actions.Count - 1; i >= act_item; i--) edit_actions.RemoveItem(i);
        var group = edit_actions.AddItem();
        group.Clear();
        var info = CardToEditAction(card, group.AddItem());
        info.act_type = type;
        if (edit_actions.Count > act_count) edit_actions.RemoveItem(0);
        act_item = edit_actions.Count - 1;
    }
}
