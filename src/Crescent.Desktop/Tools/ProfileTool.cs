using System.Diagnostics;
using System.Globalization;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Platform;
using Crescent.Engine.Render;
using Kit.Utilites;

namespace Crescent.Desktop.Tools;

/// <summary>
/// "profile": writes a player file with a number of won levels into the data folder, so a run can start
/// on the map instead of the first levels. The game boots headless until the player's file is read, books
/// the wins through its own progress operations and saves through its own save path.
/// </summary>
public sealed class ProfileTool : ITool
{
    public const string Usage = "usage: crescent [--data-dir DIR] tool profile --wins N [--coins N] [--chips N] [--dialogues-seen]";
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public string Name => "profile";
    public string Description => "--wins N [--coins N] [--chips N] [--dialogues-seen]: writes a player file with N won levels (with --dialogues-seen: every dialogue and the salon's invitation shown) into the data folder";

    public int Run(ToolContext context, string[] args)
    {
        int wins = -1, coins = -1, chips = -1;
        bool dialoguesSeen = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h":
                    context.Out.WriteLine(Usage);
                    context.Out.WriteLine(Description);
                    return 0;
                case "--wins" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out wins):
                    i++;
                    break;
                case "--dialogues-seen":
                    dialoguesSeen = true;
                    break;
                case "--chips" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out chips):
                    i++;
                    break;
                case "--coins" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out coins):
                    i++;
                    break;
                default:
                    context.Error.WriteLine(Usage);
                    return 2;
            }
        }
        if (wins < 0)
        {
            context.Error.WriteLine(Usage);
            return 2;
        }
        // before the data folder is touched: without content the booking would write a half profile
        if (GameContent.Refuse(context.Error, context.Environment.ContentRoot) is int noContent) return noContent;
        PlatformServices services;
        try
        {
            services = GameApp.OpenServices(new GameSettings { Mode = RunMode.Tool, DataDir = context.Options.DataDir, Log = context.Options.Log });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            context.Error.WriteLine($"crescent: cannot use the data folder: {e.Message}");
            return 1;
        }
        using (services)
        {
            PlatformServices.SetProcessDefault(services);
            return Write(services, wins, coins, chips, dialoguesSeen, context.Out, context.Error);
        }
    }

    /// <summary>Books a player file with that many wins into the data folder, as the tool does; 0 when it was written.</summary>
    public static int Book(string dataDir, int wins, TextWriter output, TextWriter error)
    {
        using var services = GameApp.OpenServices(new GameSettings { Mode = RunMode.Tool, DataDir = dataDir });
        PlatformServices.SetProcessDefault(services);
        int code = Write(services, wins, -1, -1, false, output, error);
        // the game that runs next in this process builds its world anew
        GameApp.Reset();
        return code;
    }

    /// <summary>Sets the player's count of an item; a negative count leaves it as booked.</summary>
    private static void SetCount(DataMgr data, PlayerItemType type, int count)
    {
        if (count < 0) return;
        int have = data.GetPlayerItemCount(type);
        if (count > have) data.AddPlayerItem(type, count - have, false, false, false);
        else if (count < have) data.RemovePlayerItem(type, have - count, false, false);
    }

    private static int Write(PlatformServices services, int wins, int coins, int chips, bool dialoguesSeen, TextWriter output, TextWriter error)
    {
        using var backend = new HeadlessBackend();
        backend.Open(GameInfo.Title, out _);
        var settings = new GameSettings { Mode = RunMode.Tool, Backend = backend, Clock = RunClock.Fixed };
        using var engine = GameApp.CreateEngine(settings);
        GameApp.Boot(engine, settings);
        bool loaded = false, subscribed = false;
        string? path = null;
        bool? saved = null;
        var clock = Stopwatch.StartNew();
        while (saved == null && clock.Elapsed < Limit)
        {
            var events = WorldModelLocator.GetInstance<EventMgr>() as EventMgr;
            var data = WorldModelLocator.GetInstance<DataMgr>() as DataMgr;
            if (!subscribed && events != null && data != null)
            {
                subscribed = true;
                events.AddReceiver(null, EventMsgType.LoadLocalData, (_, _) =>
                {
                    loaded = true;
                    // the wins are booked level by level from a fresh profile, as a player would have won them
                    if (data.GetPlayerWin() != 0) data.ClearPlayerData();
                    WonLevelBooking.BookWins(data, wins);
                    if (dialoguesSeen)
                    {
                        for (int i = 0; i < Math.Max(data.GetMainDialog().mdarr?.Length ?? 0, 32); i++) data.SetDialogComplete(i);
                        // the invitation shows on the map until the salon is entered
                        if (wins >= 3) data.SetPlayerSalonSeanceShowOpen();
                    }
                    SetCount(data, PlayerItemType.coins, coins);
                    SetCount(data, PlayerItemType.chips, chips);
                    path = data.GetDataLocalPath();
                    data.SaveDataNoCheck();
                });
                events.AddReceiver(null, EventMsgType.LocalSaveComplete, (_, file) =>
                {
                    if (path != null && file as string == path) saved = data.TryGetLastSaveResult(path, out var r) && r.success;
                });
            }
            engine.RunFrame();
            if (!loaded) Thread.Sleep(1);
        }
        engine.Shutdown();
        if (saved != true)
        {
            error.WriteLine(saved == null ? "crescent: the player file was not written in time" : "crescent: the player file could not be written");
            return 1;
        }
        output.WriteLine($"wrote {path} with {wins} won levels");
        return 0;
    }
}
