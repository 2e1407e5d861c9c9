/*
 * Draws a scene into a framebuffer with several samples per pixel and then copies the averaged
 * colour into a plain render texture. A frame must call Ensure first and go on only if it returns
 * true, then Begin, the drawing, and ResolveInto with the same size. Ensure rebuilds the target
 * when the size or sample count changes, and one failure turns the object off for good.
 */
using Hollowmere.Desktop.App;
using Raylib_cs;

namespace Hollowmere.Desktop.Render;

/// <summary>
/// A multisampled off-screen picture, resolved into an ordinary render texture each frame. raylib can only
/// multisample the window and only from its creation, so the few GL calls needed are made directly.
/// </summary>
internal sealed unsafe class MultisampleTarget : IDisposable
{
    private const uint Renderbuffer = 0x8D41;
    private const uint Framebuffer = GlFunctions.Framebuffer, ReadFramebuffer = GlFunctions.ReadFramebuffer, DrawFramebuffer = GlFunctions.DrawFramebuffer;
    private const uint ColorAttachment0 = 0x8CE0, DepthAttachment = 0x8D00, Rgba8 = 0x8058, Depth24 = 0x81A6;
    private const uint Complete = 0x8CD5, ColorBufferBit = 0x4000, Nearest = GlFunctions.Nearest;

    private GlFunctions? gl;
    private uint fbo, colour, depth;
    private int width, height, samples;
    /// <summary>
    /// Once set it is never cleared, so later calls to Ensure return false at once without trying
    /// the driver again.
    /// </summary>
    private bool refused;

    /// <summary>Makes sure the target exists at this size; false when multisampling is not available here.</summary>
    public bool Ensure(int w, int h, int sampleCount)
    {
        if (refused) return false;
        // The fbo test matters because Free zeroes the ids but leaves the old size and sample
        // count in place.
        if (fbo != 0 && w == width && h == height && sampleCount == samples) return true;
        gl ??= GlFunctions.Get();
        if (gl == null) { Refuse("the GL functions for multisampling were not found"); return false; }
        Free();
        fbo = Rlgl.LoadFramebuffer();
        gl.BindFramebuffer(Framebuffer, fbo);
        uint rb;
        gl.GenRenderbuffers(1, &rb);
        colour = rb;
        gl.BindRenderbuffer(Renderbuffer, colour);
        gl.RenderbufferStorageMultisample(Renderbuffer, sampleCount, Rgba8, w, h);
        gl.FramebufferRenderbuffer(Framebuffer, ColorAttachment0, Renderbuffer, colour);
        gl.GenRenderbuffers(1, &rb);
        depth = rb;
        gl.BindRenderbuffer(Renderbuffer, depth);
        gl.RenderbufferStorageMultisample(Renderbuffer, sampleCount, Depth24, w, h);
        gl.FramebufferRenderbuffer(Framebuffer, DepthAttachment, Renderbuffer, depth);
        // The check reports on the framebuffer bound now, so it has to come before the unbinding
        // below.
        bool ok = gl.CheckFramebufferStatus(Framebuffer) == Complete;
        gl.BindRenderbuffer(Renderbuffer, 0);
        gl.BindFramebuffer(Framebuffer, 0);
        (width, height, samples) = (w, h, sampleCount);
        if (!ok) { Free(); Refuse("the driver refused a multisampled target"); }
        return ok;
    }

    private void Refuse(string why)
    {
        refused = true;
        Warnings.Once(why + "; drawing without multisampling.");
    }

    /// <summary>
    /// The texture has no id and only carries the size raylib sets its viewport from; the colour
    /// goes to the renderbuffer attached to fbo.
    /// </summary>
    public void Begin(int w, int h)
        => Raylib.BeginTextureMode(new RenderTexture2D { Id = fbo, Texture = new Texture2D { Width = w, Height = h } });

    /// <summary>Ends drawing and averages the samples into <paramref name="target"/>.</summary>
    public void ResolveInto(RenderTexture2D target, int w, int h)
    {
        // Ending texture mode flushes raylib's batched drawing into fbo, so it must precede the
        // copy.
        Raylib.EndTextureMode();
        gl!.BindFramebuffer(ReadFramebuffer, fbo);
        gl.BindFramebuffer(DrawFramebuffer, target.Id);
        // GL needs equal source and target rectangles to resolve samples, and only colour is
        // copied, not depth.
        gl.BlitFramebuffer(0, 0, w, h, 0, 0, w, h, ColorBufferBit, Nearest);
        gl.BindFramebuffer(Framebuffer, 0);
    }

    private void Free()
    {
        if (fbo == 0) return;
        uint c = colour, d = depth;
        gl?.DeleteRenderbuffers(1, &c);
        gl?.DeleteRenderbuffers(1, &d);
        Rlgl.UnloadFramebuffer(fbo);
        fbo = colour = depth = 0;
    }

    public void Dispose() => Free();
}
