/*
 * Turns a folder of JSON files, one subfolder per locale, into a StringTables and a list of
 * problems. Load makes a fresh loader whose Run first reads every locale, then reports folders
 * that match none, then compares the other locales with English. Reading has to finish before the
 * comparison, which needs English complete and uses the line numbers noted on the way. The
 * comparison also removes rejected entries from the same dictionaries that go into the result.
 * Problems pass through Add, which drops repeats.
 */
using Hollowmere.Engine.Content;

namespace Hollowmere.Engine.Localization;

/// <summary>
/// Reads the table files of every locale and checks them against English. A locale's entry that is faulty (not text,
/// braces that would not format, placeholders other than English's, blank) is left out, so the English text shows instead.
/// </summary>
internal sealed class StringTableLoader
{
    private readonly List<LocalizationProblem> problems = new();

    // A file or key reported once is not reported again as missing further down.
    private readonly HashSet<(string File, string? Key)> reported = new();

    // The line of each entry, by file and key, for the checks against English.
    private readonly Dictionary<(string File, string Key), int> lines = new();

    /// <summary>
    /// Load is the way in, so each run starts with empty problems, reported and lines.
    /// </summary>
    private StringTableLoader() { }

    public static StringTables Load(string folder) => new StringTableLoader().Run(folder);

    private StringTables Run(string folder)
    {
        var byLocale = new Dictionary<string, Dictionary<string, Dictionary<string, string>>>(StringComparer.Ordinal);
        if (!Directory.Exists(folder))
        {
            // With no locale in the result, every TryGet returns false.
            Add(new LocalizationProblem(folder, null, "The strings folder does not exist; every text shows its key."));
            return new StringTables(byLocale, problems);
        }
        foreach (var locale in Locales.All)
        {
            var tables = ReadLocale(folder, locale.Code);
            if (tables != null) byLocale[locale.Code] = tables;
        }
        ReportStrayFolders(folder);
        Check(byLocale);
        return new StringTables(byLocale, problems);
    }

