using Crescent.Engine.Ecs;

public class HideFieldChildProcessing : IEcsChildRunSystem
{
    public void Run(EcsSystems systems) { }
}
