namespace Hollowmere.Engine.Localization;

/// <summary>A fault in the string tables or a text asked for that they lack.</summary>
/// <param name="File">The table file concerned, relative to the strings folder ("fr/ui.json"), or the table name for a lookup.</param>
/// <param name="Key">The entry key concerned, or null for a fault of the whole file.</param>
/// <param name="Message">What is wrong, in a sentence.</param>
public sealed record LocalizationProblem(string File, string? Key, string Message)
{
    public override string ToString() => Key == null ? $"{File}: {Message}" : $"{File}: \"{Key}\": {Message}";
}
