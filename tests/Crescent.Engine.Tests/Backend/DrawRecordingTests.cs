/*
 * Records draws of several kinds, replays them into a backend that notes each call, and compares
 * order, rectangles, text and textures. Replay takes a function that maps each recorded texture,
 * so a recording can be drawn with other texture ids than those it was made with.
 */
using System.Numerics;
using Crescent.Engine.Backend;

namespace Crescent.Engine.Tests.Backend;

public class DrawRecordingTests
{
    [Fact]
    public void A_replay_draws_every_recorded_call_in_order_with_its_textures_mapped()
    {
        var rec = new DrawRecording();
        var tex = new TextureId(7, 4, 4);
        rec.Add(new RecordedDraw(RecordedKind.Rect, new RectF(0, 0, 10, 10), Rgba.Black));
        rec.Add(new RecordedDraw(RecordedKind.Clip, new RectF(1, 1, 5, 5), Rgba.White));
        rec.Add(new RecordedDraw(RecordedKind.Texture, new RectF(2, 2, 8, 8), Rgba.White) { Texture = tex, Source = new RectF(0, 0, 4, 4) });
        rec.Add(new RecordedDraw(RecordedKind.Text, default, Rgba.White) { Text = "A", A = new Vector2(3, 4), Size = 12 });
        rec.Add(new RecordedDraw(RecordedKind.EndClip, default, Rgba.White));
        rec.Add(new RecordedDraw(RecordedKind.Texture, new RectF(0, 0, 1, 1), Rgba.White) { Texture = tex });
        // Two draws use the texture, but it is listed once.
        Assert.Equal([tex], rec.Textures);

        var backend = new RecordingBackend();
        rec.Replay(backend, t => new TextureId(t.Value + 100, t.Width, t.Height));
        Assert.Equal(["rect", "clip", "tex", "text", "endclip", "tex"], backend.Calls.Select(c => c.Kind));
        // The recorded id 7 goes through the mapping: 7 + 100.
        Assert.Equal(107, backend.Calls[2].Texture);
        Assert.Equal(new RectF(2, 2, 8, 8), backend.Calls[2].Rect);
        Assert.Equal("A", backend.Calls[3].Text);
        Assert.Empty(backend.Clips);
    }
}
