/*
 * Takes part in the ECS init, run and destroy phases without doing anything.
 */
using Crescent.Engine.Ecs;

public class SoundProcessing : IEcsInitSystem, IEcsRunSystem, IEcsDestroySystem
{
    public void Init(EcsSystems systems) { }
    public void Run(EcsSystems systems) { }
    public void Destroy(EcsSystems systems) { }
}
