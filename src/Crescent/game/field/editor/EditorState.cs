/// <summary>
/// What the editor keeps on a field apart from the level: the snapshots of the edited level for undo and redo
/// with the one shown, whether a change waits to be snapshot, the edit-action log with its limit and place,
/// the depth picked for new cards (−1: none), and the scratch list of the spacing checks' overlap areas.
/// </summary>
public sealed class EditorState
{
    public readonly cPoolInfo<GameWrapData> data_change_save_array = new();
    public int selected_change_save_index;
    public bool field_changed;
    public int act_count = 100, act_item, selected_depth = -1;
    public readonly lPoolInfo<lPoolInfo<EditActionInfo>> edit_actions = new();
    internal readonly List<Cell> clip_layer_pool = [];
}
