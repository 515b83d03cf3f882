/*
 * Runs the end stretch of a seance: the return to the full conversation, the card's info panel,
 * the settlement and the closing of the window. EnableCG sets a panel's input flags at once but
 * only queues its fade in move_pool; RunCGMove has to be called with the frame time to play it and
 * to carry the card between panels. The click handlers read phase_index to tell which panel the
 * info was opened from, 1 for phase2 and 3 for phase1. OnSeanceComplete settles the seance and
 * arms CloseByComplete, while BeforeClose ends it without any settlement.
 */
using System;
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

public sealed partial class SalonSeance
{
    public const float InfoCardScale = 1.76f;

    /// <summary>Phase 3: the whole conversation in list 1, the drawn card beside it, and the rest of the story.</summary>
    public void OnPhase4()
    {
        can_click = true;
        // Set before control returns to AddNextNode, whose switch on phase_index then sends the
        // next line to list1.
        phase_index = 3;
        list1?.ClearItems();
        // Read before AddNextNode steps the graph, so the rebuilt list stops at the main
        // question's reply and the next line is appended after it.
        var history = HistoryToInfo(out var lastCard);
        list1?.AddDataItem(history);
        if (phase1Card != null)
        {
            phase1Card.SceneObject.SetActive(true);
            phase1Card.Sprite = Scene?.GetCardSprite(lastCard) ?? SalonArt.Card(lastCard);
        }
        // The rebuilt rows are history and must not answer anything; rows added after this call
        // are not covered by it.
        list1?.BlockAllButtons();
        steps.After(0.5f, () =>
        {
            can_click = true;
            Scene?.MovePersLocFromPhase2();
        });
        // phase1 was switched off when the spread opened; RunCGMove switches it on again when this
        // fade starts.
        EnableCG(phase1, 0.25f, 0f, true, false, null);
        EnableCG(phase2, 0.25f, 0f, false, false, null);
        FadeAndHide(back_img, 0.25f);
        FadeAndHide(table_img, 0.25f);
        main_question_answered = false;
        // The larger reward picks the drone: 5 reputation against 10 money plays the money one,
        // and a tie plays the karma one.
        if (TryGetRow(out var row))
            Sound(row!.rep_reward < row.money_reward ? WwiseName.salon_money_drone : WwiseName.salon_karma_drone);
    }

    /// <summary>
    /// Fades from the current alpha, so a half-shown image does not jump, and switches the object
    /// off at the end. With no tween manager it is hidden at once.
    /// </summary>
    private void FadeAndHide(Image? img, float tm)
    {
        if (img == null || !img.SceneObject.ActiveSelf) return;
        if (tweenMgr == null)
        {
            img.SceneObject.SetActive(false);
            return;
        }
        tweenMgr.UIAlpha(img, img.Color.A, 0f, tm, true).OnComplete(img.SceneObject, () => img.SceneObject.SetActive(false));
    }

    /// <summary>
    /// SetFlyCard hangs this on the card's button. It acts only in phase 1, because the same card
    /// stays in use later, when OnPhase1CardClick opens the info instead.
    /// </summary>
    public void OnPhase2CardClick()
    {
        if (fly_card_rec == null || phase_index != 1) return;
        // The fly_card flag makes RunCGMove lift the card out of phase2 when the fade starts and
        // drop it into infoCard when the fade ends.
        EnableCG(phase2, 0.3f, 0f, false, true, infoCard);
        EnableCG(info, 0.3f, 0f, true, false, null);
        Scene?.SetCardSoundState(seance_card_type, 0.3f);
        OnInfoAnalytic();
    }

    public void OnPhase1CardClick()
    {
        if (fly_card_rec == null || infoCard == null || phase_index != 3) return;
        // No flight here: phase2, which holds the card, is hidden in this phase. The card is put
        // straight into infoCard, and its pose is set in full so nothing is left of the one it had
        // there.
        fly_card_rec.SetParent(infoCard, false);
        fly_card_rec.LocalPosition = Vector3.Zero;
        fly_card_rec.LocalRotation = Quaternion.Identity;
        fly_card_rec.LocalScale = new Vector3(InfoCardScale, InfoCardScale, 1f);
        EnableCG(phase1, 0.3f, 0f, false, false, null);
        EnableCG(info, 0.3f, 0f, true, false, null);
        Scene?.SetCardSoundState(seance_card_type, 0.3f);
        if (back_img != null)
        {
            // OnPhase4 faded this image out and switched it off, so it has to be active again
            // before its alpha is raised.
            back_img.SceneObject.SetActive(true);
            tweenMgr?.UIAlpha(back_img, back_img.Color.A, 0.45f, 0.25f, true);
        }
        ShowCloseArea(false);
        OnInfoAnalytic();
    }

