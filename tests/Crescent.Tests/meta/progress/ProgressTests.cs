/*
 * Checks the stage list window, from picture names and item sizes up to the list opened from the
 * map's stage button. The list draws its records through views, so the total is taken from
 * RecordCount while contents are read from the active views. Entries collects those in stage order
 * for comparison.
 */
using Kit.Utilites;
using Kit.WrapContent;

/// <summary>The stage list window: one entry per stage with the player's place, shown on the map.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class ProgressTests : GameRunFixture
{
    [Theory]
    [InlineData(0, "LocPG_01", "LocP_01")]
    [InlineData(9, "LocPG_10", "LocP_10")]
    public void Stage_pictures_are_numbered_from_one_with_two_digits(int stage, string grey, string colour)
    {
        // The stage index is zero-based and the picture number is one higher, padded to two
        // digits: 0 gives 01 and 9 gives 10.
        Assert.Equal(grey, StageProgressWrapItem.GreyName(stage));
        Assert.Equal(colour, StageProgressWrapItem.ColourName(stage));
    }

    [Fact]
    public void Only_the_current_stage_has_the_long_item()
    {
        var list = new StageProgressWrapContent();
        // The first argument is the type, and only type 1, the current stage, gets the long size.
        Assert.Equal(712f, list.GetItemSize(new StageProgressData(1, 3)));
        Assert.Equal(551f, list.GetItemSize(new StageProgressData(0, 3)));
        Assert.Equal(551f, list.GetItemSize(new StageProgressData(2, 0)));
    }

    private static StageProgressData[] Entries(BaseChildSystem<StageProgressData, StageProgressWrapItem> cs)
    {
        var views = new List<StageProgressWrapItem>();
        for (int k = 0; k < cs.ViewCount; k++) views.Add(cs.GetView(k).item);
        // Inactive views are dropped because they show no row, and the sort is needed because view
        // order need not be stage order.
        return views.Where(v => v.SceneObject.ActiveSelf).Select(v => v.data).OrderBy(d => d.stage).ToArray();
    }

    [Fact]
    public void The_stage_button_lists_every_stage_with_the_first_current_and_a_second_show_does_not_add_rows()
    {
        BootToMap();
        Assert.Equal(0, Data.GetPlayerLoc());
        Windows.GetWindowObj<MainPanel>()!.OnStageInfo();
        Assert.True(RunUntil(() => Windows.GetWindowObj<Progress>() is { acttype: WndActType.show }, 300), "the stage button opened no list");
        var p = Windows.GetWindowObj<Progress>()!;
        Frames(5);
        var cs = p.wrap!.ChildSystem!;
        int stages = Data.GetCSVTable<CSVStageData>(DataMgr.StagesPath).Length;
        Assert.Equal(stages, cs.RecordCount);
        var shown = Entries(cs);
        Assert.Equal(new StageProgressData(1, 0), shown[0]);
        Assert.All(shown.Skip(1), d => Assert.Equal(2, d.type));
        // A view's place in the child system is not its record number, so the view of the first
        // stage is found by index; First throws if no view holds it.
        var current = cs.GetView(Enumerable.Range(0, cs.ViewCount).First(k => cs.GetView(k).index == 0)).item;
        Assert.True(current.current_go!.ActiveSelf && !current.complete_go!.ActiveSelf && !current.uncomplete_go!.ActiveSelf);
        Assert.Equal("LocP_01", current.current_img!.Sprite!.Name);

        // A second Init on the open window must rebuild the records: appending them would give
        // twice the stage count.
        p.Init(false);
        Frames(2);
        Assert.Equal(stages, p.wrap.ChildSystem!.RecordCount);
    }
}
