using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Missions;

// The errands with the house's parts and props: pulling a part open, tapping a prop, the teleports, the old man.
public sealed partial class HouseErrands
{
    public Openable Part(string id)
        => host.FindComponents<Openable>().SingleOrDefault(o => o.GameObject.Name.StartsWith(id + " ", StringComparison.Ordinal))
           ?? throw new Xunit.Sdk.XunitException($"the house has no openable {id}");

    /// <summary>
    /// Opens a house part by hand: stands at a spot, puts the grab ray on a point of the part, raises the hands,
    /// walks back for a while with the back key and lowers the hands; fails unless the part counts as opened.
    /// </summary>
    public void Open(string id, Vector3 stand, Vector3 grip, float pullSeconds)
    {
        var part = Part(id);
        GoTo(stand);
        Bot.AimHandsAt(grip);
        Bot.ToggleHands();
        if (!Bot.WaitFor(() => Held?.GameObject == part.GameObject, 0.5f))
            throw new Xunit.Sdk.XunitException($"reaching for {id} from {Bot.Position}, the hands hold {Held?.GameObject.Name ?? "nothing"}");
        var back = Bot.Input.Bindings.KeyFor(Hollowmere.Engine.Input.InputAction.MoveBack)!.Value;
        Bot.Hold(back);
        Bot.Wait(pullSeconds);
        Bot.Let(back);
        Bot.Wait(0.3f);
        float reached = part.OpenMeasure;
        Bot.ToggleHands();
        if (!part.IsOpen) throw new Xunit.Sdk.XunitException($"{id} came to {reached}, short of its mark {part.OpenMark}");
    }

    /// <summary>Walks to a spot, turns the view onto a prop and taps it with the interact key.</summary>
    public void TapAt(Vector3 stand, Vector3 target)
    {
        GoTo(stand);
        Bot.LookAt(target);
        Bot.Interact();
    }

    /// <summary>Taps a mouse hole from a step in front of it and waits until the fade has moved the player to its pair.</summary>
    public void ThroughMouseHole(string id)
    {
        var hole = host.FindComponents<MouseHole>().SingleOrDefault(h => h.GameObject.Name.EndsWith(" " + id, StringComparison.Ordinal))
                   ?? throw new Xunit.Sdk.XunitException($"the house has no mouse hole {id}");
        var face = hole.Transform.Position;
        var outwards = hole.Transform.Forward;
        TapAt(face + outwards * 0.6f, face + outwards * 0.03f + Vector3.UnitY * 0.12f);
        ArriveAt(hole.ConnectedMouseHole!.Entrance!.Position, $"tapping {id}");
    }

    /// <summary>
    /// Taps the sewage pipe's mouth behind the bathroom and, once the fade has put the player on the toilet, taps the
    /// flush behind him, which sends him out into the garden by the pipe.
    /// </summary>
    public void ThroughSewagePipeAndOut(Vector3 pipeFront, Vector3 pipeMouth)
    {
        var teleports = TeleportManager.Instance!;
        TapAt(pipeFront, pipeMouth);
        ArriveAt(teleports.toiletTransform!.Position, "tapping the sewage pipe");
        var flush = host.FindComponent<Flush>()!;
        Bot.LookAt(flush.GetComponent<Collider>()!.Bounds.Center);
        Bot.Interact();
        ArriveAt(teleports.flushedOutTransform!.Position, "tapping the flush");
    }

    /// <summary>The mouse hole, reachable on foot from here, whose pair opens into the room around a point.</summary>
    private string? HoleInto(Vector3 point)
    {
        var walks = plan.From(Bot.Position, doors);
        foreach (var hole in host.FindComponents<MouseHole>())
        {
            var arrival = hole.ConnectedMouseHole!.Entrance!.Position;
            var there = plan.From(arrival, doors);
            if (walks.PathTo(hole.Transform.Position + hole.Transform.Forward * 0.6f) != null && there.PathTo(point) != null)
                return hole.GameObject.Name[(hole.GameObject.Name.LastIndexOf(' ') + 1)..];
        }
        return null;
    }

    private void ArriveAt(Vector3 target, string after)
    {
        if (!Bot.WaitFor(() => Vector3.Distance(Bot.Position, target) < 0.05f, 1.5f))
            throw new Xunit.Sdk.XunitException($"{after} left the player at {Bot.Position}");
        Bot.Wait(1f);
    }

    /// <summary>The old man unlocks and swings a house door open, as he does on his way through it.</summary>
    public void OldManOpens(string doorId)
    {
        Part(doorId).GetComponent<Door>()!.Open();
        Bot.Wait(Door.OpenDuration + 0.2f);
    }

    /// <summary>The one creature of a kind that the house holds; fails when it holds none.</summary>
    public T Creature<T>() where T : Component
        => host.FindComponent<T>() ?? throw new Xunit.Sdk.XunitException($"the house holds no {typeof(T).Name}");

    /// <summary>
    /// Goes after the old man with the weapon in hand, swinging with the attack button whenever he is within reach,
    /// until he has taken the given number of hits.
    /// </summary>
    public void HitOldMan(int hits, float seconds = 40f)
    {
        var man = host.FindComponent<OldMan>()!;
        int taken = 0;
        ObjectiveManager.Instance!.OnHurtHuman += (_, _) => taken++;
        Strike(man.Transform, 1f, () => taken >= hits, seconds,
            () => $"the old man had taken {taken} hits; he was {man.CurrentState} at {man.Transform.Position}");
    }

    /// <summary>
    /// Goes after a target with the weapon in hand, the view on a point the given height over its feet, swinging with
    /// the attack button whenever it is within reach, until it is done; fails after the given time, saying how it stands.
    /// While <paramref name="comesOn"/> holds, the player stands and swings as soon as it is within
    /// <paramref name="reach"/> and again the moment the swing is ready: the hit lands a little later, when a biter
    /// running at him is nearer.
    /// </summary>
    public void Strike(Transform target, float height, Func<bool> done, float seconds, Func<string> state, float reach = 1.2f,
        Func<bool>? comesOn = null)
    {
        var attack = host.FindComponent<WeaponInteractionUI>(includeInactive: true)!.attackButton!;
        float start = Bot.Time;
        while (!done())
        {
            if (Bot.Time - start > seconds)
                throw new Xunit.Sdk.XunitException($"after {seconds} s {state()}, the player at {Bot.Position}");
            if (!GameObject.IsAlive(target.GameObject)) throw new Xunit.Sdk.XunitException($"the target left play: {state()}");
            var apart = target.Position - Bot.Position;
            apart.Y = 0;
            bool coming = comesOn?.Invoke() == true;
            if (apart.Length() > (coming ? reach : 1.2f))
            {
                if (coming)
                {
                    Bot.LookAt(target.Position + Vector3.UnitY * height);
                    continue;
                }
                // A step of the way at a time: it keeps moving. Behind a locked door, a mouse hole may lead to it.
                var path = plan.From(Bot.Position, doors).PathTo(target.Position - Vector3.Normalize(apart) * 0.9f);
                if (path != null)
                {
                    try { Bot.WalkTo(path.Take(1)); }
                    catch (PlayerStuckException) { Bot.Wait(0.5f); }
                }
                else if (HoleInto(target.Position) is { } hole) ThroughMouseHole(hole);
                else Bot.Wait(0.5f);
                continue;
            }
            Bot.LookAt(target.Position + Vector3.UnitY * height);
            if (attack.GameObject.ActiveInHierarchy) Bot.Press(attack);
            Bot.Wait(coming ? 0.05f : 0.8f);
        }
    }
}
