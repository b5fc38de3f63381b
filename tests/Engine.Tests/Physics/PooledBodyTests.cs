using System.Numerics;

namespace SushiBelt.Engine.Tests.Simulation;

/// <summary>
/// A destroyed copy of a pooled template keeps its physics body, shapeless and asleep, for its next life: it is out
/// of physics meanwhile, and comes back moving exactly as a new body would.
/// </summary>
public sealed class PooledBodyTests
{
    private const int BallLayer = 8;

    private static GameObject BuildBall()
    {
        GameObject ball = PhysicsRig.Ball("Ball", Vector3.Zero);
        ball.Layer = BallLayer;
        PhysicsRig.Body(ball);
        return ball;
    }

    public static TheoryData<string, Action<GameObject>> Lives => new()
    {
        { "thrown and spun", ball => { Rigidbody body = ball.GetComponent<Rigidbody>()!; body.Velocity = new Vector3(4f, 3f, -2f); body.AngularVelocity = new Vector3(1f, 5f, 2f); } },
        { "grown", ball => ball.GetComponent<SphereCollider>()!.Radius = 1f },
        { "made a trigger and solid again", ball => { SphereCollider sphere = ball.GetComponent<SphereCollider>()!; sphere.IsTrigger = true; sphere.IsTrigger = false; } },
        { "made kinematic and heavy", ball => { Rigidbody body = ball.GetComponent<Rigidbody>()!; body.IsKinematic = true; body.Mass = 5f; } },
        { "scaled", ball => ball.Transform.LocalScale = new Vector3(3f) },
    };

    [Theory]
    [MemberData(nameof(Lives))]
    public void A_reused_ball_falls_lands_and_falls_asleep_step_for_step_as_a_new_one_in_a_new_world(string life, Action<GameObject> live)
    {
        _ = life;
        var reusedRig = new PhysicsRig();
        reusedRig.World.MakeCurrent();
        PhysicsRig.Floor();
        var pooled = new Template("Ball", BuildBall, pooled: true);
        Rigidbody first = pooled.Instantiate(new Vector3(3f, 2f, 1f), Quaternion.Identity).GetComponent<Rigidbody>()!;
        reusedRig.Steps(5);
        live(first.GameObject);
        reusedRig.Steps(40);
        reusedRig.World.Destroy(first.GameObject);
        reusedRig.Steps(3);
        Rigidbody reused = pooled.Instantiate(new Vector3(0f, 2f, 0f), Quaternion.Identity).GetComponent<Rigidbody>()!;
        Assert.Same(first, reused);

        var freshRig = new PhysicsRig();
        freshRig.World.MakeCurrent();
        PhysicsRig.Floor();
        Rigidbody fresh = new Template("Ball", BuildBall).Instantiate(new Vector3(0f, 2f, 0f), Quaternion.Identity).GetComponent<Rigidbody>()!;

        Assert.Equal(fresh.IsSleeping, reused.IsSleeping);
        for (int step = 0; step < 150; step++)
        {
            reusedRig.World.MakeCurrent();
            reusedRig.Steps(1);
            freshRig.World.MakeCurrent();
            freshRig.Steps(1);
            Assert.Equal((fresh.Position, fresh.Rotation, fresh.Velocity, fresh.AngularVelocity, fresh.IsSleeping),
                (reused.Position, reused.Rotation, reused.Velocity, reused.AngularVelocity, reused.IsSleeping));
        }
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
        int bodies = rig.World.Physics.Jitter.RigidBodies.Count;
        for (int life = 0; life < 3; life++)
        {
            rig.World.Destroy(ball);
            rig.Steps(3);
            Assert.False(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, 1 << BallLayer));
            GameObject falling = PhysicsRig.Ball("Falling", new Vector3(0f, 1.5f, 0f));
            PhysicsRig.Body(falling);
            rig.Steps(60);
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
