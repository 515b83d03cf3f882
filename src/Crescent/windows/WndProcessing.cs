/*
 * Holds the state shared by the window steps and fixes their order within a frame. Init fetches
 * the managers, builds the filters and subscribes to events, while the root canvas arrives later
 * through OnStartLoading. Run clears two flags, then handles requests, records, release of the
 * scene, the planes and the effects. The order matters: records set the flag that ReleaseScene
 * checks, and ReleaseScene sets the state that gives the back plane its direction.
 */
using System;
using Crescent.Engine;
using Crescent.Engine.Ecs;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The window system: turns requests into live windows when their kind allows, puts templates under the
/// root canvas, hands every window its state once per frame, and keeps the back and front planes.
/// </summary>
public sealed partial class WndProcessing : IEcsInitSystem, IEcsRunSystem, IEcsDestroySystem
{
    public const float BackPlaneAlpha = 0.5f;
    public const float FrontPlaneAlpha = 0.7f;
    public const float FrontPlaneTime = 0.4f;

    private EcsWorld _world = null!;
    private LoadMgr? loadMgr;
    private EventMgr? eventMgr;
    private WindowMgr? wndMgr;
    private MatchMgr? matchMgr;
    private TweenMgr? tweenMgr;

    private EcsFilter _acts = null!;
    private EcsFilter _wnds = null!;
    private EcsFilter _backPlanes = null!;
    private EcsFilter _frontPlanes = null!;
    private EcsFilter _refresh = null!;

    public Transform? rootCanvasTr;
    public Image? backPlaneImg;
    public Image? frontPlaneImg;
    public Color backPlaneColor;
    public Color frontPlaneColor;
    /// <summary>
    /// Length of a back plane fade in seconds. The fades divide by it, so it must stay above zero.
    /// </summary>
    public float tmMoveBack = 0.6f;
    /// <summary>
    /// True while the latest cover is a dimming one, false for a clear cover or a free scene.
    /// EnableBackPlane compares against it to detect a change.
    /// </summary>
    public bool last_colored;
    public bool isActiveWnd;
    public bool isCreateWnd;
    private SceneObject? blurCameraTemplate;
    private ReceiverEventComponent startLoadingR;
    private ReceiverEventComponent localizationR;
    private bool started;

    public static Type? LoadingType => WindowClassRegistry.Find(WindowMgr.LoadingClass);

    /// <summary>
    /// Zero without an engine context, so fades and waits stand still instead of failing.
    /// </summary>
    private static float FrameDelta => EngineContext.CurrentOrNull?.Clock.DeltaTime ?? 0f;

    public void Init(EcsSystems systems)
    {
        _world = systems.World;
        loadMgr = WorldModelLocator.GetModelInstance<LoadMgr>();
        eventMgr = WorldModelLocator.GetModelInstance<EventMgr>();
        wndMgr = WorldModelLocator.GetModelInstance<WindowMgr>();
        matchMgr = WorldModelLocator.GetModelInstance<MatchMgr>();
        tweenMgr = WorldModelLocator.GetModelInstance<TweenMgr>();
        _acts = _world.Filter<WndActComponent>();
        _wnds = _world.Filter<WndComponent>();
        _backPlanes = _world.Filter<BackPlaneComponent>();
        _frontPlanes = _world.Filter<FrontPlaneComponent>();
        _refresh = _world.Filter<UIDataRefreshComponent>();
        InitEffectFilters();
        if (eventMgr != null)
        {
            startLoadingR = eventMgr.AddReceiver(null, EventMsgType.LoadingSceneInit, OnStartLoading);
            localizationR = eventMgr.AddReceiver(null, EventMsgType.NewLocalizationReady, OnLocalization);
        }
        wndMgr?.GetSessionComponent();
        tmMoveBack = 0.6f;
        if (EngineContext.CurrentOrNull != null)
        {
            // Registered before the next line asks for one of the templates by path. Without an
            // engine context the blur template stays null and RunBlur leaves new blurs waiting.
            UiTemplates.RegisterAll();
            blurCameraTemplate = loadMgr?.GetResource(UiTemplates.BlurCameraPath) as SceneObject;
        }
    }

    public void Destroy(EcsSystems systems)
    {
        // Once started, OnStartLoading has already removed this receiver itself.
        if (!started) eventMgr?.RemoveReceiver(startLoadingR);
    }

    public void Run(EcsSystems systems)
    {
        if (wndMgr == null) return;
        // Both flags describe the current frame only, so they are cleared before the steps that
        // set them.
        isActiveWnd = false;
        isCreateWnd = false;
        bool windowRequested = RunRequests();
        RunRecords();
        ReleaseScene(windowRequested);
        RunBackPlane();
        // Refresh entities last until this point of the frame and are then removed without being
        // read here.
        for (int i = _refresh.Count - 1; i >= 0; i--) _refresh.GetEntity(i).Destroy();
        RunFrontPlane();
        RunBlockMainPanel();
        RunEffects();
    }

    /// <summary>Every live window re-localises its labels.</summary>
    public void OnLocalization(object? sender, object? data)
    {
        // The localised art is refreshed first, so windows that update their labels afterwards
        // find the new sprites.
        if (EngineContext.CurrentOrNull is { } context) LocalizedArt.Refresh(Presentation.Of(context).Sprites);
        for (int i = _wnds.Count - 1; i >= 0; i--)
        {
            var wnd = _wnds.Get<WndComponent>(i).obj;
            if (EngineObject.IsAlive(wnd)) wnd.OnLocalization();
        }
    }

    /// <summary>
    /// Returns a reference, so assignments change the stored session. Fetch it again after adding
    /// entities or flushing; wndMgr must not be null, which Run checks at its start.
    /// </summary>
    private ref WndSessionComponent Session => ref wndMgr!.GetSessionComponent();
}
