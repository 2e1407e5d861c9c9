/*
 * Sets Skip when DISPLAY is unset or empty, so marked theories are reported as skipped instead of
 * failing.
 */
namespace Hollowmere.Desktop.Tests;

/// <summary>The same for table tests.</summary>
public sealed class NeedsDisplayTheoryAttribute : TheoryAttribute
{
    public NeedsDisplayTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No DISPLAY: run the tests under a virtual screen (xvfb-run -a dotnet test, as test.sh does).";
    }
}
