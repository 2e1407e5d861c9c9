namespace Hollowmere.Engine.Persistence;

/// <summary>What kind of problem the save store met.</summary>
public enum SaveProblemKind
{
    /// <summary>The save file could not be read or parsed (a key given twice included); it was moved aside (see <see cref="SaveProblem.BackupPath"/>).</summary>
    UnreadableFile,

    /// <summary>A damaged file could not be moved or copied aside; writes are refused so that it is never overwritten.</summary>
    BackupFailed,

    /// <summary>Writing the file failed, or was refused for a damaged file still in the way; the previous file is unchanged.</summary>
    WriteFailed,

    /// <summary>
    /// An entry or one of its fields did not fit the record it was loaded into; those fields kept their values. The first
    /// such problem of a file copies it aside (see <see cref="SaveProblem.BackupPath"/>).
    /// </summary>
    BadEntry,

    /// <summary>A record could not be turned into JSON.</summary>
    BadRecord,

    /// <summary>The file could not be deleted.</summary>
    DeleteFailed,
}
