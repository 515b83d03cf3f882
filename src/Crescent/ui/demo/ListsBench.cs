using System.Diagnostics;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Backend;

/// <summary>What the long list of the lists demo costs per frame while it is dragged, flung and coasting.</summary>
public readonly record struct ListsBenchResult(int Frames, double BytesPerFrame, double ListMsPerFrame, double CachedMsPerFrame, double SummedMsPerFrame, int Views, int FirstShown);

/// <summary>
/// Scrolls the demo's 10,000-row list for a number of frames after a warm-up and measures its step
/// (drag steps, reuse of views, inertia, elastic return) half way down the list. Side by side it
/// times the positions of the shown views as the list reads them (cached) and as a bare baseline
/// that sums the record lengths from the first record on every frame.
/// </summary>
public static class ListsBench
{
    public const int WarmUpFrames = 400;
    private const float Dt = 1f / 60f;

    public static ListsBenchResult Measure(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        using var context = EngineContext.CreateHeadless(new HeadlessBackend(rasterize: false), Dt).MakeCurrent();
        var level = Kit.Utilites.CDebug.GetLogLevel();
        Kit.Utilites.CDebug.SetLogLevel(Kit.Utilites.LogLevel.nolog);
        try
        {
            var demo = ListsDemo.Build(context);
            context.RunFrame();
            var rows = demo.Rows;
            var list = rows.ChildSystem ?? throw new InvalidOperationException("the list did not start");
            list.ScrollTo(ListsDemo.RowCount / 2, 0, 0);
            rows.Run(Dt);
            for (int f = 0; f < WarmUpFrames; f++) Step(rows, list, f);
            int warmed = WarmUpFrames;
            Crescent.Engine.Diagnostics.WarmUp.UntilSteady(() =>
            {
                for (int f = 0; f < 60; f++) Step(rows, list, warmed++);
            });

            var sw = Stopwatch.StartNew();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int f = 0; f < frames; f++) Step(rows, list, warmed + f);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            double listMs = sw.Elapsed.TotalMilliseconds / frames;

            var lengths = new float[list.RecordCount];
            Array.Fill(lengths, DemoRows.RowHeight);
            float sink = 0;
            sw.Restart();
            for (int f = 0; f < frames; f++) sink += CachedPositions(list);
            double cachedMs = sw.Elapsed.TotalMilliseconds / frames;
            sw.Restart();
            for (int f = 0; f < frames; f++) sink -= SummedPositions(list, lengths);
            double summedMs = sw.Elapsed.TotalMilliseconds / frames;
            // both read the same positions, so the sums cancel
            if (MathF.Abs(sink) > 1) throw new InvalidOperationException($"cached and summed positions differ by {sink}");
            int first = int.MaxValue;
            for (int k = 0; k < list.ViewCount; k++) first = Math.Min(first, list.GetView(k).index);
            return new ListsBenchResult(frames, (double)bytes / frames, listMs, cachedMs, summedMs, list.ViewCount, first);
        }
        finally
        {
            Kit.Utilites.CDebug.SetLogLevel(level);
        }
    }

    /// <summary>One frame: drag down for a second, fling, coast, then the same upwards a little slower.</summary>
    private static void Step(DemoRows rows, Kit.WrapContent.BaseChildSystem<DemoRow, DemoRowItem> list, int frame)
    {
        int phase = frame % 200;
        if (phase < 60) list.OnDrag(new Vector2(0, 70));
        else if (phase == 60 || phase == 180) list.OnEndDrag();
        else if (phase >= 120 && phase < 180) list.OnDrag(new Vector2(0, -50));
        rows.Run(Dt);
    }

    private static float CachedPositions(Kit.WrapContent.BaseChildSystem<DemoRow, DemoRowItem> list)
    {
        float total = 0;
        for (int k = 0; k < list.ViewCount; k++) total += list.GetItemPos(list.GetView(k).index) + list.ScrollVal;
        return total;
    }

    // the layout rule applied to every view, summed from the first record each time
    private static float SummedPositions(Kit.WrapContent.BaseChildSystem<DemoRow, DemoRowItem> list, float[] lengths)
    {
        float total = 0;
        for (int k = 0; k < list.ViewCount; k++)
        {
            int index = list.GetView(k).index;
            float p = 500 - lengths[0] / 2;
            for (int i = 1; i <= index; i++) p -= lengths[i - 1] / 2 + lengths[i] / 2;
            total += p + list.ScrollVal;
        }
        return total;
    }
}
