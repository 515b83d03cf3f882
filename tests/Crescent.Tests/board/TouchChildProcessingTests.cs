/*
 * Feeds touches in screen pixels to a TouchChildProcessing bound to a dealt board and checks which
 * of them play a card. A touch is a call of OnTapStart, any OnTapHover moves, then OnTapEnd, and
 * its effect is read from the size and top card of the model's hand. The tests with a
 * ViewChildProcessing also step that by hand, as it runs down the tip clock and flies the played
 * card.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

public class TouchChildProcessingTests
{
    // a camera of 400 half-height over the 800-pixel screen: one screen pixel is one world unit
    private static (BoardFixture board, TouchChildProcessing touch) Dealt(bool overUi = false)
    {
        var board = new BoardFixture();
        var cam = new SceneObject("Camera2d").AddComponent<Camera>();
        cam.OrthographicSize = 400;
        var show = board.Bind(new ShowFieldChildProcessing());
        // Up to 600 steps, or 10 s, let the deal-in finish, so the cards rest at their places
        // before the touch is bound.
        for (int i = 0; i < 600 && !show.complete; i++) show.Run(1f / 60f);
        // Screen counts on one field unit being one world unit, so the field's scale is set to
        // one.
        board.Field.Transform.LocalScale = Vector3.One;
        var touch = new TouchChildProcessing { isPointerOverUI = () => overUi };
        touch.InitField(board.Model, board.Field.Transform, cam);
        return (board, touch);
    }

    /// <summary>
    /// Measures from the middle of a 1280 by 800 screen: card 1 at (-300, 100) is pixel (340, 500).
    /// </summary>
    private static Vector2 Screen(float x, float y) => new(640 + x, 400 + y);

    /// <summary>
    /// The limit is inclusive: a move of exactly 120 still plays the card, 121 drops the tap.
    /// </summary>
    [Theory]
    [InlineData(120f, true)]
    [InlineData(121f, false)]
    public void A_release_within_120_world_units_taps_the_card_under_the_finger_down_point(float moved, bool played)
    {
        var (board, touch) = Dealt();
        // Dealt hands the board over to its caller, which has to dispose it.
        using var _ = board;
        int hand = board.Model.hand_card_arr.Count;
        touch.OnTapStart(Screen(-300, 100));
        touch.OnTapHover(Screen(-300 + moved, 100));
        touch.OnTapEnd();
        Assert.Equal(played ? hand + 1 : hand, board.Model.hand_card_arr.Count);
        Assert.False(touch.tracking);
    }

    [Fact]
    public void The_card_is_the_one_under_the_finger_down_point_not_where_it_was_lifted()
    {
        var (board, touch) = Dealt();
        using var _ = board;
        Assert.Equal(1, touch.GetTapCellId(Screen(-300, 100)));
        Assert.Equal(3, touch.GetTapCellId(Screen(300, 40)));
        // This point is 100 units above the screen's upper edge; -1 is the answer when no card is
        // hit.
        Assert.Equal(-1, touch.GetTapCellId(Screen(0, 500)));
        touch.OnTapStart(Screen(-300, 100));
        // The finger moves 50 across and 50 up, about 71 units, which is within the limit, so card
        // 1 is still played.
        touch.OnTapHover(Screen(-250, 150));
        touch.OnTapEnd();
        Assert.Equal(1, board.Model.hand_card_arr[board.Model.hand_card_arr.Count - 1]!.card_id);
    }

    [Fact]
    public void A_touch_over_the_interface_is_dropped()
    {
        var (board, touch) = Dealt(overUi: true);
        using var _ = board;
        int hand = board.Model.hand_card_arr.Count;
        touch.OnTapStart(Screen(-300, 100));
        Assert.False(touch.tracking);
        touch.OnTapEnd();
        Assert.Equal(hand, board.Model.hand_card_arr.Count);
    }

    [Fact]
    public void Under_a_tips_dim_back_a_tap_over_the_interface_still_plays_the_card()
    {
        var (board, touch) = Dealt(overUi: true);
        using var _ = board;
        // The dim-back record is all that differs from the test above, where the same touch over
        // the interface is dropped.
        board.Model.AddView<BackTipsView>(-1);
        int hand = board.Model.hand_card_arr.Count;
        Assert.True(touch.IsGameTipsClick());
        touch.OnTapStart(Screen(-300, 100));
        Assert.True(touch.tracking);
        touch.OnTapEnd();
        Assert.Equal(hand + 1, board.Model.hand_card_arr.Count);
    }

    [Fact]
    public void A_tip_wait_holds_taps_back_until_its_clock_runs_out_in_the_view_frame()
    {
        var (board, touch) = Dealt();
        using var _ = board;
        var view = new ViewChildProcessing();
        view.InitField(board.Model, board.Field.Transform, null, 650);
        board.Model.AddView<TipsNoClickWaitView>(-1).tmwait = 0.5f;
        int hand = board.Model.hand_card_arr.Count;
        touch.OnTapStart(Screen(-300, 100));
        touch.OnTapEnd();
        Assert.Equal(hand, board.Model.hand_card_arr.Count);
        // 36 steps of 1/60 s make 0.6 s, enough to run out the 0.5 s wait, which is counted down
        // by the view's Run.
        for (int i = 0; i < 36; i++) view.Run(1f / 60f);
        Assert.False(board.Model.IsTipsActWait());
        touch.OnTapStart(Screen(-300, 100));
        touch.OnTapEnd();
        // One card more, not two: the tap made during the wait was dropped, not queued.
        Assert.Equal(hand + 1, board.Model.hand_card_arr.Count);
    }

    [Fact]
    public void A_tap_sends_the_played_card_flying_on_the_next_view_frame_and_it_lands_on_the_hand()
    {
        var (board, touch) = Dealt();
        using var _ = board;
        var view = new ViewChildProcessing();
        view.InitField(board.Model, board.Field.Transform, null, 650);
        touch.OnTapStart(Screen(-300, 100));
        touch.OnTapEnd();
        var flight = board.Model.GetViewTable<MoveHandView>()[0]!;
        Assert.False(flight.init);
        view.Run(1f / 60f);
        Assert.True(flight.init);
        var card = board.Model.GetCard(1)!;
        var obj = view.GetCardView(1)!.tr!;
        // The model already holds the card's place on the hand, while its object is still on the
        // way there.
        Assert.NotEqual(card.y, obj.LocalPosition.Y, 2);
        for (int i = 0; i < 30; i++) view.Run(1f / 60f);
        Assert.Equal(card.x, obj.LocalPosition.X, 2);
        Assert.Equal(card.y, obj.LocalPosition.Y, 2);
        // The played card lies one step above the first hand card.
        Assert.Equal(FieldDepth.Hand + FieldDepth.HandStep, view.GetCardView(1)!.depth);
    }
}
