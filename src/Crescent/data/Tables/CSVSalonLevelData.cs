/// <summary>One salon decor level.</summary>
public class CSVSalonLevelData
{
    public int cost;
    /// <summary>
    /// Selects the kind of decor; the text fields below may be null.
    /// </summary>
    public SalonDecoreType decortype;
    public string? decor_sprite;
    public string? persname;
    public string? configback;
    public string? configpers;
}
