using System.Text;
using Crescent.Engine.Platform;
using Kit.Utilites;

/// <summary>
/// Packs every table file of the tables folder into the main table the game reads, with the
/// download table's checksums and sizes taken from the built-in bundles beside it.
/// </summary>
public sealed class MainTableCreatorHelper
{
    public const string MainTableName = "Main_Table";
    public const string DownloadTableName = "Download";
    public const string PlatformFolder = "Android";

    public readonly string path_to_tables;
    public readonly string path_to_bundles;

    public MainTableCreatorHelper()
    {
        path_to_tables = GetRootDir();
        path_to_bundles = GetBundlesPath();
    }

    public MainTableCreatorHelper(string root)
    {
        CDebug.LogFormat("main table problem: init root={0}", root);
        path_to_tables = Normalize(root);
        path_to_bundles = GetBundlesPath();
    }

    public MainTableCreatorHelper(string tables, string bundles)
    {
        path_to_tables = Normalize(tables);
        path_to_bundles = Normalize(bundles);
    }

    private static string ContentRoot => PlatformServices.HasCurrent
        ? PlatformServices.Current.Environment.ContentRoot
        : Crescent.Engine.Scene.ResourceStore.FindDefaultContentRoot();

    /// <summary>The table sources live in the content folder itself, beside the packed file they feed.</summary>
    public static string GetRootDir() => Normalize(string.Format("{0}/Tables", ContentRoot));

    /// <summary>The built-in bundles: where the loader reads streaming-asset bundles from.</summary>
    public static string GetBundlesPath() => Normalize(string.Format("{0}/StreamingAssets/Bundles/{1}", ContentRoot, PlatformFolder));

    public string GetMainTablePath() => string.Format("{0}/{1}.csv", path_to_tables, MainTableName);

    public string CreateMainTable() => CreateCSVMainTable(GetAllCSVInfo());

    /// <summary>The rows of every table file, ordered by path so a re-pack is byte-identical.</summary>
    public CSVMain[] GetAllCSVInfo()
    {
        if (!Directory.Exists(path_to_tables)) return [];
        var files = Directory.GetFiles(path_to_tables, "*.csv", SearchOption.AllDirectories)
            .Select(Normalize)
            .OrderBy(f => f, StringComparer.Ordinal);
        var rows = new List<CSVMain>();
        foreach (var file in files)
        {
            if (Path.GetExtension(file) != ".csv") continue;
            string name = Path.GetFileNameWithoutExtension(file);
            if (name == MainTableName) continue;
            string text = name == DownloadTableName ? CallculateCSVDownloadData(file) : ReadTable(file);
            rows.Add(new CSVMain { path = GetRowPath(file), data = Convert.ToBase64String(Encoding.UTF8.GetBytes(text)) });
        }
        return rows.ToArray();
    }

    /// <summary>A table's text; a file that cannot be read throws with its cause, so nothing is packed from half the sources.</summary>
    private static string ReadTable(string file) => Crescent.Engine.Platform.FileSystem.ReadTextCapped(file);

    /// <summary>"Tables/Stage/_Stages" for Stage/_Stages.csv under the tables folder.</summary>
    public string GetRowPath(string file)
    {
        string full = Normalize(file);
        string folder = Path.GetDirectoryName(full)?.Replace('\\', '/') ?? "";
        string path = (folder + "/" + Path.GetFileNameWithoutExtension(full)).Replace(path_to_tables, "");
        return "Tables" + path;
    }

    /// <summary>The download table's text with every listed bundle's checksum and length; a missing bundle throws.</summary>
    public string CallculateCSVDownloadData(string path)
    {
        var rows = CSVUtillity.GetCSVArray<CSVDownloadData>(ReadTable(path));
        foreach (var row in rows)
        {
            if (string.IsNullOrEmpty(row.files)) continue;
            var names = row.files.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(n => n.Trim()).ToArray();
            var md5 = new string[names.Length];
            var size = new string[names.Length];
            for (int i = 0; i < names.Length; i++)
            {
                string bundle = string.Format("{0}/{1}.assetbundle", path_to_bundles, names[i]);
                if (!File.Exists(bundle)) throw new BundleMissingException(bundle);
                md5[i] = FileUtility.GetMD5Checksum(bundle);
                size[i] = FileUtility.GetFileLength(bundle).ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            row.md5 = string.Join(",", md5);
            row.size = string.Join(",", size);
        }
        return CSVUtillity.GetFileCSVString(rows);
    }

    /// <summary>Writes the main table; the result is the write failure text, empty on success.</summary>
    public string CreateCSVMainTable(CSVMain[] rows)
    {
        EngineLog.Log(string.Format("dir: create MainTable count={0}", rows.Length));
        FileUtility.CreatePath(path_to_tables);
        return FileUtility.SaveStrToFile(GetMainTablePath(), BuildMainTableText(rows));
    }

    public static string BuildMainTableText(CSVMain[] rows)
    {
        var sb = new StringBuilder("path,data");
        foreach (var row in rows) sb.Append("\r\n").Append(row.path).Append(',').Append(row.data);
        return sb.ToString();
    }

    private static string Normalize(string path) => Path.GetFullPath(path).Replace('\\', '/').TrimEnd('/');
}

/// <summary>A bundle the download table lists is not in the bundles folder.</summary>
public sealed class BundleMissingException(string path) : IOException("bundle missing: " + path)
{
    public string Path { get; } = path;
}
