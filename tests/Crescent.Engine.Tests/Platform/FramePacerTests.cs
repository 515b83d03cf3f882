using Crescent.Engine.Platform;

namespace Crescent.Engine.Tests.Platform;

public class FramePacerTests
{
    /// <summary>Microsecond time that moves by the frame's work, by sleeps that wake late, and a little per read.</summary>
    private sealed class FakeTime
    {
        private readonly Random _random = new(5);
        public long Now;
        public int MaxLateUs;
        public int Sleeps;
        public long Read() => Now += 5;
        public void Sleep(int ms)
        {
            Sleeps++;
            Now += ms * 1000L + _random.Next(MaxLateUs + 1);
        }
        public void Work(int us) => Now += us;
    }

    [Theory]
    [InlineData(0, 2000, 11500)]     // sleeps that wake on time
    [InlineData(3000, 2000, 11500)]  // a loaded machine: sleeps wake up to 3 ms late
    [InlineData(6000, 500, 11900)]   // later than the margin can cover: the next frame makes up for it
    public void FramesUnderTheBudgetRunAtTheTargetRate(int maxLateUs, int minWorkUs, int maxWorkUs)
    {
        var time = new FakeTime { MaxLateUs = maxLateUs };
        var pacer = new FramePacer(60, time.Read, 1_000_000, time.Sleep);
        var random = new Random(9);
        long start = time.Now;
        const int frames = 600;
        double shortest = double.MaxValue;
        for (int i = 0; i < frames; i++)
        {
            time.Work(random.Next(minWorkUs, maxWorkUs));
            pacer.EndFrame();
            if (i > 0) shortest = Math.Min(shortest, pacer.LastFrameSeconds);
        }
        double fps = frames / ((time.Now - start) / 1e6);
        Assert.InRange(fps, 59.5, 60.5);
        // making up a late wake-up shortens a frame, but never down to nothing
        Assert.True(shortest > 0.010, $"shortest frame {shortest * 1000:F2} ms");
        Assert.True(time.Sleeps >= frames / 2, "the wait sleeps, it does not only spin");
    }

    [Fact]
    public void AnOverrunStartsANewScheduleInsteadOfRushingFrames()
    {
        var time = new FakeTime();
        var pacer = new FramePacer(60, time.Read, 1_000_000, time.Sleep);
        for (int i = 0; i < 5; i++) { time.Work(4000); pacer.EndFrame(); }
        time.Work(100_000);
        pacer.EndFrame();
        Assert.InRange(pacer.LastFrameSeconds, 0.100, 0.106);
        for (int i = 0; i < 5; i++)
        {
            time.Work(4000);
            pacer.EndFrame();
            Assert.InRange(pacer.LastFrameSeconds, 1 / 60.0 - 0.0002, 1 / 60.0 + 0.0002);
        }
    }

    [Fact]
    public void NoTargetWaitsForNothingAndStillMeasuresFrames()
    {
        var time = new FakeTime();
        var pacer = new FramePacer(0, time.Read, 1_000_000, time.Sleep);
        time.Work(3000);
        pacer.EndFrame();
        Assert.Equal(0, time.Sleeps);
        Assert.InRange(pacer.LastFrameSeconds, 0.003, 0.0031);
    }

    [Fact]
    public void WorkRestartedBetweenFramesLeavesTheCallersTimeOutOfTheFrameButNotOutOfTheSchedule()
    {
        var time = new FakeTime();
        var pacer = new FramePacer(60, time.Read, 1_000_000, time.Sleep);
        for (int i = 0; i < 3; i++) { time.Work(4000); pacer.EndFrame(); }
        long start = time.Now;
        // the caller's own 5 ms between two frames, then a frame of 4 ms
        time.Work(5000);
        pacer.RestartWork();
        time.Work(4000);
        pacer.EndFrame();
        Assert.InRange(pacer.WorkSeconds, 0.004, 0.0041);
        // the frame still ends on its deadline, and the game's clock steps by the whole period
        Assert.InRange((time.Now - start) / 1e6, 1 / 60.0 - 0.0002, 1 / 60.0 + 0.0002);
        Assert.InRange(pacer.LastFrameSeconds, 1 / 60.0 - 0.0002, 1 / 60.0 + 0.0002);
        // the next frame counts from its own start again
        time.Work(3000);
        pacer.EndFrame();
        Assert.InRange(pacer.WorkSeconds, 0.003, 0.0031);
    }
    [Theory]
    [InlineData(0, 0)]        // sleeps that wake on time, a poll that costs nothing
    [InlineData(1500, 200)]   // a loaded machine, a poll of 0.2 ms
    public void WorkBetweenSleepsRunsAboutEveryMillisecondOfTheWaitAndKeepsTheRate(int maxLateUs, int workUs)
    {
        var time = new FakeTime { MaxLateUs = maxLateUs };
        var pacer = new FramePacer(60, time.Read, 1_000_000, time.Sleep);
        var calls = new List<long>();
        pacer.WhileWaiting = () =>
        {
            calls.Add(time.Now);
            time.Work(workUs);
        };
        long start = time.Now;
        const int frames = 300;
        int withCalls = 0;
        long widest = 0;
        for (int i = 0; i < frames; i++)
        {
            time.Work(4000);
            calls.Clear();
            pacer.EndFrame();
            if (calls.Count >= 5) withCalls++;
            for (int k = 1; k < calls.Count; k++) widest = Math.Max(widest, calls[k] - calls[k - 1]);
        }
        Assert.InRange(frames / ((time.Now - start) / 1e6), 59.5, 60.5);
        // a frame of 4 ms waits about 12 ms: the work runs through it, never more than a sleep and a poll apart
        Assert.True(withCalls > frames * 9 / 10, $"only {withCalls} of {frames} waits ran the work five times or more");
        Assert.True(widest <= 1000 + maxLateUs + workUs + 100, $"{widest} us between two calls");
    }
}
