/*
 * Keeps one scroll value for a list and places a limited set of views around it. SetWrap has to
 * come first, since it creates the pools. AddItem then stores records and marks the views as out
 * of date, and the next Run builds the missing ones before it advances inertia, scroll-to and the
 * elastic return. Drags and these movements change scroll_val, after which SetViews hands out
 * records and SetViewsPosVal moves the views. Records, lengths and positions share one index, so
 * they have to grow together.
 */
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

namespace Kit.WrapContent;

/// <summary>
/// The engine of a recycling list: it owns the records and their lengths, a small fixed set of item
/// views copied from one template, and every running movement. A view that leaves the viewport is
/// handed the next record on the other side, so the number of views does not grow with the records.
/// </summary>
public sealed partial class BaseChildSystem<T, M> : IBaseChildSystem where M : class, IBaseItem<T>
{
    /// <summary>Inertia moves in steps of a 60 Hz frame whatever the real frame rate.</summary>
    public const float InertiaStep = ListMotion.Step;

    private ChildSystemConfig<T> config;
    private sPoolInfo<T> data_arr = null!;
    private sPoolInfo<float> size_arr = null!;
    private sPoolInfo<ItemInfo<M>> item_arr = null!;
    private sPoolInfo<float> velocity_pool = null!;
    private sPoolInfo<LasticMove> lastic_move_pool = null!;
    private float total_size;
    private bool is_wrap_ready;
    private bool is_view_items_ready;
    /// <summary>
    /// Sign of the latest movement, 1 or -1, and 0 until something moves; SetViewsOnce uses it to
    /// pick the edge at which views are reused.
    /// </summary>
    private float move_direction;
    private float content_size_half;
    /// <summary>
    /// Limit for one drag step: with a viewport of 600, a jump of 400 counts as 150.
    /// </summary>
    private float content_size_fourth;
    private float scroll_val;
    private float velocity;
    /// <summary>
    /// Past the edge at 0 this is the overshoot, but past the far edge it is the whole scroll
    /// value, and GetLasticDelta adds the range back: with a range of 400, a scroll value of -450
    /// is stored as -450 and reported as -50.
    /// </summary>
    private float lastic_val;
    private Transform? parent_tr;
    /// <summary>
    /// Holds at most one move, because ScrollTo clears it before adding.
    /// </summary>
    private sPoolInfo<MoveScrollInfo> scroll_pool = null!;
    private ItemInfo<M> fake_item_view = new() { index = -1 };

    private readonly ItemPosCache positions = new();
    /// <summary>
    /// Frame time not yet spent on whole inertia steps, carried over to the next frame.
    /// </summary>
    private float inertia_time;
    private float last_dt = InertiaStep;

    public float ScrollVal => scroll_val;
    public float Velocity => velocity;
    public float LasticVal => lastic_val;
    public float TotalSize => total_size;
    public float MoveDirection => move_direction;
    public bool IsWrapReady => is_wrap_ready;
    public bool IsViewsReady => is_view_items_ready;
    public int ViewCount => is_wrap_ready ? item_arr.Count : 0;
    public int RecordCount => is_wrap_ready ? data_arr.Count : 0;
    public bool IsScrollMoving => is_wrap_ready && scroll_pool.Count > 0;
    public bool IsLasticMoving => is_wrap_ready && lastic_move_pool.Count > 0;

    /// <summary>The view at position <paramref name="k"/> of the creation order.</summary>
    public ItemInfo<M> GetView(int k) => item_arr[k];

    /// <summary>
    /// Starts from empty pools and is the only place that sets config, so viewport length,
    /// direction and offset stay fixed afterwards.
    /// </summary>
    public void SetWrap(ChildSystemConfig<T> conf)
    {
        data_arr = new sPoolInfo<T>(16);
        size_arr = new sPoolInfo<float>(16);
        item_arr = new sPoolInfo<ItemInfo<M>>(16);
        velocity_pool = new sPoolInfo<float>(32);
        lastic_move_pool = new sPoolInfo<LasticMove>(1);
        scroll_pool = new sPoolInfo<MoveScrollInfo>(1);
        config = conf;
        parent_tr = conf.item_go?.Transform.Parent;
        content_size_half = conf.content_size / 2;
        content_size_fourth = conf.content_size / 4;
        scroll_val = 0;
        velocity = 0;
        total_size = 0;
        move_direction = 0;
        positions.Reset(GetSizeDirection(conf.direction), content_size_half, conf.item_offset);
        is_wrap_ready = true;
    }

    public static float GetSizeDirection(Direction dir) => dir switch
    {
        Direction.top or Direction.right => 1f,
        Direction.bottom or Direction.left => -1f,
        _ => 0f,
    };

    private bool IsVertical => config.direction is Direction.top or Direction.bottom;

    public void AddItem(T data)
    {
        if (!is_wrap_ready)
        {
            EngineLog.Error($"wrap not ready T={typeof(T).Name}");
            return;
        }
        // Measured once, on adding; a later change to the record does not reach size_arr,
        // positions or total_size.
        float size = config.getItemSize(data);
        data_arr.AddItem(data);
        size_arr.AddItem(size);
        positions.Append(size);
        total_size += size;
        // OnDrag ignores input until the next Run has built views for the longer list.
        is_view_items_ready = false;
    }

    public void AddItem(T[] arr)
    {
        foreach (var d in arr) AddItem(d);
    }

