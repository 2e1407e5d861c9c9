using System.Numerics;

namespace Hollowmere.Engine.Navigation;

public sealed partial class NavGrid
{
    private static readonly int[] stepX = { 1, -1, 0, 0, 1, 1, -1, -1 };
    private static readonly int[] stepZ = { 0, 0, 1, -1, 1, -1, 1, -1 };

    private SearchBuffers search = new(0);

    /// <summary>
    /// Computes a path from <paramref name="start"/> to <paramref name="goal"/> into <paramref name="path"/>.
    /// Invalid when the start is off the walkable floor; partial, ending at the reachable point nearest the goal,
    /// when the goal is off the floor (beside it, or more than the agent's height above it) or on a closed-off island.
    /// </summary>
    public NavPathStatus CalculatePath(Vector3 start, Vector3 goal, NavPath path)
    {
        path.Clear();
        int s = Nearest(start, AgentType.Height, -1, out var startPoint);
        if (s < 0 || HorizontalDistance(start, startPoint) > CellSize) return NavPathStatus.Invalid;

        if (!float.IsFinite(goal.X) || !float.IsFinite(goal.Y) || !float.IsFinite(goal.Z)) return NavPathStatus.Invalid;
        int g = Nearest(goal, float.MaxValue, -1, out var endPoint);
        bool onFloor = g >= 0 && HorizontalDistance(goal, endPoint) <= 1e-3f && MathF.Abs(goal.Y - endPoint.Y) <= AgentType.Height;
        if (g < 0 || region[g] != region[s])
        {
            g = Nearest(goal, float.MaxValue, region[s], out endPoint);
            onFloor = false;
        }
        if (g < 0) return NavPathStatus.Invalid;
        var status = onFloor ? NavPathStatus.Complete : NavPathStatus.Partial;
        path.Add(startPoint);
        // The common case of a chase in the open: the straight line is the path.
        if (!HasLineOfSight(startPoint, endPoint))
        {
            if (!FindCorridor(rectOf[s], rectOf[g], startPoint, endPoint)) { path.Clear(); return NavPathStatus.Invalid; }
            PullString(startPoint, endPoint, path);
        }
        path.Add(endPoint);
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

    /// <summary>
    /// A* over the rectangles, each entered where the line from the previous crossing towards the goal meets the
    /// shared edge. Leaves the corridor's portals, start side first, in the search buffers.
    /// </summary>
    private bool FindCorridor(int startRect, int goalRect, Vector3 startPoint, Vector3 endPoint)
    {
        var b = search;
        int stamp = b.NextStamp();
        var heap = b.Heap;
        heap.Clear();
        var goal = new Vector2(endPoint.X, endPoint.Z);
        var first = new Vector2(startPoint.X, startPoint.Z);
        b.Cost[startRect] = 0f;
        b.Entry[startRect] = first;
        b.Seen[startRect] = stamp;
        b.Via[startRect] = -1;
        float h0 = Vector2.Distance(first, goal);
        heap.Push(startRect, h0, h0);
        bool found = false;
        while (heap.Count > 0)
        {
            int r = heap.Pop();
            if (b.Closed[r] == stamp) continue;
            b.Closed[r] = stamp;
            if (r == goalRect) { found = true; break; }
            var at = b.Entry[r];
            float cost = b.Cost[r];
            for (int p = firstPortal[r]; p < firstPortal[r + 1]; p++)
            {
                ref readonly var portal = ref portals[p];
                int to = portal.To;
                if (b.Closed[to] == stamp) continue;
                var cross = Crossing(portal, at, goal);
                float next = cost + Vector2.Distance(at, cross) + MathF.Abs(portal.Height - rects[r].Height);
                if (b.Seen[to] == stamp && next >= b.Cost[to]) continue;
                b.Seen[to] = stamp;
                b.Cost[to] = next;
                b.Entry[to] = cross;
                b.Via[to] = p;
                float h = Vector2.Distance(cross, goal);
                heap.Push(to, next + h, h);
            }
        }
        if (!found) return false;
        var corridor = b.Corridor;
        corridor.Clear();
        for (int r = goalRect; b.Via[r] >= 0; r = portals[b.Via[r]].From) corridor.Add(b.Via[r]);
        corridor.Reverse();
        return true;
    }

    /// <summary>Funnel over the corridor's portals: a corner wherever the line of sight bends round a portal end.</summary>
    private void PullString(Vector3 startPoint, Vector3 endPoint, NavPath path)
    {
        var corridor = search.Corridor;
        int count = corridor.Count + 1;
        var apex = new Vector2(startPoint.X, startPoint.Z);
        var left = apex;
        var right = apex;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        for (int i = 1; i <= count; i++)
        {
            PortalEnds(i, count, endPoint, out var l, out var r);
            if (Cross(right - apex, r - apex) >= 0f)
            {
                if (apex == right || Cross(left - apex, r - apex) < 0f)
                {
                    right = r;
                    rightIndex = i;
                }
                else
                {
                    apex = left;
                    apexIndex = leftIndex;
                    if (apexIndex == count) break;
                    AddCorner(path, apex, apexIndex);
                    right = left = apex;
                    rightIndex = leftIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }
            if (Cross(left - apex, l - apex) <= 0f)
            {
                if (apex == left || Cross(right - apex, l - apex) > 0f)
                {
                    left = l;
                    leftIndex = i;
                }
                else
                {
                    apex = right;
                    apexIndex = rightIndex;
                    if (apexIndex == count) break;
                    AddCorner(path, apex, apexIndex);
                    left = right = apex;
                    leftIndex = rightIndex = apexIndex;
                    i = apexIndex;
                }
            }
        }
    }

    private void AddCorner(NavPath path, Vector2 corner, int portalIndex)
    {
        float y = portalIndex > 0 ? portals[search.Corridor[portalIndex - 1]].Height : 0f;
        path.Add(new Vector3(corner.X, y, corner.Y));
    }

    /// <summary>Left and right end of corridor portal <paramref name="i"/> (1-based) as seen walking through it; the goal closes the list.</summary>
    private void PortalEnds(int i, int count, Vector3 endPoint, out Vector2 left, out Vector2 right)
    {
        if (i == count)
        {
            left = right = new Vector2(endPoint.X, endPoint.Z);
            return;
        }
        ref readonly var p = ref portals[search.Corridor[i - 1]];
        float lo = p.A + inset, hi = p.B - inset;
        if (hi < lo) lo = hi = (p.A + p.B) * 0.5f;
        var from = rects[p.From];
        if (p.ConstantX)
        {
            bool east = OriginX + from.X1 * CellSize < p.Line;
            left = new Vector2(p.Line, east ? hi : lo);
            right = new Vector2(p.Line, east ? lo : hi);
        }
        else
        {
            bool north = OriginZ + from.Z1 * CellSize < p.Line;
            left = new Vector2(north ? lo : hi, p.Line);
            right = new Vector2(north ? hi : lo, p.Line);
        }
    }

    /// <summary>Positive when <paramref name="b"/> turns counter-clockwise from <paramref name="a"/> (x right, z up).</summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private sealed class SearchBuffers
    {
        private int stamp;

        public SearchBuffers(int rectangles)
        {
            Cost = new float[rectangles];
            Via = new int[rectangles];
            Seen = new int[rectangles];
            Closed = new int[rectangles];
            Entry = new Vector2[rectangles];
        }

        public float[] Cost { get; }
        public int[] Via { get; }
        public int[] Seen { get; }
        public int[] Closed { get; }
        public Vector2[] Entry { get; }
        public NavHeap Heap { get; } = new();
        public List<int> Corridor { get; } = new(64);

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
