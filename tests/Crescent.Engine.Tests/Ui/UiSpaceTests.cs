/*
 * Checks conversions between screen, world and canvas space under a camera, and the timing and
 * drawing of the Shine effect. The first test turns a box so that a plain rectangle test would
 * give wrong answers. The second sets Shine's time by hand and runs a frame to see what is drawn.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

namespace Crescent.Engine.Tests.Ui;

public class UiSpaceTests
{
    [Fact]
    public void ScreenPointsAndWorldPointsMeetInCanvasSpace()
    {
        using var ui = new UiFixture(720, 1280);
        var camObj = new SceneObject("Camera");
        camObj.Transform.Position = new Vector3(10, 0, -10);
        var cam = camObj.AddComponent(new Camera { OrthographicSize = 6.4f });
        var canvas = UiBuild.Canvas("Root", cam);
        // Anchored to the lower-right corner, the box has its centre at (720 - 50, 50) = (670,
        // 50).
        var box = UiBuild.Object("Box", canvas.Transform).Rect().Place(new Vector2(1, 0), new Vector2(-50, 50), new Vector2(100, 100));
        box.LocalEulerAngles = new Vector3(0, 0, 45);

        Assert.True(UiSpace.ContainsScreenPoint(box, new Vector2(670, 50)));
        // the box is turned 45 degrees: its corner area is outside, a point on its diagonal inside
        Assert.False(UiSpace.ContainsScreenPoint(box, new Vector2(717, 97)));
        // The point is 65 above the centre: outside the unturned box, which reaches 50, but inside
        // the turned one, whose corner reaches about 70.7.
        Assert.True(UiSpace.ContainsScreenPoint(box, new Vector2(670, 115)));
        var pivot = UiSpace.WorldToScreenPoint(box);
        Assert.Equal(670, pivot.X, 2);
        Assert.Equal(50, pivot.Y, 2);

        // the camera's centre is the canvas's centre; one world unit is 100 UI units here
        Assert.Equal(Vector3.Zero, UiSpace.WorldToCanvasLocal(canvas, new Vector3(10, 0, 0)));
        // The offset from the camera is (1, -2), which gives (100, -200). The depth of 5 does not
        // affect x and y.
        var p = UiSpace.WorldToCanvasLocal(canvas, new Vector3(11, -2, 5));
        Assert.Equal(100, p.X, 2);
        Assert.Equal(-200, p.Y, 2);
        var s = UiSpace.ScreenToCanvasLocal(canvas, new Vector2(0, 0));
        // Canvas space has its origin in the middle, so the screen's lower-left corner is minus
        // half of 720 by 1280.
        Assert.Equal(-360, s.X, 2);
        Assert.Equal(-640, s.Y, 2);
    }

    [Fact]
    public void ShineSweepsAcrossThenRests()
    {
        using var ui = new UiFixture();
        var canvas = UiBuild.Canvas("C");
        var img = UiBuild.Image("Badge", canvas.Transform, Color.White);
        img.SceneObject.Rect().Place(Vector2.Zero, new Vector2(100, 100), new Vector2(200, 100), Vector2.Zero);
        var shine = img.SceneObject.AddComponent(new Shine { Duration = 1, Pause = 1, Width = 0.2f });
        // The sweep starts one band width before the left edge, so the band enters from outside.
        Assert.Equal(-0.2f, shine.Position, 3);
        shine.Time = 0.5f;
        Assert.Equal(0.5f, shine.Position, 3);
        ui.Frames();
        var kinds = ui.Backend.Calls.Select(c => c.Kind).ToArray();
        // The image comes first, then the band as two triangles clipped to the image's rectangle.
        Assert.Equal(new[] { "tex", "clip", "tri", "tri", "endclip" }, kinds);
        Assert.Equal(new Crescent.Engine.Backend.RectF(100, 1280 - 200, 200, 100), ui.Backend.Calls[1].Rect);
        // With a duration of 1 and a pause of 1, time 1.5 falls in the rest, when only the image
        // is drawn.
        shine.Time = 1.5f;
        ui.Frames();
        Assert.Equal(new[] { "tex" }, ui.Backend.Calls.Select(c => c.Kind));
    }
}
