namespace Crescent.Engine.Platform;

/// <summary>The desktop has no motor: every pulse asked for is remembered in order.</summary>
public sealed class Haptics
{
    private readonly List<HapticPreset> _played = new();

    public IReadOnlyList<HapticPreset> Played => _played;

    public event Action<HapticPreset>? PulsePlayed;

    public void Play(HapticPreset preset)
    {
        _played.Add(preset);
        PulsePlayed?.Invoke(preset);
    }

    public void ClearRecords() => _played.Clear();
}
