using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

/// <summary>The sprite shine's channels and timer, the water scroll offsets and the shared particle seed.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SceneEffectsTests : IDisposable
{
    private readonly EngineContext _engine = EngineContext.CreateHeadless();

    public void Dispose() => _engine.Dispose();

    private static Sprite MakeSprite() => new("S", new SpriteAtlas("A", 64, 128, new byte[64 * 128 * 4]), new RectF(10, 20, 40, 60), new Vector2(0.5f, 0.5f), 100f);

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
        fx.ShineLocation = 5f;
        fx.ShineLocation = 1f;
        Assert.Equal(writes, fx.writes);
        Assert.Equal(new Vector2(1f, 0f), SpriteVertexStreams.Of(sr.Sprite!)[3][0]);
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
        Assert.Same(FXSpriteShiny.Shared, Shiny(new Material()).sr.Material);
    }

    [Fact]
    public void A_playing_sweep_runs_from_the_start_edge_to_the_far_edge_in_its_duration_and_stop_resets_it()
    {
        var (fx, _) = Shiny(play: true);
        _engine.RunFrames(30);
        Assert.InRange(fx.ShineLocation, 0.4f, 0.6f);
        _engine.RunFrames(40);
        Assert.Equal(1f, fx.ShineLocation, 4);
        Assert.False(fx.Player.play);
        fx.Play(true);
        _engine.RunFrames(10);
        fx.Stop(true);
        Assert.Equal(0f, fx.ShineLocation);
        _engine.RunFrames(10);
        Assert.Equal(0f, fx.ShineLocation);
    }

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
        using var log = new LogCapture();
        _engine.RunFrame();
        Assert.False(water.Enabled);
        Assert.Contains(log.All, l => l.Contains("Shader name: Other/Sea but should be Kit/WaterExt"));
    }

    [Fact]
    public void Both_particle_systems_get_one_shared_seed_and_play()
    {
        var obj = new SceneObject("Burst");
        obj.SetActive(false);
        var seed = obj.AddComponent<ParticleRandomSeed>();
        seed.p1 = new SceneObject("A").AddComponent<ParticleSystem>();
        seed.p2 = new SceneObject("B").AddComponent<ParticleSystem>();
        obj.SetActive(true);
        Assert.Equal(seed.p1.RandomSeed, seed.p2.RandomSeed);
        Assert.True(seed.p1.RandomSeed < ParticleRandomSeed.SeedLimit);
        Assert.True(seed.p1.IsPlaying && seed.p2.IsPlaying);
    }
}
