namespace Hollowmere.Tools.SoundSynth;

/// <summary>Seamless loops: every tail that runs past the end wraps to the start, and filters run round twice.</summary>
internal static class LoopSounds
{
    /// <summary>Many tiny, uneven leg clicks over a faint rustle.</summary>
    public static float[] CockroachScuttle(int rate, Rng rng)
    {
        var b = Dsp.Buffer(1.0f, rate);
        var rustleFilter = Biquad.HighPass(rate, 3000f);
        for (int i = 0; i < b.Length; i++) b[i] = rng.Noise() * 0.05f;
        Dsp.FilterCircular(b, (_, x) => rustleFilter.Process(x));

        var click = Biquad.BandPass(rate, 4500f, 2f);
        int clickLength = (int)(0.006f * rate);
        double at = 0;
        while (at < b.Length)
        {
            float gain = rng.Range(0.3f, 1f);
            int start = (int)at;
            for (int k = 0; k < clickLength; k++)
            {
                float t = (float)k / rate;
                Dsp.AddWrapped(b, start + k, gain * click.Process(rng.Noise()) * Dsp.Env(t, 0.0003f, 0.0012f));
            }
            // Legs move in quick bursts of three with a little gap between.
            at += rate * (rng.Next() < 0.7f ? rng.Range(0.012f, 0.025f) : rng.Range(0.04f, 0.07f));
        }
        Dsp.Normalize(b, 0.6f);
        return b;
    }

    /// <summary>A steady motor hum with a faint whine and rushing air. All tones fit a whole number of cycles in the loop.</summary>
    public static float[] VacuumHum(int rate, Rng rng)
    {
        const float length = 2f;
        var b = Dsp.Buffer(length, rate);
        for (int i = 0; i < b.Length; i++) b[i] = rng.Noise();
        var air = Biquad.LowPass(rate, 900f, 0.6f);
        Dsp.FilterCircular(b, (_, x) => air.Process(x));
        Dsp.Normalize(b, 0.3f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / rate;
            float p = Dsp.Tau * 118f * t;
            float motor = MathF.Sin(p) + 0.5f * MathF.Sin(2f * p) + 0.3f * MathF.Sin(3f * p) + 0.12f * MathF.Sin(5f * p);
            float whine = 0.06f * MathF.Sin(Dsp.Tau * 1416f * t);
            float wobble = 1f + 0.06f * MathF.Sin(Dsp.Tau * 2f * t);
            b[i] = (b[i] + 0.35f * motor + whine) * wobble;
        }
        Dsp.Normalize(b, 0.4f);
        return b;
    }
    /// <summary>A soft roar of burning wood with crackles and the odd sharper pop.</summary>
    public static float[] FireCrackle(int rate, Rng rng)
    {
        const float length = 3f;
        var b = Dsp.Buffer(length, rate);
        for (int i = 0; i < b.Length; i++) b[i] = rng.Noise();
        var roar = Biquad.LowPass(rate, 380f, 0.8f);
        Dsp.FilterCircular(b, (_, x) => roar.Process(x));
        Dsp.Normalize(b, 0.22f);
        for (int i = 0; i < b.Length; i++)
        {
            // Slow breathing of the flames; whole cycles in the loop, so the seam is smooth.
            float t = (float)i / rate;
            b[i] *= 1f + 0.3f * MathF.Sin(Dsp.Tau * t / length) + 0.15f * MathF.Sin(Dsp.Tau * 3f * t / length);
        }

        var crack = Biquad.BandPass(rate, 2600f, 1.2f);
        var pop = Biquad.BandPass(rate, 900f, 1.5f);
        double at = 0;
        while (at < b.Length)
        {
            bool big = rng.Next() < 0.12f;
            var filter = big ? pop : crack;
            float gain = big ? rng.Range(0.7f, 1f) : rng.Range(0.15f, 0.6f);
            float tau = big ? 0.012f : 0.003f;
            int start = (int)at;
            int n = (int)(tau * 6f * rate);
            for (int k = 0; k < n; k++)
            {
                float t = (float)k / rate;
                Dsp.AddWrapped(b, start + k, gain * filter.Process(rng.Noise()) * Dsp.Env(t, 0.0004f, tau));
            }
            // Crackles come in little clusters with quiet stretches between them.
            at += rate * (rng.Next() < 0.6f ? rng.Range(0.015f, 0.06f) : rng.Range(0.12f, 0.35f));
        }
        Dsp.Normalize(b, 0.5f);
        return b;
    }
}
