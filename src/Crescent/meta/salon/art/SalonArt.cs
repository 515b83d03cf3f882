/*
 * Describes the salon's sprites as layers of simple shapes and registers them by name, so that
 * windows can fetch them with Get or Card. Register fills a context's registry once;
 * RegisterCardFaces later renews only the card faces, whose names depend on the language. A face
 * is put together from Look, which gives numeral, name and tint, and from Emblem, which draws the
 * symbol with the help of EmblemBuilder. Areas are fractions of the sprite, with y growing
 * downward, while border widths and corner radii of whole sprites are in pixels.
 */
using System;
using System.Collections.Generic;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;

/// <summary>
/// The salon windows' sprites, drawn in code: the tarot card faces (a framed card with its numeral,
/// a symbol and its name), the perk icons of answer prices and the chat row backgrounds.
/// </summary>
public static class SalonArt
{
    public const string AtlasName = "Salon/AtlasSeance";
    /// <summary>
    /// Also serves as the mark that the salon art is registered: both Register and
    /// RegisterCardFaces test for it.
    /// </summary>
    public const string CardBack = "SalonSeanceCardBack";
    public const string BubbleClient = "SalonBubbleClient";
    public const string BubbleOwner = "SalonBubbleOwner";
    public const string AnswerBack = "SalonAnswer";
    public const string AnswerDisabledBack = "SalonAnswerDisabled";
    public const string AnswerSelectedBack = "SalonAnswerSelected";
    public const string Ornament = "SalonOrnament";
    public const string Table = "SalonTable";
    public const string Money = "SalonMoney";
    public const string Reputation = "SalonReputation";
    public const string Beam = "SalonScaleBeam";
    public const string Pan = "SalonScalePan";
    public const string Circle = "SalonCircle";
    public const string MoneyBar = "SalonMoneyBar";
    public const string PortraitShadow = "SalonPortraitShadow";

    /// <summary>The clients with a portrait of their own; a quiz shows the fortune teller's deck.</summary>
    public static readonly string[] Clients = ["TANYA", "DANIEL", "SUNNY", "DAFNA", "REDSWAN", "BENKING", "BEATRIX"];

    /// <summary>
    /// Paired with Clients by index, so a client added there needs a tint here, or the portrait
    /// loop in Register runs past the end of this array.
    /// </summary>
    private static readonly Color[] ClientTints =
    [
        new(0.95f, 0.62f, 0.36f), new(0.36f, 0.55f, 0.8f), new(0.97f, 0.8f, 0.3f), new(0.62f, 0.42f, 0.78f),
        new(0.84f, 0.2f, 0.26f), new(0.3f, 0.62f, 0.55f), new(0.55f, 0.28f, 0.5f),
    ];

    /// <summary>
    /// A null client gives the bare prefix, a name under which this class registers nothing, so Get
    /// returns null for it.
    /// </summary>
    public static string PortraitName(string? pers) => "SalonPortrait_" + (pers ?? "");

    /// <summary>A decor sprite name of the level table ("salon_back_2"), or a client's name, as the sprite the salon windows show.</summary>
    public static string PortraitOrDecor(string? name) =>
        string.IsNullOrEmpty(name) ? "" : Array.IndexOf(Clients, name) >= 0 ? PortraitName(name) : "SalonDecor_" + name;

    private static readonly Color Parchment = new(0.96f, 0.91f, 0.8f);
    private static readonly Color Plum = new(0.33f, 0.14f, 0.30f);
    private static readonly Color PlumDark = new(0.2f, 0.07f, 0.19f);
    private static readonly Color Gold = new(0.93f, 0.76f, 0.35f);
    private static readonly Color GoldDark = new(0.62f, 0.45f, 0.16f);
    private static readonly Color Ink = new(0.16f, 0.09f, 0.16f);

    /// <summary>
    /// A record struct, so that RegisterFaces can derive a changed copy with "with", for the
    /// translated name or the hidden numeral.
    /// </summary>
    private readonly record struct CardLook(string Numeral, string Name, Color Tint);

