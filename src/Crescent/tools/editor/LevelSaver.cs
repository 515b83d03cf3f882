using Crescent.Engine;
using Crescent.Engine.Ecs;
using Crescent.Engine.Platform;
using Kit.Utilites;

/// <summary>
/// Saves edited levels the way the editor console does, through the data manager's level save, into
/// "{folder}/Levels/{id}.json", the level folder of a content folder. Owns a small world with the data systems; one per tool run.
/// </summary>
public sealed class LevelSaver : IDisposable
{
    private const int MaxFrames = 2000;

    private readonly EngineContext engine;
    private readonly PlatformServices platform;
    private readonly EcsWorld world = new(64);
    private readonly EcsSystems systems;
    private readonly DataMgr dataMgr;
    private readonly List<string> saved = [];
    private readonly PlatformServices? previous;
    private readonly string scratch = Path.Combine(Path.GetTempPath(), "crescent-edit-" + Guid.NewGuid().ToString("N"));

    public LevelSaver(string folder)
    {
        engine = EngineContext.CreateHeadless(new Crescent.Engine.Backend.HeadlessBackend());
        var log = new PlatformLog();
        var env = new AppEnvironment(scratch, log: log);
        platform = new PlatformServices(env, log, new LocalNotifications(null, log),
            new KeyValueStore(Path.Combine(env.PersistentDataPath, KeyValueStore.FileName), log));
        previous = PlatformServices.HasCurrent ? PlatformServices.Current : null;
        PlatformServices.Current = platform;
        WorldModelLocator.Cleanup();
        WorldModelLocator.InitModelInstance<LoadMgr>(world);
        var events = WorldModelLocator.InitModelInstance<EventMgr>(world);
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>()!;
        // the data manager has read its file settings from the content; levels go to the given folder
        env.ContentRoot = folder;
        systems = new EcsSystems(world).Add(new DataProcessing()).Add(new EventProcessing());
        systems.Init();
        events.AddReceiver(this, EventMsgType.LocalSaveComplete, (_, data) => saved.Add(data as string ?? ""));
    }

    /// <summary>The file a level id is saved to; empty for an id that could leave the levels folder.</summary>
    public string GetPath(string id) => dataMgr.GetLevelLocalPath(id);

    /// <summary>Saves and waits for the file queue; the error says why a save did not happen.</summary>
    public bool Save(GameWrapData record, string id, out string error)
    {
        error = "";
        string path = GetPath(id);
        if (!dataMgr.SaveLevel(record, id))
        {
            error = "level id may hold only letters, digits, '_' and '-': " + id;
            return false;
        }
        int before = saved.Count;
        for (int i = 0; i < MaxFrames && saved.Count == before; i++)
        {
            engine.RunFrame();
            systems.Run();
            if (saved.Count == before) Thread.Sleep(1);
        }
        if (saved.Count == before)
        {
            error = "the save did not finish";
            return false;
        }
        if (dataMgr.TryGetLastSaveResult(path, out var result) && !result.success)
        {
            error = result.error;
            return false;
        }
        return true;
    }

    public void Dispose()
    {
        systems.Destroy();
        WorldModelLocator.Cleanup();
        PlatformServices.Current = previous!;
        platform.Dispose();
        try
        {
            Directory.Delete(scratch, recursive: true);
        }
        catch (IOException)
        {
            // a scratch folder left behind in the temp folder is harmless
        }
    }
}
