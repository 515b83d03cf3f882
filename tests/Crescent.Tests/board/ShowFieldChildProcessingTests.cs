/// <summary>
/// Steps the deal-in by hand at 60 steps a second and checks its timing and its result. Each test
/// binds a new ShowFieldChildProcessing to a BoardFixture, advances it with Run, and then reads the
/// model's view tables or the card views that the deal-in placed.
/// </summary>
public class ShowFieldChildProcessingTests
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// Stops early once the deal-in is complete and returns the steps taken, from which a caller
    /// works out the elapsed time.
    /// </summary>
    private static int Run(ShowFieldChildProcessing show, float seconds)
    {
        int frames = 0;
        for (float t = 0; t < seconds && !show.complete; t += Dt, frames++) show.Run(Dt);
        return frames;
    }

    [Fact]
    public void The_deal_in_waits_a_fifth_of_a_second_before_making_its_records()
    {
        using var board = new BoardFixture();
        var show = board.Bind(new ShowFieldChildProcessing());
        // The two runs lie on either side of 0.2 s: after about 0.15 s nothing is made, after
        // about 0.25 s the records are there.
        Run(show, 0.15f);
        Assert.Equal(0, board.Model.GetViewTable<ShowFieldMoveView>().Count);
        Assert.Null(board.Field.Transform.Find("Card"));
        Run(show, 0.1f);
        Assert.True(board.Model.GetViewTable<ShowFieldMoveView>().Count > 0);
        Assert.NotNull(board.Field.Transform.Find("Card"));
    }

    [Fact]
    public void The_deck_starts_after_the_field_and_play_begins_only_when_every_table_is_empty()
    {
        using var board = new BoardFixture();
        var show = board.Bind(new ShowFieldChildProcessing());
        // Just past the opening wait, so the records exist but have not played out and their waits
        // can still be read.
        Run(show, 0.22f);
        float fieldEnd = 0;
        var field = board.Model.GetViewTable<ShowFieldMoveView>();
        for (int i = 0; i < field.Count; i++) fieldEnd = MathF.Max(fieldEnd, field[i]!.tmwait);
        var deck = board.Model.GetViewTable<ShowDeckMoveView>();
        Assert.Equal(4, deck.Count);
        // The last field wait sets the base: if it is 1 s, no deck card may start before 1.63 s.
        // The small tolerance absorbs float rounding.
        for (int i = 0; i < deck.Count; i++) Assert.True(deck[i]!.tmwait >= fieldEnd + 0.63f - 1e-4f);

        int frames = Run(show, 10f);
        Assert.True(show.complete);
        Assert.False(show.IsShow());
        float elapsed = 0.22f + frames * Dt;
        Assert.True(elapsed > fieldEnd + 0.63f + 0.4f, $"complete after {elapsed} s");
        Assert.Equal(0, board.Model.GetViewTable<MoveDeckHandView>().Count);
    }

    [Fact]
    public void After_the_deal_in_the_first_hand_card_lies_face_up_on_top_of_the_hand()
    {
        using var board = new BoardFixture();
        var show = board.Bind(new ShowFieldChildProcessing());
        Run(show, 10f);
        var hand = board.Model.hand_card_arr;
        var top = hand[hand.Count - 1]!;
        var view = show.GetCardView(top.card_id)!;
        Assert.True(view.is_up);
        Assert.True(view.depth is FieldDepth.Hand or FieldDepth.Hand + FieldDepth.HandStep);
        Assert.Equal(top.x, view.tr!.LocalPosition.X, 2);
        Assert.Equal(top.y, view.tr.LocalPosition.Y, 2);
        // Field cards must come to rest too: card 3 belongs at (300, 40).
        var covered = show.GetCardView(3)!;
        Assert.Equal(new System.Numerics.Vector2(300, 40), new System.Numerics.Vector2(covered.tr!.LocalPosition.X, covered.tr.LocalPosition.Y));
    }
}