    /// <summary>
    /// The name given here is the fallback that CardName passes along with the translation key.
    /// Minor cards carry their rank as a numeral, so the Queen of Wands shows XIII just as Death
    /// does. A card without an entry shows "?" and its enum name.
    /// </summary>
    private static CardLook Look(SalonCards card) => card switch
    {
        SalonCards.CARD_FOOL => new("0", "THE FOOL", new Color(0.95f, 0.66f, 0.3f)),
        SalonCards.CARD_MAGICIAN => new("I", "THE MAGICIAN", new Color(0.85f, 0.25f, 0.3f)),
        SalonCards.CARD_PRIESTESS => new("II", "THE PRIESTESS", new Color(0.45f, 0.55f, 0.9f)),
        SalonCards.CARD_EMPRESS => new("III", "THE EMPRESS", new Color(0.4f, 0.7f, 0.4f)),
        SalonCards.CARD_EMPEROR => new("IV", "THE EMPEROR", new Color(0.8f, 0.3f, 0.2f)),
        SalonCards.CARD_HIEROPHANT => new("V", "THE HIEROPHANT", new Color(0.6f, 0.45f, 0.25f)),
        SalonCards.CARD_LOVERS => new("VI", "THE LOVERS", new Color(0.9f, 0.4f, 0.55f)),
        SalonCards.CARD_CHARIOT => new("VII", "THE CHARIOT", new Color(0.3f, 0.5f, 0.75f)),
        SalonCards.CARD_JUSTICE => new("VIII", "JUSTICE", new Color(0.7f, 0.7f, 0.75f)),
        SalonCards.CARD_HERMIT => new("IX", "THE HERMIT", new Color(0.55f, 0.5f, 0.7f)),
        SalonCards.CARD_WHEEL => new("X", "WHEEL OF FORTUNE", new Color(0.85f, 0.6f, 0.2f)),
        SalonCards.CARD_STRENGTH => new("XI", "STRENGTH", new Color(0.9f, 0.55f, 0.2f)),
        SalonCards.CARD_HANGED => new("XII", "THE HANGED MAN", new Color(0.35f, 0.6f, 0.6f)),
        SalonCards.CARD_DEATH => new("XIII", "DEATH", new Color(0.3f, 0.3f, 0.35f)),
        SalonCards.CARD_TEMPERANCE => new("XIV", "TEMPERANCE", new Color(0.4f, 0.7f, 0.8f)),
        SalonCards.CARD_DEVIL => new("XV", "THE DEVIL", new Color(0.6f, 0.15f, 0.2f)),
        SalonCards.CARD_TOWER => new("XVI", "THE TOWER", new Color(0.5f, 0.4f, 0.4f)),
        SalonCards.CARD_STAR => new("XVII", "THE STAR", new Color(0.45f, 0.65f, 0.95f)),
        SalonCards.CARD_MOON => new("XVIII", "THE MOON", new Color(0.7f, 0.75f, 0.9f)),
        SalonCards.CARD_SUN => new("XIX", "THE SUN", new Color(0.97f, 0.78f, 0.25f)),
        SalonCards.CARD_WANDS_13 => new("XIII", "QUEEN OF WANDS", new Color(0.35f, 0.6f, 0.3f)),
        SalonCards.CARD_SWORDS_7 => new("VII", "SEVEN OF SWORDS", new Color(0.55f, 0.6f, 0.7f)),
        SalonCards.CARD_PENTACLES_6 => new("VI", "SIX OF PENTACLES", new Color(0.85f, 0.65f, 0.2f)),
        SalonCards.CARD_CUPS_10 => new("X", "TEN OF CUPS", new Color(0.35f, 0.5f, 0.85f)),
        _ => new("?", card.ToString(), Gold),
    };

    /// <summary>The card's name as its face shows it, in the loaded language.</summary>
    public static string CardName(SalonCards card) => LocalizedArt.Text("art_" + card, Look(card).Name);

    /// <summary>The faces again, with the names of the loaded language; nothing when the salon art was never registered.</summary>
    public static void RegisterCardFaces(SpriteRegistry reg)
    {
        // Renewing makes sense only after Register has run; before that the faces are left to
        // Register itself, which reads the language at that time.
        if (reg.Contains(CardBack)) RegisterFaces(reg);
    }

    /// <summary>The quiz's faces with "?" for the number, kept apart so the seances never bake them.</summary>
    public const string QuizAtlasName = "Salon/AtlasQuizFaces";

    /// <summary>The sprite of a face whose number is hidden, for a question that asks it.</summary>
    public static string NumberHidden(SalonCards card) => card + "?";

    private static void RegisterFaces(SpriteRegistry reg)
    {
        foreach (SalonCards card in Enum.GetValues<SalonCards>())
        {
            // Only the name is replaced, by the one of the loaded language; numeral and tint stay
            // as Look gives them.
            var look = Look(card) with { Name = CardName(card) };
            reg.Register(AtlasName, card.ToString(), CardFace(card, look));
            // The same face under a second name, for instance "CARD_SUN?", with only the numeral
            // hidden: the name and the emblem remain visible.
            reg.Register(QuizAtlasName, NumberHidden(card), CardFace(card, look with { Numeral = "?" }));
        }
    }

