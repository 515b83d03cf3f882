/*
 * Covers the headless backend alone and under an EngineLoop: draw-call counts, scripted and
 * hand-set input, the software surface and its PNG capture. Drawing tests go through BeginFrame,
 * the draws and EndFrame before they look at counts or pixels, because those belong to the last
 * ended frame. Input tests either give a script to the backend and let the loop poll it, or call
 * PollInput themselves between BeginFeed and EndFeed. DecodePng turns a captured file back into
 * the byte layout that Pixel reads, so files and surfaces are checked alike.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Platform;

namespace Crescent.Engine.Tests.Backend;

public class HeadlessBackendTests
{
    private static readonly Rgba Red = new(220, 30, 30);
    private static readonly Rgba Blue = new(30, 30, 220);

    /// <summary>
    /// The caller disposes the backend. A test that changes the width must pass the same width to
    /// Pixel, or it reads the wrong place.
    /// </summary>
    private static HeadlessBackend Opened(ScriptedInput? script = null, int w = 64, int h = 64)
    {
        var b = new HeadlessBackend(script, surfaceWidth: w, surfaceHeight: h);
        Assert.True(b.Open("test", out _));
        return b;
    }

    private static Rgba Pixel(byte[] rgba, int width, int x, int y)
    {
        // Four bytes a pixel, rows from the top: (1, 3) on a surface 8 wide starts at byte (3 * 8
        // + 1) * 4 = 100.
        int i = (y * width + x) * 4;
        return new Rgba(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    [Fact]
    public void Draw_calls_are_counted_by_kind_for_the_last_frame_and_in_total()
    {
        using var b = Opened();
        for (int frame = 0; frame < 2; frame++)
        {
            b.BeginFrame(Rgba.Black);
            b.DrawRect(new RectF(0, 0, 4, 4), Red);
            b.DrawRect(new RectF(4, 4, 4, 4), Red);
            b.DrawCircle(new Vector2(10, 10), 3, Blue);
            // Text in the first frame only: its count and Texts must be empty again after the
            // second, while the total still holds it.
            if (frame == 0) b.DrawText("Play", new Vector2(1, 2), 20, Rgba.White);
            b.EndFrame();
        }

        Assert.Equal(2, b.DrawCalls(DrawKind.Rect));
        Assert.Equal(1, b.DrawCalls(DrawKind.Circle));
        Assert.Equal(0, b.DrawCalls(DrawKind.Text));
        Assert.Equal(3, b.DrawCallsInFrame);
        Assert.Equal(4, b.TotalDrawCalls(DrawKind.Rect));
        Assert.Equal(1, b.TotalDrawCalls(DrawKind.Text));
        Assert.Empty(b.Texts);
        Assert.Equal(2, b.FramesDrawn);
    }

    [Fact]
    public void Drawn_texts_of_the_last_frame_are_kept_in_order()
    {
        using var b = Opened();
        b.BeginFrame(Rgba.Black);
        b.DrawText("Level 1", new Vector2(5, 6), 30, Rgba.White);
        b.DrawText("Play", new Vector2(7, 8), 20, Red);
        b.EndFrame();

        Assert.Equal(["Level 1", "Play"], b.Texts.Select(t => t.Text));
        Assert.Equal(new Vector2(7, 8), b.Texts[1].Position);
    }

    [Fact]
    public void Frames_last_a_sixtieth_and_only_a_request_closes()
    {
        using var b = Opened();
        var loop = new EngineLoop(b);
        Assert.Equal(10, loop.Run(10));
        Assert.Equal(1f / 60f, b.FrameSeconds);
        // The clock adds FrameSeconds for each frame and does not follow real time, so ten frames
        // make 10/60 s; four decimals leave room for float rounding.
        Assert.Equal(10f / 60f, loop.Clock.Time, 4);
        b.RequestClose();
        // Run returns how many frames it ran, so a pending close request gives 0.
        Assert.Equal(0, loop.Run(10));
    }

    [Fact]
    public void A_scripted_press_moves_through_began_stationary_moved_and_ended()
    {
        // The first number is the frame, counted from 0: down at 2, moved at 4, up at 6. Frames
        // between events repeat the last state, which gives Stationary at 3 and 5. The ended touch
        // still counts during frame 6 and is gone at 7.
        var script = new ScriptedInput([
            new ScriptedPointer(2, 100, 200, true),
            new ScriptedPointer(4, 150, 220, true),
            new ScriptedPointer(6, 150, 220, false),
        ]);
        using var b = new HeadlessBackend(script, rasterize: false);
        b.Open("test", out _);
        var loop = new EngineLoop(b);
        var seen = new List<string>();
        loop.OnUpdate(() => seen.Add(loop.Input.TouchCount == 0 ? "-" : loop.Input.GetTouch(0).Phase.ToString()));

        loop.Run(8);

        Assert.Equal(["-", "-", "Began", "Stationary", "Moved", "Stationary", "Ended", "-"], seen);
        // The pointer keeps the script's coordinates, with y from the top, while touch positions
        // are flipped.
        Assert.Equal(new Vector2(150, 220), loop.Input.PointerPosition);
    }

    [Fact]
    public void A_warm_frame_allocates_nothing()
    {
        // The press falls in the 20 warm-up frames and the release at 200 in the first 300 frames
        // after them, so held, released and idle input are all run.
        var script = new ScriptedInput([new ScriptedPointer(3, 10, 10, true), new ScriptedPointer(200, 20, 20, false)]);
        using var b = new HeadlessBackend(script, surfaceWidth: 64, surfaceHeight: 64);
        b.Open("test", out _);
        var loop = new EngineLoop(b);
        loop.OnDraw(g =>
        {
            g.DrawRect(new RectF(0, 0, 10, 10), Red);
            g.DrawText("Play", new Vector2(1, 1), 12, Rgba.White);
        });
        // Anything created on first use is allocated here, before the measurement.
        loop.Run(20);

        Assert.Equal(0, SteadyAllocation.Fewest(() => loop.Run(300)));
    }

    [Fact]
    public void Touch_positions_have_their_origin_at_the_bottom_and_moves_carry_a_delta()
    {
        var script = new ScriptedInput([new ScriptedPointer(0, 100, 200, true), new ScriptedPointer(1, 110, 190, true),
            new ScriptedPointer(2, 110, 190, false)]);
        using var b = new HeadlessBackend(script, rasterize: false);
        b.Open("test", out _);
        var loop = new EngineLoop(b);

        loop.RunFrame();
        // Touch y is the surface height less the pointer's y: with the default height of 800, 200
        // from the top becomes 600.
        Assert.Equal(new Vector2(100, 800 - 200), loop.Input.GetTouch(0).Position);
        loop.RunFrame();
        var t = loop.Input.GetTouch(0);
        Assert.Equal(TouchPhase.Moved, t.Phase);
        // The script's y falls from 200 to 190, which is upwards on the screen, so the delta's y
        // is +10.
        Assert.Equal(new Vector2(10, 10), t.DeltaPosition);
        // a resized screen flips y by its new height from the next frame on
        b.Resize(1024, 640);
        loop.RunFrame();
        Assert.Equal(new Vector2(110, 640 - 190), loop.Input.GetTouch(0).Position);
    }

    [Fact]
    public void Shapes_land_on_the_software_surface_with_blending_and_clipping()
    {
        using var b = Opened();
        b.BeginFrame(Rgba.Black);
        b.DrawRect(new RectF(0, 0, 32, 32), Red);
        b.DrawRect(new RectF(0, 0, 16, 16), Blue with { A = 128 });
        // The rectangle drawn next covers 32 to 64 both ways, but only 40 to 50 may change: (45,
        // 45) turns blue while (35, 35) and (55, 55) stay black.
        b.BeginClip(new RectF(40, 40, 10, 10));
        b.DrawRect(new RectF(32, 32, 32, 32), Blue);
        b.EndClip();
        // Both windings fill the same triangle.
        b.DrawTriangle(new Vector2(40, 0), new Vector2(60, 0), new Vector2(40, 20), Red);
        b.DrawTriangle(new Vector2(60, 30), new Vector2(60, 10), new Vector2(40, 30), Blue);
        b.EndFrame();
        var px = b.ReadSurface()!;

        Assert.Equal(Red, Pixel(px, 64, 20, 20));
        // Alpha 128 is about half, so red is 220 * 127/255 + 30 * 128/255, rounded to 125; blue
        // comes to 125 the same way, and green is 30 in both colours.
        Assert.Equal(new Rgba(125, 30, 125), Pixel(px, 64, 5, 5));
        Assert.Equal(Blue, Pixel(px, 64, 45, 45));
        Assert.Equal(Rgba.Black, Pixel(px, 64, 35, 35));
        Assert.Equal(Rgba.Black, Pixel(px, 64, 55, 55));
        Assert.Equal(Red, Pixel(px, 64, 42, 2));
        Assert.Equal(Blue, Pixel(px, 64, 58, 28));
    }

    [Fact]
    public void Textures_are_sampled_tinted_mirrored_and_rotated_about_their_origin()
    {
        using var b = Opened();
        // A 2x1 texture: left texel white, right texel green.
        var tex = b.CreateTexture(2, 1, [255, 255, 255, 255, 0, 255, 0, 255]);
        b.BeginFrame(Rgba.Black);
        b.DrawTexture(tex, new RectF(0, 0, 2, 1), new RectF(0, 0, 20, 10), Vector2.Zero, 0, new Rgba(255, 0, 0));
        // Rotated a quarter turn about its top-left corner: it now hangs below (32, 20), to the left.
        b.DrawTexture(tex, new RectF(0, 0, 2, 1), new RectF(32, 20, 20, 10), Vector2.Zero, 90, Rgba.White);
        // Mirrored: green on the left.
        b.DrawTexture(tex, new RectF(0, 0, -2, 1), new RectF(40, 50, 20, 10), Vector2.Zero, 0, Rgba.White);
        b.EndFrame();
        var px = b.ReadSurface()!;

        Assert.Equal(new Rgba(255, 0, 0), Pixel(px, 64, 5, 5));
        // The tint multiplies each channel, so the green texel under a red tint comes out black.
        Assert.Equal(Rgba.Black, Pixel(px, 64, 15, 5));
        // The turned 20 x 10 rectangle covers x 22 to 32 and y 20 to 40, with the white texel in
        // its upper half and the green one below.
        Assert.Equal(Rgba.White, Pixel(px, 64, 27, 25));
        Assert.Equal(new Rgba(0, 255, 0), Pixel(px, 64, 27, 35));
        // This point would be covered if the rectangle had not been turned.
        Assert.Equal(Rgba.Black, Pixel(px, 64, 37, 25));
        // The negative source width flips the texture: green fills x 40 to 50 and white 50 to 60.
        Assert.Equal(new Rgba(0, 255, 0), Pixel(px, 64, 42, 55));
        Assert.Equal(Rgba.White, Pixel(px, 64, 58, 55));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("under a file")]
    [InlineData("/proc")]
    public void A_capture_to_a_path_that_takes_no_file_fails_and_writes_nothing(string kind)
    {
        using var b = Opened(w: 8, h: 4);
        b.BeginFrame(Red);
        b.EndFrame();
        var dir = Path.Combine(Path.GetTempPath(), $"crescent-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        // A regular file cannot be a parent folder, which makes the second path impossible. It is
        // also the only entry that may be left in the folder afterwards.
        File.WriteAllText(Path.Combine(dir, "file"), "");
        string path = kind switch { "folder" => dir, "under a file" => Path.Combine(dir, "file", "shot.png"), _ => "/proc/shot.png" };
        try
        {
            Assert.False(b.CaptureSurface(path));
            // Returning false is not enough: a partial or temporary file left in the folder would
            // show up here.
            Assert.Equal([Path.Combine(dir, "file")], Directory.GetFileSystemEntries(dir));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void Capture_writes_a_png_of_the_last_finished_frame()
    {
        using var b = Opened(w: 8, h: 4);
        // No frame has been ended yet, so there is nothing to capture.
        Assert.False(b.CaptureSurface(Path.Combine(Path.GetTempPath(), "never.png")));
        b.BeginFrame(Red);
        b.DrawRect(new RectF(4, 0, 4, 4), Blue);
        b.EndFrame();
        // This frame is begun but not ended, so its white must not show; the capture still holds
        // the red and blue one.
        b.BeginFrame(Rgba.White);
        // The folder does not exist, so the capture has to create it.
        var path = Path.Combine(Path.GetTempPath(), $"crescent-{Guid.NewGuid():N}", "shot.png");

        Assert.True(b.CaptureSurface(path));
        var (w, h, px) = DecodePng(File.ReadAllBytes(path));
        Directory.Delete(Path.GetDirectoryName(path)!, true);

        Assert.Equal((8, 4), (w, h));
        Assert.Equal(Red, Pixel(px, 8, 1, 3));
        Assert.Equal(Blue, Pixel(px, 8, 6, 0));
    }

    [Fact]
    public void A_first_rasterised_frame_without_a_clear_can_be_read()
    {
        using var b = new HeadlessBackend(rasterize: false, surfaceWidth: 8, surfaceHeight: 4);
        b.Open("test", out _);
        // This frame is not rasterised, which makes the next one the first to need a surface.
        b.BeginFrame(Red);
        b.EndFrame();
        // only the frame that is shot is drawn, and it covers every pixel itself
        b.Rasterize = true;
        b.BeginFrame(Rgba.Transparent);
        b.DrawRect(new RectF(0, 0, 8, 4), Blue);
        b.EndFrame();
        var px = b.ReadSurface()!;
        // The whole surface must be there, 8 x 4 pixels of 4 bytes, though no earlier frame was
        // rasterised.
        Assert.Equal(8 * 4 * 4, px.Length);
        Assert.Equal(Blue, Pixel(px, 8, 7, 3));
    }

    [Fact]
    public void Without_rasterising_nothing_can_be_read_but_calls_still_count()
    {
        using var b = new HeadlessBackend(rasterize: false);
        b.Open("test", out _);
        b.BeginFrame(Red);
        b.DrawRect(new RectF(0, 0, 10, 10), Blue);
        b.EndFrame();
        Assert.Null(b.ReadSurface());
        Assert.Equal(1, b.DrawCalls(DrawKind.Rect));
    }

    // Reads back what our encoder writes: one IDAT, filter 0 on every row.
    private static (int W, int H, byte[] Rgba) DecodePng(byte[] png)
    {
        // Starts after the 8-byte PNG signature.
        int pos = 8, w = 0, h = 0;
        var idat = new MemoryStream();
        while (pos < png.Length)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(png, pos + 4, 4);
            var data = png.AsSpan(pos + 8, len);
            if (type == "IHDR")
            {
                w = BinaryPrimitives.ReadInt32BigEndian(data);
                h = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
            }
            else if (type == "IDAT") idat.Write(data);
            // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte CRC, so the next
            // one begins 12 + len further on. The CRC is not compared.
            pos += 12 + len;
        }
        // Writing left the position at the end; without the rewind the decompressor would find no
        // data.
        idat.Position = 0;
        var raw = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(raw);
        var bytes = raw.ToArray();
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            // Each row is one filter byte followed by w * 4 pixel bytes, so at width 8 rows begin
            // 33 bytes apart. Filter 0 means the bytes are stored as they are; another filter
            // would need undoing, so it fails here.
            Assert.Equal(0, bytes[y * (w * 4 + 1)]);
            Array.Copy(bytes, y * (w * 4 + 1) + 1, rgba, y * w * 4, w * 4);
        }
        return (w, h, rgba);
    }

    [Fact]
    public void Taps_set_by_hand_reach_the_input_as_one_press_and_release()
    {
        using var b = Opened();
        var input = new Input();
        // One tap holds both halves: the first poll delivers the press and the second the release.
        // Each poll gets its own BeginFeed and EndFeed, as the pressed and released flags are per
        // feed.
        b.TapPointer(new Vector2(10, 20));
        b.TapKey(KeyCode.Escape);
        input.BeginFeed();
        b.PollInput(input);
        input.EndFeed();
        Assert.True(input.PointerPressedThisFrame && input.GetKeyDown(KeyCode.Escape));
        Assert.Equal(new Vector2(10, 20), input.PointerPosition);
        input.BeginFeed();
        b.PollInput(input);
        input.EndFeed();
        Assert.True(input.PointerReleasedThisFrame && input.GetKeyUp(KeyCode.Escape));
    }
}
