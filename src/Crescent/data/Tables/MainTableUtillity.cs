/*
 * Turns a path into table rows in two steps: the main table is read from a file as CSV, and each
 * of its rows carries another table as Base64 of UTF-8 CSV text, found by its path. The lookups
 * take the loaded main table as an argument and keep no state. A failed lookup is logged and gives
 * an empty text or 0 instead of throwing.
 */
namespace Kit.Utilites
{
    /// <summary>Reads the packed main table from a file and looks tables and constants up in it.</summary>
    public static class MainTableUtillity
    {
        public static CSVMain[] GetMainTable(string path) =>
            CSVUtillity.GetCSVArray<CSVMain>(FileUtility.ReadAllStrFromFile(path));

        /// <summary>The CSV text of one packed table; a cell that is not Base64 counts as a missing table.</summary>
        public static string GetCSVStringFromMain(string path, CSVMain[]? mainTable)
        {
            if (mainTable != null)
                foreach (var row in mainTable)
                {
                    // The first row with this path decides: if it is broken, a later row with the
                    // same path is not tried.
                    if (row.path != path) continue;
                    if (TryDecode(row.data, out string text)) return text;
                    EngineLog.Error(string.Format("broken csv data in Main Table for [{0}]", path));
                    return "";
                }
            EngineLog.Error(string.Format("can't find csv data in Main Table for [{0}]", path));
            return "";
        }

        public static T[] GetDataFomCSVMain<T>(string path, CSVMain[]? mainTable) where T : new() =>
            CSVUtillity.GetCSVArray<T>(GetCSVStringFromMain(path, mainTable));

        /// <summary>
        /// A linear search in which the first row with the id wins. A result of 0 may be a stored
        /// amount or a missing constant; only the log tells them apart.
        /// </summary>
        public static int GetConstVal(CSVConstData[]? constData, ConstType type)
        {
            if (constData != null)
                foreach (var row in constData)
                    if (row.id == type) return row.amount;
            EngineLog.Error(string.Format("can't find csv const value={0}, table={1}", type, constData?.Length ?? 0));
            return 0;
        }

        internal static bool TryDecode(string? data, out string text)
        {
            text = "";
            // An empty cell is a valid, empty table, so it logs no error.
            if (string.IsNullOrEmpty(data)) return true;
            try
            {
                // The strict encoding throws on invalid bytes instead of putting in replacement
                // characters; that exception is an ArgumentException, so it is caught below like
                // bad Base64.
                text = new System.Text.UTF8Encoding(false, true).GetString(Convert.FromBase64String(data));
                return true;
            }
            catch (Exception e) when (e is FormatException or ArgumentException)
            {
                return false;
            }
        }
    }
}
