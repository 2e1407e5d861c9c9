using System.Numerics;
using Color = Hollowmere.Engine.Core.Color;

namespace Hollowmere.Engine.Rendering;

/// <summary>The main camera as it stands this frame: matrices for row vectors and its pose.</summary>
public struct CameraView
{
    public Matrix4x4 View;
    public Matrix4x4 Projection;
    public Matrix4x4 ViewProjection;
    public Vector3 Position;
    public Vector3 Forward;
    public float FieldOfView;
    public float NearClip;
    public float FarClip;
    public float Aspect;
    public Color Background;
}
