namespace Crescent.Engine.Scene;

public enum LoadSceneMode { Single, Additive }

public sealed partial class SceneGraph
{
    private readonly Dictionary<string, Action<SceneInstance>> _builders = new();

    public event Action<SceneInstance, LoadSceneMode>? SceneLoaded;
    public event Action<SceneInstance>? SceneUnloaded;

    /// <summary>Registers the code that fills a scene of this name with its objects; a later registration replaces it.</summary>
    public void Register(string name, Action<SceneInstance> builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        _builders[name] = builder;
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Builds the scene now. Its objects wake once the whole scene is built. None when the name is unknown.</summary>
    public SceneInstance? LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!_builders.TryGetValue(name, out var builder))
        {
            EngineContext.Warn($"No scene named '{name}' is registered; nothing loaded");
            return null;
        }
        if (mode == LoadSceneMode.Single)
            for (int i = _scenes.Count - 1; i >= 0; i--) UnloadNow(_scenes[i]);
        var scene = new SceneInstance(name, this);
        _scenes.Add(scene);
        _building.Push(scene);
        try { builder(scene); }
        catch (Exception e) { EngineContext.Report(e); }
        finally { _building.Pop(); }
        scene.IsLoaded = true;
        if (mode == LoadSceneMode.Single || _active == null) _active = scene;
        for (int i = 0; i < scene.RootObjects.Count; i++) Refresh(scene.RootObjects[i]);
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    /// <summary>Loads in a later frame; an unknown name completes with no scene.</summary>
    public SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new SceneOperation { SceneName = name };
        op.Work = () => op.Scene = LoadScene(name, mode);
        return Context.Async.Add(op, Context.Clock.FrameCount);
    }

    /// <summary>Destroys the scene's objects in a later frame. Unloading a scene that is not loaded completes doing nothing.</summary>
    public SceneOperation UnloadSceneAsync(string name) => UnloadSceneAsync(GetSceneByName(name), name);

    public SceneOperation UnloadSceneAsync(SceneInstance scene) => UnloadSceneAsync(scene, scene.Name);

    private SceneOperation UnloadSceneAsync(SceneInstance? scene, string name)
    {
        var op = new SceneOperation { SceneName = name, Scene = scene };
        if (scene is { IsLoaded: true, Unloading: false })
        {
            scene.Unloading = true;
            op.Work = () => UnloadNow(scene);
        }
        else EngineContext.Warn($"Scene '{name}' is not loaded; nothing to unload");
        return Context.Async.Add(op, Context.Clock.FrameCount);
    }

    /// <summary>Unloads at once: every object of the scene is destroyed.</summary>
    public bool UnloadScene(string name)
    {
        var scene = GetSceneByName(name);
        if (scene == null) return false;
        UnloadNow(scene);
        return true;
    }

    private void UnloadNow(SceneInstance scene)
    {
        if (!scene.IsLoaded || scene == Persistent) return;
        var roots = scene.RootObjects;
        for (int i = roots.Count - 1; i >= 0; i--) DestroyObject(roots[i], detach: true);
        scene.IsLoaded = false;
        scene.Unloading = false;
        _scenes.Remove(scene);
        if (_active == scene) _active = _scenes.Count > 0 ? _scenes[0] : null;
        SceneUnloaded?.Invoke(scene);
    }
}
