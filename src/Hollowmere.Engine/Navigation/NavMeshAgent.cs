using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Navigation;

/// <summary>
/// Walks its object over the baked floor. Setting a destination computes the path at once, so the same frame
/// already reads no pending path and the new remaining distance. The navigation system moves the object in the
/// systems' frame step. A disabled agent neither moves nor holds its object to the floor; when enabled again it
/// starts from wherever its object is then, snapped to the floor.
/// </summary>
public sealed partial class NavMeshAgent : Component
{
    [SceneField] private string? agentType;
    [SceneField] private float speed = 3.5f;
    [SceneField] private float angularSpeed = 120f;
    [SceneField] private float acceleration = 8f;
    [SceneField] private float stoppingDistance;
    [SceneField] private bool updateRotation = true;
    [SceneField] private bool autoBraking = true;
    [SceneField] private float radius = -1f;

    private readonly NavPath path = new();
    private NavigationSystem? system;
    private NavGrid? grid;
    private int gridVersion = -1;
    private bool live, placed, hasPath, pathPending, hasDestination, isStopped, dataChanged;
    private NavPathStatus status = NavPathStatus.Complete;
    private Vector3 destination;

    /// <summary>Name of the agent type whose bake this agent walks on; null for the first type.</summary>
    public string? AgentType
    {
        get => agentType;
        set
        {
            if (agentType == value) return;
            agentType = value;
            gridVersion = -1;
            placed = false;
            hasPath = false;
        }
    }

    /// <summary>Top walking speed in metres per second.</summary>
    public float Speed { get => speed; set => speed = MathF.Max(0f, value); }

    /// <summary>Turning speed in degrees per second when <see cref="UpdateRotation"/> is on.</summary>
    public float AngularSpeed { get => angularSpeed; set => angularSpeed = MathF.Max(0f, value); }

    /// <summary>Speed gained (and lost when braking) per second; 0 or less moves at full speed at once.</summary>
    public float Acceleration { get => acceleration; set => acceleration = value; }

    /// <summary>The agent stops once its remaining distance is this or less.</summary>
    public float StoppingDistance { get => stoppingDistance; set => stoppingDistance = MathF.Max(0f, value); }

    /// <summary>Whether the agent turns its object towards where it walks (default true).</summary>
    public bool UpdateRotation { get => updateRotation; set => updateRotation = value; }

    /// <summary>Whether the agent slows down as it comes into its stopping distance.</summary>
    public bool AutoBraking { get => autoBraking; set => autoBraking = value; }

    /// <summary>Disc radius kept from other agents; the agent type's radius unless the scene sets one.</summary>
    public float Radius
    {
        get => radius >= 0f ? radius : Grid?.AgentType.Radius ?? 0.3f;
        set => radius = value;
    }

    /// <summary>A stopped agent stands still and keeps its path and status.</summary>
    public bool IsStopped
    {
        get => isStopped;
        set
        {
            isStopped = value;
            if (value) { velocity = Vector3.Zero; currentSpeed = 0f; }
        }
    }

    /// <summary>The last destination set; setting it computes the path at once.</summary>
    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    /// <summary>True only while a destination waits for the agent to be enabled or placed on the floor.</summary>
    public bool PathPending => pathPending;

    /// <summary>Whether the agent holds a path (complete or partial).</summary>
    public bool HasPath => hasPath && placed;

    /// <summary>Status of the path to the last destination set; it stays readable while stopped.</summary>
    public NavPathStatus PathStatus => status;

    /// <summary>Whether the agent is enabled and stands on the walkable floor.</summary>
    public bool IsOnNavMesh => live && placed;

    /// <summary>
    /// Distance along the path from the current position to its end (on a partial path, to the reachable end);
    /// infinite while a path is pending or when the last destination found no path, 0 without a path.
    /// </summary>
    public float RemainingDistance
    {
        get
        {
            if (pathPending) return float.PositiveInfinity;
            if (!HasPath) return hasDestination && status == NavPathStatus.Invalid ? float.PositiveInfinity : 0f;
            return Vector3.Distance(position, path.Corners[nextCorner]) + path.LengthFrom(nextCorner);
        }
    }

    /// <summary>Current walking velocity; zero while stopped, arrived, disabled or without a path.</summary>
    public Vector3 Velocity => live ? velocity : Vector3.Zero;

    /// <summary>The corner the agent walks towards, or its position without a path.</summary>
    public Vector3 SteeringTarget => HasPath ? path.Corners[nextCorner] : position;

    /// <summary>Corners of the current path, start first.</summary>
    public IReadOnlyList<Vector3> PathCorners => path.Corners;

    /// <summary>End of the current path: the destination, or the reachable point nearest it.</summary>
    public Vector3 PathEnd => path.End;

    /// <summary>Sets the destination and computes the path in this call. False when no path could be found.</summary>
    public bool SetDestination(Vector3 target)
    {
        destination = target;
        hasDestination = true;
        if (!live || !EnsurePlaced())
        {
            pathPending = true;
            hasPath = false;
            return true;
        }
        ComputePath();
        return status != NavPathStatus.Invalid;
    }

    /// <summary>Forgets the path and the destination; the agent stands where it is. The last status stays readable.</summary>
    public void ResetPath()
    {
        hasPath = false;
        hasDestination = false;
        pathPending = false;
        path.Clear();
        velocity = Vector3.Zero;
        currentSpeed = 0f;
    }

    /// <summary>Moves the agent and its object to the floor point nearest <paramref name="target"/>, dropping the path.</summary>
    public bool Warp(Vector3 target)
    {
        if (!live) return false;
        var g = Grid;
        if (g == null || !g.SamplePosition(target, system!.PlacementRadius, out var p)) return false;
        position = p;
        placed = true;
        ResetPath();
        WriteTransform();
        return true;
    }

    protected internal override void OnEnable()
    {
        system = NavigationSystem.Of(GameObject.Host);
        system.Register(this);
        live = true;
        placed = false;
        hasPath = false;
        velocity = Vector3.Zero;
        currentSpeed = 0f;
        EnsurePlaced();
    }

    protected internal override void OnDisable()
    {
        live = false;
        placed = false;
        hasPath = false;
        velocity = Vector3.Zero;
        currentSpeed = 0f;
        system?.Unregister(this);
    }

    private NavGrid? Grid
    {
        get
        {
            if (system == null) return null;
            if (gridVersion != system.DataVersion)
            {
                var g = system.GetGrid(agentType);
                gridVersion = system.DataVersion;
                dataChanged = true;
                if (g != grid)
                {
                    grid = g;
                    placed = false;
                }
            }
            return grid;
        }
    }

    private void ComputePath()
    {
        pathPending = false;
        var g = Grid;
        status = g != null && placed ? g.CalculatePath(position, destination, path) : NavPathStatus.Invalid;
        hasPath = status != NavPathStatus.Invalid;
        nextCorner = path.CornerCount > 1 ? 1 : 0;
        if (!hasPath) path.Clear();
    }
}
