/*
 * Checks that a trigger pair at rest still raises the right entries and exits when something about
 * it changes. StillPair builds a zone and a crate and steps them until their one entry is in the
 * log; its callers then make a change, step again and compare running totals, in which that first
 * entry still counts. The later tests turn the roles round, with the trigger on a kinematic body
 * beside a static wall or another body.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Engine.Tests.Physics;

/// <summary>
/// A zone and a shape that both keep still are not tested again each step: whatever changes about either of them
/// (place, shape, layer, layer rules, handlers) must still raise the exit or entry a full test would.
/// </summary>
public class StillTriggerTests
{
    private const int ZoneLayer = 8;
    private const int IgnoredLayer = 9;

    /// <summary>A still zone hearing entries and exits, and a kinematic crate inside it whose box sits on a child object.</summary>
    private static (PhysicsScene Scene, GameObject Zone, EntryLog Log, Rigidbody Crate, GameObject Lid) StillPair()
    {
        var s = new PhysicsScene();
        // Set before the first step, so that a case can later change the crate's layer alone and
        // meet a rule that already stands.
        s.World.IgnoreLayerCollision(ZoneLayer, IgnoredLayer);
        var zone = s.Box("Zone", Vector3.Zero, new Vector3(4, 4, 4), layer: ZoneLayer, trigger: true);
        var log = zone.AddComponent<EntryLog>();
        var crate = new GameObject("Crate");
        var lid = new GameObject("Lid");
        lid.Transform.SetParent(crate.Transform, false);
        // The crate's only collider is on the child, so the lid is what the zone reports, and it
        // can move while its body keeps still.
        lid.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        var rb = crate.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        s.Steps(5);
        Assert.Equal(1, log.Enters);
        return (s, zone, log, rb, lid);
    }

    [Theory]
    [InlineData("nothing", 0, 1)]
    [InlineData("crate moved out", 1, 1)]
    [InlineData("crate's child moved out within the crate", 1, 1)]
    [InlineData("crate's box shrunk to nothing far off centre", 1, 1)]
    [InlineData("crate put on a layer the zone ignores", 1, 1)]
    [InlineData("zone's layer rules changed to ignore the crate", 1, 1)]
    [InlineData("zone's centre moved away", 1, 1)]
    [InlineData("zone switched off and on", 0, 2)]
    [InlineData("crate's box switched off and on", 0, 2)]
    public void A_still_pair_reports_as_a_full_test_would(string change, int exits, int enters)
    {
        var (s, zone, log, crate, lid) = StillPair();
        switch (change)
        {
            case "crate moved out":
                crate.Transform.Position = new Vector3(10, 0, 0);
                break;
            case "crate's child moved out within the crate":
                lid.Transform.LocalPosition = new Vector3(10, 0, 0);
                break;
            case "crate's box shrunk to nothing far off centre":
                // The size stays as it is; the centre goes 10 up, past the zone's top at y = 2.
                lid.GetComponent<BoxCollider>()!.Center = new Vector3(0, 10, 0);
                break;
            case "crate put on a layer the zone ignores":
                lid.Layer = IgnoredLayer;
                break;
            case "zone's layer rules changed to ignore the crate":
                // Layer 0 is the lid's layer, so neither object changes, only the rule between
                // them.
                s.World.IgnoreLayerCollision(ZoneLayer, 0);
                break;
            case "zone's centre moved away":
                zone.GetComponent<BoxCollider>()!.Center = new Vector3(0, 10, 0);
                break;
            case "zone switched off and on":
                zone.GetComponent<BoxCollider>()!.Enabled = false;
                // Two steps run with the box off. Switching off raises no exit, and switching on
                // counts as a fresh entry: 0 exits, 2 entries.
                s.Steps(2);
                zone.GetComponent<BoxCollider>()!.Enabled = true;
                break;
            case "crate's box switched off and on":
                lid.GetComponent<BoxCollider>()!.Enabled = false;
                s.Steps(2);
                lid.GetComponent<BoxCollider>()!.Enabled = true;
                break;
        }
        // Enough steps that a repeated exit or entry would push the totals past the expected
        // counts.
        s.Steps(5);
        Assert.Equal(exits, log.Exits);
        Assert.Equal(enters, log.Enters);
    }

    [Fact]
    public void A_stay_handler_that_joins_a_still_zone_hears_every_step_from_then_on()
    {
        var (s, zone, _, _, _) = StillPair();
        // Joins after the pair has come to rest, and must hear a stay on each of the four steps,
        // the first included.
        var stays = zone.AddComponent<ContactLog>();
        s.Steps(4);
        Assert.Equal(4, stays.Count("stay", "Lid"));
    }

    [Theory]
    [InlineData("nothing", 0)]
    [InlineData("wall moved away", 1)]
    [InlineData("wall put on a layer the trigger ignores", 1)]
    [InlineData("trigger's centre moved away", 1)]
    public void A_still_moving_trigger_over_a_still_wall_reports_as_a_full_test_would(string change, int exits)
    {
        var s = new PhysicsScene();
        s.World.IgnoreLayerCollision(ZoneLayer, IgnoredLayer);
        var wall = s.Box("Wall", Vector3.Zero, new Vector3(0.2f, 2, 2));
        // The rat spans x = -0.05 to 0.45 and the wall -0.1 to 0.1, so they overlap by 0.15.
        var rat = s.Box("Rat", new Vector3(0.2f, 0, 0), new Vector3(0.5f, 0.5f, 0.5f), layer: ZoneLayer, trigger: true);
        rat.AddComponent<Rigidbody>().IsKinematic = true;
        var log = rat.AddComponent<EntryLog>();
        s.Steps(5);
        Assert.Equal(1, log.Enters);
        switch (change)
        {
            case "wall moved away":
                wall.Transform.Position = new Vector3(0, 10, 0);
                break;
            case "wall put on a layer the trigger ignores":
                wall.Layer = IgnoredLayer;
                break;
            case "trigger's centre moved away":
                rat.GetComponent<BoxCollider>()!.Center = new Vector3(0, 10, 0);
                break;
        }
        s.Steps(5);
        Assert.Equal(exits, log.Exits);
        Assert.Equal(1, log.Enters);
    }

    [Fact]
    public void A_still_trigger_made_solid_beside_a_still_body_raises_its_exit()
    {
        var s = new PhysicsScene();
        var rat = s.Box("Rat", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f), trigger: true);
        rat.AddComponent<Rigidbody>().IsKinematic = true;
        var log = rat.AddComponent<EntryLog>();
        // The crate starts at x = 0.05 and the rat ends at 0.25. Both are kinematic, so the
        // overlap of 0.2 remains when the rat turns solid.
        s.Crate("Crate", new Vector3(0.3f, 0, 0), new Vector3(0.5f, 0.5f, 0.5f), kinematic: true);
        // Another trigger keeps the pass running once the rat is solid.
        s.Box("Far Zone", new Vector3(50, 0, 0), Vector3.One, trigger: true);
        s.Steps(5);
        Assert.Equal(1, log.Enters);

        // Nothing moves here: the exit has to come from the flag alone, while the two shapes still
        // overlap.
        rat.GetComponent<BoxCollider>()!.IsTrigger = false;
        s.Steps(3);
        Assert.Equal(1, log.Exits);
    }
}
