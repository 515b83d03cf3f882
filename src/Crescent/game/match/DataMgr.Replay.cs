namespace Kit.Utilites
{
    public partial class DataMgr
    {
        // a recorded level arrived: the editor waiting for it replays it on the running model
        partial void OnReplayLevelLoaded(GameWrapData level, string levelName)
        {
            var match = WorldModelLocator.GetModelInstance<MatchMgr>();
            if (match == null || match.GetEditorState() != GameEditorState.loadreplay) return;
            var field = match.GetFieldInfo();
            if (field == null) return;
            field.CreateField(level, FieldMode.play);
            match.SetEditorState(GameEditorState.replay, false);
            match.GetGameEditor().level = levelName;
        }
    }
}
