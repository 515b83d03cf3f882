/*
 * Supplies the salon's art without image files: sprites are described as stacks of coloured
 * shapes, and bundles are small scene objects that use them. Register is the entry point; it fills
 * the sprite registry once, then gives each bundle name a builder that makes the object on demand.
 * Sprites and builders are tied together by name, so a sprite name used in a Build method must
 * match one registered in RegisterSprites. Client faces rely on EmotionsOf for both sides, which
 * keeps face objects and face sprites in step. Sorting orders, not the order of creation, decide
 * what covers what.
 */
using System.Collections.Generic;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Color = Crescent.Engine.Render.Color;

/// <summary>
/// The salon's content bundles, drawn in code: the room and its decor by salon level, the table side, the
/// dark overlay, the card atlas and the seven clients, each with a face sprite per emotion.
/// </summary>
public static class SalonScenes
{
    public const string AtlasName = "World/AtlasSalon";
    public const string CardsBundle = "SalonCardsAtlas";
    public const string BlackPath = "LocationsBack/SalonBlack/Black";

    /// <summary>The clients and their robe colours.</summary>
    public static readonly (string name, Color robe, Color hair)[] Clients =
    [
        ("TANYA", new Color(0.75f, 0.25f, 0.45f), new Color(0.55f, 0.3f, 0.15f)),
        ("SUNNY", new Color(0.95f, 0.7f, 0.2f), new Color(0.95f, 0.85f, 0.4f)),
        ("DANIEL", new Color(0.2f, 0.4f, 0.7f), new Color(0.2f, 0.15f, 0.1f)),
        ("DAFNA", new Color(0.3f, 0.65f, 0.45f), new Color(0.1f, 0.1f, 0.1f)),
        ("BENKING", new Color(0.35f, 0.3f, 0.3f), new Color(0.6f, 0.6f, 0.6f)),
        ("REDSWAN", new Color(0.8f, 0.15f, 0.15f), new Color(0.95f, 0.95f, 0.9f)),
        ("BEATRIX", new Color(0.55f, 0.3f, 0.7f), new Color(0.85f, 0.3f, 0.2f)),
    ];

    /// <summary>
    /// BuildBack picks the picture from these names, and one it has no case for shows the plain
    /// room. A new entry therefore needs a sprite, a case and a sorting order there.
    /// </summary>
    public static readonly string[] BackNames = ["Salon", "back_1", "back_2", "back_3", "back_4", "back_5"];
    /// <summary>
    /// BuildPersBack has cases for pers_2 to pers_5; the first two names here both fall to its
    /// default, the table.
    /// </summary>
    public static readonly string[] PersBackNames = ["SalonTable1", "pers_1", "pers_2", "pers_3", "pers_4", "pers_5"];

    public static void Register(EngineContext context)
    {
        var reg = Presentation.Of(context).Sprites;
        // Salon_Room stands for the whole set: it is registered first in RegisterSprites, and its
        // presence means the set is not registered again.
        if (!reg.Contains("Salon_Room")) RegisterSprites(reg);
        foreach (var name in BackNames) FeatureScenes.Bundle(context, name, () => BuildBack(name));
        foreach (var name in PersBackNames) FeatureScenes.Bundle(context, name, () => BuildPersBack(name));
        foreach (var c in Clients) FeatureScenes.Bundle(context, c.name, () => BuildClient(c.name));
        // An empty object is enough for this bundle name to resolve; no card sprite is attached to
        // it here.
        FeatureScenes.Bundle(context, CardsBundle, () => new SceneObject(CardsBundle));
        if (!context.Resources.HasTemplate(BlackPath))
            context.Resources.RegisterTemplate(BlackPath, () =>
            {
                var root = new SceneObject("Black");
                var sr = root.AddComponent<SpriteRenderer>();
                sr.Sprite = Presentation.Current.Sprites.GetSprite("Salon_Black");
                // Above the highest order the builders below use, which is 32, so on a shared
                // layer the overlay covers decor, client and table props.
                sr.SortingOrder = 50;
                sr.Layer = SceneCameras.BackdropLayer;
                return root;
            });
    }

