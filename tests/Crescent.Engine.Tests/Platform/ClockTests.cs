/*
 * Drives Clock by hand, one Advance call per frame, and checks which source sets the frame's
 * length. FixedDelta comes first, then WallSeconds, then the length passed to Advance.
 */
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
        // The cap comes before the scale, so scaled time may step by twice the maximum.
        Assert.Equal(clock.MaximumDeltaTime * 2f, clock.DeltaTime);
        Assert.Equal(5.0, clock.RealtimeSinceStartup, 6);

        clock.FixedDelta = 0.5f;
        clock.Advance(0f);
        Assert.Equal(0.5f, clock.UnscaledDeltaTime);
        Assert.Equal(2, clock.FrameCount);
    }

    [Fact]
    public void AWallClockSetsTheFrameLengthWhateverTheBackendReportsButAFixedDeltaWins()
    {
        double wall = 100;
        var clock = new Clock { WallSeconds = () => wall, TimeScale = 2f };
        clock.Advance(1f / 60f);
        for (int i = 0; i < 1000; i++)
        {
            // A thousand steps of 1 ms add 1 s; counting the passed 1/60 each time would give
            // nearly 17 s.
            wall += 0.001;
            clock.Advance(1f / 60f);
        }
        // the first frame has no earlier wall reading and takes the backend's length
        Assert.Equal(1.0 + 1.0 / 60, clock.UnscaledTimeAsDouble, 4);
        Assert.Equal(2 * (1.0 + 1.0 / 60), clock.TimeAsDouble, 4);

        // A jump of the wall clock is capped like any measured stall, although the backend reports
        // a normal frame.
        wall += 10;
        clock.Advance(1f / 60f);
        Assert.Equal(clock.MaximumDeltaTime, clock.UnscaledDeltaTime);

        clock.FixedDelta = 0.5f;
        wall += 0.001;
        clock.Advance(0f);
        Assert.Equal(0.5f, clock.UnscaledDeltaTime);
    }

    [Fact]
    public void ManySmallFixedFramesAddUpToWholeSeconds()
    {
        var clock = new Clock { FixedDelta = 1f / 60f };
        // 36,000 frames make 600 s. Summing them in single precision would drift away from that.
        for (int i = 0; i < 60 * 600; i++) clock.Advance(0f);

        Assert.True(clock.Reached(600));
        Assert.Equal(600.0, clock.TimeAsDouble, 3);
    }
}
