/*
 * Runs the lists demo for 300 frames and counts colours in its screenshot. Box turns each panel's
 * place on the design canvas into pixels, and Count passes that box on to Screenshot.CountNear.
 * The thresholds are loose, so they prove that a part is drawn, not its exact look.
 */
using Crescent.Engine.Backend;

namespace Crescent.Desktop.Tests.Tools;

[Collection("Window")]
public class ListsDemoWindowTests
{
    private static readonly Rgba RowEven = new(69, 46, 117);
    private static readonly Rgba FirstFace = new(237, 158, 115);
    private static readonly Rgba PlayerBubble = new(158, 107, 51);
    private static readonly Rgba[] Faces =
        [FirstFace, new(140, 199, 153), new(148, 168, 237), new(230, 204, 115), new(217, 140, 191), new(128, 209, 219)];

    /// <summary>A design-canvas box (centre and size, 2600 x 1300 fitted to the window) in screenshot pixels.</summary>
    private static (int X0, int Y0, int X1, int Y1) Box(Screenshot png, float cx, float cy, float w, float h)
    {
        // The smaller ratio makes the whole canvas fit. At 1280 by 800 it is about 0.492, and the
        // rows' box becomes x 39 to 393, y 183 to 675.
        float k = MathF.Min(png.Width / 2600f, png.Height / 1300f);
        // Canvas y grows upwards from the centre and screenshot y downwards, hence the minus.
        float x = png.Width / 2f + cx * k, y = png.Height / 2f - cy * k;
        return ((int)(x - w * k / 2), (int)(y - h * k / 2), (int)(x + w * k / 2), (int)(y + h * k / 2));
    }

    private static int Count(Screenshot png, (int X0, int Y0, int X1, int Y1) b, Rgba color, int tolerance) =>
        png.CountNear(b.X0, b.Y0, b.X1, b.Y1, color, tolerance);

    [WindowFact]
    public void Lists_demo_draws_its_rows_chat_portraits_and_queue_inside_the_window()
    {
        using var dir = new DesktopProcess.TempDir();
        var shot = dir.File("lists.png");
        var r = DesktopProcess.Run(["tool", "demo", "lists", "--frames", "300", "--screenshot", shot]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        var png = Screenshot.Load(shot);
        var rows = Box(png, -860, -60, 720, 1000);
        int rowArea = (rows.X1 - rows.X0) * (rows.Y1 - rows.Y0);
        Assert.True(Count(png, rows, RowEven, 6) > rowArea / 5, "the rows fill their panel");
        // This box starts 40 canvas units below the rows' panel, where unclipped rows would spill.
        Assert.True(Count(png, Box(png, -860, -700, 720, 200), RowEven, 6) < rowArea / 200, "the rows are clipped to their panel");
        Assert.True(Count(png, Box(png, 0, -60, 820, 1000), PlayerBubble, 12) > 200, "the player's line is in the chat");
        Assert.True(Count(png, Box(png, 860, 250, 720, 360), FirstFace, 12) > 200, "the portrait strip shows its first client");
        var queue = Box(png, 860, -300, 720, 360);
        // The face colours differ by more than twice the tolerance, so no pixel is counted twice.
        Assert.True(Faces.Sum(f => Count(png, queue, f, 12)) > 400, "the queue shows its clients");
    }
}
