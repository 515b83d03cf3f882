using Kit.Utilites;

[Collection(GlobalStateCollection.Name)]
public sealed class LevelInGameTests : GameRunFixture
{
    [Fact]
    public void A_fresh_profile_is_dealt_its_first_level_and_play_starts_on_the_frame_the_deal_in_tables_empty()
    {
        Boot();
        Assert.True(RunUntilLoaded(() => WorldModelLocator.GetInstance<MatchMgr>() != null && Match.IsGame()), "no level record was made");
        var starts = WorldMgr.GetWorld()!.Filter<ShowGameComponent>();
        var model = Match.GetFieldInfo()!;
        int startFrame = -1, emptyFrame = -1, frame = 0;
        bool seenDealIn = false;
        Events.AddReceiver(null, EventMsgType.GameStart, (_, _) => startFrame = frame);
        for (; frame < 3000 && startFrame < 0; frame++)
        {
            Context.RunFrame();
            Thread.Sleep(1);
            if (starts.Count == 0) continue;
            var state = starts.Get<ShowGameComponent>(0).state;
            seenDealIn |= state == ShowGameState.showfield && model.GetViewTable<ShowFieldMoveView>().Count > 0;
            bool empty = model.GetViewTable<ShowFieldMoveView>().Count == 0 && model.GetViewTable<ShowDeckMoveView>().Count == 0
                && model.GetViewTable<MoveCardView>().Count == 0 && model.GetViewTable<MoveDeckHandView>().Count == 0;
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
        for (int i = 0; i < model.cardarr.Count && playable == null; i++)
        {
            var c = model.cardarr[i]!;
            if (c.is_up && model.IsFieldCard(c) && model.IsPutCard(c)) playable = c;
        }
        Assert.True(RunUntil(() => starts.Count == 0, 120));
        int target = playable?.card_id ?? model.GetTopDeckCard()!.card_id;
        for (int taps = 0; taps < 8 && model.GetUpHandCard()!.card_id != target; taps++)
        {
            model.OnCardTap(target);
            Frames(30);
        }
        Assert.Equal(target, model.GetUpHandCard()!.card_id);
        Assert.NotEqual(hand.card_id, target);
    }
}