    public static void Register(EngineContext context)
    {
        var reg = Presentation.Of(context).Sprites;
        if (reg.Contains(CardBack)) return;
        // Called directly, because RegisterCardFaces would find no card back at this point and do
        // nothing.
        RegisterFaces(reg);
        // Has the same 180 by 300 size as CardFace, so both sides of a card have the same
        // proportions.
        reg.Register(AtlasName, CardBack, new SpriteDescriptor(180, 300,
        [
            new SpriteLayer(SpriteShape.RoundedRect, Plum) { FillBottom = PlumDark, CornerRadius = 18, Border = Gold, BorderWidth = 6 },
            new SpriteLayer(SpriteShape.RoundedRect, Color.Clear) { Area = new RectF(0.1f, 0.07f, 0.8f, 0.86f), CornerRadius = 10, Border = GoldDark, BorderWidth = 3 },
            new SpriteLayer(SpriteShape.Star, Gold) { Area = new RectF(0.28f, 0.36f, 0.44f, 0.28f) },
        ]));
        reg.Register(AtlasName, "cups_m", UiSymbols.Icon(UiSymbol.Cups, 72));
        reg.Register(AtlasName, "wands_m", UiSymbols.Icon(UiSymbol.Wands, 72));
        reg.Register(AtlasName, "swords_m", UiSymbols.Icon(UiSymbol.Swords, 72));
        reg.Register(AtlasName, "pentacles_m", UiSymbols.Icon(UiSymbol.Pentacles, 72));
        reg.Register(AtlasName, BubbleClient, Sliced(new Color(0.96f, 0.91f, 0.82f), new Color(0.88f, 0.8f, 0.68f), GoldDark));
        reg.Register(AtlasName, BubbleOwner, Sliced(new Color(0.36f, 0.18f, 0.36f), PlumDark, Gold));
        reg.Register(AtlasName, AnswerBack, Sliced(new Color(0.2f, 0.42f, 0.45f), new Color(0.12f, 0.28f, 0.32f), Gold));
        reg.Register(AtlasName, AnswerDisabledBack, Sliced(new Color(0.36f, 0.34f, 0.38f), new Color(0.25f, 0.24f, 0.27f), new Color(0.55f, 0.52f, 0.55f)));
        reg.Register(AtlasName, AnswerSelectedBack, Sliced(Gold, GoldDark, Parchment));
        reg.Register(AtlasName, Ornament, new SpriteDescriptor(240, 24,
        [
            new SpriteLayer(SpriteShape.RoundedRect, GoldDark) { Area = new RectF(0f, 0.42f, 1f, 0.16f), CornerRadius = 2 },
            new SpriteLayer(SpriteShape.Diamond, Gold) { Area = new RectF(0.45f, 0f, 0.1f, 1f) },
        ]));
        reg.Register(AtlasName, Money, new SpriteDescriptor(96, 96,
        [
            new SpriteLayer(SpriteShape.Circle, new Color(0.3f, 0.62f, 0.36f)) { FillBottom = new Color(0.18f, 0.42f, 0.22f), Border = Gold, BorderWidth = 5 },
            new SpriteLayer(SpriteShape.Diamond, Gold) { Area = new RectF(0.3f, 0.24f, 0.4f, 0.52f) },
        ]));
        // a crown, so the salon's standing never reads as the tarot's stars
        reg.Register(AtlasName, Reputation, UiSymbols.Icon(UiSymbol.Reputation, 96));
        reg.Register(AtlasName, Beam, SpriteDescriptor.RoundedRect(96, 24, Gold, 10, GoldDark));
        // The single layer covers only the lower 24 of the 48 pixels, so the upper half of the
        // sprite stays empty.
        reg.Register(AtlasName, Pan, new SpriteDescriptor(128, 48,
            [new SpriteLayer(SpriteShape.RoundedRect, GoldDark) { Area = new RectF(0f, 0.5f, 1f, 0.5f), CornerRadius = 20, FillBottom = new Color(0.45f, 0.3f, 0.1f) }]));
        // Two rings around a common centre with a half-transparent star. The inner ring is inset
        // by 0.12 on each side, about 31 of the 256 pixels.
        reg.Register(AtlasName, Circle, new SpriteDescriptor(256, 256,
        [
            new SpriteLayer(SpriteShape.Circle, Color.Clear) { Border = Gold, BorderWidth = 6 },
            new SpriteLayer(SpriteShape.Circle, Color.Clear) { Area = new RectF(0.12f, 0.12f, 0.76f, 0.76f), Border = GoldDark, BorderWidth = 3 },
            new SpriteLayer(SpriteShape.Star, new Color(Gold.R, Gold.G, Gold.B, 0.5f)) { Area = new RectF(0.02f, 0.02f, 0.96f, 0.96f) },
        ]));
        reg.Register(AtlasName, MoneyBar, SpriteDescriptor.RoundedRect(96, 32, new Color(0.35f, 0.75f, 0.4f), 14, new Color(0.2f, 0.5f, 0.25f)));
        reg.Register(AtlasName, PortraitShadow, SpriteDescriptor.Shape(SpriteShape.Circle, 128, 128, new Color(0, 0, 0, 0.45f)));
        // Each client gets two portraits: full strength under the plain name, and one at 0.35
        // under the name with "_inactive" added.
        for (int i = 0; i < Clients.Length; i++)
        {
            reg.Register(AtlasName, PortraitName(Clients[i]), Portrait(Clients[i], ClientTints[i], 1f));
            reg.Register(AtlasName, PortraitName(Clients[i]) + "_inactive", Portrait(Clients[i], ClientTints[i], 0.35f));
        }
        // "BLITZ" is not in Clients, so this picture is reached through PortraitName;
        // PortraitOrDecor would turn the same word into a decor name.
        reg.Register(AtlasName, PortraitName("BLITZ"), new SpriteDescriptor(160, 160,
        [
            new SpriteLayer(SpriteShape.Circle, Plum) { FillBottom = PlumDark, Border = Gold, BorderWidth = 6 },
            new SpriteLayer(SpriteShape.RoundedRect, Parchment) { Area = new RectF(0.3f, 0.2f, 0.4f, 0.6f), CornerRadius = 6, Border = Gold, BorderWidth = 3 },
            new SpriteLayer(SpriteShape.Star, Gold) { Area = new RectF(0.38f, 0.38f, 0.24f, 0.24f) },
        ]));
        for (int i = 1; i <= 5; i++)
        {
            // Steps through the tints by two, wrapping at seven: levels 1 to 5 take indices 2, 4,
            // 6, 1 and 3, so no two decors share a colour.
            var tint = ClientTints[(i * 2) % ClientTints.Length];
            // The prefix and the level table's name together, as PortraitOrDecor builds them:
            // "salon_back_2" becomes "SalonDecor_salon_back_2".
            reg.Register(AtlasName, "SalonDecor_salon_back_" + i, Decor(tint, i, 1f));
            reg.Register(AtlasName, "SalonDecor_salon_back_" + i + "_light", Decor(tint, i, 1.25f));
        }
        // A corner radius of 190 on a height of 400 is nearly half, which rounds the short ends
        // almost to semicircles.
        reg.Register(AtlasName, Table, new SpriteDescriptor(1000, 400,
            [new SpriteLayer(SpriteShape.RoundedRect, new Color(0.18f, 0.1f, 0.2f)) { FillBottom = new Color(0.08f, 0.04f, 0.1f), CornerRadius = 190, Border = GoldDark, BorderWidth = 6 }]));
    }

