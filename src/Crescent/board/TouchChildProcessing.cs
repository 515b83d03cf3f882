using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Ecs;
using Crescent.Engine.Platform;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>
/// Turns one finger on the field into card taps: a release whose last point lies within 120 world units
/// of the finger-down point taps the card under the finger-down point. Touches over the interface are
/// dropped unless a tip's dim back without a default balloon is showing; two fingers do nothing.
/// </summary>
public partial class TouchChildProcessing : IEcsChildRunSystem
{
    public const float MaxTapDistance = 120f;

    protected WindowMgr? wndMgr;
    public GameFieldInfo? fieldinfo;
    public Transform? fieldtr;
    public Camera? camera2d;

    /// <summary>The one tracked touch: where the finger went down and where it was last seen (screen points).</summary>
    public bool tracking;
    public Vector2 tapdownpos, taplastpos;

    /// <summary>The interface hit test; the window manager's by default.</summary>
    public Func<bool>? isPointerOverUI;

    private lPoolInfoView<BackTipsView>? back_tips_table;
    private EcsFilter? _gameFilter, _bot, _camera;

    public virtual void Init(EcsSystems systems) => Initialize(systems.World);

    public void Initialize(EcsWorld world)
    {
        wndMgr = WorldModelLocator.InitModelInstance<WindowMgr>(world);
        eventMgr = WorldModelLocator.InitModelInstance<EventMgr>(world);
        isPointerOverUI ??= () => wndMgr?.IsPointerOverUI() ?? false;
        _gameFilter = world.Filter<GameComponent>();
        _bot = world.Filter<BotComponent>();
        _camera = world.Filter<CameraComponent>();
        _quick = world.Filter<QuickGameCompleteComponent>();
        _editor = world.Filter<GameEditorComponent>();
        _world = world;
    }

    /// <summary>Binds the running level from its record and the 2D camera of the cameras record.</summary>
    public bool InitField()
    {
        if (_gameFilter == null || _gameFilter.Count == 0) return false;
        ref var gs = ref _gameFilter.Get<GameComponent>(0);
        if (gs.fieldinfo == null || gs.fieldtr == null) return false;
        var cam = _camera is { Count: > 0 } ? _camera.Get<CameraComponent>(0).camera2d : null;
        InitField(gs.fieldinfo, gs.fieldtr, cam);
        return true;
    }

    public void InitField(GameFieldInfo model, Transform field, Camera? camera)
    {
        fieldinfo = model;
        model.SetBotPointerTap(BotPlayRun.Current is { Enabled: true } ? BotPointerTap : null);
        fieldtr = field;
        camera2d = camera ?? SceneObject.Find("Camera2d")?.GetComponent<Camera>();
        back_tips_table = model.GetViewTable<BackTipsView>();
        tracking = false;
    }

    public virtual void Run(EcsSystems systems) => Run(EngineContext.Current.Input);

    public void Run(Input input)
    {
        if (fieldinfo == null) return;
        if (_bot is { Count: > 0 } && !fieldinfo.HasBotPointerTap)
        {
            tracking = false;
            return;
        }
        if (input.TouchCount != 1) return;
        var touch = input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Moved or TouchPhase.Stationary: OnTapHover(touch.Position); break;
            case TouchPhase.Ended or TouchPhase.Canceled: OnTapEnd(); break;
            case TouchPhase.Began when !tracking: OnTapStart(touch.Position); break;
        }
    }

    public void OnTapStart(Vector2 position)
    {
        TryQuickComplete();
        tracking = true;
        tapdownpos = position;
        taplastpos = position;
        if (!IsGameTipsClick() && IsOverUI())
        {
            tracking = false;
            return;
        }
        if (IsEditField()) OnEditSelectionStart(position);
    }

    public void OnTapHover(Vector2 position)
    {
        if (!tracking) return;
        if (IsEditField() && !OnEditHover(position)) return;
        taplastpos = position;
    }

    public void OnTapEnd()
    {
        if (!tracking) return;
        tracking = false;
        bool edit = IsEditField();
        if (edit)
        {
            fieldinfo?.CheckAllCardDepth();
            fieldinfo?.ClearBoxSelectView();
        }
        if (IsOverUI() && !IsGameTipsClick())
        {
            CDebug.Log("move card: return 3");
            return;
        }
        if (edit)
        {
            fieldinfo?.AddEditorUndo();
            eventMgr?.AddSender(null, EventMsgType.AddEditDepth, null);
            return;
        }
        if (!IsMaxDistance(tapdownpos, taplastpos)) fieldinfo?.OnCardTap(GetTapCellId(tapdownpos));
    }

    private bool IsOverUI() => isPointerOverUI?.Invoke() ?? false;

    /// <summary>
    /// The game's bot run taps a card where it shows: through the pointer when the card is the topmost one there
    /// and no interface covers it; otherwise the bot waits (and a long wait is its trap).
    /// </summary>
    public bool BotPointerTap(Cell card, bool deck)
    {
        if (BotPlayRun.Current is not { PointerFree: true } bot) return false;
        string name = deck ? "deck card" : "field card";
        if (fieldtr == null || EngineContext.CurrentOrNull is not { } ctx) return bot.TapPoint(default, false, name, "GameField", "no field");
        var world = fieldtr.TransformPoint(new Vector3(card.x, card.y, 0));
        var screen = camera2d != null ? camera2d.WorldToScreenPoint(world) : world;
        var at = new Vector2(screen.X, screen.Y);
        var presentation = Presentation.Of(ctx);
        int height = presentation.Screen.Height;
        bool onScreen = at.X >= 0 && at.Y >= 0 && at.X < presentation.Screen.Width && at.Y < height;
        int top = onScreen ? GetTapCellId(at) : -1;
        bool covered = onScreen && presentation.Ui.IsPointerOverUi(at) && !IsGameTipsClick();
        string blocker = !onScreen ? "off screen" : covered ? "the interface" : "another card";
        bool reached = onScreen && !covered && top == card.card_id;
        // the name with the card's id only for a tap given
        return bot.TapPoint(new Vector2(at.X, height - at.Y), reached,
            reached ? name + " " + card.card_id.ToString(System.Globalization.CultureInfo.InvariantCulture) : name, "GameField", blocker);
    }

    /// <summary>A tip's dim back without a default balloon makes taps over the interface count on the field (not while editing).</summary>
    public bool IsGameTipsClick() =>
        (back_tips_table?.Count ?? 0) > 0 && fieldinfo != null && !IsEditField() && !fieldinfo.IsDefaultBaloonTipsExists();

    private Vector3 ToWorld(Vector2 screen) =>
        camera2d != null ? camera2d.ScreenToWorldPoint(new Vector3(screen, 0)) : new Vector3(screen, 0);

    public bool IsMaxDistance(Vector2 start, Vector2 last)
    {
        var a = ToWorld(start);
        var b = ToWorld(last);
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) > MaxTapDistance;
    }

    /// <summary>The topmost card under a screen point, or -1.</summary>
    public int GetTapCellId(Vector2 screen)
    {
        if (fieldinfo == null) return -1;
        var world = ToWorld(screen);
        var p = fieldtr != null ? fieldtr.InverseTransformPoint(world) : world;
        return fieldinfo.GetTopCard(p.X, p.Y)?.card_id ?? -1;
    }
}
