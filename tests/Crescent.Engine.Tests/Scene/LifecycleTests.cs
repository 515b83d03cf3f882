/*
 * Pins the order of a behaviour's lifecycle calls and the moment at which destroyed objects really
 * go. Most tests attach a Probe, advance the TestEngine by whole frames and compare the shared log
 * with the exact expected sequence. Delay tests fix the frame length, so that a number of seconds
 * maps to a known number of frames.
 */
using Crescent.Engine.Scene;

namespace Crescent.Engine.Tests.Scene;

public class LifecycleTests
{
    [Fact]
    public void CallsRunAwakeEnableStartThenUpdateAndLateUpdateEachFrame()
    {
        using var engine = new TestEngine();
        var log = new List<string>();
        var obj = new SceneObject("A");
        Probe.On(obj, log);
        // Awake and OnEnable have already run inside AddComponent, before any frame; Start waits
        // for the first frame.
        Assert.Equal(["A.Awake", "A.OnEnable"], log);

        engine.Frames(2);

        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate", "A.Update", "A.LateUpdate"], log);
    }

    [Fact]
    public void DisabledBehaviourAwakesButStartsOnlyWhenEnabled()
    {
        using var engine = new TestEngine();
        var log = new List<string>();
        var obj = new SceneObject("A");
        // Enabled is cleared before the probe is attached, because attaching an enabled one would
        // call OnEnable at once.
        var probe = new Probe { Log = log, Enabled = false };
        obj.AddComponent(probe);
        engine.Frames(1);
        Assert.Equal(["A.Awake"], log);

        probe.Enabled = true;
        engine.Frames(1);
        probe.Enabled = false;
        engine.Frames(1);

        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate", "A.OnDisable"], log);
    }

    [Fact]
    public void ObjectCreatedInactiveAwakesWhenFirstActivated()
    {
        using var engine = new TestEngine();
        var log = new List<string>();
        var parent = new SceneObject("P");
        parent.SetActive(false);
        var child = new SceneObject("C");
        child.Transform.SetParent(parent.Transform);
        Probe.On(child, log);
        engine.Frames(1);
        Assert.Empty(log);

        parent.SetActive(true);

        Assert.Equal(["C.Awake", "C.OnEnable"], log);
    }

    [Fact]
    public void DestroyWaitsForFrameEndAndDelayInScaledTime()
    {
        using var engine = new TestEngine(fixedDelta: 0.1f);
        var log = new List<string>();
        var now = new SceneObject("Now");
        var later = new SceneObject("Later");
        var child = new SceneObject("Child");
        child.Transform.SetParent(later.Transform);
        Probe.On(child, log);

        EngineObject.Destroy(now);
        // The clock gains 0.1 a frame, so 0.25 is not reached at 0.1 or 0.2 but is at 0.3, in the
        // third frame.
        EngineObject.Destroy(later, 0.25f);
        // Destroy only marks the object; it stays alive until the frame ends.
        Assert.True(EngineObject.IsAlive(now));

        engine.Frames(1);
        Assert.True(now.IsDestroyed);
        Assert.Null(SceneManager.Find("Now"));
        Assert.True(later.Alive);

        engine.Frames(1);
        Assert.True(later.Alive);
        engine.Frames(1);

        Assert.False(SceneObject.IsAlive(later));
        Assert.False(SceneObject.IsAlive(child));
        Assert.Null(SceneManager.Find("Later"));
        Assert.Equal(0, SceneManager.GetActiveScene().RootCount);
        // The child has no Destroy call of its own: it goes with its parent, and is disabled
        // before it is destroyed.
        Assert.Equal(["Child.OnDisable", "Child.OnDestroy"], log[^2..]);
    }

    [Fact]
    public void ScaledDelayIsLongerInFramesAtHalfTimeScale()
    {
        using var engine = new TestEngine(fixedDelta: 0.1f);
        // Each frame now adds 0.1 × 0.5 = 0.05 of scaled time, so a delay of 0.2 takes four frames
        // instead of two.
        engine.Context.Clock.TimeScale = 0.5f;
        var obj = new SceneObject("X");
        EngineObject.Destroy(obj, 0.2f);

        engine.Frames(3);
        Assert.True(obj.Alive);
        engine.Frames(1);
        Assert.False(obj.Alive);
    }

    [Fact]
    public void BehaviourDestroyingItselfInUpdateStopsGettingCalls()
    {
        using var engine = new TestEngine();
        var obj = new SceneObject("S");
        var self = obj.AddComponent<SelfDestroyer>();

        engine.Frames(3);

        // Removal at the end of the first frame leaves no second Update in the two frames that
        // follow.
        Assert.Equal(1, self.Updates);
        Assert.True(obj.IsDestroyed);
    }

    private sealed class SelfDestroyer : Behaviour
    {
        public int Updates;

        protected override void Update()
        {
            Updates++;
            Destroy(SceneObject);
        }
    }
}
