/*
 * Synthesises the theme by adding voices into one buffer. Render walks the bars, laying down pad,
 * bass and melody from the two tables, then runs the echo over the whole mix and sets the level
 * last. The voices write through Dsp.AddWrapped, so notes ringing past the last bar sound over the
 * first, and the echo goes twice round for the same reason.
 */
namespace Hollowmere.Tools.SoundSynth;

/// <summary>
/// The calm house theme: twelve bars in F major at 90 beats a minute, a soft pad, a plucked bass and an
/// electric-piano melody, with a quiet echo. Rendered round a circle so the loop has no seam.
/// </summary>
internal static class MusicTrack
{
    private const float Bpm = 90f;
    /// <summary>
    /// In seconds: a beat is 0.667 and a bar 2.667.
    /// </summary>
    private const float Beat = 60f / Bpm;
    private const float Bar = 4 * Beat;

    // Chord tones (MIDI) per bar: F, Dm, Bb, C, F, Am, Bb, C, Dm, Bb, F, C.
    private static readonly int[][] Chords =
    {
        new[] { 53, 57, 60, 65 }, new[] { 50, 57, 62, 65 }, new[] { 46, 58, 62, 65 }, new[] { 48, 55, 60, 64 },
        new[] { 53, 57, 60, 65 }, new[] { 45, 57, 60, 64 }, new[] { 46, 58, 62, 65 }, new[] { 48, 55, 60, 64 },
        new[] { 50, 57, 62, 65 }, new[] { 46, 58, 62, 65 }, new[] { 53, 57, 60, 65 }, new[] { 48, 55, 60, 64 },
    };

    // Melody per bar as (beat, note, beats long).
    private static readonly (float Beat, int Note, float Length)[][] Melody =
    {
        new[] { (0f, 72, 1.5f), (1.5f, 69, 0.5f), (2f, 70, 1f), (3f, 72, 1f) },
        new[] { (0f, 74, 2f), (2f, 72, 1f), (3f, 69, 1f) },
        new[] { (0f, 70, 1.5f), (1.5f, 72, 0.5f), (2f, 74, 1f), (3f, 77, 1f) },
        new[] { (0f, 76, 2f), (2f, 74, 1f), (3f, 72, 1f) },
        new[] { (0f, 69, 1f), (1f, 72, 1f), (2f, 77, 1.5f), (3.5f, 76, 0.5f) },
        new[] { (0f, 76, 2f), (2f, 72, 1f), (3f, 69, 1f) },
        new[] { (0f, 74, 1.5f), (1.5f, 72, 0.5f), (2f, 70, 1f), (3f, 74, 1f) },
        new[] { (0f, 72, 3f) },
        new[] { (0f, 69, 1f), (1f, 74, 1f), (2f, 77, 1f), (3f, 76, 1f) },
        new[] { (0f, 74, 2f), (2f, 70, 1f), (3f, 72, 1f) },
        new[] { (0f, 69, 1.5f), (1.5f, 67, 0.5f), (2f, 65, 1f), (3f, 69, 1f) },
        new[] { (0f, 67, 2f), (2f, 64, 1f), (3f, 67, 1f) },
    };

    public static float[] Render(int rate, Rng rng)
    {
        // Twelve bars make 32 s. The chord table sets the length, and Melody is read by the same
        // index, so it needs an entry for each chord.
        var b = Dsp.Buffer(Chords.Length * Bar, rate);
        for (int bar = 0; bar < Chords.Length; bar++)
        {
            float barStart = bar * Bar;
            // Skips the chord's first note, which goes to the bass instead.
            foreach (int note in Chords[bar].AsSpan(1)) AddPad(b, rate, barStart, Bar, Dsp.MidiToHz(note), rng.Range(-0.002f, 0.002f));
            // An octave below the table's note: 53 becomes 41, about 87 Hz.
            float root = Dsp.MidiToHz(Chords[bar][0] - 12);
            AddBass(b, rate, barStart, root, 0.55f);
            AddBass(b, rate, barStart + 2 * Beat, root, 0.4f);
            foreach (var (beat, note, length) in Melody[bar])
                AddPiano(b, rate, barStart + beat * Beat, length * Beat, Dsp.MidiToHz(note), rng.Range(0.85f, 1f));
        }
        // Half a second of delay, three quarters of a beat. It comes after the voices so that it
        // repeats them all, and before Normalize because it changes the peak.
        AddEcho(b, rate, 0.75f * Beat, 0.28f);
        Dsp.Normalize(b, 0.5f);
        return b;
    }

