using System.Text;

namespace Hollowmere.Engine.Services;

/// <summary>Form-style URL escaping: UTF-8 bytes, a space becomes "+", and only letters, digits and * - . _ stay as they are.</summary>
public static class UrlEscaping
{
    private const string Hex = "0123456789ABCDEF";

    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        // Lone surrogates become U+FFFD rather than failing.
        var bytes = Encoding.UTF8.GetBytes(text);
        var sb = new StringBuilder(bytes.Length * 3);
        foreach (byte b in bytes)
        {
            if (b == (byte)' ') sb.Append('+');
            else if (IsKept(b)) sb.Append((char)b);
            else sb.Append('%').Append(Hex[b >> 4]).Append(Hex[b & 15]);
        }
        return sb.ToString();
    }

    private static bool IsKept(byte b)
        => b is >= (byte)'a' and <= (byte)'z' or >= (byte)'A' and <= (byte)'Z' or >= (byte)'0' and <= (byte)'9'
            or (byte)'*' or (byte)'-' or (byte)'.' or (byte)'_';
}
