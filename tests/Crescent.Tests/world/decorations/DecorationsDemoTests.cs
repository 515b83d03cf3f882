/*
 * Drives the decorations demo through a headless engine, one fixed step at a time, and compares
 * the scene's state after each frame with what the scripted pointer and timers should have caused.
 * Most tests build the demo, loop over a set number of frames and assert inside the loop, while
 * counters or ranges checked afterwards prove that the cases of interest did come up. The
 * allocation test builds its own small scene instead, so that it measures just the shine, the
 * seeded burst and the spline flow. xUnit makes a new instance of the class for each test, so no
 * engine context is shared between them.
 */
using System.Numerics;
using Assets.Scripts.BezierCurvedParticlesFlow;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

/// <summary>Each decoration script and scene effect of the demo, driven headless by its scripted pointer.</summary>
public sealed class DecorationsDemoTests : IDisposable
{
    /// <summary>
    /// The step is a sixtieth of a second, so frame counts below read as time: 420 frames are 7
    /// seconds. Pixels are not drawn, since the checks read scene state.
    /// </summary>
    private readonly EngineContext _context = EngineContext.CreateHeadless(new HeadlessBackend(rasterize: false), 1f / 60f);

    public void Dispose() => _context.Dispose();

    private static Vector2 Xy(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Targets are centred at y 4.2, 2.4 and 0.6 with a half height of 0.6, which gives the bands
    /// 3.6 to 4.8, 1.8 to 3.0 and 0 to 1.2. A pointer at 3.3 is 0.9 from the two nearest centres,
    /// so it counts as a miss. The x of the pointer plays no part.
    /// </summary>
    private static bool OverTarget(float y) => Enumerable.Range(0, 3).Any(i => MathF.Abs(y - (4.2f - 1.8f * i)) <= 0.6f);

    [Fact]
    public void The_figure_reaches_for_its_star_and_looks_at_its_moon_while_active_and_swings_free_when_not()
    {
        var demo = DecorationsDemo.Build(_context);
        var shoulder = demo.Hand.Parent!.Parent!;
        // Frames counted in each state; without them the loop would also pass if the figure stayed
        // in one state throughout.
        int reached = 0, free = 0;
        for (int f = 0; f < 420; f++)
        {
            _context.RunFrame();
            float gap = Vector2.Distance(Xy(demo.Hand.Position), Xy(demo.HandTarget.Position));
            if (demo.Reach.ikActive)
            {
                // The hand is held to its target just while that target is within 2.5 units of the
                // shoulder; the gaze and the weight below are checked at any distance.
                if (Vector2.Distance(Xy(shoulder.Position), Xy(demo.HandTarget.Position)) < 2.5f)
                {
                    Assert.True(gap < 0.02f, $"frame {f}: hand {gap} from its target");
                    reached++;
                }
                var look = Vector2.Normalize(Xy(demo.LookTarget.Position - demo.Head.Position));
                var facing = Xy(demo.Head.TransformDirection(Vector3.UnitX));
                // A dot product of 0.999 between unit vectors allows about 2.6 degrees of error.
                Assert.True(Vector2.Dot(look, facing) > 0.999f, $"frame {f}: gaze off by {Vector2.Dot(look, facing)}");
                Assert.Equal(1f, demo.Figure.IK.GetPositionWeight(AvatarIKGoal.RightHand));
            }
            else
            {
                Assert.Equal(0f, demo.Figure.IK.GetPositionWeight(AvatarIKGoal.RightHand));
                Assert.Equal(0f, demo.Figure.IK.GetRotationWeight(AvatarIKGoal.RightHand));
                Assert.Equal(0f, demo.Figure.IK.LookAtWeight);
                free++;
            }
        }
        Assert.True(reached > 60 && free > 30, $"reached {reached}, free {free}");
    }

    [Fact]
    public void The_shooters_aim_and_fire_only_over_a_target_and_shots_fly_through_the_projectile_shield()
    {
        var demo = DecorationsDemo.Build(_context);
        int boltsSeen = 0;
        for (int f = 0; f < 480; f++)
        {
            // Taken before the frame runs, because the checks below compare the gun, the shots and
            // the bolts across that one frame.
            var before = (demo.Gun.Transform.Rotation, demo.Shots, demo.Bolts.ParticleCount);
            _context.RunFrame();
            var (surface, down) = demo.Scripted!.Value;
            // Surface y runs the opposite way to screen y, so it is flipped first: on a surface
            // 800 high, a pointer at 200 becomes 600.
            var world = demo.Camera.ScreenToWorldPoint(new Vector3(surface.X, _context.Input.SurfaceHeight - surface.Y, 0));
            if (!OverTarget(world.Y))
            {
                // a ray that meets nothing: no turn, no shot, whatever the button
                Assert.Equal(before.Rotation, demo.Gun.Transform.Rotation);
                Assert.Equal(before.Shots, demo.Shots);
            }
            else
            {
                var aim = Vector2.Normalize(Xy(world) - Xy(demo.Gun.Transform.Position));
                Assert.True(Vector2.Dot(aim, Xy(demo.Gun.Transform.TransformDirection(Vector3.UnitX))) > 0.999f, $"frame {f}: gun not on the pointer");
            }
            // Counts frames in which the number of live bolts rose, not bolts; a frame where as
            // many expire as are fired adds nothing, so the total is a lower bound.
            if (demo.Bolts.ParticleCount > before.ParticleCount) boltsSeen++;
        }
        Assert.True(demo.Shots >= 10, $"{demo.Shots} shots");
        Assert.True(boltsSeen >= 10, $"{boltsSeen} bolts");
        Assert.True(demo.Impacts >= 5, $"{demo.Impacts} impacts");
        // every impact is at a target's face, offset back along its normal; none at the shield in the way
        Assert.All(demo.ImpactPoints, p => Assert.InRange(p.X, DecorationsDemo.TargetsX - 0.6f - 0.2f, DecorationsDemo.TargetsX - 0.6f));
        // projectiles that hit are gone, their sparks left to fade on their own
        _context.RunFrames(2);
        // The number of projectile objects still in the scene is below the number of shots, so at
        // least one of those fired has been removed.
        Assert.True(SceneObject.FindObjectsOfType<PFX_ProjectileObject>().Count < demo.Shots);
    }

    [Fact]
    public void One_shared_material_takes_the_alpha_of_the_one_object_that_sets_it()
    {
        var demo = DecorationsDemo.Build(_context);
        var alphas = new List<float>();
        for (int f = 0; f < 120; f++)
        {
            _context.RunFrame();
            // Both objects must hold the same material instance; an equal copy would not pick up
            // the alpha set through the other object.
            Assert.Same(demo.Glass.mat, demo.GlassTwin.Material);
            Assert.Equal(demo.Glass.alpha, demo.GlassTwin.Material!.AlphaFactor, 5);
            alphas.Add(demo.GlassTwin.Material.AlphaFactor);
        }
        // The equality above would also hold for an alpha that stood still, so the values over the
        // 120 frames must spread by more than 0.5.
        Assert.True(alphas.Max() - alphas.Min() > 0.5f);
        Assert.NotNull(demo.Fish);
    }

    [Fact]
    public void The_probe_logs_when_it_is_put_out_and_when_it_is_destroyed()
    {
        using var log = new LogCapture();
        var demo = DecorationsDemo.Build(_context);
        // Four probe intervals turned into frames at 60 a second; the 5 extra frames cover the
        // fraction lost in the cast and land past the last event.
        _context.RunFrames((int)(DecorationsDemo.ProbeEvery * 4 * 60) + 5);
        Assert.Equal(2, demo.ProbeDisables);
        Assert.Equal(1, demo.ProbeDestroys);
        // put out, shown, put out, then destroyed while out: two disable lines and the destroy error
        Assert.Equal(2, log.All.Count(l => l == "disbale name=Probe"));
        Assert.Equal(["pooler destroy name=Probe"], log.Errors);
    }

    [Fact]
    public void The_three_effects_sweep_a_band_seed_each_burst_afresh_and_keep_stars_on_their_spline()
    {
        var demo = DecorationsDemo.Build(_context);
        var locations = new List<float>();
        for (int f = 0; f < 100; f++)
        {
            _context.RunFrame();
            locations.Add(demo.Shine.ShineLocation);
        }
        // a sweep from the start edge to the far edge in 1.2 s, then a pause at the start
        Assert.True(locations[0] < 0.02f);
        Assert.Equal(1f, locations.Max(), 2);
        // A sweep of 1.2 s takes 72 frames. The first 70 pairs reach sample 70, which stops the
        // rising check before the location drops back to the start.
        Assert.True(locations.Zip(locations.Skip(1)).Take(70).All(p => p.Second >= p.First));

        var a = demo.LastBurstA!.GetComponent<ParticleSystem>()!;
        var b = demo.LastBurstB!.GetComponent<ParticleSystem>()!;
        Assert.NotEqual(a.RandomSeed, b.RandomSeed);
        Assert.True(a.ParticleCount > 0 && b.ParticleCount > 0);
        var pa = a.Simulation.Live.ToArray().Select(p => p.Position).ToArray();
        var pb = b.Simulation.Live.ToArray().Select(p => p.Position).ToArray();
        // Arrays compare element by element, so this passes as soon as one position or the count
        // differs.
        Assert.NotEqual(pa, pb);

        var ps = demo.Flow.GetComponent<ParticleSystem>()!;
        Assert.True(ps.ParticleCount > 5);
        foreach (var p in ps.Simulation.Live)
        {
            // The share of life spent, 0 at birth and 1 at death: a particle with 0.5 s left of 2
            // s is at 0.75 along the spline.
            float t = (p.StartLifetime - p.RemainingLifetime) / p.StartLifetime;
            // placed after the frame's updates, then moved by nothing: the particles have no speed
            Assert.True(Vector3.Distance(demo.Flow.GetPoint(t), p.Position) < 0.15f, $"{p.Position} off the spline at {t}");
        }
    }

    [Fact]
    public void The_effects_allocate_nothing_per_frame()
    {
        var presentation = Presentation.Of(_context);
        presentation.Sprites.Register("Test/Fx", "fx_card", SpriteDescriptor.RoundedRect(60, 84, Color.White, 6));
        new SceneObject("Camera").AddComponent<Camera>().IsMain = true;
        var card = new SceneObject("Card");
        // Held inactive until the sprite and the timer are set, so the shine is first enabled with
        // its settings complete.
        card.SetActive(false);
        card.AddComponent<SpriteRenderer>().Sprite = presentation.Sprites.GetSprite("fx_card");
        var shine = card.AddComponent<FXSpriteShiny>();
        shine.Player.play = true;
        shine.Player.loop = true;
        shine.Player.duration = 0.5f;
        card.SetActive(true);
        var burst = new SceneObject("Burst");
        burst.SetActive(false);
        var bps = burst.AddComponent<ParticleSystem>();
        bps.Main.PlayOnAwake = false;
        burst.AddComponent<ParticleRandomSeed>().p1 = bps;
        burst.SetActive(true);
        var flow = new SceneObject("Flow");
        flow.AddComponent<ParticleSystem>().Main.RateOverTime = 30;
        flow.AddComponent<ParticlesAnimatedBezierFlowController>().Reset();
        // Two seconds of warm-up let buffers grow and first-use objects be made before bytes are
        // counted.
        _context.RunFrames(120);
        long bytes = SteadyAllocation.Fewest(() => _context.RunFrames(300));
        // Zero bytes would prove nothing if the effects stood idle, so the sweep and both particle
        // systems must show that they ran.
        Assert.True(shine.Player._time > 0 || shine.ShineLocation > 0);
        Assert.True(bps.ParticleCount > 0 && flow.GetComponent<ParticleSystem>()!.ParticleCount > 0);
        Assert.Equal(0, bytes);
    }
}
