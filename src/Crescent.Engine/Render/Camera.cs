using System.Numerics;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Render;

/// <summary>
/// An orthographic camera looking down -z at its object's position. It draws the sprite renderers
/// in its view, ordered by sorting order then hierarchy; cameras draw by <see cref="Depth"/>.
/// Screen points are pixels of the game surface, origin bottom-left.
/// </summary>
public sealed class Camera : Behaviour
{
    public float OrthographicSize { get; set; } = 5f;
    public float Depth { get; set; }
    /// <summary>Filled before this camera draws when <see cref="ClearsBackground"/> is set.</summary>
    public Color BackgroundColor { get; set; } = new(0.1f, 0.08f, 0.16f);
    public bool ClearsBackground { get; set; }
    /// <summary>The camera <see cref="Main"/> answers with when several exist.</summary>
    public bool IsMain { get; set; }
    /// <summary>Bits of the renderer layers this camera draws; 0 draws no renderers (a camera for UI only).</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>The main camera of the running engine: the first enabled one marked main, else the first enabled one.</summary>
    public static Camera? Main => Presentation.Current.Renderers.MainCamera;

    public int PixelWidth => Presentation.ScreenOf(this).Width;
    public int PixelHeight => Presentation.ScreenOf(this).Height;
    public float Aspect => PixelHeight > 0 ? PixelWidth / (float)PixelHeight : 1f;

    public OrthoProjection Projection
    {
        get
        {
            var p = Transform.Position;
            return new OrthoProjection(new Vector2(p.X, p.Y), OrthographicSize, PixelWidth, PixelHeight);
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = Projection.WorldToScreen(new Vector2(world.X, world.Y));
        return new Vector3(s.X, s.Y, world.Z - Transform.Position.Z);
    }

    /// <summary>The world point under a screen point; z of the input is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var w = Projection.ScreenToWorld(new Vector2(screen.X, screen.Y));
        return new Vector3(w.X, w.Y, Transform.Position.Z + screen.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var v = Projection.WorldToViewport(new Vector2(world.X, world.Y));
        return new Vector3(v.X, v.Y, world.Z - Transform.Position.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var w = Projection.ViewportToWorld(new Vector2(viewport.X, viewport.Y));
        return new Vector3(w.X, w.Y, Transform.Position.Z + viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new(PixelWidth > 0 ? screen.X / PixelWidth : 0, PixelHeight > 0 ? screen.Y / PixelHeight : 0, screen.Z);
}
