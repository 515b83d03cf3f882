namespace Crescent.Engine.Scene;

/// <summary>
/// A named node of a scene: one transform, any number of components, an active flag.
/// A new object becomes a root of the scene being built, or else of the active scene.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    internal readonly SceneGraph Graph;
    internal readonly List<Component> _components = new();
    private bool _activeSelf = true;

    // Active self and every ancestor active.
    internal bool _activeChain = true;

    // Live (its scene is loaded) and active in hierarchy: its behaviours receive calls.
    internal bool _running;

    // Only meaningful on a root: the scene holding it, none for templates and detached clones.
    internal SceneInstance? _rootScene;

    public SceneObject(string name = "SceneObject") : this(name, new Transform()) { }

    /// <summary>Creates an object whose transform is <paramref name="transform"/> (a derived transform type).</summary>
    public SceneObject(string name, Transform transform)
        : this(EngineContext.Current.Scenes, name, transform, attach: true) { }

    internal SceneObject(SceneGraph graph, string name, Transform transform, bool attach)
    {
        if (transform._owner != null) throw new ArgumentException("transform already belongs to an object", nameof(transform));
        Graph = graph;
        Name = name;
        Transform = transform;
        transform._owner = this;
        _components.Add(transform);
        if (!attach) return;
        graph.AttachNewRoot(this);
        graph.Refresh(this);
    }

    public Transform Transform { get; }

    public SceneObject? Parent => Transform.Parent?.SceneObject;

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeChain;

    /// <summary>The scene this object's root belongs to; none for templates.</summary>
    public SceneInstance? Scene => Transform.Root.SceneObject._rootScene;

    internal override SceneGraph? OwnGraph => Graph;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        Graph.Refresh(this);
    }

    internal void SetActiveSilently(bool value) => _activeSelf = value;

    /// <summary>The descendant at a slash path of child names ("Center/Reward/Solitaire (1)/Grid"), or none.</summary>
    public SceneObject? FindChild(string path) => Transform.Find(path)?.SceneObject;

    /// <summary>An active object by root name or slash path among the loaded scenes.</summary>
    public static SceneObject? Find(string path) => EngineContext.Current.Scenes.Find(path);
}
