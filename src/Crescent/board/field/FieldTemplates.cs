/*
 * Builds the field's cards, card modifiers and selection frames as scene objects, and registers a
 * builder for each under its path. RegisterAll is the entry: it needs a current engine context,
 * registers the sprite art first, then fills the context's resource store with delegates, so it
 * builds no object itself. The builders share a few helpers: Sprite adds one drawn child, WithBody
 * and Whole make card-sized objects, and Corner makes a badge. The child names Body and Glow must
 * stay as they are, because Find calls and an animator target in this class look them up.
 */
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

/// <summary>
/// The object templates of the field under "Field/...", built in code with the child paths the view
/// system binds. A card's sprites are drawn at 120 x 168 pixels; the body scales them to the field's card size.
/// </summary>
public static partial class FieldTemplates
{
    /// <summary>
    /// Card size in field units. Corner and BuildSelect derive their offsets from it, so badges and
    /// the arrow follow a change here, while the fixed offsets in BuildSuitBlock and BuildPair do
    /// not.
    /// </summary>
    public const float CardWidth = 175f, CardHeight = 255f;
    /// <summary>
    /// The divisors are the 120 x 168 pixel art at 100 pixels per unit, 1.2 x 1.68 units. The scale
    /// is therefore about (145.8, 151.8, 1), slightly taller than wide, and stretches whatever is
    /// parented under a scaled body.
    /// </summary>
    public static readonly Vector3 BodyScale = new(CardWidth / 1.2f, CardHeight / 1.68f, 1f);

    public const string Card = "Field/Card/Card";
    public const string CardShadow = "Field/Card/CardShadow";
    public const string CardShade = "Field/Card/CardShade";
    public const string Wild = "Field/Card/Wild";
    public const string JackPot = "Field/Card/JackPot";
    /// <summary>
    /// The constant names and path numbers run in different orders: Moon is Pair2 and Sun is Pair1.
    /// </summary>
    public const string Moon = "Field/Card/Pair2";
    public const string Sun = "Field/Card/Pair1";
    public const string Changer = "Field/Card/Changer";
    public const string CardsPlus = "Field/Card/CardsPlus";
    public const string CardCurtain = "Field/Card/CardCurtain";
    public const string Ice = "Field/Childs/Ice";
    public const string Coins = "Field/Childs/Coins";
    public const string Chips = "Field/Childs/Chips";
    /// <summary>
    /// The perk numbers do not follow the order of these constants: Pentacles is 1, Swords 2, Cups
    /// 3 and Wands 4. RegisterAll pairs each path with the sprite of the same number.
    /// </summary>
    public const string Cups = "Field/Childs/Perk3";
    public const string Wands = "Field/Childs/Perk4";
    public const string Swords = "Field/Childs/Perk2";
    public const string Pentacles = "Field/Childs/Perk1";
    public const string CountPlus = "Field/Childs/CountPlus";
    public const string ColorIce = "Field/Childs/CardIceRB";
    public const string Bomb = "Field/Childs/Bomb";
    public const string SuitBlock = "Field/Childs/SuitBlock";
    public const string Select = "Field/Childs/Select";
    public const string Select2 = "Field/Childs/Select2";

