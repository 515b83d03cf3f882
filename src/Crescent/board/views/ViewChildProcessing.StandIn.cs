using System.Numerics;

// Until the animated runners land, the card moves, turns and field changes of a tap are applied at once,
// so the model's tables empty on the frame after they were written and play goes on.
public partial class ViewChildProcessing
{
    protected virtual void RunStandIns()
    {
        DoDeckMoveView();
        RunMoveHandView();
        RunCardPos();
        RunCardDepth();
        RunCardUp();
        DrainEmptyMoves();
        RunIceBreak();
        RunTipsWaits();
        RunCardTipsDepth();
        RunCardTipsBackDepth();
    }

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

    /// <summary>The card-change, ice-change, deck-to-hand, card-move, suit-ice and curtain runners, in that order.</summary>
    public void DoDeckMoveView()
    {
        RunMoveChangeView();
        RunIceModifierChange();
        RunMoveDeckHandTable();
        RunMoveCardTable();
        RunSuitIceChange();
        RunCurtainChangeOpen();
    }

    private void ToHand(BaseCardView v, Vector2 to)
    {
        if (v.tr != null)
        {
            v.tr.LocalPosition = new Vector3(to, 0);
            v.tr.LocalEulerAngles = Vector3.Zero;
            v.tr.SceneObject.SetActive(true);
        }
        v.init_x = to.X;
        v.init_y = to.Y;
        v.init_angle = 0;
        v.SetUp(true, matchMgr);
        SetCardModParam(v.card_id, to.X, to.Y, 0, v.depth, true, false);
        DisableHandCardOnMove();
        EnableHandCardOnMove();
    }

    protected void RunMoveHandView()
    {
        var table = move_hand_table;
        if (table == null || fieldinfo == null) return;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            if (GetCardView(r.card_type, r.card_id) is { } v) ToHand(v, r.field_to_pos);
            fieldinfo.RemoveView(r);
        }
    }

    protected void RunMoveDeckHandTable()
    {
        var table = move_deck_hand_table;
        if (table == null || fieldinfo == null) return;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            if (GetCardView(r.init_card, r.card_id) is { } v)
            {
                v.init_card = r.init_card;
                v.init_suit = r.init_suit;
                v.init_place = r.init_place;
                ToHand(v, r.field_to_pos);
            }
            fieldinfo.RemoveView(r);
        }
    }

    protected void RunMoveCardTable()
    {
        var table = move_card_table;
        if (table == null || fieldinfo == null) return;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            if (GetCardView(r.card_type, r.card_id) is { tr: not null } v)
            {
                v.tr.LocalPosition = new Vector3(r.to, 0);
                v.init_x = r.to.X;
                v.init_y = r.to.Y;
                v.SetDepth(r.depth * FieldDepth.CardDelta);
                SetCardModParam(r.card_id, r.to.X, r.to.Y, v.init_angle, v.depth, v.is_up, false);
            }
            fieldinfo.RemoveView(r);
        }
    }

    protected void RunMoveChangeView()
    {
        var table = card_change_table;
        if (table == null || fieldinfo == null) return;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            var v = GetCardView(r.init_card, r.card_id) ?? GetCardView(r.card_id);
            if (v != null)
            {
                v.init_card = r.init_card;
                v.init_suit = r.init_suit;
                v.SetUp(true, matchMgr);
                SetCardModUp(r.card_id, true);
                SetChangerUp(r.card_id, true);
            }
            fieldinfo.RemoveView(r);
        }
    }

    protected void RunIceModifierChange()
    {
        var table = ice_change_table;
        if (table == null || fieldinfo == null) return;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            if (GetView(ice_mod_table, r.card_id)?.sr_base_2 is { } sr) sr.Color = sr.Color with { A = 1 };
            fieldinfo.RemoveView(r);
        }
    }

    protected void RunSuitIceChange()
    {
        var table = suit_ice_change_table;
        if (table == null || fieldinfo == null) return;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            if (GetView(suit_ice_mod_table, r.card_id) is { } ice)
            {
                ice.suit = r.modifier_suit;
                ice.suit_1 = r.modifier_suit_1;
                ice.suit_2 = r.modifier_suit_2;
                ice.suit_3 = r.modifier_suit_3;
                SetSlot(ice.sr_suit, ice.suit);
                SetSlot(ice.sr_suit_1, ice.suit_1);
                SetSlot(ice.sr_suit_2, ice.suit_2);
                SetSlot(ice.sr_suit_3, ice.suit_3);
            }
            fieldinfo.RemoveView(r);
        }
    }

    private static void SetSlot(Crescent.Engine.Render.SpriteRenderer? sr, SuitType suit)
    {
        if (sr != null) sr.Sprite = FieldSprites.Get(FieldSprites.SuitName(suit));
    }

    protected void RunCurtainChangeOpen()
    {
        var table = curtain_open_table;
        if (table == null || fieldinfo == null) return;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            GetView(curtain_mod_table, r.card_id)?.SetOpenImmedently(r.is_open);
            fieldinfo.RemoveView(r);
        }
    }

    protected void RunCardPos()
    {
        var table = card_pos_table;
        if (table == null || fieldinfo == null) return;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            int d = r.depth * FieldDepth.CardDelta;
            SetCardParam(r.card_type, r.card_id, r.x, r.y, r.angle, d, r.is_up);
            SetCardModParam(r.card_id, r.x, r.y, r.angle, d, r.is_up, r.is_open);
            SetChangerParam(r.changer, r.card_id, r.x, r.y, r.angle, d, r.is_up);
            if (GetCardView(r.card_type, r.card_id) is { } v)
            {
                v.init_x = r.x;
                v.init_y = r.y;
                v.init_angle = r.angle;
                v.init_place = r.init_place;
            }
            fieldinfo.RemoveView(r);
        }
    }

    protected void RunCardDepth()
    {
        var table = card_depth_table;
        if (table == null || fieldinfo == null) return;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            if (GetCardView(r.card_type, r.card_id) is { init: true } v)
            {
                v.SetDepth(r.depth * FieldDepth.CardDelta);
                v.SetUp(r.is_up, matchMgr);
                SetCardModDepth(r.card_id, r.depth * FieldDepth.CardDelta);
            }
            fieldinfo.RemoveView(r);
        }
    }

    protected void RunCardUp()
    {
        var table = card_up_table;
        if (table == null || fieldinfo == null) return;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            if (GetCardView(r.card_type, r.card_id) is { init: true } v)
            {
                v.init_card = r.card_type;
                v.init_suit = r.suit_type;
                v.SetUp(r.is_up, matchMgr);
                SetCardModUp(r.card_id, r.is_up);
            }
            fieldinfo.RemoveView(r);
        }
    }

    private void DrainEmptyMoves()
    {
        var table = empty_move_table;
        if (table == null || fieldinfo == null) return;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            r.tr ??= GetCardView(r.card_type, r.card_id)?.tr;
            fieldinfo.RemoveView(r);
        }
    }

    /// <summary>An ice break uses the hand card up and takes the ice off its card.</summary>
    private void RunIceBreak()
    {
        var table = ice_break_table;
        if (table == null || fieldinfo == null) return;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            if (i >= table.Count) continue;
            var r = table[i]!;
            fieldinfo.RemoveView<CardIceModifierView>(r.ice_card_id);
            fieldinfo.ClearViews(r.card_id);
        }
        if (table.Count > 0) EnableHandCardOnMove();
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
