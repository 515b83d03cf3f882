using Crescent.Engine.Ecs;

public class BlurLevelChildProcessing : IEcsChildRunSystem
{
    public void Run(EcsSystems systems) { }
}
