namespace Crescent.Engine.Scene;

public sealed partial class SceneGraph
{
    /// <summary>Tells every active behaviour that the application was paused or resumed.</summary>
    public void NotifyPause(bool paused)
    {
        var list = new List<Behaviour>();
        FindObjectsOfType(list);
        foreach (var b in list)
            if (b.IsActiveAndEnabled)
            {
                try { b.InvokeApplicationPause(paused); }
                catch (Exception e) { EngineContext.Report(e); }
            }
    }

    /// <summary>The application ends: every behaviour hears it, then every scene, the persistent one included, is destroyed.</summary>
    public void Shutdown()
    {
        var list = new List<Behaviour>();
        FindObjectsOfType(list);
        foreach (var b in list)
            if (b.IsActiveAndEnabled)
            {
                try { b.InvokeApplicationQuit(); }
                catch (Exception e) { EngineContext.Report(e); }
            }
        for (int i = _scenes.Count - 1; i >= 0; i--) UnloadNow(_scenes[i]);
        var keep = Persistent.RootObjects;
        for (int i = keep.Count - 1; i >= 0; i--) DestroyObject(keep[i], detach: true);
        _pendingDestroys.Clear();
    }
}
