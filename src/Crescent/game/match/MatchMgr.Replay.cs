using Kit.Utilites;

public partial class MatchMgr
{
    // a recorded level arrived: the editor waiting for it replays it on the running model
    private void OnReplayLevelLoaded(GameWrapData level, string levelName)
    {
        if (GetEditorState() != GameEditorState.loadreplay) return;
        var field = GetFieldInfo();
        if (field == null) return;
        field.CreateField(level, FieldMode.play);
        SetEditorState(GameEditorState.replay, false);
        GetGameEditor().level = levelName;
    }
}
