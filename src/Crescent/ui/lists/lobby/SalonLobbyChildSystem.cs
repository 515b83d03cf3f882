/*
 * Lays out a row of portraits and animates it through pools of small timed records. SetWrap must
 * come first, since it stores the configuration and creates the pools. The add methods copy the
 * template, put the copy at one end of item_pool and compute places from the widths, then either
 * set them at once or queue slides and fades. Run advances those records by the frame time. A
 * pending fade-out freezes slides and fade-ins, and when it ends the portrait leaves item_pool and
 * the remaining ones are re-aimed.
 */
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

namespace SalonLobbyWrapContent;

/// <summary>
/// The row of waiting clients in the salon lobby: portraits edge to edge, centred in their strip
/// while they fit. Clients join at either end with a slide and a fade, a finished client fades out
/// and the rest close up. The row does not scroll; the lobby console drives it with <see cref="Run"/>.
/// </summary>
public sealed class SalonLobbyChildSystem<T, M> : IBaseChildSystem where M : class, ISalonLobbyItem<T>
{
    /// <summary>
    /// Also the step between portraits of one batch, so each starts its slide when the one before
    /// it arrives.
    /// </summary>
    private const float EnterTime = 0.3f;
    private const float ShiftTime = 0.25f;
    private const float CloseUpTime = 0.3f;

    private ChildSystemConfig<T> start_config;
    private Transform? parent_tr;
    private float content_size_half;
    /// <summary>
    /// Stays 0 here, because SetWrap and ClearWrap only reset it.
    /// </summary>
    private float scroll_val;
    /// <summary>
    /// Sum of the widths of created portraits. A portrait fading out still counts until its fade
    /// has ended.
    /// </summary>
    private float total_size;
    // the configured offset is not taken over: portraits stand edge to edge
    private readonly float item_offset = 0;
    private sPoolInfo<ItemInfo<M>> item_pool = null!;
    private bool init;
    private sPoolInfo<ItemMoveInfo> move_pool = null!;
    private sPoolInfo<ItemHideInfo> hide_pool = null!;
    private sPoolInfo<ItemShowInfo> show_pool = null!;

    public int Count => init ? item_pool.Count : 0;
    public float TotalSize => total_size;
    /// <summary>
    /// Has no init or range check, so it needs a prior SetWrap and an index below Count.
    /// </summary>
    public ItemInfo<M> GetItem(int i) => item_pool[i];

    /// <summary>
    /// Copies become siblings of the template, because its parent is taken as theirs. A second call
    /// replaces the configuration but keeps the pools and portraits, and places follow the new size
    /// only when they are next computed.
    /// </summary>
    public void SetWrap(ChildSystemConfig<T> conf)
    {
        start_config = conf;
        parent_tr = conf.item_go?.Transform.Parent;
        scroll_val = 0;
        content_size_half = conf.content_size / 2;
        Init();
    }

    private void Init()
    {
        if (init) return;
        item_pool = new sPoolInfo<ItemInfo<M>>(8);
        move_pool = new sPoolInfo<ItemMoveInfo>(8);
        hide_pool = new sPoolInfo<ItemHideInfo>(4);
        show_pool = new sPoolInfo<ItemShowInfo>(8);
        init = true;
    }

    /// <summary>
    /// Fade-outs run last, so the closing-up slides they create take their first step in the next
    /// call.
    /// </summary>
    public void Run(float dt)
    {
        if (!init) return;
        RunItemMove(dt);
        RunShowMove(dt);
        RunHideMove(dt);
    }

    public void Destroy() { }

    /// <summary>
    /// The cast turns a negative index into a huge number, so one comparison checks both ends.
    /// Width 0 for a missing portrait lets the position formula work on an empty row.
    /// </summary>
    private float Width(int i) => (uint)i < (uint)item_pool.Count ? item_pool.GetByRefItem(i).size : 0;

    /// <summary>The margin that centres a row narrower than its strip.</summary>
    private float GetMiddleDeltaMiddle()
    {
        // With a strip of 600 and two portraits of 100 the margin is (600 − 200) / 2 = 200. A row
        // as wide as the strip or wider gets 0, so it starts at the left edge and runs out on the
        // right.
        float sum = 0;
        for (int i = 0; i < item_pool.Count; i++) sum += item_pool.GetByRefItem(i).size;
        return sum < start_config.content_size ? (start_config.content_size - sum) / 2 : 0;
    }

