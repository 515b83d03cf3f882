/*
 * Builds the board's card-sized and badge-sized sprites as stacks of vector layers and registers
 * each by name in the field atlas. `Register` goes through them in one pass and calls
 * `RegisterWild` for the one card whose text depends on the language. The small helpers at the end
 * assemble the recurring layer stacks: plain card, bordered face, tinted ice, badge and label.
 * Layer areas are fractions of the sprite, with y growing downward, and later layers paint over
 * earlier ones. The palette and card size are shared with the code that draws the ranks, suits and
 * card back.
 */
using Crescent.Engine.Backend;
using Crescent.Engine.Render;

/// <summary>
/// The board's own drawings in the field atlas: shadows, bonus cards, the surprise cover, the modifier
/// overlays and the tip highlight. The card faces, backs, ranks and suits come with the interface's atlas.
/// </summary>
public static partial class FieldArt
{
    /// <summary>
    /// Sprite size shared by faces, backs and full-card overlays, so an overlay matches the outline
    /// of the card under it. Areas are fractions of it, so a change here also alters the shape of
    /// inner figures.
    /// </summary>
    public const int W = 120, H = 168;

    /// <summary>
    /// Zero alpha: as a fill it leaves only a layer's border visible, with the layers below showing
    /// through.
    /// </summary>
    private static readonly Color Clear = new(0, 0, 0, 0);
    private static readonly Color Gold = new(0.97f, 0.79f, 0.33f);
    private static readonly Color Cream = new(0.99f, 0.96f, 0.89f);
    private static readonly Color Ink = new(0.13f, 0.12f, 0.17f);
    private static readonly Color Red = new(0.84f, 0.17f, 0.25f);

