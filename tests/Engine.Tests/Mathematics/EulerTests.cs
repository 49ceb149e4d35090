/*
 * Checks the conversions between Euler angles in degrees and quaternions, and the signed
 * difference between two angles. Where several angle triples describe one rotation, the tests
 * compare rotations instead of angles, with helpers imported from TransformTests.
 */
using System.Numerics;
using Engine.Mathematics;
using static Engine.Tests.Core.TransformTests;

namespace Engine.Tests;

public class EulerTests
{
    /// <summary>
    /// The last three values are where +Z ends up: 90 about Y takes it to +X, 90 about X takes it
    /// down to -Y, and a turn about Z leaves it alone.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(-90f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    [InlineData(0f, 0f, 90f, 0f, 0f, 1f)]
    public void Axes_follow_the_y_up_left_handed_convention(float x, float y, float z, float fx, float fy, float fz) =>
        AssertClose(new Vector3(fx, fy, fz), Vector3.Transform(Vector3.UnitZ, Mathf.Euler(x, y, z)));

    [Fact]
    public void Rotation_applies_z_then_x_then_y()
    {
        var combined = Mathf.Euler(30f, 40f, 50f);
        // A quaternion product applies its right-hand factor first, so Z stands last.
        var stepwise = Mathf.Euler(0f, 40f, 0f) * Mathf.Euler(30f, 0f, 0f) * Mathf.Euler(0f, 0f, 50f);

        AssertSameRotation(stepwise, combined);
        AssertClose(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, Mathf.Euler(0f, 0f, 90f)));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(10f, 20f, 30f, 10f, 20f, 30f)]
    [InlineData(-30f, 270f, 45f, 330f, 270f, 45f)]
    [InlineData(45f, -90f, -170f, 45f, 270f, 190f)]
    [InlineData(89f, 10f, 20f, 89f, 10f, 20f)]
    [InlineData(0f, 360f, 720f, 0f, 0f, 0f)]
    public void Euler_angles_read_back_as_given_wrapped_to_0_360(float x, float y, float z, float ex, float ey, float ez) =>
        AssertClose(new Vector3(ex, ey, ez), Mathf.ToEuler(Mathf.Euler(x, y, z)), 2e-3f);

    /// <summary>
    /// At X = ±90, Y and Z turn about the same line, so their split is not unique. Past 90 another
    /// triple fits as well: (120, 10, 10) equals (60, 190, 190).
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, 0f)]
    [InlineData(90f, 30f, 40f)]
    [InlineData(-90f, 30f, 40f)]
    [InlineData(120f, 10f, 10f)]
    [InlineData(180f, 0f, 0f)]
    [InlineData(-135f, 200f, -20f)]
    public void Angles_outside_the_canonical_range_and_gimbal_lock_give_the_same_rotation_back(float x, float y, float z)
    {
        var rotation = Mathf.Euler(x, y, z);

        var back = Mathf.ToEuler(rotation);

        AssertSameRotation(rotation, Mathf.Euler(back));
        Assert.All(new[] { back.X, back.Y, back.Z }, a => Assert.InRange(a, 0f, 360f));
    }

    /// <summary>
    /// From 350 to 10 the raw difference of -340 wraps to 20; an exact half turn comes out as +180.
    /// </summary>
    [Theory]
    [InlineData(10f, 30f, 20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    public void Delta_angle_is_the_shortest_signed_turn(float current, float target, float expected) =>
        Assert.Equal(expected, Mathf.DeltaAngle(current, target), 3);
}
