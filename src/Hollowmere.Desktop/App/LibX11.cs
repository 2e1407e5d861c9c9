using System.Runtime.InteropServices;

namespace Hollowmere.Desktop.App;

/// <summary>The two Xlib calls that tell whether a window could open, made before raylib is touched.</summary>
internal static class LibX11
{
    [DllImport("libX11.so.6")]
    public static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    public static extern int XCloseDisplay(IntPtr display);
}
