/*
 * Runs the change from the menu to the waiting area as one routine, started by StartLoading. The
 * routine waits for SaveController's initial load, starts the scene load with activation held
 * back, and fills the bar from its own timer, not from the load's progress. Once the timer is full
 * and the load far enough, it fades to black and only then lets the scene activate.
 */
using System.Collections;
using Hollowmere.Engine.Audio;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.Routines;
using Hollowmere.Engine.Scenes;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>
/// Waits for the saved records, loads the waiting area in the background behind a bar of at least three seconds,
/// then fades to black and switches to it.
/// </summary>
public sealed class LoadingUI : Component
{
    public FaderUI? faderUI;
    public Image? loadingFillImage;
    public Text? loadingText;
    public LocalizedString loadingString = new("ui", "ui.Loading");
    private SceneLoadOperation? backgroundLoad;
    private float loadingCounter;
    private bool hasActivated;
    private readonly float loadingTimer = 3f;

    public void StartLoading()
    {
        GameObject.SetActive(true);
        StartRoutine(LoadScene());
    }

    private IEnumerator LoadScene()
    {
        while (SaveController.Instance is not { InitialLoad: true }) yield return null;
        backgroundLoad = GameObject.Host.Scenes.LoadSceneAsync(GameController.WaitingAreaIndex);
        backgroundLoad.AllowSceneActivation = false;
        while (!backgroundLoad.IsDone)
        {
            if (!hasActivated)
            {
                // A frame adds at most 0.05 s, so a long stall cannot make the bar jump; a 2 s
                // hitch still counts as 0.05, and filling 3 s takes about 60 frames or more.
                loadingCounter += MathF.Min(Time.DeltaTime, 0.05f);
                float p = Math.Clamp(loadingCounter / loadingTimer, 0f, 1f);
                if (loadingFillImage != null) loadingFillImage.FillAmount = p;
                ShowPercent(p);
                if (p >= 1f && backgroundLoad.Progress >= 0.9f)
                {
                    // Keeps this block from running again while the loop waits for IsDone.
                    hasActivated = true;
                    // Brings back the sound that MainMenuUI.Start turned off.
                    AudioListener.Volume = 1f;
                    faderUI?.FadeIn();
                    // Matches the 1 s fade of FaderUI; a shorter wait would switch scenes before
                    // the screen is black.
                    yield return Wait.Seconds(1f);
                    backgroundLoad.AllowSceneActivation = true;
                    yield return null;
                    continue;
                }
            }
            yield return null;
        }
    }

    /// <summary>"LOADING...{0}%" with the percentage rounded half to even.</summary>
    internal void ShowPercent(float p)
    {
        if (loadingText == null) return;
        // Halves go to the even neighbour: 0.125 gives 12.5 and shows 12, 0.375 gives 37.5 and
        // shows 38.
        int percent = (int)Math.Round(p * 100.0, MidpointRounding.ToEven);
        loadingString.Arguments = new object?[] { percent };
        // The English text is the fallback when no localized entry is set.
        loadingText.Value = loadingString.IsSet ? loadingString.GetLocalizedString() : NumberText.Format("LOADING...{0}%", percent);
    }
}
