using System.Numerics;
using Hollowmere.Engine.Character;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Rendering;
using Hollowmere.Engine.UI;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Missions;

/// <summary>
/// Plays the player through the public input only: one finger held on the look pad turns the view, the move keys
/// walk, the hands key raises and lowers the hands, the interact key taps what the view is on, and a finger taps the
/// on-screen buttons. It reads positions to decide where to go, never to move anything.
/// </summary>
public sealed class HouseBot
{
    public const float Frame = 1f / 60f;
    private const int LookFinger = 1;
    private const int ButtonFinger = 2;

    private readonly GameHost host;
    private readonly List<string>? record;
    private readonly HashSet<Key> held = new();
    private Vector2 lookFinger;
    private bool lookDown;

    /// <param name="record">When given, every input the bot gives is written to it with its frame.</param>
    public HouseBot(GameHost host, List<string>? record = null)
    {
        this.host = host;
        this.record = record;
        Input = host.GetSystem<InputSystem>()!;
        var screen = Screen.Of(host).Size;
        // Right of the screen centre, under the mission rows and above the action buttons.
        LookAnchor = new Vector2(screen.X * 0.62f, screen.Y * 0.55f);
    }

    public InputSystem Input { get; }
    public Vector2 LookAnchor { get; }

    public PlayerController Player => PlayerController.Instance!;
    public FollowCamera View => Player.input!.followCamera!;
    public HandsController Hands => HandsController.Instance!;
    public Vector3 Position => Player.Position;
    public float Time { get; private set; }

    private void Note(string input) => record?.Add($"{host.FrameCount} {input}");

    public void Step()
    {
        host.Step(Frame);
        Time += Frame;
    }

    public void Wait(float seconds)
    {
        for (float t = 0; t < seconds; t += Frame) Step();
    }

