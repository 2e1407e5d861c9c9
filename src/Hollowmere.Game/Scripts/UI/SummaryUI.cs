/*
 * Shows the end-of-round panel and leads back to the waiting area. Start subscribes to the
 * GameController's game-over event, whose handler calls ShowDaySummary; that hides the play UI,
 * reads the timer and finish type from GameController and the counts from ObjectiveManager, then
 * fades the panel in. The reason line takes a different path from the other texts: only its key is
 * set, and the StringChanged handler writes the words.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>Closes a round: minutes left, items stolen, missions completed and why it ended; Continue goes back to the waiting area.</summary>
public sealed class SummaryUI : Component
{
    private const float FadeSeconds = 0.35f;

    public GameObject? baseUI;
    public GameObject? controllerUI;
    public GameObject? summaryPanel;
    public AlphaGroup? summaryInfoCG;
    public Text? timeLeftText;
    public Text? itemsStolenText;
    public Text? missionsCompletedText;
    public Text? infoText;
    public LocalizedString reasonString = new();
    public LocalizedString minutesString = new("ui", "ui.Minutes");
    public Button? continueButton;

    protected override void Awake() => continueButton?.OnClick.AddListener(Continue);

    protected override void Start()
    {
        var game = GameController.Instance;
        if (game != null) game.OnGameOver += GameController_OnGameOver;
        // Must be attached before ShowDaySummary sets the key, as nothing else writes infoText.
        reasonString.StringChanged += text =>
        {
            if (infoText != null) infoText.Value = text;
        };
    }

    private void GameController_OnGameOver(object? sender, EventArgs e) => ShowDaySummary();

    public void ShowDaySummary()
    {
        var game = GameController.Instance;
        var hub = ObjectiveManager.Instance;
        baseUI?.SetActive(false);
        controllerUI?.SetActive(false);
        int minutes = game?.GetTimer() ?? 0;
        if (timeLeftText != null)
        {
            // The arguments go in before the lookup so the localized text can include the number;
            // with no entry set, 3 minutes is formatted through "{0} mins".
            minutesString.Arguments = new object?[] { minutes };
            timeLeftText.Value = minutesString.IsSet ? minutesString.GetLocalizedString() : NumberText.Format("{0} mins", minutes);
        }
        if (itemsStolenText != null) itemsStolenText.Value = NumberText.Of(hub?.CollectedCount ?? 0);
        if (missionsCompletedText != null) missionsCompletedText.Value = NumberText.Of(hub?.GetObjectiveCompletedCount() ?? 0);
        // Any other finish type, and a missing GameController (null here), falls to
        // "returningBack".
        reasonString.EntryKey = game?.FinishType switch
        {
            GameFinishType.NoTime => "noTimeLeft",
            GameFinishType.NoLives => "noLivesLeft",
            _ => "returningBack",
        };
        summaryPanel?.SetActive(true);
        summaryInfoCG?.TweenAlpha(0f, 1f, FadeSeconds);
        SoundController.Instance?.PlayAudioClip(AudioName.ButtonClick);
    }

    public void Continue()
    {
        // Hiding the panel and asking for the waiting scene wait for the fade to end, so the panel
        // does not vanish midway; the click sound below starts at once.
        summaryInfoCG?.TweenAlpha(0f, FadeSeconds, onComplete: () =>
        {
            summaryPanel?.SetActive(false);
            GameController.Instance?.GoToWaitingScene(1f);
        });
        SoundController.Instance?.PlayAudioClip(AudioName.ButtonClick);
    }
}
