/*
 * Runs the lobby's timed counters, its button actions and its per-frame upkeep. The Add and Move
 * methods queue entries in four pools, and OnUpdate hands the frame time to the matching Run
 * methods, which wait, animate and then remove them; nothing queued shows before the next update.
 * The play, progress and leave buttons first check that no tip is pending or opening, then open a
 * window or trip and make the lobby non-interactive. OnUpdate also hides lobby areas under an open
 * seance, refreshes the perk counts and follows changes of the safe area.
 */
using System;
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

public sealed partial class SalonLobby
{
    public void AddMoneyCounter(int salon_seance_index, float tm_wait)
    {
        if (salon_seance_index < 0 || Row(salon_seance_index) is not { } row) return;
        // The table holds percentages and the fill takes 0 to 1, so a row going from 40 to 65
        // moves the bar from 0.4 to 0.65 in a quarter of a second once the wait is over.
        money_counter_pool.AddItem(new MoneyCounterInfo
        {
            from_slider = row.money_slider_static / 100f, to_slider = row.money_slider_active / 100f, tm_wait = tm_wait, tm_move = 0.25f,
        });
        Sound(WwiseName.ui_get_money_units, tm_wait);
    }

    public void AddReputationCounter(int salon_seance_index, float tm_wait)
    {
        if (salon_seance_index < 0 || Row(salon_seance_index) is not { } row) return;
        // The target is the reputation of the following row, so the last row queues no counter,
        // though its sound still plays. tm_move stays at 0, which makes RunReputationCounter jump
        // to the target in one step.
        if (Row(salon_seance_index + 1) is { } next)
            rep_counter_pool.AddItem(new ReputationCounterInfo { from_count = row.rep_lobby, to_count = next.rep_lobby, tm_wait = tm_wait });
        Sound(WwiseName.ui_get_karma_units, tm_wait);
    }

    public void AddSalonSeanceLevel(int salon_seance_index, float tm_wait)
    {
        // Only rows that raise the level queue a change. The shown number is level_up + 1, the
        // same count from 1 that GetLastSalonLevel uses.
        if (Row(salon_seance_index) is { level_up: > 0 } row)
            level_change_pool.AddItem(new SalonSeanceLevelMove { salon_seance_level = row.level_up + 1, tm_wait = tm_wait });
    }

    public void RunMoneyCounter(float dt)
    {
        // Walked from the end because finished entries are removed inside the loop; the indexes
        // still to be visited stay valid.
        for (int i = money_counter_pool.Count - 1; i >= 0; i--)
        {
            // Taken by reference so the timers advance in the pool's own entry; a plain copy would
            // start over every frame. The reference must not be used after RemoveItem.
            ref var m = ref money_counter_pool.GetByRefItem(i);
            m.tm_wait -= dt;
            if (m.tm_wait > 0f) continue;
            // The frame that ends the wait already counts in full towards the move.
            m.cur_tm_move += dt;
            // A move of practically no length counts as finished, which also avoids dividing by
            // zero. For example, 0.1 of 0.25 seconds gives t = 0.4, and a bar going from 0.2 to
            // 0.6 then stands at 0.36.
            float t = m.tm_move <= 1e-4f ? 1f : Math.Clamp(m.cur_tm_move / m.tm_move, 0f, 1f);
            if (money_fill != null) money_fill.FillAmount = m.from_slider + (m.to_slider - m.from_slider) * t;
            if (m.cur_tm_move < m.tm_move && m.tm_move > 1e-4f) continue;
            if (money_fill != null) money_fill.FillAmount = m.to_slider;
            money_counter_pool.RemoveItem(i);
        }
    }

    public void RunReputationCounter(float dt)
    {
        for (int i = rep_counter_pool.Count - 1; i >= 0; i--)
        {
            ref var r = ref rep_counter_pool.GetByRefItem(i);
            r.tm_wait -= dt;
            if (r.tm_wait > 0f) continue;
            r.cur_tm_move += dt;
            float t = r.tm_move <= 1e-4f ? 1f : Math.Clamp(r.cur_tm_move / r.tm_move, 0f, 1f);
            // Rounded down so the counter shows whole points: from 10 to 20 at t = 0.55 it reads
            // 15. The exact target is written once the move ends.
            if (reputation_text != null) reputation_text.Content = string.Format("{0}", (int)MathF.Floor(r.from_count + (r.to_count - r.from_count) * t));
            if (r.cur_tm_move < r.tm_move && r.tm_move > 1e-4f) continue;
            if (reputation_text != null) reputation_text.Content = string.Format("{0}", r.to_count);
            rep_counter_pool.RemoveItem(i);
        }
    }

