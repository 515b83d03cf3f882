using System.Globalization;

namespace Crescent.Desktop;

/// <summary>The command line of the desktop program.</summary>
public sealed class DesktopOptions
{
    public bool Headless { get; private set; }
    /// <summary>Frames to run before quitting; 0 runs until the window closes.</summary>
    public long Frames { get; private set; }
    public string? Screenshot { get; private set; }
    /// <summary>Screenshots taken during the run: after frame N (counted from 1) is drawn, to its path.</summary>
    public IReadOnlyList<(long Frame, string Path)> ScreenshotsAt => _shotsAt;
    private readonly List<(long Frame, string Path)> _shotsAt = new();
    /// <summary>The screen size of a headless run, or the first size of the window; null for the default.</summary>
    public (int Width, int Height)? Size { get; private set; }
    public string? DataDir { get; private set; }
    public string? InputFile { get; private set; }
    public int? Seed { get; private set; }
    public bool Log { get; private set; }
    public bool Help { get; private set; }
    /// <summary>Set for "tool NAME ...": the tool's name and everything after it.</summary>
    public string? Tool { get; private set; }
    public string[] ToolArgs { get; private set; } = [];
    public bool ToolRequested { get; private set; }
    public bool Bot { get; private set; }
    /// <summary>The window draws as fast as it can instead of at 60 frames per second (for scripted runs).</summary>
    public bool Uncapped { get; private set; }
    /// <summary>Game seconds per real second (1 unless --time-scale says otherwise): short scripted runs of long scenes.</summary>
    public float TimeScale { get; private set; } = 1f;
    /// <summary>A developer run: F12 opens the debug GUI's launcher.</summary>
    public bool Dev { get; private set; }

    public const string Usage =
        """
        usage: crescent [flags]
               crescent tool NAME [args]   (crescent tool --help lists the tools)
        flags:
          --headless          run without a window
          --frames N          quit after N frames
          --screenshot PATH   write the screen as a PNG after the last frame
          --screenshot-at N=PATH  write the screen as a PNG once frame N is drawn (repeatable)
          --size WxH          headless screen size (default 1280x800), or the window's first size
          --data-dir DIR      persistent folder (default $XDG_DATA_HOME/crescent or ~/.local/share/crescent)
          --input FILE        scripted pointer: lines "frame x y down|up", pixels at the run's size, origin top-left, frames from 0
          --seed N            seed for the game's random generator
          --log               turn the game's log on
          --bot               the in-game bot plays every level and takes the level-end windows' default ways
          --dev               developer run: F12 shows the debug GUI's launcher
          --uncapped          the window draws as fast as it can, not at 60 frames per second (scripted runs)
          --time-scale K      the game's clock runs K times as fast (0.1 to 10; scripted runs of long scenes)
          --help              this text
        """;

