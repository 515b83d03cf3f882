/*
 * Tests the country lookup that WorldMgr starts, with web answers supplied by a fake message
 * handler. A test sets the hosts with Ask, installs the handler with Answering, and only then
 * calls StartLookup. The answer comes from another thread and is read in a frame, so RunUntil
 * keeps running frames until the expected state is there. Asked records the addresses, which shows
 * the services tried and their order.
 */
using System.Net;
using Crescent.Engine.Platform;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, CDebug's log level
public sealed class CountryLookupTests : RootFixture
{
    private sealed class FakeServices(Func<HttpRequestMessage, HttpResponseMessage> answer) : HttpMessageHandler
    {
        public readonly List<string> Asked = new();

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            // Requests may arrive on a thread other than the test's, so the list is locked while
            // it grows.
            lock (Asked) Asked.Add(request.RequestUri!.ToString());
            return Task.FromResult(answer(request));
        }
    }

    private static void Ask(CountryLookupSettings hosts) => GameApp.Apply(new GameSettings { Mode = RunMode.Test, CountryHosts = hosts });

    private FakeServices Answering(Func<HttpRequestMessage, HttpResponseMessage> answer)
    {
        var handler = new FakeServices(answer);
        // Only the HTTP service is replaced; the others come from the fixture's own services.
        PlatformServices.Current = new PlatformServices(Services.Environment, Services.Log, Services.Notifications,
            Services.Prefs, http: new HttpService(handler));
        return handler;
    }

    private static HttpResponseMessage Text(string body, HttpStatusCode status = HttpStatusCode.OK) =>
        new(status) { Content = new StringContent(body) };

    private WorldMgr StartLookup()
    {
        WorldMgr.Init();
        var root = WorldMgr.Instance!;
        root.StartCountryQuery();
        return root;
    }

    /// <summary>Runs frames until the lookup's state holds (the answer comes from another thread), then two more.</summary>
    private void RunUntil(Func<bool> done)
    {
        // HangGuard bounds the wait, and the short sleep lets the answering thread work between
        // frames.
        Crescent.Testing.HangGuard.Until(done, () =>
        {
            Context.RunFrame();
            Thread.Sleep(1);
        });
        // The extra frames would bring out a late change or a second request.
        Context.RunFrames(2);
    }

    [Fact]
    public void Without_hosts_no_request_is_made_and_the_country_stays_empty()
    {
        var handler = Answering(_ => Text("ru\n"));
        var root = StartLookup();
        Context.RunFrames(5);
        Assert.Empty(handler.Asked);
        Assert.Equal("", root.GetCountryName());
        Assert.False(root.IsYMCountry());
    }

    /// <summary>
    /// The line break counts towards the length: "ru\n" has three characters and gives RU, while
    /// "de" has two and is ignored.
    /// </summary>
    [Theory]
    [InlineData("ru\n", "RU")]
    [InlineData("de", "")]
    [InlineData("", "")]
    public void An_answer_longer_than_two_characters_sets_its_first_two_in_upper_case(string body, string country)
    {
        Ask(new CountryLookupSettings { PrimaryHost = "http://geo.test" });
        var handler = Answering(_ => Text(body));
        var root = StartLookup();
        // Waits for the request first: where no country is expected, the next condition already
        // holds and would prove nothing by itself.
        RunUntil(() => handler.Asked.Count == 1);
        // the answer arrives on another thread; give it a moment to be read in a frame
        RunUntil(() => root.GetCountryName() == country);
        Assert.Equal(["http://geo.test" + CountryLookupSettings.PrimaryPath], handler.Asked);
        Assert.Equal(country, root.GetCountryName());
    }

    [Fact]
    public void A_failed_first_service_falls_back_to_the_second()
    {
        // The second host ends in a slash to check that the joined address does not get two.
        Ask(new CountryLookupSettings { PrimaryHost = "http://geo.test", FallbackHost = "http://country.test/" });
        var handler = Answering(r => r.RequestUri!.Host == "geo.test" ? Text("", HttpStatusCode.BadGateway) : Text("RU\n"));
        var root = StartLookup();
        RunUntil(() => root.IsYMCountry());
        // Both addresses in this order show that the second service was asked only after the first
        // had failed.
        Assert.Equal(["http://geo.test" + CountryLookupSettings.PrimaryPath, "http://country.test" + CountryLookupSettings.FallbackPath], handler.Asked);
        Assert.Equal("RU", root.GetCountryName());
    }
}
