using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Game;

/// <summary>A volume below the level that sends a falling player through the unstuck path.</summary>
public sealed class FallDetection : Component, ITriggerEnterHandler
{
    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag == PlayerTag.Name) PlayerController.Instance?.UnstuckPlayer();
    }
}
