/*
 * Drives particle systems, animation players, sprite frames, screen capture and materials through
 * their public calls, with no real window. The model tests build an object directly and step it
 * with Update and a chosen time, so the expected counts and times can be worked out by hand. The
 * component tests first open a UiFixture, then add scene objects, run frames and read either the
 * component's state or the draw calls its backend recorded. Setup has to come before the first
 * frame, since the checks count the time from there.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Tests.Ui;

namespace Crescent.Engine.Tests.Render;

public class EffectTests
{
    [Fact]
    public void ParticlesWithTheSameSeedRunTheSame()
    {
        // The seed is set as the simulation is built, before Play. Thirty steps of 1/60 s make 0.5
        // s, and at 30 particles a second that gives 15. Their lifetime of 1 s is longer than the
        // run, so none has died when they are counted.
        ParticleSimulation Run(uint seed)
        {
            var sim = new ParticleSimulation(new ParticleSettings { RateOverTime = 30, StartLifetime = 1 }) { RandomSeed = seed };
            sim.Play();
            for (int i = 0; i < 30; i++) sim.Update(1 / 60f);
            return sim;
        }
        var a = Run(7).Live.ToArray();
        var b = Run(7).Live.ToArray();
        var c = Run(8).Live.ToArray();
        Assert.Equal(15, a.Length);
        Assert.Equal(a, b);
        Assert.NotEqual(a.Select(p => p.Position), c.Select(p => p.Position));
    }

    [Fact]
    public void EmittedParticlesDieAtTheEndOfTheirLifetimeAndCanBeSteered()
    {
        // With no rate, speed or lifetime spread, only Emit and the edits made through the buffer
        // can change what is measured below.
        var sim = new ParticleSimulation(new ParticleSettings { StartLifetime = 0.5f, LifetimeSpread = 0, StartSpeed = 0, RateOverTime = 0 });
        sim.Emit(4);
        Assert.Equal(4, sim.ParticleCount);
        // Emit adds particles without starting the system, yet Update still ages and moves them.
        Assert.False(sim.IsPlaying);
        var buffer = new Particle[10];
        int n = sim.GetParticles(buffer);
        buffer[0].Velocity = new Vector3(2, 0, 0);
        buffer[1].RemainingLifetime = 0;
        // The count n goes back with the buffer, because only the first 4 of its 10 slots hold
        // particles.
        sim.SetParticles(buffer, n);
        sim.Update(0.25f);
        Assert.Equal(3, sim.ParticleCount);
        // The steered particle moved 2 units a second for 0.25 s, so X is 0.5, and 0.25 of its 0.5
        // s of life is left. The one given no remaining lifetime is gone, which leaves three.
        Assert.Equal(0.5f, sim.Live[0].Position.X, 4);
        Assert.Equal(0.25f, sim.Live[0].RemainingLifetime, 4);
        // Another 0.3 s is more than the 0.25 s the three have left.
        sim.Update(0.3f);
        Assert.Equal(0, sim.ParticleCount);
    }

    [Fact]
    public void OneShotEffectStopsEmittingAfterItsDuration()
    {
        // Emission lasts 0.5 s at 10 a second, so 5 particles. The run takes 2 s and each lives
        // about 5 s, so they are still there after IsPlaying has turned false.
        var sim = new ParticleSimulation(new ParticleSettings { Loop = false, Duration = 0.5f, RateOverTime = 10, StartLifetime = 5 });
        sim.Play();
        for (int i = 0; i < 120; i++) sim.Update(1 / 60f);
        Assert.False(sim.IsPlaying);
        Assert.Equal(5, sim.ParticleCount);
        // Emission has already ended here; clearing the five particles that are left is what makes
        // IsAlive false.
        sim.Stop(clear: true);
        Assert.False(sim.IsAlive);
    }

    [Fact]
    public void ParticleSystemDrawsFadingCircles()
    {
        using var ui = new UiFixture();
        var cam = new SceneObject("Cam").AddComponent<Camera>();
        cam.OrthographicSize = 6.4f;
        // The system is made before it is attached so that PlayOnAwake is already off when
        // AddComponent runs. Otherwise it could emit particles of its own, and Single below needs
        // exactly one circle.
        var ps = new ParticleSystem();
        ps.Main.PlayOnAwake = false;
        new SceneObject("Sparks").AddComponent(ps);
        ps.Main.StartSpeed = 0;
        ps.Main.StartColor = Color.White;
        ps.Main.LifetimeSpread = 0;
        ps.Emit(1);
        ui.Frames(30);
        var circle = ui.Backend.Calls.Single(c => c.Kind == "circle");
        // The range brackets half of 255: the white particle has faded about halfway after 30
        // frames.
        Assert.InRange(circle.Color.A, 120, 135);
    }

    [Fact]
    public void AnimatorRecordsTriggersAndPlaysTheMappedState()
    {
        using var ui = new UiFixture();
        var obj = new SceneObject("Chest");
        var anim = obj.AddComponent<Animator>();
        anim.AddState(new CodeClip("Open", CodeMotion.ScalePulse, 0.5f) { Amount = 0.2f });
        // The trigger "open" and the state "Open" differ in case, and this mapping is what links
        // them.
        anim.Model.MapTrigger("open", "Open");
        anim.SetTrigger("open");
        // A trigger with no mapping is recorded but leaves the playing state alone, as the next
        // checks show.
        anim.SetTrigger("unknown");
        ui.Frames(15);
        Assert.Equal("Open", anim.CurrentStateName);
        Assert.True(obj.Transform.LocalScale.X > 1.1f);
        ui.Frames(30);
        // The pulse has run out by now and must leave the scale at 1, not at its last swollen
        // value.
        Assert.Equal(1f, obj.Transform.LocalScale.X, 3);
        anim.Play("Idle");
        // The mapped trigger leaves one "trigger" record and no extra "play" record for the state
        // it started. "Idle" was never added, so Play records the request and the current state
        // becomes null.
        Assert.Equal(new[] { ("trigger", "open"), ("trigger", "unknown"), ("play", "Idle") }, anim.Records.Select(r => (r.Kind, r.Name)));
        Assert.Null(anim.CurrentStateName);
    }

    [Fact]
    public void AnimatorResetToItsSetupForgetsWhatItWasAskedAndPutsThePoseBack()
    {
        using var ui = new UiFixture();
        var obj = new SceneObject("Card");
        var anim = obj.AddComponent<Animator>();
        anim.AddState(new CodeClip("Pulse", CodeMotion.ScalePulse, 1f, Loop: true) { Amount = 0.3f });
        anim.Speed = 2;
        // The copy is changed while the source stays as it was set up, so the source can serve as
        // the state to go back to.
        var copy = EngineObject.Instantiate(obj).GetComponent<Animator>()!;
        // No trigger is mapped here: "Pulse" starts the state of the same name. "Fade" matches no
        // state, so "Pulse" goes on playing.
        copy.SetTrigger("Pulse");
        copy.SetTrigger("Fade");
        copy.SetBool("open", true);
        copy.Speed = 5;
        ui.Frames(6);
        Assert.Equal("Pulse", copy.CurrentStateName);
        Assert.NotEqual(1f, copy.Transform.LocalScale.X);

        copy.ResetTo(anim);
        Assert.Null(copy.CurrentStateName);
        Assert.Empty(copy.Records);
        Assert.False(copy.GetBool("open"));
        Assert.False(copy.Model.IsTriggerSet("Fade"));
        // The speed comes from the animator passed in, which is 2, and not from the copy's own 5.
        Assert.Equal(2, copy.Speed);
        Assert.Equal(Vector3.One, copy.Transform.LocalScale);
        // its states are still there for the next use
        copy.SetTrigger("Pulse");
        ui.Frames(2);
        Assert.Equal("Pulse", copy.CurrentStateName);
    }

    [Fact]
    public void SkeletonQueuesAnimationsAfterTheirDelay()
    {
        var model = new SkeletonModel();
        model.AddAnimation(new CodeClip("Talk", CodeMotion.ScalePulse, 1f));
        model.AddAnimation(new CodeClip("Idle", CodeMotion.ScalePulse, 2f, Loop: true));
        var talk = model.SetAnimation(0, "Talk", false);
        // The delay counts from the start of "Talk", so "Idle" begins at 1.06 s, a little after
        // the 1 s clip ends.
        model.QueueAnimation(0, "Idle", true, 1.06f);
        bool completed = false;
        talk.Complete += _ => completed = true;
        // At 1.0 s "Talk" has completed but stays current, because the queued entry is not due for
        // another 0.06 s.
        model.Update(1.0f);
        Assert.Equal("Talk", model.GetCurrent(0)!.AnimationName);
        Assert.True(completed);
        model.Update(0.1f);
        Assert.Equal("Idle", model.GetCurrent(0)!.AnimationName);
        // The time past the switch is carried over: 1.1 - 1.06 = 0.04.
        Assert.Equal(0.04f, model.GetCurrent(0)!.TrackTime, 3);
        model.TimeScale = 2;
        model.Update(0.5f);
        // A TimeScale of 2 turns 0.5 s into 1 s of track time, so 0.04 becomes 1.04, still inside
        // the 2 s loop.
        Assert.Equal(1.04f, model.GetCurrent(0)!.TrackTime, 3);
        Assert.Equal(new[] { "set", "add-loop" }, model.Records.Select(r => r.Kind));
    }

    /// <summary>
    /// The names choose the branch in the test below; "skeleton" is the one that falls to its
    /// default case.
    /// </summary>
    public static TheoryData<string> Players => new() { "clip player", "animator", "skeleton" };

    /// <summary>Each animation player keeps only its newest records, in order, and a long run of plays stops allocating.</summary>
    [Theory]
    [MemberData(nameof(Players))]
    public void AnimationPlayersKeepOnlyTheirNewestRecords(string kind)
    {
        var clip = new CodeClip("Glow", CodeMotion.FadeOut, 1f);
        Action<int> play;
        // The list is fetched before the first play and read after the last one, so Records has to
        // be a live view.
        IReadOnlyList<AnimatorRecord> kept;
        switch (kind)
        {
            case "clip player":
                var player = new ClipPlayer();
                player.AddClip(clip);
                // The call's number is passed as the start time, only so that each record can be
                // told apart later.
                play = i => player.Play("Glow", i);
                kept = player.Records;
                break;
            case "animator":
                var animator = new AnimatorModel();
                animator.AddState(clip);
                play = i => animator.Play("Glow", i);
                kept = animator.Records;
                break;
            default:
                var skeleton = new SkeletonModel();
                skeleton.AddAnimation(clip);
                // For a skeleton the number goes in as the track, and its records give it back
                // through NormalizedTime as well.
                play = i => skeleton.SetAnimation(i, "Glow", false);
                kept = skeleton.Records;
                break;
        }
        // These calls fill the records and let buffers reach their full size before allocation is
        // measured.
        for (int i = 0; i < 1000; i++) play(i);
        // The counter lives outside the measured action, so the numbers keep rising without a gap
        // however often it runs.
        int next = 1000;
        long bytes = SteadyAllocation.Fewest(() =>
        {
            for (int end = next + 4000; next < end; next++) play(next);
        });

        Assert.InRange(kept.Count, 1, 64);
        // the newest, oldest first, with nothing skipped
        var times = kept.Select(r => (int)r.NormalizedTime).ToArray();
        // If next were 5000 with 64 records kept, the times would have to run from 4936 to 4999.
        Assert.Equal(Enumerable.Range(next - times.Length, times.Length), times);
        // a skeleton makes a track entry per call; the others allocate nothing once their records are full
        if (kind != "skeleton") Assert.Equal(0, bytes);
    }

    [Fact]
    public void ClipsStartFromTheGivenTime()
    {
        var player = new ClipPlayer();
        player.AddClip(new CodeClip("Glow", CodeMotion.FadeOut, 2f));
        Assert.True(player.PlayFromRandomTime("Glow", 0.5f));
        // Here 0.5 is a share of the clip's length: half of 2 s is 1 s, where the fade has reached
        // an alpha of 0.5.
        Assert.Equal(1f, player.Time);
        Assert.Equal(0.5f, player.Pose.Alpha, 3);
        // 1 s plus 1.5 s passes the 2 s end, so the clip stops.
        player.Update(1.5f);
        Assert.False(player.IsRunning);
        Assert.False(player.Play("Missing"));
    }

    [Fact]
    public void SpriteFramesStepAtTheirRate()
    {
        var reg = new SpriteRegistry();
        for (int i = 1; i <= 4; i++) reg.Register("Coins", $"CoinsAnim_0{i}", SpriteDescriptor.Shape(SpriteShape.Circle, 8, 8, Color.White));
        var frames = new SpriteFrames(Enumerable.Range(1, 4).Select(i => reg.GetSprite($"CoinsAnim_0{i}")).ToArray(), 10, loop: false);
        // At 10 frames a second, 0.25 s is 2.5 steps. Only whole steps count, so the index is 2,
        // the third frame.
        frames.Update(0.25f);
        Assert.Equal("CoinsAnim_03", frames.CurrentFrame!.Name);
        // Without looping, the extra time holds the last frame and stops playing instead of
        // wrapping round.
        frames.Update(1f);
        Assert.Equal("CoinsAnim_04", frames.CurrentFrame!.Name);
        Assert.False(frames.IsPlaying);
    }

    [Fact]
    public void CapturedFramesEncodeAsJpeg()
    {
        var backend = new Crescent.Engine.Backend.HeadlessBackend(surfaceWidth: 32, surfaceHeight: 16);
        backend.Open("t", out _);
        // The backend is open but has finished no frame, so there is nothing to capture and the
        // result is null.
        Assert.Null(ScreenCapture.Capture(backend));
        backend.BeginFrame(new Crescent.Engine.Backend.Rgba(200, 30, 30));
        backend.EndFrame();
        var jpeg = ScreenCapture.CaptureJpeg(backend, 80)!;
        // A JPEG stream starts with the marker FF D8 and ends with FF D9, so both checks together
        // show a finished file.
        Assert.Equal(new byte[] { 0xFF, 0xD8 }, jpeg[..2]);
        Assert.Equal(new byte[] { 0xFF, 0xD9 }, jpeg[^2..]);
        // Three bytes cannot hold 4 x 4 pixels, and the encoder must refuse them rather than read
        // past the end.
        Assert.Throws<ArgumentException>(() => ImageEncoder.EncodeJpeg(new CapturedImage(4, 4, new byte[3])));
    }
}

public class MaterialTests
{
    [Fact]
    public void NamedParametersAreKeptAndAlphaReachesTheDrawing()
    {
        using var ui = new UiFixture();
        var canvas = Crescent.Engine.Ui.UiBuild.Canvas("C");
        var img = Crescent.Engine.Ui.UiBuild.Image("Glow", canvas.Transform, Color.White);
        var mat = new Material("Glow", "UI/Glow");
        mat.SetFloat("_Progress", 0.3f);
        img.Material = mat;
        ui.Frames();
        // With no _Alpha set yet, the image draws fully opaque.
        Assert.Equal(255, ui.Backend.Calls.Single(c => c.Kind == "tex").Color.A);
        // The value changes after the first draw, so the next frame must read the material again:
        // 0.5 x 255 rounds to 128.
        mat.SetFloat("_Alpha", 0.5f);
        ui.Frames();
        Assert.Equal(128, ui.Backend.Calls.Single(c => c.Kind == "tex").Color.A);
        var copy = mat.Clone();
        // The clone takes the values over but keeps its own set, so this write must not reach the
        // 0.3 in the source.
        copy.SetFloat("_Progress", 1);
        Assert.Equal(0.3f, mat.GetFloat("_Progress"));
        Assert.True(copy.HasProperty("_Alpha"));
        Assert.Equal(0f, mat.GetFloat("_Missing"));
    }
}