    /// <summary>Draws the field atlas and registers the templates once per engine context.</summary>
    public static void RegisterAll()
    {
        // Without a context nothing is registered, and a later call can still do the work. The
        // Card path marks a store that is already filled, so a repeated call returns here before
        // the art is registered again.
        var context = EngineContext.CurrentOrNull;
        if (context == null || context.Resources.HasTemplate(Card)) return;
        FieldArt.Register(Presentation.Of(context).Sprites);
        FieldArt.RegisterFaces(Presentation.Of(context).Sprites);
        var r = context.Resources;
        r.RegisterTemplate(Card, BuildCard);
        r.RegisterTemplate(CardShadow, () => Whole("CardShadow", "CardShadow", -1));
        r.RegisterTemplate(CardShade, () => Whole("CardShade", "CardShade", 3));
        r.RegisterTemplate(Wild, BuildWild);
        r.RegisterTemplate(JackPot, BuildJackPot);
        r.RegisterTemplate(Changer, () => WithBody("Changer", "Changer", 4));
        r.RegisterTemplate(CardsPlus, BuildPlus);
        r.RegisterTemplate(Moon, () => BuildPair("Pair2", "Pair2", "Pair2b"));
        r.RegisterTemplate(Sun, () => BuildPair("Pair1", "Pair1", "Pair1b"));
        r.RegisterTemplate(CardCurtain, BuildCurtain);
        r.RegisterTemplate(Ice, BuildIce);
        r.RegisterTemplate(Coins, () => Corner("Coins", "CoinsMod", new Vector2(0.38f, 0.62f)));
        r.RegisterTemplate(Chips, () => Corner("Chips", "ChipsMod", new Vector2(0.38f, 0.62f)));
        r.RegisterTemplate(Pentacles, () => Corner("Perk1", "Perk1", new Vector2(0.38f, 0.62f)));
        r.RegisterTemplate(Swords, () => Corner("Perk2", "Perk2", new Vector2(0.38f, 0.62f)));
        r.RegisterTemplate(Cups, () => Corner("Perk3", "Perk3", new Vector2(0.38f, 0.62f)));
        r.RegisterTemplate(Wands, () => Corner("Perk4", "Perk4", new Vector2(0.38f, 0.62f)));
        r.RegisterTemplate(CountPlus, () => Corner("CountPlus", "CountPlus", new Vector2(-0.38f, -0.6f)));
        r.RegisterTemplate(ColorIce, () => WithBody("CardIceRB", "CardIceRB", 3));
        r.RegisterTemplate(Bomb, BuildBomb);
        r.RegisterTemplate(SuitBlock, BuildSuitBlock);
        r.RegisterTemplate(Select, () => BuildSelect("Select", arrow: true));
        r.RegisterTemplate(Select2, () => BuildSelect("Select2", arrow: false));
        // The path belongs to ViewChildProcessing. The renderer is added with its default points,
        // width and colour.
        r.RegisterTemplate(ViewChildProcessing.EditorLineTemplate, static () =>
        {
            var line = new SceneObject("EditorLine");
            line.AddComponent<LineRenderer>();
            return line;
        });
        RegisterExtras(r);
        PanelEffectTemplates.Register(r, Presentation.Of(context).Sprites);
        GameConsoleTemplate.Register();
    }

