/*
 * Checks line breaking, run placement and markup parsing without a canvas or an engine. Lay sends
 * markup through RichText.Parse and then TextLayout.Build, with a measurer whose widths can be
 * worked out by hand. TextLayout.SingleWord is a shortcut for one unbroken word: it must agree
 * with Build where it applies and return null where it does not. RichTextTests looks at the parser
 * alone, which yields runs of text, colour and boldness.
 */
using Crescent.Engine.Render;
using Crescent.Engine.Ui;

namespace Crescent.Engine.Tests.Ui;

public class TextLayoutTests
{
    /// <summary>Every character is 10 units wide at size 20 (bold adds 2 per run); lines are 24 high.</summary>
    private sealed class FixedMeasurer : ITextMeasurer
    {
        /// <summary>
        /// At size 20 a character is 20 / 2 = 10 wide. The bold extra is added once per measured
        /// piece, so measuring a bold run in parts gives a larger sum than measuring it whole.
        /// </summary>
        public float Width(string text, float size, bool bold) => text.Length * size / 2 + (bold ? 2 : 0);
        public float LineHeight(float size) => size * 1.2f;
    }

    /// <summary>
    /// Fixes the size at 20, so a line is 24 high in each test that uses it.
    /// </summary>
    private static TextLayout Lay(string text, float width, bool wrap = true) =>
        TextLayout.Build(RichText.Parse(text), 20, width, wrap, new FixedMeasurer());

    /// <summary>
    /// At 50 wide "three" measures exactly 50 and still fits, so the limit is inclusive. At 40 a
    /// word of ten letters is cut after four and eight. The double space in "a  b" must survive.
    /// </summary>
    [Theory]
    [InlineData("one two three", 1000, new[] { "one two three" })]
    [InlineData("one two three", 75, new[] { "one two", "three" })]
    [InlineData("one two three", 50, new[] { "one", "two", "three" })]
    [InlineData("abcdefghij", 40, new[] { "abcd", "efgh", "ij" })]
    [InlineData("line\nnext", 1000, new[] { "line", "next" })]
    [InlineData("a  b", 1000, new[] { "a  b" })]
    public void WrapsAtSpacesAndCutsOnlyTooLongWords(string text, float width, string[] expected)
    {
        var layout = Lay(text, width);
        Assert.Equal(expected, layout.Lines.Select(l => string.Concat(l.Segments.Select(s => s.Text))));
        // The space at which a line breaks must not be counted in its width, and no line may
        // exceed the limit even when a word has to be cut.
        Assert.All(layout.Lines, l => Assert.True(l.Width <= width));
        Assert.Equal(expected.Length * 24, layout.Height);
    }

    [Fact]
    public void WithoutWrappingALongTextStaysOnOneLine()
    {
        var layout = Lay("one two three four", 30, wrap: false);
        Assert.Single(layout.Lines);
        Assert.Equal(24, layout.Height);
    }

    [Fact]
    public void ColourRunsKeepTheirColourAcrossLineBreaks()
    {
        // At 95 wide "get ten" takes 70 and adding " coins" would make 130, so the break falls
        // inside the coloured run. "coins now" takes 90 and fits.
        var layout = Lay("get <color=#FF0000>ten coins</color> now", 95);
        var lines = layout.Lines.Select(l => l.Segments.Select(s => (s.Text, s.Color, s.X)).ToArray()).ToArray();
        Assert.Equal(2, lines.Length);
        // A null colour means that no tag applies and the run names no colour of its own.
        Assert.Equal(("get ", (Color?)null, 0f), lines[0][0]);
        Assert.Equal(("ten", (Color?)Color.Red, 40f), lines[0][1]);
        // The run is split into two segments with the same colour, the space between them is
        // dropped, and X starts again at 0.
        Assert.Equal(("coins", (Color?)Color.Red, 0f), lines[1][0]);
        Assert.Equal((" now", (Color?)null, 50f), lines[1][1]);
    }

    [Fact]
    public void SegmentsAreLaidOutOneAfterAnother()
    {
        var line = Lay("ab<b>cd</b>ef", 1000).Lines.Single();
        // "cd" starts at 20 and is 20 + 2 wide because it is bold, so "ef" starts at 42 and the
        // line ends at 62.
        Assert.Equal(new[] { 0f, 20f, 42f }, line.Segments.Select(s => s.X));
        Assert.Equal(62f, line.Width);
    }

    /// <summary>
    /// Flattens a layout into one string so that two can be compared by value. Segments enter
    /// through their ToString.
    /// </summary>
    private static string Shape(TextLayout l) =>
        l.LineHeight + "|" + string.Join("/", l.Lines.Select(line => line.Width + ":" + string.Join(",", line.Segments)));

