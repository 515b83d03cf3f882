/*
 * Builds the playing-card sprites of a level's field: card faces and back, suit signs, rank labels
 * and small number badges. UiAtlasArt.Register calls RegisterField as its last step, and
 * RegisterField hands the registry one descriptor per name, with Suit and CardFace supplying the
 * repeated parts. Most names end in a number made by a loop, so changing a loop's bounds or offset
 * changes which sprites exist.
 */
using Crescent.Engine.Backend;
using Crescent.Engine.Render;

public static partial class UiAtlasArt
{
    public const int CardWidth = 120;
    public const int CardHeight = 168;

    /// <summary>
    /// The index is the rank less two: index 0 is the 2, index 9 the J and index 12 the A.
    /// RegisterField adds the two back when it builds the names, so the order here must stay
    /// ascending.
    /// </summary>
    private static readonly string[] RankLabels = ["2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A"];

    // suit numbers of the card sprites: 1 heart, 2 clubs, 3 diamonds, 4 spades
    private static (SpriteShape Shape, Color Color) Suit(int n) => n switch
    {
        1 => (SpriteShape.Heart, UiPalette.Red),
        2 => (SpriteShape.Club, UiPalette.Ink),
        3 => (SpriteShape.Diamond, UiPalette.Red),
        _ => (SpriteShape.Spade, UiPalette.Ink),
    };

    private static void RegisterField(SpriteRegistry reg)
    {
        string a = UiAtlasNames.AtlasField;
        reg.Register(a, "CardOpen", CardFace(UiPalette.Cream));
        reg.Register(a, "CardOpenSuitRed", CardFace(new Color(1f, 0.93f, 0.92f)));
        reg.Register(a, "CardOpenSuitBlack", CardFace(new Color(0.94f, 0.95f, 0.98f)));
        // Areas are shares of the sprite, which is taller than wide, so equal shares are not equal
        // lengths. The star's 0.5 by 0.36 comes to 60 by 60.48 pixels, close to a square.
        reg.Register(a, "CardClose", new SpriteDescriptor(CardWidth, CardHeight,
        [
            new SpriteLayer(SpriteShape.RoundedRect, UiPalette.Panel) { CornerRadius = 14, FillBottom = UiPalette.Night, Border = UiPalette.Cream, BorderWidth = 4 },
            new SpriteLayer(SpriteShape.RoundedRect, new Color(0, 0, 0, 0)) { Area = new RectF(0.12f, 0.1f, 0.76f, 0.8f), CornerRadius = 8, Border = UiPalette.Gold, BorderWidth = 3 },
            new SpriteLayer(SpriteShape.Star, UiPalette.Gold) { Area = new RectF(0.25f, 0.32f, 0.5f, 0.36f) },
        ]));
        for (int s = 1; s <= 4; s++)
        {
            // Suit answers spades for any number outside 1 to 3, so a loop running past 4 would
            // add more spades rather than fail.
            var (shape, color) = Suit(s);
            reg.Register(a, "Suit" + s, SpriteDescriptor.Shape(shape, 48, 48, color));
            reg.Register(a, "Suit" + s + "_Big", SpriteDescriptor.Shape(shape, 96, 96, color, UiPalette.Cream, 2));
            reg.Register(a, "SuitBlockSuit" + s, new SpriteDescriptor(CardWidth, CardHeight,
            [
                new SpriteLayer(SpriteShape.RoundedRect, UiPalette.Ice) { CornerRadius = 14, Border = UiPalette.Cream, BorderWidth = 3 },
                new SpriteLayer(shape, color) { Area = new RectF(0.3f, 0.35f, 0.4f, 0.3f) },
            ]));
        }
        // The names run from CardNumberR_2 to CardNumberR_14, so the ace is 14 and not 1.
        for (int r = 0; r < RankLabels.Length; r++)
        {
            reg.Register(a, "CardNumberR_" + (r + 2), new SpriteDescriptor(64, 64, [Label(RankLabels[r], UiPalette.Red, 0.05f, 0.05f, 0.9f, 0.9f)]));
            reg.Register(a, "CardNumberB_" + (r + 2), new SpriteDescriptor(64, 64, [Label(RankLabels[r], UiPalette.Ink, 0.05f, 0.05f, 0.9f, 0.9f)]));
        }
        for (int n = 0; n <= 9; n++)
        {
            reg.Register(a, "CardPlusNumbers_" + n, new SpriteDescriptor(48, 48, [Label("+" + n, UiPalette.Teal, 0.05f, 0.1f, 0.9f, 0.8f)]));
            reg.Register(a, "BonusNumbers_" + n, new SpriteDescriptor(48, 48,
            [
                new SpriteLayer(SpriteShape.Circle, UiPalette.Ink),
                Label(n.ToString(), UiPalette.Gold, 0.25f, 0.2f, 0.5f, 0.6f),
            ]));
        }
    }

    /// <summary>
    /// The 16-pixel slice border is wider than the 14-pixel corner radius, so the rounded corners
    /// lie wholly inside the slices that keep their size when a face is stretched.
    /// </summary>
    private static SpriteDescriptor CardFace(Color fill) =>
        new(CardWidth, CardHeight,
        [
            new SpriteLayer(SpriteShape.RoundedRect, fill) { CornerRadius = 14, Border = new Color(0.55f, 0.5f, 0.62f), BorderWidth = 3 },
        ]) { SliceBorder = new System.Numerics.Vector4(16, 16, 16, 16) };
}
