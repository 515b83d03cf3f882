/*
 * Describes the tutorial's sprites in code, as stacks of coloured shapes, and registers them by
 * name in one atlas. Register is the way in: it takes the sprite registry of the given context,
 * stops if the set is already there, and otherwise adds the figures, balloon, pointers, chests and
 * option icons through the private helpers. Windows then ask for a sprite by the constants here,
 * or by PersSprite for a character. Layer areas are fractions of the sprite, measured from its
 * upper-left corner, and later layers cover earlier ones.
 */
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;

/// <summary>The tutorial's and the map notices' sprites: characters, balloon, pointers, chests.</summary>
public static class TutorialArt
{
    public const string AtlasName = "Windows/Atlas/AtlasTutorial";
    public const string Balloon = "TutorBalloon";
    public const string Arrow = "TutorArrow";
    public const string FingerRight = "TutorFingerRight";
    public const string FingerLeft = "TutorFingerLeft";
    public const string Back = "TutorBack";
    public const string ChestBody = "ChestBody";
    public const string ChestBodyBig = "ChestBodyBig";
    public const string ChestLid = "ChestLid";
    public const string ChestLidBig = "ChestLidBig";
    public const string Check = "TutorCheck";
    public const string NamePlate = "TutorNamePlate";
    public const string IconSound = "OptIconSound", IconMusic = "OptIconMusic", IconVibration = "OptIconVibration", IconFullScreen = "OptIconFullScreen";

    /// <summary>Each character's colours: robe and hair.</summary>
    public static readonly (string Key, Color Robe, Color Hair)[] Characters =
    [
        ("BEATRIX", new Color(0.45f, 0.24f, 0.62f), new Color(0.75f, 0.3f, 0.2f)),
        ("TANYA", new Color(0.2f, 0.55f, 0.5f), new Color(0.95f, 0.8f, 0.45f)),
        ("DANIEL", new Color(0.25f, 0.35f, 0.6f), new Color(0.3f, 0.2f, 0.12f)),
        ("SUNNY", new Color(0.9f, 0.6f, 0.2f), new Color(0.95f, 0.9f, 0.6f)),
        ("DAFNA", new Color(0.7f, 0.2f, 0.35f), new Color(0.15f, 0.1f, 0.1f)),
    ];

    /// <summary>
    /// A borderless layer in the panel colour. The area is in fractions: on a 96-pixel icon, x 0.32
    /// and w 0.52 run from about pixel 31 to 81. The radius is passed on as it is.
    /// </summary>
    private static SpriteLayer Box(SpriteShape shape, float x, float y, float w, float h, float radius = 0) =>
        new(shape, UiPalette.Panel) { Area = new RectF(x, y, w, h), CornerRadius = radius };

    // the settings' switches: a speaker, a note, a phone shaking, a screen with its corners
    private static void RegisterOptionIcons(SpriteRegistry reg)
    {
        // the same speaker as the level's pause column
        reg.Register(AtlasName, IconSound, new SpriteDescriptor(96, 96, [.. UiSymbols.Layers(UiSymbol.Sound, new RectF(0.06f, 0.06f, 0.88f, 0.88f), UiPalette.Panel, 96)]));
        // Each stem ends flush with its note head's right edge (0.14 + 0.26 = 0.32 + 0.08 = 0.40,
        // and 0.84 on the right), and the beam spans 0.32 to 0.84. Move one part and the others
        // must follow.
        reg.Register(AtlasName, IconMusic, new SpriteDescriptor(96, 96,
        [
            Box(SpriteShape.Circle, 0.14f, 0.62f, 0.26f, 0.22f),
            Box(SpriteShape.Circle, 0.58f, 0.54f, 0.26f, 0.22f),
            Box(SpriteShape.RoundedRect, 0.32f, 0.18f, 0.08f, 0.56f),
            Box(SpriteShape.RoundedRect, 0.76f, 0.12f, 0.08f, 0.54f),
            Box(SpriteShape.RoundedRect, 0.32f, 0.12f, 0.52f, 0.12f, 2),
        ]));
        // The phone is a clear shape with only a border, so the background shows through. The side
        // bars mirror each other: 1 - 0.14 - 0.07 = 0.79.
        reg.Register(AtlasName, IconVibration, new SpriteDescriptor(96, 96,
        [
            new SpriteLayer(SpriteShape.RoundedRect, Color.Clear) { Area = new RectF(0.32f, 0.12f, 0.36f, 0.76f), CornerRadius = 8, Border = UiPalette.Panel, BorderWidth = 6 },
            Box(SpriteShape.RoundedRect, 0.14f, 0.3f, 0.07f, 0.4f, 2),
            Box(SpriteShape.RoundedRect, 0.79f, 0.3f, 0.07f, 0.4f, 2),
        ]));
        // The four bars form two corner marks, upper left and lower right, each the other turned
        // by half a circle: 1 - 0.06 - 0.22 = 0.72 and 1 - 0.1 - 0.07 = 0.83.
        reg.Register(AtlasName, IconFullScreen, new SpriteDescriptor(96, 96,
        [
            new SpriteLayer(SpriteShape.RoundedRect, Color.Clear) { Area = new RectF(0.2f, 0.26f, 0.6f, 0.48f), CornerRadius = 4, Border = UiPalette.Panel, BorderWidth = 5 },
            Box(SpriteShape.RoundedRect, 0.06f, 0.1f, 0.22f, 0.07f),
            Box(SpriteShape.RoundedRect, 0.06f, 0.1f, 0.07f, 0.2f),
            Box(SpriteShape.RoundedRect, 0.72f, 0.83f, 0.22f, 0.07f),
            Box(SpriteShape.RoundedRect, 0.87f, 0.7f, 0.07f, 0.2f),
        ]));
    }

