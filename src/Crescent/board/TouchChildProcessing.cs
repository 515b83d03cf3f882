using Crescent.Engine.Ecs;

public class TouchChildProcessing : IEcsChildRunSystem
{
    public void Run(EcsSystems systems) { }
}
