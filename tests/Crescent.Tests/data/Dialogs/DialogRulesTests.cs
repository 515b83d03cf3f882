/*
 * Tests the rules for offering dialogs, plus the rating prompt and the player name. Dialogs are
 * loaded as one ordered table, and a dialog's position in it is the key under which its progress
 * is kept. Queries walk that table by trigger, while SetDialogActive and SetDialogComplete change
 * what later queries return. Most dialog tests build their table with D and With, then alternate
 * queries and progress calls.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), CDebug's log level, DataMgr's file cipher
public class DialogRulesTests
{
    /// <summary>
    /// Fields that are not passed stay 0, so two calls with the same arguments give equal-looking
    /// but distinct objects; several tests depend on that difference.
    /// </summary>
    private static DialogWrapData D(DialogStartTrigger trigger, int loc = 0, int ln = 0) =>
        new() { dst = (int)trigger, loc = loc, ln = ln };

    private static DataHarness With(params DialogWrapData[] dialogs)
    {
        var h = new DataHarness();
        h.Data.OnLoadDialogData(new MainDialog { mdarr = dialogs });
        return h;
    }

    [Fact]
    public void OnlyTheFirstMatchingDialogIsEverOffered()
    {
        var first = D(DialogStartTrigger.loc_start, loc: 2);
        var second = D(DialogStartTrigger.loc_start, loc: 2);
        using var h = With(D(DialogStartTrigger.level_start, ln: 4), first, second);

        Assert.True(h.Data.GetDialogOnLocationStart(2, out var d));
        Assert.Same(first, d);
        h.Data.SetDialogComplete(d);
        Assert.False(h.Data.GetDialogOnLocationStart(2, out d));
        // The search stops at the first match even when that dialog is complete: the result is
        // false, yet d still holds it. The second dialog for location 2 is therefore never
        // reached. Only a location without a match gives null, as with 3 below.
        Assert.Same(first, d);
        // Position 1, because the level_start dialog takes position 0.
        Assert.True(h.Data.IsDialogComplete(1));
        Assert.False(h.Data.GetDialogOnLocationStart(3, out d));
        Assert.Null(d);
        Assert.True(h.Data.GetDialogBeforeLevelStart(4, out _));
    }

    [Fact]
    public void NullEntriesAreSkippedAndKeepEveryOtherDialogSPosition()
    {
        var table = new MainDialog();
        // The first real dialog sits at position 1 behind a null. If loading squeezed the nulls
        // out, it would move to 0 and progress stored by position would point at another dialog.
        table.FromJson("""{"mdarr":[null,{"dst":0,"loc":2},null,{"dst":3,"ln":5}]}""");
        using var h = new DataHarness();
        using var log = new LogCapture();
        h.Data.OnLoadDialogData(table);
        Assert.True(log.HasError("dialog array holds empty entries"));

        Assert.True(h.Data.GetDialogOnLocationStart(2, out var d));
        Assert.Equal(1, h.Data.GetDialogIndex(d));
        Assert.False(h.Data.GetDialogOnLocationStart(9, out _));
        Assert.False(h.Data.GetDialogAfterLevelCompleteActive(out _));
        h.Data.SetDialogComplete(d);
        Assert.True(h.Data.IsDialogComplete(1));
    }

    [Fact]
    public void ActiveQueryStopsAtTheFirstCompletedDialog()
    {
        var a = D(DialogStartTrigger.level_complete, ln: 1);
        var b = D(DialogStartTrigger.level_complete, ln: 2);
        using var h = With(a, b);
        Assert.False(h.Data.GetDialogAfterLevelCompleteActive(out _));
        h.Data.SetDialogActive(b);
        // Dialog a has no progress yet and is passed over, so the walk reaches the active b.
        Assert.True(h.Data.GetDialogAfterLevelCompleteActive(out var d));
        Assert.Same(b, d);
        h.Data.SetDialogComplete(a);
        // Now a is complete and comes first, so the walk ends there with false, although b is
        // still active.
        Assert.False(h.Data.GetDialogAfterLevelCompleteActive(out _));
    }

    [Fact]
    public void BlitzDialogsAreOfferedOnlyBeforeTheyStart()
    {
        var blitz = D(DialogStartTrigger.fist_blitz);
        using var h = With(blitz, D(DialogStartTrigger.blitz_no_crescent));
        Assert.True(h.Data.GetDialogOnFistBlitz(out _));
        h.Data.SetDialogActive(blitz);
        // Unlike the level-complete query above, this one turns false as soon as the dialog is
        // active, without waiting for completion.
        Assert.False(h.Data.GetDialogOnFistBlitz(out _));
    }

    [Fact]
    public void AfterSeanceDialogWaitsForTheSalonNotice()
    {
        using var h = With(D(DialogStartTrigger.loc_start_after_seance, loc: 1));
        Assert.False(h.Data.GetDialogOnLocationStartAfterSeance(1, out var d));
        // The table does hold a matching dialog, but while the salon flag is unset the query
        // reports none at all.
        Assert.Null(d);
        h.Data.GetPlayerGeneralInfo().salon_seance_show_open = true;
        Assert.True(h.Data.GetDialogOnLocationStartAfterSeance(1, out d));
    }

    [Fact]
    public void ProgressOnAForeignDialogIsLoggedAndIgnored()
    {
        using var h = With(D(DialogStartTrigger.loc_start));
        using var log = new LogCapture();
        // Has the same field values as the dialog in the table but is another object. Dialogs are
        // found by reference, so it has no position and no progress row is written.
        h.Data.SetDialogActive(D(DialogStartTrigger.loc_start));
        Assert.True(log.HasError("can't find dialog data"));
        Assert.Empty(h.Data.GetDataTable<PlayerDialogInfo>());
    }

    [Fact]
    public void TableWithoutArrayIsStoredAndFindsNothing()
    {
        using var h = new DataHarness();
        using var log = new LogCapture();
        h.Data.OnLoadDialogData(new MainDialog());
        Assert.True(log.HasError("dialog array is null"));
        Assert.False(h.Data.GetDialogOnSeanceLocationStart(out _));
        // -1 is the answer for a dialog that is not in the table, and it also holds when there is
        // no array to search.
        Assert.Equal(-1, h.Data.GetDialogIndex(D(DialogStartTrigger.loc_start)));
    }

    [Fact]
    public void RatingPromptShowsOnceFromTheTwelfthWinAfterALevelStart()
    {
        using var h = new DataHarness();
        // Eleven wins are one short of the threshold, so the prompt stays hidden even with a level
        // started; the next win makes it twelve.
        for (int i = 0; i < 11; i++) h.Data.AddPlayerWin();
        h.Data.SetGameStarted();
        Assert.False(h.Data.IsRateUsShow());
        h.Data.AddPlayerWin();
        Assert.True(h.Data.IsRateUsShow());
        h.Data.SetRateUsShow();
        Assert.False(h.Data.IsRateUsShow());
        Assert.Equal(GlobalUtilites.GetTotalDay(), h.Data.GetPlayerGeneralInfo().rateusdayshow);
    }

    [Fact]
    public void RatingPromptNeedsALevelStartInThisRun()
    {
        using var h = new DataHarness();
        // Enough wins, but SetGameStarted is not called, and both conditions are needed.
        for (int i = 0; i < 12; i++) h.Data.AddPlayerWin();
        Assert.False(h.Data.IsRateUsShow());
    }

    [Theory]
    [InlineData("Мария-Хосé 李")]
    [InlineData("")]
    public void PlayerNameRoundTripsAndStaysOutOfTheLog(string name)
    {
        using var h = new DataHarness();
        using var log = new LogCapture();
        h.Data.SetPlayerName(name);
        Assert.Equal(name, h.Data.GetPlayerName());
        // The stored field holds the Base64 form, while GetPlayerName decodes it again. The
        // non-ASCII name shows that the round trip loses no characters.
        Assert.Equal(name.EncodingToBase64(), h.Data.GetPlayerGeneralInfo().pn);
        if (name.Length > 0) Assert.DoesNotContain(log.All, l => l.Contains(name));
    }

    [Fact]
    public void CopiedDialogCopiesItsLines()
    {
        var d = new DialogWrapData { darr = [new DialogRowData { lk = "a" }] };
        var copy = d.CreateCopy();
        // Changes the original after copying. A copy that shared its row objects would now read
        // "b".
        d.darr[0].lk = "b";
        Assert.Equal("a", copy.darr[0].lk);
    }
}
