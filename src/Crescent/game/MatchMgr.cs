/*
 * Gives match code one place to reach the other managers. GetBroadCastMgr fills the fields through
 * WorldModelLocator, using the world handed to the constructor.
 */
using Crescent.Engine.Ecs;
using Kit.Utilites;

public class MatchMgr : BaseMgr
{
    /// <summary>
    /// These stay null until GetBroadCastMgr has run, so code that may be reached earlier has to
    /// allow for null.
    /// </summary>
    internal LoadMgr? loadMgr;
    internal WindowMgr? wndMgr;
    internal LocationMgr? locMgr;
    internal DataMgr? dataMgr;
    internal EventMgr? eventMgr;
    internal AnalyticMgr? analyticMgr;
    internal SoundMgr? soundMgr;

    public MatchMgr(EcsWorld world) : base(world) { }

    public override void GetBroadCastMgr()
    {
        loadMgr = WorldModelLocator.InitModelInstance<LoadMgr>(_world);
        wndMgr = WorldModelLocator.InitModelInstance<WindowMgr>(_world);
        locMgr = WorldModelLocator.InitModelInstance<LocationMgr>(_world);
        dataMgr = WorldModelLocator.InitModelInstance<DataMgr>(_world);
        eventMgr = WorldModelLocator.InitModelInstance<EventMgr>(_world);
        analyticMgr = WorldModelLocator.InitModelInstance<AnalyticMgr>(_world);
        soundMgr = WorldModelLocator.InitModelInstance<SoundMgr>(_world);
    }
}
