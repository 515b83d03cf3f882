/*
 * Plays the daily bonus window after the grant as a script of timed records. InitFistMoveScroll
 * queues the opening in pools, one pool per kind of motion, and Step walks each pool once a frame:
 * a record counts tm_wait down, then runs cur_tm_move up to tm_move and, in most pools, removes
 * itself. StartToday and NextState queue further records and carry today's chest through states 0
 * to 6. At states 3 and 6 the script stands still until OnContinue is called. All of it works on
 * item_arr, scroll_pos and the day fields that the rest of the class sets first.
 */
using System;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

public partial class DailyBonus
{
    /// <summary>
    /// Scale and alpha run on separate lengths: with tm_move 1 and tm_alpha_move 0.15 the chest is
    /// opaque long before it has grown. These records are structs, so a step has to change them
    /// through GetByRefItem; writes to a plain local copy would be lost and its timers would never
    /// advance.
    /// </summary>
    public struct LastDayShow { public float tm_wait, tm_move, cur_tm_move, tm_alpha_move, cur_tm_alpha_move, from, to; public Transform? tr; public CanvasGroup? cg; public bool is_sound; }
    public struct MoveToPoint { public float tm_wait, tm_move, cur_tm_move, from, to; public bool is_sound; }
    public struct MoveCheckPoint { public Transform? rec; public float tm_wait, tm_move, cur_tm_move; public bool init, check; public int change_step, arr_index; }
    /// <summary>
    /// The record outlives its motions. It stays in the pool through all states, because OnContinue
    /// reads state, anim and is_week_sound from it and removes it only when the window closes.
    /// </summary>
    public struct MoveAnimPoint { public bool init; public float tm_wait, tm_move, cur_tm_move; public Vector2 from, to; public int arr_index; public ChestMotion? anim; public RectTransform? rec; public int state; public bool is_week_sound; }
    public struct SelectWeekMove { public int week_index; public float tm_wait; }
    public struct MoveColor { public Graphic? gr; public float tm_wait, tm_move, cur_tm_move; }
    /// <summary>
    /// Holds no length: a pulse goes on until OnContinue removes it.
    /// </summary>
    public struct MoveIdle { public RectTransform? rec; public float time; }

    public sPoolInfo<LastDayShow> last_day_show_pool = new();
    public sPoolInfo<MoveToPoint> move_daily_point_pool = new();
    public sPoolInfo<MoveCheckPoint> move_check_point_pool = new();
    public sPoolInfo<MoveAnimPoint> move_anim_point_pool = new();
    public sPoolInfo<SelectWeekMove> select_week_pool = new();
    public sPoolInfo<MoveColor> move_color_pool = new();
    public sPoolInfo<MoveIdle> move_idle_pool = new();

    /// <summary>
    /// Runs first in Init. Called after InitFistMoveScroll it would throw away the queued opening,
    /// and with no today record OnContinue would return at once.
    /// </summary>
    private void CreatePools()
    {
        last_day_show_pool = new();
        move_daily_point_pool = new();
        move_check_point_pool = new();
        move_anim_point_pool = new();
        select_week_pool = new();
        move_color_pool = new();
        move_idle_pool = new();
    }

    /// <summary>
    /// Days count from 1 and positions from 0: day 1 is at 0, day 8 at 2100 and day 28 at 8100 when
    /// item_width is 300.
    /// </summary>
    private float DayPos(int day) => (day - 1) * item_width;

