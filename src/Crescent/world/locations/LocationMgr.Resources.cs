/*
 * Tracks what each location needs loaded, one entity per resource. AddResInfo registers a need,
 * StartLoadResources requests it from the loader, and GetLoadResources collects finished loads
 * into the record. IsResourceReady then tells LocationProcessing whether the location can be
 * shown. UnloadResources gives everything back through Release when the location goes. The load
 * request sits on the same entity as the resource record, which is how the two are matched.
 */
using System;
using Crescent.Engine.Ecs;
using Kit.Utilites;

public partial class LocationMgr
{
    public LocationResInfoComponent AddResInfo(uint locId, LoadType loadType, string path, ObjectType objType, Type? stype)
    {
        int at = FindRes(locId, loadType, path, objType);
        // A repeated request returns the first record unchanged. The stype is not part of the
        // match, so a different one passed the second time is ignored.
        if (at >= 0) return resources.Get<LocationResInfoComponent>(at);
        ref var r = ref _world.NewEntity().Add<LocationResInfoComponent>();
        r.path = path;
        r.loadType = loadType;
        r.objType = objType;
        r.locId = locId;
        r.ready = false;
        r.stype = stype;
        // Copied before the flush, so the return value does not depend on a ref into storage that
        // the flush may rearrange.
        var copy = r;
        _world.Flush();
        return copy;
    }

    public LocationResInfoComponent? GetResInfo(uint locId, LoadType loadType, string path, ObjectType objType)
    {
        int at = FindRes(locId, loadType, path, objType);
        return at < 0 ? null : resources.Get<LocationResInfoComponent>(at);
    }

    /// <summary>
    /// Ignores the load type, unlike the overload above, and returns the first match found from the
    /// end.
    /// </summary>
    public LocationResInfoComponent? GetResInfo(uint locId, string path, ObjectType objType)
    {
        for (int i = resources.Count - 1; i >= 0; i--)
        {
            var r = resources.Get<LocationResInfoComponent>(i);
            if (r.locId == locId && r.path == path && r.objType == objType) return r;
        }
        return null;
    }

    private int FindRes(uint locId, LoadType loadType, string path, ObjectType objType)
    {
        for (int i = resources.Count - 1; i >= 0; i--)
        {
            var r = resources.Get<LocationResInfoComponent>(i);
            if (r.locId == locId && r.loadType == loadType && r.path == path && r.objType == objType) return i;
        }
        return -1;
    }

    public void StartLoadResources(uint locId)
    {
        if (loadMgr == null) return;
        for (int i = resources.Count - 1; i >= 0; i--)
        {
            var r = resources.Get<LocationResInfoComponent>(i);
            // Resources that have arrived are skipped, which lets a restart ask only for the
            // missing ones.
            if (r.locId != locId || r.ready) continue;
            var entity = resources.GetEntity(i);
            var req = loadMgr.PrepareDefLoadActComponent(r.loadType, r.path, r.objType, entity);
            // The requested type is passed on only if the loader returned a living entity that
            // carries a load request.
            if (req.IsAlive && req.Has<LoadActComponent>()) req.Get<LoadActComponent>().bundle_type = r.stype;
        }
    }

    /// <summary>Asks again for every resource of a location that has not arrived.</summary>
    public void RestartLoadResources(uint locId)
    {
        for (int i = resources.Count - 1; i >= 0; i--)
        {
            var entity = resources.GetEntity(i);
            var r = entity.Get<LocationResInfoComponent>();
            // The old request is dropped first, so that the new one does not meet a stale load on
            // the same entity. Arrived resources keep theirs.
            if (r.locId == locId && !r.ready && entity.Has<LoadActComponent>()) entity.Del<LoadActComponent>();
        }
        _world.Flush();
        StartLoadResources(locId);
    }

    /// <summary>
    /// Called on each run while the location is loading. Loads still in progress are skipped and
    /// looked at again next time.
    /// </summary>
    public void GetLoadResources(uint locId)
    {
        for (int i = resources.Count - 1; i >= 0; i--)
        {
            var entity = resources.GetEntity(i);
            ref var r = ref entity.Get<LocationResInfoComponent>();
            if (r.locId != locId || !entity.Has<LoadActComponent>()) continue;
            ref var load = ref entity.Get<LoadActComponent>();
            if (!load.ready) continue;
            r.obj = load.obj;
            // Tells the loader's request that its object has been taken over by this record.
            load.acttype = LoadActType.used;
            r.ready = true;
        }
    }

    /// <summary>
    /// True also for a location that registered no resources, so such a location can be shown
    /// without waiting.
    /// </summary>
    public bool IsResourceReady(uint locId)
    {
        for (int i = resources.Count - 1; i >= 0; i--)
        {
            var r = resources.Get<LocationResInfoComponent>(i);
            if (r.locId == locId && !r.ready) return false;
        }
        return true;
    }

    /// <summary>
    /// Unlike the overload above, this needs a matching record that has arrived; an unknown path
    /// gives false.
    /// </summary>
    public bool IsResourceReady(uint locId, LoadType loadType, string path)
    {
        for (int i = resources.Count - 1; i >= 0; i--)
        {
            var r = resources.Get<LocationResInfoComponent>(i);
            if (r.locId == locId && r.loadType == loadType && r.path == path && r.ready) return true;
        }
        return false;
    }

    /// <summary>The names of the resources of a location that have not arrived (for the wait error panel).</summary>
    public string GetMissingResources(uint locId)
    {
        var names = new System.Collections.Generic.List<string>();
        for (int i = resources.Count - 1; i >= 0; i--)
        {
            var r = resources.Get<LocationResInfoComponent>(i);
            if (r.locId == locId && !r.ready) names.Add(r.path);
        }
        return string.Join(", ", names);
    }

    /// <summary>
    /// Releases arrived and pending resources alike. Going backwards keeps the remaining indexes
    /// valid while Release destroys entities.
    /// </summary>
    public void UnloadResources(uint locId)
    {
        for (int i = resources.Count - 1; i >= 0; i--)
            if (resources.Get<LocationResInfoComponent>(i).locId == locId) Release(resources.GetEntity(i));
        _world.Flush();
    }

    public void UnloadResources(uint locId, LoadType loadType, string path)
    {
        for (int i = resources.Count - 1; i >= 0; i--)
        {
            var r = resources.Get<LocationResInfoComponent>(i);
            if (r.locId == locId && r.loadType == loadType && r.path == path) Release(resources.GetEntity(i));
        }
        _world.Flush();
    }

    // Scene objects of the resource store stay with the store; everything else is handed back to the loader.
    private void Release(EcsEntity entity)
    {
        ref var r = ref entity.Get<LocationResInfoComponent>();
        // The type test applies to both load types, as the pattern binds tighter than the and. A
        // SceneObject from Resources sends no unload request, while another type from Resources
        // does.
        bool storeObject = r.loadType is LoadType.Resources or LoadType.AsyncResorces && r.stype == go_type;
        if (!storeObject) loadMgr?.CreateUnloadActComponent(r.loadType, r.path, r.objType);
        // Only living engine objects of bundle resources are destroyed here; other objects just
        // lose this reference.
        if (r.obj is Crescent.Engine.Scene.EngineObject eo && r.objType == ObjectType.Bundle && Crescent.Engine.Scene.EngineObject.IsAlive(eo)) Crescent.Engine.Scene.EngineObject.Destroy(eo);
        r.obj = null;
        r.stype = null;
        // Last, because the lines above still read and clear the component through the ref.
        entity.Destroy();
    }
}
