/*
 * Looks up tables packed inside a main CSV, where each row pairs a path with a Base64 cell holding
 * another CSV. Packed builds such a table in memory, and the last test reads one from disk. Failed
 * lookups give empty or zero results, and the tests check the error log for several of them.
 */
using System.Text;
using Kit.Utilites;

public class MainTableUtillityTests
{
    internal static string B64(string s) => Convert.ToBase64String(Encoding.UTF8.GetBytes(s));

    /// <summary>
    /// Base64 keeps the inner table's commas and line breaks from being read as part of the outer
    /// one. The constant bundleVersion appears twice, with 3 and then 9, and the lookup must return
    /// the first.
    /// </summary>
    private static CSVMain[] Packed() => CSVUtillity.GetCSVArray<CSVMain>(
        "path,data\r\n" +
        "Tables/Const," + B64("id,amount\r\nbundleVersion,3\r\ncostUndo1,20\r\nbundleVersion,9") + "\r\n" +
        "Tables/Broken,@@@\r\n");

    [Fact]
    public void PackedTablesAndConstantsAreFoundByExactPath()
    {
        using var log = new LogCapture();
        var consts = MainTableUtillity.GetDataFomCSVMain<CSVConstData>("Tables/Const", Packed());
        Assert.Equal(3, MainTableUtillity.GetConstVal(consts, ConstType.bundleVersion));
        Assert.Equal(20, MainTableUtillity.GetConstVal(consts, ConstType.costUndo1));
        Assert.Equal(0, MainTableUtillity.GetConstVal(consts, ConstType.costTeamCreate));
        Assert.True(log.HasError("can't find csv const value=costTeamCreate, table=3"));
        // Paths are case-sensitive, so the lower-case spelling finds nothing and gives an empty
        // array.
        Assert.Empty(MainTableUtillity.GetDataFomCSVMain<CSVConstData>("tables/const", Packed()));
        Assert.True(log.HasError("can't find csv data in Main Table for [tables/const]"));
    }

    [Fact]
    public void CellThatIsNotBase64CountsAsAMissingTable()
    {
        using var log = new LogCapture();
        Assert.Equal("", MainTableUtillity.GetCSVStringFromMain("Tables/Broken", Packed()));
        Assert.True(log.HasError("broken csv data in Main Table for [Tables/Broken]"));
    }

    [Fact]
    public void MainTableFileIsReadFromDisk()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("main.csv"), "path,data\nTables/Const," + B64("id,amount\nslotTimer,4"));
        var main = MainTableUtillity.GetMainTable(dir.File("main.csv"));
        Assert.Equal(4, MainTableUtillity.GetConstVal(MainTableUtillity.GetDataFomCSVMain<CSVConstData>("Tables/Const", main), ConstType.slotTimer));
        // A main table file that does not exist gives an empty array, not an exception.
        Assert.Empty(MainTableUtillity.GetMainTable(dir.File("none")));
    }
}
