/*
 * Gathers the world's managers in one place: GetBroadCastMgr fills each field with what
 * WorldModelLocator returns for its type in this world. The constructor leaves them null, so that
 * call must come before any use of them.
 */
using Crescent.Engine.Ecs;
using Kit.Utilites;

public class LocationMgr : BaseMgr
{
    internal LoadMgr? loadMgr;
    internal DataMgr? dataMgr;
    internal EventMgr? eventMgr;
    internal WindowMgr? wndMgr;
    internal SoundMgr? soundMgr;
    internal LocationMgr? locMgr;

    public LocationMgr(EcsWorld world) : base(world) { }

    public override void GetBroadCastMgr()
    {
        loadMgr = WorldModelLocator.InitModelInstance<LoadMgr>(_world);
        dataMgr = WorldModelLocator.InitModelInstance<DataMgr>(_world);
        eventMgr = WorldModelLocator.InitModelInstance<EventMgr>(_world);
        wndMgr = WorldModelLocator.InitModelInstance<WindowMgr>(_world);
        soundMgr = WorldModelLocator.InitModelInstance<SoundMgr>(_world);
        locMgr = WorldModelLocator.InitModelInstance<LocationMgr>(_world);
    }
}
