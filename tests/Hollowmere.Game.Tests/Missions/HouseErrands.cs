using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Missions;

/// <summary>
/// The player's errands in the real house, played by the bot through the input: fetching an item with the hands,
/// carrying it out through the pet flap onto the collection area, pulling a part open, tapping a prop.
/// </summary>
public sealed partial class HouseErrands
{
    /// <summary>How fast the view turns with a load in the hands, so the load swings along instead of being flung.</summary>
    public const float CarryTurnRate = 120f;

    public static readonly Vector3 FlapInside = new(9.3f, 0, 1.45f);
    public static readonly Vector3 FlapOutside = new(9.3f, 0, -0.9f);
    // A step before the pallet, from where a load held out at arm's length hangs over its middle.
    public static readonly Vector3 PalletFront = new(11f, 0, -1.9f);
    public static readonly (float x0, float z0, float x1, float z1) Pallet = (10.2f, -3.7f, 11.8f, -2.5f);

    private readonly GameHost host;
    private readonly FloorPlan plan;
    private readonly FloorPlan.Doors doors;

    /// <param name="record">When given, every input the bot gives is written to it with its frame.</param>
    public HouseErrands(GameHost host, List<string>? record = null)
    {
        this.host = host;
        plan = FloorPlan.Of(host);
        doors = new FloorPlan.Doors(host);
        Bot = new HouseBot(host, record);
    }

    public HouseBot Bot { get; }
    public HandsController Hands => HandsController.Instance!;

    public Collectible Item(string name)
        => host.FindComponents<Collectible>(includeInactive: true).SingleOrDefault(c => c.GameObject.Name == name)
           ?? throw new Xunit.Sdk.XunitException($"the house has no item {name}");

    private Rigidbody? Held => Hands.leftHand!.HeldBody;

    private static bool InHouse(Vector3 p) => p.X > 0 && p.X < 16 && p.Z > 0 && p.Z < 12;

    /// <summary>
    /// Walks the shortest way over the floor to a spot, slowly turning while the hands carry something. Between the
    /// house and the garden it goes through the pet flap square on, from a step before it to a step beyond.
    /// </summary>
    public void GoTo(Vector3 spot)
    {
        if (InHouse(Bot.Position) != InHouse(spot))
        {
            bool leaving = InHouse(Bot.Position);
            var (near, far) = leaving ? (FlapInside, FlapOutside) : (FlapOutside, FlapInside);
            Retry(() => WalkOnFloor(near), () => { });
            Retry(() =>
            {
                // A load held out level goes through under the flap's top edge and lifts the flap on the way.
                Bot.TurnSlowly(leaving ? 180f : 0f, -5f, CarryTurnRate);
                Bot.WalkTo(new[] { far }, CarryTurnRate);
            }, () => WalkOnFloor(near));
        }
        Retry(() => WalkOnFloor(spot), () => { });
    }

