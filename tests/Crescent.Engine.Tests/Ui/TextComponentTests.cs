/*
 * Checks the text component from its content to the draw calls it causes. TextComponentTests
 * covers preferred sizes and markup on the UiFixture. BufferedTextTests covers the second way of
 * setting content, from a span of characters, which must look the same as a string, keep its own
 * storage per label and allocate nothing once warmed up. Its Label helper builds a separate
 * headless engine for each label, which the test must dispose.
 */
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
        // At 75 wide a line holds seven characters: "one two" takes 70, and "three four" would
        // need 100, so those two words get a line each.
        Assert.Equal(3 * 24, text.PreferredHeight);
        // At 105 wide "three four" fits in 100, while "one two three" would need 130, which leaves
        // two lines. The width passed in is used instead of the rectangle's own.
        Assert.Equal(2 * 24, text.GetPreferredHeight(105));
        text.Wrap = false;
        Assert.Equal(24, text.PreferredHeight);
        // Unwrapped, all 18 characters count: 18 * 10 = 180, although the rectangle is only 75
        // wide.
        Assert.Equal(180, text.PreferredWidth);
    }

    [Fact]
    public void ColourTagsDrawAsSeparateRunsThatFadeWithTheLabel()
    {
        using var ui = new UiFixture();
        var canvas = UiBuild.Canvas("C");
        var text = UiBuild.Text("T", canvas.Transform, "Win <color=#00FF00>200</color> <b>now</b>", 20, new Color(1, 1, 1, 0.5f), TextAnchor.UpperLeft);
        // The pivot is the top-left corner and sits at y = 1280, the top of the screen. The first
        // line must therefore be drawn at y = 0 on the surface, where y runs down.
        text.SceneObject.Rect().Place(Vector2.Zero, new Vector2(0, 1280), new Vector2(720, 100), new Vector2(0, 1));
        ui.Frames();
        var drawn = ui.Backend.Calls.Where(c => c.Kind == "text").Select(c => (c.Text, c.Color.G, c.Color.R, c.Color.A, c.Rect.X)).ToArray();
        Assert.Equal(("Win ", (byte)255, (byte)255, (byte)128, 0f), drawn[0]);
        // The tag replaces the colour but not the fade: its opaque green is multiplied by the
        // label's alpha of 0.5, giving 128. "Win " is four characters, so this run starts at 40.
        Assert.Equal(("200", (byte)255, (byte)0, (byte)128, 40f), drawn[1]);
        Assert.Equal(" ", drawn[2].Text);
        // bold is drawn twice, one pixel apart
        Assert.Equal(new[] { "now", "now" }, drawn.Skip(3).Select(d => d.Text));
        Assert.Equal(0, ui.Backend.Calls.First(c => c.Kind == "text").Rect.Y);
    }
}

/// <summary>A label set from characters, as a counter sets its number each frame.</summary>
public class BufferedTextTests
{
    /// <summary>
    /// The presentation is installed before the canvas is built. The context is handed back
    /// undisposed, so each caller wraps it in a using.
    /// </summary>
    private static (EngineContext, Crescent.Engine.Backend.HeadlessBackend, Text) Label(string content)
    {
        var backend = new Crescent.Engine.Backend.HeadlessBackend(rasterize: false);
        backend.Open("t", out _);
        var context = EngineContext.CreateHeadless(backend);
        Presentation.Of(context);
        var canvas = UiBuild.Canvas("C");
        var text = UiBuild.Text("T", canvas.Transform, content, 20, Color.White, TextAnchor.MiddleCenter);
        text.SceneObject.Rect().Place(Vector2.Zero, new Vector2(300, 300), new Vector2(400, 60), new Vector2(0.5f, 0.5f));
        return (context, backend, text);
    }