    /// <summary>
    /// The card chooses only the emblem; numeral, name and tint come from the look, which is how
    /// the quiz variant can differ in the numeral alone. The 90 is the emblem's width in pixels:
    /// EmblemArea is 0.5 of 180 wide and 0.3 of 300 high, both 90. If the sprite's size or that
    /// area changes, this number has to follow.
    /// </summary>
    private static SpriteDescriptor CardFace(SalonCards card, CardLook look) => new(180, 300,
    [
        new SpriteLayer(SpriteShape.RoundedRect, Parchment) { FillBottom = new Color(0.88f, 0.8f, 0.64f), CornerRadius = 18, Border = Gold, BorderWidth = 6 },
        new SpriteLayer(SpriteShape.RoundedRect, Color.Clear) { Area = new RectF(0.08f, 0.05f, 0.84f, 0.9f), CornerRadius = 10, Border = GoldDark, BorderWidth = 3 },
        new SpriteLayer(SpriteShape.Label, Ink) { Text = look.Numeral, Area = new RectF(0.2f, 0.07f, 0.6f, 0.12f) },
        new SpriteLayer(SpriteShape.Circle, new Color(look.Tint.R, look.Tint.G, look.Tint.B, 0.25f)) { Area = new RectF(0.17f, 0.27f, 0.66f, 0.4f) },
        .. Emblem(card, look.Tint, EmblemArea, 90),
        new SpriteLayer(SpriteShape.Label, Ink) { Text = look.Name, Area = new RectF(0.15f, 0.78f, 0.7f, 0.1f) },
    ]);

    /// <summary>Where a face draws its emblem: a square in the middle of the card, inside the tinted disc.</summary>
    public static readonly RectF EmblemArea = new(0.25f, 0.32f, 0.5f, 0.3f);

    /// <summary>The suit a minor card belongs to, drawn as the perk counters draw it; none for a trump.</summary>
    public static UiSymbol? Suit(SalonCards card) => card switch
    {
        SalonCards.CARD_WANDS_13 => UiSymbol.Wands,
        SalonCards.CARD_SWORDS_7 => UiSymbol.Swords,
        SalonCards.CARD_PENTACLES_6 => UiSymbol.Pentacles,
        SalonCards.CARD_CUPS_10 => UiSymbol.Cups,
        _ => null,
    };

