namespace Hollowmere.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.WriteLine("Hollowmere: the window is not built yet; running the headless host.");
        return 0;
    }
}
