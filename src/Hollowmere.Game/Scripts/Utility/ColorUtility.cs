using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>The game's named colours, fixed at first use.</summary>
public static class ColorUtility
{
    private static readonly Color UnhighlightedColor = Color.FromBytes(22, 135, 250, 255);
    private static readonly Color HighlightedColor = Color.FromBytes(27, 42, 63, 255);

    public static readonly Color DrySoilColor = Color.FromBytes(159, 131, 84, 255);
    public static readonly Color WetSoilColor = Color.FromBytes(106, 85, 49, 255);
    public static readonly Color Yellow = Color.FromBytes(255, 208, 47, 255);
    public static readonly Color Blue = Color.FromBytes(33, 200, 255, 255);
    public static readonly Color Green = Color.FromBytes(171, 255, 18, 255);
    public static readonly Color Red = Color.FromBytes(255, 0, 0, 255);
    public static readonly Color DullGreen = Color.FromBytes(171, 255, 18, 30);
    public static readonly Color DullRed = Color.FromBytes(255, 0, 0, 40);

    /// <summary>Background of an unselected inventory cell.</summary>
    public static readonly Color InventoryUnhighlightedColor = Color.FromBytes(183, 183, 183, 0);

    /// <summary>Background of the selected inventory cell.</summary>
    public static readonly Color InventoryHighlightedColor = Color.FromBytes(212, 212, 212, 155);

    public static readonly Color OutlineUnhighlightedColor = Color.FromBytes(255, 255, 255, 69);
    public static readonly Color OutlineHighlightedColor = Color.FromBytes(255, 255, 255, 255);

    /// <summary>The blend from the unhighlighted to the highlighted colour at <paramref name="t"/>, clamped to 0..1.</summary>
    public static Color ToHighlighted(float t) => Color.Lerp(UnhighlightedColor, HighlightedColor, Clamp01(t));

    /// <summary>The blend from the highlighted back to the unhighlighted colour at <paramref name="t"/>, clamped to 0..1.</summary>
    public static Color FromHighlighted(float t) => Color.Lerp(HighlightedColor, UnhighlightedColor, Clamp01(t));

    // A NaN blend would poison every channel; treat it as the start of the blend.
    private static float Clamp01(float t) => float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);
}