    /// <summary>
    /// Reaches a record only while a view shows it; for another index nothing happens and nothing
    /// is kept for later.
    /// </summary>
    public void SetAction(int index, ViewAction action)
    {
        if (!is_wrap_ready) return;
        for (int k = 0; k < item_arr.Count; k++)
        {
            ref var v = ref item_arr.GetByRefItem(k);
            if (v.index == index)
            {
                v.item?.SetAction(action);
                return;
            }
        }
    }

    public void Run(float dt)
    {
        if (!is_wrap_ready) return;
        // A zero dt keeps the earlier value, since OnScroll scales drag steps by it.
        if (dt > 0) last_dt = dt;
        CreateViews();
        OnIneria(dt);
        RunScrollMove(dt);
        RunLasticMove(dt);
    }

    public void Destroy() { }

    /// <summary>The view count for the current records: enough to cover the viewport with the shortest record, plus spares.</summary>
    public int GetViewCount()
    {
        float s = GetMinCasheViewSize();
        if (s < 0.0001f) return 0;
        // A viewport of 600 with a shortest record of 90 and an offset of 10 needs 6 views plus 3
        // spares, so 9; a viewport of 1000 needs 10 plus 5.
        int count = (int)MathF.Ceiling(config.content_size / (s + config.item_offset));
        int extra = Math.Max(3, (int)MathF.Ceiling(count / 2f));
        return count + extra;
    }

    private float GetMinCasheViewSize()
    {
        if (size_arr.Count == 0) return 0;
        float min = float.MaxValue;
        for (int i = 0; i < size_arr.Count; i++) min = MathF.Min(min, size_arr[i]);
        return min;
    }

    private void CreateViews()
    {
        if (!is_wrap_ready || is_view_items_ready) return;
        // Capped so that each view can have a record of its own. With 10 records and views on 4 to
        // 9, a further view finds no record 10 and takes 3.
        int count = Math.Min(GetViewCount(), data_arr.Count);
        // records added after the first build only add the views still missing, next to the shown run
        for (int k = item_arr.Count; k < count; k++)
            AddViewInfo(k == 0 ? 0 : GetMaxItemIndex() + 1 < data_arr.Count ? GetMaxItemIndex() + 1 : GetMinItemIndex() - 1);
        SetViewsPosVal();
        // Later builds copy the template while it is inactive, which is why AddViewInfo activates
        // each copy.
        config.item_go?.SetActive(false);
        is_view_items_ready = true;
    }

    private void AddViewInfo(int index)
    {
        if (config.item_go == null) return;
        var copy = EngineObject.Instantiate(config.item_go, parent_tr, false);
        copy.Name = $"Item_{index}";
        copy.SetActive(true);
        var item = copy.GetComponent<M>();
        if (item == null) EngineLog.Error($"wrap item has no component {typeof(M).Name}");
        item_arr.AddItem(new ItemInfo<M> { rec_tr = (RectTransform)copy.Transform, item = item!, index = -1 });
        SetViewInfoDataIndex(item_arr.Count - 1, index);
    }

    /// <summary>
    /// The unsigned comparison rejects -1 and Count alike. On false the view keeps its old record,
    /// and SetViewsOnce reads that as the end of the records.
    /// </summary>
    private bool SetViewInfoDataIndex(int view, int index)
    {
        if ((uint)index >= (uint)data_arr.Count) return false;
        ref var v = ref item_arr.GetByRefItem(view);
        v.index = index;
        v.item?.SetData(index, data_arr.GetByRefItem(index));
        v.size = size_arr.GetByRefItem(index);
        v.item?.SetSize(v.size);
        return true;
    }

    /// <summary>The position of record <paramref name="i"/> before the scroll value is added.</summary>
    public float GetItemPos(int i) => positions.Get(i);

    /// <summary>
    /// Has to follow a change of scroll_val or of a view's index, because SetViewsOnce judges views
    /// by the pos computed here.
    /// </summary>
    private void SetViewsPosVal()
    {
        bool vertical = IsVertical;
        for (int k = 0; k < item_arr.Count; k++)
        {
            ref var v = ref item_arr.GetByRefItem(k);
            v.pos = positions.Get(v.index) + scroll_val;
            if (v.rec_tr != null) v.rec_tr.AnchoredPosition = vertical ? new Vector2(0, v.pos) : new Vector2(v.pos, 0);
        }
    }

    /// <summary>
    /// Gives the views consecutive records in creation order: from_index 5 with 4 views shows 5 to
    /// 8. A view whose index is out of range logs an error and keeps its record.
    /// </summary>
    public void SetPosViewsFromIndx(int from_index, int to_index, float new_scroll_val, ViewAction view_act)
    {
        if (!is_wrap_ready) return;
        for (int k = 0; k < item_arr.Count; k++)
        {
            int index = from_index + k;
            if (!SetViewInfoDataIndex(k, index))
            {
                EngineLog.Error($"BaseChildSystem: SetPosViewsFromIndx index out of bounds array index:{index} from_index:{from_index}");
                continue;
            }
            if (index == to_index) item_arr.GetByRefItem(k).item?.SetAction(view_act);
        }
        // Taken as given, without TryGetScrollVar, so the caller has to keep it in range.
        scroll_val = new_scroll_val;
        SetViewsPosVal();
    }
}
