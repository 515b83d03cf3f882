/*
 * Makes saves of the player's progress succeed or fail and reads the notice shown on the main
 * panel and on the won level's window. SaveAndWait runs one save to its end and checks its result,
 * after which the tests compare the notice with the text built by Line. One test blocks the write
 * and then frees it; the other starts the game over a player file encrypted with a different key.
 */
using Kit.Utilites;

/// <summary>A save of the player's progress that fails is said on the map and on the won level's window.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class SaveNoticeTests : GameRunFixture
{
    private string PlayerFile => Data.GetDataLocalPath();

    private static string Line(string reason) => string.Format(LocalizationUtility.Get("save_fail_notice"), LocalizationUtility.Get(reason));

    private void SaveAndWait(bool success)
    {
        // The counter is read before the save, and the wait accepts just a result with a higher
        // iteration, so the outcome of an earlier save cannot end it.
        uint before = Data.savedataiter;
        Data.SaveDataNoCheck();
        Assert.True(RunUntil(() => Data.TryGetLastSaveResult(PlayerFile, out var r) && r.iteration > before, 300), "the save never finished");
        Assert.True(Data.TryGetLastSaveResult(PlayerFile, out var result));
        Assert.Equal(success, result.success);
        // The notices get two frames to take up the new result before a test reads them.
        Frames(2);
    }

    [Fact]
    public void A_failing_save_is_shown_on_the_map_and_the_won_level_window_until_a_save_works_again()
    {
        BootToMap();
        this.DismissNotices();
        var notice = Windows.GetWindowObj<MainPanel>()!.saveNotice;
        SaveAndWait(success: true);
        Assert.False(notice.IsShown);

        // a folder where the save's temporary file goes: the write is refused as on a folder without write access
        Directory.CreateDirectory(PlayerFile + ".tmp");
        SaveAndWait(success: false);
        Assert.Equal(Line("save_fail_access"), notice.ShownText);
        var lc = Windows.CreateWindow<LevelComplete>(WndType.dialog)!;
        lc.SetResults(2, 2, 0, 10, 20, 0, 0, 0, 0, 0, 5);
        Assert.True(RunUntil(() => lc.acttype == WndActType.show, 300), "the window never showed");
        Assert.Equal(Line("save_fail_access"), lc.saveNotice.ShownText);

        // The blocking folder has to go before the next save, which then succeeds and clears the
        // notice on both windows.
        Directory.Delete(PlayerFile + ".tmp");
        SaveAndWait(success: true);
        Assert.False(lc.saveNotice.IsShown);
        Assert.False(notice.IsShown);
        lc.CloseWindow();
    }

    [Fact]
    public void A_player_file_the_key_does_not_open_is_kept_and_no_save_replaces_it()
    {
        var otherKey = new FileCipher("Another-pass14", "OtherSalt1");
        string file = Path.Combine(DataFolder, "player.data");
        // The file is written before the boot so that the game meets it on its first load; an
        // empty string from Save means that no error occurred.
        Assert.Equal("", LocalFileStore.Save(file, new WrapData { v = WrapData.CurrentVersion, pg = [new PlayerGeneralInfo { pn = "kept" }] },
            false, true, 7, false, otherKey, out _));
        byte[] written = File.ReadAllBytes(file);
        // Capturing starts before the boot because the refusal of the key may be logged while the
        // game loads.
        using var log = new LogCapture();

        BootToMap();
        this.DismissNotices();
        Frames(2);
        Assert.Equal(Line("save_fail_key"), Windows.GetWindowObj<MainPanel>()!.saveNotice.ShownText);
        // Two saves are tried so that the single logged error below proves the refusal is not
        // reported again with each attempt.
        SaveAndWait(success: false);
        SaveAndWait(success: false);

        Assert.Equal(written, File.ReadAllBytes(file));
        // The pattern would also find a temporary file or a renamed copy beside the player file,
        // so neither may be left behind.
        Assert.Equal(["player.data"], Directory.GetFiles(DataFolder, "player.*").Select(Path.GetFileName));
        Assert.Single(log.Errors, e => e.Contains(LocalFileStore.KeyRefusedError, StringComparison.Ordinal));
        Assert.DoesNotContain(log.Errors, e => e.Contains("[SaveFileJobItem]", StringComparison.Ordinal));
        Assert.True(LocalFileStore.Load<WrapData>(file, otherKey).success);
    }
}
