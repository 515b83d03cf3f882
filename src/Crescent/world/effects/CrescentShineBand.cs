using System;
using System.Numerics;
using Crescent.Engine.Render;

/// <summary>
/// The shine material's band, drawn in code: a translucent band across the sprite of the same object, upright in the
/// sprite's own plane (it turns and scales with it), placed, sized and brightened from the sprite's vertex channels 2
/// and 3 (location -1 just off the left edge, 1 just off the right).
/// The channels belong to the sprite, which copies of one template share; a band whose object has its own shine
/// reads that shine's values (the ones it writes into the channels), so each copy shows its own sweep.
/// </summary>
public sealed class CrescentShineBand : Renderer
{
    protected override void Start() => FollowOrder();

    // the view system re-sorts a card as it moves; the band stays just over it
    protected override void LateUpdate() => FollowOrder();

    private void FollowOrder()
    {
        if (GetComponent<SpriteRenderer>() is { } sr) SortingOrder = sr.SortingOrder + 1;
    }

    protected override void Draw(in RenderContext ctx)
    {
        if (GetComponent<SpriteRenderer>() is not { Sprite: { } sprite } sr || sr.Material?.Shader != FXSpriteShiny.ShaderName) return;
        Vector2 widthPower;
        float location;
        if (GetComponent<FXSpriteShiny>() is { } own && own.sprite == sprite)
        {
            widthPower = new Vector2(own.ShineWidth, own.ShinePower);
            location = own.ShineLocation * 2f - 1f;
        }
        else
        {
            var streams = SpriteVertexStreams.Of(sprite);
            if (streams[2].Length == 0) return;
            (widthPower, location) = (streams[2][0], streams[3][0].X);
        }
        if (widthPower.Y <= 0f || widthPower.X <= 0f) return;
        // in the sprite's own plane, so the band turns and scales with its card
        var size = sprite.Bounds;
        float left = -sprite.Pivot.X * size.X, bottom = -sprite.Pivot.Y * size.Y;
        float right = left + size.X, top = bottom + size.Y;
        float band = widthPower.X * size.X;
        // location -1 has the band just off the left edge, 1 just off the right: between sweeps it is gone
        float centre = left - band / 2f + (location + 1f) / 2f * (size.X + band);
        float x0 = MathF.Max(left, centre - band / 2f), x1 = MathF.Min(right, centre + band / 2f);
        if (x1 <= x0) return;
        var t = Transform;
        var a = Corner(ctx, t, x0, bottom);
        var b = Corner(ctx, t, x1, bottom);
        var c = Corner(ctx, t, x1, top);
        var d = Corner(ctx, t, x0, top);
        if (Vector2.DistanceSquared(a, c) < 1f) return;
        var tint = new Color(1f, 1f, 1f, 0.6f * widthPower.Y * sr.Color.A).ToRgba(sr.Material?.AlphaFactor ?? 1f);
        ctx.Backend.DrawTriangle(a, b, c, tint);
        ctx.Backend.DrawTriangle(a, c, d, tint);
    }

    private static Vector2 Corner(in RenderContext ctx, Crescent.Engine.Scene.Transform t, float x, float y)
    {
        var w = t.TransformPoint(new Vector3(x, y, 0));
        return ctx.Projection.WorldToSurface(new Vector2(w.X, w.Y));
    }
}
