/*
 * Points the standard error descriptor at /dev/null while a delegate runs, then puts the saved one
 * back, even if the delegate throws. The descriptor belongs to the whole process, so what other
 * threads write there meanwhile is lost too.
 */
using System.Runtime.InteropServices;

namespace Hollowmere.Desktop.App;

/// <summary>Runs a native call with the process's error output sent nowhere, for libraries that print their own complaints.</summary>
internal static class QuietStderr
{
    private const int StderrFd = 2;
    private const int WriteOnly = 1;

    public static T Run<T>(Func<T> call)
    {
        int saved = -1, devNull = -1;
        try
        {
            saved = dup(StderrFd);
            devNull = open("/dev/null", WriteOnly);
            if (saved >= 0 && devNull >= 0) dup2(devNull, StderrFd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Where libc or one of these functions cannot be found, the call still runs, with its
            // messages showing.
            return call();
        }
        try
        {
            return call();
        }
        finally
        {
            if (saved >= 0 && devNull >= 0) dup2(saved, StderrFd);
            if (saved >= 0) close(saved);
            if (devNull >= 0) close(devNull);
        }
    }

    [DllImport("libc")]
    private static extern int dup(int fd);

    [DllImport("libc")]
    private static extern int dup2(int from, int to);

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int open(string path, int flags);

    [DllImport("libc")]
    private static extern int close(int fd);
}
