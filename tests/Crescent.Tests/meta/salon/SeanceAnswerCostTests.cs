using Kit.Utilites;

/// <summary>What a paid answer of a seance costs.</summary>
[Collection(GlobalStateCollection.Name)]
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
}
