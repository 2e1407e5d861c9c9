using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Navigation;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Game;

/// <summary>
/// What the house's small creatures share: the navigation agent on their own object, the player they hunt, and
/// the turn towards where the agent is going.
/// </summary>
public abstract class Creature : Component
{
    /// <summary>A creature stands on its goal once the path is this short.</summary>
    public const float ArrivedDistance = 0.3f;

    /// <summary>How fast the body turns onto the agent's heading: each frame it makes this times the frame time of the turn left, at most all of it.</summary>
    public const float TurnRate = 20f;

    private const float MinTurnSpeedSquared = 0.01f;

    protected NavMeshAgent? agent;
    protected Transform? player;
    protected float attackTimer;

    public NavMeshAgent? Agent => agent;

    /// <summary>Takes the agent at the given speed and the player's root object; <see cref="PlayerController"/> must exist by now.</summary>
    protected void BindAgentAndPlayer(float speed)
    {
        agent = GetComponent<NavMeshAgent>();
        if (agent != null) agent.Speed = speed;
        player = PlayerController.Instance?.Transform;
    }

    protected bool HasPlayer => player != null && GameObject.IsAlive(player.GameObject);

    /// <summary>Straight-line distance in 3D from this creature's root to the player's.</summary>
    protected float DistanceToPlayer() => player == null ? float.PositiveInfinity : Vector3.Distance(Transform.Position, player.Position);

    /// <summary>Whether the agent has no path to compute and is within <see cref="ArrivedDistance"/> of its goal.</summary>
    protected bool HasArrived => agent == null || (!agent.PathPending && agent.RemainingDistance <= ArrivedDistance);

    /// <summary>Turns the body towards the agent's horizontal velocity, once it moves faster than 0.1 m/s.</summary>
    protected void RotateToVelocity()
    {
        if (agent != null) RotateToVelocity(Transform, agent.Velocity, Time.DeltaTime);
    }

    /// <inheritdoc cref="RotateToVelocity()"/>
    public static void RotateToVelocity(Transform transform, Vector3 velocity, float deltaTime)
    {
        if (velocity.X * velocity.X + velocity.Z * velocity.Z <= MinTurnSpeedSquared) return;
        var look = MathUtil.LookRotation(new Vector3(velocity.X, 0f, velocity.Z), Vector3.UnitY);
        transform.Rotation = MathUtil.Slerp(transform.Rotation, look, deltaTime * TurnRate);
    }

    /// <summary>A frame of the chase: the agent follows the player, who is in reach at <paramref name="attackRadius"/> and lost beyond <paramref name="abandonRadius"/>.</summary>
    protected HuntStep ChaseStep(float distance, float attackRadius, float abandonRadius)
    {
        agent?.SetDestination(player!.Position);
        if (distance <= attackRadius) return HuntStep.Attack;
        return distance > abandonRadius ? HuntStep.GiveUp : HuntStep.Stay;
    }

    /// <summary>A frame on the player: a bite as soon as the attack starts, then every <paramref name="cooldown"/> seconds, until he is out of reach.</summary>
    protected HuntStep AttackStep(float distance, float attackRadius, float cooldown)
    {
        attackTimer -= Time.DeltaTime;
        if (attackTimer <= 0f)
        {
            Bite();
            attackTimer = cooldown;
        }
        return distance > attackRadius ? HuntStep.Chase : HuntStep.Stay;
    }

    /// <summary>One bite's damage to the player, with the creature's own show of it.</summary>
    protected virtual void Bite() { }

    /// <summary>Whether the collider's object is a collectible whose body moves at least <paramref name="threshold"/> m/s.</summary>
    protected static bool IsFastCollectible(Collider other, float threshold)
    {
        var go = other.GameObject;
        if (go.GetComponent<Collectible>() == null) return false;
        var rb = go.GetComponent<Rigidbody>();
        return rb != null && rb.Velocity.Length() >= threshold;
    }
}
