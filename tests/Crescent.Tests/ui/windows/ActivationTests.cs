/*
 * Tests when the window manager turns a requested window into a live one. Creating a window only
 * queues a request, which IsActWndExists reports; a later frame activates it if its kind is free,
 * and from then on IsWndExists reports it. Settle and Frame from the fixture drive those frames,
 * and State reads how far a window has come, with none for a request still waiting. A window's
 * wndId stays 0 until activation, so the tests read it after the frames and not before.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, CDebug's log level
public sealed class ActivationTests : WindowFixture
{
    [Fact]
    public void Ids_start_at_one_and_keep_growing_after_windows_close()
    {
        var a = Mgr.CreateWindow<TestWindow>(WndType.window)!;
        var b = Mgr.CreateWindow<TestWindow>(WndType.window)!;
        // The counter moves when a window is requested, before any frame has activated one.
        Assert.Equal(2u, Mgr.wid);
        Settle();
        // The newest request is activated first, so b is live with id 2 while a still waits.
        // Closing b lets a in with id 1, the number reserved when it was requested.
        Assert.Equal(2u, b.wndId);
        Mgr.CloseWindow(b.wndId);
        Settle();
        Assert.Equal(1u, a.wndId);
        Mgr.CloseWindow(a.wndId);
        Settle();
        var c = Mgr.CreateWindow<OtherWindow>(WndType.window)!;
        Settle();
        // Both windows are gone by now, yet their ids are not given out again.
        Assert.Equal(3u, c.wndId);
    }

    [Fact]
    public void A_second_window_waits_until_the_first_leaves_loading_and_show()
    {
        var first = Mgr.CreateWindow<TestWindow>(WndType.window)!;
        // This frame activates the first window before the second is requested. Without it both
        // would wait together and the newer one would win.
        Frame(0.1f);
        var second = Mgr.CreateWindow<OtherWindow>(WndType.window)!;
        Settle();
        Assert.Equal(WndActType.show, State(first.wndId));
        // The second request is still queued: it counts as requested but not as an existing
        // window.
        Assert.True(Mgr.IsActWndExists<OtherWindow>());
        Assert.False(Mgr.IsWndExists<OtherWindow>());

        Mgr.CloseWindow(first.wndId);
        Settle();
        Assert.False(Mgr.IsWndExists<TestWindow>());
        Assert.Equal(WndActType.show, State(second.wndId));
    }

    [Theory]
    [InlineData(WndType.tips)]
    [InlineData(WndType.dialog)]
    [InlineData(WndType.lockscreen)]
    [InlineData(WndType.top_loading)]
    public void Kinds_are_held_back_only_by_their_own_kind(WndType kind)
    {
        var window = Mgr.CreateWindow<TestWindow>(WndType.window)!;
        var other = Mgr.CreateWindow<TestTips>(kind)!;
        Settle();
        Assert.Equal(WndActType.show, State(window.wndId));
        Assert.Equal(WndActType.show, State(other.wndId));

        // This request shares its kind with the tips, dialog, lock screen or loading window
        // already shown, so it has to wait. The open window of kind window did not hold that one
        // back.
        var third = Mgr.CreateWindow<OtherWindow>(kind)!;
        Settle();
        Assert.Equal(WndActType.none, State(third.wndId));
    }

    [Fact]
    public void A_console_is_refused_while_a_record_of_its_class_exists()
    {
        var first = Mgr.CreateHideWindow<TestConsole>(WndType.console)!;
        Settle();
        // Being hidden is enough to block: the first console is never shown, but its record
        // exists.
        Assert.Equal(WndActType.hide, State(first.wndId));
        var again = Mgr.CreateWindowCmp<TestConsole>(WndType.console, 0, "", out _)!;
        Settle();
        Assert.True(Mgr.IsActWndExists<TestConsole>());
        Assert.Equal(WndActType.none, State(again.wndId));
    }

    [Fact]
    public void Windows_tips_dialogs_and_lock_screens_wait_while_the_loading_window_exists_but_consoles_do_not()
    {
        // The registry is shared by the whole process, so the class is registered for this test
        // only and taken out again in the finally block, even when an assertion fails.
        WindowClassRegistry.Register<WindowTests.Loading>();
        try
        {
            var loading = Mgr.CreateWindow<WindowTests.Loading>(WndType.top_loading)!;
            Settle();
            Assert.Equal(WndActType.show, State(loading.wndId));
            var kinds = new[] { WndType.window, WndType.tips, WndType.dialog, WndType.lockscreen };
            // ToList creates the four windows now and once. A lazy Select would run again in each
            // Assert.All and request new windows there.
            var waiting = kinds.Select(k => Mgr.CreateWindowCmp<TestWindow>(k, 0, "", out _)!).ToList();
            var console = Mgr.CreateHideWindow<TestConsole>(WndType.console)!;
            Settle();
            Assert.All(waiting, w => Assert.Equal(WndActType.none, State(w.wndId)));
            Assert.Equal(WndActType.hide, State(console.wndId));

            Mgr.CloseWindow(loading.wndId);
            // The four requests are of four different kinds, so once the loading window is gone
            // they do not hold each other back.
            Frames(10, 0.1f);
            Assert.All(waiting, w => Assert.Equal(WndActType.show, State(w.wndId)));
        }
        finally { WindowClassRegistry.Unregister(typeof(WindowTests.Loading)); }
    }

    [Fact]
    public void A_request_of_kind_none_is_never_activated()
    {
        var w = Mgr.CreateWindow<TestWindow>(WndType.none)!;
        Settle();
        // The request is not thrown away: it stays queued, but no frame picks it up.
        Assert.True(Mgr.IsActWndExists<TestWindow>());
        Assert.Equal(WndActType.none, State(w.wndId));
    }

    [Fact]
    public void A_waiting_lock_screen_request_is_reused_without_a_new_id()
    {
        var waiting = Mgr.CreateWindow<TestLock>(WndType.lockscreen)!;
        uint before = Mgr.wid;
        // While the first request is still queued, asking again returns the same object and leaves
        // the id counter alone.
        Assert.Same(waiting, Mgr.CreateWindow<TestLock>(WndType.lockscreen));
        Assert.Equal(before, Mgr.wid);
        Settle();
        // After Settle the first lock screen has left the queue, so there is nothing to reuse and
        // a new object is made.
        Assert.NotSame(waiting, Mgr.CreateWindow<TestLock>(WndType.lockscreen));
    }

    [Fact]
    public void Of_two_windows_asked_for_in_one_frame_the_newest_is_shown_first()
    {
        var older = Mgr.CreateWindow<TestWindow>(WndType.window)!;
        var newer = Mgr.CreateWindow<OtherWindow>(WndType.window)!;
        Settle();
        Assert.Equal(WndActType.show, State(newer.wndId));
        Assert.True(Mgr.IsActWndExists<TestWindow>());
        // The older window is still waiting and has not been given its id.
        Assert.Equal(0u, older.wndId);
    }

    [Fact]
    public void A_missing_template_is_reported_and_unloaded_so_its_kind_is_free_again()
    {
        using var log = new LogCapture();
        // The third argument replaces the template name that is looked up, while the error message
        // still names the window class.
        var broken = Mgr.CreateWindow<TestWindow>(WndType.window, "NoSuchTemplate")!;
        Settle();
        var next = Mgr.CreateWindow<OtherWindow>(WndType.window)!;
        Settle();
        Assert.True(log.HasError("can't load window object for TestWindow, path=[Windows/Prefabs/NoSuchTemplate]"));
        // The failed window must leave no record behind, or its kind would stay taken and the next
        // window could never be shown.
        Assert.False(Mgr.IsWndExists<TestWindow>());
        Assert.True(broken.IsDestroyed);
        Assert.Equal(WndActType.show, State(next.wndId));
    }

    [Fact]
    public void Closing_a_window_made_over_another_shows_the_previous_one_unless_the_window_refuses()
    {
        var first = Mgr.CreateWindow<TestWindow>(WndType.window)!;
        Settle();
        // Passing the id of the first window makes it the one to return to. The kind is dialog so
        // that the open window does not hold the new one back.
        var second = Mgr.CreateWindow<RefusingWindow>(WndType.dialog, first.wndId)!;
        Mgr.HideWindow(first.wndId);
        Settle();
        Mgr.CloseWindow(second.wndId);
        // RefusingWindow refuses until told otherwise, and a refused close changes neither window:
        // the second stays shown and the first stays hidden.
        Assert.Equal(WndActType.show, State(second.wndId));
        Assert.Equal(WndActType.hide, State(first.wndId));

        second.Refuse = false;
        Mgr.CloseWindow(second.wndId);
        // No frame runs after the close, so both states change inside CloseWindow itself.
        Assert.Equal(WndActType.close, State(second.wndId));
        Assert.Equal(WndActType.show, State(first.wndId));
    }

    [Fact]
    public void Closing_a_class_that_is_only_requested_drops_the_request_and_its_object()
    {
        var w = Mgr.CreateWindow<TestWindow>(WndType.window)!;
        // No frame has run yet, so there is only a request to close. It is removed from the queue,
        // and the later frames do not bring the window up.
        Mgr.CloseWindow<TestWindow>();
        Settle();
        Assert.True(w.IsDestroyed);
        Assert.False(Mgr.IsWndExists<TestWindow>());
        Assert.False(Mgr.IsActWndExists<TestWindow>());
    }

    [Fact]
    public void Unknown_ids_answer_with_the_defaults()
    {
        // An unknown id gets the answer window, so this answer does not prove that such a window
        // exists.
        Assert.Equal(WndType.window, Mgr.GetWndType(99));
        Assert.Equal(0u, Mgr.GetWndActiveId<TestWindow>());
        Assert.Null(Mgr.GetWndName(99));
        Assert.Null(Mgr.GetWindowObj("NoSuchClass"));
    }

    [Fact]
    public void A_window_class_is_found_by_its_name()
    {
        var w = Mgr.CreateWindow<TestWindow>(WndType.window)!;
        Settle();
        Assert.Same(w, Mgr.GetWindowObj(nameof(TestWindow)));
        Assert.Same(w, Mgr.GetWindowObj(w.wndId));
    }
}
