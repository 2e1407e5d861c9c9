using Jitter2.LinearMath;

namespace Hollowmere.Engine.Physics;

/// <summary>One side of a shape test: the shape, how often its place in its body changed, and the body's pose.</summary>
internal readonly struct ShapePose
{
    private readonly ColliderShape? shape;
    private readonly int revision;
    private readonly JVector position;
    private readonly JQuaternion orientation;

    public ShapePose(ColliderShape shape, int revision, in JVector position, in JQuaternion orientation)
    {
        this.shape = shape;
        this.revision = revision;
        this.position = position;
        this.orientation = orientation;
    }

    /// <summary>Bit for bit the same inputs, so the same answer from the shape test.</summary>
    public bool Matches(in ShapePose other) =>
        shape == other.shape && revision == other.revision
        && Same(position.X, other.position.X) && Same(position.Y, other.position.Y) && Same(position.Z, other.position.Z)
        && Same(orientation.X, other.orientation.X) && Same(orientation.Y, other.orientation.Y)
        && Same(orientation.Z, other.orientation.Z) && Same(orientation.W, other.orientation.W);

    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
}
