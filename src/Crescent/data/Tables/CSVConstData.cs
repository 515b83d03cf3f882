/// <summary>One constant.</summary>
public class CSVConstData
{
    /// <summary>
    /// An enum key, so a new constant needs a ConstType member.
    /// </summary>
    public ConstType id;
    public int amount;
}