    /// <summary>
    /// Shorthand for the layer helper. Positions and sizes are fractions of the sprite, and y grows
    /// downwards: in the candles, a flame has a smaller y than its stick.
    /// </summary>
    private static SpriteLayer L(SpriteShape s, Color c, float x, float y, float w, float h, Color? bottom = null, float r = 0) => FeatureScenes.L(s, c, x, y, w, h, bottom, r);

    private static void RegisterSprites(SpriteRegistry reg)
    {
        reg.Register(AtlasName, "Salon_Room", FeatureScenes.Back(Room()));
        // Dividing pixels by pixels per unit gives the size in the scene: 16 / 4096 * 1.2 is
        // 0.0046875, so 16 by 8 pixels become about 3413 by 1707 units.
        reg.Register(AtlasName, "Salon_Black", new SpriteDescriptor(16, 8, [new SpriteLayer(SpriteShape.RoundedRect, Color.Black)]) { PixelsPerUnit = 16f / 4096f * 1.2f });
        reg.Register(AtlasName, "Salon_Decor2", FeatureScenes.Back(Curtains()));
        reg.Register(AtlasName, "Salon_Decor3", FeatureScenes.Back(Shelves()));
        reg.Register(AtlasName, "Salon_Decor4", FeatureScenes.Back(Paintings()));
        reg.Register(AtlasName, "Salon_Decor5", FeatureScenes.Back(Chandelier()));
        // The gold strip comes second and starts at the same height, 0.1, so it lies over the
        // cloth as its upper edge.
        reg.Register(AtlasName, "Salon_Table", Part(600, 200, [
            L(SpriteShape.RoundedRect, new Color(0.35f, 0.12f, 0.35f), 0f, 0.1f, 1f, 0.9f, new Color(0.18f, 0.05f, 0.2f), 30),
            L(SpriteShape.RoundedRect, UiPalette.Gold, 0f, 0.1f, 1f, 0.06f),
        ]));
        // The stand starts at 0.78 and the ball ends at 0.8, so the ball, drawn later, overlaps it
        // slightly and no gap shows.
        reg.Register(AtlasName, "Salon_Ball", Part(120, 140, [
            L(SpriteShape.RoundedRect, UiPalette.GoldDark, 0.2f, 0.78f, 0.6f, 0.22f, null, 8),
            L(SpriteShape.Circle, new Color(0.6f, 0.8f, 1f, 0.85f), 0.05f, 0f, 0.9f, 0.8f, new Color(0.35f, 0.4f, 0.85f, 0.85f)),
        ]));
        // Flames end where their sticks begin: 0.1 + 0.25 = 0.35, 0 + 0.25 = 0.25 and 0.2 + 0.25 =
        // 0.45. The sticks differ in height but all reach the bottom at 1.
        reg.Register(AtlasName, "Salon_Candles", Part(160, 120, [
            L(SpriteShape.RoundedRect, UiPalette.Cream, 0.1f, 0.35f, 0.15f, 0.65f), L(SpriteShape.Circle, UiPalette.Gold, 0.1f, 0.1f, 0.15f, 0.25f),
            L(SpriteShape.RoundedRect, UiPalette.Cream, 0.45f, 0.25f, 0.15f, 0.75f), L(SpriteShape.Circle, UiPalette.Gold, 0.45f, 0f, 0.15f, 0.25f),
            L(SpriteShape.RoundedRect, UiPalette.Cream, 0.8f, 0.45f, 0.15f, 0.55f), L(SpriteShape.Circle, UiPalette.Gold, 0.8f, 0.2f, 0.15f, 0.25f),
        ]));
        // Three cards 0.28 wide at steps of 0.36 leave gaps of 0.08 and end exactly at 1; the
        // middle one sits 0.1 higher.
        reg.Register(AtlasName, "Salon_Cards", Part(200, 80, [
            L(SpriteShape.RoundedRect, new Color(0.25f, 0.13f, 0.36f), 0f, 0.1f, 0.28f, 0.9f, null, 6),
            L(SpriteShape.RoundedRect, new Color(0.25f, 0.13f, 0.36f), 0.36f, 0f, 0.28f, 0.9f, null, 6),
            L(SpriteShape.RoundedRect, new Color(0.25f, 0.13f, 0.36f), 0.72f, 0.1f, 0.28f, 0.9f, null, 6),
        ]));
        reg.Register(AtlasName, "Salon_Skull", Part(100, 100, [L(SpriteShape.Circle, UiPalette.Cream, 0.1f, 0f, 0.8f, 0.75f), L(SpriteShape.Circle, UiPalette.Ink, 0.25f, 0.3f, 0.18f, 0.18f), L(SpriteShape.Circle, UiPalette.Ink, 0.57f, 0.3f, 0.18f, 0.18f)]));
        reg.Register(AtlasName, "Salon_Chair", Part(300, 360, [L(SpriteShape.RoundedRect, new Color(0.45f, 0.1f, 0.2f), 0f, 0f, 1f, 1f, new Color(0.25f, 0.05f, 0.1f), 60), L(SpriteShape.RoundedRect, UiPalette.Gold, 0.45f, 0.05f, 0.1f, 0.1f, null, 6)]));
        // Layers go from back to front, so the hair circle must come before the smaller face
        // circle to show as a rim around it. The robe darkens to 60 percent of its colour at the
        // bottom. At 0.3 pixels per unit, 200 by 300 pixels give a body of about 667 by 1000
        // units.
        foreach (var c in Clients)
        {
            // the body carries a calm face, so a client without an emotion shown still has one
            reg.Register(AtlasName, c.name + "_Body", new SpriteDescriptor(200, 300, [
                L(SpriteShape.RoundedRect, c.robe, 0.05f, 0.45f, 0.9f, 0.55f, c.robe with { R = c.robe.R * 0.6f, G = c.robe.G * 0.6f, B = c.robe.B * 0.6f }, 40),
                L(SpriteShape.RoundedRect, new Color(0.98f, 0.84f, 0.72f), 0.42f, 0.38f, 0.16f, 0.1f),
                L(SpriteShape.Circle, c.hair, 0.17f, 0.0f, 0.66f, 0.44f),
                L(SpriteShape.Circle, new Color(0.98f, 0.84f, 0.72f), 0.26f, 0.06f, 0.48f, 0.33f),
                L(SpriteShape.Circle, UiPalette.Ink, 0.38f, 0.18f, 0.06f, 0.04f),
                L(SpriteShape.Circle, UiPalette.Ink, 0.56f, 0.18f, 0.06f, 0.04f),
                L(SpriteShape.RoundedRect, new Color(0.7f, 0.2f, 0.25f), 0.44f, 0.29f, 0.12f, 0.015f),
            ]) { PixelsPerUnit = 0.3f });
            // A face sprite is registered under the emotion's full name, which begins with the
            // client's name, so faces of different clients do not collide in the shared atlas.
            foreach (var emotion in EmotionsOf(c.name)) reg.Register(AtlasName, emotion.ToString(), Face(emotion.ToString()));
        }
    }

