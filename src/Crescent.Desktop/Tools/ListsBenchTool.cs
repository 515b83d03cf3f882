using System.Globalization;

namespace Crescent.Desktop.Tools;

/// <summary>"bench lists": the long list's allocations and time per frame, beside the summed-position baseline.</summary>
public static class ListsBenchTool
{
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        int frames = 600;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h":
                    output.WriteLine("usage: crescent tool bench lists [--frames N]");
                    output.WriteLine("drags, flings and coasts the 10,000-row list of the lists demo (headless) after a warm-up of "
                        + ListsBench.WarmUpFrames + " frames");
                    return 0;
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], out int n) && n > 0:
                    frames = n;
                    i++;
                    break;
                default:
                    error.WriteLine($"crescent: bench lists: unknown argument \"{args[i]}\"");
                    return 2;
            }
        }
        var r = ListsBench.Measure(frames);
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine(string.Format(inv, "bench lists: {0} frames, {1:N0} records, {2} views, ending at record {3:N0}",
            r.Frames, ListsDemo.RowCount, r.Views, r.FirstShown));
        output.WriteLine(string.Format(inv, "bench lists: {0:0} bytes allocated per frame", r.BytesPerFrame));
        output.WriteLine(string.Format(inv, "bench lists: list step {0:0.0000} ms per frame", r.ListMsPerFrame));
        output.WriteLine(string.Format(inv, "bench lists: view positions {0:0.0000} ms per frame cached, {1:0.0000} ms summed from the first record (bare baseline)",
            r.CachedMsPerFrame, r.SummedMsPerFrame));
        return 0;
    }
}
