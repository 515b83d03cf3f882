/// <summary>A request to start a level, advanced one state per frame by the game system.</summary>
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

    /// <summary>Seconds spent waiting for the level record or its data; bounded so a start cannot hang.</summary>
    public float waitTime;
}
