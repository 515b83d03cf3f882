/// <summary>The editor's shift of the field and of the level panel; removed once both are applied.</summary>
public struct GameEditorPosComponent
{
    /// <summary>How far the editor layout moves the field and the level panel aside.</summary>
    public const float delta_field_x = 500, delta_console_x = 0;

    public bool is_field_pos;
    public bool is_game_console_pos;
    public bool is_show_tips;
    public bool is_hide_tips;
    public float editor_delta_field_x;
    public float editor_delta_game_console_x;
}
