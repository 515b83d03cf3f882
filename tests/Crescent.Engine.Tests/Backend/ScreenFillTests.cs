using System.Numerics;
using Crescent.Engine.Backend;

namespace Crescent.Engine.Tests.Backend;

// Whole-surface fills laid one over another reach the software surface as one fill: the picture stays what the
// fills drawn in turn give (a clip over the whole surface keeps them apart, so it draws the reference).
public class ScreenFillTests
{
    private const int W = 32, H = 24;
    private static readonly RectF Whole = new(0, 0, W, H);

    // a picture under the fills with every channel varied, none of it covering the surface
    private static void Scene(HeadlessBackend b)
    {
        for (int i = 0; i < 8; i++)
            b.DrawRect(new RectF(i * 4, 0, 4, H - i), new Rgba((byte)(i * 36), (byte)(255 - i * 30), (byte)(i * 20 + 40), (byte)(255 - i * 16)));
    }

    private static byte[] Draw(bool apart, Action<HeadlessBackend> frame)
    {
        using var b = new HeadlessBackend(surfaceWidth: W, surfaceHeight: H);
        Assert.True(b.Open("test", out _));
        b.BeginFrame(new Rgba(12, 200, 90));
        Scene(b);
        if (apart) b.BeginClip(Whole);
        frame(b);
        if (apart) b.EndClip();
        b.EndFrame();
        return b.ReadSurface()!;
    }

    private static int MaxDifference(byte[] a, byte[] b)
    {
        int max = 0;
        for (int i = 0; i < a.Length; i++) max = Math.Max(max, Math.Abs(a[i] - b[i]));
        return max;
    }

    public static TheoryData<Rgba[]> Fills => new()
    {
        // the scene's dimming under a window's, as a briefing over the map draws them
        { [new Rgba(0, 0, 0, 128), new Rgba(10, 5, 20, 153)] },
        { [new Rgba(0, 0, 0, 128), new Rgba(0, 0, 0, 128)] },
        { [new Rgba(255, 240, 200, 60), new Rgba(10, 5, 20, 200), new Rgba(90, 10, 10, 30)] },
        // an opaque fill hides what is under it, an empty one changes nothing
        { [new Rgba(10, 5, 20, 153), new Rgba(40, 90, 160)] },
        { [new Rgba(40, 90, 160), new Rgba(10, 5, 20, 153)] },
        { [new Rgba(10, 5, 20, 153), new Rgba(200, 0, 0, 0)] },
        { [new Rgba(200, 0, 0, 0)] },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void Fills_laid_over_each_other_give_the_picture_of_the_fills_in_turn(Rgba[] fills)
    {
        void Frame(HeadlessBackend b)
        {
            for (int i = 0; i < fills.Length; i++)
            {
                // a fill may be larger than the surface; draws wholly off the surface between fills show nothing
                b.DrawRect(i % 2 == 0 ? Whole : new RectF(-10, -10, W + 20, H + 20), fills[i]);
                b.DrawRect(new RectF(-20, 4, 10, 10), Rgba.White);
                b.DrawText("OFF", new Vector2(4, -40), 12, Rgba.White);
            }
        }
        Assert.InRange(MaxDifference(Draw(apart: true, Frame), Draw(apart: false, Frame)), 0, 1);
    }

    public static TheoryData<string> Between => new() { "rect", "texture", "text", "clip", "circle", "blur", "target" };

    [Theory]
    [MemberData(nameof(Between))]
    public void A_draw_that_shows_or_a_change_of_target_between_two_fills_keeps_them_apart(string between)
    {
        void Frame(HeadlessBackend b)
        {
            var tex = b.CreateTexture(1, 1, [255, 255, 255, 255]);
            b.DrawRect(Whole, new Rgba(0, 0, 0, 128));
            switch (between)
            {
                case "rect": b.DrawRect(new RectF(-4, -4, 8, 8), Rgba.White); break;
                case "texture": b.DrawTexture(tex, new RectF(0, 0, 1, 1), new RectF(30, 20, 8, 8), Vector2.Zero, 0, Rgba.White); break;
                // text that starts left of the surface and runs into it
                case "text": b.DrawText("WIDE TEXT", new Vector2(-30, 4), 12, Rgba.White); break;
                case "clip":
                    b.BeginClip(new RectF(0, 0, 8, 8));
                    b.DrawRect(Whole, Rgba.White);
                    b.EndClip();
                    break;
                case "circle": b.DrawCircle(new Vector2(16, 12), 5, Rgba.White); break;
                case "blur": b.BlurSurface(0.5f); break;
                // a draw into a texture between them must not take the waiting fill with it
                case "target":
                    var target = b.CreateRenderTexture(4, 4);
                    b.BeginTextureDraw(target);
                    b.DrawRect(new RectF(0, 0, 4, 4), Rgba.White);
                    b.EndTextureDraw();
                    break;
            }
            b.DrawRect(Whole, new Rgba(10, 5, 20, 153));
        }
        // the draw between lies under the second fill and over the first, exactly as drawn in turn
        Assert.Equal(Draw(apart: true, Frame), Draw(apart: false, Frame));
    }
}
