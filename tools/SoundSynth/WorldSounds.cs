/*
 * Renders the sounds of objects and movement as float samples, mixing sine tones with noise drawn
 * from the Rng that Program seeds per clip. Each public method gets a buffer, fills it in one
 * loop, then applies Dsp.Fades and Dsp.Normalize before returning it. Filters and phase counters
 * are locals that carry over from sample to sample, so samples must be computed in order. The
 * order of the Rng draws matters too: an added or moved draw changes the noise that follows.
 */
namespace Hollowmere.Tools.SoundSynth;

/// <summary>Sounds of things in the house: blows, pops, the bell, the toilet, swings and steps.</summary>
internal static class WorldSounds
{
    /// <summary>A dull thump with a short burst of noise on top.</summary>
    public static float[] Hit(int rate, Rng rng)
    {
        var b = Dsp.Buffer(0.3f, rate);
        var lp = Biquad.LowPass(rate, 1800f);
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / rate;
            float f = 48f + 110f * MathF.Exp(-t / 0.03f);
            // Summing the phase keeps the wave continuous while the pitch falls from 158 Hz
            // towards 48 Hz; after 30 ms it is near 88 Hz.
            phase += Dsp.Tau * f / rate;
            float body = MathF.Sin((float)phase) * Dsp.Env(t, 0.001f, 0.07f);
            float crack = lp.Process(rng.Noise()) * Dsp.Env(t, 0.0005f, 0.022f);
            b[i] = body + 0.7f * crack;
        }
        // Runs before Normalize, so the final level is set on the already clipped wave.
        Dsp.SoftClip(b, 1.5f);
        Dsp.Fades(b, rate, 0.0005f, 0.03f);
        Dsp.Normalize(b, 0.8f);
        return b;
    }

    /// <summary>A short sine whose pitch drops quickly, like a bubble bursting.</summary>
    public static float[] Pop(int rate, Rng rng)
    {
        var b = Dsp.Buffer(0.18f, rate);
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / rate;
            // Falls from 980 Hz towards 280 Hz, reaching about 538 Hz after 25 ms.
            float f = 280f + 700f * MathF.Exp(-t / 0.025f);
            phase += Dsp.Tau * f / rate;
            b[i] = MathF.Sin((float)phase) * Dsp.Env(t, 0.001f, 0.035f);
        }
        Dsp.Fades(b, rate, 0.001f, 0.03f);
        Dsp.Normalize(b, 0.7f);
        return b;
    }

    /// <summary>A struck bell: inharmonic partials, the high ones dying first, over a long hum.</summary>
    public static float[] Bell(int rate, Rng rng)
    {
        var b = Dsp.Buffer(1.5f, rate);
        const float f0 = 587f;
        (float ratio, float gain, float tau)[] partials =
        {
            (0.5f, 0.35f, 1.1f), (1f, 1f, 0.8f), (1.183f, 0.45f, 0.55f), (1.506f, 0.35f, 0.45f),
            (2f, 0.5f, 0.4f), (2.514f, 0.25f, 0.25f), (2.662f, 0.2f, 0.22f), (3.011f, 0.15f, 0.16f), (4.166f, 0.1f, 0.1f),
        };
        // Filters the noise for the brief strike that is laid over the partials at the start.
        var strike = Biquad.BandPass(rate, 4000f, 0.8f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / rate;
            float s = 0;
            foreach (var (ratio, gain, tau) in partials)
                s += gain * MathF.Sin(Dsp.Tau * f0 * ratio * t) * Dsp.Env(t, 0.002f, tau);
            s += 0.3f * strike.Process(rng.Noise()) * Dsp.Env(t, 0.0005f, 0.006f);
            b[i] = s;
        }
        // The partial gains add up to 3.35, so the raw sum can go well beyond 1, where WavWriter
        // would clamp it; Normalize has to follow.
        Dsp.Fades(b, rate, 0.001f, 0.15f);
        Dsp.Normalize(b, 0.7f);
        return b;
    }

    /// <summary>A swell of filtered noise that opens, gurgles and drains away.</summary>
    public static float[] Flush(int rate, Rng rng)
    {
        var b = Dsp.Buffer(1.5f, rate);
        var body = new Biquad(rate);
        var gurgle = new Biquad(rate);
        float wobble = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / rate;
            float swell = MathF.Sin(MathF.PI * Math.Min(1f, t / 1.5f));
            // Squared sine over the 1.5 s: 0 at the start, 1 at 0.75 s, back to 0 at the end. It
            // drives both the loudness and the cutoff below; at 0.375 s it is 0.5, which gives
            // 1400 Hz.
            swell *= swell;
            body.SetLowPass(300f + 2200f * swell, 0.9f);
            // Every 64 samples the wobble moves 8% of the way to a new random target, so the
            // gurgle's pitch drifts slowly instead of jittering.
            if (i % 64 == 0) wobble += (rng.Noise() * 0.5f - wobble) * 0.08f;
            gurgle.SetBandPass(500f + 350f * MathF.Sin(Dsp.Tau * 5.5f * t) + 500f * wobble, 4f);
            // One draw feeds both filters, so body and gurgle are shaped from the same noise.
            float n = rng.Noise();
            b[i] = swell * (body.Process(n) + 0.8f * gurgle.Process(n));
        }
        Dsp.Fades(b, rate, 0.01f, 0.1f);
        Dsp.Normalize(b, 0.6f);
        return b;
    }

    /// <summary>A band of noise sweeping upward and fading: a swing through the air.</summary>
    public static float[] Swoosh(int rate, Rng rng)
    {
        var b = Dsp.Buffer(0.35f, rate);
        var band = new Biquad(rate);
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / rate;
            float x = t / 0.35f;
            // Rises by equal ratios, not equal steps: 350 Hz at the start, 1050 Hz halfway and
            // 3150 Hz at the end. The 0.35 in x must match the buffer length for the sweep to
            // finish with the clip.
            band.SetBandPass(350f * MathF.Pow(9f, x), 2.2f);
            float env = MathF.Pow(MathF.Sin(MathF.PI * x), 2f) * (1f - 0.4f * x);
            b[i] = band.Process(rng.Noise()) * env;
        }
        Dsp.Fades(b, rate, 0.002f, 0.02f);
        Dsp.Normalize(b, 0.6f);
        return b;
    }

    /// <summary>A soft step on a wooden floor: a low thud and a faint scuff.</summary>
    public static float[] Footstep(int rate, Rng rng)
    {
        var b = Dsp.Buffer(0.18f, rate);
        var thud = Biquad.LowPass(rate, 500f);
        var scuff = Biquad.BandPass(rate, 2200f, 1.5f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / rate;
            float n = rng.Noise();
            float low = thud.Process(n) * Dsp.Env(t, 0.002f, 0.03f);
            float tone = MathF.Sin(Dsp.Tau * 85f * t) * Dsp.Env(t, 0.002f, 0.025f);
            // Shifted 10 ms behind the thud, so the scuff trails it; Env is therefore given
            // negative times at first.
            float high = scuff.Process(n) * Dsp.Env(t - 0.01f, 0.004f, 0.02f);
            b[i] = 1.2f * low + 0.5f * tone + 0.25f * high;
        }
        Dsp.Fades(b, rate, 0.001f, 0.03f);
        Dsp.Normalize(b, 0.5f);
        return b;
    }
}
