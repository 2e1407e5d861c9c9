namespace Hollowmere.Engine.Localization;

/// <summary>A fault in the string tables or a text asked for that they lack.</summary>
/// <param name="File">The table file concerned, relative to the strings folder ("fr/ui.json"), or the table name for a lookup.</param>
/// <param name="Key">The entry key concerned, or null for a fault of the whole file.</param>
/// <param name="Message">What is wrong, in a sentence.</param>
/// <param name="Line">The line of <paramref name="File"/> it is on, counted from 1; 0 where no line of that file holds it (a missing key or file).</param>
public sealed record LocalizationProblem(string File, string? Key, string Message, int Line = 0)
{
    /// <summary>"fr/ui.json:3", or just the file when no line applies.</summary>
    public string Where => Line > 0 ? $"{File}:{Line}" : File;

    public override string ToString() => Key == null ? $"{Where}: {Message}" : $"{Where}: \"{Key}\": {Message}";
}
