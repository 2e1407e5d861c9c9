namespace Hollowmere.Game.Tests.Soak;

/// <summary>How one soak round went.</summary>
public sealed record RoundRecord(int Round, RoundStyle Style, GameFinishType Finish, int MissionsCompleted, double SimulatedSeconds, double RealSeconds,
    long ObjectsAfter, long HeapBytesAfter);
