/*
 * Registers named sprite descriptors, each a stack of simple shapes, so that TarotTemplates can
 * refer to pictures by name. Register does all the work in one pass per engine context: card faces
 * come from Face, the shared covers and frames are described in place, and the numbers and logos
 * go to an atlas of their own. Palettes and Numerals are both indexed by the zero-based card,
 * while sprite names count from one. Shape areas are fractions of the sprite's size, so the
 * layouts do not depend on pixels.
 */
using System.Collections.Generic;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;

/// <summary>
/// The collection's pictures, drawn in code: one card face per tarot row, the covers of its pieces,
/// their sparkles and glints, the card frame, and the numbers and logos of the tarot-number atlas.
/// </summary>
public static class TarotArt
{
    /// <summary>
    /// Bounds every loop over cards here. Palettes needs at least this many rows and Numerals at
    /// least this many entries, and Face draws any card past the fourth with its default case.
    /// </summary>
    public const int CardCount = 5;
    public const string CoverName = "TarotCover";
    public const string SparklesName = "TarotSparkles";
    public const string GlintName = "TarotGlint";
    public const string ShineName = "TarotShine";
    public const string FrameName = "TarotFrame";
    public const string PaperName = "TarotPaper";

    /// <summary>
    /// Takes the zero-based card and names it from one: card 0 is "TarotFace1".
    /// </summary>
    public static string FaceName(int card) => "TarotFace" + (card + 1);

    /// <summary>
    /// Indexed by the zero-based card, so the printed numeral is one behind the sprite name: card 0
    /// prints "0" and card 4 prints "IV".
    /// </summary>
    private static readonly string[] Numerals = ["0", "I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX"];

