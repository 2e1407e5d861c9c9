/*
 * Proves that installing the game reports a malformed string table and carries on without it. The
 * test copies the real tables into a scratch folder, damages the French ui table there, installs
 * the game on a host with a logging LocalizationSystem, and then reads texts in French. Dispose
 * removes the scratch folder.
 */
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;

namespace Hollowmere.Game.Tests.Definitions;

/// <summary>The game checks its string tables when it is put together, and a broken table costs only its translation.</summary>
public sealed class StartupStringsTests : IDisposable
{
    /// <summary>
    /// Loaded on first use and kept for the life of the process.
    /// </summary>
    private static readonly Lazy<ContentDatabase> content = new(() => GameSetup.LoadContent());
    private readonly string scratch = Path.Combine(Path.GetTempPath(), "hm-startup-strings-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_broken_table_is_logged_at_start_and_its_locale_shows_english()
    {
        var strings = Path.Combine(scratch, "strings");
        foreach (var dir in Directory.GetDirectories(Path.Combine(ContentLocator.FindOrThrow(), "strings")))
        {
            var target = Directory.CreateDirectory(Path.Combine(strings, Path.GetFileName(dir))).FullName;
            foreach (var file in Directory.GetFiles(dir)) File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        }
        var frenchUi = Path.Combine(strings, "fr", "ui.json");
        File.WriteAllText(frenchUi, File.ReadAllText(frenchUi).Replace("\",\n", "\"\n"));
        var host = new GameHost();
        var log = new List<string>();
        var localization = host.AddSystem(new LocalizationSystem(strings) { Log = log.Add });

        GameSetup.Install(host, content.Value);

        var line = Assert.Single(log);
        Assert.StartsWith("Strings: fr/ui.json:3: The file is not valid JSON", line);
        // Only the damaged table falls back to English: the ui text is English, while
        // interactionUI still answers in French.
        localization.SetLocale(Locales.WithCode("fr")!.Index);
        Assert.Equal("LOADING...50%", localization.GetText("ui", "ui.Loading", new object?[] { 50 }));
        Assert.Equal("Touche pour ouvrir", localization.GetText("interactionUI", "interactionUI.TapToOpen"));
    }

    public void Dispose()
    {
        // A missing folder raises DirectoryNotFoundException, which is an IOException, so cleanup
        // cannot fail a test that never created it.
        try { Directory.Delete(scratch, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