    /// <summary>The opening: day 28's reveal, the scroll back, the week marks, lost days and today's chest.</summary>
    public void InitFistMoveScroll()
    {
        // w is the week's index from 0: day 7 gives 6 / 7 = 0, day 8 gives 1 and day 28 gives 3.
        int d = cur_daily_bonus_day, l = last_bonus_day, w = (d - 1) / 7;
        var last = item_arr[DailyBonusTrack.Days - 1];
        last_day_show_pool.AddItem(new LastDayShow
        {
            tm_wait = 0.3f, tm_move = 1f, tm_alpha_move = 0.15f, from = 0.5f, to = 1f, tr = last?.rec, cg = last?.cg, is_sound = true,
        });
        // Set at once, since StepLastDay first touches the scale when the 0.3 s wait is over.
        if (last?.rec != null) last.rec.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // The reveal ends at 0.3 + 1 = 1.3 s and the other chests then fade in for 0.15 s, so the
        // scroll starts at 1.45 s with the whole track visible.
        float t = 1.45f, from = last_item_pos;
        foreach (int target in DailyBonusTrack.ScrollTargets(d))
        {
            // All waits run down together from the first frame, so the moves are chained by hand:
            // each waits 0.8 s longer than the one before and starts where that one ended.
            move_daily_point_pool.AddItem(new MoveToPoint { tm_wait = t, tm_move = 0.8f, from = from, to = DayPos(target), is_sound = true });
            from = DayPos(target);
            t += 0.8f;
        }
        // InitWeek has put a check on all four marks; this takes it off the current and later
        // weeks. For day 10 marks 3, 2 and 1 turn to numbers and mark 0 keeps its check.
        for (int k = 3; k >= w; k--) SetWeekNumber(k);
        if (d != DailyBonusTrack.Days) SetWeekSelect(3);
        // The highlight walks back one week per 0.8 s, the length of one scroll move. For day 10
        // (w = 1) week 3 is selected at 0.5 s, week 2 at 1.3 s and week 1 at 2.1 s.
        for (int k = 3; k >= w; k--) select_week_pool.AddItem(new SelectWeekMove { week_index = k, tm_wait = 0.5f + 0.8f * (3 - k) });
        // Runs only when the track was set back. With l = 10 and d = 8 it queues days 9 and 8, the
        // ones InitScroll drew as collected; with l equal to d it queues nothing. Starts are 0.15
        // s apart and each takes 0.3 s, so neighbours overlap.
        for (int day = l - 1; day >= d; day--)
        {
            move_check_point_pool.AddItem(new MoveCheckPoint { tm_wait = t, tm_move = 0.3f, arr_index = day - 1 });
            t += 0.15f;
        }
        // The last lost day starts at t - 0.15 and grows for 0.3 s, so it is due to be full size
        // at t + 0.15, before today's chest leaves at t + 0.3. Days 7, 14, 21 and 28 get the other
        // opening sound.
        move_anim_point_pool.AddItem(new MoveAnimPoint
        {
            tm_wait = t + 0.3f, arr_index = d - 1, is_week_sound = d % 7 == 0 && d > 1,
        });
    }

    public override void OnUpdate() => Step(FrameDelta, EngineContext.CurrentOrNull?.Clock.SmoothDeltaTime ?? FrameDelta);

    /// <summary>One frame of the script: <paramref name="dt"/> the frame time, <paramref name="smooth"/> the smoothed one.</summary>
    public void Step(float dt, float smooth)
    {
        // The order matters within a frame. StepScroll and StepLostDays come before StepToday,
        // which needs an empty scroll pool and the rebuilt chest in item_arr. StepColors and
        // StepIdle come after it, so records it queues start in the same frame.
        StepLastDay(dt, smooth);
        StepScroll(dt, smooth);
        StepLostDays(dt, smooth);
        StepWeeks(dt);
        StepToday(dt);
        StepColors(dt, smooth);
        StepIdle(smooth);
    }

    private void StepLastDay(float dt, float smooth)
    {
        // Counts down, as the other steps do, so that removing record i does not make the loop
        // pass over one it has yet to visit.
        for (int i = last_day_show_pool.Count - 1; i >= 0; i--)
        {
            ref var r = ref last_day_show_pool.GetByRefItem(i);
            r.tm_wait -= dt;
            if (r.tm_wait > 0f) continue;
            if (r.is_sound)
            {
                r.is_sound = false;
                soundMgr?.SendWwiseEvent(WwiseName.daily_appears, 0f);
            }
            r.cur_tm_move += smooth;
            r.cur_tm_alpha_move += smooth;
            // Goes from 0.5 to 1 in a straight line, so half way through tm_move the scale is
            // 0.75. The clamp keeps a long frame from overshooting.
            float s = r.from + (r.to - r.from) * Math.Clamp(r.cur_tm_move / r.tm_move, 0f, 1f);
            if (r.tr != null) r.tr.LocalScale = new Vector3(s, s, 1f);
            if (r.cg != null) r.cg.Alpha = Math.Clamp(r.cur_tm_alpha_move / r.tm_alpha_move, 0f, 1f);
            if (r.cur_tm_move < r.tm_move) continue;
            if (r.tr != null) r.tr.LocalScale = Vector3.One;
            // The other chests have been at alpha 0 since MakeChest and come in together now. Day
            // 28 is left out because it is already opaque and a fade from 0 would make it blink.
            foreach (var item in item_arr)
                if (item?.cg != null && item.cg != r.cg) FadeChest(item.cg, 0f, 1f);
            last_day_show_pool.RemoveItem(i);
        }
    }

