using Kit.Utilites;

[Collection(GlobalStateCollection.Name)]
public sealed class LevelFrameAllocationTests : GameRunFixture
{
    /// <summary>
    /// The densest shipped level played by taps every half second, cards flying and counters running. A frame
    /// allocates only when it adds an object to the interface (a coin label while more show at once than ever
    /// before). The taps themselves go to the model here, whose own allocation tests cover them.
    /// </summary>
    [Fact]
    public void A_level_in_play_with_cards_flying_allocates_nothing_per_frame()
    {
        // a pinned deal, so the frames counted are the same in every run
        Settings = Settings with { ModelSeed = 1 };
        PlayAndCount();
    }

    private void PlayAndCount()
    {
        BootToMap();
        // what was drawn is kept as strings for tests; the count is of the game's own bytes
        Backend.RecordsTexts = false;
        ref var start = ref Match.ShowGame();
        start.checklife = false;
        start.fast_play_level_num = 73;
        start.nolevelstart = true;
        WorldMgr.GetWorld()!.Flush();
        Assert.True(RunUntil(() => Match.IsGame() && Match.is_data_complete && Match.GetFieldInfo() != null && !Match.IsGameShowInProgress()), "the level never started");
        var canvas = Crescent.Engine.Scene.SceneObject.Find(UiRoot.CanvasName)!.Transform;
        var model = Match.GetFieldInfo()!;
        int frame = 0, taps = 0, counted = 0;
        var allocating = new List<string>();
        void Play(int frames, bool count)
        {
            // the level's end opens windows: only frames of play count
            for (int i = 0; i < frames && !model.IsGameComplete(); i++, frame++)
            {
                if (frame % 30 == 0 && PlayPolicy.ChooseTap(model) is int tap and >= 0)
                {
                    model.OnCardTap(tap);
                    taps++;
                }
                int objects = canvas.ChildCount;
                long before = GC.GetAllocatedBytesForCurrentThread();
                Context.RunFrame();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (!count || canvas.ChildCount > objects || model.IsGameComplete()) continue;
                counted++;
                if (bytes != 0) allocating.Add($"frame {frame}: {bytes} B");
            }
        }
        Play(300, false);
        int tapsBefore = taps;
        Play(360, true);
        Assert.True(taps - tapsBefore >= 5, $"only {taps - tapsBefore} taps were played");
        Assert.True(counted > 150, $"only {counted} frames were counted");
        Assert.True(allocating.Count == 0, string.Join("\n", allocating));
    }
}
