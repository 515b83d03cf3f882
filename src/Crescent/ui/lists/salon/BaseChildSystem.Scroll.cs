/*
 * Moves scroll_val, the offset that shifts the whole list, and keeps the views and the scroll bar
 * in step with it. A drag goes through OnScroll, which damps and limits the step and stores a
 * velocity sample. OnEndDrag turns the samples into inertia and starts the return from a pulled
 * edge; from then on Run drives the slide, the return and the bar fades frame by frame.
 * TryGetScrollVar holds the range rule for dragging and inertia alike and records a pull in
 * lastic_val.
 */
using System.Numerics;

namespace SalonWrapContent;

// Dragging, the scroll range, inertia, the elastic return and the scroll bar.
public sealed partial class BaseChildSystem<T, M>
{
    private const float ReturnTime = 0.25f;
    private const float BarFade = 0.2f;
    private const float BarHold = 0.5f;

    /// <summary>
    /// Blocks dragging. IsBusy tests the same pools except the fades, so a list may refuse a drag
    /// without counting as busy.
    /// </summary>
    private bool IsAnimating => move_question_hide.Count > 0 || move_scroll_add.Count > 0 || add_move_pool.Count > 0 || add_fade_pool.Count > 0;

    public void OnDrag(Vector2 delta)
    {
        if (!init || IsAnimating) return;
        OnScroll(delta);
        SetScrollBar(true);
        SetViewsPosVal();
    }

    private void OnScroll(Vector2 delta)
    {
        float allowance = 0.4f * content_size;
        float step = Math.Clamp(IsVertical ? delta.Y : delta.X, -content_size_fourth, content_size_fourth);
        // The pull gets heavier with distance: a viewport of 600 allows 240, so 60 past the edge
        // the step is scaled by 1 - 0.775 * 0.25, about 0.81, and from 240 on by 0.225.
        if (allowance > 0) step *= 1 - 0.775f * MathF.Min(MathF.Abs(GetLasticDelta()) / allowance, 1);
        scroll_val += step;
        // kept as the distance of one 60 Hz frame, like the inertia built from it
        velocity_pool.AddItem(ListMotion.PerStep(step, last_dt));
        // The velocity sample has to go in before this call, which empties velocity_pool on a pull
        // past an elastic edge, so that such a pull leaves no inertia.
        float v = TryGetScrollVar(scroll_val, allowance, out bool inside);
        if (!inside) scroll_val = v;
    }

    /// <summary>
    /// The range is 0 to r for top and right and -r to 0 for bottom and left, where lastic_delta
    /// lets the value run past either end. When in_borders is false, the result is the value to use
    /// instead of val.
    /// </summary>
    public float TryGetScrollVar(float val, float lastic_delta, out bool in_borders)
    {
        float r = total_size - content_size;
        in_borders = false;
        bool elastic = direction is Direction.bottom or Direction.left;
        // A list shorter than its viewport stays at 0. With r = 0 the code goes on, so an elastic
        // list that just fills the viewport can still be pulled.
        if (r < 0)
        {
            if (elastic && val <= 0) lastic_val = 0;
            return 0;
        }
        in_borders = true;
        if (!elastic)
        {
            if (val < 0) { in_borders = false; return 0; }
            if (val > r) { in_borders = false; return r; }
            return val;
        }
        if (val > 0 || val < -r)
        {
            in_borders = false;
            float res = val > 0 ? MathF.Min(val, lastic_delta) : MathF.Max(val, -(lastic_delta + r));
            // Inertia passes 0 and stops at the edge without recording a pull. A drag records the
            // scroll value itself: with r = 400 and val = -450, lastic_val becomes -450 and
            // GetLasticDelta turns that into -50.
            if (lastic_delta > 0.1f)
            {
                lastic_val = res;
                velocity_pool.Clear();
            }
            return res;
        }
        lastic_val = 0;
        return val;
    }

    public float GetLasticDelta()
    {
        if (lastic_val > 0.0001f) return lastic_val;
        if (lastic_val < -0.0001f) return lastic_val + (total_size - content_size);
        return 0;
    }

    public void OnEndDrag()
    {
        if (!init) return;
        GetVelocity();
        GetLasticMove();
    }

    private void GetVelocity()
    {
        // The velocity is a distance per InertiaStep, not per second, and a list too short to
        // scroll gets none.
        velocity = total_size < content_size ? 0 : ListMotion.ReleaseVelocity(velocity_pool);
        velocity_pool.Clear();
        inertia_time = 0;
    }

    public void ClearInertia()
    {
        if (!init) return;
        velocity_pool.Clear();
        velocity = 0;
    }

    public void StopLastic()
    {
        if (init) lastic_move_pool.Clear();
    }

    private void OnIneria(float dt)
    {
        if (MathF.Abs(velocity) < 0.1f)
        {
            inertia_time = 0;
            return;
        }
        inertia_time += dt;
        // Fixed steps keep the slide the same at any frame rate, and the 1e-5 margin accepts a
        // frame that misses a step only by rounding. At 0.95 per step a velocity of 10 drops below
        // 0.1 after 90 steps.
        for (int steps = 0; steps < 15 && inertia_time >= InertiaStep - 1e-5f; steps++)
        {
            inertia_time -= InertiaStep;
            scroll_val += velocity;
            float v = TryGetScrollVar(scroll_val, 0, out bool inside);
            if (!inside) scroll_val = v;
            velocity *= 0.95f;
            if (MathF.Abs(velocity) < 0.1f) break;
        }
        // A backlog left after the loop is dropped, so a long stall does not make the list race on
        // in the next frames.
        if (inertia_time > InertiaStep) inertia_time = 0;
        SetScrollBar(false);
        SetViewsPosVal();
    }

