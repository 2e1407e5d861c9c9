using Raylib_cs;

namespace Hollowmere.Desktop.App;

/// <summary>Writes what has been drawn this frame to a PNG file.</summary>
internal static class Screenshot
{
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