    private static void AddPad(float[] b, int rate, float start, float length, float f, float detune)
    {
        int from = (int)(start * rate);
        // The extra 0.8 s holds the release, which has fallen to about 4% where it is cut.
        int count = (int)((length + 0.8f) * rate);
        for (int k = 0; k < count; k++)
        {
            float t = (float)k / rate;
            // Rises over half a second, holds, then decays from the bar's end, so one chord fades
            // out beneath the next one's rise.
            float env = Math.Min(1f, t / 0.5f) * (t < length ? 1f : MathF.Exp(-(t - length) / 0.25f));
            // Two copies detuned in opposite directions beat slowly: 440 Hz at 0.002 gives 440.88
            // and 439.12, about 1.8 beats a second.
            float p1 = Dsp.Tau * f * (1f + detune) * t, p2 = Dsp.Tau * f * (1f - detune) * t;
            float tone = 0.5f * (MathF.Sin(p1) + MathF.Sin(p2)) + 0.2f * MathF.Sin(2f * p1) + 0.05f * MathF.Sin(3f * p2);
            Dsp.AddWrapped(b, from + k, 0.07f * env * tone);
        }
    }

    private static void AddBass(float[] b, int rate, float start, float f, float gain)
    {
        int from = (int)(start * rate);
        int count = (int)(2.2f * Beat * rate);
        for (int k = 0; k < count; k++)
        {
            float t = (float)k / rate;
            // The decay is still near 9% when the note is cut, so the last 0.05 s ramps down to
            // avoid a click.
            float env = Dsp.Env(t, 0.01f, 0.6f) * Math.Min(1f, (count - k) / (0.05f * rate));
            float p = Dsp.Tau * f * t;
            Dsp.AddWrapped(b, from + k, 0.28f * gain * env * (MathF.Sin(p) + 0.25f * MathF.Sin(2f * p)));
        }
    }

    private static void AddPiano(float[] b, int rate, float start, float length, float f, float velocity)
    {
        int from = (int)(start * rate);
        int count = (int)((length + 1.2f) * rate);
        for (int k = 0; k < count; k++)
        {
            float t = (float)k / rate;
            float release = t < length ? 1f : MathF.Exp(-(t - length) / 0.3f);
            float env = Dsp.Env(t, 0.004f, 0.9f) * release;
            // The modulation depth falls from 1.5 towards 0.2, so the strike is bright and the
            // ring mellow.
            float index = 0.2f + 1.3f * MathF.Exp(-t / 0.12f);
            float p = Dsp.Tau * f * t;
            float tone = MathF.Sin(p + index * MathF.Sin(p)) + 0.15f * MathF.Sin(2f * p);
            Dsp.AddWrapped(b, from + k, 0.22f * velocity * env * tone);
        }
    }

    private static void AddEcho(float[] b, int rate, float delay, float feedback)
    {
        int d = (int)(delay * rate);
        // The delay must come to at least one sample, as an empty line would fail on the first
        // read.
        var line = new float[d];
        var tone = Biquad.LowPass(rate, 2500f);
        int pos = 0;
        // The line, its position and the low-pass carry over from the first pass to the second, so
        // echoes of the ending are already in place at the start. Without the filter's effect, the
        // first repeat is at 0.35 and the second at about 0.1; the low-pass dulls each further
        // one.
        Dsp.FilterCircular(b, (_, x) =>
        {
            float echo = line[pos];
            line[pos] = tone.Process(x + echo * feedback);
            pos = (pos + 1) % d;
            return x + 0.35f * echo;
        });
    }
}
