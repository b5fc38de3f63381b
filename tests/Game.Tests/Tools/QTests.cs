/*
 * Checks the quaternion helpers in Q: building rotations from angles and directions, measuring and
 * limiting turns, interpolating and normalizing. Rotations are mostly judged by where they send a
 * vector or by Approx.SameRotation, and not by their raw components. Forward is +Z and yaw turns
 * about Y.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Tools;

public class QTests
{
    /// <summary>
    /// A pitch of -90 turns forward to +Y, so a positive pitch looks down. The last check also
    /// holds Q to the engine's own Rotation.Euler, which keeps the two conventions equal.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, "1,0,0")]
    [InlineData(-90f, 0f, 0f, "0,1,0")]
    [InlineData(0f, 180f, 0f, "0,0,-1")]
    public void Euler_turns_forward_by_yaw_then_pitch_as_the_engine_does(float x, float y, float z, string forward)
    {
        Quaternion q = Q.Euler(x, y, z);
        Approx.Equal(Approx.V(forward), Vector3.Transform(Vector3.UnitZ, q));
        Approx.SameRotation(Rotation.Euler(new Vector3(x, y, z)), Q.Euler(new Vector3(x, y, z)));
    }

    [Fact]
    public void Look_and_from_to_rotations_turn_forward_onto_the_direction()
    {
        Approx.Equal(Vector3.Normalize(new Vector3(1, 0, 1)), Vector3.Transform(Vector3.UnitZ, Q.LookRot(new Vector3(3, 0, 3))));
        // Looking straight up is parallel to a Y up vector, which would leave the roll undefined,
        // so X is passed as up.
        Approx.Equal(Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Q.LookRot(Vector3.UnitY, Vector3.UnitX)));
        Approx.Equal(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, Q.FromToRot(Vector3.UnitX, new Vector3(0, 4, 0))));
        Approx.SameRotation(Quaternion.Identity, Q.Inv(Q.AngAxis(40f, Vector3.UnitY)) * Q.AngAxis(40f, Vector3.UnitY));
    }

    /// <summary>
    /// The shorter way round counts: a yaw of 270 is 90 away from 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 90f)]
    [InlineData(10f, 30f, 20f)]
    [InlineData(0f, 0.00001f, 0f)]
    [InlineData(0f, 270f, 90f)]
    public void Ang_is_the_angle_between_two_rotations(float yawA, float yawB, float expected)
    {
        Assert.Equal(expected, Q.Ang(Q.Euler(0, yawA, 0), Q.Euler(0, yawB, 0)), 1e-2f);
    }

    /// <summary>
    /// Negating all four components gives the same orientation. Without dropping the sign of the
    /// dot product the angle would come out as 360.
    /// </summary>
    [Fact]
    public void Ang_treats_a_rotation_and_its_negation_as_the_same()
    {
        Quaternion q = Q.Euler(10, 20, 30);
        Assert.Equal(0f, Q.Ang(q, -q));
    }

    /// <summary>
    /// The limit is a cap and not a fraction: 30 degrees goes a third of the way to 90, and 200
    /// stops on the target.
    /// </summary>
    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(200f, 90f)]
    [InlineData(0f, 0f)]
    public void Rot_turns_by_at_most_d_degrees(float d, float expectedYaw)
    {
        Quaternion turned = Q.Rot(Q.O, Q.Euler(0, 90, 0), d);
        Approx.SameRotation(Q.Euler(0, expectedYaw, 0), turned);
    }

    [Fact]
    public void Interpolations_clamp_t_unless_named_Un()
    {
        Quaternion a = Q.O, b = Q.Euler(0, 90, 0);
        Approx.SameRotation(b, Q.Lerp(a, b, 3f));
        Approx.SameRotation(b, Q.Slerp(a, b, 3f));
        Approx.SameRotation(Q.Euler(0, 45, 0), Q.Slerp(a, b, 0.5f));
        // At t = 2 the unclamped version carries the 90 degree turn on to 180.
        Approx.SameRotation(Q.Euler(0, 180, 0), Q.UnSlerp(a, b, 2f));
        Assert.Equal(1f, Q.Dot(a, a));
    }

    [Fact]
    public void Nor_gives_identity_for_a_zero_quaternion()
    {
        // The default quaternion has length 0, so dividing by its length would fill it with NaN.
        Assert.Equal(Quaternion.Identity, Q.Nor(default));
        Approx.SameRotation(Q.Euler(0, 90, 0), Q.Nor(Q.Euler(0, 90, 0) * 3f));
        Assert.Equal(1f, Q.Nor(new Quaternion(1, 2, 3, 4)).Length(), 1e-5f);
    }
}
