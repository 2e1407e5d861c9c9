namespace Hollowmere.Engine.Physics;

/// <summary>
/// Implemented by a component that wants a call once per fixed step for every collider that stays inside a trigger (not in the step it entered).
/// Called after the fixed step's physics, on the collider's object and on its body's object; <c>other</c> is the other collider.
/// </summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}
