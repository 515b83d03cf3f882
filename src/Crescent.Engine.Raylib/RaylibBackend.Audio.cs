using Raylib_cs;

namespace Crescent.Engine.Raylib;

// Audio is optional: without a device every clip is silently dropped.
public sealed partial class RaylibBackend
{
    private readonly Dictionary<short[], Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private bool _audio;

    public bool HasAudio => _audio;

    public unsafe void PlaySamples(short[] samples, int sampleRate, float volume)
    {
        if (!_audio || samples.Length == 0 || sampleRate <= 0) return;
        if (!_sounds.TryGetValue(samples, out var sound))
        {
            fixed (short* p = samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)samples.Length, SampleRate = (uint)sampleRate, SampleSize = 16, Channels = 1, Data = p,
                };
                sound = Raylib_cs.Raylib.LoadSoundFromWave(wave);
            }
            _sounds[samples] = sound;
        }
        Raylib_cs.Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib_cs.Raylib.PlaySound(sound);
    }

    private void OpenAudio()
    {
        if (Options.NoAudio || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CRESCENT_NO_AUDIO"))) return;
        Raylib_cs.Raylib.InitAudioDevice();
        _audio = Raylib_cs.Raylib.IsAudioDeviceReady();
        if (!_audio && Options.Log) Console.Error.WriteLine("crescent: no audio device; sound is off");
    }

    private void CloseAudio()
    {
        foreach (var s in _sounds.Values) Raylib_cs.Raylib.UnloadSound(s);
        _sounds.Clear();
        if (_audio) Raylib_cs.Raylib.CloseAudioDevice();
        _audio = false;
    }
}
