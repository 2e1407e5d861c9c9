namespace Hollowmere.Desktop.App;

/// <summary>Problems worth one line each on the console, said once however often they happen.</summary>
internal static class Warnings
{
    private static readonly HashSet<string> said = new(StringComparer.Ordinal);

    public static void Once(string message)
    {
        lock (said)
        {
            if (!said.Add(message)) return;
        }
        Console.Error.WriteLine("Hollowmere: " + message);
    }
}
