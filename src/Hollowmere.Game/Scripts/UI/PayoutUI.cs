using System.Collections;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.Routines;
using Hollowmere.Engine.Tweening;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>
/// The waiting area between rounds: pays the finished round out (the day and the coins), saves, and plays the day
/// summary, the missions revealed one a second; a won day goes on to its details and the day banner, a lost one to
/// the game-over panel and day 1. Without a finished round it shows the banner at once. Two seconds after a banner
/// it offers the rating prompt to a player who has not rated, except after the first banner of a new progression.
/// Its first-frame step runs before the round controller's, which raises the event it waits for in its own.
/// </summary>
[ExecutionOrder(-100)]
public sealed class PayoutUI : Component
{
    public const float PanelFadeSeconds = 0.35f;
    public const float GameOverFadeSeconds = 0.5f;
    public const float BannerFadeSeconds = 1f;
    public const float RatingOfferDelay = 2f;
    public const float LostReloadDelay = 2f;

    public GameObject? baseUI;
    public GameObject? controllerUI;
    public OverlayUI? overlayUI;
    /// <summary>The language screen; while it is in the scene, a first run's banner waits for its closing.</summary>
    public GameObject? languageUI;
    public RateUsUI? rateUsUI;
    public GameObject? summaryPanel;
    public AlphaGroup? summaryInfoCG;
    public Text? currentDayText;
    public List<ResultMissionSingleUI> resultMissionSingleUIList = new();
    public GameObject? wonGO;
    public GameObject? lostGO;
    public GameObject? wonContainedGO;
    public GameObject? dayReportGO;
    public Text? missionsCompletedCountText;
    public Text? livesLeftCountText;
    public Text? coinsAmountText;
    public AlphaGroup? gameOverCG;
    public AlphaGroup? mainCurrentDayCG;
    public Text? mainCurrentDayText;
    public Button? continueButton;
    /// <summary>A second Continue, on the lost day's ending.</summary>
    public Button? lostContinueButton;
    public Button? wonContinueButton;
    public LocalizedString dayString = new("ui", "ui.Day");
    private int promptCallId = -1;

    /// <summary>The rating dialog was offered: the banner faded two seconds ago and the player has not rated.</summary>
    public event EventHandler? OnRatingPromptDue;

    public int PromptCallId => promptCallId;

    private static SaveController.ProgressionContainer? Progression => SaveController.Instance?.Progression;
    private static bool HasSelectedLanguage => SaveController.Instance?.Permissions.HasSelectedLanguage ?? false;
    private static bool WonDay => GameController.MissionsCompleted > 2;

    protected override void Awake()
    {
        continueButton?.OnClick.AddListener(Continue);
        lostContinueButton?.OnClick.AddListener(Continue);
        wonContinueButton?.OnClick.AddListener(WonContinue);
    }

    protected override void Start()
    {
        var game = GameController.Instance;
        if (game != null) game.OnRoundCompleted += GameController_OnRoundCompleted;
        if (languageUI?.GetComponent<LanguageUI>() is { } language) language.OnClosed += LanguageUI_OnClosed;
        dayString.Arguments = new object?[] { Progression?.Day ?? 1 };
        dayString.StringChanged += DayString_StringChanged;
    }

    protected override void OnDestroy()
    {
        if (promptCallId != -1) Tweens.Cancel(promptCallId);
    }

    public void GameController_OnRoundCompleted(object? sender, bool completed)
    {
        if (completed) ShowDaySummary();
        else if (HasSelectedLanguage || languageUI == null) ShowCurrentDay();
    }

    /// <summary>The language screen's closing: only the one that first sets the chosen-language flag brings the banner.</summary>
    public void LanguageUI_OnClosed(object? sender, EventArgs e)
    {
        if (!HasSelectedLanguage) ShowCurrentDay();
    }

