/*
 * Shows a long list with few views by moving those that scroll out of reach to the opposite end. A
 * view's item index is not stored here but worked out from its anchored position, so moving a view
 * also decides what it shows. Init and ReInit size the content, create the views, place them and
 * subscribe to scrolling, in that order; afterwards each scroll change runs WrapContent, which
 * refills only the views it moved. The arrays _views, _rects and _items are parallel and must be
 * replaced together.
 */
using System.Collections;
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>
/// A scroll view over a long list of equally sized items shown by a handful of views: the views that
/// fill the visible length plus four. A view that leaves the band around the viewport moves to the
/// other end and is filled with the item that now belongs there. It can snap to the middle item
/// after a drag, scroll smoothly to an item and remove one item with a collapse of those after it.
/// </summary>
public partial class WrapScroll : ScrollRect
{
    public const float CollapseTime = 0.5f;
    public const float SnapTime = 0.2f;

    public int itemCount;
    public int itemSize;
    public ScrollDirection direction = ScrollDirection.Vertical;
    public Action<SceneObject, int, int>? onInitializeItem;
    public Func<SceneObject>? onCreateView;
    public AutoScrollType autoScrool;
    /// <summary>
    /// -1 for VerticalUp and 1 otherwise. It flips the sign of viewPortCenter.Y for content that
    /// hangs from the bottom, so SetMoveDirection has to run after direction changes.
    /// </summary>
    public int moveDir = 1;
    public UiRect viewPortRect;
    public Vector2 viewPortCenter;
    private RectTransform _container = null!;
    private RectTransform[] _rects = [];
    private SceneObject[] _views = [];
    /// <summary>
    /// An entry is null when its view has no WrapScrollItem; such a view is filled through
    /// onInitializeItem alone.
    /// </summary>
    private WrapScrollItem?[] _items = [];
    private Routine? smoothmovecor;
    private Routine? waitScrollCor;
    private Routine? scrollRectCor;
    private List<MoveInfo> movearr = new();
    private bool init;
    private Action<Vector2>? _onChange;

    public struct MoveInfo
    {
        public RectTransform mrect;
        public Vector2 from;
        public Vector2 to;
    }

    public bool IsInit => init;
    public bool IsVertical => direction != ScrollDirection.Horizontal;
    public int ViewCount => _views.Length;
    public SceneObject GetViewObject(int viewIndex) => _views[viewIndex];
    public RectTransform GetViewRect(int viewIndex) => _rects[viewIndex];
    public bool IsCollapsing => smoothmovecor is { IsDone: false };
    public bool IsSnapping => scrollRectCor is { IsDone: false };
    public bool IsWaitingAfterDrag => waitScrollCor is { IsDone: false };

    public int GetContentSize() => itemCount <= 0 ? 0 : itemCount * itemSize;

    public void SetMoveDirection() => moveDir = direction == ScrollDirection.VerticalUp ? -1 : 1;

    /// <summary>
    /// Views need the content, and positions need the views, hence the order. SetItemPos only moves
    /// views, so the final UpdateAllItems fills each of them once, at its settled position.
    /// </summary>
    public void Init(int startItem)
    {
        movearr = new List<MoveInfo>();
        _container = (RectTransform)Transform;
        var view = Viewport ?? _container;
        var r = view.Rect;
        viewPortRect = r;
        // the centre as seen from the viewport's top-left corner, where the content is anchored
        viewPortCenter = new Vector2(r.Width / 2, -r.Height / 2);
        SetMoveDirection();
        SetContentSize();
        CreateViews();
        ResetChildPositions();
        ListenToScroll();
        if (startItem > 0) SetItemPos(startItem);
        UpdateAllItems();
        init = true;
    }

