using System.Numerics;
using Color = Hollowmere.Engine.Core.Color;

namespace Hollowmere.Engine.Rendering;

/// <summary>A point light as the renderer needs it this frame.</summary>
public readonly record struct PointLightInfo(Vector3 Position, Color Color, float Intensity, float Range);