    /// <summary>
    /// Gives the centre of portrait i, measured from the middle of the strip. With a strip of 600
    /// and two portraits of 100, the first is at −(300 − 50 − 200) = −50 and the second at −50 + 50
    /// + 50 = 50.
    /// </summary>
    public float GetItemPos(int i)
    {
        float x = -(content_size_half - Width(0) / 2 - GetMiddleDeltaMiddle()) + scroll_val;
        for (int j = 1; j <= i; j++) x += Width(j - 1) / 2 + Width(j) / 2 + item_offset;
        return x;
    }

    public Vector2 GetItemVectorPos(int i) => new(GetItemPos(i), 0);

    /// <summary>
    /// Moves everything at once, without slides. The older portraits need it too, since one more
    /// width changes the centring margin.
    /// </summary>
    private void SetViewsPosVal()
    {
        for (int i = 0; i < item_pool.Count; i++)
        {
            ref var it = ref item_pool.GetByRefItem(i);
            it.pos = GetItemVectorPos(i);
            if (EngineObject.IsAlive(it.rec_tr)) it.rec_tr.AnchoredPosition = it.pos;
        }
    }

    /// <summary>
    /// Builds the copy and counts its width but neither places it nor adds it to item_pool, which
    /// is left to the caller. Returns null only when there is no template.
    /// </summary>
    private ItemInfo<M>? CreateItem(T data)
    {
        if (start_config.item_go == null) return null;
        var copy = EngineObject.Instantiate(start_config.item_go, parent_tr, false);
        // The number is the count before insertion plus one, so names can repeat after a removal
        // and must not serve as keys.
        copy.Name = $"Item_{item_pool.Count + 1}";
        var cg = copy.GetComponent<CanvasGroup>() ?? copy.AddComponent<CanvasGroup>();
        copy.SetActive(true);
        float width = start_config.getItemSize(data);
        var item = copy.GetComponent<M>();
        // A copy without the component is still added and takes up its width, with a null item,
        // which is why later calls use a null check.
        if (item == null) EngineLog.Error($"lobby item has no component {typeof(M).Name}");
        item?.SetData(data);
        item?.SetSize(width);
        total_size += width;
        return new ItemInfo<M> { rec_tr = (RectTransform)copy.Transform, cg = cg, item = item!, size = width };
    }

    /// <summary>
    /// Insertion at 0 shifts the index of each older portrait by one.
    /// </summary>
    private bool CreateItemFront(T data)
    {
        if (CreateItem(data) is not { } info) return false;
        item_pool.InsertItem(0, info);
        return true;
    }

    private bool CreateItemBack(T data)
    {
        if (CreateItem(data) is not { } info) return false;
        item_pool.AddItem(info);
        return true;
    }

    public void AddItem(T data)
    {
        if (!init || !CreateItemBack(data)) return;
        SetViewsPosVal();
    }

    public void AddItem(T[] data_arr)
    {
        foreach (var d in data_arr) AddItem(d);
    }

    /// <summary>
    /// The negative stagger base tells SlideIn to use tm_wait alone as the delay.
    /// </summary>
    public void AddItemMoveFront(T data, float tm_wait, bool hide)
    {
        if (!init || !CreateItemFront(data)) return;
        SlideIn(1, tm_wait, hide, fromBack: false, staggerFrom: -1);
    }

    /// <summary>Puts the records in front in their order; the one next to the old portraits moves first, 0.3 s apart.</summary>
    public void AddItemMoveFront(T[] data_arr, float tm_wait, bool hide)
    {
        if (!init) return;
        // Read before the copies are made, because afterwards the row is no longer empty. The 0.25
        // s base matches ShiftTime, so older portraits finish making room before the first new one
        // enters.
        bool hadPortraits = item_pool.Count > 0;
        int n = 0;
        // Each insertion at 0 pushes the earlier ones right, so walking backwards leaves
        // data_arr[0] leftmost.
        for (int j = data_arr.Length - 1; j >= 0; j--)
            if (CreateItemFront(data_arr[j])) n++;
        if (n == 0) return;
        SlideIn(n, tm_wait, hide, fromBack: false, staggerFrom: hadPortraits ? 0.25f : 0f);
    }

