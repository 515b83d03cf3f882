/*
 * Counts levels by type and by card numbers, checks "LevelsTotal.csv" against the level files, and
 * saves a level record. The type counts and the check start from GetLevelsData, while the count
 * report walks levelsarr itself and classifies through GetLevelsCountData. A null list of rows
 * means that a level did not load; callers turn it into an empty list or a failure text. In the
 * methods that return text, an empty string means success.
 */
using System.Globalization;
using Kit.Utilites;

/// <summary>The per-level count report, the agreement check of the level-type table, and the level writer.</summary>
public sealed partial class LevelCheckHelper
{
    public sealed class TotalLevelsReport
    {
        public string field_type = "";
        public int count;
    }

    public sealed class TotalLevelsCountReport
    {
        public int id, field_count, deck_count;
        public int[] tips = [];
        public string field_info = "", card_info = "";
    }

    /// <summary>
    /// A level that does not load gives an empty list here, the same as no levels at all; the
    /// failure text is dropped.
    /// </summary>
    public List<TotalLevelsReport> GetTotalDataReport()
    {
        var rows = GetLevelsData(out _);
        return rows == null ? [] : GetLevelsTotalReports(rows);
    }

    public static List<TotalLevelsReport> GetLevelsTotalReports(IReadOnlyList<CSVLevelsTotalData> rows)
    {
        var list = new List<TotalLevelsReport>();
        foreach (var r in rows) SetTotalLevelsReport(r.field_info ?? "", list);
        list.Sort((a, b) => string.CompareOrdinal(a.field_type, b.field_type));
        return list;
    }

    /// <summary>
    /// Changes the list in place: the types a, b, a give a 2 and b 1. Matching is exact, and empty
    /// text gets an entry of its own.
    /// </summary>
    public static void SetTotalLevelsReport(string type, List<TotalLevelsReport> list)
    {
        var entry = list.Find(e => e.field_type == type);
        if (entry != null) entry.count++;
        else list.Add(new TotalLevelsReport { field_type = type, count = 1 });
    }

    /// <summary>
    /// Cards in a place other than field or add_deck are in neither count. tips becomes the numbers
    /// from 1 to the length of tarr, so three entries give 1,2,3 and a null tarr gives none. The
    /// level is classified as a non-event one, even if the event table lists it.
    /// </summary>
    public TotalLevelsCountReport GetLevelsCountData(int levelNumber, GameWrapData record)
    {
        var row = LevelClassifier.Classify(levelNumber, record, eventLevel: false);
        return new TotalLevelsCountReport
        {
            id = levelNumber,
            field_count = record.carr.Count(c => c.pl == (int)StartCardPlace.field),
            deck_count = record.carr.Count(c => c.pl == (int)StartCardPlace.add_deck),
            tips = Enumerable.Range(1, record.tarr?.Length ?? 0).ToArray(),
            field_info = row.field_info ?? "",
            card_info = row.card_info ?? "",
        };
    }

    /// <summary>The count rows of every numbered level file; a level that does not load stops with its name (null).</summary>
    public List<TotalLevelsCountReport>? GetLevelCountReportData(out string failure)
    {
        failure = "";
        var rows = new List<TotalLevelsCountReport>();
        for (int i = 0; i < levelsarr.Length; i++)
        {
            int number = LevelFiles.GetLevelIndexByName(levelsarr[i].levelname);
            // Files without a positive level number are passed over before loading, so they cannot
            // stop the report.
            if (number <= 0) continue;
            if (!LoadData(i, out var record))
            {
                failure = string.Format("level file does not load: {0}", GetPath(levelsarr[i]));
                EngineLog.Error(failure);
                // Gives null rather than the rows so far, so that CreateLevelsCountReport does not
                // write a partial report.
                return null;
            }
            rows.Add(GetLevelsCountData(number, record));
        }
        return rows;
    }

    /// <summary>Writes "LevelsCountReport.csv" in the report folder; empty text, or why nothing was written.</summary>
    public string CreateLevelsCountReport()
    {
        var rows = GetLevelCountReportData(out string failure);
        if (rows == null) return failure;
        CreateTotalCountReport(rows);
        return "";
    }

    public void CreateTotalCountReport(IReadOnlyList<TotalLevelsCountReport> rows)
    {
        // tips is quoted because its commas would otherwise split it: 1,2,3 stays one column.
        var lines = rows.Select(r => string.Format(CultureInfo.InvariantCulture, "{0},{1},{2},\"{3}\",{4},{5}",
            r.id, r.field_count, r.deck_count, string.Join(",", r.tips), r.field_info, r.card_info));
        Directory.CreateDirectory(bot_report_path);
        string path = Path.Combine(bot_report_path, "LevelsCountReport.csv");
        Crescent.Engine.Platform.FileSystem.ReplaceAtomic(path, string.Join("\r\n", lines.Prepend("id,field_count,deck_count,tips,field_info,card_info")));
        CDebug.Log(string.Format("save total level's report to [{0}]", path));
    }

    /// <summary>Empty text when "LevelsTotal.csv" holds what the level files classify as, else the first difference.</summary>
    public string GetLevelsTotalMatchResult()
    {
        var current = GetLevelsData(out string failure);
        if (current == null) return failure;
        var saved = GetCSVData<CSVLevelsTotalData>("LevelsTotal");
        if (current.Count != saved.Length)
            return string.Format(CultureInfo.InvariantCulture, "file row count not match current rows={0}, save rows={1}", current.Count, saved.Length);
        foreach (var row in current)
        {
            // Looked up by id, so the order of rows in the file does not matter; null and empty
            // text count as equal below.
            var file = Array.Find(saved, s => s.id == row.id);
            if (file == null) return string.Format(CultureInfo.InvariantCulture, "can't find file id={0}", row.id);
            if ((file.field_info ?? "") != (row.field_info ?? "") || (file.card_info ?? "") != (row.card_info ?? ""))
                return string.Format(CultureInfo.InvariantCulture, "file id={0} not match", row.id);
        }
        return "";
    }

    /// <summary>Writes a level record in the save envelope; empty text on success, else the failure's message.</summary>
    public static string SaveData(GameWrapData record, string path, bool compress, bool encrypt)
    {
        // Only the exception types listed in the catch become a message; others reach the caller.
        try
        {
            // Packed before the disk is touched, so a failure here leaves an existing file as it
            // was.
            string text = SaveEnvelope.Pack(new LevelFileRecord(record), compress, encrypt, 0, encrypt ? DataMgr.Cipher : null);
            // The full path is taken first so that a bare file name also yields a folder.
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            Crescent.Engine.Platform.FileSystem.ReplaceAtomic(path, text);
            return "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or InvalidDataException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
