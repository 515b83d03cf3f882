/// <summary>The tutorial steps of the first levels: speech bubbles that any tap moves on.</summary>
public static class LevelTutorials
{
    private static readonly Dictionary<int, string[]> Steps = new()
    {
        [1] = ["tips_l1_1", "tips_l1_2", "tips_l1_3"],
        [2] = ["tips_l2_1", "tips_l2_2"],
        [3] = ["tips_l3_1"],
    };

    /// <summary>Every key the steps show, for the localisation table.</summary>
    public static IEnumerable<string> Keys => Steps.Values.SelectMany(k => k);

    public static GameTipsWrapData[] Get(int number)
    {
        if (!Steps.TryGetValue(number, out var keys)) return [];
        var steps = new GameTipsWrapData[keys.Length];
        for (int i = 0; i < keys.Length; i++)
            steps[i] = new GameTipsWrapData
            {
                num = i + 1,
                lk = keys[i],
                sf = 1,
                bpv = new TipsVector(0, 420),
                banv = (int)WndElAnchor.center,
                bph = new TipsVector(0, 300),
                banh = (int)WndElAnchor.center,
                dc = 1,
                ace = 1,
            };
        return steps;
    }
}
