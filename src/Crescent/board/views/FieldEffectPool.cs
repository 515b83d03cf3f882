using Crescent.Engine.Ecs;
using Crescent.Engine.Scene;

/// <summary>
/// The effects that show for a fixed time (splinters, blasts), kept on the field they show on, so the pool
/// lasts as long as the field does, whichever runner asks. One that has shown its time is put out instead
/// of destroyed and handed out again for the same template, so a break makes no new objects once each
/// template has been out as often at once as it ever is.
/// Invariant: an effect is free exactly when its object is alive and inactive; a handed-out effect has the
/// template's sorting orders and shows until its own clock puts it out. Only <see cref="Take"/> writes
/// entries; an entry whose object died with its field is dropped when met.
/// </summary>
public sealed class FieldEffectPool : Behaviour
{
    /// <summary>The pool of a field, made on first use.</summary>
    public static FieldEffectPool Of(Transform field) =>
        field.SceneObject.GetComponent<FieldEffectPool>() ?? field.SceneObject.AddComponent<FieldEffectPool>();

    private TimedEffect[] _effects = new TimedEffect[8];
    private SceneObject[] _sources = new SceneObject[8];
    private int _count;

    public Transform? Take(string template, float life)
    {
        if (Resources.Load(template) is not SceneObject source) return null;
        for (int i = _count - 1; i >= 0; i--)
        {
            var e = _effects[i];
            if (!e.SceneObject.Alive)
            {
                RemoveAt(i);
                continue;
            }
            if (e.SceneObject.ActiveSelf || !ReferenceEquals(_sources[i], source) || e.Transform.Parent != Transform) continue;
            CopyOrders(source.Transform, e.Transform);
            e.left = life;
            e.Transform.SetAsLastSibling();
            e.SceneObject.SetActive(true);
            return e.Transform;
        }
        var copy = EngineObject.Instantiate(source, Transform, false);
        var timed = copy.AddComponent<TimedEffect>();
        timed.left = life;
        if (_count == _effects.Length)
        {
            Array.Resize(ref _effects, _count * 2);
            Array.Resize(ref _sources, _count * 2);
        }
        _effects[_count] = timed;
        _sources[_count] = source;
        _count++;
        return copy.Transform;
    }

    /// <summary>How many effects the pool holds, out or free.</summary>
    public int Count => _count;

    private void RemoveAt(int i)
    {
        _count--;
        _effects[i] = _effects[_count];
        _sources[i] = _sources[_count];
        _effects[_count] = null!;
        _sources[_count] = null!;
    }

    // a caller may raise an effect's sprites (a colour ice over the hand): a reused copy starts from the template's
    private static void CopyOrders(Transform from, Transform to)
    {
        var a = from.SceneObject.GetComponent<Crescent.Engine.Render.SpriteRenderer>();
        var b = to.SceneObject.GetComponent<Crescent.Engine.Render.SpriteRenderer>();
        if (a != null && b != null) b.SortingOrder = a.SortingOrder;
        int n = Math.Min(from.ChildCount, to.ChildCount);
        for (int i = 0; i < n; i++) CopyOrders(from.GetChild(i), to.GetChild(i));
    }

    /// <summary>Puts its object out once its time has run, on the game clock, as a timed destroy would.</summary>
    public sealed class TimedEffect : Behaviour
    {
        public float left;

        protected override void Update()
        {
            left -= Crescent.Engine.EngineContext.Current.Clock.DeltaTime;
            if (left <= 0) SceneObject.SetActive(false);
        }
    }
}
