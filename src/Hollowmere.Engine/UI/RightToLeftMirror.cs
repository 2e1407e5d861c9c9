using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.UI;

/// <summary>
/// Marks a row or panel whose layout has a reading direction: while the interface language reads right to left,
/// everything below this object is laid out mirrored left for right (positions, stacks, horizontal fills and the left
/// and right alignments of labels), so a row that starts with an icon on the left starts with it on the right. The
/// glyphs themselves are never mirrored. Nothing in the widgets' data changes; the layout pass reads it mirrored.
/// </summary>
public sealed class RightToLeftMirror : Component
{
}