    /// <summary>
    /// A card's emblem inside <paramref name="area"/> of a face <paramref name="px"/> pixels across there: a minor card
    /// shows its suit on the suit's disc, each trump a picture of its own.
    /// </summary>
    public static List<SpriteLayer> Emblem(SalonCards card, Color tint, RectF area, int px)
    {
        // Carries the area, pixel size and tint, so that the shapes below can be given in a unit
        // square.
        var e = new EmblemBuilder(area, px, tint);
        // Minor cards are finished in this branch; the switch below sees only cards without a
        // suit.
        if (Suit(card) is { } suit)
        {
            var (back, ink) = UiSymbols.Colours(suit);
            // The disc shades to 70 percent of its colour at the bottom. Its border grows with the
            // emblem: 90 pixels give 5.4.
            e.Add(new SpriteLayer(SpriteShape.Circle, back) { Area = area, FillBottom = new Color(back.R * 0.7f, back.G * 0.7f, back.B * 0.7f), Border = UiPalette.Cream, BorderWidth = px * 0.06f });
            // The symbol is centred, with 0.17 free on each side of 0.66. Its pixel size is cut to
            // a whole number: 90 * 0.66 = 59.4 becomes 59.
            e.AddRange(UiSymbols.Layers(suit, e.At(0.17f, 0.17f, 0.66f, 0.66f), ink, (int)(px * 0.66f)));
            return e.Layers;
        }
        // Numbers are fractions of the area, from its top left corner, and may reach slightly
        // outside it. The order of calls matters: later shapes lie over earlier ones, so details
        // come after the bodies they sit on.
        switch (card)
        {
            case SalonCards.CARD_FOOL: // a jester's cap, its side points flopped out, bells at the tips (a ring would read as his zero)
                e.Poly((0.16f, 0.76f), (0.02f, 0.5f), (0.32f, 0.46f), (0.5f, 0.06f), (0.68f, 0.46f), (0.98f, 0.5f), (0.84f, 0.76f));
                // The band starts at 0.72, above the cap's lower points at 0.76, so it covers that
                // edge.
                e.Box(0.12f, 0.72f, 0.76f, 0.16f);
                // The bells are centred on the three tips, within 0.01: this one's centre is
                // (0.03, 0.51) for the tip at (0.02, 0.5).
                e.Shape(SpriteShape.Circle, -0.04f, 0.44f, 0.14f, 0.14f, Gold);
                e.Shape(SpriteShape.Circle, 0.43f, -0.02f, 0.14f, 0.14f, Gold);
                e.Shape(SpriteShape.Circle, 0.9f, 0.44f, 0.14f, 0.14f, Gold);
                break;
            case SalonCards.CARD_MAGICIAN: // a wand with a star at its tip
                e.Bar((0.22f, 0.95f), (0.6f, 0.36f), 0.13f);
                // Added after the wand, so the star, which spans 0.46 to 0.92 across, hides the
                // wand's end at (0.6, 0.36).
                e.Shape(SpriteShape.Star, 0.46f, 0.02f, 0.46f, 0.46f);
                break;
            case SalonCards.CARD_PRIESTESS: // the moon between two pillars
                e.Box(0.04f, 0.12f, 0.18f, 0.84f);
                e.Box(0.78f, 0.12f, 0.18f, 0.84f);
                e.Shape(SpriteShape.Crescent, 0.3f, 0.3f, 0.4f, 0.4f);
                break;
            case SalonCards.CARD_EMPRESS:
                e.Shape(SpriteShape.Heart, 0.1f, 0.14f, 0.8f, 0.74f);
                break;
            case SalonCards.CARD_EMPEROR: // an orb under a cross
                e.Shape(SpriteShape.Circle, 0.16f, 0.36f, 0.62f, 0.62f);
                // The post reaches down to 0.4, past the orb's top at 0.36, so the two join. Orb,
                // post and arm share the centre line x = 0.47; move them together.
                e.Box(0.41f, 0.02f, 0.12f, 0.38f);
                e.Box(0.29f, 0.12f, 0.36f, 0.11f);
                break;
            case SalonCards.CARD_HIEROPHANT: // a key
                e.Ring(0.04f, 0.04f, 0.42f, 0.42f, 0.11f);
                // The shaft begins inside the band of the ring, so no gap shows between them.
                e.Bar((0.38f, 0.38f), (0.94f, 0.94f), 0.12f);
                // Both teeth start on the shaft's diagonal and run by (-0.14, 0.14), at a right
                // angle to it.
                e.Bar((0.7f, 0.7f), (0.56f, 0.84f), 0.1f);
                e.Bar((0.84f, 0.84f), (0.7f, 0.98f), 0.1f);
                break;
            case SalonCards.CARD_LOVERS: // two hearts
                e.Shape(SpriteShape.Heart, 0.0f, 0.14f, 0.58f, 0.54f);
                e.Shape(SpriteShape.Heart, 0.42f, 0.34f, 0.58f, 0.54f);
                break;
            case SalonCards.CARD_CHARIOT: // a car on two wheels
                e.Poly((0.06f, 0.2f), (0.94f, 0.2f), (0.82f, 0.62f), (0.18f, 0.62f));
                // The wheels start at 0.56, above the car's floor at 0.62, so they overlap its
                // body.
                e.Ring(0.06f, 0.56f, 0.38f, 0.38f, 0.1f);
                e.Ring(0.56f, 0.56f, 0.38f, 0.38f, 0.1f);
                break;
            case SalonCards.CARD_JUSTICE: // scales
                e.Box(0.45f, 0.06f, 0.1f, 0.86f);
                e.Box(0.06f, 0.2f, 0.88f, 0.08f);
                // The pans mirror each other about x = 0.5: a corner at 0.36 here answers one at
                // 0.64 in the next call.
                e.Poly((0.0f, 0.56f), (0.36f, 0.56f), (0.28f, 0.7f), (0.08f, 0.7f));
                e.Poly((0.64f, 0.56f), (1.0f, 0.56f), (0.92f, 0.7f), (0.72f, 0.7f));
                e.Box(0.24f, 0.86f, 0.52f, 0.1f);
                break;
            case SalonCards.CARD_HERMIT: // a lantern with its flame
                e.Ring(0.36f, 0.0f, 0.28f, 0.26f, 0.08f);
                // Drawn after the ring and starting at 0.2, so it covers the ring's lower part and
                // leaves a handle above.
                e.Box(0.26f, 0.2f, 0.48f, 0.66f);
                // Parchment instead of the tint, because a flame in the lantern's own colour would
                // show only as an outline.
                e.Shape(SpriteShape.Diamond, 0.4f, 0.34f, 0.2f, 0.36f, Parchment);
                e.Box(0.2f, 0.84f, 0.6f, 0.12f);
                break;
            case SalonCards.CARD_WHEEL: // a wheel with its spokes
                e.Ring(0.04f, 0.04f, 0.92f, 0.92f, 0.1f);
                e.Bar((0.5f, 0.08f), (0.5f, 0.92f), 0.08f);
                e.Bar((0.08f, 0.5f), (0.92f, 0.5f), 0.08f);
                // The diagonals stop at 0.2 and 0.8, since a corner is farther from the centre:
                // 0.3 * 1.414 is about 0.42, the same reach as the straight spokes have from 0.5
                // to 0.92.
                e.Bar((0.2f, 0.2f), (0.8f, 0.8f), 0.08f);
                e.Bar((0.8f, 0.2f), (0.2f, 0.8f), 0.08f);
                // The hub comes last, to cover the crossing of the four bars.
                e.Shape(SpriteShape.Circle, 0.36f, 0.36f, 0.28f, 0.28f);
                break;
            case SalonCards.CARD_STRENGTH: // the endless loop
                e.Ring(0.0f, 0.26f, 0.52f, 0.48f, 0.12f);
                // The rings overlap between 0.48 and 0.52, which ties them into one loop.
                e.Ring(0.48f, 0.26f, 0.52f, 0.48f, 0.12f);
                break;
            case SalonCards.CARD_HANGED: // a figure upside down under a beam
                e.Box(0.06f, 0.02f, 0.88f, 0.1f);
                e.Box(0.46f, 0.1f, 0.08f, 0.22f);
                e.Poly((0.2f, 0.32f), (0.8f, 0.32f), (0.5f, 0.8f));
                // The head starts at 0.76, above the triangle's lower tip at 0.8, so the two
                // touch.
                e.Shape(SpriteShape.Circle, 0.38f, 0.76f, 0.24f, 0.24f);
                break;
            case SalonCards.CARD_DEATH: // a scythe
                e.Bar((0.26f, 0.98f), (0.62f, 0.06f), 0.1f);
                e.Poly((0.6f, 0.04f), (0.98f, 0.2f), (0.9f, 0.4f), (0.8f, 0.22f), (0.58f, 0.16f));
                break;
            case SalonCards.CARD_TEMPERANCE: // an hourglass
                e.Box(0.14f, 0.02f, 0.72f, 0.1f);
                // Both triangles have a corner at (0.5, 0.5), which forms the neck of the glass.
                e.Poly((0.22f, 0.12f), (0.78f, 0.12f), (0.5f, 0.5f));
                e.Poly((0.5f, 0.5f), (0.78f, 0.88f), (0.22f, 0.88f));
                e.Box(0.14f, 0.88f, 0.72f, 0.1f);
                break;
            case SalonCards.CARD_DEVIL: // a horned head
                e.Shape(SpriteShape.Circle, 0.2f, 0.32f, 0.6f, 0.62f);
                // The horns mirror each other about x = 0.5, and their bases lie at or inside the
                // head's edge, so they appear to grow from it.
                e.Poly((0.22f, 0.5f), (0.08f, 0.02f), (0.42f, 0.36f));
                e.Poly((0.78f, 0.5f), (0.92f, 0.02f), (0.58f, 0.36f));
                break;
            case SalonCards.CARD_TOWER: // a tower struck by lightning
                e.Box(0.3f, 0.34f, 0.4f, 0.64f);
                e.Poly((0.22f, 0.36f), (0.5f, 0.06f), (0.78f, 0.36f));
                // Uses the six-point form of Poly, the one open to this method that takes a
                // colour, to set the bolt apart from the tower's tint.
                e.Poly((0.9f, 0.0f), (0.7f, 0.3f), (0.84f, 0.3f), (0.66f, 0.6f), (0.98f, 0.22f), (0.84f, 0.22f), Gold);
                break;
            case SalonCards.CARD_STAR:
                e.Shape(SpriteShape.Star, 0.02f, 0.02f, 0.96f, 0.96f);
                break;
            case SalonCards.CARD_MOON:
                e.Shape(SpriteShape.Crescent, 0.08f, 0.04f, 0.84f, 0.92f);
                break;
            case SalonCards.CARD_SUN: // a disc in its rays
                e.Shape(SpriteShape.Star, 0.0f, 0.0f, 1f, 1f, Gold);
                // Covers the middle of the golden star with the card's tint, so only the points
                // remain as rays.
                e.Shape(SpriteShape.Circle, 0.24f, 0.24f, 0.52f, 0.52f);
                break;
            default:
                // For a card with neither a suit nor a picture of its own: a plain disc, so that
                // its face is not empty.
                e.Shape(SpriteShape.Circle, 0.1f, 0.1f, 0.8f, 0.8f);
                break;
        }
        return e.Layers;
    }

