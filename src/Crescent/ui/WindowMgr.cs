/*
 * Holds an AnalyticMgr reference, which GetBroadCastMgr fills from WorldModelLocator for the
 * manager's world.
 */
using Crescent.Engine.Ecs;
using Kit.Utilites;

public class WindowMgr : BaseMgr
{
    internal AnalyticMgr? analyticMgr;

    public WindowMgr(EcsWorld world) : base(world) { }

    public override void GetBroadCastMgr()
    {
        analyticMgr = WorldModelLocator.InitModelInstance<AnalyticMgr>(_world);
    }
}