    public static void Register(EngineContext context)
    {
        var reg = Presentation.Of(context).Sprites;
        // The first face stands for the whole set. It is the first sprite registered below, so
        // finding it means an earlier call has already been here for this context.
        if (reg.Contains(FaceName(0))) return;
        string a = UiAtlasNames.AtlasUI;
        // 280 by 440 is half of TarotTemplates.CardSize on both axes, so the face is enlarged on
        // the card without being distorted.
        for (int c = 0; c < CardCount; c++) reg.Register(a, FaceName(c), new SpriteDescriptor(280, 440, Face(c)));
        // The slice border of 10 encloses the corner radius of 6 and the line of 2, so rounded
        // corners keep their shape when a cover is stretched to the height of its band.
        reg.Register(a, CoverName, new SpriteDescriptor(140, 88,
        [
            new SpriteLayer(SpriteShape.RoundedRect, new Color(0.22f, 0.13f, 0.32f)) { FillBottom = new Color(0.14f, 0.08f, 0.22f), CornerRadius = 6,
                Border = new Color(0.55f, 0.42f, 0.2f), BorderWidth = 2 },
            new SpriteLayer(SpriteShape.Star, new Color(0.55f, 0.42f, 0.2f, 0.8f)) { Area = new RectF(0.43f, 0.3f, 0.14f, 0.4f) },
            new SpriteLayer(SpriteShape.Circle, new Color(0.55f, 0.42f, 0.2f, 0.5f)) { Area = new RectF(0.2f, 0.45f, 0.05f, 0.1f) },
            new SpriteLayer(SpriteShape.Circle, new Color(0.55f, 0.42f, 0.2f, 0.5f)) { Area = new RectF(0.75f, 0.45f, 0.05f, 0.1f) },
        ]) { SliceBorder = new System.Numerics.Vector4(10, 10, 10, 10) });
        // Has no slice border, so the stars stretch along with whatever they cover. Both the
        // pieces and the card number use this picture.
        reg.Register(a, SparklesName, new SpriteDescriptor(140, 88,
        [
            new SpriteLayer(SpriteShape.Star, UiPalette.Cream) { Area = new RectF(0.1f, 0.1f, 0.16f, 0.3f) },
            new SpriteLayer(SpriteShape.Star, UiPalette.Gold) { Area = new RectF(0.45f, 0.5f, 0.2f, 0.38f) },
            new SpriteLayer(SpriteShape.Star, UiPalette.Cream) { Area = new RectF(0.75f, 0.15f, 0.14f, 0.26f) },
            new SpriteLayer(SpriteShape.Star, UiPalette.Gold) { Area = new RectF(0.25f, 0.62f, 0.1f, 0.2f) },
        ]));
        // The fill has an alpha of only 0.25, so what lies beneath shows through and the gold edge
        // stands out. It also serves as the ring around the selected page button.
        reg.Register(a, GlintName, SpriteDescriptor.RoundedRect(64, 64, new Color(1f, 0.9f, 0.55f, 0.25f), 8, null, UiPalette.Gold, 5)
            with { SliceBorder = new System.Numerics.Vector4(14, 14, 14, 14) });
        // Opaque here; its visibility comes from the colour of the image that shows it, which
        // starts at alpha 0 and is driven by TarotShine.
        reg.Register(a, ShineName, SpriteDescriptor.RoundedRect(64, 64, new Color(1f, 0.95f, 0.7f), 6, new Color(1f, 0.8f, 0.4f))
            with { SliceBorder = new System.Numerics.Vector4(10, 10, 10, 10) });
        // A clear fill leaves only the gold line, so the card stays visible inside its frame. The
        // slice border of 26 is wider than the corner radius of 22, which keeps the corners from
        // stretching.
        reg.Register(a, FrameName, SpriteDescriptor.RoundedRect(96, 96, Color.Clear, 22, null, UiPalette.Gold, 7)
            with { SliceBorder = new System.Numerics.Vector4(26, 26, 26, 26) });
        reg.Register(a, "TarotBack", new SpriteDescriptor(64, 128,
            [new SpriteLayer(SpriteShape.RoundedRect, new Color(0.2f, 0.1f, 0.28f)) { FillBottom = UiPalette.Night }]));
        reg.Register(a, PaperName, SpriteDescriptor.RoundedRect(96, 96, new Color(0.96f, 0.91f, 0.8f), 20, new Color(0.88f, 0.8f, 0.64f), UiPalette.GoldDark, 4)
            with { SliceBorder = new System.Numerics.Vector4(26, 26, 26, 26) });
        for (int c = 0; c < CardCount; c++)
        {
            // Card 4, for example, becomes "Tarot_Number5" and "TarotLogo5", both showing "IV".
            reg.Register(UiAtlasNames.TarotNumbers, "Tarot_Number" + (c + 1), new SpriteDescriptor(160, 96,
            [
                new SpriteLayer(SpriteShape.RoundedRect, UiPalette.Night) { CornerRadius = 18, Border = UiPalette.Gold, BorderWidth = 4 },
                new SpriteLayer(SpriteShape.Label, UiPalette.Gold) { Text = Numerals[c], Area = new RectF(0.15f, 0.15f, 0.7f, 0.7f) },
            ]));
            reg.Register(UiAtlasNames.TarotNumbers, "TarotLogo" + (c + 1), new SpriteDescriptor(128, 128,
            [
                new SpriteLayer(SpriteShape.Circle, Palettes[c].Top) { FillBottom = Palettes[c].Bottom, Border = UiPalette.GoldDark, BorderWidth = 5 },
                new SpriteLayer(SpriteShape.Label, UiPalette.Cream) { Text = Numerals[c], Area = new RectF(0.22f, 0.25f, 0.56f, 0.5f) },
            ]));
        }
    }

    /// <summary>
    /// One row per card in card order, shared by the face and the logo. Reordering rows recolours
    /// both, but the figures drawn in Face stay tied to their case numbers.
    /// </summary>
    private static readonly (Color Top, Color Bottom, Color Accent)[] Palettes =
    [
        (new Color(0.53f, 0.78f, 0.93f), new Color(0.96f, 0.86f, 0.62f), new Color(0.93f, 0.55f, 0.2f)),
        (new Color(0.55f, 0.1f, 0.16f), new Color(0.28f, 0.05f, 0.12f), UiPalette.Gold),
        (new Color(0.1f, 0.14f, 0.36f), new Color(0.04f, 0.05f, 0.16f), new Color(0.85f, 0.88f, 0.98f)),
        (new Color(0.42f, 0.66f, 0.36f), new Color(0.18f, 0.38f, 0.2f), new Color(0.92f, 0.4f, 0.5f)),
        (new Color(0.86f, 0.42f, 0.18f), new Color(0.5f, 0.16f, 0.1f), new Color(0.75f, 0.72f, 0.7f)),
    ];

