using Crescent.Engine.Ecs;

/// <summary>The records of one tween kind, in the order their entities joined the world, with a pool of spare records.</summary>
internal interface ITweenList
{
    int Count { get; }
    string KindName { get; }
    TweenBaseComponent? GetAt(int index);
    void Remove(TweenBaseComponent record);
}

/// <summary>
/// Spare records each list makes when it is made, and room for twice as many handed back, so that the first
/// moments running several tweens of a kind at once (a level's first jackpot, a panel shown for the first time)
/// make no records.
/// </summary>
internal static class TweenSpares
{
    public const int Made = 8;
}

internal sealed class TweenList<T> : ITweenList where T : TweenBaseComponent, new()
{
    private readonly EcsWorld _world;
    private readonly EcsFilter _filter;
    private readonly Stack<T> _spare = new(2 * TweenSpares.Made);

    public TweenList(EcsWorld world)
    {
        _world = world;
        _filter = world.Filter<TweenEntry<T>>();
        for (int i = 0; i < TweenSpares.Made; i++) _spare.Push(new T());
    }

    public int Count => _filter.Count;
    public string KindName => typeof(T).Name;

    /// <summary>The record at an index; none when its entity left the world and the change is not flushed yet.</summary>
    public T? this[int index] => index < _filter.Count ? _filter.Get<TweenEntry<T>>(index).record : null;

    public TweenBaseComponent? GetAt(int index) => this[index];

    public T Add()
    {
        var record = _spare.Count > 0 ? _spare.Pop() : new T();
        var entity = _world.NewEntity();
        entity.Add<TweenEntry<T>>().record = record;
        record.entity = entity;
        return record;
    }

    /// <summary>The last record on this target, optionally passing over records marked for removal.</summary>
    public T? FindByTarget(object target, bool skipKilled)
    {
        for (int i = Count - 1; i >= 0; i--)
        {
            var r = this[i];
            if (r == null || !ReferenceEquals(r.Target, target)) continue;
            if (skipKilled && r.kill) continue;
            return r;
        }
        return null;
    }

    public T? FindById(uint id)
    {
        for (int i = Count - 1; i >= 0; i--)
            if (this[i] is { } r && r.id == id) return r;
        return null;
    }

    public void Remove(TweenBaseComponent record)
    {
        if (!record.entity.IsAlive) return;
        record.callback = null;
        record.updatecallback = null;
        record.gocallback = null;
        record.BeforeRemove();
        record.OnRemoveComp();
        record.entity.Destroy();
        record.entity = default;
        _spare.Push((T)record);
    }
}

internal sealed class TweenSeqList
{
    private readonly EcsWorld _world;
    private readonly EcsFilter _filter;
    private readonly Stack<TweenSeqComponent> _spare = new(2 * TweenSpares.Made);

    public TweenSeqList(EcsWorld world)
    {
        _world = world;
        _filter = world.Filter<TweenEntry<TweenSeqComponent>>();
        for (int i = 0; i < TweenSpares.Made; i++) _spare.Push(new TweenSeqComponent());
    }

    public int Count => _filter.Count;

    public TweenSeqComponent? this[int index] =>
        index < _filter.Count ? _filter.Get<TweenEntry<TweenSeqComponent>>(index).record : null;

    public TweenSeqComponent Add()
    {
        var record = _spare.Count > 0 ? _spare.Pop() : new TweenSeqComponent();
        var entity = _world.NewEntity();
        entity.Add<TweenEntry<TweenSeqComponent>>().record = record;
        record.entity = entity;
        return record;
    }

    public void Remove(TweenSeqComponent record)
    {
        if (!record.entity.IsAlive) return;
        record.callback = null;
        record.gocallback = null;
        record.entity.Destroy();
        record.entity = default;
        _spare.Push(record);
    }
}
