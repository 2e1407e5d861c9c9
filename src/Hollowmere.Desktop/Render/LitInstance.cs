using System.Numerics;
using System.Runtime.InteropServices;

namespace Hollowmere.Desktop.Render;

/// <summary>
/// What the lit shader needs of one visual, read per instance: the software rasteriser spends more on starting a draw
/// and taking in its uniforms than on the few triangles of most visuals.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct LitInstance
{
    public const int Bytes = 128;
    public const int Attributes = 8;

    /// <summary>Placement in the engine's row-vector convention; its rows arrive in the shader as the columns GL expects.</summary>
    public Matrix4x4 Model;
    public Vector4 Colour;

    /// <summary>Glow, pattern scale (1 over the repeat in metres), width of a floor's darkened rim, dissolve.</summary>
    public Vector4 Look;

    /// <summary>Size along the visual's own axes, and 1 in w when the texture lies on the mesh's own coordinates.</summary>
    public Vector4 Size;

    /// <summary>Up to four of the frame's lamps that reach the visual, -1 after the last.</summary>
    public Vector4 Lamps;
}
