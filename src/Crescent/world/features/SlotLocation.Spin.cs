/*
 * Takes a spin from its decided result to its settlement, and fades the machine when the chips run
 * out. StartPlay fixes the reward and the three symbols, keeps the reward in slot_reward_num and
 * hands the symbols to the reels; EndPLay, which the reels call once they have stopped, charges
 * and credits from those stored values. ShowBuy and HideBuy only set flags and timers, and RunBuy
 * plays the fade from them frame by frame through SetDim.
 */
using System;
using Kit.Utilites;

public partial class SlotLocation
{
    /// <summary>Decides the spin's result from the reward order, then starts the reels.</summary>
    public void StartPlay(int premium_num)
    {
        // A call during a spin is ignored, since it would replace the reward and premium_num that
        // EndPLay still has to settle.
        if (dataMgr == null || reels.IsPlay) return;
        this.premium_num = premium_num;
        slot_reward_num = -1;
        if (dataMgr.IsRandomStartSlotIndex()) dataMgr.SetRandomStartSlotIndex();
        var reward = dataMgr.GetSlotReward(xbet_num);
        // A reward without a top symbol is asked for a second time, and the second answer stands
        // whatever it is.
        if (SlotOutcome.TopSymbol(reward) == null) reward = dataMgr.GetSlotReward(xbet_num);
        Span<SlotType> result = stackalloc SlotType[3];
        bool almost = SlotOutcome.Decide(reward, result, Random);
        // For a reward that has no symbols the field stays -1, and EndPLay then credits nothing.
        if (SlotOutcome.TopSymbol(reward) != null || SlotOutcome.LowSymbol(reward) != null) slot_reward_num = (int)reward;
        slot1_val = result[0];
        slot2_val = result[1];
        slot3_val = result[2];
        reels.config = SlotConfig.Default;
        reels.Start(slot1_val, slot2_val, slot3_val, almost);
        soundMgr?.SendWwiseEvent(WwiseName.slot_machine_loop, 0f);
    }

    /// <summary>
    /// The spin has stopped: charge the chips of the kind the spin was started with, credit the reward. The bet the
    /// spin was played with pays it; a bet the chips left no longer cover is lowered for the next spin only.
    /// </summary>
    public void EndPLay()
    {
        soundMgr?.SendWwiseEvent(WwiseName.slot_machine_fast_stop, 0f);
        if (dataMgr == null) return;
        var level = dataMgr.GetLevelInfo();
        // Read before the charge, because the spend report at the end needs the count from before
        // the spin as well as after it.
        int chipsBefore = dataMgr.GetPlayerTotalChipsCount();
        // Must be read before AddSlotTotalNumber raises the count, or the first spin would not be
        // recognised.
        bool first = dataMgr.GetSlotTotalNumber() == 0;
        var kind = premium_num > 1 ? PlayerItemType.chips_premium : PlayerItemType.chips;
        int bet = xbet_num;
        dataMgr.RemovePlayerItem(kind, bet, true, true);
        (slot_form_helper as ISlotMachineGame)?.SetChipsCount();
        (slot_form_helper as ISlotMachineGame)?.CheckBet();
        var item = PlayerItemType.none;
        int amount = 0;
        if (slot_reward_num < 0) TryStartShowBuy(0.15f);
        else
        {
            var reward = (SlotRewardType)slot_reward_num;
            // The credit scales with both factors: a bet of 3 with premium_num 2 passes 6.
            dataMgr.AddSlotReward(reward, bet * premium_num, out item, out amount);
            (console as ISlotRewardConsole)?.OnReward(item, amount);
            (console as ISlotRewardConsole)?.StartRewardParticles(reward);
            TryStartShowBuy(2.2f);
            if (item == PlayerItemType.coins)
                analyticMgr?.D2DCoinsGet(level.loc_level_index + 1, level.level_table_id, level.level_num, 0, bet, "Gift", "Gift_Slots", "none",
                    amount, dataMgr.GetPlayerItemCount(PlayerItemType.coins));
            else
                analyticMgr?.D2DBonusGet(level.loc_level_index + 1, level.level_table_id, level.level_num, item, "Slots", "none", amount, bet,
                    dataMgr.GetPlayerItemCount(item));
        }
        dataMgr.AddSlotIndex();
        dataMgr.AddSlotTotalNumber();
        dataMgr.SaveData();
        analyticMgr?.D2DChipsSpend(level.loc_level_index + 1, level.level_table_id, kind, bet, chipsBefore, dataMgr.GetPlayerTotalChipsCount(), item, amount);
        if (first) analyticMgr?.SlotFistSpin();
    }

