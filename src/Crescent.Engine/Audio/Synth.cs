/*
 * Turns a clip's numbers into samples, one note after another into a single array. Render tracks a
 * wave phase from 0 to 1 per note and shapes it with an envelope, and takes its noise from
 * NextNoise. The noise starts from a fixed seed, so the same clip gives the same samples each
 * time.
 */
namespace Crescent.Engine.Audio;

/// <summary>Renders synth clips to mono 16-bit samples.</summary>
public static class Synth
{
    public const int SampleRate = 22050;

    public static short[] Render(SynthClip clip, int sampleRate = SampleRate)
    {
        int notes = Math.Max(1, clip.Arpeggio.Count);
        // A clip of 0.5 s at 22050 Hz gives 11025 samples per note, so three arpeggio notes make
        // 33075; a zero duration still gives one sample.
        int perNote = Math.Max(1, (int)(clip.Duration * sampleRate));
        var samples = new short[perNote * notes];
        uint noise = 0x9E3779B9;
        for (int n = 0; n < notes; n++)
        {
            float f0 = clip.Arpeggio.Count > 0 ? clip.Arpeggio[n] : clip.FrequencyStart;
            float f1 = clip.Arpeggio.Count > 0 ? clip.Arpeggio[n] : clip.FrequencyEnd;
            double phase = 0;
            for (int i = 0; i < perNote; i++)
            {
                float t = i / (float)sampleRate;
                float k = i / (float)perNote;
                float f = f0 + (f1 - f0) * k;
                // Summing small steps, rather than multiplying time by frequency, keeps the wave
                // unbroken while the pitch sweeps.
                phase += f / sampleRate;
                phase -= Math.Floor(phase);
                float v = clip.Wave switch
                {
                    SynthWave.Sine => MathF.Sin((float)(phase * Math.Tau)),
                    SynthWave.Square => phase < 0.5 ? 1f : -1f,
                    SynthWave.Triangle => (float)(4 * Math.Abs(phase - 0.5) - 1),
                    SynthWave.Saw => (float)(2 * phase - 1),
                    _ => NextNoise(ref noise),
                };
                // With a duration of 0.5 and a release of 0.08, the release factor at 0.46 s is
                // 0.04 / 0.08 = 0.5.
                float env = Math.Min(1f, clip.Attack > 0 ? t / clip.Attack : 1f) * Math.Min(1f, (clip.Duration - t) / Math.Max(1e-4f, clip.Release));
                samples[n * perNote + i] = (short)(Math.Clamp(v * env * clip.Volume, -1f, 1f) * short.MaxValue);
            }
        }
        return samples;
    }

    private static float NextNoise(ref uint s)
    {
        s ^= s << 13;
        s ^= s >> 17;
        s ^= s << 5;
        return s / (float)uint.MaxValue * 2f - 1f;
    }
}
