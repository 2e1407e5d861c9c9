using System.Numerics;
using Hollowmere.Engine.Character;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Rendering;
using Hollowmere.Engine.UI;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Loop;

/// <summary>
/// A player that only touches the screen, as a thumb would: taps on buttons where they are drawn, the left pad held
/// to walk, drags on the right half to turn and look. It reads the world only to decide where to go.
/// </summary>
internal sealed class TouchBot
{
    public const float Frame = 1f / 60f;
    private const int MoveFinger = 0, LookFinger = 1, TapFinger = 2;
    private const float MaxDragPixels = 40f;

    private readonly GameHost host;
    private readonly List<string> log = new();

    public TouchBot(GameHost host, int width, int height)
    {
        this.host = host;
        Screen.Of(host).SetSize(width, height);
    }

    public IReadOnlyList<string> Log => log;
    private InputSystem Input => host.GetSystem<InputSystem>()!;
    private UISystem UI => host.GetSystem<UISystem>()!;
    private Vector2 Size => Screen.Of(host).Size;
    private static PlayerController? Player => PlayerController.Instance;
    private static FollowCamera? Camera => Player?.input?.followCamera;

    public void Wait(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) host.Step(Frame);
    }

    /// <summary>Steps until the condition holds; false when it did not within the time.</summary>
    public bool WaitFor(Func<bool> condition, float seconds)
    {
        for (float t = 0; t < seconds; t += Frame)
        {
            if (condition()) return true;
            host.Step(Frame);
        }
        return condition();
    }

    /// <summary>A tap in the middle of a button as it is drawn; false when the button is nowhere on screen.</summary>
    public bool Tap(Button? button)
    {
        if (button == null) return false;
        UI.Refresh();
        var elements = UI.Elements;
        for (int i = 0; i < elements.Count; i++)
        {
            if (!ReferenceEquals(elements[i].Widget, button) || elements[i].Alpha <= 0.01f) continue;
            var r = elements[i].ScreenRect;
            var at = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
            Input.Press(TapFinger, at);
            host.Step(Frame);
            Input.Release(TapFinger, at);
            host.Step(Frame);
            log.Add($"tapped {button.GameObject.Name}");
            return true;
        }
        return false;
    }

    /// <summary>Turns the view to a bearing and pitch (degrees; positive pitch looks down) by dragging on the look half of the screen.</summary>
    public void Look(float bearing, float pitch)
    {
        var start = LookStart;
        Input.Press(LookFinger, start);
        host.Step(Frame);
        var at = start;
        for (int guard = 0; guard < 120; guard++)
        {
            var (dYaw, dPitch) = Error(bearing, pitch);
            if (MathF.Abs(dYaw) < 0.5f && MathF.Abs(dPitch) < 0.5f) break;
            at += Drag(dYaw, dPitch);
            Input.Move(LookFinger, at);
            host.Step(Frame);
        }
        Input.Release(LookFinger, at);
        host.Step(Frame);
    }

    /// <summary>Looks at a point of the world from where the player stands.</summary>
    public void LookAt(Vector3 point)
    {
        var eye = Camera!.Transform.Position;
        var d = point - eye;
        float bearing = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
        float pitch = -MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * MathUtil.Rad2Deg;
        Look(bearing, pitch);
    }

    /// <summary>Walks through the points in order with the left pad held forward, steering by the look drag; false when stuck.</summary>
    public bool Walk(params Vector3[] points)
    {
        foreach (var p in points)
            if (!WalkTo(p)) return false;
        return true;
    }

    private bool WalkTo(Vector3 target, float within = 0.25f)
    {
        var pad = MoveStart;
        Input.Press(MoveFinger, pad);
        host.Step(Frame);
        Input.Move(MoveFinger, pad + new Vector2(0, -120));
        var look = LookStart;
        Input.Press(LookFinger, look);
        var last = Player!.Position;
        float stuckFor = 0f;
        bool arrived = false;
        for (float t = 0; t < 60f; t += Frame)
        {
            var pos = Player.Position;
            var flat = new Vector2(target.X - pos.X, target.Z - pos.Z);
            if (flat.Length() < within) { arrived = true; break; }
            float bearing = MathF.Atan2(flat.X, flat.Y) * MathUtil.Rad2Deg;
            var (dYaw, dPitch) = Error(bearing, 10f);
            look += Drag(dYaw, dPitch);
            Input.Move(LookFinger, look);
            Input.Move(MoveFinger, pad + new Vector2(0, -120));
            host.Step(Frame);
            stuckFor = Vector3.Distance(Player.Position, last) < 0.2f * Frame ? stuckFor + Frame : 0f;
            last = Player.Position;
            if (stuckFor > 1.5f) break;
        }
        Input.Release(LookFinger, look);
        Input.Release(MoveFinger, pad);
        host.Step(Frame);
        log.Add($"walked to ({target.X:0.0}, {target.Z:0.0}): at ({Player.Position.X:0.00}, {Player.Position.Z:0.00}){(arrived ? "" : " STUCK")}");
        return arrived;
    }

    private (float yaw, float pitch) Error(float bearing, float pitch)
    {
        var cam = Camera!;
        float dYaw = ((bearing - cam.Yaw) % 360f + 540f) % 360f - 180f;
        return (dYaw, pitch - cam.Pitch);
    }

    /// <summary>The finger movement that turns the view by the given degrees, at most a comfortable drag per frame.</summary>
    private Vector2 Drag(float dYaw, float dPitch)
    {
        float k = MathF.Max(0.01f, Player!.CameraRotateSensitivity);
        var d = new Vector2(dYaw / k, dPitch / k);
        return d.Length() > MaxDragPixels ? Vector2.Normalize(d) * MaxDragPixels : d;
    }

    private Vector2 LookStart => new(Size.X * 0.62f, Size.Y * 0.3f);
    private Vector2 MoveStart => new(Size.X * 0.15f, Size.Y * 0.78f);
}
