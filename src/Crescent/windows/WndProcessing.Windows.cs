/*
 * Turns window requests into window records and carries each record through its states.
 * RunRequests accepts what ActivateWindow allows and creates an entity with a loading record and a
 * resource load. RunRecords waits for the load, lets CreateWindow put the template in place, then
 * passes the state to the window object each frame and removes unloaded records. It also keeps the
 * back plane in step with what is shown, and sets isActiveWnd, which decides whether ReleaseScene
 * frees the scene.
 */
using System;
using System.Numerics;
using Crescent.Engine.Ecs;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

public sealed partial class WndProcessing
{
    /// <summary>Activates what the kinds allow; true when a window or dialog was requested at all.</summary>
    private bool RunRequests()
    {
        bool windowRequested = false;
        for (int i = _acts.Count - 1; i >= 0; i--)
        {
            var act = _acts.Get<WndActComponent>(i);
            // A consumed request is marked killed, so it is skipped if the filter still lists it.
            if (act.killed) continue;
            // Counted before the check below, so even a request that is refused for now keeps the
            // scene covered.
            if (WindowMgr.IsWindow(act.wndtype)) windowRequested = true;
            // A refused request keeps its entity and is tried again next frame.
            if (!ActivateWindow(act)) continue;
            OnEntityAdded(act);
            if (WindowMgr.IsWindow(act.wndtype)) isCreateWnd = true;
            RemoveActComponent(i);
        }
        return windowRequested;
    }

    /// <summary>At most one window per kind is loading or shown; consoles one per class.</summary>
    public bool ActivateWindow(in WndActComponent act)
    {
        var mgr = wndMgr!;
        switch (act.wndtype)
        {
            case WndType.console:
                // Consoles are limited by class, not by kind, so different consoles can be open
                // together.
                return !mgr.IsWndExists(act.stype);
            case WndType.top_loading:
                return !mgr.IsWndActiveExists(WndType.top_loading);
            case WndType.window:
            case WndType.tips:
            case WndType.dialog:
            case WndType.lockscreen:
                if (mgr.IsWndActiveExists(act.wndtype)) return false;
                var loading = LoadingType;
                // These kinds also wait while a loading window exists. If no loading class is
                // registered, there is nothing to wait for.
                return loading == null || !mgr.IsWndExists(loading);
            default:
                return false;
        }
    }

    private void OnEntityAdded(in WndActComponent act)
    {
        var entity = _world.NewEntity();
        ref var rec = ref entity.Add<WndComponent>();
        rec.stype = act.stype;
        rec.wndtype = act.wndtype;
        rec.obj = act.obj;
        rec.id = act.id;
        rec.prevId = act.prevId;
        rec.interactiveState = act.interactiveState;
        rec.startstate = act.startstate;
        rec.acttype = WndActType.loading;
        rec.wndname = act.assetname;
        // The window object learns its id and world before its template is requested.
        if (EngineObject.IsAlive(act.obj)) act.obj.SetParam(act.id, _world);
        PrepareWindow(entity, act.assetname);
    }

    private void PrepareWindow(EcsEntity entity, string name)
    {
        entity.Get<WndComponent>().wndname = name;
        // The load is tied to the window's own entity, where RunRecords looks for
        // LoadActComponent.
        loadMgr?.CreateResourceLoadActComponent(WindowMgr.GetWndResPath(name), entity);
    }

    private void RemoveActComponent(int index)
    {
        ref var act = ref _acts.Get<WndActComponent>(index);
        // The references are released and the request marked before the entity is destroyed, so
        // nothing that still reads the component can use it again.
        act.stype = null;
        act.obj = null;
        act.killed = true;
        _acts.GetEntity(index).Destroy();
    }

