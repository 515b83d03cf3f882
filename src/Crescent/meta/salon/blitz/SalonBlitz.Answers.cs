/*
 * Carries the quiz from a click on an answer to the closed window. OnBlitzBtnClick scores the
 * answer and queues its reveal, HidePhase clears the question and queues NextPhase, which either
 * deals the next question through SetText and ShowPhase or opens the reward panel. OnComplete pays
 * and saves at the third click, so the panel shows figures that are already settled. OnUpdate
 * drives the queued steps, the card turn and the circle; their timers are idle while negative.
 * CreateRepAndClose is the way out and does nothing until OnComplete has set is_complete.
 */
using System;
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

public sealed partial class SalonBlitz
{
    /// <summary>
    /// Each button passes the phase it was dealt for, so a click left over from another question is
    /// ignored. Switching phase1 off straight after the check admits one answer per phase, until
    /// ShowPhase switches it on again.
    /// </summary>
    public void OnBlitzBtnClick(int phase, int answer_index, int btn_index)
    {
        if (is_complete || phase != phase_index || blitz_data_item == null || phase1 == null || !phase1.Interactable) return;
        phase1.Interactable = false;
        // A zero fastTurn starts the quick spin in RunRotate, and the negative slowTurnWait holds
        // the slow turn back until that spin ends.
        slowTurnWait = -1f;
        fastTurn = 0f;
        for (int k = 0; k < btn_arr.Length; k++)
        {
            if (k == btn_index) btn_arr[k].sel_img.SceneObject.SetActive(true);
            else if (btn_arr[k].main_rec.SceneObject.ActiveSelf) tweenMgr?.CGAlpha(btn_arr[k].main_cg, 1f, 0.6f, 0.15f, true);
        }
        // answer_index counts from zero and the row's number from one, so index 2 is right when
        // the row holds 3.
        bool right = answer_index + 1 == RightAnswer(blitz_data_item, phase);
        if (right)
        {
            coins_reward += phase switch
            {
                0 => dataMgr?.GetBlitz_1_Reward() ?? 0,
                1 => dataMgr?.GetBlitz_2_Reward() ?? 0,
                _ => dataMgr?.GetBlitz_3_Reward() ?? 0,
            };
            is_win_exists = true;
            analytic_answers[phase] = 1;
        }
        // The consolation test relies on is_win_exists being updated above, and OnComplete must
        // follow it because it pays out coins_reward as it stands.
        if (phase == 2)
        {
            if (!right && !is_win_exists) coins_reward += dataMgr?.GetBlitz_Lose_Reward() ?? 0;
            OnComplete();
        }
        if (phase < check_arr.Length)
        {
            var mark = right ? check_arr[phase].green : check_arr[phase].red;
            steps.After(2.8f, () =>
            {
                mark.SceneObject.SetActive(true);
                mark.SetAlpha(0f);
                tweenMgr?.UIAlpha(mark, 0f, 1f, 0.15f, true);
            });
        }
        Sound(right ? WwiseName.salon_quiz_answer_correct : WwiseName.salon_quiz_answer_wrong, 1.3f);
        if (btn_index >= 0 && btn_index < btn_arr.Length)
        {
            var b = btn_arr[btn_index];
            var check = right ? b.check_green : b.check_red;
            var verdict = right ? b.good : b.bad;
            steps.After(2f, () =>
            {
                tweenMgr?.UIAlpha(b.sel_img, 1f, 0f, 0.25f, true);
                FadeIn(verdict, 0.25f);
                FadeIn(check, 0.15f);
            });
        }
        // Counted from the click, the sound comes at 1.3 s, the verdict at 2 s, the hiding at 2.45
        // s and the progress mark at 2.8 s.
        HidePhase(2.45f);
    }

    private void FadeIn(Image img, float tm)
    {
        img.SceneObject.SetActive(true);
        img.SetAlpha(0f);
        tweenMgr?.UIAlpha(img, 0f, 1f, tm, true);
    }

