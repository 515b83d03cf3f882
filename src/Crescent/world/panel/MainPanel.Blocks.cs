/*
 * Connects the main panel to its widgets and fills them from the player's data. BindWidgets has to
 * run first, since the other methods write through the fields it sets; a widget that was not found
 * leaves a null field, which they skip. Star display works in two steps: InitStarCount copies the
 * numbers into fields and CheckLevelStar draws them. The free coins button keeps its state in
 * is_fc_timer, which InitBtnFreeCoins sets and CheckFreeCoinsTimer reads. Nothing here follows the
 * data by itself, so a caller must refresh after a change.
 */
using Kit.Utilites;

public partial class MainPanel
{
    public const string SalonPersDefault = "SalonPers";

    private void BindWidgets()
    {
        // The paths must match the panel's object tree exactly. Lookups through Widget log a miss,
        // while the plain GetWidget calls here just leave null.
        toppt = GetWidget("Top/Container")?.GetComponent<PanelTween>();
        bottompt = GetWidget("Bottom/Container")?.GetComponent<PanelTween>();
        star_icon_go = GetWidget("TopRight/Container/CardsTarot/Star");
        play_btn_go = GetWidget("Bottom/Container/ButtonPlay");
        player_level_text = Widget<Crescent.Engine.Ui.Text>("Bottom/Container/ButtonPlay/Number/Text");
        slot_btn_go = GetWidget("TopRight/Container/ButtonSlot");
        slot_btn_active_go = GetWidget("TopRight/Container/ButtonSlot/Button/Active");
        slot_btn_disactive_go = GetWidget("TopRight/Container/ButtonSlot/Button/Disactive");
        slot_btn_disactive_text = Widget<Crescent.Engine.Ui.Text>("TopRight/Container/ButtonSlot/Button/Disactive/Text");
        slot_bubble_cg = Widget<Crescent.Engine.Ui.CanvasGroup>("TopRight/Container/ButtonSlot/Bubble");
        slot_bubble_text = Widget<Crescent.Engine.Ui.Text>("TopRight/Container/ButtonSlot/Bubble/Static/Text");
        fc_btn_go = GetWidget("BottomRight/Container/Grid/ButtonFreeCoins");
        fc_btn_active_go = GetWidget("BottomRight/Container/Grid/ButtonFreeCoins/Button/Active");
        fc_btn_diactive_go = GetWidget("BottomRight/Container/Grid/ButtonFreeCoins/Button/Disactive");
        fc_btn_diactive_text = Widget<Crescent.Engine.Ui.Text>("BottomRight/Container/Grid/ButtonFreeCoins/Button/Disactive/TextTimer");
        saveNotice.Bind(GetWidget("Top/Container/" + SaveNotice.Name));
        coins_text = Widget<Crescent.Engine.Ui.Text>("Top/Container/Panel/Body/Coin/Text");
        // Both fields refer to the same text object, so a change through one shows in the other.
        coinstext = coins_text;
        coins_body_tr = GetWidget("Top/Container/Panel/Body/Coin")?.Transform;
        // Records the scale found at binding time, so binding must come before anything rescales
        // the coin block. Without the block it is One.
        coins_body_rest = coins_body_tr?.LocalScale ?? System.Numerics.Vector3.One;
        tarot_glint_go = GetWidget("TopRight/Container/CardsTarot/Particles");
        level_star_text = Widget<Crescent.Engine.Ui.Text>("TopRight/Container/CardsTarot/TextStarCount");
        level_star_slider = Widget<Crescent.Engine.Ui.Slider>("TopRight/Container/CardsTarot/Slider");
        coins_btn_play = GetWidget("Bottom")?.Transform;
        coins_btn_tarject = GetWidget("Top/Container/Panel/Body/Coin/Image")?.Transform;
        cur_sp_img = Widget<Crescent.Engine.Ui.Image>("Top/Container/Stages/Loc1/Icon");
        next_sp_img = Widget<Crescent.Engine.Ui.Image>("Top/Container/Stages/Loc2/Icon");
        next_sp_go = GetWidget("Top/Container/Stages/Loc2");
        slider_sp = Widget<Crescent.Engine.Ui.Slider>("Top/Container/Stages/Slider");
        text_sp = Widget<Crescent.Engine.Ui.Text>("Top/Container/Stages/TextCount");
        crescent_alarm_go = GetWidget("BottomRight/Container/Grid/ButtonSalon/Button/Alarm");
        salon_button_go = GetWidget("BottomRight/Container/Grid/ButtonSalon");
        btn_salon_pers_img = Widget<Crescent.Engine.Ui.Image>("BottomRight/Container/Grid/ButtonSalon/Button/Icon");
    }

