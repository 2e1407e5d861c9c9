using System.Numerics;

namespace Hollowmere.Engine.Navigation;

/// <summary>
/// Baked walkable floor for one agent type: square cells that the agent's centre may occupy, each with a
/// floor height and a connected-region id. Agents stand anywhere inside a walkable cell.
/// Queries are for the main thread: they share one set of search buffers.
/// </summary>
public sealed partial class NavGrid
{
    private readonly bool[] walkable;
    private readonly float[] height;
    private readonly int[] region;
    private readonly float inset;

    internal NavGrid(NavAgentType agentType, float originX, float originZ, float cellSize, int width, int depth)
    {
        AgentType = agentType;
        OriginX = originX;
        OriginZ = originZ;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        walkable = new bool[width * depth];
        height = new float[width * depth];
        region = new int[width * depth];
        inset = cellSize * 1e-3f;
    }

    public NavAgentType AgentType { get; }
    public float OriginX { get; }
    public float OriginZ { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }

    /// <summary>Number of cells the agent can stand in.</summary>
    public int WalkableCellCount { get; private set; }

    /// <summary>Number of separate walkable islands (rooms closed off from each other count apart).</summary>
    public int RegionCount { get; private set; }

    internal bool[] Walkable => walkable;
    internal float[] Height => height;

    /// <summary>Whether a point lies over a walkable cell (its height is not tested); a cell's edge belongs to it.</summary>
    public bool IsWalkable(Vector3 point) => WalkableCellAt(point.X, point.Z) >= 0;

    /// <summary>Floor height of the walkable cell under a point, or null off the walkable floor.</summary>
    public float? FloorHeight(Vector3 point)
    {
        int c = WalkableCellAt(point.X, point.Z);
        return c >= 0 ? height[c] : null;
    }

    /// <summary>
    /// Nearest point on the walkable floor within <paramref name="maxDistance"/> (straight 3D distance),
    /// at floor height. False when there is none.
    /// </summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 hit)
        => Nearest(point, maxDistance, -1, out hit) >= 0;

    /// <summary>Connected-region id of the walkable cell under a point, or -1.</summary>
    public int RegionAt(Vector3 point)
    {
        int c = WalkableCellAt(point.X, point.Z);
        return c >= 0 ? region[c] : -1;
    }

    /// <summary>The walkable cell whose closed square holds the point: paths run along cell edges, which both sides share.</summary>
    internal int WalkableCellAt(float x, float z)
    {
        int c = CellAt(x, z);
        if (c >= 0 && walkable[c]) return c;
        float e = inset * 0.5f;
        for (int i = 0; i < 8; i++)
        {
            int n = CellAt(x + stepX[i] * e, z + stepZ[i] * e);
            if (n >= 0 && walkable[n]) return n;
        }
        return -1;
    }

    internal int CellAt(float x, float z)
    {
        int ix = (int)MathF.Floor((x - OriginX) / CellSize);
        int iz = (int)MathF.Floor((z - OriginZ) / CellSize);
        if ((uint)ix >= (uint)Width || (uint)iz >= (uint)Depth) return -1;
        return iz * Width + ix;
    }

    internal Vector3 CellCentre(int c)
    {
        int ix = c % Width, iz = c / Width;
        return new Vector3(OriginX + (ix + 0.5f) * CellSize, height[c], OriginZ + (iz + 0.5f) * CellSize);
    }

    internal bool CanClimb(int a, int b) => MathF.Abs(height[a] - height[b]) <= AgentType.MaxClimb;

    /// <summary>Nearest walkable cell to a point, optionally only in one region; writes the nearest point inside it.</summary>
    internal int Nearest(Vector3 p, float maxDistance, int onlyRegion, out Vector3 hit)
    {
        hit = p;
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z) || !(maxDistance >= 0)) return -1;
        int cx = (int)MathF.Floor(Math.Clamp((p.X - OriginX) / CellSize, -1e6f, 1e6f));
        int cz = (int)MathF.Floor(Math.Clamp((p.Z - OriginZ) / CellSize, -1e6f, 1e6f));
        int farthest = Math.Max(Math.Max(cx, Width - 1 - cx), Math.Max(cz, Depth - 1 - cz));
        int rings = farthest;
        if (maxDistance < 1e6f) rings = Math.Min(rings, (int)MathF.Ceiling(maxDistance / CellSize) + 1);
        float best = maxDistance >= 1e6f ? float.MaxValue : maxDistance * maxDistance;
        int bestCell = -1;
        // Rings nearer than the grid's edge hold no cells.
        int nearest = Math.Max(0, Math.Max(Math.Max(-cx, cx - (Width - 1)), Math.Max(-cz, cz - (Depth - 1))));
        for (int k = nearest; k <= rings; k++)
        {
            float lower = (k - 1) * CellSize;
            if (lower > 0 && lower * lower > best) break;
            int z0 = cz - k, z1 = cz + k;
            for (int z = Math.Max(z0, 0); z <= Math.Min(z1, Depth - 1); z++)
            {
                if (z == z0 || z == z1)
                {
                    for (int x = Math.Max(cx - k, 0); x <= Math.Min(cx + k, Width - 1); x++)
                        Consider(x, z, p, onlyRegion, ref best, ref bestCell, ref hit);
                }
                else
                {
                    if ((uint)(cx - k) < (uint)Width) Consider(cx - k, z, p, onlyRegion, ref best, ref bestCell, ref hit);
                    if ((uint)(cx + k) < (uint)Width) Consider(cx + k, z, p, onlyRegion, ref best, ref bestCell, ref hit);
                }
            }
        }
        return bestCell;
    }

    private void Consider(int x, int z, Vector3 p, int onlyRegion, ref float best, ref int bestCell, ref Vector3 hit)
    {
        int c = z * Width + x;
        if (!walkable[c] || (onlyRegion >= 0 && region[c] != onlyRegion)) return;
        float minX = OriginX + x * CellSize, minZ = OriginZ + z * CellSize;
        // A point over its own cell stays where it is; others are pulled just inside the cell's edge.
        bool own = c == CellAt(p.X, p.Z);
        var q = own ? new Vector3(p.X, height[c], p.Z) : new Vector3(
            Math.Clamp(p.X, minX + inset, minX + CellSize - inset),
            height[c],
            Math.Clamp(p.Z, minZ + inset, minZ + CellSize - inset));
        float d = Vector3.DistanceSquared(p, q);
        if (d < best || (d == best && c < bestCell))
        {
            best = d;
            bestCell = c;
            hit = q;
        }
    }

    /// <summary>Labels connected walkable islands and counts cells; called once the cells are baked.</summary>
    internal void FinishBake()
    {
        Array.Fill(region, -1);
        var queue = new int[walkable.Length];
        int regions = 0, count = 0;
        for (int start = 0; start < walkable.Length; start++)
        {
            if (!walkable[start] || region[start] >= 0) continue;
            int head = 0, tail = 0;
            queue[tail++] = start;
            region[start] = regions;
            while (head < tail)
            {
                int c = queue[head++];
                count++;
                for (int n = 0; n < 8; n++)
                {
                    int nb = Neighbour(c, n);
                    if (nb < 0 || region[nb] >= 0) continue;
                    region[nb] = regions;
                    queue[tail++] = nb;
                }
            }
            regions++;
        }
        RegionCount = regions;
        WalkableCellCount = count;
        BuildRectangles();
        search = new SearchBuffers(rects.Length);
    }
}
