using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Crescent.Engine.Scene;

/// <summary>
/// Base of everything the engine hands out by reference: scene objects, components, loaded assets.
/// A destroyed object stays a valid reference but tests as gone through <see cref="IsAlive"/>.
/// </summary>
public abstract class EngineObject
{
    private string _name = "";

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public bool IsDestroyed { get; internal set; }
    public bool Alive => !IsDestroyed;

    public static bool IsAlive([NotNullWhen(true)] EngineObject? obj) => obj is { IsDestroyed: false };

    /// <summary>Destroys at the end of the frame in which <paramref name="delay"/> seconds of scaled time have passed.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (!IsAlive(obj)) return;
        GraphOf(obj).QueueDestroy(obj, delay);
    }

    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!IsAlive(obj)) return;
        GraphOf(obj).DestroyNow(obj);
    }

    public static T Instantiate<T>(T original) where T : EngineObject =>
        Cloning.Instantiate(original, null, worldPositionStays: true, placement: null);

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false) where T : EngineObject =>
        Cloning.Instantiate(original, parent, worldPositionStays, placement: null);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject =>
        Cloning.Instantiate(original, parent, worldPositionStays: true, placement: (position, rotation));

    /// <summary>Moves the object's root into the scene that no scene change unloads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj) => GraphOf(obj).DontDestroyOnLoad(obj);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        EngineContext.Current.Scenes.FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        EngineContext.Current.Scenes.FindObjectsOfType(list, includeInactive);
        return list;
    }

    /// <summary>Copy used when an asset that is not a scene object is instanced.</summary>
    internal virtual EngineObject CloneAsset() => throw new NotSupportedException($"{GetType().Name} cannot be instanced");

    internal virtual SceneGraph? OwnGraph => null;

    private static SceneGraph GraphOf(EngineObject obj) => obj.OwnGraph ?? EngineContext.Current.Scenes;

    public override string ToString() => $"{Name} ({GetType().Name})";
}
