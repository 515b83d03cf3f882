/// <summary>Steps of the map switch.</summary>
public enum StartNextLocState
{
    /// <summary>
    /// Both start methods put a new record in this step. The numbers are written out because
    /// StateValue casts them to and from int.
    /// </summary>
    waitwndclose = 0,
    showchangescreen = 1,
    unloadcurloc = 2,
    unloadunusedassets = 3,
    loadnextloc = 4,
    waitnextloc = 5,
    closechangescreen = 6,
}

/// <summary>Steps of the switches to the salon, the slot machine, the tarot workshop and the event.</summary>
public enum SecondaryLocState
{
    /// <summary>
    /// Values 0 to 6 carry the same names as in StartNextLocState, so keep the two enums in step.
    /// </summary>
    waitwndclose = 0,
    showchangescreen = 1,
    unloadcurloc = 2,
    unloadunusedassets = 3,
    loadnextloc = 4,
    waitnextloc = 5,
    closechangescreen = 6,
    /// <summary>
    /// The map switch has no such step; casting 7 to StartNextLocState would give an unnamed value
    /// without an exception.
    /// </summary>
    startclosechangescreen = 7,
}

/// <summary>The timing every switch record shares: the current step acts once <c>tmCurAct</c> reaches <c>tmAct</c>.</summary>
public interface ILocSwitchRecord
{
    /// <summary>
    /// The step as a plain int, which lets generic code such as SetState write it without knowing
    /// the record's enum.
    /// </summary>
    int StateValue { get; set; }
    float TmAct { get; set; }
    /// <summary>
    /// SetState returns this to 0 whenever it sets a new TmAct, so each step counts its own time.
    /// </summary>
    float TmCurAct { get; set; }
}

/// <summary>The map switch.</summary>
public struct NextLocComponent : ILocSwitchRecord
{
    /// <summary>
    /// Target map, copied from StartNextLocation's argument, as is cleardata.
    /// </summary>
    public int loc_index;
    public StartNextLocState state;
    public bool cleardata;
    public float tmAct;
    public float tmCurAct;

    /// <summary>
    /// The setters change the struct itself, so hold the record by ref; on a copy, such as the one
    /// StartNextLocation returns, the stored record stays as it was.
    /// </summary>
    public int StateValue { readonly get => (int)state; set => state = (StartNextLocState)value; }
    public float TmAct { readonly get => tmAct; set => tmAct = value; }
    public float TmCurAct { readonly get => tmCurAct; set => tmCurAct = value; }
}

/// <summary>
/// StartSlotLocation sets only the step; the other fields stay as Add supplied them.
/// </summary>
public struct SlotLocComponent : ILocSwitchRecord
{
    public int loc_index;
    public SecondaryLocState state;
    public float tmAct;
    public float tmCurAct;

    public int StateValue { readonly get => (int)state; set => state = (SecondaryLocState)value; }
    public float TmAct { readonly get => tmAct; set => tmAct = value; }
    public float TmCurAct { readonly get => tmCurAct; set => tmCurAct = value; }
}

/// <summary>
/// StartTaroLocation clears show_main_wnd, so each switch begins with the window not yet brought
/// forward.
/// </summary>
public struct TaroLocComponent : ILocSwitchRecord
{
    public int loc_index;
    public SecondaryLocState state;
    public float tmAct;
    public float tmCurAct;
    /// <summary>The collection window has been brought forward for this switch.</summary>
    public bool show_main_wnd;

    public int StateValue { readonly get => (int)state; set => state = (SecondaryLocState)value; }
    public float TmAct { readonly get => tmAct; set => tmAct = value; }
    public float TmCurAct { readonly get => tmCurAct; set => tmCurAct = value; }
}

/// <summary>
/// StartSalonLocation resets show_main_wnd and after_show_state, so no progress carries over from
/// an earlier switch.
/// </summary>
public struct SalonLocComponent : ILocSwitchRecord
{
    public int loc_index;
    public SecondaryLocState state;
    public float tmAct;
    public float tmCurAct;
    public bool show_main_wnd;
    /// <summary>The steps after the transition window closed, 0..3.</summary>
    public int after_show_state;

    public int StateValue { readonly get => (int)state; set => state = (SecondaryLocState)value; }
    public float TmAct { readonly get => tmAct; set => tmAct = value; }
    public float TmCurAct { readonly get => tmCurAct; set => tmCurAct = value; }
}

public struct TLELocComponent : ILocSwitchRecord
{
    public int loc_index;
    public SecondaryLocState state;
    public float tmAct;
    public float tmCurAct;

    public int StateValue { readonly get => (int)state; set => state = (SecondaryLocState)value; }
    public float TmAct { readonly get => tmAct; set => tmAct = value; }
    public float TmCurAct { readonly get => tmCurAct; set => tmCurAct = value; }
}