    /// <summary>
    /// Returns null only when the folder is absent. An empty folder gives an empty set of tables,
    /// so Check then reports each English table as missing from it.
    /// </summary>
    private Dictionary<string, Dictionary<string, string>>? ReadLocale(string folder, string code)
    {
        var dir = Path.Combine(folder, code);
        if (!Directory.Exists(dir))
        {
            Add(new LocalizationProblem(code + "/", null, Fallback(code, "The locale has no folder of tables")));
            return null;
        }
        var tables = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        var files = Directory.GetFiles(dir, "*.json");
        // GetFiles promises no order; sorting keeps the problem list the same from run to run.
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var path in files)
        {
            string file = code + "/" + Path.GetFileName(path);
            var entries = ReadTable(path, file, code);
            // A table is named after its file, so "ui.json" becomes "ui". An unusable file adds no
            // table, and its whole content falls back.
            if (entries != null) tables[Path.GetFileNameWithoutExtension(path)] = entries;
        }
        return tables;
    }

    private Dictionary<string, string>? ReadTable(string path, string file, string code)
    {
        ContentNode root;
        try
        {
            root = ContentParser.ParseFile(path, file);
        }
        catch (ContentException e)
        {
            // The problem carries file and line separately, so a leading "file:line: " is cut from
            // the message to avoid showing both twice.
            string prefix = $"{e.File}:{e.Line}: ";
            string reason = e.Message.StartsWith(prefix, StringComparison.Ordinal) ? e.Message[prefix.Length..] : e.Message;
            // A reason that starts with a verb continues the sentence: "is empty" would give "The
            // file is empty". Any other reason follows a colon.
            bool reads = reason.StartsWith("is ", StringComparison.Ordinal) || reason.StartsWith("has ", StringComparison.Ordinal) || reason.StartsWith("cannot ", StringComparison.Ordinal);
            Add(new LocalizationProblem(file, null, Fallback(code, reads ? "The file " + reason : "The file is not a usable table: " + reason), e.Line));
            return null;
        }
        if (root.Kind != ContentNodeKind.Object)
        {
            Add(new LocalizationProblem(file, null, Fallback(code, "A table must be one JSON object of key and text pairs"), root.Line));
            return null;
        }
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in root.Members)
        {
            // Noted before the kind check, so entries that are then rejected have a line too.
            lines[(file, key)] = value.Line;
            // A value that is not text stays out of entries, so CheckEntries later finds the key
            // missing; Add drops that second report because file and key are the same.
            if (value.Kind != ContentNodeKind.String)
                Add(new LocalizationProblem(file, key, Fallback(code, $"The value is {value}, not text"), value.Line));
            else
                entries[key] = value.Text!;
        }
        return entries;
    }

    private void ReportStrayFolders(string folder)
    {
        foreach (var dir in Directory.GetDirectories(folder))
        {
            string name = Path.GetFileName(dir);
            // The code must equal the folder name exactly, so a name that WithCode might match
            // more loosely is still reported.
            if (Locales.WithCode(name)?.Code != name)
                Add(new LocalizationProblem(name + "/", null, "The folder is not one of the game's locales; it is ignored."));
        }
    }

    private void Check(Dictionary<string, Dictionary<string, Dictionary<string, string>>> byLocale)
    {
        // Without English there is nothing to check against; its missing folder is reported already.
        if (!byLocale.TryGetValue(Locales.English.Code, out var english)) return;
        foreach (var (table, entries) in english)
        {
            // Must come out exactly as ReadLocale built the name, because lines and reported are
            // keyed by it.
            string file = $"en/{table}.json";
            foreach (var (key, text) in entries)
            {
                // Faulty English entries are reported but kept, as there is no other text to fall
                // back to.
                if (Placeholders.Read(text) == null)
                    Add(new LocalizationProblem(file, key, "The braces of the text do not form valid placeholders.", LineOf(file, key)));
                else if (string.IsNullOrWhiteSpace(text))
                    Add(new LocalizationProblem(file, key, "The text is blank.", LineOf(file, key)));
            }
        }

        foreach (var locale in Locales.All)
        {
            // A locale without a folder was reported by ReadLocale and has nothing to compare.
            if (locale == Locales.English || !byLocale.TryGetValue(locale.Code, out var tables)) continue;
            foreach (var (table, englishEntries) in english)
            {
                string file = $"{locale.Code}/{table}.json";
                if (!tables.TryGetValue(table, out var entries))
                {
                    Add(new LocalizationProblem(file, null, Fallback(locale.Code, $"The table is missing ({englishEntries.Count} English entries)")));
                    continue;
                }
                CheckEntries(file, table, locale.Code, englishEntries, entries);
            }
            // An extra table is only reported and stays loaded, whereas CheckEntries removes an
            // extra key.
            foreach (var table in tables.Keys)
                if (!english.ContainsKey(table))
                    Add(new LocalizationProblem($"{locale.Code}/{table}.json", null, "There is no English table of this name."));
        }
    }

    /// <summary>
    /// Changes entries in place: afterwards it holds only keys that English has too and whose text
    /// passed the checks.
    /// </summary>
    private void CheckEntries(string file, string table, string code, Dictionary<string, string> englishEntries, Dictionary<string, string> entries)
    {
        string englishFile = $"en/{table}.json";
        foreach (var (key, englishText) in englishEntries)
        {
            if (!entries.TryGetValue(key, out var text))
            {
                Add(new LocalizationProblem(file, key,
                    $"The key is missing; the English text is shown ({englishFile}:{LineOf(englishFile, key)}: \"{englishText}\")."));
                continue;
            }
            int line = LineOf(file, key);
            var expected = Placeholders.Read(englishText);
            var found = Placeholders.Read(text);
            // The first fault wins, and the null test must precede SetEquals. Sets ignore order
            // and repetition: English "{0} of {1}" accepts "{1}: {0}" but not "{0}". If the
            // English braces are themselves invalid, expected is null and the comparison is
            // skipped.
            string? fault = found == null ? "The braces of the text do not form valid placeholders"
                : expected != null && !found.SetEquals(expected) ? $"The placeholders {Placeholders.Describe(found)} differ from the English {Placeholders.Describe(expected)}"
                : string.IsNullOrWhiteSpace(text) ? "The text is blank"
                : null;
            if (fault == null) continue;
            Add(new LocalizationProblem(file, key, Fallback(code, fault), line));
            entries.Remove(key);
        }
        // Loops over a copy of the keys because the body removes from entries.
        foreach (var key in entries.Keys.ToList())
        {
            if (englishEntries.ContainsKey(key)) continue;
            Add(new LocalizationProblem(file, key, "The key is not in the English table.", LineOf(file, key)));
            entries.Remove(key);
        }
    }

    /// <summary>
    /// Gives 0 when no line was noted for the entry.
    /// </summary>
    private int LineOf(string file, string key) => lines.TryGetValue((file, key), out int line) ? line : 0;

    /// <summary>
    /// Trims a closing full stop so the ending can follow: "The text is blank." for a locale other
    /// than English becomes "The text is blank; the English text is shown."
    /// </summary>
    private static string Fallback(string code, string fault) => fault.TrimEnd('.') + (code == Locales.English.Code
        ? "; its texts show their keys."
        : "; the English text is shown.");

    private void Add(LocalizationProblem problem)
    {
        // Once a file is reported as a whole (null key), later problems with its keys are dropped
        // too. The reverse does not hold: a whole-file problem is still added after key problems.
        if (!reported.Add((problem.File, problem.Key)) || reported.Contains((problem.File, null)) && problem.Key != null) return;
        problems.Add(problem);
    }
}
