namespace Hollowmere.Engine.Physics;

/// <summary>Two colliders overlapping, lower id first, the fixed step they were last seen in, and the poses that shape test saw.</summary>
internal struct TriggerPair
{
    public Collider A;
    public Collider B;
    public int LastSeen;
    public ShapePose SeenA;
    public ShapePose SeenB;
}