    /// <summary>A component of the widget at a path; a missing one is reported and skipped.</summary>
    private T? Widget<T>(string path) where T : Crescent.Engine.Scene.Component
    {
        var obj = GetWidget(path);
        var c = obj?.GetComponent<T>();
        // One test covers both a missing object and an object without the component. The caller
        // gets null and binding carries on.
        if (c == null) EngineLog.Error(string.Format("main panel: no {0} at [{1}]", typeof(T).Name, path));
        return c;
    }

    public void InitStarCount()
    {
        // Without data the previous numbers stay, and CheckLevelStar draws those.
        if (dataMgr == null) return;
        star_count = dataMgr.GetPlayerStarTarotDelta();
        star_to_complete = dataMgr.GetCurStagePeaceTarotStarCount();
        is_card_complete = dataMgr.IsTarotCardComplete();
    }

    public void CheckLevelStar()
    {
        // A finished card has no target left, so the count stands alone, the bar is full and the
        // glint is off.
        if (is_card_complete)
        {
            if (level_star_text != null) level_star_text.Content = string.Format("<color=#3CF4FF>{0}</color>", star_count);
            if (level_star_slider != null) level_star_slider.Value = 1f;
            tarot_glint_go?.SetActive(false);
            return;
        }
        // With 3 of 5 stars the two numbers get different colours, the bar stands at 0.6 and the
        // glint is off. With 5 of 5 the text has one colour, the bar is full and the glint is on.
        if (level_star_text != null)
            level_star_text.Content = star_count < star_to_complete
                ? string.Format("<color=#B4C3D7>{0}</color>/<color=#3CF4FF>{1}</color>", star_count, star_to_complete)
                : string.Format("<color=#3CF4FF>{0}/{1}</color>", star_count, star_to_complete);
        tarot_glint_go?.SetActive(star_count >= star_to_complete);
        // The zero test avoids a division by zero and shows a full bar. The cast matters: integer
        // division would turn 3 of 5 into 0.
        if (level_star_slider != null) level_star_slider.Value = star_to_complete == 0 ? 1f : star_count / (float)star_to_complete;
    }

    public void RefreshStarCount()
    {
        InitStarCount();
        CheckLevelStar();
    }

    public void CheckCoinsCount()
    {
        // While IsCoinsToMainPanel holds, the shown number is left alone, so a call made then has
        // to be repeated afterwards.
        if (wndMgr?.IsCoinsToMainPanel() == true || coins_text == null || dataMgr == null) return;
        coins_text.Content = LocalizationUtility.GetFormatNumber(dataMgr.GetPlayerItemCount(PlayerItemType.coins));
    }

    public void InitStageProgress()
    {
        if (dataMgr == null) return;
        int c = dataMgr.GetPlayerLoc();
        // At least one location is assumed, so n - 1 stays a valid index even when the count is
        // zero.
        int n = System.Math.Max(1, dataMgr.GetLocationCount());
        int next;
        // With five locations, a player at index 3 gets 4 as the next icon. At index 4 there is no
        // next one, so next stays 4 and its object is hidden.
        if (c + 1 < n)
        {
            next = c + 1;
            next_sp_go?.SetActive(true);
        }
        else
        {
            next = n - 1;
            next_sp_go?.SetActive(false);
        }
        dataMgr.GetStageProgressValues(out int current, out int total);
        // The index is capped at the last location: 7 out of five locations shows sprite 4.
        if (cur_sp_img != null) cur_sp_img.Sprite = WorldSprites.Get(WorldSprites.LocSpriteName(System.Math.Min(c, n - 1)));
        if (next_sp_img != null) next_sp_img.Sprite = WorldSprites.Get(WorldSprites.LocSpriteName(next));
        if (text_sp != null) text_sp.Content = string.Format("{0}/{1}", current, total);
        // A total of zero leaves this bar empty, whereas the star bar shows full in that case.
        if (slider_sp != null) slider_sp.Value = total == 0 ? 0f : current / (float)total;
    }

