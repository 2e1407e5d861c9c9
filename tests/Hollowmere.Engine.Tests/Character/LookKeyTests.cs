/*
 * Checks how held look keys turn into the value of a look pad, frame by frame at 60 steps a
 * second. LookPad sets up the host, input and pad, a test sets keys on the keyboard, and Hold
 * steps the host while adding up the pad's value, which is in degrees per frame.
 */
using Hollowmere.Engine.Character;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Rendering;

namespace Hollowmere.Engine.Tests.Character;

public class LookKeyTests
{
    private static (GameHost host, InputSystem input, TouchPad pad) LookPad()
    {
        var host = new GameHost();
        var input = host.AddSystem(new InputSystem());
        Screen.Of(host).SetSize(1280, 720);
        var pad = new GameObject("Look Pad").AddComponent<TouchPad>();
        pad.Kind = TouchPadKind.Look;
        // One step with no key down, so tests start with the pad at rest.
        host.Step(1 / 60f);
        return (host, input, pad);
    }

    /// <summary>Degrees turned over the frames of <paramref name="seconds"/> with the key held, and the last frame's rate.</summary>
    private static (float turned, float rate) Hold(GameHost host, TouchPad pad, float seconds, bool yaw)
    {
        float turned = 0f, last = 0f;
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++)
        {
            host.Step(1 / 60f);
            last = yaw ? pad.Value.X : pad.Value.Y;
            turned += last;
        }
        // Degrees per frame times 60 frames gives degrees per second.
        return (turned, last * 60f);
    }

    // Held from rest: the rate eases up over 0.3 s to 90 deg/s level and 45 deg/s up or down.
    [Theory]
    [InlineData(Key.Right, true, 0.15f, 45f, 3.5f)]
    [InlineData(Key.Right, true, 0.5f, 90f, 31.5f)]
    [InlineData(Key.Left, true, 0.5f, -90f, -31.5f)]
    [InlineData(Key.Down, false, 0.5f, 45f, 15.75f)]
    [InlineData(Key.Up, false, 1f, -45f, -38.3f)]
    public void A_held_look_key_eases_up_to_a_comfortable_rate(Key key, bool yaw, float seconds, float rate, float turned)
    {
        var (host, input, pad) = LookPad();
        input.Keyboard.Set(key, true);
        var (sum, last) = Hold(host, pad, seconds, yaw);
        Assert.Equal(rate, last, 0);
        // For Right over 0.5 s, easing covers 0.3 s at an average of 45, or 13.5 degrees, and 0.2
        // s at 90 adds 18, giving 31.5. The margin absorbs the summing by frames.
        Assert.InRange(sum, turned - 1.5f, turned + 1.5f);
    }

    [Fact]
    public void Releasing_or_reversing_stops_the_turn_at_once()
    {
        var (host, input, pad) = LookPad();
        input.Keyboard.Set(Key.Right, true);
        Hold(host, pad, 1f, yaw: true);
        input.Keyboard.Set(Key.Right, false);
        input.Keyboard.Set(Key.Left, true);
        host.Step(1 / 60f);
        // A fresh ease gains 5 deg/s in one frame, about -0.083 degrees; speed carried over would
        // show as +1.5.
        Assert.InRange(pad.Value.X, -0.1f, 0f);
        input.Keyboard.Set(Key.Left, false);
        host.Step(1 / 60f);
        Assert.Equal(0f, pad.Value.X);
    }
}
