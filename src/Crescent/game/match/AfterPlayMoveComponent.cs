using Crescent.Engine.Ecs;
using Kit.Utilites;

/// <summary>A level has just ended: the map's notices wait until the player is back on it.</summary>
public struct AfterPlayMoveComponent
{
    public ExitGameResult result;
    public bool wait_levelstart;
    public float tmcountmove;
    public float curtmmove;
    public bool start_interactive;
    public float tmstart_interactive;
    public float curtmstart_interactive;
}

/// <summary>The after-level mark: the match writes it at a level's exit, the location manager and the map read it.</summary>
public static class AfterPlayMarks
{
    /// <summary>A new mark with its waits and timers cleared, applied to the world at once.</summary>
    public static ref AfterPlayMoveComponent Add(EcsWorld world)
    {
        var entity = world.NewEntity();
        ref var m = ref entity.Add<AfterPlayMoveComponent>();
        m.wait_levelstart = false;
        m.curtmmove = 0f;
        m.start_interactive = false;
        m.curtmstart_interactive = 0f;
        world.Flush();
        return ref entity.Get<AfterPlayMoveComponent>();
    }
}
