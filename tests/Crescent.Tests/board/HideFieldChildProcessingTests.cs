/// <summary>
/// Steps the exit of a level in slices of 0.01 s and checks when its seven card views are dropped.
/// Result 3 keeps them at 0.2 s and has cleared them by 0.31 s, while result 1 clears them in the
/// first step.
/// </summary>
public class HideFieldChildProcessingTests
{
    [Theory]
    [InlineData(3, 0.2f, false)]
    [InlineData(3, 0.31f, true)]
    [InlineData(1, 0.01f, true)]
    public void The_card_objects_go_after_the_delay_of_the_exit(int result, float after, bool cleared)
    {
        using var board = new BoardFixture();
        var view = board.Bind(new ViewChildProcessing());
        view.DoBaseView();
        var obj = view.GetCardView(1)!.tr!.SceneObject;
        var hide = new HideFieldChildProcessing();
        hide.InitField(board.Model, board.Field.Transform, result);
        for (float t = 0; t < after; t += 0.01f) hide.Run(0.01f);
        Assert.Equal(cleared, hide.complete_hide);
        Assert.Equal(cleared ? 0 : 7, board.Model.GetViewTable<CardView>().Count);
        board.Context.RunFrame();
        // a cleared card's object goes out and back to the field's pool, for the next level's deal
        Assert.Equal(cleared, CardViewPool.IsFree(obj));
        Assert.True(obj.Alive);
        Assert.Equal(!cleared, obj.ActiveSelf);
    }
}
