using Assets.Scripts.BezierCurvedParticlesFlow;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>
/// The objects of the field's cards (plain, bonus and pair cards with their shadows and shades) and of the
/// bonus cards' show flights, kept on the object they show under (the field, or the panel canvas for the
/// jackpot flight), so a combo that pays a card, or the cards a plus card deals, make no new objects once
/// each template has been out as often at once as it ever is, and a level's deal reuses the last level's.
/// A handed-back object is put out instead of destroyed and handed out again for its template.
/// Invariant: an entry is free exactly when its flag is set, and a free entry's object is alive, inactive
/// and under the pool's object. Only <see cref="Take"/> writes entries (adds them, drops those whose object
/// died with its parent); <see cref="Release"/>, and the pool's clock for a copy taken for a fixed time (it runs on while
/// the pool's object is put out, as a timed destroy would), only set the flag and put the object out. A reused object
/// gets its template's state back in <see cref="Take"/>, before it is shown: every node's active flag,
/// placement and rectangle, and every component's settings (sprites, colours, sorting orders, texts, canvas
/// group, animator and clip player state, particles and their spline, sweep of light), so it looks and behaves as a
/// new copy. A template with a component the pool cannot put back is not pooled (its copies are destroyed on
/// release as before), and the first take of it says so in the log: a component added to a template must not
/// quietly cost its views their pooling.
/// </summary>
public sealed class CardViewPool : ViewObjectPool
{
    private struct Entry
    {
        public SceneObject obj;
        public SceneObject source;
        public bool free;
        // seconds until an object handed out for a fixed time goes back by itself; 0 for none
        public float left;
    }

    /// <summary>The pool of an object, made on first use.</summary>
    public static CardViewPool Of(Transform parent) =>
        parent.SceneObject.GetComponent<CardViewPool>() ?? parent.SceneObject.AddComponent<CardViewPool>();

    private Entry[] _entries = new Entry[8];
    private int _count;

    /// <summary>How many objects the pool holds, out or free.</summary>
    public int Count => _count;

