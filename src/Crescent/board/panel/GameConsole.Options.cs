using Crescent.Engine.Scene;

public partial class GameConsole
{
    public Transform? options_btn_music_tr, options_btn_sound_tr, options_btn_vibro_tr, options_btn_bot, options_btn_endgame_tr;
    public readonly sPoolInfo<Transform> show_opt_btn_tr_pool = new();
    public bool is_options;

    /// <summary>The option buttons of this opening: vibration, music when gameplay music is on, sound, and end game after the first levels.</summary>
    public void PrepareBtnPool(bool gameplayMusic, bool coreGameplay)
    {
        show_opt_btn_tr_pool.Clear();
        if (options_btn_vibro_tr != null) show_opt_btn_tr_pool.AddItem(options_btn_vibro_tr);
        if (gameplayMusic && options_btn_music_tr != null) show_opt_btn_tr_pool.AddItem(options_btn_music_tr);
        if (options_btn_sound_tr != null) show_opt_btn_tr_pool.AddItem(options_btn_sound_tr);
        if (!coreGameplay && options_btn_endgame_tr != null) show_opt_btn_tr_pool.AddItem(options_btn_endgame_tr);
    }

    /// <summary>How long an opening runs before the options button works again.</summary>
    public float OptionsOpenTime() => show_opt_btn_tr_pool.Count * 0.1f + 0.2f;

    public bool IsOptions() => is_options;
}
