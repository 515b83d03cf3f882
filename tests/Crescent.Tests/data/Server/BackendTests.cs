/*
 * Checks the client for the game server, from the fields it sends to how it judges the answers,
 * against a LoopbackGameServer on this machine. A test points BackendSettings at that server,
 * makes a Backend component or uses the one behind BackendMgr, starts a call and lets the engine
 * run until a callback fires. The recorded requests then show the fields, their order and the
 * cookie. Settings, the manager's component and the clock are static, so the constructor and
 * Dispose reset them around every test. Moving _now makes a session expire without waiting.
 */
using Crescent.Engine.Platform;
using Crescent.Engine.Scene;

public sealed class BackendTests : IDisposable
{
    private const string Secret = "test-secret";
    private readonly ServerTestEngine _engine = new();
    private readonly HttpService _http = new();
    /// <summary>
    /// Unix time in seconds. The client reads it through a lambda, so adding to this field moves
    /// the client's clock.
    /// </summary>
    private uint _now = 1_700_000_000;

    public BackendTests()
    {
        Backend.Run.UtcNow = () => _now;
        // Removes a manager component that may remain from earlier, so each test begins without a
        // sign-in.
        BackendMgr.EditorDestroy();
    }

    public void Dispose()
    {
        // The static state is reset while the engine still exists; the HTTP service and the engine
        // go last.
        BackendMgr.EditorDestroy();
        BackendSettings.SetInstance(null);
        Backend.Run.UtcNow = () => (uint)DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        _http.Dispose();
        _engine.Dispose();
    }

    /// <summary>
    /// Must run before the client sends anything, since address, secret and cipher values are read
    /// from these settings. Plain http is accepted here because the host is a loopback address.
    /// </summary>
    private static void UseServer(LoopbackGameServer server, bool encrypting = false, bool debug = false) =>
        BackendSettings.SetInstance(BackendSettings.FromJson($$"""
            {"scheme":"http","environment":"Production","production_host":"127.0.0.1:{{server.Port}}",
             "secret":"{{Secret}}","cipher_password":"pass-phrase-14","cipher_salt":"salt-ten-c",
             "encrypting":{{(encrypting ? "true" : "false")}},"debug":{{(debug ? "true" : "false")}},"timeout":5}
            """));

    private Backend NewClient()
    {
        // The component is made through a scene object so that the engine can run its requests. It
        // gets the fixture's HttpService, which Dispose releases.
        var client = new SceneObject("Backend").AddComponent<Backend>();
        client.Init();
        client.Http = _http;
        return client;
    }

    /// <summary>
    /// The text is serialized as a JSON string, so quotes in it cannot break the body. A
    /// status_code of 1 marks success.
    /// </summary>
    private static LoopbackGameServer.Answer Ok(string response) =>
        new(200, $$"""{"status_code":1,"response":{{System.Text.Json.JsonSerializer.Serialize(response)}},"timestamp":42}""");

    /// <summary>
    /// Staging adds a port that depends on the scheme, 1443 for https and 1080 for http, while
    /// production adds none.
    /// </summary>
    [Theory]
    [InlineData("Staging", "https", "10.0.0.10", "https://10.0.0.10:1443/web/")]
    [InlineData("Staging", "http", "127.0.0.1", "http://127.0.0.1:1080/web/")]
    [InlineData("Staging", "http", "localhost", "http://localhost:1080/web/")]
    [InlineData("Production", "https", "game.example", "https://game.example/web/")]
    // plain http to any other host, and a host never set, give no address
    [InlineData("Staging", "http", "10.0.0.10", "")]
    [InlineData("Production", "http", "game.example", "")]
    [InlineData("Production", "https", null, "")]
    public void BaseAddressPutsThePortOnlyOnStagingAndPlainHttpOnlyOnLoopback(string environment, string scheme, string? host, string expected)
    {
        string key = environment == "Staging" ? "staging_host" : "production_host";
        string hostJson = host == null ? "" : $",\"{key}\":\"{host}\"";
        BackendSettings.SetInstance(BackendSettings.FromJson(
            $$"""{"environment":"{{environment}}","scheme":"{{scheme}}"{{hostJson}}}"""));
        Assert.Equal(expected, BackendSettings.BaseUrl);
    }

