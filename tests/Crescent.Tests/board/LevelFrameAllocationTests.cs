using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class LevelFrameAllocationTests : GameRunFixture
{
    /// <summary>The level with the most cards drawn: the player's next one once the levels before it are booked as won.</summary>
    private const int DenseLevel = 40;
    private const int TapEveryFrames = 30;

    /// <summary>
    /// The densest shipped level played by taps, cards flying and counters running. Past a warm-up in which each kind
    /// of flight has run once, neither a frame nor a tap allocates on the game's thread; only a frame that adds an
    /// object to the interface (a coin label while more show at once than ever before) may. (The test host's own
    /// threads allocate now and then, so other threads are left to the frame benchmark, which runs the game alone.)
    /// The long stretch counts from the 21st tap to the level's end: the deal's first longer combos, its first stars,
    /// sounds and bursts, the coin labels' first showing and the five extra cards' offer all fall in it, so what a
    /// thing shown for the first time makes must have been made when the level was bound.
    /// </summary>
    [Theory]
    // past the first jackpot's coin shower and chest, short enough that the level is still in play for the stretch
    [InlineData(660, 300, 8)]
    // the rest of the level (it ends before 3000 frames)
    [InlineData(600, 3000, 20)]
    public void A_dense_level_played_by_taps_allocates_nothing_per_frame_nor_per_tap(int warmUpFrames, int countedFrames, int minTaps)
    {
        // a pinned deal, so the frames counted are the same in every run
        Settings = Settings with { ModelSeed = 1 };
        PlayAndCount(warmUpFrames, countedFrames, minTaps);
    }

    private void BootToLevel(int level)
    {
        Boot();
        bool local = false, booked = false;
        Events.AddReceiver(null, EventMsgType.LoadLocalData, (_, _) =>
        {
            local = true;
            for (int i = 0; i < 400 && (i < 3 || Data.GetLevelInfo().level_num != level); i++) WonLevelBooking.BookWin(Data);
            booked = Data.GetLevelInfo().level_num == level;
            Data.SetPlayerSalonSeanceShowOpen();
        });
        Assert.True(RunUntil(() => local), "the player's data never loaded");
        Assert.True(booked, $"no run of won levels makes level {level} the next one");
        Assert.True(RunUntilLoaded(OnMap), "the map with its panel never showed");
        Frames(30);
    }

    private void PlayAndCount(int warmUpFrames, int countedFrames, int minTaps)
    {
        BootToLevel(DenseLevel);
        // what was drawn is kept as strings for tests; the count is of the game's own bytes
        Backend.RecordsTexts = false;
        ref var start = ref Match.ShowGame();
        start.checklife = false;
        start.nolevelstart = true;
        WorldMgr.GetWorld()!.Flush();
        Assert.True(RunUntil(() => Match.IsGame() && Match.is_data_complete && Match.GetFieldInfo() != null && !Match.IsGameShowInProgress()), "the level never started");
        Assert.True(RunUntil(() => !Match.IsGameCardFall(), 600), "the deal never landed");
        var canvas = Crescent.Engine.Scene.SceneObject.Find(UiRoot.CanvasName)!.Transform;
        var model = Match.GetFieldInfo()!;
        Assert.True(model.GetFieldCardCount() >= 30, $"level {DenseLevel} shows {model.GetFieldCardCount()} cards");
        int frame = 0, counted = 0, countedTaps = 0;
        var allocating = new List<string>();
        void Play(int frames, bool count)
        {
            // the level's end opens windows: only frames of play count
            for (int i = 0; i < frames && !model.IsGameComplete(); i++, frame++)
            {
                if (frame % TapEveryFrames == 0 && PlayPolicy.ChooseTap(model) is int tap and >= 0)
                {
                    long beforeTap = GC.GetAllocatedBytesForCurrentThread();
                    model.OnCardTap(tap);
                    long tapBytes = GC.GetAllocatedBytesForCurrentThread() - beforeTap;
                    if (count)
                    {
                        countedTaps++;
                        if (tapBytes != 0) allocating.Add($"tap on card {tap} at frame {frame}: {tapBytes} B");
                    }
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
        Play(warmUpFrames, false);
        Play(countedFrames, true);
        Assert.True(countedTaps >= minTaps, $"only {countedTaps} taps were counted");
        Assert.True(counted > 250, $"only {counted} frames were counted");
        Assert.True(allocating.Count == 0, string.Join("\n", allocating));
    }
}
