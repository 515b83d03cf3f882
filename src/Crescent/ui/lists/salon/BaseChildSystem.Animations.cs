/*
 * Animates a vertical list in which index 0 is the newest item. The public methods change
 * item_pool at once and queue slides, fades and hides as records, which the Run methods advance by
 * dt. A slide or fade already running for the same object is re-aimed, so each object has at most
 * one of either. Adding to a scrolled list first queues a scroll back to 0 that holds the new
 * data, and slides and fades stand still until it is done. A hidden item leaves the list
 * immediately, while its object lives on until it has faded and no slide is left.
 */
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

namespace SalonWrapContent;

// Adding with the slide-in, question hides, hide-all, fade-ins, centring, and the runs of these records.
public sealed partial class BaseChildSystem<T, M>
{
    private const float EntryTime = 0.6f;
    /// <summary>
    /// Multiplied by dx, so 1 starts a new item 70 units to the right, −1 to the left and 0
    /// straight above or below its place.
    /// </summary>
    private const float EntrySide = 70f;
    /// <summary>
    /// Just under EntryTime, so the older items have nearly finished making room when the new one
    /// appears.
    /// </summary>
    private const float OlderFirst = 0.51f;
    private const float Stagger = 0.1f;

    public void AddItemMove(T[] data_arr, float tm_wait, float dx)
    {
        if (!init) return;
        ClearInertia();
        // New items enter at the scroll origin, so a scrolled list has to return there first. The
        // data waits in the queue and RunMoveScrollAddItem calls this method again at scroll 0.
        if (MathF.Abs(scroll_val) > 0.00001f)
        {
            lastic_val = 0;
            lastic_move_pool.Clear();
            // Time grows with distance at 0.1 s per 300 units, so a scroll of 900 takes 0.3 s.
            float tm = MathF.Abs(scroll_val) * 0.1f / 300f;
            move_scroll_add.AddItem(new MoveScrollAddInfo<T>
            {
                add_data = data_arr,
                from_scroll = scroll_val,
                to_scroll = 0,
                tm_wait = 0,
                tm_add_wait = tm_wait,
                tm_move = tm,
                cur_tm_move = 0,
            });
            if (ListTrace.On)
                ListTrace.Trace(FormattableString.Invariant($"salon seance: wrap CreateMoveScroll tm_scroll={tm}, scroll_val={scroll_val}"));
            return;
        }
        float s = 0, lift = 0;
        foreach (var record in data_arr)
        {
            CreateItem(record);
            if (item_pool.Count == 0) continue;
            float newSize = item_pool.GetByRefItem(0).size;
            // In a list centred with a clear margin the new item starts its own length lower. With
            // size 120 and margin 50, 50 > 40 gives a lift of 120. The value also holds for later
            // records of the batch until one replaces it.
            if (middle_start_delta > newSize / 3) lift = newSize;
            // Runs for each record, because every insertion shifts all older items, including
            // those just added by this call.
            for (int i = 0; i < item_pool.Count; i++)
            {
                var to = GetItemVectorPos(i);
                ref var it = ref item_pool.GetByRefItem(i);
                if (i > 0)
                {
                    var from = it.pos;
                    it.pos = to;
                    // Items whose old place was in or near the viewport get a duration that varies
                    // with their target: 0.65 s at Y 350, 0.55 s at Y −350. Items further out take
                    // the flat 0.6 s.
                    float limit = it.size + content_size_half;
                    float tm = from.Y > -limit && from.Y < limit ? EntryTime + to.Y / 7000f : EntryTime;
                    CreateAddMove(it.rec_tr, from, to, false, tm, tm_wait);
                }
                else
                {
                    it.pos = to;
                    var start = new Vector2(to.X + EntrySide * dx, to.Y - lift);
                    // The sideways offset is only in the slide record. When a later record of the
                    // batch re-aims this slide, it starts from this position, so only the last
                    // item of a batch comes in from the side.
                    it.rec_tr.AnchoredPosition = new Vector2(to.X, to.Y - lift);
                    // Three records added to a filled list with no tm_wait start after 0.51, 0.61
                    // and 0.71 s. The first item of an empty list has nobody to wait for.
                    float w = item_pool.Count > 1 ? s + tm_wait + OlderFirst : s + tm_wait;
                    // Only the fade switches the object off and on again. The slide has the same
                    // wait, so the item appears as it begins to move.
                    CreateAddFade(it.cg, 0, 1, true, EntryTime, w);
                    CreateAddMove(it.rec_tr, start, to, false, EntryTime, w);
                }
            }
            s += Stagger;
        }
    }

