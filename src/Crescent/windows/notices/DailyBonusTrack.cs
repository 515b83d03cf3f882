/// <summary>
/// The layout arithmetic of the 28-day track: the count after a grant, the scroll's stops and the chest kinds.
/// </summary>
public static class DailyBonusTrack
{
    public const int Days = 28;

    /// <summary>The stored count after granting: day 28 starts the track again.</summary>
    public static int CountAfterGrant(int count) => count + 1 > Days - 1 ? 0 : count + 1;

    /// <summary>
    /// The days the opening scroll stops on, from day 28 back week by week, the last stop on the granted day
    /// itself: today's chest then jumps up in its own place, so it neither covers another day nor leaves a gap.
    /// </summary>
    public static int[] ScrollTargets(int day)
    {
        if (day >= Days) return [Days];
        if (day >= 22) return [day];
        var list = new System.Collections.Generic.List<int> { 18 };
        if (day <= 14) list.Add(11);
        if (day <= 7) list.Add(4);
        list[^1] = day;
        return list.ToArray();
    }

    /// <summary>0 ordinary day, 1 weekly chest, 2 the big chest of day 28.</summary>
    public static int ItemType(int day) => day == Days ? 2 : day % 7 == 0 ? 1 : 0;
}
