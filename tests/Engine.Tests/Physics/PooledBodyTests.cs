/*
 * Checks that a pooled template's body carries nothing over from one life to the next. One test
 * gives a copy an eventful first life, destroys it, takes it back and compares it step by step
 * with a new body in a second world. The other watches the gap between lives: the parked ball must
 * neither be hit by rays nor hold anything up, and the number of Jitter bodies must not grow. Both
 * depend on frames being run between `Destroy` and the next `Instantiate`.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Simulation;

/// <summary>
/// A destroyed copy of a pooled template keeps its physics body, shapeless and asleep, for its next life: it is out
/// of physics meanwhile, and comes back moving exactly as a new body would.
/// </summary>
public sealed class PooledBodyTests
{
    /// <summary>
    /// A layer apart from the floor and the "Falling" ball, so that a ray masked with `1 &lt;&lt;
    /// BallLayer` can hit the pooled ball only.
    /// </summary>
    private const int BallLayer = 8;

    public enum ShapeKind
    {
        Sphere,
        Box,
        Capsule,
    }

    private static GameObject BuildBall() => Build(ShapeKind.Sphere);

    /// <summary>
    /// Builds the template's object. The tilt makes the box and capsule strike the floor off
    /// balance, so a wrong inertia or a leftover spin would show in the motion after landing.
    /// </summary>
    private static GameObject Build(ShapeKind kind)
    {
        var prop = new GameObject("Prop") { Layer = BallLayer };
        switch (kind)
        {
            case ShapeKind.Sphere: prop.AddComponent<SphereCollider>(); break;
            case ShapeKind.Box: prop.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.5f, 0.8f); break;
            case ShapeKind.Capsule: prop.AddComponent<CapsuleCollider>().Direction = CapsuleDirection.X; break;
        }
        prop.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
        PhysicsRig.Body(prop);
        return prop;
    }

    /// <summary>
    /// Resizes through the concrete collider type, as each has its own dimensions. The switch has
    /// no default, so a new `ShapeKind` needs a case here or its "grown" life would change nothing.
    /// </summary>
    private static void Grow(Collider collider)
    {
        switch (collider)
        {
            case SphereCollider sphere: sphere.Radius = 1f; break;
            case BoxCollider box: box.Size = new Vector3(2f); break;
            case CapsuleCollider capsule: capsule.Height = 3f; break;
        }
    }

    /// <summary>
    /// What can happen to a copy in its first life. Each entry leaves a different trace that reuse
    /// must wipe out: velocities, shape size, the trigger flag, mass and kinematic state, or scale.
    /// </summary>
    private static readonly (string Life, Action<GameObject> Live)[] LifeTable =
    [
        ("thrown and spun", prop => { Rigidbody body = prop.GetComponent<Rigidbody>()!; body.Velocity = new Vector3(4f, 3f, -2f); body.AngularVelocity = new Vector3(1f, 5f, 2f); }),
        ("grown", prop => Grow(prop.GetComponent<Collider>()!)),
        ("made a trigger", prop => prop.GetComponent<Collider>()!.IsTrigger = true),
        ("made a trigger and solid again", prop => { Collider shape = prop.GetComponent<Collider>()!; shape.IsTrigger = true; shape.IsTrigger = false; }),
        ("made kinematic and heavy", prop => { Rigidbody body = prop.GetComponent<Rigidbody>()!; body.IsKinematic = true; body.Mass = 5f; }),
        ("scaled", prop => prop.Transform.LocalScale = new Vector3(3f)),
    ];

    /// <summary>
    /// Crosses each shape with each life: 3 shapes and 6 lives give 18 cases.
    /// </summary>
    public static TheoryData<ShapeKind, string, Action<GameObject>> Lives()
    {
        var data = new TheoryData<ShapeKind, string, Action<GameObject>>();
        foreach (ShapeKind kind in Enum.GetValues<ShapeKind>())
        {
            foreach ((string life, Action<GameObject> live) in LifeTable) data.Add(kind, life, live);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Lives))]
    public void A_reused_body_falls_lands_and_falls_asleep_step_for_step_as_a_new_one_in_a_new_world(ShapeKind kind, string life, Action<GameObject> live)
    {
        // The name only labels the case in the test output; the discard counts as a use of the
        // parameter.
        _ = life;
        var reusedRig = new PhysicsRig();
        reusedRig.World.MakeCurrent();
        PhysicsRig.Floor();
        var pooled = new Template("Prop", () => Build(kind), pooled: true);
        Rigidbody first = pooled.Instantiate(new Vector3(3f, 2f, 1f), Quaternion.Identity).GetComponent<Rigidbody>()!;
        reusedRig.Steps(5);
        live(first.GameObject);
        reusedRig.Steps(40);
        reusedRig.World.Destroy(first.GameObject);
        reusedRig.Steps(3);
        Rigidbody reused = pooled.Instantiate(new Vector3(0f, 2f, 0f), Quaternion.Identity).GetComponent<Rigidbody>()!;
        // Without this the comparison below could pass by setting one new body against another.
        Assert.Same(first, reused);

        var freshRig = new PhysicsRig();
        freshRig.World.MakeCurrent();
        PhysicsRig.Floor();
        Rigidbody fresh = new Template("Prop", () => Build(kind)).Instantiate(new Vector3(0f, 2f, 0f), Quaternion.Identity).GetComponent<Rigidbody>()!;

        Assert.Equal(fresh.IsSleeping, reused.IsSleeping);
        // The worlds take turns, so each is made current before its own step. The tuples are
        // compared exactly, without tolerance: a single rounding difference in any step fails the
        // test.
        for (int step = 0; step < 150; step++)
        {
            reusedRig.World.MakeCurrent();
            reusedRig.Steps(1);
            freshRig.World.MakeCurrent();
            freshRig.Steps(1);
            Assert.Equal((fresh.Position, fresh.Rotation, fresh.Velocity, fresh.AngularVelocity, fresh.IsSleeping),
                (reused.Position, reused.Rotation, reused.Velocity, reused.AngularVelocity, reused.IsSleeping));
        }
        // The fresh body is asleep too, since the last round found both flags equal. This shows
        // that the 150 steps covered the whole way to rest.
        Assert.True(reused.IsSleeping);
    }

    [Fact]
    public void A_parked_ball_is_out_of_physics_and_its_lives_share_one_body()
    {
        var rig = new PhysicsRig();
        rig.World.MakeCurrent();
        PhysicsRig.Floor();
        var pooled = new Template("Ball", BuildBall, pooled: true);
        GameObject ball = pooled.Instantiate(new Vector3(0f, 0.5f, 0f), Quaternion.Identity);
        rig.Steps(3);
        // Counted with the pooled ball alive and no other ball about. Each round ends in that same
        // state, so a body left behind by any life would raise the final count.
        int bodies = rig.World.Physics.Jitter.RigidBodies.Count;
        for (int life = 0; life < 3; life++)
        {
            rig.World.Destroy(ball);
            rig.Steps(3);
            Assert.False(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, 1 << BallLayer));
            GameObject falling = PhysicsRig.Ball("Falling", new Vector3(0f, 1.5f, 0f));
            PhysicsRig.Body(falling);
            rig.Steps(60);
            // The falling ball starts at 1.5, just where it would rest on top of a pooled ball
            // still lying at 0.5. Reaching 0.5 itself proves that the place is empty.
            Assert.Equal(0.5f, falling.Transform.Position.Y, 1);
            rig.World.Destroy(falling);
            rig.Steps(3);
            ball = pooled.Instantiate(new Vector3(0f, 0.5f, 0f), Quaternion.Identity);
            rig.Steps(3);
            Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, 1 << BallLayer));
        }
        Assert.Equal(bodies, rig.World.Physics.Jitter.RigidBodies.Count);
    }
}
