/*
 * Checks that rewards, boosters and the sound icon are built from shapes, and that the plus and
 * minus texts beside them read as expected. The reel test inspects a sprite descriptor's layers
 * directly, while the second test boots to the map and then searches freshly built console and
 * briefing templates by path.
 */
using Crescent.Engine.Render;
using Crescent.Engine.Ui;

/// <summary>What a thing gives is drawn, not written: the slot reels, the level's boosters, the speaker, the minus.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class PictureSymbolTests : GameRunFixture
{
    [Theory]
    [InlineData(SlotType.free, UiSymbol.Free)]
    [InlineData(SlotType.plus, UiSymbol.Extra)]
    [InlineData(SlotType.undo, UiSymbol.Undo)]
    [InlineData(SlotType.chips, UiSymbol.Chips)]
    public void A_reel_symbol_is_the_picture_of_what_it_gives_with_no_word(SlotType type, UiSymbol picture)
    {
        // The symbol's word is passed in on purpose: the descriptor must still hold no Label
        // layer.
        var d = FeatureScenes.Symbol(type, false, FeatureScenes.SymbolWord(type));
        Assert.DoesNotContain(d.Layers, l => l.Shape == SpriteShape.Label);
        Assert.Contains(d.Layers, l => l.Shape == SpriteShape.Circle && l.Fill == UiSymbols.Colours(picture).Back);
    }

    /// <summary>
    /// Reduces a sprite to its layers' shapes and points in order. Colours and sizes are left out,
    /// so two icons match when they share a drawing, even if tinted differently.
    /// </summary>
    private static string Outline(string sprite) =>
        string.Join(";", Presentation.Current.Sprites.Descriptor(sprite)!.Layers.Select(l => l.Shape + ":" + string.Join(",", l.Points ?? [])));

    [Fact]
    public void Sound_is_the_same_speaker_in_the_settings_and_the_level_s_column_and_the_boosters_and_the_minus_are_drawn()
    {
        BootToMap();
        Assert.Equal(Outline("GCIconSound"), Outline(TutorialArt.IconSound));

        var console = GameConsoleTemplate.Build();
        // A missing node, image or sprite becomes an empty string, so the comparison below fails
        // with readable names instead of a null reference.
        string Icon(string button) => console.Transform.Find("Bottom/Container/" + button + "/Icon")?.SceneObject.GetComponent<Image>()?.Sprite?.Name ?? "";
        Assert.Equal([UiSymbols.BareName(UiSymbol.Undo), UiSymbols.BareName(UiSymbol.Extra)], [Icon("ButtonUndo"), Icon("ButtonAdd5Cards")]);
        Assert.Equal("+5", console.Transform.Find("Bottom/Container/ButtonAdd5Cards/Image")!.SceneObject.GetComponent<Text>()!.Content);

        var briefing = BriefingTemplate.Build();
        Assert.Equal("\u2212", briefing.Transform.Find("Body/ButtonMinus/Text")!.SceneObject.GetComponent<Text>()!.Content);
    }
}
