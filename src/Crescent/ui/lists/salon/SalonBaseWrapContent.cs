/*
 * Connects a window and its pointer input to a BaseChildSystem, which does the layout and
 * movement. The list is set up on first use: nearly all calls go through Init, which checks the
 * object's structure, measures the viewport and hands over the settings once. Run is the exception
 * and does nothing until that has happened. For input, a press stops the list, a drag passes its
 * movement on, and a release counts as a click only if no drag began since the press.
 */
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

namespace SalonWrapContent;

/// <summary>
/// The front of the seance's dialogue list, on a window's object: its first child is the content
/// sized to the viewport, <see cref="itemGo"/> the item template and <see cref="scrollBarGo"/> an
/// optional bar with a thumb "full". It forwards the window's calls and the pointer events.
/// </summary>
public class SalonBaseWrapContent<T, M> : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler, IPointerUpHandler
    where M : class, ISalonBaseItem<T>
{
    public SceneObject? itemGo;
    public SceneObject? scrollBarGo;
    public Direction wrapDirection;
    public float itemOffset;
    public bool fillFromFarEdge;
    private WindowMgr? wndMgr;
    private BaseChildSystem<T, M>? child_system;
    private RectTransform? content_rec;
    private Action? onClick;
    private bool is_draw;
    private bool init;
    private Vector2 prew_pos;

    public BaseChildSystem<T, M>? ChildSystem => child_system;

    /// <summary>
    /// Data may be added before Start runs; the bar is then already configured and must not be
    /// hidden again.
    /// </summary>
    protected override void Start()
    {
        // the engine shows the bar again once it is configured
        if (!init) scrollBarGo?.SetActive(false);
    }

    /// <summary>
    /// A failed check leaves init false, so each later call tries again and logs the error again.
    /// After success the public settings are no longer read, so changing the direction or the
    /// template then has no effect.
    /// </summary>
    public bool Init()
    {
        if (init) return true;
        wndMgr = WorldModelLocator.GetInstance<WindowMgr>() as WindowMgr;
        var tr = SceneObject.Transform;
        content_rec = tr.ChildCount > 0 ? tr.GetChild(0) as RectTransform : null;
        if (content_rec == null || content_rec.ChildCount == 0)
        {
            EngineLog.Error($"can't get content Item for wrap:{SceneObject.Name} type:{typeof(M).Name}");
            return false;
        }
        if (itemGo == null)
        {
            EngineLog.Error("wrap main item go is null");
            return false;
        }
        child_system = new BaseChildSystem<T, M>();
        child_system.SetWrap(new ChildSystemConfig<T>
        {
            direction = wrapDirection,
            content_size = GetContentSize(wrapDirection, content_rec),
            fill_from_far_edge = fillFromFarEdge,
            item_offset = itemOffset,
            item_go = itemGo,
            scroll_bar_go = scrollBarGo,
            getItemSize = GetItemSize,
        });
        init = true;
        return true;
    }

    /// <summary>
    /// A subclass must return the item's length along the scroll axis. With the base value of 0 the
    /// items would all share one position and total_size would stay 0, leaving nothing to scroll.
    /// </summary>
    public virtual float GetItemSize(T data) => 0;

    public float GetContentSize(Direction dir, RectTransform rec) => dir switch
    {
        Direction.top or Direction.bottom => rec.Rect.Height,
        Direction.left or Direction.right => rec.Rect.Width,
        _ => rec.SizeDelta.X,
    };

    public void Run(float dt)
    {
        if (init) child_system!.Run(dt);
    }

    public void SetOnClickAction(Action? action) => onClick = action;

    public void AddDataItem(T data)
    {
        if (Init()) child_system!.AddItem(data);
    }

    public void AddDataItem(T[] data)
    {
        if (Init()) child_system!.AddItem(data);
    }

    public void ClearItems()
    {
        if (Init()) child_system!.ClearItems();
    }

    public void AddDataItemMove(T[] data, float tm_wait, float dx)
    {
        if (!Init())
        {
            ListTrace.Trace("salon seance: add new item phase 2--->cant init");
            return;
        }
        child_system!.AddItemMove(data, tm_wait, dx);
    }

    public void CreateHideQuestion(T data, int[] indexes, int trigger_index)
    {
        if (Init()) child_system!.CreateHideQuestion(data, indexes, trigger_index);
    }

    public void CreateHideAll(float tm_move, float tm_wait)
    {
        if (Init()) child_system!.CreateHideAllExceptFist(tm_move, tm_wait);
    }

    public void AddItemsFadeIn(float tm_move, float tm_wait)
    {
        if (Init()) child_system!.AddItemsFadeIn(tm_move, tm_wait);
    }

    public void MoveItemsToMiddle(float tm_move, float tm_wait)
    {
        if (Init()) child_system!.MoveItemsToMiddle(tm_move, tm_wait);
    }

    public void ClearMiddleStartDelta()
    {
        if (Init()) child_system!.ClearMiddleStartDelta();
    }

    public void BlockAllButtons()
    {
        if (Init()) child_system!.BlockAllButtons();
    }

    public void SetPinned(int index)
    {
        if (Init()) child_system!.SetPinned(index);
    }

    public void ClearPinned()
    {
        if (Init()) child_system!.ClearPinned();
    }

    public T[] GetItemsData() => Init() ? child_system!.GetItemsData() : [];

    /// <summary>
    /// Asking this also sets the list up; if that fails, the answer is false.
    /// </summary>
    public bool IsBusy() => Init() && child_system!.IsBusy();

    public void OnBeginDrag(PointerEventData e)
    {
        if (!Init()) return;
        is_draw = true;
        prew_pos = e.Position;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!Init()) return;
        // Both points are converted and then subtracted, so the list moves in UI units rather than
        // screen pixels.
        var from = ListTrace.ScreenToUi(wndMgr, SceneObject, prew_pos);
        var to = ListTrace.ScreenToUi(wndMgr, SceneObject, e.Position);
        child_system!.OnDrag(to - from);
        // Updated even when the list ignores the drag during an animation, so it does not jump by
        // the missed distance once dragging works again.
        prew_pos = e.Position;
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (Init()) child_system!.OnEndDrag();
    }

    /// <summary>
    /// Pressing catches a sliding or returning list where it is. is_draw is cleared here and set
    /// again by OnBeginDrag, which is how the release tells a drag from a click.
    /// </summary>
    public void OnPointerDown(PointerEventData e)
    {
        if (!Init()) return;
        child_system!.ClearInertia();
        child_system.StopLastic();
        is_draw = false;
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!Init()) return;
        // The press cancelled any return to the edge, so a release that is not a click has to
        // start it again.
        if (is_draw || onClick == null || child_system!.IsBusy())
        {
            child_system!.GetLasticMove();
            return;
        }
        ListTrace.Trace("salon seance: OnPointerClick");
        onClick();
    }
}
