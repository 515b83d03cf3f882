/*
 * Checks how cameras and world components turn into draw calls and surface pixels. Most tests make
 * a camera with MakeCamera, add renderers, run frames and then read what the backend recorded;
 * those that need real pixels use a HeadlessBackend and ReadSurface after the frame. The expected
 * numbers mostly rest on one scale: 100 surface pixels per world unit, with the camera looking at
 * the centre of the surface. Several tests guard the rule that a frame's first full-surface fill
 * is not painted twice.
 */
using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Tests.Ui;

namespace Crescent.Engine.Tests.Render;

public class WorldDrawTests
{
    /// <summary>
    /// OrthographicSize is half the visible height, so 6.4 shows 12.8 units, which is 100 pixels a
    /// unit on a surface 1280 high. The camera stands at z = -10, ten units from the plane where
    /// the tests put their objects.
    /// </summary>
    private static Camera MakeCamera(float size = 6.4f, Vector3? at = null)
    {
        var obj = new SceneObject("Main Camera");
        obj.Transform.Position = at ?? new Vector3(0, 0, -10);
        var cam = obj.AddComponent<Camera>();
        cam.OrthographicSize = size;
        return cam;
    }

    [Theory]
    [InlineData(0f, 0f, 360f, 640f)]
    [InlineData(-3.6f, -6.4f, 0f, 0f)]
    [InlineData(3.6f, 6.4f, 720f, 1280f)]
    [InlineData(1f, 2f, 460f, 840f)]
    public void CameraConvertsWorldAndScreenBothWays(float wx, float wy, float sx, float sy)
    {
        using var ui = new UiFixture(720, 1280);
        var cam = MakeCamera();
        // World (1, 2) gives 360 + 100 = 460 and 640 + 200 = 840: the origin falls in the middle
        // of the surface, and screen Y grows upwards with world Y.
        var screen = cam.WorldToScreenPoint(new Vector3(wx, wy, 0));
        Assert.Equal(sx, screen.X, 3);
        Assert.Equal(sy, screen.Y, 3);
        // The z of 10 is the distance from the camera, which brings the point back to the plane z
        // = 0.
        var back = cam.ScreenToWorldPoint(new Vector3(sx, sy, 10));
        Assert.Equal(wx, back.X, 3);
        Assert.Equal(wy, back.Y, 3);
        var viewport = cam.WorldToViewportPoint(new Vector3(wx, wy, 0));
        Assert.Equal(sx / 720, viewport.X, 3);
        // The viewport point is passed on whole, so the depth it got on the way out is used on the
        // way back.
        Assert.Equal(wx, cam.ViewportToWorldPoint(viewport).X, 3);
    }

    [Fact]
    public void SpriteRenderersDrawBySortingOrderThenHierarchy()
    {
        using var ui = new UiFixture();
        MakeCamera();
        var reg = ui.Presentation.Sprites;
        reg.Register("Field/AtlasField", "card", SpriteDescriptor.RoundedRect(100, 140, Color.White, 10));
        var card = reg.GetSprite("card");
        SpriteRenderer Make(string name, int order, float x)
        {
            var o = new SceneObject(name);
            o.Transform.Position = new Vector3(x, 0, 0);
            return o.AddComponent(new SpriteRenderer { Sprite = card, SortingOrder = order, Color = new Color(1, 1, 1, (x + 10) / 20) });
        }
        // Creation order is a, b, c, d, but the drawing order must be d, b, a, c: by SortingOrder
        // first, and "a" before "c" because they tie at 5 and "a" comes first in the hierarchy.
        Make("a", 5, 1);
        Make("b", 0, 2);
        Make("c", 5, 3);
        Make("d", -1, 4);
        ui.Frames();
        var drawn = ui.Backend.Calls.Where(c => c.Kind == "tex").Select(c => c.Rect.X).ToArray();
        // x of each sprite's pivot on the surface: 360 + x * 100 pixels per unit
        Assert.Equal(new[] { 760f, 560f, 460f, 660f }, drawn);
        // The four sprites share one atlas, so they must share one texture as well.
        Assert.Single(ui.Backend.Calls.Where(c => c.Kind == "tex").Select(c => c.Texture).Distinct());
        // The size is the sprite's own in pixels, as 100 pixels per unit and a scale of 1 cancel
        // out.
        Assert.Equal(new Vector2(100, 140), new Vector2(ui.Backend.Calls[0].Rect.Width, ui.Backend.Calls[0].Rect.Height));
    }

