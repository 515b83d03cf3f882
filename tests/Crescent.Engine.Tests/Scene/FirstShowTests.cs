using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

namespace Crescent.Engine.Tests.Scene;

public class FirstShowTests
{
    private sealed class Ticker : Behaviour
    {
        public int Frames;
        protected override void Update() => Frames++;
    }

    /// <summary>
    /// Hidden copies of a label with an animation played on showing and a behaviour of its own: shown for the first
    /// time, all at once, with a number set, they allocate on their first frame unless they were made ready while
    /// hidden; made ready, they allocate nothing (the label's layout and measurer, the animation's records, the
    /// graph's room for their behaviours).
    /// </summary>
    [Fact]
    public void Hidden_copies_made_ready_show_and_draw_for_the_first_time_without_allocating()
    {
        const int Copies = 24;
        var backend = new HeadlessBackend(rasterize: false);
        backend.Open("t", out _);
        using var context = EngineContext.CreateHeadless(backend);
        Presentation.Of(context);
        backend.RecordsTexts = false;
        var canvas = UiBuild.Canvas("C");
        var label = UiBuild.Text("Label", canvas.Transform, "12", 20, Color.White);
        label.SceneObject.Rect().Place(Vector2.Zero, new Vector2(300, 300), new Vector2(400, 60), new Vector2(0.5f, 0.5f));
        var anim = label.SceneObject.AddComponent<LegacyAnimation>();
        anim.AddClip(new CodeClip("Open", CodeMotion.ScalePulse, 0.5f) { Amount = 0.2f });
        anim.PlayOnEnable = "Open";
        label.SceneObject.AddComponent<Ticker>();
        label.SceneObject.SetActive(false);

        SceneObject[] Copy(int n)
        {
            var copies = new SceneObject[n];
            for (int i = 0; i < n; i++) copies[i] = EngineObject.Instantiate(label.SceneObject, canvas.Transform, false);
            return copies;
        }
        long Show(SceneObject[] copies)
        {
            Span<char> digits = stackalloc char[4];
            long before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var c in copies)
            {
                c.SetActive(true);
                34.TryFormat(digits, out int w);
                c.GetComponent<Text>()!.SetContent(digits[..w]);
            }
            context.RunFrame();
            context.RunFrame();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // the code's own first run, then two rounds of copies as hidden as each other
        Show(Copy(2));
        var plain = Copy(Copies);
        var ready = Copy(Copies);
        foreach (var c in ready) c.PrepareFirstShow();
        for (int i = 0; i < 3; i++) context.RunFrame();

        Assert.True(Show(plain) > 0);
        Assert.Equal(0, Show(ready));
        Assert.All(ready, c => Assert.Equal(2, c.GetComponent<Ticker>()!.Frames));
        Assert.All(ready, c => Assert.Equal("34", c.GetComponent<Text>()!.Content));
    }
}
