/*
 * Runs the options column: InitOptionPanel finds its widgets, OnPause toggles it, and ShowOption
 * and HideOption animate the buttons gathered in a pool. Both refill the pool first, since its
 * order sets each button's slot and delay and its count sets how long the options button stays
 * disabled. A delayed callback enables that button again. is_options holds the state the column is
 * heading for, so it changes when an animation starts, not when it ends. HideOptionsImmedeantly
 * closes without animation, and the bot handlers also change the game clock's speed.
 */
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

public partial class GameConsole
{
    public const string LevelQuitClass = "LevelQuit";

    public BaseButton? btn_options;
    public Image? options_back_img;
    public Transform? options_btn_music_tr, options_btn_sound_tr, options_btn_vibro_tr, options_btn_bot, options_btn_endgame_tr;
    public readonly sPoolInfo<Transform> show_opt_btn_tr_pool = new();
    public bool is_options;

    public void InitOptionPanel()
    {
        btn_options = GetWidget("Options/Container/ButtonOptions")?.GetComponent<BaseButton>();
        // The template makes this button callback_only, with no message, so this callback is what
        // gives its tap an effect.
        btn_options?.SetCallback(OnPause);
        options_back_img = GetWidget("Options/Black")?.GetComponent<Image>();
        options_btn_music_tr = GetWidget("Options/Container/Grid/ButtonMusic")?.Transform;
        options_btn_sound_tr = GetWidget("Options/Container/Grid/ButtonSound")?.Transform;
        options_btn_vibro_tr = GetWidget("Options/Container/Grid/ButtonVibration")?.Transform;
        options_btn_bot = GetWidget("Options/Container/Grid/ButtonBot")?.Transform;
        options_btn_endgame_tr = GetWidget("Options/Container/Grid/ButtonEndGame")?.Transform;
    }

    /// <summary>The option buttons of this opening: vibration, music when gameplay music is on, sound, and end game after the first levels.</summary>
    public void PrepareBtnPool(bool gameplayMusic, bool coreGameplay)
    {
        // Without the clear, each opening and closing would add the same buttons again and stretch
        // both the column and its timing.
        show_opt_btn_tr_pool.Clear();
        if (options_btn_vibro_tr != null) show_opt_btn_tr_pool.AddItem(options_btn_vibro_tr);
        if (gameplayMusic && options_btn_music_tr != null) show_opt_btn_tr_pool.AddItem(options_btn_music_tr);
        if (options_btn_sound_tr != null) show_opt_btn_tr_pool.AddItem(options_btn_sound_tr);
        if (!coreGameplay && options_btn_endgame_tr != null) show_opt_btn_tr_pool.AddItem(options_btn_endgame_tr);
    }

    /// <summary>
    /// Missing managers give the shortest column: no music button without the match manager, and no
    /// end-game button without the data manager.
    /// </summary>
    public void PrepareBtnPool() => PrepareBtnPool(matchMgr?.IsGameplayMusic() ?? false, dataMgr?.IsCoreGameplay() ?? true);

    /// <summary>How long an opening runs before the options button works again.</summary>
    public float OptionsOpenTime() => show_opt_btn_tr_pool.Count * 0.1f + 0.2f;

    public bool IsOptions() => is_options;

