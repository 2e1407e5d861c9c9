/*
 * Checks a character motor by running it in a simulated world and reading back speed, stamina,
 * height, position and facing. Each test builds its own CharacterRig, sets inputs on the motor,
 * advances time with Run and then asserts. Inputs stay set until changed, so one MoveDirection
 * drives the later runs too. Distances and times in the scenes are tied together, so changing a
 * speed or a run length may call for moving the obstacles as well.
 */
using System.Numerics;
using Hollowmere.Engine.Character;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Tests.Character;

public class CharacterMotorTests
{
    [Theory]
    [InlineData(false, 1f, 1.6f)]
    [InlineData(false, 1.5f, 2.4f)]
    [InlineData(true, 1f, 2.6f)]
    public void Walking_reaches_the_speed_times_the_multiplier(bool sprint, float multiplier, float expected)
    {
        var rig = new CharacterRig();
        rig.Run(0.3f);
        rig.Motor.SpeedMultiplier = multiplier;
        rig.Motor.Sprint = sprint;
        rig.Motor.MoveDirection = Vector3.UnitZ;
        rig.Run(1f);
        Assert.Equal(expected, rig.HorizontalSpeed, 1);
        Assert.True(rig.Motor.IsGrounded);
    }

    [Fact]
    public void Sprinting_spends_stamina_and_stops_when_it_is_gone()
    {
        // Sprint and MoveDirection stay set for all 6 s, so the drop back to 1.6 comes from the
        // motor running out of stamina, not from released input.
        var rig = new CharacterRig();
        rig.Motor.Sprint = true;
        rig.Motor.MoveDirection = Vector3.UnitX;
        rig.Run(2f);
        Assert.InRange(rig.Motor.CurrentStamina, 55f, 65f);
        rig.Run(4f);
        Assert.InRange(rig.Motor.CurrentStamina, 0f, 25f);
        Assert.False(rig.Motor.IsSprinting);
        Assert.Equal(1.6f, rig.HorizontalSpeed, 1);
    }

    [Theory]
    [InlineData(1f, 0.6f)]
    [InlineData(1.5f, 0.9f)]
    public void A_jump_rises_to_its_height_times_the_multiplier(float multiplier, float height)
    {
        var rig = new CharacterRig();
        rig.Run(0.3f);
        rig.Motor.JumpMultiplier = multiplier;
        rig.Motor.Jump();
        // The peak is sampled after each 0.02 s step, 60 times, so 1.2 s must cover both the rise
        // and the landing that the last assertion needs.
        float top = 0f;
        for (int i = 0; i < 60; i++)
        {
            rig.Run(0.02f);
            top = MathF.Max(top, rig.Position.Y);
        }
        Assert.InRange(top, height - 0.08f, height + 0.05f);
        Assert.True(rig.Motor.IsGrounded);
    }

    [Fact]
    public void Grounded_is_false_in_the_air()
    {
        var rig = new CharacterRig(new Vector3(0, 3, 0));
        rig.Run(0.1f);
        Assert.False(rig.Motor.IsGrounded);
        rig.Run(1.5f);
        Assert.True(rig.Motor.IsGrounded);
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(35f, true)]
    public void The_character_walks_up_a_slope_and_stays_grounded(float degrees, bool climbs)
    {
        var rig = new CharacterRig(new Vector3(0, 0, -1));
        // A long plank tilted about X, rising towards +Z from z = 0.
        float half = 2f;
        var tilt = MathUtil.FromEulerDegrees(-degrees, 0, 0);
        // Puts the low end of the plank's top face at floor level, near z = 0. At 20 degrees the
        // centre is about (0, 0.63, 1.88); the 0.05 is half the thickness.
        var centre = new Vector3(0, MathF.Sin(degrees * MathUtil.Deg2Rad) * half - 0.05f, MathF.Cos(degrees * MathUtil.Deg2Rad) * half);
        rig.Static("Ramp", centre, new Vector3(2, 0.1f, half * 2), tilt);
        rig.Run(0.2f);
        rig.Motor.MoveDirection = Vector3.UnitZ;
        rig.Run(1.6f);
        Assert.Equal(climbs, rig.Position.Y > 0.4f);
        Assert.True(rig.Motor.IsGrounded);
    }

    [Theory]
    [InlineData(0.10f, true)]
    [InlineData(0.15f, true)]
    [InlineData(0.30f, false)]
    public void Low_ledges_are_stepped_onto_and_high_ones_stop_the_character(float step, bool onTop)
    {
        var rig = new CharacterRig();
        // The box is 10 deep around z = 6, so its near face is at z = 1, and its top is at y =
        // step.
        rig.Static("Step", new Vector3(0, step / 2f, 6f), new Vector3(3, step, 10));
        rig.Run(0.2f);
        rig.Motor.MoveDirection = Vector3.UnitZ;
        rig.Run(2f);
        // Passing z = 1.2 alone is not enough: the feet must also be at the top, less 0.03. A
        // blocked character has to fail the pair.
        Assert.True(onTop == (rig.Position.Z > 1.2f && rig.Position.Y > step - 0.03f), $"ended at {rig.Position}");
    }

    [Fact]
    public void Stop_drops_input_and_horizontal_speed()
    {
        var rig = new CharacterRig();
        rig.Motor.MoveDirection = Vector3.UnitZ;
        rig.Run(1f);
        rig.Motor.Stop();
        // MoveDirection is not cleared here, so two steps later a motor that kept its input would
        // be speeding up again.
        rig.Run(0.04f);
        Assert.True(rig.HorizontalSpeed < 0.1f);
    }

    [Fact]
    public void The_character_turns_to_its_heading()
    {
        var rig = new CharacterRig();
        rig.Motor.Heading = 90f;
        rig.Run(0.5f);
        Assert.Equal(90f, rig.Player.Transform.EulerAngles.Y, 1);
    }
}