    /// <summary>
    /// Half a pixel per unit doubles the size: the 600 by 200 table becomes 1200 by 400 units.
    /// </summary>
    private static SpriteDescriptor Part(int w, int h, IReadOnlyList<SpriteLayer> layers) => new(w, h, layers) { PixelsPerUnit = 0.5f };

    /// <summary>A face: skin, eyes and a mouth and brows that say the emotion.</summary>
    private static SpriteDescriptor Face(string emotion)
    {
        var skin = new Color(0.98f, 0.84f, 0.72f);
        var layers = new List<SpriteLayer>
        {
            L(SpriteShape.Circle, skin, 0.1f, 0.05f, 0.8f, 0.9f),
            L(SpriteShape.Circle, UiPalette.Ink, 0.3f, 0.38f, 0.1f, 0.12f),
            L(SpriteShape.Circle, UiPalette.Ink, 0.6f, 0.38f, 0.1f, 0.12f),
        };
        // Keeps what follows the first underscore, so TANYA_SMILE would give SMILE. Without an
        // underscore IndexOf returns -1, the slice starts at 0 and the whole name is used.
        string kind = emotion[(emotion.IndexOf('_') + 1)..];
        var mouth = new Color(0.7f, 0.2f, 0.25f);
        switch (kind)
        {
            case "SMILE":
                layers.Add(L(SpriteShape.Circle, mouth, 0.33f, 0.6f, 0.34f, 0.2f));
                // A skin-coloured bar hides the top of the mouth circle, from 0.6 to 0.66, and
                // leaves the lower curve as a smile. It must be added after the mouth.
                layers.Add(L(SpriteShape.RoundedRect, skin, 0.3f, 0.56f, 0.4f, 0.1f));
                break;
            case "DOUBT":
                layers.Add(L(SpriteShape.RoundedRect, mouth, 0.4f, 0.68f, 0.22f, 0.04f));
                // A single brow, over the right eye only, sets doubt apart from anger, which has
                // two.
                layers.Add(L(SpriteShape.RoundedRect, UiPalette.Ink, 0.58f, 0.28f, 0.16f, 0.04f));
                break;
            case "ANGER":
                layers.Add(L(SpriteShape.RoundedRect, mouth, 0.36f, 0.7f, 0.28f, 0.05f));
                layers.Add(L(SpriteShape.RoundedRect, UiPalette.Ink, 0.26f, 0.3f, 0.18f, 0.05f));
                layers.Add(L(SpriteShape.RoundedRect, UiPalette.Ink, 0.56f, 0.3f, 0.18f, 0.05f));
                break;
            case "SAD":
                layers.Add(L(SpriteShape.Circle, mouth, 0.38f, 0.68f, 0.24f, 0.14f));
                // The reverse of the smile: the bar covers the circle from 0.74 down, so the upper
                // arc remains as a drooping mouth.
                layers.Add(L(SpriteShape.RoundedRect, skin, 0.34f, 0.74f, 0.32f, 0.1f));
                // The tear starts at 0.5, just where the right eye ends (0.38 + 0.12).
                layers.Add(L(SpriteShape.Circle, UiPalette.Ice, 0.62f, 0.5f, 0.06f, 0.1f));
                break;
            case "LOOK":
                layers.Add(L(SpriteShape.Circle, UiPalette.Cream, 0.32f, 0.4f, 0.04f, 0.05f));
                layers.Add(L(SpriteShape.Circle, UiPalette.Cream, 0.62f, 0.4f, 0.04f, 0.05f));
                layers.Add(L(SpriteShape.Circle, mouth, 0.45f, 0.66f, 0.1f, 0.1f));
                break;
            case "CALM":
                // Skin drawn over both eyes down to 0.43 leaves their lower part visible, which
                // reads as half-closed lids.
                layers.Add(L(SpriteShape.RoundedRect, skin, 0.28f, 0.36f, 0.44f, 0.07f));
                layers.Add(L(SpriteShape.RoundedRect, mouth, 0.4f, 0.68f, 0.2f, 0.04f));
                break;
            // Takes any suffix without a case above, IDLE among them, and gives a plain straight
            // mouth.
            default:
                layers.Add(L(SpriteShape.RoundedRect, mouth, 0.38f, 0.68f, 0.24f, 0.05f, null, 2));
                break;
        }
        return new SpriteDescriptor(120, 120, layers) { PixelsPerUnit = 0.3f };
    }

