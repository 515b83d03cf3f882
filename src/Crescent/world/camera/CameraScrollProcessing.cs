/*
 * Keeps the two scene cameras sized to the screen and lets the back key act only while scrolling
 * input is on. Init fetches the filters and managers and subscribes to events. The
 * loading-complete event, or a scroll start that comes before it, calls GetCamera, which fills one
 * CameraComponent record and sizes the cameras through SetCameraSize. From then on Run compares
 * the screen size each frame and polls Escape. scrHeigth doubles as the mark that a sizing has
 * happened, so resize checks and orientation messages wait for the first one.
 */
using System;
using Crescent.Engine;
using Crescent.Engine.Ecs;
using Crescent.Engine.Platform;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// Looks the scene's cameras up once, sizes them to the screen's ratio (again whenever the screen size
/// changes), and handles the back key once the start-up has handed over.
/// </summary>
public sealed partial class CameraScrollProcessing : IEcsInitSystem, IEcsRunSystem, IEcsDestroySystem
{
    private EcsWorld _world = null!;
    private EcsFilter _cameras = null!;
    private EcsFilter _scrolls = null!;
    private EcsFilter _toPoint = null!;
    private EventMgr? eventMgr;
    private WindowMgr? wndMgr;
    private MatchMgr? matchMgr;
    private DataMgr? dataMgr;
    private ReceiverEventComponent loadingCompleteR;
    private ReceiverEventComponent startScrollR;
    private ReceiverEventComponent endScrollR;

    public bool init;
    public bool inputEnabled;
    public int scrWidth;
    public int scrHeigth;
    public Transform? cameraTr;
    public Camera? cam;
    // set at most; the camera never scrolls over a ground
    internal bool groundSizeSet;

    /// <summary>The screen size the cameras follow; the game surface unless a test injects another.</summary>
    public Func<(int Width, int Height)> ScreenSize { get; set; } = DefaultScreenSize;

    private static (int, int) DefaultScreenSize()
    {
        // Without a context the size is (0, 0), which CameraSizing.Ratio turns into a ratio of 1
        // instead of dividing by zero.
        var ctx = EngineContext.CurrentOrNull;
        if (ctx == null) return (0, 0);
        var s = Presentation.Of(ctx).Screen;
        return (s.Width, s.Height);
    }

    public void Init(EcsSystems systems)
    {
        _world = systems.World;
        _cameras = _world.Filter<CameraComponent>();
        _scrolls = _world.Filter<CameraScrollComponent>();
        _toPoint = _world.Filter<ToPointScrollComponent>();
        eventMgr = WorldModelLocator.GetModelInstance<EventMgr>();
        wndMgr = WorldModelLocator.GetModelInstance<WindowMgr>();
        matchMgr = WorldModelLocator.GetModelInstance<MatchMgr>();
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        if (eventMgr == null) return;
        loadingCompleteR = eventMgr.AddReceiver(null, EventMsgType.LoadingSceneComplete, OnLoadingComplete);
        startScrollR = eventMgr.AddReceiver(null, EventMsgType.StartCameraScroll, OnStartCameraScroll);
        endScrollR = eventMgr.AddReceiver(null, EventMsgType.EndCameraScroll, OnEndCameraScroll);
        eventMgr.AddReceiver(null, EventMsgType.LocationReady, (_, _) => groundSizeSet = false);
    }

    public void Destroy(EcsSystems systems)
    {
        // Without an event manager Init subscribed to nothing, so there is nothing to take back.
        if (eventMgr == null) return;
        eventMgr.RemoveReceiver(loadingCompleteR);
        eventMgr.RemoveReceiver(startScrollR);
        eventMgr.RemoveReceiver(endScrollR);
    }

    public void Run(EcsSystems systems)
    {
        if (scrHeigth > 0)
        {
            var (w, h) = ScreenSize();
            // SetCameraSize stores the size it used, so one change of screen leads to one resize,
            // not one per frame.
            if (w != scrWidth || h != scrHeigth) SetCameraSize();
        }
        // Only the key waits here; the resize check above runs even while input is off or a move
        // to a point exists.
        if (!inputEnabled || _toPoint.Count > 0) return;
        var input = EngineContext.CurrentOrNull?.Input;
        if (input != null && input.GetKeyUp(KeyCode.Escape)) OnBackKey();
    }

