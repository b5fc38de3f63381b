/*
 * Builds and runs one busy scene twice and demands that the final poses and the recorded hooks
 * match as text. Run creates a new rig each time, adds objects and draws random numbers in a fixed
 * order, steps 300 times, then lists the events of the zone and of each piece.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Simulation;

public sealed class DeterminismTests
{
    [Fact]
    public void The_same_scene_and_inputs_give_the_same_poses_and_hooks_on_every_run()
    {
        (List<string> poses, List<string> hooks) first = Run();
        (List<string> poses, List<string> hooks) second = Run();

        Assert.Equal(first.poses, second.poses);
        Assert.Equal(first.hooks, second.hooks);
        // Two runs without contacts would also match, so these check that hooks were in fact
        // recorded.
        Assert.Contains(first.hooks, h => h.Contains("CollisionEnter"));
        Assert.Contains(first.hooks, h => h.Contains("TriggerExit"));
    }

    /// <summary>A heap of boxes and balls dropped into a walled pen with a sweeping paddle and a zone.</summary>
    private static (List<string> poses, List<string> hooks) Run()
    {
        var rig = new PhysicsRig();
        PhysicsRig.Floor();
        for (int side = 0; side < 4; side++)
        {
            // Quarter turns put the walls 4 units out: side 1 stands at (0, 1, 4), turned by -90
            // degrees so its 8.5 length runs along x.
            float angle = side * MathF.PI / 2f;
            var at = new Vector3(MathF.Cos(angle) * 4f, 1f, MathF.Sin(angle) * 4f);
            GameObject wall = PhysicsRig.Box($"Wall{side}", at, new Vector3(0.5f, 2f, 8.5f));
            wall.Transform.Rotation = Rotation.Euler(0, -side * 90f, 0);
        }
        ContactProbe zone = PhysicsRig.Probe(PhysicsRig.Box("Zone", new Vector3(2, 0.5f, 2), new Vector3(2, 1, 2), trigger: true));
        GameObject paddle = PhysicsRig.Box("Paddle", new Vector3(0, 0.5f, -3), new Vector3(6, 1, 0.3f));
        Rigidbody paddleBody = PhysicsRig.Body(paddle, kinematic: true);
        var bodies = new List<Rigidbody>();
        // Drawn from the world's own generator, so matching runs depend on both worlds giving the
        // same numbers and on the order of the draws below.
        Random random = rig.World.Random;
        for (int i = 0; i < 30; i++)
        {
            var at = new Vector3(random.NextSingle() * 6f - 3f, 1f + i * 0.6f, random.NextSingle() * 6f - 3f);
            GameObject piece = i % 2 == 0 ? PhysicsRig.Ball($"Piece{i}", at, 0.3f) : PhysicsRig.Box($"Piece{i}", at, new Vector3(0.5f, 0.4f, 0.6f));
            Rigidbody body = PhysicsRig.Body(piece);
            PhysicsRig.Probe(piece);
            body.AddForce(new Vector3(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f) * 4f, ForceMode.VelocityChange);
            bodies.Add(body);
        }
        zone.OnFixedUpdate = () => paddleBody.MovePosition(new Vector3(0, 0.5f, -3f + 5f * MathF.Sin(rig.World.Clock.PhysicsTime)));

        rig.Steps(300);

        var hooks = zone.Events.Select(e => $"{e.Step} {e.Hook} {e.Other}").ToList();
        foreach (Rigidbody body in bodies)
        {
            // The R format writes floats so that they read back exactly, which lets a tiny drift
            // show up.
            hooks.AddRange(body.GetComponent<ContactProbe>()!.Events.Select(e => $"{body.Name} {e.Step} {e.Hook} {e.Other} {e.Point:R} {e.Normal:R}"));
        }
        var poses = bodies.Select(b => $"{b.Name} {b.Position:R} {b.Rotation.X:R} {b.Rotation.Y:R} {b.Rotation.Z:R} {b.Rotation.W:R}").ToList();
        return (poses, hooks);
    }
}
