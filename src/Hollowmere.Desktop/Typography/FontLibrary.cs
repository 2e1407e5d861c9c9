using System.Diagnostics;
using Hollowmere.Desktop.App;
using SkiaSharp;

namespace Hollowmere.Desktop.Typography;

/// <summary>
/// The game's font families, found through fontconfig: Noto Sans for Latin, Cyrillic and Vietnamese, and the Noto
/// faces for Arabic, Devanagari and Thai. A family that is not installed is reported once and replaced by
/// fontconfig's best match, so text stays readable.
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
    private readonly Dictionary<(string family, bool bold), string> files;

    private FontLibrary(Dictionary<(string, bool), string> files) => this.files = files;

    /// <summary>The one library of the process, found on first use.</summary>
    public static FontLibrary Shared => shared ??= new FontLibrary(FindFiles());

    /// <summary>True when fontconfig had a file for the family (otherwise a stand-in is used).</summary>
    public bool Has(string family) => files.ContainsKey((family, false));

    /// <summary>The face of a family; never null: a missing family gives a stand-in after one warning.</summary>
    public SKTypeface Face(string family, bool bold)
    {
        if (faces.TryGetValue((family, bold), out var face)) return face;
        face = Load(family, bold);
        faces[(family, bold)] = face;
        return face;
    }

    private SKTypeface Load(string family, bool bold)
    {
        if (files.TryGetValue((family, bold), out var file) || files.TryGetValue((family, false), out file))
        {
            var loaded = SKTypeface.FromFile(file);
            if (loaded != null) return loaded;
        }
        var weight = bold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal;
        var standIn = SKTypeface.FromFamilyName(family, weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright) ?? SKTypeface.Default;
        Warnings.Once($"the font '{family}' is not installed (fonts-noto-core has it); using '{standIn.FamilyName}' instead.");
        return standIn;
    }

    /// <summary>Files of the game's families from one fontconfig listing; empty when fontconfig is not there.</summary>
    private static Dictionary<(string, bool), string> FindFiles()
    {
        var found = new Dictionary<(string, bool), string>();
        string output;
        try
        {
            var psi = new ProcessStartInfo("fc-list", "--format \"%{family[0]}\\t%{style[0]}\\t%{weight}\\t%{file}\\n\"")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var p = Process.Start(psi);
            if (p == null) return found;
            output = p.StandardOutput.ReadToEnd();
            p.WaitForExit(5000);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Warnings.Once("fontconfig (fc-list) is not installed; text uses whatever fonts Skia finds.");
            return found;
        }
        foreach (var line in output.Split('\n'))
        {
            var parts = line.Split('\t');
            if (parts.Length < 4 || Array.IndexOf(families, parts[0]) < 0) continue;
            if (parts[1].Contains("Italic", StringComparison.OrdinalIgnoreCase)) continue;
            bool bold = parts[1] == "Bold";
            if (!bold && parts[1] != "Regular") continue;
            found[(parts[0], bold)] = parts[3];
        }
        return found;
    }
}
