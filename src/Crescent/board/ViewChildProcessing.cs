using Crescent.Engine;
using Crescent.Engine.Ecs;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>
/// The board's view system: each frame it walks the model's view tables in a fixed order, creates and
/// drives the scene objects the records describe, and hands finished records back to the model.
/// The deal-in and clear-out systems derive from it and share its bindings and lookups.
/// </summary>
public partial class ViewChildProcessing : IEcsChildRunSystem, IBaloonTipsOwner
{
    protected EcsWorld? _world;
    protected EcsFilter? _camera;

    public MatchMgr? matchMgr;
    public SoundMgr? soundMgr;
    public VibrationMgr? vibrationMgr;
    public EventMgr? eventMgr;
    public WindowMgr? wndMgr;
    public DataMgr? dataMgr;
    public TweenMgr? tweenMgr;

    public GameFieldInfo? fieldinfo;
    public Transform? fieldtr;
    public Transform? canvastr;
    public float camsize;
    public GameConsole? game_console;
    // the modifiers of one card: sized for every kind at once, so the first card with one does not grow it
    public readonly sPoolInfo<MoveView> tmp_view_pool = new(16);

    public float dtTime;
    public int scrHeigth, scrWidth;
    public float select_line_width = 6;
    public bool check_tips_area;

    public virtual void Init(EcsSystems systems) => Initialize(systems.World);

    public virtual void Initialize(EcsWorld world)
    {
        _world = world;
        _camera = world.Filter<CameraComponent>();
        matchMgr = WorldModelLocator.InitModelInstance<MatchMgr>(world);
        soundMgr = WorldModelLocator.InitModelInstance<SoundMgr>(world);
        vibrationMgr = WorldModelLocator.InitModelInstance<VibrationMgr>(world);
        eventMgr = WorldModelLocator.InitModelInstance<EventMgr>(world);
        wndMgr = WorldModelLocator.InitModelInstance<WindowMgr>(world);
        dataMgr = WorldModelLocator.InitModelInstance<DataMgr>(world);
        tweenMgr = WorldModelLocator.InitModelInstance<TweenMgr>(world);
        FieldTemplates.RegisterAll();
    }

    /// <summary>Binds a new level: its model, the field root, the panel canvas and the canvas camera's size.</summary>
    public virtual void InitField(GameFieldInfo model, Transform field, Transform? canvas, float cameraSize)
    {
        fieldinfo = model;
        fieldtr = field;
        canvastr = canvas;
        camsize = cameraSize;
        game_console = wndMgr?.GetWindowObj<GameConsole>();
        if (game_console != null) game_console.fieldinfo = model;
        model.has_view = true;
        MakeRecordsUpFront(model);
        if (EngineContext.CurrentOrNull is { } ctx) FieldArt.EnsureFacesLast(Crescent.Engine.Render.Presentation.Of(ctx).Sprites);
        BindTables(model);
        var screen = ScreenSize();
        scrHeigth = screen.h;
        scrWidth = screen.w;
        check_tips_area = false;
    }

    public bool IsBound => fieldinfo != null && fieldtr != null;

    /// <summary>The game frame; the game system has bound the level on its first frame.</summary>
    public virtual void Run(EcsSystems systems)
    {
        if (IsBound) Run(EngineContext.Current.Clock.DeltaTime);
    }

