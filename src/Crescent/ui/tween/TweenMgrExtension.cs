using Crescent.Engine.Scene;

public static partial class TweenMgrExtension
{
    public static T SetDelay<T>(this T t, float tmDelay) where T : TweenBaseComponent
    {
        t.tmDelay = tmDelay;
        return t;
    }

    public static T OnComplete<T>(this T t, EngineObject? gocallback, Action? action) where T : TweenBaseComponent
    {
        if (action == null) return t;
        t.callback = action;
        t.gocallback = gocallback;
        t.calloncomplete = true;
        t.checkgooncomplete = gocallback != null;
        return t;
    }
}
