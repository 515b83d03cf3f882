/*
 * Lets the in-game bot play the booted game and judges it by the lines it writes, the player data
 * and the windows left open. A test boots first, sets items or opens a window, then resets and
 * enables the bot and runs frames until an expected line or state appears. The wait limits are
 * frame counts, written as 60 times the seconds. Because the bot acts through pointer taps and
 * drags, many checks compare its log with where things stand on the screen.
 */
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>The in-game bot run on the real map: short of coins, and with stars for the tarot collection.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class BotPlayRunTests : GameRunFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case starts with an empty log. The
    /// writer is also put into the failure messages, which then show what the bot had done so far.
    /// </summary>
    private readonly StringWriter _lines = new();

    /// <summary>
    /// The writer has to be in the settings before the boot, because the boot makes the bot from
    /// them.
    /// </summary>
    public BotPlayRunTests() => Settings = Settings with { BotOut = _lines };

    /// <summary>The world's bot, which the boot made with the world.</summary>
    private static BotPlayRun Bot => BotPlayRun.Current!;

    /// <summary>
    /// Both values matter: the bot and its place steps exist even when the setting is off, and only
    /// Enabled differs. Other tests lean on this when they boot with the default settings and
    /// switch the bot on later.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_boot_makes_the_world_s_bot_with_its_settings_and_the_places_steps_and_a_new_world_a_fresh_one(bool bot)
    {
        Settings = Settings with { Bot = bot };
        Boot();
        var first = Bot;
        Assert.Equal(bot, first.Enabled);
        Assert.Same(_lines, first.Out);
        Assert.NotNull(first.Steps<BotSalonSteps>());
        Assert.NotNull(first.Steps<BotTarotSteps>());
        Assert.NotNull(first.Steps<BotSlotSteps>());
        // the next run's world starts from nothing the last one left
        WorldMgr.ResetForNewRun();
        Assert.Null(BotPlayRun.Current);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Short_of_coins_the_bot_takes_the_free_coins_when_due_and_otherwise_stops_with_a_line(bool due)
    {
        BootToMap();
        SetItem(PlayerItemType.coins, 0);
        // Free tickets can pay for a level too, so they are emptied along with the coins;
        // otherwise the bot would not be short.
        SetItem(PlayerItemType.free, 0);
        // An olt of 0 makes the free coins due at once; the other case sets it 3600 s ahead, an
        // hour that the run never reaches.
        Data.GetPlayerFreeCoinsInfo().olt = due ? 0 : GlobalUtilites.ToUnix(GlobalUtilites.Now()) + 3600;
        Bot.Reset();
        Bot.Enabled = true;

        if (due)
        {
            // The reward is read before the bot takes it. The balance started at 0, so afterwards
            // it must equal this amount exactly.
            int free = Data.GetFreeCoinsReward();
            Assert.True(free > 0);
            Assert.True(RunUntil(() => _lines.ToString().Contains("free coins", StringComparison.Ordinal), 60 * 30),
                "the bot never took the free coins: " + _lines);
            Assert.True(RunUntil(() => !Windows.IsWndExists<FreeCoins>(), 300), "the free-coins window stayed open");
            Assert.Equal(free, Data.GetPlayerItemCount(PlayerItemType.coins));
            Assert.Contains($"bot: out of coins: took {free} free coins", _lines.ToString());
            Assert.True(Data.GetTimeToFreeCoins() > 0, "the next wait starts");
            Assert.Null(Bot.Stopped);
        }
        else
        {
            Assert.True(RunUntil(() => Bot.Stopped != null, 60 * 30), "the bot neither played nor stopped: " + _lines);
            Assert.Contains("the bot run stops", _lines.ToString());
            Assert.True(RunUntil(() => !Windows.IsWndExists<FreeCoins>(), 300), "the free-coins window stayed open");
            // Three more seconds of frames show that a stopped bot stays stopped and does not slip
            // into a level after its line.
            Frames(180);
            Assert.False(Match.IsGame());
            Assert.Equal(0, Data.GetPlayerItemCount(PlayerItemType.coins));
        }
    }

    [Fact]
    public void With_stars_for_the_next_pieces_the_bot_buys_them_in_the_collection_reads_each_page_and_goes_back_to_the_map()
    {
        BootToMap();
        // the first two pieces cost 3 and 5: eight stars buy both and leave none for the third (8)
        SetItem(PlayerItemType.star, 8);
        Bot.Reset();
        Bot.Enabled = true;
        Assert.True(Bot.Steps<BotTarotSteps>()!.CanBuy(Data));

        // The line about leaving comes before the map is back, so the return to the map is awaited
        // separately below.
        Assert.True(RunUntil(() => _lines.ToString().Contains("tarot collection left", StringComparison.Ordinal), 60 * 120),
            "the bot never left the collection: " + _lines);
        Assert.True(RunUntilLoaded(() => OnMap() && !Windows.IsWndExists<CollectionTarot>()), "the collection did not lead back to the map");
        // The stored counts 3 and 5 are the full prices of the two pieces, and the third has
        // received nothing.
        Assert.Equal((3, 5, 0), (Data.GetTarotStarCount(0, 0), Data.GetTarotStarCount(0, 1), Data.GetTarotStarCount(0, 2)));
        Assert.Equal(2, Bot.Steps<BotTarotSteps>()!.Pieces);
        string log = _lines.ToString();
        Assert.Contains("bot: tarot piece 1 bought for 3 stars (5 free stars left)", log);
        Assert.Contains("bot: tarot piece 2 bought for 5 stars (0 free stars left)", log);
        // Split yields one part more than there are matches, so Length - 1 counts the lines: one
        // page read for each of the two pieces.
        Assert.Equal(2, log.Split("bot: tarot page read").Length - 1);
        Assert.False(Bot.Steps<BotTarotSteps>()!.CanBuy(Data));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_the_map_the_bot_taps_the_options_button_where_it_shows_and_a_cover_over_it_is_a_trap_after_five_seconds(bool covered)
    {
        BootToMap();
        Assert.True(RunUntil(OnMap, 600));
        if (covered)
        {
            // a full-screen catcher above every window: the button is drawn but no pointer reaches it
            var cover = UiBuild.Canvas("Cover", sortingOrder: 30000);
            ((RectTransform)UiBuild.Image("Blocker", cover.Transform, new Crescent.Engine.Render.Color(0, 0, 0, 0.01f)).Transform).StretchToParent();
        }
        Bot.Reset();
        Bot.Enabled = true;

        if (!covered)
        {
            // The tap's name stays null after a reset until the bot has tapped something, so this
            // waits for the very first tap.
            Assert.True(RunUntil(() => Bot.LastTap.Name != null, 60 * 10), "no tap: " + _lines);
            var tap = Bot.LastTap;
            Assert.Equal("ButtonOptions", tap.Name);
            // The log prints whole pixels, so the coordinates are cut to int in the same way
            // before comparing.
            Assert.Contains($"bot: tap {(int)tap.At.X},{(int)tap.At.Y} on ButtonOptions", _lines.ToString());
            // the press lands on the button itself, and only the release after it opens the options
            var ui = Crescent.Engine.Render.Presentation.Of(Context).Ui;
            var hits = new List<RaycastResult>();
            // Tap and raycast measure height from opposite edges, so Y is flipped: on a surface
            // 1000 high, a tap at 100 is cast at 900.
            ui.RaycastAll(new System.Numerics.Vector2(tap.At.X, Context.Backend.SurfaceHeight - tap.At.Y), hits);
            Assert.Equal("ButtonOptions", hits[0].SceneObject.Name);
            // The tap is on record from the press, before the release, so the options window must
            // not exist yet at this point.
            Assert.False(Windows.IsWndExists<Options>());
            Assert.True(RunUntil(() => Windows.GetWindowObj<Options>() is { acttype: WndActType.show }, 60), "no options: " + _lines);
            Assert.Null(Bot.Stopped);
            return;
        }
        // the idle map's pause, then the button is asked for: no trap before five seconds of waiting
        Assert.False(RunUntil(() => Bot.Stopped != null, 60 * 5), "trapped too soon: " + _lines);
        // Together with the wait above, this places the trap between five and eight seconds after
        // the bot was enabled.
        Assert.True(RunUntil(() => Bot.Stopped != null, 60 * 3), "no trap: " + _lines);
        // The pattern is anchored to the start of the whole log, so the trap must be the first
        // thing the bot wrote.
        Assert.Matches(@"^bot: trap: MainPanel waits for ButtonOptions, which the pointer does not reach \(under Blocker\)", _lines.ToString());
        Assert.DoesNotContain("bot: tap", _lines.ToString());
        Assert.Null(Windows.GetWindowObj<Options>());
    }

    [Fact]
    public void The_bot_taps_a_window_s_button_only_once_it_has_come_to_rest()
    {
        BootToMap();
        Assert.True(RunUntil(OnMap, 600));
        var panel = Windows.GetWindowObj<MainPanel>()!;
        var button = panel.SceneObject.GetComponentsInChildren<BaseButton>().First(b => b.SceneObject.Name == "ButtonOptions").SceneObject;
        var rt = (RectTransform)button.Transform;
        var rest = rt.AnchoredPosition;
        Bot.Reset();
        Bot.Enabled = true;
        // three seconds of the button sliding in: a press there would be let go beside it
        for (int f = 0; f < 180; f++)
        {
            // The offset shrinks from 720 units to 4 in steps of 4, so the button is in a new
            // place on each of the 180 frames and never counts as resting.
            rt.AnchoredPosition = rest + new System.Numerics.Vector2(0, 4 * (180 - f));
            Context.RunFrame();
        }
        Assert.DoesNotContain("bot: tap", _lines.ToString());
        // Only now does the button stand still, so the tap awaited next is owed to the rest and
        // not to the time passed.
        rt.AnchoredPosition = rest;
        Assert.True(RunUntil(() => Bot.LastTap.Name != null, 60 * 3), "no tap: " + _lines);
        Assert.Equal("ButtonOptions", Bot.LastTap.Name);
        Assert.True(RunUntil(() => Windows.GetWindowObj<Options>() is { acttype: WndActType.show }, 60), "no options: " + _lines);
        Assert.Null(Bot.Stopped);
    }

    /// <summary>
    /// Call this only after the boot, since the bot belongs to the world. Reset comes before
    /// Enabled, so the run begins without a tap or a stop reason left from earlier.
    /// </summary>
    private void StartBot()
    {
        Bot.Out = _lines;
        Bot.Reset();
        Bot.Enabled = true;
    }

    [Fact]
    public void The_bot_passes_the_first_level_s_tutorial_steps_by_taps_on_the_field_as_a_player_does()
    {
        // Here the bot is on from the boot, because the first level's tutorial begins without a
        // visit to the map.
        Settings = Settings with { Bot = true };
        Boot();
        Assert.True(RunUntil(() => _lines.ToString().Contains("bot: level 1 won", StringComparison.Ordinal), 60 * 120), "level 1 was not won: " + _lines);
        var lines = _lines.ToString().Split('\n');
        int steps = 0;
        // a step passed in code would follow the step before it with no tap between them
        for (int i = 1; i < lines.Length; i++)
            if (lines[i].Contains("tutorial step", StringComparison.Ordinal))
            {
                steps++;
                // The tap must be on the line directly before the step, which is why the loop
                // starts at 1.
                Assert.Matches(@"^bot: tap \d+,\d+ on (deck|field) card \d+", lines[i - 1]);
            }
        // Without a minimum count, a log with no tutorial steps at all would pass the loop
        // unchecked.
        Assert.True(steps >= 3, _lines.ToString());
        Assert.DoesNotContain("trap", _lines.ToString());
    }

    [Fact]
    public void The_bot_plays_a_seance_by_taps_on_its_lines_answers_spread_and_ending_where_they_show()
    {
        BootToMap();
        var s = Windows.CreateWindow<SalonSeance>(WndType.dialog)!;
        s.SetData(0, Data.GetPlayerSalonLevelIndex());
        StartBot();

        Assert.True(RunUntil(() => _lines.ToString().Contains("bot: seance ended", StringComparison.Ordinal), 60 * 90), "the seance never ended: " + _lines);
        // The bot logs the end before the window has closed, so closing gets its own short wait of
        // 120 frames.
        Assert.True(RunUntil(() => !Windows.IsWndExists<SalonSeance>(), 120), "the ending tap did not close the seance");
        string log = _lines.ToString();
        Assert.DoesNotContain("trap", log);
        Assert.Equal(1, Data.GetPlayerSalonSeanceIndex());
        // every step went through the pointer: the lines of both chats, both answers, the spread and its continue
        foreach (string target in new[] { "SafeAria/Center/Phase1/Scroll View/Viewport", "answer 1", "spread", "Phase3", "SafeAria/Center/Phase2/Scroll View/Viewport" })
            Assert.Matches(@"bot: tap \d+,\d+ on " + System.Text.RegularExpressions.Regex.Escape(target) + "\n", log);
        // Counting the lines guards against repeats, which the pattern checks above would let
        // through: two answers and one ending.
        Assert.Equal(2, log.Split("bot: seance answer").Length - 1);
        Assert.Equal(1, log.Split("bot: seance ended").Length - 1);
    }

    [Fact]
    public void The_new_decor_shows_its_handle_at_the_left_end_and_the_bot_drags_it_across_to_open_the_decor()
    {
        BootToMap();
        var d = Windows.CreateWindow<SalonNewDecor>(WndType.window)!;
        d.SetData("salon_back_2");
        Assert.True(RunUntil(() => d.acttype == WndActType.show, 300));
        var track = ScreenRects.Of((RectTransform)d.GetWidget("Body/Slider/Handle Slide Area")!.Transform);
        var handle = ScreenRects.Of(d.slider!.HandleRect!);
        // The middle of the handle, not its edge, must sit on the track's left end, within one
        // pixel; the drag is measured from this position.
        Assert.Equal(track.X, handle.X + handle.Width / 2, 1f);
        Assert.Equal(track.Y + track.Height / 2, handle.Y + handle.Height / 2, 1f);
        StartBot();

        Assert.True(RunUntil(() => !Windows.IsWndExists<SalonNewDecor>(), 60 * 5), "the decor was not slid open: " + _lines);
        var drag = System.Text.RegularExpressions.Regex.Match(_lines.ToString(), @"bot: drag (\d+),(\d+) to (\d+),(\d+) on Slider\n");
        Assert.True(drag.Success, "no drag: " + _lines);
        int x0 = int.Parse(drag.Groups[1].Value), x1 = int.Parse(drag.Groups[3].Value);
        // from the handle where it stood to the far end of the slider, so the release sits past four fifths
        Assert.InRange(x0, handle.X, handle.X + handle.Width);
        // For a track at 100 that is 500 wide, the drag must end at 500 or further right. Only the
        // horizontal ends are compared.
        Assert.True(x1 >= track.X + 0.8f * track.Width, $"the drag ended at {x1}, short of the far end");
        Assert.DoesNotContain("trap", _lines.ToString());
    }
}
