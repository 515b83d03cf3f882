/*
 * Sends form requests to the game server and turns each answer into a call of onComplete or
 * onFail. A public method builds its fields and starts SendRoutine through Send; the routine waits
 * for the HTTP request, ReadAnswer makes a Result of it, and Finish or FinishDecoded picks the
 * action. Requests share the cookie, the signed-in flag and the last platform, user and time. Init
 * must run before a request that encrypts or an answer that is decrypted.
 */
using System.Collections;
using Crescent.Engine.Platform;
using Crescent.Engine.Scene;

/// <summary>
/// The game-server client: builds each request as a form, posts it, keeps the session cookie,
/// signs and encrypts what must be, and hands the answer to exactly one of the caller's actions.
/// Lives on the scene object "Backend"; each request is a routine of that object.
/// </summary>
public sealed partial class Backend : Behaviour
{
    /// <summary>
    /// Null until an answer carries Set-Cookie; from then on that header's text goes back unchanged
    /// with later requests.
    /// </summary>
    private string? _cookie;
    /// <summary>
    /// Changed only by a successful login or logout. Expiry does not clear it, so UserIsLoggedIn
    /// also checks the time.
    /// </summary>
    private bool _isLogged;
    private string _cipherPassword = "";
    private string _cipherSalt = "";
    private FileCipher? _cipher;

    /// <summary>
    /// Client clock at the last successful Login, AssignAccount or Call; guest and public requests
    /// do not move it. BackendMgr takes 0 to mean there was no sign-in yet.
    /// </summary>
    public uint previousTimestamp;
    public string previousPlatform = "";
    public string previousUser = "";

    /// <summary>The client clock in UTC Unix seconds; tests move it.</summary>
    public static Func<uint> UtcNow => Run.UtcNow;

    /// <summary>The run's clock of the server client, in seconds since 1970 (tests replace it).</summary>
    public sealed class RunOptions { public Func<uint> UtcNow = () => (uint)DateTimeOffset.UtcNow.ToUnixTimeSeconds(); }

    public static RunOptions Run => RunState<RunOptions>.Current;

    /// <summary>The HTTP client; the platform's by default.</summary>
    public HttpService? Http { get; set; }

    /// <summary>
    /// The unsigned difference wraps when the clock has gone back, which counts as expired: with a
    /// last time of 1000 and a clock of 990 it is 4294967286. At exactly Lifetime seconds the
    /// session is over too.
    /// </summary>
    public bool UserIsLoggedIn => _isLogged && unchecked(GetTimestamp() - previousTimestamp) < (uint)BackendSettings.Lifetime;

    internal string? Cookie => _cookie;
    internal ReadOnlySpan<byte> KeyBytes => _cipher == null ? default : _cipher.Key;
    internal ReadOnlySpan<byte> IvBytes => _cipher == null ? default : _cipher.IV;

    public uint GetTimestamp() => UtcNow();

    public void Login(string platform, string user, Action<string, uint>? onComplete, Action<List<string>, uint>? onFail)
    {
        Send(LoginFields("login", platform, user), result =>
        {
            if (result.IsOk)
            {
                // The session state is set before Finish runs the caller's action, so a request
                // sent from onComplete already finds the user logged in.
                _isLogged = true;
                Remember(platform, user);
            }
            Finish(result, result.response ?? "", onComplete, onFail);
        });
    }

    public void AssignAccount(string platform, string user, Action<string, uint>? onComplete, Action<List<string>, uint>? onFail)
    {
        Send(LoginFields("assign-account", platform, user), result =>
        {
            // Renews the remembered user and time but does not set the signed-in flag; only Login
            // does that.
            if (result.IsOk) Remember(platform, user);
            Finish(result, result.response ?? "", onComplete, onFail);
        });
    }

    public void Logout(Action<string, uint>? onComplete, Action<List<string>, uint>? onFail)
    {
        Send([new("action", "logout")], result =>
        {
            // A refused or failed logout leaves the client signed in.
            if (result.IsOk) _isLogged = false;
            Finish(result, result.response ?? "", onComplete, onFail);
        });
    }

    public void Call(string method, string json, Action<string, uint>? onComplete, Action<List<string>, uint>? onFail)
    {
        // Read once and kept for the answer, so a setting changed while the request is under way
        // cannot make the answer be decoded the wrong way.
        bool encrypted = BackendSettings.IsEncrypting;
        Send(CallFields(method, json, encrypted), result =>
        {
            // Each successful call starts the lifetime again; a failed one leaves the old time.
            if (result.IsOk) previousTimestamp = GetTimestamp();
            FinishDecoded(result, encrypted, onComplete, onFail);
        });
    }

