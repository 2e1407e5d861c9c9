using SkiaSharp;
using Topten.RichTextKit;

namespace Hollowmere.Desktop.Typography;

/// <summary>Maps a label's font family and weight onto the faces fontconfig found.</summary>
internal sealed class GameFontMapper : FontMapper
{
    private readonly FontLibrary fonts;

    public GameFontMapper(FontLibrary fonts) => this.fonts = fonts;

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants)
        => fonts.Face(string.IsNullOrEmpty(style.FontFamily) ? FontLibrary.Primary : style.FontFamily, style.FontWeight >= 600);
}
