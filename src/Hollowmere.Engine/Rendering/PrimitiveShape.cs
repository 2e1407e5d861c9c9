namespace Hollowmere.Engine.Rendering;

/// <summary>
/// The shapes a <see cref="MeshVisual"/> can draw, each fitted into its size box: a box fills it, a sphere is the
/// ellipsoid inside it, a cylinder and a cone stand along Y with their round base across X and Z, a capsule is
/// X wide and Y tall overall (round ends of radius X/2), a plane is the X by Z face at the centre, facing +Y.
/// </summary>
public enum PrimitiveShape
{
    Box,
    Sphere,
    Capsule,
    Cylinder,
    Plane,
    Cone,
}
