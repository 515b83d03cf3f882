/*
 * Builds a WrapScroll from bare UI objects and checks which items its recycled views show while
 * the list scrolls, snaps and collapses. Scroll sets up the list and finishes with Init; Shown
 * reads the item indexes back from the views in sorted order. The scrolling test moves the content
 * and calls WrapContent itself, while the snap and collapse tests let the fixture's context run
 * frames that carry the motion forward.
 */
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

public sealed class WrapScrollTests : IDisposable
{
    private readonly ListFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The viewport is 500 high and a row 100, so five rows fill it. Init comes last because the
    /// number of views it leads to depends on the fields set before it.
    /// </summary>
    private WrapScroll Scroll(int count, ScrollDirection dir = ScrollDirection.Vertical)
    {
        var obj = UiBuild.Object("Wrap", _f.Canvas.Transform);
        obj.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 500));
        var content = UiBuild.Object("Content", obj.Transform);
        content.Rect().Place(new Vector2(0, 1), Vector2.Zero, new Vector2(400, 500), new Vector2(0, 1));
        var template = UiBuild.Object("Row", content.Transform);
        template.Rect().SizeDelta = new Vector2(400, 100);
        template.AddComponent<WrapScrollItem>();
        var ws = obj.AddComponent<WrapScroll>();
        ws.Content = content.Rect();
        ws.Horizontal = false;
        ws.direction = dir;
        ws.itemCount = count;
        ws.itemSize = 100;
        ws.Init(0);
        return ws;
    }

    private static int[] Shown(WrapScroll ws) =>
        Enumerable.Range(0, ws.ViewCount).Select(i => ws.GetViewObject(i).GetComponent<WrapScrollItem>()!.index).OrderBy(x => x).ToArray();

    /// <summary>
    /// Five rows fill the viewport and four are spare, so 100 items give 9 views, while 3 items cap
    /// the count at 3.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(100, 9)]
    public void A_wrap_scroll_makes_the_views_that_fill_it_plus_four(int items, int views)
    {
        var ws = Scroll(items);
        Assert.Equal(views, ws.ViewCount);
        Assert.Equal(Enumerable.Range(0, views), Shown(ws));
    }

    [Fact]
    public void Scrolled_to_the_end_the_views_show_the_last_items_and_none_passes_the_ends()
    {
        var ws = Scroll(100);
        // The rows take 100 * 100 = 10000 and the viewport 500, so 9500 is the last offset and the
        // last row sits at -9900.
        for (int y = 0; y <= 9500; y += 100)
        {
            ws.Content!.AnchoredPosition = new Vector2(0, y);
            ws.WrapContent(true);
            foreach (int i in Enumerable.Range(0, ws.ViewCount))
                Assert.InRange(ws.GetViewRect(i).AnchoredPosition.Y, -9900, 0);
        }
        // Subset wants its second set inside the first, so the spare views may show other items
        // too.
        Assert.Subset(Shown(ws).ToHashSet(), Enumerable.Range(95, 5).ToHashSet());
        for (int y = 9500; y >= 0; y -= 100)
        {
            ws.Content!.AnchoredPosition = new Vector2(0, y);
            ws.WrapContent(true);
        }
        Assert.Subset(Shown(ws).ToHashSet(), Enumerable.Range(0, 5).ToHashSet());
    }

    [Fact]
    public void After_a_flick_the_snap_waits_for_the_list_to_slow_to_ten()
    {
        var ws = Scroll(100);
        ws.autoScrool = AutoScrollType.middle;
        var e = Crescent.Engine.Render.Presentation.Of(_f.Context).Ui.Pointer;
        ws.Velocity = new Vector2(0, 400);
        ws.OnEndDrag(e);
        bool sawWait = false;
        for (int frame = 0; frame < 300 && !ws.IsSnapping; frame++)
        {
            _f.Context.RunFrame();
            // Counts a wait only while the list is still faster than 10, so a snap that starts at
            // once fails the test.
            sawWait |= ws.IsWaitingAfterDrag && MathF.Abs(ws.Velocity.Y) > 10;
        }
        Assert.True(sawWait);
        Assert.True(ws.IsSnapping);
        Assert.InRange(MathF.Abs(ws.Velocity.Y), 0, 10);
    }

    [Fact]
    public void Removing_during_a_collapse_completes_it_first()
    {
        var ws = Scroll(100);
        float below = ws.GetViewRect(4).AnchoredPosition.Y;
        ws.OnSmoothHide(2, 2);
        Assert.True(ws.IsCollapsing);
        Assert.Equal(99, ws.itemCount);
        _f.Context.RunFrame();
        // The item count drops at once, but the row below needs more than one frame to rise its
        // full 100.
        Assert.NotEqual(below + 100, ws.GetViewRect(4).AnchoredPosition.Y);
        ws.OnSmoothHide(3, 3);
        // the first collapse landed; the second has taken its first step
        Assert.InRange(ws.GetViewRect(4).AnchoredPosition.Y, below + 100, below + 104);
        Assert.Equal(98, ws.itemCount);
        for (int frame = 0; frame < 40; frame++) _f.Context.RunFrame();
        Assert.False(ws.IsCollapsing);
        Assert.Equal(below + 200, ws.GetViewRect(4).AnchoredPosition.Y);
    }
}
