/*
 * Checks when the language screen appears, what its buttons store and how far a change of language
 * reaches. Each test starts a ContentScreens host, some with a save.json written beforehand, then
 * taps buttons and compares the highlight, the selected locale and the saved index. One index from
 * 0 to 13 ties these together: the position in highlights, the button order, the locale and the
 * stored LanguageIndex, with English at 1. Tapping a language applies it at once, while the OK
 * button closes the screen and records the confirmation.
 */
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.UI;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Settings;

using Definitions = Hollowmere.Game.Tests.Definitions;

public class LanguageScreenTests
{
    /// <summary>
    /// The position in highlights is the language index, so a reordered array would break every
    /// check made through this helper.
    /// </summary>
    private static bool Highlighted(LanguageUI ui, int index) => ui.highlights[index].ActiveSelf;

    [Fact]
    public void A_first_run_asks_for_the_language_with_english_highlighted()
    {
        using var s = new ContentScreens().Enter();
        var ui = s.Language;
        Assert.True(ui.IsOpen);
        // Comparing all 14 states, not just index 1, also proves that no second highlight is lit.
        Assert.Equal(Enumerable.Range(0, 14).Select(i => i == 1), Enumerable.Range(0, 14).Select(i => Highlighted(ui, i)));
    }

    [Fact]
    public void The_menu_asks_on_a_first_run_only()
    {
        // The braces dispose of the first host before the later one is built, so the two runs do
        // not overlap.
        using (var first = new ContentScreens())
        {
            first.Host.Scenes.LoadSceneNow(0);
            first.Frames();
            Assert.True(first.Language.IsOpen);
        }
        using var later = new ContentScreens();
        Directory.CreateDirectory(later.SaveFolder);
        // This file has progress but no confirmed language. The menu still stays quiet, since it
        // asks on a first run only; a scene started on its own does ask with the same content, as
        // the next test shows.
        File.WriteAllText(Path.Combine(later.SaveFolder, "save.json"), """{ "Progression": { "Day": 2 } }""");
        later.Host.Scenes.LoadSceneNow(0);
        later.Frames();
        Assert.False(later.Language.IsOpen);
    }

    [Theory]
    [InlineData("no save file", null, true)]
    [InlineData("a file whose language was never confirmed", """{ "Progression": { "Day": 2 } }""", true)]
    [InlineData("a file with the language confirmed", """{ "Permissions": { "HasSelectedLanguage": true } }""", false)]
    public void A_scene_started_on_its_own_asks_only_where_the_saved_file_never_confirmed_a_language(string what, string? file, bool asks)
    {
        using var s = new ContentScreens();
        if (file != null)
        {
            Directory.CreateDirectory(s.SaveFolder);
            File.WriteAllText(Path.Combine(s.SaveFolder, "save.json"), file);
        }
        // Scene 2 is loaded without the menu and without a call to Load, so the answer has to come
        // from the file on disk. With a null file nothing is written and the scene asks, just as
        // for a file that lacks the permission.
        s.Host.Scenes.LoadSceneNow(2);
        s.Frames();
        Assert.True(asks == s.Language.IsOpen, what);
        Assert.False(s.Save.InitialLoad);
    }

    /// <summary>
    /// English is already selected on a first run, so this tap changes neither the locale nor the
    /// stored index; the click sound is its only effect.
    /// </summary>
    [Fact]
    public void Tapping_the_highlighted_language_only_clicks()
    {
        using var s = new ContentScreens().Enter();
        int clicks = s.Played(AudioName.ButtonClick);
        s.Tap(s.Language.englishButton);
        Assert.Equal(clicks + 1, s.Played(AudioName.ButtonClick));
        Assert.Equal(("en", 1), (s.Localization.SelectedLocale.Code, s.Save.Settings.LanguageIndex));
        Assert.True(Highlighted(s.Language, 1));
    }

    [Fact]
    public void Tapping_thai_moves_the_highlight_stores_11_and_keeps_the_screen_open()
    {
        using var s = new ContentScreens().Enter();
        s.Tap(s.Language.thaiButton);
        Assert.Equal(("th", 11), (s.Localization.SelectedLocale.Code, s.Save.Settings.LanguageIndex));
        Assert.Equal(Enumerable.Range(0, 14).Select(i => i == 11), Enumerable.Range(0, 14).Select(i => Highlighted(s.Language, i)));
        Assert.True(s.Language.IsOpen);
    }

    // The language can change while the screen is hidden: by the saved settings, or straight through the string tables.
    [Theory]
    [InlineData("settings controller", 11)]
    [InlineData("localization system", 0)]
    public void The_highlight_follows_a_language_chosen_elsewhere(string by, int index)
    {
        using var s = new ContentScreens().Enter();
        // OK closes the screen first, so the change of language happens while it is hidden. The
        // highlight is checked only after Show and a frame, not while hidden.
        s.Tap(s.Language.okButton);
        if (by == "settings controller") SettingsController.Instance!.SelectLanguage(index);
        else s.Localization.SetLocale(index);
        s.Language.Show();
        s.Frames();
        Assert.Equal(Enumerable.Range(0, 14).Select(i => i == index), Enumerable.Range(0, 14).Select(i => Highlighted(s.Language, i)));
    }

