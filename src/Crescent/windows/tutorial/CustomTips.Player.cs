using Crescent.Engine.Ui;

public partial class CustomTips
{
    /// <summary>
    /// A player's click on the tip's target, for unattended runs: a lifted target is clicked through its own
    /// entries (its button and the tip); otherwise the target's click is sent and the tip passed.
    /// </summary>
    public void ClickTarget()
    {
        if (!canClose || wait_anim_close) return;
        foreach (var info in canvas_info_arr)
            if (info.obj_go != null && IsAlive(info.obj_go) && info.trigger != null && IsTarget(info.obj_go))
            {
                info.trigger.OnPointerClick(new PointerEventData());
                return;
            }
        wndMgr?.SetWaitActTipsComplete(Data.id);
        wndMgr?.RemoveCustomTips(Data.id);
        foreach (var b in btn_info_arr)
            if (b.go != null && IsAlive(b.go))
            {
                CallBtn(b.go);
                break;
            }
        OnCompleteAction?.Invoke();
        ClearAndClose();
    }
}
