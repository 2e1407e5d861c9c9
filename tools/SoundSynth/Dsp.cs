namespace Hollowmere.Tools.SoundSynth;

/// <summary>Buffer-level helpers shared by the clips.</summary>
internal static class Dsp
{
    public const float Tau = 2f * MathF.PI;

    public static float[] Buffer(float seconds, int rate) => new float[(int)MathF.Round(seconds * rate)];

    public static float MidiToHz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>Exponential decay with time constant <paramref name="tau"/>, after a linear attack.</summary>
    public static float Env(float t, float attack, float tau)
    {
        if (t < 0) return 0;
        if (t < attack) return t / attack;
        return MathF.Exp(-(t - attack) / tau);
    }

    /// <summary>Scales the clip so its loudest sample sits at <paramref name="peak"/>.</summary>
    public static void Normalize(float[] buffer, float peak)
    {
        float max = 0;
        foreach (float s in buffer) max = Math.Max(max, MathF.Abs(s));
        if (max <= 0) return;
        float k = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= k;
    }

    /// <summary>Short fades at both ends so no clip starts or stops with a click.</summary>
    public static void Fades(float[] buffer, int rate, float fadeIn = 0.002f, float fadeOut = 0.01f)
    {
        int nIn = Math.Min(buffer.Length, (int)(fadeIn * rate));
        int nOut = Math.Min(buffer.Length, (int)(fadeOut * rate));
        for (int i = 0; i < nIn; i++) buffer[i] *= (float)i / nIn;
        for (int i = 0; i < nOut; i++) buffer[buffer.Length - 1 - i] *= (float)i / nOut;
    }

    /// <summary>Gentle saturation that keeps peaks round.</summary>
    public static void SoftClip(float[] buffer, float drive = 1f)
    {
        float norm = MathF.Tanh(drive);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = MathF.Tanh(buffer[i] * drive) / norm;
    }

    /// <summary>
    /// Runs a filter over a looping buffer twice round, keeping the second pass, so the filter's state
    /// at the loop point matches and the loop has no seam.
    /// </summary>
    public static void FilterCircular(float[] buffer, Func<int, float, float> filter)
    {
        var source = (float[])buffer.Clone();
        for (int i = 0; i < source.Length; i++) filter(i, source[i]);
        for (int i = 0; i < source.Length; i++) buffer[i] = filter(i, source[i]);
    }

    /// <summary>Adds a sample at an index that wraps round the buffer, for loops whose tails run past the end.</summary>
    public static void AddWrapped(float[] buffer, int index, float value) => buffer[((index % buffer.Length) + buffer.Length) % buffer.Length] += value;
}