    public void AddItemMoveBack(T data, float tm_wait, bool hide)
    {
        if (!init || !CreateItemBack(data)) return;
        SlideIn(1, tm_wait, hide, fromBack: true, staggerFrom: -1);
    }

    /// <summary>
    /// Aims every portrait at its new place. The <paramref name="n"/> new ones (at the front, or the
    /// last one at the back) slide in from one portrait's width outside; with a stagger base the new
    /// portrait i waits base + (n − i)·0.3 s more.
    /// </summary>
    private void SlideIn(int n, float tm_wait, bool hide, bool fromBack, float staggerFrom)
    {
        // The entry distance is the width of the portrait at index 0, also when the new one enters
        // at the back.
        float w = Width(0);
        int count = item_pool.Count;
        for (int i = 0; i < count; i++)
        {
            // Valid only because the new portraits are already in item_pool, so the margin
            // includes their widths.
            var to = GetItemVectorPos(i);
            ref var it = ref item_pool.GetByRefItem(i);
            bool isNew = fromBack ? i == count - 1 : i < n;
            if (!isNew)
            {
                // The last place aimed at, which differs from the one on screen during a slide.
                // CreateItemMove then takes the object's real position instead.
                var from = it.pos;
                it.pos = to;
                CreateItemMove(it.rec_tr, from, to, Easing.Ease.Linear, false, ShiftTime, tm_wait);
                continue;
            }
            it.pos = to;
            var start = new Vector2(fromBack ? to.X + w : to.X - w, to.Y);
            it.rec_tr.AnchoredPosition = start;
            // For three new portraits in front of older ones and no tm_wait, i = 2, 1, 0 wait
            // 0.55, 0.85 and 1.15 s. In an empty row they wait 0.3, 0.6 and 0.9 s.
            float delay = staggerFrom < 0 ? tm_wait : staggerFrom + (n - i) * EnterTime + tm_wait;
            CreateItemMove(it.rec_tr, start, to, Easing.Ease.EaseOutQuad, true, EnterTime, delay);
            // With hide the portrait slides in fully transparent and stays so until ShowItem or
            // PlayShine sets its alpha to 1.
            if (hide) it.cg.Alpha = 0;
            else
            {
                it.cg.Alpha = 0;
                AddItemShow(it, EnterTime, delay);
            }
        }
    }

    /// <summary>Fades the portrait at <paramref name="index"/> out; when it is gone the others close up.</summary>
    public void AddItemHideAndDestroy(int index, float tm_move, float tm_wait)
    {
        if (!init || (uint)index >= (uint)item_pool.Count) return;
        ref var it = ref item_pool.GetByRefItem(index);
        // A second request for the same portrait is ignored, so its width is subtracted from
        // total_size only once.
        for (int i = 0; i < hide_pool.Count; i++)
            if (hide_pool.GetByRefItem(i).rec == it.rec_tr) return;
        // Its own fade-in is dropped so that no other record writes this alpha. The fade-out
        // starts from the alpha reached so far, and the portrait keeps its index and its space
        // until the fade ends.
        for (int i = show_pool.Count - 1; i >= 0; i--)
            if (show_pool.GetByRefItem(i).rec == it.rec_tr) show_pool.RemoveItem(i);
        hide_pool.AddItem(new ItemHideInfo
        {
            rec = it.rec_tr,
            cg = it.cg,
            from = it.cg.Alpha,
            to = 0,
            tm_wait = tm_wait,
            tm_move = tm_move,
            cur_tm_move = 0,
            size = it.size,
        });
    }

    /// <summary>
    /// Empties the row at once, without fades. The pools and configuration remain, so portraits can
    /// be added again without another SetWrap.
    /// </summary>
    public void ClearWrap()
    {
        if (!init) return;
        scroll_val = 0;
        total_size = 0;
        move_pool.Clear();
        hide_pool.Clear();
        show_pool.Clear();
        for (int i = item_pool.Count - 1; i >= 0; i--)
        {
            ref var it = ref item_pool.GetByRefItem(i);
            if (EngineObject.IsAlive(it.rec_tr)) EngineObject.Destroy(it.rec_tr.SceneObject);
        }
        item_pool.Clear();
    }

