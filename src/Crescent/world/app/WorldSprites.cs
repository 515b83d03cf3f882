using System.Collections.Generic;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;

/// <summary>The map's own sprites: location icons of the stage block, the loading crescent and the salon faces.</summary>
public static class WorldSprites
{
    public const string AtlasName = "World/AtlasMap";
    /// <summary>The loading picture's own atlas: the window's first frame bakes only these two sprites.</summary>
    public const string LoadingAtlasName = "World/AtlasLoading";
    public const string CrescentName = "LoadingCrescent";
    public const string BackdropName = "LoadingBackdrop";

    /// <summary>In a window, starts baking the map's atlas on a worker while the loading window plays (see <see cref="SpriteRegistry.BakeAhead"/>).</summary>
    public static void BakeMapAtlasAhead()
    {
        var context = EngineContext.Current;
        if (!context.Backend.IsHeadless) Presentation.Of(context).Sprites.BakeAhead(AtlasName);
    }

    public static void Register(EngineContext context)
    {
        var reg = Presentation.Of(context).Sprites;
        if (reg.Contains(CrescentName)) return;
        Color[] tints =
        [
            new(0.98f, 0.62f, 0.38f), new(0.36f, 0.66f, 0.34f), new(0.62f, 0.4f, 0.24f), new(0.61f, 0.69f, 0.88f), new(0.45f, 0.3f, 0.55f),
            new(0.84f, 0.17f, 0.25f), new(0.2f, 0.64f, 0.58f), new(0.97f, 0.79f, 0.33f),
        ];
        for (int i = 0; i < tints.Length; i++)
            reg.Register(AtlasName, LocSpriteName(i), new SpriteDescriptor(96, 96,
            [
                new SpriteLayer(SpriteShape.Circle, tints[i]) { Border = UiPalette.Cream, BorderWidth = 5 },
                new SpriteLayer(SpriteShape.Label, UiPalette.Ink) { Text = (i + 1).ToString(), Area = new RectF(0.25f, 0.25f, 0.5f, 0.5f) },
            ]));
        reg.Register(LoadingAtlasName, CrescentName, new SpriteDescriptor(256, 256,
        [
            // cut out, not shaded: the crescent reads the same on any background
            new SpriteLayer(SpriteShape.Crescent, UiPalette.Gold) { FillBottom = UiPalette.GoldDark, CornerRadius = 0.3f },
        ]));
        reg.Register(LoadingAtlasName, BackdropName, new SpriteDescriptor(64, 128,
            [new SpriteLayer(SpriteShape.RoundedRect, UiPalette.PanelBottom) { FillBottom = UiPalette.Night }]));
        // the salon button shows the waiting client as a head and shoulders in the client's colour, else the salon's crystal ball
        Color[] faceTints =
        [
            new(0.55f, 0.28f, 0.5f), new(0.62f, 0.42f, 0.78f), new(0.36f, 0.55f, 0.8f), new(0.84f, 0.2f, 0.26f),
            new(0.97f, 0.8f, 0.3f), new(0.95f, 0.62f, 0.36f),
        ];
        for (int i = 0; i < SalonFaces.Length; i++)
        {
            var layers = new List<SpriteLayer>
            {
                new(SpriteShape.Circle, new Color(0.33f, 0.14f, 0.30f)) { Border = UiPalette.Gold, BorderWidth = 4 },
            };
            if (i < faceTints.Length)
            {
                layers.Add(new SpriteLayer(SpriteShape.Circle, faceTints[i]) { Area = new RectF(0.34f, 0.18f, 0.32f, 0.32f) });
                layers.Add(new SpriteLayer(SpriteShape.RoundedRect, faceTints[i]) { Area = new RectF(0.22f, 0.54f, 0.56f, 0.3f), CornerRadius = 14 });
            }
            else layers.AddRange(UiSymbols.Layers(UiSymbol.Salon, new RectF(0.2f, 0.18f, 0.6f, 0.6f), UiSymbols.Colours(UiSymbol.Salon).Ink, 96));
            reg.Register(AtlasName, SalonFaces[i], new SpriteDescriptor(96, 96, layers));
        }
    }

    /// <summary>The stage block's icon of a location index: "Loc01", "Loc02", ...</summary>
    public static string LocSpriteName(int index) => "Loc" + (index + 1).ToString().PadLeft(2, '0');

    public static readonly string[] SalonFaces = ["BEATRIX", "DAFNA", "DANIEL", "REDSWAN", "SUNNY", "TANYA", "SalonPers"];

    public static Sprite? Get(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var reg = Presentation.Current.Sprites;
        return reg.Contains(name) ? reg.GetSprite(name) : null;
    }
}
