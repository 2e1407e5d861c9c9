/*
 * Checks what a hit does to the old man's health, his reports to the missions, his state and the
 * player he holds. Most tests call TakeDamage directly and read the result without advancing a
 * frame, so its effects must be complete when the call returns. The tests on letting go first have
 * the player caught from 0.9 m away, then kill him before or after the pick-up.
 */
using System.Numerics;
using Hollowmere.Game;
using State = Hollowmere.Game.OldMan.State;

namespace Hollowmere.Game.Tests.Creatures;

/// <summary>Weapon hits: each reported to the missions while he lives, four of 25 kill him, death frees a carried player.</summary>
public class DamageTests
{
    private static readonly Vector3 OldManAt = new(3f, 0f, 1f);

    /// <summary>
    /// Four hits of 25 use up the health, and hits after death are neither reported nor subtracted.
    /// Health is not held at zero: four of 30 leave -20. At 99.5 he lives on with 0.5.
    /// </summary>
    public static TheoryData<float[], int, bool, float> Hits => new()
    {
        // hits, reports to the missions, dead, health left
        { new[] { 25f, 25f, 25f }, 3, false, 25f },
        { new[] { 25f, 25f, 25f, 25f }, 4, true, 0f },
        { new[] { 25f, 25f, 25f, 25f, 25f, 25f }, 4, true, 0f },
        { new[] { 30f, 30f, 30f, 30f }, 4, true, -20f },
        { new[] { 100f }, 1, true, 0f },
        { new[] { 99.5f }, 1, false, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void EveryHitWhileAliveIsReportedAndTheKillingOneToo(float[] hits, int reports, bool dead, float health)
    {
        var house = new OldManHouse(OldManAt, 0f, OldManHouse.Hidden);
        foreach (var h in hits) house.OldMan.TakeDamage(h);

        Assert.Equal(reports, house.HurtReports);
        Assert.Equal(dead, house.OldMan.IsDead);
        Assert.Equal(health, house.OldMan.CurrentHealth, 3);
        // A hit he survives sets no trigger, so the last one is still the Idle he began with.
        Assert.Equal(dead ? OldMan.DieTrigger : OldMan.IdleTrigger, house.LastTrigger);
    }

    [Fact]
    public void AHitDoesNotAlertHim()
    {
        var house = new OldManHouse(OldManAt, 0f, OldManHouse.Hidden);
        house.OldMan.TakeDamage(25f);
        house.Advance(2f);

        Assert.Equal(State.Idle, house.OldMan.CurrentState);
    }

    [Fact]
    public void DeadHeStaysWhereHeFellKeepsHisStateAndSeesNoOne()
    {
        var house = new OldManHouse(OldManAt, 0f, new Vector3(3f, 0f, 5f));
        house.Step();
        Assert.Equal(State.Chasing, house.OldMan.CurrentState);
        // Ten frames of chase set him walking, so the test shows that death stops him in mid-walk.
        house.Step(10);
        house.OldMan.TakeDamage(100f);
        var fellAt = house.OldMan.Transform.Position;

        // Half a metre ahead would be a catch if he were alive.
        house.MovePlayer(house.OldMan.Transform.Position + house.OldMan.Transform.Forward * 0.5f);
        house.Advance(8f);

        // Death does not change the state; it only stops it from being acted on, so Chasing
        // remains.
        Assert.Equal(State.Chasing, house.OldMan.CurrentState);
        Assert.True(house.Agent.IsStopped);
        Assert.True(Vector3.Distance(fellAt, house.OldMan.Transform.Position) < 1e-4f);
        Assert.Equal("Die", house.Animator.CurrentStateName);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(2f, true)]
    public void DeathWhileHeHasThePlayerLetsHimGo(float secondsAfterCatch, bool wasCarried)
    {
        var house = new OldManHouse(OldManAt, 0f, OldManHouse.Hidden, m => OldManHouse.DisposeAt(m, new Vector3(3f, 0f, 12f)));
        house.MovePlayer(new Vector3(3f, 0f, 1.9f));
        Assert.True(house.RunUntil(() => house.OldMan.CurrentState == State.Caught, 1f));
        int released = 0;
        // Attached after the catch, so just the release caused by his death is counted.
        house.Player.OnReleased += (_, _) => released++;
        house.Advance(secondsAfterCatch);
        Assert.Equal(wasCarried, house.Player.Transform.Parent != null);
        var holdAt = house.OldMan.playerHoldPoint!.Position;

        house.OldMan.TakeDamage(100f);

        // Exactly one release is expected whether he was still being picked up or already carried.
        Assert.Equal(1, released);
        Assert.Null(house.Player.Transform.Parent);
        Assert.False(house.Player.rb!.IsKinematic);
        Assert.False(house.Player.capsuleCollider!.IsTrigger);
        // When carried, he is let go where the hold point was. Before the pick-up he was never
        // moved there, so there is nothing to compare.
        if (wasCarried) Assert.True(Vector3.Distance(holdAt, house.Player.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void ALetGoPlayerReturnsToHisOwnRigWhereHeWasDropped()
    {
        var house = new OldManHouse(OldManAt, 0f, OldManHouse.Hidden, m => OldManHouse.DisposeAt(m, new Vector3(3f, 0f, 12f)));
        var rig = new Hollowmere.Engine.Core.GameObject("Player Rig").Transform;
        // Keeping the world position means that only his parent changes, not where he stands.
        house.Player.Transform.SetParent(rig, worldPositionStays: true);
        house.MovePlayer(new Vector3(3f, 0f, 1.9f));
        Assert.True(house.RunUntil(() => house.OldMan.CurrentState == State.Disposing, 3f));
        house.Advance(1f);
        var droppedAt = house.OldMan.playerHoldPoint!.Position;

        house.OldMan.TakeDamage(100f);

        // He goes back under the rig he had before the catch, without being moved to it.
        Assert.Same(rig, house.Player.Transform.Parent);
        Assert.True(Vector3.Distance(droppedAt, house.Player.Transform.Position) < 1e-3f);
    }
}
