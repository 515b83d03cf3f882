/// <summary>One packed table of the main table: its path and the Base64 text of its CSV.</summary>
public class CSVMain
{
    public string? path;
    public string? data;
}
