using System.Globalization;

namespace Hollowmere.Engine.Localization;

/// <summary>
/// Numbers as the player sees them: ASCII digits, '.' for decimals and '-' for minus, whatever the device's
/// culture (a German or Arabic system would otherwise turn 0.5 into "0,5" or "٠٫٥" and -1 into "؜-1").
/// Nothing is set process-wide: every label, counter and formatted text asks here.
/// </summary>
public static class NumberText
{
    public static string Of(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The value in a .NET number format such as "0.0".</summary>
    public static string Of(float value, string format) => value.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>A composite format ("{0}/{1}") filled culture-invariantly.</summary>
    public static string Format(string pattern, object? arg0) => string.Format(CultureInfo.InvariantCulture, pattern, arg0);

    public static string Format(string pattern, object? arg0, object? arg1) => string.Format(CultureInfo.InvariantCulture, pattern, arg0, arg1);

    public static string Format(string pattern, object?[] arguments) => string.Format(CultureInfo.InvariantCulture, pattern, arguments);
}
