/*
 * Builds what the decorations demo shows: sprites, templates for shots and bursts, the figure, the
 * shooters with their targets, the small effect cells and the captions. Order matters: sprites
 * must be registered before an object asks for one, and templates before BuildShooters loads them.
 * The objects that move later are kept in the demo's properties, where Step, StepProbe and
 * FeedPointer drive them each frame. Positions are world units in a view 12.8 units high, and
 * BuildLabels converts the same units to canvas pixels so that captions sit beside their cells.
 */
using System.Numerics;
using Assets.Scripts.BezierCurvedParticlesFlow;
using Crescent.Engine;
using Crescent.Engine.Physics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

public sealed partial class DecorationsDemo
{
    private static readonly Color Gold = new(0.98f, 0.84f, 0.4f);
    private static readonly Color Ink = new(0.95f, 0.92f, 1f);
    private static readonly Color Violet = new(0.5f, 0.36f, 0.8f);

    private static void RegisterSprites(SpriteRegistry sprites)
    {
        // deco_dot stands for the whole set: if it is there, none of the others is registered
        // again.
        if (sprites.Contains("deco_dot")) return;
        // Shapes used in several colours are white, so the renderer's colour tints them; deco_card
        // and deco_fish carry their own colours and are drawn with a white tint.
        sprites.Register(Atlas, "deco_dot", SpriteDescriptor.Shape(SpriteShape.Circle, 64, 64, Color.White));
        sprites.Register(Atlas, "deco_bar", SpriteDescriptor.RoundedRect(100, 20, Color.White, 9));
        sprites.Register(Atlas, "deco_box", SpriteDescriptor.RoundedRect(100, 100, Color.White, 14, border: new Color(1, 1, 1, 0.6f), borderWidth: 5));
        sprites.Register(Atlas, "deco_star", SpriteDescriptor.Shape(SpriteShape.Star, 64, 64, Color.White));
        sprites.Register(Atlas, "deco_card", SpriteDescriptor.RoundedRect(120, 168, new Color(0.55f, 0.25f, 0.75f), 14,
            new Color(0.25f, 0.1f, 0.45f), Gold, 5));
        sprites.Register(Atlas, "deco_fish", SpriteDescriptor.Shape(SpriteShape.Diamond, 120, 60, new Color(0.4f, 0.8f, 0.9f), Ink, 3));
    }

    /// <summary>
    /// Reads the current presentation, while registration used the one of the demo's context, so
    /// that context must be the current one during building.
    /// </summary>
    private static Sprite Get(string name) => Presentation.Current.Sprites.GetSprite(name);

    private static SpriteRenderer Sprite(string name, Transform? parent, string sprite, Color color, Vector2 at, Vector2 scale, int order = 0)
    {
        var obj = new SceneObject(name);
        // Passing false keeps the local values relative to the parent; with no parent, the
        // position given is a world position.
        if (parent != null) obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        obj.Transform.LocalScale = new Vector3(scale, 1);
        var sr = obj.AddComponent<SpriteRenderer>();
        sr.Sprite = Get(sprite);
        sr.Color = color;
        sr.SortingOrder = order;
        return sr;
    }

    private static ParticleSystem Particles(SceneObject obj, Color color, float rate, float life, float speed, float size, float arc, bool loop = true)
    {
        var ps = obj.AddComponent<ParticleSystem>();
        var m = ps.Main;
        m.Loop = loop;
        m.RateOverTime = rate;
        m.StartLifetime = life;
        m.StartSpeed = speed;
        m.StartSize = size;
        m.StartColor = color;
        m.Arc = arc;
        // A one-off burst emits for 0.08 s, so the rate sets its particle count: 500 a second
        // gives about 40 for the flash, 400 gives 32 for the impact.
        m.Duration = loop ? 1 : 0.08f;
        ps.SortingOrder = 20;
        return ps;
    }

