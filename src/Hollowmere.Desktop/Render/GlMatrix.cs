using System.Numerics;

namespace Hollowmere.Desktop.Render;

/// <summary>
/// The engine's matrices are for row vectors (v * M); raylib's are for column vectors (M * v) stored the same way,
/// so every matrix crosses over transposed.
/// </summary>
internal static class GlMatrix
{
    public static Matrix4x4 ToRaylib(in Matrix4x4 engine) => Matrix4x4.Transpose(engine);
}
