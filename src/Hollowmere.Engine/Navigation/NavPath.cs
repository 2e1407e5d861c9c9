using System.Numerics;

namespace Hollowmere.Engine.Navigation;

/// <summary>
/// A computed path: its corners from the start to the end and its status. Reused between queries,
/// so a path held by an agent never allocates once its buffers have grown.
/// </summary>
public sealed class NavPath
{
    private readonly List<Vector3> corners = new(32);
    private readonly List<float> lengthFrom = new(32);

    /// <summary>Start, turning points and end of the path, in walking order.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    public int CornerCount => corners.Count;

    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    /// <summary>Length along the corners from start to end; 0 for an invalid path.</summary>
    public float Length => lengthFrom.Count == 0 ? 0f : lengthFrom[0];

    /// <summary>The last corner: the goal, or the reachable point nearest to it on a partial path.</summary>
    public Vector3 End => corners.Count == 0 ? Vector3.Zero : corners[^1];

    /// <summary>Length from corner <paramref name="index"/> to the end.</summary>
    public float LengthFrom(int index) => index < lengthFrom.Count ? lengthFrom[index] : 0f;

    public void Clear()
    {
        corners.Clear();
        lengthFrom.Clear();
        Status = NavPathStatus.Invalid;
    }

    internal void Add(Vector3 corner) => corners.Add(corner);

    internal void Finish(NavPathStatus status)
    {
        Status = status;
        lengthFrom.Clear();
        for (int i = 0; i < corners.Count; i++) lengthFrom.Add(0f);
        for (int i = corners.Count - 2; i >= 0; i--)
            lengthFrom[i] = lengthFrom[i + 1] + Vector3.Distance(corners[i], corners[i + 1]);
    }

    public void CopyFrom(NavPath other)
    {
        corners.Clear();
        corners.AddRange(other.corners);
        lengthFrom.Clear();
        lengthFrom.AddRange(other.lengthFrom);
        Status = other.Status;
    }
}
