namespace Hollowmere.Desktop.Widgets;

/// <summary>Sprites drawn from shapes rather than image files; any other name is a PNG under content/sprites.</summary>
internal enum GeneratedSprite
{
    None,
    Rectangle,
    Circle,
    Ring,
    Heart,
    Tick,
    Cross,
}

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
