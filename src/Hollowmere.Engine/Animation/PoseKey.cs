using System.Numerics;

namespace Hollowmere.Engine.Animation;

/// <summary>One key of a part's pose: at a normalized time of its state, a rotation and an offset from the part's rest pose.</summary>
public sealed class PoseKey
{
    public PoseKey() { }

    public PoseKey(float time, Vector3 rotation, Vector3 offset = default)
    {
        Time = time;
        Rotation = rotation;
        Offset = offset;
    }

    /// <summary>Normalized time in the state, 0 at its start and 1 at its end.</summary>
    public float Time { get; set; }

    /// <summary>Euler angles in degrees (pitch X, yaw Y, roll Z), applied on top of the rest rotation.</summary>
    public Vector3 Rotation { get; set; }

    /// <summary>Added to the rest local position, in the parent's space.</summary>
    public Vector3 Offset { get; set; }
}
