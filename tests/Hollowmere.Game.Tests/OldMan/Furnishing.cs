using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Creatures;

/// <summary>
/// What the old man's sequences need in the two-room house: a standing spot and seats for each activity in the south
/// room, and the five disposal spots, the three insides, an oven door, a toilet flush and a door in the doorway.
/// </summary>
public static class Furnishing
{
    /// <summary>On the south room's floor, in its south-west corner.</summary>
    public static readonly Vector3 FlushedOutAt = new(0.5f, 0f, 0.5f);

    /// <summary>Each activity gets its own standing spot; its seats lie behind the spot, the bed's mattress 0.55 up.</summary>
    public static void Activities(OldMan man)
    {
        man.bedSpot = Spot("bedSpot", 1.5f, 0f, 5f, 90f);
        man.bedSitToLie = Spot("bedSitToLie", 0.9f, 0f, 5f, 90f);
        man.bedSleep = Spot("bedSleep", 0.6f, 0.55f, 5.2f, 0f);
        man.sofaSpot = Spot("sofaSpot", 4.5f, 0f, 5f, 270f);
        man.sofaSitting = Spot("sofaSitting", 5.1f, 0f, 5f, 270f);
        man.couchSpot = Spot("couchSpot", 1.5f, 0f, 2.5f, 90f);
        man.couchSitting = Spot("couchSitting", 0.9f, 0f, 2.5f, 90f);
        man.toiletSpot = Spot("toiletSpot", 4.5f, 0f, 2.5f, 180f);
        man.toiletSitting = Spot("toiletSitting", 4.5f, 0f, 3.1f, 180f);
    }

    /// <summary>The disposal spots in the north room, the insides they put the player at, the oven door and the flush.</summary>
    public static (Openable Oven, TeleportManager Teleports) Disposals(OldManHouse house)
    {
        var man = house.OldMan;
        man.doorDisposalSpot = Spot("doorDisposalSpot", 3f, 0f, 10f, 0f);
        man.toiletDisposalSpot = Spot("toiletDisposalSpot", 1.5f, 0f, 11f, 0f);
        man.fridgeDisposalSpot = Spot("fridgeDisposalSpot", 4.5f, 0f, 11f, 90f);
        man.fridgeInside = Spot("fridgeInside", 5.5f, 0.08f, 11f, 270f);
        man.ovenDisposalSpot = Spot("ovenDisposalSpot", 4.5f, 0f, 12.5f, 0f);
        man.ovenInside = Spot("ovenInside", 4.5f, 0.12f, 13.5f, 180f);
        man.washingMachineDisposalSpot = Spot("washingMachineDisposalSpot", 1.5f, 0f, 12.5f, 270f);
        man.washingMachineInside = Spot("washingMachineInside", 0.6f, 0.16f, 12.5f, 90f);

        var teleports = new GameObject("Teleports").AddComponent<TeleportManager>();
        teleports.flushedOutTransform = Spot("FlushedOut", FlushedOutAt.X, FlushedOutAt.Y, FlushedOutAt.Z, 0f);
        man.toiletFlush = new GameObject("Flush").AddComponent<Flush>();
        man.oven = Hinged("Oven Door", new Vector3(4.5f, 0.1f, 13.3f), 180f, new Vector3(0.8f, 0.76f, 0.05f), Vector3.UnitX, o => o.type = OpenableType.Cabinet);
        house.Player.rb!.Mass = 2.5f;
        return (man.oven, teleports);
    }

    /// <summary>A 12 kg door leaf closing the doorway, hinged at its west edge; locked, or unlocked and shut.</summary>
    public static Door DoorInTheDoorway(bool locked)
    {
        var leaf = Hinged("Door Leaf", new Vector3(OldManHouse.DoorMinX + 0.02f, 0.12f, OldManHouse.WallZ), 90f,
            new Vector3(0.04f, 1.95f, 0.86f), Vector3.UnitY, o =>
            {
                o.type = OpenableType.Door;
                o.isLocked = locked;
            }, mass: 12f);
        var door = leaf.GameObject.AddComponent<Door>();
        door.openable = leaf;
        door.openRotY = -90f;
        return door;
    }

    private static Transform Spot(string name, float x, float y, float z, float bearing) => OldManHouse.Spot(name, new Vector3(x, y, z), bearing);

    /// <summary>A leaf whose origin is its hinge edge, reaching along its frame's +Z (up along +Y on an X hinge).</summary>
    public static Openable Hinged(string name, Vector3 hinge, float bearing, Vector3 size, Vector3 axis, Action<Openable> configure, float mass = 2f)
    {
        var frame = new Template(name, _ =>
        {
            var root = new GameObject(name + " Frame");
            root.Transform.SetPositionAndRotation(hinge, MathUtil.FromEulerDegrees(0, bearing, 0));
            var go = new GameObject(name) { Tag = HandsController.PickableTag, Layer = LayerMaskUtility.Interactable };
            go.Transform.SetParent(root.Transform, worldPositionStays: false);
            var body = go.AddComponent<Rigidbody>();
            body.Mass = mass;
            body.UseGravity = false;
            var box = go.AddComponent<BoxCollider>();
            box.Size = size;
            box.Center = axis == Vector3.UnitX ? new Vector3(0f, size.Y / 2, 0f) : new Vector3(0f, size.Y / 2, size.Z / 2);
            var openable = go.AddComponent<Openable>();
            openable.openType = Openable.OpenType.Rotation;
            openable.axis = axis;
            openable.anchorTransform = root.Transform;
            openable.minAngle = -90f;
            openable.maxAngle = 0f;
            configure(openable);
            return root;
        }).Instantiate();
        return frame.GetComponentInChildren<Openable>()!;
    }
}
