/*
 * Keeps the items in item_pool, newest at index 0, and lays them out from their sizes, total_size
 * and scroll_val. SetWrap takes the configuration and creates the pools, so it has to come before
 * anything that touches items. Adding inserts a view at index 0 and SetViewsPosVal then writes all
 * positions again. Run advances each animation pool by the frame time, and those steps change the
 * same scroll and position state that dragging uses. ClearItems empties the pools together with
 * the views they refer to.
 */
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

namespace SalonWrapContent;

/// <summary>
/// The engine of the seance's dialogue list: one scene object per item, item 0 the newest at the
/// list's first edge. Every change is animated (slide-ins, fades, question hides, centring), and the
/// list scrolls by dragging with inertia, elastic edges and a scroll bar that fades in while dragged.
/// </summary>
public sealed partial class BaseChildSystem<T, M> : IBaseChildSystem where M : class, ISalonBaseItem<T>
{
    public const float InertiaStep = ListMotion.Step;

    private ChildSystemConfig<T> start_config;
    private float content_size;
    private float content_size_half;
    private float content_size_fourth;
    private float scroll_bar_content_size_half;
    private float scroll_bar_content_size_full_half;
    private float min_scroll_bar_content_size_full;
    private float max_scroll_bar_content_size_full;
    /// <summary>
    /// Added to each item's position. It runs from 0 up to total_size - content_size for top and
    /// right, and from 0 down to the negative of that for bottom and left.
    /// </summary>
    private float scroll_val;
    // the configured offset is not taken over: items lie edge to edge
    private readonly float item_offset = 0;
    private Direction direction;
    private Transform? parent_tr;
    private RectTransform? scroll_bar_full_rec;
    private SceneObject? item_go;
    private CanvasGroup? scroll_bar_cg;
    private Func<T, float> getItemSize = _ => 0;
    private sPoolInfo<AddMoveInfo> add_move_pool = null!;
    private sPoolInfo<AddFadeInfo> add_fade_pool = null!;
    private sPoolInfo<MoveScrollAddInfo<T>> move_scroll_add = null!;
    private sPoolInfo<HideQuestionAddInfo> move_question_hide = null!;
    private sPoolInfo<LasticMove> lastic_move_pool = null!;
    private sPoolInfo<ScrollBarMoveUp> scroll_bar_move_up_pool = null!;
    private sPoolInfo<ScrollBarMoveDown> scroll_bar_move_down_pool = null!;
    /// <summary>
    /// Running sum of the sizes in item_pool; whatever adds or removes an item must adjust it,
    /// since the scroll range and the layout depend on it.
    /// </summary>
    private float total_size;
    private sPoolInfo<ItemInfo<M>> item_pool = null!;
    private sPoolInfo<float> velocity_pool = null!;
    private float velocity;
    private float lastic_val;
    private bool is_scrool_bar;
    private bool init;
    /// <summary>
    /// Shifts item 0 away from its first edge, and all others with it. While it is not 0, the
    /// far-edge placement of a short list is off.
    /// </summary>
    private float middle_start_delta;
    private bool fill_from_far_edge;

    private float inertia_time;
    /// <summary>
    /// Drag events arrive outside Run and carry no frame time, so OnScroll uses this one. It starts
    /// at one step and Run stores only positive values, which keeps it above zero.
    /// </summary>
    private float last_dt = InertiaStep;

    public float ScrollVal => scroll_val;
    public float Velocity => velocity;
    public float LasticVal => lastic_val;
    public float TotalSize => total_size;
    public float MiddleStartDelta => middle_start_delta;
    public int Count => init ? item_pool.Count : 0;
    public bool HasScrollBar => is_scrool_bar;
    public ItemInfo<M> GetItem(int i) => item_pool[i];

