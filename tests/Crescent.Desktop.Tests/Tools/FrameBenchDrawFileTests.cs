/*
 * Checks that a recorded frame survives the trip through the draw file and is counted alike by
 * every renderer. The first test builds a recording by hand, writes it with FrameBench.WriteDraws
 * to memory and compares what DrawFile.Read returns field by field. The second spoils such a file
 * and expects the reader to throw. The third records real frames in a window, then compares the
 * screens filled as counted by the backend, by FrameBench.BareFrame and by BareScene.
 */
using System.Numerics;
using Crescent.Bare;
using Crescent.Desktop.Tools;
using Crescent.Engine.Backend;
using Crescent.Engine.Raylib;

namespace Crescent.Desktop.Tests.Tools;

/// <summary>The frame bench's draw file, as the game writes it and the plain bare program reads it.</summary>
[Collection("Window")]
public class FrameBenchDrawFileTests
{
    /// <summary>
    /// The arguments are id, width and height. Gone is given no pixels in the test below, so it
    /// plays a texture that can no longer be read.
    /// </summary>
    private static readonly TextureId Cards = new(7, 2, 1), Target = new(9, 1, 1), Gone = new(11, 4, 4);

    /// <summary>
    /// Holds draws of many kinds, with mostly different numbers in each field so that swapped or
    /// dropped fields show up in the comparison. Add a draw here when a kind or a field is added to
    /// the file.
    /// </summary>
    private static DrawRecording EveryKind()
    {
        var rec = new DrawRecording { Clear = new Rgba(12, 34, 56) };
        rec.Add(new RecordedDraw(RecordedKind.Rect, new RectF(1, 2, 3, 4), new Rgba(1, 2, 3, 4)));
        rec.Add(new RecordedDraw(RecordedKind.RoundedRect, new RectF(5, 6, 70, 80), Rgba.White) { Size = 9 });
        rec.Add(new RecordedDraw(RecordedKind.Outline, new RectF(10, 11, 12, 13), Rgba.Black) { Size = 2 });
        rec.Add(new RecordedDraw(RecordedKind.Line, default, Rgba.White) { A = new Vector2(1, 1), B = new Vector2(30, 40), Size = 3 });
        rec.Add(new RecordedDraw(RecordedKind.Circle, default, Rgba.White) { A = new Vector2(50, 60), Size = 7 });
        rec.Add(new RecordedDraw(RecordedKind.Triangle, default, Rgba.White) { A = new Vector2(1, 2), B = new Vector2(3, 4), C = new Vector2(5, 7) });
        rec.Add(new RecordedDraw(RecordedKind.Clip, new RectF(0, 0, 100, 50), Rgba.White));
        rec.Add(new RecordedDraw(RecordedKind.Texture, new RectF(20, 30, 40, 50), new Rgba(200, 100, 50, 25))
            { Texture = Cards, Source = new RectF(0, 0, 2, 1), Origin = new Vector2(20, 25), Rotation = 12.5f });
        rec.Add(new RecordedDraw(RecordedKind.EndClip, default, Rgba.White));
        // The negative source height is part of the data and has to come back with its sign.
        rec.Add(new RecordedDraw(RecordedKind.Texture, new RectF(0, 0, 8, 8), Rgba.White) { Texture = Target, Source = new RectF(0, 1, 1, -1) });
        rec.Add(new RecordedDraw(RecordedKind.Texture, new RectF(0, 0, 4, 4), Rgba.White) { Texture = Gone, Source = new RectF(0, 0, 4, 4) });
        // Letters beyond ASCII catch a writer and a reader that disagree on the text's encoding or
        // length.
        rec.Add(new RecordedDraw(RecordedKind.Text, default, new Rgba(9, 8, 7)) { A = new Vector2(3, 4), Size = 24, Text = "Ход 12 345 — ok" });
        rec.Add(new RecordedDraw(RecordedKind.Text, default, Rgba.White) { A = new Vector2(5, 6), Size = 10, Text = "" });
        return rec;
    }

