using System.Text;
using Crescent.Engine;
using Crescent.Engine.Ecs;
using Crescent.Engine.Platform;
using Kit.Utilites;

/// <summary>
/// The data side of the game on its own: loader, localisation, data, downloads and the bus in
/// their pass order, over a temporary persistent folder and a fixture content folder.
/// </summary>
internal sealed class DataHarness : IDisposable
{
    public static readonly FileCipher TestCipher = new("TestPhrase-14c", "TestSalt10");

    public readonly TempDir Persistent = new();
    public readonly TempDir Content = new();
    public readonly EngineContext Engine;
    public readonly PlatformServices Platform;
    public readonly EcsWorld World = new(64);
    public readonly EcsSystems Systems;
    public readonly DataMgr Data;
    public readonly EventMgr Events;
    public readonly DownloadMgr Downloads;
    public readonly List<(EventMsgType type, object? data)> Messages = new();
    private bool _disposed;

    public DataHarness(Action<DataHarness>? content = null)
    {
        content?.Invoke(this);
        Engine = EngineContext.CreateHeadless(new Crescent.Engine.Backend.HeadlessBackend());
        Engine.Resources.ContentRoot = Content.Path;
        Platform = PlatformServices.CreateForTests(Persistent.Path, Content.Path);
        PlatformServices.Current = Platform;
        DataMgr.UseCipherForTests(TestCipher);
        WorldModelLocator.Cleanup();
        WorldModelLocator.InitModelInstance<LoadMgr>(World);
        Events = WorldModelLocator.InitModelInstance<EventMgr>(World);
        Data = WorldModelLocator.GetModelInstance<DataMgr>()!;
        Downloads = WorldModelLocator.GetModelInstance<DownloadMgr>()!;
        Systems = new EcsSystems(World)
            .Add(new LoadProcessing())
            .Add(new LocalizationProcessing())
            .Add(new DataProcessing())
            .Add(new DownloadProcessing())
            .Add(new EventProcessing());
        Systems.Init();
        foreach (EventMsgType t in Enum.GetValues<EventMsgType>())
        {
            var type = t;
            Events.AddReceiver(this, type, (_, data) => Messages.Add((type, data)));
        }
    }

    public void WriteContent(string relativePath, string text)
    {
        string full = Path.Combine(Content.Path, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text, new UTF8Encoding(false));
    }

    public static string Pack(params (string path, string csv)[] tables) =>
        "path,data\r\n" + string.Join("\r\n", tables.Select(t => t.path + "," + Convert.ToBase64String(Encoding.UTF8.GetBytes(t.csv))));

    public void Frame()
    {
        Engine.RunFrame();
        Systems.Run();
    }

    /// <summary>Frames a wait on the data side may take: a quiet load of a table or the player's file takes a handful.</summary>
    public const int WaitFrames = 3000;

    /// <summary>
    /// Runs frames until the condition holds; false when it did not within <see cref="WaitFrames"/>. The frames
    /// run in lockstep with the worker threads (file and parse jobs, downloads): work running when a pump looks
    /// at it is waited for, so a wait counted in frames waits on the game's own progress.
    /// </summary>
    public bool FrameUntil(Func<bool> done)
    {
        var hang = Crescent.Testing.HangGuard.Start();
        bool outer = Kit.Utilites.ThreadJob.Lockstep.Enabled;
        Kit.Utilites.ThreadJob.Lockstep.Enabled = true;
        try
        {
            for (int i = 0; i < WaitFrames; i++)
            {
                if (done()) return true;
                hang.Check(i);
                Frame();
            }
            return done();
        }
        finally { Kit.Utilites.ThreadJob.Lockstep.Enabled = outer; }
    }

    /// <summary>Runs frames until a message arrives (after the first <paramref name="after"/> ones).</summary>
    public bool RunUntil(EventMsgType type, int after = 0) => FrameUntil(() => Messages.Skip(after).Any(m => m.type == type));

    public int Count(EventMsgType type) => Messages.Count(m => m.type == type);

    /// <summary>Ends the game the way closing the window does, keeping the folders.</summary>
    public void ShutDown()
    {
        if (_disposed) return;
        _disposed = true;
        Systems.Destroy();
        WorldModelLocator.Cleanup();
        Engine.Dispose();
        Platform.Dispose();
    }

    public void Dispose()
    {
        ShutDown();
        Persistent.Dispose();
        Content.Dispose();
    }
}
