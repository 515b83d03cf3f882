using Kit.Utilites;

/// <summary>What a paid answer of a seance costs, and the spread window handing over to a live seance.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class SeanceAnswerCostTests : SeanceRun
{
    [Fact]
    public void A_seance_with_its_row_gives_the_rows_perk_and_amount_and_one_without_a_row_gives_none()
    {
        var s = Open(0);
        Assert.True(Data.TryGetSalonSeanceData(0, out var row));
        Assert.True(s.TryGetAnswerResources(out var kind, out int count));
        Assert.Equal((row!.answer_perk, row.answer_perk_count), (kind, count));
        Assert.NotEqual(PlayerItemType.none, kind);

        s.SetData(10_000, 0);
        Assert.False(s.TryGetAnswerResources(out kind, out count));
        Assert.Equal((PlayerItemType.none, 0), (kind, count));
    }

    [Fact]
    public void The_spread_windows_tap_asks_the_live_seance_its_main_question()
    {
        var s = Open(0);
        var card = Windows.CreateWindow<SalonSeanceCard>(WndType.window)!;
        card.SetCardPos(null, System.Numerics.Vector2.Zero, SalonCards.CARD_FOOL, "");
        Assert.True(RunUntil(() => card.can_tap, 600), "the spread never took a tap");
        Assert.Equal(0, s.phase_index);
        card.OnTap();
        Assert.True(RunUntil(() => !Windows.IsWndExists<SalonSeanceCard>(), 120), "the spread did not close");
        Assert.Equal(1, s.phase_index);
    }
}
