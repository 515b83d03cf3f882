/// <summary>The mark a finished level leaves for the map; the match writes it, the map's notices read it.</summary>
public partial class LocationMgr
{
    public ref AfterPlayMoveComponent SetCheckAfterPlay()
    {
        var entity = _world.NewEntity();
        ref var m = ref entity.Add<AfterPlayMoveComponent>();
        m.wait_levelstart = false;
        m.curtmmove = 0f;
        m.start_interactive = false;
        m.curtmstart_interactive = 0f;
        _world.Flush();
        return ref entity.Get<AfterPlayMoveComponent>();
    }
}