    /// <summary>
    /// The rows cover a narrow no-break space inside a number, a plain word, a space where a line
    /// may break, and markup that has to be parsed.
    /// </summary>
    [Theory]
    [InlineData("1\u202F250")]
    [InlineData("x12")]
    [InlineData("two words")]
    [InlineData("<b>9</b>")]
    public void Characters_draw_and_measure_as_the_same_text_set_as_a_string(string content)
    {
        var (byString, sb, s) = Label(content);
        // This label starts empty and receives its text as characters, in an engine of its own, so
        // the two recordings can be compared item by item.
        var (byChars, cb, c) = Label("");
        using (byString)
        using (byChars)
        {
            c.SetContent(content.AsSpan());
            byString.RunFrame();
            byChars.RunFrame();
            Assert.Equal(sb.Texts.Select(t => (t.Text, t.Position)), cb.Texts.Select(t => (t.Text, t.Position)));
            Assert.Equal(s.PreferredWidth, c.PreferredWidth);
            Assert.Equal(content, c.Content);
            Assert.Equal(s.CurrentLayout.Lines.SelectMany(l => l.Segments).Select(g => g.Text), c.CurrentLayout.Lines.SelectMany(l => l.Segments).Select(g => g.Text));
            // a string set afterwards takes over again
            c.Content = "a b";
            // The frame is needed to see the change on the backend. The pieces are joined because
            // the text may be drawn in more than one call.
            byChars.RunFrame();
            Assert.Equal("a b", string.Concat(cb.Texts.Select(t => t.Text)));
        }
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(-7L)]
    [InlineData(1250L)]
    [InlineData(long.MinValue)]
    [InlineData(long.MaxValue)]
    public void A_number_is_written_in_plain_digits_whatever_the_culture(long n)
    {
        var (context, _, text) = Label("");
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        using (context)
        {
            try
            {
                // a culture whose numbers read otherwise: a minus sign of its own
                var other = (System.Globalization.CultureInfo)System.Globalization.CultureInfo.InvariantCulture.Clone();
                other.NumberFormat.NegativeSign = "\u2212";
                System.Globalization.CultureInfo.CurrentCulture = other;
                text.SetNumber(n);
                Assert.Equal(n.ToString(System.Globalization.CultureInfo.InvariantCulture), text.Content);
            }
            finally
            {
                // The culture belongs to the thread and would leak into later tests if a failed
                // assertion skipped this.
                System.Globalization.CultureInfo.CurrentCulture = culture;
            }
        }
    }

    [Fact]
    public void A_copy_of_a_label_set_from_characters_keeps_its_own()
    {
        var (context, backend, text) = Label("");
        using (context)
        {
            text.SetContent("120".AsSpan());
            var copy = Crescent.Engine.Scene.EngineObject.Instantiate(text.SceneObject, text.Transform.Parent, false).GetComponent<Text>()!;
            // Writing to the copy is what exposes shared storage: if both labels used one buffer,
            // the first would no longer read "120".
            copy.SetContent("7".AsSpan());
            Assert.Equal("120", text.Content);
            Assert.Equal("7", copy.Content);
            context.RunFrame();
            // The copy is added to the same parent after the first label, so it is drawn second.
            Assert.Equal(["120", "7"], backend.Texts.Select(t => t.Text));
        }
    }

    [Fact]
    public void A_number_counting_every_frame_lays_out_and_draws_without_allocating()
    {
        var (context, backend, text) = Label("0");
        using (context)
        {
            // Keeping a record of the drawn texts would itself allocate and spoil the measurement.
            backend.RecordsTexts = false;
            void Count()
            {
                // The numbers run from 5 to 2994, at most four digits, so 16 characters are ample
                // and TryFormat's result needs no check.
                Span<char> digits = stackalloc char[16];
                for (int n = 5; n < 3000; n += 7)
                {
                    n.TryFormat(digits, out int w);
                    text.SetContent(digits[..w]);
                    context.RunFrame();
                }
            }
            // the first round grows the label's buffer to four digits
            Count();
            Assert.Equal(0, SteadyAllocation.Fewest(Count));
            // Shows that the label was still drawn, so the zero above does not come from skipping
            // the work.
            Assert.Equal(1, backend.DrawCalls(Crescent.Engine.Backend.DrawKind.Text));
        }
    }
}
