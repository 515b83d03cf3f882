/// <summary>
/// The addresses the options window can open: support mail, terms, privacy, social and store pages.
/// They are settings of the build and default to empty; a link without an address does nothing and its
/// button is hidden. On the desktop an opened address is logged by the platform, not opened.
/// </summary>
public static class OptionsLinks
{
    public static string SupportMail { get; set; } = "";
    public static string TermsUrl { get; set; } = "";
    public static string PrivacyUrl { get; set; } = "";
    public static string FacebookUrl { get; set; } = "";
    public static string InstagramUrl { get; set; } = "";
    public static string VkUrl { get; set; } = "";
    public static string StoreUrl { get; set; } = "";

    /// <summary>Opens the address when one is set; false when there is none.</summary>
    public static bool Open(string url)
    {
        if (string.IsNullOrEmpty(url)) return false;
        if (Crescent.Engine.Platform.PlatformServices.HasCurrent) Crescent.Engine.Platform.PlatformServices.Current.Environment.OpenUrl(url);
        return true;
    }
}
