/*
 * Checks what `Physics.Raycast` hits and what it reports: layer masks, triggers, maximum distance,
 * rays that start inside a shape, and the world size of each collider type. Most scenes are cast
 * into without running a step, so colliders must be found as soon as they are built. The tests
 * that do step check bodies instead, both where physics left them and where their transform was
 * moved afterwards. Expected distances follow from the shapes' faces along the ray.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Simulation;

public sealed class RaycastTests
{
    private const int PickLayer = 8;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case gets a world of
    /// its own.
    /// </summary>
    private readonly PhysicsRig rig = new();

    [Fact]
    public void A_ray_passes_a_collider_on_a_masked_out_layer_and_hits_the_one_behind()
    {
        PhysicsRig.Box("Front", new Vector3(0, 0, 3), Vector3.One);
        GameObject back = PhysicsRig.Box("Back", new Vector3(0, 0, 6), Vector3.One);
        back.Layer = PickLayer;
        // Along z, "Front" fills 2.5 to 3.5 and "Back" 5.5 to 6.5. Masking out the default layer
        // therefore moves the hit to the face at 5.5, whose normal points back at the ray.
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(Physics.Raycast(ray, out RaycastHit all));
        Assert.Equal("Front", all.GameObject.Name);

        Assert.True(Physics.Raycast(ray, out RaycastHit hit, 100000f, ~Layers.GetMask("Default")));
        Assert.Equal("Back", hit.GameObject.Name);
        Assert.Same(back.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Same(back.Transform, hit.Transform);
        Assert.Equal(5.5f, hit.Distance, 3);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 5.5f), hit.Point) < 1e-3f);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, hit.Normal) < 1e-3f);
        // `Box` adds no body, so a hit on a static collider reports none.
        Assert.Null(hit.Rigidbody);
    }

    // A body of triggers moved by its transform may leave its place in the tree until the next step re-inserts it.
    [Theory]
    [InlineData(0.05f)]
    [InlineData(3f)]
    public void A_ray_between_steps_finds_a_moved_trigger_body_where_it_is_now(float shift)
    {
        GameObject zone = PhysicsRig.Box("Zone", new Vector3(0, 0, 6), new Vector3(0.5f, 0.5f, 0.5f), trigger: true);
        zone.Layer = PickLayer;
        PhysicsRig.Body(zone, kinematic: true, gravity: false);
        PhysicsRig.Box("Wall", new Vector3(0, 0, 20), new Vector3(40, 10, 1));
        rig.Steps(3);

        for (int i = 0; i < 3; i++)
        {
            zone.Transform.Position += new Vector3(shift, 0, 0);
            float x = zone.Transform.Position.X;
            // With the zone's layer masked out, the ray must go on to the wall, even though the
            // zone was moved after the last step.
            Assert.True(Physics.Raycast(new Ray(new Vector3(x, 0, 0), Vector3.UnitZ), out RaycastHit past, 100f, ~(1 << PickLayer)));
            Assert.Equal("Wall", past.GameObject.Name);
            Assert.True(Physics.Raycast(new Ray(new Vector3(x, 0, 0), Vector3.UnitZ), out RaycastHit hit));
            Assert.Equal("Zone", hit.GameObject.Name);
            Assert.True(Physics.Raycast(new Ray(new Vector3(x - shift, 0, 0), Vector3.UnitZ), out RaycastHit behind));
            // The zone reaches 0.25 to each side. After a shift of 0.05 the ray through its old
            // centre still meets it; after a shift of 3 that ray must pass to the wall, not hit a
            // stale place.
            Assert.Equal(shift > 0.5f ? "Wall" : "Zone", behind.GameObject.Name);
            // Lets physics take in the move, so the next round shifts the zone from a place that a
            // step has settled.
            rig.Steps(1);
        }
    }

    [Theory]
    [InlineData(10f, true)]
    [InlineData(5.6f, true)]
    [InlineData(5.4f, false)]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    public void Only_hits_within_the_maximum_distance_count(float maxDistance, bool hits)
    {
        // The near face is at x = 5.5: a reach of 5.6 gets there and 5.4 falls short. Zero and
        // negative distances give no hit rather than an unlimited ray.
        PhysicsRig.Box("Target", new Vector3(6, 0, 0), Vector3.One);
        Assert.Equal(hits, Physics.Raycast(Vector3.Zero, Vector3.UnitX, maxDistance));
    }

    [Theory]
    [InlineData(true, "Dollar")]
    [InlineData(false, "Table")]
    public void Rays_hit_triggers_unless_told_not_to(bool hitTriggers, string expected)
    {
        // The trigger's top is at y = 1.1 and the table's at 0.5, so the ray from above meets the
        // trigger first and gets to the table only if triggers are skipped.
        PhysicsRig.Box("Dollar", new Vector3(0, 1, 0), new Vector3(0.5f, 0.2f, 0.5f), trigger: true);
        PhysicsRig.Box("Table", Vector3.Zero, Vector3.One);
        Physics.QueriesHitTriggers = hitTriggers;

        Assert.True(Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out RaycastHit hit));
        Assert.Equal(expected, hit.GameObject.Name);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_passes_through_it()
    {
        // The ray starts at the centre of the room, 2 from its sides. It must not report the side
        // it leaves through, but the wall's face at z = 4.5.
        PhysicsRig.Box("Room", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        PhysicsRig.Box("Wall", new Vector3(0, 0, 5), Vector3.One);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out RaycastHit hit));
        Assert.Equal("Wall", hit.GameObject.Name);
    }

    /// <summary>
    /// The ray comes from z = -10, so each distance is 10 less how far the shape reaches towards
    /// it. A sphere of radius 1 scaled (1, 3, 2) takes the largest factor and gives 7. A capsule of
    /// height 0.5 and radius 1 is no shorter than its caps and gives 9. The last capsule stands
    /// along y and is scaled by 4 across that axis, so its radius becomes 2 and gives 8. The
    /// builders are functions so that the objects are made inside the test, in its world.
    /// </summary>
    public static TheoryData<string, Func<GameObject>, float> SizedShapes => new()
    {
        { "box scaled by its object", () => Scaled(PhysicsRig.Box("S", Vector3.Zero, new Vector3(1, 1, 2)), new Vector3(1, 1, 3)), 7f },
        { "box with a centre", () => Centred(PhysicsRig.Box("S", Vector3.Zero, Vector3.One), new Vector3(0, 0, -2)), 7.5f },
        { "sphere scaled by its largest axis", () => Scaled(PhysicsRig.Ball("S", Vector3.Zero, 1f), new Vector3(1, 3, 2)), 7f },
        { "sphere with a scaled centre", () => Scaled(Centred(PhysicsRig.Ball("S", Vector3.Zero, 1f), new Vector3(0, 0, 1)), new Vector3(2, 2, 2)), 10f },
        { "capsule along z", () => Capsule(CapsuleDirection.Z, 0.5f, 6f, Vector3.One), 7f },
        { "capsule along x", () => Capsule(CapsuleDirection.X, 0.5f, 6f, Vector3.One), 9.5f },
        { "capsule shorter than its caps", () => Capsule(CapsuleDirection.Z, 1f, 0.5f, Vector3.One), 9f },
        { "capsule scaled along its axis", () => Capsule(CapsuleDirection.Y, 0.5f, 2f, new Vector3(1, 1, 4)), 8f },
    };

    [Theory]
    [MemberData(nameof(SizedShapes))]
    public void Shapes_take_their_size_from_their_dimensions_centre_and_scale(string shape, Func<GameObject> build, float distance)
    {
        build();
        Assert.True(Physics.Raycast(new Vector3(0, 0, -10), Vector3.UnitZ, out RaycastHit hit), shape);
        Assert.Equal(distance, hit.Distance, 2);
    }

    [Fact]
    public void A_ray_finds_a_body_where_the_last_step_left_it()
    {
        PhysicsRig.Floor();
        GameObject ball = PhysicsRig.Ball("Ball", new Vector3(3, 4, 0));
        Rigidbody body = PhysicsRig.Body(ball);
        ball.Layer = PickLayer;

        rig.Steps(75);

        Assert.True(Physics.Raycast(new Vector3(3, 10, 0), -Vector3.UnitY, out RaycastHit hit, 100f, 1 << PickLayer));
        Assert.Same(body, hit.Rigidbody);
        // A ball of radius 0.5 at rest on the floor has its top at y = 1; the range leaves room
        // for it to sink in slightly.
        Assert.InRange(hit.Point.Y, 0.95f, 1.01f);
    }

    private static GameObject Scaled(GameObject obj, Vector3 scale)
    {
        obj.Transform.LocalScale = scale;
        return obj;
    }

    /// <summary>
    /// The centre is in the object's local units, so a scale applies to it too: (0, 0, 1) under a
    /// scale of 2 puts the sphere's middle at z = 2.
    /// </summary>
    private static GameObject Centred(GameObject obj, Vector3 centre)
    {
        obj.GetComponent<Collider>()!.Center = centre;
        return obj;
    }

    /// <summary>
    /// `height` is the whole length, caps included: 6 along z reaches 3 from the centre, not 3.5.
    /// </summary>
    private static GameObject Capsule(CapsuleDirection direction, float radius, float height, Vector3 scale)
    {
        var obj = new GameObject("S");
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Direction = direction;
        capsule.Radius = radius;
        capsule.Height = height;
        return Scaled(obj, scale);
    }
}
