/*
 * Builds what the root object runs on: Build first creates the managers in the given world, then
 * returns the system list, which it neither initialises nor runs. The data manager kept on the way
 * is what the pause hook works with, so that hook has no effect before Build. Run settings such as
 * the log switch and the bot are read from GameApp.Settings, which must therefore be applied
 * first.
 */
using Crescent.Engine.Ecs;
using Kit.Utilites;

/// <summary>
/// The root object's boot: creates the managers through the registry and the ordered system list, and carries
/// the pause hook and the country lookup, which need the folders above core.
/// </summary>
public sealed partial class WorldBoot(WorldMgr root) : IWorldBoot
{
    /// <summary>
    /// Null until InitWorldManagers has run; the pause code tests it to learn whether there is any
    /// data to save.
    /// </summary>
    internal DataMgr? dataMgr;
    internal WindowMgr? wndMgr;

    /// <summary>Hands the root object its boot; the game's boot runs this before any world is built.</summary>
    internal static void Register() => WorldMgr.BootFactory ??= r => new WorldBoot(r);

    public bool KeepLogs => GameApp.Settings.Log;

    public EcsSystems Build(EcsWorld world)
    {
        InitWorldManagers(world);
        return BuildSystems(world);
    }

    /// <summary>
    /// Creates the managers through the registry, all tied to the one world, so later code finds
    /// them by type. Only the two kept in fields are needed here again.
    /// </summary>
    private void InitWorldManagers(EcsWorld world)
    {
        WorldModelLocator.InitModelInstance<LoadMgr>(world);
        WorldModelLocator.InitModelInstance<EventMgr>(world);
        wndMgr = WorldModelLocator.InitModelInstance<WindowMgr>(world);
        WorldModelLocator.InitModelInstance<TweenMgr>(world);
        WorldModelLocator.InitModelInstance<LocationMgr>(world);
        WorldModelLocator.InitModelInstance<SoundMgr>(world);
        WorldModelLocator.InitModelInstance<LocalizationMgr>(world);
        dataMgr = WorldModelLocator.InitModelInstance<DataMgr>(world);
        WorldModelLocator.InitModelInstance<MatchMgr>(world);
        WorldModelLocator.InitModelInstance<AnalyticMgr>(world);
        WorldModelLocator.InitModelInstance<VibrationMgr>(world);
        WorldModelLocator.InitModelInstance<DownloadMgr>(world);
        var bot = WorldModelLocator.InitModelInstance<BotPlayRun>(world);
        // The bot is created in every run and merely switched on or off here, so its steps are
        // added even when it stays idle.
        bot.Enabled = GameApp.Settings.Bot;
        bot.Out = GameApp.Settings.BotOut ?? Console.Error;
        BotMetaSteps.AddTo(bot);
    }

    /// <summary>
    /// Uses no instance state, so a list can be built for any world passed in. The order of the Add
    /// calls is the order within a frame, so moving an entry changes which systems have already run
    /// when it does.
    /// </summary>
    internal static EcsSystems BuildSystems(EcsWorld world)
    {
        // The child steps go into their parent, not into the outer list: the field's show, play
        // and hide stages each take one place there and bring their own steps along.
        var game = new GameProcessing();
        game.Add(new ViewChildProcessing()).Add(new MoveChildProcessing()).Add(new TouchChildProcessing()).Add(new BlurLevelChildProcessing());
        var showField = new ShowFieldProcessing();
        showField.Add(new ShowFieldChildProcessing());
        var hideField = new HideFieldProcessing();
        hideField.Add(new HideFieldChildProcessing());

        return new EcsSystems(world)
            .Add(new LoadProcessing())
            .Add(new LocationProcessing())
            .Add(new CameraScrollProcessing())
            .Add(showField)
            .Add(game)
            .Add(hideField)
            .Add(new LocalizationProcessing())
            .Add(new WndProcessing())
            .Add(new SoundProcessing())
            .Add(new TweenProcessing())
            .Add(new DataProcessing())
            .Add(new AnalyticProcessing())
            .Add(new VibrationProcessing())
            .Add(new DownloadProcessing())
            .Add(new EventProcessing());
    }
}
