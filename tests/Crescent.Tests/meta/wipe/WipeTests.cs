/*
 * Drives the wipe window from the map panel's delete button and checks both the profile in memory
 * and the files on disk. OpenFromPanel and Type bring the window to the point where its delete
 * handler can be called. SaveAndWait writes the profile and ReadBack loads it through the game's
 * loader, so a test can see what a later start would find. Two tests overwrite the main file with
 * broken text to push the loader onto the backup. Saves and loads report their result separately
 * from the call, so it has to be awaited before a file is judged.
 */
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>The data wipe window: only the control word deletes, and what it leaves is a new player's profile.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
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
        // The match is exact: the lower-case form and a trailing space are refused just like a
        // wrong or empty word.
        foreach (var text in new[] { "", "delete-me", word.ToLowerInvariant(), word + " " })
        {
            Type(w, text);
            w.OnWipeDeleteClick();
            Frames(5);
            Assert.False(Windows.IsWndExists<LockScreen>(), "locked for '" + text + "'");
            Assert.Equal(WndActType.show, w.acttype);
        }
        // The game runs on after the last attempt, so a wipe that started late would still show in
        // the counts below.
        Frames(150);
        // The booted profile has 3 wins and a wipe brings them to 0, so 3 means the profile is
        // untouched.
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
        // Kept to tell the reloaded map from the present one, since both are a MainLocation and
        // the type alone would not show a reload.
        var oldLocation = Locations.GetCurrentLocObj();
        Type(w, w.del_str);
        w.OnWipeDeleteClick();
        // The profile in memory is emptied within the click, while the lock and the reload follow
        // over later frames.
        Assert.Equal(0, Data.GetPlayerWin());
        Assert.Equal(0, Data.GetTarotStarCount(0, 0));
        Assert.True(RunUntil(() => Windows.GetWindowObj<LockScreen>() is { acttype: WndActType.show }, 30), "the screen was not locked");
        // the lock holds for the two seconds, then the switch to the new player's map starts
        float start = Context.Clock.Time;
        Assert.True(RunUntil(() => Windows.IsWndExists<ChangeNight>(), 400), "the switch to the map never started");
        // The clock was read once the lock was showing, not at the click, so the range leaves a
        // margin on both sides of ReloadWait.
        Assert.InRange(Context.Clock.Time - start, Wipe.ReloadWait - 0.1f, Wipe.ReloadWait + 0.2f);
        Assert.True(RunUntil(() => !Windows.IsWndExists<Wipe>() && !Windows.IsWndExists<LockScreen>(), 300), "the wipe or its lock stayed");
        Assert.True(RunUntilLoaded(() => Locations.GetCurrentLocObj() != oldLocation && Locations.GetCurrentLocObj<MainLocation>()?.init == true),
            "the new map never loaded");

        // the saved file is a new player's and reads back
        string path = Data.GetDataLocalPath();
        Assert.True(File.Exists(path));
        WrapData? read = null;
        bool done = false;
        string why = "";
        // read stays null when the loader reports failure, and why keeps the success flag and
        // whether data was missing for the assert's message.
        WorldMgr.GetWorld()!.NewEntity().Replace(new LoadLocalDataComponent { callback = (d, _, ok) => { read = ok ? d : null; why = ok + " " + (d == null); done = true; } });
        Assert.True(RunUntilLoaded(() => done), "the saved file was never read");
        Assert.True(read != null, why);
        // A null array passes as an empty one: no entries means no wins and no stars.
        Assert.All(read!.ps ?? [], p => Assert.Equal(0, p.wc));
        Assert.All(read.ti ?? [], t => Assert.Equal(0, t.sc));
    }

    /// <summary>Reads the player file through the game's own loader (the backup when the file is damaged).</summary>
    private WrapData? ReadBack()
    {
        // The loader answers through a callback, so the game runs until done is set. The result is
        // null when the loader reports failure.
        WrapData? read = null;
        bool done = false;
        WorldMgr.GetWorld()!.NewEntity().Replace(new LoadLocalDataComponent { callback = (d, _, ok) => { read = ok ? d : null; done = true; } });
        Assert.True(RunUntilLoaded(() => done), "the player file was never read");
        return read;
    }

    /// <summary>
    /// A later successful save counts too, because its iteration is higher. An older one does not,
    /// so a stale success cannot end the wait.
    /// </summary>
    private bool SavedSince(uint iteration) =>
        Data.TryGetLastSaveResult(Data.GetDataLocalPath(), out var r) && r.success && r.iteration >= iteration;

    private void SaveAndWait()
    {
        Data.SaveDataNoCheck();
        // The counter is read after the save is requested, so the wait is for the value that this
        // request left behind.
        uint iteration = Data.savedataiter;
        Assert.True(RunUntilLoaded(() => SavedSince(iteration)), "the save never finished");
    }

    [Fact]
    public void After_a_wipe_no_copy_the_loader_can_read_holds_the_old_progress()
    {
        BootToMap();
        SetItem(PlayerItemType.coins, 4321);
        // two saves of the old progress: the file and its backup both hold it
        SaveAndWait();
        SaveAndWait();
        string path = Data.GetDataLocalPath(), bak = FileUtility.GetBackupPath(path);
        Assert.True(File.Exists(bak));
        File.WriteAllText(path, "{ broken");
        // This proves the setup: with the main file broken, the 4321 coins can only have come from
        // the backup.
        Assert.Contains(ReadBack()!.pi!, i => i.playerType == PlayerItemType.coins && i.c == 4321);
        // Again two saves, so that the broken text is gone and both copies hold readable old
        // progress when the wipe begins.
        SaveAndWait();
        SaveAndWait();

        var w = OpenFromPanel();
        Type(w, w.del_str);
        w.OnWipeDeleteClick();
        uint wiped = Data.savedataiter;
        Assert.True(RunUntilLoaded(() => SavedSince(wiped)), "the wipe was never saved");
        Assert.False(Data.wipe_save_pending);
        Assert.Equal(0, ReadBack()!.ps!.Sum(p => p.wc));

        // the file damaged: what the loader falls back to is not the old progress
        File.WriteAllText(path, "{ broken");
        var read = ReadBack();
        // Two outcomes pass: the loader finds nothing it can read, or it finds a profile without
        // wins.
        Assert.True(read == null || (read.ps ?? []).All(p => p.wc == 0), "the backup brought the wiped progress back");
        Assert.DoesNotContain(read?.pi ?? [], i => i.playerType == PlayerItemType.coins && i.c == 4321);
    }

    [Fact]
    public void A_wipe_whose_save_failed_still_keeps_the_old_progress_out_of_the_backup_on_the_next_save()
    {
        BootToMap();
        SetItem(PlayerItemType.coins, 4321);
        SaveAndWait();
        string path = Data.GetDataLocalPath(), bak = FileUtility.GetBackupPath(path);
        // the temporary file's place taken: the wipe's own save cannot be written
        Directory.CreateDirectory(path + LocalFileStore.TempExt);
        var w = OpenFromPanel();
        Type(w, w.del_str);
        w.OnWipeDeleteClick();
        uint wiped = Data.savedataiter;
        // This wait takes a failed result as well, because SavedSince asks for success and would
        // run to its limit here.
        Assert.True(RunUntilLoaded(() => Data.TryGetLastSaveResult(path, out var r) && r.iteration >= wiped), "the wipe's save never finished");
        Assert.False(Data.TryGetLastSaveResult(path, out var failed) && failed.success, "the blocked save succeeded");
        // The flag outlives the failed save. The file on disk still holds the old profile, and the
        // next save must not turn it into the backup.
        Assert.True(Data.wipe_save_pending);

        // With the directory gone the temporary file can be written again, so this save goes
        // through and clears the flag.
        Directory.Delete(path + LocalFileStore.TempExt);
        SaveAndWait();
        Assert.False(Data.wipe_save_pending);
        Assert.False(File.Exists(bak), "the next save kept the old progress as the backup");
        File.WriteAllText(path, "{ broken");
        // The main file is broken and no backup exists, so a null result is accepted and read as
        // an empty item list.
        Assert.DoesNotContain(ReadBack()?.pi ?? [], i => i.playerType == PlayerItemType.coins && i.c == 4321);
    }
}
