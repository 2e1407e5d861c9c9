/*
 * Loads OpenGL functions by name into typed unmanaged pointers and keeps the result for the life
 * of the process. Get does the lookup on its first call through Proc and afterwards returns the
 * same object, or null if a required function was missing. Three pointers are optional and may be
 * null on an object that Get returns, so callers test those before use.
 */
using System.Runtime.InteropServices;

namespace Hollowmere.Desktop.Render;

/// <summary>
/// The few OpenGL entry points raylib does not wrap (multisampled buffers, depth comparison), looked up once
/// through GLX; null where the driver has none of them.
/// </summary>
internal sealed unsafe class GlFunctions
{
    /// <summary>
    /// The constants are OpenGL's own values, declared uint to match the enum parameters below;
    /// TexParameteri takes its value as an int and needs a cast.
    /// </summary>
    public const uint Texture2D = 0x0DE1;
    /// <summary>
    /// With this mode a shader's shadow sampler returns the result of comparing a reference depth
    /// with the stored one, here passing when it is less or equal, and not the depth itself.
    /// </summary>
    public const uint CompareMode = 0x884C, CompareRefToTexture = 0x884E, CompareFunc = 0x884D, LessOrEqual = 0x0203;
    public const uint MinFilter = 0x2801, MagFilter = 0x2800, Linear = 0x2601, Nearest = 0x2600;
    public const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, DepthBufferBit = 0x0100;
    public const uint WrapS = 0x2802, WrapT = 0x2803, ClampToEdge = 0x812F;
    /// <summary>
    /// Base format, sized internal format and component type: the three that together describe a
    /// 16-bit depth texture to TexImage2D.
    /// </summary>
    public const uint DepthComponent = 0x1902, DepthComponent16 = 0x81A5, UnsignedShort = 0x1403;

    private static GlFunctions? loaded;
    /// <summary>
    /// Separates "not looked up yet" from "looked up and unavailable", which both leave loaded
    /// null.
    /// </summary>
    private static bool tried;

    /// <summary>
    /// Each signature must match the C prototype exactly, because nothing checks it at the call.
    /// Calling a null pointer crashes the process instead of raising an exception that can be
    /// handled.
    /// </summary>
    public delegate* unmanaged<uint, uint, void> BindFramebuffer;
    public delegate* unmanaged<int, uint*, void> GenRenderbuffers;
    public delegate* unmanaged<int, uint*, void> DeleteRenderbuffers;
    public delegate* unmanaged<uint, uint, void> BindRenderbuffer;
    /// <summary>
    /// Arguments are target, samples, internal format, width and height.
    /// </summary>
    public delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample;
    public delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer;
    public delegate* unmanaged<uint, uint> CheckFramebufferStatus;
    /// <summary>
    /// The eight ints are two corner pairs, source then destination, not widths and heights. A blit
    /// that includes depth must use Nearest.
    /// </summary>
    public delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer;
    public delegate* unmanaged<uint, uint, void> BindTexture;

    /// <summary>glCopyImageSubData, a plain copy between textures; null where the driver lacks it (the rest still loads).</summary>
    public delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void> CopyImageSubData;
    public delegate* unmanaged<uint, uint, int, void> TexParameteri;

    /// <summary>glGenTextures and glTexImage2D, for textures of a format raylib does not offer; null where missing.</summary>
    public delegate* unmanaged<int, uint*, void> GenTextures;
    public delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexImage2D;

    /// <summary>The functions of the current GL context; call only with a window open.</summary>
    public static GlFunctions? Get()
    {
        if (tried) return loaded;
        // Set before the lookup, so a failure is remembered too and not retried on every call.
        tried = true;
        try
        {
            var g = new GlFunctions
            {
                BindFramebuffer = (delegate* unmanaged<uint, uint, void>)Proc("glBindFramebuffer"),
                GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Proc("glGenRenderbuffers"),
                DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Proc("glDeleteRenderbuffers"),
                BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Proc("glBindRenderbuffer"),
                RenderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)Proc("glRenderbufferStorageMultisample"),
                FramebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)Proc("glFramebufferRenderbuffer"),
                CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)Proc("glCheckFramebufferStatus"),
                BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Proc("glBlitFramebuffer"),
                BindTexture = (delegate* unmanaged<uint, uint, void>)Proc("glBindTexture"),
                TexParameteri = (delegate* unmanaged<uint, uint, int, void>)Proc("glTexParameteri"),
                CopyImageSubData = (delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void>)Proc("glCopyImageSubData"),
                GenTextures = (delegate* unmanaged<int, uint*, void>)Proc("glGenTextures"),
                TexImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Proc("glTexImage2D"),
            };
            // CopyImageSubData, GenTextures and TexImage2D are left out of this test on purpose:
            // their absence must not disable the rest.
            bool complete = g.BindFramebuffer != null && g.GenRenderbuffers != null && g.DeleteRenderbuffers != null
                && g.BindRenderbuffer != null && g.RenderbufferStorageMultisample != null && g.FramebufferRenderbuffer != null
                && g.CheckFramebufferStatus != null && g.BlitFramebuffer != null && g.BindTexture != null && g.TexParameteri != null;
            loaded = complete ? g : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Reached where libGL or its lookup function is missing; callers see the same null as
            // for an incomplete driver.
            loaded = null;
        }
        return loaded;
    }

    private static IntPtr Proc(string name)
    {
        // The C side expects a zero-terminated string, and fixed keeps the array in place while
        // the call reads it.
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* p = bytes) return glXGetProcAddressARB(p);
    }

    [DllImport("libGL.so.1")] private static extern IntPtr glXGetProcAddressARB(byte* name);
}
