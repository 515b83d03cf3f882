using System.Globalization;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;

/// <summary>The tarot faces the seances and quizzes show: a picture of each card's own, the suits as the perk counters draw them.</summary>
public sealed class SalonCardFaceTests
{
    private static SpriteDescriptor Face(SpriteRegistry reg, SalonCards card) => reg.Descriptor(card.ToString())!;

    private static SpriteRegistry Faces()
    {
        var reg = new SpriteRegistry();
        reg.Register(SalonArt.AtlasName, SalonArt.CardBack, SpriteDescriptor.Shape(SpriteShape.Circle, 8, 8, Color.White));
        SalonArt.RegisterCardFaces(reg);
        return reg;
    }

    /// <summary>The shapes a face draws, its words and colours left out: two cards told apart only by a tint look alike.</summary>
    private static string Picture(SpriteDescriptor face) => string.Join("|", face.Layers.Where(l => l.Shape != SpriteShape.Label).Select(l =>
        string.Create(CultureInfo.InvariantCulture, $"{l.Shape} {l.Area} {string.Join(";", l.Points ?? [])}")));

    [Fact]
    public void Every_card_draws_a_picture_no_other_card_draws()
    {
        var reg = Faces();
        var seen = new Dictionary<string, SalonCards>();
        foreach (var card in Enum.GetValues<SalonCards>())
        {
            string picture = Picture(Face(reg, card));
            Assert.False(seen.TryGetValue(picture, out var other), $"{card} draws the same picture as {other}");
            seen[picture] = card;
        }
    }

    [Theory]
    [InlineData(SalonCards.CARD_CUPS_10, UiSymbol.Cups)]
    [InlineData(SalonCards.CARD_WANDS_13, UiSymbol.Wands)]
    [InlineData(SalonCards.CARD_SWORDS_7, UiSymbol.Swords)]
    [InlineData(SalonCards.CARD_PENTACLES_6, UiSymbol.Pentacles)]
    public void A_minor_card_draws_its_suit_on_the_suit_colour_as_the_counters_do(SalonCards card, UiSymbol suit)
    {
        var face = Face(Faces(), card);
        var (back, ink) = UiSymbols.Colours(suit);
        Assert.Contains(face.Layers, l => l.Shape == SpriteShape.Circle && l.Fill == back);
        // the glyph's shapes, inks and outlines are the counter icon's, placed in the face's emblem square
        static string Glyph(IEnumerable<SpriteLayer> layers) =>
            string.Join("|", layers.Select(l => $"{l.Shape} {l.Fill} {l.Border} {string.Join(";", l.Points ?? [])}"));
        string glyph = Glyph(UiSymbols.Layers(suit, new RectF(0, 0, 1, 1), ink, 96));
        Assert.Contains(glyph, Glyph(face.Layers));
    }
}