    [Fact]
    public void SignInSendsHashedUserAndKeepsTheCookieForTheNextCall()
    {
        // Only the login answer sets a cookie, so a cookie on the second request must come from
        // the client having kept it.
        using var server = new LoopbackGameServer(r => r.Form["action"] == "login"
            ? Ok("welcome") with { SetCookie = "session=abc123" }
            : Ok("a &lt;b&gt; &amp;amp;"));
        UseServer(server);
        var client = NewClient();
        string? loginAnswer = null, callAnswer = null;

        client.Login("5", "abc", (r, _) => loginAnswer = r, null);
        // Requests move forward only while the engine runs, so the test drives it until the
        // callback has set the answer.
        _engine.RunUntil(() => loginAnswer != null);
        client.Call("savedata", "'{}'", (r, _) => callAnswer = r, null);
        _engine.RunUntil(() => callAnswer != null);

        var requests = server.Requests.ToArray();
        Assert.Equal(["action", "user", "platform", "hashsum", "v"], requests[0].FieldOrder);
        // The sign-in hash is the MD5 of the user followed by the shared secret, as 32 lowercase
        // hex digits. The check with another user name shows that the hash depends on the user.
        Assert.Equal(Backend.MD5Sum("abc" + Secret), requests[0].Form["hashsum"]);
        Assert.Matches("^[0-9a-f]{32}$", requests[0].Form["hashsum"]);
        Assert.NotEqual(Backend.MD5Sum("abd" + Secret), requests[0].Form["hashsum"]);
        Assert.Equal("/web/", requests[0].Path);
        Assert.Null(requests[0].Cookie);
        Assert.Equal(["method", "v", "action", "params"], requests[1].FieldOrder);
        Assert.Equal("backend", requests[1].Form["action"]);
        Assert.Equal("'{}'", requests[1].Form["params"]);
        Assert.Equal("1.0.7", requests[1].Form["v"]);
        Assert.Equal("session=abc123", requests[1].Cookie);
        // Entities in the answer are decoded once: &amp;amp; becomes &amp; and does not go on to a
        // bare ampersand.
        Assert.Equal("a <b> &amp;", callAnswer);
        Assert.True(client.UserIsLoggedIn);
        Assert.Equal("abc", client.previousUser);
    }

    [Fact]
    public void EncryptedCallCarriesCipherTextAndDecryptsTheAnswer()
    {
        Backend? client = null;
        // The lambda uses client before it is assigned. That works because it runs on the first
        // request, and the server has to exist earlier since the settings need its port.
        using var server = new LoopbackGameServer(r => Ok(client!.Encrypt("réponse &quot;ok&quot;")));
        UseServer(server, encrypting: true);
        client = NewClient();
        string? answer = null;

        client.Call("loaddata", "{\"k\":\"значение\"}", (r, _) => answer = r, null);
        _engine.RunUntil(() => answer != null);

        var request = server.Requests.Single();
        // In encrypting mode the data field takes the place of params, and the action changes so
        // that the server can tell which form it was sent.
        Assert.Equal(["method", "v", "action", "data"], request.FieldOrder);
        Assert.Equal("backend-encrypt", request.Form["action"]);
        Assert.Equal("{\"k\":\"значение\"}", client.Decrypt(request.Form["data"]));
        // The answer is decrypted first and its entities are decoded after that; the other order
        // would find no entities in the cipher text.
        Assert.Equal("réponse \"ok\"", answer);
    }

    [Fact]
    public void NonOkAnswersGoToTheFailureActionAndStillStoreTheCookie()
    {
        int n = 0;
        // The first answer has a success body but status 201, the second has status 200 but no
        // status_code. Either lack is enough to make the call fail.
        using var server = new LoopbackGameServer(_ => ++n == 1
            ? new LoopbackGameServer.Answer(201, "{\"status_code\":1}", "session=late")
            : new LoopbackGameServer.Answer(200, "{\"feedback\":[\"no status\"],\"timestamp\":7}"));
        UseServer(server);
        var client = NewClient();
        var failures = new List<(List<string> feedback, uint tm)>();

        client.CallPublic("ping", "x", (_, _) => Assert.Fail("201 is no success"), (f, tm) => failures.Add((f, tm)));
        _engine.RunUntil(() => failures.Count == 1);
        client.CallPublic("ping", "x", (_, _) => Assert.Fail("a body without status_code is no success"), (f, tm) => failures.Add((f, tm)));
        _engine.RunUntil(() => failures.Count == 2);

        // The first body has no timestamp, so the failure action gets the client's own clock; the
        // second passes on the 7 from its body.
        Assert.Equal(_now, failures[0].tm);
        Assert.Equal(["no status"], failures[1].feedback);
        Assert.Equal(7u, failures[1].tm);
        // The cookie came with the failed 201 answer and is still sent on the next request.
        Assert.Equal("session=late", server.Requests.ToArray()[1].Cookie);
    }

