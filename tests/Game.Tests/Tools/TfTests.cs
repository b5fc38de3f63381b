/*
 * Checks Tf, which holds a position t, a rotation r in Euler degrees and a scale s, and its static
 * functions for moving points and directions. The tests build a Tf, read its fields back together
 * through Fields, or apply it to a point. Stored values are compared exactly, while results that
 * pass through trigonometry go through Approx. The engine's own Transform serves as the reference
 * for Pnt, and InvPnt is checked by undoing Pnt.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Tools;

public class TfTests
{
    [Fact]
    public void Constructors_fill_missing_rotation_and_scale_with_the_neutral_values()
    {
        var t = new Vector3(1, 2, 3);
        // The neutral scale is one, not zero: a zero scale would collapse every point onto the
        // position.
        Assert.Equal((Vector3.Zero, Vector3.Zero, Vector3.One), Fields(new Tf()));
        Assert.Equal((t, Vector3.Zero, Vector3.One), Fields(new Tf(t)));
        Assert.Equal((t, new Vector3(10, 20, 30), Vector3.One), Fields(new Tf(t, new Vector3(10, 20, 30))));
        Assert.Equal((t, new Vector3(10, 20, 30), new Vector3(2)), Fields(new Tf(t, new Vector3(10, 20, 30), new Vector3(2))));
    }

    [Fact]
    public void A_quaternion_is_stored_as_non_negative_Euler_degrees()
    {
        var tf = new Tf(Vector3.Zero, Q.Euler(-30, -45, 0), new Vector3(3));
        // Negative angles come back with a full turn added: -30 becomes 330 and -45 becomes 315.
        Approx.Equal(new Vector3(330, 315, 0), tf.r, 1e-2f);
        Assert.Equal(new Vector3(3), tf.s);
        Approx.SameRotation(Q.Euler(-30, -45, 0), tf.q);
        Assert.Equal(Vector3.One, new Tf(Vector3.Zero, Q.O).s);
    }

    /// <summary>
    /// The rows with X at 90 or -90 are the poles, where the Y and Z angles are no longer
    /// independent.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(-90f, 0f, 0f)]
    [InlineData(90f, 0f, 0f)]
    [InlineData(0f, 0f, 180f)]
    public void Euler_degrees_from_a_quaternion_carry_no_negative_zero(float x, float y, float z)
    {
        Vector3 r = new Tf(Vector3.Zero, Q.Euler(x, y, z)).r;
        // float.IsNegative also reports -0, which an ordinary comparison can't tell from 0.
        Assert.All([r.X, r.Y, r.Z], a => Assert.False(float.IsNegative(a), $"{r.X:R}, {r.Y:R}, {r.Z:R}"));
    }

    [Fact]
    public void Set_overwrites_all_three_fields()
    {
        var tf = new Tf();
        tf.Set(Vector3.One, new Vector3(0, 90, 0), new Vector3(2));
        Assert.Equal((Vector3.One, new Vector3(0, 90, 0), new Vector3(2)), Fields(tf));
    }

    [Fact]
    public void Pnt_scales_then_rotates_then_translates_like_an_engine_transform()
    {
        // The GameObject below is created without naming a world, so one is made current first.
        new World().MakeCurrent();
        var tf = new Tf(new Vector3(1, 2, 3), new Vector3(20, 90, 10), new Vector3(2, 1, 3));
        var go = new GameObject("probe");
        go.Transform.Position = tf.t;
        go.Transform.Rotation = tf.q;
        go.Transform.LocalScale = tf.s;
        var pos = new Vector3(1, -2, 0.5f);

        Approx.Equal(go.Transform.TransformPoint(pos), Tf.Pnt(tf, pos));
        Approx.Equal(pos, Tf.InvPnt(tf, Tf.Pnt(tf, pos)));
        // The unit X point scales to (2, 0, 0), turns to (0, 0, -2) and moves to (1, 2, 1).
        // Another order of steps would end elsewhere.
        Approx.Equal(new Vector3(1, 2, 1), Tf.Pnt(new Tf(new Vector3(1, 2, 3), new Vector3(0, 90, 0), new Vector3(2)), Vector3.UnitX));
    }

    [Fact]
    public void Directions_and_points_rotate_about_the_origin()
    {
        Approx.Equal(Vector3.UnitX, Tf.Dir(new Vector3(0, 90, 0), Vector3.UnitZ));
        Approx.Equal(Vector3.UnitX, Tf.Dir(Q.Euler(0, 90, 0), Vector3.UnitZ));
        Approx.Equal(new Vector3(2, 0, 0), Tf.Rot(new Vector3(0, 90, 0), new Vector3(0, 0, 2)));
        Approx.Equal(new Vector3(2, 0, 0), Tf.Rot(Q.Euler(0, 90, 0), new Vector3(0, 0, 2)));
    }

    [Fact]
    public void RotAround_turns_the_position_about_an_axis_through_a_point_and_leaves_tf_alone()
    {
        var tf = new Tf(new Vector3(2, 0, 0));
        // The offset from the pivot is (1, 0, 0); a quarter turn about Y makes it (0, 0, -1), and
        // adding the pivot gives (1, 0, -1).
        Approx.Equal(new Vector3(1, 0, -1), Tf.RotAround(tf, new Vector3(1, 0, 0), Vector3.UnitY, 90f));
        Assert.Equal(new Vector3(2, 0, 0), tf.t);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target()
    {
        // The target lies 5 units along -Z from the eye, so the rotation must carry the local
        // forward axis, +Z, to -Z.
        Quaternion look = Tf.LookAt(new Vector3(1, 1, 1), new Vector3(1, 1, -4));
        Approx.Equal(-Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, look));
    }

    private static (Vector3, Vector3, Vector3) Fields(Tf tf) => (tf.t, tf.r, tf.s);
}
