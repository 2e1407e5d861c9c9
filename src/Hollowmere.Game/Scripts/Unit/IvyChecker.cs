using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Game;

/// <summary>
/// An ivy zone: while the player is inside, its colliders (a closed window leaf) are off so the climber passes.
/// Entries and exits are not counted; the first exit switches them back on.
/// </summary>
public sealed class IvyChecker : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public List<Collider> ivyColliderList = new();

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag == PlayerTag.Name) SetColliders(false);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Tag == PlayerTag.Name) SetColliders(true);
    }

    private void SetColliders(bool enabled)
    {
        foreach (var c in ivyColliderList)
            if (c != null) c.Enabled = enabled;
    }
}