    public void RunShowNextLevel(float dt)
    {
        for (int i = level_change_pool.Count - 1; i >= 0; i--)
        {
            ref var l = ref level_change_pool.GetByRefItem(i);
            l.tm_wait -= dt;
            if (l.tm_wait > 0f) continue;
            // Levels are not animated; the text is replaced in one step when the wait runs out.
            if (level_text != null) level_text.Content = string.Format("{0}", l.salon_seance_level);
            level_change_pool.RemoveItem(i);
        }
    }

    public void MovePerkUp(float tm_move) => QueuePerkMove(PerkFoldedHeight, PerkFoldedY, tm_move);

    public void MovePerkDown(float tm_move) => QueuePerkMove(PerkUnfoldedHeight, PerkUnfoldedY, tm_move);

    private void QueuePerkMove(float height, float y, float tm_move)
    {
        if (perks_rec == null) return;
        // The start is the panel's size and position at the time of queueing, so a move begins
        // from wherever the panel stands then.
        perk_move_pool.AddItem(new PerkHeigthMove
        {
            from_height = perks_rec.SizeDelta.Y, to_height = height, from_pos = perks_rec.AnchoredPosition.Y, to_pos = y, tm_move = tm_move,
        });
    }

    public void OnPerkListUp()
    {
        CDebug.Log("move perk up start");
        // A tap during a running move is dropped, so two moves never pull at the panel from these
        // buttons. MovePerkUp and MovePerkDown have no such check of their own.
        if (perk_move_pool.Count > 0) return;
        CDebug.Log("move perk up");
        MovePerkUp(PerkMoveTime);
    }

    public void OnPerkListDown()
    {
        CDebug.Log("move perk down start");
        if (perk_move_pool.Count > 0) return;
        CDebug.Log("move perk down");
        MovePerkDown(PerkMoveTime);
    }

    public void RunPerkMove(float dt)
    {
        if (perks_rec == null) return;
        for (int i = perk_move_pool.Count - 1; i >= 0; i--)
        {
            ref var p = ref perk_move_pool.GetByRefItem(i);
            p.tm_wait -= dt;
            if (p.tm_wait > 0f) continue;
            p.cur_tm_move += dt;
            // Moves of 0.01 seconds or less skip the easing and land on their target at once; Init
            // relies on this to fold the list with a duration of 0.
            if (p.tm_move > 0.01f && p.cur_tm_move <= p.tm_move)
            {
                // This easing runs a little past the target before settling, so height and
                // position may briefly exceed their end values.
                float e = Easing.EaseOutBack(p.cur_tm_move / p.tm_move);
                SetPerkRect(p.from_height + (p.to_height - p.from_height) * e, p.from_pos + (p.to_pos - p.from_pos) * e);
                continue;
            }
            SetPerkRect(p.to_height, p.to_pos);
            // Folding from 628 to 185 passes the first test, unfolding from 185 to 628 fails both.
            // The second test covers a list that is already folded, where 185 to 185 is no
            // decrease but must still show the down button.
            bool folded = p.from_height > p.to_height || p.to_height <= PerkFoldedHeight;
            perk_btn_up?.SetActive(!folded);
            perk_btn_down?.SetActive(folded);
            perk_move_pool.RemoveItem(i);
        }
    }

    private void SetPerkRect(float height, float y)
    {
        // Needs perks_rec to be set, which RunPerkMove checks before calling. Width and horizontal
        // position are kept.
        perks_rec!.SizeDelta = new Vector2(perks_rec.SizeDelta.X, height);
        perks_rec.AnchoredPosition = new Vector2(perks_rec.AnchoredPosition.X, y);
    }