    /// <summary>Places an emblem's shapes, given in a unit square, into its area, filled in the card's tint and outlined in ink.</summary>
    private sealed class EmblemBuilder(RectF area, int px, Color tint)
    {
        public readonly List<SpriteLayer> Layers = [];

        /// <summary>
        /// Maps a box from the unit square to fractions of the sprite. In EmblemArea, At(0.17,
        /// 0.17, 0.66, 0.66) gives x = 0.25 + 0.17 * 0.5 = 0.335 and a width of 0.66 * 0.5 = 0.33.
        /// </summary>
        public RectF At(float x, float y, float w, float h) => new(area.X + x * area.Width, area.Y + y * area.Height, w * area.Width, h * area.Height);
        public void Add(SpriteLayer l) => Layers.Add(l);
        public void AddRange(IEnumerable<SpriteLayer> l) => Layers.AddRange(l);

        /// <summary>
        /// Without a fill the shape takes the card's tint. The corner radius is set for the
        /// crescent alone.
        /// </summary>
        public void Shape(SpriteShape shape, float x, float y, float w, float h, Color? fill = null) =>
            Layers.Add(new SpriteLayer(shape, fill ?? tint) { Area = At(x, y, w, h), Border = Ink, BorderWidth = 2, CornerRadius = shape == SpriteShape.Crescent ? 0.3f : 0f });

