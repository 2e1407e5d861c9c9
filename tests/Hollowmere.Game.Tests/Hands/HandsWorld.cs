/*
 * Builds a small, self-contained physics scene in which tests can grab, aim at and interact with
 * boxes without loading the game's content. The constructor starts a host with input and physics,
 * has `Build` assemble the rig through a template, and steps once, so a test receives a scene that
 * has already run a frame. From there a test adds bodies or targets, turns or moves `Camera`,
 * scripts touches through `Input`, and calls `Frames` to let time pass. The aim points and the
 * grab ray are children of the camera, so moving the camera carries them along.
 */
using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Physics;
using Hollowmere.Engine.Rendering;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Hands;

/// <summary>
/// A floor, an eye-level camera looking north with both hands' aim points and the grab ray under it, the two physics
/// hands with their arm rigs, the hands and interaction controllers, and helpers to place bodies and script touches.
/// </summary>
public sealed class HandsWorld
{
    /// <summary>
    /// The floor's top is at y = 0, so this is also the eye's height above the floor. Targets
    /// placed at this Y and straight ahead (+Z) lie on the camera's starting ray.
    /// </summary>
    public static readonly Vector3 EyePosition = new(0, 0.55f, 0);

    public HandsWorld(float raycastDistance = 2f, float holdToInteractTimer = 1f, params InteractionType[] modes)
    {
        Host = new GameHost();
        Input = Host.AddSystem(new InputSystem());
        PhysicsWorld.Of(Host);
        // `Build` sets the rig properties as a side effect, which is why they are declared with
        // `null!`: they hold nothing until the template has been instantiated here.
        new Template("hands-world", _ => Build(raycastDistance, holdToInteractTimer, modes)).Instantiate(Host);
        Host.Step(0.02f);
    }

    /// <summary>The interaction modes on the controller's object, in order.</summary>
    public List<TestMode> Modes { get; } = new();

    public GameHost Host { get; }
    public InputSystem Input { get; }
    public Transform Camera { get; private set; } = null!;
    public Transform LeftAim { get; private set; } = null!;
    public Transform RightAim { get; private set; } = null!;
    public PhysicsHand Left { get; private set; } = null!;
    public PhysicsHand Right { get; private set; } = null!;
    public ArmStretch LeftArm { get; private set; } = null!;
    public HandsController Hands { get; private set; } = null!;
    public InteractionController Interaction { get; private set; } = null!;

    /// <summary>The centre of the default screen, where the camera's forward ray goes.</summary>
    public static Vector2 ScreenCentre => new(Screen.DefaultWidth / 2f, Screen.DefaultHeight / 2f);

    private GameObject Build(float raycastDistance, float holdToInteractTimer, InteractionType[] modes)
    {
        var root = new GameObject("Hands World");
        // Centred at -0.1 and 0.2 thick, the floor has its upper face at exactly y = 0, so a box
        // of height h stands on it when placed at y = h / 2.
        var floor = Child(root, "Floor", new Vector3(0, -0.1f, 0));
        floor.AddComponent<BoxCollider>().Size = new Vector3(40, 0.2f, 40);

        var camera = Child(root, "Camera", EyePosition);
        camera.AddComponent<Camera>();
        Camera = camera.Transform;
        // With no offset from the camera, the grab ray starts at the eye and turns with it.
        var check = Child(camera, "Grab Check", Vector3.Zero);
        // The aim points mirror each other in X and lie a little below and ahead of the eye. With
        // the camera at its start, the left one is at (-0.11, 0.46, 0.12) in the world.
        LeftAim = Child(camera, "Left Aim", new Vector3(-0.11f, -0.09f, 0.12f)).Transform;
        RightAim = Child(camera, "Right Aim", new Vector3(0.11f, -0.09f, 0.12f)).Transform;

        Left = Hand(root, "Left Hand", LeftAim, out var leftArm);
        LeftArm = leftArm;
        Right = Hand(root, "Right Hand", RightAim, out _);

        var hands = Child(root, "Hands", Vector3.Zero).AddComponent<HandsController>();
        hands.checkTransform = check.Transform;
        // Hands may grab on layers 0 and 6, while the interaction ray further down looks at layer
        // 6 alone. A body on layer 0 can therefore be held without being an interaction target.
        hands.grabbableLayers = LayerMask.Of(0, 6);
        hands.leftHand = Left;
        hands.rightHand = Right;
        Hands = hands;

        var interaction = Child(root, "Interaction", Vector3.Zero).AddComponent<InteractionController>();
        interaction.raycastDistance = raycastDistance;
        interaction.interactableLayer = LayerMask.Of(6);
        interaction.holdToInteractTimer = holdToInteractTimer;
        // One component is added per entry, duplicates included, so `Modes[i]` matches `modes[i]`.
        // Tests rely on this order to tell two modes of the same kind apart.
        foreach (var kind in modes)
        {
            var mode = interaction.GameObject.AddComponent<TestMode>();
            mode.Kind = kind;
            Modes.Add(mode);
        }
        Interaction = interaction;
        return root;
    }

