/*
 * Holds a LoadMgr reference, which GetBroadCastMgr fills from WorldModelLocator for the manager's
 * world.
 */
using Crescent.Engine.Ecs;
using Kit.Utilites;

public class SoundMgr : BaseMgr
{
    internal LoadMgr? loadMgr;

    public SoundMgr(EcsWorld world) : base(world) { }

    public override void GetBroadCastMgr()
    {
        loadMgr = WorldModelLocator.InitModelInstance<LoadMgr>(_world);
    }
}
