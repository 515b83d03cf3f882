/*
 * Queues the social-network, leaderboard and team events as requests for the dispatch. Act stores
 * its arguments by position, from item_value on, so their order is part of the contract with
 * whatever reads the map. Places come from playerData and read as 0 while it is null.
 */
namespace Kit.Utilites;

// social network, leaderboard and player team
public partial class AnalyticMgr
{
    /// <summary>A place of 0 counts as in the top for the player; a team needs a real place.</summary>
    public Dictionary<AnalyticParam, object?> D2DLeaderBoardOpen(string Type)
    {
        // The five values land in item_value to item4_value. With top_items_count at its initial
        // 50, place 50 still counts as in the top and 51 does not.
        uint player = playerData?.GetPlayerGlobalTopPlace() ?? 0;
        uint team = playerData?.GetTeamGlobalTopPlace() ?? 0;
        return Act(AnalyticEventType.d2d_leaderboard_open, Type, player, player <= top_items_count, team, IsTeamInTop(team));
    }

    public Dictionary<AnalyticParam, object?> D2DTeamAction(string action)
    {
        // item3_value is left unset here, which Act could not do because it fills positions
        // without a gap. The team's place and its flag therefore sit at item4_value and
        // item5_value.
        var map = CreateAnalyticAct(AnalyticEventType.d2d_team_action);
        uint team = playerData?.GetTeamGlobalTopPlace() ?? 0;
        map[AnalyticParam.item_value] = action;
        map[AnalyticParam.item1_value] = "none";
        map[AnalyticParam.item2_value] = 0;
        map[AnalyticParam.item4_value] = team;
        map[AnalyticParam.item5_value] = IsTeamInTop(team);
        map[AnalyticParam.item6_value] = playerData?.GetPlayerTeamId() ?? 0u;
        return map;
    }

    public Dictionary<AnalyticParam, object?> D2DSocialTryConnect(BackendMgr.SocialPlatform platform) =>
        Act(AnalyticEventType.d2d_social_try_connect, MemberName(platform), 0);

    public Dictionary<AnalyticParam, object?> D2DSocialConnectSuccess(string platform, int friends_play) =>
        Act(AnalyticEventType.d2d_social_connect_success, platform, 0, friends_play);

    public Dictionary<AnalyticParam, object?> D2DSocialInvite(string platform, int friends_play) =>
        Act(AnalyticEventType.d2d_social_invite, platform, 0, friends_play);

    private bool IsTeamInTop(uint place) => place != 0 && place <= top_items_count;
}
