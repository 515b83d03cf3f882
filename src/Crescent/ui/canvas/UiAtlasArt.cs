/*
 * Describes the interface's sprites as stacks of shapes and registers them by atlas and name.
 * Register is the entry point: it runs once per registry and calls one Register method per group
 * of sprites, the field's cards among them. Those methods build their descriptors from small
 * helpers (Layer, Label, Icon, Coin, Star) and from UiSymbols, with colours taken from UiPalette.
 * Areas are shares of the sprite from 0 to 1, while corner radii and border widths are in pixels,
 * so helpers that take a size multiply it in.
 */
using System;
using System.Collections.Generic;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;

/// <summary>The interface's sprites, drawn in code into the atlases the window system loads.</summary>
public static partial class UiAtlasArt
{
    /// <summary>Registers every atlas once per sprite registry (features may have added their own sprites to these atlases first).</summary>
    public static void Register(SpriteRegistry reg)
    {
        // "Panel" is the first sprite RegisterUi adds, so finding it means this registry was
        // filled before. A feature that adds its own sprites earlier must not use that name, or
        // none of the sprites below would be registered.
        if (reg.Contains("Panel")) return;
        RegisterUi(reg);
        RegisterCoins(reg);
        RegisterSalon(reg);
        RegisterCompress(reg);
        RegisterLocIcons(reg);
        RegisterTarotNumbers(reg);
        RegisterField(reg);
    }

    private static SpriteLayer Layer(SpriteShape shape, Color fill, float x = 0, float y = 0, float w = 1, float h = 1) =>
        new(shape, fill) { Area = new RectF(x, y, w, h) };

    /// <summary>
    /// The default area is centred: 0.15 + 0.7 + 0.15 across and 0.2 + 0.6 + 0.2 down.
    /// </summary>
    private static SpriteLayer Label(string text, Color color, float x = 0.15f, float y = 0.2f, float w = 0.7f, float h = 0.6f) =>
        new(SpriteShape.Label, color) { Text = text, Area = new RectF(x, y, w, h) };

    /// <summary>
    /// The border grows with the size, 6.72 pixels at 96 and 5.18 at 74, so an icon keeps its
    /// proportions in both sets. The label box is centred and kept small enough to stay within the
    /// circle.
    /// </summary>
    private static SpriteDescriptor Icon(int size, Color fill, Color border, string text, Color textColor) =>
        new(size, size,
        [
            new SpriteLayer(SpriteShape.Circle, fill) { Border = border, BorderWidth = size * 0.07f },
            Label(text, textColor, 0.22f, 0.26f, 0.56f, 0.48f),
        ]);

