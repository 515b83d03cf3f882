/*
 * Draws and registers the interface effects that appear over the field: tips, flying rewards, coin
 * labels and short bursts. FieldTemplates.RegisterAll calls Register, which adds the sprites if
 * they are absent and then hands the store a builder for each path. The interface builders start
 * from Root or a UiBuild object, look up sprites through S when they run, and use Plays where a
 * clip should start by itself. Decor goes last over a finished flight or label to stop it taking
 * taps. The tip back is the exception: it is a field sprite and not an interface element.
 */
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>
/// The level's interface effects drawn over the field: tip back, balloon with its character, arrow and
/// hands, the flying star and coin, the saved-card coin label, the coin-card label and the combo suit icon.
/// Each is built in code with the child paths its runner binds.
/// </summary>
public static class PanelEffectTemplates
{
    /// <summary>
    /// Several of these paths also appear in the Extras table of FieldTemplates, as plain objects;
    /// the builders registered here are the full versions. Keep the strings equal in both places,
    /// or the plain object stays in use under the old path.
    /// </summary>
    public const string TipsBack = "Windows/Prefabs/TipsBack";
    public const string TipsBaloon = "Windows/Prefabs/TipsBaloon";
    public const string TipsArrow = "Windows/Prefabs/TipsArrow";
    public const string TipsHandLeft = "Windows/Prefabs/TipsFingerLeft";
    public const string TipsHandRight = "Windows/Prefabs/TipsFingerRight";
    public const string FlyStar = "Windows/Element/GameConsole/FlyStar";
    public const string FlyCoinsParticle = "Windows/Element/MainPanel/FlyCoins_Particle";
    public const string SavedCard = "Windows/Element/GameConsole/SavedCard";
    public const string CoinsCard = "Windows/Element/GameConsole/CoinsCard";
    public const string FlyCoin = "Windows/Element/MainPanel/FlyCoins_Coin";
    public const string FlyComboSuit = "Windows/Element/GameConsole/FlyComboSuit";
    public const string FlyJackpot = "Windows/Element/Jackpot/Jackpot";

    /// <summary>
    /// Size of the balloon's body, with the character included. BuildBaloon derives the frame and
    /// the text box from it, so the margins hold when it changes.
    /// </summary>
    public const float BaloonWidth = 620f, BaloonHeight = 210f;

    private static readonly Color Ink = new(0.16f, 0.1f, 0.3f);
    private static readonly Color Cream = new(0.99f, 0.96f, 0.89f);
    private static readonly Color Gold = new(0.97f, 0.79f, 0.33f);

