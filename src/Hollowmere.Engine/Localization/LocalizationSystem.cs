using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Localization;

/// <summary>
/// The string tables and the selected locale of one host. Switching the locale is live: every subscribed
/// <see cref="LocalizedString"/> delivers its new text inside the switch call; nothing is reloaded.
/// The tables are checked when loaded and every fault is logged with its file and line; the game goes on, showing the
/// English text wherever a locale's is missing or faulty. Only a text English lacks too shows its key (reported once).
/// Formatting is culture-invariant. Main thread only.
/// </summary>
public sealed class LocalizationSystem : HostSystem
{
    private readonly bool strict;
    private readonly LocalizationInitialization initialization = new();
    private readonly List<LocalizationProblem> problems = new();
    private readonly HashSet<string> reportedLookups = new(StringComparer.Ordinal);
    private readonly List<WeakReference<LocalizedString>> listeners = new();
    private StringTables tables = StringTables.Empty;
    private Locale selected = Locales.English;

    /// <param name="stringsFolder">The folder holding one subfolder of tables per locale code; <see cref="DefaultFolder"/> when null.</param>
    /// <param name="strict">When true, <see cref="Initialize"/> throws a <see cref="LocalizationCheckException"/> for any fault; for tests.</param>
    public LocalizationSystem(string? stringsFolder = null, bool strict = false)
    {
        Folder = stringsFolder ?? DefaultFolder;
        this.strict = strict;
    }

    /// <summary>content/strings beside the game's binaries.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "strings");

    public static LocalizationSystem Current => For(GameHost.Current);

    /// <summary>The host's localization, added with the default folder on first use.</summary>
    public static LocalizationSystem For(GameHost host) => host.GetSystem<LocalizationSystem>() ?? host.AddSystem(new LocalizationSystem());

    public string Folder { get; }

    public IReadOnlyList<Locale> AvailableLocales => Locales.All;

    /// <summary>The selected locale; English until set.</summary>
    public Locale SelectedLocale => selected;

    public int SelectedIndex => selected.Index;

    /// <summary>The initialisation, started by the first call that needs texts; wait for it with a routine.</summary>
    public LocalizationInitialization Initialization => initialization;

    public IReadOnlyList<LocalizationProblem> Problems => problems;

    /// <summary>Raised for each fault of the tables and, once per locale, table and key, for each text they lack.</summary>
    public event Action<LocalizationProblem>? ProblemReported;

    /// <summary>Receives one line for each reported problem; standard error unless replaced.</summary>
    public Action<string> Log { get; set; } = line => Console.Error.WriteLine(line);

    /// <summary>Raised after the selected locale changed and every localized string has delivered its new text.</summary>
    public event Action<Locale>? LocaleChanged;

    /// <summary>Loads and checks the tables (once; later calls return the same operation). Completes within the call.</summary>
    public LocalizationInitialization Initialize()
    {
        if (initialization.IsDone) return initialization;
        initialization.IsDone = true;
        tables = StringTables.Load(Folder);
        foreach (var p in tables.Problems) Report(p);
        initialization.Succeeded = tables.Problems.Count == 0;
        if (strict) tables.ThrowIfProblems();
        return initialization;
    }

    /// <summary>Selects the locale at <paramref name="index"/> of <see cref="AvailableLocales"/>.</summary>
    /// <returns>False, with the selection unchanged and a report, for an index that names no locale.</returns>
    public bool SetLocale(int index)
    {
        var locale = Locales.At(index);
        if (locale == null)
        {
            Report(new LocalizationProblem("locales", NumberText.Of(index), $"No locale has index {index}; the locale stays {selected}."));
            return false;
        }
        if (locale == selected) return true;
        selected = locale;
        NotifyListeners();
        LocaleChanged?.Invoke(locale);
        return true;
    }

    /// <summary>The text of <paramref name="key"/> in <paramref name="table"/> for the selected locale, else the English text, else the key itself.</summary>
    public string GetText(string table, string key) => TryGetText(table, key, out var text) ? text : key;

    /// <summary>As <see cref="GetText(string, string)"/>, with the numbered placeholders filled from <paramref name="arguments"/>.</summary>
    public string GetText(string table, string key, object?[]? arguments)
    {
        if (!TryGetText(table, key, out var text)) return key;
        if (arguments == null || arguments.Length == 0) return text;
        try
        {
            return NumberText.Format(text, arguments);
        }
        catch (FormatException)
        {
            ReportOnce($"{selected.Code}/{table}/{key}#format", new LocalizationProblem($"{selected.Code}/{table}.json", key,
                $"The text \"{text}\" does not format with {arguments.Length} argument(s); it is shown unformatted."));
            return text;
        }
    }

    /// <summary>The selected locale's text, or the English one where the locale's is missing or faulty (reported at load); false, with the key as the text, when English lacks it too.</summary>
    public bool TryGetText(string table, string key, out string text)
    {
        Initialize();
        if (tables.TryGet(selected, table, key, out text)) return true;
        if (tables.TryGet(Locales.English, table, key, out text)) return true;
        ReportOnce($"{table}/{key}", new LocalizationProblem($"{Locales.English.Code}/{table}.json", key, "No text for this key, not even in English; the key is shown."));
        text = key;
        return false;
    }

    /// <summary>Keeps <paramref name="s"/> informed of locale changes for as long as it lives.</summary>
    internal void Listen(LocalizedString s) => listeners.Add(new WeakReference<LocalizedString>(s));

    private void NotifyListeners()
    {
        // Strings subscribed during the notifications read the new locale themselves; the count is fixed up front.
        int count = listeners.Count;
        for (int i = 0; i < count; i++)
            if (listeners[i].TryGetTarget(out var s) && s.IsListening) s.RefreshString();
        int w = 0;
        for (int r = 0; r < listeners.Count; r++)
        {
            var entry = listeners[r];
            if (!entry.TryGetTarget(out var s)) continue;
            if (!s.IsListening)
            {
                s.StopListening();
                continue;
            }
            listeners[w++] = entry;
        }
        listeners.RemoveRange(w, listeners.Count - w);
    }

    private void ReportOnce(string id, LocalizationProblem problem)
    {
        if (reportedLookups.Add(id)) Report(problem);
    }

    private void Report(LocalizationProblem problem)
    {
        problems.Add(problem);
        Log("Strings: " + problem);
        ProblemReported?.Invoke(problem);
    }
}
