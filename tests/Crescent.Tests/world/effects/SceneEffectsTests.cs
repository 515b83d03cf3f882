/*
 * Checks small scene components one at a time on a headless engine: the sprite shine, the water
 * scroll, the shared particle seed and the animation starter. Components that read their settings
 * when enabled are added to an inactive object, configured, and then switched on, an order that
 * many of the tests depend on. Results are read from the component, from the vertex streams of the
 * sprite, or from captured log lines. The shine's streams belong to the sprite, so objects that
 * share a sprite also share those values.
 */
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

/// <summary>The sprite shine's channels and timer, the water scroll offsets and the shared particle seed.</summary>
public sealed class SceneEffectsTests : IDisposable
{
    private readonly EngineContext _engine = EngineContext.CreateHeadless();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The sprite covers just part of its atlas, so its raw atlas coordinates would not reach 0 and
    /// 1; the channel test relies on that to tell normalised values from raw ones.
    /// </summary>
    private static Sprite MakeSprite() => new("S", new SpriteAtlas("A", 64, 128, new byte[64 * 128 * 4]), new RectF(10, 20, 40, 60), new Vector2(0.5f, 0.5f), 100f);

    /// <summary>
    /// Activation comes last, so the shine finds its sprite, material and play flag in place when
    /// it is enabled.
    /// </summary>
    private static (FXSpriteShiny fx, SpriteRenderer sr) Shiny(Material? material = null, bool play = false)
    {
        var obj = new SceneObject("Card");
        obj.SetActive(false);
        var sr = obj.AddComponent<SpriteRenderer>();
        sr.Sprite = MakeSprite();
        sr.Material = material;
        var fx = obj.AddComponent<FXSpriteShiny>();
        fx.Player.play = play;
        obj.SetActive(true);
        return (fx, sr);
    }

    [Fact]
    public void The_channels_carry_the_normalised_uv_the_band_and_the_free_values()
    {
        var (fx, sr) = Shiny();
        var streams = SpriteVertexStreams.Of(sr.Sprite!);
        Assert.All(streams[1], v => Assert.InRange(v.X, 0f, 1f));
        Assert.Contains(new Vector2(0, 1), streams[1]);
        Assert.Contains(new Vector2(1, 0), streams[1]);
        Assert.All(streams[2], v => Assert.Equal(new Vector2(0.2f, 0.5f), v));
        // Channel 3 holds the shine location first and channel 4 holds X first; -1 is the value X
        // has until it is set.
        Assert.All(streams[3], v => Assert.Equal(new Vector2(0f, 0f), v));
        Assert.All(streams[4], v => Assert.Equal(new Vector2(-1f, -1f), v));
        Assert.Same(FXSpriteShiny.Shared, sr.Material);
    }

    [Fact]
    public void Values_are_clamped_before_the_change_test_so_the_same_value_writes_nothing()
    {
        var (fx, sr) = Shiny();
        fx.ShineLocation = 1f;
        int writes = fx.writes;
        // 5 is clamped to 1, the value already held, so neither this nor the next assignment adds
        // a write.
        fx.ShineLocation = 5f;
        fx.ShineLocation = 1f;
        Assert.Equal(writes, fx.writes);
        Assert.Equal(new Vector2(1f, 0f), SpriteVertexStreams.Of(sr.Sprite!)[3][0]);
        // Clamped to -1, which X already holds, so again nothing is written.
        fx.X = -3f;
        Assert.Equal(writes, fx.writes);
        fx.X = 0.25f;
        Assert.Equal(new Vector2(0.25f, -1f), SpriteVertexStreams.Of(sr.Sprite!)[4][0]);
    }

    [Fact]
    public void A_custom_material_is_kept_and_a_default_one_replaced()
    {
        var own = new Material("Gold", "Custom/Gold");
        Assert.Same(own, Shiny(own).sr.Material);
        // A material made without a name or shader counts as the default one and gives way to the
        // shared shine material, as a null one does.
        Assert.Same(FXSpriteShiny.Shared, Shiny(new Material()).sr.Material);
    }

    [Fact]
    public void A_playing_sweep_runs_from_the_start_edge_to_the_far_edge_in_its_duration_and_stop_resets_it()
    {
        var (fx, _) = Shiny(play: true);
        // The sweep lasts one second, so 30 frames bring it to about the middle, and 40 more take
        // it past the end, where it rests at 1 and clears its play flag.
        _engine.RunFrames(30);
        Assert.InRange(fx.ShineLocation, 0.4f, 0.6f);
        _engine.RunFrames(40);
        Assert.Equal(1f, fx.ShineLocation, 4);
        Assert.False(fx.Player.play);
        fx.Play(true);
        _engine.RunFrames(10);
        fx.Stop(true);
        Assert.Equal(0f, fx.ShineLocation);
        // More frames after the stop show that the timer has halted and not merely been set back
        // to 0 once.
        _engine.RunFrames(10);
        Assert.Equal(0f, fx.ShineLocation);
    }

