/*
 * Passes its world on to BaseMgr and adds nothing else.
 */
using Crescent.Engine.Ecs;
using Kit.Utilites;

public class LocalizationMgr : BaseMgr
{
    public LocalizationMgr(EcsWorld world) : base(world) { }
}