    [Fact]
    public void The_plain_bare_reads_back_every_field_the_game_wrote()
    {
        var rec = EveryKind();
        // 0x416 and 0x202F do not fit in one byte, so codepoints cut short in the file would fail
        // the comparison.
        var font = new FrameBench.DrawFileFont("/fonts/Some Font.ttf", 48, [32, 65, 0x416, 0x202F]);
        var pixels = new Dictionary<int, byte[]> { [Cards.Value] = [1, 2, 3, 4, 5, 6, 7, 8], [Target.Value] = [9, 10, 11, 12] };
        using var stream = new MemoryStream();
        FrameBench.WriteDraws(stream, rec, font, (t, s) =>
        {
            // a texture the backend no longer holds writes nothing and is left out
            if (!pixels.TryGetValue(t.Value, out var p)) return false;
            s.Write(p);
            return true;
        }, t => t == Target);

        // Writing left the position at the end; the reader starts from wherever the stream stands.
        stream.Position = 0;
        var read = new List<(int Id, int W, int H, bool Clamp, byte[] Pixels)>();
        var file = DrawFile.Read(stream, (id, w, h, clamp, s) =>
        {
            // The callback has to take exactly its texture's bytes, 8 for the 2 by 1 Cards and 4
            // for the 1 by 1 Target, because the rest of the file follows in the same stream.
            var p = new byte[w * h * 4];
            s.ReadExactly(p);
            read.Add((id, w, h, clamp, p));
        });

        // The reader must use up the whole file; bytes left over would mean the two sides disagree
        // on the layout.
        Assert.Equal(stream.Length, stream.Position);
        Assert.Equal((font.Path, font.Size), (file.FontPath, file.FontSize));
        Assert.Equal(font.Codepoints, file.Codepoints);
        Assert.Equal((12, 34, 56, 255), (file.Clear.R, file.Clear.G, file.Clear.B, file.Clear.A));
        // Gone is missing here, and only Target has the clamp flag, as the last argument of
        // WriteDraws decided.
        Assert.Equal(new[] { (Cards.Value, 2, 1, false), (Target.Value, 1, 1, true) }, read.Select(t => (t.Id, t.W, t.H, t.Clamp)));
        Assert.Equal(pixels[Cards.Value], read[0].Pixels);
        Assert.Equal(pixels[Target.Value], read[1].Pixels);
        // The draw that uses Gone stays in the list although its pixels were left out, so all 13
        // draws come back.
        Assert.Equal(rec.Draws.Count, file.Draws.Count);
        for (int i = 0; i < rec.Draws.Count; i++)
        {
            var (w, r) = (rec.Draws[i], file.Draws[i]);
            // Kinds are compared by number, so both sides have to give a kind the same value.
            Assert.Equal((byte)w.Kind, (byte)r.Kind);
            Assert.Equal((w.Dest.X, w.Dest.Y, w.Dest.Width, w.Dest.Height), (r.Dest.X, r.Dest.Y, r.Dest.Width, r.Dest.Height));
            Assert.Equal((w.Color.R, w.Color.G, w.Color.B, w.Color.A), (r.Color.R, r.Color.G, r.Color.B, r.Color.A));
            Assert.Equal((w.Texture.Value, w.Texture.Width, w.Texture.Height), (r.Texture, r.TextureWidth, r.TextureHeight));
            Assert.Equal((w.Source.X, w.Source.Y, w.Source.Width, w.Source.Height), (r.Source.X, r.Source.Y, r.Source.Width, r.Source.Height));
            Assert.Equal((w.Origin, w.Rotation, w.Size, w.A, w.B, w.C, w.Text), (r.Origin, r.Rotation, r.Size, r.A, r.B, r.C, r.Text));
        }
    }

    [Fact]
    public void A_draw_file_of_another_version_or_cut_short_is_refused()
    {
        using var stream = new MemoryStream();
        // With no font and with each texture refused, the file holds little more than its header
        // and the draws.
        FrameBench.WriteDraws(stream, EveryKind(), new FrameBench.DrawFileFont("", 0, []), (_, _) => false, _ => false);
        var bytes = stream.ToArray();
        static void Skip(int id, int w, int h, bool clamp, Stream s) => s.ReadExactly(new byte[w * h * 4]);

        var other = (byte[])bytes.Clone();
        // The first byte carries the version, so lowering it by one is enough to make the reader
        // refuse the file.
        other[0] = (byte)(FrameBench.DrawsVersion - 1);
        Assert.Throws<InvalidDataException>(() => DrawFile.Read(new MemoryStream(other), Skip));
        Assert.Throws<EndOfStreamException>(() => DrawFile.Read(new MemoryStream(bytes[..^5]), Skip));
    }

