/*
 * Tests the slot machine's logic without booting the game. The first tests run SlotOutcome.Decide
 * over many fixed seeds and check which symbols it puts on the three reels and how often it asks
 * for a slow third reel. The others step SlotReels by hand: Start sets the target symbols, Step
 * moves time on, and Ended reports the finish. Spin wraps one such run and returns its timings for
 * comparison.
 */
using Crescent.Engine.Ecs;
using Kit.Utilites;

/// <summary>The slot machine's outcome rules and reel motion, apart from the scene.</summary>
public sealed class SlotReelsTests
{
    /// <summary>
    /// The returned function keeps drawing from one generator, so successive calls differ, while
    /// the same seed gives the same sequence again and a failing seed can be replayed.
    /// </summary>
    private static Func<int, int> Seeded(uint seed)
    {
        var rng = new XorShiftRandom(seed);
        return n => rng.Range(0, n);
    }

    [Fact]
    public void Top_rewards_stop_three_equal_symbols_and_no_other_outcome_ever_does()
    {
        // One buffer serves all the runs; Decide writes its three symbols into it.
        var reels = new SlotType[3];
        foreach (SlotRewardType reward in Enum.GetValues(typeof(SlotRewardType)))
            for (uint seed = 1; seed <= 400; seed++)
            {
                SlotOutcome.Decide(reward, reels, Seeded(seed));
                bool equal = reels[0] == reels[1] && reels[1] == reels[2];
                // Rewards with a top symbol must show it three times and are done here. The rest
                // must not show three of a kind, whatever the symbol.
                if (SlotOutcome.TopSymbol(reward) is { } top)
                {
                    Assert.True(equal && reels[0] == top, reward + " must stop three " + top);
                    continue;
                }
                Assert.False(equal, string.Format("{0} seed {1} showed three {2}", reward, seed, reels[0]));
                int coins = reels.Count(t => t is SlotType.coins or SlotType.coins_many);
                var low = SlotOutcome.LowSymbol(reward);
                // Counts both coin kinds together, and none may appear when the reward has no low
                // symbol. The next check then rules out a mix: with a count of 2 for coins, both
                // coin symbols found have to be coins and neither coins_many.
                Assert.Equal(low?.count ?? 0, coins);
                if (low != null) Assert.Equal(low.Value.count, reels.Count(t => t == low.Value.symbol));
            }
    }

    [Fact]
    public void About_sixty_in_a_hundred_top_rewards_end_with_the_slow_third_reel()
    {
        var reels = new SlotType[3];
        int slow = 0;
        for (uint seed = 1; seed <= 2000; seed++)
            if (SlotOutcome.Decide(SlotRewardType.wild, reels, Seeded(seed))) slow++;
        // Sixty per cent of 2000 is 1200, and the range allows five points either way. The seeds
        // are fixed, so the count is the same on every run.
        Assert.InRange(slow, 1100, 1300);
        // A constant picker makes the choice predictable: pick 1 gives undo when free is excluded,
        // and pick 0 gives free when plus is.
        Assert.Equal(SlotType.undo, SlotOutcome.GetNotMatchSlot(SlotType.free, _ => 1));
        Assert.Equal(SlotType.free, SlotOutcome.GetNotMatchSlot(SlotType.plus, _ => 0));
    }

    /// <summary>Runs one spin at 60 frames a second and returns the stop time of each reel and the end.</summary>
    private static (float[] stops, float end, bool bounced3) Spin(SlotType a, SlotType b, SlotType c, bool slow)
    {
        var reels = new SlotReels();
        var stops = new float[3];
        float t = 0f, end = -1f;
        // The callback captures t, which is raised before Step, so end holds the time at the close
        // of the final frame. A negative end means still running and keeps the loop going.
        reels.Ended = () => end = t;
        reels.Start(a, b, c, slow);
        bool bounced3 = false;
        const float dt = 1f / 60f;
        // Gives up after 1200 frames, 20 seconds of play, so a spin that hangs fails below instead
        // of looping on.
        for (int frame = 0; frame < 60 * 20 && end < 0; frame++)
        {
            // Taken before the step, so that a reel's stop shows as a change from moving to
            // resting within this frame.
            bool[] moving = [reels.is_move[0], reels.is_move[1], reels.is_move[2]];
            t += dt;
            reels.Step(dt);
            for (int r = 0; r < 3; r++)
                if (moving[r] && !reels.is_move[r]) stops[r] = t;
            // Collected over the whole spin, since the flag may be set for just a few frames.
            bounced3 |= reels.is_move_end[2];
        }
        Assert.True(end > 0, "the spin never ended");
        // every reel rests with its target in the middle slot
        var targets = new[] { a, b, c };
        for (int r = 0; r < 3; r++)
        {
            int item = SlotReels.IndexOf(targets[r]);
            Assert.Equal(SlotReels.MiddleIndex, reels.num_pos[r, item]);
            Assert.Equal(SlotReels.MiddleY, reels.y[r, item], 3);
        }
        Assert.False(reels.IsPlay);
        return (stops, end, bounced3);
    }

