using System.Runtime.InteropServices;

namespace Hollowmere.Engine.Persistence;

/// <summary>Flushes a folder's entries (a rename within it) to the disk.</summary>
internal static class FolderSync
{
    /// <summary>Null when the folder was flushed, or where the system keeps renames durable by itself; else why not.</summary>
    public static string? Flush(string folder)
    {
        // Windows offers no handle on a folder to flush, and its file system journals renames.
        if (OperatingSystem.IsWindows()) return null;
        int fd = open(folder, 0);
        if (fd < 0) return $"open failed, error {Marshal.GetLastPInvokeError()}";
        try
        {
            return fsync(fd) == 0 ? null : $"fsync failed, error {Marshal.GetLastPInvokeError()}";
        }
        finally
        {
            close(fd);
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
