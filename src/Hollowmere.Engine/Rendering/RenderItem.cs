using System.Numerics;
using Color = Hollowmere.Engine.Core.Color;

namespace Hollowmere.Engine.Rendering;

/// <summary>One visual as it is to be drawn this frame, with everything resolved from its object and ancestors.</summary>
public struct RenderItem
{
    public MeshVisual Visual;
    public PrimitiveShape Shape;

    /// <summary>Unit shape (centred, 1 across) to world: the visual's size, offset and its object's transform.</summary>
    public Matrix4x4 World;
    public Vector3 Centre;
    public float Radius;
    public Color Color;
    public string? Texture;
    public float Emission;

    /// <summary>0 drawn in full, towards 1 more of it dissolved (the material's "_HoleSize").</summary>
    public float Dissolve;
    public bool CastShadows;
    public bool Outlined;
    public Color OutlineColor;
    public float OutlineWidth;

    /// <summary>The visual's lossy world scale along its own axes: sizes for shapes that must not stretch (capsule ends).</summary>
    public Vector3 Scale;

    public readonly bool IsTransparent => Color.A < 0.999f;
}
