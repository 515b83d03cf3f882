/*
 * Supplies the feature locations with pictures and object templates made in code. Register is the
 * way in: it describes the sprites first, then hands the resources a build function for each
 * bundle and tarot card. Those functions run when a template is needed and fetch their sprites by
 * name from the current presentation. Backdrops are written as iterators that yield layers from
 * back to front, which Back gathers into one descriptor. The slot machine's own sprites and
 * template come from the other part of the class.
 */
using System.Collections.Generic;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Color = Crescent.Engine.Render.Color;

/// <summary>
/// The content bundles of the feature locations, drawn in code: the slot machine and its hall, the tarot
/// workshop and the event's two looks. The salon's decor and clients are in <see cref="SalonScenes"/>.
/// </summary>
public static partial class FeatureScenes
{
    /// <summary>
    /// Groups the sprites on registration only; lookups here give just the sprite's name, so names
    /// have to differ across the whole registry.
    /// </summary>
    public const string AtlasName = "World/AtlasFeatures";
    private const int BackPixelsW = 1024;
    private const int BackPixelsH = 512;
    /// <summary>
    /// Pixels per scene unit, chosen so that a backdrop spans the design width exactly, whatever
    /// its pixel width; with 1024 by 512 pixels its height is half of that.
    /// </summary>
    private const float BackPpu = BackPixelsW / LocationScenes.DesignWidth;

    /// <summary>
    /// Can be called again for the same context: sprites and templates already there are left
    /// alone.
    /// </summary>
    public static void Register(EngineContext context)
    {
        var sprites = Presentation.Of(context).Sprites;
        // This one name stands for the whole set made by RegisterSprites, so a sprite registered
        // elsewhere under it would keep the others from being made.
        if (!sprites.Contains("SlotMachineBack_Sprite")) RegisterSprites(sprites);
        Bundle(context, SlotLocation.BackBundle, () => Backdrop(SlotLocation.BackBundle, "SlotMachineBack_Sprite"));
        Bundle(context, SlotLocation.SlotBundle, BuildSlotMachine);
        Bundle(context, "Workshop", () => Backdrop("Workshop", "Workshop_Sprite"));
        Bundle(context, "TLE1", BuildEvent);
        for (int n = 1; n <= TarotCardTemplates; n++)
        {
            // A for loop has a single variable that its lambdas share. Without this copy, each
            // card template would build number 33, the value left after the loop, for which no
            // sprite exists.
            int k = n;
            string path = TaroLocation.CardPath(n);
            if (!context.Resources.HasTemplate(path)) context.Resources.RegisterTemplate(path, () => BuildTarotCard(k));
        }
        SalonScenes.Register(context);
    }

    /// <summary>Card objects made for the collection window; the tarot table has fewer rows.</summary>
    public const int TarotCardTemplates = 32;

    /// <summary>
    /// The first registration of a path wins; a later build function for the same bundle is
    /// ignored.
    /// </summary>
    internal static void Bundle(EngineContext context, string name, System.Func<SceneObject> build)
    {
        string path = LocationScenes.BundlePath(name);
        if (!context.Resources.HasTemplate(path)) context.Resources.RegisterTemplate(path, build);
    }

    /// <summary>
    /// Order -100 leaves room for the location's own sprites in front.
    /// </summary>
    internal static SceneObject Backdrop(string name, string sprite)
    {
        var root = new SceneObject(name);
        Sprite(root.Transform, "Back", sprite, Vector3.Zero, -100);
        return root;
    }

