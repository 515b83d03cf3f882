using Kit.Utilites;

/// <summary>The in-game bot run on the real map when the player cannot pay for the next level.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BotPlayRunTests : GameRunFixture
{
    private readonly StringWriter _lines = new();

    public override void Dispose()
    {
        BotPlayRun.Enabled = false;
        BotPlayRun.Out = Console.Error;
        BotPlayRun.Reset();
        base.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Short_of_coins_the_bot_takes_the_free_coins_when_due_and_otherwise_stops_with_a_line(bool due)
    {
        BootToMap();
        SetItem(PlayerItemType.coins, 0);
        SetItem(PlayerItemType.free, 0);
        Data.GetPlayerFreeCoinsInfo().olt = due ? 0 : GlobalUtilites.ToUnix(GlobalUtilites.Now()) + 3600;
        BotPlayRun.Out = _lines;
        BotPlayRun.Reset();
        BotPlayRun.Enabled = true;

        if (due)
        {
            int free = Data.GetFreeCoinsReward();
            Assert.True(free > 0);
            Assert.True(RunUntil(() => _lines.ToString().Contains("free coins", StringComparison.Ordinal), 60 * 30),
                "the bot never took the free coins: " + _lines);
            Assert.True(RunUntil(() => !Windows.IsWndExists<FreeCoins>(), 300), "the free-coins window stayed open");
            Assert.Equal(free, Data.GetPlayerItemCount(PlayerItemType.coins));
            Assert.Contains($"bot: out of coins: took {free} free coins", _lines.ToString());
            Assert.True(Data.GetTimeToFreeCoins() > 0, "the next wait starts");
            Assert.Null(BotPlayRun.Stopped);
        }
        else
        {
            Assert.True(RunUntil(() => BotPlayRun.Stopped != null, 60 * 30), "the bot neither played nor stopped: " + _lines);
            Assert.Contains("the bot run stops", _lines.ToString());
            Assert.True(RunUntil(() => !Windows.IsWndExists<FreeCoins>(), 300), "the free-coins window stayed open");
            Frames(180);
            Assert.False(Match.IsGame());
            Assert.Equal(0, Data.GetPlayerItemCount(PlayerItemType.coins));
        }
    }
}
