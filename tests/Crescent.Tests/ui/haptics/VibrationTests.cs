/*
 * Checks that vibration requests made through VibrationMgr become haptic pulses. The manager puts
 * requests and the off marker into the fixture's world as components, VibrationProcessing handles
 * them on each frame, and Haptics lists the presets played. The manager and the processing share
 * nothing here but that world, so a frame must run before a request has any effect.
 */
using Crescent.Engine.Platform;

public sealed class VibrationTests : IDisposable
{
    private readonly SystemsFixture _f = new();
    private readonly Haptics _haptics = new();
    private readonly VibrationMgr _mgr;

    public VibrationTests()
    {
        _mgr = new VibrationMgr(_f.World);
        _f.Start(new VibrationProcessing(_haptics));
    }

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(VibrationType.soft, HapticPreset.SoftImpact)]
    [InlineData(VibrationType.success, HapticPreset.Success)]
    [InlineData(VibrationType.rigid, HapticPreset.RigidImpact)]
    [InlineData(VibrationType.failure, HapticPreset.Failure)]
    [InlineData(VibrationType.selection, HapticPreset.Selection)]
    public void Each_type_plays_its_own_preset_in_the_frame_it_is_asked_for(VibrationType type, HapticPreset preset)
    {
        _f.Before = () => _mgr.CreateVibration(type, 0f);
        _f.Frame(0.016f);
        Assert.Equal([preset], _haptics.Played);
    }

    /// <summary>
    /// After two frames 0.25 s have passed, short of 0.3; the third brings 0.375 and plays the
    /// pulse. The fourth shows that it is not repeated.
    /// </summary>
    [Fact]
    public void Delayed_pulse_plays_once_the_deltas_reach_its_wait()
    {
        _mgr.CreateVibration(VibrationType.rigid, 0.3f);
        _f.Frames(2, 0.125f);
        Assert.Empty(_haptics.Played);
        _f.Frame(0.125f);
        Assert.Equal([HapticPreset.RigidImpact], _haptics.Played);
        _f.Frame(0.125f);
        Assert.Single(_haptics.Played);
    }

    /// <summary>
    /// Covers both a pulse already waiting when vibration goes off and one requested while it is
    /// off. The four frames after switching on add 0.5 s, longer than the 0.3 s wait, so a
    /// surviving pulse would have played.
    /// </summary>
    [Fact]
    public void Pulses_asked_for_while_off_are_dropped_and_never_replayed()
    {
        _mgr.CreateVibration(VibrationType.rigid, 0.3f);
        _f.Frame(0.125f);
        _mgr.SetVibrationEnable(false);
        _mgr.CreateVibration(VibrationType.success, 0f);
        _f.Frame(0.125f);
        _mgr.SetVibrationEnable(true);
        _f.Frames(4, 0.125f);
        Assert.Empty(_haptics.Played);
        Assert.Equal(0, _f.World.Filter<Kit.Utilites.VibrationComponent>().Count);
    }

    /// <summary>
    /// Vibration counts as off while a pause marker exists, so a second marker could outlive one
    /// switch on.
    /// </summary>
    [Fact]
    public void Switching_off_twice_leaves_one_marker_that_one_switch_on_clears()
    {
        _mgr.SetVibrationEnable(false);
        _mgr.SetVibrationEnable(false);
        Assert.Equal(1, _f.World.Filter<Kit.Utilites.VibrationPauseComponent>().Count);
        Assert.False(_mgr.IsVibrationEnable());
        _mgr.SetVibrationEnable(true);
        Assert.True(_mgr.IsVibrationEnable());
    }

    [Fact]
    public void Unknown_type_is_removed_without_a_pulse()
    {
        // The cast makes a value outside the named types; its component must still be removed, or
        // it would stay in the world.
        _mgr.CreateVibration((VibrationType)7, 0f);
        _f.Frame(0.016f);
        Assert.Empty(_haptics.Played);
        Assert.Equal(0, _f.World.Filter<Kit.Utilites.VibrationComponent>().Count);
    }
}
