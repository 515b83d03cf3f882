using Crescent.Engine.Platform;

namespace Crescent.Engine.Tests.Platform;

public class ClockTests
{
    [Fact]
    public void MeasuredStallsAreCappedButRealTimeAndFixedDeltasAreNot()
    {
        var clock = new Clock { TimeScale = 2f };
        clock.Advance(5f);

        Assert.Equal(clock.MaximumDeltaTime, clock.UnscaledDeltaTime);
        Assert.Equal(clock.MaximumDeltaTime * 2f, clock.DeltaTime);
        Assert.Equal(5.0, clock.RealtimeSinceStartup, 6);

        clock.FixedDelta = 0.5f;
        clock.Advance(0f);
        Assert.Equal(0.5f, clock.UnscaledDeltaTime);
        Assert.Equal(2, clock.FrameCount);
    }

    [Fact]
    public void ManySmallFixedFramesAddUpToWholeSeconds()
    {
        var clock = new Clock { FixedDelta = 1f / 60f };
        for (int i = 0; i < 60 * 600; i++) clock.Advance(0f);

        Assert.True(clock.Reached(600));
        Assert.Equal(600.0, clock.TimeAsDouble, 3);
    }
}
