using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hollowmere.Engine.Physics;

/// <summary>The physics shape of one collider, placed in its body's frame; carries its collider back from queries and contacts.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider collider, RigidBodyShape inner, JVector translation, JMatrix rotation)
        : base(inner, translation, rotation)
    {
        Collider = collider;
    }

    public Collider Collider { get; }
}
