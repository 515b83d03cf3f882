/*
 * Checks when routines resume, how they nest and what ends them. Host owns the routines in most
 * tests, while some start directly on the context's Routines and so have no owner. A routine body
 * runs up to its first yield inside the start call; after that, frames of the TestEngine drive it,
 * and the tests count frames or read a log to find where it resumed.
 */
using System.Collections;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Tests.Scene;

public class RoutineTests
{
    private sealed class Host : Behaviour
    {
        /// <summary>
        /// Null when a test does not care about the update calls; they are then not recorded.
        /// </summary>
        public List<string>? Log;
        protected override void Update() => Log?.Add("Update");
        protected override void LateUpdate() => Log?.Add("LateUpdate");
    }

    private static Host MakeHost(List<string>? log = null) => new SceneObject("Host").AddComponent(new Host { Log = log });

    /// <summary>
    /// Scaled time per frame is delta × scale. For 0.25 at 0.1 and scale 0.5, each frame adds 0.05,
    /// giving frame 5. A wait that is an exact multiple, such as 0.3 at 0.1, ends on the frame that
    /// reaches it, and a wait of 0 still takes one frame.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.25f, 1f, 3)]
    [InlineData(0.1f, 0.3f, 1f, 3)]
    [InlineData(0.1f, 0.25f, 0.5f, 5)]
    [InlineData(0.5f, 0f, 1f, 1)]
    [InlineData(0.02f, 1f, 1f, 50)]
    public void WaitForSecondsResumesInTheFirstFrameItsScaledTimeHasPassed(float delta, float seconds, float scale, int expectedFrame)
    {
        using var engine = new TestEngine(fixedDelta: delta);
        engine.Context.Clock.TimeScale = scale;
        long resumedAt = -1;
        IEnumerator Body()
        {
            yield return new WaitForSeconds(seconds);
            resumedAt = engine.Context.Clock.FrameCount;
        }
        MakeHost().StartRoutine(Body());

        // Stopping one frame short proves the routine is not early; the next frame proves it is
        // not late.
        engine.Frames(expectedFrame - 1);
        Assert.Equal(-1, resumedAt);
        engine.Frames(1);
        Assert.Equal(expectedFrame, resumedAt);
    }

    [Fact]
    public void EndOfFrameResumesAfterDrawingAndOneFrameWaitsBetweenUpdateAndLateUpdate()
    {
        using var engine = new TestEngine();
        // The behaviour and the routine write into the backend's own event list, so drawing
        // ("begin", "end") and script calls fall into one sequence.
        var log = engine.Backend.Events;
        var host = MakeHost(log);
        IEnumerator EveryStage()
        {
            log.Add("started");
            yield return null;
            log.Add("next frame");
            yield return WaitForEndOfFrame.Instance;
            log.Add("end of frame");
            // Yielded at the end of a frame, this waits for the end of the next one and does not
            // resume at once. A new object works just as the shared Instance does.
            yield return new WaitForEndOfFrame();
            log.Add("end of next frame");
        }
        host.StartRoutine(EveryStage());

        engine.Frames(3);

        Assert.Equal([
            "started",
            "Update", "next frame", "LateUpdate", "begin", "end", "end of frame",
            "Update", "LateUpdate", "begin", "end", "end of next frame",
            "Update", "LateUpdate", "begin", "end",
        ], log);
    }

    [Fact]
    public void NestedRoutinesAndWaitUntilRunInOrder()
    {
        using var engine = new TestEngine();
        var log = new List<string>();
        var host = MakeHost();
        bool gate = false;
        IEnumerator Inner(string tag)
        {
            log.Add(tag + " in");
            yield return null;
            log.Add(tag + " out");
        }
        IEnumerator Outer()
        {
            // A bare IEnumerator is run as a nested routine, with the same result as yielding one
            // started on the host.
            yield return Inner("direct");
            yield return host.StartRoutine(Inner("started"));
            yield return new WaitUntil(() => gate);
            log.Add("gate");
        }
        var routine = host.StartRoutine(Outer())!;

        engine.Frames(3);
        // Three frames let both inner routines finish, but the closed gate holds the outer one
        // back.
        Assert.Equal(["direct in", "direct out", "started in", "started out"], log);
        gate = true;
        engine.Frames(1);
        Assert.Equal("gate", log[^1]);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void DeactivatingOrDestroyingTheOwnerStopsItsRoutines()
    {
        using var engine = new TestEngine();
        int ticks = 0;
        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        var host = MakeHost();
        var routine = host.StartRoutine(Forever())!;
        var free = engine.Context.Routines.Start(Forever());
        engine.Frames(2);
        // Each of the two routines ticks once when started and once in each of two frames: 2 × 3 =
        // 6.
        Assert.Equal(6, ticks);

        host.SceneObject.SetActive(false);
        engine.Frames(1);

        Assert.True(routine.IsDone);
        Assert.False(free.IsDone);
        // Only the ownerless routine ticked in this frame, 6 + 1 = 7.
        Assert.Equal(7, ticks);
        // An inactive host starts nothing and returns null.
        Assert.Null(host.StartRoutine(Forever()));
        host.SceneObject.SetActive(true);
        var again = host.StartRoutine(Forever())!;
        EngineObject.Destroy(host.SceneObject);
        engine.Frames(1);
        Assert.True(again.IsDone);
        // Its loop has no end and no owner that could stop it, so it is stopped by hand.
        free.Stop();
    }

    [Fact]
    public void ARoutineThatThrowsIsReportedAndEnded()
    {
        using var engine = new TestEngine();
        IEnumerator Faulty()
        {
            // Yielding first moves the exception into a frame, out of the StartRoutine call.
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var routine = MakeHost().StartRoutine(Faulty())!;

        engine.Frames(2);

        Assert.True(routine.IsDone);
        Assert.Equal("boom", Assert.Single(engine.Errors).Message);
        engine.Errors.Clear();
    }

    [Fact]
    public void RealSecondsRunOnWhileScaledTimeIsStopped()
    {
        using var engine = new TestEngine(fixedDelta: 0.1f);
        // Scaled time stands still, so the 0.2 scaled wait cannot end, while ten frames of 0.1
        // give the real one 1 second.
        engine.Context.Clock.TimeScale = 0f;
        var done = new List<string>();
        IEnumerator Wait(RoutineWait wait, string tag)
        {
            yield return wait;
            done.Add(tag);
        }
        var host = MakeHost();
        host.StartRoutine(Wait(new WaitForSeconds(0.2f), "scaled"));
        host.StartRoutine(Wait(new WaitForRealSeconds(0.2f), "real"));

        engine.Frames(10);

        Assert.Equal(["real"], done);
    }

    [Fact]
    public void RoutineYieldingAnOperationResumesWhenItIsDone()
    {
        using var engine = new TestEngine();
        SceneManager.Register("MainScene", _ => new SceneObject("Main"));
        SceneObject? seen = null;
        long frame = 0;
        IEnumerator Load()
        {
            yield return SceneManager.LoadSceneAsync("MainScene", LoadSceneMode.Additive);
            seen = SceneManager.Find("Main");
            frame = engine.Context.Clock.FrameCount;
        }
        engine.Context.Routines.Start(Load());

        engine.Frames(2);

        Assert.NotNull(seen);
        // The load finishes in frame 1 and the routine resumes in that same frame, not in the
        // second one run above.
        Assert.Equal(1, frame);
    }
}
