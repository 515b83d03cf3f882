/*
 * Exercises tween sequences against a tween manager that moves only when the fixture is asked for
 * a frame. Alpha builds a canvas group at alpha 0 with a tween to 1 whose completion writes its
 * name to _log, and the sequence callbacks write "seq" to the same list. The tests chain such
 * tweens, step frames of chosen length, then compare the alphas with the order of the log. Timing
 * matters: a tween lands on its end in one frame and counts as done only in a later one, so a
 * level costs a frame more than its duration suggests.
 */
using Crescent.Engine.Ui;
using Kit.Utilites;

public sealed class TweenSequenceTests : IDisposable
{
    private readonly TweenFixture _f = new();
    private readonly List<string> _log = new();
    private TweenMgr Mgr => _f.Mgr;

    public void Dispose() => _f.Dispose();

    private (CanvasGroup Group, TweenCGAlphaComponent Tween) Alpha(string name, float duration = 0.5f)
    {
        var g = Targets.Group(0f);
        var t = Mgr.CGAlpha(g, 0f, 1f, duration, false).OnComplete(null, () => _log.Add(name));
        return (g, t);
    }

    [Fact]
    public void Empty_sequence_completes_at_the_end_of_its_first_pass()
    {
        Mgr.Sequence(null, () => _log.Add("seq"));
        Assert.Empty(_log);
        // A zero-length frame is enough, because there is no member to wait for. The further
        // frames below show that the callback is not repeated.
        _f.Frame(0f);
        Assert.Equal(["seq"], _log);
        _f.Frames(3, 0.1f);
        Assert.Equal(["seq"], _log);
        Assert.Equal(0, Mgr.seqs.Count);
    }

    [Fact]
    public void Levels_run_one_after_another_and_joined_tweens_run_together()
    {
        var a = Alpha("A");
        var b = Alpha("B");
        var c = Alpha("C", 0.25f);
        // AddTween opens a new level and JoinTween puts its tween in the level opened last, so
        // this gives two levels: A, then B with C.
        Mgr.Sequence(null, () => _log.Add("seq")).AddTween(a.Tween).AddTween(b.Tween).JoinTween(c.Tween);

        _f.Frame(0.25f);
        Assert.Equal((0.5f, 0f, 0f), (a.Group.Alpha, b.Group.Alpha, c.Group.Alpha));
        _f.Frame(0.25f);
        _f.Frame(0.25f);
        // A lands on its end, then passes it: only then are B and C let go
        Assert.Equal(["A"], _log);
        Assert.Equal((0f, 0f), (b.Group.Alpha, c.Group.Alpha));
        // Fourth frame: B and C each get their first 0.25 s, which is half of B's 0.5 s and the
        // whole of C's 0.25 s.
        _f.Frame(0.25f);
        Assert.Equal((0.5f, 1f), (b.Group.Alpha, c.Group.Alpha));
        // C is done before B because it is shorter, and the sequence reports only after the slower
        // member of its last level.
        _f.Frames(3, 0.25f);
        Assert.Equal(["A", "C", "B", "seq"], _log);
        Assert.False(Mgr.IsTweenExists(a.Tween.id));
    }

    [Fact]
    public void Ping_pong_sequence_replays_its_levels_backwards_with_members_reversed()
    {
        var a = Alpha("A", 0.25f);
        var b = Alpha("B", 0.25f);
        var seq = Mgr.Sequence(null, () => _log.Add("seq")).AddTween(a.Tween).AddTween(b.Tween).SetLoop(LoopType.PingPong, 2);
        var trace = new List<(float, float)>();
        for (int i = 0; i < 12; i++)
        {
            _f.Frame(0.25f);
            trace.Add((a.Group.Alpha, b.Group.Alpha));
        }
        // Index 3 is the fourth frame: A lands in the first and is done in the second, B lands in
        // the third and is done in the fourth.
        Assert.Equal((1f, 1f), trace[3]);
        // second pass: B first, back to 0, then A back to 0
        int bBack = trace.FindIndex(4, p => p.Item2 == 0f);
        // The search starts at 4 because B is also 0 in the early frames. A failed search gives
        // -1, which the check below rejects for both values.
        int aBack = trace.FindIndex(4, p => p.Item1 == 0f);
        Assert.True(bBack > 3 && aBack > bBack, string.Join(" ", trace));
        // a member's own callback is armed once, so the second pass calls none
        Assert.Equal(["A", "B", "seq"], _log);
        // The pass counter starts from zero, so two passes leave it at 1.
        Assert.Equal(1, seq.loopCur);
    }

    [Fact]
    public void Killing_a_member_ends_the_whole_sequence_without_any_callback()
    {
        var a = Alpha("A");
        var b = Alpha("B");
        var c = Alpha("C");
        Mgr.Sequence(null, () => _log.Add("seq")).AddTween(a.Tween).AddTween(b.Tween).JoinTween(c.Tween);
        _f.Frame(0.25f);
        // B still waits in the second level here, yet killing it also removes the running A and
        // the waiting C. A stays at 0.5, where its one frame of 0.25 s left it.
        Mgr.Kill(b.Tween.id);
        _f.Frames(10, 0.25f);
        Assert.Empty(_log);
        Assert.Equal(0.5f, a.Group.Alpha);
        Assert.Equal(0, Mgr.cgAlphas.Count);
        Assert.Equal(0, Mgr.seqs.Count);
    }

    [Fact]
    public void Delay_of_a_later_level_starts_counting_only_when_the_level_before_is_done()
    {
        var a = Alpha("A", 0.25f);
        var b = Alpha("B", 0.25f);
        b.Tween.SetDelay(0.5f);
        Mgr.Sequence().AddTween(a.Tween).AddTween(b.Tween);
        // B is visited before A within the kind, so it sees A finished one frame after A passes its end
        _f.Frames(2, 0.25f);
        Assert.True(a.Tween.IsComplete());
        // Two frames add up to 0.5 s, so a delay counted from the start would already be used up.
        Assert.Equal(0f, b.Tween.tmDelayCur);
        _f.Frame(0.25f);
        Assert.Equal(0.25f, b.Tween.tmDelayCur);
    }

    [Fact]
    public void Endless_tween_is_refused_with_an_error_and_the_sequence_goes_on()
    {
        var a = Alpha("A", 0.25f);
        var forever = Alpha("forever");
        forever.Tween.SetLoop(LoopType.Restart, -1);
        // The capture must be open before the chain is built, since the error is logged inside
        // JoinTween and not in a later frame.
        using var capture = EngineLog.Capture();
        var seq = Mgr.Sequence(null, () => _log.Add("seq")).AddTween(a.Tween).JoinTween(forever.Tween);
        Assert.Equal([$"can't add infinitie tween to sequence id={seq.id}"], capture.Texts(EngineLogType.Error));
        Assert.Null(forever.Tween.seq);
        _f.Frames(4, 0.25f);
        Assert.Equal(["A", "seq"], _log);
        // The refused tween stays with the manager, outside the sequence.
        Assert.True(Mgr.IsTweenExists(forever.Tween.id));
    }
}