    [Fact]
    public void Reels_stop_in_order_the_first_after_all_start_delays_and_one_and_a_half_seconds_each_next_at_least_0_8_s_later()
    {
        // The delays add up to 0.65, so the first reel may not stop before 2.15 seconds.
        const float delays = 0.2f + 0.15f + 0.3f;
        var rng = Seeded(9);
        for (int i = 0; i < 60; i++)
        {
            var s = SlotReels.Strip;
            // Odd rounds use the slow third reel, even ones the plain stop, which gives 30 spins
            // of either kind with random symbols.
            var (stops, end, bounced3) = Spin(s[rng(6)], s[rng(6)], s[rng(6)], slow: i % 2 == 1);
            Assert.True(stops[0] >= delays + 1.5f, "reel 1 stopped at " + stops[0]);
            Assert.True(stops[1] - stops[0] >= 0.8f, "reel 2 followed after " + (stops[1] - stops[0]));
            Assert.True(stops[2] - stops[1] >= 0.8f, "reel 3 followed after " + (stops[2] - stops[1]));
            if (i % 2 == 1)
            {
                Assert.False(bounced3, "a slow stop has no bounce");
                // The times are sampled once a frame, so the tolerance of 0.02 is a little more
                // than one frame of 0.0167 seconds.
                Assert.InRange(end - stops[2], 0.6f - 0.02f, 0.6f + 0.02f);
            }
            else
            {
                Assert.True(bounced3, "a plain stop bounces");
                Assert.InRange(end - stops[2], 0.15f - 0.02f, 0.15f + 0.02f);
            }
        }
    }

    [Fact]
    public void The_bounce_dips_the_reel_by_up_to_a_quarter_item_and_lands_exactly()
    {
        var reels = new SlotReels();
        reels.Start(SlotType.free, SlotType.free, SlotType.free, false);
        // Steps half as long as a frame at 60 per second sample the short bounce more finely, so
        // the deepest reading comes close to the true one.
        const float dt = 1f / 120f;
        float deepest = 0f;
        for (int i = 0; i < 120 * 10 && reels.IsPlay; i++)
        {
            reels.Step(dt);
            // Measures the first reel once it has stopped travelling and is in its end phase;
            // before that its offset from the middle is ordinary spinning.
            if (reels.is_move_end[0] && !reels.is_move[0])
                deepest = MathF.Max(deepest, SlotReels.MiddleY - reels.y[0, SlotReels.IndexOf(SlotType.free)]);
        }
        // The full dip is 90. Sampling in steps can miss the lowest point, so readings down to 85
        // pass, while the upper bound leaves room just for float error.
        Assert.InRange(deepest, 85f, 90.01f);
        Assert.Equal(SlotReels.MiddleY, reels.y[0, SlotReels.IndexOf(SlotType.free)], 3);
    }

    [Fact]
    public void The_reel_geometry_puts_the_reels_at_minus_450_0_450_and_the_middle_row_at_minus_70()
    {
        Assert.Equal([-450f, 0f, 450f], new[] { SlotReels.ReelX(0), SlotReels.ReelX(1), SlotReels.ReelX(2) });
        // The middle row lies halfway between the two limits: (1010 - 1150) / 2 = -70.
        Assert.Equal(1010f, SlotReels.TopPosY);
        Assert.Equal(-1150f, SlotReels.DownPosY);
        Assert.Equal(-70f, SlotReels.MiddleY);
    }
}