    /// <summary>
    /// The sprites go into the registry passed in, but the builders look them up later through
    /// Presentation.Current. The current presentation at build time therefore has to be one that
    /// holds them.
    /// </summary>
    public static void Register(ResourceStore r, SpriteRegistry sprites)
    {
        const string a = UiAtlasNames.AtlasTips;
        // One name stands for the whole block: if TipsBaloon is present, none of the sprites below
        // is registered. The templates after the block are registered on every call.
        if (!sprites.Contains("TipsBaloon"))
        {
            sprites.Register(a, "JackpotPlate", new SpriteDescriptor(96, 36, [new SpriteLayer(SpriteShape.RoundedRect, new Color(0.13f, 0.12f, 0.17f, 0.92f)) { CornerRadius = 14, Border = Gold, BorderWidth = 2 }]));
            sprites.Register(a, "TipsBaloon", SpriteDescriptor.RoundedRect(96, 64, Cream, 22, new Color(0.9f, 0.84f, 0.72f), Gold, 4));
            // Layer areas are fractions of the sprite. The face starts at 0.22 and is 0.56 wide,
            // so it is centred on 0.5 and covers about 54 of the 96 pixels; the star, 0.28 wide
            // from 0.36, is centred as well.
            sprites.Register(a, "TipsPers", new SpriteDescriptor(96, 96,
            [
                new SpriteLayer(SpriteShape.Circle, new Color(0.42f, 0.28f, 0.62f)) { Border = Gold, BorderWidth = 4 },
                new SpriteLayer(SpriteShape.Circle, new Color(0.98f, 0.86f, 0.74f)) { Area = new Crescent.Engine.Backend.RectF(0.22f, 0.2f, 0.56f, 0.56f) },
                new SpriteLayer(SpriteShape.Star, Gold) { Area = new Crescent.Engine.Backend.RectF(0.36f, 0.02f, 0.28f, 0.22f) },
            ]));
            sprites.Register(a, "TipsArrow", SpriteDescriptor.Shape(SpriteShape.Diamond, 64, 96, Gold, Ink, 3));
            // A narrow finger and a wider palm, both centred on 0.5. They overlap between 0.45 and
            // 0.6 of the height, so the two boxes join into one hand.
            sprites.Register(a, "TipsHand", new SpriteDescriptor(64, 64,
            [
                new SpriteLayer(SpriteShape.RoundedRect, Cream) { Area = new Crescent.Engine.Backend.RectF(0.38f, 0.0f, 0.24f, 0.6f), CornerRadius = 7, Border = Ink, BorderWidth = 3 },
                new SpriteLayer(SpriteShape.RoundedRect, Cream) { Area = new Crescent.Engine.Backend.RectF(0.22f, 0.45f, 0.56f, 0.5f), CornerRadius = 12, Border = Ink, BorderWidth = 3 },
            ]));
            // Plain white, so the renderer's colour in BuildBack alone decides the tint.
            sprites.Register(a, "TipsBackSq", SpriteDescriptor.RoundedRect(16, 16, Color.White, 0, Color.White, Color.White, 0));
            sprites.Register(a, "SavedCardBack", SpriteDescriptor.RoundedRect(60, 84, Cream, 8, new Color(0.9f, 0.86f, 0.78f), Ink, 2));
        }
        r.RegisterTemplate(TipsBack, BuildBack);
        r.RegisterTemplate(TipsBaloon, BuildBaloon);
        // The arrow and both hands share one builder. The hands use the same sprite and differ
        // only in tilt, 30 against -30 degrees.
        r.RegisterTemplate(TipsArrow, () => BuildPointer("TipsArrow", "TipsArrow", 0));
        r.RegisterTemplate(TipsHandLeft, () => BuildPointer("TipsFingerLeft", "TipsHand", 30));
        r.RegisterTemplate(TipsHandRight, () => BuildPointer("TipsFingerRight", "TipsHand", -30));
        r.RegisterTemplate(FlyStar, () => Decor(BuildFlyStar()));
        r.RegisterTemplate(FlyCoinsParticle, () => Decor(BuildCoinLanding()));
        // The three console bursts go without Decor because Burst switches off the taps of its
        // only image itself.
        r.RegisterTemplate(GameConsole.WildCardParticle, () => Burst("WildCardParticle", new Color(0.6f, 0.95f, 0.9f, 0.9f), 260));
        r.RegisterTemplate(GameConsole.ComboParticles, () => Burst("ComboParticles", new Color(1, 0.92f, 0.5f, 0.9f), 110));
        r.RegisterTemplate(GameConsole.ComboCompleteParticles, () => Burst("ComboCompleteParticles", new Color(1, 0.8f, 0.35f, 0.95f), 150));
        r.RegisterTemplate(SavedCard, () => Decor(BuildSavedCard()));
        r.RegisterTemplate(CoinsCard, () => Decor(BuildCoinsCard()));
        // UiBuild.Image is given a parent here, so a helper object is made for it. Detached then
        // takes the image out, and the image itself becomes the template's root at 70 x 70.
        r.RegisterTemplate(FlyCoin, () => Decor(UiBuild.Image("FlyCoins_Coin", UiBuild.Object("FlyCoinsRoot").Transform, Color.White, S("CoinsAnim_01")).SceneObject.Detached(70)));
        r.RegisterTemplate(FlyComboSuit, () => Decor(BuildFlyComboSuit()));
        r.RegisterTemplate(FlyJackpot, () => Decor(BuildJackpot()));
    }

    /// <summary>
    /// A flight or a label over the field only shows something: it takes no taps, so a card under it still
    /// takes the player's.
    /// </summary>
    private static SceneObject Decor(SceneObject so)
    {
        // Inactive children are included, since one that is switched on later would otherwise take
        // taps. A graphic added after this call keeps its own setting, so Decor has to wrap the
        // finished object.
        foreach (var g in so.GetComponentsInChildren<Graphic>(includeInactive: true)) g.RaycastTarget = false;
        return so;
    }

