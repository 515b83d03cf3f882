/*
 * Covers the path from raw pointer state to UI events: clicks, drags, scrolling and the test for
 * whether the pointer is over any UI. Each test sets up a canvas in a UiFixture, attaches
 * listeners that count or log, and then plays a gesture. The fixture's own gestures take y from
 * the bottom, whereas values written straight to the backend take it from the top, so those are
 * flipped by the surface height and need frames to be run.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Ui;

namespace Crescent.Engine.Tests.Ui;

public class PointerEventTests
{
    /// <summary>
    /// The button covers 100 by 60 units up and right from pos, so at (100,100) its centre is
    /// (150,130), the point the tests tap.
    /// </summary>
    private static Button MakeButton(Canvas canvas, string name, Vector2 pos)
    {
        var b = UiBuild.Button(name, canvas.Transform, name, Color.White, Color.Black);
        b.SceneObject.Rect().Place(Vector2.Zero, pos, new Vector2(100, 60), Vector2.Zero);
        return b;
    }

    [Fact]
    public void TapOnAButtonClicksItOnce()
    {
        using var ui = new UiFixture();
        var canvas = UiBuild.Canvas("C");
        var button = MakeButton(canvas, "Play", new Vector2(100, 100));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Tap(new Vector2(150, 130));
        Assert.Equal(1, clicks);
        ui.Tap(new Vector2(10, 10));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_tap_whose_press_and_release_fall_between_two_frames_clicks_once()
    {
        using var ui = new UiFixture();
        var canvas = UiBuild.Canvas("C");
        var button = MakeButton(canvas, "Play", new Vector2(100, 100));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Backend.Pointer = new Vector2(150, ui.Backend.SurfaceHeight - 130);
        // Reports a tap without the button ever being seen held down. Running three frames also
        // shows that the one tap is not turned into further clicks later.
        ui.Backend.Tapped = true;
        ui.Frames(3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ReleasingElsewhereOrWhileNotInteractableGivesNoClick()
    {
        using var ui = new UiFixture();
        var canvas = UiBuild.Canvas("C");
        var button = MakeButton(canvas, "Play", new Vector2(100, 100));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Down(new Vector2(150, 130));
        // The press began on the button, but the release happens outside it, so it does not count
        // as a click.
        ui.MoveTo(new Vector2(400, 400));
        ui.Up();
        Assert.Equal(0, clicks);

        button.Interactable = false;
        ui.Tap(new Vector2(150, 130));
        // Press called from code obeys the same rule as a tap: a disabled button ignores both.
        button.Press();
        Assert.Equal(0, clicks);

        button.Interactable = true;
        // The button itself is enabled again, so this shows that a group higher up the hierarchy
        // can still block it.
        canvas.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        ui.Tap(new Vector2(150, 130));
        Assert.Equal(0, clicks);
        canvas.GetComponent<CanvasGroup>()!.Interactable = true;
        button.Press();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void EventTriggerEntriesCanBeAddedAndRemovedWhileRunning()
    {
        using var ui = new UiFixture();
        var canvas = UiBuild.Canvas("C");
        var img = UiBuild.Image("Target", canvas.Transform, Color.White);
        img.SceneObject.Rect().Place(Vector2.Zero, Vector2.Zero, new Vector2(200, 200), Vector2.Zero);
        var trigger = img.SceneObject.AddComponent<EventTrigger>();
        var log = new List<string>();
        trigger.Add(EventTriggerType.PointerDown, _ => log.Add("down"));
        trigger.Add(EventTriggerType.PointerUp, _ => log.Add("up"));
        var click = trigger.Add(EventTriggerType.PointerClick, _ => log.Add("click"));
        ui.Tap(new Vector2(50, 50));
        // The release is reported before the click that follows from it.
        Assert.Equal(new[] { "down", "up", "click" }, log);

        // Add returns the entry, and that is the handle needed to remove just this listener; the
        // other two must go on working.
        trigger.Remove(click);
        log.Clear();
        ui.Tap(new Vector2(50, 50));
        Assert.Equal(new[] { "down", "up" }, log);
    }

    [Fact]
    public void DraggingStartsPastTheThresholdAndCancelsTheClick()
    {
        using var ui = new UiFixture();
        var canvas = UiBuild.Canvas("C");
        var area = UiBuild.Image("Area", canvas.Transform, Color.White);
        area.SceneObject.Rect().Place(Vector2.Zero, Vector2.Zero, new Vector2(400, 400), Vector2.Zero);
        var trigger = area.SceneObject.AddComponent<EventTrigger>();
        var log = new List<string>();
        trigger.Add(EventTriggerType.BeginDrag, _ => log.Add("begin"));
        trigger.Add(EventTriggerType.Drag, e => log.Add($"drag {e.Delta.X}"));
        trigger.Add(EventTriggerType.EndDrag, _ => log.Add("end"));
        var button = MakeButton(canvas, "B", new Vector2(100, 100));
        // The button becomes a child of the area so that a drag begun on it can reach the area's
        // trigger. The area starts at the canvas corner, so keeping the local placement leaves the
        // button where it was.
        button.SceneObject.Transform.SetParent(area.Transform, false);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Down(new Vector2(120, 120));
        ui.MoveTo(new Vector2(125, 120));
        // Five units of movement stay under the drag threshold, so nothing is reported yet.
        Assert.Empty(log);
        ui.MoveTo(new Vector2(150, 120));
        ui.MoveTo(new Vector2(160, 120));
        ui.Up();
        // The first drag step is 150 - 125 = 25, counted from the last pointer position and not
        // from the press at 120.
        Assert.Equal(new[] { "begin", "drag 25", "drag 10", "end" }, log);
        // The release at (160,120) is still inside the button, so it is the drag that cancels the
        // click.
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void ScrollGoesToTheScrollHandlerUnderThePointer()
    {
        using var ui = new UiFixture();
        var canvas = UiBuild.Canvas("C");
        var img = UiBuild.Image("Target", canvas.Transform, Color.White);
        img.SceneObject.Rect().Place(Vector2.Zero, Vector2.Zero, new Vector2(200, 200), Vector2.Zero);
        var trigger = img.SceneObject.AddComponent<EventTrigger>();
        float seen = 0;
        trigger.Add(EventTriggerType.Scroll, e => seen = e.ScrollDelta.Y);
        // Point (50,50) from the bottom, inside the target, written in the backend's top-down
        // coordinates.
        ui.Backend.Pointer = new Vector2(50, 1280 - 50);
        ui.Backend.Scroll = 2;
        ui.Frames();
        Assert.Equal(2, seen);
    }

    [Fact]
    public void PointerOverUiFollowsThePointer()
    {
        using var ui = new UiFixture();
        var canvas = UiBuild.Canvas("C");
        MakeButton(canvas, "B", new Vector2(100, 100));
        ui.MoveTo(new Vector2(120, 120));
        Assert.True(ui.Ui.IsPointerOverUi());
        // This point is on the canvas but outside the button, so an empty canvas area does not
        // count as UI.
        ui.MoveTo(new Vector2(20, 20));
        Assert.False(ui.Ui.IsPointerOverUi());
    }
}
