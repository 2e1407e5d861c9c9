/*
 * Checks that each setting reaches three places in step: the saved record, the controller and the
 * engine, meaning rendering, sound, look pad and locale. Most tests start a ServicesWorld with a
 * new game, change a value through SettingsController and compare the record with what the engine
 * received. The record stores indices: quality 0 to 3 for Low to Ultra, frame rate 0 to 2 for 30,
 * 60 and 90, language 0 to 13. Other tests write the record or the save file first, to see what a
 * starting scene makes of it.
 */
using Hollowmere.Engine.Audio;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Settings;

public class SettingsControllerTests
{
    [Fact]
    public void A_fresh_record_applies_high_quality_60_fps_english_and_sound()
    {
        using var w = new ServicesWorld().Play(continueSave: false);
        // These are the results of the default indices: quality 2, frame rate 1 and language 1.
        Assert.Equal((2, 60, "en"), (w.Render.QualityLevel, w.Render.TargetFrameRate, w.Localization.SelectedLocale.Code));
        Assert.Equal(0.15f, w.LookPad.HorizontalSensitivity);
        Assert.Equal(0.15f, w.LookPad.VerticalSensitivity);
        Assert.False(w.Sound.musicAudioSource!.Mute);
        Assert.False(w.Sound.soundAudioSource!.Mute);
        Assert.Equal("High", w.Settings.Quality);
    }

    // Each stepping operation at both ends of its range and once inside it: the stored index and what the engine got.
    [Theory]
    [InlineData("quality left", 0, 3, 3)]
    [InlineData("quality left", 2, 1, 1)]
    [InlineData("quality right", 3, 0, 0)]
    [InlineData("quality right", 1, 2, 2)]
    [InlineData("frame rate left", 0, 2, 90)]
    [InlineData("frame rate left", 1, 0, 30)]
    [InlineData("frame rate right", 2, 0, 30)]
    [InlineData("frame rate right", 0, 1, 60)]
    public void Stepping_wraps_at_both_ends(string operation, int stored, int expectedStored, int expectedEngine)
    {
        using var w = new ServicesWorld().Play(continueSave: false);
        var record = w.Save.Settings;
        bool quality = operation.StartsWith("quality", StringComparison.Ordinal);
        // Writes the record without applying it, so the engine keeps its defaults until the step.
        // The step must therefore work from the stored index.
        if (quality) record.GraphicQuality = stored; else record.TargetFrameRate = stored;
        var c = w.Settings;
        Action step = operation switch
        {
            "quality left" => c.ToggleGraphicQualityLeft,
            "quality right" => c.ToggleGraphicQualityRight,
            "frame rate left" => c.ToggleTargetFrameRateLeft,
            _ => c.ToggleTargetFrameRateRight,
        };
        step();
        // For quality the stored index and the engine level are the same number. For frame rate
        // they differ: left from 0 wraps to index 2, and the engine gets 90.
        Assert.Equal(expectedStored, quality ? record.GraphicQuality : record.TargetFrameRate);
        Assert.Equal(expectedEngine, quality ? w.Render.QualityLevel : w.Render.TargetFrameRate);
    }

