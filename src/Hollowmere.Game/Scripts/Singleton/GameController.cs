/*
 * Runs the countdown, counts deaths and ends the round, then hands the outcome to the scene that
 * follows. Time running out, the last death and the bell each set FinishType and call GameOver,
 * which writes the result into RoundCarryOver and raises OnGameOver. The next controller's Start
 * announces that result once and clears its flag. In the waiting area the countdown, deaths and
 * GameOver do nothing, and the bell loads the house instead.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.Tweening;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>
/// The rules of a visit to the waiting area and of a round in the house: the 900-second timer, three lives,
/// the three endings, the result carried to the next scene and the scene changes behind the fader.
/// </summary>
public sealed class GameController : SceneSingleton<GameController>
{
    public const int WaitingAreaIndex = 1;
    public const int HouseIndex = 2;
    public const int MainMenuIndex = 0;

    public FaderUI? faderUI;
    public Text? levelTimerText;
    public Transform? startPoint;
    private bool gameOver;
    /// <summary>
    /// Set on the first warning so that later frames below WarningTime do not repeat it.
    /// </summary>
    private bool timeWarning;

    public bool InWaitingArea { get; private set; }
    public float Timer { get; internal set; } = 900f;
    public int CurrentLives { get; private set; }
    public GameFinishType FinishType { get; private set; } = GameFinishType.NoLives;
    public readonly int MaxLives = 3;
    public readonly float WarningTime = 300f;

    public Transform? StartPoint => startPoint;
    public bool IsGameOver => gameOver;

    /// <summary>
    /// These statics forward to RoundCarryOver.Current and hold nothing themselves; GameOver fills
    /// the two arrays in place, index by index.
    /// </summary>
    public static int[] MissionsID => RoundCarryOver.Current.MissionsID;
    public static bool[] DidMission => RoundCarryOver.Current.DidMission;
    public static int MissionsCompleted { get => RoundCarryOver.Current.MissionsCompleted; private set => RoundCarryOver.Current.MissionsCompleted = value; }
    public static int LivesLeft { get => RoundCarryOver.Current.LivesLeft; private set => RoundCarryOver.Current.LivesLeft = value; }
    public static bool RoundCompleted { get => RoundCarryOver.Current.RoundCompleted; private set => RoundCarryOver.Current.RoundCompleted = value; }

    public event EventHandler? OnPlayerDied;
    public event EventHandler? OnGameOver;
    public event EventHandler<bool>? OnRoundCompleted;

    protected override void Start()
    {
        InWaitingArea = GameObject.Scene.BuildIndex == WaitingAreaIndex;
        if (InWaitingArea) SaveController.Instance?.Save();
        // Raised on every start, with false when no round has just ended. Listeners must have
        // subscribed by now, and the flag is cleared only afterwards so that they receive its
        // value.
        OnRoundCompleted?.Invoke(this, RoundCompleted);
        if (RoundCompleted) RoundCompleted = false;
        PlayerController.Instance?.cc?.onDead.AddListener(PlayerDied);
        CurrentLives = MaxLives;
        faderUI?.FadeOut();
    }

    protected override void Update()
    {
        if (InWaitingArea || gameOver) return;
        Timer -= Time.DeltaTime;
        ShowMinutes();
        // Exactly 0 still counts as playing; the round ends on the first frame below it.
        if (Timer < 0)
        {
            Notify("notificationUI.OutOfTime");
            FinishType = GameFinishType.NoTime;
            GameOver();
        }
        else if (!timeWarning && Timer <= WarningTime)
        {
            timeWarning = true;
            Notify("notificationUI.FiveMinutesLeft");
        }
    }

    /// <summary>
    /// Starts at a value no real minute count reaches, so the first call writes the label.
    /// </summary>
    private int shownMinutes = int.MinValue;

    // The label only changes once a minute, so the text is made only then.
    private void ShowMinutes()
    {
        // At 301 s this is 6 and at 300 s it is 5, so the label changes to 5 as the warning falls
        // due.
        int minutes = GetTimer();
        if (levelTimerText == null || minutes == shownMinutes) return;
        shownMinutes = minutes;
        levelTimerText.Value = NumberText.Of(minutes);
    }

    /// <summary>Minutes left, rounded up: 15 at 900 s, 1 above 0 up to 60, 0 from 0 down to above -60.</summary>
    public int GetTimer() => (int)MathF.Ceiling(Timer / 60f);

    /// <summary>
    /// Ends the round once; further calls return at the gameOver check. Callers set FinishType
    /// first, because OnGameOver is raised before this returns.
    /// </summary>
    public void GameOver()
    {
        if (InWaitingArea || gameOver) return;
        gameOver = true;
        HandsController.Instance?.HandsDown();
        RoundCompleted = true;
        var objectives = ObjectiveManager.Instance;
        MissionsCompleted = objectives?.GetObjectiveCompletedCount() ?? 0;
        if (objectives != null)
        {
            var rows = objectives.ObjectiveTrackers;
            // Stops at the shorter of the tracker rows and MissionsID; DidMission shares the
            // index, so it must be at least as long. A row without an objective is stored as id 0.
            for (int i = 0; i < rows.Count && i < MissionsID.Length; i++)
            {
                MissionsID[i] = rows[i].Objective?.id ?? 0;
                DidMission[i] = rows[i].ObjectiveCompleted;
            }
        }
        LivesLeft = CurrentLives;
        // Raised last, so handlers already see the complete result.
        OnGameOver?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>The death handler on the player character's death event; it ignores its argument.</summary>
    public void PlayerDied(GameObject character)
    {
        if (InWaitingArea) return;
        CurrentLives -= 1;
        InventoryManager.Instance?.DropAllItems();
        HandsController.Instance?.HandsDown();
        OnPlayerDied?.Invoke(this, EventArgs.Empty);
        var player = PlayerController.Instance;
        player?.ShowVisual();
        if (player?.input != null)
        {
            player.input.IgnoreCamera = true;
            player.input.ChangeCameraState("Death");
        }
        // With three lives, the first two deaths leave 2 and 1 and go on to the respawn below; the
        // third leaves 0 and ends the round.
        if (CurrentLives <= 0)
        {
            Notify("notificationUI.OutOfLives");
            FinishType = GameFinishType.NoLives;
            GameOver();
            return;
        }
        // The fade starts 3 s after the death and the reset follows 1 s later, 4 s in all. The
        // round timer keeps running meanwhile.
        Tweens.DelayedCall(GameObject, 3f, () =>
        {
            faderUI?.Fade();
            Tweens.DelayedCall(GameObject, 1f, () => PlayerController.Instance?.ResetPlayer());
        });
    }

    /// <summary>The bell: leave the waiting area for the house, or leave the house with three missions.</summary>
    public void StartNewGame()
    {
        if (InWaitingArea)
        {
            LoadAfterFade(HouseIndex, 1f);
            return;
        }
        // Without an ObjectiveManager the count is taken as 0, so the bell refuses to end the
        // round.
        if ((ObjectiveManager.Instance?.GetObjectiveCompletedCount() ?? 0) < 3)
        {
            Notify("notificationUI.CompleteThreeMissions");
            SoundController.Instance?.PlayAudioClip(AudioName.Error);
            return;
        }
        FinishType = GameFinishType.Left;
        GameOver();
    }

    public void GoToMainMenu() => LoadAfterFade(MainMenuIndex, 1f);

    public void GoToWaitingScene(float delay) => LoadAfterFade(WaitingAreaIndex, delay);

    /// <summary>
    /// The fade starts at once and the load follows after the delay, even when no fader is
    /// assigned.
    /// </summary>
    private void LoadAfterFade(int buildIndex, float delay)
    {
        faderUI?.FadeIn();
        // Read now, so the delayed callback uses the captured host and not this component's
        // GameObject.
        var host = GameObject.Host;
        Tweens.DelayedCall(GameObject, delay, () => host.Scenes.LoadScene(buildIndex));
    }

    private static void Notify(string key) => NotificationController.Instance?.DisplayMessage(key, NotificationController.Red);
}