    /// <summary>
    /// A 500 fails even though its body says success. With status 200 the body must also be a JSON
    /// object: plain text and an array both fail.
    /// </summary>
    [Theory]
    [InlineData(500, "{\"status_code\":1}")]
    [InlineData(200, "not json")]
    [InlineData(200, "[1,2]")]
    public void TransportErrorsAndBrokenBodiesFailWithOneText(int status, string body)
    {
        using var server = new LoopbackGameServer(_ => new LoopbackGameServer.Answer(status, body));
        UseServer(server);
        var client = NewClient();
        List<string>? feedback = null;

        client.CallPublic("ping", "x", (_, _) => Assert.Fail("must fail"), (f, _) => feedback = f);
        _engine.RunUntil(() => feedback != null);

        Assert.Single(feedback!);
    }

    [Fact]
    public void SessionCountsAsOpenForItsLifetimeOnly()
    {
        using var server = new LoopbackGameServer(_ => Ok(""));
        UseServer(server);
        var client = NewClient();
        bool done = false;
        client.Login("5", "abc", (_, _) => done = true, null);
        _engine.RunUntil(() => done);

        // The session lasts 1440 seconds from the sign-in: at 1439 it is open and one second later
        // it is closed.
        _now += 1439;
        Assert.True(client.UserIsLoggedIn);
        _now += 1;
        Assert.False(client.UserIsLoggedIn);
    }

    [Fact]
    public void ManagerRefusesCallsBeforeAnySignInWithoutTouchingTheNetwork()
    {
        using var server = new LoopbackGameServer(_ => Ok(""));
        UseServer(server);
        var failures = new List<List<string>>();

        Assert.False(BackendMgr.IsConnected);
        BackendMgr.Call("savedata", "'{}'", (_, _) => Assert.Fail("not signed in"), (f, _) => failures.Add(f));
        // A refusal without a failure action must not throw, so this call adds nothing to the
        // list.
        BackendMgr.Call("savedata", "'{}'", null, null);
        BackendMgr.Logout(null, (f, _) => failures.Add(f));

        // No frames were run, so the refusals are given during the calls themselves, in call
        // order.
        Assert.Equal([["You need to log in before calling the backend"], ["You need to log in before calling logout"]], failures);
        Assert.Empty(server.Requests);
        // The manager makes its component on first use and then returns the same one, so repeated
        // access must not add a second to the scene.
        Assert.Single(EngineObject.FindObjectsOfType<Backend>());
        Assert.Same(BackendMgr.backend, BackendMgr.backend);
        Assert.False(BackendMgr.HadConnection);
    }

    [Fact]
    public void ExpiredSessionSignsInAgainBeforeTheCall()
    {
        using var server = new LoopbackGameServer(_ => Ok("fine"));
        UseServer(server);
        // The manager makes its own component, so the HTTP service has to be put in here instead
        // of through NewClient.
        BackendMgr.backend!.Http = _http;
        bool signedIn = false;
        string? answer = null;
        BackendMgr.Login(BackendMgr.SocialPlatform.GPG, "abc", (_, _) => signedIn = true, null);
        _engine.RunUntil(() => signedIn);

        // 5000 seconds is past the 1440 of a session. IsConnected turns false, but HadConnection
        // stays true, and that is what allows a new sign-in instead of a refusal.
        _now += 5000;
        Assert.False(BackendMgr.IsConnected);
        Assert.True(BackendMgr.HadConnection);
        BackendMgr.Call("loaddata", "'{}'", (r, _) => answer = r, null);
        _engine.RunUntil(() => answer != null);

        var actions = server.Requests.Select(r => r.Form["action"]).ToArray();
        // The manager repeats the login with the remembered user and holds the call until that is
        // done, so the caller sees one answer.
        Assert.Equal(["login", "login", "backend"], actions);
        // GPG is sent as the platform text 5.
        Assert.Equal("5", server.Requests.First().Form["platform"]);
        Assert.Equal("abc", server.Requests.ToArray()[1].Form["user"]);
    }

