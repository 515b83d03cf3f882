/// <summary>
/// The player-data queries the analytics facade reads, named as the data manager names them.
/// Tests give the facade their own.
/// </summary>
public interface IAnalyticPlayerData
{
    int GetD2DTutorialId();
    void SetD2DTutorialId(int id);
    int GetPlayerItemCount(PlayerItemType type);
    int GetPlayerItemTotalGet(PlayerItemType type);
    int GetPlayerItemTotalSpend(PlayerItemType type);
    int GetPlayerTotalChipsCount();
    int GetPlayerStarTarotDelta();
    int GetPlayerTotalStartCount();
    int GetPlayerWin();
    int GetPlayerLose();
    int GetPlayerTestGroup();
    uint GetPlayerGlobalTopPlace();
    uint GetTeamGlobalTopPlace();
    uint GetPlayerTeamId();
}
