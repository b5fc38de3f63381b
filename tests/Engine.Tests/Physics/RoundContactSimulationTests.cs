/*
 * Guards the closed-form sphere contacts by playing whole scenes twice, once with them and once
 * with SearchOnlyPairFilter sending the pairs to Jitter's search. Play sets up a fresh world, has
 * Build place the scene, steps it and packs the result into an Outcome. The test then compares the
 * two outcomes: contact events and sleep states must be equal, while positions and velocities may
 * differ by a small tolerance.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Simulation;

/// <summary>The same scenes with sphere contacts in closed form and with Jitter's search alone: the same story.</summary>
public sealed class RoundContactSimulationTests
{
    public enum Scene
    {
        BallComesToRestOnABox,
        FastBallHitsAWall,
        BallLeavesTheFloor,
        BallsMeetOnTheFloor,
        BallRollsDownATurnedBox,
    }

    [Theory]
    [InlineData(Scene.BallComesToRestOnABox, 120)]
    [InlineData(Scene.FastBallHitsAWall, 40)]
    [InlineData(Scene.BallLeavesTheFloor, 60)]
    [InlineData(Scene.BallsMeetOnTheFloor, 90)]
    [InlineData(Scene.BallRollsDownATurnedBox, 60)]
    public void A_scene_plays_the_same_with_closed_form_contacts_as_with_Jitter_alone(Scene scene, int steps)
    {
        Outcome closedForm = Play(scene, steps, searchOnly: false);
        Outcome searched = Play(scene, steps, searchOnly: true);

        // The string holds the step number of each event, so a contact that begins or ends even
        // one step apart fails here, before any position is compared.
        Assert.Equal(searched.Hooks, closedForm.Hooks);
        Assert.Equal(searched.Sleeping, closedForm.Sleeping);
        // Jitter's search is a few thousandths off on deep contacts (the fast ball sinks 0.4 m into the wall in a step).
        for (int i = 0; i < searched.Positions.Length; i++)
        {
            Assert.True(Vector3.Distance(searched.Positions[i], closedForm.Positions[i]) < 1e-2f,
                $"ball {i}: {closedForm.Positions[i]}, Jitter alone {searched.Positions[i]}");
            Assert.True(Vector3.Distance(searched.Velocities[i], closedForm.Velocities[i]) < 5e-2f,
                $"ball {i}: {closedForm.Velocities[i]}, Jitter alone {searched.Velocities[i]}");
        }
    }

    /// <summary>
    /// Record equality would compare these arrays by reference, so the test goes through them
    /// element by element.
    /// </summary>
    private sealed record Outcome(string Hooks, bool[] Sleeping, Vector3[] Positions, Vector3[] Velocities);

    private static Outcome Play(Scene scene, int steps, bool searchOnly)
    {
        var rig = new PhysicsRig();
        // Build and the PhysicsRig helpers take no world argument, so this run's world has to be
        // the current one before anything is placed. The filter also goes in first, so that it
        // covers the first step.
        rig.World.MakeCurrent();
        if (searchOnly) rig.World.Physics.Jitter.BroadPhaseFilter = new SearchOnlyPairFilter();
        List<Rigidbody> balls = Build(scene);
        var probes = balls.Select(b => PhysicsRig.Probe(b.GameObject)).ToList();
        rig.Steps(steps);
        string hooks = string.Join("; ", probes.SelectMany(p => p.Events.Select(e => $"{p.GameObject.Name} {e.Step} {e.Hook} {e.Other}")));
        return new Outcome(hooks, balls.Select(b => b.IsSleeping).ToArray(),
            balls.Select(b => b.Position).ToArray(), balls.Select(b => b.Velocity).ToArray());
    }

    private static List<Rigidbody> Build(Scene scene)
    {
        switch (scene)
        {
            case Scene.BallComesToRestOnABox:
            {
                PhysicsRig.Box("Crate", new Vector3(0.2f, 0.5f, -0.1f), new Vector3(2f, 1f, 2f));
                return [PhysicsRig.Body(PhysicsRig.Ball("Ball", new Vector3(0f, 2.2f, 0f)))];
            }
            case Scene.FastBallHitsAWall:
            {
                PhysicsRig.Box("Wall", new Vector3(6f, 0f, 0f), new Vector3(1f, 4f, 4f));
                // The wall's near face is at x = 5.5, so the ball touches once its centre reaches
                // 5. At 20 m/s it covers 0.4 m a step and gets there between steps 12 and 13,
                // already overlapping.
                Rigidbody ball = PhysicsRig.Body(PhysicsRig.Ball("Ball", Vector3.Zero), gravity: false);
                ball.Velocity = new Vector3(20f, 0f, 0.5f);
                return [ball];
            }
            case Scene.BallLeavesTheFloor:
            {
                PhysicsRig.Floor();
                Rigidbody ball = PhysicsRig.Body(PhysicsRig.Ball("Ball", new Vector3(0f, 0.5f, 0f)));
                ContactProbe kick = PhysicsRig.Probe(ball.GameObject);
                int step = 0;
                kick.OnFixedUpdate = () =>
                {
                    // Fires once, on the 25th fixed update, when the ball has been lying on the
                    // floor. The counter is local to this call, so each of the two runs counts
                    // from zero.
                    if (++step == 25) ball.Velocity = new Vector3(0.5f, 4f, 0f);
                };
                return [ball];
            }
            case Scene.BallsMeetOnTheFloor:
            {
                PhysicsRig.Floor();
                Rigidbody left = PhysicsRig.Body(PhysicsRig.Ball("Left", new Vector3(-2f, 0.5f, 0f)));
                // The smaller radius and the 0.2 shift in Z make the balls meet off centre, so the
                // contact normal is not along an axis.
                Rigidbody right = PhysicsRig.Body(PhysicsRig.Ball("Right", new Vector3(2f, 0.5f, 0.2f), 0.4f));
                left.Velocity = new Vector3(3f, 0f, 0f);
                right.Velocity = new Vector3(-2f, 0f, 0f);
                return [left, right];
            }
            // Serves BallRollsDownATurnedBox. The slope leans by 0.35 rad, about 20 degrees, and
            // the ball starts about 0.03 m above its face.
            default:
            {
                GameObject slope = PhysicsRig.Box("Slope", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
                slope.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.35f);
                return [PhysicsRig.Body(PhysicsRig.Ball("Ball", new Vector3(0f, 0.6f, 0f)))];
            }
        }
    }
}
