using Kit.Utilites;

/// <summary>The facade's reads over the data manager's queries.</summary>
public sealed class DataMgrAnalyticData(DataMgr dataMgr) : IAnalyticPlayerData
{
    public int GetD2DTutorialId() => dataMgr.GetD2DTutorialId();

    public void SetD2DTutorialId(int id) => dataMgr.SetD2DTutorialId(id);

    public int GetPlayerItemCount(PlayerItemType type) => dataMgr.GetPlayerItemCount(type);

    public int GetPlayerItemTotalGet(PlayerItemType type) => dataMgr.GetPlayerItemTotalGet(type);

    public int GetPlayerItemTotalSpend(PlayerItemType type) => dataMgr.GetPlayerItemTotalSpend(type);

    public int GetPlayerTotalChipsCount() => dataMgr.GetPlayerTotalChipsCount();

    /// <summary>The stars held minus those already recorded on tarot pieces, never below 0.</summary>
    public int GetPlayerStarTarotDelta()
    {
        // the data manager has no query of its own for this yet; same rule over its tarot records
        int owed = 0;
        foreach (var piece in dataMgr.GetDataTable<PlayerTarotData>()) owed += piece.star_count;
        return Math.Max(0, dataMgr.GetPlayerItemCount(PlayerItemType.star) - owed);
    }

    public int GetPlayerTotalStartCount() => dataMgr.GetPlayerTotalStartCount();

    public int GetPlayerWin() => dataMgr.GetPlayerWin();

    public int GetPlayerLose() => dataMgr.GetPlayerLose();

    public int GetPlayerTestGroup() => dataMgr.GetPlayerTestGroup();

    public uint GetPlayerGlobalTopPlace() => dataMgr.GetPlayerGlobalTopPlace();

    public uint GetTeamGlobalTopPlace() => dataMgr.GetTeamGlobalTopPlace();

    public uint GetPlayerTeamId() => dataMgr.GetPlayerTeamId();
}
