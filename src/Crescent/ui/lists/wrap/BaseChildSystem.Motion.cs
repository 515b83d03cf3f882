using System.Numerics;

namespace Kit.WrapContent;

// Dragging, view reuse, the scroll range, inertia, the elastic return and scroll-to.
public sealed partial class BaseChildSystem<T, M>
{
    private const float ReturnTime = 0.25f;

    public void StopInertia() => velocity = 0;

    public void OnDrag(Vector2 delta)
    {
        if (!is_wrap_ready || !is_view_items_ready) return;
        StopInertia();
        float step = IsVertical ? delta.Y : delta.X;
        if (step > 0) move_direction = 1;
        else if (step < 0) move_direction = -1;
        OnScroll(step);
        SetViews();
        SetViewsPosVal();
    }

    private void OnScroll(float step)
    {
        step = Math.Clamp(step, -content_size_fourth, content_size_fourth);
        if (config.lastic_delta > 1)
        {
            float r = MathF.Abs(GetLasticDelta()) / config.lastic_delta;
            step *= 1 - 0.775f * MathF.Min(r, 1);
        }
        scroll_val = TryGetScrollVar(scroll_val + step, config.lastic_delta, out _);
        ListTrace.Trace("velocity problem: add scroll velocity={0}", step);
        // kept as the distance of one 60 Hz frame, so the release speed and the inertia built
        // from it do not depend on how often the pointer reported
        velocity_pool.AddItem(ListMotion.PerStep(step, last_dt));
    }

    public void OnEndDrag()
    {
        if (!is_wrap_ready) return;
        ListTrace.Trace("velocity problem: end drag");
        GetVelocity();
        GetLasticMove();
    }

    /// <summary>
    /// Hands the views that left the viewport on the leading side the next records on the other
    /// side. The views are judged where the current scroll value puts them, and a long jump (a
    /// scroll-to far down the list) takes several rounds; a round that finds no record to hand out
    /// repacks the views and ends the reuse.
    /// </summary>
    private void SetViews()
    {
        SetViewsPosVal();
        for (int round = 0; round <= data_arr.Count; round++)
        {
            if (!SetViewsOnce()) return;
            SetViewsPosVal();
        }
    }

    /// <summary>One visit of every view; true when a view took a new record and none failed.</summary>
    private bool SetViewsOnce()
    {
        bool firstEdgeLeads = config.direction is Direction.top or Direction.right;
        bool moved = false;
        for (int k = 0; k < item_arr.Count; k++)
        {
            ref var v = ref item_arr.GetByRefItem(k);
            float e = move_direction * (v.size / 2 + content_size_half);
            bool forward;
            if (firstEdgeLeads)
            {
                if (move_direction > 0 && v.pos > e) forward = true;
                else if (move_direction < 0 && v.pos < e) forward = false;
                else continue;
            }
            else
            {
                if (move_direction < 0 && v.pos < e) forward = true;
                else if (move_direction > 0 && v.pos > e) forward = false;
                else continue;
            }
            int target = forward ? GetMaxItemIndex() + 1 : GetMinItemIndex() - 1;
            if (!SetViewInfoDataIndex(k, target))
            {
                if (forward) CorrectFromIndex(GetMaxItemIndex(), -1);
                else CorrectFromIndex(GetMinItemIndex(), 1);
                return false;
            }
            moved = true;
        }
        return moved;
    }

    private int GetMaxItemIndex()
    {
        int max = 0;
        for (int k = 0; k < item_arr.Count; k++) max = Math.Max(max, item_arr.GetByRefItem(k).index);
        return max;
    }

    private int GetMinItemIndex()
    {
        int min = data_arr.Count - 1;
        for (int k = 0; k < item_arr.Count; k++) min = Math.Min(min, item_arr.GetByRefItem(k).index);
        return min;
    }

    /// <summary>The view showing data index <paramref name="index"/>, or a placeholder with index −1.</summary>
    public ItemInfo<M> GetItemViewByArrayIndex(int index)
    {
        int k = FindView(index);
        return k < 0 ? fake_item_view : item_arr[k];
    }

    private int FindView(int index)
    {
        for (int k = 0; k < item_arr.Count; k++)
            if (item_arr.GetByRefItem(k).index == index) return k;
        return -1;
    }

    /// <summary>Closes the gaps in the shown indices so the views show one unbroken run ending at <paramref name="m"/>.</summary>
    private void CorrectFromIndex(int m, int dir)
    {
        int gaps = 0;
        int idx = m + dir;
        while (gaps < item_arr.Count && idx >= 0 && idx < data_arr.Count)
        {
            int k = FindView(idx);
            if (k < 0) gaps++;
            else if (gaps > 0) SetViewInfoDataIndex(k, idx - gaps * dir);
            idx += dir;
        }
    }

