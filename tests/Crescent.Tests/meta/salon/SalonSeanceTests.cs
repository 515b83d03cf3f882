using Kit.Nodes;
using Kit.Utilites;

/// <summary>A seance played headless from its opening to its end, the way a player taps through it.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SalonSeanceTests : SeanceRun
{
    [Fact]
    public void A_seance_walked_to_its_end_takes_the_perks_at_once_and_pays_the_answer_rewards_at_the_end()
    {
        var s = Open(0);
        SetItem(PlayerItemType.pentacles, 2);
        SetItem(PlayerItemType.coins, 1000);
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

        Walk(s, 2);
        Assert.Equal(0, Data.GetPlayerItemCount(PlayerItemType.pentacles));
        Assert.Equal(1000 + 100 + 150, Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.Equal(1, Data.GetPlayerSalonSeanceIndex());
        Assert.Equal(0, Data.GetPlayerSalonLevelIndex());
        Assert.Equal(2, s.total_answers);

        // a tap closes the seance once its second has passed; the result then weighs reputation 10 against money 100
        s.OnWrapClick();
        Assert.True(Windows.IsWndExists<SalonSeance>(), "the first tap after the end closed at once");
        Assert.True(RunUntil(() => s.tm_wait_close_by_complete < 0f, 120));
        s.OnWrapClick();
        Assert.True(RunUntil(() => !Windows.IsWndExists<SalonSeance>() && Windows.GetWindowObj<SalonComplete>() is { acttype: WndActType.show }, 600),
            "the seance did not hand over to its result");
        var result = Windows.GetWindowObj<SalonComplete>()!;
        Assert.Equal((10, 100, 0), (result.reputation, result.money, result.start_salon_seance_index));
        Assert.Equal(30f, result.GetAngle());
    }
}