    /// <summary>
    /// Makes one hand that starts at its aim point. The world position is passed on as a local one,
    /// which agrees only because the root stays at the origin.
    /// </summary>
    private static PhysicsHand Hand(GameObject root, string name, Transform aim, out ArmStretch arm)
    {
        var go = Child(root, name, aim.Position);
        go.Layer = LayerMaskUtility.Player;
        var body = go.AddComponent<Rigidbody>();
        // Kinematic and without gravity, the hand body is moved by code and does not fall or get
        // pushed by contacts.
        body.IsKinematic = true;
        body.UseGravity = false;
        body.Mass = 1.5f;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = 0.05f;
        sphere.IsTrigger = true;
        arm = go.AddComponent<ArmStretch>();
        arm.foreArmBone = Child(go, name + " Elbow", Vector3.Zero).Transform;
        arm.handBone = Child(go, name + " Bone", Vector3.Zero).Transform;
        var hand = go.AddComponent<PhysicsHand>();
        hand.raycastPoint = aim;
        hand.grabbableLayers = LayerMask.Of(0, 6);
        return hand;
    }

    /// <summary>
    /// Parents first and sets the local position afterwards, so `localPosition` is measured from
    /// the parent and not from the world origin.
    /// </summary>
    public static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    /// <summary>A dynamic box tagged "Pickable" on the interactable layer.</summary>
    public Rigidbody AddPickable(string name, Vector3 position, Vector3 size, float mass = 0.5f, string tag = HandsController.PickableTag)
    {
        // A different `tag` gives a body of the same shape and layer that does not carry the
        // pickable tag.
        var go = new GameObject(name) { Tag = tag, Layer = LayerMaskUtility.Interactable };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    /// <summary>A static box on the interactable layer carrying a recording interactable.</summary>
    public TestTarget AddTarget(string name, Vector3 position, Vector3 size, InteractType type = InteractType.Tap, GameObject? parent = null)
    {
        var target = new Template("target", _ =>
        {
            var go = new GameObject(name) { Layer = LayerMaskUtility.Interactable };
            if (parent != null) go.Transform.SetParent(parent.Transform, worldPositionStays: false);
            // Set after parenting and in world space, so `position` means the same place with or
            // without a parent.
            go.Transform.Position = position;
            go.AddComponent<BoxCollider>().Size = size;
            go.AddComponent<TestTarget>().Type = type;
            return go;
        }).Instantiate(Host);
        return target.GetComponent<TestTarget>()!;
    }

    /// <summary>A static box on a layer.</summary>
    public GameObject AddWall(string name, Vector3 position, Vector3 size, int layer = LayerMaskUtility.Default)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    /// <summary>Turns the eye to look along a direction.</summary>
    public void Look(Vector3 direction) => Camera.Rotation = MathUtil.LookRotation(direction);

    /// <summary>
    /// Runs `count` steps of `dt` seconds each, so 3 frames at the default are 0.06 s. A count of
    /// zero or less does nothing.
    /// </summary>
    public void Frames(int count, float dt = 1f / 50f)
    {
        for (int i = 0; i < count; i++) Host.Step(dt);
    }
}
