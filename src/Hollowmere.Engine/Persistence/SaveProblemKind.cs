namespace Hollowmere.Engine.Persistence;

/// <summary>What kind of problem the save store met.</summary>
public enum SaveProblemKind
{
    /// <summary>The save file could not be read or parsed; it was moved aside (see <see cref="SaveProblem.BackupPath"/>).</summary>
    UnreadableFile,

    /// <summary>The unreadable file could not be moved aside either; writes are refused so that it is never overwritten.</summary>
    BackupFailed,

    /// <summary>Writing the file failed; the previous file is unchanged.</summary>
    WriteFailed,

    /// <summary>An entry or one of its fields did not fit the record it was loaded into; those fields kept their values.</summary>
    BadEntry,

    /// <summary>A record could not be turned into JSON.</summary>
    BadRecord,

    /// <summary>The file could not be deleted.</summary>
    DeleteFailed,
}