    [Fact]
    public void BlurredCameraAsksTheBackendOnceAFrameBeforeTheUi()
    {
        var backend = new HeadlessBackend();
        backend.Open("t", out _);
        using var ctx = EngineContext.CreateHeadless(backend);
        var pres = Presentation.Of(ctx);
        var cam = MakeCamera();
        cam.ClearsBackground = true;
        cam.BackgroundColor = new Color(1, 0, 0);
        var blur = cam.SceneObject.AddComponent<ScreenBlur>();
        blur.BlurAmount = 3;
        ctx.RunFrames(2);
        // One request per frame, and none doubled within a frame. The component's 3 reaches the
        // backend as 1.
        Assert.Equal(new[] { 1f, 1f }, backend.BlurAmounts);
        // each is said before its frame begins, so a window draws it where the blur can read it
        Assert.Equal(2, backend.ExpectedBlurs);
        // With a blur of 0 the backend must not be asked at all, so both counts stay at 2 after a
        // third frame.
        blur.BlurAmount = 0;
        ctx.RunFrame();
        Assert.Equal(2, backend.BlurAmounts.Count);
        Assert.Equal(2, backend.ExpectedBlurs);
        var px = backend.ReadSurface()!;
        // The first byte is red, so the camera's background still reaches the surface once the
        // blur is off.
        Assert.Equal(255, px[0]);
    }

