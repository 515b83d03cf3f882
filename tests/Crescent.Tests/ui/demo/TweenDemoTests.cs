/*
 * Plays the tween demo headlessly at a sixtieth of a second per frame and checks two moments:
 * after two seconds, when the panels, counter and ring have reached their ends, and a second
 * later, when the panels have left.
 */
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Ui;

public sealed class TweenDemoTests : IDisposable
{
    private readonly EngineContext _context = EngineContext.CreateHeadless(new HeadlessBackend(rasterize: false), 1f / 60f);

    public void Dispose() => _context.Dispose();

    [Fact]
    public void Panels_slide_in_the_counter_counts_up_and_the_moon_pulses_then_the_panels_leave()
    {
        var demo = TweenDemo.Build(_context);
        var top = (RectTransform)demo.TopPanel.Transform;
        var scales = new List<float>();
        // Frames run singly because the pulse's smallest and largest scale can be found only by
        // sampling each frame.
        for (int i = 0; i < 120; i++)
        {
            _context.RunFrame();
            scales.Add(demo.Moon.Transform.LocalScale.X);
        }
        Assert.Equal(demo.TopPanel.endPos, top.AnchoredPosition);
        Assert.Equal(demo.BottomPanel.endPos, ((RectTransform)demo.BottomPanel.Transform).AnchoredPosition);
        Assert.Equal(12500.ToString("N0") + " coins", demo.Counter.Content);
        Assert.Equal(demo.Ring.MaxProgress, demo.Ring.Progress);
        Assert.InRange(scales.Min(), 0.84f, 0.9f);
        Assert.InRange(scales.Max(), 1.1f, 1.16f);

        _context.RunFrames(60);
        Assert.Equal(2, demo.Slides);
        // Compared exactly, so the slide must end on the start position and not just near it.
        Assert.Equal(demo.TopPanel.startPos, top.AnchoredPosition);
        Assert.NotEqual(Vector3.Zero, demo.Moon.Transform.EulerAngles);
    }
}
