using Kit.Utilites;

/// <summary>
/// The facade's reads over the data manager. Where the data manager has no query of that name yet
/// the value is read from its player tables through its public table access, with the same rule.
/// </summary>
public sealed class DataMgrAnalyticData(DataMgr dataMgr) : IAnalyticPlayerData
{
    public int GetD2DTutorialId() => dataMgr.GetPlayerGeneralInfo().d2dtutorilaId;

    public void SetD2DTutorialId(int id) => dataMgr.GetPlayerGeneralInfo().d2dtutorilaId = id;

    public int GetPlayerItemCount(PlayerItemType type) => Item(type)?.count ?? 0;

    public int GetPlayerItemTotalGet(PlayerItemType type) => Item(type)?.total_get ?? 0;

    public int GetPlayerItemTotalSpend(PlayerItemType type) => Item(type)?.total_spend ?? 0;

    public int GetPlayerTotalChipsCount() => GetPlayerItemCount(PlayerItemType.chips) + GetPlayerItemCount(PlayerItemType.chips_premium);

    public int GetPlayerStarTarotDelta()
    {
        int owed = 0;
        foreach (var piece in dataMgr.GetDataTable<PlayerTarotData>()) owed += piece.star_count;
        return Math.Max(0, GetPlayerItemCount(PlayerItemType.star) - owed);
    }

    public int GetPlayerTotalStartCount() => Totals()?.total_start_count ?? 0;

    public int GetPlayerWin() => Totals()?.wincount ?? 0;

    public int GetPlayerLose() => Totals()?.losecount ?? 0;

    public int GetPlayerTestGroup() => dataMgr.GetPlayerGeneralInfo().test_group;

    // the tops and teams live on the game server, which this build never signs in to
    public uint GetPlayerGlobalTopPlace() => 0;

    public uint GetTeamGlobalTopPlace() => 0;

    public uint GetPlayerTeamId() => 0;

    private PlayerItemInfo? Item(PlayerItemType type)
    {
        foreach (var item in dataMgr.GetDataTable<PlayerItemInfo>())
            if (item.playerType == type) return item;
        return null;
    }

    private PlayerTotalStat? Totals()
    {
        var table = dataMgr.GetDataTable<PlayerTotalStat>();
        return table.Length > 0 ? table[0] : null;
    }
}
