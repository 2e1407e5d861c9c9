using Raylib_cs;

namespace Hollowmere.Desktop.Render;

/// <summary>
/// A depth-only render target holding the sun's two square maps side by side (the near one on the left), rebuilt
/// when the quality level asks for another size. One texture lets a pixel read either map with one lookup.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    private RenderTexture2D target;

    /// <summary>Side of each of the two square halves in texels; 0 while there is no map.</summary>
    public int Size { get; private set; }
    public uint DepthTexture => target.Depth.Id;
    public bool IsReady => Size > 0;

    public RenderTexture2D Target => target;

    /// <summary>Makes sure each half has the given side; 0 frees it. Returns false when the driver refused.</summary>
    public bool Ensure(int size)
    {
        if (size == Size) return true;
        Free();
        if (size <= 0) return true;
        // The 16-bit map first; a driver that cannot draw into it gets raylib's own depth format.
        return Attach(size, ShortDepth(2 * size, size)) || Attach(size, Rlgl.LoadTextureDepth(2 * size, size, false));
    }

    /// <summary>Makes the map's framebuffer around <paramref name="depth"/>; false (and nothing kept) when it is unusable.</summary>
    private bool Attach(int size, uint depth)
    {
        if (depth == 0) return false;
        uint fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fbo);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        bool ok = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        ok &= EnableComparison(depth);
        target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = 0, Width = 2 * size, Height = size, Mipmaps = 1 },
            Depth = new Texture2D { Id = depth, Width = 2 * size, Height = size, Mipmaps = 1 },
        };
        Size = size;
        if (ok) return true;
        Free();
        return false;
    }

    /// <summary>
    /// A 16-bit depth texture; 0 where it cannot be made. raylib asks for the deepest format the driver has, and the
    /// software rasteriser reads and compares 16-bit depths much faster: the lit pass samples the map twice a pixel,
    /// and a kept map is copied in half the bytes. The map's depth range is four radii, so 16 bits still resolve a
    /// millimetre, well under the bias.
    /// </summary>
    private static unsafe uint ShortDepth(int width, int height)
    {
        var gl = GlFunctions.Get();
        if (gl == null || gl.GenTextures == null || gl.TexImage2D == null) return 0;
        uint id;
        gl.GenTextures(1, &id);
        if (id == 0) return 0;
        gl.BindTexture(GlFunctions.Texture2D, id);
        gl.TexImage2D(GlFunctions.Texture2D, 0, (int)GlFunctions.DepthComponent16, width, height, 0, GlFunctions.DepthComponent, GlFunctions.UnsignedShort, null);
        gl.TexParameteri(GlFunctions.Texture2D, GlFunctions.WrapS, (int)GlFunctions.ClampToEdge);
        gl.TexParameteri(GlFunctions.Texture2D, GlFunctions.WrapT, (int)GlFunctions.ClampToEdge);
        gl.BindTexture(GlFunctions.Texture2D, 0);
        return id;
    }

    /// <summary>Lets the shader compare depths in the texture unit, which filters four of them at once.</summary>
    private static unsafe bool EnableComparison(uint depth)
    {
        var gl = GlFunctions.Get();
        if (gl == null) return false;
        gl.BindTexture(GlFunctions.Texture2D, depth);
        gl.TexParameteri(GlFunctions.Texture2D, GlFunctions.CompareMode, (int)GlFunctions.CompareRefToTexture);
        gl.TexParameteri(GlFunctions.Texture2D, GlFunctions.CompareFunc, (int)GlFunctions.LessOrEqual);
        gl.TexParameteri(GlFunctions.Texture2D, GlFunctions.MinFilter, (int)GlFunctions.Linear);
        gl.TexParameteri(GlFunctions.Texture2D, GlFunctions.MagFilter, (int)GlFunctions.Linear);
        gl.BindTexture(GlFunctions.Texture2D, 0);
        return true;
    }

    /// <summary>Starts drawing into one half (0 near, 1 wide), cleared first when asked; end with <see cref="End"/>.</summary>
    public void Begin(int half, bool clear)
    {
        Raylib.BeginTextureMode(target);
        int x = half * Size;
        Rlgl.Viewport(x, 0, Size, Size);
        if (!clear) return;
        // A clear ignores the viewport; the scissor keeps it off the other half.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, 0, Size, Size);
        Raylib.ClearBackground(Color.White);
        Rlgl.DisableScissorTest();
    }

    /// <summary>Goes on drawing into the other half, in the same pass.</summary>
    public void ViewHalf(int half)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(half * Size, 0, Size, Size);
    }

    public void End() => Raylib.EndTextureMode();

    /// <summary>
    /// Copies the texels of <paramref name="part"/> (counted from the half's own corner) of one half's depth into the
    /// same place of <paramref name="other"/>; false where the driver cannot.
    /// </summary>
    public unsafe bool CopyHalfTo(ShadowMap other, int half, ShadowFootprint part)
    {
        var gl = GlFunctions.Get();
        if (gl == null || other.Size != Size || Size == 0) return false;
        Rlgl.DrawRenderBatchActive();
        int x = half * Size + part.X, y = part.Y;
        if (gl.CopyImageSubData != null)
        {
            // A plain copy: the software rasteriser's blit of depth runs a shader over every texel.
            gl.CopyImageSubData(DepthTexture, GlFunctions.Texture2D, 0, x, y, 0, other.DepthTexture, GlFunctions.Texture2D, 0, x, y, 0, part.Width, part.Height, 1);
            return true;
        }
        gl.BindFramebuffer(GlFunctions.ReadFramebuffer, target.Id);
        gl.BindFramebuffer(GlFunctions.DrawFramebuffer, other.target.Id);
        gl.BlitFramebuffer(x, y, x + part.Width, y + part.Height, x, y, x + part.Width, y + part.Height, GlFunctions.DepthBufferBit, GlFunctions.Nearest);
        gl.BindFramebuffer(GlFunctions.Framebuffer, 0);
        return true;
    }

    private void Free()
    {
        if (Size == 0) return;
        // Unloading the framebuffer deletes its depth texture too.
        Rlgl.UnloadFramebuffer(target.Id);
        target = default;
        Size = 0;
    }

    public void Dispose() => Free();
}
