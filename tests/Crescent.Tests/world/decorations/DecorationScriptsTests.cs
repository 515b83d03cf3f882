/*
 * Runs the projectile and material scripts in a small headless engine at 50 frames a second. The
 * projectile tests place objects at known points, step a counted number of frames and compare
 * positions and lifetimes with values worked out from speed and size. The material test checks the
 * colour written when the object is activated and again after a frame.
 */
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Physics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

/// <summary>The projectile and the material colour on their own, away from the demo.</summary>
public sealed class DecorationScriptsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each gets its own engine, and
    /// Dispose releases it afterwards.
    /// </summary>
    private readonly EngineContext _engine = EngineContext.CreateHeadless(1f / 50f);

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The angle sets the flight direction: 0 flies to the right, 180 to the left. At half scale
    /// the collider's radius of 0.4 becomes 0.2 in the world.
    /// </summary>
    private static PFX_ProjectileObject Projectile(string name, Vector2 at, float angle, float speed)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(at, 0);
        obj.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        obj.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        obj.AddComponent<CircleCollider2D>().Radius = 0.4f;
        obj.AddComponent<Rigidbody2D>();
        var p = obj.AddComponent<PFX_ProjectileObject>();
        p.Speed = speed;
        return p;
    }

    [Fact]
    public void Two_projectiles_that_touch_fly_on()
    {
        var a = Projectile("ProjectileA", new Vector2(-2, 0), 0, 10);
        var b = Projectile("ProjectileB(Clone)", new Vector2(2, 0), 180, 10);
        // At speed 10 a frame covers 0.2 units, so the two meet at x = 0 after 10 frames and after
        // 20 have changed places.
        _engine.RunFrames(20);
        Assert.True(a.SceneObject.Alive && b.SceneObject.Alive);
        Assert.Equal(10f, a.Speed);
        Assert.Equal(-2f + 20 * 0.2f, a.Transform.Position.X, 3);
        Assert.Equal(2f - 20 * 0.2f, b.Transform.Position.X, 3);
    }

    [Fact]
    public void A_hit_stops_it_shows_the_impact_off_the_surface_and_lets_its_trail_fade_before_it_goes()
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(3, 0, 0);
        // A width of 1 centred on x = 3 puts the face that is hit at 2.5.
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(1, 4);
        _engine.Resources.RegisterTemplate("Test/Impact", static () =>
        {
            var o = new SceneObject("Impact");
            o.AddComponent<SpriteRenderer>();
            return o;
        });
        var impact = (SceneObject)Resources.Load("Test/Impact")!;
        var p = Projectile("Shot", Vector2.Zero, 0, 5);
        p.ImpactFX = impact;
        p.ImpactFXDestroyDelay = 0.5f;
        p.ImpactOffset = 0.25f;
        var trail = new SceneObject("Trail");
        trail.Transform.SetParent(p.Transform, false);
        var ps = trail.AddComponent<ParticleSystem>();
        // A second system nested in the trail shows whether stopping reaches further down than the
        // system the projectile refers to.
        var inner = new SceneObject("Inner");
        inner.Transform.SetParent(trail.Transform, false);
        var innerPs = inner.AddComponent<ParticleSystem>();
        p.FXToDeatch = ps;
        Assert.True(ps.IsPlaying && innerPs.IsPlaying);

        // the edge (radius 0.2 at half scale) meets the face at x = 2.5 when the centre reaches 2.3
        _engine.RunFrames(30);
        // At 0.1 units a frame the hit falls around frame 23. That leaves some 7 frames, about
        // 0.14 seconds, so the 0.5 second delay has not yet run out and the impact is still there
        // to inspect.
        Assert.False(p.SceneObject.Alive);
        Assert.Equal(0f, p.Speed);
        // Single also shows that the loaded template is not counted among the scene's objects: the
        // one renderer found belongs to a separate copy.
        var shown = Assert.Single(EngineObject.FindObjectsOfType<SpriteRenderer>()).SceneObject;
        Assert.NotSame(impact, shown);
        // The impact is pushed back from the face towards the shooter by ImpactOffset, so 2.5 -
        // 0.25 = 2.25.
        Assert.Equal(2.5f - 0.25f, shown.Transform.Position.X, 3);
        Assert.Equal(0f, shown.Transform.Position.Y, 3);
        Assert.Equal(Quaternion.Identity, shown.Transform.Rotation);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), shown.Transform.LocalScale);
        // The trail must be detached before the projectile is destroyed, or it would go with its
        // parent and have no time to fade.
        Assert.Null(trail.Transform.Parent);
        Assert.True(trail.Alive);
        Assert.False(ps.IsPlaying || innerPs.IsPlaying);
        // Thirty more frames bring the time since the hit to about 0.74 seconds, past the 0.5
        // second delay, so both leftovers are gone.
        _engine.RunFrames(30);
        Assert.False(trail.Alive);
        Assert.False(shown.Alive);
    }

    [Fact]
    public void MatColor_starts_white_at_its_alpha_and_copies_the_alpha_every_frame()
    {
        var shared = new Material("Glass");
        var a = new SceneObject("A");
        // The object is inactive while it is put together, so alpha is already 0.3 when activation
        // starts the script.
        a.SetActive(false);
        a.AddComponent<SpriteRenderer>().Material = shared;
        var mc = a.AddComponent<MatColor>();
        mc.alpha = 0.3f;
        a.SetActive(true);
        // Reads the shared material itself, so the script has to write to that one and not to a
        // copy made for the renderer.
        Assert.Equal(Color.White.WithAlpha(0.3f), shared.GetColor(MatColor.ColorName));
        mc.alpha = 0.8f;
        _engine.RunFrame();
        Assert.Equal(0.8f, shared.AlphaFactor, 5);
        Assert.Equal(0.8f, mc.col.A, 5);
    }
}
