/*
 * Decides when components wake, start and update. Refresh walks a subtree to work out which
 * objects run, and Activate wakes their components and registers behaviours in the per-frame
 * lists. RunUpdate first drains the pending starts, then updates; RunLateUpdate serves started
 * behaviours from its own list. Entries leaving a list are only nulled, and Compact drops them at
 * the end of a pass, so indices stay valid while callbacks run.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Crescent.Engine.Scene;

public sealed partial class SceneGraph
{
    /// <summary>
    /// Static, so the reflection result for a concrete type is shared by all graphs.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> Overrides = new();

    private readonly List<Behaviour?> _startPending = new();
    private readonly List<Behaviour?> _updaters = new();
    private readonly List<Behaviour?> _lateUpdaters = new();
    private bool _listsDirty;

    /// <summary>Brings the object's subtree in line with its active flags and its scene being loaded.</summary>
    internal void Refresh(SceneObject obj)
    {
        var parent = obj.Transform._parent;
        // Reads the parent's stored flag without climbing further, so the parent must already be
        // up to date.
        bool parentChain = parent == null || parent.SceneObject._activeChain;
        var scene = obj.Scene;
        Refresh(obj, parentChain, scene is { IsLoaded: true });
    }

    private void Refresh(SceneObject obj, bool parentChain, bool live)
    {
        if (obj.IsDestroyed) return;
        obj._activeChain = parentChain && obj.ActiveSelf;
        // An active object in a template has a true chain but no loaded scene, so it does not run.
        bool run = live && obj._activeChain;
        if (run != obj._running)
        {
            obj._running = run;
            var comps = obj._components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c.IsDestroyed) continue;
                if (run) Activate(c);
                else c.OnRunningChanged(false);
                // A callback toggled the object again; that call already refreshed the subtree.
                if (obj._running != run || obj.IsDestroyed) return;
            }
        }
        // Children are visited even when this object's running state did not change, because their
        // stored flags may still be stale.
        var children = obj.Transform._children;
        for (int i = 0; i < children.Count; i++)
            Refresh(children[i].SceneObject, obj._activeChain, live);
    }

    internal void ComponentAdded(SceneObject obj, Component c)
    {
        // On an object that is not running, waking waits until a Refresh starts it.
        if (obj._running) Activate(c);
    }

    private void Activate(Component c)
    {
        if (!c._awoken)
        {
            try { c.InvokeAwake(); }
            catch (Exception e) { EngineContext.Report(e); }
            if (c is Behaviour b) Register(b);
        }
        // Awake may have destroyed the component or deactivated its owner, so both are checked
        // again.
        if (c._owner is { _running: true } && !c.IsDestroyed) c.OnRunningChanged(true);
    }

    // behaviours prepared to be shown later and not registered yet: the lists keep room for them, so that their
    // first show does not grow a list
    private int _roomKept;

    internal void KeepRoomFor(Behaviour b)
    {
        if (b._awoken || b._roomKept || b.IsDestroyed) return;
        b._roomKept = true;
        _roomKept++;
        // With 10 entries and 3 reservations the capacity becomes at least 13; registering turns
        // one reservation into at most one entry per list, so the total still fits.
        _startPending.EnsureCapacity(_startPending.Count + _roomKept);
        _updaters.EnsureCapacity(_updaters.Count + _roomKept);
        _lateUpdaters.EnsureCapacity(_lateUpdaters.Count + _roomKept);
    }

    private void ReleaseRoom(Behaviour b)
    {
        if (!b._roomKept) return;
        b._roomKept = false;
        _roomKept--;
    }

    private void Register(Behaviour b)
    {
        ReleaseRoom(b);
        var (update, late) = Overrides.GetOrAdd(b.GetType(), static t => (Overridden(t, "Update"), Overridden(t, "LateUpdate")));
        _startPending.Add(b);
        if (update) _updaters.Add(b);
        if (late) _lateUpdaters.Add(b);
    }

    /// <summary>
    /// The lookup finds the most derived parameterless method; when that is still Behaviour's own,
    /// the type stays out of the list and costs nothing per frame.
    /// </summary>
    private static bool Overridden(Type t, string method) =>
        t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);

    private void Unregister(Behaviour b)
    {
        ReleaseRoom(b);
        Clear(_startPending, b);
        Clear(_updaters, b);
        Clear(_lateUpdaters, b);
    }

    private void Clear(List<Behaviour?> list, Behaviour b)
    {
        int i = list.IndexOf(b);
        if (i < 0) return;
        // Removing the entry here would shift later ones under a running loop and make it skip a
        // behaviour.
        list[i] = null;
        _listsDirty = true;
    }

    /// <summary>Start for behaviours that became active and enabled since the last frame, then Update.</summary>
    internal void RunUpdate()
    {
        // The count is fixed first, so behaviours registered by a Start wait for the next
        // RunUpdate.
        int pending = _startPending.Count;
        for (int i = 0; i < pending; i++)
        {
            var b = _startPending[i];
            // An inactive or disabled behaviour keeps its slot and is tried again next time.
            if (b == null || !b.IsActiveAndEnabled) continue;
            // Cleared before the call, so a Start that throws is reported and not repeated.
            _startPending[i] = null;
            _listsDirty = true;
            try { b.InvokeStart(); }
            catch (Exception e) { EngineContext.Report(e); }
        }
        for (int i = 0; i < _updaters.Count; i++)
        {
            var b = _updaters[i];
            if (b is not { _started: true } || !b.IsActiveAndEnabled) continue;
            try { b.InvokeUpdate(); }
            catch (Exception e) { EngineContext.Report(e); }
        }
        Compact();
    }

    internal void RunLateUpdate()
    {
        for (int i = 0; i < _lateUpdaters.Count; i++)
        {
            var b = _lateUpdaters[i];
            if (b is not { _started: true } || !b.IsActiveAndEnabled) continue;
            try { b.InvokeLateUpdate(); }
            catch (Exception e) { EngineContext.Report(e); }
        }
        Compact();
    }

    private void Compact()
    {
        if (!_listsDirty) return;
        _listsDirty = false;
        _startPending.RemoveAll(static b => b == null);
        _updaters.RemoveAll(static b => b == null);
        _lateUpdaters.RemoveAll(static b => b == null);
    }
}
