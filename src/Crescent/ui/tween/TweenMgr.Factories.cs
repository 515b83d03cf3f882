/*
 * Starts tweens, with one factory for each kind of target. Each calls Take, which resets a record
 * already on the target when checkobj is set, or adds one with a new id, and then fills in target,
 * end values and duration. Fields must be set after Take, because its Reset would wipe them. Each
 * factory flushes the world before returning the record, which the caller can go on to configure.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

public partial class TweenMgr
{
    public TweenMoveComponent Move(Transform? tr, Vector3 frompos, Vector3 topos, float tmMove, bool checkobj)
    {
        // With skipKilled a record already marked kill is passed over, so the new move gets its
        // own record and id while the old one is left to be removed.
        var t = Take(moves, tr, checkobj, skipKilled: true);
        t.movetr = tr;
        t.frompos = frompos;
        t.topos = topos;
        t.tmMove = tmMove;
        t.isLocal = true;
        // Puts the target at its start now, not on the first step, so it also waits there through
        // any delay.
        if (!t.IsRemoved()) t.Place(frompos);
        _world.Flush();
        return t;
    }

    public TweenRecMoveComponent RecMove(RectTransform? rec, Vector3 frompos, Vector3 topos, float tmMove, bool checkobj)
    {
        var t = Take(recMoves, rec, checkobj, skipKilled: true);
        t.moverec = rec;
        t.frompos = frompos;
        t.topos = topos;
        t.tmMove = tmMove;
        // Only X and Y are used, as AnchoredPosition takes a Vector2.
        if (!t.IsRemoved()) rec!.AnchoredPosition = new Vector2(frompos.X, frompos.Y);
        _world.Flush();
        return t;
    }

    public TweenScaleComponent Scale(Transform? tr, Vector3 from, Vector3 to, float tmMove, bool checkobj)
    {
        var t = Take(scales, tr, checkobj, skipKilled: true);
        FillTransform(t, tr, from, to, tmMove);
        t.isLocal = true;
        _world.Flush();
        return t;
    }

    public TweenRotateComponent Rotate(Transform? tr, Vector3 from, Vector3 to, float tmMove, bool checkobj)
    {
        // Without skipKilled even a record marked kill is taken over: Reset clears the mark, and
        // the tween continues under its old id.
        var t = Take(rotates, tr, checkobj, skipKilled: false);
        FillTransform(t, tr, from, to, tmMove);
        _world.Flush();
        return t;
    }

    public TweenCGAlphaComponent CGAlpha(CanvasGroup? cg, float fromAlpha, float toAlpha, float tmMove, bool checkobj)
    {
        // Reuse also drops the earlier tween's callbacks, loop settings and sequence link, so a
        // caller must set them again after this returns.
        var t = Take(cgAlphas, cg, checkobj, skipKilled: false);
        t.cg = cg;
        return FillAlpha(t, fromAlpha, toAlpha, tmMove);
    }

    public TweenSpriteAlphaComponent SpriteAlpha(SpriteRenderer? sr, float fromAlpha, float toAlpha, float tmMove, bool checkobj)
    {
        var t = Take(spriteAlphas, sr, checkobj, skipKilled: false);
        t.sr = sr;
        return FillAlpha(t, fromAlpha, toAlpha, tmMove);
    }

    public TweenUIAlphaComponent UIAlpha(Graphic? graphic, float fromAlpha, float toAlpha, float tmMove, bool checkobj)
    {
        var t = Take(uiAlphas, graphic, checkobj, skipKilled: false);
        t.graphic = graphic;
        return FillAlpha(t, fromAlpha, toAlpha, tmMove);
    }

    public TweenVertexAlpha VertexAlpha(SimpleMesh? mesh, float fromAlpha, float toAlpha, float tmMove, bool checkobj)
    {
        var t = Take(vertexAlphas, mesh, checkobj, skipKilled: false);
        t.mesh = mesh;
        return FillAlpha(t, fromAlpha, toAlpha, tmMove);
    }

    public TweenMaterialAlpha MaterialAlpha(ITweenMaterial? material, float fromAlpha, float toAlpha, float tmMove, bool checkobj)
    {
        // Targets are matched by reference, so two ITweenMaterial objects wrapping one material
        // would get separate records.
        var t = Take(materialAlphas, material, checkobj, skipKilled: false);
        t.material = material;
        return FillAlpha(t, fromAlpha, toAlpha, tmMove);
    }

    public TweenNumMoveComponent NumMove(Text? text, string? templ, int from, int to, float tmMove, bool checkobj)
    {
        var t = Take(numMoves, text, checkobj, skipKilled: true);
        t.text = text;
        t.templ = templ;
        t.from = from;
        t.to = to;
        t.tmMove = tmMove;
        // one below the start, so the first step always writes the text
        t.cur = from - 1;
        _world.Flush();
        return t;
    }

    public TweenCircleComponent CircleMove(CircularProgress? circle, int from, int to, float tmMove, bool checkobj)
    {
        var t = Take(circles, circle, checkobj, skipKilled: true);
        t.circle = circle;
        t.from = from;
        t.to = to;
        t.tmMove = tmMove;
        t.cur = from - 1;
        _world.Flush();
        return t;
    }

    /// <summary>A colour has no target to share, so every call makes a new record.</summary>
    public TweenColorComponent ColorMove(Color from, Color to, float tmMove, bool checkobj)
    {
        var t = Take(colors, null, checkobj: false, skipKilled: false);
        t.from = from;
        t.to = to;
        t.tmMove = tmMove;
        _world.Flush();
        return t;
    }

    public TweenWaitComponent Wait(float tmMove, EngineObject? gocallback, Action? callback)
    {
        // With no target Take never searches, so each wait has its own record and several can run
        // side by side.
        var t = Take(waits, null, checkobj: false, skipKilled: false);
        t.tmMove = tmMove;
        // Must follow Take, whose Reset sets callback and gocallback to null.
        t.OnComplete(gocallback, callback);
        _world.Flush();
        return t;
    }

    /// <summary>
    /// Only fills fields: it neither moves the target nor flushes, so the caller still has to
    /// flush.
    /// </summary>
    private static void FillTransform(TweenTransformComponent t, Transform? tr, Vector3 from, Vector3 to, float tmMove)
    {
        t.movetr = tr;
        t.frompos = from;
        t.topos = to;
        t.tmMove = tmMove;
    }

    /// <summary>
    /// Shared tail of the alpha factories, which set their own target field first. It leaves the
    /// target's alpha alone; the first write comes from the tween's own steps, after any delay.
    /// </summary>
    private T FillAlpha<T>(T t, float fromAlpha, float toAlpha, float tmMove) where T : TweenAlphaComponent
    {
        t.fromAlpha = fromAlpha;
        t.toAlpha = toAlpha;
        // With 0, TweenBaseComponent.OnMove goes straight to SetEndValue, so Progress never
        // divides by zero.
        t.tmMove = tmMove;
        _world.Flush();
        return t;
    }
}
