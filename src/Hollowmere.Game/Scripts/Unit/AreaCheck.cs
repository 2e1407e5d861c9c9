using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Game;

/// <summary>A room's trigger volume: every time the player walks in, the missions hear of it.</summary>
public sealed class AreaCheck : Component, ITriggerEnterHandler
{
    public AreaType areaType;

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag == PlayerTag.Name) ObjectiveManager.Instance?.EnteredArea(areaType);
    }
}
