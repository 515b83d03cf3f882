/*
 * Tests the contest part of the data manager: contest rows, reward records, leaderboard places and
 * top requests. Each test builds its own DataHarness, calls methods on h.Data, and then reads the
 * result back through queries, data tables or component filters. Where a call's effect shows up as
 * entities, the world is flushed before it is inspected.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), CDebug's log level, DataMgr's file cipher
public class ContestsTests
{
    [Fact]
    public void DormantStateAnswersFromEmptyLists()
    {
        using var h = new DataHarness();
        h.World.Flush();
        // Counted after a flush, so entities left pending by the harness setup are not mistaken
        // for ones made by the two requests below.
        int alive = h.World.AliveCount;
        h.Data.StartGetTop();
        h.Data.StartGetCurrentContest();
        h.World.Flush();
        Assert.False(h.Data.IsCurrentContestDataReady());
        Assert.Empty(h.Data.GetContestData());
        Assert.Equal(0, h.Data.GetStageRowTimeLeft(5));
        // An unknown stage yields a usable row with contest_id 0 rather than null, so callers can
        // read its fields directly.
        Assert.Equal(0u, h.Data.GetStageRowById(5).contest_id);
        Assert.True(h.Data.IsTeamChestCompletedContentExists());
        Assert.False(h.Data.IsChestRewardRow(3));
        Assert.Equal(alive, h.World.AliveCount);
    }

    [Fact]
    public void RewardRecordsAreKeptPerContestAndStage()
    {
        using var h = new DataHarness();
        Assert.False(h.Data.IsContestRewardDone(1, 2));
        h.Data.SetChestRewarDone(1, 2, true);
        // The second call for the same contest and stage overwrites the existing record, so the
        // table holds one row whose done is now false.
        h.Data.SetChestRewarDone(1, 2, false);
        var reward = Assert.Single(h.Data.GetDataTable<PlayerContestReward>());
        Assert.False(reward.done);
        // Either source is enough for a completed stage: here the row says so while the reward
        // record has done set to false; below, stage 3 has only its reward record.
        Assert.True(h.Data.IsSatgeCopleted(new StageRow { contest_id = 1, stage = 2, completed = true }));
        h.Data.SetChestRewarDone(1, 3, true);
        Assert.True(h.Data.IsSatgeCopleted(new StageRow { contest_id = 1, stage = 3 }));
    }

    [Fact]
    public void ClearingAContestKeepsTheOthersInOrder()
    {
        using var h = new DataHarness();
        // Each GetPlayerContestInfo call adds a new row, so the table holds 4, 7, 4, 9. Clearing 4
        // must remove both of its rows and leave 7 and 9 in order.
        foreach (uint id in new uint[] { 4, 7, 4, 9 })
            h.Data.GetPlayerContestInfo().contest_id = id;
        h.Data.SetChestRewarDone(4, 1, true);
        h.Data.SetChestRewarDone(9, 1, true);
        h.Data.SetContestServerSync(7);

        h.Data.ClearPlayerContestData(4);

        Assert.Equal([7u, 9u], h.Data.GetDataTable<PlayerContestInfo>().Select(c => c.contest_id));
        // Row 0 is now contest 7, which shows that the sync mark stayed with its contest when the
        // rows moved up.
        Assert.True(h.Data.GetDataTable<PlayerContestInfo>()[0].is_server_sync);
        Assert.Equal([9u], h.Data.GetDataTable<PlayerContestReward>().Select(r => r.contest_id));
    }

    [Fact]
    public void LeaderboardPlacesResetWithoutRows()
    {
        using var h = new DataHarness();
        h.Data.OnGetTop([new WrapServerTop { leaderboard = "top_users", spot = 12 }, new WrapServerTop { leaderboard = "top_rooms", spot = 3 }]);
        Assert.Equal((12u, 3u), (h.Data.GetPlayerGlobalTopPlace(), h.Data.GetTeamGlobalTopPlace()));
        // A list without a board's entry sets that place back to 0 instead of keeping the last
        // known one.
        h.Data.OnGetTop([]);
        Assert.Equal((0u, 0u), (h.Data.GetPlayerGlobalTopPlace(), h.Data.GetTeamGlobalTopPlace()));
    }

    [Fact]
    public void ContestStartAddsNewStagesAndAnnouncesTheResult()
    {
        using var h = new DataHarness();
        // The second row repeats contest 2, stage 1 and is dropped, so three rows come in and two
        // are stored.
        h.Data.OnContestStartCallback([new StageRow { contest_id = 2, stage = 1 }, new StageRow { contest_id = 2, stage = 1 }, new StageRow { contest_id = 2, stage = 2 }]);
        h.World.Flush();
        Assert.Equal(2, h.Data.GetContestData().Count);
        Assert.True(h.Data.IsCurrentContestDataReady());
        Assert.True(h.Data.IsCallbackExists(DataResult.get_contests));
        Assert.False(h.Data.IsCallbackExists(DataResult.gettop));
        h.Data.RemoveContestData(2);
        Assert.Empty(h.Data.GetContestData());
    }

    [Fact]
    public void TopRequestsFailAtOnceAndOnlyMarkTheirCompletion()
    {
        using var h = new DataHarness();
        h.Data.StartChestTopById(5);
        h.Data.StartGetGroupmentTop(5);
        h.World.Flush();
        // Each request leaves one completion component in the world, but no reward component and
        // no chest rows.
        Assert.Equal(1, h.World.Filter<GetChestTopComplete>().Count);
        Assert.Equal(1, h.World.Filter<GetGrouopmenTopComplete>().Count);
        Assert.True(h.World.Filter<ContestChestRewardComponent>().IsEmpty);
        Assert.Empty(h.Data.chest_row_info);
    }
}
