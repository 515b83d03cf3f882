using System.Globalization;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Platform;
using Crescent.Engine.Scene;
using Kit.Utilites;

namespace Crescent.Desktop.Tools;

/// <summary>
/// "soak": the whole game headless on a fresh data folder with the in-game bot playing level after level,
/// as "--headless --bot --frames" runs it. It fails on an exception, on any error line of the game's log, on a
/// level that does not end and on a counter that shows other than the player's data once its screen has settled
/// (<see cref="CounterCheck"/>); it prints the managed heap after level 10 and after the last level, and the large
/// objects allocated a level between the two.
/// </summary>
public static class SoakTool
{
    public const string Usage = "usage: crescent tool soak [--levels N] [--seed S] [--frames-per-level N] [--data-dir DIR] [--wins N] [--language en|ru] [--quit] [--bot-lines]";

    /// <summary>
    /// The soak's local clock starts here and runs with the game's frames (60 a second), so a run repeats
    /// whatever the day, inside the shipped event's dates, and crosses midnight after two hours of play:
    /// the next day's daily bonus comes up on the map as it would for a player.
    /// </summary>
    public static readonly DateTime ClockStart = new(2026, 12, 28, 22, 0, 0, DateTimeKind.Unspecified);

    /// <summary>A level that has not ended after this many frames (five minutes of play) counts as stuck.</summary>
    public const int DefaultFramesPerLevel = 18000;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        int levels = 200, seed = 1, perLevel = DefaultFramesPerLevel, wins = 0;
        string? keep = null, language = null;
        bool quit = false, lines = false;
        for (int i = 0; i < args.Length; i++)
        {
            bool ok = args[i] switch
            {
                "--help" or "-h" => false,
                "--levels" => i + 1 < args.Length && int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out levels) && levels > 0,
                "--seed" => i + 1 < args.Length && int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out seed),
                "--data-dir" => i + 1 < args.Length && (keep = args[++i]).Length > 0,
                "--wins" => i + 1 < args.Length && int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out wins),
                "--language" => i + 1 < args.Length && (language = args[++i]) is "en" or "ru",
                "--quit" => quit = true,
                "--bot-lines" => lines = true,
                "--frames-per-level" => i + 1 < args.Length && int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out perLevel) && perLevel > 0,
                _ => false,
            };
            if (ok) continue;
            bool help = args[i] is "--help" or "-h";
            (help ? output : error).WriteLine(Usage);
            if (help)
            {
                output.WriteLine("plays N levels (default 200) headless with the in-game bot from a fresh data folder; fails on an exception,");
                output.WriteLine("an error line in the game's log or a level that does not end within the frame limit; prints the managed heap");
                output.WriteLine("after level 10 and after the last level, the large objects allocated a level between them (on all threads),");
                output.WriteLine("and a progress line every 10 levels;");
                output.WriteLine("--wins N: starts from a profile booked with N won levels (as \"tool profile --wins N\" books it);");
                output.WriteLine("--language en|ru: plays in that language (default: the system's);");
                output.WriteLine("a trap (\"bot: trap: ...\", a target the bot's pointer cannot reach) fails the soak;");
                output.WriteLine("so does a coin, star or chip counter that, once its screen has settled, shows other than the player's data");
                output.WriteLine("(in a level: the coins the level's commit would leave), named in a line \"counter check: ...\";");
                output.WriteLine("--quit: after the last level, waits for the map and leaves through the quit question (yes), printing the progress it saved;");
                output.WriteLine("--bot-lines: prints every line of the bot's log (\"bot: ...\") as it comes;");
                output.WriteLine("--data-dir DIR keeps the data folder (default: a scratch folder, removed afterwards)");
            }
            return help ? 0 : 2;
        }
        // before the data folder is touched: without content the bot would "win" levels on a loading window
        if (GameContent.Refuse(error) is int noContent) return noContent;
        string dir = keep ?? Path.Combine(Path.GetTempPath(), "crescent-soak-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        if (wins > 0 && ProfileTool.Book(dir, wins, output, error) != 0) return 1;
        var lang = language switch { "ru" => SystemLanguage.Russian, "en" => SystemLanguage.English, _ => (SystemLanguage?)null };
        var result = Soak(dir, levels, seed, perLevel, output, quit, lines ? output : null, lang);
        if (keep == null)
        {
            try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        foreach (var line in result.Errors.Take(20)) error.WriteLine("soak: error line: " + line);
        if (result.Failure.Length > 0) error.WriteLine("soak: " + result.Failure);
        var shipped = ShippedModifiers(Path.Combine(ResourceStore.FindDefaultContentRoot(), "Levels"));
        output.WriteLine("soak: modifiers met: " + string.Join(", ", result.Modifiers));
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "soak: {0} modifiers in the shipped levels, {1} met; not met: {2}",
            shipped.Count, shipped.Count(result.Modifiers.Contains), string.Join(", ", shipped.Where(m => !result.Modifiers.Contains(m)).DefaultIfEmpty("none"))));
        output.WriteLine("soak: played in " + result.Language);
        output.WriteLine("soak: settled frames compared with the player's data: " + result.CountersCompared);
        output.WriteLine("soak: boosters used: " + string.Join(", ", result.Boosters.DefaultIfEmpty("none")));
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "soak: {0} levels ended ({1} won, {2} lost) in {3} frames; {4} slot spins; {5} salon visits; {6} tarot pieces; {7} error lines",
            result.Ended, result.Won, result.Ended - result.Won, result.Frames, result.SlotSpins, result.SalonVisits, result.TarotPieces, result.Errors.Count));
        return result.Failure.Length == 0 && result.Errors.Count == 0 ? 0 : 1;
    }

    public sealed record Result(int Ended, int Won, long Frames, List<string> Errors, string Failure, List<(int Level, long Heap)> Heaps)
    {
        /// <summary>Bytes of large objects allocated a level from level 10 to the last, on all threads; -1 when not measured.</summary>
        public double LargeObjectsPerLevel { get; init; } = -1;
        public int SlotSpins { get; init; }
        public int SalonVisits { get; init; }
        public int TarotPieces { get; init; }
        public List<string> Modifiers { get; init; } = [];
        public List<string> Boosters { get; init; } = [];
        /// <summary>The settled frames in which each counter was compared with the player's data.</summary>
        public string CountersCompared { get; init; } = "";
        /// <summary>The language the game played in ("EN", "RU").</summary>
        public string Language { get; init; } = "";
    }

    /// <summary>The soak in this process; the heap is measured after a full collection at level 10 and at the end.</summary>
    public static Result Soak(string dataDir, int levels, int seed, int framesPerLevel, TextWriter output, bool quit = false, TextWriter? botLines = null,
        SystemLanguage? language = null)
    {
        var errors = new List<string>();
        var heaps = new List<(int, long)>();
        int ended = 0, won = 0;
        long frames = 0;
        int spins = 0, visits = 0, pieces = 0;
        List<string> modifiers = [], boosters = [];
        string failure = "", played = "", compared = "";
        var sink = EngineLog.Sink;
        bool lockstep = Kit.Utilites.ThreadJob.Lockstep.Enabled;
        var log = CDebug.GetLogLevel();
        var ends = new LevelEnds(botLines);
        // what the large-object heap takes a level once warmed up, on every thread (the game's workers too)
        using var meter = new LargeObjectMeter();
        long largeAtWarm = 0;
        double largePerLevel = -1;
        try
        {
            EngineLog.Sink = (type, text) =>
            {
                if (type >= EngineLogType.Error) lock (errors) errors.Add(text);
            };
            Kit.Utilites.ThreadJob.Lockstep.Enabled = true;
            // nothing here reads the texts drawn
            using var backend = new HeadlessBackend(null, false) { RecordsTexts = false };
            var settings = new GameSettings
            {
                Mode = RunMode.Tool,
                DataDir = dataDir,
                Backend = backend,
                Clock = RunClock.Fixed,
                Seed = unchecked((uint)seed),
                ModelSeed = unchecked((uint)seed),
                Bot = true,
                BotOut = ends,
                LocalNow = () => ClockStart.AddSeconds(frames / 60.0),
            };
            using var services = GameApp.OpenServices(settings);
            if (language is { } l) services.Environment.SystemLanguage = l;
            PlatformServices.SetProcessDefault(services);
            if (!backend.Open(GameInfo.Title + " - soak", out var openError))
                return new Result(0, 0, 0, errors, openError ?? "the backend did not open", heaps);
            using var engine = GameApp.CreateEngine(settings);
            GameApp.Boot(engine, settings);
            long sinceEnd = 0;
            var counters = new CounterCheck();
            while (ended < levels)
            {
                engine.RunFrame();
                frames++;
                if (!counters.Step())
                {
                    failure = "after " + ended + " levels " + counters.Failure + "; " + BotPlayRun.DescribeScreen();
                    break;
                }
                sinceEnd++;
                if (ends.Count != ended)
                {
                    ended = ends.Count;
                    won = ends.Won;
                    sinceEnd = 0;
                    if (ended == 10 || ended == levels)
                    {
                        meter.Settle();
                        if (ended == 10) largeAtWarm = meter.Bytes;
                        else if (levels > 10 && meter.Ticks > 0)
                        {
                            largePerLevel = (meter.Bytes - largeAtWarm) / (double)(levels - 10);
                            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "soak: large objects allocated a level after level 10 (all threads): {0:0.0} KB", largePerLevel / 1024));
                        }
                        long heap = GC.GetTotalMemory(forceFullCollection: true);
                        heaps.Add((ended, heap));
                        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "soak: managed heap after level {0}: {1:0.0} MB", ended, heap / 1048576.0));
                    }
                    else if (ended % 10 == 0) output.WriteLine(string.Format(CultureInfo.InvariantCulture, "soak: {0}/{1} levels, frame {2}", ended, levels, frames));
                }
                if (sinceEnd > framesPerLevel)
                {
                    failure = string.Format(CultureInfo.InvariantCulture, "level {0} did not end within {1} frames; {2}", ended + 1, framesPerLevel, BotPlayRun.DescribeScreen());
                    break;
                }
                if (ends.Trap is { } trap)
                {
                    failure = "after " + ended + " levels " + trap + "; " + BotPlayRun.DescribeScreen();
                    break;
                }
                if (BotPlayRun.Current?.Stopped is { } stopped)
                {
                    failure = "after " + ended + " levels " + stopped;
                    break;
                }
                if (GameQuit.Requested)
                {
                    failure = "the game quit by itself after " + ended + " levels";
                    break;
                }
            }
            compared = counters.DescribeCompared();
            var bot = BotPlayRun.Current;
            spins = bot?.SlotSpins ?? 0;
            visits = bot?.Steps<BotSalonSteps>()?.Visits ?? 0;
            pieces = bot?.Steps<BotTarotSteps>()?.Pieces ?? 0;
            modifiers = bot?.MetModifiers() ?? [];
            boosters = bot?.UsedBoosters() ?? [];
            played = WorldModelLocator.GetModelInstance<LocalizationMgr>()?.GetLanguage() ?? "";
            if (failure.Length == 0 && quit) failure = QuitOnTheMap(engine, output);
            engine.Shutdown();
        }
        catch (Exception e)
        {
            failure = "exception after " + ended + " levels: " + e;
        }
        finally
        {
            EngineLog.Sink = sink;
            // the bot, its lines and the clock back as they were for whatever runs next in this process
            GameApp.Reset();
            Kit.Utilites.ThreadJob.Lockstep.Enabled = lockstep;
            CDebug.SetLogLevel(log);
        }
        return new Result(ended, won, frames, errors, failure, heaps) { LargeObjectsPerLevel = largePerLevel, SlotSpins = spins, SalonVisits = visits, TarotPieces = pieces, Modifiers = modifiers, Boosters = boosters, Language = played, CountersCompared = compared };
    }

    /// <summary>
    /// Stops the bot, waits for the idle map, opens the quit question and answers yes; the game saves and
    /// quits. Prints the progress it saved; empty text, or what went wrong.
    /// </summary>
    private static string QuitOnTheMap(EngineContext engine, TextWriter output)
    {
        if (BotPlayRun.Current is { } bot) bot.Enabled = false;
        var windows = WorldModelLocator.GetInstance<WindowMgr>() as WindowMgr;
        var match = WorldModelLocator.GetModelInstance<MatchMgr>();
        var data = WorldModelLocator.GetInstance<DataMgr>() as DataMgr;
        if (windows == null || data == null) return "no window or data manager to quit with";
        bool Idle() => windows.GetWindowObj<MainPanel>() is { acttype: WndActType.show } && match?.IsGame() != true
            && !windows.IsWndActiveExists(WndType.window) && !windows.IsWndActiveExists(WndType.dialog);
        for (int i = 0; i < 3000 && !Idle(); i++)
        {
            // a level-end window still open takes its default way out
            if (windows.GetWindowObj<LevelComplete>() is { acttype: WndActType.show, IsContinueShown: true } complete) complete.OnBtnEndGame();
            else if (windows.GetWindowObj<LevelLose>() is { acttype: WndActType.show, canClose: true } lose) lose.CloseWindow();
            engine.RunFrame();
        }
        if (!Idle()) return "the map never became idle for the quit question";
        windows.CreateWindow<ConfirmQuit>(WndType.window);
        ConfirmQuit? question = null;
        for (int i = 0; i < 600 && (question = windows.GetWindowObj<ConfirmQuit>()) is not { acttype: WndActType.show }; i++) engine.RunFrame();
        if (question is not { acttype: WndActType.show }) return "the quit question never showed";
        output.WriteLine("soak: quit with progress: " + data.DescribeProgress());
        question.OnYesClick();
        for (int i = 0; i < 1200 && !GameQuit.Requested; i++) engine.RunFrame();
        return GameQuit.Requested ? "" : "the quit question did not quit";
    }

    /// <summary>
    /// The card modifiers (and the surprise changer, "surprise") on the cards of the level files in a folder,
    /// by the names the bot reports them with; a file that does not parse is skipped.
    /// </summary>
    public static List<string> ShippedModifiers(string levelsFolder)
    {
        var found = new SortedSet<int>();
        bool surprise = false;
        if (Directory.Exists(levelsFolder))
            foreach (var file in Directory.GetFiles(levelsFolder, "*.json"))
            {
                var level = LevelFileReader.Parse(Crescent.Engine.Platform.FileSystem.ReadTextCapped(file), file, out _);
                if (level == null) continue;
                foreach (var card in level.carr)
                {
                    if (card.m != 0) found.Add(card.m);
                    surprise |= card.ch == (int)CardChanger.surprice;
                }
            }
        var names = found.Select(m => ((CardModifier)m).ToString()).ToList();
        if (surprise) names.Add("surprise");
        return names;
    }

    /// <summary>Counts the bot's level-end lines ("level N won", "level N lost").</summary>
    private sealed class LevelEnds(TextWriter? echo) : TextWriter
    {
        public int Count, Won;
        public string? Trap;
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        public override void WriteLine(string? value)
        {
            if (value != null) echo?.WriteLine(value);
            if (value != null && value.StartsWith("bot: trap:", StringComparison.Ordinal)) Trap ??= value;
            if (value == null || !value.StartsWith("bot: level ", StringComparison.Ordinal)) return;
            if (value.Contains(" won", StringComparison.Ordinal)) Won++;
            else if (!value.Contains(" lost", StringComparison.Ordinal)) return;
            Count++;
        }
    }
}
