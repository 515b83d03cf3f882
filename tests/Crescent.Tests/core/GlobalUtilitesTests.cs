/*
 * Checks the small pure helpers for time, numbers, plane geometry and text, mostly by fixed input
 * and expected output. The day tests build their dates in local time, so they hold in whatever
 * zone the machine uses. UITextUtilitiesTests does the same for the lookups of words, characters
 * and links in displayed text.
 */
using System.Numerics;
using Kit.Utilites;

public class GlobalUtilitesTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(86399)]
    [InlineData(int.MaxValue)]
    public void SecondCountsRoundTrip(int s)
    {
        Assert.Equal(s, GlobalUtilites.ToUnix(GlobalUtilites.ToDateTime(s)));
    }

    /// <summary>
    /// One second across midnight must raise the day number by exactly 1. A date with no kind set
    /// is read as local time, so both forms give the same second count.
    /// </summary>
    [Fact]
    public void DayNumberChangesAtLocalMidnightWhateverTheKind()
    {
        Assert.Equal(GlobalUtilites.GetTotalDays(GlobalUtilites.ToUnix(new DateTime(2024, 5, 2, 23, 59, 59, DateTimeKind.Local))) + 1,
            GlobalUtilites.GetTotalDays(GlobalUtilites.ToUnix(new DateTime(2024, 5, 3, 0, 0, 0, DateTimeKind.Local))));
        Assert.Equal(GlobalUtilites.ToUnix(new DateTime(2024, 5, 3)), GlobalUtilites.ToUnix(new DateTime(2024, 5, 3, 0, 0, 0, DateTimeKind.Local)));
    }

    /// <summary>
    /// Both sides are divided by their greatest common divisor: 1920 and 1080 share 120, giving 16
    /// and 9. A side of zero or less gives 0, 0.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 16, 9)]
    [InlineData(1280, 720, 16, 9)]
    [InlineData(100, 100, 1, 1)]
    [InlineData(0, 100, 0, 0)]
    [InlineData(-5, 100, 0, 0)]
    public void AspectRatioFindsTheSmallestWholeRatio(float x, float y, float w, float h)
    {
        Assert.Equal((w, h), GlobalUtilites.GetAspectRatio(x, y));
    }

    /// <summary>
    /// Math.Round by default would take 2.5 to 2; here it goes to 3, and -2.5 mirrors it to -3.
    /// </summary>
    [Theory]
    [InlineData(2.345, 2, 2.35)]
    [InlineData(-2.345, 2, -2.35)]
    [InlineData(2.5, 0, 3)]
    [InlineData(-2.5, 0, -3)]
    public void RoundingTakesHalvesAwayFromZero(double d, int n, double expected)
    {
        Assert.Equal(expected, GlobalUtilites.RoundCorrectToDouble(d, n), 9);
    }

    [Fact]
    public void GeometryInThePlane()
    {
        // A quarter turn counter-clockwise takes the offset (1, 0) to (0, 1), so the point lands
        // on (1, 2). Its own Z of 5 is dropped.
        var r = GlobalUtilites.RotatePointAroundPoint(new Vector3(2, 1, 5), new Vector3(1, 1, 0), 90);
        Assert.Equal(1, r.X, 4);
        Assert.Equal(2, r.Y, 4);
        Assert.Equal(0, r.Z);
        Assert.Equal(new Vector3(1, 0, 0), GlobalUtilites.ClosestPointOnLineSegment(Vector3.Zero, new Vector3(2, 0, 0), new Vector3(1, 5, 0)));
        Assert.Equal(5, GlobalUtilites.DistancePointToSegment(Vector3.Zero, new Vector3(2, 0, 0), new Vector3(1, 5, 0)), 4);
        // The point lies beyond the end at X = 2, so the result stops there instead of running on
        // to 9.
        Assert.Equal(new Vector3(2, 0, 0), GlobalUtilites.NearestPointOnLine(Vector3.Zero, new Vector3(2, 0, 0), new Vector3(9, 1, 0)));
    }

    [Fact]
    public void SupportMailEscapesSpacesAsPercentTwenty()
    {
        // A space becomes %20, not +, and a real plus is escaped, so the two stay distinct.
        Assert.Equal("a%20b%2Bc", GlobalUtilites.MyEscapeURL("a b+c"));
    }

    [Fact]
    public void Base64AndColoursOfTheTextHelpers()
    {
        Assert.Equal("Привет", "Привет".EncodingToBase64().DecodeFromBase64());
        using var log = new LogCapture();
        Assert.Equal("", "%%%".DecodeFromBase64());
        Assert.Contains(log.Errors, e => e.StartsWith("error decode string [3] error: "));
        // Six digits leave alpha at 1, while eight carry it last: 80 hex is 128 of 255. The # is
        // optional, and empty text gives white.
        Assert.Equal(new Vector4(1, 0, 0, 1), "#FF0000".ToColor());
        Assert.Equal(new Vector4(0, 1, 0, 128 / 255f), "00FF0080".ToColor());
        Assert.Equal(Vector4.One, "".ToColor());
        // A null element is left out of the list, while a null collection is written as NULL.
        Assert.Equal("{1, 2}", new object?[] { 1, null, 2 }.ToStringRecursive());
        Assert.Equal("NULL", ((System.Collections.Hashtable?)null).ToStringRecursive());
    }
}

public class UITextUtilitiesTests
{
    /// <summary>
    /// In the first case index 7 is the i of big, and the space before the word comes along. At the
    /// start of the text, or after a line break, nothing is added in front.
    /// </summary>
    [Theory]
    [InlineData("hello big world", 7, " big")]
    [InlineData("hello", 2, "hello")]
    [InlineData("a\nline two", 4, "line")]
    public void WordUnderAnIndexKeepsTheSpaceBefore(string text, int index, string word)
    {
        Assert.Equal(word, UITextUtilities.GetWordFromCharIndex(text, index));
    }

    /// <summary>
    /// An address counts only with its scheme, so one starting with www doesn't; it may stand
    /// anywhere in the text.
    /// </summary>
    [Theory]
    [InlineData("see <b>www.site.org</b>", false)]
    [InlineData("http://x.org", true)]
    [InlineData("visit\nhttps://x.org now", true)]
    [InlineData("no link here", false)]
    public void LinksAreFoundAfterTagsAndSpacesAreRemoved(string text, bool link)
    {
        Assert.Equal(link, UITextUtilities.hasLinkText(text));
    }

    [Fact]
    public void CharacterAtAnIndexOrEmpty()
    {
        // Valid indexes run from 0 to length - 1; the index just past the end gives an empty
        // string, as a negative one does.
        Assert.Equal("", UITextUtilities.GetCharFromIndex("abc", -1));
        Assert.Equal("", UITextUtilities.GetCharFromIndex("abc", 3));
        Assert.Equal("b", UITextUtilities.GetCharFromIndex("abc", 1));
    }
}
