/*
 * Works the settings screen through simulated taps, back presses and slider moves, then checks the
 * result in labels, buttons, the save record, the player and the opened links. Most tests start
 * from Open, which enters play with the language confirmed, shows the screen and lets frames run.
 * Tests that need a prepared save, or the screen still closed, build ContentScreens themselves.
 * Each test disposes its own instance, so state is set up anew every time.
 */
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.Rendering;
using Hollowmere.Engine.UI;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Settings;

public class SettingsScreenTests
{
    /// <summary>
    /// Hands ownership to the caller, which must dispose it. Frames run after Show so that the
    /// tests read the screen once it has been updated.
    /// </summary>
    private static ContentScreens Open()
    {
        var s = new ContentScreens().Enter(languageConfirmed: true);
        s.Settings.Show();
        s.Frames();
        return s;
    }

    [Fact]
    public void A_fresh_record_shows_high_60_fps_and_the_on_buttons()
    {
        using var s = Open();
        var ui = s.Settings;
        Assert.Equal(("High", "60 FPS"), (ui.graphicQualityText!.Value, ui.frameRateText!.Value));
        Assert.Equal((true, false), (ui.musicToggleOnButton!.GameObject.ActiveSelf, ui.musicToggleOffButton!.GameObject.ActiveSelf));
        Assert.Equal((true, false), (ui.soundToggleOnButton!.GameObject.ActiveSelf, ui.soundToggleOffButton!.GameObject.ActiveSelf));
        Assert.False(s.Language.IsOpen);
    }

    /// <summary>
    /// The number of taps equals the number of values, so the last entry is the starting value
    /// again. From "High", right gives "Ultra", wraps to "Low", then passes "Medium" and returns to
    /// "High".
    /// </summary>
    [Theory]
    [InlineData("quality right", 4, new[] { "Ultra", "Low", "Medium", "High" })]
    [InlineData("quality left", 4, new[] { "Medium", "Low", "Ultra", "High" })]
    [InlineData("frame rate left", 3, new[] { "30 FPS", "90 FPS", "60 FPS" })]
    [InlineData("frame rate right", 3, new[] { "90 FPS", "30 FPS", "60 FPS" })]
    public void The_arrows_pass_through_every_value_and_come_back(string arrow, int taps, string[] seen)
    {
        using var s = Open();
        var ui = s.Settings;
        // The last arm takes whatever is not matched above, so a misspelt arrow name in the data
        // would test the right frame rate arrow.
        var (button, label) = arrow switch
        {
            "quality right" => (ui.graphicQualityRightButton, ui.graphicQualityText!),
            "quality left" => (ui.graphicQualityLeftButton, ui.graphicQualityText!),
            "frame rate left" => (ui.frameRateLeftButton, ui.frameRateText!),
            _ => (ui.frameRateRightButton, ui.frameRateText!),
        };
        var shown = new List<string>();
        // Counted as a difference from here, so clicks played while the screen was being opened do
        // not matter.
        int clicks = s.Played(AudioName.ButtonClick);
        for (int i = 0; i < taps; i++)
        {
            s.Tap(button);
            shown.Add(label.Value);
        }
        Assert.Equal(seen, shown);
        Assert.Equal(clicks + taps, s.Played(AudioName.ButtonClick));
        // A full loop must also bring the render settings back, not just the labels: "High" is
        // quality level 2.
        Assert.Equal((2, 60), (RenderSettings.Of(s.Host).QualityLevel, RenderSettings.Of(s.Host).TargetFrameRate));
    }

