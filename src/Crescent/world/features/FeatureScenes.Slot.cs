/*
 * Draws the slot machine in code, first as named sprites and then as a scene template that shows
 * them. RegisterSlotSprites describes the cabinet parts and, through Symbol, a sharp and a blurred
 * picture of each slot type. BuildSlotMachine runs later, as the bundle's template, and finds
 * those pictures by name alone, so the sprites have to be registered before it is built. The
 * symbol words and the sign are fixed as text when their sprites are described, so
 * RegisterWordedSlotSprites describes just those again for another language.
 */
using System.Collections.Generic;
using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Color = Crescent.Engine.Render.Color;

public static partial class FeatureScenes
{
    /// <summary>
    /// Drives both the sprite registration and the template objects, so a new enum member gets its
    /// two sprites and two objects without a change here; Symbol draws it as a teal disc until it
    /// has a case of its own.
    /// </summary>
    private static readonly SlotType[] AllSymbols = (SlotType[])System.Enum.GetValues(typeof(SlotType));

    /// <summary>
    /// The key shared by registration and template: wild gives "Slot_wild" and "Slot_wild_blur". It
    /// is built from the enum member's name, so renaming a member renames its sprites too.
    /// </summary>
    public static string SymbolSprite(SlotType type, bool blur) => "Slot_" + type + (blur ? "_blur" : "");

    /// <summary>
    /// Size in the scene is pixels divided by PixelsPerUnit: at 0.25 the 350 by 270 drum covers
    /// 1400 by 1080 units, and the 425 by 175 frame parts cover 1700 by 700. BuildSlotMachine's
    /// offsets rest on these sizes, so change both together.
    /// </summary>
    private static void RegisterSlotSprites(SpriteRegistry reg)
    {
        RegisterSymbols(reg);
        var gold = UiPalette.Gold;
        reg.Register(AtlasName, "Slot_Drum", new SpriteDescriptor(350, 270,
            [new SpriteLayer(SpriteShape.RoundedRect, new Color(0.99f, 0.97f, 0.92f)) { FillBottom = new Color(0.86f, 0.82f, 0.76f), CornerRadius = 6 }]) { PixelsPerUnit = 0.25f });
        RegisterFrameTop(reg);
        reg.Register(AtlasName, "Slot_FrameBottom", new SpriteDescriptor(425, 175,
        [
            new SpriteLayer(SpriteShape.RoundedRect, new Color(0.33f, 0.04f, 0.10f)) { FillBottom = new Color(0.18f, 0.02f, 0.06f), CornerRadius = 30, Border = gold, BorderWidth = 6 },
            new SpriteLayer(SpriteShape.RoundedRect, new Color(0.12f, 0.02f, 0.05f)) { Area = new RectF(0.3f, 0.12f, 0.4f, 0.08f), CornerRadius = 5 },
        ]) { PixelsPerUnit = 0.25f });
        reg.Register(AtlasName, "Slot_Pillar", new SpriteDescriptor(40, 270,
            [new SpriteLayer(SpriteShape.RoundedRect, new Color(0.45f, 0.06f, 0.14f)) { FillBottom = new Color(0.28f, 0.03f, 0.09f), Border = gold, BorderWidth = 3, CornerRadius = 6 }]) { PixelsPerUnit = 0.25f });
        reg.Register(AtlasName, "Slot_Divider", new SpriteDescriptor(4, 270,
            [new SpriteLayer(SpriteShape.RoundedRect, new Color(0.6f, 0.45f, 0.2f))]) { PixelsPerUnit = 0.25f });
        var bulbs = new List<SpriteLayer>();
        // Areas are fractions of the strip: the last bulb starts at 0.01 + 14 * 0.066 = 0.934 and
        // ends at 0.979. A sixteenth would start at 1.0, outside the picture, unless the step
        // shrinks.
        for (int i = 0; i < 15; i++)
            bulbs.Add(new SpriteLayer(SpriteShape.Circle, i % 2 == 0 ? new Color(1f, 0.93f, 0.55f) : new Color(1f, 0.6f, 0.35f)) { Area = new RectF(0.01f + i * 0.066f, 0.1f, 0.045f, 0.8f) });
        reg.Register(AtlasName, "Slot_Light", new SpriteDescriptor(375, 30, bulbs) { PixelsPerUnit = 0.25f });
    }

    /// <summary>The symbols and the sign again, with the words of the loaded language; nothing when the machine was never registered.</summary>
    public static void RegisterWordedSlotSprites(SpriteRegistry reg)
    {
        // The frame top stands for the whole set, since RegisterSlotSprites registers it along
        // with the rest. Drum, pillars, dividers and lights carry no words and are left as they
        // are.
        if (!reg.Contains("Slot_FrameTop")) return;
        RegisterSymbols(reg);
        RegisterFrameTop(reg);
    }

    private static void RegisterSymbols(SpriteRegistry reg)
    {
        foreach (var type in AllSymbols)
        {
            // Both variants are given the word, but Symbol writes it on the sharp one only.
            reg.Register(AtlasName, SymbolSprite(type, false), Symbol(type, false, SymbolWord(type)));
            reg.Register(AtlasName, SymbolSprite(type, true), Symbol(type, true, SymbolWord(type)));
        }
    }

