/*
 * Checks GameConsole at two levels. BoosterBadgeTests calls its static functions with plain
 * numbers and needs no window, so the rules for the badge, the chest step and the purchase ordinal
 * are pinned down by tables. PanelComboWindowTests opens a real console window through the fixture
 * and then reads back sprites, active flags and counters. The chest test there relies on the step
 * rule from the first class, now driven by the frame clock.
 */
using Crescent.Engine;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

public class BoosterBadgeTests
{
    /// <summary>
    /// The rows agree on one order of choice. In a tutorial, a price below 1 or above the coins
    /// gives the tutorial badge, even with boosters held: held 2, coins 50, price 51 is still
    /// tutorial. Otherwise a held booster gives free, and none held gives coins. Outside a tutorial
    /// the price and coins play no part, as the rows with zeros show.
    /// </summary>
    [Theory]
    // tutorial, held, coins, tutorial price → badge
    [InlineData(true, 2, 100, 0, GameConsole.BoosterBadge.tutorial)]
    [InlineData(true, 0, 5, 10, GameConsole.BoosterBadge.tutorial)]
    [InlineData(true, 2, 50, 10, GameConsole.BoosterBadge.free)]
    [InlineData(true, 0, 50, 10, GameConsole.BoosterBadge.coins)]
    [InlineData(false, 2, 0, 0, GameConsole.BoosterBadge.free)]
    [InlineData(false, 0, 0, 0, GameConsole.BoosterBadge.coins)]
    // the tutorial price at its edges: below 1 is free, 1 is a price, and a price up to the coins can be paid
    [InlineData(true, 0, 50, 0, GameConsole.BoosterBadge.tutorial)]
    [InlineData(true, 0, 50, 1, GameConsole.BoosterBadge.coins)]
    [InlineData(true, 0, 1, 1, GameConsole.BoosterBadge.coins)]
    [InlineData(true, 2, 50, 1, GameConsole.BoosterBadge.free)]
    [InlineData(true, 0, 50, 49, GameConsole.BoosterBadge.coins)]
    [InlineData(true, 0, 50, 50, GameConsole.BoosterBadge.coins)]
    [InlineData(true, 2, 50, 50, GameConsole.BoosterBadge.free)]
    [InlineData(true, 0, 50, 51, GameConsole.BoosterBadge.tutorial)]
    [InlineData(true, 2, 50, 51, GameConsole.BoosterBadge.tutorial)]
    public void One_badge_follows_held_coins_and_tutorial(bool tutorial, int held, int coins, int price, GameConsole.BoosterBadge badge)
        => Assert.Equal(badge, GameConsole.ChooseBadge(tutorial, held, coins, price));

    /// <summary>
    /// At 1/60 s a frame, 0.35 s is 21 frames, so 210 from 0 steps by 210 / 21 = 10. A gap too
    /// small for a whole step still moves by one in its own direction: 7 gives 1, and -8 gives -1.
    /// A one-second frame outlasts the whole count and takes all 100 at once.
    /// </summary>
    [Theory]
    // a chest count-up: 7 from 0 over more than 7 frames counts one a frame; a falling target steps down
    [InlineData(7, 0, 1f / 60f, 1)]
    [InlineData(210, 0, 1f / 60f, 10)]
    [InlineData(0, 5, 1f / 60f, 0)]
    [InlineData(-3, 5, 1f / 60f, -1)]
    [InlineData(100, 0, 1f, 100)]
    public void The_chest_step_reaches_its_target_in_about_0_35_s(int target, int shown, float smooth, int step)
        => Assert.Equal(step, GameConsole.ChestStep(target, shown, smooth));

    [Fact]
    public void Purchase_ordinals_above_four_read_4_plus()
    {
        Assert.Equal("1", GameConsole.GetCountStr(1));
        Assert.Equal("4", GameConsole.GetCountStr(4));
        Assert.Equal("4+", GameConsole.GetCountStr(6));
    }
}

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, CDebug's log level
public sealed class PanelComboWindowTests : WindowFixture
{
    /// <summary>
    /// Runs at most ten frames of 0.05 s, half a second, for the window to reach show. The window
    /// is returned either way, so a test that needs it fully shown must check that itself.
    /// </summary>
    private GameConsole Open()
    {
        var w = Mgr.CreateWindow<GameConsole>(WndType.console)!;
        for (int i = 0; i < 10 && State(w.wndId) != WndActType.show; i++) Frame(0.05f);
        return w;
    }

    /// <summary>
    /// A missing image or sprite becomes an empty name, so a failed lookup shows up as a name
    /// mismatch instead of a null exception.
    /// </summary>
    private static string SpriteName(Image? i) => i?.Sprite?.Name ?? "";