        public void Box(float x, float y, float w, float h) =>
            Layers.Add(new SpriteLayer(SpriteShape.RoundedRect, tint) { Area = At(x, y, w, h), CornerRadius = 2, Border = Ink, BorderWidth = 2 });

        /// <summary>
        /// The fill is clear and the tint goes into the border, so what lies beneath stays visible
        /// through the middle. The thickness is a fraction of the emblem: 0.1 of 90 pixels is a
        /// border of 9.
        /// </summary>
        public void Ring(float x, float y, float w, float h, float thick) =>
            Layers.Add(new SpriteLayer(SpriteShape.Circle, Color.Clear) { Area = At(x, y, w, h), Border = tint, BorderWidth = thick * px });

        public void Poly(params (float X, float Y)[] pts) => Poly(tint, pts);

        /// <summary>
        /// A params list has to come last, so a colour after the points needs a fixed count of
        /// them. Calls without a colour use the form above, with any number of points.
        /// </summary>
        public void Poly((float X, float Y) a, (float X, float Y) b, (float X, float Y) c, (float X, float Y) d, (float X, float Y) e, (float X, float Y) f, Color fill) =>
            Poly(fill, [a, b, c, d, e, f]);

        /// <summary>
        /// The points are not passed through At: the layer's area is the whole emblem, and they
        /// stay fractions of it. Mapping them as well would shrink and shift the shape twice.
        /// </summary>
        private void Poly(Color fill, (float X, float Y)[] pts) =>
            Layers.Add(new SpriteLayer(SpriteShape.Polygon, fill)
            {
                Area = area, Points = Array.ConvertAll(pts, p => new System.Numerics.Vector2(p.X, p.Y)), Border = Ink, BorderWidth = 2,
            });

