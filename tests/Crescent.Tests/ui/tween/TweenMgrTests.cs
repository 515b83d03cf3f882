/*
 * Checks the life of tweens started through TweenMgr: ids, delays, loops, callbacks, reuse,
 * killing and removal, and then what each kind writes to its target. A call on Mgr only adds or
 * reuses a record; the values move when the fixture runs a frame with a chosen delta, so expected
 * values follow from counting frames. A finished record stays listed for a short while, and
 * several tests depend on that gap between finishing and removal. Each test gets a new fixture, so
 * its ids start at 1 again.
 */
using Crescent.Engine.Ui;
using Crescent.Engine.Scene;
using System.Numerics;
using Kit.Utilites;

// the per-frame allocation check once counted 7 KB on a loaded machine while the parallel classes ran: it runs alone
[Collection(GlobalStateCollection.Name)] // counts the process's allocations
public sealed class TweenMgrTests : IDisposable
{
    private readonly TweenFixture _f = new();
    private TweenMgr Mgr => _f.Mgr;

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Ids_come_from_one_counter_starting_at_1_shared_with_sequences()
    {
        var wait = Mgr.Wait(1f, null, null);
        var seq = Mgr.Sequence();
        var alpha = Mgr.CGAlpha(Targets.Group(), 0, 1, 1f, false);
        Assert.Equal([1u, 2u, 3u], new[] { wait.id, seq.id, alpha.id });
        // Twenty seconds finish the wait and the alpha tween, yet the next id is 4: ids are not
        // handed out again.
        _f.Frames(200, 0.1f);
        Assert.Equal(4u, Mgr.Wait(1f, null, null).id);
    }

    /// <summary>
    /// Four frames of 0.25 on a tween of 0.5: halfway, then the end with its callback, then a frame
    /// in which the id stops existing, then the record leaves the list.
    /// </summary>
    [Fact]
    public void Landing_exactly_on_the_duration_writes_the_end_and_calls_back_that_frame_and_removes_a_frame_later()
    {
        var g = Targets.Group();
        int calls = 0;
        var t = Mgr.CGAlpha(g, 0f, 1f, 0.5f, false).OnComplete(null, () => calls++);
        _f.Frame(0.25f);
        Assert.Equal(0.5f, g.Alpha, 0.0001f);
        _f.Frame(0.25f);
        Assert.Equal(1f, g.Alpha);
        Assert.Equal(1, calls);
        Assert.True(Mgr.IsTweenExists(t.id));
        // The finished record writes its end once more in the next frame, so this 0.3 is
        // overwritten, but the callback does not run again.
        g.Alpha = 0.3f;
        _f.Frame(0.25f);
        Assert.Equal(1f, g.Alpha);
        Assert.Equal(1, calls);
        Assert.False(Mgr.IsTweenExists(t.id));
        Assert.Equal(1, Mgr.cgAlphas.Count);
        _f.Frame(0.25f);
        Assert.Equal(0, Mgr.cgAlphas.Count);
    }