    /// <summary>
    /// Does a walk; when the player sticks on something the plan does not know (a swinging flap, a pushed prop), backs
    /// off a little, does the recovery and tries again, twice at most.
    /// </summary>
    private void Retry(Action walk, Action recover)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                walk();
                return;
            }
            catch (PlayerStuckException) when (attempt < 3)
            {
                Bot.Step(-MathUtil.FacingFromBearing(Bot.View.Yaw), 0.4f);
                Bot.Wait(0.5f);
                recover();
            }
        }
    }

    private void WalkOnFloor(Vector3 spot)
    {
        var path = plan.From(Bot.Position, doors).PathTo(spot)
                   ?? throw new Xunit.Sdk.XunitException($"no way on foot from {Bot.Position} to {spot}");
        Bot.WalkTo(path, Held != null ? CarryTurnRate : null);
    }

    /// <summary>
    /// Walks to the floor spot nearest by foot from which the grab ray reaches the item, aims the hands at it and
    /// raises them; fails when no such spot exists or the hands took something else.
    /// </summary>
    public Collectible Fetch(string name)
    {
        var item = Item(name);
        if (InHouse(Bot.Position) != InHouse(item.Transform.Position)) GoTo(InHouse(item.Transform.Position) ? FlapInside : FlapOutside);
        var tried = new List<Vector3>();
        while (true)
        {
            var walks = plan.From(Bot.Position, doors);
            var (spot, aim) = GrabSpot(item, walks, tried)
                ?? throw new Xunit.Sdk.XunitException($"{name} at {item.Transform.Position} cannot be reached from the floor on foot from {Bot.Position}"
                    + (tried.Count > 0 ? $" but from {string.Join(", ", tried)}, where the hands missed it" : ""));
            Retry(() => WalkOnFloor(spot), () => { });
            // A hand that missed, or took something else, lets go again; the next spot may do better.
            if (TryGrab(item, aim)) return item;
            tried.Add(spot);
            if (tried.Count == 3)
                throw new Xunit.Sdk.XunitException($"the hands missed {name} at {item.Transform.Position} from {string.Join(", ", tried)}");
        }
    }

    /// <summary>
    /// Climbs onto a seat or stool (its top centre given) from the floor: walks up to it from the given bearing, jumps
    /// with the forward key held and lets go of the key over the middle; then takes the item from up there.
    /// </summary>
    public Collectible FetchFrom(string name, Vector3 seatTop, float bearing)
    {
        var item = Item(name);
        StandOn(seatTop, bearing);
        var bounds = item.GetComponent<Collider>()!.Bounds;
        var aim = bounds.Center;
        if (!Reaches(Bot.Position, aim, item))
            throw new Xunit.Sdk.XunitException($"{name} is out of the hands' reach from the top of the seat at {seatTop}");
        Grab(item, aim);
        // Down the way up, still facing the load: the move keys step sideways or back as the view stands.
        var keys = Bot.KeysTowards(-MathUtil.FacingFromBearing(bearing));
        foreach (var key in keys) Bot.Hold(key);
        bool down = Bot.WaitFor(() => Bot.Position.Y < 0.03f, 1.5f);
        foreach (var key in keys) Bot.Let(key);
        Bot.Wait(0.2f);
        if (!down) throw new Xunit.Sdk.XunitException($"stepping off the seat at {seatTop}, the player came to {Bot.Position}");
        return item;
    }

    public void StandOn(Vector3 seatTop, float bearing)
    {
        var facing = MathUtil.FacingFromBearing(bearing);
        var foot = new Vector3(seatTop.X, 0, seatTop.Z) - facing * 0.5f;
        GoTo(foot);
        Bot.Face(bearing);
        var forward = Bot.Input.Bindings.KeyFor(Hollowmere.Engine.Input.InputAction.MoveForward)!.Value;
        Bot.Hold(forward);
        Bot.Jump();
        bool over = Bot.WaitFor(() => Vector2.Dot(new Vector2(seatTop.X - Bot.Position.X, seatTop.Z - Bot.Position.Z),
            new Vector2(facing.X, facing.Z)) < 0.04f, 1.5f);
        Bot.Let(forward);
        Bot.Wait(0.6f);
        if (!over || MathF.Abs(Bot.Position.Y - seatTop.Y) > 0.05f)
            throw new Xunit.Sdk.XunitException($"jumping for the seat at {seatTop}, the player came to {Bot.Position}");
    }

    /// <summary>Aims the hands at a point of the item and raises them until both hold it; fails, saying what they hold, if not.</summary>
    public void Grab(Collectible item, Vector3 aim)
    {
        if (!TryGrab(item, aim))
            throw new Xunit.Sdk.XunitException($"reaching for {item.GameObject.Name} from {Bot.Position}, the hands hold "
                + $"{Hands.leftHand!.HeldBody?.GameObject.Name ?? "nothing"} and {Hands.rightHand!.HeldBody?.GameObject.Name ?? "nothing"}");
    }

    private bool TryGrab(Collectible item, Vector3 aim)
    {
        Bot.AimHandsAt(aim);
        // The hands' aim points ease after the view; raised early, they reach out along the old line.
        Bot.Wait(0.25f);
        Bot.ToggleHands();
        if (Bot.WaitFor(() => Hands.HandsFull, 0.5f) && Held?.GameObject == item.GameObject) return true;
        if (Hands.HandsRaised) Bot.ToggleHands();
        Bot.Wait(0.3f);
        return false;
    }

    private (Vector3 spot, Vector3 aim)? GrabSpot(Collectible item, FloorPlan.Walks walks, List<Vector3> tried)
    {
        var bounds = item.GetComponent<Collider>()!.Bounds;
        var centre = bounds.Center;
        (Vector3, Vector3)? best = null;
        float bestCost = float.PositiveInfinity;
        for (float dx = -1.1f; dx <= 1.1f; dx += FloorPlan.Cell)
        for (float dz = -1.1f; dz <= 1.1f; dz += FloorPlan.Cell)
        {
            var (i, k) = FloorPlan.CellOf(centre + new Vector3(dx, 0, dz));
            var spot = FloorPlan.Centre(i, k);
            float walk = walks.To(spot);
            if (float.IsPositiveInfinity(walk) || tried.Exists(t => Vector3.Distance(t, spot) < 0.25f)) continue;
            foreach (float up in new[] { 0.5f, 0.8f })
            {
                var aim = new Vector3(centre.X, bounds.Min.Y + bounds.Size.Y * up, centre.Z);
                // A short reach as well as a short walk: at the edge of its reach the load is hard to hold.
                float cost = walk + 1.5f * Vector3.Distance(spot + Vector3.UnitY * 0.5f, aim);
                if (cost >= bestCost || !Reaches(spot, aim, item) || !HandsTakeOnly(spot, aim, item)) continue;
                best = (spot, aim);
                bestCost = cost;
            }
        }
        return best;
    }

    /// <summary>
    /// Whether each hand, reaching out along the view from its place beside the eye, meets nothing graspable before
    /// the item (it would take hold of that instead).
    /// </summary>
    private bool HandsTakeOnly(Vector3 spot, Vector3 aim, Collectible item)
    {
        var eye = spot + Vector3.UnitY * 0.5f;
        var direction = Vector3.Normalize(aim - eye);
        var view = MathUtil.LookRotation(direction);
        foreach (var hand in new[] { Hands.leftHand!, Hands.rightHand! })
        {
            var origin = hand.raycastPoint!.GameObject.GetComponent<HandFollow>()!.handOrigin!.LocalPosition;
            var from = eye + Vector3.UnitY * 0.05f + Vector3.Transform(origin, view);
            if (Physics.SphereCast(from, hand.grabRadius + 0.05f, direction, hand.grabReach, Grabbable, out var hit, QueryTriggers.Ignore)
                && hit.Transform.GameObject.Tag == HandsController.PickableTag && hit.Transform.GameObject != item.GameObject) return false;
        }
        return true;
    }

    private static readonly LayerMask Grabbable = LayerMask.Of(LayerMaskUtility.Default, LayerMaskUtility.Interactable);

    /// <summary>
    /// Whether the grab ray, from half a metre over the feet at a spot (a few centimetres either way, as the view's
    /// pitch moves the eye), reaches a point of the item before anything else.
    /// </summary>
    private static bool Reaches(Vector3 spot, Vector3 aim, Collectible item)
    {
        foreach (float eyeHeight in new[] { 0.46f, 0.54f })
        {
            var eye = spot + Vector3.UnitY * eyeHeight;
            var d = aim - eye;
            if (d.Length() > 1.1f || d.Length() < 0.45f) return false;
            if (!Physics.Raycast(eye, d, 1.2f, Grabbable, out var hit, QueryTriggers.Ignore) || hit.Collider.GameObject != item.GameObject) return false;
        }
        return true;
    }

    /// <summary>
    /// Carries what the hands hold out of the house through the pet flap to a step before the collection area, presses
    /// it down onto the area and lowers the hands. An item that the hands drop on the way, or that jumps off the area,
    /// is picked up again where it lies. Fails unless the item is collected.
    /// </summary>
    public void Deliver(Collectible item)
    {
        int before = ObjectiveManager.Instance!.CollectedCount;
        for (int attempt = 1; item.GameObject.ActiveSelf; attempt++)
        {
            if (attempt > 4 || item.Transform.Position.Y < -1f)
                throw new Xunit.Sdk.XunitException($"{item.GameObject.Name} is still in play at {item.Transform.Position} after {attempt - 1} tries");
            if (Held?.GameObject != item.GameObject)
            {
                if (Hands.HandsRaised) Bot.ToggleHands();
                Fetch(item.GameObject.Name);
            }
            GoTo(PalletFront);
            if (Held?.GameObject != item.GameObject) continue;
            // Looked a little down, the hands hold the load low over the middle of the pallet: pressed against it, the
            // load is driven through it and the ground below.
            Bot.TurnSlowly(180f, 5f, CarryTurnRate);
            int steady = 0;
            Bot.WaitFor(() =>
            {
                var p = item.Transform.Position;
                bool above = p.X > Pallet.x0 + 0.2f && p.X < Pallet.x1 - 0.2f && p.Z > Pallet.z0 + 0.2f && p.Z < Pallet.z1 - 0.2f;
                return (steady = above ? steady + 1 : 0) >= 10;
            }, 2f);
            if (Hands.HandsRaised) Bot.ToggleHands();
            Bot.WaitFor(() => !item.GameObject.ActiveSelf, 1.5f);
        }
        Assert.Equal(before + 1, ObjectiveManager.Instance!.CollectedCount);
    }
}
