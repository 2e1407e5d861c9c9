/*
 * Feeds key events to an InputSystem, steps the host and reads the resulting actions or move
 * vector. Events only become visible at a step, so each test presses keys first and steps
 * afterwards.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;

namespace Hollowmere.Engine.Tests.Input;

public class KeyboardTests
{
    [Fact]
    public void A_key_tapped_between_two_frames_reads_down_then_up()
    {
        var host = new GameHost();
        var input = host.AddSystem(new InputSystem());
        // Both events arrive before one step. The release has to wait for the next frame, or the
        // jump would never read as held.
        input.Keyboard.Press(Key.Space);
        input.Keyboard.Release(Key.Space);
        host.Step(0.016f);
        Assert.True(input.GetActionDown(InputAction.Jump));
        Assert.True(input.GetAction(InputAction.Jump));
        host.Step(0.016f);
        Assert.True(input.GetActionUp(InputAction.Jump));
        Assert.False(input.GetAction(InputAction.Jump));
        host.Step(0.016f);
        Assert.False(input.GetActionUp(InputAction.Jump));
    }

    /// <summary>
    /// Opposite keys cancel, so W with S gives 0. The Up key adds nothing to the vector: D with Up
    /// gives (1, 0), not (1, 1).
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0, 1)]
    [InlineData(new[] { Key.W, Key.S }, 0, 0)]
    [InlineData(new[] { Key.A, Key.S }, -1, -1)]
    [InlineData(new[] { Key.D, Key.Up }, 1, 0)]
    public void Move_keys_make_a_pad_direction(Key[] held, int x, int y)
    {
        var host = new GameHost();
        var input = host.AddSystem(new InputSystem());
        foreach (var k in held) input.Keyboard.Press(k);
        host.Step(0.016f);
        Assert.Equal(new System.Numerics.Vector2(x, y), input.MoveVector);
    }
}
