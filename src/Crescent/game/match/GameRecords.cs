using Crescent.Engine.Scene;

// Records of one level in the entity world: the match manager makes them, the game system drives them.

public enum GameType { game = 0, tle = 1 }

public enum ShowGameState
{
    checkhappy = 0, waithappy = 1, closehappystartgame = 2, closehappy = 3, hidegamepanel = 4, waitgamepanel = 5,
    hidemainpanel = 6, loaddata = 7, waitloaddata = 8, showlevelstart = 9, completelevelstart = 10, waitlevelstart = 11,
    closelevelstart = 12, loadres = 13, startshowfield = 14, showfield = 15, showgamepanel = 16, startgame = 17,
    removecomponent = 18, check_dialog = 19, wait_dialog = 20,
}

public enum GameEditorState { none = 0, edit = 1, reset = 2, play = 3, prepareplay = 4, startplay = 5, replay = 6, loadreplay = 7 }

/// <summary>A level-start request.</summary>
public struct ShowGameComponent
{
    public GameType showtype;
    public ShowGameState state;
    public float curTime;
    public bool nolevelstart;
    public bool starteditonly;
    public int fast_play_level_num;
    public bool show_game_back;
    public bool checklife;
    public int coins_spent;
    public int used_free;
    public int play_level_xbt;
    public bool is_xbt_tutor;
    public int game_level_num;
    public bool piggy_bank_enable;
}

/// <summary>The record of the running level: its model, configuration copy and counters.</summary>
public struct GameComponent
{
    public GameFieldInfo? fieldinfo;
    public GameType showtype;
    public bool starteditonly;
    public int play_level_num;
    public int play_level_xbt;
    public string editorlevel;
    public int level_total_extra;
    public LevelInfo level_info;
    public int player_total_coins;
    public int piggibank_coins;
    public int play_level_cost;
    public float tmStart;
    public Transform? fieldtr;
    public Transform? camera2dtr;
    public Transform? canvastr;
    public object? guicamera;

    public int coins_earned, coins_combo_earned, coins_combo_progress_earned, coins_combo_jackpot_earned;
    public int coins_level_win_earned, coins_card_earned, coins_deck_card_earned, coins_stars_earned;
    public int wildcard_earned, pluscard_earned, coins_spent;
    public int used_extra, used_undo, used_wild, used_free;
    public int used_extra_bought, used_undo_bought, used_wild_bought, used_free_bought;
    public int used_extra_inv, used_undo_inv, used_wild_inv, used_free_inv;
    public int combo_3_start, combo_3_complete, combo_4_start, combo_4_complete, combo_5_start, combo_5_complete;
    public int combo_6_start, combo_6_complete, combo_7_start, combo_7_complete, combo_8_start, combo_8_complete;
    public int combo_3_wild_complete, combo_4_wild_complete, combo_5_wild_complete;
    public int combo_6_wild_complete, combo_7_wild_complete, combo_8_wild_complete;

    public int level_user_coins, level_complete_star, level_complete_chips, level_complete_crescent;
    public int player_complete_star, level_sale_percent_count;

    // The level's coins reach the player at the commit. Until then the panel counts them in level_coins_shown
    // (bet-scaled, as shown) and a booster may spend them: level_coins_spent is the part of the prices they paid,
    // which the commit takes back from what it credits. level_coins_credited is set once the commit has run.
    public int level_coins_shown, level_coins_spent;
    public bool level_coins_credited;
}

/// <summary>The field's object templates: one load request and the loaded object per kind.</summary>
public struct GameResComponent
{
    public Crescent.Engine.Ecs.EcsEntity[] acts;
    public object?[] objs;
    public bool complete;
    public bool missing;
}

/// <summary>A chosen booster; nothing in the game arms one yet.</summary>
public struct GameBoosterComponent
{
    public PlayerItemType booster;
    public float tmStart;
    public bool istips;
}

/// <summary>A request to slide the field out.</summary>
public struct HideGameFiled
{
    public bool init;
}

/// <summary>Tells the game system to bind its child systems to the current model.</summary>
public struct InitGameFieldComponent { }

/// <summary>While one exists the developer bot plays the level.</summary>
public struct BotComponent { }

/// <summary>The level editor's state.</summary>
public struct GameEditorComponent
{
    public GameEditorState editorstate;
    public Transform? onmousetr;
    public string level;
    public uint useractcycle;
    public bool showContentImg;
    public bool showBlockerImg;
    public int last_load_loserate;
    public bool is_horizonal_play;
    public int select_card_id;
    public float start_card_angle;
    public int tapstart_top_depth;
    public float descreteness;
    public float last_angle_pos_x;
    public float last_angle_pos_y;
    public bool fist_time_check;
    public bool is_aimgui;
    public SceneObject? edit_back_go;
}

namespace Kit.Utilites
{
    public enum ExitGameState
    {
        hidegamepanel = 0, waitgamepanel = 1, starthidefield = 2, hidefield = 3, starthidegameback = 4, hidegameback = 5,
        showmainpanel = 6, removecomponent = 7, waitgamecomplete = 8, showresfly = 9, checkcore = 10, next_game = 11,
    }

    public enum ExitGameResult { pause = 0, win = 1, lose = 2, silent_exit = 3 }

    /// <summary>A level-exit request.</summary>
    public struct ExitGameComponent
    {
        public ExitGameState exitstate;
        public float curTime;
        public ExitGameResult showlevelcomplete;
        public GameType showtype;
        public bool show_piggi_bank;
    }
}
