using System.Runtime.CompilerServices;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;

public static partial class FieldArt
{
    private static readonly ConditionalWeakTable<SpriteRegistry, object> FacesDrawn = new();
    private static readonly string[] RankLabels = ["2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A"];
    private static readonly Color Back = new(0.25f, 0.17f, 0.42f);
    private static readonly Color BackBottom = new(0.13f, 0.08f, 0.26f);

    /// <summary>
    /// Draws the card faces, back, ranks and suits into the field atlas. The board draws them last, once
    /// per registry, so its cards win over any simpler faces registered under the same names before.
    /// </summary>
    public static void EnsureFacesLast(SpriteRegistry reg)
    {
        if (FacesDrawn.TryGetValue(reg, out _)) return;
        FacesDrawn.AddOrUpdate(reg, reg);
        RegisterFaces(reg);
    }

    public static void RegisterFaces(SpriteRegistry reg)
    {
        string a = FieldSprites.Atlas;
        reg.Register(a, "CardOpen", CardFace(Cream, new Color(0.95f, 0.9f, 0.8f)));
        reg.Register(a, "CardOpenSuitRed", CardFace(new Color(1f, 0.93f, 0.92f), new Color(0.97f, 0.82f, 0.82f)));
        reg.Register(a, "CardOpenSuitBlack", CardFace(new Color(0.94f, 0.95f, 0.99f), new Color(0.82f, 0.84f, 0.92f)));
        reg.Register(a, "CardClose", CardBack());
        for (int s = 1; s <= 4; s++)
        {
            var (shape, color) = SuitShape(s);
            reg.Register(a, "Suit" + s, SpriteDescriptor.Shape(shape, 64, 64, color));
            reg.Register(a, "Suit" + s + "_Big", SpriteDescriptor.Shape(shape, 96, 96, color, Cream, 3));
            // the suit a combo point flies to the panel with
            reg.Register(a, "SuitBig_" + s, SpriteDescriptor.Shape(shape, 96, 96, color, Cream, 3));
        }
        for (int r = 0; r < RankLabels.Length; r++)
        {
            reg.Register(a, "CardNumberR_" + (r + 2), Rank(RankLabels[r], Red));
            reg.Register(a, "CardNumberB_" + (r + 2), Rank(RankLabels[r], Ink));
        }
        for (int n = 0; n <= 9; n++)
        {
            reg.Register(a, "CardPlusNumbers_" + n, new SpriteDescriptor(64, 64,
                [new SpriteLayer(SpriteShape.Label, Cream) { Text = "+" + n, Area = new RectF(0.05f, 0.1f, 0.9f, 0.8f) }]));
            reg.Register(a, "BonusNumbers_" + n, new SpriteDescriptor(48, 48,
                [new SpriteLayer(SpriteShape.Label, Gold) { Text = n.ToString(), Area = new RectF(0.2f, 0.12f, 0.6f, 0.76f) }]));
        }
    }

    // 1 heart, 2 clubs, 3 diamonds, 4 spades, as the suit sprite names number them
    private static (SpriteShape, Color) SuitShape(int n) => n switch
    {
        1 => (SpriteShape.Heart, Red),
        2 => (SpriteShape.Club, Ink),
        3 => (SpriteShape.Diamond, Red),
        _ => (SpriteShape.Spade, Ink),
    };

    // a two-figure rank ("10") is held to the middle of its corner, clear of the card's inner frame
    internal static SpriteDescriptor Rank(string text, Color color) => new(64, 64,
        [new SpriteLayer(SpriteShape.Label, color) { Text = text, Area = new RectF(0.14f, 0.04f, 0.72f, 0.92f) }]);

    private static SpriteDescriptor CardFace(Color top, Color bottom) => new(W, H,
    [
        new SpriteLayer(SpriteShape.RoundedRect, top) { CornerRadius = 14, FillBottom = bottom, Border = new Color(0.45f, 0.4f, 0.55f), BorderWidth = 3 },
        new SpriteLayer(SpriteShape.RoundedRect, Clear) { Area = new RectF(0.06f, 0.045f, 0.88f, 0.91f), CornerRadius = 10, Border = new Color(0.85f, 0.78f, 0.62f), BorderWidth = 2 },
    ]);

    // a night-purple back with a lattice of small diamonds and a gold star in a frame
    private static SpriteDescriptor CardBack()
    {
        var layers = new List<SpriteLayer>
        {
            new(SpriteShape.RoundedRect, Back) { CornerRadius = 14, FillBottom = BackBottom, Border = Cream, BorderWidth = 4 },
            new(SpriteShape.RoundedRect, Clear) { Area = new RectF(0.1f, 0.075f, 0.8f, 0.85f), CornerRadius = 9, Border = Gold, BorderWidth = 3 },
        };
        var lattice = new Color(0.42f, 0.32f, 0.64f);
        for (int row = 0; row < 6; row++)
            for (int col = 0; col < 4; col++)
            {
                float x = 0.16f + col * 0.18f + (row % 2) * 0.09f;
                if (x > 0.76f) continue;
                layers.Add(new SpriteLayer(SpriteShape.Diamond, lattice) { Area = new RectF(x, 0.12f + row * 0.13f, 0.1f, 0.08f) });
            }
        layers.Add(new SpriteLayer(SpriteShape.Circle, BackBottom) { Area = new RectF(0.27f, 0.35f, 0.46f, 0.3f), Border = Gold, BorderWidth = 3 });
        layers.Add(new SpriteLayer(SpriteShape.Star, Gold) { Area = new RectF(0.33f, 0.39f, 0.34f, 0.22f) });
        return new SpriteDescriptor(W, H, layers);
    }
}