    public void InitBtnSalonPers()
    {
        if (btn_salon_pers_img == null || dataMgr == null) return;
        // The default sprite steps in when the player's own one is not found.
        var sprite = WorldSprites.Get(dataMgr.GetSalonMainPanelSpriteName()) ?? WorldSprites.Get(SalonPersDefault);
        btn_salon_pers_img.Sprite = sprite;
    }

    public void CheckCrescentAlarm()
    {
        if (dataMgr == null) return;
        // With index 63 or higher reached, and both the seance and its show complete, the whole
        // button goes, so the alarm needs no update.
        if (dataMgr.GetPlayerSalonSeanceIndex() >= 63 && dataMgr.IsPlayerSalonSeanceComplete() && dataMgr.IsPlayerSalonSeanceShowComplete())
        {
            salon_button_go?.SetActive(false);
            return;
        }
        if (dataMgr.TryGetSalonSeanceData(out var row) && row != null)
        {
            // A seance raises the alarm at once, while a blitz does so when the player can pay: at
            // a cost of 3, three crescents turn it on and two turn it off. Any other type leaves
            // it as it was.
            if (row.type == SalonSeanceType.seance) crescent_alarm_go?.SetActive(true);
            else if (row.type == SalonSeanceType.blitz)
                crescent_alarm_go?.SetActive(dataMgr.GetPlayerItemCount(PlayerItemType.crescent) >= row.blitz_cost);
            return;
        }
        // Without a row there is nothing to announce.
        crescent_alarm_go?.SetActive(false);
    }

    public void CheckTipsObjectActive()
    {
        if (dataMgr == null) return;
        slot_btn_go?.SetActive(true);
        // Both are needed: tip 7 active and at least one chip. Otherwise the disabled look names
        // the level from GetNextSlotMachineLevel.
        bool active = dataMgr.IsCustomTipsActive(7) && dataMgr.GetPlayerItemCount(PlayerItemType.chips) > 0;
        slot_btn_active_go?.SetActive(active);
        slot_btn_disactive_go?.SetActive(!active);
        if (!active && slot_btn_disactive_text != null)
            slot_btn_disactive_text.Content = LocalizationUtility.GetFormatKey("level_n", dataMgr.GetNextSlotMachineLevel());
        // ShowDefaultWindows calls this method right after activating tip 15, so this field picks
        // up the change at once.
        is_tle_active = dataMgr.IsCustomTipsActive(15);
        is_xbt_pressed = dataMgr.IsXbtBtnPressed();
    }

    public void InitBtnFreeCoins()
    {
        // Zero or less means the coins can be taken now. Missing data also counts as zero and
        // shows the active look.
        int t = dataMgr?.GetTimeToFreeCoins() ?? 0;
        fc_btn_active_go?.SetActive(t <= 0);
        fc_btn_diactive_go?.SetActive(t > 0);
        is_fc_timer = t > 0;
    }

    private void CheckFreeCoinsTimer()
    {
        if (!is_fc_timer) return;
        int t = dataMgr?.GetTimeToFreeCoins() ?? 0;
        // On expiry InitBtnFreeCoins switches the look and clears is_fc_timer, so later calls
        // return at the first line. Until then each call rewrites the remaining time.
        if (t <= 0) InitBtnFreeCoins();
        else if (fc_btn_diactive_text != null) fc_btn_diactive_text.Content = LocalizationUtility.GetTimeLabel(t);
    }

    public void SetPlayerLevelText()
    {
        // Shows the level to play next, one above the level won: 7 becomes 8.
        if (player_level_text != null && dataMgr != null) player_level_text.Content = string.Format("{0}", dataMgr.GetPlayerWinLevel() + 1);
    }
}
