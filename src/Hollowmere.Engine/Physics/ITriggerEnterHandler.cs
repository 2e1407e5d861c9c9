namespace Hollowmere.Engine.Physics;

/// <summary>
/// Implemented by a component that wants to know when a collider starts overlapping a trigger.
/// Called after the fixed step's physics, on the collider's object and on its body's object; <c>other</c> is the other collider.
/// </summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