    public void HidePhase(float tm_wait)
    {
        if (questionText != null)
        {
            tweenMgr?.RecMove(questionText.RectTransform, Vector3.Zero, new Vector3(0, 500, 0), 0.25f, true).SetDelay(tm_wait);
            tweenMgr?.UIAlpha(questionText, 1f, 0f, 0.25f, true).SetDelay(tm_wait);
        }
        if (questionBack != null) tweenMgr?.UIAlpha(questionBack, 1f, 0f, 0.25f, true).SetDelay(tm_wait);
        for (int j = 0; j < btn_arr.Length; j++)
        {
            var b = btn_arr[j];
            if (!b.main_rec.SceneObject.ActiveSelf) continue;
            tweenMgr?.RecMove(b.main_rec, Vector3.Zero, new Vector3(500, 0, 0), 0.25f, true).SetDelay(tm_wait + 0.1f * j).SetEase(Easing.Ease.EaseInBack);
            tweenMgr?.CGAlpha(b.main_cg, b.main_cg.Alpha, 0f, 0.25f, true).SetDelay(tm_wait + 0.1f * j);
        }
        Sound(WwiseName.blitz_answers_hide, tm_wait);
        // NextPhase runs 1 s after tm_wait, once the buttons have left: the fourth starts 0.3 s
        // late and moves for 0.25 s, so it is gone at 0.55 s and SetText can reuse it unseen.
        steps.After(tm_wait, () =>
        {
            if (card != null) tweenMgr?.UIAlpha(card, 1f, 0f, 0.5f, true);
            steps.After(0.5f + 0.5f, NextPhase);
        });
    }

    private void NextPhase()
    {
        // The value runs 0, 1, 2 for the questions and reaches 3 when the reward is due.
        phase_index++;
        if (phase_index < 3)
        {
            // SetText has to come before ShowPhase, because ButtonsIn animates just the buttons
            // that SetText has made active.
            SetText();
            ShowPhase();
            Sound(WwiseName.salon_card_reveal);
            return;
        }
        CreateRewardGrid();
        for (int i = 0; i < check_arr.Length; i++)
        {
            var home = check_arr[i].main_rec.AnchoredPosition;
            tweenMgr?.RecMove(check_arr[i].main_rec, new Vector3(home.X, home.Y, 0), new Vector3(home.X, -300, 0), 0.25f, true).SetDelay(0.1f * i);
            tweenMgr?.UIAlpha(check_arr[i].back, 1f, 0f, 0.25f, true).SetDelay(0.1f * i);
            check_arr[i].red.SceneObject.SetActive(false);
            check_arr[i].green.SceneObject.SetActive(false);
        }
        if (back != null) tweenMgr?.CGAlpha(back, back.Alpha, 0f, 0.25f, true);
        if (reward != null)
        {
            reward.SceneObject.SetActive(true);
            reward.Alpha = 0f;
            reward.Interactable = false;
            tweenMgr?.CGAlpha(reward, 0f, 1f, 0.25f, true);
            var r = reward;
            // The panel takes clicks only when its fade of 0.25 s is over.
            steps.After(0.25f, () => r.Interactable = true);
        }
        if (phase1 != null)
        {
            phase1.Interactable = false;
            tweenMgr?.CGAlpha(phase1, phase1.Alpha, 0f, 0.2f, true);
        }
        Sound(WwiseName.reward_shining, 0.25f);
        Sound(WwiseName.salon_tarot_loop_stop);
    }

    public void ShowPhase()
    {
        if (phase1 != null)
        {
            var p = phase1;
            // Clicks open when the last of four buttons has arrived: 0.6 s wait, 0.3 s stagger and
            // 0.35 s slide make 1.25 s.
            steps.After(1.25f, () => p.Interactable = true);
        }
        if (card != null)
        {
            // The back replaces the previous question's face before the fade in; SetCard puts the
            // new face on halfway through the turn.
            card.Sprite = SalonArt.Get(SalonArt.CardBack);
            card.SetAlpha(0f);
            tweenMgr?.UIAlpha(card, 0f, 1f, 0.15f, true).SetDelay(0.1f);
        }
        StartCardTurn(0.25f);
        TextIn(0.6f);
        ButtonsIn(0.6f);
        Sound(WwiseName.salon_quiz_question, 0.25f);
    }

