/*
 * Checks that the level editor's labelled text area returns only the digits, points and minus
 * signs of its text.
 */
using AIMGUI;
using Crescent.Engine.Backend;

/// <summary>The level editor console's labelled number text area.</summary>
public class EditConsoleFieldTests
{
    [Theory]
    [InlineData("12.5", "12.5")]
    [InlineData("x=-0.25;\n", "-0.25")]
    [InlineData("abc", "")]
    public void The_number_text_area_keeps_only_what_a_number_is_written_with(string text, string kept)
    {
        using var f = new GuiFixture();
        string? got = null;
        // The text area is a layout control, so it is drawn between BeginArea and EndArea within a
        // pass.
        f.Pass(() =>
        {
            Crescent.Engine.Gui.GuiLayout.BeginArea(new RectF(0, 0, 400, 200));
            got = AIMGUIEditConsole.DrawLabelFloatTextArea("wait time", text, 120, 80);
            Crescent.Engine.Gui.GuiLayout.EndArea();
        });
        Assert.Equal(kept, got);
    }
}
