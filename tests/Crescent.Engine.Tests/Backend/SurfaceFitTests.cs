/*
 * Checks the arithmetic that fits a 720 by 1280 portrait surface into a window and picks the
 * window's size from the screen's. Compute gives one scale for both axes plus the offsets that
 * centre the surface, and ToWindow and ToSurface apply them in opposite directions. The cases are
 * plain numbers, so no window is opened.
 */
using System.Numerics;
using Crescent.Engine.Backend;

namespace Crescent.Engine.Tests.Backend;

public class SurfaceFitTests
{
    [Theory]
    [InlineData(720, 1280, 1f, 0f, 0f)]
    [InlineData(360, 640, 0.5f, 0f, 0f)]
    [InlineData(1440, 1280, 1f, 360f, 0f)] // wide window: bars left and right
    [InlineData(720, 1680, 1f, 0f, 200f)] // tall window: bars above and below
    public void The_surface_keeps_its_aspect_and_is_centred(int ww, int wh, float scale, float ox, float oy)
    {
        var fit = SurfaceFit.Compute(ww, wh, 720, 1280);
        Assert.Equal(scale, fit.Scale, 4);
        Assert.Equal(ox, fit.OffsetX, 3);
        Assert.Equal(oy, fit.OffsetY, 3);
    }

    [Theory]
    [InlineData(669, 1190)]
    [InlineData(1000, 700)]
    [InlineData(300, 2000)]
    public void Window_points_map_back_to_the_same_surface_points(int ww, int wh)
    {
        // At 1000 by 700 the height limits the scale to 700 / 1280 = 0.547, and the side offset of
        // about 303 must cancel out on the way back.
        var fit = SurfaceFit.Compute(ww, wh, 720, 1280);
        foreach (var p in new[] { Vector2.Zero, new Vector2(600, 1150), new Vector2(720, 1280) })
        {
            var back = fit.ToSurface(fit.ToWindow(p));
            Assert.Equal(p.X, back.X, 3);
            Assert.Equal(p.Y, back.Y, 3);
        }
        var corner = fit.ToWindow(new Vector2(720, 1280));
        Assert.True(corner.X <= ww + 0.01f && corner.Y <= wh + 0.01f);
    }

    /// <summary>
    /// The height is 85 % of the screen's and the width follows the aspect: 1080 gives 918 and 516.
    /// On the slim screen 95 % of the width leads instead: 400 gives 380, then 676.
    /// </summary>
    [Theory]
    [InlineData(1280, 1400, 669, 1190)]
    [InlineData(1920, 1080, 516, 918)]
    [InlineData(400, 1400, 380, 676)] // a slim screen limits the width instead
    [InlineData(0, 0, 612, 1088)] // unknown screen: a modest portrait window
    public void The_window_takes_most_of_the_screen_height_in_portrait(int sw, int sh, int w, int h)
    {
        Assert.Equal((w, h), SurfaceFit.WindowSize(sw, sh, 720, 1280));
    }
}