    public void SetWrap(ChildSystemConfig<T> conf)
    {
        start_config = conf;
        direction = conf.direction;
        content_size = conf.content_size;
        fill_from_far_edge = conf.fill_from_far_edge;
        item_go = conf.item_go;
        getItemSize = conf.getItemSize;
        parent_tr = conf.item_go?.Transform.Parent;
        scroll_val = 0;
        content_size_half = content_size / 2;
        content_size_fourth = content_size / 4;
        if (conf.scroll_bar_go is { } bar)
        {
            scroll_bar_cg = bar.GetComponent<CanvasGroup>() ?? bar.AddComponent<CanvasGroup>();
            scroll_bar_cg.Alpha = 0;
            scroll_bar_cg.Interactable = false;
            scroll_bar_cg.BlocksRaycasts = false;
            bar.SetActive(true);
            var barRect = (RectTransform)bar.Transform;
            scroll_bar_content_size_half = barRect.Rect.Height / 2;
            scroll_bar_full_rec = bar.FindChild("full")?.Transform as RectTransform;
            if (scroll_bar_full_rec != null)
            {
                float h = scroll_bar_full_rec.Rect.Height;
                scroll_bar_content_size_full_half = h / 2;
                // The thumb's own height is its lower limit and 90% of the bar its upper one: a
                // thumb of 40 on a bar of 400 ranges from 40 to 360.
                min_scroll_bar_content_size_full = h;
                max_scroll_bar_content_size_full = 0.9f * barRect.Rect.Height;
            }
            else EngineLog.Error("wrap: cant get full for scroll bar");
        }
        is_scrool_bar = scroll_bar_full_rec != null;
        Init();
    }

    /// <summary>
    /// A second SetWrap changes the settings but keeps the existing pools and items.
    /// </summary>
    private void Init()
    {
        if (init) return;
        add_move_pool = new sPoolInfo<AddMoveInfo>(16);
        add_fade_pool = new sPoolInfo<AddFadeInfo>(16);
        move_scroll_add = new sPoolInfo<MoveScrollAddInfo<T>>(1);
        move_question_hide = new sPoolInfo<HideQuestionAddInfo>(16);
        lastic_move_pool = new sPoolInfo<LasticMove>(1);
        scroll_bar_move_up_pool = new sPoolInfo<ScrollBarMoveUp>(1);
        scroll_bar_move_down_pool = new sPoolInfo<ScrollBarMoveDown>(1);
        item_pool = new sPoolInfo<ItemInfo<M>>(16);
        velocity_pool = new sPoolInfo<float>(32);
        init = true;
    }

    public void Run(float dt)
    {
        if (!init) return;
        if (dt > 0) last_dt = dt;
        RunAddMove(dt);
        RunAddFade(dt);
        RunMoveScrollAddItem(dt);
        RunQuestionsHideAddItem(dt);
        RunLasticMove(dt);
        OnIneria(dt);
        RunScrollbarAlphaUp(dt);
        RunScrollbarAlphaDown(dt);
    }

    public void Destroy() { }

    public static float GetSizeDirection(Direction dir) => dir switch
    {
        Direction.top or Direction.right => 1f,
        Direction.bottom or Direction.left => -1f,
        _ => 0f,
    };

    private bool IsVertical => direction is Direction.top or Direction.bottom;

    /// <summary>
    /// An index outside the pool counts as length 0. The unsigned cast turns -1 into a huge number,
    /// so one comparison covers both ends, and an empty list can still be laid out.
    /// </summary>
    private float Length(int i) => (uint)i < (uint)item_pool.Count ? item_pool.GetByRefItem(i).size : 0;

    public float GetItemPos(int i) => GetItemPosNoScroll(i) + scroll_val;

    private float GetItemPosNoScroll(int i)
    {
        if (total_size < content_size)
        {
            int k = FirstPinned();
            if (k >= 0)
            {
                // A pinned item keeps its last position in a short list, and the newer ones are
                // stacked below it. With k = 2 at y = 100 and sizes of 40, item 0 lands at 100 -
                // 40 - 40 = 20.
                float y = item_pool.GetByRefItem(k).pos.Y;
                if (i >= k) return y;
                for (int j = i; j < k; j++) y -= Length(j) / 2 + Length(j + 1) / 2;
                return y;
            }
        }
        float d = GetSizeDirection(direction);
        // a list that fills from its far edge starts a short history there and runs on from its own edge once full
        float lead = fill_from_far_edge && middle_start_delta == 0 && total_size < content_size ? content_size - total_size : 0f;
        // Positions are item centres measured from the viewport's centre. For top, a viewport of
        // 600 and sizes 100 and 60 give 300 - 50 = 250 and 250 - 80 = 170; bottom mirrors both
        // signs. Filling from the far edge, bottom gets a lead of 600 - 160 = 440, so the items
        // sit at 190 and 270, and the upper end of the second is exactly at 300.
        float p = d * (content_size_half - Length(0) / 2 - middle_start_delta - lead);
        for (int j = 1; j <= i; j++) p -= d * (item_offset + Length(j - 1) / 2 + Length(j) / 2);
        return p;
    }

    private int FirstPinned()
    {
        for (int k = 0; k < item_pool.Count; k++)
            if (item_pool.GetByRefItem(k).pinned) return k;
        return -1;
    }