    /// <summary>
    /// Finds a client's emotions by name prefix. The added underscore stops a client whose name
    /// merely begins another's from picking up that one's faces, so enum names must keep the form
    /// CLIENT_KIND. A client without matching values yields nothing.
    /// </summary>
    public static IEnumerable<SalonEmotion> EmotionsOf(string client)
    {
        foreach (SalonEmotion e in System.Enum.GetValues(typeof(SalonEmotion)))
            if (e != SalonEmotion.none && e.ToString().StartsWith(client + "_", System.StringComparison.Ordinal)) yield return e;
    }

    // the room: violet walls, a round night window behind the client, a rug (no moon: it would sit under the portrait strip)
    private static IEnumerable<SpriteLayer> Room()
    {
        yield return L(SpriteShape.RoundedRect, new Color(0.22f, 0.1f, 0.3f), 0, 0, 1, 1, new Color(0.1f, 0.04f, 0.15f));
        // Twelve wall stripes, the last starting at 0.02 + 11 * 0.083 = 0.933. They stop at 0.72,
        // where the floor begins.
        for (int i = 0; i < 12; i++) yield return L(SpriteShape.RoundedRect, new Color(0.27f, 0.13f, 0.36f), 0.02f + i * 0.083f, 0, 0.03f, 0.72f);
        // The fractions differ because the room is twice as wide as high: 0.16 of 4096 and 0.32 of
        // 2048 are both about 655, so the window is round.
        yield return L(SpriteShape.Circle, new Color(0.12f, 0.14f, 0.3f), 0.42f, 0.06f, 0.16f, 0.32f);
        yield return L(SpriteShape.RoundedRect, new Color(0.3f, 0.12f, 0.18f), 0, 0.72f, 1, 0.28f, new Color(0.16f, 0.05f, 0.1f));
        yield return L(SpriteShape.Circle, new Color(0.55f, 0.2f, 0.3f, 0.6f), 0.2f, 0.8f, 0.6f, 0.3f);
    }

