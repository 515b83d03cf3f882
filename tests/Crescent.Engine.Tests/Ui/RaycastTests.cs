/*
 * Checks which UI graphics a screen point hits and in what order, and that drawing obeys the same
 * visibility rules. Each test builds its own canvases in a fresh UiFixture, then reads results two
 * ways: Raycast answers at once from the current tree, while Backend.Calls is filled only by
 * running a frame. Screen points have y up, but recorded rectangles have y down. Panels anchor to
 * the parent's bottom-left corner, so positions in the tests can be read as plain coordinates.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Ui;

namespace Crescent.Engine.Tests.Ui;

public class RaycastTests
{
    private static Image Panel(string name, Canvas canvas, Vector2 pos, Vector2 size) =>
        Full(UiBuild.Image(name, canvas.Transform, Color.White), pos, size);

    private static Image Full(Image img, Vector2 pos, Vector2 size)
    {
        // Anchor and pivot are both zero, so pos is the panel's lower-left corner measured from
        // the parent's. Front at (50, 50) with size 100 therefore covers 50 to 150 on both axes.
        img.SceneObject.Rect().Place(Vector2.Zero, pos, size, Vector2.Zero);
        return img;
    }

    [Fact]
    public void HitsComeTopmostFirstAcrossCanvasesAndSortingOrders()
    {
        using var ui = new UiFixture();
        var low = UiBuild.Canvas("Low", sortingOrder: 0);
        var high = UiBuild.Canvas("High", sortingOrder: 5);
        var back = Panel("Back", low, Vector2.Zero, new Vector2(400, 400));
        var front = Panel("Front", low, new Vector2(50, 50), new Vector2(100, 100));
        var popup = Panel("Popup", high, new Vector2(80, 80), new Vector2(100, 100));
        // a child of the low canvas that draws on its own above everything
        var tip = UiBuild.Image("Tip", front.Transform, Color.White);
        // Tip takes the whole of Front, 50 to 150, so (90, 90) lies inside all four graphics and
        // only the ordering decides the result.
        tip.SceneObject.Rect().StretchToParent();
        UiBuild.SortedCanvas(tip.SceneObject, 10);

        var names = ui.Raycast(new Vector2(90, 90)).Select(h => h.SceneObject.Name).ToArray();
        // Sorting order goes first: 10, then 5, then 0. Within the low canvas the later sibling
        // wins, which puts Front before Back.
        Assert.Equal(new[] { "Tip", "Popup", "Front", "Back" }, names);
        Assert.Equal(new[] { "Back" }, ui.Raycast(new Vector2(300, 300)).Select(h => h.SceneObject.Name));
        Assert.Empty(ui.Raycast(new Vector2(500, 500)));

        // lowering the popup's canvas below the other one puts it under the low canvas's panels
        high.SortingOrder = -1;
        names = ui.Raycast(new Vector2(90, 90)).Select(h => h.SceneObject.Name).ToArray();
        Assert.Equal(new[] { "Tip", "Front", "Back", "Popup" }, names);
    }

    [Fact]
    public void OnlyCanvasesWithARaycasterAndRaycastTargetsAreHit()
    {
        using var ui = new UiFixture();
        var canvas = UiBuild.Canvas("C");
        var a = Panel("A", canvas, Vector2.Zero, new Vector2(100, 100));
        var label = UiBuild.Text("Label", canvas.Transform, "x", 20, Color.White);
        // The label covers the same square as A and comes later, so it would be listed first if
        // text built this way were a raycast target.
        label.SceneObject.Rect().Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100), Vector2.Zero);
        Assert.Equal(new[] { "A" }, ui.Raycast(new Vector2(10, 10)).Select(h => h.SceneObject.Name));
        // Turning off the raycaster removes the whole canvas from hit tests, and IsPointerOverUi
        // must agree with the empty list.
        canvas.GetComponent<GraphicRaycaster>()!.Enabled = false;
        Assert.Empty(ui.Raycast(new Vector2(10, 10)));
        Assert.False(ui.Ui.IsPointerOverUi(new Vector2(10, 10)));
    }

    [Fact]
    public void CanvasGroupsMultiplyAlphaAndCanStopRaycastsDownTheTree()
    {
        using var ui = new UiFixture();
        var canvas = UiBuild.Canvas("C");
        var outer = Panel("Outer", canvas, Vector2.Zero, new Vector2(200, 200));
        outer.Color = new Color(1, 1, 1, 0.5f);
        outer.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiBuild.Image("Inner", outer.Transform, Color.White);
        inner.SceneObject.Rect().StretchToParent();
        var innerGroup = inner.SceneObject.AddComponent<CanvasGroup>();
        innerGroup.Alpha = 0.5f;
        ui.Frames();
        var tints = ui.Backend.Calls.Where(c => c.Kind == "tex").Select(c => c.Color.A).ToArray();
        Assert.Equal(new byte[] { 64, 64 }, tints); // 0.5 * 0.5 for the outer image's own alpha, 0.25 for the inner

        // Ignoring the parent groups leaves only the inner group's 0.5, and 0.5 * 255 = 127.5 is
        // recorded as 128. The inner image is drawn after its parent, hence Last.
        innerGroup.IgnoreParentGroups = true;
        ui.Frames();
        Assert.Equal(128, ui.Backend.Calls.Where(c => c.Kind == "tex").Last().Color.A);

        innerGroup.IgnoreParentGroups = false;
        // A group that does not block raycasts silences its own image and everything below it. The
        // inner image becomes hittable again only once its group ignores the parents.
        outer.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
        Assert.Empty(ui.Raycast(new Vector2(50, 50)));
        innerGroup.IgnoreParentGroups = true;
        Assert.Equal(new[] { "Inner" }, ui.Raycast(new Vector2(50, 50)).Select(h => h.SceneObject.Name));

        outer.GetComponent<CanvasGroup>()!.Alpha = 0;
        innerGroup.IgnoreParentGroups = false;
        ui.Frames();
        // At zero alpha the images are not submitted at all, rather than drawn transparent. This
        // check also relies on Calls holding the latest frame only, since earlier frames here did
        // draw.
        Assert.DoesNotContain(ui.Backend.Calls, c => c.Kind == "tex");
    }

    [Fact]
    public void MasksClipDrawingAndHits()
    {
        using var ui = new UiFixture();
        var canvas = UiBuild.Canvas("C");
        var view = Panel("View", canvas, new Vector2(100, 100), new Vector2(100, 100));
        view.SceneObject.AddComponent<RectMask>();
        var content = UiBuild.Image("Content", view.Transform, Color.White);
        // Content reaches from 100 to 400 on screen while View ends at 200, so (250, 250) is
        // inside the content but outside the mask.
        content.SceneObject.Rect().Place(Vector2.Zero, Vector2.Zero, new Vector2(300, 300), Vector2.Zero);
        Assert.Equal(new[] { "Content", "View" }, ui.Raycast(new Vector2(150, 150)).Select(h => h.SceneObject.Name));
        Assert.Empty(ui.Raycast(new Vector2(250, 250)));
        ui.Frames();
        var clip = ui.Backend.Calls.Single(c => c.Kind == "clip");
        // The view's top edge is at y = 200 measured upwards, which is 1280 - 200 = 1080 measured
        // down from the top of the surface.
        Assert.Equal(new Crescent.Engine.Backend.RectF(100, 1280 - 200, 100, 100), clip.Rect);
        var kinds = ui.Backend.Calls.Select(c => c.Kind).ToArray();
        // The view's own image comes before the clip begins: the mask limits the children, not the
        // graphic on the same object.
        Assert.Equal(new[] { "tex", "clip", "tex", "endclip" }, kinds);
    }

    [Fact]
    public void InactiveObjectsAndDisabledGraphicsAreNeitherDrawnNorHit()
    {
        using var ui = new UiFixture();
        var canvas = UiBuild.Canvas("C");
        var a = Panel("A", canvas, Vector2.Zero, new Vector2(100, 100));
        // The two ways of hiding are kept apart: A has only its graphic switched off, B its whole
        // object. Both cover (10, 10), so either one leaking through would show up.
        a.Enabled = false;
        var b = Panel("B", canvas, Vector2.Zero, new Vector2(100, 100));
        b.SceneObject.SetActive(false);
        Assert.Empty(ui.Raycast(new Vector2(10, 10)));
        ui.Frames();
        Assert.DoesNotContain(ui.Backend.Calls, c => c.Kind == "tex");
    }
}
