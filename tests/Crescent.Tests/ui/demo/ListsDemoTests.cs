/*
 * Drives the lists demo headlessly: real pointer input goes through the backend, frames run at a
 * fixed sixtieth of a second, and the tests read scroll position, velocity and row contents. Drag
 * and SurfacePoint turn a component into a mouse gesture on it. A last test measures memory
 * allocated while scrolling.
 */
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

[Collection(GlobalStateCollection.Name)] // silences CDebug's log level while it runs, which parallel tests that read the log would lose
public sealed class ListsDemoTests : IDisposable
{
    private readonly HeadlessBackend _backend = new(rasterize: false);
    private readonly EngineContext _context;

    public ListsDemoTests() => _context = EngineContext.CreateHeadless(_backend, 1f / 60f).MakeCurrent();

    public void Dispose() => _context.Dispose();

    private Vector2 SurfacePoint(Component target)
    {
        var canvas = target.GetComponentInParent<Canvas>()!;
        var screen = canvas.WorldToScreenPoint(target.Transform.Position);
        // Canvas screen points count y from the bottom and the pointer counts it from the top, so
        // y is flipped by the surface height.
        return new Vector2(screen.X, _context.Backend.SurfaceHeight - screen.Y);
    }

    /// <summary>Presses at <paramref name="from"/>, moves by <paramref name="step"/> pixels a frame, releases.</summary>
    private void Drag(Vector2 from, Vector2 step, int frames)
    {
        // Press, moves and release each get their own frame, so the list sees them as separate
        // events. A drag therefore takes frames + 2 frames.
        var p = from;
        _backend.SetPointer(p, true);
        _context.RunFrame();
        for (int i = 0; i < frames; i++)
        {
            p += step;
            _backend.SetPointer(p, true);
            _context.RunFrame();
        }
        _backend.SetPointer(p, false);
        _context.RunFrame();
    }

    /// <summary>
    /// Views are reused while scrolling, so view 0 need not be the topmost row; the smallest record
    /// index is.
    /// </summary>
    private static int FirstRow(DemoRows rows)
    {
        var list = rows.ChildSystem!;
        return Enumerable.Range(0, list.ViewCount).Min(k => list.GetView(k).index);
    }

    [Fact]
    public void The_long_list_follows_the_mouse_and_coasts_after_a_flick()
    {
        var demo = ListsDemo.Build(_context);
        _context.RunFrames(2);
        var list = demo.Rows.ChildSystem!;
        Assert.Equal(ListsDemo.RowCount, list.RecordCount);
        // A view exists only for rows near the visible part, so the count stays far below the
        // number of records.
        Assert.Equal(17, list.ViewCount);
        Assert.Equal("Row 1", list.GetView(0).item.label!.Content);

        // Twenty moves of 30 pixels upwards make 600. The limit of 500 leaves room for movement
        // lost at the start of the drag.
        Drag(SurfacePoint(demo.Rows), new Vector2(0, -30), 20);
        Assert.True(list.ScrollVal > 500, $"scrolled {list.ScrollVal}");
        Assert.True(list.Velocity > 9, $"velocity {list.Velocity}");
        float released = list.ScrollVal;
        _context.RunFrames(30);
        // No pointer is down during these 30 frames, so further scrolling can come only from the
        // velocity left at release.
        Assert.True(list.ScrollVal > released);
        int first = FirstRow(demo.Rows);
        Assert.True(first > 0);
        var view = Enumerable.Range(0, list.ViewCount).Select(list.GetView).First(v => v.index == first);
        // Indices start at 0 and labels at 1, with digit grouping.
        Assert.Equal($"Row {first + 1:N0}", view.item.label!.Content);
    }

    [Fact]
    public void The_chat_speaks_the_queue_turns_over_and_the_portrait_strip_drags_sideways()
    {
        var demo = ListsDemo.Build(_context);
        _context.RunFrames(2);
        Drag(SurfacePoint(demo.Portraits), new Vector2(-25, 0), 12);
        Assert.True(demo.Portraits.ChildSystem!.ScrollVal < -100);
        // Ten seconds of demo time, enough for the chat and the queue to move on by themselves.
        _context.RunFrames(600);
        Assert.True(demo.LinesAdded >= 6);
        Assert.InRange(demo.Chat.GetItemsData().Length, 1, 24);
        Assert.InRange(demo.Queue.Count, 1, 4);
        Assert.True(demo.Queue.GetItemsData()[0].Number > 100, "the first clients have left");
    }

    [Fact]
    public void Scrolling_the_long_list_allocates_nothing_per_frame()
    {
        // a per-frame allocation shows in every window; a one-off under load (a late tier-up) in one at most
        var result = ListsBench.Measure(600);
        // Measures again, up to three times in all, and stops at the first run with no allocation.
        for (int again = 0; again < 2 && result.BytesPerFrame > 0; again++) result = ListsBench.Measure(600);
        Assert.Equal(0, result.BytesPerFrame);
        Assert.Equal(17, result.Views);
        Assert.True(result.FirstShown > 0);
    }
}
