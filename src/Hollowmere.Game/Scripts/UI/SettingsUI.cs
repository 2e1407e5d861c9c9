/*
 * Connects the settings widgets to the settings controller and redraws them from the values in
 * force. Awake attaches the button and slider handlers; Start subscribes the two localized labels,
 * fills the controls and then hides the screen. A press on a quality, frame rate, music or sound
 * button calls the controller first, then rereads the value for the display, and plays the click
 * last. Show and Hide keep the object's active state and its entry on the screen stack together,
 * so visibility should change through them and not by a bare SetActive.
 */
using System.Globalization;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.Rendering;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>
/// The settings screen of the play scenes: sensitivity, quality, frame rate, music and sound, the outside links, the
/// way back to the main menu, the unstuck button and the language screen. Every change goes through the settings
/// controller; the screen keeps no setting of its own and never saves.
/// </summary>
public sealed class SettingsUI : Component
{
    public Button? backButton;
    public Slider? sensitivitySlider;
    public Text? sliderAmountText;
    public Button? graphicQualityLeftButton;
    public Button? graphicQualityRightButton;
    public Text? graphicQualityText;
    public Button? frameRateLeftButton;
    public Button? frameRateRightButton;
    public Text? frameRateText;
    public Button? musicToggleOnButton;
    public Button? musicToggleOffButton;
    public Button? soundToggleOnButton;
    public Button? soundToggleOffButton;
    public Button? termsOfServiceButton;
    public Button? privacyPolicyButton;
    public Button? rateUsButton;
    public Button? emailButton;
    public Button? mainMenuButton;
    public Button? stuckButton;
    public Button? languageButton;
    public LanguageUI? languageUI;

    // The quality names and "{0} FPS" follow the interface language like every other label.
    private readonly LocalizedString qualityName = new("ui");
    private readonly LocalizedString framesPerSecond = new("ui", "ui.FramesPerSecond");

    /// <summary>
    /// Looked up at each use, not cached. Without a controller a change does nothing, but the click
    /// still plays, and music, sound and quality display as on, on and High.
    /// </summary>
    private static SettingsController? Controller => SettingsController.Instance;

    protected override void Awake()
    {
        qualityName.Owner = GameObject;
        framesPerSecond.Owner = GameObject;
        backButton?.OnClick.AddListener(() => { Hide(); Click(); });
        sensitivitySlider?.OnValueChanged.AddListener(SetSensitivity);
        graphicQualityLeftButton?.OnClick.AddListener(ToggleGraphicQualityLeft);
        graphicQualityRightButton?.OnClick.AddListener(ToggleGraphicQualityRight);
        frameRateLeftButton?.OnClick.AddListener(ToggleFrameRateLeft);
        frameRateRightButton?.OnClick.AddListener(ToggleFrameRateRight);
        // Both buttons share one handler, because SyncMusicUI shows just one of the pair at a time
        // and a press on either flips the same setting.
        musicToggleOnButton?.OnClick.AddListener(ToggleMusic);
        musicToggleOffButton?.OnClick.AddListener(ToggleMusic);
        soundToggleOnButton?.OnClick.AddListener(ToggleSound);
        soundToggleOffButton?.OnClick.AddListener(ToggleSound);
        termsOfServiceButton?.OnClick.AddListener(() => { Controller?.TermsOfService(); Click(); });
        privacyPolicyButton?.OnClick.AddListener(() => { Controller?.PrivacyPolicy(); Click(); });
        rateUsButton?.OnClick.AddListener(() => { Controller?.RateUs(); Click(); });
        emailButton?.OnClick.AddListener(() => { Controller?.Email(); Click(); });
        mainMenuButton?.OnClick.AddListener(() => { GameController.Instance?.GoToMainMenu(); Click(); });
        stuckButton?.OnClick.AddListener(() => { PlayerController.Instance?.UnstuckPlayer(); Hide(); Click(); });
        languageButton?.OnClick.AddListener(SelectLanguage);
    }