    private static IEnumerable<SpriteLayer> Curtains()
    {
        // Strips 0.05 wide at steps of 0.035 overlap by 0.015, which makes the folds. The left
        // group covers 0 to 0.155.
        for (int i = 0; i < 4; i++)
        {
            yield return L(SpriteShape.RoundedRect, new Color(0.6f, 0.08f, 0.18f), 0.0f + i * 0.035f, 0, 0.05f, 0.8f, new Color(0.35f, 0.03f, 0.1f), 20);
            yield return L(SpriteShape.RoundedRect, new Color(0.6f, 0.08f, 0.18f), 0.83f + i * 0.035f, 0, 0.05f, 0.8f, new Color(0.35f, 0.03f, 0.1f), 20);
        }
        // The rail comes last so that it covers the tops of the strips.
        yield return L(SpriteShape.RoundedRect, UiPalette.Gold, 0, 0, 1, 0.02f);
    }

    private static IEnumerable<SpriteLayer> Shelves()
    {
        for (int side = 0; side < 2; side++)
        {
            // The two shelves mirror each other about the middle: 0.2 to 0.34 and 0.66 to 0.8. The
            // objects are placed relative to x, and their bottoms meet the board at 0.36.
            float x = side == 0 ? 0.2f : 0.66f;
            yield return L(SpriteShape.RoundedRect, new Color(0.4f, 0.24f, 0.14f), x, 0.36f, 0.14f, 0.015f);
            yield return L(SpriteShape.Circle, new Color(0.3f, 0.8f, 0.7f, 0.8f), x + 0.01f, 0.31f, 0.025f, 0.05f);
            yield return L(SpriteShape.RoundedRect, new Color(0.8f, 0.5f, 0.3f), x + 0.05f, 0.3f, 0.02f, 0.06f);
            yield return L(SpriteShape.Star, UiPalette.Gold, x + 0.09f, 0.3f, 0.035f, 0.06f);
        }
    }

    private static IEnumerable<SpriteLayer> Paintings()
    {
        // Each frame precedes its canvas, which is inset by 0.01 at the sides and 0.015 above and
        // below; the heart comes after the right canvas it lies on.
        yield return L(SpriteShape.RoundedRect, UiPalette.GoldDark, 0.27f, 0.12f, 0.1f, 0.16f, null, 6);
        yield return L(SpriteShape.RoundedRect, new Color(0.15f, 0.25f, 0.35f), 0.28f, 0.135f, 0.08f, 0.13f, null, 4);
        yield return L(SpriteShape.RoundedRect, UiPalette.GoldDark, 0.63f, 0.12f, 0.1f, 0.16f, null, 6);
        yield return L(SpriteShape.RoundedRect, new Color(0.35f, 0.2f, 0.3f), 0.64f, 0.135f, 0.08f, 0.13f, null, 4);
        yield return L(SpriteShape.Heart, UiPalette.Red, 0.665f, 0.17f, 0.03f, 0.05f);
    }

