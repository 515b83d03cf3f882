/*
 * Runs AnalyticMgr against a real DataMgr, to show that its playerData adapter reads balances from
 * the stored items and writes the tutorial step back.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), CDebug's log level, DataMgr's file cipher
public sealed class DataMgrAnalyticDataTests
{
    [Fact]
    public void The_facade_reads_and_stores_through_the_data_manager()
    {
        using var data = new DataHarness();
        var analytics = WorldModelLocator.GetModelInstance<AnalyticMgr>()!;
        Assert.Same(data.Data, analytics.dataMgr);
        Assert.IsType<DataMgrAnalyticData>(analytics.playerData);

        data.Data.AddPlayerItem(PlayerItemType.star, 10, false, false, false);
        data.Data.AddPlayerItem(PlayerItemType.coins, 300, false, false, false);
        var piece = data.Data.CreateDataTableItem<PlayerTarotData>();
        piece.star_count = 4;

        var profile = analytics.D2DSetUserProfile();
        // Of the 10 stars owned, 4 are placed on the tarot piece, so 6 remain.
        Assert.Equal(6, profile[AnalyticParam.Stars_balance]);
        Assert.Equal(300, profile[AnalyticParam.Coins_Balance]);

        piece.star_count = 15;
        // With 15 placed the difference would be -5; the result stops at 0.
        Assert.Equal(0, analytics.playerData!.GetPlayerStarTarotDelta());

        analytics.Tutorial(3);
        Assert.Equal(3, data.Data.GetD2DTutorialId());
    }
}
