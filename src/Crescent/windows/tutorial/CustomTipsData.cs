using System.Collections.Generic;
using System.Numerics;

/// <summary>
/// One tutorial tip: the window it points into, the widgets it lifts, points at, accepts clicks on or
/// disables, its text, where balloon and pointer sit, and the tips that follow it.
/// </summary>
public partial class CustomTipsData
{
    public int id;
    public int next_id = -1;
    public int next_active_id = -1;
    public int next_wait_id = -1;
    public float next_wait_time = 5f;
    public bool is_custom_object;
    public string? wndName;
    public List<string>? path_to_canvas_obj;
    public List<string>? path_to_arrow_obj;
    public List<string>? path_to_btn_obj;
    public List<string>? path_to_disabled_btn_obj;
    public bool child_to_object = true;
    public bool isnext_task_activate;
    public bool isrequired;
    public WndElAnchor anchor;
    public Vector2 bodyPos;
    public Vector2 arrowPos;
    public float arrowAngle;
    public string? lockey;
    public string? custom_body_message;
    public bool enable_dark_back;
    public bool enable_close_window_btn;
    public bool enable_scale_show;
    public bool enable_arrow;
    public bool enable_finger_left;
    public bool enable_finger_right;
    public bool enable_pers = true;
    public bool enable_cheers_anim;
    public bool click_from_raycaster;
    public bool enable_custom_message;
    public float tm_show = 0.15f;
    public float tm_wait_show;
    public float tm_wait_close;

    /// <summary>Whether the record shows anything at all: a target window, a text or a pointer.</summary>
    public bool HasContent =>
        !string.IsNullOrEmpty(wndName) || !string.IsNullOrEmpty(lockey) || enable_custom_message
        || enable_arrow || enable_finger_left || enable_finger_right || enable_dark_back;
}
