/*
 * Covers helper components that run a position, scale or rotation tween for as long as their
 * object is enabled. Enabling starts the tween, or first a start wait if one is set, and disabling
 * ends whichever is in progress. Help builds such an object, and the tests then step the fixture's
 * frames and read the transform and the manager.
 */
using System.Numerics;
using Crescent.Engine.Scene;
using Kit.Utilites;

public sealed class TweenHelpTests : IDisposable
{
    private readonly TweenFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The object is switched off before the component is added, so that the manager and the fields
    /// written by setup are in place when activation starts the helper.
    /// </summary>
    private T Help<T>(Action<T> setup) where T : TweenBaseHelp, new()
    {
        var go = new SceneObject("deco");
        go.SetActive(false);
        var help = go.AddComponent<T>();
        help.tweenMgr = _f.Mgr;
        setup(help);
        go.SetActive(true);
        return help;
    }

    [Fact]
    public void Position_helper_waits_its_start_delay_then_ping_pongs_with_a_delay_before_each_run()
    {
        var help = Help<TweenPosHelp>(h =>
        {
            h.from = new Vector3(0, 0, 0);
            h.to = new Vector3(10, 0, 0);
            h.time = 1f;
            h.startDelay = 1f;
            h.delay = 0.5f;
            h.loop = true;
        });
        var tr = help.Transform;
        // A position that is neither from nor to shows that the helper leaves the transform alone
        // during the start wait. It jumps to from when the full second is over.
        tr.LocalPosition = new Vector3(-5, 0, 0);
        _f.Frames(3, 0.25f);
        Assert.Equal(-5f, tr.LocalPosition.X);
        _f.Frame(0.25f);
        Assert.Equal(0f, tr.LocalPosition.X);
        Assert.NotEqual(0u, help.tween);
        // the frame that ends a delay already moves by its whole delta
        _f.Frame(0.25f);
        // The frame that ended the start wait already counted 0.25 s of the 0.5 s delay. This one
        // completes the delay and also moves 0.25 s of the 1 s run: 10 * 0.25 = 2.5.
        Assert.Equal(2.5f, tr.LocalPosition.X);
        _f.Frames(3, 0.25f);
        Assert.Equal(10f, tr.LocalPosition.X);
        _f.Frame(0.25f);
        Assert.Equal(10f, tr.LocalPosition.X);
        _f.Frame(0.25f);
        // The way back is held at 10 for one frame by its own delay, then loses 2.5 in the next.
        Assert.Equal(7.5f, tr.LocalPosition.X);
        Assert.True(_f.Mgr.IsTweenExists(help.tween));
    }

    [Fact]
    public void Disabling_during_the_start_wait_means_no_tween_is_ever_made()
    {
        var help = Help<TweenScaleHelp>(h =>
        {
            h.to = new Vector3(2, 2, 2);
            h.startDelay = 1f;
        });
        _f.Frame(0.5f);
        help.SceneObject.SetActive(false);
        _f.Frames(8, 0.5f);
        Assert.Equal(0, _f.Mgr.scales.Count);
        // An empty list alone would also fit a tween that had run and been removed. The untouched
        // scale rules that out.
        Assert.Equal(Vector3.One, help.Transform.LocalScale);
    }

    [Fact]
    public void Disabling_kills_the_loop_and_enabling_starts_again_from_the_start_value()
    {
        var help = Help<TweenRotateHelp>(h =>
        {
            h.to = new Vector3(0, 0, 360);
            h.loop = true;
            h.loopType = LoopType.Restart;
        });
        var first = help.tween;
        _f.Frames(2, 0.25f);
        // 180 and -180 degrees are the same rotation, so the sign is dropped.
        Assert.Equal(180f, MathF.Abs(help.Transform.EulerAngles.Z), 0.01f);
        help.SceneObject.SetActive(false);
        Assert.False(_f.Mgr.IsTweenExists(first));
        help.SceneObject.SetActive(true);
        // Enabling makes a tween with a new id at once, with no frame in between, so an id kept
        // from before the disabling is stale.
        Assert.NotEqual(first, help.tween);
        Assert.True(_f.Mgr.IsTweenExists(help.tween));
    }

    [Fact]
    public void Scale_helper_starts_at_full_size_for_both_ends()
    {
        var h = new SceneObject("s").AddComponent<TweenScaleHelp>();
        // Both ends default to one, not to the zero vector, so a helper with only one end set
        // scales from or to full size.
        Assert.Equal((Vector3.One, Vector3.One), (h.from, h.to));
    }
}