    [Fact]
    public void Ok_raises_closed_before_the_first_confirmation_is_recorded()
    {
        using var s = new ContentScreens().Enter();
        var flags = new List<bool>();
        // The handler notes the permission at the moment of each closing. The first OK gives false
        // because the flag is set after the event; the second, reached through the settings, gives
        // true.
        s.Language.OnClosed += (_, _) => flags.Add(s.Save.Permissions.HasSelectedLanguage);
        s.Tap(s.Language.okButton);
        Assert.False(s.Language.IsOpen);
        s.Settings.Show();
        s.Tap(s.Settings.languageButton);
        s.Tap(s.Language.okButton);
        Assert.Equal(new[] { false, true }, flags);
        // Closing the language screen leaves the settings screen it was opened from still open.
        Assert.True(s.Settings.IsOpen);
    }

    [Fact]
    public void A_confirmed_language_is_not_asked_again_after_a_restart()
    {
        string folder;
        using (var first = new ContentScreens().Enter())
        {
            first.Tap(first.Language.germanButton);
            first.Tap(first.Language.okButton);
            // Quitting writes the save file that is copied below; without it there would be no
            // chosen language to carry over.
            first.Host.RaiseQuit();
            folder = first.SaveFolder;
            // The second host has its own folder, so the restart is imitated by copying the file
            // there before any of its scenes load.
            var again = new ContentScreens();
            Directory.CreateDirectory(again.SaveFolder);
            File.Copy(Path.Combine(folder, "save.json"), Path.Combine(again.SaveFolder, "save.json"));
            using var _ = again;
            again.Host.Scenes.LoadSceneNow(0);
            again.Frames();
            // Load stands for Continue in the menu and must come before scene 1, where the stored
            // German, index 4, is checked.
            again.Save.Load();
            again.Host.Scenes.LoadSceneNow(1);
            again.Frames();
            Assert.False(again.Language.IsOpen);
            Assert.Equal("de", again.Localization.SelectedLocale.Code);
            Assert.True(again.Language.highlights[4].ActiveSelf);
        }
    }

    public static TheoryData<int> Indices => new(Enumerable.Range(0, 14));

    // Every label of the waiting area and its screens, shown or hidden since, takes the new language without a scene load.
    [Theory]
    [MemberData(nameof(Indices))]
    public void Each_language_button_relabels_every_label(int index)
    {
        using var s = new ContentScreens().Enter();
        // The order must match the language index, because buttons[index] is compared with
        // Locales.At(index) below.
        var buttons = new[]
        {
            s.Language.arabicButton, s.Language.englishButton, s.Language.filipinoButton, s.Language.frenchButton, s.Language.germanButton,
            s.Language.hindiButton, s.Language.indonesianButton, s.Language.italianButton, s.Language.portugueseButton, s.Language.russianButton,
            s.Language.spanishButton, s.Language.thaiButton, s.Language.turkishButton, s.Language.vietnameseButton,
        };
        // A label takes its first text when its screen first shows: show every screen once, and hide some again.
        s.Settings.Show();
        s.RateUs.Show();
        s.WatchAd.Show();
        // The video's object is switched on directly, so its labels get their text without an ad
        // having to play.
        s.AdVideo.dialogGO!.SetActive(true);
        s.Frames();
        s.AdVideo.dialogGO.SetActive(false);
        s.RateUs.Hide();
        // Thirty frames give the rating dialog time to fade out. The change of language then meets
        // both kinds of screen: settings and watch-ad shown, video and rating hidden.
        s.Frames(30);
        // English is selected at the start, so tapping it would only click. Going to Arabic first
        // makes case 1 a real change as well.
        if (index == 1) s.Tap(buttons[0]);
        s.Tap(buttons[index]);
        var locale = Locales.At(index)!;
        Assert.Equal(locale, s.Localization.SelectedLocale);
        var tables = Definitions.StringTables.Read(ContentScreens.Content.Root, locale.Code);
        var labels = s.Host.FindComponents<LocalizedText>(includeInactive: true);
        // Guards the loop below, which would pass without checking anything if the search found no
        // labels.
        Assert.True(labels.Count > 40, $"only {labels.Count} labels");
        foreach (var label in labels)
        {
            var key = KeyOf(label);
            // A label with an empty key names no table entry, so there is nothing to compare it
            // with.
            if (key.Length == 0) continue;
            var text = label.GetComponent<Text>()!;
            // A label that has never shown takes its text when it first does; every other one must follow now.
            if (!label.GameObject.ActiveInHierarchy && text.Value.Length == 0) continue;
            // A label does not say here which table its key comes from, so a match in any table of
            // the locale counts.
            Assert.True(tables.Values.Any(t => t.TryGetValue(key, out var v) && v == text.Value),
                $"{label.GameObject.Name}: \"{text.Value}\" is not the {locale.Code} text of {key}");
        }
        var ui = s.Settings;
        // These two texts show setting values, so they are checked by name: the defaults are high
        // quality and 60 frames per second, and 60 fills the {0} of the frame rate text.
        var quality = tables["ui"]["ui.QualityHigh"];
        var fps = tables["ui"]["ui.FramesPerSecond"].Replace("{0}", "60");
        Assert.Equal((quality, fps), (ui.graphicQualityText!.Value, ui.frameRateText!.Value));
    }

    /// <summary>
    /// Reads the private field by its name through reflection. Renaming key in LocalizedText would
    /// still compile but make this throw at run time.
    /// </summary>
    private static string KeyOf(LocalizedText label)
        => (string)typeof(LocalizedText).GetField("key", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(label)!;
}