    // The click follows the change and only sound gates it: music clicks both ways, sound only when turned on.
    [Theory]
    [InlineData("music", 1, 1)]
    [InlineData("sound", 0, 1)]
    public void The_toggles_swap_their_buttons_and_click_after_the_change(string which, int clicksTurningOff, int clicksTurningOn)
    {
        using var s = Open();
        var ui = s.Settings;
        bool music = which == "music";
        var on = music ? ui.musicToggleOnButton! : ui.soundToggleOnButton!;
        var off = music ? ui.musicToggleOffButton! : ui.soundToggleOffButton!;
        // Both later checks add to this count. For sound the total stays at clicks + 0 after
        // turning off, since the click comes when sound is already off, and reaches clicks + 1
        // after turning on.
        int clicks = s.Played(AudioName.ButtonClick);
        s.Tap(on);
        Assert.Equal((false, true), (on.GameObject.ActiveSelf, off.GameObject.ActiveSelf));
        Assert.Equal(clicks + clicksTurningOff, s.Played(AudioName.ButtonClick));
        s.Tap(off);
        Assert.Equal((true, false), (on.GameObject.ActiveSelf, off.GameObject.ActiveSelf));
        Assert.Equal(clicks + clicksTurningOff + clicksTurningOn, s.Played(AudioName.ButtonClick));
    }

    /// <summary>
    /// 0.46 rounds up to "0.5" and 0.12 down to "0.1". 5 lies beyond the slider's range and ends at
    /// its maximum, shown as "1.0".
    /// </summary>
    [Theory]
    [InlineData(0.46f, "0.5")]
    [InlineData(0.12f, "0.1")]
    [InlineData(5f, "1.0")]
    public void A_slider_move_sets_the_sensitivity_and_shows_one_decimal(float value, string shown)
    {
        using var s = Open();
        var ui = s.Settings;
        ui.sensitivitySlider!.Value = value;
        Assert.Equal(shown, ui.sliderAmountText!.Value);
        // Compared with the slider's own value and not with the one passed in, because 5 is
        // clamped before it reaches the save and the player.
        Assert.Equal(ui.sensitivitySlider.Value, s.Save.Settings.Sensitivity);
        Assert.Equal(ui.sensitivitySlider.Value, PlayerController.Instance!.CameraRotateSensitivity);
    }

    [Fact]
    public void A_saved_sensitivity_sets_the_slider_at_start()
    {
        using var s = new ContentScreens();
        s.Host.Scenes.LoadSceneNow(0);
        s.Frames();
        s.Save.TryDeleteSaveFile();
        // Written after the old save is deleted and before scene 1 loads, so the slider, its label
        // and the player have to pick it up as that scene starts.
        s.Save.Settings.Sensitivity = 0.42f;
        s.Host.Scenes.LoadSceneNow(1);
        s.Frames();
        Assert.Equal(0.42f, s.Settings.sensitivitySlider!.Value);
        Assert.Equal("0.4", s.Settings.sliderAmountText!.Value);
        Assert.Equal(0.42f, PlayerController.Instance!.CameraRotateSensitivity);
    }

    [Fact]
    public void The_links_open_their_addresses_and_the_store_link_grants_nothing()
    {
        using var s = Open();
        var ui = s.Settings;
        s.Tap(ui.termsOfServiceButton);
        s.Tap(ui.privacyPolicyButton);
        s.Tap(ui.rateUsButton);
        s.Tap(ui.emailButton);
        // The whole list is compared, so the order of the taps counts and an extra or missing link
        // fails too.
        Assert.Equal(new[]
        {
            "https://hollowmere.example/terms/", "https://hollowmere.example/privacy/",
            "https://apps.example/store/apps/details?id=com.hollowmere.game",
            "mailto:feedback@hollowmere.example?subject=Hollowmere%20Game&body=**%20Give%20your%20feedback%20here%20**",
        }, s.Platform.System.OpenedUrls);
        Assert.False(s.Save.Permissions.HasRated);
        Assert.Equal(0, s.Save.Progression.Coins);
    }

    [Fact]
    public void The_stuck_button_in_the_waiting_area_moves_the_player_to_the_start_and_closes()
    {
        using var s = Open();
        var player = PlayerController.Instance!;
        // Puts the player at a known place first, so the match with the start point comes from the
        // tap.
        player.Transform.Position = new System.Numerics.Vector3(6, 0, 6);
        s.Tap(s.Settings.stuckButton);
        Assert.Equal(GameController.Instance!.StartPoint!.Position, player.Transform.Position);
        Assert.False(s.Settings.IsOpen);
    }

