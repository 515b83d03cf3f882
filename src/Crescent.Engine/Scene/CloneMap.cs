namespace Crescent.Engine.Scene;

/// <summary>Originals to copies for one instancing; anything outside the copied tree maps to itself.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<EngineObject, EngineObject> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(EngineObject original, EngineObject copy) => _map[original] = copy;

    public T? Remap<T>(T? original) where T : EngineObject =>
        original != null && _map.TryGetValue(original, out var copy) ? (T)copy : original;

    internal IEnumerable<KeyValuePair<EngineObject, EngineObject>> Pairs => _map;
}
