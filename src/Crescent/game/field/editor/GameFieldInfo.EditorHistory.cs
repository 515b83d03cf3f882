// Snapshots of the edited level (undo and redo) and the edit-action log.
public partial class GameFieldInfo
{
    /// <summary>Records the field when a change is pending; snapshots newer than the shown one are dropped first.</summary>
    public void AddEditorUndo()
    {
        if (!editor.field_changed) return;
        int n = editor.data_change_save_array.Count, s = editor.selected_change_save_index;
        if (s < n - 1)
            for (int i = n - 1; i >= Math.Max(s, 1); i--) editor.data_change_save_array.RemoveItem(i);
        editor.data_change_save_array.AddItem(GetData());
        editor.field_changed = false;
        editor.selected_change_save_index = editor.data_change_save_array.Count - 1;
        ModelLog.Trace(string.Format("editor undo problem: AddEditorUndo editor.selected_change_save_index={0}, arr={1}",
            editor.selected_change_save_index, editor.data_change_save_array.Count));
    }

    public void EditorUndo()
    {
        int target = editor.selected_change_save_index == 0 ? 0 : editor.selected_change_save_index - 1;
        if (target < 0 || target >= editor.data_change_save_array.Count) return;
        editor.selected_change_save_index = target;
        CreateField(editor.data_change_save_array[target], FieldMode.undo);
        ModelLog.Trace(string.Format("editor undo problem: undo editor.selected_change_save_index={0} editor.data_change_save_array.Count={1}",
            editor.selected_change_save_index, editor.data_change_save_array.Count));
    }

    public void EditorRedo()
    {
        int n = editor.data_change_save_array.Count;
        ModelLog.Trace(string.Format("editor undo-redo: redo editor.selected_change_save_index={0} editor.data_change_save_array.Count={1}",
            editor.selected_change_save_index, n));
        int target = editor.selected_change_save_index >= n ? n - 1 : editor.selected_change_save_index + 1;
        if (target < 0 || target >= n) return;
        editor.selected_change_save_index = target;
        CreateField(editor.data_change_save_array[target], FieldMode.redo);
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
        if (editor.act_count == 0) return;
        if (editor.act_item < editor.edit_actions.Count - 1)
            for (int i = editor.edit_actions.Count - 1; i >= editor.act_item; i--) editor.edit_actions.RemoveItem(i);
        var group = editor.edit_actions.AddItem();
        group.Clear();
        var info = CardToEditAction(card, group.AddItem());
        info.act_type = type;
        if (editor.edit_actions.Count > editor.act_count) editor.edit_actions.RemoveItem(0);
        editor.act_item = editor.edit_actions.Count - 1;
    }
}
