/*
 * Raises the panel buttons that tutorial tips point at, working through the tip components in the
 * _btntips filter. ShowTips runs on every update of the shown panel and takes a tip through two
 * steps: ready once its button has a canvas, isdoneP once that canvas has its sorting order. The
 * flags keep finished steps from running again.
 */
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

public partial class GameConsole
{
    /// <summary>Lifts every panel button a tutorial tip points at above the tip's dark cover.</summary>
    public void ShowTips()
    {
        if (_btntips == null) return;
        for (int i = _btntips.Count - 1; i >= 0; i--)
        {
            ref var c = ref _btntips.Get<GCBtnTipsComponent>(i);
            if (c.isup && !c.ready) SetTipsCanvasOrder(ref c);
            // A tip whose canvas isn't active yet is passed over and tried again on the next
            // update.
            if (!c.isup || c.isdoneP || c.canvasP == null || !c.canvasP.SceneObject.ActiveInHierarchy) continue;
            c.canvasP.OverrideSorting = true;
            c.canvasP.SortingOrder = WindowMgr.GetTipsSortOrder();
            c.isdoneP = true;
        }
    }

    public void SetTipsCanvasOrder(ref GCBtnTipsComponent c)
    {
        var target = c.btntype switch
        {
            TipsGCBtnType.booster1 => undo_btn_go,
            TipsGCBtnType.booster2 => extra_btn_go,
            TipsGCBtnType.booster3 => wild_btn_go,
            TipsGCBtnType.combo_1 or TipsGCBtnType.combo_2 => main_combo_go,
            _ => null,
        };
        if (target != null) CreateTipsCanvasOrder(ref c, target);
    }

    public void CreateTipsCanvasOrder(ref GCBtnTipsComponent c, SceneObject target)
    {
        // Existing components are reused, so a button that already has a canvas doesn't get a
        // second one.
        c.canvasP = target.GetComponent<Canvas>() ?? target.AddComponent<Canvas>();
        if (!WindowMgr.IsBtnDefaultClickGameTips(c.btntype))
        {
            // Copied to a local because a lambda can't capture a ref parameter.
            var type = c.btntype;
            c.triggerP = target.GetComponent<EventTrigger>() ?? target.AddComponent<EventTrigger>();
            c.trigger_entry = c.triggerP.Add(EventTriggerType.PointerClick, _ => CloseTips(type));
            c.reycasterP = target.GetComponent<GraphicRaycaster>() ?? target.AddComponent<GraphicRaycaster>();
        }
        c.ready = true;
    }

    public void CloseTips(TipsGCBtnType type) => (fieldinfo ?? matchMgr?.GetFieldInfo())?.OnBtnTipsClick(type);
}