    private static void RegisterUi(SpriteRegistry reg)
    {
        string a = UiAtlasNames.AtlasUI;
        reg.Register(a, "Panel", SpriteDescriptor.RoundedRect(96, 96, UiPalette.Panel, 28, UiPalette.PanelBottom, UiPalette.Gold, 4));
        reg.Register(a, "PanelLight", SpriteDescriptor.RoundedRect(96, 96, UiPalette.Cream, 28, new Color(0.93f, 0.88f, 0.78f), UiPalette.GoldDark, 3));
        // the dimming laid over a light panel that is switched off: the panel's own corners, light enough
        // that the dark label under it still reads
        reg.Register(a, "OffBar", SpriteDescriptor.RoundedRect(32, 16, new Color(0.9f, 0.25f, 0.25f), 7));
        // Size, radius 28 and border 3 repeat those of PanelLight, so the dimming covers it edge
        // to edge; change the two together. Fill and border share one colour, which leaves no
        // visible rim.
        reg.Register(a, "PanelLightOff", SpriteDescriptor.RoundedRect(96, 96, new Color(0.05f, 0.03f, 0.1f, 0.45f), 28, null, new Color(0.05f, 0.03f, 0.1f, 0.45f), 3));
        reg.Register(a, "Button", SpriteDescriptor.RoundedRect(96, 64, UiPalette.Teal, 24, UiPalette.TealDark, UiPalette.Cream, 3));
        reg.Register(a, "ButtonGold", SpriteDescriptor.RoundedRect(96, 64, UiPalette.Gold, 24, UiPalette.GoldDark, UiPalette.Cream, 3));
        reg.Register(a, "ButtonGrey", SpriteDescriptor.RoundedRect(96, 64, UiPalette.Grey, 24, UiPalette.Ink, UiPalette.Cream, 3));
        reg.Register(a, "Circle", SpriteDescriptor.Shape(SpriteShape.Circle, 128, 128, Color.White));
        // a coin's landing: a ring around the counter's coin, which stays in sight inside it; in the main atlas, which
        // the level and the map have baked already, so a first landing bakes nothing
        reg.Register(a, "CoinLandRing", SpriteDescriptor.Shape(SpriteShape.Circle, 96, 96, Color.Clear, Color.White, 6));
        reg.Register(a, "ButtonClose", UiSymbols.Icon(UiSymbol.Close, 72));
        reg.Register(a, "Disabled", new SpriteDescriptor(72, 72,
        [
            new SpriteLayer(SpriteShape.Circle, new Color(0f, 0f, 0f, 0.45f)),
            new SpriteLayer(SpriteShape.RoundedRect, UiPalette.Red) { Area = new RectF(0.1f, 0.44f, 0.8f, 0.12f), CornerRadius = 4 },
        ]));
        reg.Register(a, "Wild_M", UiSymbols.Icon(UiSymbol.Wild, 96));
        reg.Register(a, "Undo_M", UiSymbols.Icon(UiSymbol.Undo, 96));
        reg.Register(a, "Free_M", UiSymbols.Icon(UiSymbol.Free, 96));
        reg.Register(a, "Extra_M", Icon(96, UiPalette.Teal, UiPalette.Gold, "+5", UiPalette.Gold));
        reg.Register(a, "Coins_M", Coin(96, 1f));
        reg.Register(a, "UI_Score", UiSymbols.Icon(UiSymbol.Score, 96));
        reg.Register(a, "Star_M", Star(96, 1f, 0f));
        reg.Register(a, "Chips_M", UiSymbols.Icon(UiSymbol.Chips, 96));
        // The 74-pixel set is described anew at its own size rather than scaled from the 96-pixel
        // one, so border widths are worked out for 74 pixels.
        reg.Register(a, "Wild_74", UiSymbols.Icon(UiSymbol.Wild, 74));
        reg.Register(a, "Undo_74", UiSymbols.Icon(UiSymbol.Undo, 74));
        reg.Register(a, "Free_74", UiSymbols.Icon(UiSymbol.Free, 74));
        reg.Register(a, "Extra_74", Icon(74, UiPalette.Teal, UiPalette.Gold, "+5", UiPalette.Gold));
        reg.Register(a, "Chips_74", UiSymbols.Icon(UiSymbol.Chips, 74));
        UiSymbols.Register(reg, a);
        // The badge's label is the last two characters of its name without leading zeros: a name
        // ending in 07 shows 7, one ending in 10 shows 10. A name shorter than two characters
        // would throw here.
        foreach (var badge in WindowMgr.GetUIBadgeSpriteNames())
            reg.Register(a, badge, Icon(64, UiPalette.PanelBottom, UiPalette.Gold, badge[^2..].TrimStart('0'), UiPalette.Gold));
        // the star frames: the map's star flight reads them in the compressed atlas, the level's flights and windows in
        // the main one; the main atlas is registered last, so a look-up by name alone finds it and bakes nothing new
        for (int i = 1; i <= 16; i++)
        {
            // Dividing by 16 and not 15 makes the frames loop: frame 16 stands at 15/16, and the
            // next step would be frame 1 again.
            float phase = (i - 1) / 16f;
            // The size follows a cosine between 1 and 0.6: frame 1 is full size, frame 5 is 0.8,
            // frame 9 is 0.6, then it grows back.
            var star = Star(96, 0.8f + 0.2f * MathF.Cos(phase * MathF.Tau), phase);
            reg.Register(UiAtlasNames.AtlasUICompress, string.Format("StarAnim_{0:00}", i), star);
            reg.Register(a, string.Format("StarAnim_{0:00}", i), star);
        }
    }

    /// <summary>
    /// The frames cover half a turn, 0 to 15/16 of pi. Taking the absolute cosine makes both faces
    /// alike, so the picture repeats after that half and the frames loop. Frame 1 is 1 wide and
    /// frame 5 about 0.71. Frame 9 is edge-on, where the cosine is zero and the 0.12 floor keeps a
    /// thin edge in sight.
    /// </summary>
    private static void RegisterCoins(SpriteRegistry reg)
    {
        for (int i = 1; i <= 16; i++)
        {
            // one turn of the coin about its upright axis
            float width = MathF.Max(0.12f, MathF.Abs(MathF.Cos((i - 1) / 16f * MathF.PI)));
            reg.Register(UiAtlasNames.AtlasCoinsAnim, WindowMgr.GetCoinsSpriteName(i), Coin(96, width));
        }
    }

