/*
 * Checks the typed word against the control word and carries the wipe through to the reload. Init
 * fetches the word and the input field, and a matching delete click sets is_wiping, which from
 * then on blocks a second delete, cancel and closing. Reload, run after the wait, sets canClose to
 * lift the block on closing.
 */
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// Deletes the player's progress once the localised control word is typed: the screen locks, the data
/// is wiped and saved, and the map of a new player loads two seconds later.
/// </summary>
public class Wipe : BaseWindow
{
    public const float ReloadWait = 2f;

    public DataMgr? dataMgr;
    public InputField? input_fld;
    public string del_str = "";
    public bool is_wiping;

    protected override void RegisterHandlers()
    {
        AddHandler(nameof(OnWipeDeleteClick), OnWipeDeleteClick);
        AddHandler(nameof(OnWipeCancelClick), OnWipeCancelClick);
    }

    public override void Init(bool firstTime)
    {
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        del_str = LocalizationUtility.Get("deletedata_controlword");
        var text = GetWidget("Wipe/Text2")?.GetComponent<Text>();
        if (text != null) text.Content = string.Format(LocalizationUtility.Get("deletedata_t2"), del_str);
        input_fld = GetWidget("Wipe/InputField")?.GetComponent<InputField>();
    }

    public void OnWipeDeleteClick()
    {
        // The match is exact, so case and spaces count; an empty control word never passes, or an
        // untouched field would confirm the wipe.
        if (is_wiping || input_fld == null || del_str.Length == 0 || input_fld.Text != del_str) return;
        is_wiping = true;
        input_fld.DeactivateInputField();
        wndMgr?.CreateWindow<LockScreen>(WndType.lockscreen);
        var locMgr = WorldModelLocator.GetModelInstance<LocationMgr>();
        if (locMgr != null) locMgr.WipeDataOnReset();
        else dataMgr?.Wipe();
        CDebug.Log("wipe: player data cleared");
        // Without a tween manager nothing can time the wait, so the reload follows at once.
        if (tweenMgr == null) Reload();
        else tweenMgr.Wait(ReloadWait, null, Reload);
    }

    private void Reload()
    {
        MapReload.StartPlayerLocation();
        wndMgr?.CloseWindow<LockScreen>();
        // is_wiping stays true, so BeforeCloseCheck refuses until canClose is set; it must come
        // before the close.
        canClose = true;
        wndMgr?.CloseWindow(wndId);
    }

    public void OnWipeCancelClick()
    {
        if (is_wiping) return;
        CloseWindow();
    }

    public override bool BeforeCloseCheck() => !is_wiping || canClose;
}