    public bool IsShowBuy() =>
        dataMgr != null && dataMgr.GetPlayerItemCount(PlayerItemType.chips) <= 0 && dataMgr.GetPlayerItemCount(PlayerItemType.chips_premium) <= 0;

    /// <summary>Without chips the machine dims and the console slides in its offer or end panel.</summary>
    public void TryStartShowBuy(float tm_wait)
    {
        if (!IsShowBuy()) return;
        StartShowBuy(tm_wait);
    }

    public void StartShowBuy(float tm_wait)
    {
        ShowBuy(tm_wait);
        (slot_form_helper as ISlotMachineGame)?.ShowBuy(tm_wait);
    }

    public void ShowBuy(float tm_wait)
    {
        buy_active = true;
        buy_show = true;
        buy_hide = false;
        is_buy_sound = false;
        cur_tm_buy = 0f;
        wait_cur_tm_buy = tm_wait;
    }

    public void HideBuy()
    {
        buy_active = true;
        buy_hide = true;
        buy_show = false;
        is_buy_sound = false;
        cur_tm_buy = 0f;
        wait_cur_tm_buy = 0f;
    }

    private void RunBuy(float dt)
    {
        if (!buy_active) return;
        // The frame that uses up the wait still returns here, so sound and fade start one frame
        // later.
        if (wait_cur_tm_buy > 0f)
        {
            wait_cur_tm_buy -= dt;
            return;
        }
        if (!is_buy_sound)
        {
            is_buy_sound = true;
            soundMgr?.SendWwiseEvent(buy_show ? WwiseName.slot_win_x2_appears : WwiseName.slot_win_x2_disappears, 0f);
        }
        cur_tm_buy += dt;
        // The light fades within 0.2 s, drum and symbols within 0.3 s. At 0.15 s of a show, light
        // is 0.75 and k is 0.5, which gives light alpha 0.25, drum grey 0.8215 and symbol alpha
        // 0.5.
        float light = Math.Clamp(cur_tm_buy / 0.2f, 0f, 1f);
        float k = Math.Clamp(cur_tm_buy / 0.3f, 0f, 1f);
        if (buy_show) SetDim(1f - light, 1f - 0.357f * k, 1f - k);
        else SetDim(light, 0.643f + 0.357f * k, k);
        // By the time this passes, k has been clamped to 1 and SetDim has applied the exact end
        // values.
        if (cur_tm_buy <= 0.3f) return;
        buy_active = false;
        if (buy_hide) soundMgr?.SendWwiseEvent(WwiseName.slot_win_x2_stop_loop, 0f);
    }

    /// <summary>The dimming: light alpha, drum grey, symbol alpha.</summary>
    public float DimSymbolAlpha { get; private set; } = 1f;

    private void SetDim(float lightAlpha, float grey, float symbolAlpha)
    {
        if (body_light_sr != null) body_light_sr.Color = body_light_sr.Color with { A = lightAlpha };
        if (baraban_sr != null) baraban_sr.Color = new Crescent.Engine.Render.Color(grey, grey, grey, 1f);
        DimSymbolAlpha = symbolAlpha;
        if (!built) return;
        foreach (var item in slots)
        {
            if (item.sr != null) item.sr.Color = item.sr.Color with { A = symbolAlpha };
            // The blurred copy gets the same alpha, so a swap between sharp and blurred does not
            // change how dim a symbol looks.
            var blur = item.tr_blur?.SceneObject.GetComponent<Crescent.Engine.Render.SpriteRenderer>();
            if (blur != null) blur.Color = blur.Color with { A = symbolAlpha };
        }
    }
}
