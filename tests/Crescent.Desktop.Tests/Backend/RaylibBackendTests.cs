using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Raylib;

namespace Crescent.Desktop.Tests.Backend;

[Collection("Window")]
public class RaylibBackendTests
{
    private static readonly Rgba Red = new(220, 30, 30);
    private static readonly Rgba Blue = new(30, 30, 220);
    private static readonly Rgba Green = new(30, 200, 60);

    private static Rgba Pixel(byte[] rgba, int x, int y, int width = 720)
    {
        int i = (y * width + x) * 4;
        return new Rgba(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    private static void AssertNear(Rgba expected, Rgba actual, string what) =>
        Assert.True(Screenshot.Near(expected, actual), $"{what}: expected {expected}, got {actual}");

    [WindowFact]
    public void The_surface_reads_back_upright_opaque_and_clipped()
    {
        using var b = new RaylibBackend(new RaylibOptions { NoAudio = true });
        Assert.True(b.Open("test", out var error), error);
        var tex = b.CreateTexture(1, 1, [30, 200, 60, 255]);
        b.BeginFrame(Rgba.Black);
        b.DrawRect(new RectF(0, 0, 720, 100), Red);
        b.DrawRect(new RectF(0, 100, 720, 100), Blue with { A = 128 });
        b.BeginClip(new RectF(100, 300, 50, 50));
        b.DrawRect(new RectF(0, 250, 720, 200), Blue);
        b.EndClip();
        // Both windings must survive raylib's culling.
        b.DrawTriangle(new Vector2(400, 500), new Vector2(500, 500), new Vector2(400, 600), Red);
        b.DrawTriangle(new Vector2(500, 700), new Vector2(500, 600), new Vector2(400, 700), Blue);
        b.DrawRoundedRect(new RectF(100, 800, 200, 100), 30, Green);
        b.DrawTexture(tex, new RectF(0, 0, 1, 1), new RectF(600, 1100, 40, 40), Vector2.Zero, 0, Rgba.White);
        b.EndFrame();
        var px = b.ReadSurface()!;

        Assert.Equal(720 * 1280 * 4, px.Length);
        AssertNear(Red, Pixel(px, 10, 10), "top band");
        AssertNear(new Rgba(15, 15, 110), Pixel(px, 10, 150), "half blue over black");
        Assert.Equal(255, Pixel(px, 10, 150).A);
        AssertNear(Blue, Pixel(px, 120, 320), "inside the clip");
        AssertNear(Rgba.Black, Pixel(px, 120, 280), "above the clip");
        AssertNear(Rgba.Black, Pixel(px, 200, 320), "right of the clip");
        AssertNear(Red, Pixel(px, 410, 510), "triangle wound one way");
        AssertNear(Blue, Pixel(px, 490, 690), "triangle wound the other way");
        AssertNear(Green, Pixel(px, 200, 850), "rounded rect body");
        AssertNear(Rgba.Black, Pixel(px, 101, 801), "rounded rect corner");
        AssertNear(Green, Pixel(px, 620, 1120), "texture");
        AssertNear(Rgba.Black, Pixel(px, 360, 1270), "bottom");
    }

    [WindowFact]
    public void A_resized_window_letterboxes_the_surface_and_pointer_positions_map_back()
    {
        using var b = new RaylibBackend(new RaylibOptions { NoAudio = true });
        Assert.True(b.Open("test", out var error), error);
        Raylib_cs.Raylib.SetWindowSize(1000, 700);
        var loop = new Crescent.Engine.EngineLoop(b);
        b.Script = new Crescent.Engine.Platform.ScriptedInput([new(0, 600, 1150, true)]);
        for (int i = 0; i < 5; i++) loop.RunFrame();

        Assert.Equal((1000, 700), (Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight()));
        var fit = b.Fit;
        Assert.Equal(700f / 1280f, fit.Scale, 4);
        Assert.True(fit.OffsetX > 200, $"bars at the sides, got offset {fit.OffsetX}");
        // The real cursor sits where the surface point shows in the window.
        float scale = 700f / 1280f, barWidth = (1000 - 720 * scale) / 2f;
        var cursor = Raylib_cs.Raylib.GetMousePosition();
        Assert.True(Vector2.Distance(cursor, new Vector2(barWidth + 600 * scale, 1150 * scale)) < 1.5f, $"cursor at {cursor}");
        var p = loop.Input.PointerPosition;
        Assert.True(Vector2.Distance(p, new Vector2(600, 1150)) < 1.5f, $"pointer at {p}");
        Assert.True(loop.Input.PointerDown);
    }

    [WindowFact]
    public void Requested_glyphs_are_baked_into_the_font_on_the_next_frame()
    {
        using var b = new RaylibBackend(new RaylibOptions { NoAudio = true });
        Assert.True(b.Open("test", out var error), error);
        Assert.NotNull(b.FontPath);
        int before = b.GlyphCount;

        b.RequestGlyphs("Привет, мир — λ");
        b.BeginFrame(Rgba.Black);
        b.EndFrame();
        Assert.Equal(before + 1, b.GlyphCount);

        b.BeginFrame(Rgba.Black);
        b.DrawText("λ again", new Vector2(10, 10), 30, Rgba.White);
        b.EndFrame();
        Assert.Equal(before + 1, b.GlyphCount);
    }

    [WindowFact]
    public void Playing_samples_never_fails_even_on_a_null_audio_device()
    {
        using var b = new RaylibBackend();
        Assert.True(b.Open("test", out var error), error);
        var clip = new short[4800];
        for (int i = 0; i < clip.Length; i++) clip[i] = (short)(MathF.Sin(i * 0.1f) * 8000);
        b.PlaySamples(clip, 48000, 0.5f);
        b.PlaySamples(clip, 48000, 0.5f);
        b.PlaySamples([], 48000, 1f);
        b.BeginFrame(Rgba.Black);
        b.EndFrame();
    }

    [WindowFact]
    public void The_narrow_no_break_space_of_number_groups_has_a_width()
    {
        using var b = new RaylibBackend(new RaylibOptions { NoAudio = true });
        Assert.True(b.Open("test", out var error), error);
        float plain = b.MeasureText("123456", 40).X;
        float narrow = b.MeasureText("123\u202F456", 40).X;
        float nbsp = b.MeasureText("123\u00A0456", 40).X;
        float spaced = b.MeasureText("123 456", 40).X;
        Assert.True(narrow > plain + 2 && narrow < spaced, $"plain {plain}, narrow {narrow}, spaced {spaced}");
        Assert.Equal(spaced, nbsp, 0.5f);
    }
}
