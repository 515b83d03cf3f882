/*
 * Drives the dialogue balloon frame by frame and checks when it takes a tap, how it shows its
 * speakers and how its closing relates to a waiting level start. Most tests boot to the map, clear
 * the notices and build their own balloon: Dialog makes the rows, and Open returns once the window
 * is shown, so later frame counts run from that moment. The new player test instead lets the game
 * open its own dialogue during boot. A level start is held by the state of the world's
 * ShowGameComponent, which tests set to wait_dialog and read back through a filter.
 */
using Kit.Utilites;
using System.Numerics;

/// <summary>The dialogue balloon on the fixed 60 Hz clock of headless runs: timings, speakers, closing and its follow-ups.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class DialogueBalloonTests : GameRunFixture
{
    /// <summary>
    /// Seconds in one frame; it has to match the step of the headless clock, because
    /// TimeUntilTapTaken turns counted frames into seconds with it.
    /// </summary>
    private const float Dt = 1f / 60f;

    /// <summary>
    /// In each line, fpl chooses who speaks: 1 highlights the left figure and 0 the right one. An
    /// empty pl or pr leaves that side without a figure.
    /// </summary>
    private static DialogWrapData Dialog(int dst, params (string lk, string pl, string pr, int fpl)[] lines) => new()
    {
        dst = dst,
        darr = System.Array.ConvertAll(lines, l => new DialogRowData { lk = l.lk, pl = l.pl, pr = l.pr, fpl = l.fpl }),
    };

    private Baloon Open(DialogWrapData dialog)
    {
        var b = Windows.CreateWindow<Baloon>(WndType.dialog)!;
        b.SetDialogData(dialog);
        // The limit of 300 frames is 5 s on this clock.
        Assert.True(RunUntil(() => b.acttype == WndActType.show, 300), "the balloon never showed");
        return b;
    }

    /// <summary>Runs frames until the balloon accepts a tap; the seconds that took.</summary>
    private float TimeUntilTapTaken(Baloon b, int line)
    {
        float t = 0f;
        // A taken tap shows in one of two ways: the line index moves on, or, on the last line,
        // wait_close is set. If no tap is ever taken the loop ends after 300 frames and returns
        // about 5 s, which fails the caller's range check.
        for (int i = 0; i < 300 && b.cur_replica_index == line && !b.wait_close; i++)
        {
            b.OnClickNext();
            // Leaving before the frame runs means only refused taps add time: 57 refused taps give
            // 57/60 = 0.95 s.
            if (b.cur_replica_index != line || b.wait_close) break;
            Frames(1);
            t += Dt;
        }
        return t;
    }

    [Fact]
    public void A_one_line_dialogue_takes_its_first_tap_from_095_s_and_that_tap_closes_it()
    {
        BootToMap();
        this.DismissNotices();
        var b = Open(Dialog(0, ("d1_r1", "BEATRIX", "", 1)));
        var back = (Crescent.Engine.Ui.RectTransform)b.GetWidget("Bottom/Back")!.Transform;
        Assert.Equal(Baloon.BackLowered, back.AnchoredPosition);
        float t = TimeUntilTapTaken(b, 0);
        // The range allows one frame early and two late, about 0.933 to 0.983 s.
        Assert.InRange(t, 0.95f - Dt, 0.95f + 2 * Dt);
        Assert.True(b.wait_close);
        // the panel leaves from its raised place, and the window may close only after the countdown
        Assert.Equal(Baloon.BackRaised, back.AnchoredPosition);
        Assert.False(b.BeforeCloseCheck());
        Assert.True(RunUntil(() => b.dialog_ready, 60));
        Assert.True(RunUntil(() => !Windows.IsWndExists<Baloon>(), 60), "the balloon never closed");
    }

    [Fact]
    public void Lines_reveal_over_15_s_the_speaker_stands_out_and_a_kept_character_is_not_rebuilt()
    {
        BootToMap();
        this.DismissNotices();
        // The first two lines keep both characters and swap the speaker; the third puts TANYA on
        // the left and nobody on the right.
        var b = Open(Dialog(0, ("d7_r1", "BEATRIX", "TANYA", 1), ("d7_r2", "BEATRIX", "TANYA", 0), ("d8_r1", "TANYA", "", 1)));
        // Both figures are held from before the first tap, so the later checks can compare object
        // identity and not just names.
        var left = b.pers_pool.Find(p => p.is_left)!;
        var right = b.pers_pool.Find(p => !p.is_left)!;
        Assert.Equal(Vector3.One, b.pers_left_tr!.LocalScale);
        Assert.Equal(new Vector3(0.9f, 0.9f, 1f), b.pers_right_tr!.LocalScale);
        Assert.Equal(0.8f, right.image!.Color.R, 3);
        Assert.Equal(1f, b.pers_left_name_cg!.Alpha);
        Assert.Equal(0f, b.pers_right_name_cg!.Alpha);
        // the text starts after 0.5 s and is whole 1.5 s later
        Frames(45);
        // 45 frames are 0.75 s, so the reveal has run for 0.25 s of its 1.5 s and must be partly
        // done.
        Assert.InRange(b.baloon_juiced!.Progress, 0.05f, 0.95f);
        // This makes 125 frames, about 2.08 s, just past the 2 s at which the text is whole.
        Frames(80);
        Assert.Equal(1f, b.baloon_juiced.Progress);
        Assert.Equal(LocalizationUtility.Get("d7_r1"), b.baloon_juiced.Full);

        b.OnClickNext();
        Assert.Equal(1, b.cur_replica_index);
        // the same keys on the same sides: the same objects, the highlight follows the speaker
        Assert.Same(left, b.pers_pool.Find(p => p.is_left));
        Assert.Same(right, b.pers_pool.Find(p => !p.is_left));
        // taps within 0.25 s of the line change are ignored
        Frames(10);
        b.OnClickNext();
        Assert.Equal(1, b.cur_replica_index);
        Frames(20);
        Assert.Equal(Vector3.One, b.pers_right_tr.LocalScale);
        Assert.Equal(0.9f, b.pers_left_tr.LocalScale.X, 3);
        Assert.Equal(0.8f, left.image!.Color.R, 3);
        Assert.Equal(1f, right.image.Color.R, 3);

        // TANYA moves to the left: the old left figure fades out, a new one is made there, the right side clears
        b.OnClickNext();
        Assert.Equal(2, b.cur_replica_index);
        // The pool drops the old figures at the tap itself, while the old left image still exists
        // and fades; that image is checked 12 frames later.
        Assert.Single(b.pers_pool);
        Assert.True(b.pers_pool[0].is_left);
        Assert.Equal("TANYA", b.pers_pool[0].pers_name);
        Assert.False(b.pers_right_name_go!.ActiveSelf);
        Frames(12);
        Assert.True(left.image.IsDestroyed || left.image.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_before_level_dialogue_lets_the_level_start_go_on_only_after_the_closing_countdown()
    {
        BootToMap();
        this.DismissNotices();
        ref var start = ref Match.ShowGame();
        // The state is set before Open runs any frame, so the start is already waiting when the
        // balloon comes up.
        start.state = ShowGameState.wait_dialog;
        var b = Open(Dialog(2, ("d2_r1", "BEATRIX", "", 1)));
        ref var r = ref WorldMgr.GetWorld()!.Filter<ShowGameComponent>().Get<ShowGameComponent>(0);
        Assert.Equal(ShowGameState.wait_dialog, r.state);
        TimeUntilTapTaken(b, 0);
        // Ten frames after the closing tap the countdown is still running, so the start must still
        // wait.
        Frames(10);
        Assert.Equal(ShowGameState.wait_dialog, WorldMgr.GetWorld()!.Filter<ShowGameComponent>().Get<ShowGameComponent>(0).state);
        Assert.True(RunUntil(() => b.dialog_ready, 60));
    }

    [Fact]
    public void A_new_player_meets_the_first_levels_dialogue_once_the_loading_window_has_gone_and_the_level_deals_after_it()
    {
        // Set before Boot, since the dialogue comes up in the course of the boot.
        ShowDialogues = true;
        Boot();
        // The window manager is tested first because the condition is also evaluated while the
        // boot has yet to create it.
        Assert.True(RunUntilLoaded(() => WorldModelLocator.GetInstance<WindowMgr>() != null && Windows.GetWindowObj<Baloon>() is { acttype: WndActType.show }),
            "the first level's dialogue never showed");
        Assert.False(Windows.IsWndExists<Loading>());
        var b = Windows.GetWindowObj<Baloon>()!;
        Assert.Equal(DialogStartTrigger.level_start, b.dialog_data!.trigger);
        Assert.Contains(LocalizationUtility.Get("d1_r1"), b.baloon_text!.Content);
        // The dialogue already counts as complete while it is still on screen, before any tap.
        Assert.True(Data.IsDialogComplete(Data.GetDialogIndex(b.dialog_data)));
        Assert.Equal(ShowGameState.wait_dialog, WorldMgr.GetWorld()!.Filter<ShowGameComponent>().Get<ShowGameComponent>(0).state);
        NoticeRuns.TapThrough(this, b);
        Assert.True(RunUntil(() => WorldMgr.GetWorld()!.Filter<ShowGameComponent>().Count == 0, 600), "the level never dealt after the dialogue");
        Assert.True(Match.IsGame());
    }

    [Fact]
    public void A_level_start_waiting_for_a_dialogue_goes_on_when_no_balloon_exists()
    {
        BootToMap();
        this.DismissNotices();
        SetItem(PlayerItemType.coins, 10000);
        ref var start = ref Match.ShowGame();
        start.state = ShowGameState.wait_dialog;
        // Count is tested first, as Get(0) needs an entry: a start that has finished leaves the
        // filter empty.
        Assert.True(RunUntil(() => WorldMgr.GetWorld()!.Filter<ShowGameComponent>().Count == 0
            || WorldMgr.GetWorld()!.Filter<ShowGameComponent>().Get<ShowGameComponent>(0).state != ShowGameState.wait_dialog, 30),
            "the start waited for a dialogue that does not exist");
    }
}
