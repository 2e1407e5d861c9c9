/*
 * Filters a signal one sample at a time, with the coefficients and the history kept apart. A Set
 * method turns a frequency and a q into coefficients through Prepare and Set, and Process applies
 * them. Process returns silence until one of the shapes has been set, which the static factories
 * do at once.
 */
namespace Hollowmere.Tools.SoundSynth;

/// <summary>A second-order filter with the usual low-pass, high-pass and band-pass shapes; coefficients may change per sample for sweeps.</summary>
internal sealed class Biquad
{
    private readonly float rate;
    private float b0, b1, b2, a1, a2;
    /// <summary>
    /// The last two inputs and outputs. Changing the coefficients leaves them alone, so a sweep
    /// carries on without a restart; use one instance per signal.
    /// </summary>
    private float x1, x2, y1, y2;

    public Biquad(float sampleRate) => rate = sampleRate;

    public static Biquad LowPass(float rate, float cutoff, float q = 0.707f) => new Biquad(rate).SetLowPass(cutoff, q);
    public static Biquad HighPass(float rate, float cutoff, float q = 0.707f) => new Biquad(rate).SetHighPass(cutoff, q);
    public static Biquad BandPass(float rate, float centre, float q) => new Biquad(rate).SetBandPass(centre, q);

    public Biquad SetLowPass(float cutoff, float q)
    {
        Prepare(cutoff, q, out float cos, out float alpha);
        // At 0 Hz both coefficient sums are 2 - 2cos, so the gain there is 1.
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
        return this;
    }

    public Biquad SetHighPass(float cutoff, float q)
    {
        Prepare(cutoff, q, out float cos, out float alpha);
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
        return this;
    }

    /// <summary>Band-pass with 0 dB at the centre.</summary>
    public Biquad SetBandPass(float centre, float q)
    {
        Prepare(centre, q, out float cos, out float alpha);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
        return this;
    }

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    private void Prepare(float frequency, float q, out float cos, out float alpha)
    {
        // Keeps the frequency below half the sample rate: at 44100 the ceiling is 19845 Hz. The
        // floor on q below avoids a division by zero.
        float f = Math.Clamp(frequency, 10f, rate * 0.45f);
        float w = 2f * MathF.PI * f / rate;
        cos = MathF.Cos(w);
        alpha = MathF.Sin(w) / (2f * Math.Max(q, 0.05f));
    }

    private void Set(float nb0, float nb1, float nb2, float na0, float na1, float na2)
    {
        // Dividing by na0 makes the leading feedback coefficient 1, so Process needs no division.
        b0 = nb0 / na0;
        b1 = nb1 / na0;
        b2 = nb2 / na0;
        a1 = na1 / na0;
        a2 = na2 / na0;
    }
}
