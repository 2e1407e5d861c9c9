namespace Hollowmere.Engine.Localization;

/// <summary>
/// The texts of every locale, by table and entry key, as read from a strings folder
/// (one flat JSON object per table and locale: <c>&lt;folder&gt;/&lt;code&gt;/&lt;table&gt;.json</c>),
/// with every fault the load and its checks found.
/// </summary>
public sealed class StringTables
{
    private readonly Dictionary<string, Dictionary<string, Dictionary<string, string>>> byLocale;

    internal StringTables(Dictionary<string, Dictionary<string, Dictionary<string, string>>> byLocale, List<LocalizationProblem> problems)
    {
        this.byLocale = byLocale;
        Problems = problems;
    }

    /// <summary>An empty set of tables, for a game without strings.</summary>
    public static StringTables Empty { get; } = new(new(StringComparer.Ordinal), new List<LocalizationProblem>());

    /// <summary>
    /// Reads and checks a strings folder: every key of an English table must be in the same table of every locale,
    /// with the same numbered placeholders, and nothing beyond. Faults are collected, never thrown.
    /// </summary>
    public static StringTables Load(string folder) => StringTableLoader.Load(folder);

    /// <summary>Faults found while loading, each naming the file and, where it applies, the key.</summary>
    public IReadOnlyList<LocalizationProblem> Problems { get; }

    /// <summary>Throws a <see cref="LocalizationCheckException"/> listing every fault, if there is any.</summary>
    public void ThrowIfProblems()
    {
        if (Problems.Count > 0) throw new LocalizationCheckException(Problems);
    }

    public bool TryGet(Locale locale, string table, string key, out string text)
    {
        text = "";
        return byLocale.TryGetValue(locale.Code, out var tables)
            && tables.TryGetValue(table, out var entries)
            && entries.TryGetValue(key, out text!);
    }

    /// <summary>The table names of one locale, as found in its folder.</summary>
    public IReadOnlyCollection<string> TableNames(Locale locale)
        => byLocale.TryGetValue(locale.Code, out var tables) ? tables.Keys : Array.Empty<string>();
}
