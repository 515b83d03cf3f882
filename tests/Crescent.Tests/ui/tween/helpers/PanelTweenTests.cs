/*
 * Checks a panel that slides between two anchored positions, here from y -300 to y 0, with a tween
 * manager stepped by hand. The panel remembers its state and the id of its current tween, and the
 * tests read both together with the position of the rect. Frames last 0.05 s and a slide 0.4 s by
 * default, so eight frames make one slide and the tests run one or two more before they expect an
 * exact end value.
 */
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

public sealed class PanelTweenTests : IDisposable
{
    private readonly TweenFixture _f = new();
    private readonly PanelTween _panel;
    private readonly RectTransform _rect;

    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees the state or position left by
    /// another.
    /// </summary>
    public PanelTweenTests()
    {
        var go = new SceneObject("panel", new RectTransform());
        _panel = go.AddComponent<PanelTween>();
        _panel.tweenMgr = _f.Mgr;
        _panel.startPos = new Vector2(0, -300);
        _panel.endPos = new Vector2(0, 0);
        _rect = (RectTransform)go.Transform;
        _rect.AnchoredPosition = _panel.startPos;
    }

    public void Dispose() => _f.Dispose();

    private float Y => _rect.AnchoredPosition.Y;

    [Fact]
    public void New_panel_has_the_scene_defaults()
    {
        // The 0.4 s durations and the EaseOutBack end method are the values the slide tests below
        // count on. A tweenId of 0 stands for no tween.
        var p = new SceneObject("p").AddComponent<PanelTween>();
        Assert.Equal((Easing.Ease.EaseInBack, 0.4f, Easing.Ease.EaseOutBack, 0.4f), (p.startMethod, p.startDuration, p.endMethod, p.endDuration));
        Assert.Equal((Vector2.Zero, Vector2.Zero, false, PanelTween.State.none, 0u), (p.startPos, p.endPos, p.block, p.state, p.tweenId));
    }

    [Fact]
    public void Slide_to_the_end_overshoots_then_settles_and_a_second_call_is_ignored()
    {
        _panel.MoveEnd();
        var id = _panel.tweenId;
        var ys = new List<float>();
        for (int i = 0; i < 10; i++)
        {
            _f.Frame(0.05f);
            ys.Add(Y);
        }
        // EaseOutBack runs past its target before it returns, so some y must lie above the end
        // position of 0.
        Assert.Contains(ys, y => y > 0f);
        Assert.Equal(0f, ys[^1]);
        _panel.MoveEnd();
        Assert.Equal(id, _panel.tweenId);
        Assert.Equal(PanelTween.State.end, _panel.state);
    }

    [Fact]
    public void Current_form_slides_again_from_where_the_panel_is_over_the_full_duration()
    {
        _panel.MoveEnd();
        _f.Frames(10, 0.05f);
        // The rect is moved by hand while the state still says end. MoveEnd would be ignored now,
        // but MoveEndCurrent starts a slide from -100.
        _rect.AnchoredPosition = new Vector2(0, -100);
        _panel.MoveEndCurrent();
        Assert.Equal(new Vector2(0, -100), _panel.curStartPos);
        // Seven frames make 0.35 s, so the panel is still on its way although it has only 100
        // units to cover: a shorter distance does not shorten the slide.
        _f.Frames(7, 0.05f);
        Assert.NotEqual(0f, Y);
        _f.Frames(2, 0.05f);
        Assert.Equal(0f, Y);
    }

    [Fact]
    public void Blocked_panel_ignores_ordinary_changes_but_obeys_the_current_forms()
    {
        _panel.Block();
        _panel.MoveEnd();
        _panel.SetEnd();
        _f.Frames(10, 0.05f);
        Assert.Equal(-300f, Y);
        Assert.Equal(PanelTween.State.none, _panel.state);
        // The Current form gets past the block without UnBlock being called first.
        _panel.MoveEndCurrent();
        _f.Frames(10, 0.05f);
        Assert.Equal(0f, Y);
        _panel.UnBlock();
        _panel.SetEnd();
        Assert.Equal(PanelTween.State.end, _panel.state);
    }

    [Fact]
    public void Reversing_halfway_starts_from_the_current_position_and_kills_the_old_slide()
    {
        // Linear easing makes the halfway values easy to work out: 0.2 s of 0.4 s takes y from
        // -300 to -150.
        _panel.endMethod = Easing.Ease.Linear;
        _panel.startMethod = Easing.Ease.Linear;
        _panel.MoveEnd();
        var first = _panel.tweenId;
        _f.Frames(4, 0.05f);
        Assert.Equal(-150f, Y, 0.01f);
        _panel.MoveStart();
        Assert.NotEqual(first, _panel.tweenId);
        Assert.False(_f.Mgr.IsTweenExists(first));
        Assert.Equal(-150f, _panel.curStartPos.Y, 0.01f);
        // The way back takes the full 0.4 s again, so after 0.2 s half of the remaining 150 units
        // is done: -150 - 75 = -225.
        _f.Frames(4, 0.05f);
        Assert.Equal(-225f, Y, 0.01f);
        _f.Frames(5, 0.05f);
        Assert.Equal(-300f, Y);
    }

    [Fact]
    public void Kill_tween_stops_the_slide_and_forgets_its_id()
    {
        _panel.MoveEnd();
        _f.Frames(2, 0.05f);
        float y = Y;
        _panel.KillTween();
        Assert.Equal(0u, _panel.tweenId);
        _f.Frames(10, 0.05f);
        // Killing leaves the panel where the last frame put it, with no jump to either end.
        Assert.Equal(y, Y);
    }
}
