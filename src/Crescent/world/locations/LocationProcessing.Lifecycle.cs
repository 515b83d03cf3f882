/*
 * Moves each location record through its steps. A new record gets its resources requested, then
 * waits in loading until they have arrived and a camera exists, then is shown and updated every
 * run. An unload step tears the location down and hands control to the switch matching its kind. A
 * location without resources thus takes one run to start loading, starts showing in the second and
 * gets its first OnUpdate in the third.
 */
using Crescent.Engine;
using Kit.Utilites;

public sealed partial class LocationProcessing
{
    private void RunLocations()
    {
        var mgr = locMgr!;
        bool anyLoading = false;
        // Location hooks called in this loop may remove records, so it runs backwards and checks
        // the index again before use.
        for (int i = _locations.Count - 1; i >= 0; i--)
        {
            if (i >= _locations.Count) continue;
            ref var c = ref _locations.Get<LocationComponent>(i);
            switch (c.locActType)
            {
                case LocActType.none:
                    c.locActType = LocActType.loading;
                    mgr.StartLoadResources(c.locId);
                    break;
                case LocActType.loading:
                    anyLoading = true;
                    mgr.GetLoadResources(c.locId);
                    // The ref is taken again because the call above works on the same world.
                    c = ref _locations.Get<LocationComponent>(i);
                    if (mgr.IsResourceReady(c.locId) && _cameras.Count > 0)
                    {
                        CDebug.Log("PlayerProgress: Location Set Interactive START INTERACTIVE FROM LOAD");
                        // Written before SetStatus, so that an unload requested by a start hook is
                        // not overwritten with show.
                        c.locActType = LocActType.show;
                        loadingFor = 0f;
                        var loc = c.obj;
                        if (Alive.Is(loc)) loc.SetStatus(LocActType.show);
                    }
                    else WatchLoading(c.locId);
                    break;
                case LocActType.show:
                    if (Alive.Is(c.obj)) c.obj.SetStatus(LocActType.show);
                    break;
                case LocActType.unload_to_next:
                case LocActType.unload_to_slot:
                case LocActType.unload_to_taro:
                case LocActType.unload_to_salon:
                    Unload(i);
                    break;
                case LocActType.unload_to_tle:
                    CDebug.Log("tle loc problen: unload location to tle");
                    Unload(i);
                    break;
            }
        }
        // With nothing loading, the next load starts its timeout from zero.
        if (!anyLoading) loadingFor = 0f;
    }

    /// <summary>Unloads the location and moves the switch that asked for it on to the asset release.</summary>
    private void Unload(int index)
    {
        var entity = _locations.GetEntity(index);
        ref var c = ref entity.Get<LocationComponent>();
        // Kind, object and id are copied out first, because the record is cleared and destroyed
        // before the last switch needs the kind.
        var kind = c.locActType;
        var loc = c.obj;
        uint id = c.locId;
        // OnUnload runs while the resources and the scene object still exist; the resources are
        // released next and the object is destroyed after them.
        if (Alive.Is(loc)) loc.SetStatus(c.locActType);
        locMgr!.UnloadResources(id);
        if (Alive.Is(loc)) Crescent.Engine.Scene.EngineObject.Destroy(loc.SceneObject);
        c = ref entity.Get<LocationComponent>();
        c.stype = null;
        c.obj = null;
        entity.Destroy();
        _world.Flush();
        // Comes after the flush, so the switch moves on to releasing unused assets only when this
        // location's record is gone.
        switch (kind)
        {
            case LocActType.unload_to_next: locMgr.SetNextLocState(StartNextLocState.unloadunusedassets, 0.1f); break;
            case LocActType.unload_to_slot: locMgr.SetSlotLocState(SecondaryLocState.unloadunusedassets, 0.1f); break;
            case LocActType.unload_to_taro: locMgr.SetTaroLocState(SecondaryLocState.unloadunusedassets, 0.1f); break;
            case LocActType.unload_to_salon: locMgr.SetSalonLocState(SecondaryLocState.unloadunusedassets, 0.1f); break;
            case LocActType.unload_to_tle: locMgr.SetTLELocState(SecondaryLocState.unloadunusedassets, 0.1f); break;
        }
    }

    // A location that never gets its resources must not hold the game for ever.
    private void WatchLoading(uint locId)
    {
        loadingFor += FrameDelta;
        if (loadingFor <= LoadTimeout) return;
        // Restarting the count makes the error repeat after another full timeout instead of every
        // frame. With a 60 s limit and 0.5 s frames, it first fires on frame 121.
        loadingFor = 0f;
        // Missing cameras are named first, since they block showing even when all resources have
        // arrived.
        string what = _cameras.Count == 0 ? "the scene cameras" : locMgr!.GetMissingResources(locId);
        EngineLog.Error(string.Format("location {0} still loading after {1} s: {2}", locId, LoadTimeout, what));
        // The retry requests only resources that have not arrived; it does nothing for missing
        // cameras.
        WaitErrorPanel.Show("location resources: " + what, () => locMgr!.RestartLoadResources(locId));
    }
}
