using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>The data wipe window: only the control word deletes, and what it leaves is a new player's profile.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class WipeTests : GameRunFixture
{
    private Wipe OpenFromPanel()
    {
        Windows.GetWindowObj<MainPanel>()!.DeleteClick();
        Assert.True(RunUntil(() => Windows.GetWindowObj<Wipe>() is { acttype: WndActType.show, canClose: true }, 300), "the delete button opened no wipe window");
        return Windows.GetWindowObj<Wipe>()!;
    }

    private void Type(Wipe w, string text) => w.GetWidget("Wipe/InputField")!.GetComponent<InputField>()!.Text = text;

    [Fact]
    public void A_wrong_or_empty_word_and_cancel_change_nothing()
    {
        BootToMap();
        SetItem(PlayerItemType.coins, 4321);
        var w = OpenFromPanel();
        Assert.Contains(LocalizationUtility.Get("deletedata_controlword"), w.GetWidget("Wipe/Text2")!.GetComponent<Text>()!.Content);
        string word = w.del_str;
        foreach (var text in new[] { "", "delete-me", word.ToLowerInvariant(), word + " " })
        {
            Type(w, text);
            w.OnWipeDeleteClick();
            Frames(5);
            Assert.False(Windows.IsWndExists<LockScreen>(), "locked for '" + text + "'");
            Assert.Equal(WndActType.show, w.acttype);
        }
        Frames(150);
        Assert.Equal(3, Data.GetPlayerWin());
        Assert.Equal(4321, Data.GetPlayerItemCount(PlayerItemType.coins));
        w.OnWipeCancelClick();
        Assert.True(RunUntil(() => !Windows.IsWndExists<Wipe>(), 200), "cancel left the window open");
        Assert.Equal(3, Data.GetPlayerWin());
        Assert.Equal(4321, Data.GetPlayerItemCount(PlayerItemType.coins));
    }

    [Fact]
    public void The_control_word_locks_wipes_and_reloads_a_new_players_map_two_seconds_later()
    {
        BootToMap();
        SetItem(PlayerItemType.coins, 4321);
        Data.SetTarotStarCount(5, 0, 0);
        var w = OpenFromPanel();
        var oldLocation = Locations.GetCurrentLocObj();
        Type(w, w.del_str);
        w.OnWipeDeleteClick();
        Assert.Equal(0, Data.GetPlayerWin());
        Assert.Equal(0, Data.GetTarotStarCount(0, 0));
        Assert.True(RunUntil(() => Windows.GetWindowObj<LockScreen>() is { acttype: WndActType.show }, 30), "the screen was not locked");
        // the lock holds for the two seconds: the old map stays until then
        float start = Context.Clock.Time;
        Assert.True(RunUntil(() => Locations.GetCurrentLocObj() != oldLocation, 400), "the map never reloaded");
        Assert.InRange(Context.Clock.Time - start, Wipe.ReloadWait - 0.1f, Wipe.ReloadWait + 0.2f);
        Assert.True(RunUntil(() => !Windows.IsWndExists<Wipe>() && !Windows.IsWndExists<LockScreen>(), 300), "the wipe or its lock stayed");
        Assert.True(RunUntilLoaded(() => Locations.GetCurrentLocObj<MainLocation>()?.init == true), "the new map never loaded");

        // the saved file is a new player's and reads back
        string path = Data.GetDataLocalPath();
        Assert.True(File.Exists(path));
        WrapData? read = null;
        bool done = false;
        string why = "";
        WorldMgr.GetWorld()!.NewEntity().Replace(new LoadLocalDataComponent { callback = (d, _, ok) => { read = ok ? d : null; why = ok + " " + (d == null); done = true; } });
        Assert.True(RunUntilLoaded(() => done), "the saved file was never read");
        Assert.True(read != null, why);
        Assert.All(read!.ps ?? [], p => Assert.Equal(0, p.wc));
        Assert.All(read.ti ?? [], t => Assert.Equal(0, t.sc));
    }
}