    // the frame top reaches above the screen: the sign sits in its lower, visible part
    private static void RegisterFrameTop(SpriteRegistry reg) =>
        reg.Register(AtlasName, "Slot_FrameTop", new SpriteDescriptor(425, 175,
        [
            new SpriteLayer(SpriteShape.RoundedRect, new Color(0.55f, 0.08f, 0.16f)) { FillBottom = new Color(0.33f, 0.04f, 0.10f), CornerRadius = 30, Border = UiPalette.Gold, BorderWidth = 6 },
            new SpriteLayer(SpriteShape.Label, UiPalette.Gold) { Text = SignWord(), Area = new RectF(0.3f, 0.38f, 0.4f, 0.42f) },
        ]) { PixelsPerUnit = 0.25f });

    public static string SignWord() => LocalizedArt.Text("art_slots_sign", "SLOTS");

    /// <summary>The word on a symbol, empty for the drawn ones.</summary>
    public static string SymbolWord(SlotType type) => type switch
    {
        SlotType.wild => LocalizedArt.Text("art_slot_wild", "WILD"),
        _ => "",
    };

    /// <summary>The picture of what a symbol gives, drawn on its disc; none for the symbols drawn otherwise.</summary>
    public static UiSymbol? SymbolPicture(SlotType type) => type switch
    {
        SlotType.free => UiSymbol.Free,
        SlotType.plus => UiSymbol.Extra,
        SlotType.undo => UiSymbol.Undo,
        SlotType.chips => UiSymbol.Chips,
        _ => null,
    };

    // a star is narrow at its middle: its word lies across the arms on a band of its own, big enough to read
    private static readonly RectF StarLabelArea = new(0.22f, 0.40f, 0.56f, 0.18f);
    /// <summary>
    /// Slightly larger than the label area, by 0.02 at each side and 0.01 above and below, so the
    /// word keeps a rim of the band around it. Move the two together.
    /// </summary>
    private static readonly RectF StarBandArea = new(0.2f, 0.39f, 0.6f, 0.2f);

    /// <summary>
    /// Sharp coins and sharp picture symbols return early with layers of their own; blurred
    /// symbols, and sharp ones without a picture, reach the common shape at the end. Layers are
    /// listed back to front. Each way out uses 200 by 160 pixels at 0.5 per unit, thus 400 by 320
    /// units, which fits the 450 between the divider centres.
    /// </summary>
    internal static SpriteDescriptor Symbol(SlotType type, bool blur, string label)
    {
        var picture = SymbolPicture(type);
        // Arms are tried in order: a type that has a picture takes its disc colour from the
        // guarded arm, so an arm for it further down would not be reached. The colour and shape
        // chosen here matter for the blurred copies of coins and picture symbols too.
        var (fill, shape) = type switch
        {
            SlotType.coins => (UiPalette.Gold, SpriteShape.Circle),
            SlotType.coins_many => (UiPalette.Gold, SpriteShape.Circle),
            _ when picture is { } p => (UiSymbols.Colours(p).Back, SpriteShape.Circle),
            SlotType.wild => (new Color(0.62f, 0.3f, 0.78f), SpriteShape.Star),
            SlotType.star => (UiPalette.Gold, SpriteShape.Star),
            SlotType.suit_heart => (UiPalette.Red, SpriteShape.Heart),
            SlotType.suit_diamonds => (UiPalette.Red, SpriteShape.Diamond),
            SlotType.suit_spades => (UiPalette.Ink, SpriteShape.Spade),
            SlotType.suit_clubs => (UiPalette.Ink, SpriteShape.Club),
            _ => (UiPalette.Teal, SpriteShape.Circle),
        };
        var layers = new List<SpriteLayer>();
        float a = blur ? 0.55f : 1f;
        // The "or" belongs to the pattern, so the blur test holds for both coin types; their
        // blurred copies go on as plain gold discs.
        if (type is SlotType.coins or SlotType.coins_many && !blur)
        {
            // one drawn coin, or a heap of three for the big win
            RectF[] coins = type == SlotType.coins
                ? [new(0.3f, 0.12f, 0.4f, 0.76f)]
                : [new(0.16f, 0.3f, 0.34f, 0.62f), new(0.5f, 0.3f, 0.34f, 0.62f), new(0.33f, 0.06f, 0.34f, 0.62f)];
            // The order of the areas is the order of drawing: in the heap, the upper middle coin
            // comes last and overlaps the two below it.
            foreach (var c in coins)
            {
                layers.Add(new SpriteLayer(SpriteShape.Circle, UiPalette.Ink with { A = 0.35f }) { Area = c });
                layers.AddRange(UiSymbols.Layers(UiSymbol.Coins, c, UiPalette.Gold, 200));
            }
            return new SpriteDescriptor(200, 160, layers) { PixelsPerUnit = 0.5f };
        }
        if (picture is { } pic && !blur)
        {
            // the booster or chip itself on its disc, as the reward row shows it; a shadow grounds it on the drum
            var disc = new RectF(0.2f, 0.125f, 0.6f, 0.75f);
            // Shifted by 3 pixels to the right and 4.8 down (0.015 of 200, 0.03 of 160), and added
            // before the icon so that only its edge shows. The disc itself is round because 0.6 of
            // 200 and 0.75 of 160 are both 120 pixels.
            layers.Add(new SpriteLayer(SpriteShape.Circle, UiPalette.Ink with { A = 0.35f }) { Area = disc with { X = disc.X + 0.015f, Y = disc.Y + 0.03f } });
            layers.AddRange(UiSymbols.IconLayers(pic, disc, 200));
            return new SpriteDescriptor(200, 160, layers) { PixelsPerUnit = 0.5f };
        }
        // a blurred symbol is stretched along the spin and fades at its ends
        var area = blur ? new RectF(0.22f, 0.02f, 0.56f, 0.96f) : new RectF(0.22f, 0.12f, 0.56f, 0.76f);
        // The blurred form is 0.96 of the height instead of 0.76, has no border, and goes from
        // 0.55 opacity at the top to 0.1 at the bottom.
        layers.Add(new SpriteLayer(shape, fill with { A = a })
        {
            Area = area,
            CornerRadius = shape == SpriteShape.RoundedRect ? 18 : 0,
            Border = blur ? Color.Clear : UiPalette.Ink with { A = 0.35f },
            BorderWidth = blur ? 0 : 3,
            FillBottom = blur ? fill with { A = 0.1f } : null,
        });
        // Has to come after the star and before the word. The plain star has an empty word and so
        // gets no band; the wild's purple, darkened to 55 percent, becomes about (0.34, 0.17,
        // 0.43).
        if (label.Length > 0 && !blur && shape == SpriteShape.Star)
            layers.Add(new SpriteLayer(SpriteShape.RoundedRect, new Color(fill.R * 0.55f, fill.G * 0.55f, fill.B * 0.55f)) { Area = StarBandArea, CornerRadius = 8 });
        if (label.Length > 0 && !blur)
            layers.Add(new SpriteLayer(SpriteShape.Label, shape == SpriteShape.Circle && fill == UiPalette.Gold ? UiPalette.Ink : UiPalette.Cream)
            { Text = label, Area = shape == SpriteShape.Star ? StarLabelArea : new RectF(0.26f, 0.34f, 0.48f, 0.32f) });
        return new SpriteDescriptor(200, 160, layers) { PixelsPerUnit = 0.5f };
    }

