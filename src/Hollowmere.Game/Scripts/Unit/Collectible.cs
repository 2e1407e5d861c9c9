using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Game;

public enum CollectibleType { Metal = 0, Wood = 1, Paper = 2, Cloth = 3, Plastic = 4, Glass = 5, Organic = 6 }

public enum ConsumableType { NonConsumable = 0, Food = 1, Drink = 2 }

public enum AreaType { Kitchen = 0, Bathroom = 1, LivingRoom = 2, Bedroom = 3, DiningRoom = 4, Hall = 5 }

public enum OtherType { None = 0, Bottle = 1 }

/// <summary>
/// A loose item of the house that missions ask for. When it rests on the collection area unheld it leaves play
/// and reports itself to the missions.
/// </summary>
public sealed partial class Collectible : Component, ICollisionEnterHandler, ICollisionExitHandler
{
    public const string GroundTag = "Ground";

    public CollectibleType type = CollectibleType.Metal;
    public ConsumableType consumableType = ConsumableType.NonConsumable;
    public AreaType areaType = AreaType.Kitchen;
    public OtherType otherType = OtherType.None;
    private bool isGrabbed;
    private bool touchedCollectedArea;

    public bool IsGrabbed
    {
        get => isGrabbed;
        set
        {
            isGrabbed = value;
            if (!value && touchedCollectedArea) Disappear();
        }
    }

    internal bool TouchedCollectedArea => touchedCollectedArea;

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.Collider.GameObject.CompareTag(GroundTag)) GroundContactBegan();
    }

    public void OnCollisionExit(Collision collision)
    {
        if (collision.Collider.GameObject.CompareTag(GroundTag)) GroundContactEnded();
    }

    /// <summary>A contact with a "Ground" collider began.</summary>
    internal void GroundContactBegan()
    {
        touchedCollectedArea = true;
        if (!isGrabbed) Disappear();
    }

    /// <summary>A contact with a "Ground" collider ended; one flag serves every such collider.</summary>
    internal void GroundContactEnded() => touchedCollectedArea = false;

    private void Disappear()
    {
        // A second hand letting go of an item already collected reports nothing again.
        if (!GameObject.ActiveSelf) return;
        GameObject.SetActive(false);
        ObjectiveManager.Instance?.CollectStuff(this, Transform.Position);
    }
}
