/*
 * Boots the game through the run fixture and follows a level from its deal-in to its last tap. The
 * tests step frames and read the model's view tables, in which a record stands for an animation
 * still in progress, so a table's count tells whether something is moving. They check on which
 * frame play starts, on which frame a tapped card begins to fly, and that a level played through
 * leaves no record behind. The loops are bounded by frames or taps, so a stuck level ends in a
 * failed assertion.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class LevelInGameTests : GameRunFixture
{
    [Fact]
    public void A_fresh_profile_is_dealt_its_first_level_and_play_starts_on_the_frame_the_deal_in_tables_empty()
    {
        Boot();
        Assert.True(RunUntilLoaded(() => WorldModelLocator.GetInstance<MatchMgr>() != null && Match.IsGame()), "no level record was made");
        // The filter is live: its count falls to zero once the show entity is gone, so frames
        // without one are skipped below.
        var starts = WorldMgr.GetWorld()!.Filter<ShowGameComponent>();
        var model = Match.GetFieldInfo()!;
        int startFrame = -1, emptyFrame = -1, frame = 0;
        bool seenDealIn = false;
        // The handler stores the loop's own counter. Step runs before the counter is raised, so
        // the value is the index of the step that delivered the event.
        Events.AddReceiver(null, EventMsgType.GameStart, (_, _) => startFrame = frame);
        for (; frame < 3000 && startFrame < 0; frame++)
        {
            Step();
            if (starts.Count == 0) continue;
            var state = starts.Get<ShowGameComponent>(0).state;
            // The tables are empty before the deal-in as well, so emptiness means something only
            // after field records were seen in the showfield state.
            seenDealIn |= state == ShowGameState.showfield && model.GetViewTable<ShowFieldMoveView>().Count > 0;
            bool empty = model.GetViewTable<ShowFieldMoveView>().Count == 0 && model.GetViewTable<ShowDeckMoveView>().Count == 0
                && model.GetViewTable<MoveCardView>().Count == 0 && model.GetViewTable<MoveDeckHandView>().Count == 0;
            // Only the first empty frame is kept; later ones must not replace the value compared
            // with startFrame.
            if (seenDealIn && empty && emptyFrame < 0) emptyFrame = frame;
            if (state == ShowGameState.showgamepanel) Assert.True(empty);
        }
        Assert.True(seenDealIn, "the deal-in never ran");
        Assert.True(startFrame >= 0, "GameStart was never posted");
        // the event goes out on the frame the last deal-in record was handed back
        Assert.Equal(emptyFrame, startFrame);
        Assert.Equal(ShowGameState.showgamepanel, starts.Get<ShowGameComponent>(0).state);
        Assert.NotNull(Windows.GetWindowObj<GameConsole>());

        // the level's own view system takes over: a tap on a playable card moves it to the hand
        var hand = model.GetUpHandCard()!;
        Cell? playable = null;
        // Looks for a face-up field card that passes IsPutCard. If the deal offers none, the top
        // deck card becomes the target, so the test does not hang on one deal.
        for (int i = 0; i < model.cardarr.Count && playable == null; i++)
        {
            var c = model.cardarr[i]!;
            if (c.is_up && model.IsFieldCard(c) && model.IsPutCard(c)) playable = c;
        }
        // The show entity still exists on the frame of GameStart, as asserted above, so the taps
        // wait until it is gone.
        Assert.True(RunUntil(() => starts.Count == 0, 120));
        int target = playable?.card_id ?? model.GetTopDeckCard()!.card_id;
        // One tap may not be taken, so it is repeated up to eight times, 30 frames apart, until
        // the target is the hand's upper card.
        for (int taps = 0; taps < 8 && model.GetUpHandCard()!.card_id != target; taps++)
        {
            model.OnCardTap(target);
            Frames(30);
        }
        Assert.Equal(target, model.GetUpHandCard()!.card_id);
        // Without this the loop could end before its first tap and the test would pass with
        // nothing moved.
        Assert.NotEqual(hand.card_id, target);
    }

    [Fact]
    public void A_tapped_card_starts_flying_on_the_frame_after_the_tap()
    {
        var (model, playable) = BootToDealtLevel();
        var target = playable ?? model.GetTopDeckCard()!;
        var at = FieldScreenPoint(target.x, target.y + 60);
        var flights = model.GetViewTable<MoveHandView>();
        var draws = model.GetViewTable<MoveDeckHandView>();
        // A field card flies through MoveHandView and a deck card through MoveDeckHandView; the
        // sum covers whichever target was picked.
        int Flying() => flights.Count + draws.Count;
        for (int taps = 0; taps < 8 && Flying() == 0; taps++)
        {
            // The tap goes in as pointer input, not as OnCardTap. After the release frames run one
            // at a time and stop at the first flight, so the record is inspected in the frame that
            // made it.
            Backend.SetPointer(at, true);
            Frames(3);
            Backend.SetPointer(at, false);
            for (int f = 0; f < 40 && Flying() == 0; f++) Context.RunFrame();
        }
        Assert.True(Flying() > 0, "no tap was taken");
        // the touch child ran after the view child in the tap's frame: the record waits for the next frame
        if (flights.Count > 0)
        {
            var flight = flights[0]!;
            Assert.False(flight.init);
            Context.RunFrame();
            Assert.True(flight.init);
        }
        else
        {
            var draw = draws[0]!;
            // A deck draw may first count up a wait, so its first processed frame shows either as
            // a wait above zero or as init already set.
            Assert.Equal(0, draw.curtmwait);
            Context.RunFrame();
            Assert.True(draw.curtmwait > 0 || draw.init);
        }
    }

    [Fact]
    public void A_level_played_tap_by_tap_hands_every_animation_back_and_logs_no_error()
    {
        // Capture begins before the boot, so errors logged while loading count too.
        using var log = new LogCapture();
        var (model, _) = BootToDealtLevel();
        int taps = 0;
        for (; taps < 60 && !model.IsGameComplete(); taps++)
        {
            int tap = PlayPolicy.ChooseTap(model);
            // A negative choice means there is no tap left to play.
            if (tap < 0) break;
            model.OnCardTap(tap);
            Frames(20);
        }
        Assert.True(taps > 5, $"only {taps} taps were played");
        // The last tap had only 20 frames to play out; another 180 let its flights land before the
        // tables are read.
        Frames(180);
        Assert.Equal(0, model.GetViewTable<MoveHandView>().Count);
        Assert.Equal(0, model.GetViewTable<MoveDeckHandView>().Count);
        Assert.Equal(0, model.GetViewTable<MoveCardView>().Count);
        Assert.Equal(0, model.GetViewTable<CardChangeView>().Count);
        Assert.Equal(0, model.GetViewTable<EmptyMoveView>().Count);
        Assert.Equal(0, model.extra_addmove_table.Count);
        // the analytics service has no key in tests; every other error would be the board's
        var errors = log.Errors.Where(e => !e.StartsWith("[analytic]", StringComparison.Ordinal)).ToArray();
        Assert.True(errors.Length == 0, string.Join("\n", errors));
    }
}

