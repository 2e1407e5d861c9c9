namespace Hollowmere.Engine.Core;

/// <summary>A set of layers as a 32-bit mask. The empty mask matches nothing.</summary>
public readonly record struct LayerMask(int Value)
{
    public static readonly LayerMask None = new(0);
    public static readonly LayerMask All = new(~0);

    /// <summary>Every layer but 2, the layer that queries skip unless asked.</summary>
    public static readonly LayerMask DefaultQuery = new(~(1 << 2));

    public static LayerMask Of(params int[] layers)
    {
        int mask = 0;
        foreach (var layer in layers) mask |= 1 << layer;
        return new LayerMask(mask);
    }

    public bool Contains(int layer) => (uint)layer <= 31 && (Value & (1 << layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.Value;
}
