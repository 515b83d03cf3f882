/*
 * Checks the packer that gathers CSV tables into one main table, where each row holds a table's
 * path and its text in Base64. For the download table it also fills in the checksum and size of
 * the bundles each row names. Tests write small tables and bundles into a TempDir, then call
 * MainTableCreatorHelper directly, or go through PackTablesTool when the exit code and error text
 * matter.
 */
using System.Security.Cryptography;
using System.Text;
using Kit.Utilites;

public class MainTableCreatorHelperTests
{
    private static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Written without a byte order mark, so the file's bytes are exactly the text's bytes; the
        // sizes and MD5 sums expected below depend on that.
        File.WriteAllText(path, text, new UTF8Encoding(false));
    }

    private static string Decode(string data) => Encoding.UTF8.GetString(Convert.FromBase64String(data));

    [Fact]
    public void Packs_each_table_by_its_path_and_never_packs_the_main_table_into_itself()
    {
        using var dir = new TempDir();
        string tables = dir.File("Tables");
        Write(tables + "/Const.csv", "id,amount\r\ncostSavedCard,50");
        Write(tables + "/Stage/_Stages.csv", "bundle_name,level_table\r\nLoc01,L001");
        Write(tables + "/Main_Table.csv", "path,data\r\nTables/Old,AAAA");
        Write(tables + "/notes.txt", "not a table");
        var helper = new MainTableCreatorHelper(tables, dir.File("Bundles"));

        var rows = helper.GetAllCSVInfo();

        // Paths start at the tables folder's own name, use forward slashes and drop the extension.
        // The text file and Main_Table.csv are left out, so packing again does not nest the
        // earlier result.
        Assert.Equal(["Tables/Const", "Tables/Stage/_Stages"], rows.Select(r => r.path));
        Assert.Equal("bundle_name,level_table\r\nLoc01,L001", Decode(rows[1].data!));
        // An empty string reports success; the file is then compared byte for text, with CRLF
        // between rows and none at the end.
        Assert.Equal("", helper.CreateCSVMainTable(rows));
        string text = File.ReadAllText(helper.GetMainTablePath());
        Assert.Equal("path,data\r\nTables/Const," + rows[0].data + "\r\nTables/Stage/_Stages," + rows[1].data, text);
        var back = MainTableUtillity.GetMainTable(helper.GetMainTablePath());
        // Reads the written file back through the lookup class, which proves that both sides agree
        // on the format.
        Assert.Equal("id,amount\r\ncostSavedCard,50", MainTableUtillity.GetCSVStringFromMain("Tables/Const", back));
    }

    [Fact]
    public void An_empty_tables_folder_gives_only_the_header()
    {
        using var dir = new TempDir();
        var helper = new MainTableCreatorHelper(dir.File("Tables"), dir.File("Bundles"));
        helper.CreateMainTable();
        Assert.Equal("path,data", File.ReadAllText(helper.GetMainTablePath()));
    }

    [Fact]
    public void Download_rows_get_each_trimmed_bundles_checksum_and_size_and_empty_rows_keep_theirs()
    {
        using var dir = new TempDir();
        string bundles = dir.File("Bundles");
        Write(bundles + "/a.assetbundle", "first");
        Write(bundles + "/b.assetbundle", "second bundle");
        string table = dir.File("Tables/Download.csv");
        // Row 0 names two bundles with a space after the comma, which must be trimmed to find
        // b.assetbundle. Row 1 names none but already has values, which must survive.
        Write(table, "stage,files,md5,size\r\n0,\"a, b\",,\r\n1,,\"keep\",\"7\"");
        var helper = new MainTableCreatorHelper(dir.File("Tables"), bundles);

        string text = helper.CallculateCSVDownloadData(table);

        string md5a = Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes("first")));
        string md5b = Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes("second bundle")));
        // Values follow the order of the file names: "first" is 5 bytes and "second bundle" is 13,
        // hence "5,13" in one quoted field.
        Assert.Equal($"stage,files,md5,size\r\n0,\"a, b\",\"{md5a},{md5b}\",\"5,13\"\r\n1,,\"keep\",\"7\"", text);
        // Packing applies the same filling to the download table, while the source CSV on disk
        // stays as it was written.
        Assert.Equal(text, Decode(helper.GetAllCSVInfo().Single().data!));
        Assert.Equal("stage,files,md5,size\r\n0,\"a, b\",,\r\n1,,\"keep\",\"7\"", File.ReadAllText(table));
    }

    [Fact]
    public void A_missing_bundle_stops_the_pack_before_anything_is_written()
    {
        using var dir = new TempDir();
        Write(dir.File("Tables/Download.csv"), "stage,files,md5,size\r\n0,\"gone\",,");
        var helper = new MainTableCreatorHelper(dir.File("Tables"), dir.File("Bundles"));
        var error = new StringWriter();

        int code = PackTablesTool.RunCommand(["--tables", dir.File("Tables"), "--bundles", dir.File("Bundles")], new StringWriter(), error);

        Assert.Equal(1, code);
        Assert.Contains("bundle missing", error.ToString());
        Assert.Contains("gone.assetbundle", error.ToString());
        // The failure has to come before the main table is written, so a failed pack leaves no
        // partial table behind.
        Assert.False(File.Exists(helper.GetMainTablePath()));
    }

    [Fact]
    public void An_unreadable_table_is_reported_by_its_cause_not_as_a_missing_bundle()
    {
        using var dir = new TempDir();
        // SetLength makes the file one byte longer than the read limit without writing any
        // content.
        using (var f = File.Create(dir.File("Tables/Big.csv".Replace('/', Path.DirectorySeparatorChar)).EnsureFolder()))
            f.SetLength(Crescent.Engine.Platform.FileSystem.MaxReadBytes + 1);
        var helper = new MainTableCreatorHelper(dir.File("Tables"), dir.File("Bundles"));
        var error = new StringWriter();

        int code = PackTablesTool.RunCommand(["--tables", dir.File("Tables"), "--bundles", dir.File("Bundles")], new StringWriter(), error);

        Assert.Equal(1, code);
        Assert.Contains("a table cannot be read", error.ToString());
        Assert.Contains("over the read limit", error.ToString());
        // Both failures return 1, so the message alone tells a table that cannot be read from a
        // bundle that is absent.
        Assert.DoesNotContain("bundle missing", error.ToString());
        Assert.False(File.Exists(helper.GetMainTablePath()));
    }
}

internal static class PathTestExtensions
{
    /// <summary>
    /// Creates the parent folder and hands the path back, so the call can sit inside File.Create.
    /// </summary>
    public static string EnsureFolder(this string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
