/*
 * Covers the free coins timer, the one-time offer, the clearing of uptime stamps after a restart,
 * and the estimated server clock. Time comes from three sources: the fixture's local clock, its
 * uptime counter and CDebug.RealTime, and each test sets the one its code reads. Timers are stored
 * as end times in player records, so time left is always worked out from the current clock and
 * stops at zero.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares GlobalUtilites.Now, CDebug's log level, DataMgr's file cipher
public sealed class FreeCoinsAndOffersTests : IDisposable
{
    private readonly MetaFixture _f = new();

    public void Dispose() => _f.Dispose();

    private void At(int localSeconds) => _f.Now = GlobalUtilites.ToDateTime(localSeconds);

    /// <summary>
    /// The first wait ends at 1000 + 600 = 1600. Asked again at 1100, the new wait is added to that
    /// end and gives 2200; counting from the current time would give 1700.
    /// </summary>
    [Fact]
    public void AFreeCoinsWaitStartsNowOrAtTheEndOfTheRunningOne()
    {
        _f.Const((ConstType.freeCoinsButtonSeconds, 600));
        At(1000);
        Assert.Equal(0, _f.Data.GetTimeToFreeCoins());
        _f.Data.SetTimeToFreeCoins();
        Assert.Equal(1600, _f.Data.GetPlayerFreeCoinsInfo().open_local_time);
        At(1100);
        Assert.Equal(500, _f.Data.GetTimeToFreeCoins());
        _f.Data.SetTimeToFreeCoins();
        Assert.Equal(2200, _f.Data.GetPlayerFreeCoinsInfo().open_local_time);
        At(5000);
        Assert.Equal(0, _f.Data.GetTimeToFreeCoins());
        Assert.Single(_f.Data.GetDataTable<PlayerFreeCoinsInfo>());
    }

    /// <summary>
    /// Uptime restarts from zero, so a stamp above it dates from an earlier run. In the first case
    /// dbct is cleared along with dbcc although 30 is below 40; in the second only open_check_time
    /// goes. With nothing to clear the result is false.
    /// </summary>
    [Theory]
    [InlineData(40, 0, 5000, true, 0, 0)]
    [InlineData(40, 100, 0, true, 0, 30)]
    [InlineData(6000, 100, 5000, false, 100, 30)]
    public void ARestartClearsTheUptimeStampsBeyondTheUptime(int uptime, int openCheck, int prevCheck, bool changed, int openAfter, int checkAfter)
    {
        var free = _f.Data.GetPlayerFreeCoinsInfo();
        var g = _f.Data.GetPlayerGeneralInfo();
        free.open_check_time = openCheck;
        (g.dbcc, g.dbct) = (prevCheck, 30);
        _f.Uptime = uptime;
        Assert.Equal(changed, _f.Data.CheckUptime());
        Assert.Equal(openAfter, free.open_check_time);
        Assert.Equal(prevCheck > uptime ? 0 : prevCheck, g.dbcc);
        Assert.Equal(prevCheck > uptime ? 0 : checkAfter, g.dbct);
    }

    [Fact]
    public void LostLevelsAreCountedAndReset()
    {
        _f.Data.AddLoseLevelFreeCoins();
        _f.Data.AddLoseLevelFreeCoins();
        Assert.Equal(2, _f.Data.GetLoseLevelFreeCoins());
        _f.Data.ResetLoseLevelFreeCoins();
        Assert.Equal(0, _f.Data.GetLoseLevelFreeCoins());
    }

    /// <summary>
    /// Here 0 and 2 both mean off and 1 means on. While offers are on, a nonzero offer_start_time
    /// is what counts as started; despite its name it holds the end.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(1, 50, true)]
    public void AnOfferCountsAsStartedWhenOffersAreOffOrItHasAnEnd(int enable, int end, bool started)
    {
        _f.Const((ConstType.offer1Enable, enable));
        _f.Data.GetPlayerGeneralInfo().offer_start_time = end;
        Assert.Equal(started, _f.Data.IsOfferStarted());
    }

    [Fact]
    public void AStartedOfferRunsItsLifeTimeUntilStopped()
    {
        _f.Const((ConstType.offer1Enable, 1), (ConstType.offer1LifeTime, 3600));
        At(10_000);
        // Switching offers on in the constants does not run one until StartOffer is called.
        Assert.False(_f.Data.IsOfferEnabled());
        _f.Data.StartOffer();
        Assert.True(_f.Data.IsOfferEnabled() && _f.Data.IsOfferStarted());
        At(12_000);
        // The offer ends at 10000 + 3600 = 13600, so 1600 seconds are left at 12000.
        Assert.Equal(1600, _f.Data.GetLeftOfferTime());
        _f.Data.BuyOffer();
        Assert.Equal(12_000, _f.Data.GetPlayerGeneralInfo().offer_buy_time);
        At(20_000);
        Assert.Equal(0, _f.Data.GetLeftOfferTime());
        _f.Data.StopOffer();
        Assert.False(_f.Data.IsOfferEnabled());
        _f.Data.SetOfferShow();
        Assert.True(_f.Data.IsOfferShow());
    }

    /// <summary>
    /// Whole seconds of real time since the report are added: 50.9 - 10.7 gives 40, so 1000 becomes
    /// 1040. A report stamped later than the current time adds nothing, and with no server time the
    /// result stays 0.
    /// </summary>
    [Theory]
    [InlineData(0u, 0f, 50.0, 0)]
    [InlineData(1000u, 10.7f, 50.9, 1040)]
    [InlineData(1000u, 60f, 50.0, 1000)]
    public void TheServerClockMovesOnWithTheRealTimeSinceItWasReported(uint server, float connect, double real, int expected)
    {
        // RealTime is static and outlives this test, so it is put back even when the assertion
        // fails.
        var old = CDebug.RealTime;
        try
        {
            CDebug.RealTime = () => real;
            _f.Data.server_time = server;
            _f.Data.connect_local_time = connect;
            Assert.Equal(expected, _f.Data.GetServerTime());
        }
        finally
        {
            CDebug.RealTime = old;
        }
    }
}
