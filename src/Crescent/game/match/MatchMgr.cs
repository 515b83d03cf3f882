/*
 * Holds what the manager's other methods share: the record filters, the neighbouring managers, the
 * sprite cache and the card model. The constructor builds the filters, and GetBroadCastMgr fills
 * the manager fields, which are null until it has run. Questions about the level go to the first
 * game record and from there to its GameFieldInfo, with a fixed answer when there is no level. A
 * game record means a level exists, while a show record means its opening is still in progress;
 * IsBisyGame combines both with the state of the board.
 */
using Crescent.Engine.Ecs;
using Crescent.Engine.Render;
using Kit.Utilites;

/// <summary>The card game's manager: creates, configures and feeds a level and answers the board's questions.</summary>
public partial class MatchMgr : BaseMgr
{
    internal LoadMgr? loadMgr;
    internal WindowMgr? wndMgr;
    internal DataMgr? dataMgr;
    internal EventMgr? eventMgr;
    internal AnalyticMgr? analyticMgr;
    internal SoundMgr? soundMgr;

    /// <summary>
    /// Show, exit, game and booster records are read at index 0, so the code counts on at most one
    /// of each.
    /// </summary>
    private readonly EcsFilter _showFilter, _exitFilter, _startFilter, _resFilter, _boosterFilter;
    private readonly EcsFilter _editorFilter, _editor_pos_filter, _hideFieldFilter, _bot;

    public static float move_speed = 900, move_acceleration = 2600;

    /// <summary>
    /// Turned on at the end of a level load, once the field has been built.
    /// </summary>
    public bool is_data_complete;
    public SpriteAtlas? game_atlas;
    public readonly Dictionary<string, Sprite?> sprite_dic = new();
    public int next_play_count;

    // the card model moves from one level record to the next, so a new level reuses its pools
    private GameFieldInfo? _model;
    /// <summary>
    /// A field rather than a local, because GetGameStart returns a reference to it.
    /// </summary>
    private GameComponent _noGame;

    public MatchMgr(EcsWorld world) : base(world)
    {
        _showFilter = world.Filter<ShowGameComponent>();
        _exitFilter = world.Filter<ExitGameComponent>();
        _startFilter = world.Filter<GameComponent>();
        _resFilter = world.Filter<GameResComponent>();
        _boosterFilter = world.Filter<GameBoosterComponent>();
        _editorFilter = world.Filter<GameEditorComponent>();
        _editor_pos_filter = world.Filter<GameEditorPosComponent>();
        _hideFieldFilter = world.Filter<HideGameFiled>();
        _bot = world.Filter<BotComponent>();
    }

    public override void GetBroadCastMgr()
    {
        loadMgr = WorldModelLocator.InitModelInstance<LoadMgr>(_world);
        wndMgr = WorldModelLocator.InitModelInstance<WindowMgr>(_world);
        dataMgr = WorldModelLocator.InitModelInstance<DataMgr>(_world);
        // Hooked up as soon as the data manager is there, so a replayed level's load reports back
        // to this manager.
        dataMgr.ReplayLevelLoaded = OnReplayLevelLoaded;
        eventMgr = WorldModelLocator.InitModelInstance<EventMgr>(_world);
        analyticMgr = WorldModelLocator.InitModelInstance<AnalyticMgr>(_world);
        soundMgr = WorldModelLocator.InitModelInstance<SoundMgr>(_world);
    }

    // constants

    public static (float width, float height) GetDefaultCardSize() => (175, 255);
    public static float GetDefaultCamSize() => 800;
    public static int CardDeltaDepth() => 5;
    public static System.Numerics.Vector3 GetFieldPos() => new(0, 0, 200);
    public static (int w, int h) GetDefaultCamAspect() => (9, 16);
    public static bool IsFaceUpCard(Cell card) => GameFieldInfo.IsFaceUpCard(card);
    public static int GetPlusCardCount(CardType type) => GameFieldInfo.GetPlusCardCount(type);
    public static int GetBombModCoint(CardModifier modifier) => GameFieldInfo.GetBombModCoint(modifier);
    public static bool IsBlack(SuitType suit) => CardKinds.IsBlack(suit);