    /// <summary>
    /// Arms RunFlyCard: zero in cardTurn means a turn is pending or running, and wait must run out
    /// before it moves.
    /// </summary>
    private void StartCardTurn(float wait)
    {
        cardTurn = 0f;
        cardTurnWait = wait;
    }

    /// <summary>
    /// Gives the card the look its row asks for. The scene's own sprite is tried only for a face
    /// with its number, and the art sprite steps in when there is none. A face-down card returns
    /// early and leaves the card sound state alone.
    /// </summary>
    public void SetCard()
    {
        if (card == null || blitz_data_item == null) return;
        var shown = Shown(blitz_data_item, phase_index);
        if (!shown.FaceUp)
        {
            card.Sprite = SalonArt.Get(SalonArt.CardBack);
            return;
        }
        card.Sprite = (shown.Numeral ? SalonScene.Current?.GetCardSprite(shown.Card) : null) ?? SalonArt.Get(shown.Sprite);
        SalonScene.Current?.SetCardSoundState(shown.Card, 0f);
    }

    /// <summary>The card turns over in two halves of 0.25 s: narrowing, then widening with its new face.</summary>
    public void RunFlyCard(float dt)
    {
        if (cardTurn < 0f || card == null) return;
        if (cardTurnWait > 0f)
        {
            cardTurnWait -= dt;
            return;
        }
        float before = cardTurn;
        cardTurn += dt;
        const float half = 0.25f;
        if (cardTurn < half)
        {
            float p = cardTurn / half;
            card.RectTransform.LocalScale = new Vector3(1f - 0.9f * p, 1f + 0.1f * p, 1f);
            return;
        }
        // Comparing with the time before this frame makes the face change once, when the card is
        // narrowest. Going from 0.24 to 0.26 s triggers it, and so does one long frame that jumps
        // past the whole turn.
        if (before < half) SetCard();
        float q = Math.Clamp((cardTurn - half) / half, 0f, 1f);
        card.RectTransform.LocalScale = new Vector3(0.1f + 0.9f * q, 1.1f - 0.1f * q, 1f);
        if (q >= 1f) cardTurn = -1f;
    }

    /// <summary>The circle turns slowly; an answer spins it fast for 2 s, and the slow turn comes back 1.25 s later.</summary>
    public void RunRotate(float dt)
    {
        if (circle == null) return;
        float deg = 0f;
        if (fastTurn >= 0f)
        {
            fastTurn += dt;
            // The speed follows half a sine wave: 1.5 degrees per second at the start, 16.5 at 1 s
            // and back to 1.5 at 2 s, so the spin swells and dies without a jerk.
            deg = 1.5f * dt * (MathF.Sin(fastTurn * MathF.PI / 2f) * 10f + 1f);
            if (fastTurn >= 2f)
            {
                fastTurn = -1f;
                slowTurnWait = 1.25f;
            }
        }
        else if (slowTurnWait >= 0f)
        {
            // A positive wait counts down and stops exactly at zero, which is the value that means
            // slow turning.
            if (slowTurnWait > 0f) slowTurnWait = MathF.Max(0f, slowTurnWait - dt);
            else deg = 1.5f * dt;
        }
        if (deg != 0f)
        {
            var e = circle.LocalEulerAngles;
            circle.LocalEulerAngles = new Vector3(e.X, e.Y, e.Z + deg);
        }
    }

