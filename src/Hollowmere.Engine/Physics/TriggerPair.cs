namespace Hollowmere.Engine.Physics;

/// <summary>Two colliders overlapping, lower id first, and the fixed step they were last seen in.</summary>
internal struct TriggerPair
{
    public Collider A;
    public Collider B;
    public int LastSeen;
}
