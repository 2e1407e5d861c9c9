namespace Hollowmere.Engine.Core;

public sealed partial class GameHost
{
    /// <summary>Components in the frame-step list; for tests and tools.</summary>
    public int UpdateCount => Lifecycle.Updates.Count;

    /// <summary>Components in the fixed-step list; for tests and tools.</summary>
    public int FixedUpdateCount => Lifecycle.FixedUpdates.Count;

    /// <summary>Components in the after-animation list; for tests and tools.</summary>
    public int LateUpdateCount => Lifecycle.LateUpdates.Count;

    /// <summary>Components that receive focus, pause and quit; for tests and tools.</summary>
    public int ApplicationListenerCount => Lifecycle.ApplicationListenerCount;

    /// <summary>Destroys asked for with a delay and not yet due; for tests and tools.</summary>
    public int DelayedDestroyCount => Lifecycle.DelayedDestroyCount;
}
