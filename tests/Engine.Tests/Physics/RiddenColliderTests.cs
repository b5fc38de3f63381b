/*
 * Checks that a box collider's Jitter shape follows its transform after each kind of change that
 * could be missed while its body is turned every step. The test builds Holder, Carrier with the
 * body and, if asked, Child with the collider, then turns the carrier for three steps. It makes
 * one change, runs one step and checks both which body the collider belongs to and where its shape
 * lies. `AssertPlaced` works out the expected place from the transform alone, independently of how
 * physics keeps it.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace SushiBelt.Engine.Tests.Simulation;

/// <summary>
/// A shape on a body that the game turns every step is left unread between steps, as only what lies between it and
/// the body, and scales, move it on the body: each of those, and each way the body itself moves, still has the shape
/// where its transform says at the next step.
/// </summary>
public sealed class RiddenColliderTests
{
    /// <summary>
    /// The three sides differ, so a turn or scale applied to the wrong axis changes the bounds.
    /// `AssertPlaced` reads this field rather than the collider, so each box it is given must have
    /// this size.
    /// </summary>
    private static readonly Vector3 Size = new(0.4f, 0.6f, 1f);

    private readonly PhysicsRig rig = new();

    public enum Change
    {
        None,
        ChildMovedLocally,
        ChildTurnedLocally,
        ScaledAboveBody,
        BodyScaled,
        ScaledBetween,
        BodyMovedByGame,
        BodyReparentedUnderScaled,
        ReparentedOntoOtherBody,
        ReparentedOffBodies,
        PositionAfterScale,
    }

    /// <summary>
    /// The flag puts the collider on a child of the body or on the body's own object. Changes to
    /// what lies between the two, and moves of the collider to another parent, run only with a
    /// child, since without one they would act on the body's object itself.
    /// </summary>
    [Theory]
    [InlineData(Change.None, true)]
    [InlineData(Change.None, false)]
    [InlineData(Change.ChildMovedLocally, true)]
    [InlineData(Change.ChildTurnedLocally, true)]
    [InlineData(Change.ScaledAboveBody, true)]
    [InlineData(Change.ScaledAboveBody, false)]
    [InlineData(Change.BodyScaled, true)]
    [InlineData(Change.BodyScaled, false)]
    [InlineData(Change.ScaledBetween, true)]
    [InlineData(Change.BodyMovedByGame, true)]
    [InlineData(Change.BodyMovedByGame, false)]
    [InlineData(Change.BodyReparentedUnderScaled, true)]
    [InlineData(Change.BodyReparentedUnderScaled, false)]
    [InlineData(Change.ReparentedOntoOtherBody, true)]
    [InlineData(Change.ReparentedOffBodies, true)]
    [InlineData(Change.PositionAfterScale, true)]
    [InlineData(Change.PositionAfterScale, false)]
    public void The_shape_is_where_its_transform_says_after_the_change(Change change, bool onChild)
    {
        var holder = new GameObject("Holder");
        var carrier = new GameObject("Carrier");
        carrier.Transform.SetParent(holder.Transform);
        // Moved by physics all along, so every step writes its pose back.
        Rigidbody body = PhysicsRig.Body(carrier, kinematic: true);
        body.Velocity = new Vector3(0.5f, 0f, 0f);
        GameObject owner = carrier;
        if (onChild)
        {
            owner = new GameObject("Child");
            owner.Transform.SetParent(carrier.Transform, worldPositionStays: false);
            // Off the body's pivot, so that turning the body also carries the shape around it and
            // a stale offset shows.
            owner.Transform.LocalPosition = new Vector3(1f, 0f, 0.5f);
        }
        var box = owner.AddComponent<BoxCollider>();
        box.Size = Size;
        box.Center = new Vector3(0f, 0.2f, 0f);
        var other = new GameObject("Other");
        other.Transform.Position = new Vector3(-5f, 0f, 0f);
        Rigidbody otherBody = PhysicsRig.Body(other, kinematic: true);
        var scaled = new GameObject("Scaled");
        scaled.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        rig.Steps(2);
        // Sets up the state under test: the game turns the body before each step, to 30, 60 and
        // then 90 degrees. At 90 degrees, an uneven scale from above stretches the box along its
        // own sides without shearing it, so it still is a box.
        for (int turn = 1; turn <= 3; turn++)
        {
            carrier.Transform.Rotation = Rotation.Euler(0f, 30f * turn, 0f);
            rig.Steps(1);
        }

        switch (change)
        {
            case Change.ChildMovedLocally:
                owner.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
                break;
            case Change.ChildTurnedLocally:
                owner.Transform.LocalRotation = Rotation.Euler(0f, 0f, 40f);
                break;
            case Change.ScaledAboveBody:
                holder.Transform.LocalScale = new Vector3(2f, 1f, 1.5f);
                break;
            case Change.BodyScaled:
                carrier.Transform.LocalScale = new Vector3(1f, 3f, 1f);
                break;
            case Change.ScaledBetween:
                owner.Transform.LocalScale = new Vector3(1f, 2f, 1f);
                break;
            case Change.BodyMovedByGame:
                carrier.Transform.Position = new Vector3(3f, 1f, 0f);
                carrier.Transform.Rotation = Rotation.Euler(20f, 0f, 0f);
                break;
            case Change.BodyReparentedUnderScaled:
                // Keeping the local pose means the new parent's scale is not cancelled out: the
                // body's offset and the box are both stretched by 2 along the parent's x.
                carrier.Transform.SetParent(scaled.Transform, worldPositionStays: false);
                break;
            case Change.ReparentedOntoOtherBody:
                owner.Transform.SetParent(other.Transform, worldPositionStays: false);
                break;
            case Change.ReparentedOffBodies:
                owner.Transform.SetParent(null);
                break;
            case Change.PositionAfterScale:
                // The order matters here: the position is set through the body after the scale,
                // and that later write must not hide the scale change from the next step.
                carrier.Transform.LocalScale = new Vector3(2f, 2f, 2f);
                body.Position = new Vector3(4f, 0f, 0f);
                break;
        }
        // One step only, so a change picked up a step late fails.
        rig.Steps(1);

        // The collider belongs to the body on its own object or above it: moved under "Other" it
        // takes that body, and with no parent it has none.
        Rigidbody? expectedBody = change switch
        {
            Change.ReparentedOntoOtherBody => otherBody,
            Change.ReparentedOffBodies => null,
            _ => body,
        };
        Assert.Same(expectedBody, box.Body);
        AssertPlaced(box);
    }

    /// <summary>The shape's box at its body's pose now against the box of the collider's corners in the world.</summary>
    private static void AssertPlaced(BoxCollider box)
    {
        ColliderShape shape = box.Shape!;
        // The pose comes from the shape's own Jitter body, not from `box.Body`, which is null once
        // the collider has left the bodies.
        JQuaternion orientation = shape.RigidBody.Orientation;
        JVector position = shape.RigidBody.Position;
        shape.CalculateBoundingBox(orientation, position, out JBoundingBox placed);
        Matrix4x4 toWorld = box.Transform.LocalToWorldMatrix;
        Vector3 min = new(float.MaxValue);
        Vector3 max = new(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            // Each bit of the index picks a side on one axis: corner 5 (binary 101) has signs (+,
            // -, +), which is the local point (0.2, -0.1, 0.5) with the centre at y = 0.2.
            Vector3 sign = new((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f);
            Vector3 world = Vector3.Transform(box.Center + sign * Size * 0.5f, toWorld);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }
        AssertNear(min, placed.Min);
        AssertNear(max, placed.Max);
    }

    /// <summary>
    /// The tolerance is on the straight-line distance between the points, not on each axis, and
    /// absorbs the rounding between the two ways of computing the box.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, placed at {actual}");
}
