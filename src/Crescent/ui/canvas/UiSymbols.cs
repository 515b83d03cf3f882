/*
 * Turns a UiSymbol into sprite layers, either on a coloured disc or alone on a clear ground.
 * Register goes through the enum and adds both forms to an atlas; Icon and Bare can also be called
 * directly for other sizes. Icon goes through IconLayers, which lays the disc and then asks Layers
 * for the drawing in a smaller square, while Bare gives Layers the full sprite. Layers makes a
 * fresh Builder per call, and the Builder collects shapes in call order, later ones over earlier
 * ones. Coordinates run from 0 to 1 with y pointing down.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;

/// <summary>The things a button or a counter stands for; each has a picture of its own, never a letter.</summary>
public enum UiSymbol
{
    /// <summary>
    /// Member names become part of the sprite names, so renaming Cups would also rename Symbol_Cups
    /// and SymbolBare_Cups. A new member is registered by itself but needs a case in Layers, or its
    /// disc stays empty, and an arm in Colours unless teal and cream suit it.
    /// </summary>
    Cups, Wands, Swords, Pentacles, Chips, Crescent, Reputation, Star, Coins, Salon, TarotWorkshop, DailyBonus,
    SlotMachine, Menu, Close, Wipe, Wild, Undo, Free, Score, Team, Down, Extra, Sound,
}

/// <summary>
/// Symbols drawn from shapes (no text), so they read the same in every language and in the bitmap font of headless
/// runs. Layers are laid out in a unit square and placed into any area of a sprite.
/// </summary>
public static class UiSymbols
{
    public static readonly UiSymbol[] All = Enum.GetValues<UiSymbol>();

    /// <summary>The symbol's sprite on a disc: "Symbol_Cups" and so on, in the interface atlas.</summary>
    public static string SpriteName(UiSymbol s) => "Symbol_" + s;

    /// <summary>The symbol alone in its ink, for a button whose face is the background: "SymbolBare_Menu".</summary>
    public static string BareName(UiSymbol s) => "SymbolBare_" + s;

    /// <summary>
    /// Adds two sprites per symbol at 96 pixels. The bare one uses the same ink as the one on the
    /// disc, so a change in Colours reaches both.
    /// </summary>
    public static void Register(SpriteRegistry reg, string atlas)
    {
        foreach (var s in All)
        {
            reg.Register(atlas, SpriteName(s), Icon(s, 96));
            reg.Register(atlas, BareName(s), Bare(s, 96, Colours(s).Ink));
        }
    }

    /// <summary>The symbol alone on a clear ground, for buttons whose own face is the background.</summary>
    public static SpriteDescriptor Bare(UiSymbol s, int size, Color ink) => new(size, size, [.. Layers(s, new RectF(0, 0, 1, 1), ink, size)]);

    /// <summary>The symbol on its disc, in the thing's own colours.</summary>
    public static SpriteDescriptor Icon(UiSymbol s, int size) => new(size, size, IconLayers(s, new RectF(0, 0, 1, 1), size));

    /// <summary>The symbol on its disc inside <paramref name="area"/> of a sprite <paramref name="size"/> pixels wide.</summary>
    public static List<SpriteLayer> IconLayers(UiSymbol s, RectF area, int size)
    {
        var (back, ink) = Colours(s);
        // The border is a share of the disc and not of the sprite, so a small disc inside a large
        // sprite gets a matching thin rim: 5.76 pixels for a full 96, half that for a disc of half
        // the width.
        float disc = size * area.Width;
        var layers = new List<SpriteLayer>
        {
            new(SpriteShape.Circle, back) { Area = area, FillBottom = Shade(back, 0.7f), Border = UiPalette.Cream, BorderWidth = disc * 0.06f },
        };
        // The symbol's square is inset by 0.17 on each side (0.17 + 0.66 + 0.17 = 1). Its corners
        // then lie about 0.47 from the centre, just inside the disc's radius of 0.5, so a drawing
        // that fills its square does not spill over the edge.
        var inner = new RectF(area.X + 0.17f * area.Width, area.Y + 0.17f * area.Height, 0.66f * area.Width, 0.66f * area.Height);
        // The symbol must be added after the disc, which would otherwise cover it.
        layers.AddRange(Layers(s, inner, ink, size));
        return layers;
    }

    /// <summary>
    /// Gives the disc colour and the ink. Down has no arm of its own and takes the last one, teal
    /// and cream. Wild and Extra are drawn in fixed colours, so changing their ink here does not
    /// alter their pictures.
    /// </summary>
    public static (Color Back, Color Ink) Colours(UiSymbol s) => s switch
    {
        UiSymbol.Cups => (new Color(0.3f, 0.45f, 0.85f), UiPalette.Cream),
        UiSymbol.Wands => (new Color(0.3f, 0.6f, 0.3f), UiPalette.Cream),
        UiSymbol.Swords => (new Color(0.5f, 0.55f, 0.65f), UiPalette.Cream),
        UiSymbol.Pentacles => (new Color(0.85f, 0.62f, 0.15f), UiPalette.Ink),
        UiSymbol.Chips => (UiPalette.Red, UiPalette.Cream),
        UiSymbol.Crescent => (UiPalette.PanelBottom, UiPalette.Gold),
        UiSymbol.Reputation => (new Color(0.33f, 0.14f, 0.30f), UiPalette.Gold),
        UiSymbol.Star => (UiPalette.Panel, UiPalette.Gold),
        UiSymbol.Coins => (UiPalette.GoldDark, UiPalette.Gold),
        UiSymbol.Salon => (new Color(0.33f, 0.14f, 0.30f), new Color(0.78f, 0.68f, 0.95f)),
        UiSymbol.TarotWorkshop => (new Color(0.52f, 0.33f, 0.18f), UiPalette.Cream),
        UiSymbol.DailyBonus => (UiPalette.Teal, UiPalette.Gold),
        UiSymbol.SlotMachine => (UiPalette.Red, UiPalette.Gold),
        UiSymbol.Menu => (UiPalette.Grey, UiPalette.Cream),
        UiSymbol.Close => (UiPalette.Red, UiPalette.Cream),
        UiSymbol.Wipe => (UiPalette.Grey, UiPalette.Red),
        UiSymbol.Wild => (UiPalette.Panel, UiPalette.Gold),
        UiSymbol.Undo => (UiPalette.Teal, UiPalette.Cream),
        UiSymbol.Free => (UiPalette.Red, UiPalette.Cream),
        UiSymbol.Score => (UiPalette.Cream, UiPalette.GoldDark),
        UiSymbol.Team => (UiPalette.Grey, UiPalette.Cream),
        UiSymbol.Extra => (new Color(0.3f, 0.58f, 0.3f), UiPalette.Cream),
        UiSymbol.Sound => (UiPalette.Grey, UiPalette.Cream),
        _ => (UiPalette.Teal, UiPalette.Cream),
    };

    /// <summary>
    /// Darkens for a factor below 1 and leaves the alpha alone, so a disc's lower edge is no more
    /// transparent than its top. With 0.7 a red of 0.84 becomes 0.588.
    /// </summary>
    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>The symbol's layers inside <paramref name="area"/> (normalised to the sprite) of a sprite <paramref name="size"/> pixels wide.</summary>
    public static IEnumerable<SpriteLayer> Layers(UiSymbol s, RectF area, Color ink, int size)
    {
        // The third argument is the symbol's own width in pixels, needed because radii and borders
        // are not shares: a 96-pixel icon gives 96 * 0.66 = 63.36, a bare sprite the full 96.
        var b = new Builder(area, ink, size * area.Width);
        switch (s)
        {
            case UiSymbol.Cups:
                b.Poly(ink, (0.2f, 0.12f), (0.8f, 0.12f), (0.76f, 0.34f), (0.66f, 0.48f), (0.55f, 0.54f), (0.45f, 0.54f), (0.34f, 0.48f), (0.24f, 0.34f));
                // The stem starts at 0.52, above the bowl's end at 0.54, and runs to 0.76, below
                // the foot's top at 0.74. Such small overlaps keep gaps from showing between
                // parts, here and in the other symbols.
                b.Box(ink, 0.45f, 0.52f, 0.1f, 0.24f);
                b.Box(ink, 0.28f, 0.74f, 0.44f, 0.12f, 0.05f);
                break;
            case UiSymbol.Wands:
                b.Bar(ink, (0.2f, 0.85f), (0.78f, 0.2f), 0.13f);
                // The knob's centre (0.79, 0.15) lies just past the staff's upper end, so it hides
                // the square cut of the bar.
                b.Shape(SpriteShape.Circle, ink, 0.68f, 0.04f, 0.22f, 0.22f);
                b.Poly(ink, (0.52f, 0.42f), (0.36f, 0.28f), (0.3f, 0.38f));
                b.Poly(ink, (0.5f, 0.5f), (0.68f, 0.62f), (0.74f, 0.52f));
                break;
            case UiSymbol.Swords:
                b.Poly(ink, (0.44f, 0.62f), (0.44f, 0.18f), (0.5f, 0.04f), (0.56f, 0.18f), (0.56f, 0.62f));
                // The guard begins at 0.6 and covers the blade's flat end at 0.62.
                b.Box(ink, 0.24f, 0.6f, 0.52f, 0.08f, 0.03f);
                b.Box(ink, 0.455f, 0.66f, 0.09f, 0.2f);
                b.Shape(SpriteShape.Circle, ink, 0.43f, 0.83f, 0.14f, 0.14f);
                break;
            case UiSymbol.Pentacles:
                b.Ring(ink, 0.04f, 0.04f, 0.92f, 0.92f, 0.07f);
                b.Shape(SpriteShape.Star, ink, 0.17f, 0.15f, 0.66f, 0.66f);
                break;
            case UiSymbol.Chips:
                b.Ring(ink, 0.02f, 0.02f, 0.96f, 0.96f, 0.08f);
                b.Ring(ink, 0.26f, 0.26f, 0.48f, 0.48f, 0.06f);
                // The four edge marks reach 0.22 inwards and the inner ring starts at 0.26, which
                // leaves a gap of 0.04 between them.
                b.Box(ink, 0.44f, 0.02f, 0.12f, 0.2f, 0.02f);
                b.Box(ink, 0.44f, 0.78f, 0.12f, 0.2f, 0.02f);
                b.Box(ink, 0.02f, 0.44f, 0.2f, 0.12f, 0.02f);
                b.Box(ink, 0.78f, 0.44f, 0.2f, 0.12f, 0.02f);
                break;
            case UiSymbol.Crescent:
                // Goes through Add because this shape needs a CornerRadius that is not multiplied
                // by pixels as Box does; the 0.3 stays the same at any sprite size.
                b.Add(new SpriteLayer(SpriteShape.Crescent, ink) { Area = b.At(0.06f, 0.06f, 0.88f, 0.88f), CornerRadius = 0.3f });
                break;
            case UiSymbol.Reputation:
                b.Poly(ink, (0.1f, 0.74f), (0.1f, 0.28f), (0.3f, 0.5f), (0.5f, 0.18f), (0.7f, 0.5f), (0.9f, 0.28f), (0.9f, 0.74f));
                b.Box(ink, 0.1f, 0.74f, 0.8f, 0.12f, 0.03f);
                // The three balls sit on the crown's tips at x 0.1, 0.5 and 0.9, so moving a tip
                // in the polygon means moving its ball too.
                b.Shape(SpriteShape.Circle, ink, 0.04f, 0.16f, 0.13f, 0.13f);
                b.Shape(SpriteShape.Circle, ink, 0.435f, 0.05f, 0.13f, 0.13f);
                b.Shape(SpriteShape.Circle, ink, 0.83f, 0.16f, 0.13f, 0.13f);
                break;
            case UiSymbol.Star:
                b.Shape(SpriteShape.Star, ink, 0.02f, 0.02f, 0.96f, 0.96f);
                break;
            case UiSymbol.Coins:
                b.Shape(SpriteShape.Circle, ink, 0.04f, 0.04f, 0.92f, 0.92f);
                // Ring and bar use the colour of this symbol's disc, so on the disc they look cut
                // through the coin.
                b.Ring(UiPalette.GoldDark, 0.18f, 0.18f, 0.64f, 0.64f, 0.06f);
                b.Box(UiPalette.GoldDark, 0.44f, 0.32f, 0.12f, 0.36f, 0.04f);
                break;
            case UiSymbol.Salon:
                b.Shape(SpriteShape.Circle, ink, 0.18f, 0.04f, 0.64f, 0.64f);
                b.Shape(SpriteShape.Circle, new Color(1f, 1f, 1f, 0.7f), 0.32f, 0.16f, 0.16f, 0.16f);
                b.Poly(UiPalette.Gold, (0.3f, 0.66f), (0.7f, 0.66f), (0.8f, 0.86f), (0.2f, 0.86f));
                b.Box(UiPalette.Gold, 0.14f, 0.86f, 0.72f, 0.1f, 0.03f);
                break;
            case UiSymbol.TarotWorkshop:
                // The rear card goes first and at 60 percent alpha so that it reads as lying
                // behind. Negative angles lean left and positive ones right: about 17 degrees left
                // here, 10 degrees right for the front card.
                b.Card(ink with { A = 0.6f }, 0.36f, 0.48f, 0.4f, 0.64f, -0.3f);
                b.Card(ink, 0.6f, 0.5f, 0.4f, 0.64f, 0.18f);
                // Centred near (0.6, 0.51), on the front card's middle and not the symbol's; it
                // has to follow that card if it moves.
                b.Shape(SpriteShape.Diamond, UiPalette.Gold, 0.5f, 0.38f, 0.2f, 0.26f);
                break;
            case UiSymbol.DailyBonus:
                b.Box(ink, 0.14f, 0.46f, 0.72f, 0.46f, 0.04f);
                b.Box(ink, 0.08f, 0.32f, 0.84f, 0.16f, 0.03f);
                // The ribbon runs from the lid's top at 0.32 to the box's bottom at 0.92, so it
                // must come after both. The two loops meet at x 0.5 above it.
                b.Box(UiPalette.Red, 0.44f, 0.32f, 0.12f, 0.6f);
                b.Ring(UiPalette.Red, 0.22f, 0.08f, 0.28f, 0.24f, 0.06f);
                b.Ring(UiPalette.Red, 0.5f, 0.08f, 0.28f, 0.24f, 0.06f);
                break;
            case UiSymbol.SlotMachine:
                b.Box(ink, 0.06f, 0.2f, 0.7f, 0.74f, 0.08f);
                b.Box(UiPalette.Cream, 0.13f, 0.34f, 0.56f, 0.3f, 0.03f);
                // The reels start at 0.16, 0.34 and 0.52 and the last ends at 0.66, which leaves
                // 0.03 free on either side of the window (0.13 to 0.69).
                for (int i = 0; i < 3; i++) b.Shape(SpriteShape.Circle, UiPalette.Red, 0.16f + i * 0.18f, 0.42f, 0.14f, 0.14f);
                b.Box(ink, 0.8f, 0.3f, 0.06f, 0.4f, 0.02f);
                b.Shape(SpriteShape.Circle, ink, 0.75f, 0.12f, 0.16f, 0.16f);
                break;
            case UiSymbol.Menu:
                // The bars start at 0.18, 0.44 and 0.7, and the last ends at 0.83, so the stack is
                // centred to within 0.01.
                for (int i = 0; i < 3; i++) b.Box(ink, 0.12f, 0.18f + i * 0.26f, 0.76f, 0.13f, 0.06f);
                break;
            case UiSymbol.Close:
                b.Bar(ink, (0.18f, 0.18f), (0.82f, 0.82f), 0.16f);
                b.Bar(ink, (0.82f, 0.18f), (0.18f, 0.82f), 0.16f);
                break;
            case UiSymbol.Wipe:
                b.Box(ink, 0.38f, 0.06f, 0.24f, 0.1f, 0.03f);
                b.Box(ink, 0.14f, 0.14f, 0.72f, 0.1f, 0.03f);
                b.Poly(ink, (0.2f, 0.28f), (0.8f, 0.28f), (0.72f, 0.94f), (0.28f, 0.94f));
                // The slots are painted in translucent cream over the bin's body, since layers
                // only add paint and cannot cut holes.
                for (int i = 0; i < 3; i++) b.Box(UiPalette.Cream with { A = 0.8f }, 0.33f + i * 0.13f, 0.38f, 0.06f, 0.46f, 0.02f);
                break;
            case UiSymbol.Wild:
                // The suits sit two by two on the card, which spans 0.22 to 0.78 across. Both card
                // and suits have fixed colours, so the ink passed in plays no part.
                b.Card(UiPalette.Cream, 0.5f, 0.5f, 0.56f, 0.86f, 0f);
                b.Shape(SpriteShape.Heart, UiPalette.Red, 0.3f, 0.2f, 0.22f, 0.22f);
                b.Shape(SpriteShape.Spade, UiPalette.Ink, 0.48f, 0.2f, 0.22f, 0.22f);
                b.Shape(SpriteShape.Diamond, UiPalette.Red, 0.48f, 0.46f, 0.22f, 0.26f);
                b.Shape(SpriteShape.Club, UiPalette.Ink, 0.3f, 0.48f, 0.22f, 0.22f);
                break;
            case UiSymbol.Undo:
                // Sweeps 270 degrees clockwise from the left side over the top to just past the
                // bottom. The end is written 470 and not 110, because Arc interpolates straight
                // between its two numbers and 110 would give a quarter turn the other way.
                b.Poly(ink, Arc(0.5f, 0.56f, 0.36f, 0.2f, 200f, 470f));
                // The arrowhead covers the arc's start near (0.16, 0.44) and points down, which
                // makes the arrow read as turning back, anticlockwise.
                b.Poly(ink, (0.02f, 0.42f), (0.34f, 0.42f), (0.16f, 0.72f));
                break;
            case UiSymbol.Free:
            {
                // a ticket to a level: notched at its sides, a star on its stub, a torn line between
                var back = Colours(UiSymbol.Free).Back;
                // Everything after this box is painted in the disc's colour so that it looks cut
                // out of the ticket. That colour is read from Colours, so the cuts follow when the
                // disc's colour changes.
                b.Box(ink, 0.02f, 0.22f, 0.96f, 0.56f, 0.06f);
                // The notches are centred on the ticket's edges at x 0.02 and 0.98, so half of
                // each bites into it. The negative x leaves the symbol's square but still falls on
                // the disc, inside the 0.17 inset.
                b.Shape(SpriteShape.Circle, back, -0.06f, 0.42f, 0.16f, 0.16f);
                b.Shape(SpriteShape.Circle, back, 0.9f, 0.42f, 0.16f, 0.16f);
                // Four dashes of 0.07 every 0.13, from 0.27 to 0.73, leave 0.05 of ticket above
                // and below.
                for (int i = 0; i < 4; i++) b.Box(back, 0.64f, 0.27f + i * 0.13f, 0.04f, 0.07f);
                b.Shape(SpriteShape.Star, back, 0.17f, 0.3f, 0.4f, 0.4f);
                break;
            }
            case UiSymbol.Score:
                b.Poly(UiPalette.Red, (0.3f, 0.04f), (0.46f, 0.04f), (0.56f, 0.46f), (0.4f, 0.46f));
                b.Poly(UiPalette.Teal, (0.54f, 0.04f), (0.7f, 0.04f), (0.6f, 0.46f), (0.44f, 0.46f));
                // The medal's top at 0.36 covers the ribbon ends at 0.46, so it has to be drawn
                // after them.
                b.Shape(SpriteShape.Circle, ink, 0.2f, 0.36f, 0.6f, 0.6f);
                b.Ring(UiPalette.Gold, 0.3f, 0.46f, 0.4f, 0.4f, 0.05f);
                break;
            case UiSymbol.Team:
                // The side figures come first and fainter, so the front one, added last at full
                // ink, overlaps their shoulders (0.24 to 0.36 on the left) and stands out.
                b.Shape(SpriteShape.Circle, ink with { A = 0.75f }, 0.06f, 0.22f, 0.24f, 0.24f);
                b.Box(ink with { A = 0.75f }, 0.0f, 0.5f, 0.36f, 0.3f, 0.12f);
                b.Shape(SpriteShape.Circle, ink with { A = 0.75f }, 0.7f, 0.22f, 0.24f, 0.24f);
                b.Box(ink with { A = 0.75f }, 0.64f, 0.5f, 0.36f, 0.3f, 0.12f);
                b.Shape(SpriteShape.Circle, ink, 0.34f, 0.1f, 0.32f, 0.32f);
                b.Box(ink, 0.24f, 0.46f, 0.52f, 0.42f, 0.16f);
                break;
            case UiSymbol.Extra:
                // more cards: two cards fanned, a plus on a gold badge
                b.Card(UiPalette.Cream, 0.36f, 0.46f, 0.4f, 0.6f, -0.28f);
                b.Card(UiPalette.Cream, 0.54f, 0.44f, 0.4f, 0.6f, 0.12f);
                b.Shape(SpriteShape.Circle, UiPalette.Gold, 0.52f, 0.52f, 0.46f, 0.46f);
                // The two bars of the plus are both 0.32 long and cross at (0.75, 0.76), close to
                // the badge's centre at (0.75, 0.75); move them with the badge.
                b.Box(UiPalette.Ink, 0.59f, 0.715f, 0.32f, 0.09f, 0.02f);
                b.Box(UiPalette.Ink, 0.705f, 0.6f, 0.09f, 0.32f, 0.02f);
                break;
            case UiSymbol.Sound:
                // a speaker and two sound waves
                b.Box(ink, 0.04f, 0.36f, 0.18f, 0.28f, 0.03f);
                b.Poly(ink, (0.2f, 0.36f), (0.48f, 0.12f), (0.48f, 0.88f), (0.2f, 0.64f));
                // Both waves are centred on the middle of the cone's wide end, (0.48, 0.5). With a
                // thickness of 0.08 they cover distances of 0.16 to 0.24 and 0.34 to 0.42, so a
                // clear band of 0.1 separates them.
                b.Poly(ink, Arc(0.48f, 0.5f, 0.24f, 0.08f, -48f, 48f));
                b.Poly(ink, Arc(0.48f, 0.5f, 0.42f, 0.08f, -52f, 52f));
                break;
            case UiSymbol.Down:
                // A thick V as one outline: four points along the top edge with the notch at y 0.5
                // between them, then the tip at y 0.8.
                b.Poly(ink, (0.08f, 0.28f), (0.24f, 0.16f), (0.5f, 0.5f), (0.76f, 0.16f), (0.92f, 0.28f), (0.5f, 0.8f));
                break;
        }
        return b.Layers;
    }

    /// <summary>A thick arc from <paramref name="from"/> to <paramref name="to"/> degrees (clockwise on screen).</summary>
    private static (float, float)[] Arc(float cx, float cy, float r, float thick, float from, float to)
    {
        const int steps = 16;
        // Seventeen points per edge, 34 in all, since 16 steps have 17 ends. The radius given is
        // the outer one; the inner edge lies the thickness further in.
        var pts = new (float, float)[(steps + 1) * 2];
        for (int i = 0; i <= steps; i++)
        {
            float a = (from + (to - from) * i / steps) * MathF.PI / 180f;
            pts[i] = (cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            // The inner edge is filled from the array's end backwards, so the outline runs out
            // along the outer edge and back along the inner one. In the same direction, the
            // polygon would cross itself.
            pts[pts.Length - 1 - i] = (cx + MathF.Cos(a) * (r - thick), cy + MathF.Sin(a) * (r - thick));
        }
        return pts;
    }

    /// <summary>
    /// Collects one symbol's layers. Callers give positions and sizes in the symbol's unit square,
    /// and radii and line widths as shares of its width, which the methods turn into pixels.
    /// </summary>
    private sealed class Builder(RectF area, Color ink, float pixels)
    {
        public readonly List<SpriteLayer> Layers = [];
        private readonly Color _ink = ink;

        /// <summary>
        /// Maps the unit square onto the target area. With the icon's area (0.17, 0.17, 0.66,
        /// 0.66), x 0.5 becomes 0.5 and a width of 0.2 becomes 0.132.
        /// </summary>
        public RectF At(float x, float y, float w, float h) =>
            new(area.X + x * area.Width, area.Y + y * area.Height, w * area.Width, h * area.Height);

        public void Add(SpriteLayer l) => Layers.Add(l);

        public void Shape(SpriteShape shape, Color c, float x, float y, float w, float h) =>
            Layers.Add(new SpriteLayer(shape, c) { Area = At(x, y, w, h) });

        /// <summary>A box whose corner radius is a share of the symbol's width.</summary>
        public void Box(Color c, float x, float y, float w, float h, float radius = 0f) =>
            Layers.Add(new SpriteLayer(SpriteShape.RoundedRect, c) { Area = At(x, y, w, h), CornerRadius = radius * pixels });

        /// <summary>
        /// A circle with a clear fill, so the layers beneath stay visible inside the ring.
        /// </summary>
        public void Ring(Color c, float x, float y, float w, float h, float thick) =>
            Layers.Add(new SpriteLayer(SpriteShape.Circle, Color.Clear) { Area = At(x, y, w, h), Border = c, BorderWidth = thick * pixels });

        /// <summary>
        /// The points stay in the unit square and the layer's Area places them. Passing them
        /// through At as well would shrink and shift them twice.
        /// </summary>
        public void Poly(Color c, params (float X, float Y)[] pts) =>
            Layers.Add(new SpriteLayer(SpriteShape.Polygon, c) { Area = area, Points = Array.ConvertAll(pts, p => new Vector2(p.X, p.Y)) });

        /// <summary>A straight bar of the given thickness between two points.</summary>
        public void Bar(Color c, (float X, float Y) a, (float X, float Y) e, float thick)
        {
            // The two ends must differ: a zero-length vector normalises to NaN and would spoil the
            // four corners.
            var d = Vector2.Normalize(new Vector2(e.X - a.X, e.Y - a.Y));
            // Perpendicular to the bar and half its thickness long, so the bar lies evenly about
            // the line. For the cross's first stroke it is about (-0.057, 0.057), which puts the
            // first corner at (0.123, 0.237).
            var n = new Vector2(-d.Y, d.X) * (thick / 2);
            Poly(c, (a.X + n.X, a.Y + n.Y), (e.X + n.X, e.Y + n.Y), (e.X - n.X, e.Y - n.Y), (a.X - n.X, a.Y - n.Y));
        }

        /// <summary>A card centred at (cx, cy), turned by <paramref name="angle"/> radians, outlined in the ink's dark.</summary>
        public void Card(Color c, float cx, float cy, float w, float h, float angle)
        {
            // The corners are turned about the card's centre before they are moved to (cx, cy).
            // This happens in unit coordinates, so the card keeps its right angles only when the
            // target area is square.
            var (sin, cos) = MathF.SinCos(angle);
            (float, float) P(float x, float y) => (cx + x * cos - y * sin, cy + x * sin + y * cos);
            var pts = new[] { P(-w / 2, -h / 2), P(w / 2, -h / 2), P(w / 2, h / 2), P(-w / 2, h / 2) };
            // The outline is UiPalette.Ink whatever ink the symbol has. It is 3 percent of the
            // symbol's width, about 1.9 pixels in a 96-pixel icon, and never under one pixel, a
            // floor that takes hold below roughly 33 pixels.
            Layers.Add(new SpriteLayer(SpriteShape.Polygon, c)
            {
                Area = area, Points = Array.ConvertAll(pts, p => new Vector2(p.Item1, p.Item2)),
                Border = UiPalette.Ink, BorderWidth = MathF.Max(1f, pixels * 0.03f),
            });
        }

        public Color Ink => _ink;
    }
}
