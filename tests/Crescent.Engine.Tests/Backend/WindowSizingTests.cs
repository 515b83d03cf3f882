using Crescent.Engine.Backend;

namespace Crescent.Engine.Tests.Backend;

public class WindowSizingTests
{
    [Theory]
    [InlineData(1920, 1200, 1280, 800)]
    [InlineData(1920, 1080, 1152, 720)]
    [InlineData(2560, 1440, 1536, 960)]
    [InlineData(1280, 800, 1024, 640)]   // two thirds would be below the minimum
    [InlineData(1000, 1400, 1000, 625)]  // a narrow monitor: the window keeps within it
    [InlineData(800, 600, 800, 500)]     // smaller than the minimum: within the monitor wins
    [InlineData(0, 0, 1280, 800)]        // unknown monitor
    public void The_first_window_is_sixteen_by_ten_two_thirds_of_the_monitor_high_and_fits(int mw, int mh, int w, int h)
    {
        Assert.Equal((w, h), WindowSizing.FirstWindow(mw, mh));
    }
}
