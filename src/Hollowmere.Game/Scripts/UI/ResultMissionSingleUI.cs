using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>One mission row of the day summary: the mission's text, then its tick or cross with its sound.</summary>
public sealed class ResultMissionSingleUI : Component
{
    public int id;
    public Text? missionText;
    public LocalizedString missionString = new();
    public GameObject? wonGO;
    public GameObject? lostGO;
    private bool listening;
    private bool known;

    /// <summary>Shows the text of the mission carried over at this row's index.</summary>
    public void SetInfo()
    {
        var objective = id >= 0 && id < GameController.MissionsID.Length
            ? IDManager.Instance?.ObjectiveShownBy($"day summary row {id}", GameController.MissionsID[id])
            : null;
        known = objective != null;
        if (!listening)
        {
            listening = true;
            missionString.StringChanged += MissionString_StringChanged;
        }
        if (objective == null)
        {
            if (missionText != null) missionText.Value = "";
            return;
        }
        missionString.EntryKey = objective.objective;
        missionString.RefreshString();
    }

    /// <summary>The tick and the Objective sound for a completed mission, the cross and the Error sound for a missed one.</summary>
    public void ShowResult()
    {
        if (!known) return;
        bool done = GameController.DidMission[id];
        SoundController.Instance?.PlayAudioClip(done ? AudioName.Objective : AudioName.Error);
        (done ? wonGO : lostGO)?.SetActive(true);
    }

    private void MissionString_StringChanged(string text)
    {
        if (missionText != null && known) missionText.Value = text;
    }
}