    /// <summary>
    /// The plain jackpot has the same factor as jackpot_2, and a card that is no jackpot gives 0.
    /// </summary>
    public static float GetJackpotK(CardType type) => type switch
    {
        CardType.jackpot => 1.0f,
        CardType.jackpot_1 => 0.5f,
        CardType.jackpot_2 => 1.0f,
        CardType.jackpot_3 => 1.5f,
        _ => 0,
    };

    // level names

    public static string GetLevelName(int number) => LevelFiles.GetLevelName(number);
    public static string GetLevelPath(int number) => LevelFiles.GetLevelPath(number);
    public static int GetLevelIndexByName(string? name) => LevelFiles.GetLevelIndexByName(name);

    // the running level

    public bool IsGame() => _startFilter.Count > 0;

    /// <summary>The game record; without one a neutral record (and a log line), so callers never fail.</summary>
    public ref GameComponent GetGameStart()
    {
        if (_startFilter.Count > 0) return ref _startFilter.Get<GameComponent>(0);
        ModelLog.Trace("MatchMgr: no game record");
        // Made anew on each such call, so values written by an earlier caller do not show up
        // again. Its fieldinfo is null, and whatever is written to it reaches no level.
        _noGame = new GameComponent { editorlevel = "" };
        return ref _noGame;
    }

    public GameFieldInfo? GetFieldInfo() => _startFilter.Count > 0 ? _startFilter.Get<GameComponent>(0).fieldinfo : null;

    public bool IsGameShowInProgress() => _showFilter.Count > 0;

    public bool IsGameStarted() => IsGame() || IsGameShowInProgress();

    public bool IsGameComplete() => GetFieldInfo()?.IsGameComplete() ?? false;

    public bool IsGameCardFall() => GetFieldInfo()?.IsCardFallExists() ?? false;

    public bool IsGameTipsActive() => GetFieldInfo()?.IsTipsActive() ?? false;

    /// <summary>
    /// Answers true without a level, unlike its neighbours, because IsBisyGame negates it: with no
    /// level and no show record the other terms are false, this one becomes false too, and the game
    /// is not busy.
    /// </summary>
    public bool IsGameCardExists() => GetFieldInfo()?.IsGameFieldCardExists() ?? true;

    /// <summary>The back key, the store and the meta screens wait while this holds.</summary>
    public bool IsBisyGame()
        => IsGameShowInProgress() || IsGameComplete() || IsGameTipsActive() || !IsGameCardExists() || IsGameCardFall();

    public PlayerItemType GetEnabledBooster() => _boosterFilter.Count > 0 ? _boosterFilter.Get<GameBoosterComponent>(0).booster : PlayerItemType.none;

    /// <summary>
    /// Also asks for a level, so a leftover booster record does not count here, though
    /// GetEnabledBooster would still report it.
    /// </summary>
    public bool IsGameBoosterEnable() => IsGame() && _boosterFilter.Count > 0;

    public void ClearEnabledBooster()
    {
        foreach (int i in _boosterFilter) _boosterFilter.GetEntity(i).Destroy();
        _world.Flush();
    }

    /// <summary>Seeds the level model's random generator (scripted runs); null draws a seed from the engine's random source. Set by the boot from its settings.</summary>
    public static uint? ModelSeed => RunState<RunOptions>.Current.ModelSeed;

    /// <summary>This run's settings of the level model.</summary>
    public sealed class RunOptions { public uint? ModelSeed; }

    private GameFieldInfo TakeModel()
    {
        // The seed is read just once, when the model is first made. Later levels get the same
        // object back, so a ModelSeed set after that has no effect here.
        _model ??= new GameFieldInfo(new XorShiftRandom(ModelSeed ?? Crescent.Engine.EngineContext.CurrentRandom.NextUInt()));
        return _model;
    }
}