    private static SpriteDescriptor Coin(int size, float width)
    {
        // Centres the narrowed coin: a width of 0.12 starts at 0.44 and ends at 0.56.
        float x = (1f - width) / 2f;
        var layers = new List<SpriteLayer>
        {
            new(SpriteShape.RoundedRect, UiPalette.Gold)
            {
                // The radius shrinks with the width, so it stays just under half the narrow side.
                // At width 1 it is 44.16 pixels for a 96-pixel coin, half of the coin's height.
                Area = new RectF(x, 0.04f, width, 0.92f), CornerRadius = size * 0.46f * width, FillBottom = UiPalette.GoldDark,
                Border = UiPalette.GoldDark, BorderWidth = size * 0.05f,
            },
        };
        // the embossed rim and bar narrow with the turn and vanish edge-on
        if (width > 0.5f)
        {
            // The rim is 0.64 of the width with a radius of half that, so it is a true circle at
            // width 1. In the turning frames it is present in 1 to 6 and 12 to 16.
            layers.Add(new SpriteLayer(SpriteShape.RoundedRect, Color.Clear)
            {
                Area = new RectF(0.5f - 0.32f * width, 0.18f, 0.64f * width, 0.64f), CornerRadius = size * 0.32f * width,
                Border = UiPalette.GoldDark, BorderWidth = size * 0.04f,
            });
            layers.Add(new SpriteLayer(SpriteShape.RoundedRect, UiPalette.GoldDark)
                { Area = new RectF(0.5f - 0.06f * width, 0.32f, 0.12f * width, 0.36f), CornerRadius = size * 0.04f });
        }
        return new SpriteDescriptor(size, size, layers);
    }

    /// <summary>
    /// The phase drives only the glow; the caller passes the scale separately. Star_M, with scale 1
    /// and phase 0, is therefore the same picture as StarAnim_01.
    /// </summary>
    private static SpriteDescriptor Star(int size, float scale, float phase)
    {
        float o = (1f - scale) / 2f;
        // The alpha works out as 0.375 + 0.125 * sin, so it stays between 0.25 and 0.5: brightest
        // at phase 0.25 (frame 5), faintest at 0.75 (frame 13).
        var glow = new Color(1f, 0.93f, 0.6f, 0.25f + 0.25f * MathF.Sin(phase * MathF.Tau) * 0.5f + 0.125f);
        return new SpriteDescriptor(size, size,
        [
            new SpriteLayer(SpriteShape.Circle, glow) { Area = new RectF(o, o, scale, scale) },
            new SpriteLayer(SpriteShape.Star, UiPalette.Gold) { Area = new RectF(o, o, scale, scale), FillBottom = UiPalette.GoldDark, Border = UiPalette.Cream, BorderWidth = 2 },
        ]);
    }

    private static void RegisterSalon(SpriteRegistry reg)
    {
        string a = UiAtlasNames.AtlasUISalon2;
        reg.Register(a, "SalonPanel", SpriteDescriptor.RoundedRect(96, 96, new Color(0.33f, 0.14f, 0.30f), 24, new Color(0.22f, 0.08f, 0.2f), UiPalette.Gold, 3));
        reg.Register(a, "SalonCardBack", SpriteDescriptor.RoundedRect(90, 150, UiPalette.PanelBottom, 12, UiPalette.Night, UiPalette.Gold, 4));
    }

    private static void RegisterCompress(SpriteRegistry reg) =>
        reg.Register(UiAtlasNames.AtlasUICompress, "Background", SpriteDescriptor.RoundedRect(64, 64, UiPalette.Night, 0, UiPalette.PanelBottom));

    private static void RegisterLocIcons(SpriteRegistry reg)
    {
        for (int i = 1; i <= 8; i++)
            reg.Register(UiAtlasNames.AtlasLocIcons, "LocIcon_" + i, Icon(96, UiPalette.PanelBottom, UiPalette.Gold, i.ToString(), UiPalette.Cream));
    }

    /// <summary>
    /// The index is the number itself, so a numeral must stand at its own value; zero, which has no
    /// Roman form, is written as 0. The loop below follows the array's length, so TarotNumber_0 to
    /// TarotNumber_21 exist.
    /// </summary>
    private static readonly string[] Roman = ["0", "I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X", "XI", "XII", "XIII", "XIV", "XV", "XVI", "XVII", "XVIII", "XIX", "XX", "XXI"];

    private static void RegisterTarotNumbers(SpriteRegistry reg)
    {
        for (int i = 0; i < Roman.Length; i++)
            reg.Register(UiAtlasNames.TarotNumbers, "TarotNumber_" + i, new SpriteDescriptor(96, 48, [Label(Roman[i], UiPalette.Gold, 0.05f, 0.1f, 0.9f, 0.8f)]));
    }
}
