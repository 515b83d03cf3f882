using System.Collections.Generic;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

/// <summary>
/// The map locations' content bundles, built in code: each is a 4096 x 2048 backdrop with a "BackMeta"
/// half (the map) and a "BackCore" half (behind a level), with its own gradient and motif.
/// </summary>
public static partial class LocationScenes
{
    public const float DesignWidth = 4096f;
    public const float DesignHeight = 2048f;
    public const string BackMetaName = "BackMeta";
    public const string BackCoreName = "BackCore";
    public const string AtlasName = "World/AtlasLocations";

    /// <summary>
    /// Every bundle's halves share one atlas. An atlas of each bundle's own was tried, but the resource cache keeps
    /// each location's built scene, and with it its atlas, so each new location added its pixels for good.
    /// </summary>
    public static string AtlasOf(string bundle) => AtlasName;
    public const string DefaultBundle = "Loc01";

    // backdrops are baked small into the atlas; renderers draw them from a copy at the size they cover on screen
    private const int PixelWidth = 1024;
    private const int PixelHeight = 512;

    /// <summary>The location bundles this build knows, in map order.</summary>
    public static readonly string[] Bundles = ["Loc01", "Loc02", "Loc03", "Loc04", "Loc05"];

    /// <summary>The resource path a bundle name is loaded from.</summary>
    public static string BundlePath(string name) => string.Format("Bundles/{0}/{1}.assetbundle", Kit.Utilites.LoadMgr.PlatformFolder, name);

    public static string MetaSpriteName(string bundle) => bundle + "_Meta";
    public static string CoreSpriteName(string bundle) => bundle + "_Core";

    public static void Register(EngineContext context)
    {
        var sprites = Presentation.Of(context).Sprites;
        for (int i = 0; i < Bundles.Length; i++)
        {
            string name = Bundles[i];
            var look = Looks[i];
            sprites.Register(AtlasOf(name), MetaSpriteName(name), MetaDescriptor(look));
            sprites.Register(AtlasOf(name), CoreSpriteName(name), CoreDescriptor(look));
            string path = BundlePath(name);
            if (!context.Resources.HasTemplate(path)) context.Resources.RegisterTemplate(path, () => Build(name));
        }
    }

    /// <summary>
    /// In a window, starts baking the bundle's map half on a worker while the loading window plays, so the frame that
    /// first draws the map does not bake it; a headless run bakes it when it draws it.
    /// </summary>
    public static void BakeMapHalfAhead(string bundle) => BakeAhead(MetaSpriteName(bundle), BackMetaName);

    /// <summary>The same for the half behind a level, while the map's panel makes way for the level.</summary>
    public static void BakeLevelHalfAhead(string bundle) => BakeAhead(CoreSpriteName(bundle), BackCoreName);

    // one half of each kind is shown: a bake ahead for another location's half is let go
    private static void BakeAhead(string sprite, string slot)
    {
        var context = EngineContext.Current;
        if (!context.Backend.IsHeadless) Presentation.Of(context).Sprites.BakeBackdropAhead(sprite, slot);
    }

    /// <summary>The scene object of one bundle: the map half shown, the level half hidden until a level starts.</summary>
    public static SceneObject Build(string bundle)
    {
        var sprites = Presentation.Current.Sprites;
        var root = new SceneObject(bundle);
        root.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, 0f);
        AddHalf(root, BackMetaName, sprites.GetSprite(MetaSpriteName(bundle)), 0);
        AddHalf(root, BackCoreName, sprites.GetSprite(CoreSpriteName(bundle)), 1);
        return root;
    }

    private static void AddHalf(SceneObject root, string name, Sprite sprite, int order)
    {
        var half = new SceneObject(name);
        half.Transform.SetParent(root.Transform, false);
        var sr = half.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.SortingOrder = -100 + order;
        sr.Layer = SceneCameras.BackdropLayer;
    }

    private static SpriteDescriptor MetaDescriptor(Look look)
    {
        var layers = new List<SpriteLayer>
        {
            new(SpriteShape.RoundedRect, look.SkyTop) { FillBottom = look.SkyBottom },
            new(SpriteShape.RoundedRect, look.Ground) { Area = new RectF(0f, 0.72f, 1f, 0.28f), FillBottom = look.GroundBottom },
        };
        layers.AddRange(look.Motif(look));
        return new SpriteDescriptor(PixelWidth, PixelHeight, layers) { PixelsPerUnit = PixelWidth / DesignWidth, Backdrop = true };
    }

    private static SpriteDescriptor CoreDescriptor(Look look) =>
        new(PixelWidth, PixelHeight,
        [
            new SpriteLayer(SpriteShape.RoundedRect, Dim(look.SkyTop, 0.45f)) { FillBottom = Dim(look.SkyBottom, 0.35f) },
            new SpriteLayer(SpriteShape.Circle, Dim(look.Accent, 0.25f) with { A = 0.35f }) { Area = new RectF(0.38f, 0.2f, 0.24f, 0.48f) },
        ])
        { PixelsPerUnit = PixelWidth / DesignWidth, Backdrop = true };

    private static Color Dim(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
