/*
 * Checks how anchors, offsets, pivots and scale turn into positions, mostly by comparing world
 * corners with hand-computed numbers. Without a camera the canvas's world units are screen pixels
 * with y up, so ScreenBox can read a screen rectangle straight from the corners. Layout is read
 * right after it is set, without running a frame. The last test gives the canvas a camera, where
 * pixels and world units differ and points must be converted.
 */
using System.Numerics;
using Crescent.Engine.Ui;

namespace Crescent.Engine.Tests.Ui;

public class RectTransformTests
{
    /// <summary>
    /// Takes corner 0 as the lower left and corner 2 as the upper right. Two opposite corners
    /// describe the box only while the element is not rotated.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) ScreenBox(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        return (new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    public void AnchorsAndPivotPlaceElementsAtEveryScreenSize(int w, int h)
    {
        using var ui = new UiFixture(w, h);
        var canvas = UiBuild.Canvas("Root");
        // top-right corner, pivot at its own top-right, pulled 10 left and 20 down
        var corner = UiBuild.Object("Corner", canvas.Transform).Rect().Place(new Vector2(1, 1), new Vector2(-10, -20), new Vector2(100, 50), new Vector2(1, 1));
        var (min, max) = ScreenBox(corner);
        // With the pivot at the top right, the anchored offset places that corner at (w - 10, h -
        // 20). The size of 100 by 50 then extends left and down, giving w - 110 and h - 70.
        Assert.Equal(new Vector2(w - 110, h - 70), min);
        Assert.Equal(new Vector2(w - 10, h - 20), max);

        // stretched over the bottom half with 8 units of margin
        var band = UiBuild.Object("Band", canvas.Transform).Rect();
        band.AnchorMin = Vector2.Zero;
        band.AnchorMax = new Vector2(1, 0.5f);
        // OffsetMin moves the lower-left corner from its anchor and OffsetMax the upper-right one,
        // so a margin on the far sides has to be negative. At 720 by 1280 the band spans 8 to 712
        // across and 8 to 632 up.
        band.OffsetMin = new Vector2(8, 8);
        band.OffsetMax = new Vector2(-8, -8);
        (min, max) = ScreenBox(band);
        Assert.Equal(new Vector2(8, 8), min);
        Assert.Equal(new Vector2(w - 8, h / 2f - 8), max);

        // a child centred in the band follows the band's size
        var inner = UiBuild.Object("Inner", band).Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(20, 20));
        // The margins are equal on opposite sides, so they cancel: the middle of 8 and h / 2 - 8
        // is h / 4.
        Assert.Equal(new Vector3(w / 2f, h / 4f, 0), inner.Position);
    }

    [Fact]
    public void ScaleFactorShrinksTheCanvasInUiUnits()
    {
        using var ui = new UiFixture(1440, 2560);
        var canvas = UiBuild.Canvas("Root");
        var scaler = canvas.SceneObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(720, 1280);
        // Applies the scaler at once, as no frame is run here before the values are read.
        canvas.PlaceOnScreen();
        // Both axes give the same ratio, 1440 / 720 = 2560 / 1280 = 2, so the result does not
        // depend on how width and height are weighed against each other.
        Assert.Equal(2f, canvas.ScaleFactor);
        Assert.Equal(new Vector2(720, 1280), canvas.RectTransform.Rect.Size);
        var box = UiBuild.Object("Box", canvas.Transform).Rect().Place(new Vector2(0, 0), new Vector2(50, 50), new Vector2(100, 100), Vector2.Zero);
        var (min, max) = ScreenBox(box);
        // The box spans 50 to 150 in UI units, and the factor of 2 makes that 100 to 300 in
        // pixels.
        Assert.Equal(new Vector2(100, 100), min);
        Assert.Equal(new Vector2(300, 300), max);
    }

    [Fact]
    public void WritingThePositionMovesTheAnchoredPosition()
    {
        using var ui = new UiFixture();
        var canvas = UiBuild.Canvas("Root");
        var rt = UiBuild.Object("A", canvas.Transform).Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(10, 10), new Vector2(10, 10));
        // Position is in world space, but at scale 1 the move carries over unchanged: (10, 10) +
        // (5, -5) = (15, 5).
        rt.Position += new Vector3(5, -5, 0);
        Assert.Equal(new Vector2(15, 5), rt.AnchoredPosition);
        rt.SizeDelta = new Vector2(30, 30);
        // Resizing must leave the anchored position alone, because it locates the pivot and not an
        // edge.
        Assert.Equal(new Vector2(15, 5), rt.AnchoredPosition);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlaceOrTheLayoutAsAsked()
    {
        using var ui = new UiFixture();
        var canvas = UiBuild.Canvas("Root");
        var a = UiBuild.Object("A", canvas.Transform).Rect().Place(new Vector2(0, 0), new Vector2(100, 100), new Vector2(200, 200), Vector2.Zero);
        var b = UiBuild.Object("B", canvas.Transform).Rect().Place(new Vector2(1, 1), new Vector2(-50, -50), new Vector2(10, 10));
        var world = b.Position;
        b.SetParent(a, worldPositionStays: true);
        // The world position is held while the parent changes, so the layout values have to absorb
        // the difference.
        Assert.Equal(world, b.Position);
        var c = UiBuild.Object("C", canvas.Transform).Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(3, 4), new Vector2(10, 10));
        c.SetParent(a, worldPositionStays: false);
        Assert.Equal(new Vector2(3, 4), c.AnchoredPosition);
        // Here the layout values are held instead and the element moves. A covers 100 to 300, so
        // its centre anchor is at 200 and the offset (3, 4) is added to that.
        Assert.Equal(new Vector3(200 + 3, 200 + 4, 0), c.Position);
    }

    [Fact]
    public void SafeAreaBecomesAnchors()
    {
        using var ui = new UiFixture(720, 1280);
        // The rectangle is given as x, y, width and height: it starts 100 above the bottom and
        // ends at 100 + 1100 = 1200, leaving 80 free at the top.
        ui.Presentation.Screen.SafeArea = new UiRect(0, 100, 720, 1100);
        var canvas = UiBuild.Canvas("Root");
        var safe = UiBuild.Object("Safe", canvas.Transform).Rect();
        safe.OffsetMin = Vector2.Zero;
        UiBuild.ApplySafeArea(safe, ui.Presentation.Screen.SafeArea, new Vector2(720, 1280));
        // The anchors alone must carry the safe area. With size delta and anchored position at
        // zero, the element's rectangle is exactly the one its anchors span.
        safe.SizeDelta = Vector2.Zero;
        safe.AnchoredPosition = Vector2.Zero;
        Assert.Equal(new Vector2(0, 100f / 1280), safe.AnchorMin);
        Assert.Equal(new Vector2(1, 1200f / 1280), safe.AnchorMax);
        var (min, max) = ScreenBox(safe);
        Assert.Equal(new Vector2(0, 100), min);
        Assert.Equal(new Vector2(720, 1200), max);
    }

    [Fact]
    public void CameraCanvasMapsUiUnitsToWorldUnits()
    {
        using var ui = new UiFixture(720, 1280);
        var camObj = new Crescent.Engine.Scene.SceneObject("Camera");
        var cam = camObj.AddComponent<Crescent.Engine.Render.Camera>();
        cam.OrthographicSize = 6.4f;
        camObj.Transform.Position = new Vector3(3, 2, -10);
        var canvas = UiBuild.Canvas("Root", cam);
        // a pixel is 2 * 6.4 / 1280 = 0.01 world units and the scale factor is 1
        Assert.Equal(0.01f, canvas.Transform.LossyScale.X, 5);
        var rt = UiBuild.Object("Dot", canvas.Transform).Rect().Place(new Vector2(0, 0), Vector2.Zero, new Vector2(10, 10));
        // The dot sits on the canvas's lower-left corner, in world space 3.6 left of and 6.4 below
        // the camera, and must come back as screen point (0, 0).
        var screen = canvas.WorldToScreenPoint(rt.Position);
        Assert.Equal(0, screen.X, 3);
        Assert.Equal(0, screen.Y, 3);
        // A point straight in front of the camera lands in the middle of the 720 by 1280 screen.
        Assert.Equal(new Vector2(360, 640), canvas.WorldToScreenPoint(new Vector3(3, 2, 0)));
    }
}
