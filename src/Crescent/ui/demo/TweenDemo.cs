using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Ecs;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// A small scene that shows the tween engine at work: two panels sliding in and out, a counting
/// label, a filling ring and a pulsing moon. It runs its own world with the tween system alone.
/// </summary>
public sealed partial class TweenDemo
{
    public const float SlideEvery = 2.5f;
    private const string Atlas = "Demo/AtlasTweens";

    private readonly EcsSystems _systems;
    private bool _shown;

    public EcsWorld World { get; } = new();
    public TweenMgr Tweens { get; }
    public PanelTween TopPanel { get; private set; } = null!;
    public PanelTween BottomPanel { get; private set; } = null!;
    public Text Counter { get; private set; } = null!;
    public CircularProgress Ring { get; private set; } = null!;
    public SpriteRenderer Moon { get; private set; } = null!;
    public int Slides { get; private set; }

    private TweenDemo(EngineContext context)
    {
        Tweens = new TweenMgr(World);
        _systems = new EcsSystems(World).Add(new TweenProcessing(Tweens, context.Clock));
        _systems.Init();
    }

    /// <summary>Builds the scene in the current scene of the context and hooks the tween pass into its frames.</summary>
    public static TweenDemo Build(EngineContext context)
    {
        var demo = new TweenDemo(context);
        var presentation = Presentation.Of(context);
        RegisterSprites(presentation.Sprites);
        context.Loop.ClearColor = new Crescent.Engine.Backend.Rgba(30, 18, 60);
        demo.BuildWorld(presentation);
        demo.BuildCanvas(presentation);
        context.Loop.OnUpdate(demo._systems.Run);
        demo.Toggle();
        return demo;
    }

    /// <summary>Panels come in and go out in turn; the counter and ring restart whenever the panels arrive.</summary>
    private void Toggle()
    {
        _shown = !_shown;
        Slides++;
        if (_shown)
        {
            TopPanel.MoveEnd();
            BottomPanel.MoveEnd();
            Tweens.NumMove(Counter, "{0:N0} coins", 0, 12500, 1.6f, true).SetEase(Easing.Ease.EaseOutCubic).SetDelay(0.3f);
            Tweens.CircleMove(Ring, 0, Ring.MaxProgress, 1.6f, true).SetEase(Easing.Ease.EaseInOutQuad).SetDelay(0.3f);
        }
        else
        {
            TopPanel.MoveStart();
            BottomPanel.MoveStart();
        }
        Tweens.Wait(SlideEvery, null, Toggle);
    }

    private void BuildWorld(Presentation presentation)
    {
        var cam = new SceneObject("Camera").AddComponent<Camera>();
        cam.IsMain = true;
        cam.OrthographicSize = 6.4f;
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);

        var moon = new SceneObject("Moon");
        moon.SetActive(false);
        Moon = moon.AddComponent<SpriteRenderer>();
        Moon.Sprite = presentation.Sprites.GetSprite("demo_moon");
        Moon.Color = new Color(0.98f, 0.87f, 0.5f);
        // a shadow disc over the moon leaves a crescent, so the slow turn shows
        var shadow = new SceneObject("Shadow");
        shadow.Transform.SetParent(moon.Transform, false);
        shadow.Transform.LocalPosition = new Vector3(0.38f, 0.22f, 0);
        shadow.Transform.LocalScale = new Vector3(0.88f);
        var shade = shadow.AddComponent<SpriteRenderer>();
        shade.Sprite = Moon.Sprite;
        shade.Color = new Color(30 / 255f, 18 / 255f, 60 / 255f);
        shade.SortingOrder = 1;
        var pulse = moon.AddComponent<TweenScaleHelp>();
        pulse.tweenMgr = Tweens;
        pulse.from = new Vector3(0.85f);
        pulse.to = new Vector3(1.15f);
        pulse.time = 0.8f;
        pulse.ease = Easing.Ease.EaseInOutSine;
        pulse.loop = true;
        var turn = moon.AddComponent<TweenRotateHelp>();
        turn.tweenMgr = Tweens;
        turn.to = new Vector3(0, 0, -360);
        turn.time = 6f;
        turn.loop = true;
        turn.loopType = LoopType.Restart;
        moon.SetActive(true);
        Tweens.SpriteAlpha(Moon, 1f, 0.55f, 0.8f, false).SetEase(Easing.Ease.EaseInOutSine).SetLoop(LoopType.PingPong, -1);
    }

    private static void RegisterSprites(SpriteRegistry sprites)
    {
        if (sprites.Contains("demo_moon")) return;
        sprites.Register(Atlas, "demo_moon", SpriteDescriptor.Shape(SpriteShape.Circle, 200, 200, Color.White));
        sprites.Register(Atlas, "demo_panel", SpriteDescriptor.RoundedRect(128, 128, new Color(0.36f, 0.24f, 0.62f), 28f,
            new Color(0.26f, 0.16f, 0.5f)) with { SliceBorder = new Vector4(32, 32, 32, 32) });
    }
}
