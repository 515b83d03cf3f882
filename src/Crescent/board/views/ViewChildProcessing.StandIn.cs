using System.Numerics;

// Until their runners land, the timed tip records run out on their clocks and a tip's card is lifted
// above the dim back, so play goes on.
public partial class ViewChildProcessing
{
    /// <summary>The timed tip records run out on their clocks, so a tip step that holds taps back lets them through again.</summary>
    protected void RunTipsWaits()
    {
        var model = fieldinfo;
        if (model == null) return;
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

    /// <summary>A tip's card is lifted above the dim back while its step shows, unless it is still flying to the hand.</summary>
    protected void RunCardTipsDepth()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<CardTipsDepthMove>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            if (r.init || GetView(move_deck_hand_table, r.card_id) != null) continue;
            ShiftTipCard(r.card_id, r.depth);
            r.init = true;
        }
    }

    protected void RunCardTipsBackDepth()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<CardTipsDepthBackMove>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            if (i >= table.Count) continue;
            var r = table[i]!;
            var lift = GetView(m.GetViewTable<CardTipsDepthMove>(), r.card_id);
            if (lift == null) continue;
            if (lift.init) ShiftTipCard(r.card_id, r.depth);
            m.RemoveView(lift);
            m.RemoveView(r);
        }
    }

    private void ShiftTipCard(int card_id, int delta)
    {
        if (GetCardView(card_id) is { init: true } v) v.SetDepth(v.depth + delta);
        var mods = GetCardModPool(card_id);
        for (int k = 0; k < mods.Count; k++)
            if (mods[k].init) mods[k].SetDepth(mods[k].depth + delta);
        if (GetChangerView(card_id) is { init: true } ch) ch.SetDepth(ch.depth + delta);
    }
}
