/*
 * Gives static access to one Backend per run, made when the backend property is first read and an
 * engine context exists. Call and AssignAccount pass through Guarded, which sends at once, signs
 * in first or fails. Login, CallGuest and CallPublic go straight to the client because they need
 * no session. Destroy stops a new client from being made in this run, while EditorDestroy clears
 * the state so that the next read can make one.
 */
using Crescent.Engine.Scene;

/// <summary>
/// The one door to the game-server client. Session-bound requests go out only while signed in;
/// an expired session signs in again with the last platform and user; without any sign-in
/// they fail at once without touching the network.
/// </summary>
public static class BackendMgr
{
    public enum SocialPlatform
    {
        /// <summary>
        /// The numbers are sent to the server as text by PlatformText, so changing one changes the
        /// request.
        /// </summary>
        FB = 1,
        VK = 2,
        OK = 3,
        GC = 4,
        GPG = 5,
    }

    public const string NotLoggedInCall = "You need to log in before calling the backend";
    public const string NotLoggedInLogout = "You need to log in before calling logout";

    /// <summary>The run's client, and whether it was destroyed for good.</summary>
    private sealed class State
    {
        public Backend? Instance;
        /// <summary>
        /// Set by Destroy to keep the property from making another client.
        /// </summary>
        public bool Deleted;
    }

    private static State Run => RunState<State>.Current;

    public static Backend? backend
    {
        get
        {
            var run = Run;
            // A destroyed client is replaced like a missing one, unless Deleted is set. Without an
            // engine context nothing is made and the stored value is returned, which may be null.
            if ((run.Instance == null || run.Instance.IsDestroyed) && !run.Deleted && Crescent.Engine.EngineContext.CurrentOrNull != null)
            {
                var go = new SceneObject("Backend");
                run.Instance = go.AddComponent<Backend>();
                // Init comes before the client is returned, so callers find its cipher ready.
                run.Instance.Init();
                EngineObject.DontDestroyOnLoad(go);
            }
            return run.Instance;
        }
    }

    public static bool IsConnected => backend?.UserIsLoggedIn == true;

    public static bool HadConnection => backend is Backend b && b.previousTimestamp != 0;

    public static void Login(SocialPlatform platform, string user, Action<string, uint>? onComplete, Action<List<string>, uint>? onFail) =>
        backend?.Login(PlatformText(platform), user, onComplete, onFail);

    public static void Logout(Action<string, uint>? onComplete, Action<List<string>, uint>? onFail)
    {
        var client = backend;
        // Does not go through Guarded: an expired session fails here instead of signing in again
        // only to sign out.
        if (client != null && client.UserIsLoggedIn) client.Logout(onComplete, onFail);
        else onFail?.Invoke([NotLoggedInLogout], client?.GetTimestamp() ?? Backend.UtcNow());
    }

    public static void AssignAccount(SocialPlatform platform, string user, Action<string, uint>? onComplete, Action<List<string>, uint>? onFail) =>
        Guarded(b => b.AssignAccount(PlatformText(platform), user, onComplete, onFail), onFail);

    public static void Call(string method, string json, Action<string, uint>? onComplete, Action<List<string>, uint>? onFail) =>
        Guarded(b => b.Call(method, json, onComplete, onFail), onFail);

    public static void CallGuest(string method, string json, Action<string, uint>? onComplete, Action<List<string>, uint>? onFail) =>
        backend?.CallGuest(method, json, onComplete, onFail);

    public static void CallPublic(string action, string parameters, Action<string, uint>? onComplete, Action<List<string>, uint>? onFail) =>
        backend?.CallPublic(action, parameters, onComplete, onFail);

    public static string CreateUrlProxy(string relative)
    {
        string rest = (relative ?? "").Replace("https://", "").Replace("http://", "");
        // Escaping keeps '/', '&' and '?' of the target inside the r parameter: "pics/a b.png"
        // becomes "pics%2Fa%20b.png".
        return string.Format("{0}{1}{2}", BackendSettings.BaseUrl, "?action=proxy&r=", Uri.EscapeDataString(rest));
    }

    public static void Destroy()
    {
        var client = backend;
        // Set before the object is destroyed, so a read of the property during the destruction
        // cannot make a new client.
        Run.Deleted = true;
        if (client != null) EngineObject.DestroyImmediate(client.SceneObject);
    }

    public static void EditorDestroy()
    {
        var client = backend;
        if (client != null && !client.IsDestroyed) EngineObject.DestroyImmediate(client.SceneObject);
        var run = Run;
        run.Instance = null;
        run.Deleted = false;
    }

    private static string PlatformText(SocialPlatform platform) => ((int)platform).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// With a lifetime of 600 and a last success at 1000, a request at 1599 is sent directly and
    /// one at 1600 signs in first.
    /// </summary>
    private static void Guarded(Action<Backend> send, Action<List<string>, uint>? onFail)
    {
        var client = backend;
        if (client == null)
        {
            onFail?.Invoke([NotLoggedInCall], Backend.UtcNow());
            return;
        }
        if (client.UserIsLoggedIn)
        {
            send(client);
            return;
        }
        if (client.previousTimestamp != 0)
        {
            // The request waits for the login to succeed and is then sent without another check.
            // If the login fails, the request is not sent and onFail gets the login's feedback.
            client.Login(client.previousPlatform, client.previousUser, (_, _) => send(client), onFail);
            return;
        }
        onFail?.Invoke([NotLoggedInCall], client.GetTimestamp());
    }
}
