/*
 * Checks two salon windows: the result, whose scale beam turns by GetAngle, and the client card,
 * which lists perks and colours a reputation. OpenResult boots to the map, creates the result
 * window, hands it its data and runs frames until it shows; the card test does the same steps
 * itself. The window tests then read the first entry of scale_act_pool or the widgets, and wait on
 * frame limits, with 60 frames to a second.
 */
using Crescent.Engine.Ui;
using Kit.Nodes;
using Kit.Nodes.TextNodes;

/// <summary>The seance result's scale and the client's card.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class SalonResultWindowTests : GameRunFixture
{
    /// <summary>
    /// The size of the gap plays no part: 1 against 100 gives the same 30 as 3 against 7, and 100
    /// against 99 already gives -30. Equal values, zeros included, leave the beam level.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 30)]
    [InlineData(7, 3, -30)]
    [InlineData(5, 5, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(0, 2, 30)]
    [InlineData(2, 0, -30)]
    [InlineData(1, 100, 30)]
    [InlineData(100, 99, -30)]
    public void The_beam_tilts_to_the_heavier_reward_by_whole_steps(int reputation, int money, float angle) =>
        Assert.Equal(angle, SalonComplete.GetAngle(reputation, money));

    /// <summary>
    /// Returns at the first frame found in the show state, while the scale is still moving, so
    /// callers can read the animation's settings from scale_act_pool[0] before it settles.
    /// </summary>
    private SalonComplete OpenResult(int reputation, int money)
    {
        BootToMap();
        var w = Windows.CreateWindow<SalonComplete>(WndType.dialog)!;
        w.SetData(reputation, money, 0, 0, SalonSeanceType.seance);
        Assert.True(RunUntil(() => w.acttype == WndActType.show, 300));
        return w;
    }

    [Fact]
    public void An_even_result_wobbles_three_times_over_a_second_and_a_half_sounds_equal_and_closes_only_when_settled()
    {
        var w = OpenResult(5, 5);
        var a = w.scale_act_pool[0];
        Assert.Equal((0f, 0f, 1.5f, 3f), (a.to_angle, a.tm_move, a.tm_bounce_move, a.bounce_count));
        Assert.InRange(a.tm_wait, 1.7f, 1.8f);
        var engine = ((SoundMgr)WorldModelLocator.GetInstance<SoundMgr>()!).Engine;
        Frames(30);
        Assert.Contains(engine.Records, r => r.Name == nameof(WwiseName.ui_scales_equal));
        Assert.DoesNotContain(engine.Records, r => r.Name == nameof(WwiseName.ui_scales_unequal));
        // Asked for too early, the close must wait: the window still exists five frames later. No
        // second CloseWindow follows, yet the window is gone within 120 frames of anim_complete.
        w.CloseWindow();
        Frames(5);
        Assert.True(Windows.IsWndExists<SalonComplete>(), "the result closed before the scale settled");
        Assert.True(RunUntil(() => w.anim_complete, 4 * 60), "the scale never settled");
        Assert.True(RunUntil(() => !Windows.IsWndExists<SalonComplete>(), 2 * 60), "the result did not close after the flight");
    }

    [Fact]
    public void An_uneven_result_tilts_in_a_second_after_a_short_wobble()
    {
        var w = OpenResult(3, 7);
        var a = w.scale_act_pool[0];
        Assert.Equal((30f, 1f, 0.4f, 2f), (a.to_angle, a.tm_move, a.tm_bounce_move, a.bounce_count));
        var beam = w.GetWidget("Scale/Scale/Scale2")!.Transform;
        // Count is tested first because the pool may already be empty, and indexing it would then
        // throw.
        Assert.True(RunUntil(() => w.scale_act_pool.Count == 0 || w.scale_act_pool[0].to_next_phase, 4 * 60));
        Assert.Equal(30f, beam.LocalEulerAngles.Z, 2);
        // Folds the angle into -360 to 0, so that -30 and its equal 330 both read as -30. The pan
        // turns against the beam's 30 and so hangs level.
        Assert.Equal(-30f, (w.GetWidget("Scale/Scale/Scale2/Left")!.Transform.LocalEulerAngles.Z + 360f) % 360f - 360f, 2);
    }

    [Fact]
    public void A_client_card_shows_the_perks_of_the_graph_and_colours_the_reputation_by_the_lobby()
    {
        var g = new TextGraph();
        var q = new QuestionNode
        {
            questions =
            [
                new QuestionData { item_pay = PlayerItemType.cups, count_pay = 1 },
                new QuestionData { item_pay = PlayerItemType.none },
                new QuestionData { item_pay = PlayerItemType.wands, count_pay = 2 },
            ],
        };
        var q2 = new QuestionNode { questions = [new QuestionData { item_pay = PlayerItemType.cups, count_pay = 1 }] };
        g.AddNode(new SpeechClientNode());
        g.AddNode(q);
        g.AddNode(q2);
        // Perks come out in node order, then answer order. The none answer and the speech node add
        // nothing, cups stays in twice, and a price of two wands gives one entry.
        Assert.Equal([PlayerItemType.cups, PlayerItemType.wands, PlayerItemType.cups], SalonClientInfo.GetGraphResources(g));

        BootToMap();
        Data.TryGetSalonSeanceData(0, out var current);
        // Needing exactly the lobby's reputation counts as reached; needing 10 more turns the
        // number red.
        foreach (var (need, reached) in new[] { (current!.rep_lobby, true), (current.rep_lobby + 10, false) })
        {
            var w = Windows.CreateWindow<SalonClientInfo>(WndType.tips)!;
            w.SetData(need, "Twine/seance_tanya_1", "salon_info_1", "TANYA");
            Assert.True(RunUntil(() => w.acttype == WndActType.show, 300));
            var rep = w.GetWidget("Reputation/Text")!.GetComponent<Text>()!;
            Assert.Equal(need.ToString(), rep.Content);
            Assert.Equal(reached ? SalonClientInfo.ReachedColor : new Crescent.Engine.Render.Color(1, 0, 0, 1), rep.Color);
            // the shipped graph's paid answers cost pentacles only
            Assert.Equal([true, false, false, false], Enumerable.Range(1, 4).Select(i => w.GetWidget("Perks_Grid/Perk" + i)!.ActiveSelf));
            // A close click straight after the card shows is dropped, not remembered, so the click
            // has to be repeated once anim_complete is set.
            w.OnClickClose();
            Assert.False(w.close_init, "the card closed before it had shown");
            Assert.True(RunUntil(() => w.anim_complete, 60));
            w.OnClickClose();
            Assert.True(RunUntil(() => !Windows.IsWndExists<SalonClientInfo>(), 120));
        }
    }
}
