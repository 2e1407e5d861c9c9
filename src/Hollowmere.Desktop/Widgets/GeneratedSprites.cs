/*
 * Turns a sprite name into a shape by exact, case-sensitive match; a null or empty name gives a
 * rectangle, and None sends DrawImage to the sprite textures.
 */
namespace Hollowmere.Desktop.Widgets;

/// <summary>Which generated shape a sprite name stands for.</summary>
internal static class GeneratedSprites
{
    public static GeneratedSprite Of(string? name) => name switch
    {
        null or "" or "rounded" or "rectangle" => GeneratedSprite.Rectangle,
        "circle" => GeneratedSprite.Circle,
        "ring" => GeneratedSprite.Ring,
        "heart" => GeneratedSprite.Heart,
        "tick" => GeneratedSprite.Tick,
        "cross" => GeneratedSprite.Cross,
        _ => GeneratedSprite.None,
    };
}
