// The level record of the model's cards, made by FieldBuilder
public partial class GameFieldInfo
{
    /// <summary>
    /// Constants are copied into the assemblies that use them, so those must be rebuilt to see a
    /// changed value.
    /// </summary>
    public const float DefaultCardWidth = 175, DefaultCardHeight = 255, DefaultCamSize = 800;

    public GameWrapData GetData() => build.GetData();
    public void CreateEmptyField() => build.CreateEmptyField();
    public void DataToOriginal(FieldMode mode) => build.DataToOriginal(mode);
    public void GetOriginalData() => build.GetOriginalData();
    public void SetEditorTipsData(GameTipsWrapData[] steps) => build.SetEditorTipsData(steps);
    /// <summary>
    /// Hands out the array without copying it here, so a caller writing to an element changes what
    /// later callers read.
    /// </summary>
    public GameTipsWrapData[] GetTipsArr() => originaltipsdata;
}
