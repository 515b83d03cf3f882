using Crescent.Engine.Render;
using Kit.Utilites;

/// <summary>
/// Words drawn into code-made sprites (the slot symbols and sign, the tarot card names). Sprites bake their labels
/// when registered, which is before any text table loads, so these are registered again each time a language's
/// texts are ready; the next bake of their atlas then draws the words of that language.
/// </summary>
public static class LocalizedArt
{
    /// <summary>The key's text once a language is loaded; the English word before that or when the key is missing.</summary>
    public static string Text(string key, string english) =>
        LocalizationUtility.IsLocalizationReady() && LocalizationUtility.Has(key) && LocalizationUtility.Get(key).Length > 0
            ? LocalizationUtility.Get(key)
            : english;

    /// <summary>Registers the worded sprites again with the current texts (only those registered before).</summary>
    public static void Refresh(SpriteRegistry reg)
    {
        FeatureScenes.RegisterWordedSlotSprites(reg);
        if (reg.Contains("Wild")) FieldArt.RegisterWild(reg);
        SalonArt.RegisterCardFaces(reg);
    }
}
