/*
 * Creates location scenes, finds their records and marks them for unloading. CreateLocation reuses
 * a living location of the same class, or builds the object, adds its record and then calls
 * SetParam. The record starts at none, which makes LocationProcessing request the resources on a
 * following run. Unload methods only write the wanted step into the record; the teardown happens
 * in LocationProcessing.
 */
using System;
using Crescent.Engine;
using Crescent.Engine.Scene;
using Kit.Utilites;

public partial class LocationMgr
{
    /// <summary>
    /// Classes that can be created by name. A location missing here can still be created through
    /// its type.
    /// </summary>
    private static readonly Type[] KnownLocations = [typeof(MainLocation), typeof(SlotLocation), typeof(TaroLocation), typeof(SalonLocation), typeof(TLELocation)];

    /// <summary>The live location of that class, or a new one on an object named after it.</summary>
    public BaseLocation? CreateLocation(Type stype)
    {
        var existing = GetLocation(stype);
        if (existing is { } rec && EngineObject.IsAlive(rec.obj)) return rec.obj;
        // Activator needs a concrete class, and the cast needs a BaseLocation, so other types give
        // null.
        if (!typeof(BaseLocation).IsAssignableFrom(stype) || stype.IsAbstract) return null;
        // Raised before use, so the first id is 1 and GetCurrentLocId can return 0 for no
        // location.
        lid++;
        var go = new SceneObject(stype.Name);
        // a location outlives the start-up scenes; the manager destroys it when it unloads
        EngineObject.DontDestroyOnLoad(go);
        var loc = (BaseLocation)go.AddComponent((Component)Activator.CreateInstance(stype)!);
        ref var c = ref _world.NewEntity().Add<LocationComponent>();
        c.obj = loc;
        c.stype = stype;
        c.locId = lid;
        c.locActType = LocActType.none;
        c.interactiveState = InteractiveState.end;
        _world.Flush();
        // Comes after the record is stored and flushed, because SetParam runs SetSettings, where a
        // location may register resources or look itself up.
        loc.SetParam(lid, _world);
        return loc;
    }

    public T? CreateLocation<T>() where T : BaseLocation => CreateLocation(typeof(T)) as T;

    public BaseLocation? CreateLocation(string className)
    {
        foreach (var t in KnownLocations)
            if (string.Equals(t.Name, className, StringComparison.OrdinalIgnoreCase)) return CreateLocation(t);
        EngineLog.Error(string.Format("cant find class [{0}]", className));
        return null;
    }

    /// <summary>
    /// Returns a copy of the record, so changes to it do not reach the world; SetUnload takes a ref
    /// for that reason.
    /// </summary>
    public LocationComponent? GetLocation(Type stype)
    {
        for (int i = locations.Count - 1; i >= 0; i--)
        {
            var c = locations.Get<LocationComponent>(i);
            if (c.stype == stype) return c;
        }
        return null;
    }

    public LocationComponent? GetLocation(uint id)
    {
        int at = FindLocation(id);
        return at < 0 ? null : locations.Get<LocationComponent>(at);
    }

    /// <summary>
    /// The result is a position in the filter, usable only until records are added or removed; -1
    /// means not found.
    /// </summary>
    internal int FindLocation(uint id)
    {
        for (int i = locations.Count - 1; i >= 0; i--)
            if (locations.Get<LocationComponent>(i).locId == id) return i;
        return -1;
    }

    public bool IsLocationExists(Type stype) => GetLocation(stype) != null;

    public BaseLocation? GetCurrentLocObj() => locations.Count == 0 ? null : locations.Get<LocationComponent>(0).obj;

    public T? GetCurrentLocObj<T>() where T : BaseLocation
    {
        for (int i = 0; i < locations.Count; i++)
        {
            var c = locations.Get<LocationComponent>(i);
            // Compares the exact class, so asking for a base class does not find a derived
            // location.
            if (c.stype != typeof(T)) continue;
            return EngineObject.IsAlive(c.obj) ? c.obj as T : null;
        }
        return null;
    }

    public uint GetCurrentLocId() => locations.Count == 0 ? 0 : locations.Get<LocationComponent>(0).locId;

    public void UnloadLocationToNext(uint id) => SetUnload(id, LocActType.unload_to_next);
    public void UnloadLocationToSlot(uint id) => SetUnload(id, LocActType.unload_to_slot);
    public void UnloadLocationToTaro(uint id) => SetUnload(id, LocActType.unload_to_taro);
    public void UnloadLocationToTLE(uint id) => SetUnload(id, LocActType.unload_to_tle);
    public void UnloadLocationToSalon(uint id) => SetUnload(id, LocActType.unload_to_salon);

    private void SetUnload(uint id, LocActType kind)
    {
        int at = FindLocation(id);
        if (at < 0)
        {
            EngineLog.Error(string.Format("can't find location for unload id={0}", id));
            return;
        }
        ref var c = ref locations.Get<LocationComponent>(at);
        // A dead object is logged but the step is still set, so the record and its resources get
        // released.
        if (!EngineObject.IsAlive(c.obj)) EngineLog.Error(string.Format("can't find location OBJECT for unload id={0}", id));
        c.locActType = kind;
    }
}
