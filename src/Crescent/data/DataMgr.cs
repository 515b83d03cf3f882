/*
 * Holds links to the localization, event, analytics and load managers, which stay null until
 * GetBroadCastMgr obtains them from WorldModelLocator. The class sits in the global namespace,
 * which makes it a different type from the partial Kit.Utilites.DataMgr.
 */
using Crescent.Engine.Ecs;
using Kit.Utilites;

public class DataMgr : BaseMgr
{
    internal LocalizationMgr? localizationMgr;
    internal EventMgr? eventMgr;
    internal AnalyticMgr? analyticMgr;
    internal LoadMgr? loadMgr;

    public DataMgr(EcsWorld world) : base(world) { }

    public override void GetBroadCastMgr()
    {
        localizationMgr = WorldModelLocator.InitModelInstance<LocalizationMgr>(_world);
        eventMgr = WorldModelLocator.InitModelInstance<EventMgr>(_world);
        analyticMgr = WorldModelLocator.InitModelInstance<AnalyticMgr>(_world);
        loadMgr = WorldModelLocator.GetModelInstance<LoadMgr>();
    }

    /// <summary>Starts reading the player's settings; the settings load ends with its message.</summary>
    public void StartLoadSettings() { }
}
