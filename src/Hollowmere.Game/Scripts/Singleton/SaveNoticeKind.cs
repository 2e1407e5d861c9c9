namespace Hollowmere.Game;

/// <summary>What the player is told about the save file; each kind at most once a run.</summary>
public enum SaveNoticeKind
{
    /// <summary>The file could not be read: it was kept aside and the game starts fresh.</summary>
    Unreadable,

    /// <summary>Part of the file could not be read and keeps its defaults; the file was kept aside first.</summary>
    Damaged,

    /// <summary>Progress cannot be saved in the save folder.</summary>
    CannotSave,
}