    /// <summary>The options at chronological positions <paramref name="indexes"/> fade out; the answer rises from the chosen one.</summary>
    public void CreateHideQuestion(T data, int[] indexes, int trigger_index)
    {
        if (!init) return;
        ClearInertia();
        // Stays at zero when trigger_index is not among the indexes.
        var p = Vector2.Zero;
        int n = item_pool.Count;
        // Going down from the end keeps the conversion valid with a fixed n, since a removal only
        // moves items already visited.
        for (int i = n - 1; i >= 0; i--)
        {
            // Turns a list index into a chronological one: with five items, positions 3 and 4 are
            // list indexes 1 and 0.
            int c = n - 1 - i;
            if (Array.IndexOf(indexes, c) < 0) continue;
            ref var it = ref item_pool.GetByRefItem(i);
            var cg = GroupOf(it);
            if (c == trigger_index) p = it.pos;
            total_size -= it.size;
            move_question_hide.AddItem(new HideQuestionAddInfo { cg = cg, tm_wait = 0, tm_move = 0.25f, cur_tm_move = 0 });
            item_pool.RemoveItem(i);
        }
        // Created after the options have left, so the places below are computed without them.
        CreateItem(data);
        for (int i = 0; i < item_pool.Count; i++)
        {
            var to = GetItemVectorPos(i);
            ref var it = ref item_pool.GetByRefItem(i);
            var from = it.pos;
            // The answer fades in at once on the chosen option's place. All slides wait 0.25 s,
            // the time the options need to fade out.
            if (i == 0)
            {
                it.cg.Alpha = 0;
                it.rec_tr.AnchoredPosition = p;
                from = p;
                CreateAddFade(it.cg, 0, 1, true, 0.1f, 0);
            }
            it.pos = to;
            CreateAddMove(it.rec_tr, from, to, false, 0.5f, 0.25f);
        }
    }

    /// <summary>Fades out every item but the newest; they leave the list at once and their objects when faded.</summary>
    public void CreateHideAllExceptFist(float tm_move, float tm_wait)
    {
        // The remaining item is not moved here. RunQuestionsHideAddItem closes the gap once the
        // faded objects are destroyed.
        if (!init) return;
        ClearInertia();
        for (int i = item_pool.Count - 1; i >= 1; i--)
        {
            ref var it = ref item_pool.GetByRefItem(i);
            var cg = GroupOf(it);
            // An object already fading keeps its first record.
            if (FindHide(cg) < 0)
                move_question_hide.AddItem(new HideQuestionAddInfo { cg = cg, tm_wait = tm_wait, tm_move = tm_move, cur_tm_move = 0 });
            total_size -= it.size;
            item_pool.RemoveItem(i);
        }
    }

    public void AddItemsFadeIn(float tm_move, float tm_wait)
    {
        if (!init) return;
        // Stops before the last index, so the oldest item is left as it is and a list of one or
        // none does nothing.
        for (int i = 0; i < item_pool.Count - 1; i++)
        {
            ref var it = ref item_pool.GetByRefItem(i);
            it.cg.Alpha = 0;
            CreateAddFade(it.cg, 0, 1, true, tm_move, tm_wait);
        }
    }

    /// <summary>Centres a list shorter than its viewport: half the free length becomes the margin at the first edge.</summary>
    public void MoveItemsToMiddle(float tm_move, float tm_wait)
    {
        if (!init) return;
        float sum = 0;
        for (int i = 0; i < item_pool.Count; i++) sum += item_pool.GetByRefItem(i).size;
        if (ListTrace.On)
            ListTrace.Trace(FormattableString.Invariant($"wrap problem: move to middle items_size={sum}, content_size={content_size}, scroll_val={scroll_val}"));
        // A list of 600 in a viewport of 1000 gets a margin of 200, and its scroll is reset
        // because it fits as a whole. A longer list keeps its scroll and gets no margin.
        if (sum <= content_size)
        {
            scroll_val = 0;
            middle_start_delta = (content_size - sum) / 2;
        }
        else middle_start_delta = 0;
        if (ListTrace.On)
            ListTrace.Trace(FormattableString.Invariant(
                $"wrap problem: -->move to middle items_size={sum}, content_size={content_size}, scroll_val={scroll_val}, middle_start_delta={middle_start_delta}"));
        MoveItemsToPos(tm_move, tm_wait);
    }

