using System.Reflection;
using Jitter2.Collision;

namespace Hollowmere.Engine.Physics;

/// <summary>
/// Keeps the physics library's table of broad-phase pairs small. The library never lets that table fall below 16384 slots
/// and walks every slot on every step (about 10 µs, half of a house frame), while a house keeps a few dozen pairs; the
/// library grows the table again by itself when pairs pile up. It reaches a private member of the pinned library
/// version, so with any other version it finds nothing and does nothing.
/// </summary>
internal sealed class PairTableTrim
{
    /// <summary>Room for 128 pairs before the library grows the table back.</summary>
    public const int Slots = 256;

    private readonly DynamicTree tree;
    private readonly Action<int>? resize;

    public PairTableTrim(DynamicTree tree)
    {
        this.tree = tree;
        var table = typeof(DynamicTree).GetField("potentialPairs", BindingFlags.NonPublic | BindingFlags.Instance)?.GetValue(tree);
        var method = table?.GetType().GetMethod("Resize", BindingFlags.NonPublic | BindingFlags.Instance, [typeof(int)]);
        if (method != null && method.ReturnType == typeof(void))
            resize = (Action<int>)Delegate.CreateDelegate(typeof(Action<int>), table, method);
    }

    /// <summary>Whether this library version let the table be reached.</summary>
    public bool Works => resize != null;

    /// <summary>Shrinks the table once few pairs are left in it; between steps only.</summary>
    public void Trim()
    {
        if (resize == null) return;
        var (size, count) = tree.HashSetInfo;
        if (size > Slots && count * 8 <= Slots) resize(Slots);
    }
}
