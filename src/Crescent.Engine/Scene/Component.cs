namespace Crescent.Engine.Scene;

/// <summary>
/// Something attached to a scene object. Instancing copies a component field by field
/// (<see cref="Clone"/>); references to objects and components inside the copied tree are
/// pointed at their copies, and <see cref="OnCloned"/> can fix anything else.
/// </summary>
public abstract class Component : EngineObject
{
    internal SceneObject? _owner;
    internal bool _awoken;

    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException("component is not attached");
    public Transform Transform => SceneObject.Transform;

    public override string Name
    {
        get => _owner?.Name ?? "";
        set { if (_owner != null) _owner.Name = value; }
    }

    internal override SceneGraph? OwnGraph => _owner?.Graph;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Called once, when the object first becomes live and active.</summary>
    protected virtual void Awake() { }

    /// <summary>
    /// Makes now what the component would otherwise make on its first show (buffers, cached objects), for an
    /// object kept hidden to be shown later: showing it then allocates nothing. Runs whether or not the object is
    /// active, may run more than once, and changes nothing that can be seen.
    /// </summary>
    protected internal virtual void PrepareFirstShow() { }

    /// <summary>Called when the component or its object is destroyed, if it had awoken.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>A field-by-field copy for instancing. Override to deep-copy owned data.</summary>
    protected virtual Component Clone() => (Component)MemberwiseClone();

    /// <summary>Runs on the copy after the whole tree is copied and known references are remapped.</summary>
    protected virtual void OnCloned(CloneMap map) { }

    internal Component MakeClone()
    {
        var copy = Clone();
        copy._owner = null;
        copy._awoken = false;
        copy.IsDestroyed = false;
        copy.ResetEngineState();
        return copy;
    }

    internal virtual void ResetEngineState() { }

    internal void InvokeOnCloned(CloneMap map) => OnCloned(map);

    internal void InvokeAwake()
    {
        if (_awoken) return;
        _awoken = true;
        Awake();
    }

    internal void InvokeOnDestroy() => OnDestroy();

    // Called by the graph when the owner starts or stops running.
    internal virtual void OnRunningChanged(bool running) { }
}
