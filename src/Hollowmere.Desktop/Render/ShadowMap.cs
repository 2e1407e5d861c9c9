using Raylib_cs;

namespace Hollowmere.Desktop.Render;

/// <summary>A depth-only render target for the sun's view, rebuilt when the quality level asks for another size.</summary>
internal sealed class ShadowMap : IDisposable
{
    private RenderTexture2D target;

    public int Size { get; private set; }
    public uint DepthTexture => target.Depth.Id;
    public bool IsReady => Size > 0;

    public RenderTexture2D Target => target;

    /// <summary>Makes sure the map has the given size; 0 frees it. Returns false when the driver refused.</summary>
    public bool Ensure(int size)
    {
        if (size == Size) return true;
        Free();
        if (size <= 0) return true;
        uint fbo = Rlgl.LoadFramebuffer();
        uint depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.EnableFramebuffer(fbo);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        bool ok = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        ok &= EnableComparison(depth);
        target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = 0, Width = size, Height = size, Mipmaps = 1 },
            Depth = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1 },
        };
        Size = size;
        if (ok) return true;
        Free();
        return false;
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

    /// <summary>Copies this map's depth into <paramref name="other"/>, of the same size; false where the driver cannot.</summary>
    public unsafe bool CopyDepthTo(ShadowMap other)
    {
        var gl = GlFunctions.Get();
        if (gl == null || other.Size != Size || Size == 0) return false;
        Rlgl.DrawRenderBatchActive();
        if (gl.CopyImageSubData != null)
        {
            // A plain copy: the software rasteriser's blit of depth runs a shader over every texel.
            gl.CopyImageSubData(DepthTexture, GlFunctions.Texture2D, 0, 0, 0, 0, other.DepthTexture, GlFunctions.Texture2D, 0, 0, 0, 0, Size, Size, 1);
            return true;
        }
        gl.BindFramebuffer(GlFunctions.ReadFramebuffer, target.Id);
        gl.BindFramebuffer(GlFunctions.DrawFramebuffer, other.target.Id);
        gl.BlitFramebuffer(0, 0, Size, Size, 0, 0, Size, Size, GlFunctions.DepthBufferBit, GlFunctions.Nearest);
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
