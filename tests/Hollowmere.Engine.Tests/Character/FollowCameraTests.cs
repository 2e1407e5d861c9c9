using System.Numerics;
using Hollowmere.Engine.Character;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Engine.Tests.Character;

/// <summary>The follow camera's framing: pulled in front of walls between it and its target, and a following orbit.</summary>
public class FollowCameraTests
{
    private sealed class Rig
    {
        public Rig(Vector3 targetAt, float targetYaw)
        {
            Host = new GameHost();
            PhysicsWorld.Of(Host);
            Target = new GameObject("Target").Transform;
            Target.SetPositionAndRotation(targetAt, MathUtil.FromEulerDegrees(0, targetYaw, 0));
            Camera = new GameObject("Camera").AddComponent<FollowCamera>();
            Camera.Target = Target;
        }

        public GameHost Host { get; }
        public Transform Target { get; }
        public FollowCamera Camera { get; }
        public Vector3 At => Camera.Transform.Position;

        /// <summary>A wall 0.15 thick and 3 m high whose near face is the plane z = <paramref name="z"/> (facing -z).</summary>
        public void WallNorth(float z) => Box(new Vector3(0, 1.5f, z + 0.075f), new Vector3(20, 3, 0.15f));

        public void Box(Vector3 centre, Vector3 size)
        {
            var go = new GameObject("Wall");
            go.Transform.Position = centre;
            go.AddComponent<BoxCollider>().Size = size;
        }

        public void Run(float seconds) => Host.Advance(seconds, 1f / 60f);
    }

    public static TheoryData<string, float, float> Walls => new()
    {
        // state, how far behind the target the wall's face is, least room the camera keeps from it
        { "Caught", 0.6f, 0.2f },
        { "Caught", 1.5f, 0.2f },
        { "Death", 0.8f, 0.2f },
        { "Strafing", 0.1f, 0.05f },
    };

    /// <summary>The target looks south with a wall right behind him, to the north; the camera sits between them.</summary>
    [Theory]
    [MemberData(nameof(Walls))]
    public void AWallBetweenTheCameraAndItsTargetPullsTheCameraInFrontOfIt(string state, float wallBehind, float keeps)
    {
        var rig = new Rig(new Vector3(0, 0, 0), 180f);
        rig.WallNorth(wallBehind);
        rig.Camera.SetState(state);
        rig.Camera.State.FollowYaw = false;
        rig.Camera.State.YawOffset = 0f;
        rig.Camera.ResetAngle(smooth: false);
        rig.Run(0.1f);

        Assert.True(rig.At.Z <= wallBehind - keeps + 1e-3f, $"{state} camera at {rig.At}, wall face at z {wallBehind}");
        Assert.True(rig.At.Z > 0f, "still behind the target");
    }

    [Fact]
    public void WithNothingInTheWayTheCameraKeepsItsFullDistance()
    {
        var rig = new Rig(Vector3.Zero, 0f);
        rig.WallNorth(8f);
        rig.Camera.SetState("Death");
        rig.Camera.ResetAngle(smooth: false);
        rig.Run(0.1f);

        var pivot = new Vector3(0, rig.Camera.State.Height, 0);
        Assert.Equal(rig.Camera.State.Distance, Vector3.Distance(pivot, rig.At), 3);
    }

    [Fact]
    public void ASidewaysPivotIsKeptOutOfAWallBesideTheTarget()
    {
        // Strafing's pivot is 0.25 m to the right; the wall's face is 0.1 m to the target's right.
        var rig = new Rig(Vector3.Zero, 0f);
        rig.Box(new Vector3(0.1f + 0.075f, 1.5f, 0f), new Vector3(0.15f, 3f, 20f));
        rig.Camera.ResetAngle(smooth: false);
        rig.Run(0.1f);

        Assert.True(rig.At.X <= 0.1f + 1e-3f, $"camera at {rig.At}");
    }

    [Fact]
    public void AFollowingOrbitTurnsWithItsTargetToItsOffset()
    {
        var rig = new Rig(Vector3.Zero, 0f);
        rig.Camera.SetState("Caught");
        rig.Run(0.1f);
        rig.Target.Rotation = MathUtil.FromEulerDegrees(0, 90f, 0);
        rig.Run(0.3f);
        Assert.NotEqual(240f, rig.Camera.Yaw, 0);
        rig.Run(2f);

        Assert.Equal(90f + rig.Camera.State.YawOffset, rig.Camera.Yaw, 1);
    }

    [Fact]
    public void LeavingAFollowingFramingTurnsTheOrbitBackBehindTheTarget()
    {
        var rig = new Rig(Vector3.Zero, 180f);
        rig.Camera.SetState("Caught");
        rig.Run(2f);
        rig.Camera.SetState("Strafing");
        for (int i = 0; i < 30; i++)
        {
            // As the input does every frame with the look pad at rest.
            rig.Camera.Rotate(0f, 0f);
            rig.Run(1f / 60f);
        }

        Assert.Equal(180f, rig.Camera.Yaw, 1);
    }

    [Fact]
    public void AFollowingOrbitBlockedOnItsSideTakesASideWithRoom()
    {
        // Facing a wall 0.5 m ahead: the offset's view from in front, and its mirror, have no room.
        var rig = new Rig(Vector3.Zero, 0f);
        rig.WallNorth(0.5f);
        rig.Camera.SetState("Caught");
        rig.Run(3f);

        float off = ((rig.Camera.Yaw - 0f) % 360f + 360f) % 360f;
        Assert.True(MathF.Abs(off - 90f) < 1f || MathF.Abs(off - 270f) < 1f, $"yaw {rig.Camera.Yaw}");
        Assert.True(rig.At.Z < 0.5f - 0.2f + 1e-3f);
        var pivot = new Vector3(0, rig.Camera.State.Height, 0);
        Assert.True(Vector3.Distance(pivot, rig.At) > rig.Camera.State.Distance * 0.67f);
    }
}
