namespace Crescent.Engine.Audio;

/// <summary>Where rendered sounds go; an implementation without a device simply drops them.</summary>
public interface ISoundOutput
{
    void Play(short[] samples, int sampleRate, float volume);
}

/// <summary>Plays through the backend's audio.</summary>
public sealed class BackendSoundOutput(Backend.IBackend backend) : ISoundOutput
{
    public void Play(short[] samples, int sampleRate, float volume) => backend.PlaySamples(samples, sampleRate, volume);
}
