using System.Diagnostics;

namespace Hollowmere.Desktop.Typography;

/// <summary>
/// Where the font files are: the game's families by fontconfig's listing, else by their file names in the usual
/// font folders (a broken fontconfig still leaves the files readable), and one stand-in file for whatever is missing.
/// </summary>
internal sealed class FontFiles
{
    // The stand-ins worth taking first, best first; any other readable face comes after them.
    private static readonly string[] standInFamilies = { FontLibrary.Primary, "DejaVu Sans", "Liberation Sans", "FreeSans" };
    private static readonly string[] standInFileNames = { "NotoSans-Regular.ttf", "DejaVuSans.ttf", "LiberationSans-Regular.ttf", "FreeSans.ttf" };

    private readonly List<(string family, string style, string file)> listed = new();
    private readonly List<string> inFolders = new();
    private bool scanned;

    /// <summary>Files of the game's families, by family and boldness.</summary>
    public Dictionary<(string family, bool bold), string> Game { get; } = new();

    /// <summary>True when fontconfig listed at least one font.</summary>
    public bool FontconfigWorks => listed.Count > 0;

    /// <summary>The folders searched when fontconfig had nothing, for messages.</summary>
    public IReadOnlyList<string> Folders { get; } = FontFolders();

    public static FontFiles Find(IReadOnlyList<string> families)
    {
        var files = new FontFiles();
        files.ReadFontconfig();
        foreach (var (family, style, file) in files.listed)
        {
            if (!families.Contains(family) || !IsUpright(style)) continue;
            bool bold = style == "Bold";
            if (bold || IsRegular(style)) files.Game[(family, bold)] = file;
        }
        foreach (var family in families)
            foreach (bool bold in new[] { false, true })
                if (!files.Game.ContainsKey((family, bold)) && files.InFolders(family.Replace(" ", "") + (bold ? "-Bold.ttf" : "-Regular.ttf")) is { } file)
                    files.Game[(family, bold)] = file;
        return files;
    }

    /// <summary>Files to try, best first, for a face that stands in for a missing family.</summary>
    public IEnumerable<string> StandInCandidates()
    {
        if (Game.TryGetValue((FontLibrary.Primary, false), out var primary)) yield return primary;
        foreach (var family in standInFamilies)
            foreach (var (f, style, file) in listed)
                if (f == family && IsRegular(style)) yield return file;
        foreach (var (_, style, file) in listed)
            if (IsRegular(style)) yield return file;
        foreach (var name in standInFileNames)
            if (InFolders(name) is { } file) yield return file;
        foreach (var file in ScanFolders()) yield return file;
    }

    private static bool IsUpright(string style)
        => !style.Contains("Italic", StringComparison.OrdinalIgnoreCase) && !style.Contains("Oblique", StringComparison.OrdinalIgnoreCase);

    private static bool IsRegular(string style) => style is "Regular" or "Book" or "Normal" or "Roman";

    private void ReadFontconfig()
    {
        string output;
        try
        {
            var psi = new ProcessStartInfo("fc-list", "--format \"%{family[0]}\\t%{style[0]}\\t%{file}\\n\"")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var p = Process.Start(psi);
            if (p == null) return;
            output = p.StandardOutput.ReadToEnd();
            p.WaitForExit(5000);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return;
        }
        foreach (var line in output.Split('\n'))
        {
            var parts = line.Split('\t');
            if (parts.Length >= 3 && File.Exists(parts[2])) listed.Add((parts[0], parts[1], parts[2]));
        }
        listed.Sort((a, b) => string.CompareOrdinal(a.file, b.file));
    }

    private string? InFolders(string fileName)
    {
        foreach (var file in ScanFolders())
            if (Path.GetFileName(file) == fileName) return file;
        return null;
    }

    private List<string> ScanFolders()
    {
        if (scanned) return inFolders;
        scanned = true;
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
        foreach (var folder in Folders)
        {
            if (!Directory.Exists(folder)) continue;
            foreach (var file in Directory.EnumerateFiles(folder, "*", options))
                if (file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
                    inFolders.Add(file);
        }
        inFolders.Sort(StringComparer.Ordinal);
        return inFolders;
    }

    /// <summary>The font folders of the freedesktop layout: the user's, then the system's data folders.</summary>
    private static List<string> FontFolders()
    {
        var home = Environment.GetEnvironmentVariable("HOME") ?? "";
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) && home.Length > 0) dataHome = Path.Combine(home, ".local", "share");
        var dataDirs = Environment.GetEnvironmentVariable("XDG_DATA_DIRS");
        if (string.IsNullOrEmpty(dataDirs)) dataDirs = "/usr/local/share:/usr/share";
        var folders = new List<string>();
        if (!string.IsNullOrEmpty(dataHome)) folders.Add(Path.Combine(dataHome, "fonts"));
        if (home.Length > 0) folders.Add(Path.Combine(home, ".fonts"));
        foreach (var dir in dataDirs.Split(':', StringSplitOptions.RemoveEmptyEntries)) folders.Add(Path.Combine(dir, "fonts"));
        return folders.Distinct(StringComparer.Ordinal).ToList();
    }
}