    /// <summary>
    /// Horizontal is time / 20 * speed and vertical is time * speed, each reduced to its remainder
    /// by 1. Time 10 at speed 3 gives 1.5, so 0.5; at speed -3 it gives -0.5, as the remainder
    /// keeps its sign. Time 7 gives 0.35 * 0.3 = 0.105 and 7 * 0.1 = 0.7.
    /// </summary>
    [Theory]
    [InlineData(10f, 3f, 0.5f, 0.5f, 0f)]
    [InlineData(10f, -3f, -0.5f, -0.5f, 0f)]
    [InlineData(7f, 0.3f, 0.1f, 0.105f, 0.7f)]
    public void Water_offsets_are_truncated_remainders_with_the_horizontal_ones_on_a_twentieth_of_the_time(
        float time, float mainX, float mainY, float expectX, float expectY)
    {
        var water = new SceneObject("Water").AddComponent<WaterExtTime>();
        water.mainScrollXY = new Vector2(mainX, mainY);
        water.Step(time);
        Assert.Equal(expectX, water.mainScrollX, 4);
        Assert.Equal(expectY, water.mainScrollY, 4);
        Assert.InRange(System.MathF.Abs(water.mainScrollX), 0f, 0.99999f);
    }

    [Fact]
    public void A_water_material_with_another_shader_is_reported_and_the_component_disabled()
    {
        var obj = new SceneObject("Water");
        obj.AddComponent<SpriteRenderer>().Material = new Material("Sea", "Other/Sea");
        var water = obj.AddComponent<WaterExtTime>();
        // Capture starts after the component is added, so the message found below was logged while
        // the first frame ran.
        using var log = new LogCapture();
        _engine.RunFrame();
        Assert.False(water.Enabled);
        Assert.Contains(log.All, l => l.Contains("Shader name: Other/Sea but should be Kit/WaterExt"));
    }

    [Fact]
    public void Both_particle_systems_get_one_shared_seed_and_play()
    {
        var obj = new SceneObject("Burst");
        // Kept inactive until both systems are assigned, because the seed is handed out and play
        // begins on activation.
        obj.SetActive(false);
        var seed = obj.AddComponent<ParticleRandomSeed>();
        seed.p1 = new SceneObject("A").AddComponent<ParticleSystem>();
        seed.p2 = new SceneObject("B").AddComponent<ParticleSystem>();
        obj.SetActive(true);
        Assert.Equal(seed.p1.RandomSeed, seed.p2.RandomSeed);
        Assert.True(seed.p1.RandomSeed < ParticleRandomSeed.SeedLimit);
        Assert.True(seed.p1.IsPlaying && seed.p2.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnimationPlay_starts_its_state_on_every_enable_from_one_start_point(bool randomTime)
    {
        var obj = new SceneObject("Torch");
        obj.SetActive(false);
        var anim = obj.AddComponent<Animator>();
        anim.AddState(new CodeClip("Flicker", CodeMotion.ScalePulse, 2f, Loop: true));
        var play = obj.AddComponent<AnimationPlay>();
        play.animationName = "Flicker";
        play.startTime = 0.25f;
        play.randomTime = randomTime;
        Assert.Null(anim.CurrentStateName);
        obj.SetActive(true);
        Assert.True(play.init);
        Assert.Same(anim, play.anim);
        // Read after activation, since a random start replaces the configured 0.25 in this same
        // field.
        float start = play.startTime;
        if (!randomTime) Assert.Equal(0.25f, start);
        Assert.InRange(start, 0f, 1f);
        Assert.Equal("Flicker", anim.CurrentStateName);
        Assert.Equal(start, anim.NormalizedTime, 4);
        for (int i = 0; i < 30; i++) _engine.RunFrame();
        // The state must have moved on here, or the return to the start point checked below would
        // prove nothing.
        Assert.NotEqual(start, anim.NormalizedTime);
        // a re-enabled object starts again from the same point, random or not
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal(start, play.startTime);
        Assert.Equal(start, anim.NormalizedTime, 4);
        var plays = anim.Records.Where(r => r.Kind == "play").ToList();
        // One play for each of the two activations; a further call within an activation would fail
        // here.
        Assert.Equal(2, plays.Count);
        Assert.All(plays, r => Assert.Equal(("Flicker", start), (r.Name, r.NormalizedTime)));
    }

    [Fact]
    public void AnimationPlay_without_an_animator_does_nothing()
    {
        var obj = new SceneObject("Bare");
        obj.SetActive(false);
        var play = obj.AddComponent<AnimationPlay>();
        play.animationName = "Idle";
        obj.SetActive(true);
        // The init flag is set even though no animator was found, so it does not show that anim
        // can be used.
        Assert.True(play.init);
        Assert.Null(play.anim);
    }

    [Fact]
    public void Copies_of_a_shining_template_each_sweep_on_their_own_timer()
    {
        var (template, _) = Shiny(play: true);
        template.SceneObject.SetActive(false);
        var a = EngineObject.Instantiate(template.SceneObject).GetComponent<FXSpriteShiny>()!;
        a.SceneObject.SetActive(true);
        for (int i = 0; i < 15; i++) _engine.RunFrame();
        var b = EngineObject.Instantiate(template.SceneObject).GetComponent<FXSpriteShiny>()!;
        b.SceneObject.SetActive(true);
        // If the copies shared one timer, it would step twice a frame while both were active: 15 +
        // 30 = 45 steps, or 0.75. Separate timers give 30 steps for the first copy, 0.5, and 15
        // for the second, 0.25.
        Assert.NotSame(a.Player, b.Player);
        Assert.NotSame(template.Player, a.Player);
        for (int i = 0; i < 15; i++) _engine.RunFrame();
        // one step a frame each, though both write the channels of the one sprite they share
        Assert.Equal(0.5f, a.Player._time, 3);
        Assert.Equal(0.25f, b.Player._time, 3);
        Assert.Equal(0.5f, a.ShineLocation, 3);
        Assert.Equal(0.25f, b.ShineLocation, 3);
        Assert.Equal(0f, template.Player._time);
    }
}