    /// <summary>
    /// One frame of the level's views, in a fixed order: the objects of new records first, the re-layout,
    /// then every runner. Records a tap or the model's update wrote this frame are first seen next frame,
    /// as the game system runs the model after its children.
    /// </summary>
    public virtual void Run(float dt)
    {
        dtTime = dt;
        DoBaseView();
        CheckCardPos();
        RunCardDepth();
        RunCardUp();
        RunCardAlpha();
        CloseBtnTips();
        ViewBackTips();
        ViewBaloonTips();
        ViewArrowTips();
        ViewBtnTips();
        ViewBaloonAnimation();
        ViewBaloonSleepAnimation();
        RunCardPos();
        RunCardSelect();
        RunBoxSelect();
        RunFieldBounds();
        RunCardSelectPosition();
        RunBoxSelectPosition();
        RunDisabledCardDepth();
        RunBaloonTipsMove();
        RunArrowTipsMove();
        RunEmptyMoveView();
        RunUndoEmptyMoveView();
        RunMoveHandView();
        RunWildMoveHandView();
        RunMoveHandUndoView();
        RunMoveChangeView();
        RunIceModifierChange();
        RunMoveChangeDownView();
        RunMoveDeckHandTable();
        RunMoveDeckHandUndoTable();
        RunMoveDestroyCardBackUndo();
        RunMoveDestroyCardFromDeck();
        RunMoveDestroyCardToHand();
        RunModUndo();
        RunMoveCardTable();
        RunSuitIceChange();
        RunMoveHandDeckUpDownTable();
        RunExtraCardAddMove();
        RunIceBreak();
        RunMoveSuitIceBreak();
        RunColorIceBreak();
        RunCoinsBreak();
        RunChipsBreak();
        RunPerkBreak();
        RunMoonBreak();
        RunSunBreak();
        RunCardUpDownModChange();
        RunConsoleCoinsChainUndo();
        RunConsoleChipsChainUndo();
        RunConsoleCoinsChain();
        RunConsoleChipsChain();
        RunConsoleUndoStarChain();
        RunConsolePerkUndoCountChain();
        RunConsolePerkUndoChain();
        RunConsoleStarChain();
        RunPerkPointView();
        RunConsolePerkChain();
        RunConsoleChest();
        RunMoveToScore();
        RunGameComplete();
        RunEnableBooster();
        RunUpdateBoosterLabel();
        RunAddComboDeck();
        RunPlusCardView();
        RunWildCardView();
        RunJackpotCardView();
        RunAddComboPoint();
        RunAddComboPerk();
        RunAddComboPointUndo();
        RunFlyComboSuit();
        RunFlyComboSuitUndo();
        RunFlyPerkUndoView();
        RunFlyComboPerk();
        RunAddNextCombo();
        RunNextComboUndo();
        RunShowCombo();
        RunComboCoinsView();
        RunComboChipsView();
        RunComboCoinsUndoView();
        RunComboCoinsWndView();
        RunComboCoinsUndoWndView();
        RunComboChipsUndoWndView();
        RunEditorUpdateInfo();
        RunBombChangeCount();
        RunBombBreak();
        RunCardFallView();
        RunWildComboView();
        RunStartJackpotView();
        RunCoinsCount();
        RunCurtainChangeOpen();
        RunCardTipsDepth();
        RunCardTipsBackDepth();
        RunBackTipsAlpha();
        RunTipsAct();
        RunTipsNoClick();
        RunShowNextTips();
        RunTipsCardTimer();
        RunTipsCheckArea();
        RunBaloonTipsHide();
        RunBaloonTipsWaitClose();
        RunBaloonTipsClose();
        RunCoinsAnalytic();
        RunCardAnalytic();
        RunComboFUAnalytic();
        RunComboWildAnalytic();
        RunUndoFuAnalytic();
        RunBotCardView();
        RunBotTapWait();
        ReportNextTap();
    }

    protected static (int w, int h) ScreenSize()
    {
        var ctx = EngineContext.CurrentOrNull;
        if (ctx == null) return (0, 0);
        var screen = Crescent.Engine.Render.Presentation.Of(ctx).Screen;
        return (screen.Width, screen.Height);
    }

    protected static void Hide(Transform? t)
    {
        if (t != null && t.SceneObject.Alive) t.SceneObject.SetActive(false);
    }

    /// <summary>The first live record of a card id in a table, oldest first; null when none.</summary>
    public static T? GetView<T>(lPoolInfoView<T>? table, int card_id) where T : BaseView, new()
    {
        if (table == null) return null;
        for (int i = 0; i < table.Count; i++)
        {
            var v = table[i];
            if (v != null && v.card_id == card_id) return v;
        }
        return null;
    }
}
