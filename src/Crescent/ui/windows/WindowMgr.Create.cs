/*
 * Turns a request for a window into a scene object, its behaviour and an entity carrying
 * WndActComponent. The public overloads all lead to CreateWindowCmp, some after checking whether a
 * pending request or a live record can be reused. Pending requests are WndActComponent entries in
 * acts, while live windows are WndComponent records in wnds. A request starts as show, and the
 * CreateHideWindow path changes that to hide afterwards.
 */
using System;
using Crescent.Engine.Ecs;
using Crescent.Engine.Scene;
using Kit.Utilites;

public partial class WindowMgr
{
    public T? CreateWindow<T>(WndType kind) where T : BaseWindow, new() => GetOrCreateWindow<T>(kind, 0, "");

    public T? CreateWindow<T>(WndType kind, string assetName) where T : BaseWindow, new() => GetOrCreateWindow<T>(kind, 0, assetName);

    public T? CreateWindow<T>(WndType kind, uint prevId) where T : BaseWindow, new() => GetOrCreateWindow<T>(kind, prevId, "");

    /// <summary>
    /// Ensure registers T on first use, so typed callers need no earlier registration; callers by
    /// class name do, and get null without it.
    /// </summary>
    public T? GetOrCreateWindow<T>(WndType kind, uint prevId, string assetName) where T : BaseWindow, new()
    {
        WindowClassRegistry.Ensure<T>();
        return GetOrCreateWindow(typeof(T), kind, prevId, assetName) as T;
    }

    /// <summary>A window of a class known only by its registered name; none when nobody registered it.</summary>
    public BaseWindow? CreateWindow(string className, WndType kind, string assetName = "")
    {
        var type = WindowClassRegistry.Find(className);
        if (type == null)
        {
            CDebug.LogFormat("create window: no window class [{0}]", className);
            return null;
        }
        return GetOrCreateWindow(type, kind, 0, assetName);
    }

    /// <summary>
    /// Returns an existing window where the kind allows it and otherwise makes a new request.
    /// Ordinary kinds are not checked, so asking twice for the same class gives two windows.
    /// </summary>
    public BaseWindow? GetOrCreateWindow(Type type, WndType kind, uint prevId, string assetName)
    {
        CDebug.LogFormat("create window: [{0}]", type.Name);
        if (kind is WndType.lockscreen or WndType.top_loading)
        {
            var wait = GetWndActComponent(type);
            // A pending lockscreen or top_loading request is shared, but only while
            // IsWndActiveExists reports none of that kind.
            if (wait != null && !IsWndActiveExists(kind)) return wait.Value.obj;
        }
        else if (kind == WndType.console)
        {
            // a console is one panel per class: asking again shows the one there is
            var wait = GetWndActComponent(type);
            if (wait != null) return wait.Value.obj;
            int at = FindRecord(type);
            if (at >= 0)
            {
                ref var rec = ref wnds.Get<WndComponent>(at);
                // A record in close or unload is on its way out, so it is passed over and a new
                // console is made. A hidden one is switched to show through the ref, which writes
                // into the stored record.
                if (rec.acttype != WndActType.close && rec.acttype != WndActType.unload)
                {
                    if (rec.acttype == WndActType.hide) rec.acttype = WndActType.show;
                    return rec.obj;
                }
            }
        }
        return CreateWindowCmp(type, kind, prevId, assetName, out _);
    }

    public T? CreateHideWindow<T>(WndType kind) where T : BaseWindow, new() => CreateHideWindow<T>(kind, 0);

    public T? CreateHideWindow<T>(WndType kind, uint prevId) where T : BaseWindow, new() => CreateHideWindow<T>(kind, prevId, "");

    public T? CreateHideWindow<T>(WndType kind, uint prevId, string assetName) where T : BaseWindow, new()
    {
        WindowClassRegistry.Ensure<T>();
        return CreateHideWindow(typeof(T), kind, prevId, assetName) as T;
    }

    /// <summary>
    /// For a console, a pending request is searched first, then a live record, and the one found is
    /// turned to hide instead of adding a second. Other kinds get a new request.
    /// </summary>
    public BaseWindow? CreateHideWindow(Type type, WndType kind, uint prevId, string assetName)
    {
        if (kind == WndType.console)
        {
            for (int i = acts.Count - 1; i >= 0; i--)
            {
                ref var act = ref acts.Get<WndActComponent>(i);
                // Killed requests stay in the list for a time and must not be revived.
                if (act.killed || act.stype != type) continue;
                act.startstate = WndStartState.hide;
                return act.obj;
            }
            int at = FindRecord(type);
            if (at >= 0)
            {
                ref var rec = ref wnds.Get<WndComponent>(at);
                rec.startstate = WndStartState.hide;
                rec.acttype = WndActType.hide;
                return rec.obj;
            }
        }
        var wnd = CreateWindowCmp(type, kind, prevId, assetName, out var entity);
        // CreateWindowCmp has just written show as the start state; this replaces it on the same
        // request.
        if (wnd != null && entity.IsAlive) entity.Get<WndActComponent>().startstate = WndStartState.hide;
        return wnd;
    }

    /// <summary>Shows a window of T unless one is live or requested already.</summary>
    public bool ShowWndIfNotExists<T>(WndType kind, out T? window) where T : BaseWindow, new()
    {
        // The out value stays null when the answer is false, so a caller wanting the existing
        // window has to fetch it itself.
        window = null;
        if (IsWndExists<T>() || IsActWndExists<T>()) return false;
        window = CreateWindow<T>(kind);
        return true;
    }

    public T? CreateWindowCmp<T>(WndType kind, uint prevId, string assetName, out EcsEntity request) where T : BaseWindow, new()
    {
        WindowClassRegistry.Ensure<T>();
        return CreateWindowCmp(typeof(T), kind, prevId, assetName, out request) as T;
    }

    /// <summary>
    /// Builds the object and its request in one go. The caller gets the behaviour at once, before
    /// any SetParam or SetStatus call from here, so its wndId and managers are not yet set by this
    /// method.
    /// </summary>
    public BaseWindow? CreateWindowCmp(Type type, WndType kind, uint prevId, string assetName, out EcsEntity request)
    {
        request = default;
        if (!WindowClassRegistry.IsRegistered(type))
        {
            EngineLog.Error(string.Format("window class {0} is not registered", type.Name));
            return null;
        }
        // Raised after the registration check, so a refused class uses up no id.
        wid++;
        var obj = new SceneObject(type.Name, new Crescent.Engine.Ui.RectTransform());
        var wnd = WindowClassRegistry.Create(type, obj)!;
        request = _world.NewEntity();
        ref var act = ref request.Add<WndActComponent>();
        act.killed = false;
        act.stype = type;
        act.wndtype = kind;
        act.obj = wnd;
        act.id = wid;
        act.interactiveState = InteractiveState.start;
        act.prevId = prevId;
        act.startstate = WndStartState.show;
        // The template name defaults to the class name: an empty assetName for class TLEPanel
        // gives "TLEPanel".
        act.assetname = string.IsNullOrEmpty(assetName) ? type.Name : assetName;
        // Flushed after the fields are filled, so the request goes in complete.
        _world.Flush();
        if (kind is WndType.window or WndType.tips) ReportWindowOpen(type.Name);
        ClearCustomWaitTips();
        return wnd;
    }
}
