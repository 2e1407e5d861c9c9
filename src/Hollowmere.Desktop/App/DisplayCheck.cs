using System.Net.Sockets;

namespace Hollowmere.Desktop.App;

/// <summary>raylib crashes the process without a display, so nothing may touch it before this says yes.</summary>
internal static class DisplayCheck
{
    public static bool HasDisplay()
        => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Why the window cannot open on the display the environment names, in one line; null when it can.</summary>
    public static string? WhyNoWindow()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "this is a Wayland session without DISPLAY, and the window needs X11: enable XWayland and set DISPLAY (often :0).";
        IntPtr connection;
        try
        {
            // Xlib prints its own two lines when the server refuses; the one line below says it better.
            connection = QuietStderr.Run(() => LibX11.XOpenDisplay(IntPtr.Zero));
        }
        catch (DllNotFoundException)
        {
            return "libX11 is not installed, so no window can open: install libx11-6.";
        }
        if (connection != IntPtr.Zero)
        {
            LibX11.XCloseDisplay(connection);
            return null;
        }
        return ServerListens(display) switch
        {
            false => $"no X server answers on DISPLAY={display}, so no window can open: correct DISPLAY, or unset it to draw screenshots on a virtual screen.",
            true => $"the X server on DISPLAY={display} refused this program (not authorised): set XAUTHORITY to the server's cookie file, or allow this user with xhost.",
            null => $"the X display {display} cannot be opened (no server there, or it refused this program): check DISPLAY and XAUTHORITY.",
        };
    }

    /// <summary>Whether a local X server accepts connections on the display's socket; null for a display on another machine.</summary>
    private static bool? ServerListens(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0) return null;
        var host = display[..colon];
        if (host.Length > 0 && host != "unix") return null;
        var number = display[(colon + 1)..].Split('.')[0];
        if (number.Length == 0 || !number.All(char.IsAsciiDigit)) return false;
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint("/tmp/.X11-unix/X" + number));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>The full path of a program on PATH, or null.</summary>
    public static string? FindOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
