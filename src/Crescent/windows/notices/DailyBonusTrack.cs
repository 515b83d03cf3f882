/// <summary>
/// The layout arithmetic of the 28-day track: the count after a grant, the scroll's stops and the chest kinds.
/// </summary>
public static class DailyBonusTrack
{
    public const int Days = 28;

    /// <summary>The stored count after granting: day 28 starts the track again.</summary>
    public static int CountAfterGrant(int count) => count + 1 > Days - 1 ? 0 : count + 1;

    /// <summary>
    /// The days the opening scroll stops on, from day 28 back week by week to the middle day of the granted
    /// day's week (4, 11, 18 or 25; day 28 stays on itself).
    /// </summary>
    public static int[] ScrollTargets(int day) => day switch
    {
        >= Days => [Days],
        >= 22 => [25],
        >= 15 => [18],
        >= 8 => [18, 11],
        _ => [18, 11, 4],
    };

    /// <summary>0 ordinary day, 1 weekly chest, 2 the big chest of day 28.</summary>
    public static int ItemType(int day) => day == Days ? 2 : day % 7 == 0 ? 1 : 0;
}
