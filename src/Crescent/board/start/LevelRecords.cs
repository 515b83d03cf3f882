using Crescent.Engine.Render;
using Crescent.Engine.Scene;

/// <summary>The level being played: what the start paid, its level info and the model once its data is in.</summary>
public struct GameComponent
{
    public int play_level_num;
    public int play_level_xbt;
    public GameType showtype;
    public GameFieldInfo? fieldinfo;
    public Camera? guicamera;
    public Transform? fieldtr;
    public Transform? canvastr;
    public bool starteditonly;
    public int coins_spent;
    public int used_free;
    public bool piggy_bank_enable;
    public float tmStart;
    public LevelInfo level_info;
    /// <summary>The level file has been read (or replaced by a reserve layout) and the field built.</summary>
    public bool is_data_complete;
}

/// <summary>The child systems must bind to a new level.</summary>
public struct InitGameFieldComponent { }

/// <summary>Removed with the level records; nothing creates it.</summary>
public struct LevelStartCondComponent
{
    public bool bytap_loc;
}

/// <summary>The player tapped to skip the waits of the win sequence.</summary>
public struct QuickGameCompleteComponent { }

/// <summary>A request to clear the field after a level.</summary>
public struct HideGameFiled
{
    public bool init;
}

/// <summary>A level exit in progress.</summary>
public struct ExitGameComponent
{
    public int exitstate;
    public float curTime;
    public ExitGameResult result;
    public bool show_piggy_bank;
    public GameType showtype;
}

/// <summary>A booster picked on the level panel that waits for its target card.</summary>
public struct GameBoosterComponent
{
    public PlayerItemType booster;
    public float tmStart;
    public bool istips;
}

/// <summary>The level editor is on.</summary>
public struct GameEditorComponent
{
    public int editorstate;
}
