/*
 * Fills a sound bank from the vocabulary, so that there is no separate event list to keep in step.
 * Load walks the WwiseName members, asks SoundVocabulary.Of for the kind, and maps the events
 * under the member's own name, the same text SoundProcessing posts. ClipFor picks the clip by that
 * name. SoundMgr.Engine calls Load when it first creates or fetches its engine.
 */
using Crescent.Engine.Audio;

/// <summary>
/// The sound project behind the vocabulary: every member posted as an event exists in the bank,
/// the common interface and card events with a short synthesised sound, the rest silent.
/// </summary>
public static class SoundProject
{
    public const string GlobalTemplate = "Wwise/WwiseGlobal";
    public const string MasterBankTemplate = "Wwise/WwiseMasterBank";

    public static SoundBank CreateBank() => Load(new SoundBank());

    /// <summary>Maps the project's events into a bank; loading twice changes nothing.</summary>
    public static SoundBank Load(SoundBank bank)
    {
        // These are the parameters that the pause members of the vocabulary set to 0 and 1, which
        // ties the on/off switches to the bank's two volumes.
        bank.SfxVolumeParameter = SoundVocabulary.VolumeSfx;
        bank.MusicVolumeParameter = SoundVocabulary.VolumeMusic;
        foreach (var name in Enum.GetValues<WwiseName>())
        {
            // States, parameters and switches reach the engine through other calls than PostEvent
            // and need no entry.
            if (SoundVocabulary.Of(name).Kind != SoundActionKind.Event) continue;
            string text = name.ToString();
            // The bus follows from the name: an event starting with "music" goes to Music,
            // anything else to Sfx. Renaming a member can therefore move it to another bus as well
            // as change its clip.
            bank.Map(text, ClipFor(text), text.StartsWith("music", StringComparison.Ordinal) ? SoundBus.Music : SoundBus.Sfx);
        }
        return bank;
    }

    /// <summary>
    /// The tests run from top to bottom and the first match wins, so a narrower name must stand
    /// above a prefix that also covers it. Prefixes are compared ordinally and are case-sensitive.
    /// </summary>
    private static SynthClip? ClipFor(string name)
    {
        if (name.StartsWith("button_", StringComparison.Ordinal) || name == "ui_salon_tap")
            return new SynthClip(SynthWave.Triangle, 880f, 660f, 0.06f, 0.35f);
        if (name is "ui_window_open" or "fade_in_whoosh")
            return new SynthClip(SynthWave.Noise, 400f, 1200f, 0.18f, 0.15f) { Release = 0.12f };
        if (name is "ui_window_close" or "fade_out_whoosh")
            return new SynthClip(SynthWave.Noise, 1200f, 400f, 0.18f, 0.15f) { Release = 0.12f };
        if (name.StartsWith("cards_take_card", StringComparison.Ordinal) || name is "card_placed_on_table" or "cards_place_card" or "card_flies")
            return new SynthClip(SynthWave.Noise, 2000f, 1500f, 0.05f, 0.25f);
        if (name == "card_not_match")
            return new SynthClip(SynthWave.Square, 180f, 140f, 0.15f, 0.2f);
        if (name.StartsWith("combo_grade_", StringComparison.Ordinal))
        {
            // Reads the last character alone as a digit, so names under this prefix must end in
            // one from 0 to 9. A name ending in 3 gives 440 + 60 · 3 = 620 for both pitch
            // arguments.
            int grade = name[^1] - '0';
            return new SynthClip(SynthWave.Sine, 440f + 60f * grade, 440f + 60f * grade, 0.12f, 0.3f);
        }
        if (name.StartsWith("coin", StringComparison.Ordinal) || name.StartsWith("money_counter", StringComparison.Ordinal) || name == "one_coin_collect")
            return new SynthClip(SynthWave.Sine, 1320f, 1760f, 0.07f, 0.25f);
        if (name.StartsWith("jingle_", StringComparison.Ordinal) || name is "levelcomplete_start" or "daily_bonus_appears")
            return new SynthClip(SynthWave.Triangle, 0f, 0f, 0.12f, 0.3f) { Arpeggio = [523.25f, 659.25f, 783.99f] };
        if (name is "bomb_explosion" or "bomb_one_and_explosion" or "bomb_destruction")
            return new SynthClip(SynthWave.Noise, 300f, 60f, 0.4f, 0.35f) { Release = 0.3f };
        if (name == "bomb_tick")
            return new SynthClip(SynthWave.Square, 1000f, 1000f, 0.03f, 0.2f);
        if (name.StartsWith("cards_ice", StringComparison.Ordinal))
            return new SynthClip(SynthWave.Noise, 3000f, 2500f, 0.12f, 0.2f);
        return null;
    }
}
