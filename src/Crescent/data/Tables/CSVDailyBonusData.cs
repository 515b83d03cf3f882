/// <summary>The 28-day reward track of one location; each cell lists item names and counts.</summary>
public class CSVDailyBonusData
{
    /// <summary>
    /// Each day has a field of its own, with the day number in its name, so a longer track needs
    /// new fields as well as new columns. A cell that was never set is null, which readers must
    /// expect.
    /// </summary>
    public string? reward1;
    public string? reward2;
    public string? reward3;
    public string? reward4;
    public string? reward5;
    public string? reward6;
    public string? reward7;
    public string? reward8;
    public string? reward9;
    public string? reward10;
    public string? reward11;
    public string? reward12;
    public string? reward13;
    public string? reward14;
    public string? reward15;
    public string? reward16;
    public string? reward17;
    public string? reward18;
    public string? reward19;
    public string? reward20;
    public string? reward21;
    public string? reward22;
    public string? reward23;
    public string? reward24;
    public string? reward25;
    public string? reward26;
    public string? reward27;
    /// <summary>
    /// Last day of the track; code that walks the days must stop at 28.
    /// </summary>
    public string? reward28;
}
