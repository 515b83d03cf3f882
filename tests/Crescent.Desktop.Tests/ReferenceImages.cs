namespace Crescent.Desktop.Tests;

/// <summary>
/// Committed screenshots that a window run must match, pixel by pixel within a small tolerance, so a broken
/// layout fails. With CRESCENT_UPDATE_REFERENCES=1 (scripts/references --update-references) the run's own
/// shots replace them instead.
/// </summary>
public static class ReferenceImages
{
    /// <summary>A channel may be off by this much (filtering, rounding) and the pixel still counts as the same.</summary>
    public const int ChannelTolerance = 24;

    /// <summary>The share of pixels that may differ beyond the tolerance (text edges, soft particles).</summary>
    public const double AllowedShare = 0.005;

    public static string Folder { get; } = Path.Combine(DesktopProcess.RepoRoot, "tests", "Crescent.Desktop.Tests", "References");

    public static bool Updating => Environment.GetEnvironmentVariable("CRESCENT_UPDATE_REFERENCES") == "1";

    /// <summary>Where the shots of a failed comparison are kept for a look.</summary>
    public static string FailedFolder { get; } = Path.Combine(Path.GetTempPath(), "crescent-reference-failures");

    /// <summary>Null when the shot matches its reference (or replaced it); otherwise what differs.</summary>
    public static string? Compare(string name, string shotPath)
    {
        string reference = Path.Combine(Folder, name + ".png");
        if (!File.Exists(shotPath)) return $"{name}: the run wrote no screenshot";
        if (Updating)
        {
            Directory.CreateDirectory(Folder);
            File.Copy(shotPath, reference, overwrite: true);
            return null;
        }
        if (!File.Exists(reference)) return $"{name}: no reference {reference}; write it with scripts/references --update-references";
        return Difference(reference, shotPath) is { } what ? Keep(name, shotPath, name + ": " + what) : null;
    }

    /// <summary>Null when the two pictures match within the tolerances; otherwise how they differ.</summary>
    public static string? Difference(string referencePath, string shotPath)
    {
        var want = Screenshot.Load(referencePath);
        var got = Screenshot.Load(shotPath);
        if ((want.Width, want.Height) != (got.Width, got.Height))
            return $"{got.Width}x{got.Height}, the reference is {want.Width}x{want.Height}";
        int off = 0, x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int y = 0; y < want.Height; y++)
        for (int x = 0; x < want.Width; x++)
        {
            if (Screenshot.Near(want.At(x, y), got.At(x, y), ChannelTolerance)) continue;
            off++;
            x0 = Math.Min(x0, x);
            y0 = Math.Min(y0, y);
            x1 = Math.Max(x1, x);
            y1 = Math.Max(y1, y);
        }
        double share = (double)off / (want.Width * want.Height);
        return share <= AllowedShare ? null : $"{off} pixels ({share:P2}) differ from the reference, within ({x0},{y0})-({x1},{y1})";
    }

    private static string Keep(string name, string shotPath, string message)
    {
        Directory.CreateDirectory(FailedFolder);
        string kept = Path.Combine(FailedFolder, name + ".png");
        File.Copy(shotPath, kept, overwrite: true);
        return message + $"; this run's shot is {kept} (scripts/references --update-references if the change is meant)";
    }
}