        /// <summary>A straight bar of the given thickness between two points.</summary>
        public void Bar((float X, float Y) a, (float X, float Y) b, float thick)
        {
            // The two points must differ, since normalising a zero vector gives NaN.
            var d = System.Numerics.Vector2.Normalize(new System.Numerics.Vector2(b.X - a.X, b.Y - a.Y));
            // Half the thickness at a right angle to the bar. From (0.5, 0.08) to (0.5, 0.92) with
            // 0.08, the sides lie at x = 0.46 and 0.54.
            var n = new System.Numerics.Vector2(-d.Y, d.X) * (thick / 2);
            // The corners run around the outline, along one side and back along the other;
            // swapping two of them would make the shape cross itself.
            Poly((a.X + n.X, a.Y + n.Y), (b.X + n.X, b.Y + n.Y), (b.X - n.X, b.Y - n.Y), (a.X - n.X, a.Y - n.Y));
        }
    }

    /// <summary>A client's face: a head and shoulders on a coloured disc, dimmed for a client who still waits.</summary>
    private static SpriteDescriptor Portrait(string name, Color tint, float strength)
    {
        // Moves from a dull grey towards the colour: strength 1 gives the colour itself, and 0.35
        // takes gold's red to 0.3 + 0.35 * (0.93 - 0.3) = 0.52. Each colour of the portrait goes
        // through it, so face and frame dim together.
        Color Mix(Color c) => Color.Lerp(new Color(0.3f, 0.28f, 0.32f), c, strength);
        return new SpriteDescriptor(160, 160,
        [
            new SpriteLayer(SpriteShape.Circle, Mix(tint)) { FillBottom = Mix(new Color(tint.R * 0.6f, tint.G * 0.6f, tint.B * 0.6f)), Border = Mix(Gold), BorderWidth = 6 },
            new SpriteLayer(SpriteShape.Circle, Mix(Parchment)) { Area = new RectF(0.32f, 0.16f, 0.36f, 0.36f) },
            new SpriteLayer(SpriteShape.RoundedRect, Mix(Parchment)) { Area = new RectF(0.22f, 0.56f, 0.56f, 0.34f), CornerRadius = 24 },
            new SpriteLayer(SpriteShape.Circle, Mix(Ink)) { Area = new RectF(0.4f, 0.26f, 0.06f, 0.06f) },
            new SpriteLayer(SpriteShape.Circle, Mix(Ink)) { Area = new RectF(0.54f, 0.26f, 0.06f, 0.06f) },
        ]);
    }

    /// <summary>A salon decor: an arched window with candles in the level's colour; the light variant glows.</summary>
    private static SpriteDescriptor Decor(Color tint, int level, float light)
    {
        // Brightens the window's tint and caps each channel at 1. Level 1 with light 1.25 turns
        // (0.97, 0.8, 0.3) into (1, 1, 0.375). Only the window changes; frame and candles are
        // equal in both variants.
        var glow = new Color(Math.Min(1f, tint.R * light), Math.Min(1f, tint.G * light), Math.Min(1f, tint.B * light));
        var layers = new System.Collections.Generic.List<SpriteLayer>
        {
            new(SpriteShape.RoundedRect, PlumDark) { FillBottom = new Color(0.1f, 0.04f, 0.1f), CornerRadius = 20, Border = Gold, BorderWidth = 5 },
            new(SpriteShape.RoundedRect, glow) { Area = new RectF(0.3f, 0.12f, 0.4f, 0.5f), CornerRadius = 40, Border = GoldDark, BorderWidth = 4 },
        };
        // One candle per level, 0.16 apart. The fifth ends at 0.12 + 4 * 0.16 + 0.1 = 0.86; a
        // sixth would reach 1.02, past the sprite's edge.
        for (int i = 0; i < level; i++)
            layers.Add(new SpriteLayer(SpriteShape.Diamond, Gold) { Area = new RectF(0.12f + i * 0.16f, 0.72f, 0.1f, 0.16f) });
        return new SpriteDescriptor(200, 160, layers);
    }

    /// <summary>
    /// Gives the chat bubbles and the answer rows one common shape, so that they differ only in the
    /// three colours.
    /// </summary>
    private static SpriteDescriptor Sliced(Color fill, Color bottom, Color border) =>
        SpriteDescriptor.RoundedRect(96, 96, fill, 26, bottom, border, 3);

    /// <summary>
    /// Returns null for an empty or unregistered name, so callers must be ready to have no picture.
    /// It searches the current presentation, while Register writes to that of the context it is
    /// given.
    /// </summary>
    public static Sprite? Get(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var reg = Presentation.Current.Sprites;
        return reg.Contains(name) ? reg.GetSprite(name) : null;
    }

    /// <summary>
    /// Finds the face by the enum's own name, as RegisterFaces stored it, and so returns the one
    /// with its numeral; the quiz variant needs Get with NumberHidden.
    /// </summary>
    public static Sprite? Card(SalonCards card) => Get(card.ToString());
}