    /// <summary>
    /// None of the names registered here is also used by `RegisterFaces`, so the two can run in
    /// either order on the same atlas without replacing each other's sprites.
    /// </summary>
    public static void Register(SpriteRegistry reg)
    {
        string a = FieldSprites.Atlas;
        reg.Register(a, "CardShadow", Card(new Color(0, 0, 0, 0.35f)));
        reg.Register(a, "CardShade", Card(new Color(0.05f, 0.03f, 0.1f, 0.45f)));
        RegisterWild(reg);
        // Widths and heights are fractions of unequal sides, so a round disc needs unequal
        // numbers: 0.6 of 120 is 72 and 0.43 of 168 is about 72. The star follows the same
        // reckoning, 0.36 by 0.26 giving about 43 each way.
        reg.Register(a, "JackPot", Face(Gold, new Color(0.78f, 0.55f, 0.16f),
            new SpriteLayer(SpriteShape.Circle, new Color(1f, 0.9f, 0.5f)) { Area = new RectF(0.2f, 0.26f, 0.6f, 0.43f), Border = Ink, BorderWidth = 3 },
            new SpriteLayer(SpriteShape.Star, Ink) { Area = new RectF(0.32f, 0.34f, 0.36f, 0.26f) }));
        reg.Register(a, "Pair1", Face(new Color(1f, 0.86f, 0.45f), new Color(0.98f, 0.6f, 0.25f)));
        // The disc comes second so that it hides the star's middle and leaves only the points
        // showing as rays.
        reg.Register(a, "Pair1b", new SpriteDescriptor(96, 96,
        [
            new SpriteLayer(SpriteShape.Star, new Color(1f, 0.62f, 0.15f)),
            new SpriteLayer(SpriteShape.Circle, new Color(1f, 0.92f, 0.3f)) { Area = new RectF(0.2f, 0.2f, 0.6f, 0.6f) },
        ]));
        reg.Register(a, "Pair2", Face(new Color(0.3f, 0.35f, 0.7f), new Color(0.12f, 0.12f, 0.35f)));
        // The second disc has the top colour of `Pair2` and covers the upper right of the pale
        // one, leaving a crescent. Change that colour in both places, or the covering disc stands
        // out from the card.
        reg.Register(a, "Pair2b", new SpriteDescriptor(96, 96,
        [
            new SpriteLayer(SpriteShape.Circle, new Color(0.95f, 0.93f, 0.75f)) { Area = new RectF(0.1f, 0.1f, 0.8f, 0.8f) },
            new SpriteLayer(SpriteShape.Circle, new Color(0.3f, 0.35f, 0.7f)) { Area = new RectF(0.32f, 0.04f, 0.72f, 0.72f) },
        ]));
        reg.Register(a, "Changer", Face(new Color(0.2f, 0.64f, 0.58f), new Color(0.11f, 0.43f, 0.4f),
            Text("?", Cream, 0.25f, 0.25f, 0.5f, 0.5f)));
        reg.Register(a, "CardsPlus", Face(new Color(0.45f, 0.78f, 0.4f), new Color(0.2f, 0.5f, 0.25f),
            new SpriteLayer(SpriteShape.RoundedRect, Clear) { Area = new RectF(0.14f, 0.1f, 0.72f, 0.8f), CornerRadius = 8, Border = Cream, BorderWidth = 3 }));
        // The fill is partly transparent so the card beneath stays readable, while the border is
        // opaque.
        reg.Register(a, "Ice", Card(new Color(0.62f, 0.86f, 0.98f, 0.55f), new Color(0.85f, 0.95f, 1f), 5));
        reg.Register(a, "Ice2", new SpriteDescriptor(W, H,
        [
            new SpriteLayer(SpriteShape.RoundedRect, new Color(0.8f, 0.93f, 1f, 0.35f)) { Area = new RectF(0.08f, 0.06f, 0.84f, 0.88f), CornerRadius = 10 },
            new SpriteLayer(SpriteShape.Diamond, new Color(1f, 1f, 1f, 0.6f)) { Area = new RectF(0.62f, 0.08f, 0.24f, 0.2f) },
        ]));
        reg.Register(a, "CardIceB", TintedIce(new Color(0.35f, 0.45f, 0.65f, 0.55f), SpriteShape.Spade, Ink));
        reg.Register(a, "CardIceR", TintedIce(new Color(0.95f, 0.45f, 0.55f, 0.5f), SpriteShape.Heart, Red));
        // Built by hand because `TintedIce` takes a single suit. The two suits sit at 0.14 to 0.44
        // and 0.56 to 0.86, mirrored about the middle, on the same row as the single one.
        reg.Register(a, "CardIceRB", new SpriteDescriptor(W, H,
        [
            new SpriteLayer(SpriteShape.RoundedRect, new Color(0.7f, 0.5f, 0.85f, 0.5f)) { CornerRadius = 14, Border = Cream, BorderWidth = 5 },
            new SpriteLayer(SpriteShape.Heart, Red) { Area = new RectF(0.14f, 0.72f, 0.3f, 0.2f) },
            new SpriteLayer(SpriteShape.Spade, Ink) { Area = new RectF(0.56f, 0.72f, 0.3f, 0.2f) },
        ]));
        reg.Register(a, "SuitBlockChain", SpriteDescriptor.RoundedRect(120, 24, new Color(0.6f, 0.62f, 0.7f), 10, new Color(0.35f, 0.37f, 0.45f), Ink, 2));
        reg.Register(a, "SuitBlockBack", Card(new Color(0.62f, 0.86f, 0.98f, 0.4f), Cream, 4));
        reg.Register(a, "Bomb", new SpriteDescriptor(96, 96,
        [
            new SpriteLayer(SpriteShape.Circle, Ink) { Area = new RectF(0.05f, 0.15f, 0.8f, 0.8f), Border = Red, BorderWidth = 4 },
            new SpriteLayer(SpriteShape.Star, Gold) { Area = new RectF(0.62f, 0f, 0.36f, 0.36f) },
        ]));
        reg.Register(a, "CurtainTop", SpriteDescriptor.RoundedRect(128, 20, new Color(0.78f, 0.55f, 0.16f), 8, Gold));
        reg.Register(a, "CurtainWire", SpriteDescriptor.RoundedRect(8, 48, new Color(0.55f, 0.5f, 0.45f), 3));
        reg.Register(a, "Curtain", new SpriteDescriptor(W, H,
        [
            new SpriteLayer(SpriteShape.RoundedRect, new Color(0.62f, 0.1f, 0.2f)) { CornerRadius = 12, FillBottom = new Color(0.38f, 0.04f, 0.12f), Border = Gold, BorderWidth = 3 },
            new SpriteLayer(SpriteShape.RoundedRect, new Color(0.75f, 0.2f, 0.3f)) { Area = new RectF(0.3f, 0.03f, 0.06f, 0.94f), CornerRadius = 3 },
            new SpriteLayer(SpriteShape.RoundedRect, new Color(0.75f, 0.2f, 0.3f)) { Area = new RectF(0.64f, 0.03f, 0.06f, 0.94f), CornerRadius = 3 },
        ]));
        reg.Register(a, "CountPlus", Badge(new Color(0.2f, 0.64f, 0.58f), "+1"));
        reg.Register(a, "CountMinus", Badge(new Color(0.84f, 0.17f, 0.25f), "-1"));
        reg.Register(a, "CoinsMod", new SpriteDescriptor(80, 80,
        [
            new SpriteLayer(SpriteShape.Circle, Gold) { Border = new Color(0.78f, 0.55f, 0.16f), BorderWidth = 6 },
            new SpriteLayer(SpriteShape.Star, new Color(0.78f, 0.55f, 0.16f)) { Area = new RectF(0.25f, 0.25f, 0.5f, 0.5f) },
        ]));
        reg.Register(a, "ChipsMod", new SpriteDescriptor(80, 80,
        [
            new SpriteLayer(SpriteShape.Circle, Red) { Border = Cream, BorderWidth = 7 },
            new SpriteLayer(SpriteShape.Circle, Clear) { Area = new RectF(0.25f, 0.25f, 0.5f, 0.5f), Border = Cream, BorderWidth = 3 },
        ]));
        reg.Register(a, "Perk1", UiSymbols.Icon(UiSymbol.Pentacles, 80));
        reg.Register(a, "Perk2", UiSymbols.Icon(UiSymbol.Swords, 80));
        reg.Register(a, "Perk3", UiSymbols.Icon(UiSymbol.Cups, 80));
        reg.Register(a, "Perk4", UiSymbols.Icon(UiSymbol.Wands, 80));
        // 16 larger than the card each way, so when centred on it the 8-wide border lies around
        // the card, not over it. The border arguments are named because a different colour
        // parameter comes before them, the one `CurtainTop` fills with Gold.
        reg.Register(a, "Select", SpriteDescriptor.RoundedRect(136, 184, Clear, 18, border: Gold, borderWidth: 8));
        reg.Register(a, "SelectArrow", SpriteDescriptor.Shape(SpriteShape.Diamond, 48, 64, Gold, Ink, 3));
    }

