/*
 * Supplies the colours and centre pictures for the map backdrops. Register in the other half of
 * this class walks the bundle names by index and takes the entry at the same index here.
 * MetaDescriptor then draws sky and ground from the colours and calls the entry's motif with the
 * entry itself, adding the yielded layers on top. CoreDescriptor uses dimmed sky and accent
 * colours and no motif. All areas are fractions of the picture, with y growing downwards and the
 * ground starting at 0.72, so motifs stand on that line.
 */
using System;
using System.Collections.Generic;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;

public static partial class LocationScenes
{
    /// <summary>The colours and motif of one location; the motif sits in the middle, the part a portrait screen sees.</summary>
    private sealed record Look(Color SkyTop, Color SkyBottom, Color Ground, Color GroundBottom, Color Accent, Func<Look, IEnumerable<SpriteLayer>> Motif);

    /// <summary>
    /// Order matters: entry i belongs to Bundles[i]. A bundle name added without an entry here
    /// makes Register fail with an index out of range.
    /// </summary>
    private static readonly Look[] Looks =
    [
        // town square at dusk: a low sun behind a row of houses
        new(new Color(0.98f, 0.62f, 0.38f), new Color(0.55f, 0.26f, 0.45f), new Color(0.47f, 0.36f, 0.33f), new Color(0.28f, 0.2f, 0.22f),
            new Color(1f, 0.86f, 0.45f), Houses),
        // park: green hills and round trees
        new(new Color(0.55f, 0.82f, 0.95f), new Color(0.78f, 0.93f, 0.86f), new Color(0.36f, 0.66f, 0.34f), new Color(0.2f, 0.44f, 0.22f),
            new Color(0.2f, 0.5f, 0.24f), Trees),
        // library: warm wood and shelves
        new(new Color(0.42f, 0.25f, 0.16f), new Color(0.62f, 0.4f, 0.24f), new Color(0.3f, 0.18f, 0.1f), new Color(0.18f, 0.1f, 0.06f),
            new Color(0.95f, 0.8f, 0.5f), Shelves),
        // night garden: deep blue, pale flowers
        new(new Color(0.11f, 0.14f, 0.25f), new Color(0.24f, 0.3f, 0.5f), new Color(0.61f, 0.69f, 0.88f), new Color(0.3f, 0.38f, 0.6f),
            new Color(0.94f, 0.96f, 1f), Flowers),
        // city bay: sea under a moon
        new(new Color(0.15f, 0.1f, 0.32f), new Color(0.45f, 0.3f, 0.55f), new Color(0.1f, 0.32f, 0.5f), new Color(0.05f, 0.16f, 0.3f),
            new Color(0.99f, 0.95f, 0.8f), Bay),
    ];

    /// <summary>
    /// The picture is twice as wide as it is high, so a round shape needs a height fraction of
    /// twice its width: 0.08 by 0.16 is 82 by 82 pixels at 1024 x 512.
    /// </summary>
    private static SpriteLayer L(SpriteShape shape, Color fill, float x, float y, float w, float h, Color? bottom = null, float radius = 0) =>
        new(shape, fill) { Area = new RectF(x, y, w, h), FillBottom = bottom, CornerRadius = radius };

    private static IEnumerable<SpriteLayer> Houses(Look k)
    {
        yield return L(SpriteShape.Circle, k.Accent, 0.46f, 0.3f, 0.08f, 0.16f);
        float[] heights = [0.22f, 0.3f, 0.18f, 0.26f, 0.2f, 0.28f];
        for (int i = 0; i < heights.Length; i++)
        {
            // A step of 0.05 with a width of 0.045 leaves a thin gap between houses. Each top is
            // 0.72 minus the height, so all of them end on the ground line.
            float x = 0.35f + i * 0.05f;
            yield return L(SpriteShape.RoundedRect, new Color(0.3f, 0.18f, 0.28f), x, 0.72f - heights[i], 0.045f, heights[i], new Color(0.2f, 0.12f, 0.2f), 4);
            // The window is a third of the house's width and starts a third in, which centres it.
            yield return L(SpriteShape.RoundedRect, k.Accent, x + 0.015f, 0.72f - heights[i] + 0.05f, 0.015f, 0.03f);
        }
    }