    public void SetItemActive(bool active, int index, float tm_wait)
    {
        if (init && (uint)index < (uint)item_pool.Count) item_pool.GetByRefItem(index).item?.SetActive(active, tm_wait);
    }

    /// <summary>
    /// Only tells the portrait to hide itself. It stays in the row with its width, unlike after
    /// AddItemHideAndDestroy.
    /// </summary>
    public void HideItem(int index)
    {
        if (init && (uint)index < (uint)item_pool.Count) item_pool.GetByRefItem(index).item?.Hide();
    }

    public void ShowItem(int index, float tm_wait)
    {
        if (!init || (uint)index >= (uint)item_pool.Count) return;
        ref var it = ref item_pool.GetByRefItem(index);
        it.item?.Show(tm_wait);
        it.cg.Alpha = 1;
    }

    public void PlayShine(int index, float tm_wait)
    {
        if (!init || (uint)index >= (uint)item_pool.Count) return;
        ref var it = ref item_pool.GetByRefItem(index);
        it.item?.Shine(tm_wait);
        it.cg.Alpha = 1;
    }

    /// <summary>
    /// Gives the place the portrait is heading for, even while it is still sliding there.
    /// </summary>
    public bool TryGetItremPos(int index, out Vector2 pos)
    {
        pos = Vector2.Zero;
        if (!init || (uint)index >= (uint)item_pool.Count) return false;
        pos = item_pool.GetByRefItem(index).pos;
        return true;
    }

    /// <summary>
    /// Reads the transform itself, so the result follows a running slide.
    /// </summary>
    public bool TryGetItremRealPos(int index, out Vector3 pos)
    {
        pos = Vector3.Zero;
        if (!init || (uint)index >= (uint)item_pool.Count) return false;
        pos = item_pool.GetByRefItem(index).rec_tr.Position;
        return true;
    }

    /// <summary>
    /// Returns the data in row order, from left to right, including portraits that are still fading
    /// out.
    /// </summary>
    public T[] GetItemsData()
    {
        if (!init) return [];
        var arr = new T[item_pool.Count];
        for (int i = 0; i < arr.Length; i++) arr[i] = item_pool.GetByRefItem(i).item.GetData();
        return arr;
    }

    /// <summary>
    /// Records that are still waiting count as busy too.
    /// </summary>
    public bool IBusy() => init && (move_pool.Count > 0 || hide_pool.Count > 0 || show_pool.Count > 0);

    /// <summary>Starts a slide, or re-aims the one already running for <paramref name="rec"/>.</summary>
    private void CreateItemMove(RectTransform rec, Vector2 from, Vector2 to, Easing.Ease ease, bool disable, float tm_move, float tm_wait)
    {
        if (!EngineObject.IsAlive(rec)) return;
        if (disable) rec.SceneObject.SetActive(false);
        for (int i = 0; i < move_pool.Count; i++)
        {
            ref var m = ref move_pool.GetByRefItem(i);
            if (m.rec != rec) continue;
            m.to = to;
            m.from = rec.AnchoredPosition;
            // A zero wait leaves the remaining one alone, so closing up the row does not start a
            // portrait before its turn.
            if (tm_wait > 0) m.tm_wait = tm_wait;
            if (m.cur_tm_move > 0) m.tm_move = m.tm_move - m.cur_tm_move + tm_move;
            return;
        }
        move_pool.AddItem(new ItemMoveInfo { init = !disable, rec = rec, from = from, to = to, ease = ease, tm_wait = tm_wait, tm_move = tm_move, cur_tm_move = 0 });
    }

    private void AddItemShow(in ItemInfo<M> info, float tm_move, float tm_wait)
    {
        for (int i = 0; i < show_pool.Count; i++)
            if (show_pool.GetByRefItem(i).cg == info.cg) return;
        show_pool.AddItem(new ItemShowInfo { rec = info.rec_tr, cg = info.cg, from = 0, to = 1, tm_wait = tm_wait, tm_move = tm_move, cur_tm_move = 0 });
    }

