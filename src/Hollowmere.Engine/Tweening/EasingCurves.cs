namespace Hollowmere.Engine.Tweening;

/// <summary>The easing curves as factors of the way from the start value to the end value.</summary>
public static class EasingCurves
{
    /// <summary>
    /// The share of the way covered at elapsed fraction <paramref name="p"/> (0..1): 0 at the start, 1 at the end.
    /// An unknown easing is linear.
    /// </summary>
    public static float Factor(Easing easing, float p)
    {
        switch (easing)
        {
            case Easing.SineIn: return 1f - MathF.Cos(p * MathF.PI * 0.5f);
            case Easing.SineOut: return MathF.Sin(p * MathF.PI * 0.5f);
            case Easing.SineInOut: return (1f - MathF.Cos(p * MathF.PI)) * 0.5f;
            default: return p;
        }
    }

    /// <summary>The eased value between <paramref name="from"/> and <paramref name="to"/> at elapsed fraction <paramref name="p"/>.</summary>
    public static float Evaluate(Easing easing, float from, float to, float p) => from + (to - from) * Factor(easing, p);
}
