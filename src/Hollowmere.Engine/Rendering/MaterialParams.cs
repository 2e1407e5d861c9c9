using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Rendering;

/// <summary>
/// Named float parameters of the material of every visual on this object and below it (a nearer set wins).
/// The front end reads <see cref="HoleSize"/>: 1 hides the visuals, 0 shows them, values between fade them out.
/// </summary>
public sealed class MaterialParams : Component
{
    public const string HoleSizeName = "_HoleSize";

    private readonly Dictionary<string, float> values = new(StringComparer.Ordinal);

    public void SetFloat(string name, float value)
    {
        if (name == HoleSizeName) HoleSize = value;
        else values[name] = value;
    }

    /// <summary>A parameter's value; <paramref name="fallback"/> when it was never set.</summary>
    public float GetFloat(string name, float fallback = 0f)
    {
        if (name == HoleSizeName) return HoleSize;
        return values.TryGetValue(name, out var v) ? v : fallback;
    }

    public bool HasFloat(string name) => name == HoleSizeName || values.ContainsKey(name);

    /// <summary>"_HoleSize", read every frame by the renderer without a lookup.</summary>
    public float HoleSize { get; set; }
}
