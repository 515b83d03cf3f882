using Crescent.Engine.Scene;

namespace Kit.Utilites
{
    /// <summary>Act on <see cref="name"/> once <see cref="tm_wait"/> has run out; <see cref="value"/> feeds the intensity parameter.</summary>
    public struct WwiseComponent
    {
        public WwiseName name;
        public float value;
        public float tm_wait;
    }

    /// <summary>Post <see cref="name"/> on the emitter object <see cref="go"/> in this frame.</summary>
    public struct WwiseLoopComponent
    {
        public SceneObject? go;
        public WwiseName name;
        public float value;
    }

    /// <summary>An emitter of its own, made for one looping or one overlapping event.</summary>
    public struct WwiseUniqueLoopContainer
    {
        public uint event_id;
        public SceneObject? go;
        public WwiseName name;
    }

    /// <summary>Beside a container: its emitter goes once the countdown falls below 0.</summary>
    public struct WwiseDestroyContainer
    {
        public float tmwait;
    }
}

public enum SoundType
{
    sound = 0,
    music = 1,
    sound_loop = 2,
}

/// <summary>Marker: effects or music are switched off.</summary>
public struct SoundPauseComponent
{
    public SoundType soundType;
}

/// <summary>Marker: the idle watch is running.</summary>
public struct CheckUserSoundStatus;

/// <summary>A request for the plain clip player, which this build does not use.</summary>
public struct SoundClipComponent
{
    public SoundType type;
    public SoundName name;
    public float pitch;
    public bool stop;
}

/// <summary>Clip names of the plain player; only the event engine sounds, so these requests stay unheard.</summary>
public enum SoundName
{
    none = 0,
    chestopen = 1,
    purpl = 2,
}
