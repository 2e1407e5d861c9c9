/*
 * Checks the vector and rotation helpers mainly at their edges: vanishing lengths, cosines rounded
 * past one, degenerate normals and factors outside 0 to 1. The helpers must then return a defined
 * value, such as zero, identity or the unchanged input, rather than NaN. Angles are in degrees.
 */
using System.Numerics;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Tests.Core;

public class MathUtilTests
{
    [Theory]
    [InlineData(0.00001f, 0f)]
    [InlineData(0.0000099f, 0f)]
    [InlineData(0.0000102f, 1f)]
    [InlineData(3f, 1f)]
    public void Normalising_gives_zero_at_a_length_of_one_hundred_thousandth_or_less(float length, float expectedLength)
    {
        // The limit itself still counts as zero; 0.0000102 lies just above it and comes out with
        // length one.
        var v = MathUtil.Normalize(new Vector3(length, 0f, 0f));
        Assert.Equal(expectedLength, v.Length(), 5);
    }

    /// <summary>
    /// The last row holds two perpendicular vectors that would give 90, but they are too short to
    /// have a direction, so the answer is 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f, 90f)]
    [InlineData(1f, 0f, 0f, -2f, 0f, 0f, 180f)]
    [InlineData(1f, 1f, 0f, 3f, 3f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0f)]
    [InlineData(1e-8f, 0f, 0f, 0f, 1e-8f, 0f, 0f)]
    public void The_angle_is_clamped_in_degrees_and_zero_for_vanishing_vectors(float ax, float ay, float az, float bx, float by, float bz, float expected)
    {
        Assert.Equal(expected, MathUtil.Angle(new Vector3(ax, ay, az), new Vector3(bx, by, bz)), 3);
    }

    [Fact]
    public void The_angle_survives_a_cosine_rounded_past_one()
    {
        var v = new Vector3(0.1f, 0.2f, 0.3f);
        // Parallel vectors have a cosine of one, and rounding may lift it slightly higher, where
        // the arc cosine is NaN.
        Assert.False(float.IsNaN(MathUtil.Angle(v, v * 3f)));
    }

    /// <summary>
    /// A normal of length 5 gives the same result as a unit one. The square of 1e-23 underflows to
    /// zero in a float, so that normal counts as degenerate although it is not zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 1f, 0f, 2f)]
    [InlineData(0f, 5f, 0f, 1f, 0f, 2f)]
    [InlineData(0f, 0f, 0f, 1f, 2f, 2f)]
    [InlineData(1e-23f, 0f, 0f, 1f, 2f, 2f)]
    public void Projection_on_a_plane_leaves_the_vector_unchanged_for_a_degenerate_normal(float nx, float ny, float nz, float ex, float ey, float ez)
    {
        var projected = MathUtil.ProjectOnPlane(new Vector3(1f, 2f, 2f), new Vector3(nx, ny, nz));
        Assert.Equal(new Vector3(ex, ey, ez), projected);
    }

    [Fact]
    public void A_look_rotation_turns_forward_onto_the_direction_and_a_zero_forward_gives_identity()
    {
        Assert.Equal(Quaternion.Identity, MathUtil.LookRotation(Vector3.Zero));
        Assert.Equal(Quaternion.Identity, MathUtil.LookRotation(new Vector3(1e-6f, 0f, 0f)));

        var east = MathUtil.LookRotation(Vector3.UnitX);
        var forward = Vector3.Transform(Vector3.UnitZ, east);
        Assert.Equal(1f, Vector3.Dot(forward, Vector3.UnitX), 5);
        Assert.Equal(90f, MathUtil.ToEulerDegrees(east).Y, 3);

        // Looking straight up is a special case, because the vertical axis cannot then fix a
        // sideways direction.
        var up = MathUtil.LookRotation(Vector3.UnitY);
        Assert.Equal(1f, Vector3.Dot(Vector3.Transform(Vector3.UnitZ, up), Vector3.UnitY), 5);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(2f, 10f)]
    public void Interpolation_factors_are_clamped(float t, float expected)
    {
        Assert.Equal(expected, MathUtil.Lerp(0f, 10f, t), 5);
        var turned = MathUtil.Slerp(Quaternion.Identity, MathUtil.FromEulerDegrees(0f, 90f, 0f), t);
        // The full turn is 90 degrees, nine times the 10 used above: a factor of 0.5 expects 5
        // there and 45 here.
        Assert.Equal(expected * 9f, MathUtil.ToEulerDegrees(turned).Y, 2);
    }
}
