/*
 * Turns CSV text into typed records by reflection. Parse splits the text into trimmed cells,
 * GetCSVArray takes the first row as header, CollectFieldInfo matches its names to fields, and
 * SetFieldValue converts each later cell and stores it. Bad cells are logged and loading goes on,
 * so one wrong value doesn't cost the table. Enum cells have their own path, through
 * TryParseEnumName and, for unknown names, FirstMember.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;

/// <summary>
/// Reads data tables from CSV text into typed rows and writes rows back. The dialect is the
/// splitter's own state machine; tables must be authored to read correctly under it.
/// </summary>
public static partial class CSVUtillity
{
    private const BindingFlags FieldFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static List<List<string>> Parse(string? text)
    {
        var rows = new List<List<string>>();
        if (string.IsNullOrEmpty(text)) return rows;
        var buf = new StringBuilder();
        var cells = new List<string>();
        // Commas and line feeds separate only while quoted and paired are both off. Each doubled
        // quote flips paired, so doubled quotes must come in twos: "say ""hi""",x closes properly,
        // but after an odd number the following separators are read as text.
        bool quoted = false, paired = false, pendingQuote = false, rowHasData = false;
        char prev = '\0';
        int n = text.Length;

        void EndCell()
        {
            // Tested before trimming, so a cell of blanks still counts as data.
            if (buf.Length > 0) rowHasData = true;
            cells.Add(buf.ToString().Trim());
            buf.Clear();
        }

        void EndRow()
        {
            // Drops blank lines and rows of bare commas, including the empty row that a final line
            // feed would leave.
            if (rowHasData) rows.Add(cells);
            // The old list now belongs to the result, so it must be replaced, not cleared.
            cells = new List<string>();
            rowHasData = false;
        }

        for (int i = 0; i < n; i++)
        {
            char c = text[i];
            bool separators = !quoted && !paired;
            if (c == '"')
            {
                // Must come before the pair test, which three quotes would also pass. In """a""",b
                // the first quote opens the cell, the next two write one quote character, and the
                // closing three mirror this, giving "a" with its quotes, then b.
                if (i < n - 2 && text[i + 1] == '"' && text[i + 2] == '"')
                    quoted = !quoted;
                else if (i < n - 1 && text[i + 1] == '"')
                {
                    paired = !paired;
                    pendingQuote = true;
                }
                else if (pendingQuote)
                {
                    buf.Append('"');
                    pendingQuote = false;
                    prev = '"';
                }
                else
                {
                    quoted = !quoted;
                    if (prev == '"') buf.Append('"');
                    prev = '"';
                }
            }
            else if (c == ',' && separators)
            {
                EndCell();
                prev = ',';
            }
            else if (c == '\n' && separators)
            {
                EndCell();
                EndRow();
                prev = '\n';
            }
            else if (c == '\r')
                prev = '\r';
            else if (c == '\n')
            {
                // Carriage returns are dropped above, so both LF and CR LF inside a quoted cell
                // end up as CR LF.
                buf.Append("\r\n");
                prev = '\n';
            }
            else
            {
                buf.Append(c);
                prev = c;
            }
        }
        EndCell();
        EndRow();
        return rows;
    }

    /// <summary>
    /// Fewer than two rows with data give an empty array. Cells beyond the header are ignored, and
    /// missing ones leave what the constructor of T set.
    /// </summary>
    public static T[] GetCSVArray<T>(string? text) where T : new()
    {
        var rows = Parse(text);
        if (rows.Count < 2) return [];
        var map = CollectFieldInfo(rows[0], typeof(T));
        var result = new T[rows.Count - 1];
        for (int r = 1; r < rows.Count; r++)
        {
            // Held as object so that a struct T stays in one box; SetValue would otherwise change
            // a temporary copy.
            object record = new T();
            var row = rows[r];
            int count = Math.Min(row.Count, map.Length);
            for (int i = 0; i < count; i++)
                if (map[i] is { } field) SetFieldValue(field, record, row[i]);
            result[r - 1] = (T)record;
        }
        return result;
    }

    /// <summary>Column index to the field its header names (letter case ignored), or null.</summary>
    public static FieldInfo?[] CollectFieldInfo(IReadOnlyList<string> header, Type type)
    {
        var fields = type.GetFields(FieldFlags);
        var map = new FieldInfo?[header.Count];
        for (int i = 0; i < header.Count; i++)
        {
            string name = header[i].ToLowerInvariant();
            if (name.Length == 0) continue;
            foreach (var f in fields)
                if (string.Equals(f.Name, name, StringComparison.OrdinalIgnoreCase)) { map[i] = f; break; }
        }
        return map;
    }

    /// <summary>
    /// An empty cell keeps the field's present value.
    /// </summary>
    public static void SetFieldValue(FieldInfo field, object record, string cell)
    {
        if (string.IsNullOrEmpty(cell)) return;
        var type = field.FieldType;
        if (type.IsEnum)
        {
            // An unknown name is logged and replaced by the member with the lowest value, not left
            // at the constructor's value.
            if (TryParseEnumName(type, cell, out var member)) field.SetValue(record, member);
            else
            {
                var values = Enum.GetValuesAsUnderlyingType(type);
                EngineLog.Error(string.Format("enum value out of bone val={0}, enum={1}, arr length={2}",
                    cell, type.FullName, values.Length));
                if (values.Length > 0) field.SetValue(record, FirstMember(type));
            }
            return;
        }
        if (type == typeof(Vector3)) { field.SetValue(record, ObjectToVector3(cell)); return; }
        if (type == typeof(bool)) { field.SetValue(record, ObjectToBool(cell)); return; }
        if (type == typeof(string)) { field.SetValue(record, cell); return; }
        try
        {
            // "1.5" for an int or "300" for a byte raises an exception here, which is logged, and
            // the field keeps its value.
            field.SetValue(record, Convert.ChangeType(cell, type, GameNumberFormat.Culture));
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            EngineLog.Error(string.Format("can't get csv data from {0} msg={1}, val={2}", field.Name, e.Message, cell));
        }
    }

    /// <summary>
    /// Compares names exactly, letter case included, because Enum.Parse alone would also accept
    /// numbers such as "1". On false, member is null and must not be used.
    /// </summary>
    internal static bool TryParseEnumName(Type type, string text, out object member)
    {
        foreach (var name in Enum.GetNames(type))
            if (name == text) { member = Enum.Parse(type, name); return true; }
        member = null!;
        return false;
    }

    /// <summary>
    /// Enum.GetValues orders by unsigned value, putting negatives last: members -1, 0, 1 arrive as
    /// 0, 1, -1. The scan therefore finds the true minimum, in decimal because that holds both long
    /// and ulong. The enum must have a member.
    /// </summary>
    private static object FirstMember(Type type)
    {
        var values = Enum.GetValues(type);
        object first = values.GetValue(0)!;
        foreach (var v in values)
            if (Comparer<object>.Default.Compare(Convert.ToDecimal(v), Convert.ToDecimal(first)) < 0) first = v!;
        return first;
    }
}
