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
            if (log.Count == 1) loop.OnUpdate(() => log.Add("late hook"));
        });
        loop.RunFrame();
        loop.RunFrame();
        Assert.Equal(["update", "late hook", "update", "late hook"], log);
    }
}
