namespace Hollowmere.Engine.Physics;

/// <summary>
/// Implemented by a component that wants to know when a contact with another collider begins: once per contact start,
/// not again while it goes on. Called after the fixed step's physics, on the collider's object and on its body's object.
/// </summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collision collision);
}
