/*
 * Lets a box settle in physics, changes it or an object above it, runs a step and casts rays down
 * to see where its shape now is. HitsAt looks at one x position and, through PickLayer, at the box
 * alone; the moving cases bring the box from x = 0 to x = 4, so a hit is wanted there and a miss
 * at 0. The other tests take bodies away or add them above the box and check which body, if any,
 * its shape then belongs to.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Simulation;

/// <summary>
/// Shapes already in physics are only re-placed when something that places them changed: each way of moving one
/// after it settled must still reach physics by the next step.
/// </summary>
public sealed class MovedColliderTests
{
    private const int PickLayer = 8;

    private readonly PhysicsRig rig = new();

    public enum Move
    {
        StaticOwnTransform,
        StaticParentTransform,
        StaticParentScaled,
        ChildOnMovingBody,
        ParentGainsBody,
        ReparentedOntoBody,
        BodyParentScaled,
        BodyMovedByItsParent,
        StaticMovedWhileInactive,
        StaticMovedWhileDisabled,
        StaticMovedTwiceInOneFrame,
    }

    [Theory]
    [InlineData(Move.StaticOwnTransform)]
    [InlineData(Move.StaticParentTransform)]
    [InlineData(Move.StaticParentScaled)]
    [InlineData(Move.ChildOnMovingBody)]
    [InlineData(Move.ParentGainsBody)]
    [InlineData(Move.ReparentedOntoBody)]
    [InlineData(Move.BodyParentScaled)]
    [InlineData(Move.BodyMovedByItsParent)]
    [InlineData(Move.StaticMovedWhileInactive)]
    [InlineData(Move.StaticMovedWhileDisabled)]
    [InlineData(Move.StaticMovedTwiceInOneFrame)]
    public void A_settled_shape_follows_a_later_move_at_the_next_step(Move move)
    {
        // The box hangs under Carrier, which hangs under Holder, so a move can come from the box,
        // its parent or its grandparent.
        var holder = new GameObject("Holder");
        var carrier = new GameObject("Carrier");
        carrier.Transform.SetParent(holder.Transform);
        GameObject box = PhysicsRig.Box("Box", Vector3.Zero, Vector3.One);
        box.Layer = PickLayer;
        box.Transform.SetParent(carrier.Transform);
        var other = new GameObject("Other");
        Rigidbody otherBody = PhysicsRig.Body(other, kinematic: true);
        if (move is Move.ChildOnMovingBody or Move.BodyParentScaled or Move.BodyMovedByItsParent) PhysicsRig.Body(carrier, kinematic: true);
        // Steps first, so the shape already counts as placed and the later move has to be noticed
        // by itself.
        rig.Steps(2);
        Assert.True(HitsAt(0f, out _), "the box is in physics where it was built");

        switch (move)
        {
            case Move.StaticOwnTransform:
                box.Transform.Position = new Vector3(4, 0, 0);
                break;
            case Move.StaticParentTransform:
                holder.Transform.Position = new Vector3(4, 0, 0);
                break;
            case Move.StaticParentScaled:
            case Move.BodyParentScaled:
                // The extra step settles the offset of 2, leaving only the scale to be noticed: 2
                // * 2 = 4.
                box.Transform.LocalPosition = new Vector3(2, 0, 0);
                rig.Steps(1);
                holder.Transform.LocalScale = new Vector3(2, 1, 1);
                break;
            case Move.ChildOnMovingBody:
                // The body is in motion when the box shifts against it; the drift along z is small
                // enough for the ray at z = 0.1 to still hit.
                carrier.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, 1);
                rig.Steps(1);
                box.Transform.LocalPosition = new Vector3(4, 0, 0);
                break;
            // One step of 0.02 seconds at 200 units a second is a move of 4.
            case Move.ParentGainsBody:
                // Moved by its velocity, not its transform: only the new body tells the shape to join it.
                PhysicsRig.Body(holder, kinematic: true).Velocity = new Vector3(200, 0, 0);
                break;
            case Move.BodyMovedByItsParent:
                holder.Transform.Position = new Vector3(4, 0, 0);
                break;
            case Move.StaticMovedWhileInactive:
                // The move happens, and a step passes, while the box is out of physics, so its
                // return must use the present position, not the one it left from.
                box.SetActive(false);
                rig.Steps(1);
                holder.Transform.Position = new Vector3(4, 0, 0);
                rig.Steps(1);
                box.SetActive(true);
                break;
            case Move.StaticMovedWhileDisabled:
                box.GetComponent<Collider>()!.Enabled = false;
                rig.Steps(1);
                holder.Transform.Position = new Vector3(4, 0, 0);
                rig.Steps(1);
                box.GetComponent<Collider>()!.Enabled = true;
                break;
            // The box's world position is read between the moves; the later moves must still
            // count, giving 3 + 1 = 4.
            case Move.StaticMovedTwiceInOneFrame:
                holder.Transform.Position = new Vector3(2, 0, 0);
                _ = box.Transform.Position;
                holder.Transform.Position = new Vector3(3, 0, 0);
                box.Transform.LocalPosition = new Vector3(1, 0, 0);
                break;
            case Move.ReparentedOntoBody:
                // With worldPositionStays false the box keeps its local position of zero, so it
                // goes wherever Other's body goes.
                box.Transform.SetParent(other.Transform, worldPositionStays: false);
                otherBody.Position = new Vector3(4, 0, 0);
                break;
        }
        rig.Steps(1);

        Assert.True(HitsAt(4f, out RaycastHit hit), "the box is in physics where it was moved");
        Assert.False(HitsAt(0f, out _), "no shape is left where the box was");
        bool onBody = move is Move.ChildOnMovingBody or Move.ParentGainsBody or Move.ReparentedOntoBody or Move.BodyParentScaled
            or Move.BodyMovedByItsParent;
        // The position alone would not show whether the shape joined a body, so the hit must name
        // one in exactly these cases.
        Assert.Equal(onBody, hit.Rigidbody is not null);
    }

    [Fact]
    public void A_collider_added_after_its_body_still_follows_moves_once_the_body_is_gone()
    {
        var box = new GameObject("Box") { Layer = PickLayer };
        Rigidbody body = PhysicsRig.Body(box, kinematic: true);
        box.AddComponent<BoxCollider>();
        rig.Steps(2);
        rig.World.Destroy(body);
        // Two steps, since the destruction waits for the end of the first frame; the second runs
        // without the body.
        rig.Steps(2);

        box.Transform.Position = new Vector3(4, 0, 0);
        rig.Steps(1);

        Assert.True(HitsAt(4f, out RaycastHit hit), "the box is in physics where it was moved");
        Assert.Null(hit.Rigidbody);
        Assert.False(HitsAt(0f, out _), "no shape is left where the box was");
    }

    public enum BodyChange
    {
        AddedAbove,
        ActivatedAbove,
        NearerOneRemoved,
        NearerOneDeactivated,
    }

    // Nothing moves here: only the change of bodies itself can put the shape on the right one.
    [Theory]
    [InlineData(BodyChange.AddedAbove)]
    [InlineData(BodyChange.ActivatedAbove)]
    [InlineData(BodyChange.NearerOneRemoved)]
    [InlineData(BodyChange.NearerOneDeactivated)]
    public void A_still_shape_is_on_its_nearest_body_at_the_next_step(BodyChange change)
    {
        var holder = new GameObject("Holder");
        var carrier = new GameObject("Carrier");
        carrier.Transform.SetParent(holder.Transform);
        var middle = new GameObject("Middle");
        middle.Transform.SetParent(carrier.Transform);
        GameObject box = PhysicsRig.Box("Box", Vector3.Zero, Vector3.One);
        box.Layer = PickLayer;
        box.Transform.SetParent(middle.Transform);
        // Holder has a body from the start except where the test adds it later. Carrier never gets
        // one here, so the search for the nearest body has to pass over it.
        Rigidbody? holderBody = change == BodyChange.AddedAbove ? null : PhysicsRig.Body(holder, kinematic: true);
        Rigidbody? middleBody = change is BodyChange.NearerOneRemoved or BodyChange.NearerOneDeactivated
            ? PhysicsRig.Body(middle, kinematic: true)
            : null;
        // An inactive Holder takes the box below it out of physics too, hence no hit is expected
        // before the change.
        if (change == BodyChange.ActivatedAbove) holder.SetActive(false);
        rig.Steps(2);
        Collider collider = box.GetComponent<Collider>()!;
        Assert.Equal(change != BodyChange.ActivatedAbove, HitsAt(0f, out _));
        if (middleBody is not null) Assert.Same(middleBody.JitterBody, collider.Shape!.RigidBody);

        switch (change)
        {
            case BodyChange.AddedAbove:
                holderBody = PhysicsRig.Body(holder, kinematic: true);
                break;
            case BodyChange.ActivatedAbove:
                holder.SetActive(true);
                break;
            case BodyChange.NearerOneRemoved:
                rig.World.Destroy(middleBody);
                break;
            case BodyChange.NearerOneDeactivated:
                // The body goes with its object, and the shape below it too.
                middle.SetActive(false);
                rig.Steps(1);
                Assert.False(HitsAt(0f, out _), "the shape left with its object");
                // Middle must be active again, or the box under it would stay out of physics and
                // the final ray would miss.
                middle.SetActive(true);
                rig.World.Destroy(middleBody);
                break;
        }
        rig.Steps(1);

        Assert.True(HitsAt(0f, out _), "the shape is still in physics");
        // The box is where it was, so a hit alone does not tell which body holds the shape;
        // comparing the Jitter bodies does.
        Assert.Same(holderBody!.JitterBody, collider.Shape!.RigidBody);
    }

    private static bool HitsAt(float x, out RaycastHit hit) =>
        Physics.Raycast(new Vector3(x, 10, 0.1f), -Vector3.UnitY, out hit, 100f, 1 << PickLayer);
}