    /// <summary>The scroll value kept inside the range; past an elastic edge it may go up to <paramref name="lastic_delta"/> further.</summary>
    public float TryGetScrollVar(float val, float lastic_delta, out bool in_borders)
    {
        float r = total_size - config.content_size;
        in_borders = false;
        if (total_size < config.content_size) return 0;
        in_borders = true;
        if (config.direction is Direction.top or Direction.right)
        {
            if (val < 0) { in_borders = false; return 0; }
            if (val > r) { in_borders = false; return r; }
            return val;
        }
        if (val > 0)
        {
            in_borders = false;
            float res = MathF.Min(val, lastic_delta);
            if (lastic_delta > 0.01f)
            {
                lastic_val = res;
                velocity_pool.Clear();
            }
            return res;
        }
        if (val < -r)
        {
            in_borders = false;
            float res = MathF.Max(val, -(lastic_delta + r));
            if (lastic_delta > 0.1f)
            {
                velocity_pool.Clear();
                lastic_val = res;
            }
            return res;
        }
        lastic_val = 0;
        return val;
    }

    /// <summary>How far the list stands past an edge (0 inside the range and for lists without elastic edges).</summary>
    public float GetLasticDelta()
    {
        if (config.direction is Direction.top or Direction.right) return 0;
        if (lastic_val > 0.0001f) return lastic_val;
        if (lastic_val < -0.0001f) return lastic_val + (total_size - config.content_size);
        return 0;
    }

    private void GetVelocity()
    {
        velocity = total_size < config.content_size ? 0 : ListMotion.ReleaseVelocity(velocity_pool);
        velocity_pool.Clear();
        inertia_time = 0;
    }

    private void OnIneria(float dt)
    {
        if (velocity > -0.1f && velocity < 0.1f)
        {
            inertia_time = 0;
            return;
        }
        inertia_time += dt;
        // at most a quarter second of steps in one frame, so a stalled frame does not jump far
        for (int steps = 0; steps < 15 && inertia_time >= InertiaStep - 1e-5f; steps++)
        {
            inertia_time -= InertiaStep;
            move_direction = velocity > 0 ? 1 : -1;
            scroll_val = TryGetScrollVar(scroll_val + velocity, 0, out bool inside);
            velocity = inside ? velocity * 0.95f : 0;
            SetViews();
            SetViewsPosVal();
            if (velocity > -0.1f && velocity < 0.1f) break;
        }
        if (inertia_time > InertiaStep) inertia_time = 0;
    }

    /// <summary>Starts the return to the edge the list was pulled past, at either end.</summary>
    public void GetLasticMove()
    {
        ListMotion.StartReturn(lastic_move_pool, lastic_val, total_size - config.content_size, ReturnTime);
    }

    private void RunLasticMove(float dt)
    {
        if (lastic_move_pool.Count == 0) return;
        ref var m = ref lastic_move_pool.GetByRefItem(0);
        if (!ListTime.Wait(ref m.tm_wait, dt, out float run)) return;
        m.cur_tm_move += run;
        if (m.to != m.from) move_direction = m.to > m.from ? 1 : -1;
        if (m.tm_move > 0.001f)
        {
            float u = m.cur_tm_move / m.tm_move;
            scroll_val = m.from + (m.to - m.from) * Easing.EaseOutSine(u);
            lastic_val = m.start_lastic_val * (1 - Math.Clamp(u, 0, 1));
            SetViews();
            SetViewsPosVal();
        }
        if (m.cur_tm_move >= m.tm_move)
        {
            lastic_val = 0;
            scroll_val = m.to;
            SetViews();
            SetViewsPosVal();
            lastic_move_pool.RemoveItem(0);
        }
    }

    public void ScrollTo(int index, float tm_move, float tm_wait)
    {
        if (!is_wrap_ready) return;
        scroll_pool.Clear();
        float to = GetScrollValForIndex(index);
        scroll_pool.AddItem(new MoveScrollInfo { from = scroll_val, to = to, tm_wait = tm_wait, tm_move = tm_move, cur_tm_move = 0 });
        move_direction = to > scroll_val ? 1 : -1;
    }

    /// <summary>The scroll value that brings record <paramref name="index"/> to the viewport's first edge; not clamped.</summary>
    public float GetScrollValForIndex(int index)
    {
        float p = positions.Get(index) + scroll_val;
        float l = (uint)index < (uint)size_arr.Count ? size_arr[index] : 0;
        return config.direction is Direction.top or Direction.right
            ? scroll_val - (p - content_size_half + l / 2)
            : scroll_val - (p + content_size_half / 2 - l);
    }

    private void RunScrollMove(float dt)
    {
        if (!is_view_items_ready || scroll_pool.Count == 0) return;
        ref var m = ref scroll_pool.GetByRefItem(0);
        if (!ListTime.Wait(ref m.tm_wait, dt, out float run)) return;
        m.cur_tm_move += run;
        float value = m.tm_move > 0.0001f ? m.from + (m.to - m.from) * Math.Clamp(m.cur_tm_move / m.tm_move, 0, 1) : m.to;
        scroll_val = TryGetScrollVar(value, 0, out _);
        SetViews();
        SetViewsPosVal();
        if (m.cur_tm_move > m.tm_move) scroll_pool.RemoveItem(0);
    }
}
