using System.Collections;
using System.Numerics;
using Hollowmere.Engine.Character;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Routines;

namespace Hollowmere.Game;

/// <summary>
/// A moment of play, arranged so that what a feature looks like can be seen without a person at the controls: the
/// box carried, the knife held or swung, the old man's chase, the fader, a view of each room, and each screen of the
/// game in a state worth a look. It plays as the host steps, in the scene <see cref="SceneFor"/> names.
/// </summary>
public sealed partial class Showcase : Component
{
    public static readonly IReadOnlyList<string> Names = new[]
    {
        "carry", "hold", "swing", "chase", "fade", "fireplace", "ivy", "drawer", "window",
        "rat", "roach", "vacuum", "vacuum-asleep", "toy",
        "asleep", "sofa", "couch", "on-toilet", "carried", "thrown", "flushed", "fridge", "oven", "washer", "hands",
        "path", "kitchen", "bathroom", "living-room", "bedroom", "dining-room", "hall", "waiting",
    }.Concat(ScreenMoments).ToArray();

    // From a doorway corner of each room, looking across it at the player's eye height.
    private static readonly Dictionary<string, (Vector3 Spot, float Bearing)> roomViews = new()
    {
        ["kitchen"] = (new Vector3(10.5f, 0, 6.0f), 40),
        ["bathroom"] = (new Vector3(8.3f, 0, 8.3f), 5),
        ["living-room"] = (new Vector3(3.2f, 0, 0.55f), 330),
        ["bedroom"] = (new Vector3(4.2f, 0, 6.9f), 330),
        ["dining-room"] = (new Vector3(10.5f, 0, 0.5f), 50),
        ["hall"] = (new Vector3(8.0f, 0, 0.45f), 0),
    };

    private string moment = "";
    private Routine? routine;

    public static bool IsKnown(string? name) => name != null && Names.Contains(name);

    /// <summary>Sets the moment up in the host's active scene (that of <see cref="SceneFor"/>); its steps run as the host advances.</summary>
    public static Showcase SetUp(GameHost host, string name)
    {
        if (!IsKnown(name)) throw new ArgumentException($"No showcase \"{name}\"; there are {string.Join(", ", Names)}.", nameof(name));
        host.MakeCurrent();
        // A moment is staged for the picture, not a first run: the language question would cover it.
        if (SaveController.Instance is { } save) save.Permissions.HasSelectedLanguage = true;
        var showcase = new GameObject("Showcase").AddComponent<Showcase>();
        showcase.moment = name;
        return showcase;
    }

    public string Moment => moment;

    /// <summary>True once every step of the moment has happened.</summary>
    public bool Finished => routine is { IsDone: true };

    /// <summary>Steps the host until the moment has played out or <paramref name="maxSeconds"/> have passed; whether it finished.</summary>
    public bool Advance(float maxSeconds, float frameDelta = 1f / 60f)
    {
        var host = GameObject.Host;
        for (float t = 0; t < maxSeconds && !Finished; t += frameDelta) host.Step(frameDelta);
        return Finished;
    }

    protected override void Start() => routine = StartRoutine(moment switch
    {
        "carry" => Carry(),
        "hold" => Hold(swing: false),
        "swing" => Hold(swing: true),
        "chase" => Chase(),
        "fireplace" => Fireplace(),
        "ivy" => Ivy(),
        "drawer" => PullOpen(new Vector3(2.625f, 0, 1.05f), 0f, 0.6f, new Vector3(3.5f, 0, 1.5f), 215f, 30f),
        "window" => PullOpen(new Vector3(12.75f, 0, 0.55f), -50f, 1.2f, new Vector3(12.0f, 0, 1.6f), 155f, -20f),
        "rat" => RatChase(),
        "roach" => Roach(),
        "vacuum" => Vacuum(false),
        "vacuum-asleep" => Vacuum(true),
        "toy" => Toy(),
        "asleep" => Activity(OldMan.Activity.WalkingToBed, OldMan.SleepTrigger, new Vector3(4.6f, 0, 8.9f), 305f),
        "sofa" => Activity(OldMan.Activity.WalkingToSofa, OldMan.SittingTrigger, new Vector3(1.6f, 0, 1.4f), 40f),
        "couch" => Activity(OldMan.Activity.WalkingToCouch, OldMan.SittingTrigger, new Vector3(9.4f, 0, 3.2f), 320f),
        "on-toilet" => Activity(OldMan.Activity.WalkingToToilet, OldMan.UseToiletTrigger, new Vector3(8.0f, 0, 8.8f), 40f),
        "carried" => Disposal(OldMan.DisposalType.Door, untilReleased: false),
        "thrown" => Disposal(OldMan.DisposalType.Door, untilReleased: true),
        "flushed" => Disposal(OldMan.DisposalType.Toilet, untilReleased: true),
        "fridge" => Disposal(OldMan.DisposalType.Fridge, untilReleased: true),
        "oven" => Disposal(OldMan.DisposalType.Oven, untilReleased: true),
        "washer" => Disposal(OldMan.DisposalType.WashingMachine, untilReleased: true),
        "hands" => RaisedHands(),
        "fade" => Fade(),
        "waiting" => Waiting(),
        "path" => Path(),
        _ when roomViews.TryGetValue(moment, out var view) => RoomView(view),
        _ => ScreenMoment(moment),
    });

