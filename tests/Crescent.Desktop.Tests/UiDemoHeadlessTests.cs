/*
 * Runs the UI demo scene in process on a headless backend. The test first checks the texture draw
 * count, atlas, blur and text of the idle scene, then presses and releases the button and looks
 * for the click in the scene's counter, its written output and the surface pixels.
 */
using System.Numerics;
using Crescent.Desktop.UiDemo;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;

namespace Crescent.Desktop.Tests;

public class UiDemoHeadlessTests
{
    [Fact]
    public void Demo_scene_runs_headless_with_few_texture_batches_and_a_working_button()
    {
        var backend = new HeadlessBackend();
        backend.Open("t", out _);
        using var engine = new EngineContext(backend).MakeCurrent();
        var output = new StringWriter();
        Presentation.Of(engine);
        var scene = new UiDemoScene(engine, output);
        engine.RunFrames(2);
        // two background halves, the cards, and the nine slices each of the panel and the button
        Assert.Equal(2 + UiDemoScene.CardCount + 9 + 9, backend.DrawCalls(DrawKind.Texture));
        var field = Presentation.Of(engine).Sprites.GetAtlas("Field/AtlasField")!;
        Assert.Equal(52, field.SpriteCount);
        // Distinct leaves one value only if something was blurred and all the recorded amounts are
        // equal.
        Assert.Single(backend.BlurAmounts.Distinct());
        Assert.Contains(backend.Texts, t => t.Text == UiDemoScene.CyrillicLine);

        var centre = new Vector2(UiDemoScene.ButtonCentre.X, UiDemoScene.ButtonCentre.Y);
        // Press and release each get frames of their own, so the scene sees the button held before
        // it is let go.
        backend.SetPointer(centre, true);
        engine.RunFrames(2);
        backend.SetPointer(centre, false);
        engine.RunFrames(2);
        Assert.Equal(1, scene.Clicks);
        Assert.Contains(UiDemoScene.ClickedLine + " (1)", output.ToString());
        var px = backend.ReadSurface()!;
        int i = (UiDemoScene.ButtonPoint.Y * backend.SurfaceWidth + UiDemoScene.ButtonPoint.X) * 4;
        Assert.Equal(UiDemoScene.ButtonClickedColor, new Rgba(px[i], px[i + 1], px[i + 2]));
    }
}