    /// <summary>
    /// Position and scale are local to the parent, since SetParent is told not to keep world
    /// values. Under a body scaled by BodyScale an offset is thus a fraction of the art: (-0.3,
    /// 0.5) lands about 44 left and 76 up in field units. Under an unscaled root the same arguments
    /// are plain field units.
    /// </summary>
    private static SpriteRenderer Sprite(Transform parent, string name, string sprite, int order, Vector2 pos, float scale)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = new Vector3(pos, 0);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1);
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = FieldSprites.Get(sprite);
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// Only the Body child carries the card scale. The root stays at scale 1, so children added to
    /// the root keep their own proportions and can be placed in field units.
    /// </summary>
    private static SceneObject WithBody(string name, string sprite, int order)
    {
        var root = new SceneObject(name);
        var body = Sprite(root.Transform, "Body", sprite, order, Vector2.Zero, 1);
        body.Transform.LocalScale = BodyScale;
        return root;
    }

    /// <summary>
    /// The renderer and the card scale sit on the root itself and there is no Body child. Code that
    /// sets this root's scale replaces the card size instead of multiplying it.
    /// </summary>
    private static SceneObject Whole(string name, string sprite, int order)
    {
        var root = new SceneObject(name);
        root.Transform.LocalScale = BodyScale;
        var r = root.AddComponent<SpriteRenderer>();
        r.Sprite = FieldSprites.Get(sprite);
        r.SortingOrder = order;
        return root;
    }

    /// <summary>
    /// The body shows the card's back, its name asked for when the card is built. Number sorts at 2
    /// and Suit at 1, so both draw over the body at 0, and the number over the suit where they
    /// meet.
    /// </summary>
    private static SceneObject BuildCard()
    {
        var root = WithBody("Card", FieldSprites.CardDownName(), 0);
        var body = root.Transform.Find("Body")!;
        Sprite(body, "Number", "", 2, new Vector2(-0.3f, 0.5f), 0.78f);
        Sprite(body, "Suit", "", 1, new Vector2(0.06f, -0.2f), 1.5f);
        return root;
    }

    /// <summary>
    /// Works like BuildWild with a Number child added. FlightStates puts its Glow under the same
    /// Body, at the body's order plus one, which is also the order of Number.
    /// </summary>
    private static SceneObject BuildPlus()
    {
        var root = WithBody("CardsPlus", "CardsPlus", 0);
        Sprite(root.Transform.Find("Body")!, "Number", "", 1, Vector2.Zero, 1.4f);
        var body = root.Transform.Find("Body")!.SceneObject.GetComponent<SpriteRenderer>()!;
        Shine(body);
        FlightStates(root, body, PlusStartTime, PlusCreateTime, PlusFadeTime);
        return root;
    }

    /// <summary>
    /// The icon hangs on the root, not on Body, so its offset of 10 is in field units and its scale
    /// of 110 stays uniform rather than being stretched by BodyScale.
    /// </summary>
    private static SceneObject BuildPair(string name, string face, string icon)
    {
        var root = WithBody(name, face, 0);
        Sprite(root.Transform, "Icon", icon, 1, new Vector2(0, 10), 110f);
        return root;
    }

    /// <summary>
    /// The wires and the top bar sort at 4, over the sliding curtain at 3. Only the Curtain child
    /// gets CurtainSlide. Offsets are in body units: the top bar at 0.86 lies about 130 up, just
    /// past the card's upper edge at 127.5.
    /// </summary>
    private static SceneObject BuildCurtain()
    {
        var root = new SceneObject("CardCurtain");
        var body = Sprite(root.Transform, "Body", "", 3, Vector2.Zero, 1).Transform;
        body.LocalScale = BodyScale;
        Sprite(body, "Curtain", "Curtain", 3, Vector2.Zero, 1).SceneObject.AddComponent<CurtainSlide>();
        Sprite(body, "Wire1", "CurtainWire", 4, new Vector2(-0.4f, 0.78f), 0.5f);
        Sprite(body, "Wire2", "CurtainWire", 4, new Vector2(0.4f, 0.78f), 0.5f);
        Sprite(body, "Top", "CurtainTop", 4, new Vector2(0, 0.86f), 1f);
        return root;
    }

    /// <summary>
    /// Body2 sits inside Body, so its scale of 1 already means card size, and order 4 draws it over
    /// the first layer.
    /// </summary>
    private static SceneObject BuildIce()
    {
        var root = WithBody("Ice", "Ice", 3);
        Sprite(root.Transform.Find("Body")!, "Body2", "Ice2", 4, Vector2.Zero, 1);
        return root;
    }

    // a badge on the card, at a fraction of the card's half size
    private static SceneObject Corner(string name, string sprite, Vector2 at)
    {
        // X is a fraction of the card's full width, Y of 0.8 times its height. For (0.38, 0.62)
        // the badge lands at (66.5, 126.5), near the upper edge; CountPlus at (-0.38, -0.6) lands
        // at (-66.5, -122.4).
        var root = new SceneObject(name);
        Sprite(root.Transform, "Body", sprite, 3, new Vector2(at.X * CardWidth, at.Y * CardHeight * 0.5f * 1.6f), 70f);
        return root;
    }

    /// <summary>
    /// The body is scaled by 110, not to card size, so the number's offset of (-0.05, -0.08) is 5.5
    /// left and 8.8 down in field units.
    /// </summary>
    private static SceneObject BuildBomb()
    {
        var root = new SceneObject("Bomb");
        var body = Sprite(root.Transform, "Body", "Bomb", 3, Vector2.Zero, 110f).Transform;
        Sprite(body, "Number", "", 4, new Vector2(-0.05f, -0.08f), 1f);
        // takes the counter's triggers; its states come with the effect art
        root.AddComponent<Animator>();
        return root;
    }

    /// <summary>
    /// Only Back has the card scale; chains and suits hang on the root in field units. Suit1 and
    /// Suit2 lie on Chain1 at y 50, Suit3 and Suit4 on Chain2 at y -50, and order 4 keeps the suits
    /// over the chains.
    /// </summary>
    private static SceneObject BuildSuitBlock()
    {
        var root = new SceneObject("SuitBlock");
        var back = Sprite(root.Transform, "Back", "SuitBlockBack", 3, Vector2.Zero, 1);
        back.Transform.LocalScale = BodyScale;
        Sprite(root.Transform, "Chain1", "SuitBlockChain", 3, new Vector2(0, 50), 150f);
        Sprite(root.Transform, "Chain2", "SuitBlockChain", 3, new Vector2(0, -50), 150f);
        Sprite(root.Transform, "Suit1", "", 4, new Vector2(-40, 50), 70f);
        Sprite(root.Transform, "Suit2", "", 4, new Vector2(40, 50), 70f);
        Sprite(root.Transform, "Suit3", "", 4, new Vector2(-40, -50), 70f);
        Sprite(root.Transform, "Suit4", "", 4, new Vector2(40, -50), 70f);
        // bursts copied to the field when a chain or a lock breaks; the block's own stay off
        Burst(root.Transform, "Particle_Chain1", new Vector2(0, 50), new Color(0.85f, 0.9f, 1f));
        // Each chain's burst shares its chain's position; the two suit colour bursts start at the
        // card's centre.
        Burst(root.Transform, "Particle_Chain2", new Vector2(0, -50), new Color(0.85f, 0.9f, 1f));
        Burst(root.Transform, "Particle_SuitBlack", Vector2.Zero, new Color(0.25f, 0.22f, 0.32f));
        Burst(root.Transform, "Particle_SuitRed", Vector2.Zero, new Color(0.95f, 0.3f, 0.35f));
        return root;
    }

    /// <summary>An inactive one-shot burst of shards at a place of the modifier.</summary>
    private static void Burst(Transform parent, string name, Vector2 pos, Color color)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = new Vector3(pos, 0);
        var ps = obj.AddComponent<ParticleSystem>();
        var m = ps.Main;
        m.Loop = false;
        m.Duration = 0.15f;
        // At 120 a second for 0.15 seconds a burst yields about 18 shards. Each lives 0.5 seconds,
        // so the last are gone about 0.65 seconds after the start.
        m.RateOverTime = 120;
        m.StartLifetime = 0.5f;
        m.StartSpeed = 320;
        m.StartSize = 16;
        m.StartColor = color;
        m.Gravity = new Vector3(0, -900, 0);
        m.ShapeRadius = 20;
        // above the field and hand cards, below the tip dim back
        ps.SortingOrder = 390;
        // each copy a break makes draws its own shards
        m.PlayOnAwake = false;
        obj.AddComponent<ParticleRandomSeed>().p1 = ps;
        obj.SetActive(false);
    }

    /// <summary>
    /// Select and Select2 differ only in the arrow, so Select2 has no Arrow child to find. The
    /// Arrow holder stays at scale 1, 187.5 above the card's centre (half of 255 plus 60), and its
    /// own Body child carries the sprite's scale.
    /// </summary>
    private static SceneObject BuildSelect(string name, bool arrow)
    {
        var root = new SceneObject(name);
        var body = Sprite(root.Transform, "Body", "Select", 0, Vector2.Zero, 1);
        body.Transform.LocalScale = BodyScale;
        if (arrow)
        {
            var a = new SceneObject("Arrow");
            a.Transform.SetParent(root.Transform, false);
            a.Transform.LocalPosition = new Vector3(0, CardHeight * 0.5f + 60, 0);
            Sprite(a.Transform, "Body", "SelectArrow", 1, Vector2.Zero, 100f);
        }
        return root;
    }
}
