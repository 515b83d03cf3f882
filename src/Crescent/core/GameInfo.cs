/// <summary>Name and version of the game.</summary>
public static class GameInfo
{
    public const string Title = "Crescent";
    /// <summary>The version of the project file, as major.minor.build.</summary>
    public static readonly string Version = Crescent.Engine.Platform.AppEnvironment.VersionOf(typeof(GameInfo).Assembly);
}