    private static FollowCamera? Camera => PlayerController.Instance?.input?.followCamera;

    private static void PlacePlayer(Vector3 position, float bearing)
    {
        var player = PlayerController.Instance;
        if (player == null) return;
        player.Transform.SetPositionAndRotation(position, MathUtil.FromEulerDegrees(0, bearing, 0));
        player.input?.ResetCameraAngleWithoutSmooth();
    }

    private IEnumerator Carry()
    {
        yield return Wait.Seconds(0.3f);
        var content = GameObject.Host.Services.Get<ContentDatabase>();
        content?.GetTemplate("props/box").Instantiate(new Vector3(8f, 0.06f, -3.85f), Quaternion.Identity);
        PlacePlayer(new Vector3(8f, 0, -4.6f), 0);
        Camera?.Rotate(0, 28);
        yield return Wait.Seconds(0.2f);
        HandsController.Instance?.ToggleHands();
        yield return Wait.Seconds(0.6f);
        Camera?.Rotate(0, -22);
    }

    private IEnumerator Hold(bool swing)
    {
        yield return Wait.Seconds(0.3f);
        PlacePlayer(new Vector3(8f, 0, -4.6f), 20);
        var inventory = InventoryManager.Instance;
        inventory?.AddItemToFirstAvailableSlot(new ItemStorageData { itemID = 1, quantity = 1 });
        inventory?.SelectSlot(0, toggle: true, spawn: true);
        if (!swing) yield break;
        yield return Wait.Seconds(1.2f);
        WeaponInteraction.Instance?.Swing();
    }

    private IEnumerator Chase()
    {
        yield return Wait.Seconds(0.2f);
        // In the bedroom, in front of the old man, facing him.
        PlacePlayer(new Vector3(3.9f, 0, 11.2f), 196);
        var oldMan = GameObject.Host.FindComponent<OldMan>();
        while (oldMan != null && oldMan.CurrentState != OldMan.State.Chasing) yield return null;
        // Back away while he comes, so the chase lasts long enough to be seen.
        InputSystem.Current?.Keyboard.Press(Key.S);
    }

    private IEnumerator Fireplace()
    {
        yield return Wait.Seconds(0.2f);
        // On the living-room floor in front of the hearth, looking down into the lit firebox.
        PlacePlayer(new Vector3(2.0f, 0, 3.2f), 270);
        Camera?.Rotate(0, 12);
    }

    private IEnumerator Ivy()
    {
        yield return Wait.Seconds(0.2f);
        // Below the living-room window, walking into the ivy; held still half-way up, seen from behind.
        PlacePlayer(new Vector3(3.0f, 0, -0.45f), 0);
        var keys = InputSystem.Current?.Keyboard;
        keys?.Press(Key.W);
        var player = PlayerController.Instance;
        while (player != null && player.Position.Y < 0.3f) yield return null;
        keys?.Release(Key.W);
        player?.ShowVisual();
        player?.input?.ChangeCameraState("Death");
    }

    /// <summary>He goes about one activity, watched from where he cannot see the player, until its named clip plays.</summary>
    private IEnumerator Activity(OldMan.Activity activity, string trigger, Vector3 watchFrom, float bearing)
    {
        var oldMan = GameObject.Host.FindComponent<OldMan>();
        if (oldMan == null) yield break;
        oldMan.visionRange = 0f;
        oldMan.nextActivity = activity;
        yield return Wait.Seconds(0.2f);
        PlacePlayer(watchFrom, bearing);
        Camera?.Rotate(0, -8);
        while (oldMan.animator?.TriggerLog.Last != trigger) yield return null;
    }

    /// <summary>The player stands in front of him in the bedroom, is caught and carried off, until he lets go.</summary>
    private IEnumerator Disposal(OldMan.DisposalType disposal, bool untilReleased)
    {
        var oldMan = GameObject.Host.FindComponent<OldMan>();
        if (oldMan == null) yield break;
        oldMan.nextDisposal = disposal;
        yield return Wait.Seconds(0.2f);
        float facing = oldMan.Transform.EulerAngles.Y;
        PlacePlayer(oldMan.Transform.Position + oldMan.Transform.Forward * 0.9f, facing + 180f);
        while (!oldMan.IsCarrying) yield return null;
        if (!untilReleased)
        {
            // Out of the bedroom and into the hall.
            yield return Wait.Seconds(5f);
            yield break;
        }
        while (oldMan.IsCarrying) yield return null;
        yield return Wait.Seconds(disposal == OldMan.DisposalType.Door ? 0.4f : 1.2f);
        // Shut in, his own view is the inside of the door: the picture cuts the door away and looks in from the room.
        switch (disposal)
        {
            case OldMan.DisposalType.Fridge: CutAway(oldMan, "Fridge Door", new Vector3(0.6f, 1.4f, -0.1f)); break;
            case OldMan.DisposalType.Oven: CutAway(oldMan, "OV Door", new Vector3(0.6f, 1.4f, -0.1f)); break;
            case OldMan.DisposalType.WashingMachine: CutAway(oldMan, "Washer Lid", new Vector3(0.5f, 1.9f, 0.4f)); break;
        }
    }

