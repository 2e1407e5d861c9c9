using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Navigation;
using Hollowmere.Engine.Persistence;
using Hollowmere.Engine.Physics;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Missions;

/// <summary>
/// Where the player can walk in the house, on a 0.1 m grid read once from the colliders of a loaded house: a cell is
/// free when a body a little wider than the player fits there above a floor he can step onto. The items and the house
/// parts that open do not block, nor do the characters; a door leaf's doorway is free only while that door is open in
/// the house asked about. Loose props block where the house puts them.
/// </summary>
public sealed class FloorPlan
{
    public const float Cell = 0.1f;
    private const float MinX = -3f, MinZ = -7f;
    private const int Width = 220, Depth = 220;
    private const float Clearance = 0.2f;
    private static readonly object gate = new();
    private static FloorPlan? shared;

    private readonly bool[] free = new bool[Width * Depth];
    private readonly string?[] doorAt = new string?[Width * Depth];

    private FloorPlan(GameHost host)
    {
        var physics = PhysicsWorld.Of(host);
        var blocks = physics.GetLayerCollisionMask(LayerMaskUtility.Player);
        var hits = new List<Collider>();
        for (int i = 0; i < Width; i++)
        for (int k = 0; k < Depth; k++)
        {
            var p = Centre(i, k);
            int index = k * Width + i;
            if (!physics.Raycast(p + Vector3.UnitY * 0.3f, -Vector3.UnitY, 0.45f, blocks, out var floor, QueryTriggers.Ignore)
                || floor.Normal.Y < 0.8f || floor.Point.Y > 0.17f) continue;
            bool open = true;
            foreach (float y in new[] { 0.3f, 0.5f })
            {
                physics.OverlapSphere(new Vector3(p.X, y, p.Z), Clearance, blocks, hits, QueryTriggers.Ignore);
                foreach (var c in hits)
                {
                    var body = c.AttachedRigidbody;
                    if (body == null) open = false;
                    else if (body.GetComponent<Door>() != null) doorAt[index] = body.GameObject.Name;
                    else if (body.GetComponent<Openable>() == null && body.GetComponent<Collectible>() == null
                             && body.GetComponent<NavMeshAgent>() == null) open = false;
                }
            }
            free[index] = open;
        }
    }

    /// <summary>
    /// The plan of the house, read once from a house of its own just loaded, so that it never depends on what a game
    /// has moved; the current host stays the caller's.
    /// </summary>
    public static FloorPlan Of(GameHost caller)
    {
        lock (gate)
        {
            if (shared == null)
            {
                var host = new GameHost();
                // A folder never written: the plan's house is read, never played.
                host.Services.Set(new SaveStore(Path.Combine(Path.GetTempPath(), "hm-floor-plan-" + Guid.NewGuid().ToString("N"))));
                GameSetup.Install(host, MissionHouse.Content);
                host.Scenes.LoadSceneNow(GameController.HouseIndex);
                shared = new FloorPlan(host);
            }
            caller.MakeCurrent();
            return shared;
        }
    }

    public static Vector3 Centre(int i, int k) => new(MinX + i * Cell, 0, MinZ + k * Cell);

    public static (int i, int k) CellOf(Vector3 p) => ((int)MathF.Round((p.X - MinX) / Cell), (int)MathF.Round((p.Z - MinZ) / Cell));

    /// <summary>
    /// The door leaves of a house: a shut one closes its doorway, an open one stands where it has swung to. Read afresh
    /// at each <see cref="From"/>, as the leaves move.
    /// </summary>
    public sealed class Doors
    {
        private readonly Dictionary<string, Door> byName = new();
        private readonly HashSet<int> underLeaves = new();

        public Doors(GameHost host)
        {
            foreach (var d in host.FindComponents<Door>()) byName[d.GameObject.Name] = d;
        }

        public bool IsOpen(string name) => byName.TryGetValue(name, out var d) && d.IsOpen;

        internal bool UnderLeaf(int index) => underLeaves.Contains(index);

        internal void Refresh()
        {
            underLeaves.Clear();
            foreach (var door in byName.Values)
            {
                if (!door.IsOpen) continue;
                var box = door.GetComponent<BoxCollider>()!;
                var t = door.Transform;
                // The leaf seen from above: a segment along its width (its local z), kept well clear of, since a load
                // carried past would knock it shut.
                var a = t.TransformPoint(box.Center - new Vector3(0, 0, box.Size.Z / 2));
                var b = t.TransformPoint(box.Center + new Vector3(0, 0, box.Size.Z / 2));
                float reach = Clearance + box.Size.X / 2 + 0.25f;
                for (float s = 0; s <= 1.001f; s += 0.02f)
                {
                    var p = Vector3.Lerp(a, b, s);
                    var (ci, ck) = CellOf(p);
                    for (int i = ci - 5; i <= ci + 5; i++)
                    for (int k = ck - 5; k <= ck + 5; k++)
                    {
                        var c = Centre(i, k);
                        if (Vector2.Distance(new Vector2(c.X, c.Z), new Vector2(p.X, p.Z)) < reach) underLeaves.Add(k * Width + i);
                    }
                }
            }
        }
    }

    public bool Free(int i, int k, Doors doors)
    {
        if (i < 0 || k < 0 || i >= Width || k >= Depth) return false;
        int index = k * Width + i;
        return free[index] && (doorAt[index] is not { } name || doors.IsOpen(name)) && !doors.UnderLeaf(index);
    }