    /// <summary>A pending tip 19 or 20 waits for its own tap: play, progress and leave wait with it.</summary>
    public bool IsProblemWaitTipsExists()
    {
        // Without a window manager the id becomes -1, which matches neither tip.
        int id = wndMgr?.GetCustomTipsId() ?? -1;
        return id is 19 or 20;
    }

    /// <summary>
    /// A tip asked for but not yet laid over the lobby (it takes a frame or two to show): a tap in those frames
    /// would start a seance under it or take its window away, and its follow-ups would open on the map.
    /// A shown tip handing its click on to its target does not count.
    /// </summary>
    public bool IsTipOpening() =>
        wndMgr != null && (wndMgr.IsActWndExists<CustomTips>() || wndMgr.GetWindowObj<CustomTips>() is { acttype: WndActType.none or WndActType.loading });

    public void OnSeance()
    {
        if (IsProblemWaitTipsExists() || IsTipOpening() || dataMgr == null || dataMgr.IsPlayerSalonSeanceComplete()) return;
        if (!dataMgr.TryGetSalonSeanceData(out var row) || row == null) return;
        switch (row.type)
        {
            case SalonSeanceType.seance:
                StartPersSeance();
                break;
            case SalonSeanceType.blitz:
                // The crescents are only compared here, not taken; the price travels on to the
                // quiz window. A player who is short gets a dialog if one is on offer, otherwise
                // the not-enough window.
                if (dataMgr.GetPlayerItemCount(PlayerItemType.crescent) >= row.blitz_cost) StartBlitzSeance(row.blitz_cost);
                else if (dataMgr.GetDialogOnNoBlitzCrescent(out var dialog) && dialog != null)
                {
                    var wnd = LaterWindows.Create(wndMgr, GameProcessing.BaloonClass, DialogWindowKind.Of(dialog));
                    (wnd as IDialogReceiver)?.SetDialog(dialog);
                    SetInteractable(false);
                    // Marked complete as soon as it is handed to the window, and before SaveData
                    // so that the save follows the mark.
                    dataMgr.SetDialogComplete(dialog);
                    dataMgr.SaveData();
                    SalonScene.ShowTips26();
                }
                else wndMgr?.CreateWindow<SalonNotEnough>(WndType.tips);
                break;
        }
    }

    public void StartPersSeance()
    {
        if (dataMgr == null) return;
        var seance = wndMgr?.CreateWindow<SalonSeance>(WndType.dialog);
        seance?.SetData(dataMgr.GetPlayerSalonSeanceIndex(), dataMgr.GetPlayerSalonLevelIndex());
        SetInteractable(false);
        SalonScene.FramePers(pers_rec_1);
        // The seance window is already open by now; a missing row only means that no start event
        // is sent.
        if (dataMgr.TryGetSalonSeanceData(out var row) && row != null)
        {
            var level = dataMgr.GetLevelInfo();
            analyticMgr?.D2DSeanceStart(level.loc_level_index + 1, level.level_table_id, row.persname, row.id, row.rep_lobby, row.rep_lobby, GetLastSalonLevel(),
                dataMgr.GetPlayerItemCount(PlayerItemType.cups), dataMgr.GetPlayerItemCount(PlayerItemType.pentacles),
                dataMgr.GetPlayerItemCount(PlayerItemType.sword), dataMgr.GetPlayerItemCount(PlayerItemType.wands),
                dataMgr.GetPlayerItemCount(PlayerItemType.crescent), row.money_slider_static);
        }
    }

    public void StartBlitzSeance(int blitz_cost)
    {
        if (dataMgr == null) return;
        var blitz = wndMgr?.CreateWindow<SalonBlitz>(WndType.window);
        if (blitz != null)
        {
            // The quiz window is told the seance and level indexes it starts from, along with its
            // price, before the lobby is locked.
            blitz.start_salon_seance_index = dataMgr.GetPlayerSalonSeanceIndex();
            blitz.start_salon_level_index = dataMgr.GetPlayerSalonLevelIndex();
            blitz.blitz_cost = blitz_cost;
        }
        SetInteractable(false);
    }