    /// <summary>
    /// Scales the colour and leaves alpha alone. A factor below 1 darkens: 0.75 turns (0.62, 0.38,
    /// 0.2) into (0.465, 0.285, 0.15). Nothing is clamped here, so a factor above 1 can push a
    /// channel past 1.
    /// </summary>
    private static Color Shade(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);

    /// <summary>
    /// Used both to register and to look up, so the two names cannot drift apart: "BEATRIX" gives
    /// "Pers_BEATRIX". Only keys listed in Characters get a sprite from Register.
    /// </summary>
    public static string PersSprite(string key) => "Pers_" + key;

    public static void Register(EngineContext context)
    {
        var reg = Presentation.Of(context).Sprites;
        // The balloon stands for the whole set, which makes repeated calls harmless. The test is
        // by name alone, without the atlas, so that name must not be registered elsewhere first,
        // or nothing below would be added.
        if (reg.Contains(Balloon)) return;
        // A new entry in Characters is enough to get a figure; its shape is shared and only robe
        // and hair differ.
        foreach (var (key, robe, hair) in Characters) reg.Register(AtlasName, PersSprite(key), Figure(robe, hair));
        reg.Register(AtlasName, Balloon, SpriteDescriptor.RoundedRect(96, 96, UiPalette.Cream, 30, new Color(0.93f, 0.87f, 0.76f), UiPalette.Gold, 4));
        reg.Register(AtlasName, NamePlate, SpriteDescriptor.RoundedRect(96, 64, UiPalette.Gold, 22, UiPalette.GoldDark, UiPalette.Cream, 3));
        // Plain white, because the user picks the colour: the tip template tints it dark and
        // partly clear.
        reg.Register(AtlasName, Back, SpriteDescriptor.RoundedRect(16, 16, Color.White, 0));
        // the arrow points down at rotation 0
        reg.Register(AtlasName, Arrow, new SpriteDescriptor(96, 128,
        [
            new SpriteLayer(SpriteShape.RoundedRect, UiPalette.Gold) { Area = new RectF(0.34f, 0f, 0.32f, 0.6f), CornerRadius = 8, Border = UiPalette.Ink, BorderWidth = 3 },
            new SpriteLayer(SpriteShape.Diamond, UiPalette.Gold) { Area = new RectF(0.05f, 0.4f, 0.9f, 0.6f), Border = UiPalette.Ink, BorderWidth = 3 },
        ]));
        // The tip template sets each hand's pivot near its fingertip, (0.06, 0.94) here and (0.94,
        // 0.94) for the mirrored one, so moving the finger in Hand means changing those pivots
        // too.
        reg.Register(AtlasName, FingerRight, Hand(mirror: false));
        reg.Register(AtlasName, FingerLeft, Hand(mirror: true));
        // Body and lid are separate sprites of equal width, the lid in a lighter wood. The Big
        // pair has the same pixel size as this one and differs only in its wood colour.
        reg.Register(AtlasName, ChestBody, Chest(new Color(0.62f, 0.38f, 0.2f), UiPalette.Gold, lid: false));
        reg.Register(AtlasName, ChestLid, Chest(new Color(0.72f, 0.45f, 0.24f), UiPalette.Gold, lid: true));
        reg.Register(AtlasName, ChestBodyBig, Chest(new Color(0.42f, 0.22f, 0.55f), UiPalette.Gold, lid: false));
        reg.Register(AtlasName, ChestLidBig, Chest(new Color(0.5f, 0.28f, 0.64f), UiPalette.Gold, lid: true));
        RegisterOptionIcons(reg);
        reg.Register(AtlasName, Check, new SpriteDescriptor(96, 96,
        [
            new SpriteLayer(SpriteShape.Circle, UiPalette.Teal) { Border = UiPalette.Cream, BorderWidth = 5 },
            new SpriteLayer(SpriteShape.Label, UiPalette.Cream) { Text = "\u2713", Area = new RectF(0.22f, 0.2f, 0.56f, 0.6f) },
        ]));
    }

