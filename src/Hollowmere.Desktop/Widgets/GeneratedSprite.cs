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
