/*
 * Checks the two limits that make a hand let go: the distance between hand and aim point, and a
 * high speed kept up for too long. Both tests start from `LeftHolding`, then move the camera a
 * small step per frame and note when the hold ends.
 */
using System.Numerics;
using Hollowmere.Engine.Physics;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Hands;

public class LimitTests
{
    private const float Dt = 0.02f;

    /// <summary>
    /// The post is 0.5 m tall and centred at y = 0.25, so it stands on the floor, left of centre.
    /// The assertion guarantees that callers begin with the left hand holding it.
    /// </summary>
    private static (HandsWorld w, Rigidbody post) LeftHolding(float mass, bool kinematic)
    {
        var w = new HandsWorld();
        var post = w.AddPickable("Post", new Vector3(-0.2f, 0.25f, 0.6f), new Vector3(0.06f, 0.5f, 0.06f), mass);
        post.IsKinematic = kinematic;
        w.Frames(3);
        w.Hands.ToggleHands();
        w.Frames(3);
        Assert.Same(post, w.Left.HeldBody);
        return (w, post);
    }

    [Fact]
    public void Walking_away_from_a_body_held_in_one_hand_stretches_the_arm_until_3_m_drops_everything()
    {
        var (w, post) = LeftHolding(50f, kinematic: false);
        var start = post.Position;
        float lastHeld = 0;
        // Each step backs off 0.03 m, and `lastHeld` is taken before the step. The last value from
        // a held frame can thus fall just short of 3 m, hence the range from 2.95. The 200 steps
        // cover 6 m, enough to reach the limit.
        for (int i = 0; i < 200 && w.Left.IsHolding; i++)
        {
            lastHeld = Vector3.Distance(w.LeftAim.Position, w.Left.Transform.Position);
            w.Camera.Position += new Vector3(0, 0, -1.5f * Dt);
            w.Frames(1, Dt);
        }
        Assert.False(w.Left.IsHolding);
        Assert.False(w.Left.RaisedHands || w.Right.RaisedHands);
        Assert.InRange(lastHeld, 2.95f, 3.0f);
        Assert.True(Vector3.Distance(start, post.Position) < 0.05f, "one hand alone does not pull the body");
    }

    [Theory]
    [InlineData(3f, false)]
    [InlineData(6f, true)]
    public void A_held_hand_moving_faster_than_4_m_s_for_1_5_s_drops_everything(float speed, bool drops)
    {
        // The post is kinematic and moves by the same step as the camera, so the reach does not
        // grow and speed alone can cause the drop.
        var (w, post) = LeftHolding(1f, kinematic: true);
        var step = new Vector3(speed * Dt, 0, 0);
        float droppedAt = -1;
        // 125 steps are 2.5 s, well past the 1.5 s limit, which is reached after 75. `droppedAt`
        // stays at -1 if the hand keeps its hold.
        for (int i = 1; i <= 125; i++)
        {
            w.Camera.Position += step;
            post.MovePosition(post.Position + step);
            w.Frames(1, Dt);
            if (!w.Left.IsHolding)
            {
                droppedAt = i * Dt;
                break;
            }
        }
        Assert.Equal(drops, droppedAt > 0);
        if (drops) Assert.InRange(droppedAt, 1.5f, 1.7f);
        Assert.Equal(!drops, w.Hands.HandsRaised);
    }
}
