using System.Numerics;
using Hollowmere.Engine.Core;

namespace Hollowmere.Desktop.Render;

/// <summary>
/// The sun's view for the shadow map: an orthographic box along the sun's direction around the part of the
/// world in front of the camera, moved in whole texels so shadow edges do not crawl when the camera moves.
/// </summary>
internal static class LightFit
{
    public static Matrix4x4 ViewProjection(Vector3 sunDirection, Vector3 cameraPosition, Vector3 cameraForward, float radius, int mapSize)
    {
        var rotation = MathUtil.LookRotation(sunDirection, MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(rotation), out var view);
        var flatForward = MathUtil.Normalize(new Vector3(cameraForward.X, 0, cameraForward.Z));
        var centre = cameraPosition + flatForward * (radius * 0.5f);
        var c = Vector3.Transform(centre, view);
        float texel = 2f * radius / Math.Max(1, mapSize);
        c.X = MathF.Floor(c.X / texel) * texel;
        c.Y = MathF.Floor(c.Y / texel) * texel;
        float left = c.X - radius, right = c.X + radius, bottom = c.Y - radius, top = c.Y + radius;
        float near = c.Z - radius * 3f, far = c.Z + radius;
        float w = right - left, h = top - bottom, d = far - near;
        var ortho = new Matrix4x4(
            2f / w, 0, 0, 0,
            0, 2f / h, 0, 0,
            0, 0, 2f / d, 0,
            -(left + right) / w, -(bottom + top) / h, -(far + near) / d, 1);
        return view * ortho;
    }
}
