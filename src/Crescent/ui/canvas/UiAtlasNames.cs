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

    public static readonly string[] All = [AtlasUI, AtlasUISalon2, AtlasUICompress, AtlasLocIcons, AtlasCoinsAnim, TarotNumbers, AtlasField];
}
