/*
 * Creates game objects with a local pose under a parent, either empty groups or coloured
 * primitives, with Box going through Shape and Hex.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Rendering;
using EngineColor = Hollowmere.Engine.Core.Color;

namespace Hollowmere.Desktop.Demo;

/// <summary>Short-hands for building models out of primitives in code.</summary>
internal static class Build
{
    /// <summary>
    /// Takes red, green and blue from the low 24 bits and ignores the top byte, since alpha is
    /// separate: 0xF2C14E gives 242, 193 and 78 over 255, about 0.95, 0.76 and 0.31.
    /// </summary>
    public static EngineColor Hex(uint rgb, float alpha = 1f)
        => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static GameObject Group(string name, Vector3 position, float bearing = 0f, Transform? parent = null)
    {
        var go = new GameObject(name);
        // Parented before the pose is set, so position and bearing are read in the parent's space;
        // with no parent the group stays at the root.
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = MathUtil.FromEulerDegrees(0, bearing, 0);
        return go;
    }

    /// <summary>A primitive whose size box is centred at <paramref name="centre"/> in the parent's space.</summary>
    public static MeshVisual Shape(Transform parent, string name, PrimitiveShape shape, Vector3 size, EngineColor color, Vector3 centre, Vector3 euler = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = centre;
        go.Transform.LocalRotation = MathUtil.FromEulerDegrees(euler);
        return go.AddComponent<MeshVisual>().Set(shape, size, color);
    }

    public static MeshVisual Box(Transform parent, string name, Vector3 size, uint rgb, Vector3 centre)
        => Shape(parent, name, PrimitiveShape.Box, size, Hex(rgb), centre);
}
