using System.Numerics;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Input;

/// <summary>
/// The touch screen and keyboard of one host. The front end (or a test) reports finger and key changes at any
/// time; they take effect at the start of the next frame and then read the same for the whole frame.
/// </summary>
public sealed partial class InputSystem : HostSystem
{
    private readonly TouchState touchState = new();

    /// <summary>Runs before every other system so the frame sees its input from the start.</summary>
    public override int Order => -1000;

    /// <summary>The input of the current host, or null when it has none.</summary>
    public static InputSystem? Current => GameHost.HasCurrent ? GameHost.Current.GetSystem<InputSystem>() : null;

    public KeyboardState Keyboard { get; } = new();
    public KeyBindings Bindings { get; } = new();

    /// <summary>True where a keyboard and mouse stand in for the touch controls (the desktop), so screens can name the keys.</summary>
    public bool HasKeyboard { get; set; }

    /// <summary>Where a mouse points, pressed or not, in screen pixels; the front end sets it.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Wheel notches rolled this frame (positive away from the user); reported with <see cref="AddWheel"/>.</summary>
    public float WheelNotches { get; private set; }

    private float pendingWheel;

    /// <summary>Reports wheel notches; they take effect at the start of the next frame.</summary>
    public void AddWheel(float notches) => pendingWheel += notches;

    /// <summary>Fingers on the screen this frame, including those that ended this frame.</summary>
    public int TouchCount => touchState.Touches.Count;

    /// <summary>A finger by index, in the order the fingers came down. Throws for an index outside 0..TouchCount-1.</summary>
    public Touch GetTouch(int index)
    {
        var list = touchState.Touches;
        if ((uint)index >= (uint)list.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {list.Count} touches this frame.");
        return list[index];
    }

    /// <summary>The touch of a finger this frame, if that finger is on the screen.</summary>
    public bool TryGetTouchByFinger(int fingerId, out Touch touch)
    {
        int index = touchState.IndexOf(fingerId);
        touch = index >= 0 ? touchState.Touches[index] : default;
        return index >= 0;
    }

    /// <summary>A finger touches the screen (seen as <see cref="TouchPhase.Began"/> next frame).</summary>
    public void Press(int fingerId, Vector2 position) => touchState.Enqueue(new TouchEvent(TouchEventKind.Press, fingerId, position));

    /// <summary>A finger slides to a new position.</summary>
    public void Move(int fingerId, Vector2 position) => touchState.Enqueue(new TouchEvent(TouchEventKind.Move, fingerId, position));

    /// <summary>A finger leaves the screen where it last was.</summary>
    public void Release(int fingerId) => Release(fingerId, touchState.LastKnownPosition(fingerId));

    /// <summary>A finger leaves the screen at a position.</summary>
    public void Release(int fingerId, Vector2 position) => touchState.Enqueue(new TouchEvent(TouchEventKind.Release, fingerId, position));

    public void Cancel(int fingerId) => touchState.Enqueue(new TouchEvent(TouchEventKind.Cancel, fingerId, touchState.LastKnownPosition(fingerId)));

    /// <summary>Cancels every finger and releases every key, as when the window loses focus.</summary>
    public void ReleaseEverything()
    {
        touchState.CancelAll();
        Keyboard.ReleaseAll();
    }

    /// <summary>True while the key bound to the action is held.</summary>
    public bool GetAction(InputAction action) => Bindings.KeyFor(action) is { } key && Keyboard.Get(key);

    /// <summary>True only in the frame the key bound to the action went down.</summary>
    public bool GetActionDown(InputAction action) => Bindings.KeyFor(action) is { } key && Keyboard.GetDown(key);

    public bool GetActionUp(InputAction action) => Bindings.KeyFor(action) is { } key && Keyboard.GetUp(key);

    /// <summary>The move keys as a pad direction: +X right, +Y forward, each -1, 0 or 1.</summary>
    public Vector2 MoveVector => Axis(InputAction.MoveLeft, InputAction.MoveRight, InputAction.MoveBack, InputAction.MoveForward);

    /// <summary>The look keys as a pad direction: +X right, +Y up.</summary>
    public Vector2 LookVector => Axis(InputAction.LookLeft, InputAction.LookRight, InputAction.LookDown, InputAction.LookUp);

    private Vector2 Axis(InputAction negX, InputAction posX, InputAction negY, InputAction posY)
        => new((GetAction(posX) ? 1 : 0) - (GetAction(negX) ? 1 : 0), (GetAction(posY) ? 1 : 0) - (GetAction(negY) ? 1 : 0));

    public override void BeginFrame()
    {
        touchState.BeginFrame();
        Keyboard.BeginFrame();
        WheelNotches = pendingWheel;
        pendingWheel = 0f;
    }
}