    [WindowFact]
    public void A_recorded_frame_keeps_the_games_clear_and_the_bare_fills_what_the_game_filled()
    {
        using var b = new RaylibBackend(new RaylibOptions { NoAudio = true, Size = (1280, 800) });
        Assert.True(b.Open("test", out var error), error);
        var tex = b.CreateTexture(2, 1, [30, 200, 60, 255, 200, 30, 60, 128]);
        var clear = new Rgba(20, 16, 40);

        (DrawRecording Rec, double Filled) Frame(Rgba frameClear)
        {
            var rec = new DrawRecording();
            // Set before BeginFrame, so that the frame's clear colour is recorded along with its
            // draws.
            b.Recording = rec;
            b.BeginFrame(frameClear);
            b.DrawRect(new RectF(-10, 100, 300, 50), Rgba.White);
            b.DrawRoundedRect(new RectF(100, 500, 200, 100), 30, Rgba.White);
            b.DrawRectOutline(new RectF(10, 10, 100, 100), 3, Rgba.White);
            b.DrawLine(new Vector2(0, 0), new Vector2(300, 400), 4, Rgba.White);
            b.DrawCircle(new Vector2(600, 300), 40, Rgba.White);
            b.DrawTriangle(new Vector2(700, 420), new Vector2(700, 320), new Vector2(600, 420), Rgba.White);
            b.BeginClip(new RectF(0, 0, 640, 400));
            // Lies wholly outside the 640 by 400 clip, while the next texture is turned by 30
            // degrees at the clip's corner. Both counts have to treat clipped and rotated draws
            // alike.
            b.DrawTexture(tex, new RectF(0, 0, 2, 1), new RectF(1200, 700, 200, 100), new Vector2(50, 50), 0, Rgba.White);
            b.DrawTexture(tex, new RectF(0, 0, 2, 1), new RectF(640, 400, 100, 140), new Vector2(50, 70), 30, Rgba.White);
            b.EndClip();
            b.DrawText("Ход 12 345", new Vector2(300, 560), 48, Rgba.White);
            // a dimming of the whole window, held back and drawn as one
            b.DrawRect(new RectF(0, 0, 1280, 800), new Rgba(0, 0, 0, 100));
            b.EndFrame();
            b.Recording = null;
            // Read before another frame begins, since the value is for the last frame only.
            return (rec, b.LastFrameScreensFilled);
        }

        var cleared = Frame(clear);
        var backdrop = Frame(Rgba.Transparent);
        Assert.Equal(clear, cleared.Rec.Clear);
        Assert.Equal(Rgba.Transparent, backdrop.Rec.Clear);
        // Both frames make the same draws, so the difference is the clear alone: one full screen
        // for an opaque colour, nothing for a transparent one.
        Assert.Equal(1.0, cleared.Filled - backdrop.Filled, 6);

        // the bare scene in the game's process begins its frame as the recorded one began
        foreach (var (rec, filled) in new[] { cleared, backdrop })
        {
            // BareFrame returns the action that draws the frame, hence the second pair of
            // parentheses.
            FrameBench.BareFrame(b, rec, null)();
            Assert.Equal(filled, b.LastFrameScreensFilled, 6);
        }

        // the plain bare counts the frame it reads as the window counted it, and draws it with the game's textures and font
        string path = Path.Combine(Path.GetTempPath(), $"crescent-draw-file-test-{Environment.ProcessId}.draws");
        try
        {
            foreach (var (rec, filled) in new[] { cleared, backdrop })
            {
                FrameBench.WriteDraws(path, b, rec);
                using var scene = BareScene.Load(path);
                // The size has to match the window opened above, or the two counts would measure
                // against different screens.
                Assert.Equal(filled, BareScene.ScreensFilled(scene.File, 1280, 800), 6);
                Assert.Equal(rec.Clear.A, scene.File.Clear.A);
                // Two draws share one texture, so it counts once.
                Assert.Equal((1, 0), (scene.TextureCount, scene.MissingTextureDraws));
                // Compared with the backend's own font, so the test also holds on a machine where
                // none was found.
                Assert.Equal(b.FontPath != null, scene.HasFont);
                // Nothing is compared after this call; it only has to finish without throwing.
                scene.DrawFrame();
            }
        }
        finally
        {
            File.Delete(path);
        }
    }
}
