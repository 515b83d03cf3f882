/*
 * Adds nothing to BaseMgr but a constructor passing the world on.
 */
using Crescent.Engine.Ecs;
using Kit.Utilites;

public class VibrationMgr : BaseMgr
{
    public VibrationMgr(EcsWorld world) : base(world) { }
}
