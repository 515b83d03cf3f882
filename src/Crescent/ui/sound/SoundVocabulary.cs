/// <summary>
/// Maps each WwiseName to the engine call it stands for, as plain data without state.
/// SoundProcessing.Carry asks Of for a request and switches on the Kind; SoundProject.Load asks the
/// same method which members are events and need a bank entry, so both sides agree through this one
/// table. Requests on own emitters do not go through Of: they are posted by name, and IsLoopStop
/// then tells whether the emitter is retired.
/// </summary>
public enum SoundActionKind
{
    /// <summary>
    /// Posted under the member's own name, so Group and Value stay empty. This is the one kind that
    /// SoundProject.Load maps into the bank.
    /// </summary>
    Event,
    /// <summary>
    /// Sets Group to Value on the engine as a whole, with no emitter involved.
    /// </summary>
    State,
    /// <summary>
    /// Sets the parameter named by Group to the fixed Number of the table; the value sent with the
    /// request is ignored.
    /// </summary>
    Parameter,
    /// <summary>A parameter set to the value the request carries.</summary>
    RequestParameter,
    /// <summary>
    /// Like a state, but set on the global emitter, so it depends on the sound root having been
    /// built.
    /// </summary>
    Switch,
    /// <summary>
    /// Belongs to WwiseName.none. It keeps Load from mapping an event called "none";
    /// SoundProcessing removes such requests before they get as far as Carry.
    /// </summary>
    Nothing,
}

/// <summary>What one vocabulary member does: a state, a parameter, a switch on the global emitter, or an event of its name.</summary>
public readonly record struct SoundAction(SoundActionKind Kind, string Group = "", string Value = "", float Number = 0f);

/// <summary>
/// A new WwiseName member without an arm in Of becomes an event by itself: it is mapped into the
/// bank, and stays silent unless SoundProject.ClipFor knows its name. Members that should set a
/// state, parameter or switch need an arm here.
/// </summary>
public static class SoundVocabulary
{
    /// <summary>
    /// Members that share a group set different values of the same state: music_state_lobby and
    /// music_state_salon both write this one, as "lobby" and "Salon". The value strings differ in
    /// case, so copy them exactly.
    /// </summary>
    public const string StateScreen = "STATE_Current_Screen";
    public const string StateOverlay = "STATE_Screen_Overlay";
    public const string StateLocation = "STATE_Location";
    public const string StateTaro = "STATE_Taro";
    public const string StateMusicGameplay = "STATE_Music_Gameplay";
    /// <summary>
    /// Driven by the idle watch in SoundProcessing, which sends the idle and active members when
    /// the player's status changes.
    /// </summary>
    public const string SwitchUserStatus = "switch_user_status";
    public const string SwitchGuest = "guest_character";
    /// <summary>
    /// Shared with SoundProject.Load, which names it as the bank's effects volume. Both uses must
    /// keep reading the same constant, or switching effects off would set a parameter the bank does
    /// not look at.
    /// </summary>
    public const string VolumeSfx = "volume_sfx";
    public const string VolumeMusic = "volume_music";
    /// <summary>
    /// Takes its value from the request: sending music_intense with 0.7 sets this parameter to 0.7.
    /// </summary>
    public const string MusicIntense = "music_intense";
    /// <summary>
    /// Takes fixed values from −1, for music_phase_minus, up to 3, for music_phase_3; the value in
    /// the request plays no part.
    /// </summary>
    public const string MusicPhase = "music_phase";

    private static SoundAction State(string group, string value) => new(SoundActionKind.State, group, value);
    /// <summary>
    /// The empty string fills the Value position so that the number lands in Number, where Carry
    /// reads it for this kind.
    /// </summary>
    private static SoundAction Param(string name, float value) => new(SoundActionKind.Parameter, name, "", value);
    private static SoundAction Switch(string group, string value) => new(SoundActionKind.Switch, group, value);

