/*
 * Holds the DataMgr and DownloadMgr of its world; both stay null until GetBroadCastMgr gets them
 * from WorldModelLocator.
 */
using Crescent.Engine.Ecs;

namespace Kit.Utilites;

public class LoadMgr : BaseMgr
{
    internal DataMgr? dataMgr;
    internal DownloadMgr? downloadMgr;

    public LoadMgr(EcsWorld world) : base(world) { }

    public override void GetBroadCastMgr()
    {
        dataMgr = WorldModelLocator.InitModelInstance<DataMgr>(_world);
        downloadMgr = WorldModelLocator.InitModelInstance<DownloadMgr>(_world);
    }
}
