/*
 * Takes a static box collider out of physics and brings it back in five ways, then checks that
 * rays and a falling ball find it at its new place and that Jitter holds no extra body. Each row
 * of WayTable wraps Toggle or Revive behind one signature, so a single theory runs three lives of
 * the pad for each way. The two facts cover what the theory leaves out: a pad destroyed without a
 * pool, and whether the same shape object returns. Each test makes the rig's world current before
 * it builds a pad.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Simulation;

/// <summary>
/// A static collider whose shape leaves keeps its body in Jitter, shapeless, for the shape it makes next: it is out of
/// physics meanwhile, back where its object is when it returns, and no body is left behind when it goes for good.
/// </summary>
public sealed class StaticBodyReuseTests
{
    /// <summary>
    /// Rays pass the mask 1 &lt;&lt; 9 = 512, so only colliders on this layer can answer them.
    /// </summary>
    private const int PadLayer = 9;

    /// <summary>
    /// The box is 0.2 high and centred on its object, so its top lies 0.1 above the object's
    /// position; the heights expected below build on that.
    /// </summary>
    private static GameObject BuildPad()
    {
        GameObject pad = PhysicsRig.Box("Pad", Vector3.Zero, new Vector3(2f, 0.2f, 2f));
        pad.Layer = PadLayer;
        return pad;
    }

    /// <summary>
    /// Only the name travels through the theory data, and the test finds the delegate again with
    /// Single, so two rows with one name would throw. The resized row leaves by doing nothing: its
    /// collider stays enabled through the step and gets its new size only after the move.
    /// </summary>
    private static readonly (string Way, Func<Template, GameObject, Vector3, GameObject> LeaveAndReturn)[] WayTable =
    [
        ("disabled and enabled", (_, pad, at) => Toggle(pad, at, c => c.Enabled = false, c => c.Enabled = true)),
        ("deactivated and activated", (_, pad, at) => Toggle(pad, at, c => c.GameObject.SetActive(false), c => c.GameObject.SetActive(true))),
        ("resized", (_, pad, at) => Toggle(pad, at, _ => { }, c => ((BoxCollider)c).Size = new Vector3(2.5f, 0.2f, 2.5f))),
        ("destroyed and taken from the pool", (pool, pad, at) => Revive(pool, pad, at, disableFirst: false)),
        ("disabled, destroyed and taken from the pool", (pool, pad, at) => Revive(pool, pad, at, disableFirst: true)),
    ];

    public static TheoryData<string> Ways()
    {
        var data = new TheoryData<string>();
        foreach ((string way, _) in WayTable) data.Add(way);
        return data;
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_static_collider_that_comes_back_is_hit_and_landed_on_where_it_is_and_leaves_no_body_behind(string way)
    {
        var leaveAndReturn = WayTable.Single(w => w.Way == way).LeaveAndReturn;
        var rig = new PhysicsRig();
        rig.World.MakeCurrent();
        var pool = new Template("Pad", BuildPad, pooled: true);
        GameObject pad = pool.Instantiate(Vector3.Zero, Quaternion.Identity);
        rig.Steps(2);
        // Counted with the pad already in physics. A pad is alive again at the end, so the count
        // must match exactly; one body left behind per life would make it three too many.
        int bodies = rig.World.Physics.Jitter.RigidBodies.Count;
        for (int life = 1; life <= 3; life++)
        {
            // Lives 1, 2 and 3 sit at x = 4, 8 and 12. Even the 2.5 wide pad reaches only 1.25
            // from its centre, so the old and new places never overlap.
            var at = new Vector3(life * 4f, 0f, 0f);
            pad = leaveAndReturn(pool, pad, at);
            rig.Steps(1);
            Assert.True(Physics.Raycast(at + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out RaycastHit hit, 10f, 1 << PadLayer), $"{way}, life {life}");
            Assert.Equal(at.Y + 0.1f, hit.Point.Y, 3);
            // Subtracting -5 raises the start: in life 1 the ray begins at (0, 5, 0), above the
            // place just left.
            Assert.False(Physics.Raycast(at - new Vector3(4f, -5f, 0f), -Vector3.UnitY, 10f, 1 << PadLayer), $"{way}, life {life}: the old place");
            GameObject ball = PhysicsRig.Ball("Ball", at + new Vector3(0f, 1.5f, 0f));
            PhysicsRig.Body(ball);
            rig.Steps(60);
            // The pad's top at 0.1 plus 0.5 up to the ball's centre; one decimal leaves room for
            // the solver to settle.
            Assert.Equal(at.Y + 0.6f, ball.Transform.Position.Y, 1);
            rig.World.Destroy(ball);
            // Lets the ball's body leave Jitter before the next life or the final count.
            rig.Steps(2);
        }
        Assert.Equal(bodies, rig.World.Physics.Jitter.RigidBodies.Count);
    }

    [Fact]
    public void A_disabled_static_collider_destroyed_for_good_takes_its_body_out_of_Jitter()
    {
        var rig = new PhysicsRig();
        rig.World.MakeCurrent();
        rig.Steps(1);
        int bodies = rig.World.Physics.Jitter.RigidBodies.Count;
        GameObject pad = BuildPad();
        rig.Steps(1);
        Assert.Equal(bodies + 1, rig.World.Physics.Jitter.RigidBodies.Count);
        // Disabled and stepped first, so the destroy meets a collider that is already out of
        // physics and has no pool to return from.
        pad.GetComponent<Collider>()!.Enabled = false;
        rig.Steps(1);
        rig.World.Destroy(pad);
        rig.Steps(2);
        Assert.Equal(bodies, rig.World.Physics.Jitter.RigidBodies.Count);
    }

    [Fact]
    public void A_pooled_static_collider_takes_its_own_shape_back_unless_it_no_longer_fits()
    {
        var rig = new PhysicsRig();
        rig.World.MakeCurrent();
        var pool = new Template("Pad", BuildPad, pooled: true);
        GameObject pad = pool.Instantiate(Vector3.Zero, Quaternion.Identity);
        rig.Steps(2);
        var collider = (BoxCollider)pad.GetComponent<Collider>()!;
        ColliderShape first = collider.Shape!;

        pad = Toggle(pad, new Vector3(4f, 0f, 0f), c => c.Enabled = false, c => c.Enabled = true);
        rig.Steps(1);
        Assert.Same(first, collider.Shape);

        pad = Revive(pool, pad, new Vector3(8f, 0f, 0f), disableFirst: true);
        rig.Steps(1);
        collider = (BoxCollider)pad.GetComponent<Collider>()!;
        Assert.Same(first, collider.Shape);

        collider.Enabled = false;
        rig.Steps(1);
        // Resized while disabled, so the shape made for a width of 2 no longer fits when the
        // collider returns.
        collider.Size = new Vector3(2.5f, 0.2f, 2.5f);
        collider.Enabled = true;
        rig.Steps(1);
        Assert.NotSame(first, collider.Shape);
        // The pad is centred on x = 8: a width of 2 ends at 9 and a width of 2.5 at 9.25, so a ray
        // at 9.2 hits only the new size.
        Assert.True(Physics.Raycast(new Vector3(9.2f, 5f, 0f), -Vector3.UnitY, 10f, 1 << PadLayer), "the wider box");
    }

    /// <summary>
    /// Runs one step between leaving and returning, so physics sees the absence, and moves the pad
    /// before the return, so the collider must come back at the new position.
    /// </summary>
    private static GameObject Toggle(GameObject pad, Vector3 at, Action<Collider> leave, Action<Collider> back)
    {
        Collider collider = pad.GetComponent<Collider>()!;
        leave(collider);
        pad.World.Step(Clock.FixedStep);
        pad.Transform.Position = at;
        back(collider);
        return pad;
    }

    private static GameObject Revive(Template pool, GameObject pad, Vector3 at, bool disableFirst)
    {
        if (disableFirst) pad.GetComponent<Collider>()!.Enabled = false;
        pad.World.Destroy(pad);
        // Destroyed at the frame's end, compacted, then ready for reuse after the next physics step.
        for (int frame = 0; frame < 3; frame++) pad.World.Step(Clock.FixedStep);
        GameObject next = pool.Instantiate(at, Quaternion.Identity);
        // Proves the pool handed back the same object; a freshly built pad would make the reuse
        // checks meaningless.
        Assert.Same(pad, next);
        return next;
    }
}
