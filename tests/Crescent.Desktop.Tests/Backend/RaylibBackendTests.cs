/*
 * Checks the raylib backend in a real window by drawing known shapes and comparing the pixels,
 * text widths, glyph counts and input that come back. Each test opens its own backend and closes
 * it through using. ReadSurface has pixels only for a frame announced by KeepNextFrame before
 * BeginFrame; other frames go straight into the window and read back as null. Pixel and AssertNear
 * turn the returned bytes into colour checks with a small tolerance.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Crescent.Engine.Backend;
using Crescent.Engine.Raylib;

namespace Crescent.Desktop.Tests.Backend;

/// <summary>
/// raylib keeps its window as state of the whole process. xUnit runs the tests of one collection
/// one after another, so two of them don't open windows at the same time.
/// </summary>
[Collection("Window")]
public class RaylibBackendTests
{
    private static readonly Rgba Red = new(220, 30, 30);
    private static readonly Rgba Blue = new(30, 30, 220);
    private static readonly Rgba Green = new(30, 200, 60);

    /// <summary>
    /// The bytes are rows from the top, four to a pixel. At width 1280 the pixel (10, 90) starts at
    /// (90 * 1280 + 10) * 4 = 460840. A surface of another width must pass it, or the rows are read
    /// askew.
    /// </summary>
    private static Rgba Pixel(byte[] rgba, int x, int y, int width = 1280)
    {
        int i = (y * width + x) * 4;
        return new Rgba(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    private static void AssertNear(Rgba expected, Rgba actual, string what) =>
        Assert.True(Screenshot.Near(expected, actual), $"{what}: expected {expected}, got {actual}");

    [WindowFact]
    public void The_surface_reads_back_upright_opaque_and_clipped()
    {
        using var b = new RaylibBackend(new RaylibOptions { NoAudio = true, Size = (1280, 800) });
        Assert.True(b.Open("test", out var error), error);
        var tex = b.CreateTexture(1, 1, [30, 200, 60, 255]);
        // Has to come before BeginFrame, which settles where the frame is drawn; without it
        // ReadSurface would return null below.
        b.KeepNextFrame();
        b.BeginFrame(Rgba.Black);
        Assert.Equal((1280, 800), (b.SurfaceWidth, b.SurfaceHeight));
        b.DrawRect(new RectF(0, 0, 1280, 60), Red);
        b.DrawRect(new RectF(0, 60, 1280, 60), Blue with { A = 128 });
        // The clip spans x 100 to 150 and y 200 to 250, while the blue band drawn in it is far
        // larger. Only the clip can keep (120, 180) and (200, 220) black.
        b.BeginClip(new RectF(100, 200, 50, 50));
        b.DrawRect(new RectF(0, 150, 1280, 150), Blue);
        b.EndClip();
        // Both windings must survive raylib's culling.
        b.DrawTriangle(new Vector2(400, 320), new Vector2(500, 320), new Vector2(400, 420), Red);
        // The corners run the opposite way round from the triangle above: the cross product of the
        // two edges from the first corner is +10000 there and -10000 here.
        b.DrawTriangle(new Vector2(700, 420), new Vector2(700, 320), new Vector2(600, 420), Blue);
        b.DrawRoundedRect(new RectF(100, 500, 200, 100), 30, Green);
        b.DrawTexture(tex, new RectF(0, 0, 1, 1), new RectF(1200, 700, 40, 40), Vector2.Zero, 0, Rgba.White);
        b.EndFrame();
        var px = b.ReadSurface()!;

        Assert.Equal(1280 * 800 * 4, px.Length);
        AssertNear(Red, Pixel(px, 10, 10), "top band");
        // Blue (30, 30, 220) at 128/255 over black gives about (15, 15, 110). The surface itself
        // must stay opaque, so the alpha of the same pixel is still 255.
        AssertNear(new Rgba(15, 15, 110), Pixel(px, 10, 90), "half blue over black");
        Assert.Equal(255, Pixel(px, 10, 90).A);
        AssertNear(Blue, Pixel(px, 120, 220), "inside the clip");
        AssertNear(Rgba.Black, Pixel(px, 120, 180), "above the clip");
        AssertNear(Rgba.Black, Pixel(px, 200, 220), "right of the clip");
        AssertNear(Red, Pixel(px, 410, 330), "triangle wound one way");
        AssertNear(Blue, Pixel(px, 690, 410), "triangle wound the other way");
        AssertNear(Green, Pixel(px, 200, 550), "rounded rect body");
        // The centre of the corner's arc is (130, 530), about 41 pixels from here and so outside
        // the radius of 30.
        AssertNear(Rgba.Black, Pixel(px, 101, 501), "rounded rect corner");
        AssertNear(Green, Pixel(px, 1220, 720), "texture");
        // Read back upside down, this pixel would come from row 800 - 1 - 795 = 4, which lies in
        // the red band.
        AssertNear(Rgba.Black, Pixel(px, 640, 795), "bottom");
    }

    [WindowFact]
    public unsafe void A_frame_drawn_straight_into_the_window_shows_what_the_surface_shows()
    {
        using var b = new RaylibBackend(new RaylibOptions { NoAudio = true, Size = (1280, 800) });
        Assert.True(b.Open("test", out var error), error);
        // No frame has been drawn yet, so there is nothing to read.
        Assert.Null(b.ReadSurface());
        var tex = b.CreateTexture(2, 1, [30, 200, 60, 255, 220, 30, 30, 128]);
        var target = b.CreateRenderTexture(64, 64);
        var clear = new Rgba(40, 30, 70);
        // The same drawing goes into each frame, so a differing pixel can only come from where the
        // frame was drawn. It mixes blending, clipping, stretched texels, text and a nested
        // target.
        void Draw()
        {
            b.DrawRect(new RectF(0, 0, 1280, 60), Red);
            b.DrawRect(new RectF(0, 60, 1280, 60), Blue with { A = 128 });
            b.BeginClip(new RectF(100, 200, 50, 50));
            b.DrawRect(new RectF(0, 150, 1280, 150), Blue);
            b.EndClip();
            b.DrawTexture(tex, new RectF(0, 0, 2, 1), new RectF(300, 300, 400, 200), Vector2.Zero, 0, Rgba.White);
            b.DrawText("Crescent — Полумесяц", new Vector2(300, 560), 48, Green);
            // a draw into another target in the middle of the frame comes back to the frame's own
            b.BeginTextureDraw(target);
            b.DrawRect(new RectF(0, 0, 64, 64), Green with { A = 200 });
            b.EndTextureDraw();
            b.DrawTexture(target, new RectF(0, 0, 64, 64), new RectF(900, 300, 128, 128), Vector2.Zero, 0, Rgba.White);
            b.DrawRect(new RectF(1000, 350, 200, 40), Red with { A = 100 });
        }

        b.DrawNextFrameToWindow();
        b.BeginFrame(clear);
        Draw();
        // raylib gathers draws in a batch. Without this flush the shapes still waiting would be
        // missing from the screen image, which must be taken before EndFrame presents the frame.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var shown = Raylib_cs.Raylib.LoadImageFromScreen();
        b.EndFrame();
        byte[] window;
        // The pixels are copied into managed memory because UnloadImage frees the native ones. The
        // width and height checked later are plain fields of the struct and outlive the unload.
        try { window = new ReadOnlySpan<byte>(shown.Data, shown.Width * shown.Height * 4).ToArray(); }
        finally { Raylib_cs.Raylib.UnloadImage(shown); }
        Assert.Null(b.ReadSurface());

        // frames go straight into the window unless one is to be read back
        b.BeginFrame(clear);
        Draw();
        b.EndFrame();
        Assert.True(b.DrawsToWindow);
        Assert.Null(b.ReadSurface());

        b.KeepNextFrame();
        b.BeginFrame(clear);
        Draw();
        b.EndFrame();
        Assert.False(b.DrawsToWindow);
        var surface = b.ReadSurface()!;
        // The loop below uses one index for both arrays, which only means something when the sizes
        // agree.
        Assert.Equal((1280, 800), (shown.Width, shown.Height));
        int off = 0;
        // Steps by pixel and compares red, green and blue, allowing 2 for rounding. Alpha is left
        // out, as it is not part of what the window shows.
        for (int i = 0; i < surface.Length; i += 4)
            if (Math.Abs(surface[i] - window[i]) > 2 || Math.Abs(surface[i + 1] - window[i + 1]) > 2 || Math.Abs(surface[i + 2] - window[i + 2]) > 2)
                off++;
        Assert.True(off == 0, $"{off} pixels of the window differ from the surface");
        AssertNear(Red, Pixel(surface, 10, 10), "top band");
        // The first texel is stretched over x 300 to 500, so 400 is its middle and shows plain
        // green whether or not the texture is filtered.
        AssertNear(Green, Pixel(surface, 400, 400), "texture");
    }

    private const uint GlDrawFramebuffer = 0x8CA9, GlDepthAttachment = 0x8D00, GlStencilAttachment = 0x8D20, GlAttachmentType = 0x8CD0;

    /// <summary>
    /// The GL query is looked up at run time through GLX, which ties this test to Linux with libGL.
    /// A GL context must be current, so Attached is called only after Open.
    /// </summary>
    [DllImport("libGL.so.1")]
    private static extern nint glXGetProcAddressARB(string name);

    // what is attached to the bound draw framebuffer (0: nothing)
    private static unsafe int Attached(uint attachment)
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var get = (delegate* unmanaged<uint, uint, uint, int*, void>)glXGetProcAddressARB("glGetFramebufferAttachmentParameteriv");
        // Starts at -1 so that a call which fails and writes nothing can't pass for 0, the answer
        // the test wants.
        int type = -1;
        get(GlDrawFramebuffer, attachment, GlAttachmentType, &type);
        return type;
    }

    /// <summary>2D drawing reads no depth: targets hold colour only, which the software renderer would keep twice over.</summary>
    [WindowFact]
    public void Render_textures_and_the_surface_hold_colour_and_no_depth()
    {
        using var b = new RaylibBackend(new RaylibOptions { NoAudio = true, Size = (1280, 800) });
        Assert.True(b.Open("test", out var error), error);
        var target = b.CreateRenderTexture(64, 32);
        Assert.True(target.IsValid);
        // Keeping the frame makes it go to the surface; otherwise the first query would look at
        // the window's own framebuffer.
        b.KeepNextFrame();
        b.BeginFrame(Rgba.Black);
        Assert.Equal((0, 0), (Attached(GlDepthAttachment), Attached(GlStencilAttachment)));
        b.BeginTextureDraw(target);
        Assert.Equal((0, 0), (Attached(GlDepthAttachment), Attached(GlStencilAttachment)));
        b.DrawRect(new RectF(0, 0, 64, 32), Green);
        // Ordinary blending over the green would leave about (125, 115, 45) in the target.
        // Replacing leaves the half-red itself, which gives (110, 15, 15) once it is drawn over
        // black.
        b.DrawRect(new RectF(32, 0, 32, 32), Red with { A = 128 });
        b.EndTextureDraw();
        b.DrawTexture(target, new RectF(0, 0, 64, 32), new RectF(100, 100, 64, 32), Vector2.Zero, 0, Rgba.White);
        b.EndFrame();
        var px = b.ReadSurface()!;
        AssertNear(Green, Pixel(px, 110, 110), "the target's opaque half");
        // drawing into a target replaces its pixels: the half-red is kept as drawn, then blended over black
        AssertNear(new Rgba(110, 15, 15), Pixel(px, 150, 110), "the target's half-transparent half");
        b.DestroyTexture(target);
        var again = b.CreateRenderTexture(1280, 800);
        Assert.True(again.IsValid);
        b.DestroyTexture(again);
    }

    [WindowFact]
    public void Window_fills_laid_over_each_other_fill_the_window_once_and_look_as_drawn_in_turn()
    {
        using var b = new RaylibBackend(new RaylibOptions { NoAudio = true, Size = (1280, 800) });
        Assert.True(b.Open("test", out var error), error);
        var tex = b.CreateTexture(1, 1, [30, 200, 60, 255]);
        var whole = new RectF(0, 0, 1280, 800);
        // Draws one picture in up to three ways. A clip as large as the window changes no pixel
        // but keeps the two dimmings as separate fills, and a band that shows between them must do
        // the same.
        byte[] Frame(bool apart, bool shownBetween)
        {
            b.KeepNextFrame();
            b.BeginFrame(new Rgba(40, 30, 70));
            b.DrawRect(new RectF(0, 0, 640, 400), Red);
            b.DrawTexture(tex, new RectF(0, 0, 1, 1), new RectF(600, 300, 300, 300), Vector2.Zero, 0, Rgba.White);
            if (apart) b.BeginClip(whole);
            // Black at 128/255 leaves about half of what lies below, and the later fill at 153/255
            // leaves 0.4 of that. One joined fill therefore has to leave about 0.2.
            b.DrawRect(whole, new Rgba(0, 0, 0, 128));
            // a panel slid off the window between the two dimmings draws nothing
            b.DrawTexture(tex, new RectF(0, 0, 1, 1), new RectF(100, -300, 200, 100), Vector2.Zero, 0, Rgba.White);
            b.DrawText("COINS", new Vector2(120, -250), 30, Rgba.White);
            if (shownBetween) b.DrawRect(new RectF(0, 780, 1280, 20), Blue);
            // Reaches 20 pixels past each edge, to 1300 and 820, so it still covers the whole
            // window and can be joined with the first dimming.
            b.DrawRect(new RectF(-20, -20, 1320, 840), new Rgba(10, 5, 20, 153));
            if (apart) b.EndClip();
            b.EndFrame();
            return b.ReadSurface()!;
        }

        var inTurn = Frame(apart: true, shownBetween: false);
        double inTurnFilled = b.LastFrameScreensFilled;
        var joined = Frame(apart: false, shownBetween: false);
        double joinedFilled = b.LastFrameScreensFilled;
        Frame(apart: false, shownBetween: true);
        double keptApartFilled = b.LastFrameScreensFilled;

        // one screen less than the fills in turn (which also count the label off the window), and one more again
        // when a band that shows lies between them
        Assert.InRange(inTurnFilled - joinedFilled, 1, 1.01);
        // The second fill costs a whole screen again, and the band adds 20 of 800 rows, 0.025 of a
        // screen.
        Assert.Equal(joinedFilled + 1 + 20.0 / 800, keptApartFilled, 3);
        int off = 0;
        // Counts single channels, alpha included, since both pictures come from the surface.
        for (int i = 0; i < joined.Length; i++)
            if (Math.Abs(joined[i] - inTurn[i]) > 2) off++;
        Assert.True(off == 0, $"{off} channels of the joined fill differ from the fills in turn");
    }

    [WindowFact]
    public void The_surface_follows_a_resized_window_and_pointer_positions_are_window_pixels()
    {
        using var b = new RaylibBackend(new RaylibOptions { NoAudio = true });
        Assert.True(b.Open("test", out var error), error);
        // the default window on the test display's 1920 x 1200 screen: two thirds high at 16:10
        Assert.Equal((1280, 800), (Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight()));
        Raylib_cs.Raylib.SetWindowSize(1000, 700);
        var loop = new Crescent.Engine.EngineLoop(b);
        b.Script = new Crescent.Engine.Platform.ScriptedInput([new(0, 600, 650, true)]);
        for (int i = 0; i < 5; i++)
        {
            // Only the fifth frame is read. The frames before it let the new window size arrive
            // and the surface follow it.
            if (i == 4) b.KeepNextFrame();
            loop.RunFrame();
        }

        Assert.Equal((1000, 700), (b.SurfaceWidth, b.SurfaceHeight));
        Assert.Equal(1000 * 700 * 4, b.ReadSurface()!.Length);
        // The window's own cursor and the engine's pointer are both held against the scripted
        // (600, 650), so a scale or offset between them would show.
        var cursor = Raylib_cs.Raylib.GetMousePosition();
        Assert.True(Vector2.Distance(cursor, new Vector2(600, 650)) < 1.5f, $"cursor at {cursor}");
        var p = loop.Input.PointerPosition;
        Assert.True(Vector2.Distance(p, new Vector2(600, 650)) < 1.5f, $"pointer at {p}");
        Assert.True(loop.Input.PointerDown);
        Assert.Equal(700, loop.Input.SurfaceHeight);
    }

    /// <summary>The headless text-fit check measures with the font's own tables: its widths are the window's.</summary>
    [WindowFact]
    public void The_font_tables_measure_text_as_the_window_does()
    {
        using var b = new RaylibBackend(new RaylibOptions { NoAudio = true });
        Assert.True(b.Open("test", out var error), error);
        var font = FontMetrics.Find();
        Assert.NotNull(font);
        // Both sides must use the same font file, or the widths below would compare two fonts.
        Assert.Equal(font.Path, b.FontPath);
        string[] texts = ["Level complete!", "WWW iii 0123456789", "Все клиенты получили предсказания", "Щедрый ЖЁЛТЫЙ шрифт: «ёлка»"];
        // Requested glyphs are baked on the next frame, so the empty frame below has to run before
        // anything is measured.
        foreach (var t in texts) b.RequestGlyphs(t);
        b.BeginFrame(Rgba.Black);
        b.EndFrame();
        foreach (var t in texts)
        foreach (var size in new[] { 28f, 44f, 64f })
            Assert.True(Math.Abs(b.MeasureText(t, size).X - font.Width(t, size, false)) < 0.5f,
                $"\"{t}\" at {size}: the window {b.MeasureText(t, size).X}, the tables {font.Width(t, size, false)}");
    }

    [WindowFact]
    public void Requested_glyphs_are_baked_into_the_font_on_the_next_frame()
    {
        using var b = new RaylibBackend(new RaylibOptions { NoAudio = true });
        Assert.True(b.Open("test", out var error), error);
        Assert.NotNull(b.FontPath);
        int before = b.GlyphCount;

        // Fifteen characters are asked for but the count rises by one: the Cyrillic letters, the
        // dash and the punctuation are already in the font, and only λ is new.
        b.RequestGlyphs("Привет, мир — λ");
        b.BeginFrame(Rgba.Black);
        b.EndFrame();
        Assert.Equal(before + 1, b.GlyphCount);

        // Drawing the glyph again must find it in the font; a second bake would show as a higher
        // count.
        b.BeginFrame(Rgba.Black);
        b.DrawText("λ again", new Vector2(10, 10), 30, Rgba.White);
        b.EndFrame();
        Assert.Equal(before + 1, b.GlyphCount);

        // blank glyphs keep a width after every bake: the narrow no-break space of number groups, the no-break space
        float plain = b.MeasureText("123456", 40).X;
        float narrow = b.MeasureText("123\u202F456", 40).X;
        float nbsp = b.MeasureText("123\u00A0456", 40).X;
        float spaced = b.MeasureText("123 456", 40).X;
        // The narrow space must add more than 2 pixels, so it is not lost, and still stay below an
        // ordinary space. The no-break space must match the ordinary one to within half a pixel.
        Assert.True(narrow > plain + 2 && narrow < spaced, $"plain {plain}, narrow {narrow}, spaced {spaced}");
        Assert.Equal(spaced, nbsp, 0.5f);
    }

    [WindowFact]
    public void Playing_samples_never_fails_even_on_a_null_audio_device()
    {
        // The default options leave audio on, which the other tests here switch off.
        using var b = new RaylibBackend();
        Assert.True(b.Open("test", out var error), error);
        b.BeginFrame(Rgba.Black);
        b.EndFrame();
        Assert.False(b.AudioTried, "no device is opened before a sound plays");
        // 4800 samples at 48000 a second are a tenth of a second. The peak of 8000 fits a short,
        // so the cast can't overflow.
        var clip = new short[4800];
        for (int i = 0; i < clip.Length; i++) clip[i] = (short)(MathF.Sin(i * 0.1f) * 8000);
        b.PlaySamples(clip, 48000, 0.5f);
        b.PlaySamples(clip, 48000, 0.5f);
        // An empty clip must be accepted as well.
        b.PlaySamples([], 48000, 1f);
        Assert.True(b.AudioTried);
        // the tests route sound to a null device: it is recognised and never opened
        Assert.False(b.HasAudio);
        b.BeginFrame(Rgba.Black);
        b.EndFrame();
    }
}