    public void ReInit(int count, int start, int size)
    {
        itemCount = count;
        itemSize = size;
        if (!init)
        {
            Init(0);
            return;
        }
        // A running collapse still moves the old rects, so it is finished before their views are
        // destroyed.
        CompleteSmothMove();
        for (int i = _views.Length - 1; i >= 0; i--) EngineObject.Destroy(_views[i]);
        // CreateViews returns early while _views holds anything, so the arrays must be emptied
        // first.
        _views = [];
        _rects = [];
        _items = [];
        SetMoveDirection();
        SetContentSize();
        CreateViews();
        ResetChildPositions();
        ListenToScroll();
        if (start > 0) SetItemPos(start);
        UpdateAllItems();
    }

    private void ListenToScroll()
    {
        // The delegate is kept so that RemoveListener gets the same instance that was added;
        // repeated calls then leave a single subscription.
        _onChange ??= OnScrollChange;
        OnValueChanged.RemoveListener(_onChange);
        OnValueChanged.AddListener(_onChange);
    }

    private void OnScrollChange(Vector2 _) => WrapContent(true);

    public void UpdateVisible()
    {
        if (_views.Length > 0) UpdateAllItems();
    }

    private float VisibleLength => IsVertical ? _container.Rect.Height : _container.Rect.Width;

    /// <summary>
    /// Rounds halves to even: a length of 450 with items of 100 gives 4, while 550 gives 6.
    /// </summary>
    public int GetFillCount() => itemSize <= 0 ? 0 : (int)MathF.Round(VisibleLength / itemSize);

    private void SetContentSize()
    {
        if (Content == null) return;
        float length = itemCount * itemSize;
        switch (direction)
        {
            case ScrollDirection.Vertical:
                Content.AnchorMin = new Vector2(0, 1);
                Content.AnchorMax = new Vector2(1, 1);
                Content.Pivot = new Vector2(0, 1);
                Content.SizeDelta = new Vector2(Content.SizeDelta.X, length);
                break;
            case ScrollDirection.VerticalUp:
                Content.AnchorMin = Vector2.Zero;
                Content.AnchorMax = new Vector2(1, 0);
                Content.Pivot = Vector2.Zero;
                Content.SizeDelta = new Vector2(Content.SizeDelta.X, length);
                break;
            default:
                Content.SetSizeWithCurrentAnchors(0, length);
                break;
        }
        // Each call therefore also puts the content back at its starting offset, not just at its
        // new length.
        Content.AnchoredPosition = Vector2.Zero;
    }

    private void CreateViews()
    {
        if (Content == null) return;
        SceneObject? template = Content.ChildCount > 0 ? Content.GetChild(0).SceneObject : null;
        if (onCreateView == null && template == null)
        {
            EngineLog.Warning("you need create content child or onCreateView delegate for create view");
            return;
        }
        if (_views.Length > 0) return;
        int fill = GetFillCount();
        if (fill + 4 == 0) return;
        // Four spare views cover the items scrolling in, but never more views than items: a fill
        // of 4 gives 8 views for a long list and 5 for a list of 5.
        int n = Math.Max(0, Math.Min(itemCount, fill + 4));
        _views = new SceneObject[n];
        _rects = new RectTransform[n];
        _items = new WrapScrollItem?[n];
        for (int i = 0; i < n; i++)
        {
            var view = onCreateView != null ? onCreateView() : EngineObject.Instantiate(template!, Content, false);
            view.SetActive(true);
            view.Transform.SetParent(Content, false);
            view.Transform.LocalScale = Vector3.One;
            view.Transform.LocalPosition = Vector3.Zero;
            var rt = (RectTransform)view.Transform;
            switch (direction)
            {
                case ScrollDirection.Horizontal:
                    rt.Pivot = new Vector2(0, 0.5f);
                    rt.AnchorMin = Vector2.Zero;
                    rt.AnchorMax = new Vector2(0, 1);
                    rt.OffsetMax = Vector2.Zero;
                    // With both horizontal anchors at 0, the difference between the offsets makes
                    // the width itemSize while the height stretches. VerticalUp does the same for
                    // the height; Vertical keeps the view's own size.
                    rt.OffsetMin = new Vector2(-itemSize, 0);
                    break;
                case ScrollDirection.VerticalUp:
                    rt.Pivot = new Vector2(0.5f, 0);
                    rt.AnchorMin = Vector2.Zero;
                    rt.AnchorMax = new Vector2(1, 0);
                    rt.OffsetMax = Vector2.Zero;
                    rt.OffsetMin = new Vector2(0, -itemSize);
                    break;
                default:
                    rt.Pivot = new Vector2(0.5f, 1);
                    rt.AnchorMin = new Vector2(0.5f, 1);
                    rt.AnchorMax = new Vector2(0.5f, 1);
                    break;
            }
            var item = view.GetComponent<WrapScrollItem>();
            item?.OnScrollInit(this);
            _views[i] = view;
            _rects[i] = rt;
            _items[i] = item;
        }
        // The template stays in the content, switched off, so ReInit can copy it again. That is
        // why each copy is switched on above.
        if (onCreateView == null) template!.SetActive(false);
    }

