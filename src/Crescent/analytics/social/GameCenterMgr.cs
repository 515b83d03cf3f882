/*
 * Queues game-service work as entities that GameCenterProcessing picks up through its filters.
 * Sign-in is a single pending request, guarded by the filter count. An achievement goes from
 * location index to AchievType, then to the platform id held by the data manager, and last to a
 * new entity. The data manager is set only in GetBroadCastMgr; until then id lookups find nothing
 * and no achievement is queued.
 */
using Crescent.Engine.Ecs;
using Crescent.Engine.Scene;

namespace Kit.Utilites;

/// <summary>
/// Sign-in to the platform's game service and one achievement per completed location. The game
/// never creates it: no game service exists here, so nothing goes further than the log.
/// </summary>
public class GameCenterMgr : BaseMgr
{
    private readonly EcsFilter _initFilter;
    internal DataMgr? dataMgr;

    public GameCenterMgr(EcsWorld world) : base(world)
    {
        _initFilter = world.Filter<InitGCComponent>();
    }

    public override void GetBroadCastMgr()
    {
        dataMgr = WorldModelLocator.InitModelInstance<DataMgr>(_world);
    }

    /// <summary>The pending sign-in request; a second call gets the first one back unchanged.</summary>
    public InitGCComponent InitGameCenter(bool connect, bool showLockScreen, SceneObject? callbackgo, Action<bool>? callback)
    {
        if (_initFilter.Count > 0) return _initFilter.Get<InitGCComponent>(0);
        bool live = EngineObject.IsAlive(callbackgo);
        // The start time of -1 marks the request as not yet taken up; GameCenterProcessing.Run
        // looks for values of 0 or less. callback_check_go records that a live owner was given,
        // which can still be told after that object is gone.
        var request = new InitGCComponent
        {
            tmStrt = -1,
            connect = connect,
            showLockScreen = showLockScreen,
            callback = callback,
            load_server_data = false,
            callbackgo = live ? callbackgo : null,
            callback_check_go = live,
        };
        _world.NewEntity().Replace(request);
        _world.Flush();
        EngineLog.Log("$$$ InitGameCenter");
        return request;
    }

    public AchievGCComponent InitAchiewComponent(string achievId)
    {
        CDebug.LogFormat("GAME_SERVICE: mgr send unlock achievement achievId={0}", achievId);
        var achiev = new AchievGCComponent { achievId = achievId };
        _world.NewEntity().Replace(achiev);
        return achiev;
    }

    /// <summary>
    /// Queues nothing for none, or when the data manager has no id for the type.
    /// </summary>
    public void SenAchiev(AchievType achievType)
    {
        if (achievType == AchievType.none) return;
        string? id = dataMgr?.GetAchiewId(achievType);
        if (!string.IsNullOrEmpty(id)) InitAchiewComponent(id);
    }

    /// <summary>
    /// Accepts indexes 0 to 8 and shifts them by one: location 0 gives achievement value 1,
    /// location 8 gives 9. The player's record is set even when no platform id was found.
    /// </summary>
    public void AchievOnLocComplete(int loc_index)
    {
        if (loc_index < 0 || loc_index > 8) return;
        SenAchiev((AchievType)(loc_index + 1));
        dataMgr?.SetPlayerAchiev((AchievType)(loc_index + 1));
    }

    /// <summary>
    /// Queues every recorded achievement again, without checking whether it was queued before. With
    /// no data manager the table counts as empty.
    /// </summary>
    public void ChackAllPlayerAchievSended()
    {
        var achievs = dataMgr?.GetDataTable<PlayerAchievInfo>() ?? [];
        CDebug.LogFormat("GAME_SERVICE: ChackAllPlayerAchievSended table={0}", achievs.Length);
        foreach (var achiev in achievs) SenAchiev(achiev.achievId);
    }

    public bool IsConnect() => false;
}