    /// <summary>
    /// An unregistered name gives null instead of reaching GetSprite. BuildSavedCard uses that null
    /// to choose a fallback; the other builders pass it on to the image or renderer.
    /// </summary>
    private static Sprite? S(string name) => Presentation.Current.Sprites.Contains(name) ? Presentation.Current.Sprites.GetSprite(name) : null;

    // a template's root leaves the builder's helper parent and keeps a square size
    private static SceneObject Detached(this SceneObject so, float size)
    {
        // The cast below requires an interface object with a RectTransform; a plain scene object
        // would throw there.
        so.Transform.SetParent(null, false);
        ((RectTransform)so.Transform).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        return so;
    }

    /// <summary>
    /// The root is anchored to the centre of its parent with no offset. Several builders give it
    /// only 10 x 10, because it serves as a point to place while the children carry the visible
    /// size.
    /// </summary>
    private static RectTransform Root(string name, Vector2 size)
    {
        var rt = UiBuild.Object(name).Rect();
        rt.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        return rt;
    }

    /// <summary>
    /// PlayOnEnable holds a name and not the clip, so it is taken from the clip just added and the
    /// two cannot drift apart.
    /// </summary>
    private static void Plays(SceneObject so, CodeClip clip)
    {
        var anim = so.AddComponent<LegacyAnimation>();
        anim.AddClip(clip);
        anim.PlayOnEnable = clip.Name;
    }

    /// <summary>
    /// The dim back is drawn among the field's sprites, just under the tip's raised card and frame (410):
    /// the interface draws after every sprite, so a back on the canvas would dim the very card a tip points at.
    /// </summary>
    public const int BackSortingOrder = 400;

    private static SceneObject BuildBack()
    {
        var root = new SceneObject("TipsBack");
        var quad = new SceneObject("Back");
        quad.Transform.SetParent(root.Transform, false);
        // The scale sits on the child, so the root stays at 1. At the 100 pixels per unit that
        // BodyScale assumes, the 16 pixel square becomes 0.16 x 50000 = 8000 units a side, far
        // more than a 175 unit card.
        quad.Transform.LocalScale = new Vector3(50000, 50000, 1);
        var sr = quad.AddComponent<SpriteRenderer>();
        sr.Sprite = S("TipsBackSq");
        sr.Color = new Color(0.02f, 0.01f, 0.06f, 0.5f);
        // 400 also lies above the shards of a broken modifier at 390, so the back dims those too.
        sr.SortingOrder = BackSortingOrder;
        return root;
    }

