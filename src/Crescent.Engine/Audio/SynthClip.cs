namespace Crescent.Engine.Audio;

public enum SynthWave { Sine, Square, Triangle, Saw, Noise }

/// <summary>
/// A short sound described by numbers: a wave sweeping from one pitch to another with an
/// attack-and-release envelope. Up to two extra notes follow for chimes and jingles.
/// </summary>
public sealed record SynthClip(SynthWave Wave, float FrequencyStart, float FrequencyEnd, float Duration, float Volume = 0.5f)
{
    public float Attack { get; init; } = 0.005f;
    public float Release { get; init; } = 0.08f;
    /// <summary>Frequencies of notes played one after another, each lasting <see cref="Duration"/>; empty for one note.</summary>
    public IReadOnlyList<float> Arpeggio { get; init; } = [];
}