    private void MoveItemsToPos(float tm_move, float tm_wait)
    {
        for (int i = 0; i < item_pool.Count; i++)
        {
            var to = GetItemVectorPos(i);
            ref var it = ref item_pool.GetByRefItem(i);
            var from = it.pos;
            it.pos = to;
            if (ListTrace.On) ListTrace.Trace(FormattableString.Invariant($"wrap problem: move to v_pos={to}"));
            CreateAddMove(it.rec_tr, from, to, false, tm_move, tm_wait);
        }
    }

    /// <summary>
    /// Starts from the positions on screen and scales the time with the distance: 500 units or more
    /// take all of tm_move, and with 0.5 s a shift of 100 takes 0.1 s. Durations up to 0.01 s, here
    /// about 10 units, create no slide.
    /// </summary>
    private void MoveItemsToPosCheck(float tm_move, float tm_wait)
    {
        for (int i = 0; i < item_pool.Count; i++)
        {
            var to = GetItemVectorPos(i);
            ref var it = ref item_pool.GetByRefItem(i);
            it.pos = to;
            if (!EngineObject.IsAlive(it.rec_tr)) continue;
            var from = it.rec_tr.AnchoredPosition;
            float tm = MathF.Min(tm_move, Vector2.Distance(from, to) * tm_move / 500f);
            if (tm > 0.01f) CreateAddMove(it.rec_tr, from, to, false, tm, tm_wait);
        }
    }

    /// <summary>
    /// Falls back to the group on the object, adding one if needed, because the hide record can
    /// reach the object only through its group.
    /// </summary>
    private static CanvasGroup GroupOf(in ItemInfo<M> it) =>
        EngineObject.IsAlive(it.cg) ? it.cg : it.rec_tr.SceneObject.GetComponent<CanvasGroup>() ?? it.rec_tr.SceneObject.AddComponent<CanvasGroup>();

    private int FindHide(CanvasGroup cg)
    {
        for (int i = 0; i < move_question_hide.Count; i++)
            if (move_question_hide.GetByRefItem(i).cg == cg) return i;
        return -1;
    }

    /// <summary>Starts a slide, or re-aims the one already running for <paramref name="rec"/>.</summary>
    private void CreateAddMove(RectTransform rec, Vector2 from, Vector2 to, bool disable, float tm_move, float tm_wait)
    {
        if (!EngineObject.IsAlive(rec)) return;
        if (disable) rec.SceneObject.SetActive(false);
        for (int i = 0; i < add_move_pool.Count; i++)
        {
            ref var m = ref add_move_pool.GetByRefItem(i);
            if (m.rec != rec) continue;
            m.to = to;
            m.from = rec.AnchoredPosition;
            // A slide that has not started yet waits longer by tm_wait, so 0.6 s left plus 0.25
            // becomes 0.85. One already moving is not held up.
            if (m.tm_wait > 0) m.tm_wait += tm_wait;
            m.tm_move = tm_move;
            return;
        }
        add_move_pool.AddItem(new AddMoveInfo { init = !disable, rec = rec, from = from, to = to, tm_wait = tm_wait, tm_move = tm_move, cur_tm_move = 0 });
    }

    /// <summary>Starts a fade, or re-aims the one already running for <paramref name="cg"/>.</summary>
    private void CreateAddFade(CanvasGroup cg, float from, float to, bool disable, float tm_move, float tm_wait)
    {
        if (!EngineObject.IsAlive(cg)) return;
        if (disable) cg.SceneObject.SetActive(false);
        for (int i = 0; i < add_fade_pool.Count; i++)
        {
            ref var f = ref add_fade_pool.GetByRefItem(i);
            if (f.cg != cg) continue;
            f.to = to;
            // While waiting, the fade keeps its planned start value. Once running, it goes on from
            // the alpha now shown, without a jump.
            if (f.tm_wait > 0) f.tm_wait += tm_wait;
            else f.from = cg.Alpha;
            f.tm_move = tm_move;
            return;
        }
        add_fade_pool.AddItem(new AddFadeInfo { init = !disable, cg = cg, from = from, to = to, tm_wait = tm_wait, tm_move = tm_move, cur_tm_move = 0 });
    }

