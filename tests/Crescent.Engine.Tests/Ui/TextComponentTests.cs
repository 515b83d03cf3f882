using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Ui;

namespace Crescent.Engine.Tests.Ui;

public class TextComponentTests
{
    [Fact]
    public void PreferredHeightFollowsTheWidthAndTheWrapSetting()
    {
        using var ui = new UiFixture();
        var canvas = UiBuild.Canvas("C");
        // the recording backend measures 10 units a character at size 20; a line is 24 high
        var text = UiBuild.Text("T", canvas.Transform, "one two three four", 20, Color.White);
        text.SceneObject.Rect().Place(Vector2.Zero, Vector2.Zero, new Vector2(75, 10), Vector2.Zero);
        Assert.Equal(3 * 24, text.PreferredHeight);
        Assert.Equal(2 * 24, text.GetPreferredHeight(105));
        text.Wrap = false;
        Assert.Equal(24, text.PreferredHeight);
        Assert.Equal(180, text.PreferredWidth);
    }

    [Fact]
    public void ColourTagsDrawAsSeparateRunsThatFadeWithTheLabel()
    {
        using var ui = new UiFixture();
        var canvas = UiBuild.Canvas("C");
        var text = UiBuild.Text("T", canvas.Transform, "Win <color=#00FF00>200</color> <b>now</b>", 20, new Color(1, 1, 1, 0.5f), TextAnchor.UpperLeft);
        text.SceneObject.Rect().Place(Vector2.Zero, new Vector2(0, 1280), new Vector2(720, 100), new Vector2(0, 1));
        ui.Frames();
        var drawn = ui.Backend.Calls.Where(c => c.Kind == "text").Select(c => (c.Text, c.Color.G, c.Color.R, c.Color.A, c.Rect.X)).ToArray();
        Assert.Equal(("Win ", (byte)255, (byte)255, (byte)128, 0f), drawn[0]);
        Assert.Equal(("200", (byte)255, (byte)0, (byte)128, 40f), drawn[1]);
        Assert.Equal(" ", drawn[2].Text);
        // bold is drawn twice, one pixel apart
        Assert.Equal(new[] { "now", "now" }, drawn.Skip(3).Select(d => d.Text));
        Assert.Equal(0, ui.Backend.Calls.First(c => c.Kind == "text").Rect.Y);
    }
}
