namespace Hollowmere.Engine.Localization;

/// <summary>One interface language: its position in the game's list, its code (the folder of its string tables) and its writing direction.</summary>
/// <param name="Index">Position in <see cref="Locales.All"/>; the settings store this number.</param>
/// <param name="Code">Language code, also the folder name under the strings folder ("en", "fil").</param>
/// <param name="EnglishName">The language's name in English.</param>
/// <param name="NativeName">The language's name in itself, as a language list shows it.</param>
/// <param name="IsRightToLeft">True for scripts laid out right to left.</param>
public sealed record Locale(int Index, string Code, string EnglishName, string NativeName, bool IsRightToLeft)
{
    public override string ToString() => $"{EnglishName} ({Code})";
}
