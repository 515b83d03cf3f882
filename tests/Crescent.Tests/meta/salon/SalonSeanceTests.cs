/*
 * Plays seances frame by frame and checks the talk, the card spread, the main question, the
 * closing talk and the payment. Most tests begin with Open, then move on through the window's own
 * handlers or through Tap on a widget, waiting until can_click is set and the list is no longer
 * busy. List 1 holds the talk in phase_index 0 and 3, list 2 the main question in phase_index 1.
 * TapToAction followed by Spread is the usual way from the opening to the main question. Perks,
 * coins and the seance index live in the shared player data, so tests set the counts they rely on
 * after opening.
 */
using Kit.Nodes;
using Kit.Utilites;

/// <summary>A seance played headless from its opening to its end, the way a player taps through it.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class SalonSeanceTests : SeanceRun
{
    /// <summary>
    /// The conversation starts at the top of its panel, and a tap where "Tap to continue" shows goes on with it:
    /// the hint lies inside the panel, above its bottom edge.
    /// </summary>
    [Fact]
    public void The_first_lines_sit_at_the_top_of_the_panel_and_a_tap_on_the_hint_goes_on()
    {
        var s = Open(0);
        // Waiting for the list to rest matters here, since the rectangles measured below would
        // otherwise be taken from rows still in motion.
        Assert.True(RunUntil(() => s.can_click && !s.is_question && Lines(s, 1).Length > 0 && !List(s, 1).IsBusy(), 600), "the seance never started");
        var panel = ScreenRects.Of((Crescent.Engine.Ui.RectTransform)s.GetWidget("SafeAria/Center/Phase1/Back")!.Transform);
        var hint = ScreenRects.Of((Crescent.Engine.Ui.RectTransform)s.GetWidget("SafeAria/Center/TapToContinueText")!.Transform);
        // Screen Y grows downwards, so the top edge is the smaller value and the bottom is Y plus
        // Height.
        Assert.True(hint.Y >= panel.Y && hint.Y + hint.Height <= panel.Y + panel.Height, $"the hint {hint} lies outside the panel {panel}");
        var viewport = ScreenRects.Of((Crescent.Engine.Ui.RectTransform)List(s, 1).Transform);
        var rows = List(s, 1).ChildSystem!;
        // The list's rows run from newest to oldest, the reverse of Lines, whose last entry is the
        // newest; the first spoken line is therefore the row at Count - 1.
        var oldest = ScreenRects.Of(rows.GetItem(rows.Count - 1).rec_tr);
        // In a list 500 high, for example, the first line has to start less than 50 below the top
        // edge.
        Assert.True(oldest.Y - viewport.Y < viewport.Height * 0.1f, $"the first line {oldest} sits low in its list {viewport}");
        int before = Lines(s, 1).Length;
        Tap(s.GetWidget("SafeAria/Center/TapToContinueText")!);
        Assert.True(RunUntil(() => Lines(s, 1).Length > before, 120), "a tap on the hint did not go on");
    }

    /// <summary>A tap on an answer the player cannot pay takes nothing and says what it needs: the perk, its price and the count held.</summary>
    [Fact]
    public void A_tap_on_an_answer_the_player_cannot_pay_says_what_it_needs()
    {
        var s = Open(0);
        // With no pentacles held, the paid answer of the first question is out of reach by the
        // time the talk gets there.
        SetItem(PlayerItemType.pentacles, 0);
        Assert.True(RunUntil(() => s.can_click && !List(s, 1).IsBusy(), 600), "the seance never started");
        // is_question alone is not enough to stop on, because it is also true while the card
        // action waits, when there may be no answers to choose from. Asking for Answers as well
        // makes sure that a real question is open.
        while (!(s.is_question && Answers(s).Length > 0))
        {
            s.OnClickNextPhase1();
            Assert.True(RunUntil(() => s.can_click && !List(s, 1).IsBusy(), 600));
        }
        var rows = List(s, 1).ChildSystem!;
        Crescent.Engine.Scene.SceneObject? locked = null;
        // Takes the first question row whose body has a Back child as the locked answer. The scene
        // object itself is needed, because the test taps it as a player would and does not call a
        // handler.
        for (int i = 0; i < rows.Count && locked == null; i++)
            if (rows.GetItem(i).item is { data.type: TextGraph.NodeType.question, bodytr: { } body } && body.Find("Back") is { } back)
                locked = back.SceneObject;
        Assert.NotNull(locked);
        var hint = s.GetWidget("SafeAria/Center/LockHint")!;
        Assert.False(hint.ActiveSelf);
        Tap(locked);
        Assert.True(hint.ActiveSelf, "the locked answer answered nothing");
        // The text is filled with the price, the perk's name and the count held, here 1, pentacles
        // and 0.
        Assert.Equal(string.Format(LocalizationUtility.Get("salon_answer_locked"), 1, LocalizationUtility.Get("salon_perk_pentacles"), 0),
            s.GetWidget("SafeAria/Center/LockHint/Text")!.GetComponent<Crescent.Engine.Ui.Text>()!.Content);
        Assert.True(s.is_question, "the locked answer was taken");
        // No further tap is made: the hint has to go away by itself within 240 frames, which is
        // four seconds.
        Assert.True(RunUntil(() => !hint.ActiveSelf, 4 * 60), "the reason never went away");
    }

    /// <summary>
    /// Perks and rewards are booked at different times. The price of an answer leaves the player's
    /// items when it is chosen, while coins stay at 1000 until the end, when the rewards and the
    /// seance index are booked together.
    /// </summary>
    [Fact]
    public void A_seance_walked_to_its_end_takes_the_perks_at_once_and_pays_the_answer_rewards_at_the_end()
    {
        var s = Open(0);
        SetItem(PlayerItemType.pentacles, 2);
        SetItem(PlayerItemType.coins, 1000);
        // Counts finished local saves, so that the test can tell a price that was saved from one
        // merely changed in memory.
        int saves = 0;
        Events.AddReceiver(null, EventMsgType.LocalSaveComplete, (_, _) => saves++);

        // the first question: the paid answer costs the seance's perk and is taken and saved at once
        Assert.True(RunUntil(() => s.can_click && !List(s, 1).IsBusy(), 600), "the seance never started");
        while (!(s.is_question && Answers(s).Length > 0))
        {
            s.OnClickNextPhase1();
            Assert.True(RunUntil(() => s.can_click && !List(s, 1).IsBusy(), 600));
        }
        var paid = Answers(s)[1];
        Assert.Equal((PlayerItemType.pentacles, 1), (paid.item_pay, paid.count_pay));
        Answer(s, 1);
        Assert.Equal(1, Data.GetPlayerItemCount(PlayerItemType.pentacles));
        Assert.True(RunUntil(() => saves > 0, 600), "the paid answer was not saved");
        Assert.Equal(1000, Data.GetPlayerItemCount(PlayerItemType.coins));

        // From here to the end one more pentacle is spent, taking 1 to 0, and coins go from 1000
        // to 1250. Of those 250, the result window below is told of 100 as its money.
        Walk(s, 2);
        Assert.Equal(0, Data.GetPlayerItemCount(PlayerItemType.pentacles));
        Assert.Equal(1000 + 100 + 150, Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.Equal(1, Data.GetPlayerSalonSeanceIndex());
        Assert.Equal(0, Data.GetPlayerSalonLevelIndex());
        Assert.Equal(2, s.total_answers);

        // a tap closes the seance once its second has passed; the result then weighs reputation 10 against money 100
        s.OnWrapClick();
        Assert.True(Windows.IsWndExists<SalonSeance>(), "the first tap after the end closed at once");
        // The end sets a countdown, and a tap closes the seance once tm_wait_close_by_complete has
        // dropped below zero. The earlier tap is lost, so a second one is needed.
        Assert.True(RunUntil(() => s.tm_wait_close_by_complete < 0f, 120));
        s.OnWrapClick();
        Assert.True(RunUntil(() => !Windows.IsWndExists<SalonSeance>() && Windows.GetWindowObj<SalonComplete>() is { acttype: WndActType.show }, 600),
            "the seance did not hand over to its result");
        var result = Windows.GetWindowObj<SalonComplete>()!;
        // The start index is 0 although the player's index already stands at 1: the result
        // receives the index from before the end was booked.
        Assert.Equal((10, 100, 0), (result.reputation, result.money, result.start_salon_seance_index));
        Assert.Equal(30f, result.GetAngle());
    }

    /// <summary>Taps on until the newest line is the card action.</summary>
    private void TapToAction(SalonSeance s)
    {
        // Ends with the card action on screen but not clicked, which is left to the caller.
        // Ordinary questions on the way get their first answer and other lines a tap; the test
        // fails if 60 rounds do not reach the action.
        for (int guard = 0; guard < 60; guard++)
        {
            Assert.True(RunUntil(() => s.can_click && !List(s, 1).IsBusy(), 600));
            if (s.is_question && Lines(s, 1)[^1].type == TextGraph.NodeType.action) return;
            if (s.is_question) Answer(s, 0);
            else s.OnClickNextPhase1();
            // Gives the window two updates to act on the input before the next round polls
            // can_click again.
            Frames(2);
        }
        Assert.Fail("no card action came");
    }

    /// <summary>
    /// Samples the window once a frame from the click on the card action, and notes the frame at
    /// which each event is first seen. Times are frame / 60, so the check does not depend on how
    /// fast the test machine runs.
    /// </summary>
    [Fact]
    public void The_spread_runs_on_the_window_clock_and_takes_a_tap_only_once_its_hint_has_faded_in()
    {
        var s = Open(0);
        TapToAction(s);
        Assert.InRange(s.card_index, 1, 12);
        var sounds = ((SoundMgr)WorldModelLocator.GetInstance<SoundMgr>()!).Engine;
        var action = Lines(s, 1)[^1];
        s.OnActionClick(action.card_type, action.key);
        // Drops the sounds of the talk, so that the loop sees just those made after the click.
        sounds.ClearRecords();
        var spreadAt = new List<int>();
        int flightAt = -1, readyAt = -1;
        bool startedEarly = false;
        for (int frame = 1; frame <= 6 * 60 && readyAt < 0; frame++)
        {
            Frames(1);
            float t = frame / 60f;
            // The limit lies slightly under one second to allow for a frame of rounding: frames 1
            // to 58 must not find the fan started, while frame 59, at 0.983, may.
            if (t < 0.98f && s.center_anim!.Started) startedEarly = true;
            foreach (var r in sounds.Records)
                if (r.Name == nameof(WwiseName.salon_tarot_card_spread)) spreadAt.Add(frame);
            // Emptied after every frame; otherwise one spread sound would be found again on the
            // next frame and counted many times.
            sounds.ClearRecords();
            if (flightAt < 0 && Windows.IsSeanceCardMove()) flightAt = frame;
            if (readyAt < 0 && s.phase3_click_ready) readyAt = frame;
            // taps before the hint has faded in change nothing
            if (t > 5.0f && t < 5.6f)
            {
                s.OnClickNextPhase3();
                Assert.Equal(0, s.phase_index);
            }
        }
        Assert.False(startedEarly, "the fan started before 1 s");
        Assert.True(s.center_anim!.Started);
        Assert.Equal(3, spreadAt.Count);
        // The three sounds are due at 1.2, 1.4 and 1.6 s, that is frames 72, 84 and 96, give or
        // take three frames.
        for (int i = 0; i < 3; i++) Assert.InRange(spreadAt[i] / 60f, 1.2f + 0.2f * i - 0.05f, 1.2f + 0.2f * i + 0.05f);
        // An event that was never seen keeps its -1 and falls below the range, so these checks
        // also prove that it happened.
        Assert.InRange(flightAt / 60f, 3.45f, 3.6f);
        Assert.InRange(readyAt / 60f, 5.65f, 5.8f);

        // The accepted tap clears the ready flag at once, but phase_index turns to 1 and the
        // flying card appears some frames later, hence the wait.
        s.OnClickNextPhase3();
        Assert.False(s.phase3_click_ready);
        Assert.True(RunUntil(() => s.phase_index == 1 && s.fly_card_rec != null, 120), "the main question never opened");
        Assert.True(s.is_question, "the main question awaits no answer");
        Assert.Contains(Lines(s, 2), l => l.is_select);
    }

    /// <summary>
    /// Goes through Tap on the button and not through the click handler, because what is tested is
    /// whether the answer can receive a pointer at that moment. The two cases differ just in
    /// waiting for list 2 to come to rest.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_main_questions_answers_take_a_pointer_tap_once_they_stand_still_and_not_while_they_fade_in(bool settled, bool taken)
    {
        var s = Open(0);
        TapToAction(s);
        Spread(s);
        if (settled) Assert.True(RunUntil(() => !List(s, 2).IsBusy(), 120), "the main question never settled");
        Tap(AnswerButton(s, 0));
        Assert.Equal(taken, s.main_question_answered);
    }

    /// <summary>
    /// Follows the clock that starts with the answer. After 50 frames, 0.83 s, the client's reply
    /// must still be missing; after 70, 1.17 s, the chosen answer has replaced the choices; and
    /// can_click returns about three seconds in.
    /// </summary>
    [Fact]
    public void The_main_question_continues_after_a_second_and_takes_taps_again_after_three()
    {
        var s = Open(0);
        TapToAction(s);
        Assert.False(s.IsSpreadShown);
        Spread(s);
        // the table stays under the main question: the lobby keeps its counters out of its way
        Assert.True(s.IsSpreadShown, "the main question shows no table");
        Assert.True(RunUntil(() => !List(s, 2).IsBusy(), 120));
        int before = Lines(s, 2).Length;
        Answer(s, 0);
        Assert.True(s.main_question_answered);
        Assert.False(s.can_click);
        Frames(50);
        Assert.DoesNotContain(Lines(s, 2), l => l.type == TextGraph.NodeType.speech_client && l.key == "seance_tanya_1_15");
        Frames(20);
        Assert.Contains(Lines(s, 2), l => l.type == TextGraph.NodeType.question_selected);
        // The choices leave the list and one question_selected line takes their place, so the list
        // gets shorter although the talk has moved on.
        Assert.True(Lines(s, 2).Length < before, "the answers were not folded into the chosen one");
        // Of the 180 frames in three seconds 70 have already run, which leaves 110, plus 5 to
        // spare.
        Assert.True(RunUntil(() => s.can_click, 180 - 70 + 5), "taps were not taken again 3 s after the answer");
        Assert.InRange(s.steps.Count, 0, 0);

        // the next tap opens phase 3: the whole talk in list 1 and the drawn card beside it
        s.OnClickNextPhase2();
        // The index goes from 1 straight to 3.
        Assert.Equal(3, s.phase_index);
        var talk = Lines(s, 1);
        Assert.DoesNotContain(talk, l => l.type == TextGraph.NodeType.action || l.is_select);
        Assert.Equal(2, talk.Count(l => l.type == TextGraph.NodeType.question_selected));
        Assert.True(s.GetWidget("SafeAria/Center/Phase1/ButtonCard")!.ActiveSelf);
    }

    /// <summary>
    /// A tie counts for karma: 5 against 5 plays its drone, and money has to be strictly higher, as
    /// in 5 against 6, to play its own.
    /// </summary>
    [Theory]
    [InlineData(5, 5, WwiseName.salon_karma_drone)]
    [InlineData(5, 6, WwiseName.salon_money_drone)]
    [InlineData(7, 6, WwiseName.salon_karma_drone)]
    public void Phase_three_opens_with_the_drone_of_what_the_seance_pays_more(int reputation, int money, WwiseName drone)
    {
        // The rewards are written into the loaded row after the seance has opened, so they have to
        // be in place before OnPhase4, where the drone is chosen. The sounds are then read while
        // still pending, with no frame run in between.
        var s = Open(0);
        Data.TryGetSalonSeanceData(0, out var row);
        (row!.rep_reward, row.money_reward) = (reputation, money);
        s.OnPhase4();
        var sounds = SeanceWorld.PendingSounds();
        Assert.Contains(drone, sounds);
        Assert.DoesNotContain(drone == WwiseName.salon_karma_drone ? WwiseName.salon_money_drone : WwiseName.salon_karma_drone, sounds);
    }

    /// <summary>
    /// Calls SetCompleteBalance directly, with used_resources filled by hand in place of a played
    /// talk. Entries for the same item add up, and the one that holds just a price adds nothing to
    /// the coins or cups.
    /// </summary>
    [Fact]
    public void The_end_pays_every_answer_reward_and_a_level_up_row_raises_the_salon_level_by_exactly_one()
    {
        var s = Open(0);
        SetItem(PlayerItemType.coins, 0);
        SetItem(PlayerItemType.cups, 0);
        s.used_resources.AddItem(new SalonSeance.QuestionBalanceInfo { item_reward = PlayerItemType.coins, count_reward = 40 });
        s.used_resources.AddItem(new SalonSeance.QuestionBalanceInfo { item_pay = PlayerItemType.pentacles, count_pay = 1 });
        s.used_resources.AddItem(new SalonSeance.QuestionBalanceInfo { item_reward = PlayerItemType.cups, count_reward = 2 });
        s.used_resources.AddItem(new SalonSeance.QuestionBalanceInfo { item_reward = PlayerItemType.coins, count_reward = 5 });
        // A level_up of 3 still raises the level by one, since the value works as a switch and not
        // as an amount. The seance index goes up by one in both passes.
        foreach (var (levelUp, expected) in new[] { (0, 0), (3, 1) })
        {
            int level = Data.GetPlayerSalonLevelIndex();
            int seance = Data.GetPlayerSalonSeanceIndex();
            s.SetCompleteBalance(new CSVSalonSeanceData { level_up = levelUp });
            Assert.Equal(level + expected, Data.GetPlayerSalonLevelIndex());
            Assert.Equal(seance + 1, Data.GetPlayerSalonSeanceIndex());
        }
        // used_resources is not emptied by the payment, so the two passes pay it twice: 2 * (40 +
        // 5) = 90 coins and 2 * 2 = 4 cups.
        Assert.Equal(2 * 45, Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.Equal(2 * 2, Data.GetPlayerItemCount(PlayerItemType.cups));
    }

    /// <summary>Counts the frames on which the close button area is shown, and the phases it saw.</summary>
    private sealed class CloseAreaWatch : Crescent.Engine.Scene.Behaviour
    {
        /// <summary>
        /// Stays null between AddComponent and the assignment that follows it; Update does nothing
        /// useful until then and tolerates it.
        /// </summary>
        public SalonSeance? seance;
        public int shown;
        public readonly HashSet<int> phases = [];

        /// <summary>
        /// Runs with the window's frames, so it also catches a button that flashes up between two
        /// asserts, for instance while phases change. A missing widget counts as not shown.
        /// </summary>
        protected override void Update()
        {
            if (seance?.GetWidget("SafeAria/RightTop")?.ActiveSelf == true) shown++;
            if (seance != null) phases.Add(seance.phase_index);
        }
    }

    /// <summary>
    /// Asks for a view that is both faded in and open to input; one still fading, or missing
    /// altogether, counts as not shown.
    /// </summary>
    private static bool InfoShown(SalonSeance s) =>
        s.GetWidget("SafeAria/Center/Info")?.GetComponent<Crescent.Engine.Ui.CanvasGroup>() is { Interactable: true, Alpha: > 0.99f };

    [Fact]
    public void The_first_seance_shows_no_close_button_in_any_phase_nor_in_either_card_view()
    {
        var s = Open(0);
        var watch = s.SceneObject.AddComponent<CloseAreaWatch>();
        // Set before the first frame runs, so phase_index 0 is recorded too.
        watch.seance = s;
        Assert.False(s.GetWidget("SafeAria/RightTop")!.ActiveSelf);
        TapToAction(s);
        Spread(s);
        // the card view of the main question, and back
        Assert.True(RunUntil(() => !List(s, 2).IsBusy(), 120));
        s.OnPhase2CardClick();
        // Half a second, for the card view to fade in fully before InfoShown looks at it.
        Frames(30);
        Assert.True(InfoShown(s), "the card view of phase 1 never opened");
        s.OnInfoClose();
        Frames(30);
        WalkUntil(s, () => s.phase_index == 3);
        // the card view of the closing talk, before and after the end
        s.OnPhase1CardClick();
        Frames(30);
        Assert.True(InfoShown(s), "the card view of phase 3 never opened");
        s.OnInfoClose();
        Frames(30);
        // Plays the closing talk to its end, so that the same card view is tried once more with
        // the seance finished.
        Walk(s);
        s.OnPhase1CardClick();
        Frames(30);
        Assert.True(InfoShown(s), "the card view of phase 3 never opened");
        s.OnInfoClose();
        Frames(30);
        // The set has no order of its own, hence Order. It shows that the walk really passed
        // through the phases in question, without which a count of 0 would prove little.
        Assert.Equal([0, 1, 3], watch.phases.Order());
        Assert.Equal(0, watch.shown);
        Assert.False(Windows.IsWndExists<SalonConfirmQuit>());
    }

    /// <summary>
    /// Opens seance 1, which shows its close button from the start, while the player's own index
    /// stays at 0. Quitting is tried twice, first refused and then confirmed, after one perk has
    /// been spent.
    /// </summary>
    [Fact]
    public void Quitting_pays_nothing_keeps_the_spent_perk_spent_and_the_seance_where_it_was()
    {
        var s = Open(1);
        Assert.True(s.GetWidget("SafeAria/RightTop")!.ActiveSelf);
        SetItem(PlayerItemType.sword, 3);
        SetItem(PlayerItemType.coins, 500);
        // Stops at the first question that has a paid answer and leaves it open. Free questions
        // before it get their first answer, and should 40 rounds not suffice, First below throws.
        for (int guard = 0; guard < 40 && !(s.is_question && Answers(s).Any(a => a.item_pay != PlayerItemType.none)); guard++)
        {
            Assert.True(RunUntil(() => s.can_click && !List(s, 1).IsBusy(), 600));
            if (s.is_question) Answer(s, 0);
            else s.OnClickNextPhase1();
            Frames(2);
        }
        var paid = Answers(s).First(a => a.item_pay != PlayerItemType.none);
        Assert.Equal(PlayerItemType.sword, paid.item_pay);
        s.OnQuestionClick(paid.question_index, paid.item_pay, paid.count_pay, paid.item_reward, paid.count_reward);
        int swords = Data.GetPlayerItemCount(PlayerItemType.sword);
        Assert.Equal(3 - paid.count_pay, swords);
        // The count of lines is taken once the list is at rest, as it is compared again after the
        // refused quit.
        Assert.True(RunUntil(() => !List(s, 1).IsBusy(), 300));
        int lines = Lines(s, 1).Length;

        // "no" shows the seance again as it was
        s.OnCloseClick();
        // The question must be both shown and closable before it is answered. The seance behind it
        // is hidden meanwhile, not closed, which is how its phase and lines survive a "no".
        Assert.True(RunUntil(() => Windows.GetWindowObj<SalonConfirmQuit>() is { acttype: WndActType.show, canClose: true }, 300), "no quit question");
        Assert.Equal(WndActType.hide, s.acttype);
        Windows.GetWindowObj<SalonConfirmQuit>()!.OnNoClick();
        Assert.True(RunUntil(() => s.acttype == WndActType.show && s.canClose && !Windows.IsWndExists<SalonConfirmQuit>(), 300), "the seance did not come back");
        Assert.Equal((0, lines, false), (s.phase_index, Lines(s, 1).Length, s.seance_complete));

        // "yes" ends it: no reward, the index stays, the perk stays spent, the end event goes out once
        s.OnCloseClick();
        Assert.True(RunUntil(() => Windows.GetWindowObj<SalonConfirmQuit>() is { acttype: WndActType.show, canClose: true }, 300));
        var quit = Windows.GetWindowObj<SalonConfirmQuit>()!;
        quit.OnYesClick();
        // A double tap on "yes" must not report the end of the seance twice.
        quit.OnYesClick();
        Assert.Single(SeanceWorld.PendingAnalytics(), t => t == Kit.Utilites.AnalyticEventType.seance_end);
        Assert.True(RunUntil(() => !Windows.IsWndExists<SalonSeance>() && !Windows.IsWndExists<SalonConfirmQuit>(), 300), "the seance stayed open");
        // Leaves half a second in which a result window could still turn up before its absence is
        // checked.
        Frames(30);
        Assert.False(Windows.IsWndExists<SalonComplete>());
        Assert.Equal(0, Data.GetPlayerSalonSeanceIndex());
        Assert.Equal(swords, Data.GetPlayerItemCount(PlayerItemType.sword));
        Assert.Equal(500, Data.GetPlayerItemCount(PlayerItemType.coins));
    }

    [Fact]
    public void Once_the_last_line_shows_the_seance_is_finished_its_hint_says_tap_and_the_close_button_ends_it_without_the_quit_question()
    {
        var s = Open(1);
        // Enough swords that the walk is not held up by a paid answer.
        SetItem(PlayerItemType.sword, 10);
        int index = Data.GetPlayerSalonSeanceIndex();
        // the lines that lead straight to the end
        var last = s.graph!.GetNodes().Where(n => n.GetNodeType() != TextGraph.NodeType.end
            && s.graph.TryGetOutputNode(n, -1, out var next) && next is Kit.Nodes.TextNodes.EndNode).Select(n => n.GetValue(null!) as string).ToHashSet();
        // An empty set would let the walk below run on without ever meeting its condition, so this
        // fails early and with a clear cause.
        Assert.NotEmpty(last);
        // Stops as soon as the newest line is one that leads to the end, without another tap, to
        // show that seance_complete is already set at that point.
        WalkUntil(s, () => s.phase_index == 3 && last.Contains(Lines(s, 1)[^1].key));
        Assert.True(s.seance_complete, "the conversation was over but the seance was not finished");
        Assert.True(RunUntil(() => s.GetWidget("SafeAria/Center/TapToContinueText")!.GetComponent<Crescent.Engine.Ui.CanvasGroup>()!.Alpha > 0.3f, 600),
            "no tap hint after the last line");
        Assert.True(s.GetWidget("SafeAria/RightTop")!.ActiveSelf);
        s.OnCloseClick();
        Frames(5);
        Assert.False(Windows.IsWndExists<SalonConfirmQuit>(), "the close button asked to give up a finished seance");
        Assert.True(RunUntil(() => !Windows.IsWndExists<SalonSeance>() && Windows.GetWindowObj<SalonComplete>() is { acttype: WndActType.show }, 600),
            "the seance did not hand over to its result");
        Assert.Equal(index + 1, Data.GetPlayerSalonSeanceIndex());
    }

    /// <summary>
    /// Covers an index that has no row, and a row whose graph name leads nowhere. Both count as
    /// complete from the start, yet closing them pays nothing: the index stays and no result window
    /// opens.
    /// </summary>
    [Theory]
    [InlineData(99, null)]
    [InlineData(0, "no_such_graph")]
    public void A_seance_without_a_conversation_can_be_closed_at_once(int index, string? graph)
    {
        BootToMap();
        if (graph != null)
        {
            Data.TryGetSalonSeanceData(index, out var row);
            row!.seancename = graph;
        }
        var s = Windows.CreateWindow<SalonSeance>(WndType.dialog)!;
        s.SetData(index, 0);
        Assert.True(RunUntil(() => s.acttype == WndActType.show && s.canClose, 300));
        Assert.True(s.seance_complete);
        Assert.True(s.GetWidget("SafeAria/RightTop")!.ActiveSelf, "nothing to close it with");
        int seance = Data.GetPlayerSalonSeanceIndex();
        s.OnCloseClick();
        Assert.True(RunUntil(() => !Windows.IsWndExists<SalonSeance>(), 120), "the empty seance could not be closed");
        Assert.Equal(seance, Data.GetPlayerSalonSeanceIndex());
        Assert.False(Windows.IsWndExists<SalonComplete>());
    }

    [Fact]
    public void A_seance_whose_graph_file_is_broken_logs_it_and_can_be_closed_at_once()
    {
        BootToMap();
        using var content = new TempDir();
        Directory.CreateDirectory(content.File("Twine"));
        // The graph is valid JSON, but its one answer is the number 7 where an object belongs. The
        // logged error counts answers from 1 and so calls it answer 1.
        File.WriteAllText(content.File("Twine/broken.json"), """{"nodes":[{"name":"q","type":"question","questions":[7]}]}""");
        Data.TryGetSalonSeanceData(1, out var row);
        row!.seancename = "broken";
        string shipped = Context.Resources.ContentRoot;
        // Swapped after BootToMap, because the temporary folder holds nothing but the broken graph
        // and the boot needs the shipped content. The finally block puts the old root back before
        // the folder is disposed, so later tests find their files.
        Context.Resources.ContentRoot = content.Path;
        // Has to be listening before SetData, since the error is logged while the seance loads its
        // graph.
        using var log = new LogCapture();
        try
        {
            var s = Windows.CreateWindow<SalonSeance>(WndType.dialog)!;
            s.SetData(1, 0);
            Assert.True(RunUntil(() => s.acttype == WndActType.show && s.canClose, 300), "the seance never showed");
            Assert.True(s.seance_complete);
            Assert.True(log.HasError("graph broken: node q: answer 1 is no object"));
            s.OnCloseClick();
            Assert.True(RunUntil(() => !Windows.IsWndExists<SalonSeance>(), 120), "the broken seance could not be closed");
        }
        finally { Context.Resources.ContentRoot = shipped; }
    }
}
