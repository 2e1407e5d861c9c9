/*
 * Listens for raw left-button events on a separate X connection and hands them over as an ordered
 * list of edges. TryOpen connects, checks for the extension, selects the events and only then
 * constructs a listener, so an instance has a live display and a known opcode. Drain is then
 * polled: it replaces Edges with what arrived since the last call. The owner reads Edges before
 * draining again and ends with Dispose.
 */
using System.Runtime.InteropServices;
using Hollowmere.Desktop.App;

namespace Hollowmere.Desktop.Input;

/// <summary>
/// Left-button presses and releases read from the X input extension on a connection of our own, in the order
/// they happened. raylib keeps only the button's level, which loses a click that starts and ends within one frame.
/// </summary>
internal sealed unsafe class RawMouseButtons : IDisposable
{
    /// <summary>
    /// These values are fixed by the X headers and must match them.
    /// </summary>
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;

    private readonly IntPtr display;
    /// <summary>
    /// The server assigns this number at run time; Drain needs it to tell this extension's generic
    /// events from others.
    /// </summary>
    private readonly int opcode;

    private RawMouseButtons(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>Edges read by the last <see cref="Drain"/>: true a press, false a release.</summary>
    public List<bool> Edges { get; } = new();

    /// <summary>A listener, or null where there is no X server or no input extension (the level is used then).</summary>
    public static RawMouseButtons? TryOpen()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var d = XOpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero) return null;
            // From here on the connection is open, so each early return closes it first.
            if (XQueryExtension(d, "XInputExtension", out int op, out _, out _) == 0) { XCloseDisplay(d); return null; }
            int major = 2, minor = 2;
            // The client must announce its version, here 2.2, before using the extension's other
            // requests; zero means success.
            if (XIQueryVersion(d, ref major, ref minor) != 0) { XCloseDisplay(d); return null; }
            byte* bits = stackalloc byte[4];
            // One bit per event type: 15 sets bit 7 of byte 1, and 16 sets bit 0 of byte 2.
            bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
            bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
            var mask = new XIEventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
            XISelectEvents(d, XDefaultRootWindow(d), &mask, 1);
            // Xlib buffers requests; flushing makes the selection take effect now and not at the
            // first Drain.
            XFlush(d);
            return new RawMouseButtons(d, op);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Warnings.Once("the X input extension library is missing; a click shorter than a frame may be missed.");
            return null;
        }
    }

    /// <summary>Reads every pending event of the left button into <see cref="Edges"/>.</summary>
    public void Drain()
    {
        // Cleared even when nothing is pending, so an old click is not replayed. DesktopInput also
        // drains while unfocused, to discard clicks meant for other windows.
        Edges.Clear();
        // Xlib writes a whole XEvent here, a union of 24 longs, which is 192 bytes on 64-bit
        // Linux.
        byte* ev = stackalloc byte[192];
        // XNextEvent blocks on an empty queue, so it is called only when an event is waiting.
        while (XPending(display) > 0)
        {
            XNextEvent(display, ev);
            var cookie = (XGenericEventCookie*)ev;
            if (cookie->Type != GenericEvent || cookie->Extension != opcode) continue;
            // The payload is fetched separately; zero means none was obtained, so there is nothing
            // to free.
            if (XGetEventData(display, cookie) == 0) continue;
            int type = cookie->EvType;
            // Byte 56 is the button number in the 64-bit layout of the raw event; button 1 is the
            // left one.
            int button = *(int*)((byte*)cookie->Data + 56);
            if (button == 1 && (type == RawButtonPress || type == RawButtonRelease)) Edges.Add(type == RawButtonPress);
            XFreeEventData(display, cookie);
        }
    }

    /// <summary>
    /// Call once, after the last Drain, since the handle is not cleared.
    /// </summary>
    public void Dispose() => XCloseDisplay(display);

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        /// <summary>
        /// Field order and widths mirror the C struct; Serial is an unsigned long there, hence
        /// nuint.
        /// </summary>
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public void* Data;
    }

    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] private static extern nuint XDefaultRootWindow(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XPending(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XNextEvent(IntPtr display, byte* ev);
    [DllImport("libX11.so.6")] private static extern int XFlush(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XGetEventData(IntPtr display, XGenericEventCookie* cookie);
    [DllImport("libX11.so.6")] private static extern void XFreeEventData(IntPtr display, XGenericEventCookie* cookie);
    [DllImport("libX11.so.6", CharSet = CharSet.Ansi)]
    private static extern int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
    [DllImport("libXi.so.6")] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport("libXi.so.6")] private static extern int XISelectEvents(IntPtr display, nuint window, XIEventMask* masks, int count);
}
