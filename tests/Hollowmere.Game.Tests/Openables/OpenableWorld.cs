using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Openables;

/// <summary>
/// A host with physics and a mission hub that records every opening, and builders for hinged and sliding parts placed
/// as the house places them: under a turned frame whose origin is the part's closed pose.
/// </summary>
public sealed class OpenableWorld
{
    public OpenableWorld()
    {
        Host = new GameHost();
        PhysicsWorld.Of(Host);
        var hub = new GameObject("ObjectiveManager").AddComponent<ObjectiveManager>();
        hub.OnOpenableOpened += (_, type) => Reports.Add(type);
    }

    public GameHost Host { get; }
    public List<OpenableType> Reports { get; } = new();

    /// <summary>
    /// A leaf of <paramref name="size"/> whose origin is its hinge edge, reaching along the frame's +Z (or, on an X hinge,
    /// hanging down like a flap or standing up like an oven door), in a frame turned to <paramref name="bearing"/>.
    /// </summary>
    public Openable Hinged(Action<Openable> configure, float bearing = 90f, Vector3? size = null, bool gravity = false, float mass = 3f,
        bool standsUp = false)
    {
        var leaf = size ?? new Vector3(0.04f, 1.1f, 1f);
        return Build(new Vector3(2.5f, 1f, 0f), bearing, o =>
        {
            o.openType = Openable.OpenType.Rotation;
            configure(o);
        }, go =>
        {
            var box = go.AddComponent<BoxCollider>();
            box.Size = leaf;
            box.Center = go.GetComponent<Openable>()!.axis != Vector3.UnitX ? new Vector3(0, leaf.Y / 2, leaf.Z / 2)
                : standsUp ? new Vector3(0, leaf.Y / 2, -leaf.Z / 2) : new Vector3(0, -leaf.Y / 2, 0);
        }, gravity, mass);
    }

    /// <summary>A drawer-sized box under a rail turned to <paramref name="bearing"/>, its anchor half the travel out along the slide.</summary>
    public Openable Sliding(Openable.SlideDirection direction, Action<Openable> configure, float bearing = 180f, bool gravity = false, float travel = 0.35f)
    {
        var along = direction switch
        {
            Openable.SlideDirection.Right => Vector3.UnitX,
            Openable.SlideDirection.Up => Vector3.UnitY,
            _ => Vector3.UnitZ,
        };
        return Build(new Vector3(13f, 0.8f, 11.3f), bearing, o =>
        {
            o.openType = Openable.OpenType.Position;
            o.slideDirection = direction;
            o.maxLimit = travel / 2;
            o.anchorTransform = AnchorUnder(o.Transform.Parent!, along * (travel / 2));
            configure(o);
        }, go => go.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.14f, 0.5f), gravity, 1.5f);
    }

    private static Transform AnchorUnder(Transform frame, Vector3 local)
    {
        var anchor = new GameObject("Anchor");
        anchor.Transform.SetParent(frame, worldPositionStays: false);
        anchor.Transform.LocalPosition = local;
        return anchor.Transform;
    }

    private Openable Build(Vector3 at, float bearing, Action<Openable> configure, Action<GameObject> shape, bool gravity, float mass)
    {
        var frame = new Template("openable", _ =>
        {
            var root = new GameObject("Frame");
            root.Transform.SetPositionAndRotation(at, Yaw(bearing));
            var go = new GameObject("Part") { Tag = HandsController.PickableTag, Layer = LayerMaskUtility.Interactable };
            go.Transform.SetParent(root.Transform, worldPositionStays: false);
            var body = go.AddComponent<Rigidbody>();
            body.Mass = mass;
            body.UseGravity = gravity;
            var openable = go.AddComponent<Openable>();
            configure(openable);
            shape(go);
            return root;
        }).Instantiate(Host);
        Frames(1);
        return frame.GetComponentInChildren<Openable>()!;
    }

    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathUtil.Deg2Rad);

    /// <summary>Turns a hinged part about its axis at <paramref name="degreesPerSecond"/> for <paramref name="seconds"/>, then stops it.</summary>
    public void Swing(Openable part, float degreesPerSecond, float seconds)
    {
        var body = part.GetComponent<Rigidbody>()!;
        var axis = part.Transform.TransformDirection(part.axis);
        int steps = (int)MathF.Round(seconds / Host.Clock.FixedDeltaTime);
        for (int i = 0; i < steps; i++)
        {
            body.AngularVelocity = axis * (degreesPerSecond * MathUtil.Deg2Rad);
            Frames(1);
        }
        Stop(part);
    }

    /// <summary>Pushes a sliding part along its slide at <paramref name="speed"/> for <paramref name="seconds"/>, then stops it.</summary>
    public void Slide(Openable part, float speed, float seconds)
    {
        var body = part.GetComponent<Rigidbody>()!;
        var along = part.slideDirection switch
        {
            Openable.SlideDirection.Right => part.Transform.Right,
            Openable.SlideDirection.Up => part.Transform.Up,
            _ => part.Transform.Forward,
        };
        int steps = (int)MathF.Round(seconds / Host.Clock.FixedDeltaTime);
        for (int i = 0; i < steps; i++)
        {
            body.Velocity = along * speed;
            Frames(1);
        }
        Stop(part);
    }

    public void Stop(Openable part)
    {
        var body = part.GetComponent<Rigidbody>()!;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        Frames(1);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Host.Step(Host.Clock.FixedDeltaTime);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Host.Clock.FixedDeltaTime));
}