    /// <summary>The machine: a drum behind the reels, a frame around the window of three rows, and the symbol templates.</summary>
    private static SceneObject BuildSlotMachine()
    {
        var root = new SceneObject(SlotLocation.SlotBundle);
        var body = new SceneObject("Body");
        body.Transform.SetParent(root.Transform, false);
        // The parts of the body take their height from the reels' middle row, so they move with
        // it.
        float mid = SlotReels.MiddleY;
        Sprite(body.Transform, "Baraban", "Slot_Drum", new Vector3(0, mid, 0), 0);
        Sprite(body.Transform, "Divider1", "Slot_Divider", new Vector3(-225, mid, 0), 15);
        Sprite(body.Transform, "Divider2", "Slot_Divider", new Vector3(225, mid, 0), 15);
        // 540 is half the drum's height and 350 half the frame's, so the frame's lower edge meets
        // the drum's upper edge; the bottom frame mirrors it. Order 20 keeps both in front of
        // symbols that pass beyond the window.
        Sprite(body.Transform, "FrameTop", "Slot_FrameTop", new Vector3(0, mid + 540 + 350, 0), 20);
        Sprite(body.Transform, "FrameBottom", "Slot_FrameBottom", new Vector3(0, mid - 540 - 350, 0), 20);
        // A pillar is 160 units wide, so at 775 its inner edge lies at 695 and covers the drum's
        // edge at 700.
        Sprite(body.Transform, "PillarLeft", "Slot_Pillar", new Vector3(-775, mid, 0), 20);
        Sprite(body.Transform, "PillarRight", "Slot_Pillar", new Vector3(775, mid, 0), 20);
        var left = new SceneObject("BodyLeft");
        left.Transform.SetParent(body.Transform, false);
        // One above the frame's order, because the strip lies across the frame top: it spans 550
        // to 670 above the middle, and the frame starts at 540.
        Sprite(left.Transform, "Light", "Slot_Light", new Vector3(0, mid + 610, 0), 21);
        var items = new SceneObject("Items");
        items.Transform.SetParent(root.Transform, false);
        foreach (var type in AllSymbols)
        {
            // SymbolPath gives a path from the machine's root, while the object is already placed
            // under "Items", so that prefix is cut off. The parent's name and the prefix have to
            // stay equal for the path to lead here.
            string name = SlotLocation.SymbolPath(type)["Items/".Length..];
            // Order 10 puts symbols over the drum (0) and behind the dividers (15) and the frame
            // (20).
            Sprite(items.Transform, name, SymbolSprite(type, false), Vector3.Zero, 10);
            Sprite(items.Transform, name + "_blur", SymbolSprite(type, true), Vector3.Zero, 10);
        }
        return root;
    }
}
