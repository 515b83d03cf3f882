using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Backend;

namespace Crescent.Desktop;

/// <summary>
/// The first screen until the game boots: a titled, coloured surface with a crescent moon,
/// and a marker where the pointer was last pressed, so the window, text and input paths show.
/// </summary>
public sealed class PlaceholderScene
{
    public static readonly Rgba Background = new(38, 22, 74);
    public static readonly Rgba Panel = new(86, 58, 150);
    public static readonly Rgba Moon = new(250, 222, 130);
    public static readonly Rgba Title = new(245, 236, 255);
    public static readonly Rgba Marker = new(255, 120, 40);
    public static readonly RectF PanelRect = new(60, 240, 600, 800);
    public static readonly Vector2 MoonCenter = new(360, 480);
    public const float MoonRadius = 120;
    public static readonly Vector2 ShadowCenter = new(410, 440);
    public const float ShadowRadius = 110;
    public const float MarkerRadius = 28;

    private readonly EngineLoop _loop;
    private Vector2? _marker;

    public PlaceholderScene(EngineLoop loop)
    {
        _loop = loop;
        loop.ClearColor = Background;
        loop.OnUpdate(Update);
        loop.OnDraw(Draw);
    }

    /// <summary>Where the marker is, once the pointer has been pressed.</summary>
    public Vector2? MarkerPosition => _marker;

    private void Update()
    {
        if (_loop.Input.PointerDown) _marker = _loop.Input.PointerPosition;
    }

    private void Draw(IBackend b)
    {
        b.DrawRoundedRect(PanelRect, 36, Panel);
        b.DrawCircle(MoonCenter, MoonRadius, Moon);
        b.DrawCircle(ShadowCenter, ShadowRadius, Panel);
        DrawCentred(b, GameInfo.Title, 700, 96, Title);
        DrawCentred(b, "Press anywhere", 840, 36, Title.WithAlpha(0.7f));
        if (_marker is { } m)
        {
            b.DrawCircle(m, MarkerRadius, Marker);
            b.DrawLine(m - new Vector2(MarkerRadius * 1.6f, 0), m + new Vector2(MarkerRadius * 1.6f, 0), 4, Marker);
            b.DrawLine(m - new Vector2(0, MarkerRadius * 1.6f), m + new Vector2(0, MarkerRadius * 1.6f), 4, Marker);
        }
    }

    private static void DrawCentred(IBackend b, string text, float y, float size, Rgba color)
    {
        var s = b.MeasureText(text, size);
        b.DrawText(text, new Vector2((b.SurfaceWidth - s.X) / 2f, y), size, color);
    }
}
