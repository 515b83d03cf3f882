using Crescent.Engine;
using Crescent.Engine.Scene;

/// <summary>
/// A component that exists once: found in the loaded scenes, or created on an object of its own
/// that survives scene changes. After it is destroyed it is never created again.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
    private static T? _instance;
    private static readonly object _lock = new();
    private static bool applicationIsQuitting;

    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                EngineLog.Warning($"[Singleton] Instance '{typeof(T).FullName}' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            lock (_lock)
            {
                if (!EngineObject.IsAlive(_instance))
                {
                    var found = EngineObject.FindObjectsOfType<T>(includeInactive: true);
                    _instance = found.Count > 0 ? found[0] : null;
                    if (found.Count > 1)
                        EngineLog.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
                    else if (_instance == null)
                    {
                        var go = new SceneObject("(singleton) " + typeof(T).FullName);
                        _instance = go.AddComponent<T>();
                        EngineObject.DontDestroyOnLoad(go);
                    }
                }
                return _instance;
            }
        }
    }

    protected override void OnDestroy() => applicationIsQuitting = true;

    /// <summary>Forgets the instance and the quitting mark, so a fresh engine can start over.</summary>
    internal static void ResetForNewEngine()
    {
        lock (_lock)
        {
            _instance = null;
            applicationIsQuitting = false;
        }
    }
}
