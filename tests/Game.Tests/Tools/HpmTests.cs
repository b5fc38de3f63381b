/*
 * Checks the projectile helpers in Hpm, which find a launch velocity from an apex height or a
 * launch angle and sample the flight. Most launch tests feed the velocity and the time written to
 * the ref argument back into Hpm.Pnt, which must arrive at the target. The constructor sets up the
 * world whose gravity the expected numbers depend on.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Tools;

public class HpmTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each one gets its own current world. Gravity
    /// is set here because no Hpm call takes it as an argument.
    /// </summary>
    public HpmTests()
    {
        var world = new World();
        world.MakeCurrent();
        world.Physics.Gravity = new Vector3(0f, -9.81f, 0f);
    }

    [Fact]
    public void Apex_height_launch_reaches_the_target()
    {
        float time = 0f, ang = 0f;
        // The vertical speed is sqrt(2 * 9.81 * 5) = 9.905; rising and falling 5 units takes 2 *
        // 9.905 / 9.81 = 2.019 s, and 10 / 2.019 gives the 4.952 across.
        Vector3 v0 = Hpm.H(Vector3.Zero, new Vector3(10, 0, 0), 5f, ref time, ref ang);
        Assert.Equal(2.019f, time, 1e-3f);
        Approx.Equal(new Vector3(4.952f, 9.905f, 0), v0, 1e-2f);
        Assert.Equal(MathF.Atan2(v0.Y, v0.X) * M.RadDeg, ang, 1e-3f);
        Assert.Equal(5f, Hpm.V0H(v0), 1e-3f);
        Approx.Equal(new Vector3(10, 0, 0), Hpm.Pnt(Vector3.Zero, v0, time), 1e-3f);
        Assert.Equal(v0, Hpm.H(Vector3.Zero, new Vector3(10, 0, 0), 5f));
    }

    [Fact]
    public void Apex_height_launch_lands_on_a_lower_target_off_axis()
    {
        float time = 0f, ang = 0f;
        Vector3 a = new(1, 2, 3), b = new(4, -1, 7);
        Vector3 v0 = Hpm.H(a, b, 1.5f, ref time, ref ang);
        Approx.Equal(b, Hpm.Pnt(a, v0, time), 1e-3f);
    }

    [Fact]
    public void Angle_launch_reaches_the_target()
    {
        float time = 0f, h = 0f;
        // At 45 degrees on level ground the squared speed is 9.81 * 10, so both components are
        // 7.004, the apex is a quarter of the range, and the time is 10 / 7.004.
        Vector3 v0 = Hpm.Ang(Vector3.Zero, new Vector3(10, 0, 0), 45f, ref time, ref h);
        Approx.Equal(new Vector3(7.004f, 7.004f, 0), v0, 1e-2f);
        Assert.Equal(2.5f, h, 1e-3f);
        Assert.Equal(1.428f, time, 1e-3f);
        Approx.Equal(new Vector3(10, 0, 0), Hpm.Pnt(Vector3.Zero, v0, time), 1e-3f);
        Assert.Equal(45f, Hpm.V0Ang(v0), 1e-3f);
    }

    [Fact]
    public void Angle_launch_turns_toward_the_target_on_the_ground_plane()
    {
        float time = 0f, h = 0f;
        Vector3 a = new(2, 1, 2), b = new(-4, 3, -6);
        Vector3 v0 = Hpm.Ang(a, b, 60f, ref time, ref h);
        Approx.Equal(b, Hpm.Pnt(a, v0, time), 1e-2f);
        Assert.Equal(60f, Hpm.V0Ang(v0), 1e-2f);
    }

    /// <summary>
    /// A target 8 up lies above an apex of 5, and a 45 degree line has climbed only 10 where the
    /// target is 20 up. NaN reaches even Z, where the target has no offset.
    /// </summary>
    [Fact]
    public void Targets_out_of_reach_give_NaN()
    {
        Assert.True(float.IsNaN(Hpm.H(Vector3.Zero, new Vector3(10, 8, 0), 5f).X));
        Assert.True(float.IsNaN(Hpm.Ang(Vector3.Zero, new Vector3(10, 20, 0), 45f).Z));
    }

    [Fact]
    public void Sampled_arc_has_n_plus_one_points_from_the_start()
    {
        // Two seconds in 4 steps gives samples 0.5 s apart, so index 2 is the position at 1 s.
        var points = Hpm.Pnts(Vector3.Zero, new Vector3(1, 10, 0), 2f, 4);
        Assert.Equal(5, points.Count);
        Assert.Equal(Vector3.Zero, points[0]);
        Approx.Equal(new Vector3(2, 20 - 9.81f * 2f, 0), points[^1], 1e-3f);
        Approx.Equal(Hpm.Pnt(Vector3.Zero, new Vector3(1, 10, 0), 1f), points[2]);
    }

    [Fact]
    public void V0Ang_is_negative_for_a_downward_launch()
    {
        Assert.Equal(-30f, Hpm.V0Ang(new Vector3(0, -1, MathF.Sqrt(3f))), 1e-3f);
    }
}
