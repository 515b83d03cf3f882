using System.Numerics;
using Crescent.Engine.Backend;

namespace Crescent.Engine.Render;

/// <summary>
/// Draws a sprite at its object's world placement, tinted by <see cref="Color"/>; a backdrop sprite neither turned
/// nor mirrored comes from its bake at the drawn size.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    protected internal override void Draw(in RenderContext ctx)
    {
        if (Sprite is not { } sprite || Color.A <= 0) return;
        var t = Transform;
        var pos = t.Position;
        var scale = t.LossyScale;
        float ppu = ctx.Projection.PixelsPerUnit;
        var world = sprite.Bounds;
        float w = world.X * scale.X * ppu, h = world.Y * scale.Y * ppu;
        bool flipX = FlipX ^ (w < 0), flipY = FlipY ^ (h < 0);
        w = MathF.Abs(w);
        h = MathF.Abs(h);
        if (w < 0.01f || h < 0.01f) return;
        var at = ctx.Projection.WorldToSurface(new Vector2(pos.X, pos.Y));
        var src = sprite.Rect;
        if (flipX) src = src with { X = src.X + src.Width, Width = -src.Width };
        if (flipY) src = src with { Y = src.Y + src.Height, Height = -src.Height };
        float rot = -t.EulerAngles.Z;
        var origin = new Vector2(sprite.Pivot.X * w, (1 - sprite.Pivot.Y) * h);
        var tint = Color.ToRgba(Material?.AlphaFactor ?? 1f);
        if (sprite.IsBackdrop && !flipX && !flipY && MathF.Abs(rot) < 0.01f
            && ctx.Presentation.Backdrops.Draw(ctx.Backend, sprite, new RectF(at.X - origin.X, at.Y - origin.Y, w, h), tint))
            return;
        ctx.Backend.DrawTexture(sprite.Atlas.GetTexture(ctx.Backend), src, new RectF(at.X, at.Y, w, h), origin, rot, tint);
    }

    /// <summary>
    /// Whether it draws opaque pixels over the whole surface, as <see cref="Draw"/> places it: a quad neither turned
    /// nor see-through whose edges lie outside every edge pixel's centre (with a quarter pixel to spare).
    /// </summary>
    internal bool PaintsWholeSurface(in OrthoProjection projection, int surfaceWidth, int surfaceHeight)
    {
        if (Sprite is not { IsOpaque: true } sprite || Color.A < 1 || (Material?.AlphaFactor ?? 1f) < 1) return false;
        var t = Transform;
        if (MathF.Abs(t.EulerAngles.Z) >= 0.01f) return false;
        var scale = t.LossyScale;
        float ppu = projection.PixelsPerUnit;
        float w = MathF.Abs(sprite.Bounds.X * scale.X * ppu), h = MathF.Abs(sprite.Bounds.Y * scale.Y * ppu);
        var at = projection.WorldToSurface(new Vector2(t.Position.X, t.Position.Y));
        float x = at.X - sprite.Pivot.X * w, y = at.Y - (1 - sprite.Pivot.Y) * h;
        const float Spare = 0.25f;
        return x <= Spare && y <= Spare && x + w >= surfaceWidth - Spare && y + h >= surfaceHeight - Spare;
    }
}
