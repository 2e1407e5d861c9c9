using System.Numerics;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Navigation;

public sealed partial class NavMeshAgent
{
    // Below this the braking curve would take ever longer to cover the last millimetres.
    private const float CreepSpeed = 0.05f;
    private const float ArriveMargin = 1e-4f;

    private Vector3 position, lastWritten, velocity, moveDirection;
    private float currentSpeed;
    private int nextCorner;

    internal Vector3 SimPosition => position;

    /// <summary>Unit vector to the right of the walking direction, on the ground.</summary>
    internal Vector3 KeepRight => MathUtil.Normalize(new Vector3(moveDirection.Z, 0f, -moveDirection.X));

    /// <summary>Whether the agent walked in the current step; only walking agents are pushed apart.</summary>
    internal bool MovedThisStep { get; private set; }

    /// <summary>Places the agent on the floor from its object's position if it is not placed yet.</summary>
    private bool EnsurePlaced()
    {
        var g = Grid;
        if (placed) return true;
        if (g == null || system == null) return false;
        if (!g.SamplePosition(Transform.Position, system.PlacementRadius, out var p)) return false;
        position = p;
        placed = true;
        hasPath = false;
        WriteTransform();
        if (pathPending) ComputePath();
        return true;
    }

    /// <summary>Before moving: placement, positions set by game code since the last step, pending paths.</summary>
    internal void PrepareStep()
    {
        MovedThisStep = false;
        bool followed = hasPath && hasDestination;
        if (!EnsurePlaced()) return;
        if (dataChanged)
        {
            // The floor was baked again (a door opened, furniture moved): the last destination may now be reachable.
            dataChanged = false;
            if (followed) ComputePath();
        }
        if (Vector3.DistanceSquared(Transform.Position, lastWritten) > 1e-10f)
        {
            // Game code moved the object: carry on from there, on the floor.
            placed = false;
            bool keepPath = hasPath && hasDestination;
            if (!EnsurePlaced()) return;
            if (keepPath) ComputePath();
        }
        if (pathPending) ComputePath();
    }

    internal void Move(float dt)
    {
        velocity = Vector3.Zero;
        if (!placed || !hasPath || isStopped)
        {
            currentSpeed = 0f;
            return;
        }
        float remaining = RemainingDistance;
        float toStop = remaining - stoppingDistance;
        if (toStop <= 1e-5f || speed <= 0f)
        {
            currentSpeed = 0f;
            return;
        }
        if (dt <= 0f) return;

        float target = speed;
        if (autoBraking && acceleration > 0f) target = MathF.Min(target, MathF.Sqrt(2f * acceleration * toStop));
        if (acceleration <= 0f || currentSpeed > target) currentSpeed = target;
        else currentSpeed = MathF.Min(target, currentSpeed + acceleration * dt);
        currentSpeed = MathF.Max(currentSpeed, MathF.Min(speed, CreepSpeed));

        float step = currentSpeed * dt;
        // The last step lands just inside the stopping distance, so "remaining <= stopping distance" holds exactly.
        if (step >= toStop) step = stoppingDistance > ArriveMargin ? toStop + ArriveMargin : remaining;
        Advance(step);
        velocity = moveDirection * currentSpeed;
        MovedThisStep = true;
    }

    private void Advance(float step)
    {
        int last = path.CornerCount - 1;
        while (step > 0f && nextCorner <= last)
        {
            var to = path.Corners[nextCorner] - position;
            float d = to.Length();
            if (d > 1e-6f) moveDirection = to / d;
            if (d <= step)
            {
                position = path.Corners[nextCorner];
                step -= d;
                if (nextCorner == last) break;
                nextCorner++;
            }
            else
            {
                position += moveDirection * step;
                step = 0f;
            }
        }
        var floor = grid?.FloorHeight(position);
        if (floor.HasValue) position.Y = floor.Value;
    }

    /// <summary>A push from a neighbour, kept only where it leaves the agent on the floor.</summary>
    internal void Push(Vector3 delta)
    {
        var g = grid;
        if (g == null) return;
        var moved = position + new Vector3(delta.X, 0f, delta.Z);
        var floor = g.FloorHeight(moved);
        if (!floor.HasValue) return;
        moved.Y = floor.Value;
        position = moved;
        if (hasPath && hasDestination && !g.HasLineOfSight(position, path.Corners[nextCorner])) ComputePath();
    }

    internal void Commit(float dt)
    {
        if (!placed) return;
        if (MovedThisStep && updateRotation)
        {
            var flat = new Vector3(moveDirection.X, 0f, moveDirection.Z);
            if (flat.LengthSquared() > 1e-8f)
                Transform.Rotation = RotateTowards(Transform.Rotation, MathUtil.LookRotation(flat), angularSpeed * dt);
        }
        WriteTransform();
    }

    private void WriteTransform()
    {
        Transform.Position = position;
        lastWritten = Transform.Position;
    }

    private static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1f);
        float angle = 2f * MathF.Acos(dot) * MathUtil.Rad2Deg;
        if (angle <= maxDegrees || angle < 1e-4f) return to;
        return Quaternion.Slerp(from, to, maxDegrees / angle);
    }
}
