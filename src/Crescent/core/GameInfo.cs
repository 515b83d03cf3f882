/// <summary>Name and version of the game.</summary>
public static class GameInfo
{
    public const string Title = "Crescent";
    public const string Version = "0.1.0";
}
