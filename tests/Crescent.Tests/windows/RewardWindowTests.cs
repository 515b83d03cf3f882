/*
 * Grants a reward of each listed type on the map and compares the texts of the window that opens
 * with the localised reason and item names. The task is created and filled first, and the map then
 * opens the window by itself while RunUntil runs the frames.
 */
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>The reward window says what was won and why, whichever feature granted it.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class RewardWindowTests : GameRunFixture
{
    [Theory]
    [InlineData(RewardWndType.slot, "reward_why_slot", new[] { PlayerItemType.free, PlayerItemType.coins })]
    [InlineData(RewardWndType.location_complete, "reward_why_location", new[] { PlayerItemType.coins })]
    [InlineData(RewardWndType.tarot_piece, "reward_why_tarot_piece", new[] { PlayerItemType.coins })]
    [InlineData(RewardWndType.tarot_complete_start_location, "reward_why_tarot_card", new[] { PlayerItemType.coins, PlayerItemType.wild, PlayerItemType.extra, PlayerItemType.free, PlayerItemType.undo })]
    [InlineData(RewardWndType.tle_upgrade_talisman, "reward_why_talisman", new[] { PlayerItemType.coins })]
    [InlineData(RewardWndType.salon_blitz, "reward_why_blitz", new[] { PlayerItemType.coins })]
    public void Each_row_names_its_item_and_the_window_says_why(RewardWndType type, string why, PlayerItemType[] items)
    {
        BootToMap();
        this.DismissNotices();
        var task = Windows.CreateSlotRewardTask(type);
        // The items go in before any frame runs, so the window finds the whole reward when it
        // opens; their order here is the row order expected below.
        foreach (var item in items) task[item] = 1;
        Assert.True(RunUntil(() => Windows.GetWindowObj<Reward>() is { acttype: WndActType.show }, 300), "the map did not open the reward");
        var r = Windows.GetWindowObj<Reward>()!;
        // A missing transform or Text yields an empty string, so an absent label fails a
        // comparison instead of throwing.
        string Shown(Crescent.Engine.Scene.Transform? t, string path) => t?.Find(path)?.SceneObject.GetComponent<Text>()?.Content ?? "";
        Assert.Equal(LocalizationUtility.Get(why), Shown(r.bodytr, "Why"));
        // The check above would also pass if the lookup merely handed the key back, so the raw key
        // is ruled out here.
        Assert.NotEqual(why, Shown(r.bodytr, "Why"));
        var names = r.rows.Select(row => Shown(row, "Name")).ToArray();
        Assert.Equal(items.Select(RewardTexts.ItemName), names);
        Assert.All(names, n => Assert.False(string.IsNullOrEmpty(n) || n.StartsWith("reward_item_", StringComparison.Ordinal), "an item without its name"));
        // Two items sharing one name would pass the checks above, since both sides use
        // RewardTexts.ItemName.
        Assert.Equal(names.Length, names.Distinct().Count());
    }
}