    /// <summary>
    /// The wild card with its word in the loaded language, as the slot machine's reel says it; the word stands
    /// above the bottom fifth of the card, where the booster's price badge lies.
    /// </summary>
    public static void RegisterWild(SpriteRegistry reg) =>
        reg.Register(FieldSprites.Atlas, "Wild", Face(new Color(0.55f, 0.25f, 0.75f), new Color(0.25f, 0.1f, 0.45f),
            new SpriteLayer(SpriteShape.Star, Gold) { Area = new RectF(0.2f, 0.1f, 0.6f, 0.44f) },
            Text(WildWord(), Cream, 0.08f, 0.58f, 0.84f, 0.18f)));

    public static string WildWord() => LocalizedArt.Text("art_slot_wild", "WILD");

    private static SpriteLayer Text(string text, Color color, float x, float y, float w, float h) =>
        new(SpriteShape.Label, color) { Text = text, Area = new RectF(x, y, w, h) };

    /// <summary>
    /// One rounded layer with the same corner radius as `Face`, so corners coincide when stacked.
    /// Without a border colour the edge is transparent, whatever width is given.
    /// </summary>
    private static SpriteDescriptor Card(Color fill, Color? border = null, float borderWidth = 0) =>
        new(W, H, [new SpriteLayer(SpriteShape.RoundedRect, fill) { CornerRadius = 14, Border = border ?? Clear, BorderWidth = borderWidth }]);

    /// <summary>
    /// The bordered base goes in first and the extra layers follow in argument order, so the last
    /// one passed ends up on top. With none passed the result is a blank gradient card.
    /// </summary>
    private static SpriteDescriptor Face(Color top, Color bottom, params SpriteLayer[] more)
    {
        var layers = new List<SpriteLayer>
        {
            new(SpriteShape.RoundedRect, top) { CornerRadius = 14, FillBottom = bottom, Border = Cream, BorderWidth = 4 },
        };
        layers.AddRange(more);
        return new SpriteDescriptor(W, H, layers);
    }

    /// <summary>
    /// The suit is centred across the card (0.35 plus half of 0.3 is 0.5) and kept near the bottom,
    /// from 0.72 to 0.92 of the height.
    /// </summary>
    private static SpriteDescriptor TintedIce(Color fill, SpriteShape suit, Color suitColor) => new(W, H,
    [
        new SpriteLayer(SpriteShape.RoundedRect, fill) { CornerRadius = 14, Border = Cream, BorderWidth = 5 },
        new SpriteLayer(suit, suitColor) { Area = new RectF(0.35f, 0.72f, 0.3f, 0.2f) },
    ]);

    private static SpriteDescriptor Badge(Color fill, string text) => new(72, 72,
    [
        new SpriteLayer(SpriteShape.Circle, fill) { Border = Cream, BorderWidth = 4 },
        Text(text, Cream, 0.18f, 0.22f, 0.64f, 0.56f),
    ]);
}
