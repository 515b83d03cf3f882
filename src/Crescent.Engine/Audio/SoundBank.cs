namespace Crescent.Engine.Audio;

public enum SoundBus { Sfx, Music }

/// <summary>What an event sounds like: a synth clip (or silence) on a bus.</summary>
public sealed record SoundCue(SynthClip? Clip, SoundBus Bus = SoundBus.Sfx);

/// <summary>
/// The sound project: which events exist and how each sounds, and which global parameters
/// scale the two buses. Events nobody mapped are silent but still recorded.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, SoundCue> _cues = new(StringComparer.Ordinal);
    private readonly Dictionary<SynthClip, short[]> _rendered = new();

    public string SfxVolumeParameter { get; set; } = "volume_sfx";
    public string MusicVolumeParameter { get; set; } = "volume_music";

    /// <summary>Maps an event; its clip is rendered now, so that the event's first post makes nothing while the game plays.</summary>
    public void Map(string eventName, SynthClip? clip, SoundBus bus = SoundBus.Sfx)
    {
        _cues[eventName] = new SoundCue(clip, bus);
        if (clip != null) Samples(clip);
    }

    public bool TryGetCue(string eventName, out SoundCue cue) => _cues.TryGetValue(eventName, out cue!);

    public bool Contains(string eventName) => _cues.ContainsKey(eventName);

    /// <summary>The samples of a clip, rendered once: a mapped clip's when it was mapped.</summary>
    public short[] Samples(SynthClip clip)
    {
        if (!_rendered.TryGetValue(clip, out var s)) _rendered[clip] = s = Synth.Render(clip);
        return s;
    }
}
