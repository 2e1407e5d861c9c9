/*
 * Blows of three kinds are dealt to creatures in the room of CreatureHouse, and the tests read the
 * hits left, the kills counted by the mission hub, the sounds played and whether the body is still
 * there. The weapon must first be let past its starting cooldown, after which each blow is
 * followed by enough time to land before the next. A thrown item counts from 2 m/s upwards, and
 * the knife kills a rat whatever hits it has left. Dead bodies stay for two seconds, so later
 * blows can still reach them, but the kill is counted once.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Creatures;

/// <summary>Blows on the creatures: a swing of the held weapon, a fast-moving collectible and the knife, through one hit interface.</summary>
public class HitTests
{
    private static readonly Vector3 At = new(2f, 0f, 5f);
    private static readonly Vector3 FarAway = new(9f, 0f, 1f);

    /// <summary>The weapon mode aimed at <paramref name="at"/>, past the swing cooldown that counts from the start of play.</summary>
    private static WeaponInteraction ReadyWeapon(CreatureHouse house, Vector3 at)
    {
        var weapon = house.Weapon(at);
        house.Advance(weapon.SwingCDTimer);
        return weapon;
    }

    /// <summary>One blow, then time for it to land and for the swing to cool down.</summary>
    private static void Deal(CreatureHouse house, WeaponInteraction weapon, char blow)
    {
        // The missile starts 0.6 m west of the creature and flies east just above the floor, so at
        // 2 m/s it arrives after about 0.3 s.
        var approach = At + new Vector3(-0.6f, 0.06f, 0f);
        switch (blow)
        {
            case 'W': weapon.Swing(); break;
            case 'C': house.Throw(approach, new Vector3(2f, 0f, 0f)); break;
            case 'c': house.Throw(approach, new Vector3(1.9f, 0f, 0f)); break;
            case 'K': house.Knife(approach, new Vector3(2f, 0f, 0f)); break;
        }
        // A swing lands after 0.6 s, which leaves a full second of this wait for the cooldown.
        house.Advance(1.6f);
    }

    /// <summary>
    /// Items at 1.9 m/s take nothing off, which pins the speed limit just below 2 m/s. The knife
    /// leaves the count at 2 because it kills without using up hits, and a third swing neither
    /// takes the count below 0 nor adds a kill.
    /// </summary>
    public static TheoryData<string, string, bool, int> RatBlows => new()
    {
        // name, blows (W swing, C item at 2 m/s, c item at 1.9 m/s, K knife), dead, hits left
        { "one swing", "W", false, 1 },
        { "two swings", "WW", true, 0 },
        { "a swing and a thrown item", "WC", true, 0 },
        { "two items at 2 m/s", "CC", true, 0 },
        { "two items at 1.9 m/s", "cc", false, 2 },
        { "the knife", "K", true, 2 },
        { "three swings", "WWW", true, 0 },
    };

    [Theory]
    [MemberData(nameof(RatBlows))]
    public void ARatTakesTwoHitsOrTheKnifeAndIsCountedOnce(string name, string blows, bool dead, int hitsLeft)
    {
        var house = new CreatureHouse(FarAway);
        var rat = house.Rat(At);
        var weapon = ReadyWeapon(house, At + new Vector3(0f, 0.3f, 0.3f));
        foreach (var blow in blows) Deal(house, weapon, blow);
        // The last blow has landed by now, so waiting the whole removal time from here is enough
        // for a dead rat to be gone.
        house.Advance(Rat.RemoveAfterDeath);

        Assert.True(dead == rat.IsDead, name);
        Assert.Equal(hitsLeft, rat.CurrentHealth);
        Assert.Equal(dead ? 1 : 0, house.RatKills);
        Assert.Equal(dead, !GameObject.IsAlive(rat.GameObject));
        // Every swing lands on the body, even one dead and not yet removed.
        Assert.Equal((blows.Count(b => b == 'W'), blows.Count(b => b == 'W')), (house.SoundsOf("Swoosh"), house.SoundsOf("Hit")));
    }

    [Fact]
    public void ASwingWhoseSphereHoldsTwoCollidersOfOneRatHitsItTwice()
    {
        var house = new CreatureHouse(FarAway);
        var rat = house.Rat(At);
        // The swing strikes once for each collider in its sphere, so this extra one makes a single
        // swing use up both of the rat's hits.
        var second = rat.GameObject.AddComponent<SphereCollider>();
        second.Radius = 0.05f;
        second.IsTrigger = true;
        var weapon = ReadyWeapon(house, At + new Vector3(0f, 0.3f, 0.3f));

        Deal(house, weapon, 'W');

        Assert.True(rat.IsDead);
        Assert.Equal(1, house.RatKills);
        Assert.Equal(2, house.SoundsOf("Hit"));
    }

    [Fact]
    public void ASwingThatMissesOnlySwooshes()
    {
        var house = new CreatureHouse(FarAway);
        var rat = house.Rat(At);
        // The sphere is centred 1.5 m north of the rat instead of 0.3 m, out of reach of its body.
        var weapon = ReadyWeapon(house, At + new Vector3(0f, 0.3f, 1.5f));

        Deal(house, weapon, 'W');

        Assert.Equal(2, rat.CurrentHealth);
        Assert.Equal((1, 0), (house.SoundsOf("Swoosh"), house.SoundsOf("Hit")));
    }

    public static TheoryData<string, string, bool> RoachBlows => new()
    {
        { "a swing", "W", true },
        { "an item at 2 m/s", "C", true },
        { "an item at 1.9 m/s", "c", false },
        { "the knife", "K", true },
    };

    [Theory]
    [MemberData(nameof(RoachBlows))]
    public void TheCockroachDiesOfAnyOneBlow(string name, string blows, bool dead)
    {
        var house = new CreatureHouse(FarAway);
        var roach = house.Cockroach(At);
        var weapon = ReadyWeapon(house, At + new Vector3(0f, 0.3f, 0.3f));
        // Each row holds one blow, since a cockroach has no second hit to spend.
        foreach (var blow in blows) Deal(house, weapon, blow);
        house.Advance(Cockroach.RemoveAfterDeath);

        Assert.True(dead == roach.IsDead, name);
        Assert.Equal(dead ? 1 : 0, house.RoachKills);
        Assert.Equal(dead, !GameObject.IsAlive(roach.GameObject));
    }

    [Fact]
    public void ASwingAndAFastItemInTheSameFrameCountOneCockroach()
    {
        var house = new CreatureHouse(FarAway);
        var roach = house.Cockroach(At, c => c.roomZones.Clear());
        var weapon = ReadyWeapon(house, At + new Vector3(0f, 0.3f, 0.3f));
        weapon.Swing();
        // The swing has 0.1 s left to run, in which an item at 2 m/s covers the 0.2 m it is thrown
        // from.
        house.Advance(0.6f - 0.1f);
        // The item reaches the body in the frame the swing lands.
        house.Throw(At + new Vector3(-0.2f, 0.03f, 0f), new Vector3(2f, 0f, 0f));
        house.Advance(1f);

        Assert.True(roach.IsDead);
        Assert.Equal(1, house.RoachKills);
    }

    [Fact]
    public void ADeadCreatureStaysTwoSecondsAndFurtherBlowsChangeNothing()
    {
        var house = new CreatureHouse(FarAway);
        var rat = house.Rat(At);
        var roach = house.Cockroach(At + new Vector3(3f, 0f, 0f), c => c.roomZones.Clear());
        house.Step();
        // Each creature dies of a different kind of blow, and both kinds are tried on the dead rat
        // afterwards.
        rat.TakeKnifeHit();
        roach.TakeWeaponHit();
        // This wait and the 0.2 s further down add up to 2.1 s, so the checks stand on either side
        // of the two-second removal.
        house.Advance(1.9f);
        rat.TakeWeaponHit();
        rat.TakeKnifeHit();
        roach.TakeKnifeHit();

        Assert.True(GameObject.IsAlive(rat.GameObject) && GameObject.IsAlive(roach.GameObject));
        Assert.Equal((1, 1), (house.RatKills, house.RoachKills));
        Assert.Equal(Rat.DeathTrigger, rat.animator!.TriggerLog.Last);
        Assert.False(roach.walkSound!.IsPlaying);
        house.Advance(0.2f);
        Assert.False(GameObject.IsAlive(rat.GameObject) || GameObject.IsAlive(roach.GameObject));
    }

    [Fact]
    public void TheKnifeKillsTheCreaturesHurtsTheOldManAndKillsThePlayer()
    {
        var house = new CreatureHouse(new Vector3(9f, 0f, 9f));
        var rat = house.Rat(At);
        var roach = house.Cockroach(new Vector3(5f, 0f, 5f), c => c.roomZones.Clear());
        var man = new GameObject("Old Man");
        man.Transform.Position = new Vector3(8f, 0f, 5f);
        man.AddComponent<Rigidbody>().IsKinematic = true;
        var capsule = man.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.25f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        var oldMan = man.AddComponent<OldMan>();
        house.Step();

        // Each knife starts 0.6 m from its target and needs about 0.3 s to arrive. The heights
        // suit the bodies: close to the floor for the rat and cockroach, 1 m for the old man and
        // 0.3 m for the player.
        house.Knife(At + new Vector3(-0.6f, 0.06f, 0f), new Vector3(2f, 0f, 0f));
        house.Knife(new Vector3(4.4f, 0.03f, 5f), new Vector3(2f, 0f, 0f));
        house.Knife(new Vector3(7.4f, 1f, 5f), new Vector3(2f, 0f, 0f));
        house.Knife(new Vector3(9f, 0.3f, 8.4f), new Vector3(0f, 0f, 2f));
        house.Advance(1f);

        Assert.True(rat.IsDead && roach.IsDead);
        Assert.Equal((1, 1), (house.RatKills, house.RoachKills));
        Assert.Equal(oldMan.maxHealth - WeaponInteraction.OldManDamage, oldMan.CurrentHealth);
        // The player has 10000 health in this house, so the blow is recognised by its damage
        // value.
        Assert.Contains(house.Bites, b => b.Value == Knife.PlayerDamage);
        // The hit sound goes with a weapon's swing, and none is made here.
        Assert.Equal(0, house.SoundsOf("Hit"));
    }
}
