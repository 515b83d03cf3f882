/*
 * Plays one continuous stretch of the salon and checks that the player's progress holds at each
 * step. EnterSalon switches from the map to the salon and returns the lobby once it can be tapped;
 * the test then plays a seance from row 1, follows the level-up pop-ups, answers the quiz in row 2
 * and leaves for the map. The order matters, since each step starts from the seance index the one
 * before has left. All of it goes through window handlers, with frames run until the next window
 * is ready.
 */
using Kit.Nodes;
using Kit.Utilites;

/// <summary>The salon played headless the way a player goes through it: in from the map, a seance, the level-up pop-ups, a quiz, and out.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class SalonLoopTests : SeanceRun
{
    private SalonLobby EnterSalon()
    {
        Locations.StartSalonLocation();
        // IsSalonLocation is true while the switch is still pending, so the wait needs it false
        // again as well as the lobby shown.
        Assert.True(RunUntilLoaded(() => Windows.GetWindowObj<SalonLobby>() is { acttype: WndActType.show } && !Locations.IsSalonLocation()), "the salon never showed its lobby");
        var lobby = Windows.GetWindowObj<SalonLobby>()!;
        // A shown lobby can still be locked or busy with its own animations, and play would then
        // be lost.
        Assert.True(RunUntil(() => lobby.canvasGroup!.Interactable && !lobby.IsBusy(), 20 * 60), "the lobby never became interactive");
        return lobby;
    }

    [Fact]
    public void A_seance_with_a_level_up_its_pop_ups_a_quiz_and_back_to_the_map_keep_the_progress()
    {
        BootToMap();
        // a returning player: the salon's tutorial tips are behind them
        for (int tip = 17; tip <= 29; tip++)
        {
            Data.SetCustomTipsActive(tip);
            Data.SetCustomTipsComplete(tip);
        }
        int saves = 0;
        Events.AddReceiver(null, EventMsgType.LocalSaveComplete, (_, _) => saves++);
        Data.SetPlayerSalonSeanceIndex(1);
        // Enough of both items that neither a paid answer nor the quiz can stop the run.
        SetItem(PlayerItemType.sword, 10);
        SetItem(PlayerItemType.crescent, 10);
        var lobby = EnterSalon();

        lobby.OnSeance();
        Assert.True(RunUntil(() => Windows.GetWindowObj<SalonSeance>() is { acttype: WndActType.show, canClose: true }, 600), "play opened no seance");
        var s = Windows.GetWindowObj<SalonSeance>()!;
        Assert.Equal(1, s.start_salon_seance_index);
        Walk(s);
        Assert.True(RunUntil(() => s.tm_wait_close_by_complete < 0f, 120));
        s.OnWrapClick();
        // Checked right after the tap: the progress is booked before any pop-up plays, so it does
        // not depend on the player watching them.
        Assert.Equal(2, Data.GetPlayerSalonSeanceIndex());
        Assert.Equal(1, Data.GetPlayerSalonLevelIndex());

        // the result flies, then the level-up pop-ups come one after another
        bool seenLevel = false, seenProgress = false, seenPers = false;
        // Some pop-ups close by themselves, so each must be caught while it is up. The flags only
        // ever turn on, and the constant true lets the call sit in front of any wait condition and
        // run with every poll.
        bool Watch()
        {
            seenLevel |= Windows.GetWindowObj<SalonNewLevel>() is { acttype: WndActType.show };
            seenProgress |= Windows.GetWindowObj<SalonProgress>() is { acttype: WndActType.show };
            seenPers |= Windows.GetWindowObj<SalonNewPers>() is { acttype: WndActType.show };
            return true;
        }
        Assert.True(RunUntil(() => Watch() && Windows.GetWindowObj<SalonNewDecor>() is { acttype: WndActType.show }, 30 * 60), "no new decor after a level-up seance");
        var decor = Windows.GetWindowObj<SalonNewDecor>()!;
        Assert.True(RunUntil(() => Watch() && decor.slider!.Interactable, 200));
        // The decor waits for the player: the slider is pulled to its end and released, otherwise
        // the sequence would stop here.
        decor.slider!.Value = 1f;
        decor.OnSlideComplete(1f);
        Assert.True(RunUntil(() => Watch() && !Windows.IsWndExists<SalonNewDecor>() && !Windows.IsWndExists<SalonNewLevel>() && !Windows.IsWndExists<SalonProgress>()
            && !Windows.IsWndExists<SalonNewPers>() && lobby.canvasGroup!.Interactable && !lobby.IsBusy(), 60 * 60), "the level-up sequence did not hand the lobby back");
        // Says only that each pop-up was seen, not in which order.
        Assert.True(seenLevel && seenProgress && seenPers, $"level {seenLevel}, progress {seenProgress}, new client {seenPers}");

        // the quiz row that follows: paid, answered right, the seance moves on
        lobby.OnSeance();
        Assert.True(RunUntil(() => Windows.GetWindowObj<SalonBlitz>() is { acttype: WndActType.show }, 600), "play opened no quiz");
        var b = Windows.GetWindowObj<SalonBlitz>()!;
        for (int phase = 0; phase < 3; phase++)
        {
            // Waiting for the exact phase keeps the loop from answering the previous question
            // twice while its panel is still interactable.
            Assert.True(RunUntil(() => b.phase_index == phase && b.GetWidget("Phase1")!.GetComponent<Crescent.Engine.Ui.CanvasGroup>()!.Interactable, 10 * 60));
            b.OnBlitzBtnClick(phase, SalonBlitz.RightAnswer(b.blitz_data_item!, phase) - 1, 0);
        }
        Assert.True(RunUntil(() => b.phase_index == 3, 10 * 60));
        b.CreateRepAndClose();
        Assert.Equal(3, Data.GetPlayerSalonSeanceIndex());
        Assert.True(RunUntil(() => !Windows.IsWndExists<SalonBlitz>() && lobby.canvasGroup!.Interactable && !lobby.IsBusy(), 30 * 60), "the lobby did not come back after the quiz");

        lobby.OnSalonClose();
        // Three signs together mean the return is finished: the map is current, its location
        // object exists and the lobby is gone.
        Assert.True(RunUntilLoaded(() => OnMap() && Locations.GetCurrentLocObj<MainLocation>() != null && !Windows.IsWndExists<SalonLobby>()), "the salon did not lead back to the map");
        Assert.Equal((3, 1), (Data.GetPlayerSalonSeanceIndex(), Data.GetPlayerSalonLevelIndex()));
        // A lower bound, because the number of saves may grow without harm.
        Assert.True(saves >= 3, "the seance, the quiz and their payments were not saved");
    }
}
