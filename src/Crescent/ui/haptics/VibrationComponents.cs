namespace Kit.Utilites;

/// <summary>One haptic pulse to play once <see cref="tm_wait"/> has run out.</summary>
public struct VibrationComponent
{
    public VibrationType type;
    public float tm_wait;
}

/// <summary>Marker: haptics are off while one exists.</summary>
public struct VibrationPauseComponent;
