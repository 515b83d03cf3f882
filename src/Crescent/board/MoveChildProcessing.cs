/*
 * Run is empty, so this child system does no work.
 */
using Crescent.Engine.Ecs;

public class MoveChildProcessing : IEcsChildRunSystem
{
    public void Run(EcsSystems systems) { }
}
