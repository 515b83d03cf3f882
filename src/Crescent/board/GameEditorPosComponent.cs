/// <summary>The editor's shift of the field and of the level panel; removed once both are applied.</summary>
public struct GameEditorPosComponent
{
    public bool is_field_pos;
    public bool is_game_console_pos;
}
