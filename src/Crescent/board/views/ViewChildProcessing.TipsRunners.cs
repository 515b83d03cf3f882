using Kit.Utilites;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

// The runners that close each frame of the in-level tutorial: the lift of a step's cards above the dim
// back, the back's fade, the step's waits and idle hint, the arrows' safe area and the balloons' exit.
public partial class ViewChildProcessing
{
    /// <summary>How long a balloon takes to fade out when its step closes.</summary>
    public const float BaloonHideTime = 0.3f;

    /// <summary>The safe area last applied to the tip arrows; zero until the first check.</summary>
    public UiRect safe_rec;

    /// <summary>Lifts a step's cards above the dim back, once a card's flight from the deck has ended.</summary>
    protected void RunCardTipsDepth()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<CardTipsDepthMove>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            if (r.init || GetView(move_deck_hand_table, r.card_id) != null) continue;
            SetTipCardDepth(r.card_id, r.depth);
            r.init = true;
        }
    }

    /// <summary>Lowers them again; a lower record waits for its card's lift record, then both go.</summary>
    protected void RunCardTipsBackDepth()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<CardTipsDepthBackMove>();
        var lifts = m.GetViewTable<CardTipsDepthMove>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            var lift = GetView(lifts, r.card_id);
            if (lift == null) continue;
            // a lift that never applied (its card was still flying) has nothing to undo
            if (lift.init) SetTipCardDepth(r.card_id, r.depth);
            m.RemoveView(lift);
            m.RemoveView(r);
        }
    }

    /// <summary>The card, its modifiers, its cover and its highlight at the card's depth plus a shift; the shift alone without a card.</summary>
    private void SetTipCardDepth(int card_id, int shift)
    {
        int d = shift;
        if (GetCardView(card_id) is { } v)
        {
            d = v.depth + shift;
            if (v.init) v.SetDepth(d);
            SetCardModDepth(card_id, d);
            if (GetChangerView(card_id) is { init: true } ch) ch.SetDepth(d);
        }
        if (GetView(card_tips_table, card_id) is { init: true } tip) tip.SetDepth(d);
    }

    /// <summary>The dim back's fade; the back is a field sprite, so its colour's alpha is faded.</summary>
    protected void RunBackTipsAlpha()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.back_alpha_tips_table;
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            var back = GetView(m.back_tips_table, -1);
            if (!r.init)
            {
                if (back == null)
                {
                    m.RemoveView(r);
                    continue;
                }
                r.back_sr = BackSprite(back);
                SetSpriteAlpha(r.back_sr, r.from);
                r.init = true;
            }
            r.tmwait -= dtTime;
            if (r.tmwait > 0) continue;
            r.curtmmove += dtTime;
            if (r.curtmmove < r.tmmove)
            {
                if (r.back_sr == null || !r.back_sr.SceneObject.Alive)
                {
                    m.RemoveView(r);
                    continue;
                }
                r.cur = r.from + (r.to - r.from) * Math.Clamp(r.curtmmove / r.tmmove, 0, 1);
                SetSpriteAlpha(r.back_sr, r.cur);
                continue;
            }
            if (!r.clear_back) continue;
            if (back != null) m.RemoveView(back);
            m.RemoveView(r);
        }
    }

    private static SpriteRenderer? BackSprite(BackTipsView back)
        => back.tr?.Find("Back")?.SceneObject.GetComponent<SpriteRenderer>() ?? back.tr?.SceneObject.GetComponent<SpriteRenderer>();

    private static void SetSpriteAlpha(SpriteRenderer? sr, float a)
    {
        if (sr == null || !sr.SceneObject.Alive) return;
        var c = sr.Color;
        sr.Color = new Color(c.R, c.G, c.B, a);
    }

    /// <summary>A step's panel button action: the panel plays it, and the wild button's end is heard.</summary>
    protected void RunTipsAct()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.tips_act_wait_table;
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (!r.init)
            {
                game_console?.ShowTipsBtnAct(r.tmwait, r.tips_btn);
                r.init = true;
            }
            r.curtmwait += dtTime;
            if (r.curtmwait <= r.tmwait) continue;
            if (r.tips_btn == TipsGCBtnType.booster3) soundMgr?.SendWwiseEvent(WwiseName.wildcard_appears, 0);
            m.RemoveView(r);
        }
    }

    /// <summary>Taps wait while a no-click record lives.</summary>
    protected void RunTipsNoClick()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.tips_noclick_wait_table;
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            r.curtmwait += dtTime;
            if (r.curtmwait > r.tmwait) m.RemoveView(r);
        }
    }

    protected void RunShowNextTips()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<ShowNextTipsView>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            r.curtmwait += dtTime;
            if (r.curtmwait <= r.tmwait) continue;
            m.ShowNextTips(1);
            // the next step may already have cleared the table
            if (walk.Index < table.Count && table[walk.Index] == r) m.RemoveView(r);
        }
    }

    /// <summary>The idle hint: after its wait of interactive play without a tap the step's cards are shown.</summary>
    protected void RunTipsCardTimer()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.tips_card_timer_table;
        if (table.Count == 0 || game_console is { is_options: true }) return;
        if (wndMgr != null && !wndMgr.IsStartInteractive()) return;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            r.curtmwait += dtTime;
            if (r.curtmwait <= r.tmwait) continue;
            m.CreateCardTipsClick();
            return;
        }
    }

    /// <summary>Re-anchors the tip arrows to the screen's safe area when it changed or an arrow was placed.</summary>
    protected void RunTipsCheckArea()
    {
        var m = fieldinfo;
        if (m == null || EngineContextScreen() is not { } safe) return;
        if (safe == safe_rec && !check_tips_area) return;
        safe_rec = safe;
        var table = m.arrow_tips_table;
        for (int i = 0; i < table.Count; i++)
        {
            if (table[i]!.tr is not RectTransform rt || !rt.SceneObject.Alive) continue;
            wndMgr?.ApplySafeArea(rt, safe_rec);
            // the arrow's root fills the safe area, so its body's anchor names a screen edge
            rt.SizeDelta = System.Numerics.Vector2.Zero;
            rt.AnchoredPosition = System.Numerics.Vector2.Zero;
        }
        check_tips_area = false;
    }

    private static UiRect? EngineContextScreen()
        => Crescent.Engine.EngineContext.CurrentOrNull is { } ctx ? Presentation.Of(ctx).Screen.SafeArea : null;

    /// <summary>A closing step's balloons fade out, then go with their records.</summary>
    protected void RunBaloonTipsHide()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<BaloonTipsHideView>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            r.tmwait -= dtTime;
            if (r.tmwait > 0) continue;
            var b = GetView(m.baloon_tips_table, r.card_id);
            if (!r.init)
            {
                if (b == null)
                {
                    m.RemoveView(r);
                    continue;
                }
                r.cg = b.cg;
                r.tmshow = BaloonHideTime;
                r.curtmshow = 0;
                r.init = true;
            }
            r.curtmshow += dtTime;
            if (r.cg != null && r.cg.SceneObject.Alive) r.cg.Alpha = 1 - Math.Clamp(r.curtmshow / r.tmshow, 0, 1);
            if (r.curtmshow <= r.tmshow) continue;
            m.RemoveView(r);
            if (b != null) m.RemoveView(b);
        }
    }

    /// <summary>A finished balloon cheers for its time, then goes.</summary>
    protected void RunBaloonTipsWaitClose()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<BaloonTipsWaitAndClose>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (!r.init)
            {
                if (r.tr == null && GetView(m.baloon_tips_table, r.card_id) is { } b) TakeBaloon(b, r);
                if (r.pers != null && r.pers.SceneObject.Alive) r.pers.SetAnimation(0, "Cheer", false);
                r.init = true;
            }
            r.tm_wait -= dtTime;
            if (r.tm_wait < 0) m.RemoveView(r);
        }
    }

    /// <summary>The balloon's object and character move to its cheer record, which destroys them when it goes.</summary>
    private static void TakeBaloon(BaloonTipsView b, BaloonTipsWaitAndClose r)
    {
        r.tr = b.tr;
        r.pers = b.pers;
        b.tr = null;
        b.pers = null;
        b.cg = null;
    }

    /// <summary>Called as a balloon record is cleared: a cheer record of that balloon takes its object, so it is not destroyed yet.</summary>
    public bool HandOverClosingBaloon(BaloonTipsView b)
    {
        var table = fieldinfo?.GetViewTable<BaloonTipsWaitAndClose>();
        if (table == null || b.tr == null) return false;
        for (int i = 0; i < table.Count; i++)
        {
            var r = table[i]!;
            if (r.card_id != b.card_id || r.init || r.tr != null) continue;
            TakeBaloon(b, r);
            return true;
        }
        return false;
    }

    /// <summary>The tutorial step of each closed balloon is reported.</summary>
    protected void RunBaloonTipsClose()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<BaloonCloseTipsView>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            int step = GetTutorilByTipsCloseBaloonKey(r.lockey);
            if (step > 0) (analyticMgr ??= WorldModelLocator.GetModelInstance<AnalyticMgr>())?.Tutorial(step);
            m.RemoveView(r);
        }
    }

    /// <summary>The analytics tutorial step of a closed balloon's text key; 0 for keys without one.</summary>
    public static int GetTutorilByTipsCloseBaloonKey(string? key) => key switch
    {
        "tips004" => 8,
        "tips026" => 37,
        _ => 0,
    };
}