    /// <summary>
    /// Hides an appliance's door and puts the camera beside the old man (right, up, forward of his feet), looking
    /// past him at the shown player.
    /// </summary>
    private void CutAway(OldMan oldMan, string door, Vector3 beside)
    {
        var player = PlayerController.Instance;
        var camera = Camera;
        if (player == null || camera == null) return;
        var t = oldMan.Transform;
        var eye = t.Position + t.Right * beside.X + Vector3.UnitY * beside.Y + t.Forward * beside.Z;
        GameObject.Host.Find(door)?.SetActive(false);
        player.ShowVisual();
        camera.Enabled = false;
        var look = (player.PlayerCenter?.Position ?? player.Position) - eye;
        camera.Transform.SetPositionAndRotation(eye, MathUtil.LookRotation(Vector3.Normalize(look)));
    }

    /// <summary>Faces a house part from a step away, takes it in both hands, walks back, lets go of it open and looks at it.</summary>
    private IEnumerator PullOpen(Vector3 at, float pitch, float walkBack, Vector3 lookFrom, float lookBearing, float lookPitch)
    {
        yield return Wait.Seconds(0.3f);
        PlacePlayer(at, 180);
        if (Camera is { } view) view.Rotate(0, pitch - view.Pitch);
        yield return Wait.Seconds(0.5f);
        HandsController.Instance?.ToggleHands();
        yield return Wait.Seconds(0.2f);
        var keys = InputSystem.Current?.Keyboard;
        keys?.Press(Key.S);
        yield return Wait.Seconds(walkBack);
        keys?.Release(Key.S);
        yield return Wait.Seconds(0.3f);
        HandsController.Instance?.ToggleHands();
        yield return Wait.Seconds(0.3f);
        PlacePlayer(lookFrom, lookBearing);
        if (Camera is { } look) look.Rotate(0, lookPitch - look.Pitch);
    }

    private IEnumerator RatChase()
    {
        yield return Wait.Seconds(0.2f);
        PlacePlayer(new Vector3(11.9f, 0, 0.85f), 268);
        Camera?.Rotate(0, 24);
        Rat? rat = null;
        foreach (var r in GameObject.Host.FindComponents<Rat>())
            if (rat == null || Vector3.Distance(r.Transform.Position, new Vector3(10.8f, 0, 0.8f)) < 0.5f) rat = r;
        while (rat != null && rat.CurrentState != Rat.State.Chasing) yield return null;
        InputSystem.Current?.Keyboard.Press(Key.S);
    }

    private IEnumerator Roach()
    {
        yield return Wait.Seconds(0.2f);
        var roach = GameObject.Host.FindComponent<Cockroach>();
        var at = roach?.Transform.Position ?? new Vector3(15f, 0, 7.3f);
        PlacePlayer(at + new Vector3(-1.4f, 0, -0.3f), 78);
        Camera?.Rotate(0, 26);
    }

    private IEnumerator Vacuum(bool asleep)
    {
        yield return Wait.Seconds(0.2f);
        var vacuum = GameObject.Host.FindComponent<Roomba>();
        var at = vacuum?.Transform.Position ?? new Vector3(8.65f, 0, 7.35f);
        PlacePlayer(at + new Vector3(0.45f, 0, -1.6f), 358);
        Camera?.Rotate(0, 24);
        if (asleep) vacuum?.TurnOff();
    }

    private IEnumerator Toy()
    {
        yield return Wait.Seconds(0.2f);
        PlacePlayer(new Vector3(2.2f, 0, 2.5f), 150);
        Camera?.Rotate(0, 20);
        yield return Wait.Seconds(0.2f);
        GameObject.Host.FindComponent<Robot>()?.Interact(InteractType.Tap);
    }

    private IEnumerator RaisedHands()
    {
        yield return Wait.Seconds(0.3f);
        // In the hall, hands up with nothing in reach, so they rest out in front of the view.
        PlacePlayer(new Vector3(8f, 0, 1.2f), 0);
        yield return Wait.Seconds(0.2f);
        HandsController.Instance?.HandsUp();
        yield return Wait.Seconds(0.5f);
    }

    private IEnumerator RoomView((Vector3 Spot, float Bearing) view)
    {
        yield return Wait.Seconds(0.2f);
        PlacePlayer(view.Spot, view.Bearing);
        Camera?.Rotate(0, -4);
    }

    /// <summary>The day's start as a returning player has it: on the path, with no first-run question over it.</summary>
    private IEnumerator Path()
    {
        yield return null;
    }

    private IEnumerator Waiting()
    {
        yield return null;
        // The room itself, without the first-day panel over it (hidden, not dismissed: the save keeps it).
        TutorialManager.Instance?.tutorialGO?.SetActive(false);
    }

    private IEnumerator Fade()
    {
        yield return Wait.Seconds(1.5f);
        GameController.Instance?.faderUI?.Fade();
    }
}
