/*
 * Reads the JSON string tables of one locale from disk into nested dictionaries and searches them
 * for a key. Read builds the structure that HasKey expects, and nothing is cached between calls.
 */
using System.Text.Json;

namespace Hollowmere.Game.Tests.Definitions;

/// <summary>The string tables of the content folder, read as flat key to text objects.</summary>
public static class StringTables
{
    /// <summary>
    /// Read consults neither this list nor Tables; it returns whatever JSON files the locale folder
    /// holds.
    /// </summary>
    public static readonly string[] Locales = { "ar", "en", "fil", "fr", "de", "hi", "id", "it", "pt", "ru", "es", "th", "tr", "vi" };

    public static readonly string[] Tables = { "interactionUI", "notificationUI", "missions", "items", "summary", "ui" };

    /// <summary>Table name to its entries for one locale.</summary>
    public static Dictionary<string, Dictionary<string, string>> Read(string contentRoot, string locale)
    {
        var result = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        var folder = Path.Combine(contentRoot, "strings", locale);
        foreach (var path in Directory.GetFiles(folder, "*.json"))
        {
            var table = Path.GetFileNameWithoutExtension(path);
            // A repeated key throws instead of the last value silently winning.
            var options = new JsonSerializerOptions { AllowDuplicateProperties = false };
            // Deserialize returns null for a file holding just the JSON literal null, and that
            // becomes an error naming the path.
            result[table] = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path), options)
                ?? throw new InvalidDataException($"{path} holds no object");
        }
        return result;
    }

    /// <summary>
    /// The key may sit in any table, and the result does not say which one.
    /// </summary>
    public static bool HasKey(Dictionary<string, Dictionary<string, string>> tables, string key)
    {
        foreach (var entries in tables.Values)
            if (entries.ContainsKey(key)) return true;
        return false;
    }
}