    private void RunAddMove(float dt)
    {
        // Slides must not write positions while the scroll back sets them for the whole list.
        // Their waits pause too.
        if (move_scroll_add.Count > 0) return;
        for (int i = add_move_pool.Count - 1; i >= 0; i--)
        {
            ref var m = ref add_move_pool.GetByRefItem(i);
            if (!ListTime.Wait(ref m.tm_wait, dt, out float run)) continue;
            if (!EngineObject.IsAlive(m.rec))
            {
                add_move_pool.RemoveItem(i);
                continue;
            }
            if (!m.init)
            {
                m.rec.SceneObject.SetActive(true);
                m.init = true;
            }
            m.cur_tm_move += run;
            float u = m.tm_move >= 0.00001f ? m.cur_tm_move / m.tm_move : 1f;
            if (m.cur_tm_move >= m.tm_move)
            {
                // Undoes the squeeze of the last intermediate step.
                m.rec.LocalScale = Vector3.One;
                m.rec.AnchoredPosition = m.to;
                add_move_pool.RemoveItem(i);
                continue;
            }
            // Squeezes the height during the slide, from 1 at the start to 0.975 halfway and back
            // to 1.
            m.rec.LocalScale = new Vector3(1, 1 - 0.025f * MathF.Sin(MathF.PI * u), 1);
            m.rec.AnchoredPosition = m.from + (m.to - m.from) * Easing.EaseInOutSine(u);
        }
    }

    private void RunAddFade(float dt)
    {
        if (move_scroll_add.Count > 0) return;
        for (int i = add_fade_pool.Count - 1; i >= 0; i--)
        {
            ref var f = ref add_fade_pool.GetByRefItem(i);
            if (!ListTime.Wait(ref f.tm_wait, dt, out float run)) continue;
            if (!EngineObject.IsAlive(f.cg))
            {
                add_fade_pool.RemoveItem(i);
                continue;
            }
            if (!f.init)
            {
                f.cg.SceneObject.SetActive(true);
                f.init = true;
            }
            f.cur_tm_move += run;
            float u = f.tm_move >= 0.00001f ? f.cur_tm_move / f.tm_move : 1f;
            if (f.cur_tm_move >= f.tm_move)
            {
                f.cg.Alpha = f.to;
                add_fade_pool.RemoveItem(i);
                continue;
            }
            f.cg.Alpha = f.from + (f.to - f.from) * Math.Clamp(u, 0, 1);
        }
    }

    /// <summary>
    /// Only the first queued entry runs, and the next one gets its turn after that has been
    /// removed.
    /// </summary>
    private void RunMoveScrollAddItem(float dt)
    {
        if (move_scroll_add.Count == 0) return;
        ref var m = ref move_scroll_add.GetByRefItem(0);
        if (!ListTime.Wait(ref m.tm_wait, dt, out float run)) return;
        m.cur_tm_move += run;
        if (m.tm_move > 0.00001f)
        {
            scroll_val = m.from_scroll + (m.to_scroll - m.from_scroll) * Easing.EaseOutQuad(m.cur_tm_move / m.tm_move);
            SetScrollBar(false);
            SetViewsPosVal();
        }
        if (m.cur_tm_move > m.tm_move)
        {
            // Read before RemoveItem, because m refers to the slot being removed.
            var records = m.add_data;
            float wait = m.tm_add_wait + 0.1f;
            move_scroll_add.RemoveItem(0);
            // Scroll must be exactly 0 and the entry gone before AddItemMove is called, or it
            // would queue the same data again. The side offset is not stored, so these items enter
            // with dx 0.
            scroll_val = 0;
            SetScrollBar(false);
            SetViewsPosVal();
            AddItemMove(records, wait, 0);
        }
    }

    private void RunQuestionsHideAddItem(float dt)
    {
        for (int i = move_question_hide.Count - 1; i >= 0; i--)
        {
            ref var h = ref move_question_hide.GetByRefItem(i);
            if (!ListTime.Wait(ref h.tm_wait, dt, out float run)) continue;
            if (!EngineObject.IsAlive(h.cg))
            {
                move_question_hide.RemoveItem(i);
                continue;
            }
            h.cur_tm_move += run;
            if (h.tm_move > 0) h.cg.Alpha = 1 - Math.Clamp(h.cur_tm_move / h.tm_move, 0, 1);
            if (h.cur_tm_move < h.tm_move) continue;
            h.cg.Alpha = 0;
            // The invisible object is kept until all slides have ended, and this test repeats on
            // each call. Closing up after one removal can start new slides, which then hold back
            // the next removal.
            if (add_move_pool.Count > 0) continue;
            // Comes before RemoveItem, because h is still needed to reach the object.
            EngineObject.Destroy(h.cg.SceneObject);
            move_question_hide.RemoveItem(i);
            MoveItemsToPosCheck(0.5f, 0);
        }
    }
}
