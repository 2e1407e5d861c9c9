namespace Hollowmere.Engine.Physics;

/// <summary>
/// Turns a spring and damper into the solver's softness and bias, so that stiff drives stay stable:
/// the implicit spring of softness 1 / (h·k + c) and bias h·k / (h·k + c) for a substep of h seconds.
/// </summary>
internal static class SoftServo
{
    public static bool Active(float spring, float damper) => spring > 0f || damper > 0f;

    public static (float Softness, float Bias) From(float spring, float damper, float substep)
    {
        float hk = substep * MathF.Max(spring, 0f);
        float denominator = hk + MathF.Max(damper, 0f);
        if (denominator <= 1e-9f) return (1e6f, 0f);
        return (1f / denominator, hk / denominator);
    }
}
