/*
 * Checks how queued finger events become one phase per finger and frame. The scripted test turns a
 * short text into calls through Feed, steps the host once per frame and compares the touches that
 * Describe writes out. The other tests call the input system directly for positions, deltas and
 * loss of focus. Events must be queued before the step that is meant to show them.
 */
using System.Globalization;
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;

namespace Hollowmere.Engine.Tests.Input;

public class TouchPhaseTests
{
    // Each frame's events, "|" between frames: P=press, M=move, R=release, C=cancel, finger id then x.
    // Expected: each frame's touches as "finger:phase", "-" for none.
    [Theory]
    [InlineData("P0@10 R0@10|.|.", "0:Began|0:Ended|-")]
    [InlineData("P0@10|M0@30|.|R0@30", "0:Began|0:Moved|0:Stationary|0:Ended")]
    [InlineData("P0@10|M0@20 M0@25 R0@40|.", "0:Began|0:Ended|-")]
    [InlineData("P0@10 M0@20 R0@20|.|.", "0:Began|0:Ended|-")]
    [InlineData("P0@10 R0@10 P0@50 R0@50|.|.|.", "0:Began|0:Ended|0:Began|0:Ended")]
    [InlineData("P0@10|P1@20|R0@10|R1@20|.", "0:Began|0:Stationary 1:Began|0:Ended 1:Stationary|1:Ended|-")]
    [InlineData("P0@10|C0@10|.", "0:Began|0:Cancelled|-")]
    [InlineData("R3@10 M3@10|.", "-|-")]
    public void Phases_follow_the_queued_finger_events(string script, string expected)
    {
        // A finger shows one phase a frame, so surplus events wait. "P0@10 R0@10 P0@50 R0@50"
        // queues two taps at once and needs four frames: Began, Ended, Began, Ended. Moves take no
        // frame of their own when a release follows them.
        var host = new GameHost();
        var input = host.AddSystem(new InputSystem());
        var frames = script.Split('|');
        var wanted = expected.Split('|');
        // The expected text sets the number of steps; a row may expect more frames than it
        // scripts, and the extra ones run without input.
        for (int f = 0; f < wanted.Length; f++)
        {
            if (f < frames.Length) Feed(input, frames[f]);
            host.Step(1f / 60f);
            Assert.Equal(wanted[f], Describe(input));
        }
    }

    [Fact]
    public void Delta_is_the_move_since_the_previous_frame_and_the_end_keeps_the_release_point()
    {
        var host = new GameHost();
        var input = host.AddSystem(new InputSystem());
        input.Press(0, new Vector2(10, 10));
        host.Step(0.016f);
        input.Move(0, new Vector2(14, 7));
        input.Move(0, new Vector2(20, 5));
        host.Step(0.016f);
        // The finger went from (10, 10) through (14, 7) to (20, 5). Both moves fall in one frame,
        // so the delta spans them: (10, -5).
        Assert.Equal(new Vector2(10, -5), input.GetTouch(0).Delta);
        // No point is given, so the touch ends at its last known position with a zero delta.
        input.Release(0);
        host.Step(0.016f);
        var t = input.GetTouch(0);
        Assert.Equal((TouchPhase.Ended, new Vector2(20, 5), Vector2.Zero, new Vector2(10, 10)), (t.Phase, t.Position, t.Delta, t.StartPosition));
    }

    [Fact]
    public void Losing_focus_cancels_fingers_and_releases_keys()
    {
        var host = new GameHost();
        var input = host.AddSystem(new InputSystem());
        input.Press(0, new Vector2(5, 5));
        input.Keyboard.Press(Key.W);
        host.Step(0.016f);
        // This is queued like other input: the cancel and the key release show after the next
        // step.
        input.ReleaseEverything();
        host.Step(0.016f);
        Assert.Equal(TouchPhase.Cancelled, input.GetTouch(0).Phase);
        Assert.True(input.Keyboard.GetUp(Key.W));
        Assert.False(input.GetAction(InputAction.MoveForward));
    }

    private static void Feed(InputSystem input, string frame)
    {
        foreach (var op in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (op == ".") continue;
            // "P0@10" splits into the letter P, finger 0 and x 10; y is 0 throughout.
            var parts = op[1..].Split('@');
            int id = int.Parse(parts[0], CultureInfo.InvariantCulture);
            var p = new Vector2(float.Parse(parts[1], CultureInfo.InvariantCulture), 0);
            switch (op[0])
            {
                case 'P': input.Press(id, p); break;
                case 'M': input.Move(id, p); break;
                case 'R': input.Release(id, p); break;
                // A cancel takes no position, but the script must still give one because the
                // parsing above reads it for every event.
                case 'C': input.Cancel(id); break;
            }
        }
    }

    private static string Describe(InputSystem input)
    {
        if (input.TouchCount == 0) return "-";
        var parts = new List<string>();
        // Touches are written in index order, so the expected rows depend on the order in which
        // the system lists fingers.
        for (int i = 0; i < input.TouchCount; i++) parts.Add($"{input.GetTouch(i).FingerId}:{input.GetTouch(i).Phase}");
        return string.Join(' ', parts);
    }
}
