/*
 * Shows the panel at scene start while the saved progression's ShowTutorial flag is set, and
 * clears that flag on closing.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>Shows the tutorial panel until the player dismisses it once.</summary>
public sealed class TutorialManager : SceneSingleton<TutorialManager>
{
    public GameObject? tutorialGO;
    public Button? gotItButton;

    protected override void Awake()
    {
        base.Awake();
        gotItButton?.OnClick.AddListener(Close);
    }

    protected override void Start()
    {
        // Without a save controller the comparison is null against true, so the panel is not
        // activated.
        if (SaveController.Instance?.Progression.ShowTutorial == true) tutorialGO?.SetActive(true);
    }

    public void Close()
    {
        var save = SaveController.Instance;
        // Changed in memory only; a later SaveController.Save writes it.
        if (save != null) save.Progression.ShowTutorial = false;
        tutorialGO?.SetActive(false);
        SoundController.Instance?.PlayAudioClip(AudioName.ButtonClick);
    }
}
