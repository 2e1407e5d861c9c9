namespace Hollowmere.Engine.Pooling;

/// <summary>What the pool knows of one object it handed out or took back.</summary>
internal sealed class PooledCopy
{
    public PooledCopy(PoolEntry? entry) => Entry = entry;

    /// <summary>The template the copy was made from; none for an object placed in a scene and despawned.</summary>
    public PoolEntry? Entry { get; }

    public bool InPool;

    /// <summary>Bumped on every spawn and despawn, so that a delayed despawn never hits a later use of the copy.</summary>
    public int Generation;
}
