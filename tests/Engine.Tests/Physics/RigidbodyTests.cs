/*
 * Checks how a Rigidbody keeps its state in step with the engine's Transform and the Jitter body
 * behind it, under constraints, forces, gravity, teleports and kinematic moves. Each test places
 * objects through the static PhysicsRig helpers, changes a body or its transform, lets time pass
 * with rig.Steps, then reads positions, velocities or ray hits. A step lasts 0.02 s, so 50 steps
 * make one second, and the expected numbers follow from that. Exact comparisons mark values the
 * solver must leave untouched; ranges are used where integration plays a part.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Simulation;

public sealed class RigidbodyTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case reuses another's rig.
    /// </summary>
    private readonly PhysicsRig rig = new();

    [Theory]
    [InlineData(RigidbodyConstraints.FreezePositionX, 0)]
    [InlineData(RigidbodyConstraints.FreezePositionY, 1)]
    [InlineData(RigidbodyConstraints.FreezePositionZ, 2)]
    public void A_frozen_position_axis_does_not_move(RigidbodyConstraints frozen, int axis)
    {
        Rigidbody body = PhysicsRig.Body(PhysicsRig.Ball("Ball", new Vector3(1, 2, 3)));
        body.Constraints = frozen;
        // The push gives speed on all three axes, so the frozen one is really tested. Over 30
        // steps (0.6 s) a speed of 2 covers about 1.2 m, and the 8 upwards is large enough to
        // leave Y more than 0.5 m away in spite of gravity.
        body.AddForce(new Vector3(2, 8, 2), ForceMode.VelocityChange);
        body.AddForce(new Vector3(20, 20, 20));

        rig.Steps(30);

        Vector3 moved = body.Position - new Vector3(1, 2, 3);
        for (int i = 0; i < 3; i++)
        {
            if (i == axis) Assert.Equal(0f, moved[i]);
            else Assert.True(MathF.Abs(moved[i]) > 0.5f, $"axis {i} moved only {moved[i]}");
        }
    }

    [Theory]
    [InlineData(RigidbodyConstraints.FreezeRotationX, 0)]
    [InlineData(RigidbodyConstraints.FreezeRotationY, 1)]
    [InlineData(RigidbodyConstraints.FreezeRotationZ, 2)]
    public void A_frozen_rotation_axis_does_not_turn(RigidbodyConstraints frozen, int axis)
    {
        // A cube has the same inertia about every axis, so the two free axes do not trade spin
        // with each other and each should stay near its starting 1. The limit of 0.9 leaves room
        // for damping.
        Rigidbody body = PhysicsRig.Body(PhysicsRig.Box("Box", Vector3.Zero, Vector3.One), gravity: false);
        body.Constraints = frozen;
        body.AngularVelocity = new Vector3(1, 1, 1);

        rig.Steps(10);

        Vector3 spin = body.AngularVelocity;
        for (int i = 0; i < 3; i++)
        {
            if (i == axis) Assert.Equal(0f, spin[i]);
            else Assert.True(spin[i] > 0.9f, $"axis {i} spins only {spin[i]}");
        }
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_settled_body_takes_a_transform_that_only_slides_or_only_turns(bool slide, bool turn)
    {
        Rigidbody body = PhysicsRig.Body(PhysicsRig.Box("Box", new Vector3(1, 0, 0), new Vector3(2, 0.2f, 0.2f)), kinematic: true);
        rig.Steps(2);
        Vector3 position = slide ? new Vector3(1, 0, 3) : new Vector3(1, 0, 0);
        Quaternion rotation = turn ? Rotation.Euler(0, 90, 0) : Quaternion.Identity;

        // Both setters run in every case. With slide false the first one writes the position the
        // body already has, and with turn false the second repeats the identity, so physics must
        // pick up a change in just one of the two.
        body.Transform.Position = position;
        body.Transform.Rotation = rotation;
        rig.Steps(1);

        Jitter2.Dynamics.RigidBody jitter = body.JitterBody!;
        Assert.Equal(position, (Vector3)jitter.Position);
        Assert.True(Rotation.Angle(rotation, jitter.Orientation) < 0.01f);
        // The ray goes down through the box's centre, so it proves that the broad phase found the
        // new place. It would hit at any turn about Y, which is why the orientation is checked
        // separately above.
        Assert.True(rig.World.Physics.Raycast(position + new Vector3(0, 5, 0), -Vector3.UnitY, 10f, ~0, out RaycastHit hit));
        Assert.Same(body.GameObject, hit.GameObject);
    }

    // A moving body's box in the broad phase has a margin; a nudge that stays inside it must still reach physics at once.
    [Theory]
    [InlineData(true, RigidbodyConstraints.None)]
    [InlineData(false, RigidbodyConstraints.FreezeRotation)]
    [InlineData(false, RigidbodyConstraints.None)]
    public void A_moving_body_nudged_by_its_transform_is_there_for_rays_and_the_next_step(bool kinematic, RigidbodyConstraints frozen)
    {
        Rigidbody body = PhysicsRig.Body(PhysicsRig.Box("Bar", Vector3.Zero, new Vector3(1, 0.2f, 0.2f)), kinematic, gravity: false);
        body.Constraints = frozen;
        body.Velocity = new Vector3(0, 0, 1);
        rig.Steps(10);
        // The nudge reuses the Z reached after ten steps, so that only X and the turn differ from
        // where the body already is.
        float z = body.Transform.Position.Z;
        Quaternion turned = Rotation.Euler(0, 4, 0);

        body.Transform.SetPositionAndRotation(new Vector3(0.05f, 0, z), turned);

        // The bar reaches 0.5 m each way from its centre. Moved by 0.05 its ends lie near 0.55 and
        // -0.45, so x = 0.53 hits only the new placement and x = -0.48 only the old one. No step
        // runs before these rays, so the query itself has to see the nudge.
        Assert.True(Physics.Raycast(new Vector3(0.53f, 5, z), -Vector3.UnitY, out RaycastHit hit, 10f), "the bar's new end");
        Assert.Same(body.GameObject, hit.GameObject);
        Assert.False(Physics.Raycast(new Vector3(-0.48f, 5, z), -Vector3.UnitY, out _, 10f), "where its old end was");
        rig.Steps(1);
        Jitter2.Dynamics.RigidBody jitter = body.JitterBody!;
        Assert.Equal(0.05f, jitter.Position.X, 4);
        // The velocity of 1 along Z must survive the nudge: one step later the body is one
        // FixedStep further on, while X stays at the 0.05 just written.
        Assert.Equal(z + Clock.FixedStep, jitter.Position.Z, 4);
        Assert.True(Rotation.Angle(turned, jitter.Orientation) < 0.01f);
    }

    // Jitter's own setters drop a teleported body's contacts; a move written in place must drop them too.
    [Fact]
    public void A_resting_body_nudged_in_place_drops_its_contacts_and_settles_again()
    {
        PhysicsRig.Floor();
        Rigidbody body = PhysicsRig.Body(PhysicsRig.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One));
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        rig.Steps(5);
        Jitter2.Dynamics.RigidBody jitter = body.JitterBody!;
        Assert.True(jitter.IsActive);
        // Proves there is a live contact to lose; without it the zero masks below would show
        // nothing.
        Assert.Contains(jitter.Contacts, arbiter => arbiter.Handle.Data.UsageMask != 0);

        body.Transform.Position += new Vector3(0.02f, 0, 0);
        // The hit is thrown away. The query is there to bring the transform change into physics
        // without a step, since a step would find fresh contacts and hide whether the old ones
        // were dropped.
        Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _, 10f);

        // Assert.All passes on an empty collection, so this line makes sure there are contacts to
        // look at. They stay listed, but with a usage mask of zero.
        Assert.NotEmpty(jitter.Contacts);
        Assert.All(jitter.Contacts, arbiter => Assert.Equal(0u, arbiter.Handle.Data.UsageMask));
        rig.Steps(5);
        Assert.Equal(0.5f, body.Transform.Position.Y, 2);
        Assert.Equal(0.02f, body.Transform.Position.X, 4);
    }

    [Fact]
    public void Freezing_every_rotation_keeps_the_orientation()
    {
        Rigidbody body = PhysicsRig.Body(PhysicsRig.Box("Box", Vector3.Zero, Vector3.One));
        body.Rotation = Rotation.Euler(0, 30, 0);
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        // Left free, this spin of about 5.2 rad/s would turn the box by some 2 radians in the 20
        // steps. The freeze has to hold the 30 degrees set before it, not fall back to the
        // identity.
        body.AngularVelocity = new Vector3(3, 3, 3);
        body.AddForce(new Vector3(1, 0, 0), ForceMode.Impulse);

        rig.Steps(20);

        Assert.True(Rotation.Angle(Rotation.Euler(0, 30, 0), body.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void A_body_without_gravity_does_not_fall_and_falls_once_gravity_returns_even_after_sleeping()
    {
        Rigidbody body = PhysicsRig.Body(PhysicsRig.Ball("Ball", new Vector3(0, 5, 0)), gravity: false);

        // Two seconds without motion are enough for the body to fall asleep. Setting UseGravity
        // afterwards must therefore wake it as well, or it would hang at 5.
        rig.Steps(100);

        Assert.Equal(5f, body.Position.Y);
        Assert.True(body.IsSleeping);

        body.UseGravity = true;
        rig.Steps(25);

        Assert.True(body.Position.Y < 4.6f, $"still at {body.Position.Y}");
    }

    [Fact]
    public void The_world_gravity_vector_drives_every_body_that_uses_gravity()
    {
        Rigidbody body = PhysicsRig.Body(PhysicsRig.Ball("Ball", Vector3.Zero));
        Physics.Gravity = Vector3.Zero;
        rig.Steps(50);
        Assert.Equal(Vector3.Zero, body.Position);

        Physics.Gravity = new Vector3(0, 0, -5);
        rig.Steps(50);

        Assert.Equal(new Vector3(0, 0, -5), rig.World.Physics.Gravity);
        // Jitter applies gravity from a body's second step on.
        Assert.InRange(body.Velocity.Z, -5.01f, -4.89f);
        // One second at -5 gives a speed near -5 and a distance near half of that, -2.5. Y must
        // stay exactly 0, which shows that no downward pull is left over.
        Assert.InRange(body.Position.Z, -2.51f, -2.44f);
        Assert.Equal(0f, body.Position.Y);
    }

    /// <summary>
    /// Impulse divides by mass (4 / 2 = 2) and VelocityChange ignores it (4). The other two act
    /// over the 0.02 s step: Force gives 100 / 2 * 0.02 = 1, Acceleration 100 * 0.02 = 2.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 4f, 2f)]
    [InlineData(ForceMode.VelocityChange, 2f, 4f, 4f)]
    [InlineData(ForceMode.Force, 2f, 100f, 1f)]
    [InlineData(ForceMode.Acceleration, 2f, 100f, 2f)]
    public void Force_modes_give_the_velocity_of_their_kind_after_one_step(ForceMode mode, float mass, float amount, float expected)
    {
        Rigidbody body = PhysicsRig.Body(PhysicsRig.Ball("Ball", Vector3.Zero), gravity: false);
        body.Mass = mass;

        body.AddForce(new Vector3(amount, 0, 0), mode);
        rig.Steps(1);

        Assert.InRange(body.Velocity.X, expected * 0.99f, expected * 1.001f);
    }

    [Fact]
    public void An_instantaneous_push_changes_the_velocity_at_once()
    {
        Rigidbody body = PhysicsRig.Body(PhysicsRig.Ball("Ball", Vector3.Zero), gravity: false);
        body.AddForce(new Vector3(-9, 0, 0), ForceMode.Impulse);
        // Read before any step. An impulse of 9 gives a speed of 9 because a new ball's mass is 1.
        Assert.Equal(new Vector3(-9, 0, 0), body.Velocity);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_forces()
    {
        Rigidbody body = PhysicsRig.Body(PhysicsRig.Ball("Ball", new Vector3(0, 3, 0)), kinematic: true);
        body.AddForce(new Vector3(0, 0, 50));
        body.AddForce(new Vector3(5, 0, 0), ForceMode.Impulse);

        rig.Steps(20);

        Assert.Equal(new Vector3(0, 3, 0), body.Position);
    }

    [Fact]
    public void A_kinematic_move_arrives_in_one_step_and_pushes_what_it_meets()
    {
        GameObject pusher = PhysicsRig.Box("Pusher", new Vector3(-2, 0, 0), Vector3.One);
        Rigidbody pusherBody = PhysicsRig.Body(pusher, kinematic: true);
        Rigidbody ball = PhysicsRig.Body(PhysicsRig.Ball("Ball", Vector3.Zero), gravity: false);
        ContactProbe probe = PhysicsRig.Probe(pusher);
        // Each fixed update moves the target 0.05 m on from the current position, which amounts to
        // 2.5 m/s.
        probe.OnFixedUpdate = () => pusherBody.MovePosition(pusherBody.Position + new Vector3(0.05f, 0, 0));
        rig.Steps(1); // behaviours start after the physics steps of their first frame

        rig.Steps(1);
        Assert.True(Vector3.Distance(new Vector3(-1.95f, 0, 0), pusherBody.Position) < 1e-4f, $"at {pusherBody.Position}");
        // The move is carried out by the step but must not leave a velocity behind, or the pusher
        // would drift on by itself.
        Assert.Equal(Vector3.Zero, pusherBody.Velocity);

        rig.Steps(58);

        // One move in the step above and 58 here make 59, so the pusher stands at -2 + 59 * 0.05 =
        // 0.95.
        Assert.True(Vector3.Distance(new Vector3(0.95f, 0, 0), pusher.Transform.Position) < 1e-3f);
        // The box's face is at x = 1.45: the ball ahead of it, not run over.
        Assert.True(ball.Position.X > 1.9f, $"the ball is at {ball.Position}");
        Assert.True(ball.Velocity.X > 2f, $"the ball moves at {ball.Velocity}");
    }

    [Fact]
    public void Setting_the_position_teleports_at_once_and_the_step_writes_the_fall_back()
    {
        GameObject ball = PhysicsRig.Ball("Ball", Vector3.Zero);
        Rigidbody body = PhysicsRig.Body(ball);

        body.Position = new Vector3(4, 10, 0);
        Assert.Equal(new Vector3(4, 10, 0), ball.Transform.Position);
        rig.Steps(10);
        float afterFall = ball.Transform.Position.Y;
        Assert.True(afterFall < 9.95f, $"no fall: {afterFall}");
        Assert.Equal(4f, ball.Transform.Position.X);

        ball.Transform.Position = new Vector3(-4, 20, 0);
        rig.Steps(1);
        // The teleport changes the place and may keep the falling speed, so the range allows a few
        // centimetres of further fall in this one step.
        Assert.InRange(ball.Transform.Position.Y, 19.9f, 20f);
        Assert.Equal(-4f, body.Position.X);
    }

    [Fact]
    public void A_collider_joins_a_body_added_after_it_and_turns_static_when_the_body_goes()
    {
        GameObject box = PhysicsRig.Box("Box", new Vector3(0, 5, 0), Vector3.One);
        var body = box.AddComponent<Rigidbody>();
        rig.Steps(25);
        float fallen = box.Transform.Position.Y;
        Assert.True(fallen < 4.7f, $"the box did not fall: {fallen}");

        rig.World.DestroyNow(body);
        rig.Steps(25);

        // Exact equality: with its body gone the collider must stay where the last step left it.
        // Its top face is half a metre above the centre, hence the hit near fallen + 0.5.
        Assert.Equal(fallen, box.Transform.Position.Y);
        Assert.True(Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out RaycastHit hit));
        Assert.Null(hit.Rigidbody);
        Assert.InRange(hit.Point.Y, fallen + 0.49f, fallen + 0.51f);
    }

    [Fact]
    public void Children_colliders_ride_with_the_nearest_ancestor_body()
    {
        var cart = new GameObject("Cart");
        Rigidbody body = PhysicsRig.Body(cart, kinematic: true);
        // Middle has no body of its own, so the search for Load's body has to go past it to Cart.
        var middle = new GameObject("Middle");
        middle.Transform.SetParent(cart.Transform);
        middle.Transform.LocalPosition = new Vector3(0, 1, 0);
        GameObject load = PhysicsRig.Box("Load", Vector3.Zero, Vector3.One);
        load.Transform.SetParent(middle.Transform, worldPositionStays: false);
        load.Transform.LocalPosition = new Vector3(2, 0, 0);
        rig.Steps(1);

        body.Velocity = new Vector3(0, 0, 10);
        rig.Steps(50);

        Assert.True(Physics.Raycast(new Vector3(2, 10, 10), -Vector3.UnitY, out RaycastHit hit));
        Assert.Equal("Load", hit.GameObject.Name);
        Assert.Same(body, hit.Rigidbody);
        // Load sits at (2, 1, 0) and one second at 10 m/s takes it to z = 10. Its top is at y =
        // 1.5, so a ray from y = 10 travels 8.5.
        Assert.InRange(hit.Distance, 8.49f, 8.51f);
    }
}