    private static IEnumerable<SpriteLayer> Trees(Look k)
    {
        yield return L(SpriteShape.Circle, new Color(1f, 0.97f, 0.7f), 0.58f, 0.12f, 0.05f, 0.1f);
        for (int i = 0; i < 5; i++)
        {
            float x = 0.37f + i * 0.06f;
            float s = i % 2 == 0 ? 0.09f : 0.07f;
            yield return L(SpriteShape.RoundedRect, new Color(0.4f, 0.26f, 0.14f), x + s / 2 - 0.005f, 0.6f, 0.01f, 0.14f);
            // The crown comes after its trunk and ends at 0.62, hiding the trunk's top 0.02.
            // Crowns are wider than the 0.06 step, so neighbours overlap.
            yield return L(SpriteShape.Circle, k.Accent, x, 0.62f - s * 2, s, s * 2);
        }
    }

    private static IEnumerable<SpriteLayer> Shelves(Look k)
    {
        for (int row = 0; row < 4; row++)
        {
            float y = 0.2f + row * 0.13f;
            yield return L(SpriteShape.RoundedRect, new Color(0.24f, 0.13f, 0.07f), 0.34f, y + 0.1f, 0.32f, 0.02f);
            for (int b = 0; b < 12; b++)
            {
                var c = (b % 3) switch { 0 => new Color(0.7f, 0.2f, 0.2f), 1 => new Color(0.2f, 0.4f, 0.55f), _ => k.Accent };
                // Odd books start 0.01 lower and are 0.01 shorter, so both kinds end at y + 0.1,
                // exactly on the board.
                yield return L(SpriteShape.RoundedRect, c, 0.35f + b * 0.025f, y + 0.02f + (b % 2) * 0.01f, 0.018f, 0.08f - (b % 2) * 0.01f);
            }
        }
    }

    private static IEnumerable<SpriteLayer> Flowers(Look k)
    {
        for (int i = 0; i < 7; i++)
            yield return L(SpriteShape.Star, new Color(1f, 1f, 0.9f, 0.8f), 0.36f + i * 0.045f, 0.08f + (i % 3) * 0.06f, 0.012f, 0.024f);
        for (int i = 0; i < 6; i++)
        {
            float x = 0.36f + i * 0.05f;
            yield return L(SpriteShape.RoundedRect, new Color(0.25f, 0.5f, 0.35f), x + 0.012f, 0.6f, 0.006f, 0.12f);
            // Yielded after the stem, the flower covers its top: it reaches 0.61 while the stem
            // starts at 0.6.
            yield return L(i % 2 == 0 ? SpriteShape.Heart : SpriteShape.Diamond, k.Accent, x, 0.54f, 0.03f, 0.07f);
        }
    }

    private static IEnumerable<SpriteLayer> Bay(Look k)
    {
        yield return L(SpriteShape.Circle, k.Accent, 0.47f, 0.12f, 0.06f, 0.12f);
        // A disc in the sky's top colour, shifted right and slightly up, covers part of the moon
        // and leaves a crescent.
        yield return L(SpriteShape.Circle, k.SkyTop, 0.485f, 0.11f, 0.05f, 0.1f);
        // The top rises by the same amount as the height grows, so each block ends at 0.72, the
        // waterline.
        for (int i = 0; i < 6; i++)
            yield return L(SpriteShape.RoundedRect, new Color(0.12f, 0.08f, 0.2f), 0.35f + i * 0.05f, 0.5f - (i % 3) * 0.05f, 0.04f, 0.22f + (i % 3) * 0.05f);
        for (int i = 0; i < 4; i++)
            yield return L(SpriteShape.RoundedRect, k.Accent with { A = 0.5f }, 0.4f + i * 0.06f, 0.8f + i * 0.04f, 0.04f, 0.008f);
    }
}