    public void ResetChildPositions()
    {
        // View i starts on the slot of item i; with items of 100, view 3 sits at -300, or at 300
        // when the list runs up or sideways.
        for (int i = 0; i < _rects.Length; i++)
            _rects[i].AnchoredPosition = direction switch
            {
                ScrollDirection.Horizontal => new Vector2(i * itemSize, 0),
                ScrollDirection.VerticalUp => new Vector2(0, i * itemSize),
                _ => new Vector2(0, -i * itemSize),
            };
    }

    /// <summary>The item a view at this position shows: |round(position / itemSize)|, halves to even.</summary>
    public int ItemIndexAt(RectTransform rt)
    {
        if (itemSize <= 0) return 0;
        float p = IsVertical ? rt.AnchoredPosition.Y : rt.AnchoredPosition.X;
        // Vertical positions are negative, hence the absolute value: -300 with items of 100 gives
        // 3.
        return (int)MathF.Abs(MathF.Round(p / itemSize, MidpointRounding.ToEven));
    }

    public void UpdateAllItems()
    {
        for (int i = 0; i < _views.Length; i++) UpdateItem(_views[i], i, ItemIndexAt(_rects[i]));
    }

    public virtual void UpdateItem(SceneObject view, int viewIndex, int itemIndex)
    {
        _items[viewIndex]?.OnScrollItemUpdate(viewIndex, itemIndex);
        onInitializeItem?.Invoke(view, viewIndex, itemIndex);
    }

    /// <summary>
    /// Changes only the number, without refilling the view. OnSmoothHide uses it for views that
    /// keep their content while their index moves by one.
    /// </summary>
    public virtual void UpdateIndex(int viewIndex, int itemIndex) => _items[viewIndex]?.SetIndex(itemIndex);

    /// <summary>Moves the views that left the band to its other end; the item index of the last one moved, or −1.</summary>
    public int WrapContent(bool updateItem)
    {
        if (Content == null || _views.Length == 0) return -1;
        float s = itemSize;
        float length = itemCount * s;
        // h is half the length of all views and d the whole. With 8 views of 100, h = 400 and d =
        // 800. In a viewport of 400 whose content has moved up by 250, view 0 is 0 + 250 + 200 =
        // 450 from the centre, so it goes to -800 and shows item 8. In a list of 8 items the last
        // slot is -700, so the view stays where it is.
        float h = s * _views.Length / 2f;
        float d = 2 * h;
        var content = Content.AnchoredPosition;
        int result = -1;
        for (int i = 0; i < _rects.Length; i++)
        {
            var rt = _rects[i];
            var p = rt.AnchoredPosition;
            float? candidate = null;
            if (IsVertical)
            {
                float e = p.Y + content.Y - viewPortCenter.Y * moveDir;
                bool up = direction == ScrollDirection.VerticalUp;
                if (e > h)
                {
                    float c = p.Y - d;
                    if (!(c < (up ? 0 : s - length))) candidate = c;
                }
                else if (e < -h)
                {
                    float c = p.Y + d;
                    if (!(c > (up ? length - s : 0))) candidate = c;
                }
                if (candidate is { } y) rt.AnchoredPosition = new Vector2(p.X, y);
            }
            else
            {
                float e = p.X + content.X - viewPortCenter.X;
                if (e > h)
                {
                    float c = p.X - d;
                    if (!(c < 0)) candidate = c;
                }
                else if (e < -h)
                {
                    float c = p.X + d;
                    if (!(c > length - s)) candidate = c;
                }
                if (candidate is { } x) rt.AnchoredPosition = new Vector2(x, p.Y);
            }
            // A view that would land outside the list keeps its place and its content.
            if (candidate == null) continue;
            result = ItemIndexAt(rt);
            if (updateItem) UpdateItem(_views[i], i, result);
        }
        return result;
    }

