using System.Collections;
using System.Numerics;
using Hollowmere.Engine.Character;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Routines;

namespace Hollowmere.Game;

/// <summary>
/// A moment of play in the house, arranged so that what a feature looks like can be seen without a person at the
/// controls: the box carried, the knife held or swung, the old man's chase, the fader, a view of each room. It plays as the host steps.
/// </summary>
public sealed class Showcase : Component
{
    public static readonly IReadOnlyList<string> Names = new[]
    {
        "carry", "hold", "swing", "chase", "fade", "fireplace", "ivy", "hands",
        "kitchen", "bathroom", "living-room", "bedroom", "dining-room", "hall", "waiting",
    };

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

    /// <summary>Sets the moment up in the host's active scene (the house); its steps run as the host advances.</summary>
    public static Showcase SetUp(GameHost host, string name)
    {
        if (!IsKnown(name)) throw new ArgumentException($"No showcase \"{name}\"; there are {string.Join(", ", Names)}.", nameof(name));
        host.MakeCurrent();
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
        "hands" => RaisedHands(),
        "fade" => Fade(),
        "waiting" => Waiting(),
        _ => RoomView(roomViews[moment]),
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
        player?.input?.ChangeCameraState("Caught");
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
