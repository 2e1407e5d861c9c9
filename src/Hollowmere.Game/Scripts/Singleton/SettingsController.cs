using System.Globalization;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.Rendering;
using Hollowmere.Engine.Services;
using Hollowmere.Engine.Tweening;

namespace Hollowmere.Game;

/// <summary>
/// Applies the player's saved settings when its scene starts and changes them on request. It edits the saved
/// record itself and never saves; the next save of the save controller writes the change.
/// </summary>
[ExecutionOrder(StartOrder.SettingsController)]
public sealed class SettingsController : SceneSingleton<SettingsController>
{
    /// <summary>The engine's quality levels; the stored value is the level's index.</summary>
    public enum GraphicQuality
    {
        Low = 0,
        Medium = 1,
        High = 2,
        Ultra = 3,
    }

    public const int DefaultGraphicQuality = (int)GraphicQuality.High;
    public const int DefaultFrameRateIndex = 1;
    private const int LastQuality = (int)GraphicQuality.Ultra;
    private const int LastFrameRateIndex = 2;

    /// <summary>The publisher's pages and the feedback address.</summary>
    public LinksSO? links;

    private SaveController.SettingsContainer? settings;

    /// <summary>The saved record; a fresh one when no save controller runs (a scene started on its own).</summary>
    private SaveController.SettingsContainer Record => settings ??= SaveController.Instance?.Settings ?? new SaveController.SettingsContainer();

    public int LanguageIndex => Record.LanguageIndex;
    public float Sensitivity => Record.Sensitivity;
    public int FrameRate => Record.TargetFrameRate;
    public bool Music => Record.Music;
    public bool Sound => Record.Sound;

    /// <summary>The name of the stored quality level, or its digits for a value that names none.</summary>
    public string Quality
    {
        get
        {
            int q = Record.GraphicQuality;
            return Enum.IsDefined((GraphicQuality)q) ? ((GraphicQuality)q).ToString() : q.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Tweens.For(GameObject.Host).Capacity = 2000;
    }

    protected override void Start() => LoadSettings();

    public void LoadSettings()
    {
        settings = SaveController.Instance?.Settings ?? settings;
        SetGraphicsQuality();
        SetTargetFrameRate();
        SetLanguage();
        SoundController.Instance?.SetMusicAudio(Record.Music);
        SoundController.Instance?.SetSoundAudio(Record.Sound);
        var player = PlayerController.Instance;
        if (player != null) player.CameraRotateSensitivity = Record.Sensitivity;
    }

    /// <summary>Sets the engine's quality level; a stored value that names no level is first mended to High.</summary>
    public void SetGraphicsQuality()
    {
        if ((uint)Record.GraphicQuality > LastQuality) Record.GraphicQuality = DefaultGraphicQuality;
        RenderSettings.Of(GameObject.Host).SetQualityLevel(Record.GraphicQuality);
    }

    /// <summary>Sets the target frame rate from the stored index; an unknown index is first mended to 60 frames a second.</summary>
    public void SetTargetFrameRate()
    {
        if ((uint)Record.TargetFrameRate > LastFrameRateIndex) Record.TargetFrameRate = DefaultFrameRateIndex;
        RenderSettings.Of(GameObject.Host).TargetFrameRate = FramesPerSecond(Record.TargetFrameRate);
    }

    /// <summary>30, 60 or 90 frames a second for index 0, 1 or 2.</summary>
    public static int FramesPerSecond(int index) => index switch
    {
        0 => 30,
        2 => 90,
        _ => 60,
    };

    /// <summary>Switches the interface locale; a stored index that names no language is first mended to English.</summary>
    public void SetLanguage()
    {
        if (Locales.At(Record.LanguageIndex) == null) Record.LanguageIndex = Locales.EnglishIndex;
        LocalizationManager.Instance?.SetLocale(Record.LanguageIndex);
    }

    public void SetSensitivity(float value)
    {
        Record.Sensitivity = value;
        var player = PlayerController.Instance;
        if (player != null) player.CameraRotateSensitivity = value;
    }

    public void ToggleGraphicQualityLeft()
    {
        Record.GraphicQuality = Record.GraphicQuality == 0 ? LastQuality : Record.GraphicQuality - 1;
        SetGraphicsQuality();
    }

    public void ToggleGraphicQualityRight()
    {
        Record.GraphicQuality = Record.GraphicQuality == LastQuality ? 0 : Record.GraphicQuality + 1;
        SetGraphicsQuality();
    }

    public void ToggleTargetFrameRateLeft()
    {
        Record.TargetFrameRate = Record.TargetFrameRate == 0 ? LastFrameRateIndex : Record.TargetFrameRate - 1;
        SetTargetFrameRate();
    }

    public void ToggleTargetFrameRateRight()
    {
        Record.TargetFrameRate = Record.TargetFrameRate == LastFrameRateIndex ? 0 : Record.TargetFrameRate + 1;
        SetTargetFrameRate();
    }

    public void ToggleMusic()
    {
        Record.Music = !Record.Music;
        SoundController.Instance?.SetMusicAudio(Record.Music);
    }

    public void ToggleSound()
    {
        Record.Sound = !Record.Sound;
        SoundController.Instance?.SetSoundAudio(Record.Sound);
    }

    public void SelectLanguage(int index)
    {
        Record.LanguageIndex = index;
        SetLanguage();
    }

    public void TermsOfService() => Open(links?.termsAndConditionsLink);

    public void PrivacyPolicy() => Open(links?.privacyPolicyLink);

    /// <summary>The store page, never with the starter kit.</summary>
    public void RateUs() => AppRatingManager.Instance?.DirectlyOpen(false);

    public void Email()
    {
        if (links != null) Open(FeedbackMailLink(links.feedbackEmail, links.feedbackSubject, links.feedbackBody));
    }

    /// <summary>
    /// The mailto link with its subject and body escaped form-style, then every "+" (only spaces by then) made
    /// "%20", which every mail program reads as a space.
    /// </summary>
    public static string FeedbackMailLink(string address, string subject, string body)
    {
        var os = Platform.System;
        string s = os.EscapeUrl(subject).Replace("+", "%20", StringComparison.Ordinal);
        string b = os.EscapeUrl(body).Replace("+", "%20", StringComparison.Ordinal);
        return "mailto:" + address + "?subject=" + s + "&body=" + b;
    }

    private static void Open(string? url)
    {
        if (!string.IsNullOrEmpty(url)) Platform.System.OpenUrl(url);
    }
}