    /// <summary>
    /// A copy of the template under the pool's object, as a new instance would be; null for an unknown template.
    /// With <paramref name="life"/> the copy goes back to the pool by itself after that many seconds of the game
    /// clock, as a timed destroy would end it.
    /// </summary>
    public Transform? Take(string template, float life = 0)
    {
        if (Resources.Load(template) is not SceneObject source) return null;
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var e = ref _entries[i];
            if (!e.obj.Alive)
            {
                RemoveAt(i);
                continue;
            }
            if (!e.free || !ReferenceEquals(e.source, source) || e.obj.Transform.Parent != Transform) continue;
            if (!TemplateState.Restore(source, e.obj))
            {
                // something changed its tree: it can no longer pass for a new copy
                EngineObject.Destroy(e.obj);
                RemoveAt(i);
                continue;
            }
            e.free = false;
            e.left = life;
            e.obj.Transform.SetAsLastSibling();
            e.obj.SetActive(true);
            return e.obj.Transform;
        }
        var copy = EngineObject.Instantiate(source, Transform, false);
        if (TemplateState.Unrestorable(source) is { } component)
        {
            if (Unpooled.Add(template))
                EngineLog.Warning($"card view pool: template {template} has a {component.GetType().Name} on {component.SceneObject.Name} that the pool cannot put back; its copies are made and destroyed per use");
            if (life > 0) EngineObject.Destroy(copy, life);
            return copy.Transform;
        }
        if (_count == _entries.Length) Array.Resize(ref _entries, _count * 2);
        _entries[_count++] = new Entry { obj = copy, source = source, free = false, left = life };
        return copy.Transform;
    }

    /// <summary>
    /// Makes copies of the template, free in the pool, until it holds at least <paramref name="count"/> of them,
    /// so that the first moment showing that many at once hands them out instead of making them; each copy makes
    /// what its components would make on its first show (<see cref="SceneObject.PrepareFirstShow"/>) now.
    /// </summary>
    public void Keep(string template, int count)
    {
        if (Resources.Load(template) is not SceneObject source || TemplateState.Unrestorable(source) != null) return;
        int held = 0;
        for (int i = 0; i < _count; i++)
            if (ReferenceEquals(_entries[i].source, source) && _entries[i].obj.Alive && _entries[i].obj.Transform.Parent == Transform) held++;
        for (; held < count; held++)
        {
            var copy = EngineObject.Instantiate(source, Transform, false);
            copy.SetActive(false);
            // its labels' and animations' buffers made now, so that its first show makes nothing either
            copy.PrepareFirstShow();
            if (_count == _entries.Length) Array.Resize(ref _entries, _count * 2);
            _entries[_count++] = new Entry { obj = copy, source = source, free = true };
        }
    }

    protected override void Update() => Age(Crescent.Engine.EngineContext.Current.Clock.DeltaTime);

    // a copy out for a fixed time ages while the pool's object is put out too (a timed destroy would still have
    // ended it): the game clock when it was put out, -1 while it runs
    private double _stoppedAt = -1;

    protected override void OnDisable() => _stoppedAt = Crescent.Engine.EngineContext.CurrentOrNull?.Clock.TimeAsDouble ?? -1;

    protected override void OnEnable()
    {
        if (_stoppedAt < 0 || Crescent.Engine.EngineContext.CurrentOrNull is not { } context) return;
        float gone = (float)(context.Clock.TimeAsDouble - _stoppedAt);
        _stoppedAt = -1;
        if (gone > 0) Age(gone);
    }

    private void Age(float dt)
    {
        for (int i = 0; i < _count; i++)
        {
            ref var e = ref _entries[i];
            if (e.free || e.left <= 0) continue;
            e.left -= dt;
            if (e.left <= 0 && e.obj.Alive) PutOut(e.obj);
        }
    }

    // the templates already reported as not pooled, so the log says it once
    private static readonly HashSet<string> Unpooled = new(StringComparer.Ordinal);

    /// <summary>The component that keeps a template's copies out of the pool; null when they are pooled (or it is unknown).</summary>
    public static Component? Unrestorable(string template) =>
        Resources.Load(template) is SceneObject source ? TemplateState.Unrestorable(source) : null;

    /// <summary>Whether the object waits in its parent's pool to be handed out again.</summary>
    public static bool IsFree(SceneObject obj)
    {
        var pool = obj.Transform.Parent?.SceneObject.GetComponent<CardViewPool>();
        if (pool == null) return false;
        for (int i = 0; i < pool._count; i++)
            if (ReferenceEquals(pool._entries[i].obj, obj)) return pool._entries[i].free;
        return false;
    }

    protected override bool PutOut(SceneObject obj)
    {
        for (int i = 0; i < _count; i++)
        {
            ref var e = ref _entries[i];
            if (!ReferenceEquals(e.obj, obj)) continue;
            if (!e.free)
            {
                e.free = true;
                e.left = 0;
                obj.SetActive(false);
            }
            return true;
        }
        return false;
    }

    private void RemoveAt(int i)
    {
        _count--;
        _entries[i] = _entries[_count];
        _entries[_count] = default;
    }

    /// <summary>Puts a template's settings back on a copy of it, node by node and component by component.</summary>
    private static class TemplateState
    {
        public static Component? Unrestorable(SceneObject source)
        {
            for (int i = 0; i < source.ComponentCount; i++)
            {
                var c = source.GetComponentAt(i);
                if (c is not (Crescent.Engine.Scene.Transform or SpriteRenderer or Animator or LegacyAnimation or Image or Text or CanvasGroup
                    or FXSpriteShiny or CrescentShineBand or CurtainSlide or ParticleSystem or ParticleRandomSeed or ParticlesAnimatedBezierFlowController or BezierCurvePointInformer)) return c;
            }
            var t = source.Transform;
            for (int i = 0; i < t.ChildCount; i++)
                if (Unrestorable(t.GetChild(i).SceneObject) is { } c) return c;
            return null;
        }

        public static bool Restore(SceneObject from, SceneObject to)
        {
            var a = from.Transform;
            var b = to.Transform;
            if (a.ChildCount != b.ChildCount || a.GetType() != b.GetType() || from.ComponentCount != to.ComponentCount) return false;
            for (int i = 0; i < from.ComponentCount; i++)
                if (!Restore(from.GetComponentAt(i), to.GetComponentAt(i))) return false;
            if (a is RectTransform ra && b is RectTransform rb)
            {
                rb.AnchorMin = ra.AnchorMin;
                rb.AnchorMax = ra.AnchorMax;
                rb.Pivot = ra.Pivot;
                rb.SizeDelta = ra.SizeDelta;
                rb.AnchoredPosition = ra.AnchoredPosition;
            }
            b.LocalPosition = a.LocalPosition;
            b.LocalEulerAngles = a.LocalEulerAngles;
            b.LocalScale = a.LocalScale;
            for (int i = 0; i < a.ChildCount; i++)
            {
                var child = a.GetChild(i).SceneObject;
                var copy = b.GetChild(i).SceneObject;
                if (!Restore(child, copy)) return false;
                copy.SetActive(child.ActiveSelf);
            }
            return true;
        }

        private static bool Restore(Component from, Component to)
        {
            if (from.GetType() != to.GetType()) return false;
            if (from is Behaviour fb) ((Behaviour)to).Enabled = fb.Enabled;
            switch (from)
            {
                case Crescent.Engine.Scene.Transform:
                    return true;
                case SpriteRenderer s:
                    var sr = (SpriteRenderer)to;
                    sr.Sprite = s.Sprite;
                    sr.Color = s.Color;
                    sr.FlipX = s.FlipX;
                    sr.FlipY = s.FlipY;
                    sr.SortingOrder = s.SortingOrder;
                    sr.Layer = s.Layer;
                    sr.Material = s.Material;
                    return true;
                case Animator an:
                    ((Animator)to).ResetTo(an);
                    return true;
                case LegacyAnimation la:
                    ((LegacyAnimation)to).ResetTo(la);
                    return true;
                case CurtainSlide curtain:
                    ((CurtainSlide)to).ResetTo(curtain);
                    return true;
                case ParticleRandomSeed:
                    ((ParticleRandomSeed)to).ResetTo();
                    return true;
                case ParticleSystem ps:
                    ((ParticleSystem)to).ResetTo(ps);
                    return true;
                case ParticlesAnimatedBezierFlowController flow:
                    return ((ParticlesAnimatedBezierFlowController)to).ResetTo(flow);
                case BezierCurvePointInformer point:
                    ((BezierCurvePointInformer)to).ResetTo(point);
                    return true;
                case FXSpriteShiny fx:
                    ((FXSpriteShiny)to).ResetTo(fx);
                    return true;
                case CrescentShineBand band:
                    var b = (CrescentShineBand)to;
                    b.SortingOrder = band.SortingOrder;
                    b.Layer = band.Layer;
                    b.Material = band.Material;
                    return true;
                case Image im:
                    var img = (Image)to;
                    Graphic(im, img);
                    img.Sprite = im.Sprite;
                    img.Type = im.Type;
                    img.FillMethod = im.FillMethod;
                    img.FillOrigin = im.FillOrigin;
                    img.FillClockwise = im.FillClockwise;
                    img.PreserveAspect = im.PreserveAspect;
                    img.AlphaHitTestMinimumThreshold = im.AlphaHitTestMinimumThreshold;
                    img.FillAmount = im.FillAmount;
                    return true;
                case Text tx:
                    var text = (Text)to;
                    Graphic(tx, text);
                    text.Content = tx.Content;
                    text.FontSize = tx.FontSize;
                    text.Alignment = tx.Alignment;
                    text.Wrap = tx.Wrap;
                    text.RichText = tx.RichText;
                    text.Bold = tx.Bold;
                    text.LineSpacing = tx.LineSpacing;
                    return true;
                case CanvasGroup g:
                    var cg = (CanvasGroup)to;
                    cg.Alpha = g.Alpha;
                    cg.Interactable = g.Interactable;
                    cg.BlocksRaycasts = g.BlocksRaycasts;
                    cg.IgnoreParentGroups = g.IgnoreParentGroups;
                    return true;
                default:
                    return false;
            }
        }

        private static void Graphic(Graphic from, Graphic to)
        {
            to.Color = from.Color;
            to.RaycastTarget = from.RaycastTarget;
            to.Material = from.Material;
        }
    }
}
