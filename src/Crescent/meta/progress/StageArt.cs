/*
 * Draws and registers two sprites for each stage, a coloured one and a grey one, under the names
 * that StageProgressWrapItem later asks for. Register runs once per sprite registry and passes
 * each stage's colours to Picture, which lays out the same scene for both variants.
 */
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;

/// <summary>The stage pictures of the progress list, drawn in code: a colour one and a grey one per stage.</summary>
public static class StageArt
{
    /// <summary>
    /// Bounds the loop that indexes Skies, so Skies needs at least this many entries.
    /// </summary>
    public const int StageCount = 10;

    private static readonly Color[] Skies =
    [
        new(0.98f, 0.62f, 0.38f), new(0.36f, 0.66f, 0.34f), new(0.62f, 0.4f, 0.24f), new(0.61f, 0.69f, 0.88f), new(0.45f, 0.3f, 0.55f),
        new(0.84f, 0.17f, 0.25f), new(0.2f, 0.64f, 0.58f), new(0.97f, 0.79f, 0.33f), new(0.3f, 0.45f, 0.8f), new(0.7f, 0.5f, 0.75f),
    ];

    public static void Register(EngineContext context)
    {
        var reg = Presentation.Of(context).Sprites;
        // The first coloured picture stands for the whole set: if it is there, a repeated call
        // does nothing.
        if (reg.Contains(StageProgressWrapItem.ColourName(0))) return;
        for (int i = 0; i < StageCount; i++)
        {
            reg.Register(UiAtlasNames.AtlasUI, StageProgressWrapItem.ColourName(i), Picture(i, Skies[i], UiPalette.Night, UiPalette.Gold));
            // The mean of the three channels, darkened to 60 percent. Stage 0 gives (0.98 + 0.62 +
            // 0.38) / 3 * 0.6 = 0.396.
            float g = (Skies[i].R + Skies[i].G + Skies[i].B) / 3f * 0.6f;
            reg.Register(UiAtlasNames.AtlasUI, StageProgressWrapItem.GreyName(i), Picture(i, new Color(g, g, g), new Color(0.2f, 0.2f, 0.22f), UiPalette.Grey));
        }
    }

    /// <summary>
    /// Areas are fractions of the 200 by 260 picture, so equal fractions are not square: the disc's
    /// 0.25 by 0.19 comes to 50 by 49.4 pixels.
    /// </summary>
    private static SpriteDescriptor Picture(int i, Color sky, Color ground, Color accent) => new(200, 260,
    [
        new SpriteLayer(SpriteShape.RoundedRect, sky) { FillBottom = ground, CornerRadius = 24, Border = accent, BorderWidth = 6 },
        new SpriteLayer(SpriteShape.Circle, new Color(1f, 0.95f, 0.8f, 0.85f)) { Area = new RectF(0.6f, 0.1f, 0.25f, 0.19f) },
        new SpriteLayer(SpriteShape.RoundedRect, new Color(ground.R, ground.G, ground.B, 0.8f)) { Area = new RectF(0.12f, 0.45f, 0.3f, 0.3f), CornerRadius = 8 },
        new SpriteLayer(SpriteShape.RoundedRect, new Color(ground.R, ground.G, ground.B, 0.8f)) { Area = new RectF(0.48f, 0.38f, 0.38f, 0.37f), CornerRadius = 8 },
        new SpriteLayer(SpriteShape.Label, accent) { Text = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Area = new RectF(0.3f, 0.78f, 0.4f, 0.16f) },
    ]);
}
