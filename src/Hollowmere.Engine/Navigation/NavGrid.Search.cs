using System.Numerics;

namespace Hollowmere.Engine.Navigation;

public sealed partial class NavGrid
{
    private static readonly int[] stepX = { 1, -1, 0, 0, 1, 1, -1, -1 };
    private static readonly int[] stepZ = { 0, 0, 1, -1, 1, -1, 1, -1 };
    private static readonly float diagonal = MathF.Sqrt(2f);

    private readonly SearchBuffers search;

    /// <summary>
    /// Computes a path from <paramref name="start"/> to <paramref name="goal"/> into <paramref name="path"/>.
    /// Invalid when the start is off the walkable floor; partial, ending at the reachable point nearest the goal,
    /// when the goal is off the floor (more than the agent's height above it, or beside it) or in a closed-off piece.
    /// </summary>
    public NavPathStatus CalculatePath(Vector3 start, Vector3 goal, NavPath path)
    {
        path.Clear();
        int s = Nearest(start, AgentType.Height, -1, out var startPoint);
        if (s < 0 || HorizontalDistance(start, startPoint) > CellSize) return NavPathStatus.Invalid;

        int g = Nearest(goal, float.MaxValue, -1, out var endPoint);
        bool onFloor = g >= 0 && HorizontalDistance(goal, endPoint) <= 1e-3f && MathF.Abs(goal.Y - endPoint.Y) <= AgentType.Height;
        if (g < 0 || region[g] != region[s])
        {
            g = Nearest(goal, float.MaxValue, region[s], out endPoint);
            onFloor = false;
        }
        if (float.IsNaN(goal.X) || float.IsNaN(goal.Y) || float.IsNaN(goal.Z)) { g = s; endPoint = startPoint; }

        var cells = search.Cells;
        cells.Clear();
        if (!FindCells(s, g, cells)) return NavPathStatus.Invalid;
        BuildCorners(startPoint, endPoint, cells, path);
        var status = onFloor ? NavPathStatus.Complete : NavPathStatus.Partial;
        path.Finish(status);
        return status;
    }

    private static float HorizontalDistance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>Walkable neighbour <paramref name="n"/> (0..7) of a cell, or -1; diagonals never cut a blocked corner.</summary>
    internal int Neighbour(int c, int n)
    {
        int x = c % Width + stepX[n], z = c / Width + stepZ[n];
        if ((uint)x >= (uint)Width || (uint)z >= (uint)Depth) return -1;
        int nb = z * Width + x;
        if (!walkable[nb] || !CanClimb(c, nb)) return -1;
        if (n >= 4)
        {
            int side1 = c + stepX[n], side2 = c + stepZ[n] * Width;
            if (!walkable[side1] || !walkable[side2] || !CanClimb(c, side1) || !CanClimb(c, side2)) return -1;
        }
        return nb;
    }

    /// <summary>A* over the cells from s to g (same region); fills the cell sequence from start to goal.</summary>
    private bool FindCells(int s, int g, List<int> cells)
    {
        var b = search;
        int stamp = b.NextStamp();
        var heap = b.Heap;
        heap.Clear();
        int gx = g % Width, gz = g / Width;
        b.Cost[s] = 0f;
        b.Seen[s] = stamp;
        b.Parent[s] = -1;
        heap.Push(s, Estimate(s, gx, gz), Estimate(s, gx, gz));
        bool found = false;
        while (heap.Count > 0)
        {
            int c = heap.Pop();
            if (b.Closed[c] == stamp) continue;
            b.Closed[c] = stamp;
            if (c == g) { found = true; break; }
            float cost = b.Cost[c];
            for (int n = 0; n < 8; n++)
            {
                int nb = Neighbour(c, n);
                if (nb < 0 || b.Closed[nb] == stamp) continue;
                float step = (n < 4 ? CellSize : CellSize * diagonal) + MathF.Abs(height[nb] - height[c]);
                float next = cost + step;
                if (b.Seen[nb] == stamp && next >= b.Cost[nb]) continue;
                b.Seen[nb] = stamp;
                b.Cost[nb] = next;
                b.Parent[nb] = c;
                float h = Estimate(nb, gx, gz);
                heap.Push(nb, next + h, h);
            }
        }
        if (!found) return false;
        for (int c = g; c >= 0; c = b.Parent[c]) cells.Add(c);
        cells.Reverse();
        return true;
    }

    private float Estimate(int c, int gx, int gz)
    {
        int dx = Math.Abs(c % Width - gx), dz = Math.Abs(c / Width - gz);
        int lo = Math.Min(dx, dz), hi = Math.Max(dx, dz);
        return ((hi - lo) + lo * diagonal) * CellSize;
    }

    /// <summary>String pulling: keeps a cell as a corner only where the straight line past it is blocked.</summary>
    private void BuildCorners(Vector3 startPoint, Vector3 endPoint, List<int> cells, NavPath path)
    {
        path.Add(startPoint);
        var anchor = startPoint;
        int last = cells.Count - 1;
        for (int i = 1; i < last; i++)
        {
            var next = i + 1 == last ? endPoint : CellCentre(cells[i + 1]);
            if (HasLineOfSight(anchor, next)) continue;
            anchor = CellCentre(cells[i]);
            path.Add(anchor);
        }
        if (Vector3.DistanceSquared(endPoint, anchor) > 1e-12f || path.CornerCount == 1) path.Add(endPoint);
    }

    private sealed class SearchBuffers
    {
        private int stamp;

        public SearchBuffers(int cells)
        {
            Cost = new float[cells];
            Parent = new int[cells];
            Seen = new int[cells];
            Closed = new int[cells];
            Queue = new int[cells];
        }

        public float[] Cost { get; }
        public int[] Parent { get; }
        public int[] Seen { get; }
        public int[] Closed { get; }
        public int[] Queue { get; }
        public NavHeap Heap { get; } = new();
        public List<int> Cells { get; } = new(256);

        public int NextStamp()
        {
            if (++stamp == int.MaxValue)
            {
                Array.Clear(Seen);
                Array.Clear(Closed);
                stamp = 1;
            }
            return stamp;
        }
    }
}
