/*
 * Checks that the sound engine records its requests whether or not they are heard, and plays an
 * event only when the bank, bus volume, emitter and suspend state allow it. PostEvent gives a
 * positive number for a played event and 0 for a silent one, which the tests compare with the
 * records and with what reached the output. Two small outputs replace a device: one collects
 * volumes, the other throws. The last class tries emitters through a headless engine context,
 * where played samples arrive in the backend.
 */
using Crescent.Engine.Audio;

namespace Crescent.Engine.Tests.Audio;

public class SoundEngineTests
{
    private sealed class CapturingOutput : ISoundOutput
    {
        public readonly List<float> Volumes = new();
        public void Play(short[] samples, int sampleRate, float volume) => Volumes.Add(volume);
    }

    /// <summary>
    /// Counts the call before throwing, so a test can tell whether the engine tries the output
    /// again after a failure.
    /// </summary>
    private sealed class BrokenOutput : ISoundOutput
    {
        public int Calls;
        public void Play(short[] samples, int sampleRate, float volume) { Calls++; throw new InvalidOperationException("no device"); }
    }

    /// <summary>
    /// button_click names no bus and follows volume_sfx, while music follows volume_music.
    /// silent_one is known but has no clip, unlike a name that is missing from the bank altogether.
    /// </summary>
    private static SoundBank Bank()
    {
        var bank = new SoundBank();
        bank.Map("button_click", new SynthClip(SynthWave.Square, 880, 660, 0.05f, 0.5f));
        bank.Map("music", new SynthClip(SynthWave.Sine, 220, 220, 0.2f, 0.4f), SoundBus.Music);
        bank.Map("silent_one", null);
        return bank;
    }

    [Fact]
    public void RequestsAreRecordedInOrder()
    {
        var engine = new SoundEngine(Bank());
        var emitter = new SoundEmitter();
        engine.SetState("STATE_Current_Screen", "lobby");
        engine.PostEvent("button_click");
        engine.SetParameter("volume_sfx", 0);
        engine.SetSwitch("guest_character", "Daniel");
        engine.PostEvent("bomb_fuse_loop", emitter);
        Assert.Equal(
            new[] { (SoundRecordKind.State, "STATE_Current_Screen", "lobby"), (SoundRecordKind.Event, "button_click", null),
                    (SoundRecordKind.Parameter, "volume_sfx", null), (SoundRecordKind.Switch, "guest_character", "Daniel"),
                    (SoundRecordKind.Event, "bomb_fuse_loop", null) },
            engine.Records.Select(r => (r.Kind, r.Name, r.Value)).ToArray());
        Assert.Equal(emitter.Id, engine.Records[^1].EmitterId);
        // An event posted without an emitter is recorded under the global one.
        Assert.Equal(engine.GlobalEmitter.Id, engine.Records[1].EmitterId);
        Assert.Equal("lobby", engine.GetState("STATE_Current_Screen"));
        Assert.Equal("Daniel", engine.GetSwitch("guest_character"));
        // Switches are kept per emitter: the value set without one does not show through on
        // another.
        Assert.Null(engine.GetSwitch("guest_character", emitter));
    }

    [Fact]
    public void VolumesFollowTheirBusParameters()
    {
        var output = new CapturingOutput();
        var engine = new SoundEngine(Bank(), output);
        Assert.True(engine.PostEvent("button_click") > 0);
        engine.SetParameter("volume_sfx", 0);
        Assert.Equal(0, engine.PostEvent("button_click"));
        Assert.True(engine.PostEvent("music") > 0);
        engine.SetParameter("volume_music", 0.5f);
        engine.PostEvent("music");
        // Each volume is the clip's gain times its bus parameter: 0.5, then 0.4, then 0.4 x 0.5 =
        // 0.2. The click posted at volume 0 never reaches the output, so four events give three
        // volumes.
        Assert.Equal(new[] { 0.5f, 0.4f, 0.2f }, output.Volumes);
        Assert.Equal(new[] { true, false, true, true }, engine.Records.Where(r => r.Kind == SoundRecordKind.Event).Select(r => r.Audible));
    }

    [Fact]
    public void UnknownSilentAndSuspendedEventsAreRecordedButNotPlayed()
    {
        var output = new CapturingOutput();
        var engine = new SoundEngine(Bank(), output);
        Assert.Equal(0, engine.PostEvent("not_in_bank"));
        Assert.Equal(0, engine.PostEvent("silent_one"));
        engine.Suspend();
        Assert.Equal(0, engine.PostEvent("button_click"));
        engine.WakeUp();
        Assert.True(engine.PostEvent("button_click") > 0);
        Assert.Single(output.Volumes);
        // Four events, and two more records from Suspend and WakeUp.
        Assert.Equal(6, engine.Records.Count);
    }

    [Fact]
    public void NothingFailsWithoutADevice()
    {
        var noOutput = new SoundEngine(Bank());
        Assert.Equal(0, noOutput.PostEvent("button_click"));

        var broken = new BrokenOutput();
        var log = new List<string>();
        var engine = new SoundEngine(Bank(), broken) { Log = log.Add };
        engine.PostEvent("button_click");
        engine.PostEvent("button_click");
        // After the first exception the output is left alone and one message is logged, yet both
        // events are recorded.
        Assert.Equal(1, broken.Calls);
        Assert.Single(log);
        Assert.Equal(2, engine.Records.Count);
    }

    [Theory]
    [InlineData(SynthWave.Sine)]
    [InlineData(SynthWave.Square)]
    [InlineData(SynthWave.Noise)]
    public void SynthesisedClipsHaveTheirLengthAndFadeOut(SynthWave wave)
    {
        var s = Synth.Render(new SynthClip(wave, 440, 880, 0.1f, 0.8f));
        Assert.Equal((int)(0.1f * Synth.SampleRate), s.Length);
        // The two bounds work together: some sample must pass a quarter of full scale (8191), so
        // the clip is not silent, and the last must stay under a fiftieth (655), so it ends faded.
        // The cast to int keeps Math.Abs from overflowing on short.MinValue.
        Assert.Contains(s, v => Math.Abs((int)v) > short.MaxValue / 4);
        Assert.True(Math.Abs((int)s[^1]) < short.MaxValue / 50);
    }
}

public class SoundEmitterTests
{
    [Fact]
    public void SwitchedOffEmitterIsRecordedButSilentAndEachEmitterHasItsOwnId()
    {
        var backend = new Crescent.Engine.Backend.HeadlessBackend(rasterize: false);
        backend.Open("t", out _);
        using var ctx = EngineContext.CreateHeadless(backend);
        var sound = Crescent.Engine.Render.Presentation.Of(ctx).Sound;
        sound.Bank.Map("bomb_fuse_loop", new SynthClip(SynthWave.Noise, 0, 0, 0.1f));
        var emitter = new SoundEmitter { UseEnvironmentEffects = false };
        Assert.True(sound.PostEvent("bomb_fuse_loop", emitter) > 0);
        // Only this silences the emitter; with environment effects off it was still heard above.
        emitter.IsAlive = false;
        Assert.Equal(0, sound.PostEvent("bomb_fuse_loop", emitter));
        Assert.Single(backend.PlayedSamples);
        Assert.Equal(2, sound.Records.Count);
        Assert.NotEqual(emitter.Id, new SoundEmitter().Id);
    }
}