    /// <summary>
    /// "x" is wider than its limit of 5, but one character cannot be cut, so it still counts as a
    /// single word. With wrapping off, "1000" may overflow its 30.
    /// </summary>
    [Theory]
    [InlineData("1000", 200, true, false)]
    [InlineData("x", 5, true, false)]
    [InlineData("1000", 30, false, true)]
    [InlineData("9", 1000, true, true)]
    public void OnePlainWordIsLaidOutAsTheFullLayoutLaysItOut(string word, float width, bool wrap, bool bold)
    {
        var m = new FixedMeasurer();
        var runs = new List<TextRun> { new(word, null, bold) };
        var single = TextLayout.SingleWord(null, word, word, 20, width, wrap, bold, m);
        Assert.NotNull(single);
        // Build is given infinite width when wrapping is off, while SingleWord receives the real
        // width and has to disregard it by itself.
        Assert.Equal(Shape(TextLayout.Build(runs, 20, wrap ? width : float.PositiveInfinity, wrap, m)), Shape(single!));
    }

    /// <summary>
    /// A space, a line break, a word of 100 in a width of 40 and empty text each rule the shortcut
    /// out. Null tells the caller to run the full layout.
    /// </summary>
    [Theory]
    [InlineData("one two", 1000, true)]
    [InlineData("line\nnext", 1000, true)]
    [InlineData("abcdefghij", 40, true)]
    [InlineData("", 1000, true)]
    public void WordsTheFullLayoutMustBreakAreLeftToIt(string text, float width, bool wrap) =>
        Assert.Null(TextLayout.SingleWord(null, text, text, 20, width, wrap, false, new FixedMeasurer()));

    [Fact]
    public void ANumberThatChangesReusesItsLayoutWithoutAllocating()
    {
        var m = new FixedMeasurer();
        var layout = TextLayout.SingleWord(null, "0", "0", 20, 1000, true, false, m)!;
        string[] numbers = ["1", "22", "333", "4444"];
        // A warm-up call with the layout passed back in, so that one-time costs fall outside the
        // measured stretch.
        TextLayout.SingleWord(layout, numbers[0], numbers[0], 20, 1000, true, false, m);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The same object must come back each time, so a result kept from an earlier call changes
        // along with the next number. The strings exist beforehand and do not count as allocation.
        foreach (var n in numbers) Assert.Same(layout, TextLayout.SingleWord(layout, n, n, 20, 1000, true, false, m));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("4444", Assert.Single(Assert.Single(layout.Lines).Segments).Text);
    }
}

public class RichTextTests
{
    [Fact]
    public void ColourTagsSplitIntoRuns()
    {
        var runs = RichText.Parse("Win <color=#00FF00>200</color> coins");
        Assert.Equal(3, runs.Count);
        Assert.Equal(new TextRun("Win ", null, false), runs[0]);
        Assert.Equal("200", runs[1].Text);
        Assert.Equal(new Color(0, 1, 0), runs[1].Color);
        Assert.Equal(new TextRun(" coins", null, false), runs[2]);
    }

    [Fact]
    public void AColourNameIsAColour()
    {
        var runs = RichText.Parse("<color=red>0</color>/3");
        // A named colour gives the same value as the constant, and the run ends at the closing tag
        // even with no space after it.
        Assert.Equal(new TextRun("0", Color.Red, false), runs[0]);
        Assert.Equal(new TextRun("/3", null, false), runs[1]);
    }

    [Fact]
    public void NestedTagsRestoreTheOuterStyle()
    {
        var runs = RichText.Parse("<color=#FF000080>a<b>b<color=#0000FF>c</color>d</b>e</color>f");
        // Each change of style starts a new run, so the six letters come out as six runs.
        Assert.Equal(new[] { "a", "b", "c", "d", "e", "f" }, runs.Select(r => r.Text));
        Assert.Equal(new[] { false, true, true, true, false, false }, runs.Select(r => r.Bold));
        // Eight hex digits carry alpha in the last two: 80 is 128, so alpha is 128 / 255, about
        // 0.502.
        Assert.Equal(128f / 255f, runs[0].Color!.Value.A, 3);
        Assert.Equal(Color.Blue, runs[2].Color);
        // Closing the blue tag must bring back the outer red with its alpha, not the default. Only
        // after the outer tag closes does the colour return to null.
        Assert.Equal(runs[0].Color, runs[3].Color);
        Assert.Null(runs[5].Color);
    }

    /// <summary>
    /// "reddish" begins with a known name but must match as a whole, so the tag stays visible.
    /// Closing tags without an opener and a valid tag around nothing are recognised and leave no
    /// text.
    /// </summary>
    [Theory]
    [InlineData("a < b", "a < b")]
    [InlineData("<i>x</i>", "<i>x</i>")]
    [InlineData("<color=reddish>x", "<color=reddish>x")]
    [InlineData("</color></b>x", "x")]
    [InlineData("<color=#FFFFFF>", "")]
    public void UnknownOrBrokenTagsStayAsText(string markup, string visible)
    {
        Assert.Equal(visible, RichText.Strip(markup));
    }
}
