using Crescent.Engine.Ecs;
using Kit.Utilites;

public class AnalyticMgr : BaseMgr
{
    internal DataMgr? dataMgr;

    public AnalyticMgr(EcsWorld world) : base(world) { }

    public override void GetBroadCastMgr()
    {
        dataMgr = WorldModelLocator.InitModelInstance<DataMgr>(_world);
    }

    /// <summary>The data text of the notification that opened the application.</summary>
    public string d2d_start_notification = "";
}
