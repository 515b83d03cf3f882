using Crescent.Engine.Ecs;
using Crescent.Engine.Scene;

/// <summary>
/// Creates tweens and sequences as records in the world; <see cref="TweenProcessing"/> drives them.
/// Tweens and sequences take their ids from one counter.
/// </summary>
public partial class TweenMgr : BaseMgr
{
    /// <summary>Ids handed out so far; the first id is 1.</summary>
    public uint tid;

    internal readonly TweenList<TweenWaitComponent> waits;
    internal readonly TweenList<TweenMoveComponent> moves;
    internal readonly TweenList<TweenRecMoveComponent> recMoves;
    internal readonly TweenList<TweenScaleComponent> scales;
    internal readonly TweenList<TweenRotateComponent> rotates;
    internal readonly TweenList<TweenCGAlphaComponent> cgAlphas;
    internal readonly TweenList<TweenSpriteAlphaComponent> spriteAlphas;
    internal readonly TweenList<TweenUIAlphaComponent> uiAlphas;
    internal readonly TweenList<TweenVertexAlpha> vertexAlphas;
    internal readonly TweenList<TweenMaterialAlpha> materialAlphas;
    internal readonly TweenList<TweenNumMoveComponent> numMoves;
    internal readonly TweenList<TweenCircleComponent> circles;
    internal readonly TweenList<TweenColorComponent> colors;
    internal readonly TweenSeqList seqs;

    /// <summary>Every kind in the order the tween system visits them.</summary>
    internal readonly ITweenList[] kinds;

    public TweenMgr(EcsWorld world) : base(world)
    {
        waits = new(world);
        moves = new(world);
        recMoves = new(world);
        scales = new(world);
        rotates = new(world);
        cgAlphas = new(world);
        spriteAlphas = new(world);
        uiAlphas = new(world);
        vertexAlphas = new(world);
        materialAlphas = new(world);
        numMoves = new(world);
        circles = new(world);
        colors = new(world);
        seqs = new(world);
        kinds =
        [
            waits, moves, recMoves, scales, rotates, cgAlphas, spriteAlphas, uiAlphas,
            vertexAlphas, materialAlphas, numMoves, circles, colors,
        ];
    }

    /// <summary>Kills the tween with this id; a member of a sequence takes its whole sequence with it.</summary>
    public void Kill(uint id)
    {
        foreach (var kind in kinds)
        {
            for (int i = kind.Count - 1; i >= 0; i--)
            {
                var t = kind.GetAt(i);
                if (t == null || t.id != id) continue;
                if (t.seq != null) KillSeq(t.seq.id);
                else t.kill = true;
                break;
            }
        }
    }

    public bool IsTweenExists(uint id)
    {
        foreach (var kind in kinds)
        {
            for (int i = kind.Count - 1; i >= 0; i--)
            {
                var t = kind.GetAt(i);
                if (t != null && t.id == id && !t.kill) return true;
            }
        }
        return false;
    }

    public TweenSeqComponent Sequence() => Sequence(null, null);

    public TweenSeqComponent Sequence(EngineObject? gocallback, Action? callback)
    {
        var seq = seqs.Add();
        seq.Reset();
        seq.id = ++tid;
        _world.Flush();
        return seq.OnComplete(gocallback, callback);
    }

    public void KillSeq(uint id)
    {
        for (int i = seqs.Count - 1; i >= 0; i--)
        {
            if (seqs[i] is { } s && s.id == id)
            {
                s.kill = true;
                return;
            }
        }
    }

    /// <summary>A reused record of this target, or a new one with the next id; either way reset.</summary>
    private T Take<T>(TweenList<T> list, object? target, bool checkobj, bool skipKilled) where T : TweenBaseComponent, new()
    {
        T? t = checkobj && target != null ? list.FindByTarget(target, skipKilled) : null;
        if (t == null)
        {
            t = list.Add();
            t.id = ++tid;
        }
        t.Reset();
        return t;
    }
}
