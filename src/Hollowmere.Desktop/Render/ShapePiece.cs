using System.Numerics;
using Hollowmere.Engine.Rendering;

namespace Hollowmere.Desktop.Render;

/// <summary>One unit mesh of a visual's shape and where it goes.</summary>
internal readonly record struct ShapePiece(PrimitiveShape Shape, Matrix4x4 World)
{
    public const int Most = 3;

    /// <summary>
    /// The unit shapes an item is drawn from, with <paramref name="aboutCentre"/> applied to each centred piece first:
    /// one for most shapes, three for a capsule, which stretched by its size would squash its ends and is built from
    /// a cylinder and two spheres. Returns how many it wrote.
    /// </summary>
    public static int Of(in RenderItem item, in Matrix4x4 aboutCentre, Span<ShapePiece> into)
    {
        if (item.Shape != PrimitiveShape.Capsule)
        {
            into[0] = new ShapePiece(item.Shape, PrimitiveMeshes.LocalFix(item.Shape) * aboutCentre * item.World);
            return 1;
        }
        var v = item.Visual;
        var size = v.Size;
        float body = Math.Max(0f, size.Y - size.X);
        var toWorld = v.Transform.LocalToWorld;
        into[0] = new ShapePiece(PrimitiveShape.Cylinder, PrimitiveMeshes.LocalFix(PrimitiveShape.Cylinder) * aboutCentre
            * Matrix4x4.CreateScale(size.X, body, size.Z) * Matrix4x4.CreateTranslation(v.Offset) * toWorld);
        for (int end = -1; end <= 1; end += 2)
        {
            into[1 + (end + 1) / 2] = new ShapePiece(PrimitiveShape.Sphere, aboutCentre * Matrix4x4.CreateScale(size.X, size.X, size.Z)
                * Matrix4x4.CreateTranslation(v.Offset + new Vector3(0, end * body * 0.5f, 0)) * toWorld);
        }
        return 3;
    }
}
