/*
 * Drives a character into climbable boxes and checks when a climb starts, is refused and ends, and
 * in what order its events arrive. WithIvy builds the usual scene and records the events as
 * strings, so a test can compare the whole sequence. The character starts at the origin and walks
 * towards +Z, and the boxes are placed to meet it there.
 */
using System.Numerics;
using Hollowmere.Engine.Character;

namespace Hollowmere.Engine.Tests.Character;

public class FreeClimbTests
{
    private static CharacterRig WithIvy(out List<string> log, bool allowed = true)
    {
        var rig = new CharacterRig();
        // Spans y 0 to 0.9 with its near face at z = 1. The wall above starts at y = 1.6 and z =
        // 1.1.
        var ivy = rig.Static("Ivy", new Vector3(0, 0.45f, 1.05f), new Vector3(1.2f, 0.9f, 0.1f));
        ivy.AddComponent<Climbable>();
        rig.Static("Wall above", new Vector3(0, 1.75f, 1.3f), new Vector3(1.2f, 0.3f, 0.4f));
        // A lambda can't capture an out parameter, so the handlers fill this local and log is
        // pointed at the same list.
        var events = new List<string>();
        rig.Climb.CanClimb = () => allowed;
        rig.Climb.ClimbEntered += () => events.Add("enter");
        rig.Climb.InputEnabledChanged += on => events.Add(on ? "input on" : "input off");
        rig.Climb.ClimbExited += () => events.Add("exit");
        log = events;
        return rig;
    }

    [Fact]
    public void Walking_into_a_climbable_surface_starts_a_climb_and_the_input_goes_off()
    {
        var rig = WithIvy(out var log);
        rig.Motor.MoveDirection = Vector3.UnitZ;
        rig.Run(1.5f);
        Assert.True(rig.Climb.IsClimbing);
        // Compares the full list, so a repeated or reordered event fails too.
        Assert.Equal(new[] { "enter", "input off" }, log);
        Assert.False(rig.Body.UseGravity);

        rig.Climb.ClimbInput = new Vector2(0, 1);
        float before = rig.Position.Y;
        rig.Run(0.5f);
        Assert.True(rig.Position.Y > before + 0.3f);
    }

    [Fact]
    public void A_climb_is_refused_while_the_game_says_no()
    {
        var rig = WithIvy(out var log, allowed: false);
        rig.Motor.MoveDirection = Vector3.UnitZ;
        rig.Run(1.5f);
        Assert.False(rig.Climb.IsClimbing);
        Assert.Empty(log);
    }

    [Fact]
    public void A_condition_failing_during_a_climb_ends_it_with_physics_and_input_back_first()
    {
        var rig = WithIvy(out var log);
        bool allowed = true;
        // Replaces the helper's condition with one reading this test's local, so that the answer
        // can change in the middle of the climb.
        rig.Climb.CanClimb = () => allowed;
        rig.Motor.MoveDirection = Vector3.UnitZ;
        rig.Run(1.5f);
        allowed = false;
        rig.Run(0.04f);
        Assert.False(rig.Climb.IsClimbing);
        Assert.Equal(new[] { "enter", "input off", "input on", "exit" }, log);
        Assert.True(rig.Body.UseGravity);
        Assert.True(rig.Motor.Driving);
    }

    [Fact]
    public void Asking_to_leave_ends_the_climb()
    {
        var rig = WithIvy(out var log);
        rig.Motor.MoveDirection = Vector3.UnitZ;
        rig.Run(1.5f);
        rig.Climb.ExitClimb(grounded: false);
        Assert.False(rig.Climb.IsClimbing);
        // No time is run after ExitClimb, so the exit event must have been raised before that call
        // returned.
        Assert.Equal("exit", log[^1]);
    }
    [Fact]
    public void At_the_top_edge_the_character_pulls_up_and_over_a_sill_into_the_opening_beyond()
    {
        var rig = new CharacterRig();
        rig.Static("Ivy", new Vector3(0, 0.45f, 1.05f), new Vector3(1.2f, 0.9f, 0.1f)).AddComponent<Climbable>();
        // The sill fills z 1.1 to 1.25 behind the ivy, up to y = 0.9. The lintel starts at y = 2,
        // leaving an opening 1.1 high for a capsule of 0.7.
        rig.Static("Sill", new Vector3(0, 0.45f, 1.175f), new Vector3(1.2f, 0.9f, 0.15f));
        rig.Static("Lintel", new Vector3(0, 2.3f, 1.175f), new Vector3(1.2f, 0.6f, 0.15f));
        var log = new List<string>();
        rig.Climb.ClimbEntered += () => log.Add("enter");
        rig.Climb.ClimbExited += () => log.Add("exit");
        rig.Motor.MoveDirection = Vector3.UnitZ;
        rig.Run(0.5f);
        rig.Climb.ClimbInput = new Vector2(0, 1);
        float highest = 0f;
        for (int i = 0; i < 150; i++)
        {
            rig.Run(0.02f);
            highest = MathF.Max(highest, rig.Position.Y);
        }
        // A second grab during these 3 s would add another "enter" and fail here.
        Assert.Equal(new[] { "enter", "exit" }, log);
        Assert.True(highest > 0.9f, $"the feet rose only to {highest}");
        // The sill's far face plus the capsule's radius, so the whole body has to be through.
        Assert.True(rig.Position.Z > 1.25f + 0.17f, $"ended at {rig.Position}, not past the sill");
        Assert.True(rig.Body.UseGravity);
    }

    [Fact]
    public void A_jump_off_the_wall_is_not_undone_by_the_move_still_held_towards_it()
    {
        var rig = WithIvy(out var log);
        rig.Motor.MoveDirection = Vector3.UnitZ;
        rig.Run(1.5f);
        rig.Climb.RequestJumpOff();
        rig.Run(0.3f);
        Assert.False(rig.Climb.IsClimbing);
        // MoveDirection still points at the ivy, so grabbing it again would leave "input off" as
        // the last entry.
        Assert.Equal("exit", log[^1]);
    }
}
