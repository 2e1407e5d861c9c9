namespace Hollowmere.Engine.Localization;

/// <summary>Reads the numbered placeholders ({0}, {1:0.0}) of a text, as the formatter will see them.</summary>
internal static class Placeholders
{
    /// <summary>The sorted distinct placeholder numbers of <paramref name="text"/>, or null when its braces would not format.</summary>
    public static SortedSet<int>? Read(string text)
    {
        var found = new SortedSet<int>();
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '}')
            {
                if (i + 1 < text.Length && text[i + 1] == '}') { i++; continue; }
                return null;
            }
            if (c != '{') continue;
            if (i + 1 < text.Length && text[i + 1] == '{') { i++; continue; }
            int j = i + 1;
            int number = 0;
            while (j < text.Length && char.IsAsciiDigit(text[j]))
            {
                number = number * 10 + (text[j] - '0');
                if (number > 1_000_000) return null;
                j++;
            }
            if (j == i + 1) return null;
            int close = text.IndexOf('}', j);
            if (close < 0) return null;
            if (close > j && text[j] != ',' && text[j] != ':') return null;
            found.Add(number);
            i = close;
        }
        return found;
    }

    public static string Describe(SortedSet<int> set) => set.Count == 0 ? "none" : "{" + string.Join("}, {", set) + "}";
}
