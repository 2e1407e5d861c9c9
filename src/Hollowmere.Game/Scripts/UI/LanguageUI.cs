using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>
/// The language picker: 14 language buttons in the fixed order of the saved index, each with its highlight, and
/// OK. A tap switches the interface language at once; it opens by itself until a language has been confirmed once.
/// The highlight marks the language the interface is in, however it was chosen.
/// </summary>
public sealed class LanguageUI : Component
{
    public const int LanguageCount = 14;

    public Button? arabicButton;
    public Button? englishButton;
    public Button? filipinoButton;
    public Button? frenchButton;
    public Button? germanButton;
    public Button? hindiButton;
    public Button? indonesianButton;
    public Button? italianButton;
    public Button? portugueseButton;
    public Button? russianButton;
    public Button? spanishButton;
    public Button? thaiButton;
    public Button? turkishButton;
    public Button? vietnameseButton;
    public Button? okButton;

    /// <summary>One highlight per language, in the buttons' order.</summary>
    public List<GameObject> highlights = new();

    /// <summary>Whether it asks by itself even when a save file exists; the main menu asks only on a first run.</summary>
    [SceneField] private bool askWhenSaveFileExists = true;

    /// <summary>Raised when OK closes the screen, before the first confirmation is recorded.</summary>
    public event EventHandler? OnClosed;

    private LocalizationSystem? strings;
    private int highlighted = -1;

    private Button?[] Buttons => new[]
    {
        arabicButton, englishButton, filipinoButton, frenchButton, germanButton, hindiButton, indonesianButton,
        italianButton, portugueseButton, russianButton, spanishButton, thaiButton, turkishButton, vietnameseButton,
    };

    public bool IsOpen => GameObject.ActiveSelf;

    protected override void Awake()
    {
        var buttons = Buttons;
        for (int i = 0; i < buttons.Length; i++)
        {
            int index = i;
            buttons[i]?.OnClick.AddListener(() => SetLocale(index));
        }
        okButton?.OnClick.AddListener(Close);
        // Heard while hidden too, so the screen opens on the right highlight.
        strings = LocalizationSystem.For(GameObject.Host);
        strings.LocaleChanged += Strings_OnLocaleChanged;
    }

    protected override void OnDestroy()
    {
        if (strings != null) strings.LocaleChanged -= Strings_OnLocaleChanged;
    }

    private void Strings_OnLocaleChanged(Locale locale) => ShowHighlight();

    protected override void Start()
    {
        ShowHighlight();
        var save = SaveController.Instance;
        bool confirmed = save?.LanguageConfirmed() ?? false;
        bool firstRun = askWhenSaveFileExists || save?.DoesSaveFileExist != true;
        if (!confirmed && firstRun) Show();
        else Hide();
    }

    private int CurrentIndex => strings?.SelectedIndex ?? -1;

    public void Show()
    {
        GameObject.SetActive(true);
        ScreenStack.Opened(this, Close);
    }

    public void Hide()
    {
        ScreenStack.Closed(this);
        GameObject.SetActive(false);
    }

    public void SetLocale(int index)
    {
        Click();
        if (index == CurrentIndex) return;
        SettingsController.Instance?.SelectLanguage(index);
    }

    public void Close()
    {
        Click();
        OnClosed?.Invoke(this, EventArgs.Empty);
        var permissions = SaveController.Instance?.Permissions;
        if (permissions != null) permissions.HasSelectedLanguage = true;
        Hide();
    }

    private void ShowHighlight()
    {
        int index = CurrentIndex;
        if (index == highlighted) return;
        SetHighlight(highlighted, false);
        SetHighlight(index, true);
        highlighted = index;
    }

    private void SetHighlight(int index, bool on)
    {
        if ((uint)index < (uint)highlights.Count) highlights[index]?.SetActive(on);
    }

    private static void Click() => SoundController.Instance?.PlayAudioClip(AudioName.ButtonClick);
}
