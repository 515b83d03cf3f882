/*
 * Checks what images draw and where they can be hit, along with canvas ordering and scaling. The
 * drawing tests run a frame and then inspect the calls recorded by the fixture's backend, while
 * the hit tests ask Raycast directly. Layout counts y upwards from the bottom, but recorded
 * rectangles count it downwards from the top of a 1280 high surface. The scaler test is plain
 * arithmetic and needs no fixture.
 */
using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;
using Crescent.Engine.Ui;

namespace Crescent.Engine.Tests.Ui;

public class ImageTests
{
    /// <summary>
    /// Creates a new canvas for the image and places its lower left corner at pos, measured from
    /// the canvas's lower left corner.
    /// </summary>
    private static Image At(UiFixture ui, Vector2 pos, Vector2 size, Sprite? sprite = null)
    {
        var canvas = UiBuild.Canvas("C");
        var img = UiBuild.Image("I", canvas.Transform, Color.White, sprite);
        img.SceneObject.Rect().Place(Vector2.Zero, pos, size, Vector2.Zero);
        return img;
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 100f, 1080f, 50f, 100f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 250f, 1080f, 50f, 100f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 100f, 1130f, 200f, 50f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 100f, 1080f, 200f, 50f)]
    public void LinearFillDrawsThatPartOfTheRectangle(FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        using var ui = new UiFixture();
        var img = At(ui, new Vector2(100, 100), new Vector2(200, 100));
        img.Type = ImageType.Filled;
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = amount;
        ui.Frames();
        // The image spans y 100 to 200 from the bottom, so its top edge is drawn at 1280 - 200 =
        // 1080. A quarter of width 200 is 50, starting at x 100 for origin 0 or 300 - 50 = 250 for
        // origin 1. Vertical origin 0 keeps the lower half, from 1130. Single also fails if the
        // image is drawn in more than one piece.
        Assert.Equal(new RectF(x, y, w, h), ui.Backend.Calls.Single(c => c.Kind == "tex").Rect);
        img.FillAmount = 5;
        Assert.Equal(1, img.FillAmount);
    }

    [Fact]
    public void RadialFillIsAPieAndSlicedSpritesDrawNinePieces()
    {
        using var ui = new UiFixture();
        ui.Presentation.Sprites.Register("UI", "panel", SpriteDescriptor.RoundedRect(64, 64, Color.White, 12));
        var sprite = ui.Presentation.Sprites.GetSprite("panel");
        var img = At(ui, new Vector2(0, 0), new Vector2(300, 200), sprite);
        img.Type = ImageType.Sliced;
        ui.Frames();
        var pieces = ui.Backend.Calls.Where(c => c.Kind == "tex").Select(c => c.Rect).ToArray();
        Assert.Equal(9, pieces.Length);
        // The order of the pieces matters here: the first is a corner, which keeps its 12 units
        // unstretched, and the second is the stretch between two corners, 300 - 24 = 276 wide.
        Assert.Equal(12, pieces[0].Width);
        Assert.Equal(300 - 24, pieces[1].Width);

        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Radial360;
        img.FillAmount = 0.5f;
        ui.Frames();
        // A half turn is built from triangles instead of a textured rectangle, and the count pins
        // how finely the arc is divided.
        Assert.Equal(24, ui.Backend.Calls.Count(c => c.Kind == "tri"));
    }

    [Fact]
    public void AlphaThresholdLetsTapsThroughTransparentCorners()
    {
        using var ui = new UiFixture();
        ui.Presentation.Sprites.Register("UI", "round", SpriteDescriptor.Shape(SpriteShape.Circle, 100, 100, Color.White));
        var img = At(ui, Vector2.Zero, new Vector2(100, 100), ui.Presentation.Sprites.GetSprite("round"));
        // The circle has radius 50 around (50,50), and (3,3) is about 66 away, so it lies in a
        // transparent corner. Without a threshold the whole rectangle still takes the hit.
        Assert.NotEmpty(ui.Raycast(new Vector2(3, 3)));
        img.AlphaHitTestMinimumThreshold = 0.1f;
        Assert.Empty(ui.Raycast(new Vector2(3, 3)));
        Assert.NotEmpty(ui.Raycast(new Vector2(50, 50)));
        img.SetNativeSize();
        Assert.Equal(new Vector2(100, 100), img.RectTransform.SizeDelta);
    }

    [Fact]
    public void NestedCanvasAddedAndRemovedWhileRunningMovesItsSubtreeInTheOrder()
    {
        using var ui = new UiFixture();
        var canvas = UiBuild.Canvas("C");
        var a = UiBuild.Image("A", canvas.Transform, Color.White);
        a.SceneObject.Rect().Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100), Vector2.Zero);
        var b = UiBuild.Image("B", canvas.Transform, Color.White);
        b.SceneObject.Rect().Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100), Vector2.Zero);
        // The first result is the topmost one. Both images cover the same area, so the later
        // sibling wins.
        Assert.Equal("B", ui.Raycast(new Vector2(5, 5))[0].SceneObject.Name);
        // Giving A its own canvas with order 3 lifts it above B, although its place among the
        // siblings is unchanged.
        var lifted = UiBuild.SortedCanvas(a.SceneObject, 3);
        Assert.Equal("A", ui.Raycast(new Vector2(5, 5))[0].SceneObject.Name);
        // Destroyed at once, because the next raycast runs without a frame in between and must
        // already see the old order.
        Crescent.Engine.Scene.EngineObject.DestroyImmediate(lifted);
        Assert.Equal("B", ui.Raycast(new Vector2(5, 5))[0].SceneObject.Name);
    }

    [Theory]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 0f, 1.5f)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 1f, 1f)]
    [InlineData(ScreenMatchMode.Expand, 0f, 1f)]
    [InlineData(ScreenMatchMode.Shrink, 0f, 1.5f)]
    public void ScalerFollowsItsMatchMode(ScreenMatchMode mode, float match, float expected)
    {
        var scaler = new CanvasScaler { ReferenceResolution = new Vector2(720, 1280), ScreenMatchMode = mode, MatchWidthOrHeight = match };
        // The width ratio is 1080 / 720 = 1.5 and the height ratio 1280 / 1280 = 1. Match 0 takes
        // the width and match 1 the height, while Expand takes the smaller ratio and Shrink the
        // larger.
        Assert.Equal(expected, scaler.ComputeScaleFactor(1080, 1280), 4);
    }
}
