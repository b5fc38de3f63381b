/*
 * Pushes a ball into a wall and sets balls on floors, then reads the ContactProbe on each object
 * to check which collision hooks arrived and what they carried. The first test follows one contact
 * from enter through stays to exit, seen from both sides; the second tries pairs of static,
 * kinematic and dynamic objects. Bodies and probes must be in place before rig.Steps, which
 * delivers the hooks.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Simulation;

public sealed class CollisionTests
{
    private readonly PhysicsRig rig = new();

    public enum Drive
    {
        Force,
        VelocityWithPinnedHeight,
    }

    [Theory]
    [InlineData(Drive.Force)]
    [InlineData(Drive.VelocityWithPinnedHeight)]
    public void A_body_driven_into_a_wall_stops_there_and_hears_stay_while_pressed(Drive drive)
    {
        ContactProbe wall = PhysicsRig.Probe(PhysicsRig.Box("Wall", new Vector3(2, 0, 0), new Vector3(1, 4, 4)));
        GameObject ball = PhysicsRig.Ball("Ball", Vector3.Zero);
        // No floor lies under the ball: the force case goes without gravity, while the other has
        // it and relies on the height being pinned each step.
        Rigidbody body = PhysicsRig.Body(ball, gravity: drive == Drive.VelocityWithPinnedHeight);
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        ContactProbe ballProbe = PhysicsRig.Probe(ball);
        bool pressing = true;
        ballProbe.OnFixedUpdate = () =>
        {
            if (!pressing) return;
            if (drive == Drive.Force)
            {
                body.AddForce(new Vector3(20, 0, 0));
                return;
            }
            // As a swimming fish does: a set velocity, and a height pinned through the transform every step.
            body.Velocity = new Vector3(3, 0, 0);
            ball.Transform.Position = ball.Transform.Position with { Y = 0 };
        };

        rig.Steps(60);

        // The wall's face is at x = 1.5 and the ball's radius 0.5; Jitter lets contacts sink about a centimetre.
        Assert.InRange(ball.Transform.Position.X, 0.95f, 1.02f);
        string heard = ballProbe.Sequence("Wall");
        Assert.StartsWith("CollisionEnter CollisionStay", heard);
        Assert.DoesNotContain("Exit", heard);
        ContactEvent enter = ballProbe.Last("CollisionEnter");
        // One stay for each step after the enter: entering at step 17 leaves 60 - 17 = 43.
        Assert.Equal(60 - enter.Step, ballProbe.Count("CollisionStay", "Wall"));
        Assert.Equal(heard, wall.Sequence("Ball").Replace("Ball", "Wall"));

        ContactEvent ballSide = ballProbe.Last("CollisionStay");
        ContactEvent wallSide = wall.Last("CollisionStay");
        // Each side gets the normal that points from the other object toward itself: the wall lies
        // at +x, so the ball gets -x.
        Near(new Vector3(-1, 0, 0), ballSide.Normal, 0.01f);
        Near(new Vector3(1, 0, 0), wallSide.Normal, 0.01f);
        Assert.InRange(ballSide.Point.X, 1.45f, 1.55f);
        Assert.Null(ballSide.OtherBody);
        Assert.Same(body, wallSide.OtherBody);
        Assert.True(ballProbe.Last("CollisionEnter").RelativeVelocity.X > 0.5f, "the ball came toward the wall");

        // Without this the callback would go on pushing, or set the velocity back to +3, and the
        // ball would not leave.
        pressing = false;
        body.Velocity = new Vector3(-2, 0, 0);
        rig.Steps(10);

        Assert.Equal(1, ballProbe.Count("CollisionExit", "Wall"));
        Assert.Equal(1, wall.Count("CollisionExit", "Ball"));
        Assert.Equal("CollisionExit", ballProbe.Events[^1].Hook);
    }

    public enum Kind
    {
        Static,
        Kinematic,
        Dynamic,
    }

    [Theory]
    [InlineData(Kind.Dynamic, Kind.Static, true)]
    [InlineData(Kind.Dynamic, Kind.Kinematic, true)]
    [InlineData(Kind.Dynamic, Kind.Dynamic, true)]
    [InlineData(Kind.Kinematic, Kind.Static, false)]
    [InlineData(Kind.Kinematic, Kind.Kinematic, false)]
    public void Contacts_are_reported_when_one_side_is_dynamic(Kind ballKind, Kind floorKind, bool reported)
    {
        GameObject floor = PhysicsRig.Floor();
        // The centre is lower than the 0.5 radius, so the ball overlaps the floor at once, even in
        // the pairs where nothing falls.
        GameObject ball = PhysicsRig.Ball("Ball", new Vector3(0, 0.45f, 0));
        // Frozen so that a dynamic floor does not fall away from the ball.
        MakeKind(floor, floorKind, RigidbodyConstraints.FreezeAll);
        MakeKind(ball, ballKind, RigidbodyConstraints.None);
        ContactProbe floorProbe = PhysicsRig.Probe(floor);
        ContactProbe ballProbe = PhysicsRig.Probe(ball);

        rig.Steps(10);

        Assert.Equal(reported ? 1 : 0, floorProbe.Count("CollisionEnter", "Ball"));
        Assert.Equal(reported ? 1 : 0, ballProbe.Count("CollisionEnter", "Floor"));
    }

    private static void MakeKind(GameObject obj, Kind kind, RigidbodyConstraints constraints)
    {
        // Static here means having no Rigidbody at all, so the constraints have nothing to apply
        // to.
        if (kind == Kind.Static) return;
        Rigidbody body = PhysicsRig.Body(obj, kinematic: kind == Kind.Kinematic);
        body.Constraints = constraints;
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
