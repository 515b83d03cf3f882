/*
 * Tests the social helpers that talk to a host page: query parsing, the request slots and the
 * BaseSocial defaults. A caller takes a free slot, waits until its result is filled in, then calls
 * Free. The waits are iterators that yield null for each frame without an answer and yield the
 * value last, so the tests step them by hand with MoveNext. The slots and the page address are
 * static run state, which each test that sets them puts back.
 */
using Kit.Social;

public sealed class SocialLayerTests
{
    /// <summary>
    /// The first of two equal keys wins, a part without a key is skipped, and a bare name gets an
    /// empty value. Later equals signs stay in the value, but a repeated "tok=" is dropped from it:
    /// "x=tok=y" becomes "x=y".
    /// </summary>
    [Theory]
    [InlineData("a=1&b=2&a=3", "a=1|b=2")]
    [InlineData("flag&x=1", "flag=|x=1")]
    [InlineData("=skip&k=v%20w", "k=v w")]
    [InlineData("sig=a=b", "sig=a=b")]
    [InlineData("tok=x=tok=y", "tok=x=y")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Query_parts_map_keys_to_their_first_decoded_value(string? url, string expected)
    {
        SocialGenerals.ParseURL(url);
        Assert.Equal(expected, string.Join("|", SocialGenerals.urlParts.Select(p => p.Key + "=" + p.Value)));
    }

    [Fact]
    public void Query_values_and_the_page_query_never_reach_the_log()
    {
        using var log = EngineLog.Capture();
        SocialGenerals.ParseURL("viewer_id=7&access_token=SECRETTOKEN1234");
        SocialGenerals.Run.HostPageUrl = "https://host.example/app?auth_key=SECRETTOKEN1234";
        // The caller gets the full address with its query; only the log has to leave it out.
        try { Assert.Equal("https://host.example/app?auth_key=SECRETTOKEN1234", SocialGenerals.GetURL()); }
        finally { SocialGenerals.Run.HostPageUrl = ""; }
        Assert.Equal("SECRETTOKEN1234", SocialGenerals.urlParts["access_token"]);
        Assert.All(log.Entries, e => Assert.DoesNotContain("SECRETTOKEN1234", e.Text));
        // The log names the key and gives just the length of the value, here 15.
        Assert.Contains(">>> access_token = (15 chars)", log.Texts(EngineLogType.Log));
        Assert.Equal("local", SocialGenerals.GetURL());
    }

    [Fact]
    public void A_free_slot_is_taken_after_one_frame_and_a_result_ends_the_wait()
    {
        // Slot 0 is in use, so the search must pass it and settle on index 1.
        SocialGenerals.Run.Requests = [new Request { inUse = true }, new Request()];
        var take = SocialGenerals.GetFreeCallbackNum();
        Assert.True(take.MoveNext());
        Assert.Null(take.Current);
        Assert.True(take.MoveNext());
        Assert.Equal(1, take.Current);
        Assert.False(take.MoveNext());
        // The slot is marked as taken by the search itself and stays so until Free is called.
        Assert.True(SocialGenerals.request[1].inUse);

        var wait = SocialGenerals.WaitResult(1);
        Assert.True(wait.MoveNext());
        Assert.Null(wait.Current);
        SocialGenerals.request[1].result = "ok";
        Assert.True(wait.MoveNext());
        Assert.Equal("ok", wait.Current);
        Assert.False(wait.MoveNext());

        SocialGenerals.request[1].Free();
        Assert.False(SocialGenerals.request[1].inUse);
        SocialGenerals.Run.Requests = [];
    }

    private sealed class TestSocial : BaseSocial
    {
        public TestSocial() { isLoggedIn = true; userId = "u1"; }
        public override string? UserId => "u1";
        public override string? FullName => "Ann";
        public override byte[]? Avatar => null;
    }

    [Fact]
    public void Me_reads_the_overrides_and_logout_clears_only_the_callbacks()
    {
        // The callbacks are set so that their being null after Logout means something.
        var social = new TestSocial { OnLoginComplete = _ => { }, OnPublishComplete = _ => { } };
        using var log = EngineLog.Capture();
        var me = social.Me;
        Assert.Equal("u1 Ann ", me.ToString());
        // Me reads the overridden members, so the base class has no reason to warn.
        Assert.Empty(log.Entries);
        social.Friends.Add(me);
        social.Logout();
        Assert.Null(social.OnLoginComplete);
        Assert.Null(social.OnPublishComplete);
        Assert.Single(social.Friends);
        // TestSocial does not override IsLoggedIn, so this read gives the base value, still true
        // after Logout, and causes the warning checked next.
        Assert.True(social.IsLoggedIn);
        Assert.Equal(["TestSocial.IsLoggedIn must be overrided"], log.Texts(EngineLogType.Warning));
        // Without an OnInviteComplete handler the call only warns and does not throw.
        social.Invite([]);
        Assert.Contains("TestSocial.Invite OnInviteComplete == NULL", log.Texts(EngineLogType.Warning));
        Assert.Contains("TestSocial.Invite selected=", log.Texts(EngineLogType.Log));
    }

    [Fact]
    public void A_user_without_a_picture_address_gets_the_callback_at_once_with_no_picture()
    {
        var user = new UserSocial { id = "1" };
        // Starts as a non-null array, so the final null must have come from the callback.
        byte[]? got = [1];
        bool called = false;
        var photo = user.GetPhoto(p => { got = p; called = true; });
        Assert.False(photo.MoveNext());
        Assert.True(called);
        Assert.Null(got);
    }

    [Fact]
    public void Waiting_for_a_page_answer_ends_with_a_timeout_error_naming_the_slot_and_its_script()
    {
        using var engine = Crescent.Engine.EngineContext.CreateHeadless();
        SocialGenerals.Run.Requests = [new Request { script = "getUser()" }, new Request { result = "42" }];
        try
        {
            var answered = SocialGenerals.WaitResultOrTimeout(1, 5f);
            Assert.True(answered.MoveNext());
            Assert.Equal("42", answered.Current);
            Assert.False(answered.MoveNext());

            var wait = SocialGenerals.WaitResultOrTimeout(0, 0.5f);
            // An iterator's body does not run before the first MoveNext, so the waiting time
            // begins here.
            Assert.True(wait.MoveNext());
            Assert.Null(wait.Current);
            // The frames move the engine's clock past the 0.5 second limit. The exception comes
            // only from the next MoveNext, so a wait that nobody steps never reports its timeout.
            engine.RunFrames(40);
            var error = Assert.Throws<TimeoutException>(() => wait.MoveNext());
            Assert.Equal("Timeout for JS[0]\ngetUser()", error.Message);
        }
        finally { SocialGenerals.Run.Requests = []; }
    }
}
