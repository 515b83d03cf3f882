using System.Numerics;
using Kit.Utilites;

/// <summary>A flight over the field (the jackpot card, a star, coins) only shows: the card under it still takes the player's tap.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class LevelFlightTapTests : GameRunFixture
{
    [Theory]
    [InlineData("jackpot")]
    [InlineData("star")]
    public void A_tap_on_a_playable_card_under_a_flight_plays_the_card(string flight)
    {
        var (model, playable) = BootToDealtLevel();
        Assert.NotNull(playable);
        var (field, _) = FieldView();
        var at = FieldScreenPoint(playable!.x, playable.y);
        // the level's tip balloon is passed first, so that only the flight lies over the card
        for (int i = 0; i < 20 && model.IsTips(); i++) model.ShowNextTips(1);
        Frames(30);

        var ui = V2(Windows.WorldToUISpace(field.TransformPoint(new Vector3(playable.x, playable.y, 0))));
        MoveView view;
        if (flight == "jackpot")
        {
            model.CreateJackpotCombo(-1, 0, 300, 0, 0, true, 0);
            var r = model.show_jackpot_card_table[0]!;
            Assert.True(RunUntil(() => r.tr != null, 120), "the jackpot card never showed");
            // held over the card on its way in
            (r.from, r.to, r.tmmove, r.curtmmove) = (ui, ui, 100, 0);
            view = r;
        }
        else
        {
            model.CreateConsoleStarView(1, 0);
            var r = model.console_star_chain_table[0]!;
            Assert.True(RunUntil(() => r.tr != null, 120), "the star never showed");
            (r.start_pos, r.to_pos, r.tmmove, r.curtmmove) = (ui, ui, 100, 0);
            view = r;
        }
        Frames(2);
        int hand = model.hand_card_arr.Count;
        Backend.SetPointer(at, true);
        Frames(3);
        Backend.SetPointer(at, false);
        Frames(3);
        Assert.NotNull(view.tr);
        Assert.Equal(hand + 1, model.hand_card_arr.Count);
    }

    [Fact]
    public void The_combo_strip_grown_over_the_top_row_leaves_the_taps_to_the_cards_under_it()
    {
        BootToDealtLevel();
        var console = Windows.GetWindowObj<GameConsole>()!;
        // the first level plays without combos: its strip is shown here as a combo level shows it
        console.GetWidget("Top/Container")!.SetActive(true);
        var strip = console.GetWidget("Top/Container/Combo")!;
        strip.SetActive(true);
        // a star combo's icon at its full size, and the points of a row
        strip.Transform.Find("Grid/Icon/StarAnim")!.SceneObject.SetActive(true);
        strip.Transform.LocalScale = new Vector3(2, 2, 1);
        Frames(2);
        var ui = Crescent.Engine.Render.Presentation.Current.Ui;
        var hits = new List<Crescent.Engine.Ui.RaycastResult>();
        int seen = 0;
        foreach (var g in strip.GetComponentsInChildren<Crescent.Engine.Ui.Graphic>())
        {
            var box = ScreenRects.Of(g.RectTransform);
            ui.RaycastAll(new Vector2(box.X + box.Width / 2, Backend.SurfaceHeight - (box.Y + box.Height / 2)), hits);
            Assert.DoesNotContain(hits, h => h.SceneObject.Transform.IsChildOf(strip.Transform));
            seen++;
        }
        Assert.True(seen > 3, $"only {seen} graphics of the strip show (active={strip.ActiveInHierarchy})");
    }

    private static Vector2 V2(Vector3 v) => new(v.X, v.Y);
}