    /// <summary>
    /// Goes back to the panel the info was opened from. In phase 3 the card is handed to phase2 at
    /// once; otherwise the fade of the info panel flies it there.
    /// </summary>
    public void OnInfoClose()
    {
        if (phase_index == 3)
        {
            if (fly_card_rec != null && phase2 != null) fly_card_rec.SetParent(phase2.Transform, false);
            EnableCG(phase1, 0.3f, 0f, true, false, null);
            EnableCG(info, 0.3f, 0f, false, false, null);
            FadeAndHide(back_img, 0.25f);
            // Once the seance is complete, the area comes back only while can_close_by_complete
            // still holds, so not after CloseByComplete has begun its fade.
            ShowCloseArea(!seance_complete || can_close_by_complete);
        }
        else
        {
            EnableCG(phase2, 0.3f, 0f, true, false, null);
            EnableCG(info, 0.3f, 0f, false, true, phase2?.Transform as RectTransform);
        }
        Sound(WwiseName.salon_tarot_loop_stop);
        Sound(WwiseName.salon_card_touch);
    }

    /// <summary>
    /// Input follows enable immediately, so a panel that is fading out takes no more taps. A group
    /// has at most one entry in move_pool: a second call retargets the queued one, and tm_move and
    /// tm_wait are stored only for a new entry.
    /// </summary>
    public void EnableCG(SceneObject? panel, float tm_move, float tm_wait, bool enable, bool fly_card, RectTransform? to_parent)
    {
        var cg = panel?.GetComponent<CanvasGroup>();
        if (cg == null) return;
        cg.Interactable = enable;
        cg.BlocksRaycasts = enable;
        for (int i = 0; i < move_pool.Count; i++)
        {
            ref var m = ref move_pool.GetByRefItem(i);
            if (m.cg != cg) continue;
            m.from_alpha = cg.Alpha;
            m.to_alpha = enable ? 1f : 0f;
            m.fly_card = fly_card;
            m.fly_card_to_parent = to_parent;
            return;
        }
        move_pool.AddItem(new PhaseMoveInfo
        {
            cg = cg, from_alpha = cg.Alpha, to_alpha = enable ? 1f : 0f, tm_wait = tm_wait, tm_move = tm_move,
            fly_card = fly_card, fly_card_to_parent = to_parent,
        });
    }

    public void RunCGMove(float dt)
    {
        // Runs backwards because finished entries are removed inside the loop, which leaves the
        // lower indexes still to be visited unchanged.
        for (int i = move_pool.Count - 1; i >= 0; i--)
        {
            ref var m = ref move_pool.GetByRefItem(i);
            if (!EngineObject.IsAlive(m.cg))
            {
                move_pool.RemoveItem(i);
                continue;
            }
            m.tm_wait -= dt;
            if (m.tm_wait > 0f) continue;
            if (!m.init)
            {
                // Done once, on the first frame after the wait. The card moves to bodytr here so
                // that it is outside the panel that fades and is switched off; it takes no input
                // until it lands.
                m.init = true;
                m.cg.SceneObject.SetActive(true);
                if (m.fly_card && fly_card_rec != null && bodytr != null)
                {
                    fly_card_rec.SetParent(bodytr, true);
                    SetCardInput(false);
                }
            }
            m.cur_tm_move += dt;
            // Linear blend: from 1 to 0 over 0.3 s, an elapsed 0.15 s gives 0.5. A zero duration
            // counts as fully done and avoids the division.
            m.cg.Alpha = m.from_alpha + Math.Clamp(m.tm_move > 0f ? m.cur_tm_move / m.tm_move : 1f, 0f, 1f) * (m.to_alpha - m.from_alpha);
            if (m.cur_tm_move <= m.tm_move) continue;
            m.cg.Alpha = m.to_alpha;
            if (m.to_alpha < 0.0001f) m.cg.SceneObject.SetActive(false);
            if (m.fly_card && fly_card_rec != null && m.fly_card_to_parent != null)
            {
                fly_card_rec.SetParent(m.fly_card_to_parent, true);
                SetCardInput(true);
            }
            move_pool.RemoveItem(i);
        }
    }

    private void SetCardInput(bool on)
    {
        if (fly_card_rec?.SceneObject.GetComponent<CanvasGroup>() is not { } cg) return;
        cg.Interactable = on;
        cg.BlocksRaycasts = on;
    }