    private static IEnumerable<SpriteLayer> Chandelier()
    {
        yield return L(SpriteShape.RoundedRect, UiPalette.Gold, 0.497f, 0, 0.006f, 0.05f);
        yield return L(SpriteShape.Circle, new Color(1f, 0.9f, 0.6f, 0.25f), 0.4f, -0.02f, 0.2f, 0.18f);
        // Five lights start at 0.05, where the rod ends, and spread from 0.44 to 0.554 in steps of
        // 0.025.
        for (int i = 0; i < 5; i++) yield return L(SpriteShape.Circle, UiPalette.Gold, 0.44f + i * 0.025f, 0.05f, 0.014f, 0.03f);
    }

    private static SceneObject BuildBack(string name)
    {
        string sprite = name switch { "back_2" => "Salon_Decor2", "back_3" => "Salon_Decor3", "back_4" => "Salon_Decor4", "back_5" => "Salon_Decor5", _ => "Salon_Room" };
        // The room is furthest back at -100, followed by paintings, shelves, curtains and, in
        // front, the chandelier at -95. Fixed orders keep this stacking whichever level adds a
        // piece first.
        int order = name switch { "back_2" => -96, "back_3" => -97, "back_4" => -98, "back_5" => -95, _ => -100 };
        var root = new SceneObject(name);
        FeatureScenes.Sprite(root.Transform, "Back", sprite, Vector3.Zero, order);
        return root;
    }

    /// <summary>The client's side: the table in front of the client and what stands on it.</summary>
    private static SceneObject BuildPersBack(string name)
    {
        var root = new SceneObject(name);
        // Orders are chosen around the client, whose body is 10 and face 11: the chair at 5 stands
        // behind, the table at 30 in front, and the props at 32 on top of the table.
        switch (name)
        {
            case "pers_2": FeatureScenes.Sprite(root.Transform, "Ball", "Salon_Ball", new Vector3(0, -160, 0), 32); break;
            case "pers_3": FeatureScenes.Sprite(root.Transform, "Candles", "Salon_Candles", new Vector3(-420, -190, 0), 32); break;
            case "pers_4": FeatureScenes.Sprite(root.Transform, "Cards", "Salon_Cards", new Vector3(330, -230, 0), 32); break;
            case "pers_5":
                FeatureScenes.Sprite(root.Transform, "Chair", "Salon_Chair", new Vector3(0, 120, 0), 5);
                FeatureScenes.Sprite(root.Transform, "Skull", "Salon_Skull", new Vector3(-260, -200, 0), 32);
                break;
            default: FeatureScenes.Sprite(root.Transform, "Table", "Salon_Table", new Vector3(0, -400, 0), 30); break;
        }
        return root;
    }

    /// <summary>A client: the body and one face object per emotion, named after the emotion.</summary>
    private static SceneObject BuildClient(string name)
    {
        var root = new SceneObject(name);
        FeatureScenes.Sprite(root.Transform, "Body", name + "_Body", new Vector3(0, 60, 0), 10);
        foreach (var emotion in EmotionsOf(name))
        {
            // Height 335 puts the face over the one drawn on the body. With centred sprites, the
            // 1000-unit body at 60 has its top at 560, and its face centre lies 0.225 of the
            // height lower, at 335. Both faces are 320 units wide, so changing either size or
            // position needs the other adjusted.
            var face = FeatureScenes.Sprite(root.Transform, emotion.ToString(), emotion.ToString(), new Vector3(0, 335, 0), 11);
            // Only the face ending in _IDLE starts visible. The others exist but stay inactive, so
            // that two faces do not overlap at the start.
            face.SceneObject.SetActive(emotion.ToString().EndsWith("_IDLE", System.StringComparison.Ordinal));
        }
        return root;
    }
}