    /// <summary>Parses flags; flags may come before "tool NAME", and everything after NAME is the tool's own.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new DesktopOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--log": o.Log = true; break;
                case "--bot": o.Bot = true; break;
                case "--uncapped": o.Uncapped = true; break;
                case "--dev": o.Dev = true; break;
                case "--help" or "-h": o.Help = true; break;
                case "--frames":
                    if (!TakeLong(args, ref i, out long frames) || frames < 0) return Fail(out error, "--frames needs a number of frames (0 or more)");
                    o.Frames = frames;
                    break;
                case "--seed":
                    if (!TakeInt(args, ref i, out int seed)) return Fail(out error, "--seed needs an integer");
                    o.Seed = seed;
                    break;
                case "--screenshot":
                    if (!TakeValue(args, ref i, out var shot)) return Fail(out error, "--screenshot needs a file path");
                    o.Screenshot = shot;
                    break;
                case "--screenshot-at":
                    if (!TakeValue(args, ref i, out var at) || ParseShotAt(at) is not { } shotAt)
                        return Fail(out error, "--screenshot-at needs a frame and a file path, for example 300=map.png");
                    o._shotsAt.Add(shotAt);
                    break;
                case "--time-scale":
                    if (!TakeValue(args, ref i, out var scale) || !float.TryParse(scale, NumberStyles.Float, CultureInfo.InvariantCulture, out float k)
                        || !(k >= 0.1f && k <= 10f))
                        return Fail(out error, "--time-scale needs a factor from 0.1 to 10");
                    o.TimeScale = k;
                    break;
                case "--size":
                    if (!TakeValue(args, ref i, out var size) || ParseSize(size) is not { } wh)
                        return Fail(out error, "--size needs a size WxH, for example 1280x800");
                    o.Size = wh;
                    break;
                case "--data-dir":
                    if (!TakeValue(args, ref i, out var dir)) return Fail(out error, "--data-dir needs a folder");
                    o.DataDir = dir;
                    break;
                case "--input":
                    if (!TakeValue(args, ref i, out var input)) return Fail(out error, "--input needs a file");
                    o.InputFile = input;
                    break;
                case "tool":
                    o.ToolRequested = true;
                    o.Tool = i + 1 < args.Count ? args[i + 1] : null;
                    o.ToolArgs = args.Skip(i + 2).ToArray();
                    return o;
                default:
                    return Fail(out error, $"unknown argument \"{a}\"");
            }
        }
        return o;

        static DesktopOptions Fail(out string? e, string message)
        {
            e = message;
            return new DesktopOptions();
        }
    }

    /// <summary>
    /// The flags' values that need the file system: the data folder and the screenshots' paths must take a file,
    /// and a screenshot's frame must come within a run of a set length. Null when all are good, else one line.
    /// </summary>
    public string? CheckValues()
    {
        if (DataDir != null && PathCheck.FolderProblem(DataDir) is { } dir) return $"--data-dir {DataDir}: cannot use the data folder: {dir}";
        if (Screenshot != null && PathCheck.FileProblem(Screenshot) is { } shot) return $"--screenshot {Screenshot}: cannot write the screenshot there: {shot}";
        foreach (var (frame, path) in _shotsAt)
        {
            if (Frames > 0 && frame > Frames)
                return $"--screenshot-at {frame}={path}: frame {frame} comes after the run's last frame ({Frames})";
            if (PathCheck.FileProblem(path) is { } at) return $"--screenshot-at {frame}={path}: cannot write the screenshot there: {at}";
        }
        return null;
    }

    /// <summary>"1280x800" as a width and a height, each from 1 to 16384; null for anything else.</summary>
    public static (int Width, int Height)? ParseSize(string text)
    {
        int x = text.IndexOfAny(['x', 'X']);
        if (x <= 0) return null;
        if (!int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int w)) return null;
        if (!int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return null;
        return w is >= 1 and <= MaxSide && h is >= 1 and <= MaxSide ? (w, h) : null;
    }

    /// <summary>"300=map.png" as a frame from 1 and a path; null for anything else.</summary>
    public static (long Frame, string Path)? ParseShotAt(string text)
    {
        int eq = text.IndexOf('=');
        if (eq <= 0 || eq == text.Length - 1) return null;
        if (!long.TryParse(text.AsSpan(0, eq), NumberStyles.None, CultureInfo.InvariantCulture, out long frame) || frame < 1) return null;
        return (frame, text[(eq + 1)..]);
    }

    private const int MaxSide = 16384;

    private static bool TakeValue(IReadOnlyList<string> args, ref int i, out string value)
    {
        value = "";
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return false;
        value = args[++i];
        return value.Length > 0;
    }

    private static bool TakeLong(IReadOnlyList<string> args, ref int i, out long v)
    {
        v = 0;
        return TakeValue(args, ref i, out var s) && long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out v);
    }

    private static bool TakeInt(IReadOnlyList<string> args, ref int i, out int v)
    {
        v = 0;
        return i + 1 < args.Count && int.TryParse(args[++i], NumberStyles.Integer, CultureInfo.InvariantCulture, out v);
    }
}