    [Theory]
    [InlineData("quality right", new[] { "Medium", "High", "Ultra", "Low" })]
    [InlineData("frame rate right", new[] { "90", "30", "60", "90" })]
    public void Four_steps_pass_through_every_value(string operation, string[] expected)
    {
        using var w = new ServicesWorld().Play(continueSave: false);
        // Quality starts at Low so that the first step gives Medium. The frame rate keeps its
        // default of 60, which is why that list begins with 90 and also ends there after four
        // steps.
        w.Save.Settings.GraphicQuality = 0;
        w.Settings.SetGraphicsQuality();
        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            // The quality is noted by its name, the frame rate by the number the engine received,
            // in invariant culture so that the machine's language cannot change the text.
            if (operation == "quality right") { w.Settings.ToggleGraphicQualityRight(); seen.Add(w.Settings.Quality); }
            else { w.Settings.ToggleTargetFrameRateRight(); seen.Add(w.Render.TargetFrameRate.ToString(System.Globalization.CultureInfo.InvariantCulture)); }
        }
        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData("music")]
    [InlineData("sound")]
    public void Toggling_twice_leaves_the_record_and_the_source_as_they_were(string which)
    {
        using var w = new ServicesWorld().Play(continueSave: false);
        bool music = which == "music";
        var source = music ? w.Sound.musicAudioSource! : w.Sound.soundAudioSource!;
        Action toggle = music ? w.Settings.ToggleMusic : w.Settings.ToggleSound;
        // A function and not a value, because the record has to be read again after each toggle.
        Func<bool> stored = () => music ? w.Save.Settings.Music : w.Save.Settings.Sound;
        toggle();
        // The two values are opposites: the record stores whether the sound is on, the source
        // whether it is muted.
        Assert.Equal((false, true), (stored(), source.Mute));
        toggle();
        Assert.Equal((true, false), (stored(), source.Mute));
    }

    // The load already mends a saved file's numbers to the nearest valid one; a record changed in memory after the load
    // is still held to values the engine knows when a scene starts.
    [Theory]
    [InlineData("GraphicQuality", 7, 2)]
    [InlineData("GraphicQuality", -1, 2)]
    [InlineData("TargetFrameRate", 7, 1)]
    [InlineData("TargetFrameRate", -2, 1)]
    [InlineData("LanguageIndex", 14, 1)]
    [InlineData("LanguageIndex", -3, 1)]
    public void A_saved_index_out_of_range_is_mended_to_its_default_before_use(string field, int saved, int mended)
    {
        // Play is not used here, because the bad value has to be written after Load and before
        // scene 1 starts. Written earlier, it would be replaced or mended by the load.
        using var w = new ServicesWorld();
        w.Host.Scenes.LoadSceneNow(0);
        w.Host.Step(0.02f);
        w.Save.Load();
        var s = w.Save.Settings;
        switch (field)
        {
            case "GraphicQuality": s.GraphicQuality = saved; break;
            case "TargetFrameRate": s.TargetFrameRate = saved; break;
            default: s.LanguageIndex = saved; break;
        }
        w.Host.Scenes.LoadSceneNow(1);
        w.Host.Step(0.02f);
        // The record itself is mended, not just the value passed on. An index of 7 becomes the
        // default 2 for quality, not the nearest valid 3.
        Assert.Equal(mended, field switch { "GraphicQuality" => s.GraphicQuality, "TargetFrameRate" => s.TargetFrameRate, _ => s.LanguageIndex });
        Assert.Equal((2, 60, "en"), (w.Render.QualityLevel, w.Render.TargetFrameRate, w.Localization.SelectedLocale.Code));
    }

    [Fact]
    public void Every_setting_comes_back_after_a_restart()
    {
        using var first = new ServicesWorld().Play(continueSave: false);
        var c = first.Settings;
        // Two steps left take quality from 2 to 0, Low, and one step right takes the frame rate
        // from index 1 to 2, which is 90. Each value chosen here differs from its default, so a
        // setting that was not saved would show.
        c.ToggleGraphicQualityLeft();
        c.ToggleGraphicQualityLeft();
        c.ToggleTargetFrameRateRight();
        c.SelectLanguage(11);
        c.SetSensitivity(0.4f);
        c.ToggleMusic();
        c.ToggleSound();
        // Quitting writes the record to the folder that the second world opens.
        first.Host.RaiseQuit();

        // Play continues by default, so it loads the file. This world was given its folder and
        // does not delete it; the first one does, after this one is disposed of.
        using var again = new ServicesWorld(first.SaveFolder).Play();
        Assert.Equal((0, 90, "th"), (again.Render.QualityLevel, again.Render.TargetFrameRate, again.Localization.SelectedLocale.Code));
        Assert.Equal(0.4f, again.LookPad.HorizontalSensitivity);
        Assert.True(again.Sound.musicAudioSource!.Mute);
        Assert.True(again.Sound.soundAudioSource!.Mute);
        Assert.Equal(("Low", 2, 11), (again.Settings.Quality, again.Settings.FrameRate, again.Settings.LanguageIndex));
    }

    /// <summary>
    /// The index is what save files hold, so changing this order would give players with an
    /// existing save another language.
    /// </summary>
    [Theory]
    [InlineData(0, "ar")]
    [InlineData(1, "en")]
    [InlineData(2, "fil")]
    [InlineData(3, "fr")]
    [InlineData(4, "de")]
    [InlineData(5, "hi")]
    [InlineData(6, "id")]
    [InlineData(7, "it")]
    [InlineData(8, "pt")]
    [InlineData(9, "ru")]
    [InlineData(10, "es")]
    [InlineData(11, "th")]
    [InlineData(12, "tr")]
    [InlineData(13, "vi")]
    public void Each_language_index_selects_its_locale(int index, string code)
    {
        using var w = new ServicesWorld().Play(continueSave: false);
        var heard = new List<string>();
        // Subscribes after Play, so a locale applied while the scene started is not counted.
        LocalizationManager.Instance!.OnLocaleChanged.Add((_, locale) => heard.Add(locale.Code));
        w.Settings.SelectLanguage(index);
        Assert.Equal(code, w.Localization.SelectedLocale.Code);
        Assert.Equal(index, w.Save.Settings.LanguageIndex);
        // English is already selected, so choosing it again raises no event; each other index
        // raises exactly one.
        Assert.Equal(index == 1 ? Array.Empty<string>() : new[] { code }, heard);
    }

    [Fact]
    public void A_new_game_without_continue_keeps_the_stored_settings_and_permissions()
    {
        using var w = new ServicesWorld();
        // The folder and file have to exist before Play, as the menu and play scenes read from
        // them.
        Directory.CreateDirectory(w.SaveFolder);
        var path = Path.Combine(w.SaveFolder, "save.json");
        File.WriteAllText(path, """
            { "Progression": { "Day": 6, "Coins": 9 },
              "Settings": { "Music": false, "LanguageIndex": 11, "GraphicQuality": 0 },
              "Permissions": { "HasRated": true, "HasSelectedLanguage": true } }
            """);
        w.Play(continueSave: false);
        // Day and coins return to 1 and 0, while the settings and permissions of the same file
        // survive in the checks below.
        Assert.Equal((1, 0), (w.Save.Progression.Day, w.Save.Progression.Coins));
        Assert.Equal((false, 11, 0), (w.Save.Settings.Music, w.Save.Settings.LanguageIndex, w.Save.Settings.GraphicQuality));
        Assert.True(w.Save.Permissions.HasRated);
        Assert.Equal("th", w.Localization.SelectedLocale.Code);
        w.Save.Save();
        var saved = File.ReadAllText(path);
        // The replacement makes the check accept the JSON with or without a space after the colon.
        Assert.Contains("\"HasRated\": true", saved.Replace("\"HasRated\":true", "\"HasRated\": true"));
    }

    [Fact]
    public void The_outside_links_open_their_pages_and_the_store_link_grants_nothing()
    {
        using var w = new ServicesWorld().Play(continueSave: false);
        w.Settings.TermsOfService();
        w.Settings.PrivacyPolicy();
        w.Settings.RateUs();
        Assert.Equal(new[] { "https://publisher.example/terms/", "https://publisher.example/privacy/", ServicesWorld.Store + "com.hollowmere.game" },
            w.Platform.System.OpenedUrls);
        // Gives a delayed reward time to arrive before checking that there is none. This link
        // opens the store page directly, unlike the rating prompt.
        w.Seconds(2f);
        Assert.False(w.Save.Permissions.HasRated);
        Assert.Equal(0, w.Save.Progression.Coins);
        Assert.True(w.Inventory.IsSlotEmpty(0));
    }

    // Form escaping turns a space into "+"; the link carries every space as %20 and a "+" of the text as %2B.
    [Theory]
    [InlineData("Hollowmere Game", "** Give your feedback here **",
        "mailto:feedback@publisher.example?subject=Hollowmere%20Game&body=**%20Give%20your%20feedback%20here%20**")]
    [InlineData("1+1 & more", "Café?=ü",
        "mailto:feedback@publisher.example?subject=1%2B1%20%26%20more&body=Caf%C3%A9%3F%3D%C3%BC")]
    public void The_feedback_mail_link_is_escaped_exactly(string subject, string body, string expected)
    {
        using var w = new ServicesWorld();
        // The texts are set before Play, so they are in place when the settings controller is
        // built.
        w.Links.feedbackSubject = subject;
        w.Links.feedbackBody = body;
        w.Play(continueSave: false);
        w.Settings.Email();
        // The second case traces the escaping: "1+1 & more" becomes 1%2B1%20%26%20more, so its
        // ampersand cannot be read as the start of another field, and "é" becomes its two UTF-8
        // bytes, %C3%A9. Asterisks stay as they are.
        Assert.Equal(expected, Assert.Single(w.Platform.System.OpenedUrls));
        // Checks the test data itself: a bare plus sign in an expected link would contradict the
        // escaping rule.
        Assert.DoesNotContain("+", expected);
    }
}
