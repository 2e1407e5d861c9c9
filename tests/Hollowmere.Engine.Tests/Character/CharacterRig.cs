/*
 * Builds the world shared by the motor and climbing tests, then lets them add static boxes and
 * advance time. The constructor makes the host and physics world first, then the floor, then the
 * player with its body, capsule, motor and climb component.
 */
using System.Numerics;
using Hollowmere.Engine.Character;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Engine.Tests.Character;

/// <summary>A floor and a small capsule character with a motor, in a fresh host.</summary>
internal sealed class CharacterRig
{
    public CharacterRig(Vector3? start = null)
    {
        Host = new GameHost();
        PhysicsWorld.Of(Host);
        // One unit high and centred at -0.5, so the walking surface is y = 0.
        Static("Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        Player = new GameObject("Player") { Layer = 8 };
        Player.Transform.Position = start ?? Vector3.Zero;
        Body = Player.AddComponent<Rigidbody>();
        Body.Mass = 2.5f;
        var capsule = Player.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.17f;
        capsule.Height = 0.7f;
        // Half the height of 0.7, which puts the player's position at its feet.
        capsule.Center = new Vector3(0, 0.35f, 0);
        Motor = Player.AddComponent<CharacterMotor>();
        Climb = Player.AddComponent<FreeClimb>();
    }

    public GameHost Host { get; }
    public GameObject Player { get; }
    public Rigidbody Body { get; }
    public CharacterMotor Motor { get; }
    public FreeClimb Climb { get; }

    public GameObject Static(string name, Vector3 position, Vector3 size, Quaternion? rotation = null)
    {
        var go = new GameObject(name);
        go.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    public void Run(float seconds) => Host.Advance(seconds, 0.02f);

    public Vector3 Position => Player.Transform.Position;
    /// <summary>
    /// Leaves out Y, so falling or jumping doesn't count as speed.
    /// </summary>
    public float HorizontalSpeed => new Vector2(Body.Velocity.X, Body.Velocity.Z).Length();
}
