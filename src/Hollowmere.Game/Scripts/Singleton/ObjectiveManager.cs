using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.Pooling;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>
/// The mission hub of the house: draws five different missions into the five rows once per round and turns
/// every report of the house (an item collected, an openable opened, a room entered, a kill, a hit) into an event.
/// </summary>
public sealed class ObjectiveManager : SceneSingleton<ObjectiveManager>
{
    private static readonly Quaternion EffectRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);

    public List<ObjectiveSO> objectiveList = new();
    public List<ObjectiveTracker> objectiveTrackerList = new();
    public Template? collectionEffect;
    public Text? missionCountText;

    public int CollectedCount { get; private set; }
    public IReadOnlyList<ObjectiveTracker> ObjectiveTrackers => objectiveTrackerList;

    public event EventHandler<Collectible>? OnCollected;
    public event EventHandler<OpenableType>? OnOpenableOpened;
    public event EventHandler<AreaType>? OnEnteredArea;
    public event EventHandler? OnRoachDied;
    public event EventHandler? OnRatDied;
    public event EventHandler? OnHurtHuman;
    public event EventHandler? OnObjectiveCompleted;

    protected override void Start() => SetObjectives();

    public int GetObjectiveCompletedCount()
    {
        int count = 0;
        foreach (var row in objectiveTrackerList)
            if (row.ObjectiveCompleted) count++;
        return count;
    }

    /// <summary>Gives each of the five rows a different mission, drawn at random from the pool.</summary>
    public void SetObjectives()
    {
        var working = new List<ObjectiveSO>(objectiveList);
        // A scene with too few missions or rows fills what it can rather than failing.
        for (int i = 0; i < 5 && i < objectiveTrackerList.Count && working.Count > 0; i++)
        {
            int k = GameRandom.Shared.Range(0, working.Count);
            objectiveTrackerList[i].Objective = working[k];
            working.RemoveAt(k);
            objectiveTrackerList[i].UpdateObjective();
        }
    }

    public void CollectStuff(Collectible collectible, Vector3 position)
    {
        CollectedCount++;
        OnCollected?.Invoke(this, collectible);
        if (collectionEffect != null)
        {
            var effect = Pool.Spawn(collectionEffect, position, EffectRotation);
            Pool.Despawn(effect, 5f);
        }
        SoundController.Instance?.PlayAudioClip(AudioName.Money);
    }

    public void OpenableOpened(OpenableType type) => OnOpenableOpened?.Invoke(this, type);
    public void EnteredArea(AreaType area) => OnEnteredArea?.Invoke(this, area);
    public void KilledRoach() => OnRoachDied?.Invoke(this, EventArgs.Empty);
    public void KilledRat() => OnRatDied?.Invoke(this, EventArgs.Empty);
    public void HurtHuman() => OnHurtHuman?.Invoke(this, EventArgs.Empty);

    /// <summary>A row completed its mission: the "{0}/3" counter, the green notification, then the event.</summary>
    public void ObjectiveCompleted()
    {
        int completed = GetObjectiveCompletedCount();
        if (missionCountText != null) missionCountText.Value = NumberText.Format("{0}/3", completed);
        NotificationController.Instance?.DisplayMessage("notificationUI.ObjectiveCompleted", NotificationController.Green);
        OnObjectiveCompleted?.Invoke(this, EventArgs.Empty);
    }
}