    public void SetItemPos(int item)
    {
        float rel = GetRelativePos(item, false);
        if (IsVertical) VerticalNormalizedPosition = rel;
        else HorizontalNormalizedPosition = rel;
        // Restarts the views from the known slots 0, 1, 2 and so on, whatever they showed before.
        ResetChildPositions();
        // One WrapContent pass moves a view by a single band length at most, so a distant item
        // takes several. The loop ends when nothing moves or the last moved view has reached the
        // item, and the guard bounds it to itemCount + 1 passes. Nothing is refilled here; the
        // caller does that.
        for (int guard = 0; guard <= itemCount; guard++)
        {
            int r = WrapContent(false);
            if (r == -1 || r >= item) break;
        }
    }

    /// <summary>The normalised scroll position that shows item <paramref name="index"/> first (or in the middle with <paramref name="center"/>).</summary>
    public float GetRelativePos(int index, bool center)
    {
        int f = GetFillCount();
        float s = itemSize;
        float p = s * (index - 1);
        if (center)
        {
            // f / 2 is an integer division. With items of 100 and p = 500, a fill of 5 steps back
            // two items to 300, and a fill of 4 gives 50 - 200 + 500 = 350.
            if (f % 2 == 1) p -= f / 2 * s;
            else p = itemSize / 2 - f / 2 * s + p;
        }
        float l = s * itemCount - s * f;
        float r;
        // a vertical position counts from the bottom, so a list read downwards runs from 1 to 0;
        // a horizontal one counts from the left like the list itself
        if (moveDir > 0 && IsVertical) r = l == 0 ? 0 : (p - l) / -l;
        else r = l == 0 ? 0 : p / l;
        return Math.Clamp(r, 0, 1);
    }

    public int GetMiddleIndex()
    {
        if (Content == null) return 0;
        float limit = itemSize * GetFillCount();
        float best = float.MaxValue;
        int found = -1;
        var content = Content.AnchoredPosition;
        for (int i = 0; i < _rects.Length; i++)
        {
            var p = _rects[i].AnchoredPosition;
            float dist = IsVertical
                ? MathF.Abs(p.Y + content.Y - viewPortCenter.Y * moveDir)
                : MathF.Abs(p.X + content.X - viewPortCenter.X);
            // The distance runs from the view's pivot edge, not its middle, to the viewport
            // centre. On a tie the earlier view wins, and if none lies within the visible length
            // the result is item 0.
            if (dist >= limit || dist >= best) continue;
            best = dist;
            found = i;
        }
        return found < 0 ? 0 : ItemIndexAt(_rects[found]);
    }

    /// <summary>
    /// Looks only at Y, so it suits the vertical directions. OnSmoothHide goes one item beyond this
    /// and GetMaxPos to find a free slot for the removed view.
    /// </summary>
    public float GetMinPos()
    {
        EngineLog.Log("GetMinPos");
        float min = float.MaxValue;
        foreach (var rt in _rects) min = MathF.Min(min, rt.AnchoredPosition.Y);
        return _rects.Length == 0 ? 0 : min;
    }

    public float GetMaxPos()
    {
        EngineLog.Log("GetMaxPos");
        float max = float.MinValue;
        foreach (var rt in _rects) max = MathF.Max(max, rt.AnchoredPosition.Y);
        return _rects.Length == 0 ? 0 : max;
    }
}
