/*
 * Checks the map panel's drawn result by comparing widgets' screen rectangles, sprites and sibling
 * order after the game has booted to the map. Widgets are found by their path under the panel, so
 * renaming or moving one in the layout breaks these tests. Where a test changes the window size or
 * the star state, it runs some frames before it measures.
 */
using Crescent.Engine.Ui;

/// <summary>What the map's panel shows: dimmed faces in their buttons' shapes, readable labels, the tarot glint.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class MainPanelLookTests : GameRunFixture
{
    private MainPanel Panel => Windows.GetWindowObj<MainPanel>()!;

    private Image ImageAt(string path) => Panel.GetWidget(path)!.GetComponent<Image>()!;

    [Theory]
    [InlineData("BottomRight/Container/Grid/ButtonFreeCoins/Button")]
    [InlineData("TopRight/Container/ButtonSlot/Button")]
    public void A_dimmed_face_takes_its_buttons_rounded_shape(string button)
    {
        BootToMap();
        var face = ImageAt(button);
        var dim = ImageAt(button + "/Disactive");
        Assert.Equal(ImageType.Sliced, dim.Type);
        // Equal slice borders on equal rectangles give both images the same corner size.
        Assert.Equal(face.Sprite!.Border, dim.Sprite!.Border);
        Assert.Equal(ScreenRects.Of(face.RectTransform), ScreenRects.Of(dim.RectTransform));
    }

    [Fact]
    public void The_locked_slot_buttons_level_reads_at_least_12_pixels_high_at_1280x800_inside_its_button()
    {
        BootToMap();
        Backend.Resize(1280, 800);
        // Lets the layout settle at the new window size before anything is measured.
        Frames(20);
        var text = Panel.GetWidget("TopRight/Container/ButtonSlot/Button/Disactive/Text")!.GetComponent<Text>()!;
        foreach (string lang in new[] { "EN", "RU" })
        {
            text.Content = string.Format(lang == "RU" ? "Уровень {0}" : "Level {0}", 16);
            var r = ScreenRects.Of(text.RectTransform);
            // Converts the font size to screen pixels by the box's drawn height over its layout
            // height: size 20 in a box 40 units high drawn 24 px high gives 12 px.
            float pixels = text.FontSize * r.Height / text.RectTransform.Rect.Height;
            Assert.True(pixels >= 12f, $"{lang}: the level reads {pixels:0.0} px high");
            Assert.True(text.PreferredHeight <= text.RectTransform.Rect.Height, $"{lang}: the level does not fit its box");
        }
    }

    /// <summary>
    /// One star short, exactly enough, and far more than enough: the glint must start at equality.
    /// </summary>
    [Theory]
    [InlineData(2, 3, false)]
    [InlineData(3, 3, true)]
    [InlineData(30, 3, true)]
    public void The_tarot_blocks_glint_shines_behind_the_star_exactly_when_a_piece_can_be_bought(int stars, int cost, bool shown)
    {
        BootToMap();
        var p = Panel;
        // The panel's fields are set directly, so the case does not depend on the player's stock;
        // CheckLevelStar must come after them, as it acts on these values.
        p.star_count = stars;
        p.star_to_complete = cost;
        p.is_card_complete = false;
        p.CheckLevelStar();
        Frames(30);
        Assert.Equal(shown, p.tarot_glint_go!.ActiveInHierarchy);
        if (!shown) return;
        var halo = p.tarot_glint_go.Transform.Find("Halo")!.SceneObject.GetComponent<Image>()!;
        Assert.True(halo.Color.A > 0.3f, "the glint draws nothing that shows");
        var star = ImageAt("TopRight/Container/CardsTarot/Star");
        // Siblings draw in index order, so the lower index lies behind.
        Assert.True(p.tarot_glint_go.Transform.GetSiblingIndex() < star.Transform.GetSiblingIndex(), "the glint lies over the star");
        var h = ScreenRects.Of(halo.RectTransform);
        var s = ScreenRects.Of(star.RectTransform);
        Assert.True(h.Width > s.Width, "the halo does not reach past the star");
    }
}
