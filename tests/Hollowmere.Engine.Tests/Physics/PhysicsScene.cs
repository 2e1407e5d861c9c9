/*
 * Gives the physics tests a world to fill and advance: the constructor makes a host and takes its
 * world, the builders place boxes, balls and crates, and Steps and Seconds drive the host. Neither
 * the builders nor the static Physics queries are handed a host, so construct the scene before any
 * game object.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Engine.Tests.Physics;

/// <summary>Builds small physics scenes in a fresh host and steps them in whole fixed steps.</summary>
internal sealed class PhysicsScene
{
    public PhysicsScene()
    {
        Host = new GameHost();
        World = PhysicsWorld.Of(Host);
    }

    public GameHost Host { get; }
    public PhysicsWorld World { get; }

    public GameObject Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }

    /// <summary>
    /// The box is 1 thick, so its centre goes half a unit under the top: a top of -0.01 puts it at
    /// -0.51.
    /// </summary>
    public GameObject Ground(float top = 0f) => Box("Ground", new Vector3(0, top - 0.5f, 0), new Vector3(40, 1, 40));

    public Rigidbody Ball(string name, Vector3 position, float radius = 0.5f, float mass = 1f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = radius;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    public Rigidbody Crate(string name, Vector3 position, Vector3 size, float mass = 1f, bool kinematic = false)
    {
        var go = Box(name, position, size);
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.IsKinematic = kinematic;
        return rb;
    }

    /// <summary>Runs exactly <paramref name="steps"/> fixed steps, one per frame.</summary>
    public void Steps(int steps)
    {
        for (int i = 0; i < steps; i++) Host.Step(Host.Clock.FixedDeltaTime);
    }

    /// <summary>
    /// Rounding keeps a quotient such as 199.99999 from being cut to 199 steps by the cast.
    /// </summary>
    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Host.Clock.FixedDeltaTime));
}
