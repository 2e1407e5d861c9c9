/*
 * Taps a walking toy in a simulated house and measures how far, how long and which way it goes.
 * Toy places it facing +X with the player far off and lets half a second pass before a test
 * begins. A tap starts the walk and later frames carry it on, so tests tap, advance the house,
 * then read the position, IsWalking and the number of sounds played.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Creatures;

/// <summary>The walking robot toy: a tap walks it straight ahead for five seconds; taps while it walks do nothing.</summary>
public class RobotToyTests
{
    private static readonly Vector3 At = new(1f, 0f, 1f);

    private static (CreatureHouse house, Robot toy) Toy()
    {
        var house = new CreatureHouse(new Vector3(9f, 0f, 9f));
        var toy = house.Spawn<Robot>("creatures/robot-toy", At, 90f);
        house.Advance(0.5f);
        return (house, toy);
    }

    [Fact]
    public void ATapWalksItAboutSevenAndAHalfMetresAndItEndsInTheFirstFramePastFiveSeconds()
    {
        var (house, toy) = Toy();
        var start = toy.Transform.Position;

        // Interact returns false even for the tap that starts a walk, so the result can't show
        // whether a tap was taken; IsWalking and the sound count do.
        Assert.False(toy.Interact(InteractType.Tap));
        Assert.True(toy.IsWalking);
        Assert.Equal(Robot.WalkTrigger, toy.animator!.TriggerLog.Last);
        // The tap makes the first step, each frame one more; 321 steps of 1/64 s are the first to pass 5 s.
        house.Step(319);
        Assert.True(toy.IsWalking);
        house.Step();
        Assert.False(toy.IsWalking);
        Assert.Equal(Robot.IdleTrigger, toy.animator.TriggerLog.Last);
        house.Advance(0.5f);

        var walked = toy.Transform.Position - start;
        // The toy covers about 1.5 m a second: 321 steps of 1/64 s last 5.016 s and give about
        // 7.52 m.
        Assert.InRange(walked.X, 7.45f, 7.6f);
        Assert.InRange(MathF.Abs(walked.Z), 0f, 0.01f);
        Assert.Equal(1, house.SoundsOf("Interact"));
    }

    [Fact]
    public void ATapDuringAWalkNeitherRestartsNorExtendsItAndIsSilent()
    {
        var (house, toy) = Toy();
        toy.Interact(InteractType.Tap);
        house.Advance(3f);

        Assert.False(toy.Interact(InteractType.Hold));
        Assert.False(toy.Interact(InteractType.Tap));
        // This brings the total to 5.05 s, just past one walk. A walk restarted by the taps at 3 s
        // would still be running here.
        house.Advance(2.05f);

        Assert.False(toy.IsWalking);
        Assert.Equal(1, house.SoundsOf("Interact"));
    }

    [Fact]
    public void ATapRightAfterAWalkStartsANewOne()
    {
        var (house, toy) = Toy();
        toy.Interact(InteractType.Tap);
        Assert.True(house.RunUntil(() => !toy.IsWalking, 6f));
        var first = toy.Transform.Position;

        toy.Interact(InteractType.Tap);
        house.Advance(5.1f);

        Assert.Equal(2, house.SoundsOf("Interact"));
        Assert.InRange(toy.Transform.Position.X - first.X, 7.4f, 7.7f);
    }

    [Fact]
    public void TurnedDuringTheWalkItWalksItsNewWay()
    {
        var (house, toy) = Toy();
        toy.Interact(InteractType.Tap);
        house.Advance(2f);
        // Yaw 0 faces +Z. The 2 s already walked give about 3 m in x, and the 3 s left give about
        // 4.5 m in z.
        toy.Transform.Rotation = MathUtil.FromEulerDegrees(0f, 0f, 0f);
        house.Advance(3.2f);

        var p = toy.Transform.Position;
        Assert.InRange(p.X, At.X + 2.9f, At.X + 3.1f);
        Assert.InRange(p.Z, At.Z + 4.4f, At.Z + 4.65f);
    }

    [Fact]
    public void AWallInItsWayHoldsItBackWhileItsWalkRunsOut()
    {
        var (house, toy) = Toy();
        // The wall's near face is 1.5 m ahead, reached after about a second. Without it the toy
        // would be near x 4 when IsWalking is read at 2 s.
        house.Box("Wall", new Vector3(2.5f, 0f, 0f), new Vector3(2.65f, 2.6f, 3f));
        toy.Interact(InteractType.Tap);
        house.Advance(2f);
        Assert.True(toy.IsWalking);
        house.Advance(3.2f);

        Assert.False(toy.IsWalking);
        Assert.InRange(toy.Transform.Position.X, 2.3f, 2.5f);
    }

    [Fact]
    public void ItIsATappablePropThatNamesItselfAndLightsUpAsTheTarget()
    {
        var (_, toy) = Toy();
        Assert.Equal((InteractionType.Robot, InteractType.Tap, "interactionUI.TapToInteract", "Robot"),
            (toy.InteractionType, toy.InteractType, toy.GetInteractionText(), toy.GetItemName()));
        toy.StartInteraction();
        Assert.True(toy.outline!.Enabled);
        toy.StopInteraction();
        Assert.False(toy.outline.Enabled);
    }
}
