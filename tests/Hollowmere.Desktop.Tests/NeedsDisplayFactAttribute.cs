namespace Hollowmere.Desktop.Tests;

/// <summary>A test that opens a window: skipped, and saying why, where there is no display to open it on.</summary>
public sealed class NeedsDisplayFactAttribute : FactAttribute
{
    public NeedsDisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No DISPLAY: run the tests under a virtual screen (xvfb-run -a dotnet test, as test.sh does).";
    }
}
