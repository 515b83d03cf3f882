using System.Numerics;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class PanelLineTests : GameRunFixture
{
    [Fact]
    public void The_hand_stands_on_the_wild_markers_line_and_a_later_correction_snaps_it_back()
    {
        Boot();
        Assert.True(RunUntilLoaded(() => WorldModelLocator.GetInstance<MatchMgr>() != null && Match.IsGame()), "no level record was made");
        var starts = WorldMgr.GetWorld()!.Filter<ShowGameComponent>();
        Assert.True(RunUntil(() => starts.Count == 0, 3000), "the level never started");
        // the game frame binds the level on its first run after the start
        Frames(5);
        var view = WorldMgr.GetSystems()!.All.OfType<GameProcessing>().Single().Children.OfType<ViewChildProcessing>().Single();
        var model = Match.GetFieldInfo()!;

        // the marker is read on the camera canvas and turned into the field's own units
        float? line = view.GetBottomAnchorY();
        Assert.NotNull(line);
        var marker = Windows.GetWindowObj<GameConsole>()!.wild_card_correct_go!.Transform.Position;
        var hand = model.GetUpHandCard()!;
        var tr = view.GetCardView(hand.card_id)!.tr!;
        Assert.Equal(line.Value, tr.LocalPosition.Y, 2);
        Assert.Equal(marker.Y, tr.Position.Y, 1);

        // after a resize the model asks again, and the game's own view system does the snapping
        tr.LocalPosition += new Vector3(0, 100, 0);
        model.CreateBottomCorrect();
        Frames(2);
        Assert.Equal(line.Value, tr.LocalPosition.Y, 2);
        Assert.Equal(line.Value, hand.y, 2);
    }
}
