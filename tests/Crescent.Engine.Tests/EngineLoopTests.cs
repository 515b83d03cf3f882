/*
 * Checks how the engine loop runs its hooks: which ones take part in a frame, what a throwing hook
 * does to the rest, and how a minimised window reaches behaviours as a pause. The loop tests write
 * to a shared log from inside the hooks, so the order of entries is the order of execution. The
 * pause test drives whole frames through a headless context instead.
 */
namespace Crescent.Engine.Tests;

public class EngineLoopTests
{
    [Fact]
    public void A_hook_registered_while_a_stage_runs_does_not_break_the_frame()
    {
        var loop = new EngineLoop(new TestBackend());
        var log = new List<string>();
        loop.OnUpdate(() =>
        {
            log.Add("update");
            // Only the first update finds a single entry, so the late hook is registered once; it
            // already runs in that same frame.
            if (log.Count == 1) loop.OnUpdate(() => log.Add("late hook"));
        });
        loop.RunFrame();
        loop.RunFrame();
        Assert.Equal(["update", "late hook", "update", "late hook"], log);
    }

    [Fact]
    public void A_throwing_hook_is_reported_and_the_rest_of_the_frame_still_runs()
    {
        var backend = new TestBackend();
        using var ctx = EngineContext.CreateHeadless(backend);
        var errors = new List<Exception>();
        // With a sink set, the exception goes there and the loop carries on with the next hook.
        ctx.ExceptionSink = errors.Add;
        var log = new List<string>();
        ctx.Loop.OnTick(() => throw new InvalidOperationException("broken system"));
        ctx.Loop.OnTick(() => log.Add("tick"));
        ctx.Loop.OnDraw(_ => throw new InvalidOperationException("broken draw"));
        ctx.Loop.OnEndOfFrame(() => log.Add("end of frame"));
        ctx.RunFrames(2);
        Assert.Equal(["tick", "end of frame", "tick", "end of frame"], log);
        Assert.Equal(["broken system", "broken draw", "broken system", "broken draw"], errors.Select(e => e.Message));
        // The backend's begin and end must stay paired even though a draw hook threw between them.
        Assert.Equal(["begin", "end", "begin", "end"], backend.Events);
    }

    [Fact]
    public void Without_a_sink_a_throwing_hook_leaves_the_frame()
    {
        var loop = new EngineLoop(new TestBackend());
        loop.OnTick(() => throw new InvalidOperationException("broken"));
        Assert.Throws<InvalidOperationException>(loop.RunFrame);
    }
}

public class MinimizePauseTests
{
    private sealed class PauseProbe : Crescent.Engine.Scene.Behaviour
    {
        public readonly List<bool> Heard = new();
        protected override void OnApplicationPause(bool paused) => Heard.Add(paused);
    }

    [Fact]
    public void Minimising_the_window_pauses_and_restoring_resumes_once_each()
    {
        var backend = new Crescent.Engine.Backend.HeadlessBackend(rasterize: false);
        backend.Open("t", out _);
        using var ctx = EngineContext.CreateHeadless(backend);
        var probe = new Crescent.Engine.Scene.SceneObject("probe").AddComponent<PauseProbe>();
        // Two frames in the normal state come first, to show that starting up sends no pause
        // message.
        ctx.RunFrames(2);
        backend.IsMinimized = true;
        ctx.RunFrames(3);
        backend.IsMinimized = false;
        ctx.RunFrames(3);
        // Three frames pass in each state, yet only the change is reported: one true, then one
        // false.
        Assert.Equal([true, false], probe.Heard);
    }
}
