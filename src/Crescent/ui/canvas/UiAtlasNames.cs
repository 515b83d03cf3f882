/// <summary>Resource paths of the code-drawn sprite atlases.</summary>
public static class UiAtlasNames
{
    public const string AtlasUI = "Windows/Atlas/AtlasUI";
    public const string AtlasUISalon2 = "Windows/Atlas/AtlasUISalon2";
    public const string AtlasUICompress = "Windows/Atlas/AtlasUICompress";
    public const string AtlasLocIcons = "Windows/Atlas/AtlasLocIcons";
    public const string AtlasCoinsAnim = "Windows/Atlas/AtlasCoinsAnim";
    public const string TarotNumbers = "Windows/Atlas/TarotNumbers";
    public const string AtlasField = "Field/AtlasField";
    public const string AtlasGameConsole = "Field/AtlasGameConsole";
    public const string AtlasTips = "Field/AtlasTips";

    /// <summary>What a level draws from its first frames on, baked ahead while its briefing shows or it starts.</summary>
    public static readonly string[] LevelAhead = [AtlasField, AtlasGameConsole, AtlasTips];

    public static readonly string[] All = [AtlasUI, AtlasUISalon2, AtlasUICompress, AtlasLocIcons, AtlasCoinsAnim, TarotNumbers, AtlasField];

    /// <summary>
    /// Baked on workers while the game starts: the start-up and the map draw only the interface's atlas. The field's is
    /// baked on a worker when a level's briefing opens or the level starts (<see cref="UiTemplates.BakeLevelAhead"/>); the others, small, are baked
    /// band by band straight into their textures on their first draw.
    /// </summary>
    public static readonly string[] BakedAhead = [AtlasUI];
}
