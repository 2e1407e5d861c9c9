using Hollowmere.Engine.UI;

namespace Hollowmere.Desktop.Typography;

/// <summary>Everything that changes a label's pixels; labels with equal keys share one texture.</summary>
/// <param name="PixelSize">Glyph size in pixels, in half-pixel steps.</param>
/// <param name="WrapWidth">Line width in whole pixels; 0 for no wrapping.</param>
/// <param name="Rgb">Text colour as 0xRRGGBB; alpha is applied when drawing.</param>
internal readonly record struct TextStyleKey(
    string Text, string? Family, float PixelSize, bool Bold, uint Rgb, uint OutlineRgb, float OutlinePixels, int WrapWidth, TextAnchor Alignment);