    /// <summary>
    /// The object is parented first, without keeping its world position, so the point given is
    /// relative to the parent. The sprite is looked up at this moment, which is why registration
    /// has to come before any build.
    /// </summary>
    internal static SpriteRenderer Sprite(Transform parent, string name, string sprite, Vector3 at, int order)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = Presentation.Current.Sprites.GetSprite(sprite);
        sr.SortingOrder = order;
        sr.Layer = SceneCameras.BackdropLayer;
        return sr;
    }

    /// <summary>
    /// Position and size are fractions of the picture, with y counted from the top. Values may pass
    /// the edges, as the snow hills do, to show only part of a shape.
    /// </summary>
    internal static SpriteLayer L(SpriteShape shape, Color fill, float x, float y, float w, float h, Color? bottom = null, float radius = 0) =>
        new(shape, fill) { Area = new RectF(x, y, w, h), FillBottom = bottom, CornerRadius = radius };

    /// <summary>
    /// Copying into a list runs the iterator once, here, so the descriptor holds finished layers.
    /// </summary>
    internal static SpriteDescriptor Back(IEnumerable<SpriteLayer> layers) =>
        new(BackPixelsW, BackPixelsH, new List<SpriteLayer>(layers)) { PixelsPerUnit = BackPpu, Backdrop = true };

    private static void RegisterSprites(SpriteRegistry reg)
    {
        reg.Register(AtlasName, "SlotMachineBack_Sprite", Back(SlotHall()));
        reg.Register(AtlasName, "Workshop_Sprite", Back(Workshop()));
        reg.Register(AtlasName, "TLE1_Back1", Back(EventNight()));
        reg.Register(AtlasName, "TLE1_Back2", Back(EventDawn()));
        RegisterSlotSprites(reg);
        // Sprites count from 1 but the numerals from 0: TarotCard1 shows "0" and TarotCard32 shows
        // "XXXI".
        for (int n = 1; n <= TarotCardTemplates; n++)
            reg.Register(AtlasName, "TarotCard" + n, new SpriteDescriptor(120, 200,
            [
                new SpriteLayer(SpriteShape.RoundedRect, new Color(0.25f, 0.13f, 0.36f)) { FillBottom = new Color(0.14f, 0.07f, 0.22f), CornerRadius = 14, Border = UiPalette.Gold, BorderWidth = 5 },
                new SpriteLayer(SpriteShape.Star, UiPalette.Gold) { Area = new RectF(0.25f, 0.2f, 0.5f, 0.3f) },
                new SpriteLayer(SpriteShape.Label, UiPalette.Cream) { Text = Roman(n - 1), Area = new RectF(0.15f, 0.62f, 0.7f, 0.22f) },
            ]));
    }

    /// <summary>
    /// Takes the largest value that still fits, again and again: 14 gives X, then 4 gives IV, thus
    /// "XIV". The pairs such as IX and IV have to stay in their descending places, or 4 would come
    /// out as IIII. Zero has no numeral and is answered first.
    /// </summary>
    private static string Roman(int n)
    {
        if (n == 0) return "0";
        string[] r = ["M", "CM", "D", "CD", "C", "XC", "L", "XL", "X", "IX", "V", "IV", "I"];
        int[] v = [1000, 900, 500, 400, 100, 90, 50, 40, 10, 9, 5, 4, 1];
        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < v.Length; i++)
            while (n >= v[i]) { sb.Append(r[i]); n -= v[i]; }
        return sb.ToString();
    }

    /// <summary>
    /// A UI object, unlike the sprite renderers of the locations. Its 180 by 300 keeps the 3 to 5
    /// shape of the 120 by 200 sprite, so the stretched image is not distorted.
    /// </summary>
    private static SceneObject BuildTarotCard(int n)
    {
        var go = Crescent.Engine.Ui.UiBuild.Object("Tarot" + n);
        go.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(180, 300));
        var img = Crescent.Engine.Ui.UiBuild.Image("Card", go.Transform, Color.White, Presentation.Current.Sprites.GetSprite("TarotCard" + n));
        img.RectTransform.StretchToParent();
        return go;
    }

    // casino hall: crimson curtains, a gold arch and rows of bulbs
    private static IEnumerable<SpriteLayer> SlotHall()
    {
        yield return L(SpriteShape.RoundedRect, new Color(0.30f, 0.05f, 0.16f), 0, 0, 1, 1, new Color(0.10f, 0.02f, 0.10f));
        // Ten folds, one per tenth of the width, each 0.05 wide, so the darker wall shows between
        // them. The floor strip is yielded later and covers their lower ends.
        for (int i = 0; i < 10; i++)
        {
            float x = i * 0.1f;
            yield return L(SpriteShape.RoundedRect, new Color(0.46f, 0.07f, 0.20f), x + 0.01f, 0, 0.05f, 1, new Color(0.22f, 0.03f, 0.12f), 10);
        }
        yield return L(SpriteShape.Circle, new Color(0.97f, 0.79f, 0.33f, 0.18f), 0.25f, -0.1f, 0.5f, 1.0f);
        yield return L(SpriteShape.RoundedRect, new Color(0.16f, 0.07f, 0.16f), 0, 0.86f, 1, 0.14f, new Color(0.08f, 0.03f, 0.08f));
        // The picture is twice as wide as high, so a round bulb needs twice the fraction in
        // height: 0.014 of 1024 and 0.028 of 512 are both about 14 pixels. The last one ends at
        // 0.977.
        for (int i = 0; i < 24; i++)
            yield return L(SpriteShape.Circle, i % 2 == 0 ? UiPalette.Gold : UiPalette.Cream, 0.02f + i * 0.041f, 0.03f, 0.014f, 0.028f);
    }

    // a warm workshop: shelves, a lamp and a work table
    private static IEnumerable<SpriteLayer> Workshop()
    {
        yield return L(SpriteShape.RoundedRect, new Color(0.36f, 0.21f, 0.13f), 0, 0, 1, 1, new Color(0.18f, 0.10f, 0.07f));
        for (int row = 0; row < 3; row++)
        {
            yield return L(SpriteShape.RoundedRect, new Color(0.52f, 0.33f, 0.18f), 0.05f, 0.18f + row * 0.17f, 0.22f, 0.02f);
            yield return L(SpriteShape.RoundedRect, new Color(0.52f, 0.33f, 0.18f), 0.73f, 0.18f + row * 0.17f, 0.22f, 0.02f);
            // Books start 0.08 above their shelf and are 0.08 high, so they stand right on it; the
            // shared row step of 0.17 keeps that true for the other rows.
            for (int b = 0; b < 5; b++)
            {
                // Adding the row shifts the three colours by one place per shelf: the top shelf
                // starts with red, the next with blue, the third with olive.
                var c = (b + row) % 3 == 0 ? new Color(0.55f, 0.16f, 0.2f) : (b + row) % 3 == 1 ? new Color(0.2f, 0.35f, 0.45f) : new Color(0.42f, 0.45f, 0.2f);
                yield return L(SpriteShape.RoundedRect, c, 0.06f + b * 0.04f, 0.1f + row * 0.17f, 0.03f, 0.08f);
                yield return L(SpriteShape.RoundedRect, c, 0.74f + b * 0.04f, 0.1f + row * 0.17f, 0.03f, 0.08f);
            }
        }
        // The wide, faint glow goes in before the small bright lamp; both are centred at 0.5
        // across.
        yield return L(SpriteShape.Circle, new Color(1f, 0.85f, 0.5f, 0.25f), 0.38f, -0.05f, 0.24f, 0.5f);
        yield return L(SpriteShape.Circle, new Color(1f, 0.9f, 0.6f), 0.485f, 0.08f, 0.03f, 0.06f);
        // The table top ends at 0.82, exactly where the floor begins.
        yield return L(SpriteShape.RoundedRect, new Color(0.45f, 0.27f, 0.14f), 0.12f, 0.76f, 0.76f, 0.06f, new Color(0.3f, 0.17f, 0.09f), 8);
        yield return L(SpriteShape.RoundedRect, new Color(0.26f, 0.15f, 0.08f), 0, 0.82f, 1, 0.18f, new Color(0.14f, 0.08f, 0.05f));
    }

    // the event while it runs: a snowy night with lanterns
    private static IEnumerable<SpriteLayer> EventNight()
    {
        yield return L(SpriteShape.RoundedRect, new Color(0.06f, 0.09f, 0.24f), 0, 0, 1, 1, new Color(0.18f, 0.26f, 0.48f));
        yield return L(SpriteShape.Circle, new Color(0.96f, 0.96f, 0.86f), 0.74f, 0.08f, 0.07f, 0.14f);
        // Scatters the flakes without a random source, so the picture is the same each time: flake
        // 8 lands at 1.096 % 1 = 0.096 across and 2.328 % 0.7 = 0.228 down. The 0.7 keeps their
        // starting points above the snow at 0.72.
        for (int i = 0; i < 40; i++)
            yield return L(SpriteShape.Circle, new Color(1f, 1f, 1f, 0.8f), (i * 0.137f) % 1f, (i * 0.291f) % 0.7f, 0.006f, 0.012f);
        // Heights repeat 0.30, 0.33, 0.36, which makes the row of lanterns hang unevenly.
        for (int i = 0; i < 7; i++)
            yield return L(SpriteShape.Circle, i % 2 == 0 ? UiPalette.Red : UiPalette.Gold, 0.2f + i * 0.1f, 0.3f + (i % 3) * 0.03f, 0.025f, 0.06f);
        // Wider than the picture and reaching below it, so only the gentle top of the ellipse
        // shows as a hill.
        yield return L(SpriteShape.Circle, new Color(0.9f, 0.94f, 1f), -0.2f, 0.72f, 1.4f, 0.6f);
    }

    // the event complete: dawn over the snow, golden light
    private static IEnumerable<SpriteLayer> EventDawn()
    {
        yield return L(SpriteShape.RoundedRect, new Color(0.98f, 0.72f, 0.45f), 0, 0, 1, 1, new Color(0.99f, 0.9f, 0.7f));
        yield return L(SpriteShape.Circle, new Color(1f, 0.93f, 0.55f), 0.43f, 0.32f, 0.14f, 0.28f);
        yield return L(SpriteShape.Star, UiPalette.Gold, 0.46f, 0.1f, 0.08f, 0.16f);
        // Same area as the hill at night, so the horizon stays in place when one look gives way to
        // the other.
        yield return L(SpriteShape.Circle, new Color(1f, 0.98f, 0.95f), -0.2f, 0.72f, 1.4f, 0.6f);
    }

    /// <summary>
    /// Both looks fill the same place. The night is one order in front and its first layer covers
    /// the whole picture, so the dawn shows only once Back1 is hidden or made transparent.
    /// </summary>
    private static SceneObject BuildEvent()
    {
        var root = new SceneObject("TLE1");
        Sprite(root.Transform, "Back2", "TLE1_Back2", Vector3.Zero, -101);
        Sprite(root.Transform, "Back1", "TLE1_Back1", Vector3.Zero, -100);
        return root;
    }
}
