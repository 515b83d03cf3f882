using System.Numerics;

// Until their animated runners land, the booster buttons switch at once and the timed tip records run
// out on their clocks, so play goes on.
public partial class ViewChildProcessing
{
    /// <summary>
    /// The timed tip records run out on their clocks, so a tip step that holds taps back lets them through
    /// again; the balloons and panel hints that come with them are not drawn yet.
    /// </summary>
    protected void RunTipsWaits()
    {
        var model = fieldinfo;
        if (model == null) return;
        var moves = model.baloon_tips_move_table;
        for (int i = moves.Count - 1; i >= 0; i--)
        {
            var r = moves[i]!;
            r.curtmwait += dtTime;
            if (r.curtmwait < r.tmwait) continue;
            r.curtmshow += dtTime;
            if (r.curtmshow >= r.tmshow) model.RemoveView(r);
        }
        var acts = model.tips_act_wait_table;
        for (int i = acts.Count - 1; i >= 0; i--)
        {
            var r = acts[i]!;
            r.curtmwait += dtTime;
            if (r.curtmwait <= r.tmwait) continue;
            if (r.tips_btn == TipsGCBtnType.booster3) soundMgr?.SendWwiseEvent(WwiseName.wildcard_appears, 0);
            model.RemoveView(r);
        }
        var noClick = model.tips_noclick_wait_table;
        for (int i = noClick.Count - 1; i >= 0; i--)
        {
            var r = noClick[i]!;
            r.curtmwait += dtTime;
            if (r.curtmwait > r.tmwait) model.RemoveView(r);
        }
        var next = model.GetViewTable<ShowNextTipsView>();
        for (int i = next.Count - 1; i >= 0; i--)
        {
            var r = next[i]!;
            r.curtmwait += dtTime;
            if (r.curtmwait <= r.tmwait) continue;
            model.ShowNextTips(1);
            model.RemoveView(r);
        }
    }

    protected void RunEnableBooster()
    {
        var table = enable_booster_table;
        if (table == null || fieldinfo == null) return;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            game_console?.SetBoosterEnabled(r.booster_type, r.enable);
            fieldinfo.RemoveView(r);
        }
    }

    protected void RunUpdateBoosterLabel()
    {
        var table = booster_label_table;
        if (table == null || fieldinfo == null) return;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            game_console?.SetBoosterLabel(r.booster_type);
            fieldinfo.RemoveView(r);
        }
    }
}
