namespace Hollowmere.Engine.Tests.Persistence;

/// <summary>A test of file permissions: skipped as root, whom no permission stops.</summary>
public sealed class NotAsRootFactAttribute : FactAttribute
{
    public NotAsRootFactAttribute()
    {
        if (!OperatingSystem.IsWindows() && Environment.UserName == "root") Skip = "Running as root: file permissions do not stop root.";
    }
}
