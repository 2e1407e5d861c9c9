using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.UI;

/// <summary>
/// Marks a row or panel whose layout has a reading direction: while the interface language reads right to left,
/// everything below this object is laid out mirrored left for right (positions, stacks and horizontal fills), so a
/// row that starts with an icon on the left starts with it on the right. Labels keep their glyphs unmirrored.
/// </summary>
public sealed class RightToLeftMirror : Component
{
}
