/*
 * Renders the short interface sounds as arrays of float samples, computed from sine waves and, for
 * the click, filtered noise. The public methods share the signature that the clip table in Program
 * expects, and Program hands their result to WavWriter. Each follows the same path: get a buffer,
 * fill it sample by sample, then run Dsp.Fades and finally Dsp.Normalize. The private helpers and
 * AddPluck add one note into a buffer at a given start time, so notes may overlap.
 */
namespace Hollowmere.Tools.SoundSynth;

/// <summary>The interface sounds: clicks, blips, refusals and rewards.</summary>
internal static class UiSounds
{
    /// <summary>A short, soft tick: a filtered noise grain over a quickly fading tone.</summary>
    public static float[] ButtonClick(int rate, Rng rng)
    {
        var b = Dsp.Buffer(0.1f, rate);
        var band = Biquad.BandPass(rate, 3200f, 1.2f);
        var soften = Biquad.LowPass(rate, 6000f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / rate;
            // The envelope multiplies the filter's output, not its input, so any ringing of the
            // band-pass is cut short along with the grain.
            float grain = band.Process(rng.Noise()) * Dsp.Env(t, 0.0005f, 0.004f);
            float tone = MathF.Sin(Dsp.Tau * 1750f * t) * Dsp.Env(t, 0.001f, 0.012f);
            b[i] = soften.Process(grain * 1.4f + tone * 0.6f);
        }
        Dsp.Fades(b, rate, 0.0005f, 0.02f);
        Dsp.Normalize(b, 0.6f);
        return b;
    }

    /// <summary>A soft, round blip that glides up a fifth.</summary>
    public static float[] Interact(int rate, Rng rng)
    {
        var b = Dsp.Buffer(0.16f, rate);
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / rate;
            float f = 587f + (880f - 587f) * Math.Min(1f, t / 0.035f);
            // Phase is summed step by step because the pitch moves; sin(Tau * f * t) with a
            // changing f would bend the glide. The pitch runs from 587 to 880 Hz in 35 ms, then
            // holds.
            phase += Dsp.Tau * f / rate;
            float env = Dsp.Env(t, 0.006f, 0.04f);
            b[i] = (MathF.Sin((float)phase) + 0.15f * MathF.Sin(2f * (float)phase)) * env;
        }
        Dsp.Fades(b, rate);
        Dsp.Normalize(b, 0.55f);
        return b;
    }

    /// <summary>Two low, muted tones, the second lower: a polite "no".</summary>
    public static float[] Error(int rate, Rng rng)
    {
        var b = Dsp.Buffer(0.5f, rate);
        AddBuzz(b, rate, 0.0f, 0.19f, 233f);
        // Starts 30 ms after the first tone ends (0.19 s) and stops at 0.48 s, inside the 0.5 s
        // buffer.
        AddBuzz(b, rate, 0.22f, 0.26f, 175f);
        var lp = Biquad.LowPass(rate, 1400f);
        for (int i = 0; i < b.Length; i++) b[i] = lp.Process(b[i]);
        Dsp.Fades(b, rate);
        Dsp.Normalize(b, 0.5f);
        return b;
    }

    /// <summary>Two bright chimes, the second a fourth higher.</summary>
    public static float[] Money(int rate, Rng rng)
    {
        var b = Dsp.Buffer(0.6f, rate);
        AddChime(b, rate, 0.0f, 1318.5f, 0.14f, 0.8f);
        // Enters at 85 ms while the first chime is still sounding; the two simply sum.
        AddChime(b, rate, 0.085f, 1760f, 0.2f, 1f);
        Dsp.Fades(b, rate, 0.001f, 0.05f);
        Dsp.Normalize(b, 0.6f);
        return b;
    }

    /// <summary>A rising major arpeggio that settles on the octave.</summary>
    public static float[] Objective(int rate, Rng rng)
    {
        var b = Dsp.Buffer(0.95f, rate);
        float[] notes = { 72, 76, 79, 84 };
        for (int n = 0; n < notes.Length; n++)
        {
            float start = n * 0.095f;
            // Notes start at 0, 0.095, 0.19 and 0.285 s; the last gets the longer decay and full
            // gain, so the phrase comes to rest on it.
            float tau = n == notes.Length - 1 ? 0.3f : 0.16f;
            AddPluck(b, rate, start, Dsp.MidiToHz(notes[n]), tau, n == notes.Length - 1 ? 1f : 0.75f);
        }
        Dsp.Fades(b, rate, 0.001f, 0.08f);
        Dsp.Normalize(b, 0.6f);
        return b;
    }

    private static void AddBuzz(float[] b, int rate, float start, float length, float f)
    {
        int from = (int)(start * rate), to = Math.Min(b.Length, (int)((start + length) * rate));
        for (int i = from; i < to; i++)
        {
            float t = (float)(i - from) / rate;
            // Rises over 6 ms and falls to zero over the last 40 ms, so the tone ends without a
            // click wherever it sits in the buffer.
            float env = Math.Min(1f, t / 0.006f) * Math.Min(1f, (length - t) / 0.04f);
            float p = Dsp.Tau * f * t;
            b[i] += env * (MathF.Sin(p) + 0.3f * MathF.Sin(3f * p) + 0.12f * MathF.Sin(5f * p));
        }
    }

    /// <summary>
    /// The two upper partials have their own faster decays (50 and 30 ms), so the strike is bright
    /// and the fundamental is left to ring to the buffer's end.
    /// </summary>
    private static void AddChime(float[] b, int rate, float start, float f, float tau, float gain)
    {
        int from = (int)(start * rate);
        for (int i = from; i < b.Length; i++)
        {
            float t = (float)(i - from) / rate;
            float p = Dsp.Tau * f * t;
            float tone = MathF.Sin(p) + 0.35f * MathF.Sin(2f * p) * MathF.Exp(-t / 0.05f) + 0.2f * MathF.Sin(4.07f * p) * MathF.Exp(-t / 0.03f);
            b[i] += gain * tone * Dsp.Env(t, 0.001f, tau);
        }
    }

    /// <summary>
    /// Adds to what is already in the buffer. The start must not be negative, as it becomes the
    /// first index; one past the end adds nothing.
    /// </summary>
    internal static void AddPluck(float[] b, int rate, float start, float f, float tau, float gain)
    {
        int from = (int)(start * rate);
        for (int i = from; i < b.Length; i++)
        {
            float t = (float)(i - from) / rate;
            float p = Dsp.Tau * f * t;
            float tone = MathF.Sin(p) + 0.3f * MathF.Sin(2f * p) * MathF.Exp(-t / 0.08f) + 0.08f * MathF.Sin(3f * p);
            b[i] += gain * tone * Dsp.Env(t, 0.003f, tau);
        }
    }
}