    protected override void Start()
    {
        // Subscribed before ShowQuality and ShowFrameRate run, so the first texts already have a
        // listener. The null test is made once, here: a label assigned later would get no text.
        if (graphicQualityText != null) qualityName.StringChanged += text => graphicQualityText.Value = text;
        if (frameRateText != null) framesPerSecond.StringChanged += text => frameRateText.Value = text;
        var controller = Controller;
        if (sensitivitySlider != null && controller != null) sensitivitySlider.Value = controller.Sensitivity;
        ShowQuality();
        ShowFrameRate();
        SyncMusicUI();
        SyncSoundUI();
        Hide();
    }

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>
    /// Calling it while already open leaves a single entry, moved to the top, since Opened removes
    /// the old one first. When the back key runs the stored action, the entry is already off the
    /// stack and the removal in Hide simply finds nothing.
    /// </summary>
    public void Show()
    {
        GameObject.SetActive(true);
        ScreenStack.Opened(this, () => { Hide(); Click(); });
    }

    public void Hide()
    {
        ScreenStack.Closed(this);
        GameObject.SetActive(false);
    }

    public void SyncMusicUI()
    {
        bool on = Controller?.Music ?? true;
        musicToggleOnButton?.GameObject.SetActive(on);
        musicToggleOffButton?.GameObject.SetActive(!on);
    }

    public void SyncSoundUI()
    {
        bool on = Controller?.Sound ?? true;
        soundToggleOnButton?.GameObject.SetActive(on);
        soundToggleOffButton?.GameObject.SetActive(!on);
    }

    /// <summary>
    /// The controller gets the unrounded value. The label shows one decimal with a point in every
    /// culture, so 2 reads "2.0".
    /// </summary>
    public void SetSensitivity(float value)
    {
        Controller?.SetSensitivity(value);
        if (sliderAmountText != null) sliderAmountText.Value = value.ToString("0.0", CultureInfo.InvariantCulture);
    }

    public void ToggleGraphicQualityLeft()
    {
        Controller?.ToggleGraphicQualityLeft();
        ShowQuality();
        Click();
    }

    public void ToggleGraphicQualityRight()
    {
        Controller?.ToggleGraphicQualityRight();
        ShowQuality();
        Click();
    }

    public void ToggleFrameRateLeft()
    {
        Controller?.ToggleTargetFrameRateLeft();
        ShowFrameRate();
        Click();
    }

    public void ToggleFrameRateRight()
    {
        Controller?.ToggleTargetFrameRateRight();
        ShowFrameRate();
        Click();
    }

    public void ToggleMusic()
    {
        Controller?.ToggleMusic();
        SyncMusicUI();
        Click();
    }

    // The click follows the change, so turning sound off is silent and turning it on clicks.
    public void ToggleSound()
    {
        Controller?.ToggleSound();
        SyncSoundUI();
        Click();
    }

    /// <summary>
    /// Leaves the settings open while the language screen is shown.
    /// </summary>
    public void SelectLanguage()
    {
        languageUI?.Show();
        Click();
    }

    /// <summary>
    /// The controller's quality name completes the text key, so "High" gives "ui.QualityHigh"; a
    /// new quality name needs an entry under the matching key.
    /// </summary>
    private void ShowQuality() => qualityName.EntryKey = "ui.Quality" + (Controller?.Quality ?? "High");

    private void ShowFrameRate()
    {
        // The rate is read back from the host's render settings, not from the controller, so a
        // toggle must be applied before this runs. The key stays the same and only the argument
        // changes, hence the explicit refresh.
        framesPerSecond.Arguments = new object?[] { RenderSettings.Of(GameObject.Host).TargetFrameRate };
        framesPerSecond.RefreshString();
    }

    private static void Click() => SoundController.Instance?.PlayAudioClip(AudioName.ButtonClick);
}
