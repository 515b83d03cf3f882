using Crescent.Engine.Backend;

namespace Crescent.Engine.Raylib;

// What a frame costs the software rasteriser is mostly the pixels it writes: each draw adds the area it covers
// (a quad's whole rectangle, a label's line of glyph cells), clears and copies add the screen. Pixels left out by
// a clip still count, so the figure is an upper bound of the fill.
public sealed partial class RaylibBackend
{
    private double _filled;

    /// <summary>Frames drawn through the surface (read back or blurred) since the window opened.</summary>
    public long SurfaceFrames { get; private set; }

    /// <summary>Pixels the last finished frame wrote, in whole screens of its size.</summary>
    public double LastFrameScreensFilled { get; private set; }

    private void CountFill(double pixels) => _filled += pixels;

    // a turned quad counts its whole area; one that is not counts its part on the surface
    private void CountFill(RectF dest, float rotation)
    {
        if (rotation == 0) CountFill(new RectF(MathF.Min(dest.X, dest.Right), MathF.Min(dest.Y, dest.Bottom), MathF.Abs(dest.Width), MathF.Abs(dest.Height)));
        else CountFill(MathF.Abs(dest.Width * dest.Height));
    }

    private void CountFill(RectF r)
    {
        float x0 = MathF.Max(0, r.X), y0 = MathF.Max(0, r.Y);
        float x1 = MathF.Min(SurfaceWidth, r.Right), y1 = MathF.Min(SurfaceHeight, r.Bottom);
        if (x1 > x0 && y1 > y0) _filled += (x1 - x0) * (double)(y1 - y0);
    }

    // a label fills about half its size per character, one line of the size high
    private void CountText(int characters, float size) => CountFill(characters * size * 0.5 * size);

    private void EndFrameCount()
    {
        if (!_toWindow) SurfaceFrames++;
        LastFrameScreensFilled = _filled / Math.Max(1.0, SurfaceWidth * (double)SurfaceHeight);
        _filled = 0;
    }
}
