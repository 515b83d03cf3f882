namespace Crescent.Engine.Scene;

/// <summary>
/// The scenes of one engine context: which are loaded, which is active, the scene of objects
/// that survive scene changes, and the per-frame calls of their behaviours.
/// </summary>
public sealed partial class SceneGraph
{
    private readonly List<SceneInstance> _scenes = new();
    private readonly Stack<SceneInstance> _building = new();
    private int _detachedDepth;
    private SceneInstance? _active;

    internal SceneGraph(EngineContext context)
    {
        Context = context;
        Persistent = new SceneInstance("Persistent", this) { IsLoaded = true };
    }

    internal EngineContext Context { get; }

    /// <summary>Holds the objects marked to survive scene changes; not counted among the loaded scenes.</summary>
    public SceneInstance Persistent { get; }

    public int SceneCount => _scenes.Count;
    public SceneInstance GetSceneAt(int index) => _scenes[index];

    public SceneInstance? GetSceneByName(string name)
    {
        foreach (var s in _scenes)
            if (s.Name == name) return s;
        return null;
    }

    /// <summary>The scene new root objects go to; an empty one is made when no scene is loaded.</summary>
    public SceneInstance ActiveScene
    {
        get
        {
            if (_active == null)
            {
                _active = new SceneInstance("Default", this) { IsLoaded = true };
                _scenes.Add(_active);
            }
            return _active;
        }
    }

    public bool SetActiveScene(SceneInstance scene)
    {
        if (!scene.IsLoaded || !_scenes.Contains(scene)) return false;
        _active = scene;
        return true;
    }

    // The scene being built takes new roots; a template build keeps them out of every scene.
    private SceneInstance? NewObjectScene => _detachedDepth > 0 ? null : _building.Count > 0 ? _building.Peek() : ActiveScene;

    internal void AttachNewRoot(SceneObject obj) => AttachRoot(obj, null);

    internal void AttachRoot(SceneObject obj, SceneInstance? preferred)
    {
        var scene = preferred is { IsLoaded: true } || (preferred != null && _building.Contains(preferred)) ? preferred : NewObjectScene;
        scene?.AddRoot(obj);
    }

    internal void DetachRoot(SceneObject obj) => obj._rootScene?.RemoveRoot(obj);

    /// <summary>Runs <paramref name="build"/> with new roots kept out of every scene (templates, clones).</summary>
    internal T BuildDetached<T>(Func<T> build)
    {
        _detachedDepth++;
        try { return build(); }
        finally { _detachedDepth--; }
    }

    /// <summary>
    /// An active object among the loaded scenes: "Name" is a root by name (else any active
    /// object of that name), "Root/Child/..." a path from a root.
    /// </summary>
    public SceneObject? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        int slash = path.IndexOf('/');
        if (slash > 0)
        {
            var rootName = path[..slash];
            var rest = path[(slash + 1)..];
            for (int s = 0; s <= _scenes.Count; s++)
            {
                var roots = SearchScene(s)?.RootObjects;
                if (roots == null) continue;
                for (int i = 0; i < roots.Count; i++)
                {
                    var root = roots[i];
                    if (root.Name != rootName || !root.ActiveInHierarchy) continue;
                    var found = root.FindChild(rest);
                    if (found is { ActiveInHierarchy: true }) return found;
                }
            }
            return null;
        }
        for (int s = 0; s <= _scenes.Count; s++)
        {
            var root = SearchScene(s)?.FindRoot(path);
            if (root is { ActiveInHierarchy: true }) return root;
        }
        for (int s = 0; s <= _scenes.Count; s++)
        {
            var roots = SearchScene(s)?.RootObjects;
            if (roots == null) continue;
            for (int i = 0; i < roots.Count; i++)
            {
                var found = FindByName(roots[i], path);
                if (found != null) return found;
            }
        }
        return null;
    }

    private static SceneObject? FindByName(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return null;
        if (obj.Name == name) return obj;
        var children = obj.Transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindByName(children[i].SceneObject, name);
            if (found != null) return found;
        }
        return null;
    }

    // Loaded scenes in load order, then the persistent scene (index == count).
    private SceneInstance? SearchScene(int index)
    {
        var scene = index < _scenes.Count ? _scenes[index] : Persistent;
        return scene.IsLoaded ? scene : null;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        for (int s = 0; s <= _scenes.Count; s++)
        {
            var roots = SearchScene(s)?.RootObjects;
            if (roots == null) continue;
            for (int i = 0; i < roots.Count; i++)
            {
                var found = roots[i].GetComponentInChildren<T>(includeInactive);
                if (found != null) return found;
            }
        }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        for (int s = 0; s <= _scenes.Count; s++)
        {
            var roots = SearchScene(s)?.RootObjects;
            if (roots == null) continue;
            for (int i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(results, includeInactive);
        }
    }
}
