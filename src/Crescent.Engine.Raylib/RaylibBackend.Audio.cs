using Crescent.Engine.Platform;
using Raylib_cs;

namespace Crescent.Engine.Raylib;

// The sound device opens when the first sound plays, so a game that stays silent never starts an audio
// thread. Where there is no device (or only a null one) it says so once and every clip is dropped.
public sealed partial class RaylibBackend
{
    // room for every clip of the sound bank, so that a clip's first play does not grow the table
    private readonly Dictionary<short[], Sound> _sounds = new(64, ReferenceEqualityComparer.Instance);
    private bool _audio;
    private bool _audioTried;

    public bool HasAudio => _audio;

    /// <summary>Whether opening the sound device was attempted (it is, at the first sound played).</summary>
    public bool AudioTried => _audioTried;

    public unsafe void PlaySamples(short[] samples, int sampleRate, float volume)
    {
        if (samples.Length == 0 || sampleRate <= 0) return;
        if (!_audioTried) OpenAudio();
        if (!_audio) return;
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
        _audioTried = true;
        if (!_open || Options.NoAudio || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CRESCENT_NO_AUDIO"))) return;
        string? problem = AudioDeviceProbe.Problem();
        if (problem == null)
        {
            Raylib_cs.Raylib.InitAudioDevice();
            _audio = Raylib_cs.Raylib.IsAudioDeviceReady();
            if (!_audio) problem = "the sound device could not be opened";
        }
        if (problem != null) Console.Error.WriteLine($"crescent: {problem}; sound is off");
    }

    private void CloseAudio()
    {
        foreach (var s in _sounds.Values) Raylib_cs.Raylib.UnloadSound(s);
        _sounds.Clear();
        if (_audio) Raylib_cs.Raylib.CloseAudioDevice();
        _audio = false;
        _audioTried = false;
    }
}