    /// <summary>
    /// Children are found by path, and case matters: the wrapper is "body" in lower case, and both
    /// the character's holder and its image are called Pers, which makes the image body/Pers/Pers.
    /// </summary>
    private static SceneObject BuildBaloon()
    {
        var root = Root("TipsBaloon", new Vector2(BaloonWidth, BaloonHeight));
        // the root covers the canvas, so the body's anchor names a screen edge, as the arrow's does
        root.StretchToParent();
        root.SceneObject.AddComponent<CanvasGroup>();
        var body = UiBuild.Object("body", root).Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BaloonWidth, BaloonHeight));
        var baloon = UiBuild.Image("baloon", body, Color.White, S("TipsBaloon"));
        // sliced, so the frame keeps its line and corners at any balloon size and the text stays clear of them
        baloon.Type = ImageType.Sliced;
        // Shifting by 60 and taking 120 off the width keeps the right edge on the body's: the
        // frame is 500 wide and runs from -190 to 310. The 120 freed on the left leaves room for
        // the character.
        baloon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(60, 0), new Vector2(BaloonWidth - 120, BaloonHeight));
        var text = UiBuild.Text("Text", baloon.Transform, "", 28, Ink);
        // The text box is 460 x 180 inside the 500 x 210 frame, a margin of 20 at the sides and 15
        // above and below.
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BaloonWidth - 160, BaloonHeight - 30));
        var key = UiBuild.Text("TextKey", baloon.Transform, "", 12, new Color(0.5f, 0.45f, 0.6f));
        key.RectTransform.Place(new Vector2(1, 0), new Vector2(-50, 14), new Vector2(90, 18));
        // The small key label is built but starts hidden; it shows only once something activates
        // it.
        key.SceneObject.SetActive(false);
        var pers = UiBuild.Object("Pers", body).Rect().Place(new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(130, 130));
        var figure = UiBuild.Image("Pers", pers, Color.White, S("TipsPers"));
        figure.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130, 130));
        // Idle and Sleep_cycle loop, while Sleep, Awake and Cheer are built to run once. Whoever
        // starts one of those has to choose what follows. Idle is set on track 0 after the clips
        // are added, since it is looked up by name.
        var skel = figure.SceneObject.AddComponent<SkeletonAnimation>();
        skel.AddAnimation(new CodeClip("Idle", CodeMotion.ScalePulse, 1.6f, Loop: true) { Amount = 0.04f });
        skel.AddAnimation(new CodeClip("Sleep", CodeMotion.SlideOut, 3.7f) { Amount = 10f });
        skel.AddAnimation(new CodeClip("Sleep_cycle", CodeMotion.ScalePulse, 2.4f, Loop: true) { Amount = 0.08f });
        skel.AddAnimation(new CodeClip("Awake", CodeMotion.ScalePulse, 0.6f) { Amount = 0.2f });
        skel.AddAnimation(new CodeClip("Cheer", CodeMotion.Spin, 0.8f));
        skel.SetAnimation(0, "Idle", true);
        return root.SceneObject;
    }

    /// <summary>
    /// The tilt and the pulse are both on the image, which leaves root and body free to be moved
    /// without disturbing either. The image is called UI_Arrow for the hands too, so one child path
    /// fits all three pointers.
    /// </summary>
    private static SceneObject BuildPointer(string name, string sprite, float tilt)
    {
        var root = Root(name, new Vector2(90, 90));
        var body = UiBuild.Object("body", root).Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90, 90));
        var img = UiBuild.Image("UI_Arrow", body, Color.White, S(sprite));
        img.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90, 90));
        img.Transform.LocalEulerAngles = new Vector3(0, 0, tilt);
        Plays(img.SceneObject, new CodeClip("Point", CodeMotion.ScalePulse, 0.9f, Loop: true) { Amount = 0.12f });
        return root.SceneObject;
    }

    private static SceneObject BuildFlyStar()
    {
        var root = Root("FlyStar", new Vector2(64, 64));
        // The shadow is the star's own sprite tinted black at 35 percent, 4 right and 6 down. It
        // is added before the icon so that the icon covers it.
        UiBuild.Image("Shadow", root, new Color(0, 0, 0, 0.35f), S("StarAnim_01")).RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(4, -6), new Vector2(64, 64));
        UiBuild.Image("Icon", root, Color.White, S("StarAnim_01")).RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64));
        StarSparkles(root.Transform);
        return root.SceneObject;
    }

    /// <summary>Sparkles that stream over the flying star along an arch from its left to its right, in the star's units.</summary>
    private static void StarSparkles(Transform star)
    {
        var obj = new SceneObject("Sparkles");
        obj.Transform.SetParent(star, false);
        var ps = obj.AddComponent<ParticleSystem>();
        var m = ps.Main;
        m.Loop = true;
        // At 24 a second and 0.7 seconds of life about 17 sparkles exist at once, so the cap of 32
        // leaves room for the spread in lifetime.
        m.RateOverTime = 24;
        m.StartLifetime = 0.7f;
        m.LifetimeSpread = 0.25f;
        // The sparkles get no speed of their own; the flow controller added below moves them along
        // its curve.
        m.StartSpeed = 0;
        m.StartSize = 9;
        m.StartColor = new Color(1f, 0.93f, 0.55f, 0.9f);
        m.MaxParticles = 32;
        // over the field's cards, under the interface
        ps.SortingOrder = 450;
        var flow = obj.AddComponent<Assets.Scripts.BezierCurvedParticlesFlow.ParticlesAnimatedBezierFlowController>();
        flow.Reset();
        var spline = flow.BezierLogic;
        // Points 0 and 3 are the ends of the arch, 1 and 2 its handles. The curve does not reach
        // the handles' height of 58: halfway along, y is (-12 + 3 x 58 + 3 x 58 - 12) / 8 = 40.5,
        // at x 0.
        spline.SetControlPoint(0, new Vector3(-46, -12, 0), true);
        spline.SetControlPoint(3, new Vector3(46, -12, 0), true);
        spline.SetControlPoint(1, new Vector3(-40, 58, 0), true);
        spline.SetControlPoint(2, new Vector3(40, 58, 0), true);
    }

    /// <summary>A coin landing on a coin counter: a gold ring fading around the counter's coin.</summary>
    public static SceneObject BuildCoinLanding()
    {
        // This builder is public and can be called without Register's Decor, so it switches off
        // the image's taps itself.
        var root = Root("FlyCoins_Particle", new Vector2(10, 10));
        var img = UiBuild.Image("Burst", root, new Color(1, 0.92f, 0.5f, 0.9f), S("CoinLandRing"));
        img.RaycastTarget = false;
        img.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140, 140));
        Plays(img.SceneObject, new CodeClip("Burst", CodeMotion.FadeOut, 0.6f));
        return root.SceneObject;
    }

    /// <summary>A short fading burst: the panel's booster and combo particles.</summary>
    private static SceneObject Burst(string name, Color color, float size)
    {
        // The size is that of the image: 260 for the wild card, 110 for a combo and 150 for a
        // completed one. The clip fades the image in 0.6 seconds, but nothing here removes the
        // object afterwards.
        var root = Root(name, new Vector2(10, 10));
        var img = UiBuild.Image("Burst", root, color, S("StarAnim_01"));
        img.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        img.RaycastTarget = false;
        Plays(img.SceneObject, new CodeClip("Burst", CodeMotion.FadeOut, 0.6f));
        return root.SceneObject;
    }

    // a leftover deck card at the field's card size, its coins written on it as it rises away
    private static SceneObject BuildSavedCard()
    {
        var root = Root("SavedCard", new Vector2(175, 255));
        // The field's own card face is preferred; the simple back drawn in Register serves only
        // when CardUp is not registered. The 175 x 255 size repeats CardWidth and CardHeight as
        // plain numbers, so change them together.
        var card = UiBuild.Image("Card", root, Color.White, S("CardUp") ?? S("SavedCardBack"));
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(175, 255));
        var coin = UiBuild.Image("Coin", card.Transform, Color.White, S("CoinsMod"));
        coin.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(110, 110));
        UiBuild.Text("Text", coin.Transform, "0", 52, Ink).RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -95), new Vector2(160, 64));
        // The clip is on the card and not on the root, so the root stays where it was placed while
        // the card rises, taking the coin and its number along as children.
        Plays(card.SceneObject, new CodeClip("SavedCard", CodeMotion.SlideOut, 1f) { Amount = 160f, Direction = new Vector2(0, 1) });
        return root.SceneObject;
    }

    private static SceneObject BuildCoinsCard()
    {
        var root = Root("CoinsCard", new Vector2(120, 60));
        UiBuild.Image("Coin", root, Color.White, S("CoinsMod")).RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-34, 0), new Vector2(50, 50));
        UiBuild.Text("Text", root, "0", 34, Gold).RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(22, 0), new Vector2(90, 50));
        // Here the clip is on the root itself, unlike in BuildSavedCard, because the coin and the
        // number are siblings and have to rise together.
        Plays(root.SceneObject, new CodeClip("CoinsCard", CodeMotion.SlideOut, 2f) { Amount = 90f, Direction = new Vector2(0, 1) });
        return root.SceneObject;
    }

    private static SceneObject BuildFlyComboSuit()
    {
        var root = Root("FlyComboSuit", new Vector2(56, 56));
        // No sprite is given, so the image has to receive its suit from whoever shows the effect,
        // through the child named Image.
        UiBuild.Image("Image", root, Color.White).RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56, 56));
        return root.SceneObject;
    }

    /// <summary>
    /// Plate and Text share the Center holder, 40 below the card's middle, so they move as one. The
    /// plate is added first to lie under the number. The Animator gets no states here.
    /// </summary>
    private static SceneObject BuildJackpot()
    {
        var root = Root("Jackpot", new Vector2(175, 255));
        UiBuild.Image("Card", root, Color.White, S("JackPot")).RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(175, 255));
        var center = UiBuild.Object("Center", root).Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(200, 60));
        // the coins stand on a dark plate of their own: the card under them is gold and light
        UiBuild.Image("Plate", center, Color.White, S("JackpotPlate")).RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 56));
        UiBuild.Text("Text", center, "0", 40, Gold).RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 60));
        root.SceneObject.AddComponent<Animator>();
        return root.SceneObject;
    }
}
