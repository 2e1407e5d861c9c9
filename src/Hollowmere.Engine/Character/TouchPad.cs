using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Rendering;

namespace Hollowmere.Engine.Character;

/// <summary>
/// An on-screen pad: a finger that goes down inside its screen region (and not on a widget) belongs to it until lifted.
/// The keyboard stands in for it on the desktop: move keys for the move pad, look keys for the look pad.
/// </summary>
[ExecutionOrder(-50)]
public sealed class TouchPad : Component
{
    /// <summary>The look keys' top turning rates, reached after <see cref="KeyLookEaseSeconds"/> of holding: level and up or down.</summary>
    public const float KeyYawDegreesPerSecond = 90f;
    public const float KeyPitchDegreesPerSecond = 45f;
    public const float KeyLookEaseSeconds = 0.3f;

    [SceneField] private TouchPadKind kind = TouchPadKind.Move;
    /// <summary>Screen region as fractions of the screen: min x, min y, max x, max y (y down).</summary>
    [SceneField] private Vector4 region = new(0f, 0.45f, 0.4f, 1f);
    [SceneField] private float stickRadius = 110f;

    private int finger = -1;
    private Vector2 origin;
    private Vector2 keyLookRate;

    public TouchPadKind Kind { get => kind; set => kind = value; }
    public Vector4 Region { get => region; set => region = value; }
    public float HorizontalSensitivity { get; set; } = 0.15f;
    public float VerticalSensitivity { get; set; } = 0.15f;

    /// <summary>Move pad: a direction of length up to 1 (x right, y forward). Look pad: degrees to turn this frame.</summary>
    public Vector2 Value { get; private set; }

    /// <summary>The finger's movement in pixels in the last frame.</summary>
    public Vector2 LastDelta { get; private set; }

    public bool IsHeld => finger >= 0;

    protected internal override void Update()
    {
        var input = InputSystem.Current;
        Value = Vector2.Zero;
        LastDelta = Vector2.Zero;
        if (input == null) return;
        TrackFinger(input);
        var keys = kind == TouchPadKind.Move ? MoveKeys(input) : LookKeys(input);
        if (kind == TouchPadKind.Move)
        {
            var v = Value + keys;
            Value = v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;
        }
        else
        {
            Value += EaseKeyLook(keys, Time.DeltaTime) * Time.DeltaTime;
        }
    }

    /// <summary>The look keys' turning rate eases up to its top while a key is held and stops at once on release.</summary>
    private Vector2 EaseKeyLook(Vector2 keys, float dt)
    {
        var top = new Vector2(keys.X * KeyYawDegreesPerSecond, keys.Y * KeyPitchDegreesPerSecond);
        float step = dt / KeyLookEaseSeconds;
        keyLookRate = new Vector2(Approach(keyLookRate.X, top.X, step * KeyYawDegreesPerSecond), Approach(keyLookRate.Y, top.Y, step * KeyPitchDegreesPerSecond));
        return keyLookRate;
    }

    private static float Approach(float rate, float target, float maxStep)
    {
        // Releasing or reversing a key drops the old rate, so the view never drifts on.
        if (target == 0f || MathF.Sign(target) != MathF.Sign(rate)) rate = 0f;
        return rate < target ? MathF.Min(rate + maxStep, target) : MathF.Max(rate - maxStep, target);
    }

    private void TrackFinger(InputSystem input)
    {
        var screen = Screen.Of(GameObject.Host).Size;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (finger < 0 && t.Phase == TouchPhase.Began && Inside(t.Position, screen) && !input.IsOverWidget(t.Position))
            {
                finger = t.FingerId;
                origin = t.Position;
            }
            if (t.FingerId != finger) continue;
            LastDelta = t.Delta;
            if (kind == TouchPadKind.Move)
            {
                var offset = (t.Position - origin) / stickRadius;
                if (offset.LengthSquared() > 1f) offset = Vector2.Normalize(offset);
                Value = new Vector2(offset.X, -offset.Y);
            }
            else
            {
                Value = new Vector2(t.Delta.X * HorizontalSensitivity, t.Delta.Y * VerticalSensitivity);
            }
            if (t.IsFinished) finger = -1;
        }
        if (finger >= 0 && !input.TryGetTouchByFinger(finger, out _)) finger = -1;
    }

    private bool Inside(Vector2 p, Vector2 screen)
    {
        float x = p.X / screen.X, y = p.Y / screen.Y;
        return x >= region.X && x <= region.Z && y >= region.Y && y <= region.W;
    }

    private static Vector2 MoveKeys(InputSystem input)
    {
        float x = (input.GetAction(InputAction.MoveRight) ? 1 : 0) - (input.GetAction(InputAction.MoveLeft) ? 1 : 0);
        float y = (input.GetAction(InputAction.MoveForward) ? 1 : 0) - (input.GetAction(InputAction.MoveBack) ? 1 : 0);
        return new Vector2(x, y);
    }

    private static Vector2 LookKeys(InputSystem input)
    {
        float x = (input.GetAction(InputAction.LookRight) ? 1 : 0) - (input.GetAction(InputAction.LookLeft) ? 1 : 0);
        float y = (input.GetAction(InputAction.LookDown) ? 1 : 0) - (input.GetAction(InputAction.LookUp) ? 1 : 0);
        return new Vector2(x, y);
    }
}
