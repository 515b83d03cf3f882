/*
 * Measures the game's frame times, fill, allocations and peak memory, and marks each figure
 * against a target. Run parses the flags and plays one of two roles: as the parent it calls
 * RunSize for each window size, as the game child it hands over to RunGame. RunSize starts the
 * game child first, then a plain bare child for the map and one for the level, which are pointed
 * at the draw files named after the game child's --draws path. RunChild turns each child's data
 * lines into figures by name, and PrintTargets reads them back by those names once every size has
 * succeeded.
 */
using System.Diagnostics;
using System.Globalization;

namespace Crescent.Desktop.Tools;

/// <summary>
/// The whole game in its window under the 60 fps cap, the idle map and the level with the most cards drawn, beside a
/// bare scene that draws the same picture (every card, the panels and their labels: the draw calls of one of the
/// game's frames, with the game's clear, replayed with no game behind them), at each window size. Each size runs in
/// fresh child processes: the game, then the plain bare program (raylib and nothing of the game) replaying the map's
/// and the level's frame, so each has its own peak memory. Inside the game's process the level and its bare scene
/// take turns, so a change in the machine's load falls on both alike. The closing lines compare the figures with
/// their targets.
/// </summary>
public static partial class FrameBench
{
    private const string ChildFlag = "--child";
    /// <summary>
    /// Marks a child's line of name=value pairs, which RunChild stores instead of passing on. The
    /// names in those lines must match the ones PrintTargets looks up.
    /// </summary>
    private const string DataPrefix = "bench-frame-data:";
    private static readonly (int W, int H)[] DefaultSizes = [(1280, 800), (1920, 1200)];
    private const int DefaultLevel = 40;
    private static readonly TimeSpan ChildLimit = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Returns 2 for an unknown child, 1 when there is no display or a size fails, and 0 once the
    /// targets are printed, whether they are met or not.
    /// </summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        int frames = 600, level = DefaultLevel;
        var sizes = new List<(int, int)>();
        string? child = null, draws = null;
        var flags = new BenchArgs("frame", "usage: crescent tool bench frame [--frames N] [--level N] [--size WxH]...",
                $"the game in its window at the 60 fps cap: the idle map and level N (default {DefaultLevel}, the most cards drawn) in play,",
                "beside a bare scene replaying the same draw calls, in the game and in the plain bare program beside it;",
                "at 1280x800 and 1920x1200 unless --size says;",
                "frame times, screens filled per frame, bytes per frame and per tap, peak memory, and the targets")
            .Int("--frames", n => frames = n)
            .Int("--level", l => level = l)
            .Value("--size", s =>
            {
                if (ParseSize(s) is not { } size) return false;
                // Repeated --size flags add up and run in the order given; the same size given
                // twice is measured twice.
                sizes.Add(size);
                return true;
            }, "a size WxH")
            .Text(ChildFlag, c => child = c)
            .Text("--draws", d => draws = d);
        // A code from the parser ends the run here; null means carry on.
        if (flags.Parse(args, output, error) is int code) return code;
        // it boots the game: without content it would measure a loading window
        if (GameContent.Refuse(error) is int noContent) return noContent;
        if (Crescent.Engine.Raylib.RaylibBackend.DisplayProblem() is { } problem)
        {
            error.WriteLine($"crescent: bench frame needs a window: {problem}");
            return 1;
        }
        // The defaults apply only when no --size was given, so one --size replaces both of them.
        if (sizes.Count == 0) sizes.AddRange(DefaultSizes);
        // The child measures a single size, the first. Returning here keeps it from reaching the
        // loop below, where it would start children of its own.
        if (child == "game" && draws != null) return RunGame(frames, level, sizes[0], draws, output, error);
        if (child != null)
        {
            error.WriteLine($"crescent: bench frame: unknown child \"{child}\"");
            return 2;
        }
        var results = new List<Results>();
        foreach (var size in sizes)
        {
            var r = RunSize(frames, level, size, output, error);
            // One failed size ends the whole bench, and no targets are printed, not even for sizes
            // already measured.
            if (r == null) return 1;
            results.Add(r);
        }
        PrintTargets(results, level, output);
        return 0;
    }

    /// <summary>
    /// Reads "1280x800" as (1280, 800), and returns null for anything under 320x200.
    /// NumberStyles.None refuses signs and spaces, and "x800" or "1280x800x2" fail too: the first
    /// has no width, the second leaves "800x2" as the height.
    /// </summary>
    private static (int, int)? ParseSize(string s)
    {
        int x = s.IndexOf('x');
        return x > 0 && int.TryParse(s[..x], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(s[(x + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int h) && w >= 320 && h >= 200
            ? (w, h) : null;
    }

    /// <summary>What the children of one window size reported, by name.</summary>
    private sealed class Results((int W, int H) size)
    {
        public readonly (int W, int H) Size = size;
        /// <summary>
        /// The game's names carry a prefix for their scene (map_, level_, bare_), while the plain
        /// bare program reports the same plain names, such as rss_mb and median, for either scene.
        /// Its two runs therefore need a dictionary each, or the level would overwrite the map.
        /// </summary>
        public readonly Dictionary<string, double> Game = new(StringComparer.Ordinal);
        public readonly Dictionary<string, double> BareMap = new(StringComparer.Ordinal);
        public readonly Dictionary<string, double> BareLevel = new(StringComparer.Ordinal);
    }

    private static Results? RunSize(int frames, int level, (int W, int H) size, TextWriter output, TextWriter error)
    {
        // The process id and the size keep benches running side by side, and the sizes of one
        // bench, from sharing draw files.
        string draws = Path.Combine(Path.GetTempPath(), $"crescent-bench-frame-{Environment.ProcessId}-{size.W}x{size.H}.draws");
        try
        {
            var r = new Results(size);
            string sz = $"{size.W}x{size.H}";
            string fr = frames.ToString(CultureInfo.InvariantCulture);
            // Asking for the bare program's start here makes a missing one fail before the long
            // game run; this result is not used further.
            if (GameStart() is not { } game || BareStart(error) is not { } bare) return null;
            foreach (var a in new[] { "tool", "bench", "frame", "--child", "game", "--size", sz, "--frames", fr, "--level", level.ToString(CultureInfo.InvariantCulture), "--draws", draws })
                game.ArgumentList.Add(a);
            if (!RunChild(game, r.Game, output, error)) return null;
            foreach (var (scene, figures) in new[] { ("map", r.BareMap), ("level", r.BareLevel) })
            {
                // A new start for each scene, because arguments are appended to it: a reused one
                // would carry the map's arguments into the level's run.
                if (BareStart(error) is not { } start) return null;
                foreach (var a in new[] { "--size", sz, "--frames", fr, "--draws", SceneFile(draws, scene), "--name", scene }) start.ArgumentList.Add(a);
                if (!RunChild(start, figures, output, error)) return null;
            }
            return r;
        }
        finally
        {
            // Runs on failure as well. Deleting a file that was never written raises nothing, and
            // one that can't be deleted is left behind without failing the bench.
            foreach (var scene in new[] { "map", "level" })
                try { File.Delete(SceneFile(draws, scene)); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>How this program is started again, as the game's child of the bench.</summary>
    private static ProcessStartInfo GameStart()
    {
        string host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host);
        // Under the dotnet host the process path is the host itself, so the assembly has to come
        // first, ahead of the tool's arguments.
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(typeof(FrameBench).Assembly.Location);
        return start;
    }

    /// <summary>Runs a child of the bench, passing its lines on and keeping its figures.</summary>
    private static bool RunChild(ProcessStartInfo start, Dictionary<string, double> figures, TextWriter output, TextWriter error)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        var args = start.ArgumentList.ToArray();
        using var p = Process.Start(start);
        if (p == null)
        {
            error.WriteLine("crescent: bench frame: could not start " + start.FileName);
            return false;
        }
        var errors = new List<string>();
        // Standard error is collected by events while the loop below reads standard output; left
        // unread, a full error pipe would block the child. The handler runs on another thread,
        // hence the lock.
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null) lock (errors) errors.Add(e.Data);
        };
        p.BeginErrorReadLine();
        string? line;
        while ((line = p.StandardOutput.ReadLine()) != null)
        {
            // the native library's own buffered output may land in front of a line
            int at = line.IndexOf(DataPrefix, StringComparison.Ordinal);
            if (at >= 0)
            {
                // For "bench-frame-data: map_fill=1.25 level_fill=2" this stores 1.25 and 2 under
                // their names. A pair with no name or no readable number is skipped, and a name
                // sent again replaces its earlier value.
                foreach (var pair in line[(at + DataPrefix.Length)..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
                {
                    int eq = pair.IndexOf('=');
                    if (eq > 0 && double.TryParse(pair[(eq + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out double v)) figures[pair[..eq]] = v;
                }
                continue;
            }
            // Report lines are passed on from their marker onwards; other output of the child is
            // dropped.
            at = line.IndexOf("bench frame:", StringComparison.Ordinal);
            if (at >= 0)
            {
                output.WriteLine(line[at..]);
                output.Flush();
            }
        }
        if (!p.WaitForExit((int)ChildLimit.TotalMilliseconds)) p.Kill(entireProcessTree: true);
        // The wait with a limit can return before the last error lines are delivered; this one
        // also waits for the end of that stream, so the list is complete when read below. A child
        // killed above ends with a non-zero code and is reported as failed.
        p.WaitForExit();
        if (p.ExitCode != 0)
        {
            lock (errors) foreach (var e in errors.Where(e => e.Contains("crescent", StringComparison.Ordinal))) error.WriteLine(e);
            // Under the dotnet host the first argument is the assembly, so the message names that
            // as the program and leaves it out of the arguments.
            bool viaHost = Path.GetFileNameWithoutExtension(start.FileName) == "dotnet" && args.Length > 0;
            string program = Path.GetFileNameWithoutExtension(viaHost ? args[0] : start.FileName);
            error.WriteLine($"crescent: bench frame: the child {program} {string.Join(' ', viaHost ? args[1..] : args)} exited with {p.ExitCode}");
            return false;
        }
        return true;
    }

    private static void PrintTargets(List<Results> results, int level, TextWriter output)
    {
        var inv = CultureInfo.InvariantCulture;
        // A figure no child reported becomes NaN. Every comparison with NaN is false, so its
        // target reads "NOT met" rather than passing unmeasured.
        static double Get(Dictionary<string, double> d, string k) => d.TryGetValue(k, out var v) ? v : double.NaN;
        static string Mark(bool ok) => ok ? "met" : "NOT met";
        output.WriteLine($"bench frame: targets (level {level}; the bare scenes replay one frame of the map and of the level, the plain bare in a program of its own)");
        foreach (var r in results)
        {
            string sz = $"{r.Size.W}x{r.Size.H}";
            double mapRss = Get(r.Game, "map_rss_mb"), levelRss = Get(r.Game, "level_rss_mb");
            double bareMapRss = Get(r.BareMap, "rss_mb"), bareLevelRss = Get(r.BareLevel, "rss_mb");
            // Both scenes must hold for the mark: against a bare 100 MB, the game may peak at up
            // to 130 MB.
            output.WriteLine(string.Format(inv, "bench frame: {0} peak RSS: map {1:0} MB / plain bare {2:0} MB = {3:0.00}x, level {4:0} MB / plain bare {5:0} MB = {6:0.00}x (target <= 1.3x: {7})",
                sz, mapRss, bareMapRss, mapRss / bareMapRss, levelRss, bareLevelRss, levelRss / bareLevelRss,
                Mark(mapRss <= 1.3 * bareMapRss && levelRss <= 1.3 * bareLevelRss)));
            double mapFill = Get(r.Game, "map_fill"), levelFill = Get(r.Game, "level_fill");
            double bareMapFill = Get(r.BareMap, "fill"), bareLevelFill = Get(r.BareLevel, "fill");
            output.WriteLine(string.Format(inv, "bench frame: {0} screens filled per frame: map {1:0.00} (its recorded frame {2:0.00} in the game, {3:0.00} in the plain bare), "
                + "level {4:0.00} (its recorded frame {5:0.00} in the game, {6:0.00} in the plain bare) (target <= bare + 0.5: {7})",
                sz, mapFill, Get(r.Game, "map_recorded_fill"), bareMapFill, levelFill, Get(r.Game, "level_recorded_fill"), bareLevelFill,
                Mark(mapFill <= bareMapFill + 0.5 && levelFill <= bareLevelFill + 0.5)));
            // The bare median comes from the game's own process, where the two scenes take turns,
            // so the ratio compares times taken under the same load.
            double med = Get(r.Game, "level_median"), bare = Get(r.Game, "bare_median"), p99 = Get(r.Game, "level_p99");
            // The p99 target is relative to the level's own median: a median of 4 ms allows a p99
            // of 6 ms.
            output.WriteLine(string.Format(inv, "bench frame: {0} level median {1:0.000} ms / bare {2:0.000} ms = {3:0.00}x (target <= 1.0x: {4}); p99 / own median {5:0.00}x (target <= 1.5x: {6}; the bare level beside it {7:0.00}x, {8:0} heap collections in the level's counted frames)",
                sz, med, bare, med / bare, Mark(med <= bare), p99 / med, Mark(p99 <= 1.5 * med), Get(r.Game, "bare_p99") / bare, Get(r.Game, "level_collections")));
            // These times were taken in separate runs, so they are shown without a mark.
            output.WriteLine(string.Format(inv, "bench frame: {0} the plain bare program, at other times than the game: map median {1:0.000} ms, p99 {2:0.000} ms (the game's map {3:0.000} ms); level median {4:0.000} ms, p99 {5:0.000} ms (the game's level {6:0.000} ms, p99 {7:0.000} ms)",
                sz, Get(r.BareMap, "median"), Get(r.BareMap, "p99"), Get(r.Game, "map_median"), Get(r.BareLevel, "median"), Get(r.BareLevel, "p99"), med, p99));
            double bytes = Get(r.Game, "level_bytes"), tap = Get(r.Game, "tap_bytes");
            output.WriteLine(string.Format(inv, "bench frame: {0} tapped level: {1:0.0} B per frame over all threads, taps included ({2:0} B per tap on the game's thread) (target 0: {3})",
                sz, bytes, tap, Mark(bytes == 0)));
            double slow = Get(r.Game, "start_slowest_ms");
            output.WriteLine(string.Format(inv, "bench frame: {0} slowest frame after the first on the way to the map: {1:0} ms, frame {2:0} (target <= 100 ms: {3})",
                sz, slow, Get(r.Game, "start_slowest_frame"), Mark(slow <= 100)));
        }
    }

    /// <summary>Starts the peak resident memory over from the memory resident now (Linux; nothing elsewhere).</summary>
    private static void ResetPeakRss()
    {
        // Writing 5 to this file makes Linux set the VmHWM value read by PeakRssMb back to the
        // current resident size. Where the path doesn't exist, the write raises an IOException and
        // nothing changes.
        try { File.WriteAllText("/proc/self/clear_refs", "5"); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>The peak resident memory of this process so far (or since its reset), in MB (Linux; NaN elsewhere).</summary>
    private static double PeakRssMb()
    {
        try
        {
            foreach (var line in Crescent.Engine.Platform.FileSystem.ReadTextCapped("/proc/self/status").Split('\n'))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException) { }
        return double.NaN;
    }
}
