using Crescent.Engine.Ecs;

/// <summary>The result of one bot play of a level.</summary>
public readonly record struct BotRun(bool Won, int Moves, int Draws, int Extras, int WildCards)
{
    /// <summary>The play was cut short by a stop request: it is no result.</summary>
    public bool Stopped { get; init; }
}

/// <summary>Plays levels with the bot on a card model of its own; one instance per thread.</summary>
public sealed class BotRunner
{
    /// <summary>A safety stop for a level that neither ends nor gives up.</summary>
    public const int MaxSteps = 5000;

    private readonly GameFieldInfo model;
    private readonly GameFieldInfo.Config config = LevelCheckConfig.Bot();

    /// <summary>
    /// A runner on a headless model that logs no undo (the bot never takes a move back) unless views are asked
    /// for, when it keeps every record a drawn game keeps; both play the same games.
    /// </summary>
    public BotRunner(uint seed, bool views = false, bool boosters = true)
    {
        model = new GameFieldInfo(new XorShiftRandom(seed)) { Headless = !views, UndoLogOff = !views };
        Boosters = boosters;
    }

    /// <summary>False: undo, wild cards and extra cards are off and none are bought; combos still play.</summary>
    public bool Boosters { get; }

    public GameFieldInfo Field => model;

    /// <summary>Builds the level and alternates the model's update and the bot step until the bot wins or gives up.</summary>
    public BotRun Play(GameWrapData record) => Play(record, CancellationToken.None);

    /// <summary>As <see cref="Play(GameWrapData)"/>; a stop request is honoured before each bot step.</summary>
    public BotRun Play(GameWrapData record, CancellationToken stop) => Play(record, stop, config.total_level_extra);

    /// <summary>The field and deck card counts of the last deal, before the first move.</summary>
    public int DealtFieldCount { get; private set; }
    public int DealtDeckCount { get; private set; }

    /// <summary>A play with <paramref name="bought"/> bought extras to spend, at a difficulty when one is given.</summary>
    public BotRun Play(GameWrapData record, CancellationToken stop, int bought, int? diff = null)
    {
        // a play spends extras and switches tips off: every run starts from the level's own settings
        var playConfig = config;
        playConfig.total_level_extra = bought;
        if (!Boosters)
        {
            playConfig.undo_enabled = playConfig.wild_enabled = playConfig.extra_enabled = false;
            playConfig.total_level_extra = 0;
        }
        if (diff is { } d) playConfig.diff = d;
        model.SetConfig(playConfig);
        model.SetBotNoBoosters(!Boosters);
        model.CreateField(record, FieldMode.play);
        DealtFieldCount = model.GetFieldCardCount();
        DealtDeckCount = model.GetDeckCardCount();
        int moves = 0, draws = 0, extras = 0, wilds = 0;
        for (int step = 0; step < MaxSteps; step++)
        {
            if (stop.IsCancellationRequested) return new BotRun(false, moves, draws, extras, wilds) { Stopped = true };
            model.OnUpdate(0);
            // a bomb that goes off, or a dead end in the first levels, drops the field: the play is lost
            if (model.IsCardFallExists()) return new BotRun(false, moves, draws, extras, wilds);
            switch (model.OnBotCardTap())
            {
                case BotResult.game_complete:
                    return new BotRun(true, moves, draws, extras, wilds);
                case BotResult.tap_count_error:
                    return new BotRun(false, moves, draws, extras, wilds);
                case BotResult.card_field_click:
                    moves++;
                    break;
                case BotResult.card_deck_click:
                    moves++;
                    draws++;
                    break;
                case BotResult.card_extra_click:
                    extras++;
                    break;
                case BotResult.card_bomb_wild_click:
                    wilds++;
                    break;
            }
            if (model.IsCardFallExists()) return new BotRun(false, moves, draws, extras, wilds);
        }
        return new BotRun(false, moves, draws, extras, wilds);
    }
}