    /// <summary>
    /// Only the first case may skip the clear. Each other case breaks one condition, which would
    /// leave old pixels showing through at a border, a tint or a corner.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 1f, true)]      // an opaque backdrop past every edge: nothing to clear under it
    [InlineData(true, 1f, 0.9f, false)]   // one that leaves a border
    [InlineData(true, 0.5f, 1f, false)]   // a see-through tint
    [InlineData(false, 1f, 1f, false)]    // a sprite with rounded, soft corners
    public void No_clear_runs_under_a_first_backdrop_that_paints_the_whole_surface(bool square, float alpha, float cover, bool skipped)
    {
        using var ui = new UiFixture(720, 1280);
        var cam = MakeCamera();
        cam.ClearsBackground = true;
        cam.BackgroundColor = new Color(1, 0, 1);
        var reg = ui.Presentation.Sprites;
        // 7.2 x 12.8 world units fill the surface; a little more overhangs each edge
        reg.Register("Back", "back", square
            ? SpriteDescriptor.RoundedRect(740, 1300, new Color(0.2f, 0.3f, 0.4f), 0)
            : SpriteDescriptor.RoundedRect(740, 1300, new Color(0.2f, 0.3f, 0.4f), 20));
        var back = new SceneObject("back");
        // At a cover of 0.9 the backdrop is 740 x 0.9 = 666 pixels wide, short of the surface's
        // 720.
        back.Transform.LocalScale = new Vector3(cover, cover, 1);
        back.AddComponent(new SpriteRenderer { Sprite = reg.GetSprite("back"), SortingOrder = -10, Color = new Color(1, 1, 1, alpha) });
        // A small sprite with a higher order is drawn after the backdrop, so the choice has to
        // depend on the first sprite alone.
        var card = new SceneObject("card");
        card.AddComponent(new SpriteRenderer { Sprite = reg.GetSprite("back"), SortingOrder = 0 });
        card.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1);
        ui.Frames(2);
        // otherwise the camera's opaque background is the clear; either way it is not drawn as a second fill
        Assert.Equal(skipped ? Rgba.Transparent : new Color(1, 0, 1).ToRgba(), ui.Backend.LastClear);
        Assert.Equal(0, ui.Backend.Calls.Count(c => c.Kind == "rect"));
    }

    [Fact]
    public void A_frame_without_a_clear_still_has_every_pixel_painted()
    {
        var backend = new HeadlessBackend(surfaceWidth: 32, surfaceHeight: 16);
        backend.Open("t", out _);
        using var ctx = EngineContext.CreateHeadless(backend);
        var pres = Presentation.Of(ctx);
        // Half the height is 0.08 units, or 8 pixels at 100 a unit, so the 32 x 16 sprite covers
        // this surface exactly.
        var cam = MakeCamera(size: 0.08f);
        cam.ClearsBackground = true;
        cam.BackgroundColor = new Color(1, 0, 1);
        // exactly the surface's size: every pixel centre lies inside it
        pres.Sprites.Register("Back", "back", SpriteDescriptor.RoundedRect(32, 16, new Color(0.2f, 0.4f, 0.6f), 0));
        var back = new SceneObject("back");
        back.AddComponent(new SpriteRenderer { Sprite = pres.Sprites.GetSprite("back") });
        ctx.RunFrames(3);
        // Reads the real surface: a wrongly skipped clear would show as a pixel of another colour,
        // most likely along an edge.
        var px = backend.ReadSurface()!;
        var expected = new Color(0.2f, 0.4f, 0.6f).ToRgba();
        for (int i = 0; i < px.Length; i += 4)
            Assert.Equal(expected, new Rgba(px[i], px[i + 1], px[i + 2], px[i + 3]));
    }

    [Theory]
    [InlineData(255, 0)]   // an opaque background is the frame's clear: no second full-screen fill
    [InlineData(128, 1)]   // a see-through one still blends over the clear
    public void AFirstOpaqueCameraBackgroundIsTheClearInsteadOfASecondFill(int alpha, int rects)
    {
        var backend = new HeadlessBackend(surfaceWidth: 32, surfaceHeight: 16);
        backend.Open("t", out _);
        using var ctx = EngineContext.CreateHeadless(backend);
        Presentation.Of(ctx);
        var cam = MakeCamera();
        cam.ClearsBackground = true;
        cam.BackgroundColor = new Color(0, 0.5f, 1, alpha / 255f);
        ctx.RunFrames(2);
        Assert.Equal(rects, backend.DrawCalls(DrawKind.Rect));
        var px = backend.ReadSurface()!;
        // 0.5 x 255 is 127.5 and rounds to 128.
        if (alpha == 255) Assert.Equal(new byte[] { 0, 128, 255, 255 }, px[..4]);
        // a later camera's clear is drawn as before
        var second = MakeCamera();
        // The greater depth puts this camera after the first one. Its background must be a real
        // fill, as a clear at that point would wipe what is already drawn, so the count goes up by
        // one.
        second.Depth = 5;
        second.ClearsBackground = true;
        ctx.RunFrame();
        Assert.Equal(rects + 1, backend.DrawCalls(DrawKind.Rect));
    }

    [Fact]
    public void HeadlessBlurSpreadsAHardEdge()
    {
        var backend = new HeadlessBackend(surfaceWidth: 64, surfaceHeight: 16);
        backend.Open("t", out _);
        backend.BeginFrame(Rgba.Black);
        backend.DrawRect(new RectF(32, 0, 32, 16), Rgba.White);
        // The blur works on what is drawn so far, so it comes after the rectangle and before
        // EndFrame.
        backend.BlurSurface(0.5f);
        backend.EndFrame();
        var px = backend.ReadSurface()!;
        // Reads the red byte in row 8, halfway down, which is enough because the picture is grey.
        int At(int x) => px[(8 * 64 + x) * 4];
        // x = 2 and x = 62 are far from the edge at 32 and keep pure black and white, while 31 and
        // 32 on either side of it must both turn grey.
        Assert.Equal(0, At(2));
        Assert.Equal(255, At(62));
        Assert.InRange(At(31), 60, 200);
        Assert.InRange(At(32), 60, 200);
    }

    [Fact]
    public void LinesAndMeshesDrawInScreenSpace()
    {
        using var ui = new UiFixture();
        MakeCamera();
        var obj = new SceneObject("Line");
        var line = obj.AddComponent(new LineRenderer { Width = 0.1f, Color = Color.Red });
        line.SetPositions([new Vector3(0, 0, 0), new Vector3(1, 0, 0)]);
        var meshObj = new SceneObject("Mesh");
        var mesh = meshObj.AddComponent(new SimpleMesh
        {
            Vertices = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)],
            Colors = [Color.Red, Color.Red, Color.Blue],
            Triangles = [0, 1, 2],
            SortingOrder = 1,
        });
        mesh.MarkDynamic();
        ui.Frames();
        var drawnLine = ui.Backend.Calls.First(c => c.Kind == "line");
        // The recorded rectangle holds the start point and then the offset to the end, so a level
        // line of one unit has a width of 100 and a height of 0.
        Assert.Equal(new RectF(360, 640, 100, 0), drawnLine.Rect);
        var tri = ui.Backend.Calls.Single(c => c.Kind == "tri");
        // The recorded colour is the mean of the three corners: red 2 x 255 / 3 = 170 and blue 255
        // / 3 = 85.
        Assert.Equal(new Rgba(170, 0, 85), tri.Color);
    }
}
