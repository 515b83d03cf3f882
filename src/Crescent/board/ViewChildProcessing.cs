using Crescent.Engine.Ecs;

public class ViewChildProcessing : IEcsChildRunSystem
{
    public void Run(EcsSystems systems) { }
}
