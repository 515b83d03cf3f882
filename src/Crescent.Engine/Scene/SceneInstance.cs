namespace Crescent.Engine.Scene;

/// <summary>A loaded set of root objects, built by a registered builder.</summary>
public sealed class SceneInstance
{
    private readonly List<SceneObject> _roots = new();

    internal SceneInstance(string name, SceneGraph graph)
    {
        Name = name;
        Graph = graph;
    }

    internal SceneGraph Graph { get; }
    public string Name { get; }

    /// <summary>False while the builder runs and after the scene was unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    internal bool Unloading { get; set; }

    public int RootCount => _roots.Count;
    public IReadOnlyList<SceneObject> RootObjects => _roots;

    public void GetRootObjects(List<SceneObject> results) => results.AddRange(_roots);

    /// <summary>The first root with this exact name, inactive ones included.</summary>
    public SceneObject? FindRoot(string name)
    {
        foreach (var r in _roots)
            if (r.Name == name && !r.IsDestroyed) return r;
        return null;
    }

    internal void AddRoot(SceneObject obj)
    {
        obj._rootScene = this;
        _roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj)
    {
        _roots.Remove(obj);
        obj._rootScene = null;
    }

    internal int RootIndexOf(SceneObject obj) => _roots.IndexOf(obj);
    internal void MoveRoot(SceneObject obj, int index) => Transform.MoveWithin(_roots, obj, index);

    public override string ToString() => Name;
}
