/*
 * Lets velocity move a body, writes to transforms as a script would, steps once more, and checks
 * that the transform, the Jitter body and a downward ray agree on the result. Each case sets
 * shapeAt to where the box should be before that last step; the assertions then add one step of
 * travel.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Simulation;

/// <summary>
/// A body's step writes its pose to its transform without sending it back to physics; what scripts then write,
/// to the body's transform or to a shape below it, still reaches physics by the next step.
/// </summary>
public sealed class WriteBackTests
{
    private const int PickLayer = 8;

    private readonly PhysicsRig rig = new();

    public enum Then
    {
        Nothing,
        Teleported,
        TeleportedAndBack,
        ChildMoved,
        GrandchildMoved,
    }

    [Theory]
    [InlineData(Then.Nothing, true)]
    [InlineData(Then.Nothing, false)]
    [InlineData(Then.Teleported, true)]
    [InlineData(Then.Teleported, false)]
    [InlineData(Then.TeleportedAndBack, true)]
    [InlineData(Then.TeleportedAndBack, false)]
    [InlineData(Then.ChildMoved, true)]
    [InlineData(Then.ChildMoved, false)]
    [InlineData(Then.GrandchildMoved, true)]
    [InlineData(Then.GrandchildMoved, false)]
    public void What_scripts_write_after_a_step_reaches_physics(Then then, bool kinematic)
    {
        // The box hangs directly under the carrier, or under Middle for GrandchildMoved. Middle
        // stays at local zero, so both layouts put the box in the same place.
        var carrier = new GameObject("Carrier");
        Rigidbody body = PhysicsRig.Body(carrier, kinematic, gravity: false);
        var middle = new GameObject("Middle");
        middle.Transform.SetParent(carrier.Transform, worldPositionStays: false);
        GameObject box = PhysicsRig.Box("Box", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
        box.Layer = PickLayer;
        box.Transform.SetParent(then == Then.GrandchildMoved ? middle.Transform : carrier.Transform, worldPositionStays: false);
        rig.Steps(1);
        body.Velocity = new Vector3(1f, 0f, 0f);
        rig.Steps(2);
        // Read back after the step wrote it; the positions expected below are relative to this
        // value unless the body was teleported.
        float x = carrier.Transform.Position.X;
        Assert.True(x > 0f, "the step moved the body");

        Vector3 shapeAt = new(x, 0f, 0f);
        switch (then)
        {
            case Then.Teleported:
                carrier.Transform.Position = new Vector3(5f, 0f, 0f);
                shapeAt = new Vector3(5f, 0f, 0f);
                break;
            case Then.TeleportedAndBack:
                Vector3 was = carrier.Transform.Position;
                carrier.Transform.Position = new Vector3(5f, 0f, 0f);
                // The transform ends with the value the step gave it, so the body must carry on
                // from x as if nothing had been written.
                carrier.Transform.Position = was;
                break;
            case Then.ChildMoved:
            case Then.GrandchildMoved:
                box.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
                // The carrier is not rotated, so a local offset of 3 is also 3 along the world's x
                // axis.
                shapeAt = new Vector3(x + 3f, 0f, 0f);
                break;
        }
        rig.Steps(1);

        // The velocity is 1 unit per second, and the body keeps it through the last step even
        // after a teleport.
        float stepped = 1f * Clock.FixedStep;
        Vector3 bodyAt = (then == Then.Teleported ? new Vector3(5f, 0f, 0f) : new Vector3(x, 0f, 0f)) + new Vector3(stepped, 0f, 0f);
        Assert.Equal(bodyAt.X, carrier.Transform.Position.X, 4);
        Assert.Equal(bodyAt.X, ((Vector3)body.JitterBody!.Position).X, 4);
        Assert.True(HitsAt(shapeAt.X + stepped, out RaycastHit hit), "the shape is where it was put");
        Assert.Same(body, hit.Rigidbody);
        // Checked only where the box left its old place. It is 0.5 wide and has moved well beyond
        // that, so a hit here would mean a stale shape.
        if (then is Then.Teleported or Then.ChildMoved or Then.GrandchildMoved) Assert.False(HitsAt(x + stepped, out _), "no shape is left where it was");
    }

    /// <summary>
    /// The ray runs down at z = 0.1, within the box's half depth of 0.25, and the layer mask limits
    /// it to the box.
    /// </summary>
    private static bool HitsAt(float x, out RaycastHit hit) =>
        Physics.Raycast(new Vector3(x, 10, 0.1f), -Vector3.UnitY, out hit, 100f, 1 << PickLayer);
}