    // a standing figure: hair behind the head, head, robe with shoulders
    private static SpriteDescriptor Figure(Color robe, Color hair) => new(160, 224,
    [
        new SpriteLayer(SpriteShape.Circle, hair) { Area = new RectF(0.22f, 0.02f, 0.56f, 0.42f) },
        new SpriteLayer(SpriteShape.Circle, new Color(0.98f, 0.86f, 0.74f)) { Area = new RectF(0.3f, 0.1f, 0.4f, 0.3f), Border = UiPalette.Ink, BorderWidth = 2 },
        new SpriteLayer(SpriteShape.RoundedRect, robe) { Area = new RectF(0.08f, 0.42f, 0.84f, 0.58f), CornerRadius = 30, FillBottom = Shade(robe, 0.7f), Border = UiPalette.Ink, BorderWidth = 2 },
        new SpriteLayer(SpriteShape.Star, UiPalette.Gold) { Area = new RectF(0.42f, 0.55f, 0.16f, 0.12f) },
    ]);

    // a hand whose finger tip is the sprite's upper-left corner (upper-right when mirrored)
    private static SpriteDescriptor Hand(bool mirror)
    {
        // Mirrors a span by its left edge, so the width has to be taken off as well: the palm at
        // 0.02 with width 0.66 moves to 0.32 and ends at 0.98.
        float x(float v, float w) => mirror ? 1f - v - w : v;
        // The finger comes first so that the palm covers its lower end; they overlap from 0.42 to
        // 0.60 of the height.
        return new SpriteDescriptor(96, 96,
        [
            new SpriteLayer(SpriteShape.RoundedRect, UiPalette.Cream) { Area = new RectF(x(0.02f, 0.22f), 0.02f, 0.22f, 0.58f), CornerRadius = 10, Border = UiPalette.Ink, BorderWidth = 3 },
            new SpriteLayer(SpriteShape.RoundedRect, UiPalette.Cream) { Area = new RectF(x(0.02f, 0.66f), 0.42f, 0.66f, 0.54f), CornerRadius = 18, Border = UiPalette.Ink, BorderWidth = 3 },
        ]);
    }

    /// <summary>
    /// Lid and body share the width of 128, and the lid's strap (0.44 to 0.56) and the body's clasp
    /// (0.4 to 0.6) are both centred on 0.5, so they line up when the lid sits straight on the
    /// body.
    /// </summary>
    private static SpriteDescriptor Chest(Color wood, Color band, bool lid) => lid
        ? new SpriteDescriptor(128, 64,
        [
            new SpriteLayer(SpriteShape.RoundedRect, wood) { CornerRadius = 24, FillBottom = Shade(wood, 0.8f), Border = UiPalette.Ink, BorderWidth = 3 },
            new SpriteLayer(SpriteShape.RoundedRect, band) { Area = new RectF(0.44f, 0.3f, 0.12f, 0.7f), CornerRadius = 3 },
        ])
        : new SpriteDescriptor(128, 96,
        [
            new SpriteLayer(SpriteShape.RoundedRect, wood) { CornerRadius = 10, FillBottom = Shade(wood, 0.75f), Border = UiPalette.Ink, BorderWidth = 3 },
            new SpriteLayer(SpriteShape.RoundedRect, band) { Area = new RectF(0f, 0.15f, 1f, 0.1f) },
            new SpriteLayer(SpriteShape.RoundedRect, band) { Area = new RectF(0.4f, 0.05f, 0.2f, 0.3f), CornerRadius = 4, Border = UiPalette.Ink, BorderWidth = 2 },
        ]);
}
