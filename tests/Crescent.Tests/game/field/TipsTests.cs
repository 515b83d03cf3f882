/*
 * Drives the tutorial steps of a field: which taps a step lets through, when the next step comes,
 * and which view records appear or go away. WithSteps starts a small fixed level with the given
 * steps, shows the first one and drops the wait records that would otherwise stay pending, since
 * no board runs here. A test then taps cards by id and reads the hand card, user_tips_index and
 * the view tables. Records pile up until they are cleared, so several tests empty the tables
 * between taps to see only what the last tap made.
 */
using static FieldFixture;
using static RulesFixture;

[Collection(GlobalStateCollection.Name)] // shares CDebug's log level
public class TipsTests
{
    /// <summary>
    /// Builds a step from only the fields a test cares about. The card ids in cards become the
    /// step's cls entries; with none given, cls is an empty array and not null.
    /// </summary>
    private static GameTipsWrapData Step(int dc = 0, string lk = "", int gcb = 0, int acc = 0, params int[] cards) => new()
    {
        dc = dc, lk = lk, gcb = gcb, acc = acc, sf = 1, banv = (int)WndElAnchor.bottom,
        cls = cards.Select(id => new CellTipsData { id = id, ar = 1 }).ToArray(),
    };

    private static GameFieldInfo WithSteps(params GameTipsWrapData[] steps)
    {
        // The hand is a 5, so cards 1 (a 6) and 2 (a 4) can be played, while card 3 (a 9) lies
        // under card 9 and cannot. The hand card has id 100 and the only deck card id 200; the
        // tests below rely on these ids.
        var level = Row([At(0, CardType.c_6), At(1, CardType.c_4), At(2, CardType.c_9), Over(2, 9, CardType.c_k)], CardType.c_5, SuitType.heart, CardType.c_q);
        level.tarr = steps;
        var field = Start(level);
        field.ShowTips();
        // Without this the first step would still be waiting and a test's first tap would not meet
        // a step that is fully on show.
        RunWaits(field);
        return field;
    }

    // what the board does with the step's waits and the balloon's placement
    private static void RunWaits(GameFieldInfo field)
    {
        field.ClearViewTable<TipsActWaitView>();
        field.ClearViewTable<TipsNoClickWaitView>();
        field.ClearViewTable<BaloonTipsMoveView>();
    }

    [Fact]
    public void ALevelWithoutStepsPlaysNormally()
    {
        // With no steps, the five queries must all say no and the tap on the 6 must reach the
        // normal rules, which put card 1 on the hand.
        var field = Start(Row([At(0, CardType.c_6)], CardType.c_5, SuitType.heart, CardType.c_q));
        field.ShowTips();
        Assert.False(field.IsTips() || field.IsCardTapTips() || field.IsDefaultClickTips() || field.IsBtnTips() || field.IsTipsActive());
        field.OnCardTap(1);
        Assert.Equal(1, field.GetUpHandCard()!.card_id);
    }

