/*
 * Checks how the vacuum picks its legs, when touching it kills, and how its sleep starts and ends.
 * Vacuum builds a house, gives the unit one large zone or none, and runs one frame, after which
 * its first leg is chosen. Many tests start the player at (8, 0, 9), 6.4 m away and so just too
 * far to attract that leg. Sleep is begun through the button or by TurnOff, and only advancing the
 * house ends it.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Creatures;

/// <summary>The robot vacuum: where its legs go, the side hit against a landing on top, and its sleep through the button.</summary>
public class VacuumTests
{
    private static readonly Vector3 At = new(3f, 0f, 5f);

    private static (CreatureHouse house, Roomba vacuum) Vacuum(Vector3 playerAt, bool roams = true, bool dynamicPlayer = false)
    {
        var house = new CreatureHouse(playerAt, dynamicPlayer);
        // Without a zone a random leg has nowhere to go and its goal is the vacuum's own position,
        // which keeps it in place for the contact tests.
        var zone = roams ? house.Zone(0.5f, 0.5f, 9.5f, 9.5f) : null;
        var vacuum = house.Vacuum(At, v =>
        {
            v.roomZones.Clear();
            if (zone != null) v.roomZones.Add(zone);
        });
        house.Step();
        return (house, vacuum);
    }

    private static RoombaButton Button(Roomba vacuum) => vacuum.GetComponentInChildren<RoombaButton>()!;

    public static TheoryData<string, Vector3, bool> Contacts => new()
    {
        // name, where the player is put relative to the vacuum's root, killed (his capsule's round foot meets the rim)
        { "pushed against its side", new(0.3f, 0f, 0f), true },
        { "walking into its front", new(0f, 0f, 0.3f), true },
        { "dropped onto its top", new(0f, 0.25f, 0f), false },
        { "dropped onto it off centre", new(0.08f, 0.25f, 0.05f), false },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void ATouchFromTheSideKillsAndALandingOnTopDoesNot(string name, Vector3 offset, bool killed)
    {
        var (house, vacuum) = Vacuum(new Vector3(8f, 0f, 9f), roams: false, dynamicPlayer: true);
        house.MovePlayer(vacuum.Transform.Position + offset);
        house.Advance(1f);

        Assert.True(killed == house.Bites.Any(b => b.Value == Roomba.SideHitDamage), $"{name}: {string.Join(",", house.Bites)}");
        // The player stays where he was put for a whole second, so this also checks that one
        // lasting contact hurts at most once.
        Assert.True(house.Bites.Count <= 1, name);
        // A harmless landing must leave him resting on the vacuum, not on the floor at height 0
        // beside it.
        if (!killed) Assert.InRange(house.Player.Transform.Position.Y, 0.07f, 0.1f);
    }

    [Fact]
    public void AsleepItIsHarmlessAndATouchThatLastsPastItsWakingDoesNotHurt()
    {
        var (house, vacuum) = Vacuum(new Vector3(8f, 0f, 9f), roams: false, dynamicPlayer: true);
        vacuum.TurnOff();
        house.MovePlayer(vacuum.Transform.Position + new Vector3(0.3f, 0f, 0f));
        // The player touches the side throughout the sleep and for up to a second after it. The
        // hit belongs to the start of a contact, so he has to step away and return before it can
        // hurt.
        house.Advance(vacuum.sleepTime + 1f);
        Assert.False(vacuum.TurnedOff);
        Assert.Empty(house.Bites);

        house.MovePlayer(vacuum.Transform.Position + new Vector3(1f, 0f, 0f));
        house.Advance(0.5f);
        house.MovePlayer(vacuum.Transform.Position + new Vector3(0.3f, 0f, 0f));
        house.Advance(0.5f);
        Assert.Single(house.Bites);
    }

    public static TheoryData<float, bool> LegStarts => new()
    {
        // player's distance at the start of the first leg, the leg heads for him
        { 6f, true },
        { 6.01f, false },
    };

    [Theory]
    [MemberData(nameof(LegStarts))]
    public void ALegHeadsForThePlayerOnlyWithinSixMetresAtItsStart(float distance, bool toPlayer)
    {
        var playerAt = At + new Vector3(distance, 0f, 0f);
        var (_, vacuum) = Vacuum(playerAt, roams: false);

        Assert.Equal(toPlayer, vacuum.ChasedPlayerOnce);
        // With no zones, At as the destination means that the leg was a random one; 6 m still
        // counts as near.
        Assert.Equal(toPlayer ? playerAt : At, vacuum.Agent!.Destination);
    }

    [Fact]
    public void ALegAfterOneTowardsThePlayerIsAlwaysRandomAndTheTargetIsNotFollowed()
    {
        var (house, vacuum) = Vacuum(At + new Vector3(1f, 0f, 0f));
        var firstTarget = vacuum.Agent!.Destination;
        house.MovePlayer(At + new Vector3(0f, 0f, 1.5f));
        house.Advance(0.5f);
        // The player has moved but the goal has not: his position is read when a leg starts and
        // then kept.
        Assert.Equal(firstTarget, vacuum.Agent.Destination);

        var legs = new List<(Vector3 goal, bool chased)> { (firstTarget, vacuum.ChasedPlayerOnce) };
        for (int i = 0; i < 64 * 40 && legs.Count < 6; i++)
        {
            house.Step();
            // A changed destination marks a new leg. The loop ends at six legs or after 40 s,
            // whichever comes first.
            if (vacuum.Agent.Destination != legs[^1].goal) legs.Add((vacuum.Agent.Destination, vacuum.ChasedPlayerOnce));
        }

        Assert.True(legs.Count >= 4, $"{legs.Count} legs");
        // Legs 0, 2 and 4 head for the player and 1, 3 and 5 are random. Leg 2 must aim at where
        // he stands now, not at the first leg's goal.
        for (int i = 0; i < legs.Count; i++) Assert.Equal(i % 2 == 0, legs[i].chased);
        Assert.Equal(house.Player.Transform.Position, legs[2].goal);
    }

    [Fact]
    public void TheButtonPutsItToSleepForFifteenSecondsStillHarmlessAndOutOfAim()
    {
        var (house, vacuum) = Vacuum(new Vector3(8f, 0f, 9f));
        var button = Button(vacuum);
        int changes = 0;
        vacuum.OnSleepChanged += (_, _) => changes++;
        house.Advance(1f);
        Assert.True(vacuum.Agent!.Velocity.LengthSquared() > 0f);

        Assert.False(button.Interact(InteractType.Tap));
        Assert.Equal(1, house.SoundsOf("Interact"));
        // Taken straight after the tap with no frame between, so an equal pose later proves that
        // the vacuum stopped at once, without rolling on.
        var pose = (vacuum.Transform.Position, vacuum.Transform.Rotation);
        house.Advance(vacuum.sleepTime - 0.1f);

        Assert.True(vacuum.TurnedOff);
        Assert.Equal(pose, (vacuum.Transform.Position, vacuum.Transform.Rotation));
        Assert.Equal(LayerMaskUtility.IgnoreRaycast, button.GameObject.Layer);
        Assert.Equal(Roomba.AsleepLight, vacuum.statusLight!.Color);
        Assert.False(vacuum.humSound!.IsPlaying);
        Assert.Equal(1, changes);

        house.Advance(1f);
        Assert.False(vacuum.TurnedOff);
        Assert.Equal(2, changes);
        Assert.Equal(LayerMaskUtility.Interactable, button.GameObject.Layer);
        Assert.Equal(Roomba.AwakeLight, vacuum.statusLight.Color);
        Assert.True(vacuum.humSound.IsPlaying);
        Assert.NotEqual(pose.Position, vacuum.Transform.Position);
    }

    [Fact]
    public void ATapOnTheButtonWhileItSleepsDoesNothingAndPlaysNoSound()
    {
        var (house, vacuum) = Vacuum(new Vector3(8f, 0f, 9f));
        var button = Button(vacuum);
        int changes = 0;
        vacuum.OnSleepChanged += (_, _) => changes++;
        button.Interact(InteractType.Tap);
        house.Advance(5f);

        Assert.False(button.Interact(InteractType.Hold));
        Assert.Equal((1, 1), (house.SoundsOf("Interact"), changes));
        // This is 0.1 s past the end of the first sleep. Had the tap at 5 s begun the sleep
        // afresh, the vacuum would still be off.
        house.Advance(vacuum.sleepTime - 5f + 0.1f);
        Assert.False(vacuum.TurnedOff);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void ASecondTurnOffWhileAsleepStartsNoSecondSleepSoTheNextSleepHoldsIt()
    {
        var (house, vacuum) = Vacuum(new Vector3(8f, 0f, 9f));
        vacuum.TurnOff();
        house.Advance(5f);
        vacuum.TurnOff();
        house.Advance(vacuum.sleepTime - 5f + 1f);
        Assert.False(vacuum.TurnedOff);
        // A second sleep begun at 5 s would still be running here, a second after the first one
        // ended, and would show as an extra routine.
        Assert.Equal(1, house.RunningRoutines(vacuum));

        vacuum.TurnOff();
        var at = vacuum.Transform.Position;
        // Such a leftover would end 4 s into this new sleep and wake the vacuum early. Checking
        // each frame for 14 s, less than the full sleep, would catch it.
        for (int i = 0; i < 64 * 14; i++)
        {
            house.Step();
            Assert.True(vacuum.TurnedOff);
            Assert.Equal(at, vacuum.Transform.Position);
        }
    }
}
