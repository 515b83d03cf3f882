/*
 * Checks how sound requests sent to SoundMgr turn into events, states, parameters and switches
 * recorded by SoundEngine. A request only queues work: SoundProcessing, started in the fixture's
 * systems, carries it out when a frame runs, so the tests send, step a frame and then read the
 * engine. The manager and the system share one engine and one world, and leftover components in
 * that world show whether a request was cleaned up. Loops and single events also get scene objects
 * of their own, looked up by id.
 */
using System.Numerics;
using Crescent.Engine.Audio;
using Crescent.Engine.Scene;
using Kit.Utilites;

public sealed class SoundTests : IDisposable
{
    private readonly SystemsFixture _f = new();
    private readonly SoundMgr _mgr;
    private readonly SoundEngine _engine = new(SoundProject.CreateBank());
    private readonly SoundProcessing _system;

    public SoundTests()
    {
        _mgr = new SoundMgr(_f.World) { Engine = _engine };
        _system = new SoundProcessing(_mgr, null);
        _f.Start(_system);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Keeps event records only, in the order they were posted, because parameter changes land in
    /// the same Records list.
    /// </summary>
    private List<string> Events() => _engine.Records.Where(r => r.Kind == SoundRecordKind.Event).Select(r => r.Name).ToList();

    /// <summary>
    /// GetValues sorts by number, so equality with 0 to 293 rules out gaps and aliases. The three
    /// spot checks tie names to numbers: a member inserted ahead of one of them shifts it and fails
    /// here.
    /// </summary>
    [Fact]
    public void Vocabulary_has_294_members_numbered_in_order_with_their_event_names()
    {
        var values = Enum.GetValues<WwiseName>();
        Assert.Equal(294, values.Length);
        Assert.Equal(Enumerable.Range(0, 294), values.Select(v => (int)v));
        Assert.Equal(294, Enum.GetNames<WwiseName>().Distinct().Count());
        Assert.Equal(36, (int)WwiseName.tips);
        Assert.Equal(214, (int)WwiseName.switch_user_status_idle);
        Assert.Equal(293, (int)WwiseName.piggybank);
    }

    [Fact]
    public void Every_member_posted_as_an_event_exists_in_the_sound_project()
    {
        var bank = SoundProject.CreateBank();
        // Comparing the two booleans tests both directions: an event member must be in the bank,
        // and a state, parameter or switch member must not be.
        foreach (var name in Enum.GetValues<WwiseName>())
            Assert.Equal(SoundVocabulary.Of(name).Kind == SoundActionKind.Event, bank.Contains(name.ToString()));
    }

    /// <summary>
    /// The state cannot be derived from the member name: gameplay becomes "solitaire", and card_3
    /// and card_priestess both set "II". The empty event list shows that a state member posts
    /// nothing besides.
    /// </summary>
    [Theory]
    [InlineData(WwiseName.music_state_gameplay, "STATE_Current_Screen", "solitaire")]
    [InlineData(WwiseName.music_state_salon_quiz, "STATE_Current_Screen", "SalonQuiz")]
    [InlineData(WwiseName.state_screen_overlay_off, "STATE_Screen_Overlay", "Off")]
    [InlineData(WwiseName.ambience_notredame, "STATE_Location", "NotreDame")]
    [InlineData(WwiseName.taro_state_card_3, "STATE_Taro", "II")]
    [InlineData(WwiseName.taro_state_card_priestess, "STATE_Taro", "II")]
    [InlineData(WwiseName.taro_state_card_tower, "STATE_Taro", "XVI_Tower")]
    [InlineData(WwiseName.taro_state_card_cups_10, "STATE_Taro", "Card_Cups_10")]
    [InlineData(WwiseName.state_music_gameplay_on, "STATE_Music_Gameplay", "on")]
    public void State_members_set_their_global_state(WwiseName name, string group, string state)
    {
        _mgr.SendWwiseEvent(name, 0f);
        _f.Frame(0.016f);
        Assert.Equal(state, _engine.GetState(group));
        Assert.Empty(Events());
    }

    [Theory]
    [InlineData(WwiseName.sound_pause_start, "volume_sfx", 0f)]
    [InlineData(WwiseName.music_pause_stop, "volume_music", 1f)]
    [InlineData(WwiseName.music_phase_minus, "music_phase", -1f)]
    [InlineData(WwiseName.music_phase_3, "music_phase", 3f)]
    [InlineData(WwiseName.music_intense, "music_intense", 0.7f)]
    public void Parameter_members_set_their_value_and_intensity_takes_the_request_value(WwiseName name, string parameter, float expected)
    {
        // 42 is no row's expected value, so a member that writes nothing fails. It also shows that
        // music_phase_minus sets -1 outright, as a decrement would leave 41. The request value 0.7
        // is sent in each row, but only music_intense takes it.
        _engine.SetParameter(parameter, 42f);
        _mgr.SendWwiseEvent(name, 0.7f);
        _f.Frame(0.016f);
        Assert.Equal(expected, _engine.GetParameter(parameter));
    }

    [Theory]
    [InlineData(WwiseName.switch_user_status_idle, "switch_user_status", "idle")]
    [InlineData(WwiseName.guest_character_redswan, "guest_character", "RedSwan")]
    [InlineData(WwiseName.guest_character_benking, "guest_character", "BenKing")]
    public void Switch_members_set_a_switch_on_the_global_emitter(WwiseName name, string group, string value)
    {
        _mgr.SendWwiseEvent(name, 0f);
        _f.Frame(0.016f);
        Assert.Equal(value, _engine.GetSwitch(group));
    }

    /// <summary>
    /// The guest_character prefix does not decide the kind: anger and sitdown post events, while
    /// redswan and benking above set a switch.
    /// </summary>
    [Theory]
    [InlineData(WwiseName.ambience_start)]
    [InlineData(WwiseName.guest_character_anger)]
    [InlineData(WwiseName.guest_character_sitdown)]
    [InlineData(WwiseName.tips)]
    public void Other_members_post_an_event_of_their_own_name(WwiseName name)
    {
        _mgr.SendWwiseEvent(name, 0f);
        _f.Frame(0.016f);
        Assert.Equal([name.ToString()], Events());
    }

    /// <summary>
    /// Before and After run on either side of the sound system's turn in a frame. The tips request
    /// is therefore played in the same frame, while hint waits in the world for the next one. The
    /// second list relies on Before not sending tips again.
    /// </summary>
    [Fact]
    public void Request_before_the_sound_turn_plays_that_frame_and_one_after_it_the_next()
    {
        _f.Before = () => _mgr.SendWwiseEvent(WwiseName.tips, 0f);
        _f.After = () => _mgr.SendWwiseEvent(WwiseName.hint, 0f);
        _f.Frame(0.016f);
        Assert.Equal(["tips"], Events());
        _f.Frame(0.016f);
        Assert.Equal(["tips", "hint"], Events());
    }

    [Fact]
    public void Delayed_request_waits_for_the_scaled_deltas_to_add_up()
    {
        // The middle argument is the delay. Five frames of 0.25 at time scale 0 add nothing to it;
        // at scale 1 the first frame reaches 0.25 and the second reaches 0.5, which plays the
        // event once and removes its component.
        _mgr.SendWwiseEvent(WwiseName.button_click, 0.5f, 0f);
        _f.Context.Clock.TimeScale = 0f;
        _f.Frames(5, 0.25f);
        Assert.Empty(Events());
        _f.Context.Clock.TimeScale = 1f;
        _f.Frame(0.25f);
        Assert.Empty(Events());
        _f.Frame(0.25f);
        Assert.Equal(["button_click"], Events());
        _f.Frame(0.25f);
        Assert.Single(Events());
        Assert.Equal(0, _f.World.Filter<WwiseComponent>().Count);
    }

    [Fact]
    public void Switching_effects_off_twice_keeps_one_marker_and_mutes_twice()
    {
        _mgr.SetSoundEnable(false);
        _mgr.SetSoundEnable(false);
        Assert.Equal(1, _f.World.Filter<SoundPauseComponent>().Count);
        Assert.False(_mgr.IsSoundEnable());
        Assert.True(_mgr.IsMusicEnable());
        _f.Frame(0.016f);
        // Both calls send their own mute request, although the world holds a single pause marker.
        Assert.Equal([0f, 0f], _engine.Records.Where(r => r.Name == "volume_sfx").Select(r => r.Number));
        _mgr.SetSoundEnable(true);
        Assert.True(_mgr.IsSoundEnable());
        _f.Frame(0.016f);
        Assert.Equal(1f, _engine.GetParameter("volume_sfx", -1f));
    }

    [Fact]
    public void Loop_gets_its_own_emitter_and_its_stop_event_retires_it()
    {
        uint id = _mgr.StartWwiseLoopEvent(WwiseName.bomb_fuse_loop, 0f);
        Assert.Equal(1u, id);
        Assert.True(_mgr.TryGetWwiseLoop(id, out var go));
        _f.Frame(0.016f);
        // Taken while the loop's object is alive, since the object is gone by the time the records
        // are compared with its emitter id.
        var emitter = go!.GetComponent<SoundEmitterComponent>()!.Emitter;
        Assert.False(emitter.UseEnvironmentEffects);
        _mgr.StopWwiseLoopEvent(WwiseName.bomb_fuse_loop_stop, id, 0f);
        _f.Frame(0.016f);
        // The object's death is checked only after the engine has run a frame of its own, besides
        // the systems' frame.
        _f.Context.RunFrame();
        Assert.Equal(["bomb_fuse_loop", "bomb_fuse_loop_stop"], Events());
        Assert.All(_engine.Records, r => Assert.Equal(emitter.Id, r.EmitterId));
        Assert.False(EngineObject.IsAlive(go));
        Assert.False(_mgr.TryGetWwiseLoop(id, out _));
        using var capture = EngineLog.Capture();
        _mgr.StopWwiseLoopEvent(WwiseName.bomb_fuse_loop_stop, id, 0f);
        // Stopping a retired id logs an error and does not throw. The text is compared exactly,
        // spelling included.
        Assert.Equal(["can't find wwise loop conteiner id=1"], capture.Texts(EngineLogType.Error));
    }

    /// <summary>
    /// The two single events take ids 1 and 2, so the loop gets 3. With a countdown of 0.2 and
    /// frames of 0.1, emitter 2 is still found after the second frame and is gone after the third,
    /// while the loop stays.
    /// </summary>
    [Fact]
    public void Single_event_emitter_lives_for_its_countdown_and_shares_the_id_counter()
    {
        _mgr.StartWwiseSingleEvent(WwiseName.cards_ice_breaks, 0.2f, 0f);
        _mgr.StartWwiseSingleEvent(WwiseName.cards_ice_breaks, 0.2f, 0f);
        Assert.True(_mgr.TryGetWwiseLoop(2, out var second));
        Assert.Equal(3u, _mgr.StartWwiseLoopEvent(WwiseName.bomb_tick_after_1_loop, 0f));
        _f.Frame(0.1f);
        Assert.Equal(3, Events().Count);
        _f.Frame(0.1f);
        Assert.True(_mgr.TryGetWwiseLoop(2, out _));
        _f.Frame(0.1f);
        _f.Context.RunFrame();
        Assert.False(_mgr.TryGetWwiseLoop(2, out _));
        Assert.False(EngineObject.IsAlive(second));
        Assert.True(_mgr.TryGetWwiseLoop(3, out _));
    }

    /// <summary>
    /// Counting from 15 s, 34.9 is 19.9 s of silence and stays below the limit, while 36 is 21 s
    /// and passes it. The switch shows one frame after the watch notices, for idle and active
    /// alike, so the first check needs two frames to prove that nothing was sent.
    /// </summary>
    [Fact]
    public void Idle_switch_after_twenty_seconds_without_input_and_active_again_on_touch()
    {
        var clock = _f.Context.Clock;
        _mgr.StartCheckUserSoundStatus();
        _mgr.StartCheckUserSoundStatus();
        Assert.Equal(1, _f.World.Filter<CheckUserSoundStatus>().Count);
        // the watch starts as if the last input came at 15 s
        clock.RealtimeSinceStartup = 34.9f;
        _f.Frames(2, 0.016f);
        Assert.Null(_engine.GetSwitch("switch_user_status"));
        clock.RealtimeSinceStartup = 36f;
        _f.Frame(0.016f);
        Assert.Null(_engine.GetSwitch("switch_user_status"));
        _f.Frame(0.016f);
        Assert.Equal("idle", _engine.GetSwitch("switch_user_status"));
        _f.Context.Input.SetPointer(new Vector2(10, 10), true);
        _f.Frame(0.016f);
        Assert.Equal("idle", _engine.GetSwitch("switch_user_status"));
        _f.Frame(0.016f);
        Assert.Equal("active", _engine.GetSwitch("switch_user_status"));
    }

    /// <summary>
    /// Two frames pass so that anything queued by the first would also have been played and cleaned
    /// up.
    /// </summary>
    [Fact]
    public void Plain_clip_requests_leave_nothing_behind()
    {
        _mgr.PlaySound(SoundName.none, 1f);
        _mgr.PlayMusic(SoundName.none);
        _f.Frame(0.016f);
        _f.Frame(0.016f);
        Assert.Empty(_engine.Records);
        Assert.Equal(0, _f.World.Filter<SoundClipComponent>().Count);
    }
}
