/*
 * Loads a language from the shipped text table into the global LocalizationUtility and checks what
 * the slot and tarot art makes of it: first the words alone, then the baked atlas pixels. The
 * language has to be loaded before the words are read or the sprites refreshed, since both take
 * whatever is current.
 */
using Crescent.Engine.Render;
using Kit.Utilites;

/// <summary>The words drawn into the slot and tarot sprites follow the loaded language.</summary>
[Collection(GlobalStateCollection.Name)] // shares LocalizationUtility
public sealed class LocalizedArtTests
{
    private static string TableText => File.ReadAllText(Path.Combine(ShippedContent.Root, "Localization", "Localization.csv"));

    // the boosters and the chip are drawn as pictures: only the wild's star carries a word
    [Theory]
    [InlineData("EN", "SLOTS", "WILD", "THE SUN", "WHEEL OF FORTUNE")]
    [InlineData("RU", "СЛОТЫ", "ДЖОКЕР", "СОЛНЦЕ", "КОЛЕСО ФОРТУНЫ")]
    public void The_sign_symbols_and_card_names_come_from_the_text_table(string lang, string sign, string wild, string sun, string wheel)
    {
        LocalizationUtility.GetSingleLangDictonary(lang, TableText);
        // An empty string is expected for each symbol that is drawn without a word.
        Assert.Equal(
            [sign, "", "", wild, "", "", "", sun, wheel],
            [FeatureScenes.SignWord(), FeatureScenes.SymbolWord(SlotType.free), FeatureScenes.SymbolWord(SlotType.undo),
             FeatureScenes.SymbolWord(SlotType.wild), FeatureScenes.SymbolWord(SlotType.chips), FeatureScenes.SymbolWord(SlotType.coins),
             FeatureScenes.SymbolWord(SlotType.star), SalonArt.CardName(SalonCards.CARD_SUN), SalonArt.CardName(SalonCards.CARD_WHEEL)]);
        // every card has a name of its own in the language
        var names = Enum.GetValues<SalonCards>().Select(SalonArt.CardName).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(Enum.GetValues<SalonCards>(), c => Assert.True(LocalizationUtility.Has("art_" + c), "no text for " + c));
    }

    [Fact]
    public void Refreshing_after_a_language_loads_rebakes_the_worded_sprites_in_that_language()
    {
        var reg = new SpriteRegistry();
        // One wordless shape goes into each atlas before the refresh; it is the same in both
        // languages, so it adds nothing to the difference measured below.
        reg.Register(FeatureScenes.AtlasName, "Slot_FrameTop", SpriteDescriptor.Shape(SpriteShape.Circle, 8, 8, Color.White));
        reg.Register(SalonArt.AtlasName, SalonArt.CardBack, SpriteDescriptor.Shape(SpriteShape.Circle, 8, 8, Color.White));
        byte[] Bake(string lang)
        {
            LocalizationUtility.GetSingleLangDictonary(lang, TableText);
            LocalizedArt.Refresh(reg);
            // One worded sprite from each atlas shows that the refresh reached both.
            Assert.True(reg.Contains("Slot_free") && reg.Contains(nameof(SalonCards.CARD_SUN)));
            return [.. reg.GetAtlas(FeatureScenes.AtlasName)!.ReadPixels(), .. reg.GetAtlas(SalonArt.AtlasName)!.ReadPixels()];
        }
        var en = Bake("EN");
        Assert.NotEqual(en, Bake("RU"));
        // Going back to English has to give the first bytes again, which proves that the
        // difference came from the language and not from baking a second time.
        Assert.Equal(en, Bake("EN"));
    }
}
