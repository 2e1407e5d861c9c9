using System.Numerics;

namespace Hollowmere.Engine.Navigation;

public sealed partial class NavGrid
{
    private int[] rectOf = Array.Empty<int>();
    private RectCells[] rects = Array.Empty<RectCells>();
    private Portal[] portals = Array.Empty<Portal>();
    private int[] firstPortal = Array.Empty<int>();

    /// <summary>Number of flat walkable rectangles the search runs over.</summary>
    public int RectangleCount => rects.Length;

    /// <summary>Inclusive cell bounds of one flat walkable rectangle.</summary>
    private readonly record struct RectCells(int X0, int Z0, int X1, int Z1, float Height);

    /// <summary>
    /// The shared edge between two neighbouring rectangles, leading from <see cref="From"/> into <see cref="To"/>.
    /// Along X (an edge at constant Z) or along Z (constant X); A and B are its ends in growing order.
    /// </summary>
    private readonly record struct Portal(int From, int To, bool ConstantX, float Line, float A, float B, float Height);

    /// <summary>Splits the walkable cells into flat rectangles (greedy, row by row) and links touching ones.</summary>
    private void BuildRectangles()
    {
        rectOf = new int[walkable.Length];
        Array.Fill(rectOf, -1);
        var found = new List<RectCells>();
        for (int z = 0; z < Depth; z++)
        {
            for (int x = 0; x < Width; x++)
            {
                int c = z * Width + x;
                if (!walkable[c] || rectOf[c] >= 0) continue;
                float h = height[c];
                int x1 = x;
                while (x1 + 1 < Width && Free(x1 + 1, z, h)) x1++;
                int z1 = z;
                while (z1 + 1 < Depth && RowFree(x, x1, z1 + 1, h)) z1++;
                for (int zz = z; zz <= z1; zz++)
                    for (int xx = x; xx <= x1; xx++) rectOf[zz * Width + xx] = found.Count;
                found.Add(new RectCells(x, z, x1, z1, h));
            }
        }
        rects = found.ToArray();
        LinkRectangles();
    }

    private bool Free(int x, int z, float h)
    {
        int c = z * Width + x;
        return walkable[c] && rectOf[c] < 0 && height[c] == h;
    }

    private bool RowFree(int x0, int x1, int z, float h)
    {
        for (int x = x0; x <= x1; x++)
            if (!Free(x, z, h)) return false;
        return true;
    }

    private void LinkRectangles()
    {
        var list = new List<Portal>();
        for (int r = 0; r < rects.Length; r++)
        {
            var rc = rects[r];
            // East edge: the column just past X1; north edge: the row just past Z1. West and south come from the other side.
            if (rc.X1 + 1 < Width) ScanEdge(list, r, rc.Z0, rc.Z1, i => (rc.X1, i), i => (rc.X1 + 1, i), true, OriginX + (rc.X1 + 1) * CellSize, OriginZ);
            if (rc.Z1 + 1 < Depth) ScanEdge(list, r, rc.X0, rc.X1, i => (i, rc.Z1), i => (i, rc.Z1 + 1), false, OriginZ + (rc.Z1 + 1) * CellSize, OriginX);
        }
        list.Sort((a, b) => a.From != b.From ? a.From.CompareTo(b.From) : a.To.CompareTo(b.To));
        portals = list.ToArray();
        firstPortal = new int[rects.Length + 1];
        int p = 0;
        for (int r = 0; r <= rects.Length; r++)
        {
            while (p < portals.Length && portals[p].From < r) p++;
            firstPortal[r] = p;
        }
    }

    private void ScanEdge(List<Portal> list, int r, int lo, int hi, Func<int, (int x, int z)> inside, Func<int, (int x, int z)> outside, bool constantX, float line, float axisOrigin)
    {
        int runStart = -1, runTo = -1;
        for (int i = lo; i <= hi + 1; i++)
        {
            int to = -1;
            if (i <= hi)
            {
                var (ix, iz) = inside(i);
                var (ox, oz) = outside(i);
                int a = iz * Width + ix, b = oz * Width + ox;
                if (walkable[b] && CanClimb(a, b)) to = rectOf[b];
            }
            if (to == runTo) continue;
            if (runTo >= 0)
            {
                float a0 = axisOrigin + runStart * CellSize, a1 = axisOrigin + i * CellSize;
                list.Add(new Portal(r, runTo, constantX, line, a0, a1, rects[runTo].Height));
                list.Add(new Portal(runTo, r, constantX, line, a0, a1, rects[r].Height));
            }
            runStart = i;
            runTo = to;
        }
    }

    /// <summary>The point of a portal where a walker coming from <paramref name="from"/> and heading for <paramref name="goal"/> crosses it.</summary>
    private Vector2 Crossing(in Portal p, Vector2 from, Vector2 goal)
    {
        float lo = p.A + inset, hi = p.B - inset;
        if (hi < lo) lo = hi = (p.A + p.B) * 0.5f;
        if (p.ConstantX)
        {
            float z = from.Y;
            float dx = goal.X - from.X;
            if (MathF.Abs(dx) > 1e-6f) z = from.Y + (goal.Y - from.Y) * Math.Clamp((p.Line - from.X) / dx, 0f, 1f);
            return new Vector2(p.Line, Math.Clamp(z, lo, hi));
        }
        float x = from.X;
        float dz = goal.Y - from.Y;
        if (MathF.Abs(dz) > 1e-6f) x = from.X + (goal.X - from.X) * Math.Clamp((p.Line - from.Y) / dz, 0f, 1f);
        return new Vector2(Math.Clamp(x, lo, hi), p.Line);
    }
}
