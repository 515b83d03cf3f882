using System.Numerics;
using Assets.Scripts.BezierCurvedParticlesFlow;
using Crescent.Engine;
using Crescent.Engine.Physics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>
/// The scene decoration scripts and the scene effects at work, each in a cell of its own: the figure that
/// reaches and looks with <see cref="IK_CC"/>, the two pointer-aimed shooters firing at targets, the shared
/// material of <see cref="MatColor"/>, the marker and the logging probe, the sweep of light, the seeded
/// bursts and the Bezier flow. Until the pointer moves, a scripted pointer sweeps the targets with the
/// button held, so a run of set frames shows the shooters too; moving the mouse hands aiming to the person.
/// </summary>
public sealed partial class DecorationsDemo
{
    private const string Atlas = "Demo/AtlasDecorations";
    public const string ProjectilePath = "Demo/Decorations/Projectile";
    public const string FlashPath = "Demo/Decorations/Flash";
    public const string ImpactPath = "Demo/Decorations/Impact";
    public const string SparklePath = "Demo/Decorations/Sparkle";

    /// <summary>Where the scripted pointer aims: the column of targets, in world units.</summary>
    public const float TargetsX = 7.6f;
    public const float BurstEvery = 1.5f, ProbeEvery = 1.25f;
    private const int SettleFrames = 30;

    private readonly EngineContext _context;
    private float _time;
    private bool _autopilot = true;
    private Vector2? _firstRealPointer;
    private float _nextBurst, _nextProbe;
    private int _probeSteps;

    public Camera Camera { get; private set; } = null!;
    public IK_CC Reach { get; private set; } = null!;
    public Animator Figure { get; private set; } = null!;
    public Transform Hand { get; private set; } = null!;
    public Transform HandTarget { get; private set; } = null!;
    public Transform LookTarget { get; private set; } = null!;
    public Transform Head { get; private set; } = null!;
    public PFX_ProjectileObjectWeapon Gun { get; private set; } = null!;
    public PFX_ProjectileParticlesWeapon Blaster { get; private set; } = null!;
    public ParticleSystem Bolts { get; private set; } = null!;
    public MatColor Glass { get; private set; } = null!;
    public SpriteRenderer GlassTwin { get; private set; } = null!;
    public SpriteSwiming Fish { get; private set; } = null!;
    public SceneObject? Probe { get; private set; }
    public FXSpriteShiny Shine { get; private set; } = null!;
    public ParticlesAnimatedBezierFlowController Flow { get; private set; } = null!;
    public SceneObject? LastBurstA { get; private set; }
    public SceneObject? LastBurstB { get; private set; }
    public Text ProbeLabel { get; private set; } = null!;
    public Text IkLabel { get; private set; } = null!;

    /// <summary>Shots fired and hits seen, counted for the labels and the tests.</summary>
    public int Shots, Impacts, Bursts, ProbeDisables, ProbeDestroys;
    public readonly List<Vector2> ImpactPoints = new();

    /// <summary>The scripted pointer: where it is on the surface and whether its button is down; none once a person aims.</summary>
    public (Vector2 Surface, bool Down)? Scripted { get; private set; }

    private DecorationsDemo(EngineContext context) => _context = context;

    public static DecorationsDemo Build(EngineContext context)
    {
        var demo = new DecorationsDemo(context);
        var presentation = Presentation.Of(context);
        RegisterSprites(presentation.Sprites);
        demo.RegisterTemplates();
        context.Loop.ClearColor = new Crescent.Engine.Backend.Rgba(22, 18, 44);
        demo.BuildWorld(presentation.Sprites);
        demo.BuildLabels();
        context.Loop.OnInput(demo.FeedPointer);
        return demo;
    }

    /// <summary>Stops the scripted pointer, as a person's first mouse move does.</summary>
    public void TakeOverPointer()
    {
        _autopilot = false;
        Scripted = null;
    }

    // the scripted pointer goes up and down the targets, holding the button for three seconds of every four;
    // a press or release counts only over a target, and each press of the cycle falls on one
    private void FeedPointer()
    {
        var input = _context.Input;
        // the backend wrote the device's pointer, or left the scripted one where it was; while the window settles
        // on the screen the device's pointer moves under it without a person
        var seen = input.PointerPosition;
        if (_context.Clock.FrameCount < SettleFrames || _firstRealPointer == null) _firstRealPointer = seen;
        bool moved = Vector2.DistanceSquared(seen, _firstRealPointer.Value) > 4f && (Scripted is not { } last || Vector2.DistanceSquared(seen, last.Surface) > 4f);
        if (_autopilot && moved) TakeOverPointer();
        if (!_autopilot) return;
        float t = _context.Clock.Time + _context.Clock.DeltaTime;
        var world = new Vector3(TargetsX, 2.4f + 2.0f * MathF.Sin(t * 0.9f), 0);
        var screen = Camera.WorldToScreenPoint(world);
        var surface = new Vector2(screen.X, input.SurfaceHeight - screen.Y);
        bool down = t % 4f is >= 0.3f and < 3.3f;
        input.SetPointer(surface, down);
        Scripted = (surface, down);
    }

    /// <summary>Runs the demo's own motions each frame before the scripts it feeds (made first, so updated first).</summary>
    private sealed class Driver : Behaviour
    {
        public DecorationsDemo? Demo;

        protected override void Update() => Demo?.Step();
    }

    private void Step()
    {
        float dt = _context.Clock.DeltaTime;
        _time += dt;
        // the hand follows a star round a loop; the gaze follows a moon to and fro
        HandTarget.Position = new Vector3(-5.6f + 1.1f * MathF.Cos(_time * 1.3f), 2.0f + 1.1f * MathF.Sin(_time * 1.3f), 0);
        LookTarget.Position = new Vector3(-7.2f + 2.2f * MathF.Sin(_time * 0.7f), 5.0f, 0);
        // reaching for four seconds, then a second and a half of the plain swing
        Reach.ikActive = _time % 5.5f < 4f;
        IkLabel.Content = Reach.ikActive ? "IK_CC: reaching and looking" : "IK_CC: ikActive off, weights 0";
        Glass.alpha = 0.55f + 0.45f * MathF.Sin(_time * 2f);
        if (_time >= _nextBurst)
        {
            _nextBurst += BurstEvery;
            LastBurstA = Burst(new Vector3(2.7f, -3.3f, 0));
            LastBurstB = Burst(new Vector3(4.5f, -3.3f, 0));
            Bursts++;
        }
        if (_time >= _nextProbe)
        {
            _nextProbe += ProbeEvery;
            StepProbe();
        }
    }

    private SceneObject Burst(Vector3 at)
    {
        var copy = EngineObject.Instantiate((SceneObject)Resources.Load(SparklePath)!, at, Quaternion.Identity);
        copy.SetActive(true);
        EngineObject.Destroy(copy, BurstEvery - 0.1f);
        return copy;
    }

    // the probe is put out, shown again, put out, then destroyed and made anew: each logs its line
    private void StepProbe()
    {
        _probeSteps++;
        if (Probe == null || !Probe.Alive) Probe = MakeProbe();
        else if (_probeSteps % 4 == 0)
        {
            EngineObject.Destroy(Probe);
            ProbeDestroys++;
            Probe = null;
        }
        else if (Probe.ActiveSelf)
        {
            Probe.SetActive(false);
            ProbeDisables++;
        }
        else Probe.SetActive(true);
        ProbeLabel.Content = $"DestroyerTest:\nput out {ProbeDisables}, destroyed {ProbeDestroys}";
    }
}
