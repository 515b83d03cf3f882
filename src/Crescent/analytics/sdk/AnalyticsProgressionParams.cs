/// <summary>
/// What a level's progression event carries; the level flow fills it and the dispatch passes it
/// through unchanged.
/// </summary>
public sealed class AnalyticsProgressionParams
{
    public int? Difficulty { get; set; }
    public long? Duration { get; set; }
    public bool? Success { get; set; }
    public Dictionary<string, int> Spent { get; } = new();
    public Dictionary<string, int> Earned { get; } = new();
}