    /// <summary>
    /// Settles the quiz once, guarded by is_complete. A win also records the seance and moves the
    /// player's seance and blitz indexes on; without one they stay, so the same seance remains
    /// open. Saving comes after the changes to the player's data.
    /// </summary>
    public void OnComplete()
    {
        if (is_complete || dataMgr == null) return;
        is_complete = true;
        var row = Row();
        if (is_win_exists)
        {
            if (row != null) SalonScene.Current?.AddSeanceCompleteResult(start_salon_seance_index, start_salon_level_index, 0f, true);
            dataMgr.AddPlayerSalonSeanceIndex();
            dataMgr.AddPlayerSalonBlitzIndex();
        }
        var (location, placement) = MapLevel();
        if (coins_reward > 0)
        {
            dataMgr.AddPlayerItem(PlayerItemType.coins, coins_reward, true, false, true);
            var level = dataMgr.GetLevelInfo();
            // The coin count is read after AddPlayerItem, so the event reports the balance with
            // the reward in it.
            analyticMgr?.D2DCoinsGet(location, placement, level.level_num, 0, dataMgr.GetXbt(), "Reward", "Reward_Blitz", "none", coins_reward,
                dataMgr.GetPlayerItemCount(PlayerItemType.coins));
        }
        dataMgr.SetPlayerLastCrescentShow();
        dataMgr.SaveData();
        if (row != null)
            analyticMgr?.D2DBlitzEnd(location, placement, dataMgr.GetLastSeanceId(start_salon_seance_index), row.id,
                dataMgr.GetPlayerItemCount(PlayerItemType.crescent), row.blitz_cost, analytic_answers[0], analytic_answers[1], analytic_answers[2], coins_reward);
    }

    /// <summary>
    /// Fills the reward panel from the totals. Without a win the coin item stays alone in its
    /// place; with one it moves left and a copy beside it shows the reputation, kept in
    /// reputation_rec for CreateRepAndClose to send flying.
    /// </summary>
    public void CreateRewardGrid()
    {
        if (Row() is not { } row) return;
        var item = GetWidget("Reward/Center/Item (1)")?.Transform as RectTransform;
        if (item == null) return;
        if (item.Find("Text")?.SceneObject.GetComponent<Text>() is { } t) t.Content = string.Format("{0}", coins_reward);
        if (!is_win_exists) return;
        item.AnchoredPosition = new Vector2(-145, item.AnchoredPosition.Y);
        var copy = Instantiate(item.SceneObject, item.Parent, false);
        reputation_rec = (RectTransform)copy.Transform;
        reputation_rec.AnchoredPosition = new Vector2(145, item.AnchoredPosition.Y);
        reputation_count = row.rep_reward;
        if (copy.Transform.Find("Text")?.SceneObject.GetComponent<Text>() is { } rt) rt.Content = string.Format("{0}", row.rep_reward);
        if (copy.Transform.Find("Icon")?.SceneObject.GetComponent<Image>() is { } icon)
            icon.Sprite = wndMgr?.GetSpriteCompressCashe("Repa_M") ?? SalonArt.Get(SalonArt.Reputation);
    }

    /// <summary>
    /// Closes the window after the result. leaving makes a second press harmless and must be set
    /// before CloseWindow, since BeforeCloseCheck refuses to close an initialised quiz without it.
    /// </summary>
    public void CreateRepAndClose()
    {
        if (!is_complete || leaving) return;
        leaving = true;
        if (is_win_exists && reputation_rec != null && wndMgr != null)
        {
            // The item moves to the canvas so that its flight does not depend on this window,
            // which closes below. Its start position is read after the move, and with no lobby
            // target it flies 600 units up.
            if (wndMgr.GetCameraCmp()?.canvas is { } canvas) reputation_rec.SetParent(canvas.Transform, true);
            var from = reputation_rec.Position;
            var to = SalonLobbyTargets.ReputationTarget() ?? from + new Vector3(0, 600, 0);
            wndMgr.CreateSeanceItemMove(reputation_rec, from.X, from.Y, to.X, to.Y, 0.15f, (int)PlayerItemType.reputation, reputation_count, start_salon_seance_index);
        }
        else if (!is_win_exists) SalonLobbyTargets.Lobby?.PlayShiny(start_salon_seance_index, 0.25f);
        canClose = true;
        CloseWindow();
    }

    public override void OnUpdate()
    {
        float dt = FrameDelta;
        // Steps run first, so a card turn started by one of them is already advanced in the same
        // frame.
        steps.Run(dt);
        RunFlyCard(dt);
        RunRotate(dt);
    }

    public override void OnClose()
    {
        base.OnClose();
        Sound(WwiseName.music_state_salon);
        Sound(WwiseName.salon_tarot_loop_stop);
    }
}
