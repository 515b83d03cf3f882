/*
 * Checks what each kind of BaseButton click does to its window, to the sound and settings
 * managers, or to the display. Most tests go through OpenWith, which registers a template, creates
 * the window from it and runs frames until it is open; the test then finds the button in that
 * window and calls OnClick. Toggles are judged both by the manager's state and by the visibility
 * of the button's disabled child.
 */
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, CDebug's log level
public sealed class BaseButtonTests : WindowFixture
{
    /// <summary>
    /// Looked up on each use, so the property follows the world of the running test.
    /// </summary>
    private DataMgr _data => WorldModelLocator.GetModelInstance<DataMgr>()!;
    private SoundMgr _sound => WorldModelLocator.GetModelInstance<SoundMgr>()!;

    /// <summary>
    /// Builds a template button. The disabled child starts hidden, so if a test sees it active, the
    /// button itself has switched it on.
    /// </summary>
    private static BaseButton Button(Transform parent, string name, BaseButton.ClickActionType action, bool withDisabled = true)
    {
        var image = UiBuild.Image(name, parent, UiPalette.Teal);
        var b = image.SceneObject.AddComponent<BaseButton>();
        b.clickActionType = action;
        if (withDisabled) UiBuild.Object(BaseButton.DisabledChild, image.Transform).SetActive(false);
        return b;
    }

    private T OpenWith<T>(Action<SceneObject> build) where T : BaseWindow, new()
    {
        // The template must be registered under the window type's name before CreateWindow asks
        // for it.
        RegisterTemplate(typeof(T).Name, build);
        var w = Mgr.CreateWindow<T>(WndType.window)!;
        // Ten frames of 0.05 run half a second of window time, so the opening is over before the
        // test clicks.
        Frames(10, 0.05f);
        return w;
    }

    [Fact]
    public void Buttons_under_the_body_are_bound_to_their_window()
    {
        var w = OpenWith<HandlerWindow>(body =>
        {
            Button(body.Transform, "Play", BaseButton.ClickActionType.sendmes).messName = "OnPlay";
            Button(body.Transform, "Pick", BaseButton.ClickActionType.sendmeswobj).messName = "OnPick";
            Button(body.Transform, "Missing", BaseButton.ClickActionType.sendmes).messName = "NoSuchHandler";
            // An inactive button has to be bound as well, which is why the search below includes
            // inactive objects. It is not clicked, as that would close the window.
            var hidden = Button(body.Transform, "Hidden", BaseButton.ClickActionType.close);
            hidden.SceneObject.SetActive(false);
        });
        var buttons = w.SceneObject.GetComponentsInChildren<BaseButton>(includeInactive: true);
        Assert.All(buttons, b => Assert.Same(w, b.wndscr));
        Assert.All(buttons, b => Assert.Equal(w.wndId, b.wndId));

        // The click on Missing names a handler the window lacks; it must neither throw nor add a
        // call. The sendmeswobj action passes the button's object, hence "OnPick:Pick".
        foreach (var b in buttons.Where(b => b.SceneObject.ActiveSelf)) b.OnClick();
        Assert.Equal(["OnPlay", "OnPick:Pick"], w.Calls);
    }

    [Fact]
    public void A_click_once_close_button_acts_once_even_when_the_window_refused()
    {
        BaseButton close = null!;
        var w = OpenWith<RefusingWindow>(body => close = Button(body.Transform, "Close", BaseButton.ClickActionType.close));
        // The builder's reference belongs to the template, so the button is fetched again from the
        // window that was created.
        close = w.GetWidget("Close")!.GetComponent<BaseButton>()!;
        close.clickOnce = true;
        close.OnClick();
        Assert.Equal(WndActType.show, State(w.wndId));
        // The window would now agree to close, so staying open proves that the refused first click
        // already used up the button's one action.
        w.Refuse = false;
        close.OnClick();
        Assert.Equal(WndActType.show, State(w.wndId));
    }

    [Fact]
    public void The_close_button_closes_its_window()
    {
        var w = OpenWith<TestWindow>(body => Button(body.Transform, "Close", BaseButton.ClickActionType.close));
        w.GetWidget("Close")!.GetComponent<BaseButton>()!.OnClick();
        Assert.Equal(WndActType.close, State(w.wndId));
    }

    [Fact]
    public void The_music_button_switches_music_off_in_the_manager_and_settings_and_saves_them()
    {
        _data.canSaveSettings = true;
        var w = OpenWith<TestWindow>(body => Button(body.Transform, "Music", BaseButton.ClickActionType.musicpause));
        var music = w.GetWidget("Music")!.GetComponent<BaseButton>()!;
        var disabled = music.SceneObject.FindChild(BaseButton.DisabledChild)!;
        Assert.False(disabled.ActiveSelf);
        // Taken as a baseline, because startup may already have left save requests in the world.
        int saves = WorldMgr.GetWorld()!.Filter<SaveSettingsComponent>().Count;

        music.OnClick();
        // Flushes the world before counting, so a save request made by the click is there to be
        // counted.
        WorldMgr.GetWorld()!.Flush();
        Assert.False(_sound.IsMusicEnable());
        Assert.False(_data.IsMusicEnable());
        // An active disabled child means that music is off; the second click below must reverse
        // both the manager and the picture.
        Assert.True(disabled.ActiveSelf);
        Assert.Equal(saves + 1, WorldMgr.GetWorld()!.Filter<SaveSettingsComponent>().Count);

        music.OnClick();
        Assert.True(_sound.IsMusicEnable());
        Assert.False(disabled.ActiveSelf);
    }

    [Fact]
    public void A_toggle_without_its_disabled_child_still_switches()
    {
        // Leaves out the disabled child, so the click has no picture to update and must still
        // change both managers.
        var w = OpenWith<TestWindow>(body => Button(body.Transform, "Sound", BaseButton.ClickActionType.soundpause, withDisabled: false));
        w.GetWidget("Sound")!.GetComponent<BaseButton>()!.OnClick();
        Assert.False(_sound.IsSoundEnable());
        Assert.False(_data.IsSoundEnable());
    }

    [Fact]
    public void The_full_screen_button_switches_the_mode_and_shows_windowed_as_disabled()
    {
        var screen = new ScreenModeRecord(1920, 1080);
        // The display is replaced before the window opens, since the button reads the mode then to
        // set its first picture.
        WindowMgr.Display.Screen = screen;
        var w = OpenWith<TestWindow>(body => Button(body.Transform, "Full", BaseButton.ClickActionType.fullscreen));
        var full = w.GetWidget("Full")!.GetComponent<BaseButton>()!;
        var disabled = full.SceneObject.FindChild(BaseButton.DisabledChild)!;
        Assert.True(disabled.ActiveSelf);
        full.OnClick();
        Assert.True(screen.FullScreen);
        Assert.False(disabled.ActiveSelf);
        // The choice is also stored in the preferences, with 1 for full screen.
        Assert.Equal(1, Services.Prefs.GetInt(WindowMgr.FullScreenKey));
    }

    [Fact]
    public void A_callback_button_calls_back_only_while_enabled()
    {
        int calls = 0;
        // The button has no window or canvas around it, so the callback has to work without an
        // owner.
        var obj = UiBuild.Object("Cb");
        var b = obj.AddComponent<BaseButton>();
        b.clickActionType = BaseButton.ClickActionType.callback_only;
        b.SetCallback(() => calls++);
        b.OnClick();
        b.SetEnabled(false);
        b.OnClick();
        // The first click counts and the one after SetEnabled(false) is ignored.
        Assert.Equal(1, calls);
    }
}
