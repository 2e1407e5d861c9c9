namespace Hollowmere.Engine.Navigation;

/// <summary>
/// Bakes walkable floor rectangles minus obstacle boxes into one <see cref="NavGrid"/> per agent type.
/// A cell is walkable when its centre lies on the floor and the agent's disc around it touches
/// neither the edge of the floor nor an obstacle that blocks that agent type; an agent anywhere in such a
/// cell keeps its radius from walls less at most half a cell.
/// </summary>
public static class NavMeshBuilder
{
    /// <summary>More cells than this is a mistake in the input (a stray rectangle far away, a tiny cell size).</summary>
    public const int MaxCells = 4_000_000;

    public static NavMeshData Bake(NavBuildInput input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (!(input.CellSize > 0) || float.IsInfinity(input.CellSize))
            throw new ArgumentException($"The navigation cell size must be a positive number of metres, not {input.CellSize}.", nameof(input));
        var types = input.AgentTypes.Count > 0 ? input.AgentTypes : new List<NavAgentType> { new() };
        var floors = Normalised(input.Floors);
        var data = new NavMeshData();
        foreach (var type in types)
        {
            if (data.GetGrid(type.Name) != null)
                throw new ArgumentException($"The agent type '{type.Name}' is listed twice.", nameof(input));
            data.Add(BakeType(type, floors, input.Obstacles, input.CellSize));
        }
        return data;
    }

    private static List<NavFloorRect> Normalised(List<NavFloorRect> floors)
    {
        var result = new List<NavFloorRect>(floors.Count);
        foreach (var f in floors)
        {
            if (f == null || float.IsNaN(f.MinX + f.MaxX + f.MinZ + f.MaxZ + f.Y)) continue;
            result.Add(new NavFloorRect(MathF.Min(f.MinX, f.MaxX), MathF.Min(f.MinZ, f.MaxZ), MathF.Max(f.MinX, f.MaxX), MathF.Max(f.MinZ, f.MaxZ), f.Y) { Agents = f.Agents });
        }
        return result;
    }

    private static NavGrid BakeType(NavAgentType type, List<NavFloorRect> allFloors, List<NavObstacleBox> obstacles, float cs)
    {
        float radius = MathF.Max(0f, type.Radius);
        var floors = allFloors.FindAll(f => f.IsFor(type.Name));
        if (floors.Count == 0) return Finish(new NavGrid(type, 0f, 0f, cs, 1, 1));

        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var f in floors)
        {
            minX = MathF.Min(minX, f.MinX); minZ = MathF.Min(minZ, f.MinZ);
            maxX = MathF.Max(maxX, f.MaxX); maxZ = MathF.Max(maxZ, f.MaxZ);
        }
        // One empty cell all round keeps every walkable cell inside the grid's edge.
        float ox = (MathF.Floor(minX / cs) - 1) * cs, oz = (MathF.Floor(minZ / cs) - 1) * cs;
        long w = (long)MathF.Ceiling((maxX - ox) / cs) + 1, d = (long)MathF.Ceiling((maxZ - oz) / cs) + 1;
        if (w * d > MaxCells)
            throw new ArgumentException($"The walkable floor spans {w} x {d} cells of {cs} m, more than {MaxCells}: check the floor rectangles and the cell size.");

