/*
 * Covers four small UI pieces: a canvas sort override, pointer sound names, label localization and
 * a slider's release callback. Tests build objects with UiBuild on a headless context and call the
 * component directly, without running frames. xUnit creates the class anew for each case, so each
 * one gets its own current context.
 */
using Crescent.Engine;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

public sealed class SmallBehaviourTests : IDisposable
{
    private readonly EngineContext _context = EngineContext.CreateHeadless().MakeCurrent();

    public void Dispose() => _context.Dispose();

    [Fact]
    public void A_sorting_override_survives_disabling_its_object()
    {
        var obj = UiBuild.Object("Arrow", UiBuild.Canvas("Root").Transform);
        var sorter = obj.AddComponent<CanvasSorter>();
        sorter.SetSortOrder(411);
        var canvas = obj.GetComponent<Canvas>()!;
        // Spoils the canvas values on purpose, so the 411 found after re-enabling must have come
        // from the sorter's own memory.
        canvas.SortingOrder = 3;
        canvas.OverrideSorting = false;
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.True(canvas.OverrideSorting);
        Assert.Equal(411, canvas.SortingOrder);
    }

    /// <summary>
    /// The case "2" guards against plain enum parsing, which accepts numeric text; the last case
    /// shows that letter case matters.
    /// </summary>
    [Theory]
    [InlineData("button_click", true)]
    [InlineData("ui_window_open", true)]
    [InlineData("", false)]
    [InlineData("no_such_event", false)]
    [InlineData("2", false)]
    [InlineData("Button_Click", false)]
    public void Pointer_sound_names_match_the_vocabulary_exactly(string name, bool known) =>
        Assert.Equal(known, ClickWwiseEvent.Parse(name) != null);

    [Fact]
    public void A_label_with_an_empty_key_keeps_its_template_text()
    {
        var text = UiBuild.Text("Label", UiBuild.Canvas("Root").Transform, "template", 20, Crescent.Engine.Render.Color.White);
        var loc = text.SceneObject.AddComponent<UILocalization>();
        loc.OnLocalize();
        Assert.Equal("template", text.Content);
    }

    [Fact]
    public void A_slider_reports_its_value_when_released()
    {
        var slider = UiBuild.Object("Slider", UiBuild.Canvas("Root").Transform).AddComponent<DragSlider>();
        slider.Value = 0.25f;
        // Differs from the slider's value, so a callback that never runs fails the test.
        float reported = -1;
        slider.onPointUp = v => reported = v;
        // Passes no event data, so the handler has to work from the slider's own value.
        slider.OnPointerUp(null!);
        Assert.Equal(0.25f, reported);
    }
}
