namespace Hollowmere.Desktop.App;

/// <summary>
/// One screen the screen check draws: the scene it is in and either the showcase moment that puts it on screen or the
/// <see cref="ScreenOpener"/> screen opened over the scene (neither for a screen a scene opens with). A new screen needs
/// a moment or an opener and a row in <see cref="All"/>.
/// </summary>
internal sealed record ScreenSetup(string Screen, int Scene, string? Moment, string? Open = null)
{
    public static readonly IReadOnlyList<ScreenSetup> All = new ScreenSetup[]
    {
        new("menu", 0, null),
        new("warning", 0, "warning"),
        new("loading", 0, "loading"),
        new("tutorial", 1, "tutorial"),
        new("hud and inventory", 2, "hud"),
        new("prompts", 1, "prompt"),
        new("banner", 2, "notification"),
        new("chest", 1, "chest"),
        new("crafting", 1, "crafting"),
        new("summary", 2, "summary"),
        new("payout", 1, "payout"),
        new("payout details", 1, "details"),
        new("game over", 1, "gameover"),
        new("day banner", 1, "banner"),
        new("settings", 1, null, "settings"),
        new("language", 1, null, "language"),
        new("rating", 1, null, "rate"),
        new("starter kit", 1, null, "starter-kit"),
        new("no ad", 1, null, "no-ad"),
        new("ad", 1, null, "ad"),
    };
}
