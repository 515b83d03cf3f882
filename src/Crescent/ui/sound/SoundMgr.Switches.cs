/*
 * Whether effects and music are on is kept as marker entities in the world: a live
 * SoundPauseComponent of a type means that type is off, and no marker means on. Switching changes
 * the markers and also queues a request that sets the matching volume parameter, which
 * SoundProcessing carries out when it runs. The clip methods end in AddClip, whose entities
 * SoundProcessing destroys in its clean-up.
 */
using Crescent.Engine.Ecs;

public partial class SoundMgr
{
    /// <summary>
    /// The member names speak of the pause, not of the sound: sound_pause_stop sets volume_sfx to 1
    /// and so goes with enabling, sound_pause_start sets it to 0.
    /// </summary>
    public void SetSoundEnable(bool enable) => SetEnable(SoundType.sound, enable, WwiseName.sound_pause_stop, WwiseName.sound_pause_start);

    public bool IsSoundEnable() => !HasPause(SoundType.sound);

    public void SetMusicEnable(bool enable) => SetEnable(SoundType.music, enable, WwiseName.music_pause_stop, WwiseName.music_pause_start);

    public bool IsMusicEnable() => !HasPause(SoundType.music);

    public void StartCheckUserSoundStatus()
    {
        // One marker is enough to keep the idle watch going; the flush below makes it count here,
        // so a repeated call adds no second one.
        if (_statusChecks.Count > 0) return;
        _world.NewEntity().Add<CheckUserSoundStatus>();
        _world.Flush();
    }

    public void WwiseSuspend() => Engine.Suspend();

    public void WwiseWakeUp() => Engine.WakeUp();

    // The plain clip player is not used: these requests are dropped by the sound system unheard.
    public void PlaySound(SoundName name, float pitch) => Play(SoundType.sound, name, pitch);

    public void PlaySoundLoop(SoundName name, float pitch) => Play(SoundType.sound_loop, name, pitch);

    public void StopSoundLoop(SoundName name) => AddClip(SoundType.sound_loop, name, 1f, stop: true);

    public void PlayMusic(SoundName name) => Play(SoundType.music, name, 1f);

    public void Play(SoundType type, SoundName name, float pitch) => AddClip(type, name, pitch, stop: false);

    private void AddClip(SoundType type, SoundName name, float pitch, bool stop)
    {
        ref var c = ref _world.NewEntity().Add<SoundClipComponent>();
        c.type = type;
        c.name = name;
        c.pitch = pitch;
        c.stop = stop;
    }

    private void SetEnable(SoundType type, bool enable, WwiseName on, WwiseName off)
    {
        if (enable)
        {
            // Going from the end keeps the indices still to visit valid even if a destroy shortens
            // the filter.
            for (int i = _pauses.Count - 1; i >= 0; i--)
            {
                var e = _pauses.GetEntity(i);
                if (e.IsAlive && e.Get<SoundPauseComponent>().soundType == type) e.Destroy();
            }
            SendWwiseEvent(on, 0f);
        }
        else
        {
            // The marker is added once per type, but the volume request goes out on repeated calls
            // too.
            if (!HasPause(type)) _world.NewEntity().Add<SoundPauseComponent>().soundType = type;
            SendWwiseEvent(off, 0f);
        }
        // New entities reach the filters at a flush. Without it HasPause would still report the
        // old state right after switching off, and a second call could add a duplicate marker.
        _world.Flush();
    }

    private bool HasPause(SoundType type)
    {
        for (int i = 0; i < _pauses.Count; i++)
        {
            EcsEntity e = _pauses.GetEntity(i);
            if (e.IsAlive && e.Get<SoundPauseComponent>().soundType == type) return true;
        }
        return false;
    }
}