    /// <summary>
    /// Shorthand for a plain shape without border or corner radius. The four numbers are fractions
    /// of the sprite, so on a 280 by 440 face an area of 0.4 by 0.25 is 112 by 110 pixels, close to
    /// a true circle.
    /// </summary>
    private static SpriteLayer L(SpriteShape shape, Color fill, float x, float y, float w, float h) => new(shape, fill) { Area = new RectF(x, y, w, h) };

    private static List<SpriteLayer> Face(int card)
    {
        var (top, bottom, accent) = Palettes[card];
        var gold = UiPalette.Gold;
        var cream = UiPalette.Cream;
        var ink = UiPalette.Ink;
        // The background and the inset gold line come first because later layers paint over
        // earlier ones. The line leaves 5% free at the sides and 3.5% at top and bottom, about 14
        // and 15 pixels.
        var layers = new List<SpriteLayer>
        {
            new(SpriteShape.RoundedRect, top) { FillBottom = bottom, CornerRadius = 22 },
            new(SpriteShape.RoundedRect, Color.Clear) { Area = new RectF(0.05f, 0.035f, 0.9f, 0.93f), CornerRadius = 14, Border = gold, BorderWidth = 3 },
        };
        switch (card)
        {
            case 0:
                // the wanderer: a wide sun over a traveller with a bundle and a small dog
                layers.Add(L(SpriteShape.Circle, accent, 0.3f, 0.12f, 0.4f, 0.25f));
                layers.Add(L(SpriteShape.Star, cream, 0.12f, 0.12f, 0.1f, 0.07f));
                layers.Add(L(SpriteShape.Circle, cream, 0.44f, 0.42f, 0.12f, 0.08f));
                layers.Add(new SpriteLayer(SpriteShape.RoundedRect, new Color(0.85f, 0.25f, 0.3f)) { Area = new RectF(0.4f, 0.5f, 0.2f, 0.24f), CornerRadius = 12 });
                layers.Add(L(SpriteShape.Circle, new Color(0.55f, 0.35f, 0.2f), 0.6f, 0.44f, 0.12f, 0.08f));
                layers.Add(L(SpriteShape.Circle, cream, 0.25f, 0.72f, 0.12f, 0.07f));
                layers.Add(new SpriteLayer(SpriteShape.RoundedRect, new Color(0.45f, 0.55f, 0.3f)) { Area = new RectF(0.08f, 0.8f, 0.84f, 0.08f), CornerRadius = 8 });
                break;
            case 1:
                // the conjurer: a star over the four suits laid on his table
                layers.Add(L(SpriteShape.Star, gold, 0.3f, 0.12f, 0.4f, 0.25f));
                layers.Add(L(SpriteShape.Circle, cream, 0.42f, 0.4f, 0.16f, 0.1f));
                layers.Add(new SpriteLayer(SpriteShape.RoundedRect, new Color(0.9f, 0.88f, 0.84f)) { Area = new RectF(0.38f, 0.49f, 0.24f, 0.2f), CornerRadius = 10 });
                layers.Add(new SpriteLayer(SpriteShape.RoundedRect, new Color(0.5f, 0.3f, 0.15f)) { Area = new RectF(0.1f, 0.7f, 0.8f, 0.06f), CornerRadius = 6 });
                layers.Add(L(SpriteShape.Spade, ink, 0.12f, 0.78f, 0.14f, 0.09f));
                layers.Add(L(SpriteShape.Heart, new Color(0.9f, 0.2f, 0.25f), 0.32f, 0.78f, 0.14f, 0.09f));
                layers.Add(L(SpriteShape.Diamond, new Color(0.9f, 0.2f, 0.25f), 0.53f, 0.78f, 0.14f, 0.09f));
                layers.Add(L(SpriteShape.Club, ink, 0.74f, 0.78f, 0.14f, 0.09f));
                break;
            case 2:
                // the keeper of secrets: a crescent between a dark and a light pillar, a book below
                layers.Add(L(SpriteShape.Circle, accent, 0.32f, 0.1f, 0.36f, 0.23f));
                // Cuts the crescent: this disc has the background's top colour and sits 0.1
                // further right, covering most of the accent disc and leaving a sliver on its
                // left.
                layers.Add(L(SpriteShape.Circle, top, 0.42f, 0.08f, 0.34f, 0.22f));
                // The two pillars mirror each other about the middle, spanning 0.1 to 0.24 and
                // 0.76 to 0.9 of the width.
                layers.Add(new SpriteLayer(SpriteShape.RoundedRect, new Color(0.05f, 0.05f, 0.08f)) { Area = new RectF(0.1f, 0.36f, 0.14f, 0.5f), CornerRadius = 6, Border = gold, BorderWidth = 2 });
                layers.Add(new SpriteLayer(SpriteShape.RoundedRect, new Color(0.92f, 0.92f, 0.95f)) { Area = new RectF(0.76f, 0.36f, 0.14f, 0.5f), CornerRadius = 6, Border = gold, BorderWidth = 2 });
                layers.Add(L(SpriteShape.Circle, cream, 0.42f, 0.4f, 0.16f, 0.1f));
                layers.Add(new SpriteLayer(SpriteShape.RoundedRect, new Color(0.3f, 0.45f, 0.8f)) { Area = new RectF(0.35f, 0.5f, 0.3f, 0.26f), CornerRadius = 14 });
                layers.Add(new SpriteLayer(SpriteShape.RoundedRect, cream) { Area = new RectF(0.4f, 0.62f, 0.2f, 0.08f), CornerRadius = 4, Border = gold, BorderWidth = 2 });
                break;
            case 3:
                // the gardener queen: a diadem of stars over a heart among the wheat
                for (int i = 0; i < 5; i++) layers.Add(L(SpriteShape.Star, gold, 0.17f + 0.14f * i, 0.1f + (i % 2) * 0.03f, 0.1f, 0.07f));
                layers.Add(L(SpriteShape.Heart, accent, 0.28f, 0.3f, 0.44f, 0.3f));
                layers.Add(L(SpriteShape.Circle, cream, 0.44f, 0.38f, 0.12f, 0.08f));
                for (int i = 0; i < 4; i++)
                    layers.Add(new SpriteLayer(SpriteShape.RoundedRect, new Color(0.95f, 0.8f, 0.35f)) { Area = new RectF(0.14f + 0.2f * i, 0.68f, 0.06f, 0.2f), CornerRadius = 6 });
                break;
            default:
                // the ruler: a crown over a stone throne with the ram's horns
                layers.Add(L(SpriteShape.Diamond, gold, 0.36f, 0.1f, 0.28f, 0.16f));
                layers.Add(L(SpriteShape.Circle, cream, 0.43f, 0.27f, 0.14f, 0.09f));
                // The throne goes in before the robe and the horns, since those overlap it and
                // have to stay on top.
                layers.Add(new SpriteLayer(SpriteShape.RoundedRect, accent) { Area = new RectF(0.2f, 0.38f, 0.6f, 0.46f), CornerRadius = 10, Border = cream, BorderWidth = 2 });
                layers.Add(new SpriteLayer(SpriteShape.RoundedRect, new Color(0.7f, 0.12f, 0.12f)) { Area = new RectF(0.36f, 0.42f, 0.28f, 0.3f), CornerRadius = 12 });
                layers.Add(L(SpriteShape.Circle, cream, 0.14f, 0.36f, 0.12f, 0.08f));
                layers.Add(L(SpriteShape.Circle, cream, 0.74f, 0.36f, 0.12f, 0.08f));
                layers.Add(L(SpriteShape.Star, gold, 0.45f, 0.76f, 0.1f, 0.06f));
                break;
        }
        // Added last so that no figure covers it. It ends at 0.955 of the height, just inside the
        // gold line at 0.965.
        layers.Add(new SpriteLayer(SpriteShape.Label, gold) { Text = Numerals[card], Area = new RectF(0.35f, 0.885f, 0.3f, 0.07f) });
        return layers;
    }
}
