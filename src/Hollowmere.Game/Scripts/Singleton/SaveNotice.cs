namespace Hollowmere.Game;

/// <summary>One thing to tell the player about the save file.</summary>
/// <param name="Kind">What happened.</param>
/// <param name="Path">The copy kept aside, or the folder that cannot be written.</param>
public readonly record struct SaveNotice(SaveNoticeKind Kind, string Path);