    /// <summary>
    /// A frame with no delta is enough to complete a zero wait, but not to remove it. The record
    /// goes only once frames with a positive delta have run, and the callback still counts one.
    /// </summary>
    [Fact]
    public void Zero_wait_calls_back_in_a_zero_delta_frame_and_leaves_after_a_positive_one()
    {
        var guard = new SceneObject("guard");
        int calls = 0;
        Mgr.Wait(0f, guard, () => calls++);
        _f.Frame(0f);
        Assert.Equal(1, calls);
        _f.Frame(0f);
        Assert.Equal(1, Mgr.waits.Count);
        _f.Frame(0.1f);
        _f.Frame(0.1f);
        Assert.Equal(0, Mgr.waits.Count);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// The one-second tween writes its start value, 0.3, and stays at time 0. The zero-duration one
    /// has nothing left to run and jumps to its end.
    /// </summary>
    [Fact]
    public void Zero_delta_moves_nothing_forward_but_zero_duration_tweens_end()
    {
        var a = Targets.Group();
        var b = Targets.Group();
        var ta = Mgr.CGAlpha(a, 0.3f, 1f, 1f, false);
        Mgr.CGAlpha(b, 0f, 0.25f, 0f, false);
        _f.Frames(3, 0f);
        Assert.Equal(0.3f, a.Alpha);
        Assert.Equal(0f, ta.tmMoveCur);
        Assert.Equal(0.25f, b.Alpha);
    }

    /// <summary>
    /// Each direction counts as one run, so two runs of 1 s take eight frames of 0.25, end at the
    /// start position and call back once, after the second run.
    /// </summary>
    [Fact]
    public void Ping_pong_of_two_runs_goes_there_and_back_and_calls_back_once_at_the_start()
    {
        var tr = TweenFixture.NewTransform();
        var a = new Vector3(0, 0, 0);
        var b = new Vector3(10, 0, 0);
        var seen = new List<float>();
        int calls = 0;
        Mgr.Move(tr, a, b, 1f, false).SetLoop(LoopType.PingPong, 2).OnComplete(null, () => calls++);
        for (int i = 0; i < 8; i++)
        {
            _f.Frame(0.25f);
            seen.Add(tr.LocalPosition.X);
        }
        Assert.Equal([2.5f, 5f, 7.5f, 10f, 7.5f, 5f, 2.5f, 0f], seen);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Restart_loops_wait_their_delay_before_every_run()
    {
        var g = Targets.Group();
        var alphas = new List<float>();
        int doneAt = 0;
        // Declared outside the loop so that the callback records the frame in which it runs.
        int frame = 0;
        Mgr.CGAlpha(g, 0f, 1f, 0.5f, false).SetDelay(0.5f).SetLoop(LoopType.Restart, 3).OnComplete(null, () => doneAt = frame);
        // Shows that a delayed alpha tween writes nothing while it waits: 0.1 survives the first
        // frame.
        g.Alpha = 0.1f;
        for (frame = 1; frame <= 12; frame++)
        {
            _f.Frame(0.25f);
            alphas.Add(g.Alpha);
        }
        // each run: one frame of pure delay, the frame the delay ends moves on, then the end
        Assert.Equal([0.1f, 0.5f, 1f, 1f, 0.5f, 1f, 1f, 0.5f, 1f, 1f, 1f, 1f], alphas);
        // A run takes three frames, not four, because the frame that ends the delay also moves by
        // 0.25. Three runs make nine, and frames 10 to 12 show that no fourth follows.
        Assert.Equal(9, doneAt);
    }

    /// <summary>
    /// The id stops existing as soon as Kill returns, while the record leaves the list in a later
    /// frame. Alpha stays at the 0.25 of the one frame that ran, and an unknown id such as 999 is
    /// ignored.
    /// </summary>
    [Fact]
    public void Kill_stops_where_the_tween_is_and_never_calls_back()
    {
        var g = Targets.Group();
        int calls = 0;
        var t = Mgr.CGAlpha(g, 0f, 1f, 1f, false).OnComplete(null, () => calls++);
        _f.Frame(0.25f);
        Mgr.Kill(t.id);
        Mgr.Kill(999);
        Assert.False(Mgr.IsTweenExists(t.id));
        _f.Frames(10, 0.25f);
        Assert.Equal(0.25f, g.Alpha);
        Assert.Equal(0, calls);
        Assert.Equal(0, Mgr.cgAlphas.Count);
    }

    /// <summary>
    /// Ids start at 1, so 0 belongs to no tween, and the id after the newest is not taken yet.
    /// </summary>
    [Fact]
    public void Kill_of_an_unknown_id_changes_nothing()
    {
        var t = Mgr.Wait(1f, null, null);
        Mgr.Kill(0);
        Mgr.Kill(t.id + 1);
        Assert.True(Mgr.IsTweenExists(t.id));
        Assert.False(t.kill);
    }

    /// <summary>
    /// The last argument asks for reuse. With true, a second call on the same target returns the
    /// same record under its old id; with false, a second record is added even though one is
    /// running.
    /// </summary>
    [Fact]
    public void Reuse_on_the_same_target_keeps_the_first_id_and_without_it_tweens_run_side_by_side()
    {
        var g = Targets.Group();
        var first = Mgr.CGAlpha(g, 0f, 1f, 1f, true);
        var again = Mgr.CGAlpha(g, 1f, 0f, 1f, true);
        Assert.Same(first, again);
        Assert.Equal(1u, again.id);
        Assert.Equal(1, Mgr.cgAlphas.Count);
        var other = Mgr.CGAlpha(g, 0f, 1f, 1f, false);
        Assert.Equal(2u, other.id);
        Assert.Equal(2, Mgr.cgAlphas.Count);
    }

    /// <summary>
    /// One frame of 0.25 finishes both tweens of 0.1, and both records are marked but still listed.
    /// Reuse then differs by kind: the alpha record is cleared and keeps its id, while the move
    /// gets a new record and id. Both then run from 1 to 0 and stand at 0.5 after half a second.
    /// </summary>
    [Fact]
    public void Finished_alpha_still_listed_is_revived_but_a_finished_move_is_not_reused()
    {
        var g = Targets.Group();
        var tr = TweenFixture.NewTransform();
        var alpha = Mgr.CGAlpha(g, 0f, 1f, 0.1f, true);
        var move = Mgr.Move(tr, Vector3.Zero, Vector3.One, 0.1f, true);
        _f.Frame(0.25f);
        Assert.True(alpha.kill && move.kill);
        var alpha2 = Mgr.CGAlpha(g, 1f, 0f, 1f, true);
        var move2 = Mgr.Move(tr, Vector3.One, Vector3.Zero, 1f, true);
        Assert.Same(alpha, alpha2);
        Assert.False(alpha2.kill);
        Assert.Equal(alpha.id, alpha2.id);
        Assert.NotEqual(move.id, move2.id);
        _f.Frame(0.5f);
        Assert.Equal(0.5f, g.Alpha, 0.0001f);
        Assert.Equal(0.5f, tr.LocalPosition.X, 0.0001f);
    }

    /// <summary>
    /// Move and RecMove write their start when called, even with a delay, and RecMove drops the z
    /// value. Scale leaves 9 in place during its delay. A delay of 0.5 ends in the second frame, at
    /// 0.75, and the step is the full 0.5 rather than the 0.25 left over.
    /// </summary>
    [Fact]
    public void Move_and_rect_move_apply_the_start_at_once_scale_waits_for_its_first_step()
    {
        var tr = TweenFixture.NewTransform();
        tr.LocalPosition = new(9, 9, 9);
        var rect = TweenFixture.NewRect();
        rect.AnchoredPosition = new(9, 9);
        var sc = TweenFixture.NewTransform();
        sc.LocalScale = new(9, 9, 9);
        Mgr.Move(tr, new(1, 2, 3), Vector3.Zero, 1f, false).SetDelay(1f);
        Mgr.RecMove(rect, new(4, 5, 6), Vector3.Zero, 1f, false).SetDelay(1f);
        Mgr.Scale(sc, Vector3.Zero, Vector3.One, 1f, false).SetDelay(0.5f);
        Assert.Equal(new Vector3(1, 2, 3), tr.LocalPosition);
        Assert.Equal(new Vector2(4, 5), rect.AnchoredPosition);
        _f.Frame(0.25f);
        Assert.Equal(new Vector3(9, 9, 9), sc.LocalScale);
        // the frame that ends the delay moves by its whole delta
        _f.Frame(0.5f);
        Assert.Equal(new Vector3(0.5f), sc.LocalScale);
    }

    /// <summary>
    /// A frame with no delta already replaces "old" with the start value. EaseOutBack rises to
    /// about 1.1, which would show 11, so the range check proves that the counter is held within
    /// its ends.
    /// </summary>
    [Fact]
    public void Counter_writes_at_its_first_step_ends_on_its_target_and_never_overshoots()
    {
        var text = Targets.Label();
        text.Content = "old";
        var t = Mgr.NumMove(text, "{0}", 0, 10, 1f, false).SetEase(Easing.Ease.EaseOutBack);
        _f.Frame(0f);
        Assert.Equal("0", text.Content);
        var shown = new List<int>();
        for (int i = 0; i < 10; i++)
        {
            _f.Frame(0.1f);
            shown.Add(int.Parse(text.Content));
            Assert.Equal(t.cur, shown[^1]);
        }
        Assert.Equal(10, shown[^1]);
        Assert.All(shown, v => Assert.InRange(v, 0, 10));
    }

    /// <summary>
    /// A format index with no argument, an unclosed brace and a stray brace are not valid format
    /// strings, and each falls back to the bare number. Equal ends and a zero duration make one
    /// frame enough.
    /// </summary>
    [Theory]
    [InlineData("{1}", "7")]
    [InlineData("x{0", "7")]
    [InlineData("}{0}", "7")]
    [InlineData("+{0} coins", "+7 coins")]
    public void Counter_template_that_does_not_fit_shows_the_plain_number(string templ, string shown)
    {
        var text = Targets.Label();
        Mgr.NumMove(text, templ, 7, 7, 0f, false);
        _f.Frame(0.1f);
        Assert.Equal(shown, text.Content);
    }

    /// <summary>
    /// Unlike the counter, alpha is not held within its ends: with EaseOutBack the group passes 0.8
    /// and the sprite passes 1. Twelve frames of 0.1 outlast the duration, so the last pair is
    /// exactly the end values.
    /// </summary>
    [Fact]
    public void Overshooting_curve_writes_alpha_past_its_end_before_settling()
    {
        var g = Targets.Group();
        var sr = Targets.Sprite(Crescent.Engine.Render.Color.White);
        var seen = new List<(float Group, float Sprite)>();
        Mgr.CGAlpha(g, 0f, 0.8f, 1f, false).SetEase(Easing.Ease.EaseOutBack);
        Mgr.SpriteAlpha(sr, 0f, 1f, 1f, false).SetEase(Easing.Ease.EaseOutBack);
        for (int i = 0; i < 12; i++)
        {
            _f.Frame(0.1f);
            seen.Add((g.Alpha, sr.Color.A));
        }
        Assert.Contains(seen, a => a.Group > 0.8f && a.Sprite > 1f);
        Assert.Equal((0.8f, 1f), seen[^1]);
    }

    [Fact]
    public void Sprite_alpha_keeps_the_colour_and_writes_only_alpha()
    {
        var sr = Targets.Sprite(new(0.2f, 0.4f, 0.6f, 1f));
        var t = Mgr.SpriteAlpha(sr, 1f, 0f, 1f, false);
        _f.Frame(0.5f);
        Assert.Equal(new Crescent.Engine.Render.Color(0.2f, 0.4f, 0.6f, 0.5f), sr.Color);
        Assert.Equal(sr.Color, t.color);
    }

    /// <summary>
    /// The wait's guard is gone before the wait is due, so its callback is skipped. The alpha tween
    /// was given no guard and calls back even though its target is gone; the group keeps the 0.5
    /// written before it was destroyed.
    /// </summary>
    [Fact]
    public void Gone_guard_skips_the_callback_and_gone_target_gets_no_writes_but_still_completes()
    {
        var guard = new SceneObject("guard");
        var g = Targets.Group();
        int guarded = 0, plain = 0;
        Mgr.Wait(0.5f, guard, () => guarded++);
        Mgr.CGAlpha(g, 0f, 1f, 0.5f, false).OnComplete(null, () => plain++);
        _f.Frame(0.25f);
        EngineObject.DestroyImmediate(guard);
        EngineObject.DestroyImmediate(g.SceneObject);
        _f.Frames(3, 0.25f);
        Assert.Equal(0, guarded);
        Assert.Equal(1, plain);
        Assert.Equal(0.5f, g.Alpha, 0.0001f);
    }

    /// <summary>
    /// Reuse inside the completion callback revives the very record that is finishing, so the code
    /// after the callback must not mark it finished again. Each round takes two frames: 0 to 1, 1
    /// to 0, then 0 to 1, which leaves alpha at 1 under the first id.
    /// </summary>
    [Fact]
    public void Restarting_the_same_target_from_its_own_callback_keeps_the_record_alive()
    {
        var g = Targets.Group();
        TweenCGAlphaComponent? t = null;
        int rounds = 0;
        void Start(float from, float to) =>
            t = Mgr.CGAlpha(g, from, to, 0.5f, true).OnComplete(null, () => { if (++rounds < 3) Start(to, from); });
        Start(0f, 1f);
        var id = t!.id;
        _f.Frames(10, 0.25f);
        Assert.Equal(3, rounds);
        Assert.Equal(id, t.id);
        Assert.Equal(1f, g.Alpha);
    }

    /// <summary>
    /// Four paused frames would have been enough to finish the tween, so 0.25 shows that no time
    /// was added.
    /// </summary>
    [Fact]
    public void Paused_tween_does_not_advance_until_resumed()
    {
        var g = Targets.Group();
        var t = Mgr.CGAlpha(g, 0f, 1f, 1f, false);
        _f.Frame(0.25f);
        t.Pause();
        _f.Frames(4, 0.25f);
        Assert.Equal(0.25f, g.Alpha);
        t.Resume();
        _f.Frame(0.25f);
        Assert.Equal(0.5f, g.Alpha);
    }

    /// <summary>
    /// Waits are processed before alpha tweens. The alpha tween made in the callback therefore
    /// takes its step in the same frame, while the new wait is left for the next one. Changing the
    /// order of the kinds would break this.
    /// </summary>
    [Fact]
    public void Tween_created_from_a_callback_runs_this_pass_only_if_its_kind_comes_later()
    {
        var g = Targets.Group();
        int waits = 0;
        Mgr.Wait(0f, null, () =>
        {
            Mgr.CGAlpha(g, 0f, 1f, 1f, false);
            Mgr.Wait(0f, null, () => waits++);
        });
        _f.Frame(0.25f);
        Assert.Equal(0.25f, g.Alpha);
        Assert.Equal(0, waits);
        _f.Frame(0.25f);
        Assert.Equal(1, waits);
    }

    /// <summary>
    /// The callback gets the three steps in between but not the last one; the end value has to be
    /// read from the record.
    /// </summary>
    [Fact]
    public void Colour_tween_hands_each_step_to_its_callback_and_ends_without_one()
    {
        var seen = new List<float>();
        var t = Mgr.ColorMove(new(0, 0, 0, 0), new(1, 1, 1, 1), 1f, true).OnUpdate(null, c => seen.Add(c.R));
        _f.Frames(6, 0.25f);
        Assert.Equal([0.25f, 0.5f, 0.75f], seen);
        Assert.Equal(1f, t.curval.A);
    }

    /// <summary>
    /// Starting at 5 of 0 to 10 puts the time at 0.5 s. One frame of 0.01 gives 5.1, which rounds
    /// up to 6. A start value outside the range, such as 11, leaves the time at 0.
    /// </summary>
    [Fact]
    public void Circle_rounds_up_and_can_start_part_way()
    {
        var ring = new SceneObject("ring", new RectTransform()).AddComponent<CircularProgress>();
        var t = Mgr.CircleMove(ring, 0, 10, 1f, false).SetCurrentVal(5);
        Assert.Equal(0.5f, t.tmMoveCur);
        _f.Frame(0.01f);
        Assert.Equal(6, ring.Progress);
        _f.Frames(6, 0.1f);
        Assert.Equal(10, ring.Progress);
        var outside = Mgr.CircleMove(ring, 0, 10, 1f, false).SetCurrentVal(11);
        Assert.Equal(0f, outside.tmMoveCur);
    }

    /// <summary>
    /// The first vertex colour is copied to all three vertices with alpha 1 - 0.25 = 0.75, so the
    /// blue and the green are lost. A mesh with no colours gets none and is not marked dynamic.
    /// </summary>
    [Fact]
    public void Vertex_alpha_spreads_the_first_colour_with_the_tweened_alpha_and_leaves_meshes_without_colours_alone()
    {
        var mesh = new SceneObject("mesh").AddComponent<Crescent.Engine.Render.SimpleMesh>();
        mesh.Colors = [new(1f, 0.5f, 0f, 1f), new(0f, 0f, 1f, 1f), new(0f, 1f, 0f, 1f)];
        var bare = new SceneObject("bare").AddComponent<Crescent.Engine.Render.SimpleMesh>();
        Mgr.VertexAlpha(mesh, 1f, 0f, 1f, false);
        Mgr.VertexAlpha(bare, 1f, 0f, 1f, false);
        _f.Frame(0.25f);
        Assert.All(mesh.Colors, c => Assert.Equal(new Crescent.Engine.Render.Color(1f, 0.5f, 0f, 0.75f), c));
        Assert.True(mesh.IsDynamic);
        Assert.Empty(bare.Colors);
        Assert.False(bare.IsDynamic);
    }

    [Fact]
    public void UI_alpha_fades_a_graphic_keeping_its_colour()
    {
        var image = new SceneObject("img", new RectTransform()).AddComponent<Image>();
        image.Color = new Crescent.Engine.Render.Color(0.1f, 0.2f, 0.3f, 0f);
        Mgr.UIAlpha(image, 0f, 1f, 0.5f, false);
        _f.Frames(3, 0.25f);
        Assert.Equal(new Crescent.Engine.Render.Color(0.1f, 0.2f, 0.3f, 1f), image.Color);
    }

    /// <summary>
    /// Durations of 50 and 100 s keep the tweens running through the 65 frames, about 1 s, so
    /// completion and removal are not measured. The first five frames are a warm-up: they last 0.08
    /// s, which uses up the 0.05 delay before counting begins. The counter covers the current
    /// thread only, so the frames must run on this one.
    /// </summary>
    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        for (int i = 0; i < 20; i++)
        {
            Mgr.Move(TweenFixture.NewTransform(), Vector3.Zero, Vector3.One, 100f, false).SetEase(Easing.Ease.EaseOutBack);
            Mgr.CGAlpha(Targets.Group(), 0f, 1f, 100f, false).SetLoop(LoopType.PingPong, -1);
            Mgr.SpriteAlpha(Targets.Sprite(Crescent.Engine.Render.Color.White), 1f, 0f, 100f, false);
            Mgr.RecMove(TweenFixture.NewRect(), Vector3.Zero, Vector3.One, 100f, false).SetDelay(0.05f);
        }
        var seq = Mgr.Sequence();
        seq.AddTween(Mgr.Wait(50f, null, null)).AddTween(Mgr.Wait(50f, null, null));
        _f.Frames(5, 0.016f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        _f.Frames(60, 0.016f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
