/*
 * Implements the ECS init, run and destroy steps with empty bodies.
 */
using Crescent.Engine.Ecs;

namespace Kit.Utilites;

public class LoadProcessing : IEcsInitSystem, IEcsRunSystem, IEcsDestroySystem
{
    public void Init(EcsSystems systems) { }
    public void Run(EcsSystems systems) { }
    public void Destroy(EcsSystems systems) { }
}
