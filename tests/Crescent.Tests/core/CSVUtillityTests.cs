/*
 * Pins the table dialect of CSVUtillity in both directions. Parse splits text into rows of cells,
 * GetCSVArray takes the first row as field names and fills one object from each later row, and
 * GetFileCSVString writes objects back to text. Row and Pair are the objects filled. Cells that
 * can't be converted must log and fall back instead of throwing, which LogCapture makes visible.
 */
using System.Numerics;

public class CSVUtillityTests
{
    /// <summary>
    /// Declared out of numeric order, so that the lowest value, zero, isn't the first member
    /// written; the fallback test relies on that.
    /// </summary>
    public enum Kind { first = 3, second = 7, zero = 0 }

    public class Row
    {
        public int level_type;
        public string? name;
        public bool flag;
        public Kind kind = Kind.second;
        public Vector3 pos;
        public double ratio;
        private int hidden = -1;
        public int Hidden => hidden;
    }

    public class Pair
    {
        public string? s;
        public int n;
    }

    private static string[][] Rows(string text) => CSVUtillity.Parse(text).Select(r => r.ToArray()).ToArray();

    /// <summary>
    /// Expected rows are joined by ; and cells by |. Lines that are blank or hold only commas
    /// vanish, but spaces between commas keep a row of empty cells. A quote in mid-cell opens
    /// quoting too: after x'y"z the comma and the line break belong to the cell, and the break
    /// comes out as CR LF.
    /// </summary>
    [Theory]
    [InlineData("a,b\r\n1,2\r\n", "a|b;1|2")]
    [InlineData("a,b\n1,2", "a|b;1|2")]
    [InlineData("a,b\n\n1,2\n,,\n", "a|b;1|2")]
    [InlineData("a,b\n  ,  \n", "a|b;|")]
    [InlineData("a, b \n\"x, y\",z", "a|b;x, y|z")]
    [InlineData("a\n\"line1\nline2\"", "a;line1\r\nline2")]
    [InlineData("a,b\n\"\"\"w\"\"\",next", "a|b;\"w\"|next")]
    [InlineData("a,b\n\"x\"\"y\",c\nd,e", "a|b;x\"y,c\r\nd,e")]
    [InlineData("a,b\nx'y\"z,w\nq,r\"", "a|b;x'yz,w\r\nq,r")]
    [InlineData("h\r\n", "h")]
    [InlineData("", "")]
    public void SplitterFollowsTheDialect(string text, string expected)
    {
        string actual = string.Join(";", Rows(text).Select(r => string.Join("|", r)));
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void HeaderNamesMapToFieldsIgnoringCaseIncludingPrivateOnes()
    {
        // The unknown and the unnamed column are passed over. The last row has a single cell, so
        // its other fields keep what the constructor gave them.
        var rows = CSVUtillity.GetCSVArray<Row>("Level_Type,NAME,unknown,hidden,,ratio\n5,bob,zzz,9,ignored,2.5\n6");
        Assert.Equal(2, rows.Length);
        Assert.Equal(5, rows[0].level_type);
        Assert.Equal("bob", rows[0].name);
        Assert.Equal(9, rows[0].Hidden);
        Assert.Equal(2.5, rows[0].ratio);
        Assert.Equal(6, rows[1].level_type);
        Assert.Null(rows[1].name);
        Assert.Equal(Kind.second, rows[1].kind);
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("TRUE", true)]
    [InlineData(" true ", true)]
    [InlineData("2", false)]
    [InlineData("yes", false)]
    [InlineData("false", false)]
    public void BooleanCells(string cell, bool expected)
    {
        var rows = CSVUtillity.GetCSVArray<Row>("flag,name\n" + cell + ",x");
        Assert.Equal(expected, rows[0].flag);
    }

    [Fact]
    public void EmptyBooleanCellKeepsTheConstructedValue()
    {
        // The second column keeps the row alive: a line with no text at all would be dropped as
        // blank.
        Assert.False(CSVUtillity.GetCSVArray<Row>("flag,name\n,x")[0].flag);
    }

    /// <summary>
    /// Names match by exact case and numbers aren't looked up, so both First and 3 miss, although
    /// first = 3 exists.
    /// </summary>
    [Theory]
    [InlineData("First")]
    [InlineData("3")]
    public void UnknownEnumNameLogsAndTakesTheLowestMember(string cell)
    {
        using var log = new LogCapture();
        var rows = CSVUtillity.GetCSVArray<Row>("kind\n" + cell);
        Assert.Equal(Kind.zero, rows[0].kind);
        Assert.True(log.HasError($"enum value out of bone val={cell}, enum={typeof(Kind).FullName}, arr length=3"));
    }

    [Fact]
    public void BadNumberLogsAndLeavesTheField()
    {
        using var log = new LogCapture();
        var rows = CSVUtillity.GetCSVArray<Row>("level_type\n12.5");
        Assert.Equal(0, rows[0].level_type);
        Assert.Contains(log.Errors, e => e.StartsWith("can't get csv data from level_type msg=") && e.EndsWith(", val=12.5"));
    }

    [Fact]
    public void VectorCellsAreReadFromTheirParts()
    {
        // The quotes keep the vector's commas inside one cell. Two parts instead of three give a
        // zero vector.
        var rows = CSVUtillity.GetCSVArray<Row>("pos\n\"(1, 2.5, -3)\"");
        Assert.Equal(new Vector3(1, 2.5f, -3), rows[0].pos);
        Assert.Equal(Vector3.Zero, CSVUtillity.ObjectToVector3("(1,2)"));
    }

    [Fact]
    public void WriterQuotesStringsAndJoinsWithCrLf()
    {
        string text = CSVUtillity.GetFileCSVString(new[] { new Pair { s = "a", n = 1 }, new Pair { s = null, n = 2 } });
        // Strings are quoted, numbers are bare, and a null string leaves its cell empty without
        // quotes. The header comes from the type, so an empty array still gets one.
        Assert.Equal("s,n\r\n\"a\",1\r\n,2", text);
        Assert.Equal("s,n\r\n", CSVUtillity.GetFileCSVString(Array.Empty<Pair>()));
        var back = CSVUtillity.GetCSVArray<Pair>(text);
        Assert.Equal(("a", 1), (back[0].s, back[0].n));
        Assert.Equal(2, back[1].n);
    }

    [Fact]
    public void HeaderOnlyOrEmptyTextGivesNoRows()
    {
        Assert.Empty(CSVUtillity.GetCSVArray<Pair>("s,n\r\n"));
        Assert.Empty(CSVUtillity.GetCSVArray<Pair>(""));
        Assert.Empty(CSVUtillity.GetCSVArray<Pair>(null));
    }

    /// <summary>
    /// A narrow no-break space between digits isn't taken as a group separator: the text gives 0,
    /// neither 1 nor 1000.
    /// </summary>
    [Theory]
    [InlineData("1\u202F000", 0)]
    [InlineData(" -42 ", -42)]
    [InlineData("x", 0)]
    public void ObjectToIntUsesTheGameNumberFormat(string text, int expected)
    {
        Assert.Equal(expected, CSVUtillity.ObjectToInt(text));
    }
}
