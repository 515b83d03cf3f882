/*
 * Opens the options window from the map's main panel and checks it through its own handlers and
 * widgets. The tests start with OpenFromPanel, which boots the game to the map, taps dialogues
 * away and hands back the window once it can be used. They then call a handler or click a switch,
 * and read the outcome from the widgets, from Data or from the window manager. What takes several
 * frames, such as a save or a window closing, is awaited with RunUntil before it is asserted.
 */
using Kit.Utilites;

/// <summary>The options window opened from the main panel: its version, button set, links, switches and the wipe gesture.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class OptionsWindowTests : GameRunFixture
{
    private Options OpenFromPanel()
    {
        BootToMap();
        this.DismissNotices();
        Windows.GetWindowObj<MainPanel>()!.OnOptions();
        // Waits for the show state and canClose together, because the tests go on to call handlers
        // that close the window.
        Assert.True(RunUntil(() => Windows.GetWindowObj<Options>() is { acttype: WndActType.show, canClose: true }, 300), "the options never showed");
        return Windows.GetWindowObj<Options>()!;
    }

    [Fact]
    public void The_panel_opens_the_options_with_the_version_the_desktop_switches_and_no_unset_links()
    {
        var o = OpenFromPanel();
        Assert.Equal(string.Format("v {0}", Services.Environment.Version), o.textVersion!.Content);
        Assert.True(o.buttonsPC!.ActiveSelf);
        Assert.False(o.buttons!.ActiveSelf);
        Assert.NotNull(o.GetWidget("OptionsP/ButtonsPC/ButtonFullScreen"));
        foreach (var link in new[] { "ButtonsLinks/ButtonTerms", "ButtonsLinks/ButtonPolicy", "ButtonsLinks/ButtonTellUs", "ButtonsSocial/ButtonFB", "ButtonsSocial/ButtonVK" })
            Assert.False(o.GetWidget("OptionsP/" + link)!.ActiveSelf, link);
        // The handlers are called directly although their buttons are hidden, so the empty
        // OpenedUrls shows that an unset link opens nothing by itself, not merely that its button
        // is out of reach.
        o.OnTermsClick();
        o.OnFB();
        o.OnTellUsClick();
        Assert.Empty(Services.Environment.OpenedUrls);
        o.OnRateGameClick();
        Assert.True(RunUntil(() => !Windows.IsWndExists<Options>(), 60), "rate did not close the options");
        Assert.Empty(Services.Environment.OpenedUrls);
    }

    [Theory]
    [InlineData("ButtonSound")]
    [InlineData("ButtonMusic")]
    [InlineData("ButtonFullScreen")]
    public void A_switchs_off_overlay_takes_the_switchs_rounded_corners(string name)
    {
        var o = OpenFromPanel();
        var sw = o.GetWidget("OptionsP/ButtonsPC/" + name)!;
        var face = sw.GetComponent<Crescent.Engine.Ui.Image>()!;
        var off = sw.FindChild(BaseButton.DisabledChild)!.GetComponent<Crescent.Engine.Ui.Image>()!;
        Assert.Equal(Crescent.Engine.Ui.ImageType.Sliced, off.Type);
        // A sliced sprite draws its corners at the size of its border, so equal borders on equal
        // rectangles put the overlay's corners exactly over those of the switch.
        Assert.Equal(face.Sprite!.Border, off.Sprite!.Border);
        Assert.Equal(ScreenRects.Of(face.RectTransform), ScreenRects.Of(off.RectTransform));
    }

    [Fact]
    public void The_sound_switch_turns_the_sound_off_shows_its_off_state_and_saves_the_setting()
    {
        var o = OpenFromPanel();
        var sound = o.GetWidget("OptionsP/ButtonsPC/ButtonSound")!;
        var off = sound.FindChild(BaseButton.DisabledChild)!;
        Assert.True(Data.IsSoundEnable());
        Assert.False(off.ActiveSelf);
        int saves = 0;
        // The event carries the path of the saved file, and comparing it with the settings path
        // keeps a save of another file from counting. The receiver is added before the click so
        // that the save cannot finish unheard.
        Events.AddReceiver(null, EventMsgType.LocalSaveComplete, (_, file) => { if (file as string == Data.GetSettingsLocalPath()) saves++; });
        sound.GetComponent<BaseButton>()!.OnClick();
        Assert.False(Data.IsSoundEnable());
        Assert.True(off.ActiveSelf);
        Assert.True(RunUntil(() => saves > 0, 300), "the setting was never saved");
        // what the next start reads: the stored file, over an unsaved change back
        Data.SetSoundEnable(true);
        bool loaded = false;
        Events.AddReceiver(null, EventMsgType.LoadingSettingsComplete, (_, _) => loaded = true);
        Data.StartLoadSettings();
        Assert.True(RunUntil(() => loaded, 300), "the settings were never read again");
        Assert.False(Data.IsSoundEnable());
    }

    // seconds between taps; the window opens Wipe on the tap marked true
    [Theory]
    [InlineData(new[] { 0f, 1, 1, 1, 1, 1, 1, 1, 1 }, -1)]
    [InlineData(new[] { 0f, 1, 1, 1, 1, 1, 1, 1, 1, 1 }, 9)]
    [InlineData(new[] { 0f, 2.9f, 2.9f, 2.9f, 2.9f, 2.9f, 2.9f, 2.9f, 2.9f, 2.9f }, 9)]
    [InlineData(new[] { 0f, 1, 1, 1, 1, 3, 1, 1, 1, 1, 1, 1, 1, 1, 1 }, 14)]
    public void Ten_quick_taps_open_the_wipe_window_and_a_pause_of_3_s_starts_again(float[] gaps, int opensAt)
    {
        var o = OpenFromPanel();
        float now = 100f;
        // The window reads its time from this local clock, so the gaps between taps are exact and
        // no real time has to pass.
        o.RealTime = () => now;
        int opened = -1;
        for (int i = 0; i < gaps.Length && opened < 0; i++)
        {
            // The first gap is 0, so tap 0 falls at 100 s. Ten taps one second apart open the
            // window at index 9, and nine leave opened at -1. In the last row the 3 s gap comes
            // before index 5, which becomes the first tap of a new count, and the tenth is index
            // 14.
            now += gaps[i];
            o.OnWipeClick();
            // Asks for both a pending window action and an existing window, so the opening is
            // noted on the tap that caused it, with no frame run in between.
            if (Windows.IsActWndExists(WindowClassRegistry.Find(Options.WipeClass)) || Windows.IsWndExists(WindowClassRegistry.Find(Options.WipeClass))) opened = i;
        }
        Assert.Equal(opensAt, opened);
        if (opened >= 0) Assert.True(RunUntil(() => !Windows.IsWndExists<Options>() && Windows.GetWindowObj(Options.WipeClass) != null, 120), "the options did not give way to the wipe window");
    }
}
