using Crescent.Engine.Scene;

/// <summary>A game-service sign-in request; only the first one is ever used.</summary>
public struct InitGCComponent
{
    /// <summary>Real seconds since start when the system took the request up; -1 until then.</summary>
    public float tmStrt;
    public bool connect;
    public bool showLockScreen;
    public bool callback_check_go;
    public bool load_server_data;
    public Action<bool>? callback;
    public SceneObject? callbackgo;
}