    [Fact]
    public void The_main_menu_button_goes_back_to_the_menu()
    {
        using var s = Open();
        s.Tap(s.Settings.mainMenuButton);
        // The scene change gets 1.2 simulated seconds to finish before the active scene is read.
        s.Host.Advance(1.2f);
        Assert.Equal(0, s.Host.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void Esc_opens_the_settings_in_play_and_closes_the_top_screen_first()
    {
        // Show is not called here, because the first back press has to open the screen itself.
        using var s = new ContentScreens().Enter(languageConfirmed: true);
        s.PressBack();
        Assert.True(s.Settings.IsOpen);
        s.Tap(s.Settings.languageButton);
        Assert.True(s.Language.IsOpen);
        // With two screens open, one press closes only the language screen; the settings need a
        // second press, and a third opens them again.
        s.PressBack();
        Assert.Equal((false, true), (s.Language.IsOpen, s.Settings.IsOpen));
        s.PressBack();
        Assert.False(s.Settings.IsOpen);
        s.PressBack();
        Assert.True(s.Settings.IsOpen);
    }

    [Fact]
    public void Esc_in_the_main_menu_closes_the_new_game_warning_and_opens_nothing()
    {
        using var s = new ContentScreens();
        Directory.CreateDirectory(s.SaveFolder);
        // Written before scene 0 loads, so the menu finds a save whose language is already chosen.
        // That keeps the language screen closed and makes starting a new game raise the warning.
        File.WriteAllText(Path.Combine(s.SaveFolder, "save.json"), """{ "Permissions": { "HasSelectedLanguage": true } }""");
        s.Host.Scenes.LoadSceneNow(0);
        s.Frames();
        var warning = s.Host.FindComponent<NewGameWarningUI>(includeInactive: true)!;
        Assert.False(s.Language.IsOpen);
        s.Host.FindComponent<MainMenuUI>()!.TryStartNewGame();
        s.Frames();
        Assert.True(warning.GameObject.ActiveSelf);
        s.PressBack();
        // Half a second lets the warning finish closing, so the next press meets a menu with
        // nothing open.
        s.Host.Advance(0.5f);
        Assert.False(warning.GameObject.ActiveSelf);
        s.PressBack();
        Assert.False(s.Settings.IsOpen);
        Assert.Equal(0, s.Host.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void A_right_to_left_language_mirrors_the_rows_keeps_the_arrows_in_order_and_mirrors_back()
    {
        using var s = Open();
        var ui = s.Settings;
        var label = ui.sliderAmountText!.GetComponent<RectTransform>()!;
        var left = ui.graphicQualityLeftButton!.GetComponent<RectTransform>()!;
        // Snapshot of the layout before mirroring. The exact comparison at the end catches any
        // offset left behind by mirroring there and back.
        var before = (label.AnchorMin, label.AnchoredPosition, left.AnchorMin, left.AnchoredPosition);
        SettingsController.Instance!.SelectLanguage(0);
        s.Frames();
        Assert.True(ui.GetComponent<RightToLeftLayout>()!.IsMirrored);
        Assert.Equal(0f, label.AnchorMin.X);
        Assert.Equal(TextAnchor.MiddleLeft, ui.sliderAmountText.Alignment);
        // Compares places on the canvas, since anchors alone do not show which arrow is further
        // left. The row moves to the other side, but the left arrow must stay left of the right
        // one.
        Assert.True(left.CanvasRect.X < ui.graphicQualityRightButton!.GetComponent<RectTransform>()!.CanvasRect.X);
        SettingsController.Instance.SelectLanguage(1);
        s.Frames();
        Assert.Equal(before, (label.AnchorMin, label.AnchoredPosition, left.AnchorMin, left.AnchoredPosition));
        Assert.Equal(TextAnchor.MiddleRight, ui.sliderAmountText.Alignment);
    }
}
