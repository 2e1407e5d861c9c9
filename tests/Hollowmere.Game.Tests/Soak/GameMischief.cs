using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Game.Tests.Round;

namespace Hollowmere.Game.Tests.Soak;

/// <summary>
/// What the soak does through the game's own public actions where no input reaches: hurts the player, gives items
/// into the inventory, spawns them around him, reports missions and rings the bell by the interaction path.
/// </summary>
public sealed class GameMischief
{
    private readonly GameRandom random;
    private readonly float roundSeconds;

    public GameMischief(GameRandom random, float roundSeconds)
    {
        this.random = random;
        this.roundSeconds = roundSeconds;
    }

    public int Hits { get; private set; }
    public int ItemsGiven { get; private set; }
    public int ItemsSpawned { get; private set; }

    /// <summary>One frame's worth of trouble in the house.</summary>
    public void InHouse(RoundStyle style, float dt)
    {
        if (Chance(dt / 20f)) Hurt(random.Range(2f, 35f));
        // Deadly hits and mission reports come a few times a round, so that most rounds run for much of their clock.
        if (style == RoundStyle.Rough && Chance(dt * 4f / roundSeconds)) Hurt(random.Range(100f, 150f));
        if (style == RoundStyle.Eager && Chance(dt * 10f / roundSeconds)) ReportMission();
        Items(dt);
        if (style == RoundStyle.Eager && (ObjectiveManager.Instance?.GetObjectiveCompletedCount() ?? 0) >= 3 && Chance(dt / 3f)) RingBell();
        // Now and then the bell is rung too early, which the house refuses.
        if (Chance(dt / 200f)) RingBell();
    }

    /// <summary>One frame's worth of trouble in the waiting area, where nothing hurts.</summary>
    public void InWaitingArea(float dt) => Items(dt);

    /// <summary>Taps the scene's bell the way a tap on it goes through the interaction controller.</summary>
    public static bool RingBell(GameHost host)
    {
        var bell = host.FindComponent<Bell>();
        var interaction = InteractionController.Instance;
        if (bell == null || interaction == null) return false;
        interaction.SetInteractable(bell);
        interaction.Interact(InteractType.Tap);
        return true;
    }

    private void RingBell() => RingBell(GameHost.Current);

    private void Hurt(float amount)
    {
        var character = PlayerController.Instance?.cc;
        if (character == null) return;
        character.TakeDamage(new vDamage(amount));
        Hits++;
    }

    private void Items(float dt)
    {
        var catalogue = IDManager.Instance?.itemList;
        if (catalogue == null || catalogue.Count == 0) return;
        if (Chance(dt / 25f))
        {
            var item = catalogue[random.Range(0, catalogue.Count)];
            InventoryManager.Instance?.AddItemToFirstAvailableSlot(new ItemStorageData { itemID = item.ID, quantity = random.Range(1, 3) });
            ItemsGiven++;
        }
        if (Chance(dt / 15f) && PlayerController.Instance is { } player && ItemGenerator.Instance is { } generator)
        {
            var item = catalogue[random.Range(0, catalogue.Count)];
            var offset = new Vector3(random.Range(-2f, 2f), random.Range(0.2f, 2f), random.Range(-2f, 2f));
            var spawned = generator.SpawnItem(item.ID, player.Position + offset, MathUtil.FromEulerDegrees(0, random.Range(0f, 360f), 0));
            if (spawned != null) ItemPhysics.MakeLoose(spawned);
            ItemsSpawned++;
        }
    }

    private void ReportMission()
    {
        var hub = ObjectiveManager.Instance;
        var teleports = TeleportManager.Instance;
        if (hub == null || teleports == null) return;
        var open = hub.ObjectiveTrackers.Where(r => !r.ObjectiveCompleted && r.Objective != null).ToList();
        if (open.Count == 0) return;
        MissionEvents.RaiseMatching(open[random.Range(0, open.Count)].Objective!.id, hub, teleports);
    }

    private bool Chance(float p) => random.Value < p;
}
