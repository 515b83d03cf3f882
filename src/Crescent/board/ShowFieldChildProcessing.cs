using Crescent.Engine.Ecs;

public class ShowFieldChildProcessing : IEcsChildRunSystem
{
    public void Run(EcsSystems systems) { }
}