    public bool IsFree(Vector3 p, Doors doors)
    {
        var (i, k) = CellOf(p);
        return Free(i, k, doors);
    }

    /// <summary>Whether a straight walk between two points keeps to free cells.</summary>
    public bool Clear(Vector3 a, Vector3 b, Doors doors)
    {
        float length = Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
        int steps = Math.Max(1, (int)MathF.Ceiling(length / (Cell * 0.5f)));
        for (int s = 0; s <= steps; s++)
            if (!IsFree(Vector3.Lerp(a, b, s / (float)steps), doors)) return false;
        return true;
    }

    /// <summary>The free cell nearest a point, searched outwards to a limit.</summary>
    public Vector3? NearestFree(Vector3 p, Doors doors, float within = 0.4f)
    {
        var (ci, ck) = CellOf(p);
        int r = (int)MathF.Ceiling(within / Cell);
        Vector3? best = null;
        float bestD = float.MaxValue;
        for (int i = ci - r; i <= ci + r; i++)
        for (int k = ck - r; k <= ck + r; k++)
        {
            if (!Free(i, k, doors)) continue;
            var c = Centre(i, k);
            float d = Vector2.Distance(new Vector2(c.X, c.Z), new Vector2(p.X, p.Z));
            if (d < bestD && d <= within) { bestD = d; best = c; }
        }
        return best;
    }

    /// <summary>Every free cell's walking distance from a point (infinite where it cannot be reached), with the way back.</summary>
    public Walks From(Vector3 from, Doors doors)
    {
        doors.Refresh();
        var walks = new Walks(this, doors, from);
        var start = NearestFree(from, doors);
        if (start == null) return walks;
        var (si, sk) = CellOf(start.Value);
        int s0 = sk * Width + si;
        walks.Cost[s0] = 0;
        walks.Came[s0] = -1;
        var open = new PriorityQueue<int, float>();
        open.Enqueue(s0, 0);
        while (open.TryDequeue(out int cur, out float at))
        {
            if (at > walks.Cost[cur]) continue;
            int ci = cur % Width, ck = cur / Width;
            for (int di = -1; di <= 1; di++)
            for (int dk = -1; dk <= 1; dk++)
            {
                if (di == 0 && dk == 0) continue;
                int ni = ci + di, nk = ck + dk;
                // No cutting a corner between blocked neighbours.
                if (!Free(ni, nk, doors) || !Free(ni, ck, doors) || !Free(ci, nk, doors)) continue;
                int n = nk * Width + ni;
                float c = walks.Cost[cur] + (di != 0 && dk != 0 ? 1.4142f : 1f) * Cell;
                if (c >= walks.Cost[n]) continue;
                walks.Cost[n] = c;
                walks.Came[n] = cur;
                open.Enqueue(n, c);
            }
        }
        return walks;
    }

    /// <summary>The walking distances from one point, and the straight stretches of the shortest walk to any cell.</summary>
    public sealed class Walks
    {
        private readonly FloorPlan plan;
        private readonly Doors doors;
        private readonly Vector3 from;

        internal Walks(FloorPlan plan, Doors doors, Vector3 from)
        {
            this.plan = plan;
            this.doors = doors;
            this.from = from;
            Array.Fill(Cost, float.PositiveInfinity);
        }

        internal float[] Cost { get; } = new float[Width * Depth];
        internal int[] Came { get; } = new int[Width * Depth];

        public float To(Vector3 p)
        {
            var (i, k) = CellOf(p);
            return i < 0 || k < 0 || i >= Width || k >= Depth ? float.PositiveInfinity : Cost[k * Width + i];
        }

        /// <summary>The reachable cell nearest a point, within a distance.</summary>
        public Vector3? Reachable(Vector3 p, float within)
        {
            var (ci, ck) = CellOf(p);
            int r = (int)MathF.Ceiling(within / Cell);
            Vector3? best = null;
            float bestD = float.MaxValue;
            for (int i = Math.Max(0, ci - r); i <= Math.Min(Width - 1, ci + r); i++)
            for (int k = Math.Max(0, ck - r); k <= Math.Min(Depth - 1, ck + r); k++)
            {
                if (float.IsPositiveInfinity(Cost[k * Width + i])) continue;
                var c = Centre(i, k);
                float d = Vector2.Distance(new Vector2(c.X, c.Z), new Vector2(p.X, p.Z));
                if (d < bestD && d <= within) { bestD = d; best = c; }
            }
            return best;
        }

        /// <summary>
        /// The turning points of the shortest walk to the reachable cell nearest a point (half a metre at most), ending on
        /// it; null when there is none.
        /// </summary>
        public List<Vector3>? PathTo(Vector3 p)
        {
            if (Reachable(p, 0.5f) is not { } goal) return null;
            var (gi, gk) = CellOf(goal);
            int g0 = gk * Width + gi;
            var cells = new List<Vector3>();
            for (int c = g0; c != -1; c = Came[c]) cells.Add(Centre(c % Width, c / Width));
            cells.Reverse();
            var path = new List<Vector3>();
            var at = from;
            int j = -1;
            while (j < cells.Count - 1)
            {
                int far = j + 1;
                for (int m = cells.Count - 1; m > far; m--)
                    if (plan.Clear(at, cells[m], doors)) { far = m; break; }
                path.Add(cells[far]);
                at = cells[far];
                j = far;
            }
            return path;
        }
    }
}
