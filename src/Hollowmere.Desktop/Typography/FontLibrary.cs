using Hollowmere.Desktop.App;
using SkiaSharp;

namespace Hollowmere.Desktop.Typography;

/// <summary>
/// The game's font families: Noto Sans for Latin, Cyrillic and Vietnamese, and the Noto faces for Arabic,
/// Devanagari and Thai. A family that is not installed is said once and replaced by a stand-in read from any font
/// file found, so text stays readable; a face without font data never reaches the shaper, which would crash on it.
/// </summary>
internal sealed class FontLibrary
{
    public const string Primary = "Noto Sans";
    public const string Arabic = "Noto Sans Arabic";
    public const string Devanagari = "Noto Sans Devanagari";
    public const string Thai = "Noto Sans Thai";

    private static readonly string[] families = { Primary, Arabic, Devanagari, Thai };
    private static FontLibrary? shared;

    private readonly Dictionary<(string family, bool bold), SKTypeface> faces = new();
    private readonly FontFiles files;
    private readonly SKTypeface? standIn;

    private FontLibrary(FontFiles files)
    {
        this.files = files;
        foreach (var file in files.StandInCandidates())
        {
            standIn = Open(file);
            if (standIn != null) break;
        }
        var missing = families.Where(f => !files.Game.ContainsKey((f, false))).ToList();
        if (standIn == null) return;
        if (missing.Count > 0)
            Warnings.Once($"the font{(missing.Count > 1 ? "s" : "")} {string.Join(", ", missing)} {(missing.Count > 1 ? "are" : "is")} not installed "
                + $"(fonts-noto-core has {(missing.Count > 1 ? "them" : "it")}); using '{standIn.FamilyName}' instead.");
        else if (!files.FontconfigWorks)
            Warnings.Once("fontconfig lists no fonts (check FONTCONFIG_FILE), so the game's fonts are read from their folders.");
    }

    /// <summary>The one library of the process, found on first use.</summary>
    public static FontLibrary Shared => shared ??= new FontLibrary(FontFiles.Find(families));

    /// <summary>Why no text can be drawn, in one line; null when there is a face to draw with.</summary>
    public string? WhyNoText() => standIn != null ? null
        : $"no font was found (fontconfig lists none, and there is none under {string.Join(", ", files.Folders)}), so no text can be drawn: install fonts-noto-core or fonts-dejavu-core.";

    /// <summary>The face of a family; a missing family gives the stand-in (an empty face only where <see cref="WhyNoText"/> says no font exists).</summary>
    public SKTypeface Face(string family, bool bold)
    {
        if (faces.TryGetValue((family, bold), out var face)) return face;
        face = Load(family, bold);
        faces[(family, bold)] = face;
        return face;
    }

    /// <summary>A face that can be shaped: one with font data behind it.</summary>
    public static bool HasData(SKTypeface? face)
    {
        if (face == null || face.GlyphCount == 0) return false;
        using var stream = face.OpenStream();
        return stream != null;
    }

    private SKTypeface Load(string family, bool bold)
    {
        if (files.Game.TryGetValue((family, bold), out var file) || files.Game.TryGetValue((family, false), out file))
            if (Open(file) is { } loaded) return loaded;
        return standIn ?? SKTypeface.Default;
    }

    private static SKTypeface? Open(string file)
    {
        var face = SKTypeface.FromFile(file);
        if (HasData(face)) return face;
        face?.Dispose();
        return null;
    }
}
