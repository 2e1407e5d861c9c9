using Hollowmere.Engine.Core;
using Color = Hollowmere.Engine.Core.Color;

namespace Hollowmere.Engine.Rendering;

/// <summary>
/// Highlights every visual on this object and below it with a coloured rim while enabled.
/// Game code switches it with <see cref="Component.Enabled"/>.
/// </summary>
public sealed class Outline : Component
{
    public static readonly Color DefaultColor = Color.FromBytes(0xFF, 0xE0, 0x66);

    public Color Color { get; set; } = DefaultColor;

    /// <summary>How much larger the rim shape is drawn, as a fraction of the visual's size.</summary>
    public float Width { get; set; } = 0.04f;
}
