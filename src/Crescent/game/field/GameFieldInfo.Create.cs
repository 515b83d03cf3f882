// Field creation, owned by FieldBuilder
public partial class GameFieldInfo
{
    public void SetConfig(Config config) => build.SetConfig(config);
    public Config GetConfig() => config;
    public void CreateField(GameWrapData? record, FieldMode mode) => build.CreateField(record, mode);
    public int GetCreateDeckCardCount(float p) => build.GetCreateDeckCardCount(p);
    /// <summary>
    /// Rounds towards positive infinity: 2.1 gives 3, 2.0 stays 2 and -2.1 gives -2.
    /// </summary>
    internal static int CeilF(float value) => (int)MathF.Ceiling(value);
    public void AfterCreateData() => build.AfterCreateData();
    public void PrepareComboInfo() => build.PrepareComboInfo();
    /// <summary>
    /// Restarting goes through the same builder that creates the field, so both share its state.
    /// </summary>
    public void RestartField() => build.RestartField();
    public void CreateDeck(int count) => build.CreateDeck(count);
}
