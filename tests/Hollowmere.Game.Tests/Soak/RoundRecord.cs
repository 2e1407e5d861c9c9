namespace Hollowmere.Game.Tests.Soak;

/// <summary>How one soak round went.</summary>
public sealed record RoundRecord(int Round, RoundStyle Style, string Finish, int MissionsCompleted, double SimulatedSeconds, double RealSeconds,
    long ObjectsAfter, long HeapBytesAfter);