    // past the last step a next step only clears: each case leaves one thing on show that it must still clear
    [Theory]
    [InlineData("balloon")]
    [InlineData("timer")]
    [InlineData("button")]
    [InlineData("arrow")]
    [InlineData("balloon move")]
    [InlineData("arrow move")]
    [InlineData("cover")]
    [InlineData("cover fade")]
    [InlineData("card")]
    [InlineData("overlay sound")]
    [InlineData("before the first step")]
    public void PastTheLastStepTheNextStepStillClearsWhatIsShown(string shown)
    {
        var field = WithSteps(Step(dc: 1));
        field.CompleteTips();
        field.ClearViewTables();
        // Completing the steps and emptying the tables gives a bare start, so the single thing
        // added in the switch is the only reason the next step has to clear something.
        field.is_user_tips = false;
        // There is one step, at index 0, so index 1 is already past the end.
        Assert.Equal(1, field.user_tips_index);
        switch (shown)
        {
            case "balloon": field.AddView<BaloonTipsView>(0); break;
            case "timer": field.AddView<TipsTimerView>(-1); break;
            case "button": field.AddView<TipsBtnView>(-1); break;
            case "arrow": field.AddView<ArrowTipsView>(0); break;
            case "balloon move": field.AddView<BaloonTipsMoveView>(0); break;
            case "arrow move": field.AddView<ArrowTipsMoveView>(0); break;
            case "cover": field.AddView<BackTipsView>(0); break;
            case "cover fade": field.AddView<BackTipsAlphaMove>(0); break;
            case "card": field.AddView<CardTipsView>(1); break;
            case "overlay sound": field.is_user_tips = true; break;
            // Nothing is on show here; the index alone, moving from -1 to 0, proves that the call
            // did its work.
            case "before the first step": field.user_tips_index = -1; break;
        }
        field.ShowNextTips(1);
        switch (shown)
        {
            // The balloon and the button are not just dropped: they leave a closing record behind,
            // while the other views only have to be gone.
            case "balloon":
                Assert.Empty(Records<BaloonTipsView>(field));
                Assert.Single(Records<BaloonCloseTipsView>(field));
                break;
            case "timer": Assert.Empty(Records<TipsTimerView>(field)); break;
            case "button": Assert.Single(Records<CloseTipsBtnView>(field)); break;
            case "arrow": Assert.Empty(Records<ArrowTipsView>(field)); break;
            case "balloon move": Assert.Empty(Records<BaloonTipsMoveView>(field)); break;
            case "arrow move": Assert.Empty(Records<ArrowTipsMoveView>(field)); break;
            case "cover": Assert.Empty(Records<BackTipsView>(field)); break;
            case "cover fade": Assert.Empty(Records<BackTipsAlphaMove>(field)); break;
            case "card": Assert.Empty(Records<CardTipsView>(field)); break;
            case "overlay sound": Assert.False(field.is_user_tips); break;
            case "before the first step": Assert.Equal(0, field.user_tips_index); break;
        }
    }

    [Fact]
    public void ADefaultClickStepAdvancesOnAnyTapAndPlaysNothing()
    {
        var field = WithSteps(Step(dc: 1, lk: "a"), Step(dc: 1));
        // No card has the id -7, so this shows that the step reacts to the tap itself and not to
        // what was hit.
        field.OnCardTap(-7);
        Assert.Equal(1, field.user_tips_index);
        field.ClearViewTables();
        field.OnCardTap(1);
        Assert.Equal(2, field.user_tips_index);
        // Card 1 could have been played on the 5, but the tap was used up by the step: the hand is
        // still card 100 and no move was counted.
        Assert.Equal(100, field.GetUpHandCard()!.card_id);
        Assert.Equal(0, field.user_move_index);
    }

    [Fact]
    public void ACardTapStepAcceptsOnlyItsCards()
    {
        var field = WithSteps(Step(lk: "a", cards: [2]), Step(dc: 1));
        Assert.True(field.IsCardTapTips());
        // Card 1 is playable by the rules but is not in the step's list, so it is refused: the
        // card highlight is shown again and the balloon plays its fail animation.
        field.OnCardTap(1);
        Assert.Equal(100, field.GetUpHandCard()!.card_id);
        Assert.NotEmpty(Records<CardTipsView>(field));
        Assert.Equal("Fail", Records<BaloonTipsAnimationView>(field).Single().anim_name);
        field.ClearViewTables();
        // Card 3 is covered, so the tap only brings the highlight back, without the fail
        // animation.
        field.OnCardTap(3);
        Assert.Single(Records<CardTipsView>(field));
        Assert.Empty(Records<BaloonTipsAnimationView>(field));
        field.ClearViewTables();
        field.OnCardTap(2);
        Assert.Equal(2, field.GetUpHandCard()!.card_id);
        Assert.Equal(1, field.user_tips_index);
    }

    [Fact]
    public void AStepThatWaitsForAButtonIgnoresTapsUntilTheButton()
    {
        var field = WithSteps(Step(lk: "a", gcb: (int)TipsGCBtnType.booster1), Step(dc: 1));
        field.OnCardTap(1);
        // The tap on playable card 1 changed neither the step nor the hand.
        Assert.Equal((0, 100), (field.user_tips_index, field.GetUpHandCard()!.card_id));
        field.OnBtnTipsClick(TipsGCBtnType.booster1);
        // The button does not move the index on the spot; it leaves a record that asks for the
        // next step.
        Assert.Single(Records<ShowNextTipsView>(field));
    }