    [Fact]
    public void DebugLinesNameFieldsWithoutUserPayloadOrSignature()
    {
        using var server = new LoopbackGameServer(_ => Ok("secret-response"));
        UseServer(server, debug: true);
        var client = NewClient();
        bool done = false;
        // The capture starts before the sign-in, so lines written while the request is sent are
        // checked too.
        using var log = new LogCapture();

        client.Login("5", "player-name", (_, _) => done = true, null);
        _engine.RunUntil(() => done);

        var lines = string.Join("\n", log.All);
        // The two markers prove that debug lines were written for both directions; without them
        // the checks for absent text would pass on an empty log.
        Assert.Contains("[Backend] => ", lines);
        Assert.Contains("[Backend] <= ", lines);
        Assert.DoesNotContain("player-name", lines);
        Assert.DoesNotContain("hashsum", lines);
        Assert.DoesNotContain("secret-response", lines);
    }

    /// <summary>
    /// One pass turns &amp;amp;lt; into &amp;lt; and stops; a second pass would make it a bare
    /// less-than sign. Unknown entities and a lone ampersand stay as they are.
    /// </summary>
    [Theory]
    [InlineData("a &lt; b &gt; c &amp; d", "a < b > c & d")]
    [InlineData("plain text", "plain text")]
    [InlineData("&amp;lt;", "&lt;")]
    [InlineData("&quot;&#039;", "\"'")]
    [InlineData("&unknown; &", "&unknown; &")]
    public void EntitiesAreDecodedInOnePass(string text, string expected) =>
        Assert.Equal(expected, Backend.DecodeHtmlEntities(text));

    [Fact]
    public void CipherRoundTripsAndTheVectorIsTheKeysFirstHalf()
    {
        using var server = new LoopbackGameServer(_ => Ok(""));
        UseServer(server);
        var client = NewClient();

        // Letters outside ASCII show that the text is turned into bytes and back with an encoding
        // that keeps them.
        Assert.Equal("Grüße, 世界", client.Decrypt(client.Encrypt("Grüße, 世界")));
        Assert.Equal(32, client.KeyBytes.Length);
        Assert.True(client.IvBytes.SequenceEqual(client.KeyBytes[..16]));
        // Ampersands that come from the encoding are not encoded again: a less-than sign gives
        // &lt; and not &amp;lt;.
        Assert.Equal("&lt;a&gt; &amp;", Backend.EncodeSpecialChars("<a> &"));
    }

    [Fact]
    public void GuestAndAccountFormsCarryTheirFieldsInOrder()
    {
        using var server = new LoopbackGameServer(_ => Ok(""));
        UseServer(server);
        var client = NewClient();

        var guest = client.GuestFields("top", "{}");
        Assert.Equal(["action", "method", "data", "sign", "v"], guest.Select(f => f.Key));
        Assert.Equal("backend-guest", guest[0].Value);
        // Fields are picked by position, so this relies on the order checked above: data is third
        // and sign is fourth, and both are cipher text.
        Assert.Equal("{}", client.Decrypt(guest[2].Value));
        Assert.Equal("pass-phrase-14", client.Decrypt(guest[3].Value));
        // Assigning an account uses the same five fields as a login and differs in the action. The
        // hash needs the secret, so the settings must be in place first.
        var assign = Backend.LoginFields("assign-account", "4", "abc");
        Assert.Equal(["action", "user", "platform", "hashsum", "v"], assign.Select(f => f.Key));
        Assert.Equal("assign-account", assign[0].Value);
    }

    [Fact]
    public void ProxyAddressEscapesTheStrippedAddress()
    {
        // With no scheme or environment given, the defaults lead to https and the production host.
        BackendSettings.SetInstance(BackendSettings.FromJson("""{"production_host":"game.example"}"""));
        Assert.Equal("https://game.example/web/?action=proxy&r=cdn.example%2Fa%20b.png",
            BackendMgr.CreateUrlProxy("https://cdn.example/a b.png"));
    }
}