    public void CallGuest(string method, string json, Action<string, uint>? onComplete, Action<List<string>, uint>? onFail) =>
        Send(GuestFields(method, json), result => FinishDecoded(result, true, onComplete, onFail));

    public void CallPublic(string action, string parameters, Action<string, uint>? onComplete, Action<List<string>, uint>? onFail) =>
        Send([new("action", action), new("params", parameters)], result => Finish(result, result.response ?? "", onComplete, onFail));

    public void SendRequest(List<KeyValuePair<string, string>> form, ResultCallback onComplete) => Send(form, onComplete);

    private void Remember(string platform, string user)
    {
        previousPlatform = platform;
        previousUser = user;
        previousTimestamp = GetTimestamp();
    }

    private static void Finish(Result result, string response, Action<string, uint>? onComplete, Action<List<string>, uint>? onFail)
    {
        if (result.IsOk) onComplete?.Invoke(response, result.timestamp);
        else onFail?.Invoke(result.feedback ?? [], result.timestamp);
    }

    private void FinishDecoded(Result result, bool encrypted, Action<string, uint>? onComplete, Action<List<string>, uint>? onFail)
    {
        // Only a successful response is decoded; a failure reports its feedback as it came.
        if (!result.IsOk)
        {
            Finish(result, "", onComplete, onFail);
            return;
        }
        string response;
        // Decryption comes first because the HTML entities are inside the encrypted text.
        try { response = DecodeHtmlEntities(encrypted ? Decrypt(result.response ?? "") : result.response); }
        catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException or System.Text.DecoderFallbackException)
        {
            onFail?.Invoke(["the answer could not be decrypted"], result.timestamp);
            return;
        }
        // Called outside the try, so an exception from the caller's own action is not reported as
        // a failed decryption.
        onComplete?.Invoke(response, result.timestamp);
    }

    private void Send(List<KeyValuePair<string, string>> fields, ResultCallback callback)
    {
        // A null routine means that nothing was started, so the callback gets a failure at once
        // and the caller still receives an answer.
        if (StartRoutine(SendRoutine(fields, callback)) == null)
            callback(ClientFailure("the server client is not active"));
    }

    private IEnumerator SendRoutine(List<KeyValuePair<string, string>> fields, ResultCallback callback)
    {
        string url = BackendSettings.BaseUrl;
        EngineLog.Log(url);
        Dictionary<string, string>? headers = _cookie != null ? new() { ["Cookie"] = _cookie } : null;
        if (BackendSettings.IsDebug) EngineLog.Log(string.Format("[Backend] => {0}?{1}", url, DescribeForm(fields)));
        var http = Http ?? PlatformServices.Current.Http;
        var request = http.PostForm(url, fields, headers, BackendSettings.Timeout);
        // Hands control back to the scene until the request is done; the code below runs in a
        // later step of the routine.
        yield return new WaitUntil(() => request.IsDone);
        var result = ReadAnswer(request);
        if (BackendSettings.IsDebug) EngineLog.Log(string.Format("[Backend] <= {0}", DescribeResult(result)));
        callback(result);
    }

    private Result ReadAnswer(HttpRequest request)
    {
        if (request.Error != null) return ClientFailure(request.Error);
        // Stored before the status check, so an answer other than 200 can also renew the cookie.
        if (request.GetResponseHeader("Set-Cookie") is string cookie) _cookie = cookie;
        if (request.StatusCode != 200) return ClientFailure(request.Error ?? "");
        // Starts with status NONE, which IsOk rejects, so a record that fills in no status ends in
        // onFail.
        var result = new Result();
        try { StoredJson.Populate(result, request.Text); }
        catch (Exception e) when (SaveEnvelope.IsDataError(e))
        {
            return ClientFailure("the answer is not a result record");
        }
        return result;
    }

    /// <summary>
    /// Gives local failures the shape of a server answer, so they take the same path to onFail; the
    /// time is the client clock's.
    /// </summary>
    private Result ClientFailure(string error) =>
        new() { status_code = ResultStatus.CMD_ERROR, feedback = [error], timestamp = GetTimestamp() };
}
