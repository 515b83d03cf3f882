/*
 * Checks how stars are placed on the pieces of tarot cards and how the next price is found. The
 * constructor gives a two-card table to each test, which then places stars by card and piece, both
 * counted from 0. Stars placed are kept in records of their own, apart from the player's star
 * item.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares GlobalUtilites.Now, DataMgr's file cipher
public sealed class TarotTests : IDisposable
{
    private readonly MetaFixture _f = new();

    /// <summary>
    /// A cost of 0 means that the card has no such piece. Card 0 therefore has pieces 0, 1 and 3,
    /// and card 1 has pieces 0 and 1, its unset costs being 0.
    /// </summary>
    public TarotTests() =>
        _f.Table(DataMgr.TarotPath,
            new CSVTarotData { cost_1 = 5, cost_2 = 10, cost_3 = 0, cost_4 = 20, cost_5 = 0 },
            new CSVTarotData { cost_1 = 15, cost_2 = 25 });

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The free stars are a difference and not a stock: 40 held minus 10 + 15 placed leaves 15,
    /// while the item stays at 40. Placing 30 more makes 55, and the difference stops at 0.
    /// </summary>
    [Fact]
    public void StarsPutIntoPiecesAreRecordedAndNeverTakenFromThePlayer()
    {
        _f.Data.SetPlayerItemCount(PlayerItemType.star, 40);
        _f.Data.SetTarotStarCount(10, 0, 1);
        _f.Data.SetTarotStarCount(15, 1, 0);
        Assert.Equal(25, _f.Data.GetTarotTotalStar());
        Assert.Equal(15, _f.Data.GetPlayerStarTarotDelta());
        Assert.Equal(40, _f.Data.GetPlayerItemCount(PlayerItemType.star));
        _f.Data.SetTarotStarCount(30, 1, 1);
        Assert.Equal(0, _f.Data.GetPlayerStarTarotDelta());
    }

    /// <summary>
    /// The two arrays run in parallel with the uncosted pieces left out. The analytic number counts
    /// from one, so stars on piece 1 give 2. The card comes from play_location; 5 is past the table
    /// and gives empty arrays and 0.
    /// </summary>
    [Fact]
    public void ACardHasOnlyItsCostedPiecesAndTheLastStarredOneIsCounted()
    {
        _f.Data.SetTarotStarCount(10, 0, 1);
        _f.Data.GetStagePeaceTarotStarInfo(out var costs, out var placed);
        Assert.Equal([5, 10, 20], costs);
        Assert.Equal([0, 10, 0], placed);
        Assert.Equal(2, _f.Data.GetLastCardOpenPeaceAnalyticNum());
        _f.Data.GetPlayerGeneralInfo().play_location = 5;
        _f.Data.GetStagePeaceTarotStarInfo(out costs, out placed);
        Assert.Empty(costs);
        Assert.Empty(placed);
        Assert.Equal(0, _f.Data.GetLastCardOpenPeaceAnalyticNum());
    }

    [Fact]
    public void TheNextPriceWalksCardsAndPiecesInOrderUntilAllHaveStars()
    {
        Assert.Equal(5, _f.Data.GetCurStagePeaceTarotStarCount());
        _f.Data.SetTarotStarCount(5, 0, 0);
        // Filling piece 3 early does not move the walk on: it still returns to the first piece
        // without stars, piece 1 at 10. Only then does it go to card 1, and 0 means that no piece
        // is left.
        _f.Data.SetTarotStarCount(20, 0, 3);
        Assert.Equal(10, _f.Data.GetCurStagePeaceTarotStarCount());
        _f.Data.SetTarotStarCount(10, 0, 1);
        _f.Data.SetTarotStarCount(15, 1, 0);
        Assert.Equal(25, _f.Data.GetCurStagePeaceTarotStarCount());
        Assert.False(_f.Data.IsTarotCardComplete());
        _f.Data.SetTarotStarCount(25, 1, 1);
        Assert.Equal(0, _f.Data.GetCurStagePeaceTarotStarCount());
        Assert.True(_f.Data.IsTarotCardComplete());
    }

    /// <summary>
    /// Even a read creates the record, here for a piece without a cost, and repeated queries return
    /// that same object.
    /// </summary>
    [Fact]
    public void AQueriedPieceIsCreatedOnceWithNoStars()
    {
        Assert.Equal(0, _f.Data.GetTarotStarCount(1, 4));
        Assert.Same(_f.Data.GetTarotData(1, 4), _f.Data.GetTarotData(1, 4));
        Assert.Single(_f.Data.GetDataTable<PlayerTarotData>());
    }
}