    /// <summary>
    /// AddNextNode can reach this both on the last line and when no node follows, so the flag is
    /// set first and the settlement runs once. Without a table row the result window still opens,
    /// with zero rewards.
    /// </summary>
    public void OnSeanceComplete()
    {
        if (seance_complete) return;
        seance_complete = true;
        can_close_by_complete = true;
        // TapNext closes the window only after this has dropped below zero, so a hasty tap does
        // not skip the last line.
        tm_wait_close_by_complete = 1f;
        int reputation = 0, money = 0;
        if (TryGetRow(out var row))
        {
            reputation = row!.rep_reward;
            money = row.money_reward;
            SetCompleteBalance(row);
        }
        var result = wndMgr?.CreateWindow<SalonComplete>(WndType.dialog);
        // The start_ indexes are passed because SetCompleteBalance has already advanced the
        // player's progress by now.
        result?.SetData(reputation, money, start_salon_seance_index, start_salon_level_index, SalonSeanceType.seance);
        SednEndAnalytic();
    }

    /// <summary>
    /// Grants the item rewards of the answers given. Their prices were taken in OnQuestionClick,
    /// and the row's own reputation and money are not added here. The save comes last so that it
    /// covers every change above it.
    /// </summary>
    public void SetCompleteBalance(CSVSalonSeanceData row)
    {
        if (dataMgr == null) return;
        for (int i = 0; i < used_resources.Count; i++)
        {
            var r = used_resources[i];
            if (r.item_reward != PlayerItemType.none) dataMgr.AddPlayerItem(r.item_reward, r.count_reward, true, false, true);
        }
        dataMgr.AddPlayerSalonSeanceIndex();
        if (row.level_up > 0) dataMgr.AddPlayerSalonLevelIndex();
        dataMgr.SetPlayerLastCrescentShow();
        dataMgr.SaveData();
    }

    public void CloseByComplete()
    {
        if (!can_close_by_complete) return;
        // Cleared before the fade starts, so further taps during its 0.5 s do not start a second
        // close.
        can_close_by_complete = false;
        if (canvasGroup == null || tweenMgr == null)
        {
            CloseNow();
            return;
        }
        tweenMgr.CGAlpha(canvasGroup, 1f, 0f, 0.5f, true).OnComplete(SceneObject, CloseNow);
    }

    private void CloseNow()
    {
        canClose = true;
        CloseWindow();
    }

    /// <summary>
    /// Ignored while the card is in flight. A running seance opens the quit question; a finished
    /// one closes directly, without the wait that TapNext applies.
    /// </summary>
    public void OnCloseClick()
    {
        if (wndMgr?.IsSeanceCardMove() == true) return;
        // while the window is still showing it cannot hide behind the question, which would then wait for it
        if (!seance_complete && !canClose) return;
        CDebug.LogFormat("salon seance problem: onclose seance_complete={0}", seance_complete);
        if (!seance_complete) SetPreviousWnd<SalonConfirmQuit>(WndType.dialog);
        else if (can_close_by_complete) CloseByComplete();
    }

    /// <summary>The player gives up: the scene goes back to the lobby and the seance stays where it was.</summary>
    public void BeforeClose()
    {
        var scene = Scene;
        scene?.EnableBlack(false);
        scene?.UnBlur();
        scene?.MovePersEmotion(SalonEmotion.none, 0f);
        scene?.MoveLocFromPos();
        scene?.MovePersFromPos();
        // Marks the seance as over without settling it: OnSeanceComplete, OnQuestionClick and
        // OnActionClick all return early from here on.
        seance_complete = true;
        SednEndAnalytic();
    }

    /// <summary>
    /// Reports both a finished and an abandoned seance. item_pay and count_pay hold the latest paid
    /// answer only. When no next row exists, the current row supplies rep_lobby and the slider
    /// value is 0.
    /// </summary>
    public void SednEndAnalytic()
    {
        if (analyticMgr == null || dataMgr == null || !TryGetRow(out var row)) return;
        dataMgr.TryGetSalonSeanceData(start_salon_seance_index + 1, out var next);
        var (location, placement) = MapLevel();
        analyticMgr.D2DSeanceEnd(location, placement, row!.persname, row.id, dataMgr.GetLastSalonLevel(), item_pay, count_pay,
            row.rep_reward, (next ?? row).rep_lobby, total_answers, (int)Math.Ceiling(total_time),
            dataMgr.GetPlayerItemCount(PlayerItemType.crescent), row.money_slider_active, next?.money_slider_static ?? 0);
    }

    public void OnInfoAnalytic()
    {
        if (analyticMgr == null || dataMgr == null || !TryGetRow(out var row)) return;
        var (location, placement) = MapLevel();
        analyticMgr.SalonViewCard(location, placement, row!.persname, start_salon_seance_index + 1, dataMgr.GetLastSalonLevel(), seance_card_type.ToString());
    }
}
