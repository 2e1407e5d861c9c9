using Raylib_cs;

namespace Hollowmere.Desktop.App;

/// <summary>Writes what has been drawn this frame to a PNG file.</summary>
internal static class Screenshot
{
    /// <summary>Makes the folder a screenshot goes into; false with a one-line reason when it cannot be made.</summary>
    public static bool PrepareFolder(string path, out string? error)
    {
        error = null;
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"the screenshot {path} cannot be written: its folder cannot be made ({e.Message.TrimEnd('.')}).";
            return false;
        }
    }

    /// <summary>Call after drawing and before the frame ends; the last batch is flushed first or it would be missing.</summary>
    public static void Write(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!ok) throw new IOException($"The screenshot could not be written to {full}.");
    }
}
