/*
 * Connects a recycling engine to the scene, taking viewport, template and settings from its
 * object's children and fields. Init builds the engine on the first call that needs it, so AddItem
 * or ScrollTo may come before Start. The owner has to keep calling Run, since new records get
 * their views and running movements advance only there. A drag goes from OnBeginDrag through
 * OnDrag to whichever of OnEndDrag and OnPointerUp comes first, with is_drag linking them.
 */
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

namespace Kit.WrapContent;

/// <summary>
/// The front of a recycling list, placed on a window's object: its first child is the content
/// (sized to the viewport) and the content's first child the item template. It forwards the
/// pointer events and the window's per-frame <see cref="Run"/> to the engine. A concrete list only
/// answers <see cref="GetItemSize"/>.
/// </summary>
public class BaseWrapContent<T, M> : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler, IPointerUpHandler
    where M : class, IBaseItem<T>
{
    /// <summary>
    /// Read only by Init, like itemOffset and lasticDelta, so a change to a built list takes effect
    /// only after Clear.
    /// </summary>
    public Direction wrapDirection;
    public float itemOffset;
    public bool interactive = true;
    public float lasticDelta;
    private BaseChildSystem<T, M>? child_system;
    private bool is_drag;
    private bool init;
    private Vector2 prew_pos;
    private WindowMgr? wndMgr;

    /// <summary>The engine, once initialised.</summary>
    public BaseChildSystem<T, M>? ChildSystem => child_system;
    public bool IsDrag => is_drag;

    protected override void Start() => Init();

    /// <summary>
    /// While the content or its first child is missing, each call logs and returns false; init
    /// stays false, so a later call can still succeed.
    /// </summary>
    public bool Init()
    {
        if (init) return true;
        var tr = SceneObject.Transform;
        if (tr.ChildCount == 0)
        {
            EngineLog.Error($"can't get content for wrap:{SceneObject.Name} type:{typeof(M).Name}");
            return false;
        }
        var content = tr.GetChild(0);
        if (content.ChildCount == 0)
        {
            EngineLog.Error($"can't get content Item for wrap:{SceneObject.Name} type:{typeof(M).Name}");
            return false;
        }
        wndMgr = WorldModelLocator.GetInstance<WindowMgr>() as WindowMgr;
        var rec = content as RectTransform;
        child_system = new BaseChildSystem<T, M>();
        child_system.SetWrap(new ChildSystemConfig<T>
        {
            direction = wrapDirection,
            content_size = rec == null ? 0 : GetContentSize(wrapDirection, rec),
            lastic_delta = lasticDelta,
            item_offset = itemOffset,
            item_go = content.GetChild(0).SceneObject,
            getItemSize = GetItemSize,
        });
        init = true;
        return true;
    }

    /// <summary>
    /// Asked once per record, when it is added. The default of 0 makes GetViewCount return 0, so a
    /// list without an override builds no views.
    /// </summary>
    public virtual float GetItemSize(T data) => 0;

    public float GetContentSize(Direction dir, RectTransform rec) =>
        dir is Direction.top or Direction.bottom ? rec.Rect.Height : rec.Rect.Width;

    public void Run(float dt)
    {
        if (Init()) child_system!.Run(dt);
    }

    /// <summary>Drops every record and view; the next record starts a fresh list.</summary>
    public void Clear()
    {
        if (!init || child_system == null) return;
        // Only the copies are destroyed; the template is left for the next Init.
        for (int k = 0; k < child_system.ViewCount; k++)
        {
            var view = child_system.GetView(k).rec_tr;
            if (view != null) Destroy(view.SceneObject);
        }
        child_system = null;
        init = false;
    }

    public void AddItem(T data)
    {
        if (Init()) child_system!.AddItem(data);
    }

    public void SetAction(int index, ViewAction action)
    {
        if (Init()) child_system!.SetAction(index, action);
    }

    /// <summary>
    /// Replaces a scroll-to that is still waiting or running.
    /// </summary>
    public void ScrollTo(int index, float tm_move, float tm_wait)
    {
        if (Init()) child_system!.ScrollTo(index, tm_move, tm_wait);
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (!Init()) return;
        is_drag = true;
        prew_pos = e.Position;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!Init() || !interactive) return;
        // Both points are converted before subtracting, because prew_pos stays a screen position
        // while the engine expects a UI distance.
        var from = ListTrace.ScreenToUi(wndMgr, SceneObject, prew_pos);
        var to = ListTrace.ScreenToUi(wndMgr, SceneObject, e.Position);
        prew_pos = e.Position;
        child_system!.OnDrag(to - from);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!Init() || !is_drag) return;
        child_system!.OnEndDrag();
        is_drag = false;
    }

    /// <summary>
    /// Stops inertia only; a running scroll-to or elastic return carries on.
    /// </summary>
    public void OnPointerDown(PointerEventData e)
    {
        if (!Init()) return;
        ListTrace.Trace("velocity problem: point down");
        child_system!.StopInertia();
    }

    /// <summary>
    /// May come before or after OnEndDrag for the same release. Clearing is_drag lets only the
    /// first through, as a second pass would work out the speed from a velocity_pool already
    /// emptied.
    /// </summary>
    public void OnPointerUp(PointerEventData e)
    {
        if (!Init() || !is_drag) return;
        child_system!.OnEndDrag();
        is_drag = false;
    }
}
