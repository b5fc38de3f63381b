/*
 * Takes a collider out of physics in each of several ways and checks which contact events the
 * probes record. The main test needs the ball to be touching both a trigger zone and the floor
 * before `Remove` runs, then looks at the ray cast at once and at the exits after more steps.
 * Others use `Restore` to bring the collider back, in a later frame or in the same one, or let an
 * enter hook destroy its own object. The order of events is read from the probe's record, one
 * string per sequence.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Simulation;

/// <summary>
/// A collider that leaves physics (its object destroyed or deactivated, the collider disabled or removed, its
/// parent deactivated) is gone at once for ray casts, and every contact it had ends with one exit at the next step,
/// heard by whoever is still active.
/// </summary>
public sealed class RemovalTests
{
    private const int BallLayer = 8;

    private readonly PhysicsRig rig = new();

    public enum Removal
    {
        DestroyObject,
        DeactivateObject,
        DeactivateParent,
        DisableCollider,
        DestroyCollider,
    }

    /// <summary>
    /// The flag says whether the ball's own probe hears the exits. It does when only the collider
    /// goes, as its object stays active; once the object is destroyed or inactive, only the zone
    /// and the floor hear them.
    /// </summary>
    [Theory]
    [InlineData(Removal.DestroyObject, false)]
    [InlineData(Removal.DeactivateObject, false)]
    [InlineData(Removal.DeactivateParent, false)]
    [InlineData(Removal.DisableCollider, true)]
    [InlineData(Removal.DestroyCollider, true)]
    public void Removing_a_collider_ends_its_contacts_with_one_exit(Removal removal, bool ballHearsExits)
    {
        ContactProbe floor = PhysicsRig.Probe(PhysicsRig.Floor());
        // The zone spans y = 0 to 2, so a ball resting on the floor at 0.5 is inside it and has
        // both kinds of contact at once.
        ContactProbe zone = PhysicsRig.Probe(PhysicsRig.Box("Zone", new Vector3(0, 1, 0), new Vector3(3, 2, 3), trigger: true));
        var holder = new GameObject("Holder");
        GameObject ball = PhysicsRig.Ball("Ball", new Vector3(0, 0.5f, 0));
        ball.Transform.SetParent(holder.Transform);
        ball.Layer = BallLayer;
        PhysicsRig.Body(ball);
        ContactProbe ballProbe = PhysicsRig.Probe(ball);
        rig.Steps(20);
        Assert.Equal(1, zone.Count("TriggerEnter", "Ball"));
        Assert.Equal(1, floor.Count("CollisionEnter", "Ball"));

        Remove(ball, holder, removal);

        // Cast before any step runs: the collider must be gone for queries at once, while the
        // exits wait for the next step.
        Assert.False(Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 10f, 1 << BallLayer));
        rig.Steps(5);
        // An exit as the last event rules out a later stay or enter, and the count of one over
        // five steps rules out a repeated exit.
        Assert.Equal("TriggerExit", zone.Events[^1].Hook);
        Assert.Equal(1, zone.Count("TriggerExit", "Ball"));
        Assert.Equal("CollisionExit", floor.Events[^1].Hook);
        Assert.Equal(1, floor.Count("CollisionExit", "Ball"));
        Assert.Equal(ballHearsExits ? 1 : 0, ballProbe.Count("TriggerExit", "Zone"));
        Assert.Equal(ballHearsExits ? 1 : 0, ballProbe.Count("CollisionExit", "Floor"));
    }

    [Theory]
    [InlineData(Removal.DeactivateObject)]
    [InlineData(Removal.DeactivateParent)]
    [InlineData(Removal.DisableCollider)]
    public void A_collider_brought_back_enters_again(Removal removal)
    {
        ContactProbe zone = PhysicsRig.Probe(PhysicsRig.Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true));
        var holder = new GameObject("Holder");
        GameObject ball = PhysicsRig.Ball("Ball", Vector3.Zero, 0.25f);
        ball.Transform.SetParent(holder.Transform);
        PhysicsRig.Body(ball, kinematic: true);
        rig.Steps(3);

        Remove(ball, holder, removal);
        rig.Steps(3);
        Restore(ball, holder, removal);
        rig.Steps(3);

        // Three steps for each stretch: an enter and two stays, then one exit followed by two
        // silent steps, then an enter and two stays again. The return counts as a new contact, not
        // as more stays.
        Assert.Equal("TriggerEnter TriggerStay TriggerStay TriggerExit TriggerEnter TriggerStay TriggerStay", zone.Sequence("Ball"));
    }

    [Fact]
    public void Removed_and_restored_within_one_frame_the_contact_simply_goes_on()
    {
        ContactProbe zone = PhysicsRig.Probe(PhysicsRig.Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true));
        GameObject ball = PhysicsRig.Ball("Ball", Vector3.Zero, 0.25f);
        PhysicsRig.Body(ball, kinematic: true);
        rig.Steps(2);

        // No step runs between the two calls, so no step sees the ball missing: the four steps
        // give one enter and three stays, with no exit.
        ball.SetActive(false);
        ball.SetActive(true);
        rig.Steps(2);

        Assert.Equal("TriggerEnter TriggerStay TriggerStay TriggerStay", zone.Sequence("Ball"));
    }

    [Fact]
    public void An_object_destroyed_by_its_own_enter_hook_leaves_cleanly()
    {
        ContactProbe zone = PhysicsRig.Probe(PhysicsRig.Box("Trash", Vector3.Zero, new Vector3(2, 2, 2), trigger: true));
        GameObject sushi = PhysicsRig.Ball("Sushi", new Vector3(0, 3, 0), 0.25f);
        Rigidbody body = PhysicsRig.Body(sushi, kinematic: true);
        ContactProbe probe = PhysicsRig.Probe(sushi);
        // The hook destroys the ball while the step's events are still being delivered, so the
        // zone's own enter and the later exit must survive the loss of the other party.
        probe.OnEnter = _ => GameObject.Destroy(sushi);
        // The ball starts at y = 3, clear of the zone that ends at y = 1, so the enter can come
        // only from the move below.
        rig.Steps(1);

        body.Position = Vector3.Zero;
        rig.Steps(3);

        Assert.True(sushi.IsDestroyed);
        Assert.Equal("TriggerEnter TriggerExit", zone.Sequence("Sushi"));
    }

    /// <summary>
    /// Takes the ball's collider out in the given way. `DestroyNow` is used rather than `Destroy`
    /// because the caller casts a ray straight afterwards, with no frame in between.
    /// </summary>
    private static void Remove(GameObject ball, GameObject holder, Removal removal)
    {
        World world = ball.World;
        switch (removal)
        {
            case Removal.DestroyObject: world.DestroyNow(ball); break;
            case Removal.DeactivateObject: ball.SetActive(false); break;
            case Removal.DeactivateParent: holder.SetActive(false); break;
            case Removal.DisableCollider: ball.GetComponent<SphereCollider>()!.Enabled = false; break;
            case Removal.DestroyCollider: world.DestroyNow(ball.GetComponent<SphereCollider>()!); break;
        }
    }

    /// <summary>
    /// Undoes `Remove` for the three ways that can be undone. What was destroyed cannot come back,
    /// so those values fall through and do nothing.
    /// </summary>
    private static void Restore(GameObject ball, GameObject holder, Removal removal)
    {
        switch (removal)
        {
            case Removal.DeactivateObject: ball.SetActive(true); break;
            case Removal.DeactivateParent: holder.SetActive(true); break;
            case Removal.DisableCollider: ball.GetComponent<SphereCollider>()!.Enabled = true; break;
        }
    }
}
