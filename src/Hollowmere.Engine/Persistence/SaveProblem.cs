namespace Hollowmere.Engine.Persistence;

/// <summary>Something the save store could not do; the game keeps running and the store keeps what it can.</summary>
/// <param name="Kind">What went wrong.</param>
/// <param name="Message">A sentence naming the file, key or field concerned.</param>
/// <param name="BackupPath">Where a damaged file was moved or copied to, when it was.</param>
public sealed record SaveProblem(SaveProblemKind Kind, string Message, string? BackupPath = null);
