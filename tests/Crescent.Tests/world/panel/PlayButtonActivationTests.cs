using Crescent.Engine.Render;
using Kit.Utilites;

/// <summary>The main panel's play-button activation request, run by the panel's frame once the panel is interactive.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class PlayButtonActivationTests : GameRunFixture
{
    private int PlaySounds() => WorldModelLocator.GetModelInstance<SoundMgr>()!.Engine.Records
        .Count(r => r.Name == nameof(WwiseName.button_play));

    [Fact]
    public void A_held_request_waits_then_plays_the_buttons_clip_sounds_once_after_0_3_s_and_is_removed_at_0_6_s()
    {
        BootToMap();
        this.DismissNotices();
        var panel = Windows.GetWindowObj<MainPanel>()!;
        Assert.True(RunUntil(() => panel.interactiveState == InteractiveState.start, 300));
        var anim = panel.play_btn_go!.GetComponent<LegacyAnimation>()!;
        var requests = WorldMgr.GetWorld()!.Filter<StartBtnPlayMainPanel>();
        Windows.PrepareMainPanelBtn(1);
        WorldMgr.GetWorld()!.Flush();
        int before = PlaySounds();
        Frames(60);
        Assert.Equal(1, requests.Count);
        Assert.False(anim.IsPlaying, "a held request played");

        Windows.StopWaitPlayMainPanelBtn();
        Frames(31); // the 0.5 s wait
        Assert.True(anim.IsPlaying, "the activation clip did not start");
        Assert.Equal(MainPanel.PlayActivateClip, anim.Player.Current?.Name);
        Frames(15);
        Assert.Equal(before, PlaySounds());
        Frames(5);
        Assert.Equal(before + 1, PlaySounds());
        Assert.Equal(1, requests.Count);
        Frames(20);
        Assert.Equal(0, requests.Count);
        Assert.Equal(before + 1, PlaySounds());
        // the panel takes its play button again
        panel.OnPlayFist();
        Assert.True(RunUntil(() => Windows.GetWindowObj(MainPanel.BriefingClass) != null, 120), "the play button stayed blocked");
    }
}
