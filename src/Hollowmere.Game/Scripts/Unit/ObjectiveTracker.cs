/*
 * Start subscribes the row to the events of ObjectiveManager and TeleportManager, and each handler
 * compares the event with the current mission's id before raising the count. When the count
 * reaches the mission's target, the row marks itself complete, swaps the counter for the completed
 * mark and reports to ObjectiveManager. Objective has to be set before UpdateObjective is called,
 * since that call fills the labels from it.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>One row of the mission list: shows its mission, counts the events that match it and ticks itself.</summary>
public sealed class ObjectiveTracker : Component
{
    public GameObject? completedGO;
    public Text? objectiveText;
    public LocalizedString objectiveString = new();
    public Text? objectiveCountText;
    private int currentCount;

    public bool ObjectiveCompleted { get; private set; }
    public ObjectiveSO? Objective { get; set; }
    public int CurrentCount => currentCount;

    protected override void Start()
    {
        // Both managers are looked up here once; if one is missing at this moment, the row never
        // hears its events.
        var hub = ObjectiveManager.Instance;
        var teleports = TeleportManager.Instance;
        if (hub != null)
        {
            hub.OnCollected += ObjectiveManager_OnCollected;
            hub.OnOpenableOpened += ObjectiveManager_OnOpenableOpened;
            hub.OnEnteredArea += ObjectiveManager_OnEnteredArea;
        }
        if (teleports != null) teleports.OnFlushedOut += TeleportManager_OnFlushedOut;
        if (hub != null)
        {
            hub.OnRoachDied += ObjectiveManager_OnRoachDied;
            hub.OnRatDied += ObjectiveManager_OnRatDied;
            hub.OnHurtHuman += ObjectiveManager_OnHurtHuman;
        }
        if (teleports != null) teleports.OnTravelledThroughMouseHole += TeleportManager_OnTravelledThroughMouseHole;
        objectiveString.StringChanged += ObjectiveString_StringChanged;
    }

    /// <summary>
    /// Sets only the key here; the label itself is written by the StringChanged handler. The
    /// running count and the completed flag are left as they are.
    /// </summary>
    public void UpdateObjective()
    {
        if (Objective == null) return;
        objectiveString.EntryKey = Objective.objective;
        if (objectiveCountText == null) return;
        // A mission done in one go shows no counter, so the player never sees "0/1".
        if (Objective.count <= 1)
        {
            objectiveCountText.GameObject.SetActive(false);
            return;
        }
        objectiveCountText.GameObject.SetActive(true);
        ShowCount();
    }

    private void ObjectiveString_StringChanged(string text)
    {
        if (objectiveText != null) objectiveText.Value = text;
    }

    private void ObjectiveManager_OnCollected(object? sender, Collectible item)
    {
        if (MissionMatch.Collected(MissionId, item)) IncreaseCount();
    }

    private void ObjectiveManager_OnOpenableOpened(object? sender, OpenableType type)
    {
        if (MissionMatch.Opened(MissionId, type)) IncreaseCount();
    }

    private void ObjectiveManager_OnEnteredArea(object? sender, AreaType area)
    {
        if (MissionId == 4 && area == AreaType.Kitchen) IncreaseCount();
    }

    private void TeleportManager_OnFlushedOut(object? sender, EventArgs e) => CountIf(7);
    private void ObjectiveManager_OnRoachDied(object? sender, EventArgs e) => CountIf(8);
    private void ObjectiveManager_OnHurtHuman(object? sender, EventArgs e) => CountIf(9);
    private void ObjectiveManager_OnRatDied(object? sender, EventArgs e) => CountIf(22);
    private void TeleportManager_OnTravelledThroughMouseHole(object? sender, EventArgs e) => CountIf(23);

    /// <summary>
    /// Read afresh at every event, so a changed Objective takes effect at once. With none set it is
    /// 0, which no handler matches.
    /// </summary>
    private int MissionId => Objective?.id ?? 0;

    private void CountIf(int id)
    {
        if (MissionId == id) IncreaseCount();
    }

    /// <summary>
    /// With a count of 3, the first two matches show "1/3" and "2/3" and return; the third
    /// completes the row. A count of 1 or less completes on the first match.
    /// </summary>
    private void IncreaseCount()
    {
        if (ObjectiveCompleted || Objective == null) return;
        currentCount++;
        ShowCount();
        if (currentCount < Objective.count) return;
        // Set before the calls below, so the completion is reported once and later matches stop at
        // the guard above.
        ObjectiveCompleted = true;
        completedGO?.SetActive(true);
        objectiveCountText?.GameObject.SetActive(false);
        SoundController.Instance?.PlayAudioClip(AudioName.Objective);
        ObjectiveManager.Instance?.ObjectiveCompleted();
    }

    private void ShowCount()
    {
        if (objectiveCountText != null && Objective != null)
            objectiveCountText.Value = NumberText.Format("{0}/{1}", currentCount, Objective.count);
    }
}
