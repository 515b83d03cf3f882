/*
 * Opens the level-complete window on the map and listens for sound requests during the 60 frames
 * after it shows. Each frame it copies the waiting clip records into a list with the frame number,
 * then expects one record, the chest's, at the right moment. A request that stayed for two frames
 * would be listed twice and fail the test.
 */
using Kit.Utilites;

/// <summary>The level-complete chest asks for its opening clip when the opening wait ends.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class ChestOpenClipTests : GameRunFixture
{
    [Fact]
    public void The_chest_asks_for_its_opening_clip_once_0_45_s_after_the_window_shows()
    {
        BootToMap();
        this.DismissNotices();
        var world = WorldMgr.GetWorld()!;
        var lc = Windows.CreateWindow<LevelComplete>(WndType.dialog)!;
        // The results are set before the first frame runs, so they are in place when the window
        // shows.
        lc.SetResults(2, 2, 0, 10, 20, 0, 0, 0, 0, 0, 5);
        Assert.True(RunUntil(() => lc.acttype == WndActType.show, 300), "the window never showed");
        var clips = world.Filter<SoundClipComponent>();
        var asked = new List<(int frame, SoundName name, float pitch)>();
        for (int frame = 1; frame <= 60; frame++)
        {
            Frames(1);
            for (int i = 0; i < clips.Count; i++) asked.Add((frame, clips.Get<SoundClipComponent>(i).name, clips.Get<SoundClipComponent>(i).pitch));
        }
        var chest = Assert.Single(asked);
        Assert.Equal((SoundName.chestopen, 1f), (chest.name, chest.pitch));
        // At 60 frames a second 0.45 s is 27 frames; the range allows a few frames either way.
        Assert.InRange(chest.frame, 24, 29);
        lc.CloseWindow();
    }
}