    private void OnLoadingComplete(object? sender, object? data)
    {
        GetCamera();
        // One-shot: dropping the receiver keeps a later scene load from repeating the lookup.
        eventMgr?.RemoveReceiver(loadingCompleteR);
    }

    private void OnStartCameraScroll(object? sender, object? data)
    {
        // Covers a scroll start that arrives before loading completes; GetCamera sets init, so
        // later starts skip the lookup.
        if (!init) GetCamera();
        RemoveScrolls();
        inputEnabled = true;
    }

    private void OnEndCameraScroll(object? sender, object? data)
    {
        RemoveScrolls();
        inputEnabled = false;
    }

    private void RemoveScrolls()
    {
        // Walking backwards keeps the indexes still to visit valid even if a destroyed entity
        // leaves the filter at once.
        for (int i = _scrolls.Count - 1; i >= 0; i--) _scrolls.GetEntity(i).Destroy();
        _world.Flush();
    }

    /// <summary>Finds the cameras, the root canvas and the event system and keeps them in the one camera record.</summary>
    public void GetCamera()
    {
        SceneCameras.EnsureAll();
        var cam3dObj = SceneObject.Find(SceneCameras.Camera3dName);
        var canvasObj = SceneObject.Find(UiRoot.CanvasName);
        var cam2dObj = SceneObject.Find(SceneCameras.Camera2dName);
        var spObj = SceneObject.Find(SceneCameras.CameraSPName);
        var cam2d = cam2dObj?.GetComponent<Camera>();
        var sp = spObj?.GetComponent<Camera>();
        spObj?.SetActive(false);
        cameraTr = cam3dObj?.Transform;
        cam = cam3dObj?.GetComponent<Camera>();
        // The record is made only when none exists, so a second call refills the same one. The
        // flush has to come before the Get below, which reads entry 0 through the filter.
        if (_cameras.Count == 0)
        {
            _world.NewEntity().Add<CameraComponent>().ismainlist = true;
            _world.Flush();
        }
        ref var rec = ref _cameras.Get<CameraComponent>(0);
        rec.camera2d = cam2d;
        rec.salon_pers_camera = sp;
        // the window system may have found the root canvas already
        var canvas = canvasObj?.GetComponent<Canvas>();
        // A failed search leaves the stored canvas and raycaster alone, whereas the camera fields
        // are overwritten even with null.
        if (canvas != null)
        {
            rec.canvas = canvas;
            rec.raycaster = canvasObj!.GetComponent<GraphicRaycaster>();
        }
        rec.camera3dTr = cameraTr;
        rec.camera3d = cam;
        if (EngineContext.CurrentOrNull != null) rec.eventsys = Presentation.Current.Ui;
        SetCameraSize();
        init = true;
    }

    /// <summary>Sizes both cameras to the current screen; every sizing after the first announces the orientation.</summary>
    public void SetCameraSize()
    {
        if (_cameras.Count == 0) return;
        var (w, h) = ScreenSize();
        // A 1080 by 2160 screen has ratio 2, giving 2 / 1.7777778 * 810 + 24 = 935.25 for 2D and
        // about 1031.6 for 3D. At 1920 by 1080 the ratio is 0.5625, giving the fixed 834 and 1024.
        float a = CameraSizing.Ratio(w, h);
        ref var rec = ref _cameras.Get<CameraComponent>(0);
        if (rec.camera2d != null) rec.camera2d.OrthographicSize = CameraSizing.Size2D(a);
        if (rec.camera3d != null) rec.camera3d.OrthographicSize = CameraSizing.Size3D(a);
        if (scrHeigth > 0)
        {
            // A square screen counts as portrait, since the width must be strictly greater. The
            // message goes out before scrWidth and scrHeigth take the new size.
            var orientation = w > h ? ScreenOrientationKind.LandscapeLeft : ScreenOrientationKind.Portrait;
            eventMgr?.AddSender(null, null, EventMsgType.ChangeScreenOrientation, orientation);
        }
        scrWidth = w;
        scrHeigth = h;
    }
}
