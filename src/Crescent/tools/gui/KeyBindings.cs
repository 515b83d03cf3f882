/*
 * Holds the plain data for key bindings: numbered actions, and structs that tie an action to key
 * codes or to a frame count, with no logic of their own.
 */
namespace AIMGUI
{
    public enum KeyAction
    {
        /// <summary>
        /// Zero is also the value of a defaulted struct's action field, so an unfilled binding
        /// reads as none.
        /// </summary>
        none = 0, cardmod_none = 1, cardmod_ice = 2, cardmod_coins = 3, cardmod_card_up = 4, cardmod_card_down = 5,
        cardmod_color_ice = 6, cardmod_color_ice_black = 7, cardmod_color_ice_red = 8, cardmod_bomb9 = 9, card_rabbit = 10,
        card_carrot = 11, card_depth_change = 12, card_depth_down = 13, card_depth_up = 14, card_descretness_up = 15,
        card_descretness_down = 16, card_descretness_left = 17, card_descretness_rigth = 18, editor_show = 19,
        editor_screenshot = 20, editor_undo = 21, editor_redo = 22, editor_copy_selected = 23, editor_del_selected = 24,
        game_console_info = 25, game_level_complete = 26, time_scale_up = 27, time_scale_down = 28, card_curtain = 29,
        card_suit = 30, card_plus_2 = 31, card_plus_3 = 32, editor_level_next = 33, editor_level_prev = 34, game_undo = 35,
    }

    public struct KeyCodeInfo
    {
        public int press_key_code_1;
        public int press_key_code_2;
        public int down_key_code;
        public string label;
        public KeyAction index;
    }

    public struct KeyActionInfo
    {
        public KeyAction index;
        /// <summary>
        /// Holds at most 65535; an unchecked increment past that wraps to 0.
        /// </summary>
        public ushort frame_count;
    }

    /// <summary>
    /// Exposes properties where KeyCodeInfo has fields, so code that reflects over properties finds
    /// these values but not those.
    /// </summary>
    public struct KeyActionCfg
    {
        public int press_key_code_1 { get; set; }
        public int press_key_code_2 { get; set; }
        public int down_key_code { get; set; }
        public KeyAction act { get; set; }
    }
}
