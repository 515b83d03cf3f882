/*
 * Configures a tween through chained calls that each return the same record. The setters are
 * generic so that a chain keeps the concrete type, which lets a kind-specific call such as
 * SetCurrentVal follow SetEase. Callbacks are stored with an optional owner object, and the check
 * flags record whether one was given. SetLocal goes further than the rest: it also writes the
 * start value to the transform at once.
 */
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>Chaining setters on a tween record; each only sets fields, nothing moves before the next step.</summary>
public static partial class TweenMgrExtension
{
    public static T SetEase<T>(this T t, Easing.Ease ease) where T : TweenBaseComponent
    {
        t.ease = ease;
        return t;
    }

    public static T SetDelay<T>(this T t, float tmDelay) where T : TweenBaseComponent
    {
        t.tmDelay = tmDelay;
        return t;
    }

    /// <summary>A count of -1 loops without end.</summary>
    public static T SetLoop<T>(this T t, LoopType loop, int count) where T : TweenBaseComponent
    {
        t.loopType = loop;
        t.loopCount = count;
        return t;
    }

    public static T OnComplete<T>(this T t, EngineObject? gocallback, Action? action) where T : TweenBaseComponent
    {
        // A null action changes nothing, so an earlier callback and its owner survive.
        if (action == null) return t;
        t.callback = action;
        t.gocallback = gocallback;
        t.calloncomplete = true;
        t.checkgooncomplete = gocallback != null;
        return t;
    }

    public static TweenColorComponent OnUpdate(this TweenColorComponent t, EngineObject? gocallback, Action<Color>? action)
    {
        if (action == null) return t;
        t.updatecallback = action;
        // The owner field is shared with OnComplete, so the object given in the later call serves
        // both callbacks.
        t.gocallback = gocallback;
        t.callonupdate = true;
        t.checkgoonupdate = gocallback != null;
        return t;
    }

    /// <summary>Sets the per-step slot; only the colour kind calls a per-step callback.</summary>
    public static T OnUpdate<T>(this T t, EngineObject? gocallback, Action? action) where T : TweenBaseComponent
    {
        if (action == null) return t;
        ((TweenBaseComponent)t).updatecallback = action;
        t.gocallback = gocallback;
        t.callonupdate = true;
        t.checkgoonupdate = gocallback != null;
        return t;
    }

    public static T Pause<T>(this T t) where T : TweenBaseComponent
    {
        t.paused = true;
        return t;
    }

    public static T Resume<T>(this T t) where T : TweenBaseComponent
    {
        t.paused = false;
        return t;
    }

    public static TweenMoveComponent SetLocal(this TweenMoveComponent t, bool local)
    {
        // The flag must change first because Place reads it; the same frompos is then applied as a
        // local or a world position.
        t.isLocal = local;
        if (!t.IsRemoved()) t.Place(t.frompos);
        return t;
    }

    public static TweenScaleComponent SetLocal(this TweenScaleComponent t, bool local)
    {
        t.isLocal = local;
        // The scale is written to LocalScale whichever value was passed.
        if (!t.IsRemoved()) t.movetr!.LocalScale = t.frompos;
        return t;
    }

    /// <summary>Starts a circle part-way, as if it had already counted up to <paramref name="cur"/>.</summary>
    public static TweenCircleComponent SetCurrentVal(this TweenCircleComponent t, int cur)
    {
        // A value outside from..to is ignored, and so is every value when from is greater than to.
        if (t.from > cur || cur > t.to) return t;
        // Turns the count into elapsed time: from 0, to 10, cur 4 and tmMove 2 give 0.8. Equal
        // ends would divide zero by zero, so they start at 0.
        t.tmMoveCur = t.from == t.to ? 0 : t.tmMove * Math.Clamp((cur - t.from) / (float)(t.to - t.from), 0f, 1f);
        return t;
    }
}