    /// <summary>Steps until the condition holds; false when the time ran out first.</summary>
    public bool WaitFor(Func<bool> condition, float seconds)
    {
        for (float t = 0; t < seconds; t += Frame)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    // The look pad turns the view by its sensitivity in degrees per pixel of finger travel.
    private float DegreesPerPixelX => Player.touchPad!.HorizontalSensitivity;
    private float DegreesPerPixelY => Player.touchPad!.VerticalSensitivity;

    /// <summary>Slides the look finger so that the next frame turns the view by the given degrees (pitch down positive).</summary>
    private void Drag(float yawDegrees, float pitchDegrees)
    {
        // A finger that came down while a screen (the fader) covered the pad is not the pad's: lift it and try again.
        for (float t = 0; !lookDown || !Player.touchPad!.IsHeld; t += Frame)
        {
            if (t > 3f) throw new Xunit.Sdk.XunitException("the look pad does not take the finger");
            if (lookDown)
            {
                Input.Release(LookFinger, lookFinger);
                Note("look up");
                Step();
            }
            lookFinger = FreeLookPoint();
            Input.Press(LookFinger, lookFinger);
            Note("look down");
            lookDown = true;
            Step();
        }
        if (yawDegrees == 0f && pitchDegrees == 0f) return;
        lookFinger += new Vector2(yawDegrees / DegreesPerPixelX, pitchDegrees / DegreesPerPixelY);
        Input.Move(LookFinger, lookFinger);
        Note($"look {lookFinger.X:R} {lookFinger.Y:R}");
    }

    /// <summary>A point of the look pad's half of the screen that no widget covers, the usual one when free.</summary>
    private Vector2 FreeLookPoint()
    {
        var screen = Screen.Of(host).Size;
        if (!Input.IsOverWidget(LookAnchor)) return LookAnchor;
        for (float y = 0.2f; y < 0.9f; y += 0.1f)
        for (float x = 0.5f; x < 0.95f; x += 0.05f)
        {
            var p = new Vector2(screen.X * x, screen.Y * y);
            if (!Input.IsOverWidget(p)) return p;
        }
        return LookAnchor;
    }

    /// <summary>Lifts the look finger.</summary>
    public void LiftLook()
    {
        if (!lookDown) return;
        Input.Release(LookFinger, lookFinger);
        Note("look up");
        lookDown = false;
        Step();
    }

    private static float Wrap180(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

    /// <summary>The bearing from the player to a point on the floor plan.</summary>
    public float BearingTo(Vector3 point)
    {
        var d = point - Position;
        return MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
    }

    /// <summary>Turns the view to a bearing and pitch (positive looks down) and lets one frame show it.</summary>
    public void Face(float bearing, float? pitch = null)
    {
        Drag(Wrap180(bearing - View.Yaw), pitch is float p ? p - View.Pitch : 0f);
        Step();
    }

    /// <summary>Turns the view so that a ray from the eye, or from one of its children, goes straight through a point.</summary>
    public void LookAt(Vector3 point, Transform? from = null)
    {
        // The eye moves a little with each turn; a few looks settle it.
        for (int i = 0; i < 3; i++)
        {
            var d = point - (from ?? View.Transform).Position;
            float pitch = -MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * MathUtil.Rad2Deg;
            Face(MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg, pitch);
        }
    }

    /// <summary>Puts the hands' grab ray on a point.</summary>
    public void AimHandsAt(Vector3 point) => LookAt(point, Hands.checkTransform);

    public void Hold(Key key)
    {
        Input.Keyboard.Press(key);
        if (held.Add(key)) Note($"{key} down");
    }

    public void Let(Key key)
    {
        Input.Keyboard.Release(key);
        if (held.Remove(key)) Note($"{key} up");
    }

    /// <summary>The move keys that walk the player most nearly along a direction, as the view stands now.</summary>
    public List<Key> KeysTowards(Vector3 direction)
    {
        var forward = MathUtil.FacingFromBearing(View.Yaw);
        var right = new Vector3(forward.Z, 0, -forward.X);
        var keys = new List<Key>();
        float ahead = Vector3.Dot(direction, forward), side = Vector3.Dot(direction, right);
        if (ahead > 0.38f) keys.Add(Input.Bindings.KeyFor(InputAction.MoveForward)!.Value);
        if (ahead < -0.38f) keys.Add(Input.Bindings.KeyFor(InputAction.MoveBack)!.Value);
        if (side > 0.38f) keys.Add(Input.Bindings.KeyFor(InputAction.MoveRight)!.Value);
        if (side < -0.38f) keys.Add(Input.Bindings.KeyFor(InputAction.MoveLeft)!.Value);
        return keys;
    }

    /// <summary>Walks a short way along a direction with the move keys, the view kept where it is.</summary>
    public void Step(Vector3 direction, float seconds)
    {
        var keys = KeysTowards(direction);
        foreach (var key in keys) Hold(key);
        Wait(seconds);
        foreach (var key in keys) Let(key);
        Step();
    }

    /// <summary>Presses and releases a key over two frames.</summary>
    public void Tap(Key key)
    {
        Hold(key);
        Step();
        Let(key);
        Step();
    }

    /// <summary>The hands key.</summary>
    public void ToggleHands() => Tap(Input.Bindings.KeyFor(InputAction.ToggleHands)!.Value);

    /// <summary>The interact key: taps whatever the view is on.</summary>
    public void Interact() => Tap(Input.Bindings.KeyFor(InputAction.Interact)!.Value);

    public void Jump() => Tap(Input.Bindings.KeyFor(InputAction.Jump)!.Value);

    /// <summary>A finger taps an on-screen button where the layout put it.</summary>
    public void Press(Button button)
    {
        var ui = host.GetSystem<UISystem>()!;
        Vector2? centre = null;
        foreach (var e in ui.Elements)
            if (e.Owner == button) centre = e.ScreenRect.Center;
        if (centre == null) throw new Xunit.Sdk.XunitException($"the button {button.GameObject.Name} is not on the screen");
        Input.Press(ButtonFinger, centre.Value);
        Note($"tap {button.GameObject.Name}");
        Step();
        Input.Release(ButtonFinger, centre.Value);
        Step();
    }

    /// <summary>
    /// Walks through the points in order with the forward key, the look finger keeping the view on the next point;
    /// fails, saying where the player stuck, when a stretch makes no headway. With <paramref name="turnRate"/> set (a
    /// load in the hands), the view turns at most that many degrees a second and the walk waits for big turns.
    /// </summary>
    public void WalkTo(IEnumerable<Vector3> points, float? turnRate = null, float arrive = 0.12f)
    {
        var forward = Input.Bindings.KeyFor(InputAction.MoveForward)!.Value;
        foreach (var point in points)
        {
            float best = float.MaxValue, since = 0f;
            while (true)
            {
                var flat = new Vector3(point.X - Position.X, 0, point.Z - Position.Z);
                float distance = flat.Length();
                if (distance < arrive) break;
                if (distance < best - 0.05f) { best = distance; since = 0f; }
                else if ((since += Frame) > 3f)
                {
                    Let(forward);
                    throw new PlayerStuckException($"the player stuck at {Position} on the way to {point}");
                }
                float turn = Wrap180(BearingTo(point) - View.Yaw);
                bool walk = true;
                if (turnRate is float rate)
                {
                    float most = rate * Frame;
                    walk = MathF.Abs(turn) < 10f;
                    turn = Math.Clamp(turn, -most, most);
                }
                Drag(turn, 0f);
                if (walk) Hold(forward); else Let(forward);
                Step();
            }
        }
        Let(forward);
        Step();
    }

    /// <summary>Turns the view to a bearing and pitch at a limited rate, standing still.</summary>
    public void TurnSlowly(float bearing, float pitch, float rate)
    {
        for (float t = 0; t < 5f; t += Frame)
        {
            float yaw = Wrap180(bearing - View.Yaw), tilt = pitch - View.Pitch;
            if (MathF.Abs(yaw) < 0.5f && MathF.Abs(tilt) < 0.5f) return;
            float most = rate * Frame;
            Drag(Math.Clamp(yaw, -most, most), Math.Clamp(tilt, -most, most));
            Step();
        }
    }
}
