/*
 * Starts the game world on a headless root and checks that its managers work together through the
 * ordinary frame pass. Each test calls WorldMgr.Init, runs a frame, fetches the managers from
 * WorldModelLocator, sends events and runs more frames before it looks at the results.
 */
using Crescent.Engine.Platform;
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, CDebug's log level
public sealed class UiServicesStartupTests : RootFixture
{
    [Fact]
    public void Started_world_runs_tweens_sound_and_haptics_in_its_frame_pass()
    {
        WorldMgr.Init();
        Context.RunFrame();
        var tweens = WorldModelLocator.GetModelInstance<TweenMgr>()!;
        var sound = WorldModelLocator.GetModelInstance<SoundMgr>()!;
        var haptics = WorldModelLocator.GetModelInstance<VibrationMgr>()!;
        var events = WorldModelLocator.GetModelInstance<EventMgr>()!;
        bool waited = false, soundReady = false;
        tweens.Wait(0.05f, null, () => waited = true);
        haptics.CreateVibration(VibrationType.success, 0f);
        // The receiver is registered before the two startup events are sent, so it cannot miss a
        // SoundReady raised in the frames that follow.
        events.AddReceiver(null, EventMsgType.SoundReady, (_, _) => soundReady = true);
        events.AddSender(null, EventMsgType.LoadingSceneInit, null);
        events.AddSender(null, EventMsgType.GDPRConfirm, null);
        Context.RunFrames(6);

        Assert.True(waited);
        Assert.True(soundReady);
        // Comparing the whole list also proves that the haptic was played once and not again in
        // later frames.
        Assert.Equal([HapticPreset.Success], Services.Haptics.Played);
        var root = Context.Scenes.Persistent.RootObjects.Single(o => o.Name.StartsWith("WwiseGlobal", StringComparison.Ordinal));
        Assert.NotNull(root.GetComponent<SoundEmitterComponent>());
        Assert.True(root.GetComponent<SoundListenerComponent>()!.Listener.IsDefaultListener);
        Assert.Equal(1, root.Transform.ChildCount);

        sound.SendWwiseEvent(WwiseName.switch_user_status_active, 0f);
        // The event is handled in the frame pass, so the switch is read after one more frame.
        Context.RunFrame();
        var emitter = root.GetComponent<SoundEmitterComponent>()!.Emitter;
        Assert.Equal("active", sound.Engine.GetSwitch("switch_user_status", emitter));
    }

    [Fact]
    public void The_card_atlas_reaches_the_match_manager_when_the_interface_starts()
    {
        WorldMgr.Init();
        Context.RunFrame();
        var match = WorldModelLocator.GetModelInstance<MatchMgr>()!;
        // Still null after the first frame, which shows that the atlas arrives through
        // LoadingSceneInit and not from Init.
        Assert.Null(match.game_atlas);
        WorldModelLocator.GetModelInstance<EventMgr>()!.AddSender(null, EventMsgType.LoadingSceneInit, null);
        Context.RunFrames(2);

        Assert.NotNull(match.game_atlas);
        // Looking sprites up by name proves that the atlas is usable, with both the card back and
        // a face present.
        Assert.NotNull(match.GetSpriteCashe(MatchMgr.GetCardDownSpriteName()));
        Assert.NotNull(match.GetSpriteCashe(MatchMgr.GetCardSpriteName(CardType.c_a, SuitType.spades)));
    }
}