    [Fact]
    public void AddedPlayableCardsJoinTheStepButNeverTheLevelRecord()
    {
        var step = Step(lk: "a", acc: 1);
        var field = WithSteps(step, Step(dc: 1));
        // With acc set, the playable cards 1 and 2 join the step, though it lists none; covered
        // card 3 stays out. The joined cards are held apart from step.cls, which must stay empty
        // so that the level's own data is not changed by playing it.
        Assert.True(field.IsCardTips(1));
        Assert.True(field.IsCardTips(2));
        Assert.False(field.IsCardTips(3));
        Assert.Empty(step.cls);
        field.OnCardTap(1);
        // Card 2 was a tip only through the first step; playing card 1 moved on to a step without
        // cards.
        Assert.False(field.IsCardTips(2));
    }

    [Fact]
    public void ANearbyBalloonWithTheSameAnchorIsReusedWithoutShowTime()
    {
        var first = Step(dc: 1, lk: "a");
        var second = Step(dc: 1, lk: "b");
        second.bpv = new TipsVector(100, 0);
        var field = WithSteps(first, second);
        field.OnCardTap(1);
        // WithSteps has already cleared the first step's move record, so this one belongs to the
        // second step. A tmshow of 0 and a single balloon record show that the old balloon is
        // moved instead of a new one being shown.
        var move = Records<BaloonTipsMoveView>(field).Single();
        Assert.Equal((1, 0f), (move.card_id, move.tmshow));
        Assert.Single(Records<BaloonTipsView>(field));
    }

    [Fact]
    public void ACardStepWithoutBalloonOrButtonHighlightsAfterFiveSeconds()
    {
        var field = Start(Row([At(0, CardType.c_6)], CardType.c_5, SuitType.heart));
        // The steps are set straight on the started field, and ShowTips is called without
        // RunWaits, so the timer is read just as the step leaves it.
        field.originaltipsdata = [Step(cards: [1])];
        field.ShowTips();
        Assert.Equal(5f, Records<TipsTimerView>(field).Single().tmwait);
    }

    [Fact]
    public void ABalloonFallsAsleepAfterFifteenSecondsAndTheNextFailWakesIt()
    {
        var step = Step(lk: "a", cards: [2]);
        step.ase = 1;
        var clock = Kit.Utilites.CDebug.RealTime;
        double now = 100;
        try
        {
            // The clock is static and shared, so it is set before the balloon is shown and put
            // back in the finally block even when an assert fails. The balloon appears at 100: at
            // 114 it has stood 14 seconds and stays awake, at 116 it has stood 16 and falls
            // asleep.
            Kit.Utilites.CDebug.RealTime = () => now;
            var field = WithSteps(step, Step(dc: 1));
            now += 14;
            field.StartBaloonSleepAnimation();
            Assert.Empty(Records<BaloonTipsSleepAnimation>(field));
            now += 2;
            field.StartBaloonSleepAnimation();
            var sleep = Records<BaloonTipsSleepAnimation>(field).Single();
            Assert.Equal((0, 0), (sleep.card_id, sleep.state));
            // The fail tap changes the sleep record already held here, to state 3 with a wait of
            // -1, and adds no separate fail animation while the balloon wakes.
            field.OnCardTap(1);
            Assert.Equal((3, -1f), (sleep.state, sleep.tm_wait));
            Assert.Empty(Records<BaloonTipsAnimationView>(field));
        }
        finally
        {
            Kit.Utilites.CDebug.RealTime = clock;
        }
    }

    [Fact]
    public void GivingUpCompletesTheSteps()
    {
        var field = WithSteps(Step(lk: "a", cards: [2]), Step(dc: 1), Step(dc: 1));
        field.CompleteTips();
        Assert.False(field.IsTips());
        // One call passes over the three steps at once, leaving the index at their count.
        Assert.Equal(3, field.user_tips_index);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheUndoTipShowsAfterADrawThatSkippedAPlayableCard(bool tips_enabled, bool shows)
    {
        var config = Config();
        config.undo_tips_enabled = tips_enabled;
        var field = Start(Row([At(0, CardType.c_6)], CardType.c_5, SuitType.heart, CardType.c_q), config);
        // Draws the queen from the deck although the 6 could have gone on the 5; that missed play
        // is what brings up the undo tip, kept under the key -1.
        field.OnCardTap(200);
        Assert.Equal(shows, field.IsBaloonTipsExists(-1));
        Assert.Equal(shows, field.IsBoosterFreeTips(PlayerItemType.undo));
    }
}
