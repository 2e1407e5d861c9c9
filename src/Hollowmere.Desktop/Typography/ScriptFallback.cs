using SkiaSharp;
using Topten.RichTextKit;

namespace Hollowmere.Desktop.Typography;

/// <summary>
/// Picks the face for a character the label's own font lacks: the Noto face of its script for Arabic, Devanagari
/// and Thai (fontconfig would pick a face with poorer shaping for Arabic), otherwise fontconfig's choice.
/// </summary>
internal sealed class ScriptFallback : ICharacterMatcher
{
    private readonly FontLibrary fonts;

    public ScriptFallback(FontLibrary fonts) => this.fonts = fonts;

    public SKTypeface MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character)
    {
        var family = FamilyFor(character);
        if (family != null) return fonts.Face(family, weight >= 600);
        var match = SKFontManager.Default.MatchCharacter(familyName, weight, width, slant, bcp47, character);
        return FontLibrary.HasData(match) ? match : null!;
    }

    /// <summary>The game's family for a script that needs its own face, or null.</summary>
    public static string? FamilyFor(int c)
    {
        if (c is >= 0x0600 and <= 0x06FF or >= 0x0750 and <= 0x077F or >= 0x08A0 and <= 0x08FF or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF)
            return FontLibrary.Arabic;
        if (c is >= 0x0900 and <= 0x097F or >= 0xA8E0 and <= 0xA8FF) return FontLibrary.Devanagari;
        if (c is >= 0x0E00 and <= 0x0E7F) return FontLibrary.Thai;
        return null;
    }
}