        var grid = new NavGrid(type, ox, oz, cs, (int)w, (int)d);
        MarkFloor(grid, floors);
        foreach (var gap in FloorGaps(floors, ox, oz, ox + w * cs, oz + d * cs))
            Carve(grid, gap.minX, gap.minZ, gap.maxX, gap.maxZ, radius, null, type);
        foreach (var o in obstacles)
        {
            if (o == null || !o.Blocks(type.Name)) continue;
            Carve(grid, MathF.Min(o.MinX, o.MaxX), MathF.Min(o.MinZ, o.MaxZ), MathF.Max(o.MinX, o.MaxX), MathF.Max(o.MinZ, o.MaxZ), radius, o, type);
        }
        return Finish(grid);
    }

    private static NavGrid Finish(NavGrid grid)
    {
        grid.FinishBake();
        return grid;
    }

    private static void MarkFloor(NavGrid grid, List<NavFloorRect> floors)
    {
        var walkable = grid.Walkable;
        var height = grid.Height;
        float cs = grid.CellSize;
        for (int iz = 0; iz < grid.Depth; iz++)
        {
            float z = grid.OriginZ + (iz + 0.5f) * cs;
            for (int ix = 0; ix < grid.Width; ix++)
            {
                float x = grid.OriginX + (ix + 0.5f) * cs;
                int c = iz * grid.Width + ix;
                foreach (var f in floors)
                {
                    if (x < f.MinX || x > f.MaxX || z < f.MinZ || z > f.MaxZ) continue;
                    // Overlapping floors: the agent stands on the highest.
                    height[c] = walkable[c] ? MathF.Max(height[c], f.Y) : f.Y;
                    walkable[c] = true;
                }
            }
        }
    }

    /// <summary>The parts of the grid's area that no floor covers, as rectangles over the floors' own edges.</summary>
    private static List<(float minX, float minZ, float maxX, float maxZ)> FloorGaps(List<NavFloorRect> floors, float x0, float z0, float x1, float z1)
    {
        var xs = new SortedSet<float> { x0, x1 };
        var zs = new SortedSet<float> { z0, z1 };
        foreach (var f in floors)
        {
            xs.Add(f.MinX); xs.Add(f.MaxX);
            zs.Add(f.MinZ); zs.Add(f.MaxZ);
        }
        var xa = new List<float>(xs);
        var za = new List<float>(zs);
        var gaps = new List<(float, float, float, float)>();
        for (int j = 0; j + 1 < za.Count; j++)
        {
            float mz = (za[j] + za[j + 1]) * 0.5f;
            for (int i = 0; i + 1 < xa.Count; i++)
            {
                float mx = (xa[i] + xa[i + 1]) * 0.5f;
                bool covered = false;
                foreach (var f in floors)
                    if (mx >= f.MinX && mx <= f.MaxX && mz >= f.MinZ && mz <= f.MaxZ) { covered = true; break; }
                if (!covered) gaps.Add((xa[i], za[j], xa[i + 1], za[j + 1]));
            }
        }
        return gaps;
    }

    /// <summary>Blocks every cell whose centre is within the agent radius of a rectangle (or inside it).</summary>
    private static void Carve(NavGrid grid, float minX, float minZ, float maxX, float maxZ, float radius, NavObstacleBox? box, NavAgentType type)
    {
        float cs = grid.CellSize;
        int ix0 = Math.Max(0, (int)MathF.Floor((minX - radius - grid.OriginX) / cs));
        int ix1 = Math.Min(grid.Width - 1, (int)MathF.Floor((maxX + radius - grid.OriginX) / cs));
        int iz0 = Math.Max(0, (int)MathF.Floor((minZ - radius - grid.OriginZ) / cs));
        int iz1 = Math.Min(grid.Depth - 1, (int)MathF.Floor((maxZ + radius - grid.OriginZ) / cs));
        var walkable = grid.Walkable;
        var height = grid.Height;
        float r2 = radius * radius;
        for (int iz = iz0; iz <= iz1; iz++)
        {
            float z = grid.OriginZ + (iz + 0.5f) * cs;
            float dz = MathF.Max(MathF.Max(minZ - z, z - maxZ), 0f);
            for (int ix = ix0; ix <= ix1; ix++)
            {
                int c = iz * grid.Width + ix;
                if (!walkable[c]) continue;
                float x = grid.OriginX + (ix + 0.5f) * cs;
                float dx = MathF.Max(MathF.Max(minX - x, x - maxX), 0f);
                bool inside = x > minX && x < maxX && z > minZ && z < maxZ;
                if (!inside && dx * dx + dz * dz >= r2) continue;
                if (box != null)
                {
                    float floor = height[c];
                    float bottom = MathF.Min(box.MinY, box.MaxY), top = MathF.Max(box.MinY, box.MaxY);
                    if (top <= floor + 1e-3f || bottom >= floor + type.Height) continue;
                }
                walkable[c] = false;
            }
        }
    }
}
