/*
 * Covers the solver's pass counts: the default must match Jitter's, must hold up a tower of boxes,
 * and may be replaced only by valid values. Settings go in through the engine's physics and are
 * read back both there and in Jitter.
 */
using System.Numerics;
using JitterWorld = Jitter2.World;

namespace SushiBelt.Engine.Tests.Simulation;

/// <summary>The solver's default passes hold a tower of boxes up; fewer are a choice a scene makes for itself.</summary>
public sealed class StackingTests
{
    private readonly PhysicsRig rig = new();

    [Fact]
    public void The_default_solver_passes_are_jitter_s_own()
    {
        // A bare Jitter world supplies the expected default, so this test needs no number of its
        // own.
        using var jitter = new JitterWorld();

        Assert.Equal(jitter.SolverIterations, rig.World.Physics.SolverIterations);
    }

    [Fact]
    public void A_tower_of_eight_boxes_stands_for_five_seconds_at_the_default_passes()
    {
        PhysicsRig.Floor();
        var boxes = new List<GameObject>();
        for (int i = 0; i < 8; i++)
        {
            // Centres at 0.5, 1.5 and on to 7.5 make the unit boxes touch without a gap, so any
            // later movement comes from the solver.
            GameObject box = PhysicsRig.Box($"Box {i}", new Vector3(0f, 0.5f + i, 0f), Vector3.One);
            PhysicsRig.Body(box);
            boxes.Add(box);
        }

        rig.Steps(250);

        for (int i = 0; i < boxes.Count; i++)
        {
            Vector3 at = boxes[i].Transform.Position;
            Assert.True(Vector3.Distance(at, new Vector3(0f, 0.5f + i, 0f)) < 0.1f, $"box {i} moved to {at}");
        }
    }

    /// <summary>
    /// At least one solver pass is needed, but zero relaxation passes are allowed. A refused pair
    /// changes neither value: the default (6, 4) stays and a warning is logged.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(1, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(2, -1, false)]
    public void Solver_passes_below_one_or_a_negative_relaxation_are_refused(int solver, int relaxation, bool taken)
    {
        PhysicsRig.Floor();
        rig.Steps(1);

        rig.World.Physics.SolverIterations = (solver, relaxation);

        (int, int) expected = taken ? (solver, relaxation) : (6, 4);
        Assert.Equal(expected, rig.World.Physics.SolverIterations);
        Assert.Equal(expected, rig.World.Physics.Jitter.SolverIterations);
        Assert.Equal(!taken, rig.World.Log.History.Any(m => m.Type == LogType.Warning));
    }
}
