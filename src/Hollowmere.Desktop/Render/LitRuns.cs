namespace Hollowmere.Desktop.Render;

/// <summary>
/// Sorts a pass's instances into runs that share a mesh, a texture and a shader variant, so that each run is drawn
/// with one call. Opaque instances come near first and join any run of their kind in the same band of distance, so
/// what is near still hides what lies behind it before that is shaded; see-through ones join only the run just
/// before them, so they keep their far-to-near order.
/// </summary>
internal sealed class LitRuns
{
    /// <summary>Which instances a run holds and how they are drawn.</summary>
    public struct Run
    {
        public int Mesh;
        public uint Texture;
        public bool Dissolve;

        /// <summary>How many lamps reach each of its visuals.</summary>
        public int Lamps;

        /// <summary>Where the run's instances start in <see cref="Packed"/>.</summary>
        public int First;
        public int Count;
    }

    private LitInstance[] staged = new LitInstance[256];
    private int[] stagedRun = new int[256];
    private LitInstance[] packed = new LitInstance[256];
    private readonly List<Run> runs = new();
    private bool keepOrder;
    private int band, bandStart;

    public int RunCount => runs.Count;

    public Run this[int index] => runs[index];

    /// <summary>Instances added since <see cref="Begin"/>.</summary>
    public int Count { get; private set; }

    /// <summary>Every run's instances one after the other, once <see cref="Pack"/> has run.</summary>
    public ReadOnlySpan<LitInstance> Packed => packed.AsSpan(0, Count);

    /// <summary>Starts a pass; with <paramref name="ordered"/> the instances are drawn in the order they are added.</summary>
    public void Begin(bool ordered)
    {
        runs.Clear();
        Count = 0;
        keepOrder = ordered;
        band = int.MinValue;
        bandStart = 0;
    }

    /// <summary>Adds an instance; <paramref name="distanceBand"/> never falls from one call to the next.</summary>
    public void Add(int mesh, uint texture, bool dissolve, int lamps, int distanceBand, in LitInstance instance)
    {
        if (distanceBand != band)
        {
            band = distanceBand;
            bandStart = runs.Count;
        }
        int run = Find(mesh, texture, dissolve, lamps);
        if (run < 0)
        {
            runs.Add(new Run { Mesh = mesh, Texture = texture, Dissolve = dissolve, Lamps = lamps });
            run = runs.Count - 1;
        }
        var r = runs[run];
        r.Count++;
        runs[run] = r;
        if (Count == staged.Length)
        {
            Array.Resize(ref staged, Count * 2);
            Array.Resize(ref stagedRun, Count * 2);
        }
        staged[Count] = instance;
        stagedRun[Count] = run;
        Count++;
    }

    private int Find(int mesh, uint texture, bool dissolve, int lamps)
    {
        int from = keepOrder ? runs.Count - 1 : bandStart;
        for (int i = Math.Max(0, from); i < runs.Count; i++)
        {
            var r = runs[i];
            if (r.Mesh == mesh && r.Texture == texture && r.Dissolve == dissolve && r.Lamps == lamps) return i;
        }
        return -1;
    }

    /// <summary>Lays each run's instances out together, in the order they were added.</summary>
    public void Pack()
    {
        int first = 0;
        for (int i = 0; i < runs.Count; i++)
        {
            var r = runs[i];
            r.First = first;
            first += r.Count;
            r.Count = 0;
            runs[i] = r;
        }
        if (packed.Length < Count) Array.Resize(ref packed, staged.Length);
        for (int i = 0; i < Count; i++)
        {
            int run = stagedRun[i];
            var r = runs[run];
            packed[r.First + r.Count] = staged[i];
            r.Count++;
            runs[run] = r;
        }
    }
}