    private void RunItemMove(float dt)
    {
        // Waits stand still here as well, because they are only counted down in the loop below.
        if (hide_pool.Count > 0) return;
        // Walks backwards so that removing a record does not disturb those still to be visited.
        for (int i = move_pool.Count - 1; i >= 0; i--)
        {
            ref var m = ref move_pool.GetByRefItem(i);
            if (!ListTime.Wait(ref m.tm_wait, dt, out float run)) continue;
            if (!EngineObject.IsAlive(m.rec))
            {
                move_pool.RemoveItem(i);
                continue;
            }
            if (!m.init)
            {
                m.rec.SceneObject.SetActive(true);
                m.init = true;
            }
            m.cur_tm_move += run;
            if (m.cur_tm_move >= m.tm_move)
            {
                // Sets the exact target, since the last step can overshoot the duration.
                m.rec.AnchoredPosition = m.to;
                move_pool.RemoveItem(i);
                continue;
            }
            float u = m.tm_move > 0.00001f ? m.cur_tm_move / m.tm_move : 1f;
            m.rec.AnchoredPosition = m.from + (m.to - m.from) * Easing.EaseTween(m.ease, u);
        }
    }

    private void RunShowMove(float dt)
    {
        if (hide_pool.Count > 0) return;
        for (int i = show_pool.Count - 1; i >= 0; i--)
        {
            ref var s = ref show_pool.GetByRefItem(i);
            if (!ListTime.Wait(ref s.tm_wait, dt, out float run)) continue;
            if (!EngineObject.IsAlive(s.cg))
            {
                show_pool.RemoveItem(i);
                continue;
            }
            s.cur_tm_move += run;
            // A duration near zero jumps to the end value, which also avoids dividing by zero.
            s.cg.Alpha = s.tm_move <= 0.001f ? s.to : s.from + (s.to - s.from) * Math.Clamp(s.cur_tm_move / s.tm_move, 0, 1);
            if (s.cur_tm_move > s.tm_move) show_pool.RemoveItem(i);
        }
    }

    private void RunHideMove(float dt)
    {
        for (int i = hide_pool.Count - 1; i >= 0; i--)
        {
            ref var h = ref hide_pool.GetByRefItem(i);
            if (!ListTime.Wait(ref h.tm_wait, dt, out float run)) continue;
            if (!EngineObject.IsAlive(h.rec) || !EngineObject.IsAlive(h.cg))
            {
                hide_pool.RemoveItem(i);
                continue;
            }
            h.cur_tm_move += run;
            h.cg.Alpha = h.tm_move <= 0.001f ? h.to : h.from + (h.to - h.from) * Math.Clamp(h.cur_tm_move / h.tm_move, 0, 1);
            if (h.cur_tm_move <= h.tm_move) continue;
            total_size -= h.size;
            // Copied out because h refers to a slot in the pool and no longer stands for this
            // record after RemoveItem.
            var rec = h.rec;
            hide_pool.RemoveItem(i);
            // Looked up by transform, since portraits added in front or removed meanwhile have
            // shifted the index given at the start.
            for (int k = 0; k < item_pool.Count; k++)
            {
                if (item_pool.GetByRefItem(k).rec_tr != rec) continue;
                item_pool.RemoveItem(k);
                break;
            }
            EngineObject.Destroy(rec.SceneObject);
            MoveItemsToPos(0);
        }
    }

    /// <summary>
    /// Starts from the positions on screen. Even a portrait already in place gets a record, so
    /// IBusy stays true while the row closes up.
    /// </summary>
    private void MoveItemsToPos(float tm_wait)
    {
        for (int i = 0; i < item_pool.Count; i++)
        {
            var to = GetItemVectorPos(i);
            ref var it = ref item_pool.GetByRefItem(i);
            it.pos = to;
            if (EngineObject.IsAlive(it.rec_tr))
                CreateItemMove(it.rec_tr, it.rec_tr.AnchoredPosition, to, Easing.Ease.EaseOutQuad, false, CloseUpTime, tm_wait);
        }
    }
}
