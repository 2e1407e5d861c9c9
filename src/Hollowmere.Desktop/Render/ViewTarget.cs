using System.Numerics;
using Hollowmere.Engine.Rendering;
using Raylib_cs;

namespace Hollowmere.Desktop.Render;

/// <summary>
/// Where the 3D view is drawn: straight into the window, or into an off-screen picture (scaled resolution,
/// multisampled, edge-smoothed) that is then stretched over the window under the widgets.
/// </summary>
internal sealed unsafe class ViewTarget : IDisposable
{
    private readonly Shader smooth = Raylib.LoadShaderFromMemory(null, ShaderCode.SmoothFragment);
    private readonly int smoothTexel;
    private RenderTexture2D scaled;
    private readonly MultisampleTarget multisample = new();
    private int width, height;
    private bool offscreen;
    private bool usingMultisample;
    private bool smoothing;

    public ViewTarget() => smoothTexel = Raylib.GetShaderLocation(smooth, "texel");

    /// <summary>Starts the 3D view for a window size; returns the size of the picture being drawn.</summary>
    public (int w, int h) Begin(QualityProfile profile, int windowWidth, int windowHeight)
    {
        float scale = Math.Clamp(profile.ResolutionScale, 0.25f, 2f);
        int w = Math.Max(1, (int)(windowWidth * scale)), h = Math.Max(1, (int)(windowHeight * scale));
        usingMultisample = profile.MsaaSamples > 1 && multisample.Ensure(w, h, profile.MsaaSamples);
        smoothing = profile.SmoothEdges && smooth.Id != Rlgl.GetShaderIdDefault();
        offscreen = usingMultisample || smoothing || w != windowWidth || h != windowHeight;
        if (!offscreen) return (windowWidth, windowHeight);
        if (scaled.Id == 0 || w != width || h != height)
        {
            if (scaled.Id != 0) Raylib.UnloadRenderTexture(scaled);
            scaled = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(scaled.Texture, TextureFilter.Bilinear);
            (width, height) = (w, h);
        }
        if (usingMultisample) multisample.Begin(w, h);
        else Raylib.BeginTextureMode(scaled);
        return (w, h);
    }

    /// <summary>Ends the 3D view and, when it was off screen, lays it over the whole window.</summary>
    public void End(int windowWidth, int windowHeight)
    {
        if (!offscreen) return;
        if (usingMultisample) multisample.ResolveInto(scaled, width, height);
        else Raylib.EndTextureMode();
        // Render textures are stored bottom-up.
        var source = new Rectangle(0, 0, width, -height);
        if (smoothing)
        {
            var texel = new Vector2(1f / width, 1f / height);
            Raylib.SetShaderValue(smooth, smoothTexel, &texel, ShaderUniformDataType.Vec2);
            Raylib.BeginShaderMode(smooth);
            // The smoothed view is opaque and covers the window: blending it would only read back what it replaces.
            Rlgl.DisableColorBlend();
        }
        Raylib.DrawTexturePro(scaled.Texture, source, new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0, Color.White);
        if (smoothing)
        {
            Raylib.EndShaderMode();
            Rlgl.EnableColorBlend();
        }
    }

    public void Dispose()
    {
        if (scaled.Id != 0) Raylib.UnloadRenderTexture(scaled);
        multisample.Dispose();
        Raylib.UnloadShader(smooth);
    }
}