    /// <summary>
    /// Without a tween manager the end value is set directly, so the chest still ends in the right
    /// state.
    /// </summary>
    private void FadeChest(CanvasGroup cg, float from, float to)
    {
        if (tweenMgr == null) cg.Alpha = to;
        else tweenMgr.CGAlpha(cg, from, to, 0.15f, true);
    }

    private void StepScroll(float dt, float smooth)
    {
        for (int i = move_daily_point_pool.Count - 1; i >= 0; i--)
        {
            ref var m = ref move_daily_point_pool.GetByRefItem(i);
            // The wait runs on the frame time and the motion on the smoothed one, so one long
            // frame shortens the wait without making the track jump as far.
            m.tm_wait -= dt;
            if (m.tm_wait > 0f) continue;
            if (m.is_sound)
            {
                m.is_sound = false;
                soundMgr?.SendWwiseEvent(WwiseName.daily_slide, 0f);
            }
            m.cur_tm_move += smooth;
            float t = Math.Clamp(m.cur_tm_move / m.tm_move, 0f, 1f);
            SetScrollPos(m.from + (m.to - m.from) * Easing.EaseInOutCubic(t));
            if (t < 1f) continue;
            SetScrollPos(m.to);
            move_daily_point_pool.RemoveItem(i);
        }
    }

    private void StepLostDays(float dt, float smooth)
    {
        for (int i = move_check_point_pool.Count - 1; i >= 0; i--)
        {
            ref var m = ref move_check_point_pool.GetByRefItem(i);
            m.tm_wait -= dt;
            if (m.tm_wait > 0f) continue;
            // Done once, when the wait ends: the collected chest is destroyed and an uncollected
            // one takes its place in item_arr. StartToday reads the array later, so it finds the
            // new chest when today is itself one of the lost days.
            if (!m.init)
            {
                m.init = true;
                int index = m.arr_index;
                CDebug.LogFormat("copy object item={0}", index);
                var old = item_arr[index];
                if (old?.rec != null) Destroy(old.rec.SceneObject);
                var fresh = MakeChest(index + 1, TemplateFor(cur_daily_bonus_day, false));
                item_arr[index] = fresh;
                // MakeChest leaves alpha at 0 and the general fade-in is already over, so the new
                // chest has to be made visible here. Its body starts at scale 0 and grows below.
                if (fresh?.cg != null) fresh.cg.Alpha = 1f;
                m = ref move_check_point_pool.GetByRefItem(i);
                m.rec = fresh?.rec?.Find("Chest/Body");
                if (m.rec != null) m.rec.LocalScale = new Vector3(0f, 0f, 1f);
            }
            m.cur_tm_move += smooth;
            float s = Math.Clamp(m.cur_tm_move / m.tm_move, 0f, 1f);
            if (m.rec != null) m.rec.LocalScale = new Vector3(s, s, 1f);
            if (s >= 1f) move_check_point_pool.RemoveItem(i);
        }
    }

    private void StepWeeks(float dt)
    {
        for (int i = select_week_pool.Count - 1; i >= 0; i--)
        {
            ref var w = ref select_week_pool.GetByRefItem(i);
            w.tm_wait -= dt;
            if (w.tm_wait > 0f) continue;
            // The highlight leaves week k + 1, which goes back to its number; without that two
            // weeks would look selected. Week 3 has no later mark to restore.
            SetWeekSelect(w.week_index);
            if (w.week_index + 1 <= 3) SetWeekNumber(w.week_index + 1);
            select_week_pool.RemoveItem(i);
        }
    }

