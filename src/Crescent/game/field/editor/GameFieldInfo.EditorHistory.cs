// Snapshots of the edited level (undo and redo) and the edit-action log (EditorHistory).
public partial class GameFieldInfo
{
    public void AddEditorUndo() => editor.AddEditorUndo();
    public void EditorUndo() => editor.EditorUndo();
    public void EditorRedo() => editor.EditorRedo();
    public EditActionInfo CardToEditAction(Cell card, EditActionInfo info) => editor.CardToEditAction(card, info);
    public void AddEditAction(EditAct type, Cell card) => editor.AddEditAction(type, card);
}
