/*
 * Checks the download window's two outcomes: nothing to fetch, which leads straight into the map
 * switch, and a bundle that cannot be fetched, which leads to the failure panel. Open creates the
 * window and hands it a location and a start type, which decides whether the player may close it
 * after a failure. The failure test points downloads at a loopback server and alters a table row
 * before Fetch opens its windows, then restores the row.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class DownloadContentTests : GameRunFixture
{
    private DownloadContent Open(int loc, DownloadContent.StartType type)
    {
        var wnd = Windows.CreateWindow<DownloadContent>(WndType.window)!;
        wnd.SetDownloadLocItem(loc, type);
        return wnd;
    }

    [Fact]
    public void With_every_bundle_shipped_the_window_succeeds_on_its_first_frame_and_starts_the_map_switch_with_clear_data()
    {
        BootToMap();
        var wnd = Open(1, DownloadContent.StartType.change_location);
        // Stops at the first state after none and loading, so the checks below see the window as
        // its first shown frame left it.
        Assert.True(RunUntil(() => wnd.acttype != WndActType.none && wnd.acttype != WndActType.loading, 300));
        // shown, found nothing to fetch, started the switch and closed, in its first shown frame
        Assert.Equal(WndActType.close, wnd.acttype);
        Assert.True(wnd.download_complete);
        Assert.Equal(1, wnd.index_update);
        Assert.Equal(0, wnd.total_download_size);
        // True only while the switch is under way; the player's location is read after it turns
        // false.
        Assert.True(Locations.IsNextLocation());
        Assert.True(RunUntil(() => !Locations.IsNextLocation(), 900));
        Assert.Equal(1, Data.GetPlayerLoc());
        Assert.False(Windows.IsWndExists<DownloadContent>());
    }

    [Fact]
    public void A_missing_bundle_shows_the_failure_panel_only_the_play_kind_may_be_closed_and_the_retry_fetches_again()
    {
        using var server = new LoopbackServer();
        BootToMap();
        Assert.True(DownloadContentHelper.SetServerBase(server.BaseAddress));
        var row = Data.GetCSVTable<CSVDownloadData>()[2];
        // The row is changed in place, so its value is kept and put back in the finally block even
        // when an assertion in Fetch throws.
        string? shipped = row.files;
        row.files = "NoSuchBundle";
        try
        {
            Fetch(server);
        }
        finally { row.files = shipped; }
    }

    private void Fetch(LoopbackServer server)
    {
        foreach (var kind in new[] { DownloadContent.StartType.change_location, DownloadContent.StartType.change_location_with_play })
        {
            var wnd = Open(2, kind);
            Assert.True(RunUntilLoaded(() => wnd.acttype == WndActType.show && !wnd.is_download), "the fetch never ended");
            Assert.False(wnd.download_go!.ActiveSelf);
            Assert.True(wnd.no_internet_go!.ActiveSelf);
            Assert.Equal(kind == DownloadContent.StartType.change_location_with_play, wnd.btn_close_go!.ActiveSelf);
            Assert.False(Locations.IsNextLocation(), "a failed fetch starts no switch");
            Frames(30);
            PressEscape();
            Frames(3);
            bool closable = kind == DownloadContent.StartType.change_location_with_play;
            // The two sides must differ: the closable kind must have left the show state after
            // escape, and the other kind must still be in it.
            Assert.True(closable != (wnd.acttype == WndActType.show), kind + " after escape: " + wnd.acttype + " active=" + Windows.GetActiveWndType() + " canClose=" + wnd.canClose);
            if (closable) Assert.True(RunUntil(() => !Windows.IsWndExists<DownloadContent>(), 60));
            if (closable) continue;
            wnd.OnTryAgain();
            // No frame runs between the retry and this check, so OnTryAgain itself must start the
            // fetch and swap the panels.
            Assert.True(wnd.is_download && wnd.download_go.ActiveSelf && !wnd.no_internet_go.ActiveSelf);
            Assert.True(RunUntilLoaded(() => !wnd.is_download));
            Assert.True(wnd.no_internet_go.ActiveSelf);
            // Escape does not close this kind, so it is closed from code before the next kind
            // opens its own window.
            Windows.CloseWindow<DownloadContent>();
            Assert.True(RunUntil(() => !Windows.IsWndExists<DownloadContent>(), 60));
        }
        // One fetch and one retry for the first kind plus one fetch for the second make at least
        // three requests.
        Assert.True(server.Requests.Count >= 3);
    }
}
