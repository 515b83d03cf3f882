/*
 * Turns pointer events on its object into a click sound and one action chosen by clickActionType.
 * Start adds two entries to the EventTrigger, leading to OnDown for the sound and OnClick for the
 * action. Closing, messages and callbacks use what SetParam and SetCallback stored, so the owner
 * has to call these before a click can have its effect. The three setting actions flip a manager's
 * state, copy it to DataMgr, then redraw, save and report it.
 */
using System;
using Crescent.Engine.Ecs;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>A window button: its click sound and one of the standard click actions.</summary>
public partial class BaseButton : Behaviour
{
    public ClickActionType clickActionType;
    public bool playSound = true;
    public string messName = "";
    public bool clickOnce;
    /// <summary>
    /// Set by the first click or by SetClicked, and not reset in this class. With clickOnce it
    /// blocks all later clicks.
    /// </summary>
    public bool clicked;
    public bool btn_enabled = true;
    public uint wndId;
    public EcsWorld? _world;
    public BaseWindow? wndscr;
    public Action? callback;

    public const string DisabledChild = "Disabled";

    // the pointer entries, made ahead of the start for a button shown later; added to the trigger at the start
    private EventTrigger? _trigger;
    private EventTrigger.Entry? _click, _down;

    protected override void Start()
    {
        MakeEntries();
        _trigger!.Triggers.Add(_click!);
        _trigger.Triggers.Add(_down!);
        CheckSoundState();
    }

    protected override void PrepareFirstShow() => MakeEntries();

    /// <summary>
    /// Reached from both PrepareFirstShow and Start, in either order; the test on _click makes the
    /// second call do nothing, so only one pair of entries exists.
    /// </summary>
    private void MakeEntries()
    {
        if (_click != null) return;
        _trigger = GetComponent<EventTrigger>() ?? SceneObject.AddComponent<EventTrigger>();
        _click = new EventTrigger.Entry(EventTriggerType.PointerClick, _ => OnClick());
        _down = new EventTrigger.Entry(EventTriggerType.PointerDown, _ => OnDown());
        // Reserves room for the two entries that Start adds.
        _trigger.Triggers.EnsureCapacity(_trigger.Triggers.Count + 2);
    }

    /// <summary>
    /// The setting may have been changed elsewhere while the button was disabled, so the off mark
    /// is read afresh.
    /// </summary>
    protected override void OnEnable() => CheckSoundState();

    protected override Component Clone()
    {
        // The entries' lambdas capture the button that made them, so a copy sharing them would run
        // the source button's clicks. With these fields null the copy makes its own entries; its
        // window and callback have to be set again.
        var copy = (BaseButton)base.Clone();
        copy.wndscr = null;
        copy.callback = null;
        copy._trigger = null;
        copy._click = copy._down = null;
        return copy;
    }

    public void SetParam(uint id, EcsWorld? world, BaseWindow? window)
    {
        wndId = id;
        _world = world;
        wndscr = window;
    }

    public void SetCallback(Action? action) => callback = action;

    public void SetClicked() => clicked = true;

    public void SetEnabled(bool value) => btn_enabled = value;

    public void OnDown()
    {
        if (playSound) WorldModelLocator.GetModelInstance<SoundMgr>()?.SendWwiseEvent(WwiseName.button_click, 0f);
    }

    public void OnClick()
    {
        if (clickOnce && clicked) return;
        clicked = true;
        switch (clickActionType)
        {
            case ClickActionType.close:
                WorldModelLocator.GetModelInstance<WindowMgr>()?.CloseWindow(wndId);
                break;
            case ClickActionType.soundpause:
            case ClickActionType.musicpause:
            case ClickActionType.vabrationpause:
                ToggleSetting();
                break;
            case ClickActionType.sendmes:
                if (wndscr != null) wndscr.CallHandler(messName);
                else CDebug.Log("base button on click clickOnce no wnd scr");
                break;
            case ClickActionType.sendmeswobj:
                wndscr?.CallHandler(messName, SceneObject);
                break;
            case ClickActionType.callback_only:
                // Only this action looks at btn_enabled; the others run whatever its value.
                if (btn_enabled) callback?.Invoke();
                break;
            case ClickActionType.fullscreen:
                WindowMgr.SwitchFullScreen();
                CheckSoundState();
                break;
        }
    }

    private void ToggleSetting()
    {
        var sound = WorldModelLocator.GetModelInstance<SoundMgr>();
        var vibration = WorldModelLocator.GetModelInstance<VibrationMgr>();
        var data = WorldModelLocator.GetModelInstance<DataMgr>();
        bool on;
        string name;
        switch (clickActionType)
        {
            case ClickActionType.soundpause:
                // "on" is the new state, the opposite of the current one. A missing manager counts
                // as on, so the first branch then stores false in the data manager.
                on = !(sound?.IsSoundEnable() ?? true);
                sound?.SetSoundEnable(on);
                data?.SetSoundEnable(on);
                name = "Sounds";
                break;
            case ClickActionType.musicpause:
                on = !(sound?.IsMusicEnable() ?? true);
                sound?.SetMusicEnable(on);
                data?.SetMusicEnable(on);
                name = "Music";
                break;
            // Only vabrationpause gets here, since OnClick calls this method for three action
            // types and the other two have their own cases.
            default:
                on = !(vibration?.IsVibrationEnable() ?? true);
                vibration?.SetVibrationEnable(on);
                data?.SetVibrationEnable(on);
                name = "Vibration";
                break;
        }
        // Has to follow the manager update, because IsSettingOn reads the state back from the
        // manager.
        CheckSoundState();
        data?.SaveSettings();
        // The location is reported counting from one: a stored 0 becomes 1, as does a missing data
        // manager.
        int loc = (data?.GetPlayerLoc() ?? 0) + 1;
        int level = data?.GetLevelInfo().level_table_id ?? 0;
        WindowMgr.ReportSettings(loc, level, name, on ? "On" : "OFF");
    }

    /// <summary>The "Disabled" child shows the off state of the button's setting.</summary>
    public void CheckSoundState()
    {
        switch (clickActionType)
        {
            case ClickActionType.soundpause:
            case ClickActionType.musicpause:
            case ClickActionType.vabrationpause:
            {
                var disabled = SceneObject.FindChild(DisabledChild);
                if (disabled == null)
                {
                    CDebug.Log("Disabled go is null");
                    return;
                }
                disabled.SetActive(!IsSettingOn());
                break;
            }
            case ClickActionType.fullscreen:
            {
                var disabled = SceneObject.FindChild(DisabledChild);
                bool off = !WindowMgr.Screen.FullScreen;
                // Changes the child only when its state differs, and unlike the setting buttons
                // accepts a missing child without a log line.
                if (disabled != null && disabled.ActiveSelf != off) disabled.SetActive(off);
                break;
            }
        }
    }

    private bool IsSettingOn() => clickActionType switch
    {
        ClickActionType.soundpause => WorldModelLocator.GetModelInstance<SoundMgr>()?.IsSoundEnable() ?? true,
        ClickActionType.musicpause => WorldModelLocator.GetModelInstance<SoundMgr>()?.IsMusicEnable() ?? true,
        _ => WorldModelLocator.GetModelInstance<VibrationMgr>()?.IsVibrationEnable() ?? true,
    };
}