    [Fact]
    public void The_rows_run_8_to_3_and_a_combo_fills_red_and_black_and_gives_back_a_point_on_undo()
    {
        var panel = Open();
        var grid = panel.main_combo_grid_go!.Transform;
        var names = new List<string>();
        // The grid is read in child order, which is the order of the rows under test; children
        // with other names are passed over.
        for (int i = 0; i < grid.ChildCount; i++)
            if (grid.GetChild(i).SceneObject.Name.StartsWith("Combo", StringComparison.Ordinal)) names.Add(grid.GetChild(i).SceneObject.Name);
        Assert.Equal(["Combo8", "Combo7", "Combo6", "Combo5", "Combo4", "Combo3"], names);
        for (int n = 3; n <= 8; n++) Assert.Equal(n, panel.combodic[n].point_arr.Length);

        // True means the row took a new combo; the same id, length and type at the end of the test
        // returns false.
        Assert.True(panel.SetNextCombo(41, 5, ComboType.add_card_2));
        Assert.Equal(41, panel.combodic[5].combo_id);
        panel.ShowCombo(41, ComboType.add_card_2, true);
        Assert.True(panel.combodic[5].points_go!.ActiveSelf);
        Assert.False(panel.combodic[3].points_go!.ActiveSelf);
        Assert.Equal("Combo_2Plus", SpriteName(panel.main_combo_img));
        // Positions count from 1 while the arrays count from 0, so position 3 fills point_arr[2]
        // and perk_arr[2].
        panel.AddComboPoint(41, 5, 1, SuitType.heart);
        panel.AddComboPoint(41, 5, 2, SuitType.spades);
        panel.AddComboPoint(41, 5, 3, SuitType.diamonds);
        panel.AddComboPerk(41, 5, 3, CardModifier.cups);
        var row = panel.combodic[5];
        Assert.Equal(["Combo3_PointRed", "Combo3_PointBlack", "Combo3_PointRed", "Combo3_Back", "Combo3_Back"],
            row.point_arr.Select(SpriteName).ToArray());
        Assert.True(row.perk_arr[2]!.SceneObject.ActiveSelf);
        Assert.Equal("Perk3", SpriteName(row.perk_arr[2]));
        // a call for another combo id, and a point outside the row, change nothing
        panel.AddComboPoint(7, 5, 4, SuitType.clubs);
        panel.AddComboPoint(41, 5, 6, SuitType.clubs);
        // Index 3 is position 4, the one the call for combo 7 aimed at, so its card back proves
        // that call was ignored.
        Assert.Equal("Combo3_Back", SpriteName(row.point_arr[3]));
        // undo of the third card
        panel.RemoveComboPoint(41, 5, 3);
        Assert.Equal("Combo3_Back", SpriteName(row.point_arr[2]));
        // Undo has to hide the perk along with the point, or a bare card back would keep a perk on
        // it.
        Assert.False(row.perk_arr[2]!.SceneObject.ActiveSelf);
        // the same combo again only pulses its icon
        Assert.False(panel.SetNextCombo(41, 5, ComboType.add_card_2));
    }

    [Fact]
    public void Every_reward_type_has_its_icon_and_a_star_combo_uses_the_star_object()
    {
        var panel = Open();
        foreach (var (type, name) in new[] { (ComboType.add_gold_200, "Combo_Coins"), (ComboType.add_card_2, "Combo_2Plus"),
            (ComboType.add_wild_card, "Combo_Wild"), (ComboType.add_jackpot, "Combo_Jackpot"), (ComboType.star, "Combo_Star") })
            Assert.Equal(name, panel.GetComboSprite(type)?.Name);
        Assert.Null(panel.GetComboSprite(ComboType.none));
        panel.SetNextCombo(3, 4, ComboType.star);
        panel.ShowCombo(3, ComboType.star, false);
        Assert.True(panel.combo_star_go!.ActiveSelf);
        Assert.False(panel.main_combo_img!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_chest_counts_up_on_the_frame_clock_snaps_to_zero_and_never_shows_coins()
    {
        var panel = Open();
        // The step is worked out from the smoothed frame time, so it is fixed here to make the
        // count exact: one a frame up to 7, then no further.
        EngineContext.Current.Clock.SmoothDeltaTime = 1f / 60f;
        var star = panel.game_chest_dic[PlayerItemType.star];
        panel.MoveChestValue(PlayerItemType.star, 7);
        var shown = new List<int>();
        for (int i = 0; i < 9; i++)
        {
            Frame(1f / 60f);
            shown.Add(star.show_value);
        }
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 7, 7], shown);
        Assert.Equal("7", star.text!.Content);
        panel.MoveChestValue(PlayerItemType.star, 0);
        Frame(1f / 60f);
        Assert.Equal(0, star.show_value);
        panel.ChangeGameCoinsUp(50);
        Frame(1f / 60f);
        Assert.False(panel.GetChestItemTr(PlayerItemType.coins)!.SceneObject.ActiveSelf);
        // the opening plays once, after its delay
        panel.PlayChestAnim(0.1f);
        // The delay is 0.1 s: after 0.05 s it has not run out, and after 0.11 s in all it has gone
        // below zero.
        Frame(0.05f);
        Assert.True(panel.chest_anim_delay >= 0);
        Frame(0.06f);
        Assert.True(panel.chest_anim_delay < 0);
    }
}
