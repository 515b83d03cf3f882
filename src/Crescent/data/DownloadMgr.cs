/*
 * Manager whose DataMgr reference stays null until GetBroadCastMgr gets it from WorldModelLocator
 * for this world.
 */
using Crescent.Engine.Ecs;
using Kit.Utilites;

public class DownloadMgr : BaseMgr
{
    internal DataMgr? dataMgr;

    public DownloadMgr(EcsWorld world) : base(world) { }

    public override void GetBroadCastMgr()
    {
        dataMgr = WorldModelLocator.InitModelInstance<DataMgr>(_world);
    }
}
