/*
 * Checks the lobby in two ways: the rule for who appears on its strip is tested on small made-up
 * tables, and the buttons, the perk list and the tips are tested in a lobby opened over the booted
 * map. OpenLobby hands back a shown window, and the tests then call its button handlers directly
 * and run frames to see what opens or stays shut. The player's seance index decides whether play
 * leads to a seance or a quiz, so GoToQuiz changes it under the open lobby.
 */
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>The lobby's strip rule, its play button, the perk fold and the quiz's payouts.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class SalonLobbyTests : GameRunFixture
{
    /// <summary>
    /// A client is tied to a salon level, 1 unless stated, and the strip rule compares it with the
    /// player's level.
    /// </summary>
    private static CSVSalonSeanceData Client(string name, int levelSeance = 1) =>
        new() { type = SalonSeanceType.seance, persname = name, seancename = "seance_" + name.ToLowerInvariant(), level_seance = levelSeance };

    private static CSVSalonSeanceData Quiz() => new() { type = SalonSeanceType.blitz, persname = "BEATRIX" };

    /// <summary>
    /// Writes a strip as short text: a star for the active entry, Q for a quiz or else the client's
    /// first letter, then the row index. "*B1,C3" is Bob active in row 1, followed by Cid from row
    /// 3.
    /// </summary>
    private static string Strip(CSVSalonSeanceData[] rows, int start, int level) =>
        string.Join(",", SalonLobby.GetSalonWrapContent(rows, start, level, _ => (null, null, null))
            .Select(p => (p.is_active ? "*" : "") + (p.is_blitz ? "Q" : p.pers_name[..1]) + p.salon_seance_index));

    [Fact]
    public void The_strip_shows_who_comes_next_within_its_rules()
    {
        CSVSalonSeanceData[] rows =
        [
            Client("Ann"), Client("Bob"), Quiz(), Client("Cid"), Quiz(), Client("Dan"), Client("Eve"), Client("Fay"), Client("Gus", 2), Client("Hal"),
        ];
        // Row 0 stands alone. A quiz appears only as the active entry: from row 1 the strip goes
        // B1, C3, D5 and passes over the quizzes in rows 2 and 4. At level 1 it stops at Gus in
        // row 8, who needs level 2, and Hal behind him stays out although his own level is 1; at
        // level 2 both follow.
        var cases = new (int Start, int Level, string Strip)[]
        {
            (0, 1, "*A0"),
            (1, 1, "*B1,C3,D5,E6,F7"),
            (2, 1, "*Q2,C3,D5,E6,F7"),
            (4, 1, "*Q4,D5,E6,F7"),
            (6, 1, "*E6,F7"),
            (6, 2, "*E6,F7,G8,H9"),
            (8, 1, ""),
            (10, 1, ""),
        };
        foreach (var (start, level, strip) in cases) Assert.Equal(strip, Strip(rows, start, level));
    }

    /// <summary>
    /// The extra frames after the window counts as shown let its layout and first updates settle
    /// before a test reads sizes or taps.
    /// </summary>
    private SalonLobby OpenLobby()
    {
        BootToMap();
        var lobby = Windows.CreateWindow<SalonLobby>(WndType.console)!;
        Assert.True(RunUntil(() => lobby.acttype == WndActType.show, 300), "the lobby never showed");
        Frames(5);
        return lobby;
    }

    [Fact]
    public void The_perk_list_folds_and_unfolds_with_a_back_ease_and_ignores_taps_while_it_moves()
    {
        var lobby = OpenLobby();
        var perks = lobby.perks_rec!;
        // The list starts folded, with the down button offered and the up button hidden.
        Assert.Equal((SalonLobby.PerkFoldedHeight, SalonLobby.PerkFoldedY), (perks.SizeDelta.Y, perks.AnchoredPosition.Y));
        Assert.True(lobby.perk_btn_down!.ActiveSelf);
        Assert.False(lobby.perk_btn_up!.ActiveSelf);
        lobby.OnPerkListDown();
        Frames(5);
        // This tap lands in the middle of the move and must be dropped; a second entry in
        // perk_move_pool would mean two moves pulling at one rectangle.
        lobby.OnPerkListUp();
        Assert.Equal(1, lobby.perk_move_pool.Count);
        Frames(4);
        // Nine frames into the move the list is taller than its final height. The check depends on
        // the length of the move, so a changed duration needs another frame count here.
        Assert.True(perks.SizeDelta.Y > SalonLobby.PerkUnfoldedHeight, "no overshoot of the back ease");
        Assert.True(RunUntil(() => lobby.perk_move_pool.Count == 0, 60));
        // Compared exactly: the move must end on the constants themselves, with nothing left of
        // the overshoot.
        Assert.Equal((SalonLobby.PerkUnfoldedHeight, SalonLobby.PerkUnfoldedY), (perks.SizeDelta.Y, perks.AnchoredPosition.Y));
        Assert.True(lobby.perk_btn_up.ActiveSelf);
        Assert.False(lobby.perk_btn_down.ActiveSelf);
        lobby.OnPerkListUp();
        Assert.True(RunUntil(() => lobby.perk_move_pool.Count == 0, 60));
        Assert.Equal((SalonLobby.PerkFoldedHeight, SalonLobby.PerkFoldedY), (perks.SizeDelta.Y, perks.AnchoredPosition.Y));
    }

    /// <summary>
    /// Row 2 is a quiz row in the game's table; the lobby reads the index when play is tapped, so
    /// it need not be reopened.
    /// </summary>
    private void GoToQuiz() => Data.SetPlayerSalonSeanceIndex(2);

    [Fact]
    public void Play_opens_the_seance_for_a_client_and_the_quiz_only_with_enough_crescents()
    {
        var lobby = OpenLobby();
        var bottom = lobby.GetWidget("SafeAria/Bottom")!;
        Assert.True(bottom.ActiveInHierarchy);
        lobby.OnSeance();
        Assert.True(RunUntil(() => Windows.GetWindowObj<SalonSeance>() is { acttype: WndActType.show }, 300), "no seance for a client row");
        Assert.Equal(0, Windows.GetWindowObj<SalonSeance>()!.start_salon_seance_index);
        // the seance's tap hint would lie over the play and leave buttons
        Assert.False(bottom.ActiveInHierarchy, "the lobby's buttons show under the seance");
        // Marked complete by hand, which spares playing the whole script just to get back to the
        // lobby.
        Windows.GetWindowObj<SalonSeance>()!.seance_complete = true;
        Windows.CloseWindow<SalonSeance>();
        Assert.True(RunUntil(() => !Windows.IsWndExists<SalonSeance>(), 300));
        Frames(2);
        Assert.True(bottom.ActiveInHierarchy, "the lobby's buttons did not come back after the seance");

        GoToQuiz();
        Data.TryGetSalonSeanceData(out var quiz);
        // Holding exactly the price is the lower limit at which play still works, and it leaves 0.
        // The next test holds one crescent less and is refused.
        SetItem(PlayerItemType.crescent, quiz!.blitz_cost);
        lobby.SetInteractable(true);
        lobby.OnSeance();
        Assert.True(RunUntil(() => Windows.GetWindowObj<SalonBlitz>() is { acttype: WndActType.show }, 300), "a quiz paid exactly did not start");
        Assert.Equal(0, Data.GetPlayerItemCount(PlayerItemType.crescent));
    }

    [Fact]
    public void One_crescent_short_shows_the_notice_that_takes_taps_after_a_moment_and_leaves_by_itself()
    {
        var lobby = OpenLobby();
        GoToQuiz();
        Data.TryGetSalonSeanceData(out var quiz);
        SetItem(PlayerItemType.crescent, quiz!.blitz_cost - 1);
        lobby.OnSeance();
        Assert.False(Windows.IsActWndExists<SalonBlitz>());
        // Either window may answer the first tap, so the tap is repeated only when the notice did
        // not come up.
        if (!Windows.IsActWndExists<SalonNotEnough>())
        {
            // the first time it was the dialogue for missing crescents; afterwards the notice
            Frames(2);
            lobby.SetInteractable(true);
            lobby.OnSeance();
        }
        Assert.True(RunUntil(() => Windows.GetWindowObj<SalonNotEnough>() is { acttype: WndActType.show }, 300), "no notice");
        var notice = Windows.GetWindowObj<SalonNotEnough>()!;
        // The tap comes in the very frame the notice is found shown, within its deaf time; the
        // notice must survive it and then close with no further tap.
        notice.OnCloseClick();
        Frames(20);
        Assert.True(Windows.IsWndExists<SalonNotEnough>(), "a tap in the first 0.8 s closed it");
        Assert.True(RunUntil(() => !Windows.IsWndExists<SalonNotEnough>(), 4 * 60), "the notice did not leave by itself");
        Assert.Equal(quiz.blitz_cost - 1, Data.GetPlayerItemCount(PlayerItemType.crescent));
    }

    /// <summary>
    /// The tip is only queued, not opened, and that alone has to make all three buttons do nothing.
    /// </summary>
    [Theory]
    [InlineData(19)]
    [InlineData(20)]
    public void A_pending_tip_19_or_20_holds_play_progress_and_leave(int tip)
    {
        var lobby = OpenLobby();
        Windows.AddCustomTips(tip);
        Assert.True(lobby.IsProblemWaitTipsExists());
        lobby.OnSeance();
        lobby.OnStage();
        lobby.OnSalonClose();
        Frames(5);
        Assert.False(Windows.IsActWndExists<SalonSeance>() || Windows.IsWndExists<SalonSeance>());
        Assert.False(Windows.IsActWndExists<SalonProgress>() || Windows.IsWndExists<SalonProgress>());
        Assert.False(Locations.IsNextLocation(), "the salon was left");
    }

    [Fact]
    public void A_tip_asked_for_and_not_yet_shown_holds_play_progress_and_leave_and_a_shown_tip_still_hands_its_click_on()
    {
        var lobby = OpenLobby();
        // the frame the salon asks for its tip: the lobby is still there to be tapped
        Assert.NotNull(CustomTips.Open(Windows, 18));
        // No frame has run since the tip was asked for, so the guard must already hold while the
        // tip is still opening.
        lobby.OnSeance();
        lobby.OnStage();
        lobby.OnSalonClose();
        Frames(5);
        Assert.False(Windows.IsActWndExists<SalonSeance>() || Windows.IsWndExists<SalonSeance>());
        Assert.False(Windows.IsActWndExists<SalonProgress>() || Windows.IsWndExists<SalonProgress>());
        Assert.False(Locations.IsNextLocation(), "the salon was left under its tip");
        var tip = Windows.GetWindowObj<CustomTips>()!;
        Assert.True(RunUntil(() => tip is { acttype: WndActType.show, canClose: true }, 300), "the tip never showed");
        tip.OnClickClose(null, null, true);
        Assert.True(Data.IsCustomTipsComplete(18));
        // its follow-up is the salon's to open, not this test's
        Windows.RemoveCustomTips(19);
        Assert.True(RunUntil(() => !Windows.IsWndExists<CustomTips>(), 120), "tip 18 never closed");

        // the leave button as the target of a shown tip takes the click the tip hands on
        var leave = CustomTips.Open(Windows, 26)!;
        Assert.True(RunUntil(() => leave is { acttype: WndActType.show, canClose: true }, 300), "tip 26 never showed");
        var button = lobby.GetWidget("SafeAria/Bottom/Container2/Grid/ButtonSolitaire")!;
        var r = ScreenRects.Of((RectTransform)button.Transform);
        // Centre of the button on the screen. The click goes through the real pointer and not
        // through OnSalonClose, because the handing on of the click by the tip is what is being
        // tested.
        var at = new System.Numerics.Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        Backend.SetPointer(at, true);
        // Press and release are kept in different frames, so that each state is seen by the input
        // handling.
        Frames(2);
        Backend.SetPointer(at, false);
        Frames(2);
        Assert.True(Data.IsCustomTipsComplete(26));
        Assert.True(RunUntil(() => Locations.IsNextLocation(), 60), "the tip's click did not leave the salon");
    }
}