    // particle systems emit along their local +y; a child turned a quarter makes that the parent's forward (+x)
    private static SceneObject Forward(string name, Transform parent)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        return obj;
    }

    private void RegisterTemplates()
    {
        var r = _context.Resources;
        // The projectile path answers for all four templates, which are registered together.
        if (r.HasTemplate(ProjectilePath)) return;
        r.RegisterTemplate(ProjectilePath, () =>
        {
            // Sorting orders stack the shot: ball at 30, trail at 25, and sparks at the 20 that
            // Particles gives.
            var root = Sprite("Projectile", null, "deco_dot", new Color(1f, 0.7f, 0.3f), Vector2.Zero, new Vector2(0.32f), 30).SceneObject;
            root.AddComponent<CircleCollider2D>().Radius = 0.5f;
            root.AddComponent<Rigidbody2D>();
            var trail = root.AddComponent<TrailRenderer>();
            trail.Time = 0.3f;
            trail.StartWidth = 0.22f;
            trail.MinVertexDistance = 0.05f;
            trail.StartColor = new Color(1f, 0.75f, 0.35f, 0.9f);
            trail.EndColor = new Color(1f, 0.4f, 0.2f, 0f);
            trail.SortingOrder = 25;
            var sparks = new SceneObject("Sparks");
            sparks.Transform.SetParent(root.Transform, false);
            var fx = Particles(sparks, new Color(1f, 0.9f, 0.5f), 50, 0.35f, 1.5f, 0.3f, 360);
            var p = root.AddComponent<PFX_ProjectileObject>();
            p.FXToDeatch = fx;
            return root;
        });
        r.RegisterTemplate(FlashPath, () =>
        {
            var root = new SceneObject("Flash");
            var burst = Forward("Burst", root.Transform);
            var ps = Particles(burst, new Color(1f, 0.95f, 0.7f), 500, 0.15f, 5, 0.14f, 50, loop: false);
            root.AddComponent<ParticleRandomSeed>().p1 = ps;
            // With PlayOnAwake off the burst does not start by itself, which leaves room for
            // ParticleRandomSeed, holding it as p1, to act first.
            ps.Main.PlayOnAwake = false;
            root.AddComponent<Counter>().Seen = at => Shots++;
            return root;
        });
        r.RegisterTemplate(ImpactPath, () =>
        {
            var root = new SceneObject("Impact");
            var ps = Particles(root, new Color(1f, 0.85f, 0.45f), 400, 0.45f, 3.2f, 0.16f, 360, loop: false);
            ps.Main.PlayOnAwake = false;
            root.AddComponent<ParticleRandomSeed>().p1 = ps;
            root.AddComponent<Counter>().Seen = at =>
            {
                // The count and the point are recorded together, so Impacts matches the length of
                // ImpactPoints.
                Impacts++;
                ImpactPoints.Add(at);
            };
            return root;
        });
        r.RegisterTemplate(SparklePath, () =>
        {
            var root = new SceneObject("Sparkle");
            // The template is switched off before it gets components, so it does not burst itself;
            // Burst switches each copy on after placing it.
            root.SetActive(false);
            // A particle born at the end of the 0.08 s burst with the set life of 1 s is gone near
            // 1.08 s, before Burst destroys the copy at 1.4 s.
            var ps = Particles(root, Gold, 220, 1.0f, 0.9f, 0.2f, 360, loop: false);
            ps.Main.PlayOnAwake = false;
            ps.Main.Gravity = new Vector3(0, -0.8f, 0);
            root.AddComponent<ParticleRandomSeed>().p1 = ps;
            return root;
        });
    }

    /// <summary>Tells the demo where a copy of its template appeared: the flashes and impacts the shooters make.</summary>
    private sealed class Counter : Behaviour
    {
        /// <summary>
        /// Assigned only after AddComponent returns, so an Awake run inside that call finds null
        /// and reports nothing; hence the null test below.
        /// </summary>
        public Action<Vector2>? Seen;

        protected override void Awake()
        {
            var p = Transform.Position;
            Seen?.Invoke(new Vector2(p.X, p.Y));
        }
    }

    private void BuildWorld(SpriteRegistry sprites)
    {
        // Stays first because Step sets the hand target and ikActive, which the figure's scripts
        // should see in the same frame.
        new SceneObject("Demo").AddComponent<Driver>().Demo = this;
        var camObj = new SceneObject("Camera");
        Camera = camObj.AddComponent<Camera>();
        Camera.IsMain = true;
        // This is half the visible height: 6.4 gives the 12.8 units that BuildLabels divides by,
        // so change both together.
        Camera.OrthographicSize = 6.4f;
        Camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        BuildFigure();
        BuildShooters();
        BuildMaterialAndMarkers();
        BuildEffects();
    }

    private void BuildFigure()
    {
        var body = Sprite("Figure", null, "deco_box", Violet, new Vector2(-7.6f, 0.9f), new Vector2(0.7f, 1.5f), 10);
        var fig = body.SceneObject;
        // the swing runs before the animator, as a clip's pose would, so the pass bends a fresh pose every frame
        var swing = fig.AddComponent<ArmSwing>();
        Figure = fig.AddComponent<Animator>();
        Figure.IKPass = true;
        Reach = fig.AddComponent<IK_CC>();
        Reach.ikActive = true;

        // bones under an unscaled pivot, so their lengths stay in world units
        var pivot = new SceneObject("Shoulder").Transform;
        // Two bones of 1.3 reach 2.6 from here. Step's star circles between about 0.7 and 2.9
        // away, so the arm is fully stretched on the far side of the loop.
        pivot.Position = new Vector3(-7.3f, 1.35f, 0);
        var upper = Bone("Upper", pivot, Vector2.Zero);
        var lower = Bone("Lower", upper, new Vector2(1.3f, 0));
        Hand = new SceneObject("Hand").Transform;
        Hand.SetParent(lower, false);
        Hand.LocalPosition = new Vector3(1.3f, 0, 0);
        Sprite("Palm", Hand, "deco_dot", Gold, Vector2.Zero, new Vector2(0.35f), 13);
        swing.Upper = upper;
        swing.Lower = lower;
        Figure.IK.SetLimb(AvatarIKGoal.RightHand, new IKLimb2D(upper, lower, Hand));

        Head = new SceneObject("Head").Transform;
        Head.Position = new Vector3(-7.6f, 2.25f, 0);
        Sprite("Face", Head, "deco_dot", new Color(0.98f, 0.86f, 0.74f), Vector2.Zero, new Vector2(0.75f), 11);
        // The eye sits off centre towards +x, which makes the head's turn visible. It hangs from
        // the unscaled Head and not from Face, whose 0.75 scale would shrink its offset.
        Sprite("Eye", Head, "deco_dot", new Color(0.15f, 0.1f, 0.3f), new Vector2(0.22f, 0.05f), new Vector2(0.16f), 12);
        Figure.IK.Head = Head;

        // These are only starting places, the middles of the paths on which Step moves both
        // targets from the first frame.
        HandTarget = Sprite("HandTarget", null, "deco_star", Gold, new Vector2(-5.6f, 2f), new Vector2(0.45f), 14).Transform;
        LookTarget = Sprite("LookTarget", null, "deco_dot", new Color(0.85f, 0.9f, 1f), new Vector2(-7.2f, 5f), new Vector2(0.4f), 14).Transform;
        Reach.rightHandObj = HandTarget;
        Reach.lookObj = LookTarget;
    }

    private static Transform Bone(string name, Transform parent, Vector2 at)
    {
        var bone = new SceneObject(name).Transform;
        bone.SetParent(parent, false);
        bone.LocalPosition = new Vector3(at, 0);
        // The bar is centred at 0.65, half its length of 1.3, so it runs from this joint to the
        // next. As a separate child it keeps its scale away from the bones below.
        Sprite(name + "Bar", bone, "deco_bar", new Color(0.75f, 0.65f, 0.95f), new Vector2(0.65f, 0), new Vector2(1.3f, 1f), 12);
        return bone;
    }

    /// <summary>The figure's own pose: the arm hangs and swings a little, as an idle clip would move it.</summary>
    private sealed class ArmSwing : Behaviour
    {
        public Transform? Upper, Lower;
        private float _t;

        protected override void Update()
        {
            _t += EngineContext.Current.Clock.DeltaTime;
            // Angles are set outright and not added to, so a bend left by the reaching pass does
            // not build up. The upper arm swings between -82 and -58 degrees.
            if (Upper != null) Upper.LocalEulerAngles = new Vector3(0, 0, -70 + 12 * MathF.Sin(_t * 2));
            // This angle is relative to the upper arm and runs one radian ahead: at time 0 it is
            // about 33.4, so the forearm points near -36.6 degrees.
            if (Lower != null) Lower.LocalEulerAngles = new Vector3(0, 0, 25 + 10 * MathF.Sin(_t * 2 + 1));
        }
    }

    private void BuildShooters()
    {
        var gun = Turret("Gun", new Vector2(-2.2f, 3.4f), new Color(1f, 0.62f, 0.35f));
        Gun = gun.AddComponent<PFX_ProjectileObjectWeapon>();
        // The cast and the null-forgiving mark rely on RegisterTemplates having run; the same
        // holds for the two loads below.
        Gun.FlashFX = (SceneObject)Resources.Load(FlashPath)!;
        Gun.ProjectileFX = (SceneObject)Resources.Load(ProjectilePath)!;
        Gun.ImpactFX = (SceneObject)Resources.Load(ImpactPath)!;

        var blaster = Turret("Blaster", new Vector2(-2.2f, 0.7f), new Color(0.45f, 0.85f, 1f));
        Blaster = blaster.AddComponent<PFX_ProjectileParticlesWeapon>();
        var bolts = Forward("Bolts", blaster.Transform);
        // Rate 0 means the system makes no bolts on its own, so they have to be emitted by the
        // weapon. At speed 16 for 1.1 s a bolt can fly 17.6 units, well past the targets 9.8 units
        // away.
        Bolts = Particles(bolts, new Color(0.55f, 0.95f, 1f), 0, 1.1f, 16, 0.45f, 3);
        Bolts.Main.PlayOnAwake = false;
        Blaster.ParticleSystems.Add(Bolts);

        // the targets; the ring in the way is named as a projectile, so shots fly through it
        for (int i = 0; i < 3; i++)
        {
            // The centres come out at y 4.2, 2.4 and 0.6. The scripted pointer sweeps 2.4 plus or
            // minus 2, so it passes over all three; moving them means changing FeedPointer too.
            var box = Sprite("Target" + (i + 1), null, "deco_box", new Color(0.35f, 0.3f, 0.55f), new Vector2(TargetsX, 4.2f - 1.8f * i), new Vector2(1.2f), 5);
            // The size is in local units, so the object's 1.2 scale applies to the collider as
            // well as to the picture.
            box.SceneObject.AddComponent<BoxCollider2D>().Size = Vector2.One;
        }
        // It stands in the line of fire: a shot from the gun at (-2.2, 3.4) to the middle target
        // crosses x 3.2 at about y 2.85, only 0.35 below this centre.
        var shield = Sprite("ProjectileShield", null, "deco_dot", new Color(0.6f, 0.9f, 0.8f, 0.35f), new Vector2(3.2f, 3.2f), new Vector2(1.1f), 4);
        shield.SceneObject.AddComponent<CircleCollider2D>().Radius = 0.5f;
    }

    // a round base with a barrel along its forward (+x), so its turn shows
    private static SceneObject Turret(string name, Vector2 at, Color color)
    {
        var root = new SceneObject(name);
        root.Transform.Position = new Vector3(at, 0);
        Sprite("Base", root.Transform, "deco_dot", color, Vector2.Zero, new Vector2(0.6f), 15);
        // Centred at 0.45 and 0.9 long, the barrel starts at the turret's pivot. The root stays
        // unscaled, so parts added to it, such as Bolts, are not stretched.
        Sprite("Barrel", root.Transform, "deco_bar", color, new Vector2(0.45f, 0), new Vector2(0.9f, 1.6f), 15);
        return root;
    }

    private void BuildMaterialAndMarkers()
    {
        var shared = new Material("DemoGlass");
        var a = Sprite("GlassA", null, "deco_box", new Color(0.55f, 0.85f, 1f), new Vector2(-8.8f, -3.3f), new Vector2(1.1f), 5);
        var b = Sprite("GlassB", null, "deco_box", new Color(1f, 0.65f, 0.8f), new Vector2(-7.3f, -3.3f), new Vector2(1.1f), 5);
        a.Material = shared;
        b.Material = shared;
        // Only GlassA gets the script, and after its material is set. GlassB holds the same
        // material object, so a change made to that object shows on both.
        Glass = a.SceneObject.AddComponent<MatColor>();
        GlassTwin = b;

        var fish = Sprite("Fish", null, "deco_fish", Color.White, new Vector2(-4.9f, -3.3f), new Vector2(1.2f), 5);
        Fish = fish.SceneObject.AddComponent<SpriteSwiming>();
        Probe = MakeProbe();
    }

    private static SceneObject MakeProbe()
    {
        // StepProbe calls this again after destroying the probe, so each new one appears in the
        // same place; the caller has to store the result in Probe.
        var probe = Sprite("Probe", null, "deco_box", new Color(0.95f, 0.5f, 0.45f), new Vector2(-2.4f, -3.3f), new Vector2(1f), 5).SceneObject;
        probe.AddComponent<DestroyerTest>();
        return probe;
    }

    private void BuildEffects()
    {
        var card = Sprite("ShinyCard", null, "deco_card", Color.White, new Vector2(0.6f, -3.3f), new Vector2(1.2f), 5);
        // The card is off while its components are added and set, so they wake at the end with the
        // final values and not with defaults.
        card.SceneObject.SetActive(false);
        card.SceneObject.AddComponent<CrescentShineBand>();
        Shine = card.SceneObject.AddComponent<FXSpriteShiny>();
        Shine.ShineWidth = 0.25f;
        Shine.ShinePower = 0.7f;
        var p = Shine.Player;
        p.play = true;
        p.loop = true;
        p.duration = 1.2f;
        p.loopDelay = 0.5f;
        card.SceneObject.SetActive(true);

        var flowObj = new SceneObject("StarFlow");
        flowObj.Transform.Position = new Vector3(7.4f, -3.5f, 0);
        // Speed 0 leaves the movement to the flow controller. At 14 a second and equal lives of
        // 2.2 s, about 31 stars are alive at once.
        var ps = Particles(flowObj, Gold, 14, 2.2f, 0, 0.28f, 360);
        ps.Main.LifetimeSpread = 0;
        Flow = flowObj.AddComponent<ParticlesAnimatedBezierFlowController>();
        // Reset comes before the points are placed, so it cannot undo them.
        Flow.Reset();
        var spline = Flow.BezierLogic;
        // The ends, 0 and 3, are placed before the inner points 1 and 2; where moving an end
        // carries its neighbour along, the inner points still finish at the values given.
        spline.SetControlPoint(0, new Vector3(-2.2f, -1.2f, 0), true);
        spline.SetControlPoint(3, new Vector3(2.2f, 1.4f, 0), true);
        spline.SetControlPoint(1, new Vector3(-0.6f, 3.2f, 0), true);
        spline.SetControlPoint(2, new Vector3(0.6f, -3.4f, 0), true);
    }

    private void BuildLabels()
    {
        var root = UiBuild.Canvas("Labels");
        var scaler = root.SceneObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1280, 800);
        // Expand lets the canvas grow past 1280 by 800 but not shrink below it. At 1920 by 1080
        // the scale is 1.35 and the canvas about 1422 by 800; the height of 800 that Px counts on
        // holds for screens of 16:10 or wider.
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        var t = root.Transform;
        // world units to sheet pixels: the camera shows 12.8 units over the 800 pixels of the sheet
        const float Px = 800f / 12.8f;
        // Takes x and y in world units but width in canvas pixels: (-7.2, -0.6) lands at (-450,
        // -37.5) from the centre. Ink cannot be a default argument, as it is no constant, so null
        // stands for it.
        Text Label(string text, float x, float y, float size = 16, Color? color = null, float width = 190)
        {
            var label = UiBuild.Text("Label", t, text, size, color ?? Ink);
            label.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(x * Px, y * Px), new Vector2(width, 48));
            // Captions must not catch the pointer, which aims and fires the shooters.
            label.RaycastTarget = false;
            return label;
        }
        Label("Scene decoration scripts and effects", 0, 6.0f, 24, Gold, 700);
        // This label and ProbeLabel are kept because Step and StepProbe rewrite their text; the
        // others stay fixed.
        IkLabel = Label("IK_CC: reaching and looking", -7.2f, -0.6f, width: 300);
        Label("PFX_ProjectileObjectWeapon", -2.2f, 4.4f, width: 300);
        Label("PFX_ProjectileParticlesWeapon", -2.2f, -0.3f, width: 300);
        Label("PFX_ProjectileObject hits", TargetsX, 5.3f, width: 300);
        Label("shots fly through \"ProjectileShield\"", 3.2f, 4.3f, 14, width: 300);
        // The x is the midpoint of the two glass boxes at -8.8 and -7.3.
        Label("MatColor:\none shared material", -8.05f, -4.75f);
        Label("SpriteSwiming\n(a marker)", -4.9f, -4.75f);
        ProbeLabel = Label("DestroyerTest", -2.4f, -4.75f, 15);
        Label("FXSpriteShiny +\nFXEffectPlayer", 0.6f, -5.05f);
        // Centred between the two bursts that Step places at x 2.7 and 4.5.
        Label("ParticleRandomSeed", 3.6f, -4.6f);
        Label("Bezier particle flow", 7.4f, -5.3f);
        Label("Aim with the mouse over a target, hold the button to fire", 0, -6.05f, 15, new Color(0.75f, 0.72f, 0.85f), 700);
    }
}
