namespace Hollowmere.Engine.Physics;

/// <summary>
/// Implemented by a component that wants to know when a contact with another collider ends.
/// Deactivating, disabling or destroying either side raises none.
/// </summary>
public interface ICollisionExitHandler
{
    void OnCollisionExit(Collision collision);
}
