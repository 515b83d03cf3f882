/*
 * Checks the window that asks the player to choose between local progress and a server copy.
 * PendServerCopy makes a copy pending, Open shows the window, and OnLocalSelect or OnCloudSelect
 * settles the question. Either choice clears the pending state, so a copy has to be made pending
 * again before a second question.
 */
using Kit.Utilites;

/// <summary>The server-copy question: nothing closes it but a choice, and only a pending copy replaces the progress.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class PlayerProgressNotifyTests : GameRunFixture
{
    private void PendServerCopy(int wins, int coins)
    {
        // The copy starts from the current data, so it differs from the local progress only in the
        // wins and the coins set here.
        var copy = Data.GetCurrentWrapData();
        copy.ps![0].wc = wins;
        foreach (var item in copy.pi!) if (item.pt == (int)PlayerItemType.coins) item.c = coins;
        Data.TakeServerCopy(new WrapServerData { md = copy });
        Assert.True(Data.IsNeedCopareData());
    }

    private PlayerProgressNotify Open()
    {
        var w = Windows.CreateWindow<PlayerProgressNotify>(WndType.window)!;
        // Waiting for canClose as well means that a refused close later on is not just the window
        // still opening.
        Assert.True(RunUntil(() => w is { acttype: WndActType.show, canClose: true }, 300));
        return w;
    }

    [Fact]
    public void Keeping_the_local_progress_drops_the_copy_and_taking_it_replaces_the_progress()
    {
        BootToMap();
        SetItem(PlayerItemType.coins, 500);
        PendServerCopy(7, 9000);
        var w = Open();
        w.CloseWindow();
        PressEscape();
        // The frames give a wrongly accepted close time to show in acttype.
        Frames(10);
        Assert.Equal(WndActType.show, w.acttype);
        w.OnLocalSelect();
        Assert.False(Data.IsNeedCopareData());
        Assert.Equal(3, Data.GetPlayerWin());
        Assert.Equal(500, Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.True(RunUntil(() => !Windows.IsWndExists<PlayerProgressNotify>(), 200));

        PendServerCopy(7, 9000);
        w = Open();
        w.OnCloudSelect();
        Assert.Equal(7, Data.GetPlayerWin());
        Assert.Equal(9000, Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.False(Data.IsNeedCopareData());
        Assert.True(RunUntil(() => !Windows.IsWndExists<PlayerProgressNotify>(), 200));
    }

    [Fact]
    public void Taking_with_no_copy_pending_clears_nothing()
    {
        BootToMap();
        SetItem(PlayerItemType.coins, 500);
        var w = Open();
        // With nothing pending the choice must leave the booted 3 wins and the 500 coins alone.
        w.OnCloudSelect();
        Assert.Equal(3, Data.GetPlayerWin());
        Assert.Equal(500, Data.GetPlayerItemCount(PlayerItemType.coins));
    }
}
