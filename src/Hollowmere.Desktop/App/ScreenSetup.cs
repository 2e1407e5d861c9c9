namespace Hollowmere.Desktop.App;

/// <summary>
/// One screen the screen check draws: the scene it is in and the showcase moment that puts it on screen (none for a
/// screen a scene opens with). A new screen needs a moment and a row in <see cref="All"/>.
/// </summary>
internal sealed record ScreenSetup(string Screen, int Scene, string? Moment)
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
    };
}
