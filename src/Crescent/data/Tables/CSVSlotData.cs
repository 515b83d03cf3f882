/// <summary>One chips pack of the slot machine's store.</summary>
public class CSVSlotData
{
    public int pack;
    public int chips;
    public string? label;
    public string? currency;
    public double realcount;
    public double usd;
    public string? androidstorid;
    public string? iosstorid;
    public string? wsastorid;

    /// <summary>
    /// The store id is the Android one; the other two ids are not consulted.
    /// </summary>
    public string? id => androidstorid;

    /// <summary>
    /// Overwrites currency, label and realcount without checks, nulls included; usd, chips and the
    /// store ids stay as they were.
    /// </summary>
    public void InitStorable(string? newCurrency, string? newLabel, double newRealcount)
    {
        currency = newCurrency;
        label = newLabel;
        realcount = newRealcount;
    }
}
