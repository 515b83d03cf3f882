/*
 * Drives a level from its requested start to its exit, one frame at a time. Init caches the
 * world's filters and managers, and Run then picks a single branch by which components exist:
 * start request, exit request or level record. The scene's cameras, canvas and field root arrive
 * separately through OnStartLoading, and LoadRes holds the start back until they have been taken.
 * On the first game frame InitField hands them to the level record and binds the child systems.
 * ClearGameComponents is the common teardown for starts that are dropped.
 */
using Crescent.Engine;
using Crescent.Engine.Ecs;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Kit.Utilites;
using ExitGameComponent = Kit.Utilites.ExitGameComponent;

/// <summary>
/// The level's game system: each frame it advances the level start while one is requested, else the
/// level exit, else runs the level itself through its child systems.
/// </summary>
public sealed partial class GameProcessing : ParentProcessing
{
    /// <summary>How long the start waits for the level record or its level file before it gives up. Set by the boot from its settings.</summary>
    public static float LevelStartTimeout => RunState<RunOptions>.Current.LevelStartTimeout;

    /// <summary>This run's settings of the level start.</summary>
    public sealed class RunOptions { public float LevelStartTimeout = 30f; }

    /// <summary>
    /// The filters are live views of the world, and their counts decide what Run does. They are
    /// unset until Init.
    /// </summary>
    private EcsWorld _world = null!;
    private EcsFilter _starts = null!;
    private EcsFilter _exits = null!;
    private EcsFilter _games = null!;
    private EcsFilter _inits = null!;
    private EcsFilter _waitLoading = null!;
    private EcsFilter _hideField = null!;
    private EcsFilter _quick = null!;
    private EcsFilter _conds = null!;
    private EventMgr? eventMgr;
    private LoadMgr? loadMgr;
    private LocationMgr? locMgr;
    private WindowMgr? wndMgr;
    private MatchMgr? matchMgr;
    private DataMgr? dataMgr;
    private SoundMgr? soundMgr;
    private TweenMgr? tweenMgr;
    private AnalyticMgr? analyticMgr;
    private BotPlayRun? bot;
    /// <summary>
    /// Kept so that OnStartLoading can unsubscribe itself once it has run.
    /// </summary>
    private ReceiverEventComponent startLoadingR;

    // the start-loading step has taken the scene's cameras, canvas and field root
    private bool startLoaded;

    /// <summary>
    /// These stay null until OnStartLoading has looked them up, and also when the scene lacks the
    /// object.
    /// </summary>
    public Camera? camera3d;
    public Camera? guicamera;
    public Transform? camera2dtr;
    public Transform? fieldtr;
    public Transform? canvastr;

    /// <summary>
    /// Without an engine context the step is 0, so waits measured with it stand still.
    /// </summary>
    private static float FrameDelta => EngineContext.CurrentOrNull?.Clock.DeltaTime ?? 0f;

    public override void Init(EcsSystems systems)
    {
        _world = systems.World;
        _starts = _world.Filter<ShowGameComponent>();
        _exits = _world.Filter<ExitGameComponent>();
        _games = _world.Filter<GameComponent>();
        _inits = _world.Filter<InitGameFieldComponent>();
        _waitLoading = _world.Filter<WaitLoadingCloseComponent>();
        _hideField = _world.Filter<HideGameFiled>();
        _quick = _world.Filter<QuickGameCompleteComponent>();
        _conds = _world.Filter<LevelStartCondComponent>();
        eventMgr = WorldModelLocator.InitModelInstance<EventMgr>(_world);
        loadMgr = WorldModelLocator.InitModelInstance<LoadMgr>(_world);
        locMgr = WorldModelLocator.InitModelInstance<LocationMgr>(_world);
        wndMgr = WorldModelLocator.InitModelInstance<WindowMgr>(_world);
        matchMgr = WorldModelLocator.InitModelInstance<MatchMgr>(_world);
        dataMgr = WorldModelLocator.InitModelInstance<DataMgr>(_world);
        soundMgr = WorldModelLocator.InitModelInstance<SoundMgr>(_world);
        tweenMgr = WorldModelLocator.InitModelInstance<TweenMgr>(_world);
        analyticMgr = WorldModelLocator.InitModelInstance<AnalyticMgr>(_world);
        bot = WorldModelLocator.InitModelInstance<BotPlayRun>(_world);
        startLoadingR = eventMgr.AddReceiver(null, EventMsgType.SplashSceneDestroy, OnStartLoading);
        eventMgr.AddReceiver(null, EventMsgType.CloseGameTips, OnCloseGameTips);
        base.Init(systems);
    }

