namespace Hollowmere.Engine.Localization;

/// <summary>The game's interface languages, in the fixed order the language screen and the saved settings use.</summary>
public static class Locales
{
    public const int EnglishIndex = 1;

    /// <summary>The 14 locales: index 0 Arabic through 13 Vietnamese.</summary>
    public static IReadOnlyList<Locale> All { get; } = new[]
    {
        new Locale(0, "ar", "Arabic", "العربية", true),
        new Locale(1, "en", "English", "English", false),
        new Locale(2, "fil", "Filipino", "Filipino", false),
        new Locale(3, "fr", "French", "Français", false),
        new Locale(4, "de", "German", "Deutsch", false),
        new Locale(5, "hi", "Hindi", "हिन्दी", false),
        new Locale(6, "id", "Indonesian", "Bahasa Indonesia", false),
        new Locale(7, "it", "Italian", "Italiano", false),
        new Locale(8, "pt", "Portuguese", "Português", false),
        new Locale(9, "ru", "Russian", "Русский", false),
        new Locale(10, "es", "Spanish", "Español", false),
        new Locale(11, "th", "Thai", "ไทย", false),
        new Locale(12, "tr", "Turkish", "Türkçe", false),
        new Locale(13, "vi", "Vietnamese", "Tiếng Việt", false),
    };

    public static Locale English => All[EnglishIndex];

    /// <summary>The locale at <paramref name="index"/>, or null when no locale has that index.</summary>
    public static Locale? At(int index) => (uint)index < (uint)All.Count ? All[index] : null;

    /// <summary>The locale with code <paramref name="code"/> (case-insensitive), or null.</summary>
    public static Locale? WithCode(string code)
    {
        foreach (var locale in All)
            if (string.Equals(locale.Code, code, StringComparison.OrdinalIgnoreCase)) return locale;
        return null;
    }
}