    /// <summary>
    /// The last arm turns anything not listed into an event, so a forgotten member raises no error.
    /// The loop stop members have no arm and are events too, which gives them the bank entry that
    /// RunLoops posts to. Numbered and named taro members can share a value, and the number runs
    /// one ahead of the numeral: taro_state_card_1 and taro_state_card_fool both give "N",
    /// taro_state_card_2 gives "I", and taro_state_card_8 gives "VII".
    /// </summary>
    public static SoundAction Of(WwiseName name) => name switch
    {
        WwiseName.none => new(SoundActionKind.Nothing),
        WwiseName.music_state_lobby => State(StateScreen, "lobby"),
        WwiseName.music_state_gameplay => State(StateScreen, "solitaire"),
        WwiseName.music_state_slotmachine => State(StateScreen, "slotmachine"),
        WwiseName.music_state_taro => State(StateScreen, "TaroCards"),
        WwiseName.music_state_newyear => State(StateScreen, "NewYearEvent"),
        WwiseName.music_state_salon => State(StateScreen, "Salon"),
        WwiseName.music_state_salon_quiz => State(StateScreen, "SalonQuiz"),
        WwiseName.state_screen_overlay_on => State(StateOverlay, "On"),
        WwiseName.state_screen_overlay_off => State(StateOverlay, "Off"),
        WwiseName.ambience_library => State(StateLocation, "Library"),
        WwiseName.ambience_square => State(StateLocation, "Square"),
        WwiseName.ambience_park => State(StateLocation, "Park"),
        WwiseName.ambience_petra => State(StateLocation, "Petra"),
        WwiseName.ambience_notredame => State(StateLocation, "NotreDame"),
        WwiseName.ambience_garden => State(StateLocation, "Garden"),
        WwiseName.ambience_citybay => State(StateLocation, "CityBay"),
        WwiseName.ambience_nolocation => State(StateLocation, "NoLocation"),
        WwiseName.ambience_balcony => State(StateLocation, "Balcony"),
        WwiseName.ambience_newyearevent => State(StateLocation, "NewYearEvent"),
        WwiseName.taro_state_card_1 or WwiseName.taro_state_card_fool => State(StateTaro, "N"),
        WwiseName.taro_state_card_2 or WwiseName.taro_state_card_magician => State(StateTaro, "I"),
        WwiseName.taro_state_card_3 or WwiseName.taro_state_card_priestess => State(StateTaro, "II"),
        WwiseName.taro_state_card_4 or WwiseName.taro_state_card_empress => State(StateTaro, "III"),
        WwiseName.taro_state_card_5 or WwiseName.taro_state_card_emperor => State(StateTaro, "IV"),
        WwiseName.taro_state_card_6 or WwiseName.taro_state_card_hierophant => State(StateTaro, "V"),
        WwiseName.taro_state_card_7 or WwiseName.taro_state_card_lovers => State(StateTaro, "VI"),
        WwiseName.taro_state_card_8 or WwiseName.taro_state_card_chariot => State(StateTaro, "VII"),
        WwiseName.taro_state_workshop => State(StateTaro, "Workshop"),
        WwiseName.taro_state_card_justice => State(StateTaro, "VIII_Justice"),
        WwiseName.taro_state_card_hermit => State(StateTaro, "IX_Hermit"),
        WwiseName.taro_state_card_strength => State(StateTaro, "XI_Strength"),
        WwiseName.taro_state_card_temperance => State(StateTaro, "XIV_Temperance"),
        WwiseName.taro_state_card_tower => State(StateTaro, "XVI_Tower"),
        WwiseName.taro_state_card_sun => State(StateTaro, "XIX_Sun"),
        WwiseName.taro_state_card_wands_13 => State(StateTaro, "Card_Wands_13"),
        WwiseName.taro_state_card_swords_7 => State(StateTaro, "Card_Swords_7"),
        WwiseName.taro_state_card_pentacles_6 => State(StateTaro, "Card_Pentacles_6"),
        WwiseName.taro_state_card_cups_10 => State(StateTaro, "Card_Cups_10"),
        WwiseName.state_music_gameplay_on => State(StateMusicGameplay, "on"),
        WwiseName.state_music_gameplay_off => State(StateMusicGameplay, "off"),
        WwiseName.sound_pause_start => Param(VolumeSfx, 0f),
        WwiseName.sound_pause_stop => Param(VolumeSfx, 1f),
        WwiseName.music_pause_start => Param(VolumeMusic, 0f),
        WwiseName.music_pause_stop => Param(VolumeMusic, 1f),
        WwiseName.music_intense => new(SoundActionKind.RequestParameter, MusicIntense),
        WwiseName.music_phase_minus => Param(MusicPhase, -1f),
        WwiseName.music_phase_0 => Param(MusicPhase, 0f),
        WwiseName.music_phase_1 => Param(MusicPhase, 1f),
        WwiseName.music_phase_2 => Param(MusicPhase, 2f),
        WwiseName.music_phase_3 => Param(MusicPhase, 3f),
        WwiseName.switch_user_status_idle => Switch(SwitchUserStatus, "idle"),
        WwiseName.switch_user_status_active => Switch(SwitchUserStatus, "active"),
        WwiseName.guest_character_daniel => Switch(SwitchGuest, "Daniel"),
        WwiseName.guest_character_daphna => Switch(SwitchGuest, "Daphna"),
        WwiseName.guest_character_sunny => Switch(SwitchGuest, "Sunny"),
        WwiseName.guest_character_tanya => Switch(SwitchGuest, "Tanya"),
        WwiseName.guest_character_redswan => Switch(SwitchGuest, "RedSwan"),
        WwiseName.guest_character_benking => Switch(SwitchGuest, "BenKing"),
        WwiseName.guest_character_beatrix => Switch(SwitchGuest, "Beatrix"),
        _ => new(SoundActionKind.Event),
    };

    /// <summary>The stop events of the three loops the game starts; posting one retires its emitter.</summary>
    public static bool IsLoopStop(WwiseName name) =>
        name is WwiseName.bomb_fuse_loop_stop or WwiseName.bomb_tick_after_1_loop_stop or WwiseName.bomb_falling_cards_stop;
}
