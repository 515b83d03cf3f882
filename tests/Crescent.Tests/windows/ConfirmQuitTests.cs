/*
 * Follows the yes button of the quit question in two cases: with a save to write and without one.
 * AskToQuit presses Escape on the map and returns the question once it is up; the test then clicks
 * yes and watches GameQuit. InProgress is set by the click, while Requested comes later, after the
 * save report or the pause.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class ConfirmQuitTests : GameRunFixture
{
    private ConfirmQuit AskToQuit()
    {
        PressEscape();
        Assert.True(RunUntil(() => Windows.IsWndActive<ConfirmQuit>(), 60), "escape did not ask");
        Frames(40);
        return Windows.GetWindowObj<ConfirmQuit>()!;
    }

    [Fact]
    public void Yes_on_a_saved_profile_quits_once_the_save_has_reported()
    {
        BootToMap();
        var question = AskToQuit();
        string path = Data.GetDataLocalPath();
        // Deleting the file first means that its presence at the end proves a new save was
        // written.
        File.Delete(path);
        bool reported = false, early = false;
        Events.AddReceiver(null, EventMsgType.LocalSaveComplete, (_, _) => reported = true);
        question.OnYesClick();
        Assert.True(GameQuit.InProgress);
        Assert.True(RunUntil(() =>
        {
            // Checked on every step, so it stays true if the quit was requested even once before
            // the save reported, which a check at the end could not show.
            early |= GameQuit.Requested && !reported;
            return GameQuit.Requested;
        }, 600), "the game never quit");
        Assert.False(early, "the quit came before the save reported");
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void Yes_without_a_save_to_write_quits_after_a_short_pause()
    {
        BootToMap();
        var question = AskToQuit();
        // the first levels are never saved, so nothing is queued
        Data.SetPlayerWin(0);
        Context.Clock.FixedDelta = 0.05f;
        question.OnYesClick();
        Assert.False(GameQuit.Requested);
        // Three steps make 0.15 s and must still wait; eight make 0.4 s and must have quit. The
        // pause may change between those limits without breaking the test.
        Frames(3);
        Assert.False(GameQuit.Requested, "it waits its pause");
        Frames(5);
        Assert.True(GameQuit.Requested);
    }
}