    public void OnStage()
    {
        if (IsProblemWaitTipsExists() || IsTipOpening() || dataMgr == null) return;
        var progress = wndMgr?.CreateWindow<SalonProgress>(WndType.window);
        progress?.ShowImmideantly();
        progress?.SetData(dataMgr.GetPlayerSalonLevelIndex(), dataMgr.GetPlayerSalonSeanceIndex());
        SetInteractable(false);
    }

    public void OnSalonClose()
    {
        if (IsProblemWaitTipsExists() || IsTipOpening() || dataMgr == null) return;
        SalonTrips.ToMap(dataMgr.GetPlayerLoc());
        SetInteractable(false);
    }

    /// <summary>
    /// Unlike play, progress and leave, this one does not wait for a pending or opening tip.
    /// </summary>
    public void OnOptions()
    {
        wndMgr?.CreateWindow("Options", WndType.window);
        SetInteractable(false);
    }

    /// <summary>The note of the last row up to the current seance that has one, when the player has not seen it.</summary>
    public bool IsLastNoteShowAlarm()
    {
        if (dataMgr == null) return false;
        var rows = Rows;
        int note = 0;
        // Later notes replace earlier ones, and the current row is included. With notes 3, 0, 5, 0
        // and seance index 3 the result is 5, so the alarm is due unless 5 is the note last shown.
        for (int i = 0; i <= SeanceIndex && i < rows.Length; i++)
            if (rows[i].note > 0) note = rows[i].note;
        return note > 0 && note != dataMgr.GetPlayerLastNoteShow();
    }

    public void CheckNodeAlarm()
    {
        bool due = IsLastNoteShowAlarm();
        // Called on every interactive start, so the object is switched only when its state really
        // differs.
        if (node_alarm_go != null && node_alarm_go.ActiveSelf != due) node_alarm_go.SetActive(due);
    }

    public override void StartInteractive(bool start)
    {
        base.StartInteractive(start);
        if (canvasGroup == null) return;
        // While the result of a finished seance is still playing, the canvas stays off whatever
        // was asked for, and the alarm is not refreshed.
        if (SalonScene.IsSeanceCompleteResultRun()) StartCanvas(false);
        else
        {
            StartCanvas(start);
            CheckNodeAlarm();
        }
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        // the seance covers the buttons and the waiting clients (its panel runs across the strip); its spread covers the counters
        var seance = wndMgr?.GetWindowObj<SalonSeance>();
        bool open = seance != null;
        Show(bottom_rec, !open);
        Show(strip_rec, !open);
        // With no seance open the left side is null, which is not true, so the counters stay
        // visible; only a shown spread hides them.
        Show(top_left_rec, seance?.IsSpreadShown != true);
        float dt = FrameDelta;
        // The strip and the timers advance here even while a seance has their areas hidden.
        wrap_system?.Run(dt);
        RunMoneyCounter(dt);
        RunReputationCounter(dt);
        RunShowNextLevel(dt);
        RunPerkMove(dt);
        foreach (var (text, kind) in perkCounts)
        {
            // Counts are read afresh each frame, but the text is assigned only when it changes.
            string count = (dataMgr?.GetPlayerItemCount(kind) ?? 0).ToString();
            if (text.Content != count) text.Content = count;
        }
        var area = GetSafeArea();
        if (!area.Equals(last_safe_area)) ApplySafeArea(area);
    }

    private static void Show(RectTransform? rec, bool show)
    {
        if (rec != null && rec.SceneObject.ActiveSelf != show) rec.SceneObject.SetActive(show);
    }

    public override void ApplySafeArea(UiRect rect)
    {
        // Remembering the rectangle is what keeps OnUpdate from applying the same area again every
        // frame.
        last_safe_area = rect;
        if (safe_area_rec != null) wndMgr?.ApplySafeArea(safe_area_rec, rect);
        SyncBottom();
    }

    public void SyncBottom()
    {
        if (bottom_rec == null || sync_rec == null) return;
        var p = bottom_rec.Position;
        // Takes only the horizontal position from the point outside the safe area and keeps the
        // bar's own height. It has to run after the safe area is applied, since that can move the
        // bar.
        bottom_rec.Position = new Vector3(sync_rec.Position.X, p.Y, 0f);
    }
}