    public void ShowDaySummary()
    {
        var progression = Progression;
        if (progression != null)
        {
            if (WonDay)
            {
                progression.Day += 1;
                progression.Coins += GameController.MissionsCompleted;
            }
            else
            {
                progression.Day = 1;
                progression.Coins = 0;
            }
        }
        SaveController.Instance?.Save();
        baseUI?.SetActive(false);
        controllerUI?.SetActive(false);
        overlayUI?.Hide();
        StartRoutine(Summary());
        ButtonSound.Click();
    }

    public IEnumerator Summary()
    {
        ShowDay();
        summaryPanel?.SetActive(true);
        summaryInfoCG?.TweenAlpha(0f, 1f, PanelFadeSeconds);
        foreach (var row in resultMissionSingleUIList) row.SetInfo();
        foreach (var row in resultMissionSingleUIList)
        {
            row.ShowResult();
            yield return Wait.Seconds(1f);
        }
        (WonDay ? wonGO : lostGO)?.SetActive(true);
    }

    public void Continue()
    {
        if (WonDay)
        {
            if (missionsCompletedCountText != null) missionsCompletedCountText.Value = NumberText.Of(GameController.MissionsCompleted);
            if (livesLeftCountText != null) livesLeftCountText.Value = NumberText.Of(GameController.LivesLeft);
            if (coinsAmountText != null) coinsAmountText.Value = NumberText.Of(GameController.MissionsCompleted);
            dayReportGO?.SetActive(false);
            wonContainedGO?.SetActive(true);
        }
        else
        {
            FadeSummaryOut(() =>
            {
                if (gameOverCG != null)
                {
                    gameOverCG.Alpha = 0f;
                    gameOverCG.GameObject.SetActive(true);
                    gameOverCG.TweenAlpha(0f, 1f, GameOverFadeSeconds);
                }
                GameController.Instance?.GoToWaitingScene(LostReloadDelay);
            });
        }
        ButtonSound.Click();
    }

    public void WonContinue()
    {
        FadeSummaryOut(() =>
        {
            baseUI?.SetActive(true);
            overlayUI?.Show();
            ShowCurrentDay();
        });
        ButtonSound.Click();
    }

    private void FadeSummaryOut(Action then)
    {
        if (summaryInfoCG == null)
        {
            summaryPanel?.SetActive(false);
            then();
            return;
        }
        summaryInfoCG.TweenAlpha(0f, PanelFadeSeconds, onComplete: () =>
        {
            summaryPanel?.SetActive(false);
            then();
        });
    }

    /// <summary>The day banner: in over a second, out over a second, then the rating offer unless the progression is new.</summary>
    public void ShowCurrentDay()
    {
        ShowDay();
        if (mainCurrentDayCG == null)
        {
            BannerDone();
            return;
        }
        var banner = mainCurrentDayCG;
        banner.Alpha = 0f;
        banner.GameObject.SetActive(true);
        banner.TweenAlpha(0f, 1f, BannerFadeSeconds, onComplete: () =>
            banner.TweenAlpha(1f, 0f, BannerFadeSeconds, onComplete: () =>
            {
                banner.GameObject.SetActive(false);
                BannerDone();
            }));
    }

    private void BannerDone()
    {
        var progression = Progression;
        if (progression is { IsNew: true })
        {
            progression.IsNew = false;
            return;
        }
        promptCallId = Tweens.DelayedCall(GameObject, RatingOfferDelay, OfferRating);
    }

    private void OfferRating()
    {
        // The rating flow's HasRated reads this same saved flag.
        if (SaveController.Instance?.Permissions.HasRated == true) return;
        rateUsUI?.Show();
        OnRatingPromptDue?.Invoke(this, EventArgs.Empty);
    }

    private void ShowDay()
    {
        dayString.Arguments = new object?[] { Progression?.Day ?? 1 };
        dayString.RefreshString();
    }

    // Both labels name the same day, in the summary and in the banner; they follow the language.
    private void DayString_StringChanged(string text)
    {
        if (currentDayText != null) currentDayText.Value = text;
        if (mainCurrentDayText != null) mainCurrentDayText.Value = text;
    }
}
