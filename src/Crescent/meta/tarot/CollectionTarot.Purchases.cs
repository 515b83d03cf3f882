/*
 * Sells pieces of tarot cards for stars and runs the short sequence that follows a sale.
 * OnApplyClick does the whole purchase at once: it marks the piece, takes the stars, grants items,
 * saves, and queues visual steps in small pools. The Run methods take the elapsed time dt, count
 * those entries down and remove them when finished. The tear animation, the reward window, the
 * tooltip and the dialogue thus run on their own timers, linked through the pools and the
 * is_show_dialog and is_after_dialog flags. Clicks on pieces are refused while a paper is open or
 * the clicked piece is still being torn.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

public partial class CollectionTarot
{
    public const int BuyTip = 3;
    public const float PaperAfterBuy = 1.1f;
    /// <summary>
    /// Shorter than PaperAfterBuy (1 against 1.1), so the reward countdown ends before the paper's
    /// delay does.
    /// </summary>
    public const float RewardWait = 1f;

    /// <summary>
    /// Holds tear animations in progress. The buy_arr inside a view_arr item is something else: one
    /// bool per piece, true once it is bought.
    /// </summary>
    public sPoolInfo<TarotBuyInfo> buy_arr = new(4);
    public sPoolInfo<TarotShowRewardWnd> reward_arr = new(1);
    public sPoolInfo<TarotShowToolTipsInfo> tooltips_arr = new(1);
    public sPoolInfo<TarotShowToolTipsInfo> tooltips_hide_arr = new(1);
    /// <summary>
    /// Set by a purchase and played by RunDialogBefore once no paper is left in paper_arr.
    /// </summary>
    public DialogWrapData? dialog_data;
    public bool is_show_dialog;
    public bool is_after_dialog;
    public float tm_wait_before_dialog;
    public float tm_wait_after_dialog;

    /// <summary>Buys the first covered piece of the centred card with stars.</summary>
    public void OnApplyClick()
    {
        if (wndMgr != null && !wndMgr.IsWaitActTipsComplete(BuyTip)) return;
        if (dataMgr == null) return;
        // The uint cast folds two checks into one: a negative index such as -1 becomes 4294967295
        // and fails the same comparison as an index that is too large.
        if ((uint)view_index >= (uint)view_arr.Count)
        {
            EngineLog.Error(string.Format("{0}, can't buy by view index {1}", GetType().Name, view_index));
            return;
        }
        ref var v = ref view_arr.GetByRefItem(view_index);
        if (IsLocked(view_index) || !v.is_ready) return;
        // The buyer does not choose the piece; it is recomputed here, so pieces are sold in order
        // whatever piece_index held before. With nothing left to buy the result fails the range
        // check below.
        piece_index = v.FirstCovered();
        if ((uint)piece_index >= (uint)v.PieceCount)
        {
            DeselectImage();
            HideBtn();
            EngineLog.Error(string.Format("{0}, can't buy by piece index {1}", GetType().Name, piece_index));
            return;
        }
        // A star count above zero is the stored record of a sale, so this stops a second charge
        // when the view still shows the piece as covered.
        if (dataMgr.GetTarotStarCount(view_index, piece_index) > 0)
        {
            EngineLog.Error(string.Format("piece already buy card={0}, piece={1}", view_index, piece_index));
            return;
        }
        int cost = GetPieceCost(view_index, piece_index);
        // A cost of zero or less is refused in the same way as too few stars, so a piece is never
        // given away free.
        if (dataMgr.GetPlayerStarTarotDelta() < cost || cost <= 0)
        {
            ShowToolTips();
            analyticMgr?.D2DTarotAttempt(LocNum, Placement, view_index + 1, piece_index + 1);
            return;
        }
        int card = view_index;
        int piece = piece_index;
        DeselectImage();
        HideBtn();
        // Must be set before the FirstCovered call below, which decides from these flags whether
        // this piece completed the card.
        v.buy_arr[piece] = true;
        buy_arr.AddItem(new TarotBuyInfo
        {
            card_index = card, piece_index = piece, image = v.img_arr[piece], sparcles_go = v.sparcles_go[piece],
            tmwait = 0.1f, tmmove = 0f, tm_act = 0.3f, tm_disable_particles = 2f,
        });
        dataMgr.SetTarotStarCount(cost, card, piece);
        var row = tarot_rows[card];
        var reward = new TarotShowRewardWnd { type = RewardWndType.tarot_piece, tm_wait = RewardWait, view = card, piece = piece };
        bool complete = v.FirstCovered() < 0;
        if (complete)
        {
            // The piece that completes a card pays the reward5 set instead of its own piece
            // reward.
            GrantComplete(row, ref reward);
            if (complete_arr.Count == 0) complete_arr.AddItem(new TarotShowCompleteCardInfo { stage = 0 });
            analyticMgr?.AFLocComplete(card + 1);
        }
        else GrantPiece(row, piece, ref reward);
        // Drops a reward window still waiting from an earlier purchase, so at most one is pending.
        // The items of that purchase were already added to the player.
        reward_arr.Clear();
        reward_arr.AddItem(reward);
        PrepareLockedInfo();
        UpdateStarText();
        if (paper_arr.Count == 0) StartShowPaper(card, piece, PaperAfterBuy);
        // Dialogues are looked up by one-based card and piece numbers, while the code here counts
        // from zero.
        if (dataMgr.GetDialogOnTarotPeaceCollect(card + 1, piece + 1, out var dialog) && dialog != null && !dataMgr.IsDialogComplete(dataMgr.GetDialogIndex(dialog)))
        {
            dialog_data = dialog;
            is_show_dialog = true;
            tm_wait_after_dialog = 0.3f;
            // Marked complete at the sale, ahead of SaveData and before the dialogue is played, so
            // a later purchase check will not pick it again.
            dataMgr.SetDialogComplete(dialog);
        }
        dataMgr.SetCustomTipsComplete(12);
        dataMgr.SaveData();
        analyticMgr?.D2DTarotOpen(LocNum, Placement, card + 1, piece + 1);
        analyticMgr?.D2DStarsSpend(LocNum, Placement, card + 1, piece + 1, cost, dataMgr.GetPlayerStarTarotDelta());
        analyticMgr?.AFTaroOpen(card + 1, piece + 1);
    }

    /// <summary>
    /// Pieces 0 to 3 map to reward1 to reward4. When there is nothing to pay, the method leaves
    /// reward.coins_count at zero and reports nothing.
    /// </summary>
    private void GrantPiece(CSVTarotData row, int piece, ref TarotShowRewardWnd reward)
    {
        int coins = piece switch { 0 => row.reward1, 1 => row.reward2, 2 => row.reward3, 3 => row.reward4, _ => 0 };
        if (coins <= 0) return;
        dataMgr!.AddPlayerItem(PlayerItemType.coins, coins, true, false, true);
        reward.coins_count = coins;
        ReportCoins(coins);
    }

    private void GrantComplete(CSVTarotData row, ref TarotShowRewardWnd reward)
    {
        var d = dataMgr!;
        if (row.reward5_coins > 0) d.AddPlayerItem(PlayerItemType.coins, row.reward5_coins, true, false, true);
        if (row.reward5_wild > 0) d.AddPlayerItem(PlayerItemType.wild, row.reward5_wild, true, false, true);
        if (row.reward5_extra > 0) d.AddPlayerItem(PlayerItemType.extra, row.reward5_extra, true, false, true);
        if (row.reward5_free > 0) d.AddPlayerItem(PlayerItemType.free, row.reward5_free, true, false, true);
        if (row.reward5_undo > 0) d.AddPlayerItem(PlayerItemType.undo, row.reward5_undo, true, false, true);
        // Negative table values are shown as zero, matching the checks above that skip granting
        // them.
        reward.coins_count = Math.Max(0, row.reward5_coins);
        reward.wild_count = Math.Max(0, row.reward5_wild);
        reward.extra_count = Math.Max(0, row.reward5_extra);
        reward.free_count = Math.Max(0, row.reward5_free);
        reward.undo_count = Math.Max(0, row.reward5_undo);
        ReportCoins(Math.Max(0, row.reward5_coins));
    }

    /// <summary>
    /// Call it after the coins are added, because it also sends the player's resulting coin
    /// balance.
    /// </summary>
    private void ReportCoins(int amount)
    {
        if (dataMgr == null) return;
        var info = dataMgr.GetLevelInfo();
        analyticMgr?.D2DCoinsGet(info.loc_level_index + 1, info.level_table_id, info.level_num, 0, dataMgr.GetXbt(), "Reward", "Reward_Taro", "none",
            amount, dataMgr.GetPlayerItemCount(PlayerItemType.coins));
    }

    private void RunBuy(float dt)
    {
        // Walks backwards so that RemoveItem(i) does not disturb entries still to be visited.
        for (int i = buy_arr.Count - 1; i >= 0; i--)
        {
            ref var b = ref buy_arr.GetByRefItem(i);
            // With tmwait 0.1 and dt 0.04 the wait grows to 0.04, 0.08, 0.12 and the tear starts
            // on the fourth call. With tm_act 0.3 the entry is removed on the eleventh, when
            // curtmmove reaches 0.32.
            if (b.curtmwait < b.tmwait)
            {
                b.curtmwait += dt;
                continue;
            }
            if (!b.is_sparcles_started)
            {
                b.is_sparcles_started = true;
                // A lambda cannot capture the ref local b, and the entry is gone long before the
                // two seconds are over, so the object is kept in its own local.
                var sp = b.sparcles_go;
                if (sp != null)
                {
                    sp.SetActive(true);
                    tweenMgr?.Wait(b.tm_disable_particles, sp, () => sp.SetActive(false));
                }
                soundMgr?.SendWwiseEvent(WwiseName.taro_card_tear, 0f);
                if (b.image != null) SetAlpha(b.image, 0f);
            }
            b.curtmmove += dt;
            if (b.curtmmove >= b.tm_act) buy_arr.RemoveItem(i);
        }
    }

    private void RunRewardWnd(float dt)
    {
        for (int i = reward_arr.Count - 1; i >= 0; i--)
        {
            ref var r = ref reward_arr.GetByRefItem(i);
            r.tm_wait -= dt;
            if (r.tm_wait > 0f) continue;
            // Copied first because r refers to the slot that RemoveItem gives up.
            var rec = r;
            reward_arr.RemoveItem(i);
            ShowReward(rec);
        }
    }

    private void ShowReward(TarotShowRewardWnd r)
    {
        if (wndMgr == null) return;
        var items = wndMgr.CreateSlotRewardTask(r.type);
        if (r.coins_count > 0) items[PlayerItemType.coins] = r.coins_count;
        if (r.wild_count > 0) items[PlayerItemType.wild] = r.wild_count;
        if (r.extra_count > 0) items[PlayerItemType.extra] = r.extra_count;
        if (r.undo_count > 0) items[PlayerItemType.undo] = r.undo_count;
        if (r.free_count > 0) items[PlayerItemType.free] = r.free_count;
        for (int i = 0; i < buy_arr.Count; i++)
        {
            ref var b = ref buy_arr.GetByRefItem(i);
            // Setting the flag makes RunBuy skip its start block, so it cannot switch the sparkles
            // back on after they are turned off here.
            b.is_sparcles_started = true;
            b.sparcles_go?.SetActive(false);
        }
        // The tear entry usually leaves buy_arr after about 0.4 seconds while its sparkles last
        // two, so the bought piece is also reached through view_arr.
        if ((uint)r.view < (uint)view_arr.Count && (uint)r.piece < (uint)view_arr[r.view].PieceCount)
            view_arr[r.view].sparcles_go[r.piece]?.SetActive(false);
        var type = WindowClassRegistry.Find(MainLocation.RewardClass);
        // With no registered reward class the window is requested through LaterWindows and this
        // one stays open; otherwise the reward window replaces it.
        if (type == null)
        {
            // the map shows the pending reward when the reward window exists
            LaterWindows.Create(wndMgr, MainLocation.RewardClass, WndType.window);
            return;
        }
        wndMgr.GetOrCreateWindow(type, WndType.window, wndId, "");
        canClose = true;
        HideWindow();
    }

    private void ShowToolTips()
    {
        // One tooltip at a time: further failed purchases are ignored until it has both shown and
        // finished hiding.
        if (tool_tips_tr == null || tooltips_arr.Count > 0 || tooltips_hide_arr.Count > 0) return;
        tool_tips_tr.SceneObject.SetActive(true);
        tooltips_arr.AddItem(new TarotShowToolTipsInfo { tr = tool_tips_tr, cg = tooltips_cg, closetmwait = 2f, tmmove = 0.25f, is_up = true });
    }

    private void RunToolTipsShow(float dt)
    {
        for (int i = tooltips_arr.Count - 1; i >= 0; i--)
        {
            ref var t = ref tooltips_arr.GetByRefItem(i);
            if (t.is_up)
            {
                t.curtmmove += dt;
                float f = Math.Clamp(t.curtmmove / t.tmmove, 0f, 1f);
                if (t.cg != null) t.cg.Alpha = f;
                // EaseOutBack rises slightly past 1 before settling, so the scale grows from 0.8,
                // briefly exceeds full size and ends at 1.
                float s = 0.8f + 0.2f * Easing.EaseOutBack(f);
                if (t.tr != null) t.tr.LocalScale = new Vector3(s, s, 1f);
                if (f < 1f) continue;
                t.is_up = false;
                t.is_wait = true;
                if (t.tr != null) t.tr.LocalScale = Vector3.One;
                if (t.cg != null) t.cg.Alpha = 1f;
                continue;
            }
            t.closetmwait -= dt;
            // This clears the pool being walked. It works because ShowToolTips adds an entry only
            // when the pool is empty, so this is the loop's last pass.
            if (t.closetmwait <= 0f) HideToolTips();
        }
    }

    public void HideToolTips()
    {
        CDebug.LogFormat("hide tooltips {0}", tooltips_arr.Count);
        tooltips_arr.Clear();
        if (tooltips_hide_arr.Count > 0 || tool_tips_tr == null) return;
        tooltips_hide_arr.AddItem(new TarotShowToolTipsInfo { tr = tool_tips_tr, cg = tooltips_cg, tmmove = 0.25f });
    }

    private void RunToolTipsHide(float dt)
    {
        for (int i = tooltips_hide_arr.Count - 1; i >= 0; i--)
        {
            ref var t = ref tooltips_hide_arr.GetByRefItem(i);
            t.curtmmove += dt;
            float f = Math.Clamp(t.curtmmove / t.tmmove, 0f, 1f);
            if (t.cg != null) t.cg.Alpha = 1f - f;
            float s = 1f - Easing.EaseOutBack(f);
            if (t.tr != null) t.tr.LocalScale = new Vector3(s, s, 1f);
            if (f < 1f) continue;
            // Deactivated before the scale goes back to full, so the reset is not seen.
            t.tr?.SceneObject.SetActive(false);
            if (t.tr != null) t.tr.LocalScale = Vector3.One;
            tooltips_hide_arr.RemoveItem(i);
        }
    }

    /// <summary>
    /// True while the tooltip grows and holds, false as soon as it starts to hide.
    /// </summary>
    public bool IsTooltipShown => tooltips_arr.Count > 0;

    /// <summary>Opens the page of the last uncovered piece of the centred card.</summary>
    public void OnTaroRead()
    {
        if ((uint)view_index >= (uint)view_arr.Count) return;
        int last = view_arr[view_index].LastUncovered();
        if (last >= 0) OnPieceClick(view_index, last);
    }

    public void OnPieceClick(int card_index, int piece)
    {
        // A completed card is queued at stage 0, which still allows clicks; they are blocked once
        // its stage rises above 0.
        if (IsLocked(card_index) || paper_arr.Count > 0 || (complete_arr.Count > 0 && complete_arr[0].stage > 0)) return;
        for (int i = 0; i < buy_arr.Count; i++)
            if (buy_arr[i].card_index == card_index && buy_arr[i].piece_index == piece) return;
        // Clicking a piece of another card only scrolls to that card; a second click is needed to
        // act on the piece.
        if (card_index != view_index)
        {
            DeselectImage();
            HideBtn();
            StartScroll(card_index, CentreTime);
            return;
        }
        if ((uint)card_index >= (uint)view_arr.Count)
        {
            EngineLog.Error(string.Format("{0} OnPeaceClick can't get card_index={1}", GetType().Name, card_index));
            return;
        }
        var v = view_arr[card_index];
        if ((uint)piece >= (uint)v.PieceCount)
        {
            EngineLog.Error(string.Format("{0} OnPeaceClick can't get peace_index={1}", GetType().Name, piece));
            return;
        }
        int first = v.FirstCovered();
        // A click on a covered piece selects the first covered one instead. If only piece 0 is
        // bought and piece 3 is clicked, piece 1 is selected, the same one OnApplyClick would
        // sell.
        if (!v.buy_arr[piece] && first >= 0)
        {
            DeselectImage();
            piece_index = first;
            StartShowBtn();
            SelectImage(card_index, first);
            return;
        }
        StartShowPaper(card_index, piece, 0f);
        DeselectImage();
        HideBtn();
    }

    private void RunDialogBefore(float dt)
    {
        // The countdown stands still while a paper is open, so the dialogue waits for the reader
        // to finish.
        if (!is_show_dialog || paper_arr.Count > 0) return;
        tm_wait_before_dialog -= dt;
        if (tm_wait_before_dialog > 0f) return;
        is_show_dialog = false;
        var data = dialog_data;
        if (data != null)
        {
            var type = WindowClassRegistry.Find(GameProcessing.BaloonClass);
            var wnd = type != null && wndMgr != null
                ? wndMgr.GetOrCreateWindow(type, WndType.dialog, wndId, "")
                : LaterWindows.Create(wndMgr, GameProcessing.BaloonClass, WndType.dialog);
            // the balloon plays only the dialogue it is handed; without one it shows an empty box
            if (wnd is IDialogReceiver receiver) receiver.SetDialog(data);
            else EngineLog.Error("tarot: the dialogue window takes no dialogue");
            dataMgr?.SetDialogComplete(data);
        }
        // Set even when there was no dialogue data, so the follow-up check in RunDialogAfter still
        // happens.
        is_after_dialog = true;
    }

    /// <summary>
    /// Counts down the 0.3 seconds set at purchase, starting when the dialogue window is requested
    /// and not when it closes, then calls OnPaperDialogCheck once.
    /// </summary>
    private void RunDialogAfter(float dt)
    {
        if (!is_after_dialog) return;
        tm_wait_after_dialog -= dt;
        if (tm_wait_after_dialog > 0f) return;
        is_after_dialog = false;
        OnPaperDialogCheck();
    }
}