    /// <summary>Starts the return to the edge the list was pulled past, at either end.</summary>
    public void GetLasticMove()
    {
        if (!init) return;
        ListMotion.StartReturn(lastic_move_pool, lastic_val, total_size - content_size, ReturnTime);
    }

    private void RunLasticMove(float dt)
    {
        if (lastic_move_pool.Count == 0) return;
        ref var m = ref lastic_move_pool.GetByRefItem(0);
        if (!ListTime.Wait(ref m.tm_wait, dt, out float run)) return;
        m.cur_tm_move += run;
        float u = m.cur_tm_move / ReturnTime;
        if (m.cur_tm_move >= m.tm_move)
        {
            lastic_val = 0;
            scroll_val = m.to;
            lastic_move_pool.RemoveItem(0);
        }
        else
        {
            scroll_val = m.from + (m.to - m.from) * Easing.EaseOutSine(u);
            lastic_val = m.start_lastic_val * (1 - Math.Clamp(u, 0, 1));
        }
        SetViewsPosVal();
    }

    public void SetScrollBar(bool is_alpha)
    {
        if (!is_scrool_bar || scroll_bar_full_rec == null) return;
        if (is_alpha && total_size > content_size) AddScrollBarAlphaMove();
        float share = total_size > 0 ? Math.Clamp(content_size / total_size, 0, 1) : 1;
        // With a thumb limited to 40 and 360 and 600 of 1000 visible, h = 40 + 320 * 0.6 = 232.
        float h = min_scroll_bar_content_size_full + (max_scroll_bar_content_size_full - min_scroll_bar_content_size_full) * share;
        scroll_bar_full_rec.SizeDelta = new Vector2(scroll_bar_full_rec.SizeDelta.X, h);
        scroll_bar_content_size_full_half = h / 2;
        scroll_bar_full_rec.LocalPosition = new Vector3(0, GetScrollBarPos(), 0);
    }

    /// <summary>The thumb's height on its bar: from the lower end at scroll 0 to the upper end fully scrolled.</summary>
    public float GetScrollBarPos()
    {
        float r = total_size - content_size;
        // The pull is taken off so that the thumb rests at its end meanwhile: scroll -450 with r =
        // 400 gives (450 - 50) / 400 = 1.
        float f = r > 0 ? (MathF.Abs(scroll_val) - MathF.Abs(GetLasticDelta())) / r : 0;
        if (direction is not (Direction.bottom or Direction.right)) return 0;
        float b = scroll_bar_content_size_half, h = scroll_bar_content_size_full_half;
        return h - b + Math.Clamp(f, 0, 1) * 2 * (b - h);
    }

    public float ScrollBarAlpha => scroll_bar_cg?.Alpha ?? 0;

    /// <summary>
    /// Dropping the fade-out here restarts the hold time with each drag step, and starting from the
    /// current alpha avoids a jump when the bar was half faded.
    /// </summary>
    private void AddScrollBarAlphaMove()
    {
        if (scroll_bar_cg == null) return;
        if (scroll_bar_move_up_pool.Count == 0)
            scroll_bar_move_up_pool.AddItem(new ScrollBarMoveUp { cg = scroll_bar_cg, from = scroll_bar_cg.Alpha, tm_move = BarFade, cur_tm_move = 0 });
        scroll_bar_move_down_pool.Clear();
    }

    private void RunScrollbarAlphaUp(float dt)
    {
        if (scroll_bar_move_up_pool.Count == 0) return;
        ref var m = ref scroll_bar_move_up_pool.GetByRefItem(0);
        m.cur_tm_move += dt;
        m.cg.Alpha = m.from + (1 - m.from) * Math.Clamp(m.cur_tm_move / BarFade, 0, 1);
        if (m.cur_tm_move < m.tm_move) return;
        m.cg.Alpha = 1;
        // m refers into the pool's slot, so cg is copied out before the slot is removed.
        var cg = m.cg;
        scroll_bar_move_up_pool.RemoveItem(0);
        if (scroll_bar_move_down_pool.Count == 0)
            scroll_bar_move_down_pool.AddItem(new ScrollBarMoveDown { cg = cg, from = cg.Alpha, tm_wait = BarHold, tm_move = BarFade, cur_tm_move = 0 });
    }

    private void RunScrollbarAlphaDown(float dt)
    {
        if (scroll_bar_move_down_pool.Count == 0 || scroll_bar_move_up_pool.Count > 0) return;
        ref var m = ref scroll_bar_move_down_pool.GetByRefItem(0);
        if (!ListTime.Wait(ref m.tm_wait, dt, out float run)) return;
        m.cur_tm_move += run;
        m.cg.Alpha = m.from * (1 - Math.Clamp(m.cur_tm_move / BarFade, 0, 1));
        if (m.cur_tm_move < m.tm_move) return;
        m.cg.Alpha = 0;
        scroll_bar_move_down_pool.RemoveItem(0);
    }
}
