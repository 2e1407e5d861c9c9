using System.Text.Json;

namespace Hollowmere.Engine.Localization;

/// <summary>Reads the table files of every locale and checks them against English.</summary>
internal sealed class StringTableLoader
{
    private readonly JsonDocumentOptions readOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly List<LocalizationProblem> problems = new();

    // A file or key reported once is not reported again as missing further down.
    private readonly HashSet<(string File, string? Key)> reported = new();

    private StringTableLoader() { }

    public static StringTables Load(string folder) => new StringTableLoader().Run(folder);

    private StringTables Run(string folder)
    {
        var byLocale = new Dictionary<string, Dictionary<string, Dictionary<string, string>>>(StringComparer.Ordinal);
        if (!Directory.Exists(folder))
        {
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

    private Dictionary<string, Dictionary<string, string>>? ReadLocale(string folder, string code)
    {
        var dir = Path.Combine(folder, code);
        if (!Directory.Exists(dir))
        {
            Add(new LocalizationProblem(code + "/", null, "The locale has no folder of tables."));
            return null;
        }
        var tables = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        var files = Directory.GetFiles(dir, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var path in files)
        {
            string file = code + "/" + Path.GetFileName(path);
            var entries = ReadTable(path, file);
            if (entries != null) tables[Path.GetFileNameWithoutExtension(path)] = entries;
        }
        return tables;
    }

    private Dictionary<string, string>? ReadTable(string path, string file)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path), readOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Add(new LocalizationProblem(file, null, "A table must be one JSON object of key and text pairs."));
                return null;
            }
            var entries = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.String)
                    Add(new LocalizationProblem(file, property.Name, $"The value is {property.Value.ValueKind}, not text."));
                else if (!entries.TryAdd(property.Name, property.Value.GetString()!))
                    Add(new LocalizationProblem(file, property.Name, "The key appears more than once."));
            }
            return entries;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Add(new LocalizationProblem(file, null, $"The file cannot be read: {e.Message}"));
            return null;
        }
    }

    private void ReportStrayFolders(string folder)
    {
        foreach (var dir in Directory.GetDirectories(folder))
        {
            string name = Path.GetFileName(dir);
            bool known = false;
            foreach (var locale in Locales.All) known |= locale.Code == name;
            if (!known) Add(new LocalizationProblem(name + "/", null, "The folder is not one of the game's locales; it is ignored."));
        }
    }

    private void Check(Dictionary<string, Dictionary<string, Dictionary<string, string>>> byLocale)
    {
        // Without English there is nothing to check against; its missing folder is reported already.
        if (!byLocale.TryGetValue(Locales.English.Code, out var english)) return;
        foreach (var (table, entries) in english)
            foreach (var (key, text) in entries)
                if (Placeholders.Read(text) == null)
                    Add(new LocalizationProblem($"en/{table}.json", key, "The braces of the text do not form valid placeholders."));

        foreach (var locale in Locales.All)
        {
            if (locale == Locales.English || !byLocale.TryGetValue(locale.Code, out var tables)) continue;
            foreach (var (table, englishEntries) in english)
            {
                string file = $"{locale.Code}/{table}.json";
                if (!tables.TryGetValue(table, out var entries))
                {
                    Add(new LocalizationProblem(file, null, $"The table is missing ({englishEntries.Count} English entries)."));
                    continue;
                }
                CheckEntries(file, englishEntries, entries);
            }
            foreach (var table in tables.Keys)
                if (!english.ContainsKey(table))
                    Add(new LocalizationProblem($"{locale.Code}/{table}.json", null, "There is no English table of this name."));
        }
    }

    private void CheckEntries(string file, Dictionary<string, string> englishEntries, Dictionary<string, string> entries)
    {
        foreach (var (key, englishText) in englishEntries)
        {
            if (!entries.TryGetValue(key, out var text))
            {
                Add(new LocalizationProblem(file, key, $"The key is missing (English: \"{englishText}\")."));
                continue;
            }
            var expected = Placeholders.Read(englishText);
            var found = Placeholders.Read(text);
            if (found == null)
                Add(new LocalizationProblem(file, key, "The braces of the text do not form valid placeholders."));
            else if (expected != null && !found.SetEquals(expected))
                Add(new LocalizationProblem(file, key, $"The placeholders {Placeholders.Describe(found)} differ from the English {Placeholders.Describe(expected)}."));
        }
        foreach (var key in entries.Keys)
            if (!englishEntries.ContainsKey(key))
                Add(new LocalizationProblem(file, key, "The key is not in the English table."));
    }

    private void Add(LocalizationProblem problem)
    {
        if (!reported.Add((problem.File, problem.Key)) || reported.Contains((problem.File, null)) && problem.Key != null) return;
        problems.Add(problem);
    }
}
