using System.Numerics;

namespace Hollowmere.Engine.Navigation;

public sealed partial class NavGrid
{
    /// <summary>
    /// Whether an agent can walk the straight line between two points without leaving the walkable floor:
    /// every cell the line touches is walkable and each step between them is climbable. Where the line passes
    /// exactly through a cell corner both side cells must be walkable.
    /// </summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to)
    {
        if (Traverse(from, to)) return true;
        // A line along a cell edge belongs to the cells on either side: try it nudged to each.
        var n = new Vector3(to.Z - from.Z, 0f, from.X - to.X);
        float length = n.Length();
        if (length < 1e-9f) return WalkableCellAt(from.X, from.Z) >= 0;
        n *= inset * 0.5f / length;
        return Traverse(from + n, to + n) || Traverse(from - n, to - n);
    }

    private bool Traverse(Vector3 from, Vector3 to)
    {
        float x0 = (from.X - OriginX) / CellSize, z0 = (from.Z - OriginZ) / CellSize;
        float x1 = (to.X - OriginX) / CellSize, z1 = (to.Z - OriginZ) / CellSize;
        int ix = (int)MathF.Floor(x0), iz = (int)MathF.Floor(z0);
        int c = CellIndex(ix, iz);
        if (c < 0 || !walkable[c]) return false;

        float dx = x1 - x0, dz = z1 - z0;
        int sx = dx > 0 ? 1 : dx < 0 ? -1 : 0;
        int sz = dz > 0 ? 1 : dz < 0 ? -1 : 0;
        float tDeltaX = sx != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        float tDeltaZ = sz != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        float tMaxX = sx > 0 ? (ix + 1 - x0) * tDeltaX : sx < 0 ? (x0 - ix) * tDeltaX : float.PositiveInfinity;
        float tMaxZ = sz > 0 ? (iz + 1 - z0) * tDeltaZ : sz < 0 ? (z0 - iz) * tDeltaZ : float.PositiveInfinity;

        // Walk cell borders until the segment ends; a border met exactly at the end point is not crossed.
        while (MathF.Min(tMaxX, tMaxZ) < 1f - 1e-5f)
        {
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                int sideA = CellIndex(ix + sx, iz), sideB = CellIndex(ix, iz + sz);
                if (!Passable(c, sideA) || !Passable(c, sideB)) return false;
                ix += sx; iz += sz;
                tMaxX += tDeltaX; tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                ix += sx;
                tMaxX += tDeltaX;
            }
            else
            {
                iz += sz;
                tMaxZ += tDeltaZ;
            }
            int next = CellIndex(ix, iz);
            if (!Passable(c, next)) return false;
            c = next;
        }
        return true;
    }

    private bool Passable(int from, int to) => to >= 0 && walkable[to] && CanClimb(from, to);

    private int CellIndex(int ix, int iz)
        => (uint)ix >= (uint)Width || (uint)iz >= (uint)Depth ? -1 : iz * Width + ix;
}
