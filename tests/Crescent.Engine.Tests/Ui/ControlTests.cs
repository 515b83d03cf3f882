/*
 * Drives the interactive controls through simulated pointer and keyboard input and checks the
 * value, the events and the visible parts that result. Each test builds a small canvas in a
 * UiFixture, places the control at a known rectangle with the origin at the bottom left, and then
 * presses, moves or types. Input set directly on the backend takes effect only when frames are
 * run, so the order of setting, stepping and asserting matters.
 */
using System.Numerics;
using Crescent.Engine.Platform;
using Crescent.Engine.Render;
using Crescent.Engine.Ui;

namespace Crescent.Engine.Tests.Ui;

public class ControlTests
{
    [Theory]
    [InlineData(0.5f, false, 0.5f)]
    [InlineData(-3f, false, 0f)]
    [InlineData(7f, false, 1f)]
    [InlineData(float.NaN, false, 0f)]
    [InlineData(0.6f, true, 1f)]
    public void SliderValueStaysInsideItsRange(float set, bool whole, float expected)
    {
        using var ui = new UiFixture();
        var canvas = UiBuild.Canvas("C");
        var slider = UiBuild.Object("S", canvas.Transform).AddComponent<Slider>();
        slider.WholeNumbers = whole;
        // WholeNumbers is set beforehand so that this assignment is the one being rounded, 0.6 to
        // 1. The default range is 0 to 1, so -3 and 7 end at its limits, and NaN becomes 0.
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void SliderFollowsThePointerAndMovesItsFill()
    {
        using var ui = new UiFixture();
        var canvas = UiBuild.Canvas("C");
        var obj = UiBuild.Object("S", canvas.Transform);
        obj.Rect().Place(Vector2.Zero, new Vector2(100, 100), new Vector2(200, 40), Vector2.Zero);
        obj.AddComponent(new Image { Color = Color.White });
        var fill = UiBuild.Object("Fill", obj.Transform).Rect();
        var slider = obj.AddComponent(new Slider { FillRect = fill, MaxValue = 10 });
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        // The track runs from x 100 to 300, so 150 is a quarter of the way and gives 2.5 of 10.
        // The move to 500 leaves the track but still drives the slider, held at 10.
        ui.Down(new Vector2(150, 120));
        ui.MoveTo(new Vector2(500, 120));
        ui.Up();
        // Exactly two notifications: the release changes no value and so adds none.
        Assert.Equal(new[] { 2.5f, 10f }, seen);
        Assert.Equal(new Vector2(1, 1), fill.AnchorMax);
    }

    [Fact]
    public void ToggleFlipsOnClickAndAGroupKeepsOneOn()
    {
        using var ui = new UiFixture();
        var canvas = UiBuild.Canvas("C");
        var group = canvas.SceneObject.AddComponent<ToggleGroup>();
        Toggle Make(string n, float x)
        {
            var o = UiBuild.Object(n, canvas.Transform);
            o.Rect().Place(Vector2.Zero, new Vector2(x, 0), new Vector2(50, 50), Vector2.Zero);
            o.AddComponent(new Image());
            var t = o.AddComponent<Toggle>();
            // Registration is what links the toggles, so that switching one on switches the other
            // off.
            group.Register(t);
            return t;
        }
        var a = Make("A", 0);
        var b = Make("B", 100);
        ui.Tap(new Vector2(10, 10));
        Assert.True(a.IsOn);
        ui.Tap(new Vector2(110, 10));
        Assert.True(b.IsOn);
        Assert.False(a.IsOn);
        // A second tap on the toggle that is on would normally flip it off; the group refuses, so
        // one stays on.
        ui.Tap(new Vector2(110, 10));
        Assert.True(b.IsOn);
    }

    [Fact]
    public void InputFieldTakesTypedTextWhileFocused()
    {
        using var ui = new UiFixture();
        var canvas = UiBuild.Canvas("C");
        var obj = UiBuild.Object("Field", canvas.Transform);
        obj.Rect().Place(Vector2.Zero, Vector2.Zero, new Vector2(300, 60), Vector2.Zero);
        obj.AddComponent(new Image());
        var label = UiBuild.Text("Text", obj.Transform, "", 24, Color.Black);
        var field = obj.AddComponent(new InputField { TextComponent = label, CharacterLimit = 5 });
        string? ended = null;
        field.OnEndEdit.AddListener(s => ended = s);
        ui.Backend.Typed = "ab";
        ui.Frames();
        // Nothing has focus yet, so the typed letters must not reach the field.
        Assert.Equal("", field.Text);
        ui.Tap(new Vector2(20, 20));
        ui.Backend.Typed = "Привет";
        ui.Frames();
        // Six letters were typed and CharacterLimit is 5, so the last one is dropped while the
        // rest is kept.
        Assert.Equal("Приве", field.Text);
        ui.Backend.Keys.Add(KeyCode.Backspace);
        ui.Frames();
        // The key is released before Enter goes in, so the next frame sees Enter alone and does
        // not delete another letter.
        ui.Backend.Keys.Clear();
        ui.Backend.Keys.Add(KeyCode.Enter);
        ui.Frames();
        // Enter ends the edit: the listener gets the final text, five letters less the one
        // deleted, and the field gives up focus.
        Assert.Equal("Прив", ended);
        Assert.Equal("Прив", label.Content);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void DropdownOpensItsListAndAChoiceSetsTheValue()
    {
        using var ui = new UiFixture();
        var canvas = UiBuild.Canvas("C");
        var obj = UiBuild.Object("Drop", canvas.Transform);
        obj.Rect().Place(Vector2.Zero, new Vector2(0, 600), new Vector2(300, 60), Vector2.Zero);
        obj.AddComponent(new Image());
        var caption = UiBuild.Text("Label", obj.Transform, "", 24, Color.Black);
        var drop = obj.AddComponent(new Dropdown { CaptionText = caption, ItemHeight = 50 });
        drop.AddOptions(["English", "Русский", "Deutsch"]);
        // Adding options to an empty dropdown shows the first one without any choice being made.
        Assert.Equal("English", caption.Content);
        int chosen = -1;
        drop.OnValueChanged.AddListener(v => chosen = v);
        ui.Tap(new Vector2(20, 620));
        Assert.True(drop.IsExpanded);
        Assert.NotNull(obj.FindChild("Dropdown List/Item 1: Русский"));
        // rows hang below the control, 50 high each
        ui.Tap(new Vector2(20, 600 - 75));
        // The list starts at y 600 and grows downwards: row 0 covers 550 to 600 and row 1 covers
        // 500 to 550, so the tap at 525 picks index 1.
        Assert.Equal(1, chosen);
        Assert.Equal("Русский", caption.Content);
        // The closed list is checked only after another frame has run.
        ui.Frames();
        Assert.False(drop.IsExpanded);
        Assert.Null(obj.FindChild("Dropdown List"));
    }

    [Fact]
    public void ScrollViewDragsItsContentAndSpringsBackFromTheEdge()
    {
        using var ui = new UiFixture();
        var canvas = UiBuild.Canvas("C");
        var view = UiBuild.Object("Scroll View", canvas.Transform);
        view.Rect().Place(Vector2.Zero, new Vector2(0, 0), new Vector2(300, 400), Vector2.Zero);
        view.AddComponent(new Image());
        view.AddComponent<RectMask>();
        var content = UiBuild.Object("Content", view.Transform).Rect();
        // Both anchors and the pivot sit at the top edge, so AnchoredPosition.Y is 0 at the start
        // and grows as the content moves up. The zero width delta makes it as wide as the view.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1000);
        var scroll = view.AddComponent(new ScrollRect { Content = content, Horizontal = false });
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        ui.Down(new Vector2(100, 100));
        for (int y = 110; y <= 300; y += 10) ui.MoveTo(new Vector2(100, y));
        ui.Up();
        // The pointer travels 200 units, but the part used up before the drag starts may not move
        // the content, so a range is accepted.
        Assert.InRange(content.AnchoredPosition.Y, 150, 200);
        ui.Frames(300);
        // 1000 units of content in a 400 high view leave 600 to scroll, so 0.75 means 150 units
        // from the top. Staying below it shows that the content did not slide back after the
        // release.
        Assert.True(scroll.VerticalNormalizedPosition < 0.75f);
        Assert.Equal(0, scroll.Velocity.Y, 1);

        // pulled past the top, the content comes back to the start
        scroll.VerticalNormalizedPosition = 1;
        ui.Down(new Vector2(100, 300));
        ui.MoveTo(new Vector2(100, 200));
        ui.MoveTo(new Vector2(100, 100));
        Assert.True(content.AnchoredPosition.Y < 0);
        ui.Up();
        ui.Frames(120);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
    }
}
