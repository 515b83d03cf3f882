/*
 * Writes haptic requests and the pause marker into the world as entities, which
 * VibrationProcessing reads on its runs. The switch has no field of its own: haptics are on while
 * no living marker exists.
 */
using Crescent.Engine.Ecs;
using Kit.Utilites;

/// <summary>Queues haptic pulses and holds the on/off switch.</summary>
public class VibrationMgr : BaseMgr
{
    private readonly EcsFilter _pauses;

    public VibrationMgr(EcsWorld world) : base(world) => _pauses = world.Filter<VibrationPauseComponent>();

    public void CreateVibration(VibrationType type, float tm_wait)
    {
        ref var r = ref _world.NewEntity().Add<VibrationComponent>();
        r.type = type;
        r.tm_wait = tm_wait;
    }

    public bool IsVibrationEnable() => AlivePauses() == 0;

    public void SetVibrationEnable(bool enable)
    {
        // Repeating the current state does nothing, so switching off twice leaves one marker.
        if (enable == IsVibrationEnable()) return;
        if (enable)
        {
            // Walks backwards so that a removal cannot shift entries still to be visited.
            for (int i = _pauses.Count - 1; i >= 0; i--) _pauses.GetEntity(i).Destroy();
        }
        else _world.NewEntity().Add<VibrationPauseComponent>();
        _world.Flush();
    }

    private int AlivePauses()
    {
        int n = 0;
        for (int i = 0; i < _pauses.Count; i++)
            if (_pauses.GetEntity(i).IsAlive) n++;
        return n;
    }
}
