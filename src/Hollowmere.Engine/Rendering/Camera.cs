using System.Numerics;
using Hollowmere.Engine.Core;
using Color = Hollowmere.Engine.Core.Color;

namespace Hollowmere.Engine.Rendering;

/// <summary>
/// A view into the world from its object's transform, looking along the transform's forward (+Z).
/// The main camera of a host is the first enabled one marked <see cref="IsMain"/>.
/// </summary>
public sealed class Camera : Component
{
    private float fieldOfView = 60f;

    /// <summary>Vertical field of view in degrees, kept within 1..179.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = Math.Clamp(value, 1f, 179f);
    }

    public float NearClip { get; set; } = 0.05f;
    public float FarClip { get; set; } = 200f;

    /// <summary>Whether this camera can be the main camera; true unless the scene says otherwise.</summary>
    public bool IsMain { get; set; } = true;

    /// <summary>What shows where nothing is drawn.</summary>
    public Color BackgroundColor { get; set; } = Color.FromBytes(0x8F, 0xB8, 0xD8);

    /// <summary>The main camera of the current host, or null when no main camera is enabled.</summary>
    public static Camera? Main => GameHost.HasCurrent ? RenderWorld.Of(GameHost.Current).MainCamera : null;

    /// <summary>World to camera space: +X right, +Y up, +Z forward (left-handed like the world).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(pose, out var view);
            return view;
        }
    }

    /// <summary>
    /// Camera space to clip space for a width/height ratio, for row vectors (v * M): depth maps near..far to -1..1
    /// and w is the forward distance, so +X stays on the right of the picture.
    /// </summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        float f = 1f / MathF.Tan(fieldOfView * MathUtil.Deg2Rad * 0.5f);
        float n = NearClip, fa = Math.Max(FarClip, n + 1e-3f);
        aspect = aspect > 0 && float.IsFinite(aspect) ? aspect : 1f;
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (fa + n) / (fa - n), 1,
            0, 0, -2f * fa * n / (fa - n), 0);
    }

    /// <summary>A ray from the near plane through a screen point (pixels, top-left origin, +Y down).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint, Vector2 screenSize)
    {
        float w = Math.Max(1f, screenSize.X), h = Math.Max(1f, screenSize.Y);
        float tan = MathF.Tan(fieldOfView * MathUtil.Deg2Rad * 0.5f);
        float x = (2f * screenPoint.X / w - 1f) * tan * (w / h);
        float y = (1f - 2f * screenPoint.Y / h) * tan;
        var local = new Vector3(x, y, 1f);
        var rotation = Transform.Rotation;
        var direction = Vector3.Normalize(Vector3.Transform(local, rotation));
        return new Ray(Transform.Position + Vector3.Transform(local, rotation) * NearClip, direction);
    }

    /// <summary>A ray through a point of the current host's screen.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint) => ScreenPointToRay(screenPoint, Screen.Of(GameObject.Host).Size);

    /// <summary>
    /// Where a world point lands on a screen: X, Y in pixels (top-left origin), Z the distance in front of the
    /// camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var c = Vector3.Transform(world, ViewMatrix);
        float tan = MathF.Tan(fieldOfView * MathUtil.Deg2Rad * 0.5f);
        float depth = MathF.Abs(c.Z) < 1e-6f ? 1e-6f : c.Z;
        float aspect = screenSize.X / Math.Max(1f, screenSize.Y);
        float nx = c.X / (depth * tan * aspect), ny = c.Y / (depth * tan);
        return new Vector3((nx + 1f) * 0.5f * screenSize.X, (1f - ny) * 0.5f * screenSize.Y, c.Z);
    }

    protected internal override void OnEnable() => RenderWorld.Of(GameObject.Host).Cameras.Add(this);

    protected internal override void OnDisable() => RenderWorld.Of(GameObject.Host).Cameras.Remove(this);
}
