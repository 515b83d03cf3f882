using System;
using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;

/// <summary>
/// The shine material's band, drawn in code: a translucent upright band over the sprite of the same object,
/// placed, sized and brightened from the sprite's vertex channels 2 and 3 (location -1 at the left edge, 1 at the right).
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
        var t = Transform;
        var scale = t.LossyScale;
        float ppu = ctx.Projection.PixelsPerUnit;
        float w = MathF.Abs(sprite.Bounds.X * scale.X * ppu), h = MathF.Abs(sprite.Bounds.Y * scale.Y * ppu);
        if (w < 0.01f || h < 0.01f || widthPower.Y <= 0f) return;
        var at = ctx.Projection.WorldToSurface(new Vector2(t.Position.X, t.Position.Y));
        float left = at.X - sprite.Pivot.X * w, top = at.Y - (1 - sprite.Pivot.Y) * h;
        float band = MathF.Max(1f, widthPower.X * w);
        float centre = left + (location + 1f) / 2f * w;
        float x0 = MathF.Max(left, centre - band / 2f), x1 = MathF.Min(left + w, centre + band / 2f);
        if (x1 <= x0) return;
        var tint = new Color(1f, 1f, 1f, 0.6f * widthPower.Y * sr.Color.A);
        ctx.Backend.DrawRect(new RectF(x0, top, x1 - x0, h), tint.ToRgba(1f));
    }
}