    public Vector2 GetItemVectorPos(int i)
    {
        float p = GetItemPos(i);
        return IsVertical ? new Vector2(0, p) : new Vector2(p, 0);
    }

    /// <summary>
    /// The position is stored even when the view is gone, because the layout of a pinned list reads
    /// it back. For the same reason a pinned item holds its place only while scroll_val is 0.
    /// </summary>
    private void SetViewsPosVal()
    {
        for (int i = 0; i < item_pool.Count; i++)
        {
            var to = GetItemVectorPos(i);
            ref var it = ref item_pool.GetByRefItem(i);
            it.pos = to;
            if (EngineObject.IsAlive(it.rec_tr)) it.rec_tr.AnchoredPosition = to;
        }
    }

    /// <summary>
    /// Inserting at 0 moves every existing item up one index, while pinned flags travel with their
    /// items. The new view has no proper position yet, so the caller must run SetViewsPosVal
    /// afterwards. Without a template nothing is added and total_size stays as it was.
    /// </summary>
    private void CreateItem(T data)
    {
        if (item_go == null) return;
        var copy = EngineObject.Instantiate(item_go, parent_tr, false);
        var cg = copy.GetComponent<CanvasGroup>() ?? copy.AddComponent<CanvasGroup>();
        copy.SetActive(true);
        float size = getItemSize(data);
        var item = copy.GetComponent<M>();
        if (item == null) EngineLog.Error($"wrap item has no component {typeof(M).Name}");
        item?.SetData(data);
        item?.SetSize(size);
        item_pool.InsertItem(0, new ItemInfo<M> { rec_tr = (RectTransform)copy.Transform, cg = cg, item = item!, pos = Vector2.Zero, size = size });
        total_size += size;
    }

    /// <summary>Adds records at once, without animation; the array's last record ends up newest.</summary>
    public void AddItem(T data)
    {
        if (!init) return;
        CreateItem(data);
        SetViewsPosVal();
    }

    /// <summary>
    /// Each record goes in front of the previous one, so a, b, c ends as c, b, a. GetItemsData
    /// returns that order, and adding its result again would reverse the list.
    /// </summary>
    public void AddItem(T[] data_arr)
    {
        foreach (var d in data_arr) AddItem(d);
    }

    /// <summary>
    /// At most one item is pinned at a time. An index outside the list only removes the old pin.
    /// </summary>
    public void SetPinned(int index)
    {
        ClearPinned();
        if ((uint)index < (uint)item_pool.Count) item_pool.GetByRefItem(index).pinned = true;
    }

    public void ClearPinned()
    {
        for (int i = 0; i < item_pool.Count; i++) item_pool.GetByRefItem(i).pinned = false;
    }

    public void BlockAllButtons()
    {
        for (int i = 0; i < item_pool.Count; i++) item_pool.GetByRefItem(i).item?.BlockButtons();
    }

    public T[] GetItemsData()
    {
        var arr = new T[item_pool.Count];
        for (int i = 0; i < arr.Length; i++) arr[i] = item_pool.GetByRefItem(i).item.GetData();
        return arr;
    }

    public bool IsBusy() => init && (move_question_hide.Count > 0 || move_scroll_add.Count > 0 || add_move_pool.Count > 0);

    /// <summary>
    /// Moves nothing by itself; the items shift when SetViewsPosVal next runs.
    /// </summary>
    public void ClearMiddleStartDelta() => middle_start_delta = 0;

    public void ClearItems()
    {
        if (!init) return;
        // The animation entries hold transforms and canvas groups of the views destroyed below, so
        // they have to go too, or the next Run would write to dead objects.
        move_scroll_add.Clear();
        add_move_pool.Clear();
        add_fade_pool.Clear();
        move_question_hide.Clear();
        velocity_pool.Clear();
        lastic_move_pool.Clear();
        scroll_bar_move_up_pool.Clear();
        scroll_bar_move_down_pool.Clear();
        scroll_val = 0;
        total_size = 0;
        lastic_val = 0;
        for (int i = 0; i < item_pool.Count; i++)
        {
            ref var it = ref item_pool.GetByRefItem(i);
            if (EngineObject.IsAlive(it.rec_tr)) EngineObject.Destroy(it.rec_tr.SceneObject);
        }
        if (scroll_bar_cg != null) scroll_bar_cg.Alpha = 0;
        item_pool.Clear();
        ClearInertia();
    }
}
