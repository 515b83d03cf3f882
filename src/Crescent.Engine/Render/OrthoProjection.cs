using System.Numerics;

namespace Crescent.Engine.Render;

/// <summary>
/// The mapping of an orthographic camera: world units around <see cref="Center"/>, with
/// <see cref="Size"/> half the view's height. Screen points are pixels with the origin at the
/// bottom-left corner, y up; viewport points run 0..1 the same way.
/// </summary>
public readonly record struct OrthoProjection(Vector2 Center, float Size, float ScreenWidth, float ScreenHeight)
{
    public float Aspect => ScreenHeight > 0 ? ScreenWidth / ScreenHeight : 1f;
    public float HalfWidth => Size * Aspect;
    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Size > 0 ? ScreenHeight / (2 * Size) : 0;

    public Vector2 WorldToViewport(Vector2 world) =>
        new((world.X - Center.X) / (2 * HalfWidth) + 0.5f, (world.Y - Center.Y) / (2 * Size) + 0.5f);

    public Vector2 ViewportToWorld(Vector2 viewport) =>
        new(Center.X + (viewport.X - 0.5f) * 2 * HalfWidth, Center.Y + (viewport.Y - 0.5f) * 2 * Size);

    public Vector2 WorldToScreen(Vector2 world)
    {
        var v = WorldToViewport(world);
        return new Vector2(v.X * ScreenWidth, v.Y * ScreenHeight);
    }

    public Vector2 ScreenToWorld(Vector2 screen) =>
        ViewportToWorld(new Vector2(ScreenWidth > 0 ? screen.X / ScreenWidth : 0, ScreenHeight > 0 ? screen.Y / ScreenHeight : 0));

    /// <summary>A screen point (y up) on the backend's surface (y down).</summary>
    public Vector2 ScreenToSurface(Vector2 screen) => new(screen.X, ScreenHeight - screen.Y);

    public Vector2 WorldToSurface(Vector2 world) => ScreenToSurface(WorldToScreen(world));
}