    private void StepToday(float dt)
    {
        for (int i = move_anim_point_pool.Count - 1; i >= 0; i--)
        {
            ref var m = ref move_anim_point_pool.GetByRefItem(i);
            m.tm_wait -= dt;
            // Waiting for its own time is not enough. The scroll runs on smoothed time and may end
            // late, and StartToday works out the day under the chest from where the track stopped.
            if (m.tm_wait > 0f || move_daily_point_pool.Count > 0) continue;
            if (!m.init)
            {
                StartToday(ref m);
                continue;
            }
            m.cur_tm_move += dt;
            if (m.state == 0 && m.rec != null)
                m.rec.AnchoredPosition = m.from + (m.to - m.from) * Math.Clamp(m.cur_tm_move / m.tm_move, 0f, 1f);
            // States 3 and 6 have no end of their own: they hold until OnContinue moves on from 3
            // to 4 or closes the window at 6.
            if (m.state == 3 || m.state == 6 || m.cur_tm_move < m.tm_move) continue;
            NextState(ref m);
        }
    }

    private void StartToday(ref MoveAnimPoint m)
    {
        m.init = true;
        var item = item_arr[m.arr_index];
        m.rec = item?.rec;
        m.anim = item?.anim;
        if (m.rec != null && main_chest_rec != null)
        {
            // Takes the chest off the track, so the track's shrinking does not affect it, and puts
            // it last among its siblings. The start position is read after the move because it
            // must be in the new parent's space, where zero is the target.
            m.rec.SetParent(main_chest_rec, true);
            m.rec.SetAsLastSibling();
            m.from = m.rec.AnchoredPosition;
        }
        m.to = Vector2.Zero;
        // today's chest lands on the day the track stopped on; that day's label would show under today's
        int under = (int)MathF.Round(scroll_pos / item_width);
        // A track standing at 2100 gives 2100 / 300 = 7, the index of day 8. If today is day 10,
        // day 8's label goes off; if today is day 8, the label belongs to the chest itself and
        // stays.
        if (under != m.arr_index && under >= 0 && under < item_arr.Length && item_arr[under]?.rec?.Find("Chest/Text") is { } label)
            label.SceneObject.SetActive(false);
        m.state = 0;
        m.tm_move = 0.667f;
        m.cur_tm_move = 0f;
        soundMgr?.SendWwiseEvent(WwiseName.daily_get_present, 0f);
        m.anim?.SetTrigger("Jump");
        for (int k = 0; k < item_arr.Length; k++)
        {
            // Today's chest and day 28 keep their colours while the others go dark.
            if (k == m.arr_index || k == DailyBonusTrack.Days - 1 || item_arr[k]?.rec is not { } rec) continue;
            foreach (var g in rec.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true))
                move_color_pool.AddItem(new MoveColor { gr = g, tm_wait = 0f, tm_move = 0.25f });
        }
        if (main_scroll_rec != null && tweenMgr != null)
        {
            // Position and scale shrink by the same 0.9, so the day in the centre stays there.
            // With the track at -2100, day 8 sits at 2100 * 0.9 = 1890 inside it and the track
            // ends at -1890.
            tweenMgr.Scale(main_scroll_rec, Vector3.One, new Vector3(0.9f, 0.9f, 1f), 0.25f, true);
            var p = main_scroll_rec.AnchoredPosition;
            tweenMgr.RecMove(main_scroll_rec, new Vector3(p, 0f), new Vector3(p * 0.9f, 0f), 0.25f, true);
        }
    }

    private void NextState(ref MoveAnimPoint m)
    {
        // States 0 to 2 land the chest and pause for 0.1 s and 0.15 s, 4 covers the opening and 5
        // the reward panel's entry. State 3 has no case here, as only a tap leaves it.
        m.cur_tm_move = 0f;
        switch (m.state)
        {
            case 0:
                if (m.rec != null) m.rec.AnchoredPosition = m.to;
                m.state = 1;
                m.tm_move = 0.1f;
                break;
            case 1:
                m.state = 2;
                m.tm_move = 0.15f;
                break;
            case 2:
                m.state = 3;
                // The pulse scales the body alone, so the day label beside it keeps its size.
                if (m.rec?.Find("Chest/Body") is RectTransform body) move_idle_pool.AddItem(new MoveIdle { rec = body });
                break;
            case 4:
                // Today's chest is still in item_arr although its parent has changed, so it fades
                // out with the others.
                foreach (var item in item_arr)
                    if (item?.cg != null) FadeChest(item.cg, 1f, 0f);
                ShowReward();
                m.state = 5;
                m.tm_move = 0.6f;
                break;
            case 5:
                m.state = 6;
                break;
        }
    }

    private void ShowReward()
    {
        // With no panel nothing is shown, but NextState still goes on to 5 and 6, so the window
        // can be closed.
        if (main_reward_go == null || main_reward_cg == null) return;
        main_reward_go.SetActive(true);
        main_reward_cg.Alpha = 0f;
        main_reward_cg.Interactable = false;
        main_reward_cg.BlocksRaycasts = false;
        var cg = main_reward_cg;
        if (tweenMgr == null)
        {
            cg.Alpha = 1f;
            cg.Interactable = cg.BlocksRaycasts = true;
            return;
        }
        // The fade runs from 0.3 s to 0.45 s and input opens at 0.5 s. State 5 lasts 0.6 s, so by
        // the timings the button works shortly before a tap is able to close the window.
        tweenMgr.Wait(0.3f, SceneObject, () => tweenMgr.CGAlpha(cg, 0f, 1f, 0.15f, true));
        tweenMgr.Wait(0.5f, SceneObject, () => cg.Interactable = cg.BlocksRaycasts = true);
    }

    private void StepColors(float dt, float smooth)
    {
        for (int i = move_color_pool.Count - 1; i >= 0; i--)
        {
            ref var c = ref move_color_pool.GetByRefItem(i);
            c.tm_wait -= dt;
            if (c.tm_wait > 0f) continue;
            c.cur_tm_move += smooth;
            // Falls from 1 to 0.6 and gives 0.8 half way. The grey replaces the graphic's own tint
            // and keeps its alpha. IsAlive guards against a graphic destroyed after it was queued.
            float v = 1f - 0.4f * Math.Clamp(c.cur_tm_move / c.tm_move, 0f, 1f);
            if (c.gr != null && IsAlive(c.gr)) c.gr.Color = new Color(v, v, v, c.gr.Color.A);
            if (c.cur_tm_move >= c.tm_move) move_color_pool.RemoveItem(i);
        }
    }

    private void StepIdle(float smooth)
    {
        for (int i = move_idle_pool.Count - 1; i >= 0; i--)
        {
            ref var m = ref move_idle_pool.GetByRefItem(i);
            m.time += smooth;
            // One full swing takes 2 s: 1.05 at 0.5 s, 1 at 1 s and 0.95 at 1.5 s.
            float s = 1f + 0.05f * MathF.Sin(MathF.PI * m.time);
            if (m.rec != null) m.rec.LocalScale = new Vector3(s, s, 1f);
        }
    }

    /// <summary>The continue tap: opens today's chest while it pulses, closes once the reward panel is up.</summary>
    public void OnContinue()
    {
        CDebug.LogFormat("on continue click: move_anim_point_pool={0}", move_anim_point_pool.Count);
        if (move_anim_point_pool.Count == 0) return;
        // InitFistMoveScroll queues a single record for today, so index 0 is that chest. Taps in
        // states other than 3 and 6 fall through and do nothing.
        ref var m = ref move_anim_point_pool.GetByRefItem(0);
        if (m.state == 3)
        {
            for (int i = move_idle_pool.Count - 1; i >= 0; i--)
            {
                // The pulse may be stopped at any size, so the body is put back to 1 before the
                // lid opens.
                if (move_idle_pool[i].rec is { } rec) rec.LocalScale = Vector3.One;
                move_idle_pool.RemoveItem(i);
            }
            m.anim?.SetTrigger("Open");
            var particle = particle_default_go;
            if (particle != null)
            {
                if (tweenMgr == null) particle.SetActive(true);
                else tweenMgr.Wait(0.3f, SceneObject, () => particle.SetActive(true));
            }
            soundMgr?.SendWwiseEvent(m.is_week_sound ? WwiseName.daily_open_present_2 : WwiseName.daily_open_present_1, 0f);
            m.state = 4;
            m.tm_move = 0.6f;
            m.cur_tm_move = 0f;
            return;
        }
        if (m.state != 6) return;
        // Grant has changed the data in memory only; this is where the script saves it. Removing
        // the record first makes a further tap return at the count check.
        dataMgr?.SaveData();
        move_anim_point_pool.RemoveItem(0);
        CloseWindow();
    }
}
