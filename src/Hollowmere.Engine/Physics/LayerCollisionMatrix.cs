namespace Hollowmere.Engine.Physics;

/// <summary>Which pairs of the 32 layers make contact; all pairs do until told otherwise.</summary>
internal sealed class LayerCollisionMatrix
{
    private readonly int[] rows = new int[32];

    public LayerCollisionMatrix()
    {
        for (int i = 0; i < 32; i++) rows[i] = ~0;
    }

    /// <summary>Counts changes, so that the trigger pass can tell a step whose layer rules are those of the last.</summary>
    public int Version { get; private set; }

    public void SetIgnore(int a, int b, bool ignore)
    {
        Check(a);
        Check(b);
        Version++;
        if (ignore)
        {
            rows[a] &= ~(1 << b);
            rows[b] &= ~(1 << a);
        }
        else
        {
            rows[a] |= 1 << b;
            rows[b] |= 1 << a;
        }
    }

    public bool Collides(int a, int b) => (rows[a] & (1 << b)) != 0;

    /// <summary>The layers that layer <paramref name="layer"/> makes contact with, as a mask.</summary>
    public int MaskFor(int layer)
    {
        Check(layer);
        return rows[layer];
    }

    private static void Check(int layer)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is an index from 0 to 31.");
    }
}