    public void ShowOption()
    {
        if (btn_options != null) btn_options.btn_enabled = false;
        if (options_back_img != null)
        {
            options_back_img.SceneObject.SetActive(true);
            tweenMgr?.UIAlpha(options_back_img, 0, 0.5f, 0.25f, true);
        }
        PrepareBtnPool();
        for (int i = 0; i < show_opt_btn_tr_pool.Count; i++)
        {
            var holder = show_opt_btn_tr_pool[i];
            holder.SceneObject.SetActive(true);
            // the shown buttons close up under the options button, whichever are left out
            if (holder is RectTransform rt) rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, -GameConsoleTemplate.OptionStep * (i + 1));
            // The holder keeps the slot while only its inner button is scaled, so position and
            // animation don't disturb each other.
            var button = holder.Find("Button");
            if (button == null) continue;
            // Set at once because the tween waits for its delay: the third button starts after 0.2
            // s and must not stand at full size until then.
            button.LocalScale = new Vector3(0, 0, 1);
            tweenMgr?.Scale(button, new Vector3(0, 0, 1), Vector3.One, 0.2f, true).SetEase(Easing.Ease.EaseOutBack).SetDelay(i * 0.1f);
        }
        // Four buttons give 4 * 0.1 + 0.2 = 0.6 s. The last one starts at 0.3 s and is done at 0.5
        // s, so the options button comes back only after the column has settled.
        tweenMgr?.Wait(OptionsOpenTime(), SceneObject, () =>
        {
            if (btn_options != null) btn_options.btn_enabled = true;
        });
    }

    public void HideOption()
    {
        if (btn_options != null) btn_options.btn_enabled = false;
        if (options_back_img != null) tweenMgr?.UIAlpha(options_back_img, 0.5f, 0, 0.4f, true);
        PrepareBtnPool();
        int n = show_opt_btn_tr_pool.Count;
        for (int k = 0; k < n; k++)
        {
            // Walks the pool backwards, so the column folds up from the bottom: of four buttons, k
            // = 0 takes index 3.
            var button = show_opt_btn_tr_pool[n - 1 - k].Find("Button");
            if (button == null) continue;
            tweenMgr?.Scale(button, Vector3.One, new Vector3(0, 0, 1), 0.2f, true).SetEase(Easing.Ease.EaseInBack).SetDelay(k * 0.1f);
        }
        // The objects are switched off only after the wait, since doing it now would cut off the
        // shrinking and the veil's fade.
        tweenMgr?.Wait(OptionsOpenTime(), SceneObject, HideOptionsImmedeantly);
        CloseLevelQuit();
    }

    private void CloseLevelQuit()
    {
        var type = WindowClassRegistry.Find(LevelQuitClass);
        // Does nothing when the window class isn't registered or no such window is open, so
        // closing the column needs no check for the quit question first.
        if (type != null && wndMgr?.GetWindowObj(type) is { } quit) wndMgr.CloseWindow(quit.wndId);
    }

    public void HideOptionsImmedeantly()
    {
        options_back_img?.SceneObject.SetActive(false);
        HideOptionsImmedeantlyButtonsOnly();
    }

    /// <summary>
    /// Leaves the veil as it is. OnGameExit depends on that: the screen stays dark behind the quit
    /// question until HideOption or HideOptionsImmedeantly removes the veil.
    /// </summary>
    public void HideOptionsImmedeantlyButtonsOnly()
    {
        options_btn_vibro_tr?.SceneObject.SetActive(false);
        options_btn_music_tr?.SceneObject.SetActive(false);
        options_btn_sound_tr?.SceneObject.SetActive(false);
        options_btn_endgame_tr?.SceneObject.SetActive(false);
        if (btn_options != null) btn_options.btn_enabled = true;
        is_options = false;
    }

    /// <summary>The options button and the back key: opens or closes the column, not while cards fall or the level completes.</summary>
    public void OnPause()
    {
        if (matchMgr != null && (matchMgr.IsGameCardFall() || matchMgr.IsGameComplete())) return;
        if (is_options) HideOption();
        else ShowOption();
        is_options = !is_options;
    }

    private void OnHideOptions(object? sender, object? data) => OnCloseOptions();

    public void OnCloseOptions()
    {
        // Closes without looking at is_options, where OnPause would toggle. The flag is then
        // forced to false so that the next OnPause opens the column.
        HideOption();
        is_options = false;
    }

    /// <summary>The end-game button: the column closes and the quit question opens, once its window exists.</summary>
    public void OnGameExit()
    {
        HideOptionsImmedeantlyButtonsOnly();
        wndMgr?.CreateWindow(LevelQuitClass, WndType.dialog);
    }

    public void OnEnableBot()
    {
        matchMgr?.StartBot();
        // The scale belongs to the engine's clock, not to this panel, so it stays at 8 until
        // something sets it back, as OnDisableBot does with 1.
        EngineContext.Current.Clock.TimeScale = 8;
    }

    public void OnDisableBot()
    {
        matchMgr?.StopBot();
        EngineContext.Current.Clock.TimeScale = 1;
    }
}