    private void RunRecords()
    {
        bool dialogShown = false;
        // Needs its own pass, because a dialog may come after its window in the loop below, and
        // the window would then dim the plane first.
        for (int i = _wnds.Count - 1; i >= 0; i--)
        {
            var r = _wnds.Get<WndComponent>(i);
            if (r.wndtype == WndType.dialog && r.acttype == WndActType.show) dialogShown = true;
        }
        bool removed = false;
        for (int i = _wnds.Count - 1; i >= 0; i--)
        {
            var entity = _wnds.GetEntity(i);
            if (entity.Has<LoadActComponent>())
            {
                var load = entity.Get<LoadActComponent>();
                // a template waits for the root canvas, so no window is put in place outside it
                if (load.ready && load.acttype != LoadActType.removeloadentity && rootCanvasTr != null)
                {
                    // A failed window has been set to unload by DropWindow, and its record is
                    // removed on the next frame.
                    if (!CreateWindow(entity)) continue;
                    var made = entity.Get<WndComponent>();
                    if (made.wndtype == WndType.window) EnableBackPlane(made.id, true);
                    else if (made.wndtype == WndType.dialog) EnableBackPlane(made.id, false);
                }
            }
            // A copy taken after creation, so a window placed just now gets its first status in
            // the same frame.
            var rec = entity.Get<WndComponent>();
            if (rec.acttype is WndActType.show or WndActType.hide or WndActType.close)
            {
                if (EngineObject.IsAlive(rec.obj)) rec.obj.SetStatus(rec.acttype);
            }
            else if (rec.acttype == WndActType.unload)
            {
                RemoveWndComponent(entity);
                removed = true;
                continue;
            }
            // Read again because SetStatus calls into the window, which may have changed its own
            // record.
            rec = entity.Get<WndComponent>();
            if (rec.acttype == WndActType.show)
            {
                // a shown dialog keeps the dim down even while the window under it is shown
                if (rec.wndtype == WndType.window && !last_colored && !dialogShown) EnableBackPlane(rec.id, true);
                else if (rec.wndtype == WndType.dialog && last_colored) EnableBackPlane(rec.id, false);
            }
            if (WindowMgr.IsWindow(rec.wndtype) && WindowMgr.IsWndActive(rec.acttype)) isActiveWnd = true;
        }
        if (removed) _world.Flush();
    }

    private static void RemoveWndComponent(EcsEntity entity)
    {
        ref var rec = ref entity.Get<WndComponent>();
        rec.obj = null;
        rec.stype = null;
        rec.wndname = "";
        entity.Destroy();
    }

    /// <summary>Puts the loaded template under the window's object and the window under the root canvas.</summary>
    private bool CreateWindow(EcsEntity entity)
    {
        ref var load = ref entity.Get<LoadActComponent>();
        // Set before the checks, so a load that fails is not attempted again.
        load.acttype = LoadActType.removeloadentity;
        var loaded = load.obj;
        var path = load.path;
        var rec = entity.Get<WndComponent>();
        if (loaded is not SceneObject template)
        {
            EngineLog.Error(string.Format("can't load window object for {0}, path=[{1}]", rec.stype?.Name, path));
            WindowMgr.ReportAppError(string.Format("can't create window path=[{0}], name=[{1}]", path, rec.wndname));
            DropWindow(entity);
            return false;
        }
        // The window's object may have been destroyed while the template was loading, and then
        // there is nothing to attach it to.
        if (!EngineObject.IsAlive(rec.obj))
        {
            DropWindow(entity);
            return false;
        }
        var wndObj = rec.obj.SceneObject;
        try
        {
            var copy = EngineObject.Instantiate(template, wndObj.Transform, false);
            copy.Transform.LocalPosition = Vector3.Zero;
            if (copy.Transform is RectTransform copyRect) copyRect.AnchoredPosition = Vector2.Zero;
        }
        catch (Exception e)
        {
            EngineLog.Error(string.Format("can't instantiate window {0}: {1}", rec.wndname, e.Message));
            WindowMgr.ReportAppError(string.Format("can't create window path=[{0}], name=[{1}]", path, rec.wndname));
            DropWindow(entity);
            return false;
        }
        if (rootCanvasTr != null) wndObj.Transform.SetParent(rootCanvasTr, false);
        if (wndObj.Transform is RectTransform rt)
        {
            // Anchors at the corners with zero offsets make the window fill the root canvas at any
            // size.
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = Vector2.One;
            rt.Pivot = new Vector2(0.5f, 0.5f);
            rt.OffsetMin = Vector2.Zero;
            rt.OffsetMax = Vector2.Zero;
        }
        // Created inactive. RunRecords passes on the show or hide status right after this method
        // returns.
        wndObj.SetActive(false);
        ref var made = ref entity.Get<WndComponent>();
        made.acttype = made.startstate == WndStartState.show ? WndActType.show : WndActType.hide;
        made.ready = true;
        return true;
    }

    // A window without a template is unloaded with its object, so it does not hold its kind for ever.
    private static void DropWindow(EcsEntity entity)
    {
        ref var rec = ref entity.Get<WndComponent>();
        if (EngineObject.IsAlive(rec.obj)) EngineObject.Destroy(rec.obj.SceneObject);
        rec.obj = null;
        // Only marks the record; RunRecords later clears it and destroys the entity.
        rec.acttype = WndActType.unload;
    }
}
