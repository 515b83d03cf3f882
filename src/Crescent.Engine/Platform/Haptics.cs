using Crescent.Engine.Render;

namespace Crescent.Engine.Platform;

/// <summary>The desktop has no motor: the pulses asked for are remembered in order, the newest 1,024 at most.</summary>
public sealed class Haptics
{
    // sized once: remembering a pulse allocates nothing while the game plays
    private readonly RecentRecords<HapticPreset> _played = new(1024);

    /// <summary>The pulses in order; when full, the oldest quarter goes.</summary>
    public IReadOnlyList<HapticPreset> Played => _played;

    public event Action<HapticPreset>? PulsePlayed;

    public void Play(HapticPreset preset)
    {
        _played.Add(preset);
        PulsePlayed?.Invoke(preset);
    }

    public void ClearRecords() => _played.Clear();
}
