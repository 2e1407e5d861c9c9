using System.Numerics;
using Hollowmere.Engine.Core;
using Color = Hollowmere.Engine.Core.Color;

namespace Hollowmere.Engine.Rendering;

/// <summary>
/// A coloured primitive drawn at its object's transform. Compound models are several visuals on child objects.
/// Values only: the front end draws every enabled visual of an active object.
/// </summary>
public sealed class MeshVisual : Component
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;

    /// <summary>The box the shape is fitted into, in the object's local units (see <see cref="PrimitiveShape"/>).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Centre of the shape relative to the object's origin, in local units.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Base colour; an alpha below 1 draws the shape see-through.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// A texture by name, tinted by <see cref="Color"/>: one of the front end's material patterns (wood, tiles, stone,
    /// wallpaper, plaster, grass, fabric), laid on in metres, or else a PNG from content/textures (without extension)
    /// on the shape's own coordinates; null for none.
    /// </summary>
    public string? Texture { get; set; }

    /// <summary>How much the shape glows by itself, 0 lit only by lights to 1 fully self-lit.</summary>
    public float Emission { get; set; }

    public bool CastShadows { get; set; } = true;

    /// <summary>Shape, size, offset and colour in one call, for building models in code.</summary>
    public MeshVisual Set(PrimitiveShape shape, Vector3 size, Color color, Vector3 offset = default)
    {
        Shape = shape;
        Size = size;
        Color = color;
        Offset = offset;
        return this;
    }

    /// <summary>The shape's placement in the world: size, offset, then the object's transform.</summary>
    public Matrix4x4 WorldMatrix => Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(Offset) * Transform.LocalToWorld;

    /// <summary>The nearest material parameters on this object or an ancestor, or null.</summary>
    public MaterialParams? FindMaterialParams()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var p = t.GameObject.GetComponent<MaterialParams>();
            if (p != null && p.Enabled) return p;
        }
        return null;
    }

    protected internal override void OnEnable() => RenderWorld.Of(GameObject.Host).Visuals.Add(this);

    protected internal override void OnDisable() => RenderWorld.Of(GameObject.Host).Visuals.Remove(this);
}
