/// <summary>The editor's game-view sizes; nothing to do in the game itself.</summary>
public static class GameViewUtils
{
    public enum GameViewSizeType
    {
        AspectRatio = 0,
        FixedResolution = 1,
    }

    public static object? gameViewSizesInstance;
    public static object? getGroup;

    public static void SetSize(int index) { }

    public static void SizeDimensionsQueryTest() { }
}
