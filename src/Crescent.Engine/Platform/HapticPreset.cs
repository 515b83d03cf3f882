/*
 * Names the pulses that Haptics records and passes to its PulsePlayed listeners.
 */
namespace Crescent.Engine.Platform;

public enum HapticPreset
{
    Selection,
    Success,
    Failure,
    RigidImpact,
    SoftImpact,
}