    /// <summary>
    /// Runs on the splash's destroy event, or straight from LoadRes with null arguments once the
    /// wait has passed LevelStartTimeout. The startLoaded guard makes the second of the two do
    /// nothing.
    /// </summary>
    private void OnStartLoading(object? sender, object? data)
    {
        if (startLoaded) return;
        SceneCameras.EnsureAll();
        var cam2d = SceneObject.Find(SceneCameras.Camera2dName);
        guicamera = cam2d?.GetComponent<Camera>();
        camera3d = SceneObject.Find(SceneCameras.Camera3dName)?.GetComponent<Camera>();
        camera2dtr = cam2d?.Transform;
        var field = SceneObject.Find(SceneCameras.Camera2dName + "/FieldMain");
        // A scene without a FieldMain gets one under the 2D camera, 200 units along its local z.
        // With no 2D camera either, fieldtr stays null.
        if (field == null && cam2d != null)
        {
            field = new SceneObject("FieldMain");
            field.Transform.SetParent(cam2d.Transform, false);
            field.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, 200f);
        }
        fieldtr = field?.Transform;
        canvastr = SceneObject.Find(UiRoot.CanvasName)?.Transform;
        // The field takes the canvas's scale so that both are sized alike.
        if (fieldtr != null && canvastr != null) fieldtr.LocalScale = canvastr.LocalScale;
        eventMgr?.RemoveReceiver(startLoadingR);
        startLoaded = true;
    }

    private void OnCloseGameTips(object? sender, object? data)
    {
        if (_games.Count > 0) wndMgr?.ClearBtnTipsCmp();
    }

    public override void Run(EcsSystems systems)
    {
        // Pools and the bot are stepped in every state. The bot's flag is true only while a level
        // is in play with no start, exit or field hiding under way.
        ObjectPoolHelper.OnUpdate(FrameDelta);
        bot?.Step(FrameDelta, _starts.Count == 0 && _exits.Count == 0 && _games.Count > 0 && _hideField.Count == 0, matchMgr, wndMgr, locMgr);
        // The start has to be tested first: the level record already exists while its file is
        // still being read, and OnGame would otherwise run a level that has no field yet.
        if (_starts.Count > 0) OnShowGame();
        else if (_exits.Count > 0) OnExitGame();
        else if (_games.Count > 0) OnGame(systems);
    }

    private void OnGame(EcsSystems systems)
    {
        // Returning here also keeps the init markers, so binding waits for the first frame that is
        // not held.
        if (_waitLoading.Count > 0) return;
        if (_inits.Count > 0) InitField();
        base.Run(systems);
        // The counts are read after base.Run, so a level removed or set to hide during that run
        // gets no further update.
        if (_hideField.Count == 0 && _games.Count > 0)
        {
            var model = _games.Get<GameComponent>(0).fieldinfo;
            model?.OnUpdate(FrameDelta);
            // the bot plays one move a frame through the same tap a touch uses
            if (model != null && matchMgr?.IsBot() == true && _exits.Count == 0) model.OnBotCardTap();
        }
        // Dropping the markers is what limits InitField to one frame per level.
        for (int i = _inits.Count - 1; i >= 0; i--) _inits.GetEntity(i).Destroy();
        _world.Flush();
    }

    // The first game frame of a level: the level record gets the scene objects, then each child binds the level.
    private void InitField()
    {
        ref var gs = ref _games.Get<GameComponent>(0);
        gs.fieldtr = fieldtr;
        gs.canvastr = canvastr;
        gs.guicamera = guicamera;
        // A child that fails to bind is only logged; the remaining children are still bound and
        // the level goes on.
        for (int i = 0; i < Children.Count; i++)
            if (!Children[i].InitField()) EngineLog.Error(string.Format("game: {0} could not bind the level", Children[i].GetType().Name));
    }

    /// <summary>Removes every level record and level-start request, returning the model's view records.</summary>
    public void ClearGameComponents()
    {
        CDebug.Log("GAME: ClearGameComponents");
        // The view records are reached through the level record's fieldinfo, so they go back
        // before that entity is destroyed.
        if (_games.Count > 0) _games.Get<GameComponent>(0).fieldinfo?.ClearViewTables();
        RemoveAll(_starts);
        RemoveAll(_inits);
        RemoveAll(_exits);
        for (int i = _games.Count - 1; i >= 0; i--)
        {
            // Scene references are cleared before the entity goes, so the record does not keep
            // hold of scene objects.
            ref var g = ref _games.Get<GameComponent>(i);
            g.canvastr = null;
            g.guicamera = null;
            g.fieldtr = null;
            _games.GetEntity(i).Destroy();
        }
        RemoveAll(_quick);
        RemoveAll(_conds);
        RemoveAll(_hideField);
        _world.Flush();
    }

    /// <summary>
    /// Walks from the end so that an entity leaving the filter cannot shift those still to visit.
    /// It does not flush; the caller does that once for all filters.
    /// </summary>
    private static void RemoveAll(EcsFilter filter)
    {
        for (int i = filter.Count - 1; i >= 0; i--) filter.GetEntity(i).Destroy();
    }
}
