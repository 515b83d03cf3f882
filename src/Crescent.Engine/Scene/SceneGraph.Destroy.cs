/*
 * Ends the life of objects and components, at once or when a delay has passed. QueueDestroy stores
 * requests in _pendingDestroys, and ProcessDestroys passes those that are due to DestroyNow, which
 * chooses by type. Whole trees go through DestroyObject and single components through
 * DestroyComponent, and both finish each component in FinishComponent. DontDestroyOnLoad instead
 * moves a root into the persistent scene.
 */
namespace Crescent.Engine.Scene;

public sealed partial class SceneGraph
{
    /// <summary>
    /// An object may be queued more than once; the IsDestroyed checks make the later entries
    /// harmless.
    /// </summary>
    private readonly List<(EngineObject Obj, double Due)> _pendingDestroys = new();

    internal void QueueDestroy(EngineObject obj, float delay)
    {
        if (obj is Transform)
        {
            EngineContext.Warn("Destroying a transform is not allowed; destroy its object instead");
            return;
        }
        // Due times are in scaled clock time, and a negative delay counts as zero.
        _pendingDestroys.Add((obj, Context.Clock.TimeAsDouble + Math.Max(0f, delay)));
    }

    /// <summary>Destroys what is due; runs at the end of each frame.</summary>
    internal void ProcessDestroys()
    {
        var clock = Context.Clock;
        // Count is read again on each turn, so a request queued by an OnDestroy hook during the
        // loop is looked at in this same pass.
        for (int i = 0; i < _pendingDestroys.Count; i++)
        {
            var (obj, due) = _pendingDestroys[i];
            // An entry whose object is already destroyed is dropped without waiting for its time.
            if (!clock.Reached(due) && !obj.IsDestroyed) continue;
            // Removal shifts the next entry into this slot, so the index steps back to avoid
            // skipping it.
            _pendingDestroys.RemoveAt(i--);
            DestroyNow(obj);
        }
    }

    internal void DestroyNow(EngineObject obj)
    {
        switch (obj)
        {
            case SceneObject so:
                DestroyObject(so, detach: true);
                break;
            case Transform t:
                EngineContext.Warn($"Destroying the transform of '{t.Name}' is not allowed; destroy its object instead");
                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                obj.IsDestroyed = true;
                break;
        }
    }

    private void DestroyObject(SceneObject obj, bool detach)
    {
        if (obj.IsDestroyed) return;
        // Remembered because the flag is cleared before the component callbacks, which therefore
        // see the object as no longer running.
        bool wasRunning = obj._running;
        obj._running = false;
        var comps = obj._components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            if (wasRunning) c.OnRunningChanged(false);
            FinishComponent(c);
        }
        // Set after the components' hooks, so they still find their object alive, and before the
        // children are destroyed.
        obj.IsDestroyed = true;
        var children = obj.Transform._children;
        for (int i = 0; i < children.Count; i++)
            DestroyObject(children[i].SceneObject, detach: false);
        // Only the top of the destroyed tree is unlinked. Children stay in their parent's list,
        // which the loop above is still walking.
        if (!detach) return;
        var parent = obj.Transform._parent;
        if (parent != null) parent._children.Remove(obj.Transform);
        else DetachRoot(obj);
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c._owner is { _running: true }) c.OnRunningChanged(false);
        FinishComponent(c);
        // Here the entry leaves the owner's list; DestroyObject keeps its entries, as it is
        // iterating over them.
        c._owner?.RemoveComponentEntry(c);
    }

    private void FinishComponent(Component c)
    {
        if (c is Behaviour b)
        {
            // Routines are stopped before OnDestroy runs, so none of them outlives the behaviour.
            b.StopAllRoutines();
            Unregister(b);
        }
        // A component that never awoke gets no OnDestroy. An exception in the hook is reported and
        // the component is still marked destroyed.
        if (c._awoken)
        {
            try { c.InvokeOnDestroy(); }
            catch (Exception e) { EngineContext.Report(e); }
        }
        c.IsDestroyed = true;
    }

    internal void DontDestroyOnLoad(EngineObject obj)
    {
        var so = obj switch
        {
            SceneObject s => s,
            Component c => c._owner,
            _ => null,
        };
        if (so == null || so.IsDestroyed) return;
        // Scenes hold roots, so the whole tree moves: asking to keep a child also keeps its
        // ancestors and siblings.
        var root = so.Transform.Root.SceneObject;
        if (root != so) EngineContext.Warn($"DontDestroyOnLoad applies to roots; keeping the root '{root.Name}' of '{so.Name}'");
        if (root._rootScene == Persistent) return;
        if (root._rootScene == null)
        {
            EngineContext.Warn($"'{root.Name}' is a template, not a scene object; nothing to keep");
            return;
        }
        root._rootScene.RemoveRoot(root);
        Persistent.AddRoot(root);
        Refresh(root);
    }
}
